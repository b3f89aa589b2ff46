using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Shell;

/// <summary>
/// Shows a shop row's discounted coin price as a discount: the undiscounted price struck through
/// beside the price paid, and a "-25%" tag on the button. Texts change only when the price does.
/// </summary>
public sealed class DiscountLabel : Behaviour
{
    public const string Tag = "-25%";

    // Configuration: the row, its price text with its places with and without the old price, the
    // old price, its strike line and the tag.
    public CreatureItemDisplay row = null!;
    public UiRect price = null!;
    public (Vector2 Position, Vector2 Size) plainPlace;
    public (Vector2 Position, Vector2 Size) discountPlace;
    public UiText oldPrice = null!;
    public UiRect strike = null!;
    public SceneObject tag = null!;

    private bool shown;
    private double shownCost = double.NaN;

    /// <summary>The struck-through price: the undiscounted one's short text.</summary>
    public static string OldPriceText(CreatureItemDisplay row) => CreatureItemDisplay.PriceText(row.UndiscountedPrice);

    protected override void FrameStep()
    {
        var discounted = row.discountShown;
        if (discounted == shown && (!discounted || row.coinsCost == shownCost))
        {
            return;
        }

        shown = discounted;
        shownCost = row.coinsCost;
        oldPrice.Object.SetActive(discounted);
        tag.SetActive(discounted);
        var place = discounted ? discountPlace : plainPlace;
        price.AnchoredPosition = place.Position;
        price.SizeDelta = place.Size;
        if (discounted)
        {
            oldPrice.Text = OldPriceText(row);
            var width = Math.Min(oldPrice.Rect.SizeDelta.X, 14f + (oldPrice.Text.Length * 12f));
            strike.SizeDelta = new Vector2(width, strike.SizeDelta.Y);
        }
    }
}
