namespace Hatchery.Game.Progress;

/// <summary>
/// The part of the save store that the lifetime counters use. The game's save store answers it;
/// tests answer it with a dictionary.
/// </summary>
public interface ICounterStore
{
    int GetInt(string key, int default_val);

    void SetInt(string key, int val);

    void SetString(string key, string val);
}
