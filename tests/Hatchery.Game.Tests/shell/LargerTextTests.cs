using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Scenes;
using Hatchery.Game.Settings;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shell;

/// <summary>"Larger text" reaches the captions under the buttons: they grow with their plates, and never below their smallest size.</summary>
[Collection("GameState")]
public sealed class LargerTextTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    private static UiRect Plate(string button) =>
        SceneRunner.FindObjectsOfType<UiButton>().Single(b => b.Object.Name == button).Object.FindChild("CaptionPlate")!.GetBehaviour<UiRect>()!;

    [Fact]
    public void Captions_and_their_plates_grow_with_larger_text_and_stay_inside_the_screen()
    {
        world.StartPastTutorial();
        world.Host.StepFrames();
        var upgrades = Plate(UpgradesBuilder.ButtonName).ScreenRect;
        var shop = Plate("ShopButton").ScreenRect;
        var chest = Plate(RewardsBuilder.ChestButtonName).ScreenRect;

        PlayerSettings.largerText = true;
        PlayerSettings.Apply();
        world.Host.StepFrames();

        Assert.Equal(upgrades.Width * PlayerSettings.LargerTextScale, Plate(UpgradesBuilder.ButtonName).ScreenRect.Width, 1);
        Assert.Equal(upgrades.X, Plate(UpgradesBuilder.ButtonName).ScreenRect.X, 1);
        Assert.Equal(chest.Height * PlayerSettings.LargerTextScale, Plate(RewardsBuilder.ChestButtonName).ScreenRect.Height, 1);
        Assert.Equal(shop.Height * PlayerSettings.LargerTextScale, Plate("ShopButton").ScreenRect.Height, 1);
        Assert.True(Plate("ShopButton").ScreenRect.X >= 0f);

        // The captions never shrink below 20 canvas units (14 px at the default window), a fifth more with larger text.
        var caption = SceneRunner.FindObjectsOfType<UiButton>().Single(b => b.Object.Name == UpgradesBuilder.ButtonName).Object.FindChild("Caption")!.GetBehaviour<UiText>()!;
        Assert.True(caption.MinFontSize >= 20f);
    }
}
