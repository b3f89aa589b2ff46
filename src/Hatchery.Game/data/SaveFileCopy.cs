namespace Hatchery.Game.Data;

/// <summary>
/// Keeps a copy of data.json beside it, before the game writes over something it could not use,
/// so that the player (or a developer) can still get the original back.
/// </summary>
public static class SaveFileCopy
{
    /// <summary>
    /// Copies data.json to the first free "data.json" + <paramref name="suffix"/> + "-N" in the
    /// data folder and says where it went, or why no copy could be made. Never throws.
    /// </summary>
    public static string Keep(string folder, string suffix)
    {
        var path = Path.Combine(folder, GameData.SAVED_DATA_FILE);
        try
        {
            if (!File.Exists(path))
            {
                return "there was no " + GameData.SAVED_DATA_FILE + " to copy";
            }

            for (var n = 1; ; n++)
            {
                var copy = path + suffix + "-" + StoredText.FromInt(n);
                if (!File.Exists(copy) && !Directory.Exists(copy))
                {
                    File.Copy(path, copy);
                    return "kept a copy of " + GameData.SAVED_DATA_FILE + " as " + Path.GetFileName(copy);
                }
            }
        }
        catch (Exception e) when (FileProblem.Is(e))
        {
            return "could not keep a copy of " + GameData.SAVED_DATA_FILE + " (" + e.Message + ")";
        }
    }
}
