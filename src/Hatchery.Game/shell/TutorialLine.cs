using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Shell;

/// <summary>
/// One short line of words beside the first game's pointing hand, saying what its step asks for:
/// tap the egg, open the shop, buy a creature, tap the gift, drag one creature onto its twin.
/// The line stands under the hand (over it at the bottom bar) and stays inside the screen.
/// </summary>
public sealed class TutorialLine : Behaviour
{
    public const string TapEgg = "Tap the egg to hatch it";
    public const string OpenShop = "Open the shop";
    public const string TapGift = "Tap the gift to open it";
    public const string DragToTwin = "Drag a dragon onto its twin";

    /// <summary>Canvas units from the top of the interface arrow to the middle of the line.</summary>
    private const float Gap = 36f;

    /// <summary>World units from the lower twin's middle down to the middle of the drag step's line.</summary>
    private const float UnderTwins = 0.5f;

    /// <summary>World units from a board object's middle to the middle of the line over it.</summary>
    private const float OverObject = 0.55f;

    /// <summary>Where the tap hand stands from the egg it points at (on a gift box it stands on the box).</summary>
    private static readonly Vector3 ClickHintOffset = new(0.2f, -0.2f, 0f);

    private const float EdgeMargin = 12f;

    // Configuration.
    public UiRect plate = null!;
    public UiText text = null!;

    private StoreManager? shop;
    private string? buyFirst;

    /// <summary>The line for buying the shop's first row, "Buy a Dewdrop".</summary>
    public static string BuyFirst(string name) => "Buy a " + name;

    /// <summary>The step's words for the game as it stands; empty when no hand points anywhere.</summary>
    public string StepText(GameManager manager)
    {
        if (!GameManager.firstRun)
        {
            return string.Empty;
        }

        shop ??= SceneRunner.FindObjectOfType<StoreManager>(includeInactive: true);
        if (shop != null && shop.Object.ActiveInHierarchy && manager.uiHint.Object.ActiveSelf)
        {
            return buyFirst ??= BuyFirst(GameContent.Species.Species[0].data.name);
        }

        if (manager.clickHint.ActiveSelf)
        {
            return HasClosedGift() ? TapGift : TapEgg;
        }

        if (GameManager.firstBoughtItem != null && GameManager.firstBoughtItem.ActiveInHierarchy)
        {
            return DragToTwin;
        }

        return manager.uiHint.Object.ActiveSelf ? OpenShop : string.Empty;
    }

    protected override void FrameStep()
    {
        var manager = GameManager.instance;
        var step = manager == null || manager.IsBoardCovered() && !IsShopStep(manager) ? string.Empty : StepText(manager);
        if (step.Length == 0)
        {
            plate.Object.SetActive(false);
            return;
        }

        text.Text = step;
        plate.Object.SetActive(true);
        Place(manager!, step);
    }

    private bool IsShopStep(GameManager manager) => shop != null && shop.Object.ActiveInHierarchy && manager.uiHint.Object.ActiveSelf;

    private static bool HasClosedGift()
    {
        var gifts = GameManager.gifts;
        for (var i = 0; i < gifts.Count; i++)
        {
            if (gifts[i].ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Over what the hand shows on the board (the egg, the gift, the bought creature), over the
    /// arrow at an interface button, always inside the screen's edges.
    /// </summary>
    private void Place(GameManager manager, string step)
    {
        var k = Canvas.Scale;
        float y;
        float x;
        if (step == DragToTwin && GameManager.firstHatchedEgg != null)
        {
            // Under the lower of the two twins, midway between them, clear of both.
            var a = GameManager.firstBoughtItem!.Position;
            var b = GameManager.firstHatchedEgg.Position;
            var at = WorldToCanvas(new Vector3((a.X + b.X) / 2f, MathF.Min(a.Y, b.Y) - UnderTwins, 0f));
            x = at.X;
            y = at.Y;
        }
        else if (step == DragToTwin || step == TapEgg || step == TapGift)
        {
            var target = step == DragToTwin ? GameManager.firstBoughtItem! : manager.clickHint;
            var offset = step == TapEgg ? ClickHintOffset : Vector3.Zero;
            var at = WorldToCanvas(target.Position - offset + new Vector3(0f, OverObject, 0f));
            x = at.X;
            y = at.Y;
        }
        else
        {
            // Over the arrow at the shop button; beside it in the shop, clear of the panel's title.
            var hand = manager.uiHint.ScreenRect;
            var beside = step != OpenShop;
            x = beside ? (hand.X / k) - (Width(step) / 2f) : hand.Center.X / k;
            y = beside ? hand.Center.Y / k : (hand.YMax / k) + Gap;
        }

        var size = new Vector2(Width(step), plate.SizeDelta.Y);
        plate.SizeDelta = size;
        text.Rect.SizeDelta = new Vector2(size.X - 30f, text.Rect.SizeDelta.Y);
        x = Math.Clamp(x, (size.X / 2f) + EdgeMargin, Canvas.ReferenceWidth - (size.X / 2f) - EdgeMargin);
        plate.ScreenPosition = new Vector2(x, y) * k;
    }

    /// <summary>The plate's width for a line: about the letters' width with a margin each side.</summary>
    private static float Width(string step) => Math.Clamp(60f + (step.Length * 15f), 220f, 480f);

    private static Vector2 WorldToCanvas(Vector3 world)
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return Vector2.Zero;
        }

        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y) / Canvas.Scale;
    }
}
