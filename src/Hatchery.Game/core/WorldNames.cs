namespace Hatchery.Game.Core;

/// <summary>
/// The worlds as the player reads them in hints and messages, in world order; a world of the
/// species file without a name here reads "this world".
/// </summary>
public static class WorldNames
{
    private static readonly string[] Names = ["Meadow", "Ember Desert", "Frozen Peaks", "Cloud Kingdom", "Starfield"];

    /// <summary>The world's name with its article, as in "the Meadow"; "this world" past the last.</summary>
    public static string The(int world) => world >= 0 && world < Names.Length ? "the " + Names[world] : "this world";

    /// <summary>The same, to start a sentence: "The Meadow".</summary>
    public static string TheCapital(int world)
    {
        var text = The(world);
        return char.ToUpperInvariant(text[0]) + text[1..];
    }
}
