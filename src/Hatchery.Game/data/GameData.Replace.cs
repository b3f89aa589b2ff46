namespace Hatchery.Game.Data;

/// <summary>The store taking a whole save from elsewhere: an imported file or a restored backup.</summary>
public static partial class GameData
{
    /// <summary>
    /// Takes <paramref name="loaded"/> as the whole store, as if data.json (which already holds it)
    /// had just been read; nothing is written and nothing of the earlier store is kept. The next
    /// start of the game scene counts its session as usual.
    /// </summary>
    internal static void Adopt(OrderedDictionary<string, string> loaded)
    {
        pairs = loaded;
        has_modifications = false;
        time_since_first_modification = 0;
        session_num = Get(SaveKeys.SessionNum);
        total_play_time = Get(SaveKeys.TotalPlayTime);
        s_initialized = true;
    }
}
