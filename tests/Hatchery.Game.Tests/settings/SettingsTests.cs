/*
 * Tests the settings panel together with what it controls: audio volumes, the window, text size
 * and the save. A change made in the panel takes effect on the host at once and is written to the
 * save, and loading a scene in a later run applies it again. Tests of restarts first set the host
 * to other values, so only the save can bring the player's choice back. Keys, window focus and
 * pointer taps are sent through the host, and the panel is reached by its gear button.
 */
using Hatchery.Engine.Input;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Data;
using Hatchery.Game.Scenes;
using Hatchery.Game.Settings;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Settings;

/// <summary>The settings panel on the real game screen: what a change does at once and what the next run finds.</summary>
public sealed class SettingsTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Opens the panel as a player would, by the gear. The panel starts inactive, so the search has
    /// to include inactive objects. Single throws if the scene has no gear or more than one.
    /// </summary>
    private static SettingsPanel OpenPanel()
    {
        var panel = SceneRunner.FindObjectOfType<SettingsPanel>(includeInactive: true)!;
        SceneRunner.FindObjectsOfType<UiButton>().Single(b => b.Object.Name == SettingsBuilder.GearName).Click();
        Assert.True(panel.Object.ActiveInHierarchy);
        return panel;
    }

    private static void Click(UiButton button) => button.Click();

    /// <summary>
    /// For child objects such as Plus and Minus, which carry their button as a behaviour; one
    /// without a button fails here.
    /// </summary>
    private static void Click(SceneObject o) => o.GetBehaviour<UiButton>()!.Click();

    [Theory]
    [InlineData(StartSceneBuilder.Name)]
    [InlineData(Scene1Builder.Name)]
    public void Every_setting_survives_a_restart_and_takes_effect_again(string scene)
    {
        world.Host.Load(scene);
        world.Host.StepFrames();
        var panel = OpenPanel();
        // Volumes start at 100 and a press takes off 10, so two presses leave sound at 80 and one
        // leaves music at 90.
        Click(panel.Slider(SaveKeys.SoundVolume).Object.Parent!.FindChild("Minus")!);
        Click(panel.Slider(SaveKeys.SoundVolume).Object.Parent!.FindChild("Minus")!);
        Click(panel.Slider(SaveKeys.MusicVolume).Object.Parent!.FindChild("Minus")!);
        // This one starts switched on, so the click turns it off. The other four switches go on.
        Click(panel.Switch(SaveKeys.MuteUnfocused));
        Click(panel.Switch(SaveKeys.FullScreen));
        Click(panel.Switch(SaveKeys.ReducedMotion));
        Click(panel.Switch(SaveKeys.LargerText));
        Click(panel.Switch(SaveKeys.KeepAnimating));
        Assert.Equal((0.8f, 0.9f), (world.Host.Audio.SoundVolume, world.Host.Audio.MusicVolume));
        Assert.True(world.Host.Window.IsFullScreen);
        Assert.True(world.Host.Window.KeepAnimatingInBackground);
        Assert.Equal(PlayerSettings.LargerTextScale, Canvas.TextScale);

        // The panel writes at once: a crash right after a change keeps it.
        var saved = world.SavedText();
        // The match includes the save's line breaks and tabs, so a change to its layout breaks
        // these checks even when the values are right.
        Assert.Contains("\"k\":\"sound_volume\",\n\t\t\t\"v\":\"80\"", saved, StringComparison.Ordinal);
        Assert.Contains("\"k\":\"larger_text\",\n\t\t\t\"v\":\"1\"", saved, StringComparison.Ordinal);
        Assert.Contains("\"k\":\"keep_animating\",\n\t\t\t\"v\":\"1\"", saved, StringComparison.Ordinal);

        // Puts the host back to other values, so the checks after the restart can pass only if the
        // settings are read from the save.
        world.Host.Window.SetFullScreen(false);
        world.Host.Window.KeepAnimatingInBackground = false;
        world.Host.Audio.SetVolumes(1f, 1f);
        world.Host.Restart();
        // A restart alone leaves the text at its normal scale; the saved scale comes back when a
        // scene is loaded.
        Assert.Equal(1f, Canvas.TextScale);
        world.Host.Load(scene);
        world.Host.StepFrames();

        Assert.Equal((0.8f, 0.9f), (world.Host.Audio.SoundVolume, world.Host.Audio.MusicVolume));
        Assert.True(world.Host.Window.IsFullScreen);
        Assert.Equal(PlayerSettings.LargerTextScale, Canvas.TextScale);
        Assert.True(PlayerSettings.reducedMotion);
        Assert.False(PlayerSettings.muteUnfocused);
        Assert.True(world.Host.Window.KeepAnimatingInBackground);
        panel = OpenPanel();
        Assert.Equal(80, panel.Slider(SaveKeys.SoundVolume).value);
        Assert.Equal("80 %", panel.Slider(SaveKeys.SoundVolume).valueText.Text);
        // A switch shows its state only by its sprite, so the test compares it with the panel's
        // own on and off sprites.
        Assert.Same(panel.switchOn, panel.Switch(SaveKeys.FullScreen).TargetImage!.Sprite);
        Assert.Same(panel.switchOff, panel.Switch(SaveKeys.MuteUnfocused).TargetImage!.Sprite);
    }

    /// <summary>A setting declared without its row could never be changed by the player.</summary>
    [Fact]
    public void Every_setting_has_one_row_in_the_panel_showing_its_value()
    {
        world.WriteSave(("larger_text", "1"), ("music_volume", "40"));
        world.StartGame();
        var panel = OpenPanel();

        // Together with the lookups below, equal counts mean that no setting lacks a row and no
        // row is left over.
        Assert.Equal(SaveKeys.Settings.Count, panel.sliders.Count + panel.switches.Count);
        Assert.All(SaveKeys.Settings, setting =>
        {
            switch (setting)
            {
                case Setting<bool> flag:
                    Assert.Same(flag.Value ? panel.switchOn : panel.switchOff, panel.Switch(flag).TargetImage!.Sprite);
                    break;
                case Setting<int> volume:
                    Assert.Equal(volume.Value, panel.Slider(volume).value);
                    break;
                // A setting of a new type ends here until it gets a case of its own, which keeps
                // it from going unnoticed.
                default:
                    Assert.Fail(setting.Name + " has no kind of row");
                    break;
            }
        });
        // The loop compares the panel with the settings, and both could be wrong in the same way.
        // These two lines compare it with the values written to the save.
        Assert.Same(panel.switchOn, panel.Switch(SaveKeys.LargerText).TargetImage!.Sprite);
        Assert.Equal(40, panel.Slider(SaveKeys.MusicVolume).value);
    }

    [Fact]
    public void A_new_player_hears_everything_in_a_window_at_the_usual_text_size()
    {
        world.StartGame();
        Assert.Equal((1f, 1f), (world.Host.Audio.SoundVolume, world.Host.Audio.MusicVolume));
        Assert.False(world.Host.Window.IsFullScreen);
        // The window must not be told to leave full screen either: starting with the default makes
        // no change at all.
        Assert.Equal(0, world.Host.Window.FullScreenChanges);
        Assert.False(world.Host.Window.KeepAnimatingInBackground);
        Assert.Equal(1f, Canvas.TextScale);
        Assert.True(PlayerSettings.muteUnfocused);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_game_is_silent_while_the_window_is_not_focused_when_the_player_wants(bool muteUnfocused, bool silent)
    {
        world.WriteSave(("mute_unfocused", muteUnfocused ? "1" : "0"), ("sound_volume", "70"));
        world.StartGame();

        world.Host.Focus(false);
        world.Host.StepFrames();
        Assert.Equal(silent, world.Host.Audio.IsMuted);
        // Muting shows as a sound volume of 0. Without it the saved 70 stays in force as 0.7.
        Assert.Equal(silent ? 0f : 0.7f, world.Host.Audio.SoundVolume);

        world.Host.Focus(true);
        world.Host.StepFrames();
        // The volumes come back from the settings; music was not in the save and so returns at
        // full.
        Assert.Equal((0.7f, 1f), (world.Host.Audio.SoundVolume, world.Host.Audio.MusicVolume));
    }

    [Fact]
    public void A_game_that_starts_behind_other_windows_is_silent_until_it_gets_the_focus()
    {
        // The window loses focus before the game starts, so no change of focus is reported. The
        // game has to look at the state itself on starting.
        world.Host.Window.IsFocused = false;
        world.StartGame();
        Assert.True(world.Host.Audio.IsMuted);
        world.Host.Focus(true);
        Assert.False(world.Host.Audio.IsMuted);
    }

    [Fact]
    public void A_volume_set_while_unfocused_waits_for_the_focus_to_come_back()
    {
        world.StartGame();
        var panel = OpenPanel();
        world.Host.Focus(false);
        // Moving a volume sets audio levels, which must not break the silence. The new 90 is kept
        // and applied when the focus returns.
        Click(panel.Slider(SaveKeys.MusicVolume).Object.Parent!.FindChild("Minus")!);
        Assert.True(world.Host.Audio.IsMuted);
        world.Host.Focus(true);
        Assert.Equal(0.9f, world.Host.Audio.MusicVolume);
    }

    [Fact]
    public void F11_switches_full_screen_and_the_next_run_starts_as_the_player_left_it()
    {
        world.StartGame();
        world.Host.PressKey(Key.F11);
        Assert.True(world.Host.Window.IsFullScreen);
        var panel = OpenPanel();
        // The key and the panel share one setting, so a change by F11 shows in the switch.
        Assert.Same(panel.switchOn, panel.Switch(SaveKeys.FullScreen).TargetImage!.Sprite);
        world.Host.Quit();

        // Without this the window would still be full screen from the earlier run and the next
        // check would prove nothing.
        world.Host.Window.SetFullScreen(false);
        world.RestartGame();
        Assert.True(world.Host.Window.IsFullScreen);

        // The way back is tested too, since a save that only ever remembered "on" would pass the
        // first half.
        world.Host.PressKey(Key.F11);
        Assert.False(world.Host.Window.IsFullScreen);
        world.Host.Quit();
        world.RestartGame();
        Assert.False(world.Host.Window.IsFullScreen);
    }

    [Fact]
    public void The_window_goes_back_to_the_size_and_place_it_had()
    {
        world.StartGame();
        world.Host.Window.Place(new WindowPlacement(120, 40, 600, 1066));
        // Runs a frame with the new placement before quitting.
        world.Host.StepFrames();
        world.Host.Quit();

        // Moves the window away, so the old placement can only come from the save.
        world.Host.Window.Place(new WindowPlacement(0, 0, 540, 960));
        world.Host.Restart();
        world.Host.Load(StartSceneBuilder.Name);
        world.Host.StepFrames();
        Assert.Equal(new WindowPlacement(120, 40, 600, 1066), world.Host.Window.Placement);

        // Once per run: the game scene that follows does not move a window the player moved since.
        world.Host.Window.Place(new WindowPlacement(300, 300, 700, 1244));
        // Loads the game scene within the same run, after the title has already restored the
        // placement.
        world.StartGame();
        Assert.Equal(new WindowPlacement(300, 300, 700, 1244), world.Host.Window.Placement);
    }

    [Theory]
    [InlineData(StartSceneBuilder.Name)]
    [InlineData(Scene1Builder.Name)]
    public void Backspace_closes_the_page_on_top_then_the_settings(string scene)
    {
        world.Host.Load(scene);
        world.Host.StepFrames();
        var panel = OpenPanel();
        panel.statisticsButton.Click();
        world.Host.StepFrames();

        // One press closes one layer: the statistics page goes first and the settings under it
        // stay open.
        world.Host.PressKey(Key.Backspace);
        world.Host.StepFrames(3);
        Assert.False(panel.statistics.Object.ActiveInHierarchy);
        Assert.True(panel.Object.ActiveInHierarchy);

        world.Host.PressKey(Key.Backspace);
        world.Host.StepFrames(3);
        Assert.False(panel.Object.ActiveInHierarchy);
    }

    [Fact]
    public void The_volume_track_follows_the_pointer_and_the_buttons_step_by_tenths()
    {
        world.StartGame();
        var panel = OpenPanel();
        // Runs a frame with the panel open before the track's screen rectangle is read.
        world.Host.StepFrames();
        var track = panel.Slider(SaveKeys.SoundVolume).track.ScreenRect;
        // A tap a quarter of the way along the track gives 25, so the pointer is not held to steps
        // of ten.
        world.Host.TapScreen(new System.Numerics.Vector2(track.X + (track.Width * 0.25f), track.Center.Y));
        Assert.Equal(25, panel.Slider(SaveKeys.SoundVolume).value);
        Assert.Equal(0.25f, world.Host.Audio.SoundVolume, 3);

        Click(panel.Slider(SaveKeys.SoundVolume).Object.Parent!.FindChild("Plus")!);
        // Plus goes to the next multiple of ten, from 25 to 30, and not to 35.
        Assert.Equal(30, panel.Slider(SaveKeys.SoundVolume).value);
        // Three presses take 30 to 0; the other two check that the value does not fall below it.
        for (var i = 0; i < 5; i++)
        {
            Click(panel.Slider(SaveKeys.SoundVolume).Object.Parent!.FindChild("Minus")!);
        }

        Assert.Equal(0, panel.Slider(SaveKeys.SoundVolume).value);
        // Zero is shown as a word, where other values read like "80 %".
        Assert.Equal("Off", panel.Slider(SaveKeys.SoundVolume).valueText.Text);
    }
}
