using Hatchery.Engine.Diagnostics;

namespace Hatchery.Game.Data;

/// <summary>
/// Reads a save file that comes from outside the game's own writes (an import, a backup) the way
/// start-up reads data.json, and refuses it with a sentence a player can read when it would not
/// load. Only a regular file is read (<see cref="SaveFileBytes"/>, as at start-up); its name is used
/// as given, never expanded or followed.
/// </summary>
internal static class SaveFileCheck
{
    /// <summary>
    /// True when <paramref name="path"/> names a regular file that holds a save start-up would
    /// load: its bytes and its pairs come back. Otherwise false with the reason in
    /// <paramref name="problem"/>.
    /// </summary>
    public static bool TryRead(string path, out byte[] bytes, OrderedDictionary<string, string> pairs, out string problem)
    {
        bytes = [];
        pairs.Clear();
        if (!SaveFileBytes.TryRead(path, out bytes, out problem))
        {
            return false;
        }

        if (bytes.Length == 0)
        {
            problem = "the file is empty";
            return false;
        }

        if (!SaveFileBytes.TryDecode(bytes, out var text))
        {
            problem = SaveFileBytes.NotText;
            return false;
        }

        if (!SaveFileText.TryParse(text, pairs, out var layout))
        {
            // The parser's words are for the log; the player is told what it means.
            Log.Info("SaveFileCheck: " + path + ": " + layout);
            problem = "it is not a Hatchery save, or it is cut short";
            return false;
        }

        // Start-up would mend a damaged value from the backup; an outside file has none, so it is refused.
        foreach (var (key, value) in pairs)
        {
            if (SaveKeys.RuleFor(key) is { } rule && !rule.IsSound(value))
            {
                pairs.Clear();
                Log.Info("SaveFileCheck: " + path + ": \"" + key + "\" holds \"" + (value.Length <= 40 ? value : value[..40] + "...") + "\"");
                problem = "it is damaged (the value of \"" + key + "\" is not one the game can use)";
                return false;
            }
        }

        problem = string.Empty;
        return true;
    }
}
