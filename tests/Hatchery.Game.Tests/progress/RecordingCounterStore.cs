/*
 * Keeps what both setters save as text in one dictionary, so a test can seed Saved or read it back
 * in one form, and GetInt can parse a number whichever setter stored it.
 */
using Hatchery.Game.Progress;

namespace Hatchery.Game.Tests.Progress;

/// <summary>A counter store over a dictionary of saved texts that records what was read and written.</summary>
internal sealed class RecordingCounterStore : ICounterStore
{
    public Dictionary<string, string> Saved { get; } = [];

    public List<string> Reads { get; } = [];

    public List<string> Writes { get; } = [];

    public int GetInt(string key, int default_val)
    {
        Reads.Add(key);
        // A missing or empty text gives the default; other text that is not a whole number throws.
        return Saved.TryGetValue(key, out var text) && text.Length > 0
            ? int.Parse(text, System.Globalization.CultureInfo.InvariantCulture)
            : default_val;
    }

    public void SetInt(string key, int val)
    {
        Writes.Add("int " + key);
        Saved[key] = val.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetString(string key, string val)
    {
        Writes.Add("string " + key);
        Saved[key] = val;
    }
}
