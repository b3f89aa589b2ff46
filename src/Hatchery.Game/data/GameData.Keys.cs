namespace Hatchery.Game.Data;

/// <summary>The store read and written through the typed keys of <see cref="SaveKeys"/>.</summary>
public static partial class GameData
{
    /// <summary>The key's value; its default when it is absent, empty or not of its type (and before the first <see cref="Init"/>).</summary>
    public static T Get<T>(SaveKey<T> key)
        where T : notnull =>
        pairs is not null && TryGetText(key.Name, out var text) ? key.Read(text) : key.Default;

    /// <summary>Stores the value in the key's text form.</summary>
    public static void Set<T>(SaveKey<T> key, T value)
        where T : notnull =>
        SetString(key.Name, SaveKey<T>.TextOf(value));

    /// <summary>Stores a coin amount the way <see cref="SetULong"/> does, without making its text until it is needed.</summary>
    public static void Set(SaveKey<ulong> key, ulong value) => SetULong(key.Name, value);

    /// <summary>True if the key is present, whatever its value.</summary>
    public static bool HasKey(SaveKey key) => HasKey(key.Name);
}
