/*
 * Checks the feedback around carrying, dropping and merging by reading its state from the lift,
 * glow and label objects after set amounts of time. Creatures are placed through Still, so that
 * only the pointer and the game's answer to a drop move them. Carry leaves the pointer pressed for
 * checks made during a drag, while Host.Drag covers the whole gesture up to the release.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Game.Creatures;
using Hatchery.Game.Settings;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Creatures;

/// <summary>What a player sees while carrying and dropping a creature: the lift, the glowing twins, the way back after a drop that made no merge, the merge's income label.</summary>
[Collection("GameState")]
public sealed class MergeFeelTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The idle time of 1000 seconds is far longer than any test here runs, so a changed position
    /// can't come from a walk.
    /// </summary>
    private FusionMaterial Still(string species, float x, float y)
    {
        var c = world.Put(species, x, y);
        c.walkTimer = 1000f;
        return c;
    }

    /// <summary>Presses on a creature and carries it to a point, holding it there.</summary>
    private void Carry(FusionMaterial c, Vector3 to)
    {
        // The pointer is moved and a frame is run before the press, so that the press lands on the
        // creature.
        world.Host.MovePointer(HeadlessHost.WorldToScreen(c.Object.Position));
        world.Host.StepFrames();
        world.Host.PointerDown();
        world.Host.StepFrames();
        var from = HeadlessHost.WorldToScreen(c.Object.Position);
        var end = HeadlessHost.WorldToScreen(to);
        for (var i = 1; i <= 10; i++)
        {
            // Ten even steps with a frame after each let the drag take hold on the way. The last
            // step, 10 / 10, lands on the end point. The button stays down, so the caller has to
            // release it.
            world.Host.MovePointer(Vector2.Lerp(from, end, i / 10f));
            world.Host.StepFrames();
        }
    }

    [Fact]
    public void A_carried_creature_rises_over_its_shadow_and_only_its_twins_glow_until_the_drop()
    {
        world.StartPastTutorial(("lvl2_discovered", "true"));
        var carried = Still("lvl1", -0.8f, -0.6f);
        var twin = Still("lvl1", 0.8f, 0.6f);
        var other = Still("lvl3", -0.8f, 0.6f);

        Carry(carried, new Vector3(0f, -0.6f, 0f));
        world.Host.Advance(0.3);

        var lift = carried.GetBehaviour<CreatureLift>()!;
        Assert.Equal(1f, lift.Amount);
        Assert.True(carried.spriteRenderer.DrawOffset.Y > 0.1f);
        Assert.True(carried.spriteRenderer.DrawScale > 1.05f);
        Assert.True(twin.GetBehaviour<TwinGlow>()!.Amount > 0.9f);
        Assert.Equal(0f, other.GetBehaviour<TwinGlow>()!.Amount);
        // The carried creature is of the glowing species too, but it must not count as its own
        // twin.
        Assert.Equal(0f, carried.GetBehaviour<TwinGlow>()!.Amount);

        world.Host.PointerUp();
        world.Host.Advance(0.5);

        // Half a second after the release the values must be back at rest exactly, with no trace
        // of the lift left in the sprite's offset or scale.
        Assert.Equal(0f, lift.Amount);
        Assert.Equal(Vector2.Zero, carried.spriteRenderer.DrawOffset);
        Assert.Equal(1f, carried.spriteRenderer.DrawScale);
        Assert.Equal(0f, twin.GetBehaviour<TwinGlow>()!.Amount);
    }

    /// <summary>
    /// lvl3 and lvl5 are both species that lvl1 does not merge with. The reduced motion row must
    /// end in the same place as the others.
    /// </summary>
    [Theory]
    [InlineData("lvl3", false)]
    [InlineData("lvl3", true)]
    [InlineData("lvl5", false)]
    public void A_drop_on_a_creature_it_does_not_merge_with_goes_back_to_where_it_was_picked_up(string target, bool reducedMotion)
    {
        world.StartPastTutorial();
        PlayerSettings.reducedMotion = reducedMotion;
        var dropped = Still("lvl1", -0.7f, -0.5f);
        var standing = Still(target, 0.5f, 0.3f);
        var home = dropped.Object.Position;

        world.Host.Drag(home, standing.Object.Position, frames: 10);
        // This has to be read before time moves on, because the way back is over within the second
        // that follows.
        Assert.True(dropped.IsReturning);
        world.Host.Advance(1);

        Assert.False(dropped.IsReturning);
        Assert.Equal(home.X, dropped.Object.Position.X, 3);
        Assert.Equal(home.Y, dropped.Object.Position.Y, 3);
        Assert.True(dropped.Object.ActiveSelf);
        Assert.True(standing.Object.ActiveSelf);
        // Back at home the two colliders must be apart, or the creature would still be in contact
        // with the one it was dropped on.
        Assert.False(dropped.collider_2D.IsTouching(standing.collider_2D));
    }

    [Fact]
    public void A_drop_on_open_ground_stays_where_it_was_dropped()
    {
        world.StartPastTutorial();
        var dropped = Still("lvl1", -0.7f, -0.5f);
        Still("lvl3", 0.7f, 0.5f);

        var from = dropped.Object.Position;
        var to = new Vector3(0.1f, -0.4f, 0f);
        world.Host.Drag(from, to, frames: 10);
        world.Host.Advance(1);

        // The drag takes hold a tenth of the way along, so the creature ends that much short.
        var expected = Vector3.Lerp(from, to, 0.9f);
        Assert.False(dropped.IsReturning);
        // From x -0.7 to 0.1 and y -0.5 to -0.4, nine tenths of the way is x 0.02 and y -0.41.
        Assert.Equal(expected.X, dropped.Object.Position.X, 3);
        Assert.Equal(expected.Y, dropped.Object.Position.Y, 3);
    }

    [Fact]
    public void Every_merge_shows_the_new_creatures_income_rising_from_it_and_then_fading()
    {
        // lvl3 is saved as known, so this merge is a repeat and the label can't depend on a
        // discovery.
        var manager = world.StartPastTutorial(("lvl2_discovered", "true"), ("lvl3_discovered", "true"));
        var a = Still("lvl2", -0.5f, -0.4f);
        var b = Still("lvl2", 0.5f, -0.4f);

        world.Host.Drag(a.Object.Position, b.Object.Position, frames: 10);

        var made = Assert.Single(BoardSetup.CreaturesIn(manager.worlds[0]), c => c.Object.ActiveSelf);
        Assert.Equal("lvl3", made.data.objectID);
        var label = MergeCheer.instance!.Showing("+4 c/s");
        Assert.NotNull(label);
        var start = label.Object.Position;
        Assert.Equal(made.Object.Position.X, start.X, 3);
        Assert.True(start.Y > made.Object.Position.Y);

        world.Host.Advance(0.5);
        // The label must have climbed more than 0.2 units after half a second, and be gone one
        // second later.
        Assert.True(label.Object.Position.Y > start.Y + 0.2f);
        world.Host.Advance(1);
        Assert.Null(MergeCheer.instance.Showing("+4 c/s"));
    }

    [Fact]
    public void The_first_merge_into_a_species_shows_the_income_label_as_well()
    {
        // lvl2 is not saved as known here, so the merge is also a discovery, and the label has to
        // appear all the same.
        world.StartPastTutorial();
        var a = Still("lvl1", -0.5f, -0.4f);
        var b = Still("lvl1", 0.5f, -0.4f);

        world.Host.Drag(a.Object.Position, b.Object.Position, frames: 10);

        Assert.NotNull(MergeCheer.instance!.Showing("+2 c/s"));
    }
}
