using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;
using Hatchery.Game.Core;

namespace Hatchery.Game.Progress;

/// <summary>
/// One page of the encyclopedia: a species' large picture, name, income per second and long
/// description. The page fills itself the first time it shows; a species never changes, so once is enough.
/// </summary>
public sealed class DragonpediaItem : Behaviour
{
    // Configuration: the species and the page's elements.
    public CreatureItem item = null!;
    public UiText nameText = null!;
    public UiText coinsText = null!;
    public UiText descriptionText = null!;
    public UiImage image = null!;

    /// <summary>The income line of a species, one decimal as the page has room for.</summary>
    public static string IncomeText(CreatureItem item) => CoinsText.CoinsTextToString(item.coinValue, 1) + " c/s";

    /// <summary>The picture the page shows: the large one when the species has it, else its board picture.</summary>
    public static string PictureName(CreatureItem item) => item.big_sprite.Length > 0 ? item.big_sprite : item.sprite;

    protected override void Wake()
    {
        nameText.Text = item.name;
        coinsText.Text = IncomeText(item);
        descriptionText.Text = item.longDescription;
        image.Sprite = Engine.Assets.Content.Sprite(PictureName(item));
    }
}
