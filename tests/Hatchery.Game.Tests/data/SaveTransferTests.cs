/*
 * Drives export, import and backups in a running GameWorld, partly through the buttons and methods
 * of SettingsPanel and partly by calling SaveTransfer and SaveBackups directly. Most checks
 * compare raw file bytes taken before and after an operation, so the game has to be saved before
 * the "before" bytes are read. A successful import or restore first sets the current data file
 * aside as data.json.replaced-1, then starts a new GameManager a few frames later. Refused or
 * cancelled operations must leave neither trace.
 */
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Scenes;
using Hatchery.Game.Settings;
using Hatchery.Game.Tests.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Data;

/// <summary>Save export and import, and the kept backups, through the real game scene and the files on disk.</summary>
public sealed class SaveTransferTests : IDisposable
{
    private readonly GameWorld world = new();

    public SaveTransferTests()
    {
        Directory.CreateDirectory(Outside);
    }

    /// <summary>Where the player keeps exported files, outside the data folder.</summary>
    private string Outside => Path.Combine(world.DataFolder, "..", Path.GetFileName(world.DataFolder) + "-outside");

    /// <summary>
    /// A path handed to Import explicitly; the panel's own export and import use
    /// SaveTransfer.DefaultPath instead.
    /// </summary>
    private string ExportPath => Path.Combine(Outside, SaveTransfer.ExportFileName);

    public void Dispose()
    {
        // File.Delete accepts a missing file, so tests that never exported clean up the same way.
        File.Delete(SaveTransfer.DefaultPath);
        world.Dispose();
        Directory.Delete(Outside, recursive: true);
    }

    /// <summary>Data folder files other than those a running game writes itself.</summary>
    private string[] SetAside() =>
        [.. Directory.GetFiles(world.DataFolder, "data.json.replaced-*").Select(Path.GetFileName).Order()!];

    /// <summary>
    /// The panel may still be closed, hence the search through inactive objects too.
    /// </summary>
    private static SettingsPanel OpenSettings()
    {
        var panel = SceneRunner.FindObjectOfType<SettingsPanel>(includeInactive: true)!;
        panel.Open();
        return panel;
    }

    /// <summary>
    /// Sorted object ids make two boards comparable whatever order the worlds list their creatures
    /// in; positions are not compared.
    /// </summary>
    private static string[] Board(GameManager manager) =>
        [.. manager.worlds.SelectMany(BoardSetup.CreaturesIn).Select(c => c.data.objectID).Order()];

