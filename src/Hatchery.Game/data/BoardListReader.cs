using System.Text.Json;

namespace Hatchery.Game.Data;

/// <summary>
/// Reads a saved board list ({"items":[record, ...]}) with a real JSON reader, so any valid JSON
/// of that shape loads (spaces, member order, escapes). Every record is taken on its own: a bad one
/// is left out with the reason, and the others still load. A list that is not valid JSON as a
/// whole (cut short, hand-edited) is searched for the records that still read on their own.
/// </summary>
public static class BoardListReader
{
    /// <summary>Reads the stored value; the empty text is the empty board.</summary>
    public static BoardListReading Read(string value)
    {
        var reading = new BoardListReading();
        if (value.Length == 0)
        {
            return reading;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(value);
        }
        catch (JsonException e)
        {
            Salvage(value, reading, e.Message);
            return reading;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("items", out var items) || items.ValueKind != JsonValueKind.Array)
            {
                reading.Problems.Add("the list has no \"items\" array");
                return reading;
            }

            var index = 0;
            foreach (var element in items.EnumerateArray())
            {
                index++;
                Take(element, index, reading);
            }
        }

        return reading;
    }

    private static void Take(JsonElement element, int index, BoardListReading reading)
    {
        if (TryRecord(element, out var record, out var problem))
        {
            reading.Records.Add(record);
        }
        else
        {
            reading.Problems.Add("record " + StoredText.FromInt(index) + ": " + problem);
        }
    }

    /// <summary>A record is an object with two numbers "pos_x" and "pos_y" and a text "objectID"; other members are ignored.</summary>
    private static bool TryRecord(JsonElement element, out ObjectInfo record, out string problem)
    {
        record = new ObjectInfo();
        if (element.ValueKind != JsonValueKind.Object)
        {
            problem = "not an object";
            return false;
        }

        if (!TryNumber(element, "pos_x", out record.pos_x, out problem) || !TryNumber(element, "pos_y", out record.pos_y, out problem))
        {
            return false;
        }

        if (!element.TryGetProperty("objectID", out var id) || id.ValueKind != JsonValueKind.String)
        {
            problem = "\"objectID\" is missing or not a text";
            return false;
        }

        record.objectID = id.GetString()!;
        problem = string.Empty;
        return true;
    }

    private static bool TryNumber(JsonElement element, string name, out double value, out string problem)
    {
        value = 0;
        if (!element.TryGetProperty(name, out var member) || member.ValueKind != JsonValueKind.Number)
        {
            problem = "\"" + name + "\" is missing or not a number";
            return false;
        }

        if (!member.TryGetDouble(out value) || !double.IsFinite(value))
        {
            problem = "\"" + name + "\" is out of range";
            return false;
        }

        problem = string.Empty;
        return true;
    }

    /// <summary>
    /// A list that does not parse: every brace pair inside the first "[" is read as a record on
    /// its own. Records are flat, so an opening brace inside a record means the one before it was
    /// cut short; that one is dropped and the new one taken.
    /// </summary>
    private static void Salvage(string value, BoardListReading reading, string why)
    {
        reading.Problems.Add("the list is not valid JSON (" + why + ")");
        var start = value.IndexOf('[', StringComparison.Ordinal);
        if (start < 0)
        {
            return;
        }

        var index = 0;
        var open = -1;
        for (var i = start + 1; i < value.Length; i++)
        {
            if (value[i] == '{')
            {
                if (open >= 0)
                {
                    index++;
                    reading.Problems.Add("record " + StoredText.FromInt(index) + ": cut short");
                }

                open = i;
            }
            else if (value[i] == '}' && open >= 0)
            {
                index++;
                TakePiece(value.Substring(open, i - open + 1), index, reading);
                open = -1;
            }
        }

        if (open >= 0)
        {
            reading.Problems.Add("record " + StoredText.FromInt(index + 1) + ": cut short");
        }
    }

    private static void TakePiece(string piece, int index, BoardListReading reading)
    {
        try
        {
            using var document = JsonDocument.Parse(piece);
            Take(document.RootElement, index, reading);
        }
        catch (JsonException)
        {
            reading.Problems.Add("record " + StoredText.FromInt(index) + ": not valid JSON");
        }
    }
}
