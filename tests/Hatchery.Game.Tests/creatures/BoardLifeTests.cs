/*
 * Checks how creatures behave on their own, in a running game stepped at 60 frames a second. Edge
 * tests work out the walkable area from the camera view, half the creature's size and the screen
 * offsets, then compare it with `ReflectInside` or with where creatures really stand. Idle tests
 * sample the sprite after every frame and judge a bounce or a blink by its extremes and counts,
 * because the moments at which they come are not fixed.
 */
using System.Numerics;
using Hatchery.Engine.Randomness;
using Hatchery.Engine.Rendering;
using Hatchery.Game.Creatures;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Creatures;

/// <summary>Where creatures go on their own and how they move while standing.</summary>
[Collection("GameState")]
public sealed class BoardLifeTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("right", 0.3f)]
    [InlineData("left", 0.2f)]
    [InlineData("top", 0.25f)]
    [InlineData("bottom", 0.4f)]
    [InlineData("inside", 0f)]
    public void A_walk_target_past_an_edge_is_mirrored_back_inside_by_its_overshoot(string edge, float overshoot)
    {
        world.StartPastTutorial();
        var size = new Vector3(0.6f, 0.6f, 0f);
        var camera = Camera.Main!;
        // The 0.3 is half of the 0.6 size: a creature's centre must stay that far inside the view
        // for its picture to fit. Top and bottom also give up the strips set by the offsets.
        var right = camera.ViewportToWorldPoint(Vector3.One).X - 0.3f;
        var top = camera.ViewportToWorldPoint(Vector3.One).Y - 0.3f - ScreenPosition.offsetUp;
        var bottom = camera.ViewportToWorldPoint(Vector3.Zero).Y + 0.3f + ScreenPosition.offsetDown;
        // A target 0.3 past the right edge is expected 0.3 inside it, not on it, so walks do not
        // pile up at the border. The left edge is taken as `-right`, which holds for a view
        // centred on x = 0.
        var (wanted, expected) = edge switch
        {
            "right" => (new Vector3(right + overshoot, 0f, 0f), new Vector3(right - overshoot, 0f, 0f)),
            "left" => (new Vector3(-right - overshoot, 0f, 0f), new Vector3(-right + overshoot, 0f, 0f)),
            "top" => (new Vector3(0f, top + overshoot, 0f), new Vector3(0f, top - overshoot, 0f)),
            "bottom" => (new Vector3(0f, bottom - overshoot, 0f), new Vector3(0f, bottom + overshoot, 0f)),
            _ => (new Vector3(0.1f, 0.1f, 0f), new Vector3(0.1f, 0.1f, 0f)),
        };

        var result = ScreenPosition.ReflectInside(wanted, size);

        Assert.Equal(expected.X, result.X, 3);
        Assert.Equal(expected.Y, result.Y, 3);
    }

    [Fact]
    public void Creatures_walking_for_a_minute_do_not_gather_on_the_edges()
    {
        world.StartPastTutorial();
        // Seeded after the start, so that the places and walks below repeat from run to run
        // whatever the start drew.
        GameRandom.Seed(7);
        var creatures = new List<FusionMaterial>();
        for (var i = 0; i < 12; i++)
        {
            // Cycles through lvl1 to lvl5, which all belong to the first world, so the twelve
            // share one board.
            creatures.Add(world.Put("lvl" + (1 + (i % 5)), GameRandom.Range(-0.9f, 0.9f), GameRandom.Range(-0.9f, 0.7f)));
        }

        var camera = Camera.Main!;
        var onEdge = 0;
        var samples = 0;
        for (var second = 0; second < 60; second++)
        {
            world.Host.StepFrames(60);
            foreach (var c in creatures)
            {
                var size = c.BoundsSize();
                var p = c.Object.Position;
                // The limits are worked out per creature, as species differ in size and a larger
                // one has to stop earlier.
                var right = camera.ViewportToWorldPoint(Vector3.One).X - (size.X / 2f);
                var top = camera.ViewportToWorldPoint(Vector3.One).Y - (size.Y / 2f) - ScreenPosition.offsetUp;
                var bottom = camera.ViewportToWorldPoint(Vector3.Zero).Y + (size.Y / 2f) + ScreenPosition.offsetDown;
                samples++;
                // Within 0.02 of a limit counts as on the edge; the absolute x covers left and
                // right at once.
                if (MathF.Abs(MathF.Abs(p.X) - right) < 0.02f || MathF.Abs(p.Y - top) < 0.02f || MathF.Abs(p.Y - bottom) < 0.02f)
                {
                    onEdge++;
                }
            }
        }

        // Less than a tenth of the samples may be on an edge: of 12 creatures times 60 seconds,
        // 720 samples, at most 71.
        Assert.True(onEdge * 10 < samples, $"{onEdge} of {samples} samples on an edge");
    }

    [Fact]
    public void A_standing_creature_bounces_now_and_then_from_its_feet_without_walking()
    {
        // Alone on the board: no egg is delivered during the 40 s, since the board's spacing
        // rightly moves a creature standing beside a new egg, bounce or not.
        world.StartPastTutorial().spawnTime = 1e9f;
        var creature = world.Put("lvl2", 0f, 0f);
        var picture = creature.GetBehaviour<SpriteRenderer>()!;
        var tallest = 1f;
        var lowest = 1f;
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            // Kept from before the step, so that a frame drawn stretched can be checked for not
            // having moved the creature sideways.
            var before = creature.Object.Position;
            world.Host.StepFrames();
            if (picture.DrawStretch.Y != 1f)
            {
                Assert.False(creature.moving);
                Assert.Equal(before.X, creature.Object.Position.X);
            }

            tallest = MathF.Max(tallest, picture.DrawStretch.Y);
            lowest = MathF.Min(lowest, picture.DrawStretch.Y);
        }

        // Ranges, because one sample per frame can miss the exact peak. Were `STRETCH` 0.1, the
        // tallest would lie between 1.08 and 1.10 and the lowest between 0.95 and 0.97: the squash
        // is less than the stretch.
        Assert.InRange(tallest, 1f + (IdleBounce.STRETCH * 0.8f), 1f + IdleBounce.STRETCH);
        Assert.InRange(lowest, 1f - (IdleBounce.STRETCH * 0.5f), 1f - (IdleBounce.STRETCH * 0.3f));

        // Picked up, it rests at once.
        creature.OnDragStart(default);
        // The rest is drawn on the next frame, so one step is needed before looking.
        world.Host.StepFrames();
        Assert.Equal(Vector2.One, picture.DrawStretch);
    }

    [Fact]
    public void A_dragon_blinks_for_a_moment_now_and_then_and_keeps_its_eyes_open_when_picked_up()
    {
        world.StartPastTutorial();
        var dragon = world.Put("lvl2", 0f, 0f);
        var picture = dragon.GetBehaviour<SpriteRenderer>()!;
        var shutFrames = 0;
        var blinks = 0;
        var wasShut = false;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            world.Host.StepFrames();
            var shut = picture.Sprite!.Name == "creatures/lvl2_blink";
            shutFrames += shut ? 1 : 0;
            // Counts a blink on the frame the eyes close, not for every shut frame: shut, shut,
            // open, shut gives two blinks and three shut frames.
            blinks += shut && !wasShut ? 1 : 0;
            wasShut = shut;
            if (!shut)
            {
                Assert.Equal("creatures/lvl2", picture.Sprite.Name);
            }
        }

        Assert.InRange(blinks, 2, 5);
        // Each blink lasts 6 to 9 frames on average, about 0.1 to 0.15 seconds.
        Assert.InRange(shutFrames, blinks * 6, blinks * 9);

        dragon.OnDragStart(default);
        // Held for six seconds without one blink picture, checked on every frame.
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            world.Host.StepFrames();
            Assert.Equal("creatures/lvl2", picture.Sprite!.Name);
        }

        // A world egg has no eyes to shut.
        Assert.Null(world.Put("lvl6", 0.5f, 0f).GetBehaviour<IdleBlink>());
    }
}
