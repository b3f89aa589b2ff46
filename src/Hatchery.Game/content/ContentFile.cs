using System.Globalization;
using System.Text.Json;
using Hatchery.Engine.Assets;

namespace Hatchery.Game.Content;

/// <summary>
/// What every data file of the game shares: read whole, JSON (comments and trailing commas
/// allowed), an object holding one named list of objects. Each problem is a
/// <see cref="ContentException"/> that starts with the file's name.
/// </summary>
internal static class ContentFile
{
    private static readonly JsonDocumentOptions jsonOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static string ReadText(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path + ": cannot be read (" + e.Message + ")", e);
        }
    }

    /// <summary>Reads each object of the list <paramref name="listName"/>, with its place in the list from 1.</summary>
    public static List<T> ReadList<T>(string json, string fileName, string listName, Func<JsonElement, int, T> read)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, jsonOptions);
        }
        catch (JsonException e)
        {
            throw new ContentException(fileName + ": is not valid JSON (" + e.Message + ")", e);
        }

        using (document)
        {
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
    }

    /// <summary>The message for a list element that is not an object.</summary>
    public static ContentException NotAnObject(string fileName, string kind, int position) =>
        new(fileName + ": " + kind + " #" + position.ToString(CultureInfo.InvariantCulture) + " is not an object");
}
