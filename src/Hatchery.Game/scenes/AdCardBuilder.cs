/*
 * Assembles the ad card's object tree and hands the pieces that change to an AdCard behaviour,
 * which it returns. Build works from the outside in, canvas, full-screen backdrop, card, then
 * contents, since each element is created under its parent's object. SponsorCard adds the plate
 * whose look is fixed here. The reward, hint and countdown texts start empty, and nothing is kept
 * between calls.
 */
using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Game.Services;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the ad card on a canvas of its own above everything else: a dark screen, and a card
/// with what the player gets, a neutral sponsor's card, a countdown ring and the "Skip" button.
/// </summary>
public static class AdCardBuilder
{
    public const string SkipCaption = "Skip";
    public const string Title = "Advertisement";

    /// <summary>Above the game's interface, its panels and the discovery presentation.</summary>
    public const int SortOrder = 200;

    /// <summary>
    /// The offsets in Build and SponsorCard are fixed numbers fitted to this size; only the
    /// header's height is computed from it, so a resize means checking the others by hand.
    /// </summary>
    public static readonly Vector2 CardSize = new(620f, 540f);

    private static readonly Color ScreenColor = new(0.06f, 0.03f, 0.12f, 0.94f);
    private static readonly Color ServiceColor = Color.FromHex(0x8a5a2a);
    private static readonly Color PlacementColor = Color.FromHex(0x5a3212);

    private static readonly Color SponsorInk = Color.FromHex(0x6a6a7a);

    /// <summary>A plain sponsor's card: a light plate with a play mark and one neutral line.</summary>
    private static void SponsorCard(Engine.Scenes.SceneObject card)
    {
        // Centred 46 above the card's middle and 92 tall, the plate spans 0 to 92, between the
        // reward line (from 101 up) and the countdown ring (from -7 down).
        var plate = Ui.Rect(card, "Sponsor", Ui.Center, new Vector2(0f, 46f), new Vector2(460f, 92f));
        HudBuilder.Sliced(Ui.Image(plate, Art.Ui("plate_light")), border: 30f, scale: 0.6f);
        Ui.Image(plate.Object, "Mark", Art.Ui("icon_video"), Ui.LeftCenter, new Vector2(56f, 0f), new Vector2(56f, 56f)).Color = new Color(0.75f, 0.75f, 0.8f, 1f);
        Ui.Text(Ui.Rect(plate.Object, "Text", Ui.Center, new Vector2(36f, 1f), new Vector2(330f, 40f)), AdCard.SponsorText, 28f, SponsorInk, shadow: false);
    }

    public static AdCard Build()
    {
        var canvas = Ui.Canvas("AdCanvas", SortOrder);
        var screen = Ui.Stretch(canvas, "AdScreen");
        Ui.Image(screen, null, ScreenColor, raycast: true);

        var card = Ui.Rect(screen.Object, "Card", Ui.Center, Vector2.Zero, CardSize);
        var picture = Ui.Image(card, Art.Ui(PanelMetrics.CardPicture), raycast: true);
        picture.PreserveAspect = false;
        picture.OpaqueInset = PanelMetrics.CardOpaqueInset;
        // The header is a fixed share of the card's height: 540 * 96 / 520 is about 99.7, so the
        // icon and title are centred about 49.8 below the top edge.
        var header = CardSize.Y * 96f / 520f;
        Ui.Image(card.Object, "VideoIcon", Art.Ui("icon_video"), Ui.TopLeft, new Vector2(70f, -header / 2f), new Vector2(64f, 64f));
        Ui.Text(Ui.Rect(card.Object, "Title", Ui.TopCenter, new Vector2(10f, -header / 2f), new Vector2(420f, 64f)), Title, 46f);

        var reward = Ui.Text(Ui.Rect(card.Object, "Reward", Ui.Center, new Vector2(0f, 126f), new Vector2(540f, 50f)), string.Empty, 34f, PlacementColor, shadow: false);
        reward.MinFontSize = 24f;
        SponsorCard(card.Object);

        var ring = Ui.Rect(card.Object, "Countdown", Ui.Center, new Vector2(0f, -62f), new Vector2(110f, 110f));
        Ui.Image(ring, Art.Ui("disk_white"), Color.FromHex(0xfff6e0));
        var fill = Ui.Image(Ui.Stretch(ring.Object, "Ring"), Art.Ui("delivery_ring"));
        fill.FillMethod = FillMethod.Radial;
        // The ring starts empty, matching the blank seconds text.
        fill.FillAmount = 0f;
        var seconds = Ui.Text(Ui.Rect(ring.Object, "Seconds", Ui.Center, new Vector2(0f, -3f), new Vector2(90f, 66f)), string.Empty, 52f, Color.FromHex(0x8a4a12), shadow: false);

        var hint = Ui.Text(Ui.Rect(card.Object, "Hint", Ui.Center, new Vector2(0f, -140f), new Vector2(540f, 36f)), string.Empty, 24f, ServiceColor, shadow: false);
        var skip = Ui.Button(card.Object, "SkipButton", Art.Ui("button_blue"), Ui.Center, new Vector2(0f, -200f), new Vector2(220f, 68f), Art.Ui("button_blue_pressed"));
        Ui.Text(Ui.Stretch(skip.Object, "Caption"), SkipCaption, 36f);

        // The behaviour sits on the canvas, while its card field receives the whole backdrop, so
        // acting on that object affects the dark screen and the panel together.
        return canvas.AddBehaviour(new AdCard
        {
            card = screen.Object,
            rewardText = reward,
            hintText = hint,
            countdownText = seconds,
            countdownRing = fill,
            skipButton = skip,
        });
    }
}
