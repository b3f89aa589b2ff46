using System.Buffers;
using System.Text.Json;

namespace Hatchery.Game.Data;

/// <summary>
/// The text of data.json: how the store is laid out when written and how it is read back.
/// Pure text work; the disk is handled by <see cref="SaveFileWriter"/> and <see cref="SaveFileLoader"/>.
/// </summary>
internal static class SaveFileText
{
    private const string Head = "{\n\t\"pairs\":[";
    private const string PairOpen = "\n\t\t{\n\t\t\t\"k\":\"";
    private const string PairMiddle = "\",\n\t\t\t\"v\":\"";
    private const string PairClose = "\"\n\t\t}";
    private const string Tail = "\n\t]\n}";

    private const string HexDigits = "0123456789abcdef";

    /// <summary>The characters a JSON string cannot hold as they are: the quote, the backslash and the control characters.</summary>
    private static readonly SearchValues<char> needEscaping = SearchValues.Create(
        "\"\\\u0000\u0001\u0002\u0003\u0004\u0005\u0006\u0007\b\t\n\u000b\f\r\u000e\u000f\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001a\u001b\u001c\u001d\u001e\u001f");

    /// <summary>Lays out the whole file for <paramref name="pairs"/> into <paramref name="text"/>.</summary>
    public static void Build(IReadOnlyList<KeyValuePair<string, string>> pairs, SaveFileLayout text)
    {
        text.Clear();
        text.Append(Head);
        for (var i = 0; i < pairs.Count; i++)
        {
            AppendPair(text, pairs[i], i == 0);
        }

        text.Append(Tail);
    }

    private static void AppendPair(SaveFileLayout text, KeyValuePair<string, string> pair, bool first)
    {
        if (!first)
        {
            text.Append(',');
        }

        text.Append(PairOpen);
        AppendEscaped(text, pair.Key, keepEscapedQuotes: false);
        text.Append(PairMiddle);
        AppendEscaped(text, pair.Value, keepEscapedQuotes: IsJsonText(pair.Value));
        text.Append(PairClose);
    }

    /// <summary>
    /// Board lists (values starting with "{") carry quotes, some of them already escaped; each
    /// quote without a backslash before it gets one and a backslash-quote pair stays as it is.
    /// </summary>
    private static bool IsJsonText(string value) => value.Length > 0 && value[0] == '{';

    /// <summary>
    /// Writes a key or value as the inside of a JSON string, escaping the standard way only the
    /// characters that need it; a text without quotes, backslashes or control characters comes
    /// out unchanged. With <paramref name="keepEscapedQuotes"/> a backslash followed by a quote is
    /// written as it is, so a board list escaped before it was stored is not escaped twice.
    /// </summary>
    private static void AppendEscaped(SaveFileLayout text, string value, bool keepEscapedQuotes)
    {
        var runStart = 0;
        var i = value.AsSpan().IndexOfAny(needEscaping);
        while (i >= 0)
        {
            var c = value[i];
            var keep = keepEscapedQuotes && ((c == '\\' && i + 1 < value.Length && value[i + 1] == '"') || (c == '"' && i > 0 && value[i - 1] == '\\'));
            if (!keep)
            {
                text.Append(value.AsSpan(runStart, i - runStart));
                runStart = i + 1;
                AppendEscape(text, c);
            }

            var next = value.AsSpan(i + 1).IndexOfAny(needEscaping);
            i = next < 0 ? -1 : i + 1 + next;
        }

        text.Append(value.AsSpan(runStart));
    }

    private static void AppendEscape(SaveFileLayout text, char c)
    {
        switch (c)
        {
            case '"':
                text.Append("\\\"");
                break;
            case '\\':
                text.Append("\\\\");
                break;
            case '\n':
                text.Append("\\n");
                break;
            case '\r':
                text.Append("\\r");
                break;
            case '\t':
                text.Append("\\t");
                break;
            case '\b':
                text.Append("\\b");
                break;
            case '\f':
                text.Append("\\f");
                break;
            default:
                text.Append("\\u00");
                text.Append(HexDigits[c >> 4]);
                text.Append(HexDigits[c & 0xF]);
                break;
        }
    }

