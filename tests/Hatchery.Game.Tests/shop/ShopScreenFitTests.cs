/*
 * Opens the shop on a tall, a 3:4 and a square screen and checks that its panel stays inside and
 * that its buy and close buttons can be reached by taps. The world is built per case, because the
 * screen size is given to its constructor.
 */
using Hatchery.Engine.Rendering;
using Hatchery.Engine.UI;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shop;

[Collection("GameState")]
public sealed class ShopScreenFitTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(900, 900)]
    public void The_open_shop_lies_wholly_on_screen_and_its_buttons_answer(int width, int height)
    {
        using var world = new GameWorld(width, height);
        var manager = world.StartPastTutorial(("coins", "500"));
        var store = world.OpenShop();

        var panel = store.Object.GetBehaviour<UiRect>()!.ScreenRect;
        Assert.True(panel.Y >= 0f && panel.YMax <= Screen.Height, $"panel {panel} on a {width}x{height} screen");
        Assert.True(panel.X >= 0f && panel.XMax <= Screen.Width);

        world.TapUi(store.Row("lvl1").btnCoins);
        // 500 - 190 = 310 shows that the tap reached the button.
        Assert.Equal(310ul, manager.coins);
        world.TapUi(store.Object.FindChild("CloseButton")!.GetBehaviour<UiButton>()!);
        Assert.False(store.Object.ActiveSelf);
    }
}
