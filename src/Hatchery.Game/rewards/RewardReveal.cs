using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Settings;

namespace Hatchery.Game.Rewards;

/// <summary>
/// The chest's popup opens in stages: first the chest, shaking harder and harder, then it bursts
/// and the reward's picture pops up in its place, then the amount. Only the look: the reward is
/// drawn, shown and takeable from the first frame, and the buttons never wait. With reduced motion
/// the reward shows at once.
/// </summary>
public sealed class RewardReveal : Behaviour
{
    /// <summary>Seconds the chest shakes, the picture pops and the amount grows in.</summary>
    public const float SHAKE_TIME = 0.45f;
    public const float POP_TIME = 0.25f;
    public const float AMOUNT_TIME = 0.2f;

    /// <summary>The chest that shakes before it opens (configuration; hidden but for the first stage).</summary>
    public SceneObject chest = null!;

    /// <summary>The reward's pictures, of which the popup shows one (configuration).</summary>
    public List<SceneObject> pictures = [];

    /// <summary>The amount's text box (configuration).</summary>
    public SceneObject amount = null!;

    private float clock = -1f;

    /// <summary>True until the last stage has played (for tests).</summary>
    public bool Revealing => clock >= 0f;

    protected override void OnActivated()
    {
        clock = PlayerSettings.reducedMotion ? -1f : 0f;
        Apply();
    }

    protected override void OnDeactivated()
    {
        clock = -1f;
        Apply();
    }

    protected override void FrameStep()
    {
        if (clock < 0f)
        {
            return;
        }

        clock += Time.DeltaTime;
        if (clock >= SHAKE_TIME + POP_TIME + AMOUNT_TIME)
        {
            clock = -1f;
        }

        Apply();
    }

    private void Apply()
    {
        var t = clock;
        var shaking = t >= 0f && t < SHAKE_TIME;
        chest.SetActive(shaking);
        if (shaking)
        {
            var phase = t / SHAKE_TIME;
            chest.LocalRotation = 10f * phase * MathF.Sin(phase * 5f * MathF.Tau);
            Scale(chest, 0.9f + (0.2f * phase));
        }

        var pop = t < 0f ? 1f : Math.Clamp((t - SHAKE_TIME) / POP_TIME, 0f, 1f);
        var pictureScale = pop <= 0f ? 0f : pop < 0.7f ? 0.3f + (0.9f * pop / 0.7f) : 1.2f - (0.2f * (pop - 0.7f) / 0.3f);
        for (var i = 0; i < pictures.Count; i++)
        {
            Scale(pictures[i], pictureScale);
        }

        var grow = t < 0f ? 1f : Math.Clamp((t - SHAKE_TIME - POP_TIME) / AMOUNT_TIME, 0f, 1f);
        Scale(amount, grow);
    }

    private static void Scale(SceneObject o, float s) => o.LocalScale = new Vector3(s, s, 1f);
}
