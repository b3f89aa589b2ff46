using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Game.Services;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the ad card on a canvas of its own above everything else: a dark screen, and a card
/// with the service and the placement, a countdown ring and the "Skip" button.
/// </summary>
public static class AdCardBuilder
{
    public const string SkipCaption = "Skip";
    public const string Title = "Advertisement";

    /// <summary>Above the game's interface, its panels and the discovery presentation.</summary>
    public const int SortOrder = 200;

    public static readonly Vector2 CardSize = new(620f, 540f);

    private static readonly Color ScreenColor = new(0.06f, 0.03f, 0.12f, 0.94f);
    private static readonly Color ServiceColor = Color.FromHex(0x8a5a2a);
    private static readonly Color PlacementColor = Color.FromHex(0x5a3212);

    public static AdCard Build()
    {
        var canvas = Ui.Canvas("AdCanvas", SortOrder);
        var screen = Ui.Stretch(canvas, "AdScreen");
        Ui.Image(screen, null, ScreenColor, raycast: true);

        var card = Ui.Rect(screen.Object, "Card", Ui.Center, Vector2.Zero, CardSize);
        Ui.Image(card, Art.Ui("popup_card"), raycast: true).PreserveAspect = false;
        var header = CardSize.Y * 96f / 520f;
        Ui.Image(card.Object, "VideoIcon", Art.Ui("icon_video"), Ui.TopLeft, new Vector2(70f, -header / 2f), new Vector2(64f, 64f));
        Ui.Text(Ui.Rect(card.Object, "Title", Ui.TopCenter, new Vector2(10f, -header / 2f), new Vector2(420f, 64f)), Title, 46f);

        var service = Ui.Text(Ui.Rect(card.Object, "Service", Ui.Center, new Vector2(0f, 116f), new Vector2(520f, 40f)), string.Empty, 30f, ServiceColor, shadow: false);
        var placement = Ui.Text(Ui.Rect(card.Object, "Placement", Ui.Center, new Vector2(0f, 72f), new Vector2(520f, 54f)), string.Empty, 40f, PlacementColor, shadow: false);
        placement.MinFontSize = 20f;

        var ring = Ui.Rect(card.Object, "Countdown", Ui.Center, new Vector2(0f, -30f), new Vector2(140f, 140f));
        Ui.Image(ring, Art.Ui("disk_white"), Color.FromHex(0xfff6e0));
        var fill = Ui.Image(Ui.Stretch(ring.Object, "Ring"), Art.Ui("delivery_ring"));
        fill.FillMethod = FillMethod.Radial;
        fill.FillAmount = 0f;
        var seconds = Ui.Text(Ui.Rect(ring.Object, "Seconds", Ui.Center, new Vector2(0f, -4f), new Vector2(110f, 80f)), string.Empty, 64f, Color.FromHex(0x8a4a12), shadow: false);

        var hint = Ui.Text(Ui.Rect(card.Object, "Hint", Ui.Center, new Vector2(0f, -128f), new Vector2(540f, 40f)), string.Empty, 26f, ServiceColor, shadow: false);
        var skip = Ui.Button(card.Object, "SkipButton", Art.Ui("button_blue"), Ui.Center, new Vector2(0f, -196f), new Vector2(220f, 72f), Art.Ui("button_blue_pressed"));
        Ui.Text(Ui.Stretch(skip.Object, "Caption"), SkipCaption, 36f);

        return canvas.AddBehaviour(new AdCard
        {
            card = screen.Object,
            serviceText = service,
            placementText = placement,
            hintText = hint,
            countdownText = seconds,
            countdownRing = fill,
            skipButton = skip,
        });
    }
}
