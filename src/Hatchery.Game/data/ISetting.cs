namespace Hatchery.Game.Data;

/// <summary>A player's setting of any type, as the settings are loaded, saved and reset together.</summary>
public interface ISetting
{
    /// <summary>The save key the setting is kept under.</summary>
    string Name { get; }

    /// <summary>Takes the value from the store (its default when the store lacks it).</summary>
    void Load();

    /// <summary>Puts the value into the store.</summary>
    void Save();

    /// <summary>Back to the default, as in a fresh process.</summary>
    void Reset();
}
