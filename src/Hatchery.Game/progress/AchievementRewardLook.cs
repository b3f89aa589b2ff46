using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Progress;

/// <summary>
/// How an achievement row shows its reward, so a player sees at a glance which rows pay now: a
/// reward that can be collected sits on the bright green button under a "Collect" caption and the
/// button beats gently; a reward still on its way sits on a flat cream plate in brown, which does
/// not look like something to press.
/// </summary>
public sealed class AchievementRewardLook
{
    /// <summary>How much the collect button grows at the top of its beat, and beats per second.</summary>
    public const float BEAT_GROWTH = 0.06f;

    public const float BEATS_PER_SECOND = 1.1f;

    // Configuration: the row's button and what it shows.
    public UiButton button = null!;
    public UiImage waitingPlate = null!;
    public UiText caption = null!;
    public UiText rewardText = null!;
    public UiImage coinsImage = null!;
    public UiImage diamondImage = null!;

    /// <summary>The reward's colour on the plate of a level still on its way, and its shadow on the button.</summary>
    public Color waitingText;
    public Color collectShadow;

    /// <summary>The row's background (optional), warmer while its reward can be collected.</summary>
    public UiImage? row;
    public Color waitingRow;
    public Color collectRow;

    private static readonly Vector2 LowerLine = new(0f, -11f);

    /// <summary>Whether the reward shows as collectable (as set by the last <see cref="Show"/>).</summary>
    public bool Collectable { get; private set; }

    /// <summary>Shows the reward as collectable now or as still on its way.</summary>
    public void Show(bool collectable)
    {
        Collectable = collectable;
        button.TargetImage!.Color = collectable ? Color.White : Color.Clear;
        waitingPlate.Object.SetActive(!collectable);
        caption.Object.SetActive(collectable);
        rewardText.Color = collectable ? Color.White : waitingText;
        rewardText.ShadowColor = collectable ? collectShadow : Color.Clear;

        // The caption takes the button's upper line, so the amount and a smaller icon move to the lower one.
        Place(rewardText.Object.GetBehaviour<UiRect>()!, collectable ? CollectReward : Reward);
        Place(coinsImage.Object.GetBehaviour<UiRect>()!, collectable ? CollectIcon : Icon);
        Place(diamondImage.Object.GetBehaviour<UiRect>()!, collectable ? CollectIcon : Icon);
        if (row != null)
        {
            row.Color = collectable ? collectRow : waitingRow;
        }

        if (!collectable)
        {
            button.Object.LocalScale = Vector3.One;
        }
    }

    /// <summary>The collect button's beat at a moment of game time; a waiting reward keeps still.</summary>
    public void Beat(float seconds)
    {
        if (!Collectable)
        {
            return;
        }

        var wave = 0.5f - (0.5f * MathF.Cos(seconds * BEATS_PER_SECOND * 2f * MathF.PI));
        var scale = 1f + (BEAT_GROWTH * wave);
        button.Object.LocalScale = new Vector3(scale, scale, 1f);
    }

    // Where the amount and its icon sit (position, size): alone on the plate, or under the caption.
    private static readonly (Vector2 At, Vector2 Size) Reward = (new Vector2(20f, 1f), new Vector2(124f, 48f));
    private static readonly (Vector2 At, Vector2 Size) CollectReward = (new Vector2(22f, -12f), new Vector2(116f, 32f));
    private static readonly (Vector2 At, Vector2 Size) Icon = (new Vector2(30f, 1f), new Vector2(40f, 40f));
    private static readonly (Vector2 At, Vector2 Size) CollectIcon = (new Vector2(36f, -12f), new Vector2(30f, 30f));

    private static void Place(UiRect rect, (Vector2 At, Vector2 Size) place)
    {
        if (rect.AnchoredPosition != place.At || rect.SizeDelta != place.Size)
        {
            rect.AnchoredPosition = place.At;
            rect.SizeDelta = place.Size;
        }
    }
}