    /// <summary>
    /// True when the file <paramref name="utf8"/> reads back to <paramref name="pairs"/> in order,
    /// each value as a reload gives it (a board list loses the backslash of every backslash-quote
    /// pair; any other text comes back unchanged); else false with the first difference. The bytes
    /// must have the very shape the store writes, which the loader reads, and are read in place:
    /// the check allocates nothing unless it fails.
    /// </summary>
    public static bool ReadsBack(ReadOnlySpan<byte> utf8, IReadOnlyList<KeyValuePair<string, string>> pairs, out string problem)
    {
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        var count = 0;
        try
        {
            if (!Next(ref reader, JsonTokenType.StartObject) || !NextName(ref reader, "pairs"u8) || !Next(ref reader, JsonTokenType.StartArray))
            {
                problem = "no \"pairs\" list";
                return false;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.StartObject)
            {
                if (count == pairs.Count)
                {
                    problem = "the text holds more than " + StoredText.FromInt(pairs.Count) + " pairs";
                    return false;
                }

                var (key, value) = pairs[count++];
                if (!NextName(ref reader, "k"u8) || !NextText(ref reader, key, board: false)
                    || !NextName(ref reader, "v"u8) || !NextText(ref reader, value, IsJsonText(value))
                    || !Next(ref reader, JsonTokenType.EndObject))
                {
                    problem = "\"" + key + "\" would not read back as written";
                    return false;
                }
            }

            if (reader.TokenType != JsonTokenType.EndArray || !Next(ref reader, JsonTokenType.EndObject) || reader.Read())
            {
                problem = "not the layout of a save file";
                return false;
            }
        }
        catch (JsonException e)
        {
            problem = "not readable as JSON pairs: " + e.Message;
            return false;
        }

        if (count != pairs.Count)
        {
            problem = "the text holds " + StoredText.FromInt(count) + " pairs, not " + StoredText.FromInt(pairs.Count);
            return false;
        }

        problem = string.Empty;
        return true;
    }

    private static bool Next(ref Utf8JsonReader reader, JsonTokenType type) => reader.Read() && reader.TokenType == type;

    private static bool NextName(ref Utf8JsonReader reader, ReadOnlySpan<byte> name) =>
        Next(ref reader, JsonTokenType.PropertyName) && reader.ValueTextEquals(name);

    /// <summary>The next token is a string that reads back as <paramref name="expected"/> (as a board list reads back, with <paramref name="board"/>).</summary>
    private static bool NextText(ref Utf8JsonReader reader, string expected, bool board)
    {
        if (!Next(ref reader, JsonTokenType.String))
        {
            return false;
        }

        // Unescaped, a string has at most as many characters as its bytes in the file. The
        // characters are read into a pooled array, so the check allocates nothing once warm.
        var room = reader.HasValueSequence ? (int)reader.ValueSequence.Length : reader.ValueSpan.Length;
        var chars = ArrayPool<char>.Shared.Rent(room);
        try
        {
            var read = chars.AsSpan(0, reader.CopyString(chars));
            return board ? IsReadBackBoard(read, expected) : read.SequenceEqual(expected);
        }
        finally
        {
            ArrayPool<char>.Shared.Return(chars);
        }
    }

    /// <summary>
    /// True when <paramref name="read"/> is <paramref name="stored"/> with every backslash-quote
    /// pair, from left to right, read as a bare quote: what a board list is after a reload.
    /// </summary>
    private static bool IsReadBackBoard(ReadOnlySpan<char> read, string stored)
    {
        var r = 0;
        for (var s = 0; s < stored.Length; s++, r++)
        {
            if (stored[s] == '\\' && s + 1 < stored.Length && stored[s + 1] == '"')
            {
                s++;
            }

            if (r == read.Length || read[r] != stored[s])
            {
                return false;
            }
        }

        return r == read.Length;
    }

    /// <summary>
    /// Parses a file text into <paramref name="into"/> (cleared first), in file order; a key
    /// that appears twice keeps its first position and its last value. False, with a short
    /// reason, when the text is not JSON or not the shape the store writes.
    /// </summary>
    public static bool TryParse(string text, OrderedDictionary<string, string> into, out string problem)
    {
        into.Clear();
        SavedDataParserPairs? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize(text, SaveJson.Default.SavedDataParserPairs);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            problem = "not readable as JSON pairs: " + e.Message;
            return false;
        }

        if (parsed?.pairs is null)
        {
            problem = "no \"pairs\" list";
            return false;
        }

        foreach (var pair in parsed.pairs)
        {
            if (pair?.k is null || pair.v is null)
            {
                into.Clear();
                problem = "a pair without \"k\" or \"v\" text";
                return false;
            }

            into[pair.k] = pair.v;
        }

        problem = string.Empty;
        return true;
    }
}
