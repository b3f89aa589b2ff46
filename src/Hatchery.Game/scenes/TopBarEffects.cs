using System.Numerics;
using Hatchery.Engine.Animation;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Scenes;

/// <summary>
/// The top bar's reward effects: a burst of coins that pops over the coin counter when a reward
/// is paid, and the pulse of the diamond counter when diamonds were added.
/// </summary>
public static class TopBarEffects
{
    public const string RewardState = "reward";

    /// <summary>The coin reward animation; it plays whenever its object is activated, then hides itself.</summary>
    public static Animator CoinReward(UiText coinsText) =>
        Burst(coinsText.Object.Parent!, "CoinReward", "icon_coin", Ui.LeftCenter, new Vector2(62f, 8f), new Engine.Rendering.Color(1f, 0.9f, 0.4f));

    /// <summary>The diamond reward animation over the diamond counter, played the same way.</summary>
    public static Animator DiamondReward(UiText diamondsText) =>
        Burst(diamondsText.Object.Parent!, "DiamondReward", "icon_diamond", Ui.RightCenter, new Vector2(-170f, 8f), new Engine.Rendering.Color(0.6f, 0.95f, 1f));

    /// <summary>A glow with three small icons around it that pops and fades over an icon of the top bar.</summary>
    private static Animator Burst(SceneObject bar, string name, string icon, Vector2 anchor, Vector2 position, Engine.Rendering.Color glowColor)
    {
        var glow = Ui.Rect(bar, name, anchor: anchor, position: position, size: new Vector2(120f, 120f));
        Ui.Image(glow, Art.Effect("particle_star"), glowColor);
        for (var i = 0; i < 3; i++)
        {
            var angle = (i * 2.1f) + 0.6f;
            Ui.Image(glow.Object, "Icon" + i, Art.Ui(icon), anchor: Ui.Center, position: new Vector2(MathF.Cos(angle) * 34f, MathF.Sin(angle) * 34f), size: new Vector2(44f, 44f));
        }

        glow.Object.SetActive(false);
        var animator = glow.Object.AddBehaviour(new Animator { DefaultState = RewardState });
        animator.AddState(new AnimationClip(
            RewardState,
            false,
            new AnimationTrack(AnimatedProperty.Scale, new Keyframe(0f, 0.4f), new Keyframe(0.25f, 1.25f), new Keyframe(0.9f, 1f)),
            new AnimationTrack(AnimatedProperty.Rotation, new Keyframe(0f, -25f), new Keyframe(0.9f, 20f)),
            new AnimationTrack(AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.6f, 1f), new Keyframe(0.9f, 0f))));
        glow.Object.AddBehaviour<AnimationEndEvent>();
        return animator;
    }

    /// <summary>Lets the diamond counter pulse.</summary>
    public static void DiamondPulse(UiText diamondsText)
    {
        var icon = diamondsText.Object.Parent!.FindChild("DiamondIcon")!;
        var holder = new SceneObject("DiamondPulse", diamondsText.Object.Parent);
        holder.AddBehaviour(new DiamondCounterPulse
        {
            diamondImage = icon.AddBehaviour<PulsateButton>(),
            diamondText = diamondsText.Object.AddBehaviour<PulsateButton>(),
        });
    }
}
