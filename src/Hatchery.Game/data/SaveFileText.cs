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

    private static readonly JsonSerializerOptions readOptions = new() { IncludeFields = true };

    /// <summary>
    /// Writes the whole file text for <paramref name="pairs"/> into <paramref name="text"/>; a key
    /// in <paramref name="numbers"/> is written with that number's decimal digits as its value.
    /// </summary>
    public static void Build(OrderedDictionary<string, string> pairs, StringBuilder text, IReadOnlyDictionary<string, ulong>? numbers = null)
    {
        text.Clear();
        text.Append(Head);
        var first = true;
        foreach (var pair in pairs)
        {
            if (!first)
            {
                text.Append(',');
            }

            first = false;
            text.Append(PairOpen);
            text.Append(pair.Key);
            text.Append(PairMiddle);
            if (numbers != null && numbers.TryGetValue(pair.Key, out var number))
            {
                // StringBuilder writes the digits in place: no text is made for the number.
                text.Append(number);
            }
            else
            {
                AppendValue(text, pair.Value);
            }

            text.Append(PairClose);
        }

        text.Append(Tail);
    }

    /// <summary>
    /// Board lists (values starting with "{") carry quotes; each quote that has no backslash
    /// before it gets one, so the file stays valid JSON. Other values are written as they are.
    /// </summary>
    private static void AppendValue(StringBuilder text, string value)
    {
        if (value.Length == 0 || value[0] != '{')
        {
            text.Append(value);
            return;
        }

        var runStart = 0;
        for (var i = 1; i < value.Length; i++)
        {
            if (value[i] == '"' && value[i - 1] != '\\')
            {
                text.Append(value, runStart, i - runStart);
                text.Append('\\');
                runStart = i;
            }
        }

        text.Append(value, runStart, value.Length - runStart);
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
            parsed = JsonSerializer.Deserialize<SavedDataParserPairs>(text, readOptions);
        }
        catch (JsonException e)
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
