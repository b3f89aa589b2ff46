using Hatchery.Engine.Assets;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Data;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Settings;

/// <summary>
/// The settings panel behind the gear: a slider for each volume and a switch for each on/off
/// setting (each row bound to its <see cref="Setting{T}"/>), the way to the statistics and the
/// backups, save export and import, and a short list of the keys. Every change takes effect at
/// once and is written to the save.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    /// <summary>The volume rows, top to bottom; each slider knows its setting.</summary>
    public List<VolumeSlider> sliders = [];

    /// <summary>The switch rows, top to bottom.</summary>
    public List<SettingSwitch> switches = [];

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
        foreach (var slider in sliders)
        {
            slider.changed = v =>
            {
                slider.setting.Value = v;
                Changed();
            };
        }

        foreach (var row in switches)
        {
            row.Button.AddListener(() =>
            {
                row.Setting.Value = !row.Setting.Value;
                Changed();
            });
        }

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

    private void Changed()
    {
        PlayerSettings.Apply();
        PlayerSettings.Save();
        ShowAll();
    }

    /// <summary>The slider row of a volume setting.</summary>
    public VolumeSlider Slider(Setting<int> setting) => sliders.Single(s => s.setting == setting);

    /// <summary>The switch of an on/off setting.</summary>
    public UiButton Switch(Setting<bool> setting) => switches.Single(s => s.Setting == setting).Button;

    private void ShowAll()
    {
        foreach (var slider in sliders)
        {
            slider.Show(slider.setting.Value);
        }

        foreach (var row in switches)
        {
            row.Button.TargetImage!.Sprite = row.Setting.Value ? switchOn : switchOff;
        }
    }
}
