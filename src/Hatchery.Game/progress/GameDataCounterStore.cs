/*
 * Forwards the counters' reads and writes to the static GameData, keeping no state itself.
 */
using Hatchery.Game.Data;

namespace Hatchery.Game.Progress;

/// <summary>The save store as the lifetime counters see it.</summary>
public sealed class GameDataCounterStore : ICounterStore
{
    /// <summary>
    /// LifetimeCounter.Increment falls back to this instance when no Load has given it a store.
    /// </summary>
    public static readonly GameDataCounterStore Instance = new();

    public int GetInt(string key, int default_val) => GameData.GetInt(key, default_val);

    public void SetInt(string key, int val) => GameData.SetInt(key, val);

    public void SetString(string key, string val) => GameData.SetString(key, val);
}
