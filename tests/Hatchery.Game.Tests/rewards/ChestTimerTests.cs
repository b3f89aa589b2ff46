/*
 * Checks how the chest works out its lock from a saved opening time and the wall clock, rather
 * than from time spent playing. StartWithLockLeft saves an opening time and starts the game,
 * SetLeft then moves the clock to a chosen point of the lock, and a stepped frame lets the timer
 * react. AssertLocked and AssertUnlocked compare the button, text, colour, ad mark and pulse
 * together, so a half-changed chest fails.
 */
using Hatchery.Engine.Timing;
using Hatchery.Game.Data;
using Hatchery.Game.Rewards;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Rewards;

/// <summary>The chest's lock on the wall clock: across restarts, its countdown text, and its end.</summary>
[Collection("GameState")]
public sealed class ChestTimerTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up anew on each use, so after RestartGame it gives the chest of the new scene.
    /// </summary>
    private static ChestTimer Chest => AdStage.ChestButton.GetBehaviour<ChestTimer>()!;

    /// <summary>A game whose chest was opened so long before the start that this much of its lock is left.</summary>
    private ChestTimer StartWithLockLeft(TimeSpan left)
    {
        // With a lock of 9:59 and five minutes to be left, the chest counts as opened 4:59 ago.
        var opened = Time.Now - (ChestTimer.LockTime - left);
        world.StartPastTutorial((ChestTimer.LAST_AD_TIME_KEY, GameData.TimeToText(opened)));
        return Chest;
    }

    /// <summary>Sets the wall clock so that the next frame finds this many seconds of the lock left (a few milliseconds more).</summary>
    private void SetLeft(double seconds) =>
        world.Host.Clock.SetLocalNow(ChestTimer.lastWacthedAdTime + ChestTimer.totalTime - TimeSpan.FromSeconds(seconds + world.Host.Step + 0.004));

    private static void AssertUnlocked(ChestTimer chest)
    {
        Assert.True(chest.chestButton.Interactable);
        Assert.False(chest.timerText.Object.ActiveSelf);
        Assert.Equal(ChestTimer.UnlockedColor, chest.chestIcon.Color);
        Assert.True(chest.adMark!.ActiveSelf);
        Assert.True(chest.pulsateObject.coroutine.IsRunning);
    }

    /// <summary>
    /// The text is compared as well, so callers that accept more than one text first check it
    /// themselves and then pass in the one shown.
    /// </summary>
    private static void AssertLocked(ChestTimer chest, string text)
    {
        Assert.False(chest.chestButton.Interactable);
        Assert.True(chest.timerText.Object.ActiveSelf);
        Assert.Equal(text, chest.timerText.Text);
        Assert.Equal(ChestTimer.LockedColor, chest.chestIcon.Color);
        Assert.False(chest.adMark!.ActiveSelf);
        Assert.False(chest.pulsateObject.coroutine.IsRunning);
    }

    [Fact]
    public void With_no_chest_ever_opened_the_chest_starts_ready()
    {
        world.StartPastTutorial();
        world.Host.StepFrames(2);

        AssertUnlocked(Chest);
        // Starting the game must not write an opening time of its own, or the next start would
        // find a lock.
        Assert.False(GameData.HasKey(ChestTimer.LAST_AD_TIME_KEY));
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 299.5 s reads 04:59, and 0.4 s reads 00:00 while the
    /// chest is still shut.
    /// </summary>
    [Theory]
    [InlineData(9.0, "00:09")]
    [InlineData(0.4, "00:00")]
    [InlineData(65.0, "01:05")]
    [InlineData(299.5, "04:59")]
    public void The_countdown_shows_minutes_and_seconds_left(double seconds, string text)
    {
        var chest = StartWithLockLeft(TimeSpan.FromMinutes(5));
        SetLeft(seconds);
        world.Host.StepFrames();

        AssertLocked(chest, text);
    }

    [Fact]
    public void The_first_frame_past_the_end_unlocks_the_chest_and_it_pulses_again()
    {
        var chest = StartWithLockLeft(TimeSpan.FromMinutes(5));
        // The next frame finds 0.404 s left. The text is 00:00 from here on, so only the time
        // itself can decide when the chest opens.
        SetLeft(0.4);
        world.Host.StepFrames();
        AssertLocked(chest, "00:00");

        // 24 frames of 1/60 s later a few milliseconds are left; the frame after that is past the end.
        world.Host.Advance(0.39);
        AssertLocked(chest, "00:00");
        world.Host.StepFrames();
        AssertUnlocked(chest);
    }

    /// <summary>
    /// The first time lies so near the largest DateTime that adding the lock to it would overflow.
    /// A value starting with a plus sign stands for an offset from the current clock, worked out
    /// when the test runs.
    /// </summary>
    [Theory]
    [InlineData("9999-12-31 23:59:59", false, "")]
    [InlineData("2027-06-01 12:00:00", false, "")]
    [InlineData("+30", true, "09:59")]
    public void A_chest_time_far_ahead_of_the_clock_is_ignored_and_a_little_ahead_counts_as_now(string saved, bool locked, string shown)
    {
        var text = saved.StartsWith('+') ? GameData.TimeToText(Time.Now.AddSeconds(30)) : saved;
        world.StartPastTutorial((ChestTimer.LAST_AD_TIME_KEY, text));
        world.Host.StepFrames();

        if (locked)
        {
            // Thirty seconds ahead counts as opened now, so the lock is a full 9:59 and not 10:29.
            // The first frames may already have taken it just below that, hence 09:58 is accepted
            // too.
            Assert.Contains(Chest.timerText.Text, new[] { shown, "09:58" });
            AssertLocked(Chest, Chest.timerText.Text);
        }
        else
        {
            AssertUnlocked(Chest);
            Assert.Contains(Engine.Diagnostics.Log.Lines, l => l.Contains("chest time ignored", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Five minutes away leave 4:59 of the 9:59 lock; ten minutes are one second more than the
    /// whole of it.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(10, false)]
    public void A_chest_opened_before_a_restart_is_still_shut_until_its_time_is_up(int minutesAway, bool locked)
    {
        world.StartPastTutorial();
        world.Host.StepFrames(2);
        Chest.DisableChestButton();
        world.Host.Quit();
        // The clock moves while no game is running, so the second start has only the saved opening
        // time to go by.
        world.Host.Clock.SetLocalNow(Time.Now.AddMinutes(minutesAway));

        world.RestartGame();
        world.Host.StepFrames();

        if (locked)
        {
            Assert.Contains(Chest.timerText.Text, new[] { "04:59", "04:58" });
            AssertLocked(Chest, Chest.timerText.Text);
        }
        else
        {
            AssertUnlocked(Chest);
        }
    }

    [Fact]
    public void A_clock_set_back_two_hours_keeps_the_chest_shut_until_it_catches_up_and_shows_only_minutes_and_seconds()
    {
        var chest = StartWithLockLeft(TimeSpan.FromMinutes(5));
        // The clock now stands before the opening time, and the time left, 2:05:00, is longer than
        // the whole lock. The text drops the hours and reads 05:00.
        SetLeft(TimeSpan.FromMinutes(125).TotalSeconds);
        world.Host.StepFrames();

        Assert.True(ChestTimer.Remaining() > TimeSpan.FromHours(2));
        AssertLocked(chest, "05:00");

        // Two hours and four minutes of play later the clock has caught up: a minute is left.
        SetLeft(60);
        world.Host.StepFrames();
        AssertLocked(chest, "01:00");
    }

    [Fact]
    public void A_shut_chest_stays_shut_when_the_interface_comes_back_after_a_discovery()
    {
        var chest = StartWithLockLeft(TimeSpan.FromMinutes(3));
        var canvas = chest.Object.Parent!.Parent!;

        // The canvas goes off and on with no frame between, so the chest's own enabling must not
        // light the button during a lock.
        canvas.SetActive(false);
        canvas.SetActive(true);
        world.Host.StepFrames();

        Assert.False(chest.chestButton.Interactable);
    }

    [Fact]
    public void The_chest_stays_inert_and_still_in_the_first_game_until_its_tutorial_ends()
    {
        var manager = world.StartGame();
        world.Host.Advance(3);
        // No opening time is saved here, so it is the tutorial and not a lock that holds the
        // chest.
        Assert.False(Chest.chestButton.Interactable);
        Assert.False(Chest.pulsateObject.coroutine.IsRunning);

        manager.FinishTutorial();
        world.Host.StepFrames();
        Assert.True(Chest.chestButton.Interactable);
        Assert.True(Chest.pulsateObject.coroutine.IsRunning);
    }
}
