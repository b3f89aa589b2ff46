/*
 * Checks the headless host's own contract: how frames, game time and the clock advance, and how
 * input and errors reach behaviours. The scenes come from TestScenes, and the results are read
 * from the static Time and SceneRunner, which belong to the host started last. Two small
 * behaviours at the end serve as probes, one that throws in each frame and one that counts key
 * presses.
 */
using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Hosting;

[Collection(EngineCollection.Name)]
public sealed class HeadlessHostTests
{
    [Fact]
    public void Busy_scene_runs_thousands_of_frames_without_errors_and_keeps_drawing()
    {
        var host = TestScenes.Start(() => BusyScene.Build(100));
        UiButton button = SceneRunner.FindObjectOfType<UiButton>()!;
        var clicks = 0;
        button.AddListener(() => clicks++);

        for (var i = 0; i < 3; i++)
        {
            host.StepFrames(1000);
            host.TapScreen(button.GetBehaviour<UiRect>()!.ScreenRect.Center);
        }

        Assert.Equal(0, SceneRunner.ErrorCount);
        Assert.Equal(3, clicks);
        Assert.Equal(100, SceneRunner.Sequences.RunningCount);
        Assert.Equal(100, host.Graphics.Sprites.Count);
        Assert.Equal(["1,234 coins"], host.Graphics.Texts);
        // Three rounds of 1000 frames and a tap of three frames each make 3009.
        Assert.Equal(3009, Time.FrameCount);
        Assert.Equal(3009 / 60.0, Time.TimeAsDouble, 3);
    }

    [Fact]
    public void Advance_runs_whole_frames_until_the_time_has_passed()
    {
        var host = TestScenes.Start(() => { }, step: 0.1f);
        var start = host.Clock.LocalNow;

        host.Advance(1.0);
        Assert.Equal(10, Time.FrameCount);
        // Time is passed in whole frames, so even 0.01 s costs a full step of 0.1 s; the clock
        // then stands at 1.1 s.
        host.Advance(0.01);
        Assert.Equal(11, Time.FrameCount);
        Assert.Equal(1.1, (host.Clock.LocalNow - start).TotalSeconds, 6);
        Assert.Equal(0.1f, Time.DeltaTime, 5);
    }

    [Fact]
    public void Long_stall_is_capped_for_the_game_but_not_for_the_wall_clock()
    {
        var host = TestScenes.Start(() => { });
        host.StepFrames();
        var start = Time.TimeAsDouble;

        // Only the clock is moved, as if the program had hung for 30 s. The next frame gives the
        // game no more than MaxDeltaTime.
        host.Clock.Advance(30.0);
        host.StepFrames();

        Assert.Equal(Time.MaxDeltaTime, Time.DeltaTime);
        Assert.Equal(start + Time.MaxDeltaTime, Time.TimeAsDouble, 3);
    }

    [Fact]
    public void Behaviour_error_fails_the_step_and_can_be_counted_instead()
    {
        var host = TestScenes.StartWith(new Faulty());

        // By default the host turns an error in a behaviour into an exception of its own, with the
        // first error inside.
        var error = Assert.Throws<InvalidOperationException>(() => host.StepFrames());
        Assert.IsType<FormatException>(error.InnerException);

        host = TestScenes.StartWith(new Faulty());
        // Errors are now only counted. The behaviour is not switched off after the first, so three
        // frames give three errors.
        host.FailOnError = false;
        host.StepFrames(3);
        Assert.Equal(3, SceneRunner.ErrorCount);
        Assert.IsType<FormatException>(SceneRunner.LastError);
    }

    [Fact]
    public void Keys_are_down_for_exactly_one_frame()
    {
        var reader = new KeyReader();
        var host = TestScenes.StartWith(reader);

        host.PressKey(Key.Escape);
        // Further frames after the press must not report the key as down again.
        host.StepFrames(2);

        Assert.Equal(1, reader.Presses);
    }

    private sealed class Faulty : Behaviour
    {
        protected internal override void FrameStep() => throw new FormatException("bad frame");
    }

    private sealed class KeyReader : Behaviour
    {
        public int Presses { get; private set; }

        protected internal override void FrameStep()
        {
            if (Keyboard.GetKeyDown(Key.Escape))
            {
                Presses++;
            }
        }
    }
}
