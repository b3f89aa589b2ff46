using System.Globalization;
using System.Text.Json;
using Hatchery.Engine.Assets;

namespace Hatchery.Game.Content;

/// <summary>
/// The shape the game's list files share: an object holding one named list of objects, each
/// problem a <see cref="ContentException"/> that starts with the file's name.
/// </summary>
internal static class ContentList
{
    /// <summary>Reads each object of the list <paramref name="listName"/>, with its place in the list from 1.</summary>
    public static List<T> Read<T>(string json, string fileName, string listName, Func<JsonElement, int, T> read)
    {
        using var document = ContentJson.Parse(json, fileName);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty(listName, out var list)
            || list.ValueKind != JsonValueKind.Array)
        {
            throw new ContentException(fileName + ": must be an object with a '" + listName + "' list");
        }

        var items = new List<T>();
        foreach (var element in list.EnumerateArray())
        {
            items.Add(read(element, items.Count + 1));
        }

        return items;
    }

    /// <summary>The message for a list element that is not an object.</summary>
    public static ContentException NotAnObject(string fileName, string kind, int position) =>
        new(fileName + ": " + kind + " #" + position.ToString(CultureInfo.InvariantCulture) + " is not an object");
}
