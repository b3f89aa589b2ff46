using System.Text;
using System.Text.Json;

namespace Hatchery.Game.Data;

/// <summary>
/// One board object as the once-a-second save takes it: its position cut to 3 decimals (halves to
/// even) and its species. A value, so taking a board allocates nothing; the list's text is made
/// when it is read or by the writer, exactly as the board lists are written otherwise.
/// </summary>
public readonly record struct BoardRecord(double X, double Y, string ObjectID)
{
    /// <summary>The keys of the board lists, whose record buffers are made once, up front, so that no save allocates them during play.</summary>
    public static readonly string[] ListKeys = [SaveKeys.SCENE_OBJECTS, SaveKeys.SCENE_BOXES, SaveKeys.SCENE_EGGS];

    /// <summary>Records a buffer holds before it grows: five full worlds, each twice over.</summary>
    public const int BufferCapacity = 160;

    private const string ListHead = "{\"items\":[";
    private const string ListTail = "]}";

    /// <summary>A buffer of records for each board list, made up front.</summary>
    public static Dictionary<string, List<BoardRecord>> Buffers()
    {
        var buffers = new Dictionary<string, List<BoardRecord>>(StringComparer.Ordinal);
        foreach (var key in ListKeys)
        {
            buffers[key] = new List<BoardRecord>(BufferCapacity);
        }

        return buffers;
    }

    public static BoardRecord Of(float x, float y, string objectID) =>
        new(Math.Round((double)x, 3, MidpointRounding.ToEven), Math.Round((double)y, 3, MidpointRounding.ToEven), objectID);

    /// <summary>The JSON text of one record: {"pos_x":..,"pos_y":..,"objectID":".."}.</summary>
    public static string RecordText(ObjectInfo info) => JsonSerializer.Serialize(info, SaveJson.Default.ObjectInfo);

    /// <summary>The stored form of a list: empty for none, else the records inside {"items":[ ]}.</summary>
    public static string ListText(List<string> records)
    {
        if (records.Count == 0)
        {
            return string.Empty;
        }

        var text = new StringBuilder(ListHead);
        for (var i = 0; i < records.Count; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            text.Append(records[i]);
        }

        return text.Append(ListTail).ToString();
    }

    /// <summary>The stored form of a list of records, the same text the list of their record texts gives.</summary>
    public static string ListText(List<BoardRecord> records)
    {
        var texts = new List<string>(records.Count);
        for (var i = 0; i < records.Count; i++)
        {
            var r = records[i];
            texts.Add(RecordText(new ObjectInfo { pos_x = r.X, pos_y = r.Y, objectID = r.ObjectID }));
        }

        return ListText(texts);
    }
}
