using System.Text.Json;
using Hatchery.Engine.Assets;

namespace Hatchery.Game.Content;

/// <summary>
/// Reads the typed fields of one object of a content file (a species, an achievement, one of its
/// levels), turning every missing, repeated, unknown or mistyped field into a
/// <see cref="ContentException"/> that names the file and the object.
/// </summary>
internal sealed class ContentFieldReader
{
    private readonly string fileName;
    private readonly Dictionary<string, JsonElement> fields = new(StringComparer.Ordinal);

    // kind: what the object is, as messages name it ("species", "achievement"); position: its place
    // in its list from 1, for an object without a name; idField: the text field that names it.
    public ContentFieldReader(string fileName, JsonElement entry, string kind, int position, string idField)
    {
        this.fileName = fileName;
        Label = kind + " #" + position.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string? repeated = null;
        foreach (var property in entry.EnumerateObject())
        {
            if (!fields.TryAdd(property.Name, property.Value))
            {
                repeated ??= property.Name;
            }
        }

        if (fields.TryGetValue(idField, out var id) && id.ValueKind == JsonValueKind.String)
        {
            Label = kind + " '" + id.GetString() + "'";
        }

        if (repeated != null)
        {
            throw Fail("has the field '" + repeated + "' twice");
        }
    }

    /// <summary>How messages name the object: by its id field when it has one, else by position.</summary>
    public string Label { get; }

    public ContentException Fail(string problem) => new(fileName + ": " + Label + " " + problem);

    public string Text(string name)
    {
        var value = Take(name);
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Mistyped(name, "a text");
    }

    public ulong Amount(string name)
    {
        var value = Take(name);
        return value.ValueKind == JsonValueKind.Number && value.TryGetUInt64(out var result)
            ? result
            : throw Mistyped(name, "a whole number from 0 to " + ulong.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public int WholeNumber(string name)
    {
        var value = Take(name);
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var result)
            ? result
            : throw Mistyped(name, "a whole number");
    }

    public double Number(string name)
    {
        var value = Take(name);
        return value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var result) && double.IsFinite(result)
            ? result
            : throw Mistyped(name, "a number");
    }

    public float SingleNumber(string name)
    {
        var value = Take(name);
        return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var result) && float.IsFinite(result)
            ? result
            : throw Mistyped(name, "a number");
    }

    /// <summary>A list field: the elements are read by the caller, which knows what they hold.</summary>
    public JsonElement List(string name)
    {
        var value = Take(name);
        return value.ValueKind == JsonValueKind.Array ? value : throw Mistyped(name, "a list");
    }

    public bool Flag(string name)
    {
        var value = Take(name);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Mistyped(name, "true or false"),
        };
    }

    /// <summary>Called after every known field has been read: anything left over is a typo or a stray field.</summary>
    public void RejectUnknownFields()
    {
        foreach (var name in fields.Keys)
        {
            throw Fail("has an unknown field '" + name + "'");
        }
    }

    private JsonElement Take(string name)
    {
        if (!fields.Remove(name, out var value))
        {
            throw Fail("has no field '" + name + "'");
        }

        return value;
    }

    private ContentException Mistyped(string name, string expected) =>
        Fail("field '" + name + "' must be " + expected);
}