    [Fact]
    public void Export_then_import_puts_back_the_exported_game_byte_for_byte_board_included_and_restarts_on_it()
    {
        var manager = world.StartPastTutorial();
        manager.AddCoins(4321, true);
        world.Put("lvl3", -0.4f, -0.5f);
        world.Put("lvl5", 0.4f, -0.5f);
        var board = Board(manager);
        OpenSettings().Export();
        var exported = File.ReadAllBytes(SaveTransfer.DefaultPath);
        // The export is the data file itself, byte for byte, so exporting also has to bring the
        // file on disk up to date with the coins and creatures just added.
        Assert.Equal(File.ReadAllBytes(world.DataFile), exported);
        Assert.Equal(File.ReadAllText(SaveTransfer.DefaultPath), world.Host.Window.ClipboardText);
        Assert.Contains("lvl5", File.ReadAllText(SaveTransfer.DefaultPath), StringComparison.Ordinal);

        // The game goes on and is saved; then the player takes the exported one back.
        world.Manager.AddCoins(1_000_000, true);
        world.Put("lvl7", 0f, 0f);
        // The board goes into the store first and the store to disk second; in the other order
        // lvl7 would be missing from the bytes that the set-aside file is compared with.
        manager.SaveObjects();
        GameData.Save();
        var before = File.ReadAllBytes(world.DataFile);

        var panel = OpenSettings();
        panel.Import();
        // The data file is already replaced when Import returns, before any frame has run; the
        // scene restarts only in the frames stepped below.
        Assert.Equal(exported, File.ReadAllBytes(world.DataFile));
        Assert.Equal(["data.json.replaced-1"], SetAside());
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(world.DataFolder, "data.json.replaced-1")));
        Assert.Contains("data.json.replaced-1", panel.message.Text, StringComparison.Ordinal);

        world.Host.StepFrames(2);
        Assert.NotSame(manager, GameManager.instance);
        // The old manager object still holds its last balance, which includes the million added
        // after the export. Taking that million off gives the exported balance the new manager
        // must show.
        Assert.Equal(manager.coins - 1_000_000UL, world.Manager.coins);
        Assert.Equal(board, Board(world.Manager));
    }

    [Fact]
    public void Import_from_the_settings_panel_reads_the_file_beside_the_data_folder_and_starts_the_game_scene()
    {
        world.Host.Load(StartSceneBuilder.Name);
        world.Host.StepFrames();
        var panel = SceneRunner.FindObjectOfType<SettingsPanel>(includeInactive: true)!;
        panel.Open();
        // Written on one line, unlike the store's indented layout, so the import must parse the
        // JSON rather than expect the store's exact text.
        File.WriteAllText(SaveTransfer.DefaultPath, "{\"pairs\":[{\"k\":\"first_run\",\"v\":\"1\"},{\"k\":\"coins\",\"v\":\"777\"}]}");
        panel.Import();
        world.Host.StepFrames(2);
        Assert.NotNull(GameManager.instance);
        Assert.Equal(777UL, world.Manager.coins);
    }

    /// <summary>
    /// Each row pairs a label, shown when the assertion fails, with the file's text. The rows go
    /// from text that is no JSON to well-formed JSON with wrong names or values. The -5 row shows
    /// that an import is stricter than start-up: start-up would bring hatch_speed_value up to 0,
    /// while an import refuses the whole file, including its sound coins value of 10.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "not JSON", "this is a letter, not a save" },
        { "cut short", "{\n\t\"pairs\":[\n\t\t{\n\t\t\t\"k\":\"coins\",\n\t\t\t\"v\":\"12" },
        { "another shape", "{\"pairs\":[{\"key\":\"coins\",\"value\":\"5\"}]}" },
        { "a damaged count", "{\"pairs\":[{\"k\":\"session_num\",\"v\":\"three\"}]}" },
        { "a value out of range", "{\"pairs\":[{\"k\":\"coins\",\"v\":\"10\"},{\"k\":\"hatch_speed_value\",\"v\":\"-5\"}]}" },
        { "empty", string.Empty },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_import_is_refused_with_a_reason_and_changes_nothing(string what, string text)
    {
        world.StartGame();
        world.Manager.AddCoins(55, true);
        GameData.Save();
        var before = File.ReadAllBytes(world.DataFile);
        File.WriteAllText(ExportPath, text);

        Assert.False(SaveTransfer.Import(ExportPath, out var message), what);
        Assert.StartsWith("This save cannot be loaded: ", message, StringComparison.Ordinal);
        Assert.EndsWith("Nothing was changed.", message, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(world.DataFile));
        Assert.Empty(SetAside());
        // A new game starts with 200 coins, and the 55 added make 255.
        Assert.Equal("255", GameData.GetString("coins", null));
        // A restart comes some frames after an import, so the game runs on for a while to show
        // that the refused one has not scheduled any.
        world.Host.StepFrames(90);
        Assert.Equal(255UL, world.Manager.coins);
    }

    [Fact]
    public void Only_a_plain_file_is_read_never_a_folder_a_link_or_bytes_that_are_not_text()
    {
        world.StartGame();
        var before = File.ReadAllBytes(world.DataFile);
        var folder = Path.Combine(Outside, "a-folder");
        Directory.CreateDirectory(folder);
        var link = Path.Combine(Outside, "a-link.json");
        // The link leads to a sound save, so being a link is the only ground for refusing it.
        File.CreateSymbolicLink(link, world.DataFile);
        var binary = Path.Combine(Outside, "binary.json");
        File.WriteAllBytes(binary, [0x7b, 0xff, 0xfe, 0x00, 0x7d]);

        foreach (var path in new[] { folder, link, binary, Path.Combine(Outside, "missing.json") })
        {
            Assert.False(SaveTransfer.Import(path, out var message), path);
            Assert.EndsWith("Nothing was changed.", message, StringComparison.Ordinal);
        }

        Assert.Equal(before, File.ReadAllBytes(world.DataFile));
        Assert.Empty(SetAside());
    }

    [Fact]
    public void The_game_scene_keeps_a_backup_when_it_starts_and_after_every_hour_of_play_board_included()
    {
        world.StartPastTutorial();
        Assert.Single(SaveBackups.List());

        world.Host.StepFrames(60);
        Assert.Single(SaveBackups.List());

        world.Put("lvl9", 0f, 0f);
        world.Host.Clock.Advance(60);
        // Play time is pushed forward by one whole interval instead of running an hour of frames;
        // the next frame then finds a backup due.
        GameData.total_play_time += SaveBackups.Interval;
        world.Host.StepFrames();
        var list = SaveBackups.List();
        Assert.Equal(2, list.Count);
        // The list runs newest first: entry 0 was made after lvl9 was put on the board, entry 1
        // when the scene started.
        Assert.Contains("lvl9", File.ReadAllText(list[0].Path), StringComparison.Ordinal);
        Assert.DoesNotContain("lvl9", File.ReadAllText(list[1].Path), StringComparison.Ordinal);

        // A restart within the hour keeps none; the next hour's is due on schedule.
        world.Host.Quit();
        world.RestartGame();
        Assert.Equal(2, SaveBackups.List().Count);
    }

    [Fact]
    public void At_most_five_backups_stay_newest_first_with_their_time_and_coins()
    {
        var manager = world.StartGame();
        // Cut to the whole hour, so the expected times carry no minutes or seconds.
        var start = Time.Now.Date.AddHours(Time.Now.Hour);
        for (var i = 1; i <= 7; i++)
        {
            manager.AddCoins(1000, false);
            SaveBackups.TakeAt(start.AddHours(i));
        }

        var list = SaveBackups.List();
        // Backup i holds 200 + 1000 × i coins. The one made at scene start and the seven here come
        // to eight, so the three oldest go and hours 3 to 7 stay, with 3,200 to 7,200 coins.
        Assert.Equal(SaveBackups.MaxKept, list.Count);
        Assert.Equal(Directory.GetFiles(SaveBackups.Folder).Length, list.Count);
        Assert.Equal(start.AddHours(7), list[0].MadeAt);
        Assert.Equal(200UL + 7000UL, list[0].Coins);
        Assert.Equal(start.AddHours(3), list[^1].MadeAt);
        Assert.Equal(200UL + 3000UL, list[^1].Coins);
    }

    [Fact]
    public void A_backup_restores_after_one_confirmation_and_the_game_from_before_is_kept_aside()
    {
        var manager = world.StartGame();
        manager.AddCoins(800, true);
        // Dated a minute ahead, this backup sorts before the one made at scene start and so fills
        // row 0. It holds 200 + 800 = 1,000 coins, which the page shows as "1K coins".
        SaveBackups.TakeAt(Time.Now.AddMinutes(1));
        world.Manager.AddCoins(50_000, true);

        // The board as it stands now (the first game's egg breathes), as the restore writes it.
        world.Manager.SaveObjects();
        GameData.Save();
        var before = File.ReadAllBytes(world.DataFile);

        var panel = SceneRunner.FindObjectOfType<SettingsPanel>(includeInactive: true)!;
        panel.Open();
        panel.backupsButton.Click();
        var page = panel.backups;
        Assert.True(page.Object.ActiveInHierarchy);
        Assert.Equal(2, page.listed.Count);
        Assert.Equal("1K coins", page.rowCoins[0].Text);

        page.rowRestore[0].Click();
        Assert.True(page.confirm.ActiveInHierarchy);
        // The first click only asks: the running game keeps its 51,000 coins until the answer is
        // yes.
        Assert.Equal(1_000UL + 50_000UL, world.Manager.coins);

        page.confirmYes.Click();
        world.Host.StepFrames(2);
        Assert.NotSame(manager, GameManager.instance);
        Assert.Equal(1_000UL, world.Manager.coins);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(world.DataFolder, "data.json.replaced-1")));
    }

    [Fact]
    public void Cancelling_the_question_restores_nothing()
    {
        var manager = world.StartGame();
        manager.AddCoins(800, true);
        var panel = SceneRunner.FindObjectOfType<SettingsPanel>(includeInactive: true)!;
        panel.Open();
        panel.backupsButton.Click();
        // Row 0 is the backup from the scene start, made before the 800 coins were added, so a
        // restore that went ahead would show in the coin check below.
        panel.backups.rowRestore[0].Click();
        panel.backups.confirmNo.Click();
        world.Host.StepFrames(2);
        Assert.Same(manager, GameManager.instance);
        Assert.Equal(1_000UL, world.Manager.coins);
        Assert.Empty(SetAside());
    }
}
