/*
 * Checks the short show between tapping an egg and seeing its creature, and that reduced motion
 * skips it. The creature exists and earns from the tap on; only its picture is held at a DrawScale
 * of 0 while a shell from HatchShow's list stands in its place. The test samples the show midway
 * and again after its end.
 */
using Hatchery.Engine.Rendering;
using Hatchery.Game.Board;
using Hatchery.Game.Core;
using Hatchery.Game.Settings;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Board;

/// <summary>A tapped egg wobbles and cracks before its creature shows, though the creature is on the board from the tap.</summary>
[Collection("GameState")]
public sealed class HatchShowTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shell_wobbles_and_cracks_then_the_creature_pops_up_unless_motion_is_reduced(bool reducedMotion)
    {
        var manager = world.StartGame();
        PlayerSettings.reducedMotion = reducedMotion;
        var egg = GameManager.eggs[0];

        world.Host.Tap(egg.Position);

        var creature = Assert.Single(BoardSetup.CreaturesIn(manager.worlds[0]), c => c.Object.ActiveSelf);
        // Income is checked before any time passes, so it cannot depend on the show finishing.
        Assert.Equal(1ul, manager.coinsSpeed);
        var picture = creature.GetBehaviour<SpriteRenderer>()!;
        var show = HatchShow.instance!;
        if (reducedMotion)
        {
            Assert.False(show.IsShowing(creature));
            Assert.Equal(1f, picture.DrawScale);
            return;
        }

        var shell = show.shells.Find(s => s.Object.ActiveSelf)!;
        Assert.Equal(egg.Position, shell.Object.Position);
        Assert.Equal(0f, picture.DrawScale);

        world.Host.Advance(0.2);
        Assert.NotEqual(0f, shell.Object.LocalRotation);
        Assert.True(shell.Object.Children[0].GetBehaviour<SpriteRenderer>()!.Color.A > 0f);

        // With the 0.2 above, 0.6 has passed since the tap; by then the shell must be put away and
        // the creature at full size.
        world.Host.Advance(0.4);
        Assert.False(show.IsShowing(creature));
        Assert.False(shell.Object.ActiveSelf);
        Assert.Equal(1f, picture.DrawScale);
    }
}
