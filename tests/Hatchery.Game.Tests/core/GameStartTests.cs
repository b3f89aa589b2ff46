/*
 * Drives the whole game through a `GameWorld` harness to check what a start reads from the save
 * and what leaving writes to it. A test either plays from nothing or first lays out data.json and
 * its backup by hand, then calls `StartGame` or `RestartGame` and compares the manager's values,
 * the log and the raw file text. `GameManager` and `GameData` keep their state in statics, so the
 * order inside a test matters: files have to be in place before the start that reads them, and
 * `Dispose` ends the world after the test.
 */
using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core;

public sealed class GameStartTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void First_start_gives_one_egg_with_the_tap_hint_and_200_coins_and_holds_delivery()
    {
        // Taken before the start because the clock runs on afterwards. The last assertion compares
        // it with the stored time 30 seconds later, so a stamp taken again during play would fail.
        var started = world.Host.Clock.LocalNow;
        var manager = world.StartGame();

        Assert.True(GameManager.firstRun);
        var egg = Assert.Single(GameManager.eggs);
        Assert.True(egg.ActiveInHierarchy);
        Assert.Same(manager.worlds[0].Object, egg.Parent);
        Assert.True(manager.clickHint.ActiveSelf);
        // The egg breathes (and lifts a little) from its first frame on.
        Assert.Equal(egg.Position.X + 0.2f, manager.clickHint.Position.X, 3);
        Assert.InRange(manager.clickHint.Position.Y - (egg.Position.Y - 0.2f), -0.01f, 0.01f);
        Assert.Equal("200", manager.coinsText.Text);
        Assert.Equal("-", manager.spawnTimerText.Text);

        // Half a minute without a second egg or a countdown shows that delivery waits for the
        // tutorial, not merely for a long first interval.
        world.Host.Advance(30);
        Assert.Single(GameManager.eggs);
        Assert.Equal("-", manager.spawnTimerText.Text);
        // Key and value are matched together with the file's own line break and tabs, so a 200
        // stored under another key cannot satisfy this.
        Assert.Contains("\"k\":\"coins\",\n\t\t\t\"v\":\"200\"", world.SavedText(), StringComparison.Ordinal);
        Assert.Equal(GameData.TimeToText(started), GameData.GetString("first_play_time", null));
    }

    [Fact]
    public void A_deleted_save_beside_a_good_backup_goes_on_with_the_backup_and_keeps_it()
    {
        var manager = world.StartGame();
        // On top of the 200 starting coins this makes the 5000 expected below.
        manager.AddCoins(4800, true);
        GameData.Save();
        // The backup has to hold the 5000 as well before the main file is deleted, hence a second
        // save after the first.
        GameData.Save();
        File.Delete(world.DataFile);

        manager = world.RestartGame();
        world.Host.Advance(3.5);

        // The first game's egg never hatched: its tutorial comes back with that egg.
        Assert.True(GameManager.firstRun);
        Assert.Equal(5000ul, manager.coins);
        Assert.Single(GameManager.eggs);
        // Saves are written in the background, so the backup is read after pending writes are
        // done; a late write could otherwise still change it.
        GameData.WaitForWrites();
        Assert.Contains("\"k\":\"coins\",\n\t\t\t\"v\":\"5000\"", File.ReadAllText(world.DataFile + ".bak"), StringComparison.Ordinal);
        Assert.Contains(Hatchery.Engine.Diagnostics.Log.Lines, l => l.Contains("data.json is missing; started from data.json.bak", StringComparison.Ordinal));
    }

    [Fact]
    public void Damaged_coins_come_from_the_backup_and_the_damaged_file_survives_the_autosaves()
    {
        world.WriteSave(("first_run", "1"), ("coins", "5000"), ("diamonds", "7"));
        // The good save becomes the backup by renaming, which frees the name data.json for the
        // damaged one. Diamonds differ, 7 here and 8 there, so the result tells which file a value
        // came from.
        File.Move(world.DataFile, world.DataFile + ".bak");
        world.WriteSave(("first_run", "1"), ("coins", "abc"), ("diamonds", "8"));
        var damaged = File.ReadAllText(world.DataFile);

        var manager = world.StartGame();
        world.Host.Advance(5);

        Assert.Equal(5000ul, manager.coins);
        // The 8 comes from the damaged file: one unreadable entry is replaced from the backup
        // while the readable ones beside it stay.
        Assert.Equal(8, manager.diamonds);
        Assert.Equal(damaged, File.ReadAllText(world.DataFile + ".corrupt-1"));
        Assert.Contains(Hatchery.Engine.Diagnostics.Log.Lines, l => l.StartsWith("GameData: \"coins\"", StringComparison.Ordinal) && l.Contains("took it from data.json.bak", StringComparison.Ordinal));
    }

    [Fact]
    public void Second_start_adds_no_egg_and_no_coins_and_keeps_the_first_play_time()
    {
        world.StartGame().FinishTutorial();
        var firstPlay = GameData.GetString("first_play_time", null);
        world.Host.Advance(2);
        // Moves the clock on so that a first play time stamped again by the second start would not
        // equal the stored one.
        world.Host.Clock.SetLocalNow(world.Host.Clock.LocalNow.AddSeconds(50));

        var manager = world.RestartGame();
        Assert.Equal(firstPlay, GameData.GetString("first_play_time", null));

        // The first game's egg was saved with the board and comes back; no other egg comes.
        Assert.False(GameManager.firstRun);
        Assert.Single(GameManager.eggs);
        // Still 200, not 400: the starting coins are given once per save.
        Assert.Equal(200ul, manager.coins);
        Assert.Equal(1, GameData.GetInt("first_run", 0));
    }

    [Fact]
    public void Ad_counter_starts_from_the_chest_counter_when_it_was_never_counted()
    {
        // A stored ad count of 0 next to 5 opened chests makes the start take over the 5.
        world.WriteSave(("first_run", "1"), ("total_ads_watched", "0"), ("total_chest_opened", "5"));

        world.StartGame();

        Assert.Equal(5, GameManager.totalAdsWatched);
    }

    [Fact]
    public void Escape_saves_the_leave_time_and_the_store_before_the_title_loads()
    {
        world.StartGame();
        // An hour passes before leaving, so the saved time is checked against the moment of
        // leaving, not the start.
        world.Host.Clock.Advance(3600);

        world.Host.PressKey(Key.Escape);

        Assert.Equal("StartScene", SceneRunner.Scene.Name);
        var saved = world.SavedText();
        Assert.Contains("\"k\":\"last_play_time\"", saved, StringComparison.Ordinal);
        // Compares just the first 13 characters of the time text; differences further along do not
        // matter.
        Assert.Contains(GameData.TimeToText(world.Host.Clock.LocalNow).Substring(0, 13), saved, StringComparison.Ordinal);
    }

    [Fact]
    public void Losing_focus_saves_and_gaining_it_does_not()
    {
        world.StartGame();
        world.Host.StepFrames();
        var before = world.SavedText();
        // With the file gone, its existence alone tells whether a focus change saved.
        File.Delete(world.DataFile);

        world.Host.Focus(true);
        Assert.False(File.Exists(world.DataFile));

        world.Host.Focus(false);
        // Checked with no wait in between, so the file must exist by the time `Focus` returns.
        Assert.True(File.Exists(world.DataFile));
        Assert.Contains("last_play_time", world.SavedText(), StringComparison.Ordinal);
        Assert.NotEqual(string.Empty, before);
    }

    [Fact]
    public void Pause_and_quit_write_the_file()
    {
        world.StartGame();
        File.Delete(world.DataFile);
        world.Host.Pause(true);
        Assert.True(File.Exists(world.DataFile));

        // Removed again so that the file read below can come only from quitting, not from the
        // pause.
        File.Delete(world.DataFile);
        world.Host.Quit();

        // Read without waiting for the background writer: quitting itself waits for the last write.
        Assert.Contains("\"k\":\"version\"", File.ReadAllText(world.DataFile), StringComparison.Ordinal);
    }
}
