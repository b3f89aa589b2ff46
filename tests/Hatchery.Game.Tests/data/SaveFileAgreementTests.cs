using System.Text;
using Hatchery.Engine.Diagnostics;
using Hatchery.Game.Data;

namespace Hatchery.Game.Tests.Data;

/// <summary>
/// Start-up and import read a file the same way: every file below either loads at start-up and is
/// taken by import, or is set aside at start-up (byte for byte, the backup taking over, one log
/// line) and refused by import. Links are never read through, and a file larger than any save is
/// not read at all.
/// </summary>
[Collection("GameState")]
public sealed class SaveFileAgreementTests : SaveStoreTestBase
{
    private static readonly string sound = Layout(("coins", "50"), ("note", "é"));

    private static readonly string goodBackup = Layout(("session_num", "6"), ("total_play_time", "120"), ("coins", "777"));

    /// <summary>A file's bytes, whether it loads, and a word the log line holds when it does not.</summary>
    public static TheoryData<string, byte[], bool, string> Files => new()
    {
        { "UTF-8", Encoding.UTF8.GetBytes(sound), true, "" },
        { "UTF-8 with a byte-order mark", [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(sound)], true, "" },
        { "UTF-16 (little-endian) with a byte-order mark, as an editor's \"Unicode\" save", [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(sound)], true, "" },
        { "UTF-16 (big-endian) with a byte-order mark", [.. Encoding.BigEndianUnicode.Preamble, .. Encoding.BigEndianUnicode.GetBytes(sound)], true, "" },
        { "UTF-32 with a byte-order mark", [.. Encoding.UTF32.Preamble, .. Encoding.UTF32.GetBytes(sound)], true, "" },
        { "UTF-16 without a byte-order mark", Encoding.Unicode.GetBytes(sound), false, "could not be loaded" },
        { "a byte that is not UTF-8 in a value", Bytes(Layout(("coins", "50"), ("note", "#")), '#', 0xFF), false, "not a text file" },
        { "half a surrogate pair in UTF-16", [.. Encoding.Unicode.Preamble, .. Bytes(Encoding.Unicode, Layout(("coins", "50"), ("note", "#")), "#", [0x00, 0xD8])], false, "not a text file" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Start_up_loads_exactly_the_files_import_takes(string name, byte[] bytes, bool loads, string said) =>
        AssertAgree(name, bytes, loads, said);

    /// <summary>A real save is a few hundred KB; one of 30 MB was read and written back every second.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_sound_save_larger_than_16_MB_is_set_aside_like_a_damaged_one(int overBound, bool loads) =>
        AssertAgree("a sound save of 16 MB + " + overBound, Padded(SaveFileBytes.MaxBytes + overBound), loads, "larger than 16 MB, far too large to be a save");

    private void AssertAgree(string name, byte[] bytes, bool loads, string said)
    {
        var outside = Path.Combine(Folder, "to-import.json");
        File.WriteAllBytes(outside, bytes);
        var imported = SaveFileCheck.TryRead(outside, out _, new OrderedDictionary<string, string>(), out var refusal);
        File.WriteAllText(BackupFile, goodBackup);
        File.WriteAllBytes(DataFile, bytes);

        GameData.Init();

        Assert.True(imported == loads, name + ": import " + (imported ? "took it" : "refused it: " + refusal));
        if (loads)
        {
            Assert.Equal(50, GameData.GetInt("coins", 0));
            Assert.Empty(Log.Lines);
            Assert.False(File.Exists(DataFile + ".corrupt-1"), name);
            return;
        }

        Assert.Equal(777, GameData.GetInt("coins", 0));
        Assert.Equal(bytes, File.ReadAllBytes(DataFile + ".corrupt-1"));
        var line = Assert.Single(Log.Lines);
        Assert.Contains(said, line, StringComparison.Ordinal);
        Assert.Contains("kept it as data.json.corrupt-1; started from data.json.bak", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a good save")]
    [InlineData("a folder")]
    [InlineData("nothing")]
    public void A_link_in_place_of_data_json_is_moved_aside_as_a_link_and_never_read(string target)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var elsewhere = Path.Combine(Folder, "elsewhere");
        var saved = Layout(("coins", "5"));
        switch (target)
        {
            case "a good save":
                File.WriteAllText(elsewhere, saved);
                break;
            case "a folder":
                Directory.CreateDirectory(elsewhere);
                break;
        }

        File.CreateSymbolicLink(DataFile, elsewhere);
        File.WriteAllText(BackupFile, goodBackup);

        GameData.Init();

        Assert.Equal(777, GameData.GetInt("coins", 0));
        var line = Assert.Single(Log.Lines);
        Assert.Contains("data.json is not a regular file; kept it as data.json.corrupt-1; started from data.json.bak", line, StringComparison.Ordinal);
        Assert.Equal(elsewhere, new FileInfo(DataFile + ".corrupt-1").LinkTarget);
        Assert.False(SaveFileCheck.TryRead(DataFile + ".corrupt-1", out _, new OrderedDictionary<string, string>(), out _));
        if (target == "a good save")
        {
            Assert.Equal(saved, File.ReadAllText(elsewhere));
        }

        // The next write is a plain file of its own; whatever the link pointed to is left alone.
        GameData.Save();
        Assert.Null(new FileInfo(DataFile).LinkTarget);
        Assert.Contains("\"v\":\"777\"", ReadDataFile(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_in_place_of_the_backup_is_not_read_either()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var elsewhere = Path.Combine(Folder, "elsewhere");
        File.WriteAllText(elsewhere, goodBackup);
        File.CreateSymbolicLink(BackupFile, elsewhere);

        GameData.Init();

        Assert.False(GameData.HasKey("coins"));
        Assert.Contains("data.json.bak is not a regular file; kept it as data.json.bak.corrupt-1", Assert.Single(Log.Lines), StringComparison.Ordinal);
        Assert.Equal(goodBackup, File.ReadAllText(elsewhere));
    }

    /// <summary>The text in <paramref name="encoding"/> with the bytes of <paramref name="marker"/> replaced.</summary>
    private static byte[] Bytes(Encoding encoding, string text, string marker, byte[] replacement)
    {
        var bytes = encoding.GetBytes(text);
        var marked = encoding.GetBytes(marker);
        var at = bytes.AsSpan().IndexOf(marked);
        return [.. bytes[..at], .. replacement, .. bytes[(at + marked.Length)..]];
    }

    private static byte[] Bytes(string text, char marker, byte replacement) => Bytes(Encoding.UTF8, text, marker.ToString(), [replacement]);

    /// <summary>A sound save of exactly <paramref name="size"/> bytes: one long unknown key fills it.</summary>
    private static byte[] Padded(long size)
    {
        var head = Layout(("coins", "50"), ("padding", ""));
        var fill = new string('p', (int)(size - Encoding.UTF8.GetByteCount(head)));
        var text = Layout(("coins", "50"), ("padding", fill));
        return Encoding.UTF8.GetBytes(text);
    }
}
