using System.Globalization;

namespace Hatchery.Game.Progress;

/// <summary>
/// One count of the player's actions over the whole saved game. It is saved under its key at
/// every increment, so a count survives whatever happens after the next write of the save file.
/// </summary>
public sealed class LifetimeCounter
{
    private ICounterStore? store;

    internal LifetimeCounter(string key, int defaultValue, bool savedAsText)
    {
        this.key = key;
        this.defaultValue = defaultValue;
        this.savedAsText = savedAsText;
        value = defaultValue;
    }

    /// <summary>The saved key, also the keyword by which an achievement follows this counter.</summary>
    public string key { get; }

    /// <summary>The value of a new game.</summary>
    public int defaultValue { get; }

    /// <summary>The tap counter is saved as decimal text rather than as an int; both read back alike.</summary>
    public bool savedAsText { get; }

    public int value { get; private set; }

    /// <summary>Reads the saved value (or the default) and saves every later increment to the same store.</summary>
    public void Load(ICounterStore counterStore)
    {
        store = counterStore;
        value = counterStore.GetInt(key, defaultValue);
    }

    /// <summary>
    /// Adds one and saves the new value. A counter not loaded yet counts on from the value it holds
    /// and saves to the game's save store, so an action that comes early is still counted.
    /// </summary>
    public void Increment()
    {
        var target = store ?? GameDataCounterStore.Instance;

        // A count holds at its largest value rather than wrapping below zero.
        if (value < int.MaxValue)
        {
            value += 1;
        }

        if (savedAsText)
        {
            target.SetString(key, value.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            target.SetInt(key, value);
        }
    }

    internal void Reset()
    {
        store = null;
        value = defaultValue;
    }
}
