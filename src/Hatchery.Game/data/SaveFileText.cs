using System.Buffers;
using System.Text;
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

    /// <summary>Writes the whole file text for <paramref name="pairs"/> into <paramref name="text"/>.</summary>
    public static void Build(IReadOnlyList<KeyValuePair<string, string>> pairs, StringBuilder text)
    {
        text.Clear();
        text.Append(Head);
        for (var i = 0; i < pairs.Count; i++)
        {
            AppendPair(text, pairs[i], i == 0);
        }

        text.Append(Tail);
    }

    private static void AppendPair(StringBuilder text, KeyValuePair<string, string> pair, bool first)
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
    private static void AppendEscaped(StringBuilder text, string value, bool keepEscapedQuotes)
    {
        var runStart = 0;
        var i = value.AsSpan().IndexOfAny(needEscaping);
        while (i >= 0)
        {
            var c = value[i];
            var keep = keepEscapedQuotes && ((c == '\\' && i + 1 < value.Length && value[i + 1] == '"') || (c == '"' && i > 0 && value[i - 1] == '\\'));
            if (!keep)
            {
                text.Append(value, runStart, i - runStart);
                runStart = i + 1;
                AppendEscape(text, c);
            }

            var next = value.AsSpan(i + 1).IndexOfAny(needEscaping);
            i = next < 0 ? -1 : i + 1 + next;
        }

        text.Append(value, runStart, value.Length - runStart);
    }

    private static void AppendEscape(StringBuilder text, char c)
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
                text.Append("\\u00").Append(HexDigits[c >> 4]).Append(HexDigits[c & 0xF]);
                break;
        }
    }

    /// <summary>
    /// The value a stored text has after a write and a reload: a board list loses the backslash
    /// of every backslash-quote pair; any other text comes back unchanged.
    /// </summary>
    public static string ReadBack(string value) =>
        IsJsonText(value) ? value.Replace("\\\"", "\"", StringComparison.Ordinal) : value;

    /// <summary>
    /// True when <paramref name="text"/> parses back to <paramref name="pairs"/> in order (each
    /// value as <see cref="ReadBack"/> gives it); else false with the first difference.
    /// </summary>
    public static bool ReadsBack(string text, IReadOnlyList<KeyValuePair<string, string>> pairs, out string problem)
    {
        var parsed = new OrderedDictionary<string, string>();
        if (!TryParse(text, parsed, out problem))
        {
            return false;
        }

        if (parsed.Count != pairs.Count)
        {
            problem = "the text holds " + StoredText.FromInt(parsed.Count) + " pairs, not " + StoredText.FromInt(pairs.Count);
            return false;
        }

        for (var i = 0; i < pairs.Count; i++)
        {
            var (key, value) = parsed.GetAt(i);
            if (!string.Equals(key, pairs[i].Key, StringComparison.Ordinal) || !string.Equals(value, ReadBack(pairs[i].Value), StringComparison.Ordinal))
            {
                problem = "\"" + pairs[i].Key + "\" would not read back as written";
                return false;
            }
        }

        return true;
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
