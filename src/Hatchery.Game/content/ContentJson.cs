using System.Text.Json;
using Hatchery.Engine.Assets;

namespace Hatchery.Game.Content;

/// <summary>Reading a JSON content file, each failure a <see cref="ContentException"/> that names the file.</summary>
internal static class ContentJson
{
    private static readonly JsonDocumentOptions options = new()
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

    /// <summary>The parsed text; <paramref name="fileName"/> is the name the message gives.</summary>
    public static JsonDocument Parse(string json, string fileName)
    {
        try
        {
            return JsonDocument.Parse(json, options);
        }
        catch (JsonException e)
        {
            throw new ContentException(fileName + ": is not valid JSON (" + e.Message + ")", e);
        }
    }
}
