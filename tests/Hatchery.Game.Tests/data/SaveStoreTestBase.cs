using System.Text;
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Platform;
using Hatchery.Engine.Timing;
using Hatchery.Game.Data;

namespace Hatchery.Game.Tests.Data;

/// <summary>
/// A fresh process for the store: its own temporary data folder, a manual clock, an empty log
/// and every static of <see cref="GameData"/> reset.
/// </summary>
public abstract class SaveStoreTestBase : IDisposable
{
    private readonly string previousDataPath;

    protected SaveStoreTestBase()
    {
        previousDataPath = Application.PersistentDataPath;
        Folder = Path.Combine(Path.GetTempPath(), "hatchery-data-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Application.PersistentDataPath = Folder;
        Clock = new ManualClock(new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Local));
        Time.Reset(Clock);
        Log.Clear();
        GameData.ResetStatics();
    }

    protected string Folder { get; }

    protected ManualClock Clock { get; }

    protected string DataFile => Path.Combine(Folder, GameData.SAVED_DATA_FILE);

    protected string BackupFile => DataFile + ".bak";

    /// <summary>data.json once every write handed to the background writer has landed.</summary>
    protected static string ReadFileAfterWrites(string path)
    {
        GameData.WaitForWrites();
        return File.ReadAllText(path, Encoding.UTF8);
    }

    protected string ReadDataFile() => ReadFileAfterWrites(DataFile);

    protected void WriteDataFile(string text) => File.WriteAllText(DataFile, text, new UTF8Encoding(false));

    /// <summary>The text the store writes for these pairs, built by hand from the file layout.</summary>
    protected static string Layout(params (string Key, string Value)[] pairs)
    {
        var text = new StringBuilder("{\n\t\"pairs\":[");
        for (var i = 0; i < pairs.Length; i++)
        {
            text.Append(i == 0 ? "" : ",");
            text.Append("\n\t\t{\n\t\t\t\"k\":\"").Append(pairs[i].Key).Append("\",\n\t\t\t\"v\":\"").Append(pairs[i].Value).Append("\"\n\t\t}");
        }

        return text.Append("\n\t]\n}").ToString();
    }

    /// <summary>
    /// One engine frame of <paramref name="seconds"/> followed by the store's frame step; a write
    /// the step handed over lands before the next frame, as it does on a real frame clock.
    /// </summary>
    protected void Frame(double seconds)
    {
        Clock.Advance(seconds);
        Time.BeginFrame();
        GameData.Tick();
        GameData.WaitForWrites();
    }

    public void Dispose()
    {
        GameData.ResetStatics();
        Application.PersistentDataPath = previousDataPath;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover folder under the temp path does no harm.
        }

        GC.SuppressFinalize(this);
    }
}
