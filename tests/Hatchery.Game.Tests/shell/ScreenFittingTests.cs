/*
 * Checks how the game fits itself to screens of different shape: the top bar's shift under a
 * display cutout, the world margins kept free of HUD elements, and the scaling of a background.
 * The HUD tests start a game in a GameWorld and compare the published ScreenPosition offsets with
 * margins measured again from the laid-out rectangles. Screen and its cutouts are static state, so
 * they must be set before the game starts and the cutouts cleared afterwards. The background test
 * needs only a bare CameraStage.
 */
using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;
using Hatchery.Game.Scenes;
using Hatchery.Game.Shell;
using Hatchery.Game.Tests.Creatures;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shell;

public sealed class ScreenFittingTests
{
    private static UiRect TopBar() => SceneRunner.FindObjectOfType<CutoutDetection>()!.GetBehaviour<UiRect>()!;

    /// <summary>World units from the screen's top down to the lowest top element, and from the bottom up to the highest bottom element.</summary>
    private static (float Up, float Down) MeasuredMargins()
    {
        // Screen Y grows upward, so the lowest top element has the smallest Y and the highest
        // bottom element the largest YMax.
        var canvas = TopBar().Object.Parent!;
        var lowest = new[] { "TopBar", "RewardStrip", "WorldTabs", "DiamondProgress" }.Min(n => canvas.FindChild(n)!.GetBehaviour<UiRect>()!.ScreenRect.Y);
        var highest = new[] { "BottomBar", "SpawnButton" }.Max(n => canvas.FindChild(n)!.GetBehaviour<UiRect>()!.ScreenRect.YMax);
        // An orthographic size is half the visible height, hence the factor 2 to get world units
        // per pixel.
        var perPixel = 2f * Camera.Main!.OrthographicSize / Screen.Height;
        return ((Screen.Height - lowest) * perPixel, highest * perPixel);
    }

    [Fact]
    public void Without_a_cut_out_the_top_bar_stays_and_the_margins_reach_past_everything_along_the_top_and_bottom()
    {
        using var world = new GameWorld();

        world.StartGame();

        Assert.Equal(Vector2.Zero, TopBar().AnchoredPosition);
        var (up, down) = MeasuredMargins();
        Assert.Equal(up, ScreenPosition.offsetUp, 3);
        Assert.Equal(down, ScreenPosition.offsetDown, 3);

        // On the 540 x 960 screen: the world tabs end 354 canvas units down, the delivery disc 300 up.
        Assert.Equal(354f / (960f * 768f / 540f) * 5f, ScreenPosition.offsetUp, 3);
        // The canvas is 768 units wide, so 540 x 960 pixels make it 1365.33 units high; 300 /
        // 1365.33 * 5 gives about 1.099 world units, and 354 above gives about 1.296.
        Assert.Equal(300f / (960f * 768f / 540f) * 5f, ScreenPosition.offsetDown, 3);
        Assert.Equal(string.Empty, GameData.GetString(CutoutDetection.CUTOUT_KEY, string.Empty));
    }

    [Fact]
    public void A_window_of_another_shape_measures_the_margins_again()
    {
        using var world = new GameWorld();
        world.StartGame();
        var before = ScreenPosition.offsetUp;

        Screen.SetSize(540, 1170);
        // The new size reaches the layout and the offsets only when a frame runs.
        world.Host.StepFrames();

        var (up, down) = MeasuredMargins();
        Assert.NotEqual(before, ScreenPosition.offsetUp, 3);
        Assert.Equal(up, ScreenPosition.offsetUp, 3);
        Assert.Equal(down, ScreenPosition.offsetDown, 3);
    }

    [Fact]
    public void A_notch_moves_the_top_bar_below_it_and_is_remembered()
    {
        using var world = new GameWorld(1080, 2340);
        // The cutout spans 2250 to 2340, the top 90 pixels. In canvas units that is 90 * 768 /
        // 1080 = 64, the shift expected below.
        Screen.Cutouts = [new RectF(440f, 2250f, 200f, 90f)];
        try
        {
            world.StartGame();

            Assert.Equal(-64f, TopBar().AnchoredPosition.Y, 3);
            Assert.Equal("2250", GameData.GetString(CutoutDetection.CUTOUT_KEY, string.Empty));

            // What hangs under the bar moves down with it.
            var strip = TopBar().Object.Parent!.FindChild("RewardStrip")!.GetBehaviour<UiRect>()!;
            Assert.Equal(-HudBuilder.TopBarHeight - (HudBuilder.RewardStripSize.Y / 2f) - 64f, strip.AnchoredPosition.Y, 3);
            Assert.Equal(MeasuredMargins().Up, ScreenPosition.offsetUp, 3);

            // A later start keeps the saved edge even if the display reports another one.
            world.Host.Advance(1.5);
            // This cutout is 180 pixels deep and would shift the bar by 128 units, so a result of
            // -64 shows that the saved edge won.
            Screen.Cutouts = [new RectF(440f, 2160f, 200f, 180f)];
            world.RestartGame();
            Assert.Equal(-64f, TopBar().AnchoredPosition.Y, 3);
            Assert.Equal(MeasuredMargins().Up, ScreenPosition.offsetUp, 3);
        }
        finally
        {
            Screen.Cutouts = [];
        }
    }

    [Fact]
    public void A_background_covers_the_screen_keeping_its_aspect()
    {
        using var stage = new CameraStage();
        Screen.SetSize(1080, 1920);
        Camera.Main!.OrthographicSize = 5f;
        var background = CameraStage.Spawn("Background");
        background.AddBehaviour(new SpriteRenderer { Size = new Vector2(10f, 20f) });

        BackgroundResizer.ResizeSpriteToScreen(background, 1, 1);

        // The view is 5.625 x 10 world units and the sprite 10 x 20. Width asks for a scale of
        // 0.5625 and height for 0.5; the larger one covers both.
        Assert.Equal(new Vector3(0.5625f, 0.5625f, 0f), background.LocalScale);
    }
}
