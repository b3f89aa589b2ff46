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
    private GameWorld? started;

    public void Dispose() => started?.Dispose();

    private GameWorld Start(int width = 540, int height = 960)
    {
        started = new GameWorld(width, height);
        started.StartPastTutorial();
        return started;
    }

    private static UiRect Plate(string button) =>
        SceneRunner.FindObjectsOfType<UiButton>().Single(b => b.Object.Name == button).Object.FindChild("CaptionPlate")!.GetBehaviour<UiRect>()!;

    [Fact]
    public void Captions_and_their_plates_grow_with_larger_text_and_stay_inside_the_screen()
    {
        var world = Start();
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

    // The test host's letters are wider than the game's font, so words that fit here fit on screen.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void With_larger_text_every_caption_keeps_its_words_on_its_plate(int width, int height)
    {
        var wide = Start(width, height);
        PlayerSettings.largerText = true;
        PlayerSettings.Apply();
        wide.Host.StepFrames(2);

        var captions = 0;
        foreach (var button in SceneRunner.FindObjectsOfType<UiButton>())
        {
            var plate = button.Object.FindChild("CaptionPlate")?.GetBehaviour<UiRect>();
            var caption = button.Object.FindChild("Caption")?.GetBehaviour<UiText>();
            if (plate == null || caption == null)
            {
                continue;
            }

            captions++;
            // Inside the plate's padding: the caption's box is the plate less its rounded ends.
            var words = wide.Host.Graphics.MeasureText(caption.Text, caption.DrawnFontSize);
            var box = caption.Rect.ScreenRect;
            Assert.True(words <= box.Width + 0.5f && box.Width < plate.ScreenRect.Width, $"'{caption.Text}' is {words:F1} px wide in a box of {box.Width:F1} px");
            Assert.True(caption.DrawnFontSize >= 20f * Canvas.Scale - 0.01f, $"'{caption.Text}' shrank below the smallest caption size");
        }

        Assert.True(captions >= 8, "the bottom bar's and the reward strip's captions were found");
    }
}
