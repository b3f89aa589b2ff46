namespace Hatchery.Game.Data;

/// <summary>
/// A player's setting: a save key whose value the game keeps at hand for the whole run, read from
/// the store when a scene starts and written back at every change. Declaring one in
/// <see cref="SaveKeys"/> is all it takes for it to be loaded, saved and reset with the others.
/// </summary>
/// <typeparam name="T">bool for a switch, int for a slider.</typeparam>
public sealed class Setting<T>(string name, T defaultValue, double? min = null, double? max = null)
    : SaveKey<T>(name, defaultValue, min, max), ISetting
    where T : notnull
{
    /// <summary>The value in effect.</summary>
    public T Value { get; set; } = defaultValue;

    public void Load() => Value = GameData.Get(this);

    public void Save() => GameData.Set(this, Value);

    public void Reset() => Value = Default;
}
