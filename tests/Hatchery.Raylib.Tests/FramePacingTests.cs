using Hatchery.Engine.Timing;

namespace Hatchery.Raylib.Tests;

public sealed class FramePacingTests
{
    [Theory]
    [InlineData(true, false, false, 60.0, true)]
    [InlineData(false, false, false, 8.0, true)]
    [InlineData(false, true, false, 5.0, false)]
    [InlineData(true, true, false, 5.0, false)]
    [InlineData(false, false, true, 60.0, true)]
    [InlineData(false, true, true, 60.0, true)]
    public void The_window_state_and_the_players_choice_set_the_pace(bool focused, bool minimized, bool keepAnimating, double framesPerSecond, bool draws)
    {
        var pace = FramePace.For(focused, minimized, keepAnimating);
        Assert.Equal(framesPerSecond, 1.0 / pace.Interval, 3);
        Assert.Equal(draws, pace.Draws);
    }

    [Fact]
    public void Every_pace_steps_the_game_before_its_time_would_be_cut()
    {
        foreach (var pace in new[] { FramePace.Full, FramePace.Behind, FramePace.Minimized })
        {
            Assert.True(pace.Interval < Time.MaxDeltaTime, $"{pace} leaves more than the longest step");
            Assert.True(pace.PollEvery <= pace.Interval);
        }
    }

    [Fact]
    public void Frames_fall_due_one_interval_apart_whatever_each_wait_took()
    {
        var deadline = new FrameDeadline();
        Assert.Equal(1.0, deadline.Next(1.0, 0.1), 9);

        // Waits that end a little late or early do not move the beat.
        Assert.Equal(1.1, deadline.Next(1.004, 0.1), 9);
        Assert.Equal(1.2, deadline.Next(1.111, 0.1), 9);
        Assert.Equal(1.3, deadline.Next(1.2, 0.1), 9);

        // A frame that ran long starts the beat again instead of hurrying to catch up.
        Assert.Equal(1.75, deadline.Next(1.75, 0.1), 9);
        Assert.Equal(1.85, deadline.Next(1.76, 0.1), 9);

        // A change of the window's state starts the next frame at once, at the new pace after it.
        deadline.StartNow(1.8);
        Assert.Equal(1.8 + (1.0 / 60.0), deadline.Next(1.801, 1.0 / 60.0), 9);
    }
}
