using Hatchery.Engine.Platform;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Data;
using Hatchery.Game.Settings;
using Hatchery.Game.Tests.Shop;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Data;

/// <summary>Where the settings panel's export puts the save: beside the data folder, however the folder was named.</summary>
[Collection("GameState")]
public sealed class ExportPlaceTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("/")]
    public void Export_writes_the_save_beside_the_data_folder_and_puts_it_on_the_clipboard(string ending)
    {
        // The data folder sits in the test's own folder, so the export lands where the test cleans up.
        var dataFolder = Path.Combine(world.DataFolder, "Hatchery");
        Directory.CreateDirectory(dataFolder);
        Application.PersistentDataPath = dataFolder + ending;
        world.StartGame();
        world.Manager.AddCoins(321, true);
        var panel = SceneRunner.FindObjectOfType<SettingsPanel>(includeInactive: true)!;
        panel.Open();

        world.TapUi(panel.exportButton);

        var exported = Path.Combine(world.DataFolder, SaveTransfer.ExportFileName);
        Assert.True(File.Exists(exported), "no export beside the data folder; the panel says: " + panel.message.Text);
        Assert.False(File.Exists(Path.Combine(dataFolder, SaveTransfer.ExportFileName)));
        var bytes = File.ReadAllBytes(Path.Combine(dataFolder, GameData.SAVED_DATA_FILE));
        Assert.Equal(bytes, File.ReadAllBytes(exported));
        Assert.Contains("\"v\":\"521\"", File.ReadAllText(exported), StringComparison.Ordinal);
        Assert.Equal(System.Text.Encoding.UTF8.GetString(bytes), world.Host.Window.ClipboardText);
        Assert.Equal("Saved to " + exported + " and copied to the clipboard", panel.message.Text);
    }
}
