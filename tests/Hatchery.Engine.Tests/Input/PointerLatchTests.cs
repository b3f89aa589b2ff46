/*
 * Checks how PointerLatch turns pointer readings taken at any moment into one state per frame, so
 * that a press and release falling between two frames still reach the game. The first two tests
 * feed the latch alone with Sample and read it back with TakeFrame. The last one hands its frames
 * to SceneRunner, each RunFrame followed by EndFrame, and counts the taps a button receives.
 */
using System.Numerics;
using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class PointerLatchTests
{
    private static readonly Vector2 A = new(100f, 200f);
    private static readonly Vector2 B = new(130f, 260f);
    private static readonly Vector2 C = new(300f, 50f);

    // Readings between frames ('|' starts a frame): d = down at the point, u = up at it.
    // Each frame shows the oldest change not yet shown; no change is lost or reordered.
    [Theory]
    [InlineData("dA uA | | |", "dA uA uA")]
    [InlineData("dA uB dC uC | | | | |", "dA uB dC uC uC")]
    [InlineData("dA | dB dC | uC |", "dA dC uC")]
    [InlineData("uA uB | dC uC | |", "uB dC uC")]
    [InlineData("dA uA dB | uB | | |", "dA uA dB uB")]
    public void Every_press_and_release_reaches_a_frame_of_its_own_in_order(string readings, string frames)
    {
        var latch = new PointerLatch();
        var shown = new List<string>();
        foreach (var step in readings.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "|")
            {
                var frame = latch.TakeFrame();
                shown.Add((frame.IsDown ? "d" : "u") + Name(frame.Position));
            }
            else
            {
                // The second letter names the point, the first says down or up. Readings with no
                // change of state between them merge into the newest position, so "dB dC" after a
                // shown "dA" gives one frame "dC".
                latch.Sample(Point(step[1]), step[0] == 'd', 0f);
            }
        }

        // Only as many frames as the row expects are compared; too few frames still fail, because
        // the joined text is shorter.
        Assert.Equal(frames, string.Join(' ', shown.Take(frames.Split(' ').Length)));
    }

    [Fact]
    public void The_wheel_adds_up_between_frames_and_starts_again_after_each()
    {
        var latch = new PointerLatch();
        latch.Sample(A, false, 1f);
        latch.Sample(A, false, 0.5f);
        Assert.Equal(1.5f, latch.TakeFrame().Wheel);
        Assert.Equal(0f, latch.TakeFrame().Wheel);
    }

    [Fact]
    public void A_click_inside_one_frame_taps_the_button_under_it()
    {
        var taps = 0;
        var host = TestScenes.Start(() =>
        {
            Board.AddCamera();
            var canvas = Board.AddCanvas();
            Board.AddPanel(canvas, "button", new Vector2(200f, 200f)).AddBehaviour<UiButton>().AddListener(() => taps++);
        });
        var centre = new Vector2(270f, 480f);
        var latch = new PointerLatch();
        // One frame with the pointer up over the button comes first, so the later press is a
        // change from a known state.
        latch.Sample(centre, false, 0f);
        host.Clock.Advance(host.Step);
        SceneRunner.RunFrame(latch.TakeFrame(), KeyState.None);
        SceneRunner.EndFrame();

        // Pressed and let go again between two frames, twice.
        latch.Sample(centre, true, 0f);
        latch.Sample(centre, false, 0f);
        latch.Sample(centre, true, 0f);
        latch.Sample(centre, false, 0f);
        // Two clicks are four changes, so they need four frames: down, up, down, up. The fifth
        // repeats the last state and must not add a tap.
        for (var frame = 0; frame < 5; frame++)
        {
            host.Clock.Advance(host.Step);
            SceneRunner.RunFrame(latch.TakeFrame(), KeyState.None);
            SceneRunner.EndFrame();
        }

        Assert.Equal(2, taps);
    }

    private static Vector2 Point(char name) => name switch { 'A' => A, 'B' => B, _ => C };

    private static string Name(Vector2 p) => p == A ? "A" : p == B ? "B" : "C";
}
