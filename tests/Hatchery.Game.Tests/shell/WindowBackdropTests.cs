/*
 * Checks which background WindowBackdrop holds for a window wider than the game's picture. One
 * test switches worlds by tapping their icons and reads the sprite's name after a frame; the other
 * covers the title and the clearing of the static sprite on a scene reset.
 */
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shell;

/// <summary>The scenery a wide window shows beyond the game's picture: the world on screen, the meadow behind the title.</summary>
[Collection("GameState")]
public sealed class WindowBackdropTests : IDisposable
{
    /// <summary>
    /// A 16:9 window leaves room beside the portrait picture, which is where the scenery shows.
    /// </summary>
    private readonly GameWorld world = new(screenWidth: 1600, screenHeight: 900);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Null when no sprite is set, so a missing backdrop fails an assertion instead of throwing.
    /// </summary>
    private static string? Backdrop => WindowBackdrop.Sprite?.Name;

    [Fact]
    public void The_scenery_beyond_the_picture_follows_the_world_on_screen()
    {
        world.StartPastTutorial((SaveKeys.Discovered("lvl6"), SaveKeys.DISCOVERED_FLAG));
        world.Host.StepFrames();
        Assert.Equal("backgrounds/world1", Backdrop);

        world.TapUi(EggsIcons.Find()!.icons[1].GetBehaviour<Engine.UI.UiButton>()!);
        world.Host.StepFrames();
        Assert.Equal("backgrounds/world2", Backdrop);

        // Going back to the first world shows that the backdrop follows each switch and is not set
        // just once.
        world.TapUi(EggsIcons.Find()!.icons[0].GetBehaviour<Engine.UI.UiButton>()!);
        world.Host.StepFrames();
        Assert.Equal("backgrounds/world1", Backdrop);
    }

    [Fact]
    public void The_title_continues_as_the_meadow_and_nothing_is_left_after_a_reset()
    {
        world.Host.Load("StartScene");
        world.Host.StepFrames();
        Assert.Equal("backgrounds/world1", Backdrop);

        SceneRunner.Reset();
        // The sprite is static and would otherwise carry over into whatever is loaded next.
        Assert.Null(WindowBackdrop.Sprite);
    }
}
