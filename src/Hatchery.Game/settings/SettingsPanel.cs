using Hatchery.Engine.Assets;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Data;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Settings;

/// <summary>
/// The settings panel behind the gear: the two volume sliders, the five switches (silence while
/// the window is not focused, full screen, reduced motion, larger text, the full frame rate in the
/// background), the way to the statistics and the backups, save export and import, and a short
/// list of the keys. Every change takes effect at once and is written to the save.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    public VolumeSlider soundSlider = null!;

    public VolumeSlider musicSlider = null!;

    public UiButton muteUnfocusedSwitch = null!;

    public UiButton fullScreenSwitch = null!;

    public UiButton reducedMotionSwitch = null!;

    public UiButton largerTextSwitch = null!;

    public UiButton keepAnimatingSwitch = null!;

    public UiButton statisticsButton = null!;

    public UiButton backupsButton = null!;

    public UiButton exportButton = null!;

    public UiButton importButton = null!;

    /// <summary>What the last export or import did.</summary>
    public UiText message = null!;

    public Sprite switchOn = null!;

    public Sprite switchOff = null!;

    public StatisticsPage statistics = null!;

    public BackupsPage backups = null!;

    public SceneObject? screenDim;

    /// <summary>The scene to load after an import.</summary>
    public string gameScene = string.Empty;

    protected override void Wake()
    {
        soundSlider.changed = v =>
        {
            PlayerSettings.soundVolume = v;
            Changed();
        };
        musicSlider.changed = v =>
        {
            PlayerSettings.musicVolume = v;
            Changed();
        };
        muteUnfocusedSwitch.AddListener(() => Flip(ref PlayerSettings.muteUnfocused));
        fullScreenSwitch.AddListener(() => Flip(ref PlayerSettings.fullScreen));
        reducedMotionSwitch.AddListener(() => Flip(ref PlayerSettings.reducedMotion));
        largerTextSwitch.AddListener(() => Flip(ref PlayerSettings.largerText));
        keepAnimatingSwitch.AddListener(() => Flip(ref PlayerSettings.keepAnimating));
        statisticsButton.AddListener(statistics.Open);
        backupsButton.AddListener(backups.Open);
        exportButton.AddListener(Export);
        importButton.AddListener(Import);
    }

    public void Open() => PanelToggle.Open(Object, screenDim);

    public void Close() => PanelToggle.Close(Object, screenDim);

    /// <summary>Shows the settings as they are now (F11 may have changed full screen meanwhile).</summary>
    protected override void OnActivated()
    {
        message.Text = string.Empty;
        ShowAll();
    }

    public void Export()
    {
        BoardToStore.Write();
        SaveTransfer.Export(SaveTransfer.DefaultPath, out var text);
        message.Text = text;
    }

    /// <summary>Reads the exported file back; a sound one replaces the game and the game scene starts on it.</summary>
    public void Import()
    {
        BoardToStore.Write();
        var loaded = SaveTransfer.Import(SaveTransfer.DefaultPath, out var text);
        message.Text = text;
        if (loaded)
        {
            SceneRunner.LoadScene(gameScene);
        }
    }

    private void Flip(ref bool setting)
    {
        setting = !setting;
        Changed();
    }

    private void Changed()
    {
        PlayerSettings.Apply();
        PlayerSettings.Save();
        ShowAll();
    }

    private void ShowAll()
    {
        soundSlider.Show(PlayerSettings.soundVolume);
        musicSlider.Show(PlayerSettings.musicVolume);
        ShowSwitch(muteUnfocusedSwitch, PlayerSettings.muteUnfocused);
        ShowSwitch(fullScreenSwitch, PlayerSettings.fullScreen);
        ShowSwitch(reducedMotionSwitch, PlayerSettings.reducedMotion);
        ShowSwitch(largerTextSwitch, PlayerSettings.largerText);
        ShowSwitch(keepAnimatingSwitch, PlayerSettings.keepAnimating);
    }

    private void ShowSwitch(UiButton button, bool on) => button.TargetImage!.Sprite = on ? switchOn : switchOff;
}
