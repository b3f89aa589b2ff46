/*
 * Holds a species object's properties in a dictionary that shrinks as they are read. The
 * constructor fills it and settles the label used in messages; each typed read then takes its
 * field out through Take and checks the JSON kind and range. RejectUnknownFields treats whatever
 * remains as unknown, so it must come after the last read. The values still belong to their
 * JsonDocument, which must stay undisposed until reading ends.
 */
using System.Text.Json;
using Hatchery.Engine.Assets;

namespace Hatchery.Game.Content;

/// <summary>
/// Reads the typed fields of one species object of the species file, turning every missing,
/// repeated, unknown or mistyped field into a <see cref="ContentException"/> that names the file
/// and the species.
/// </summary>
internal sealed class SpeciesFieldReader
{
    private readonly string fileName;
    private readonly Dictionary<string, JsonElement> fields = new(StringComparer.Ordinal);

    public SpeciesFieldReader(string fileName, JsonElement entry, int position)
    {
        this.fileName = fileName;
        Label = "species #" + position.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Only remembered here and thrown once the label is settled, so the message can name the
        // species by its objectID.
        string? repeated = null;
        foreach (var property in entry.EnumerateObject())
        {
            if (!fields.TryAdd(property.Name, property.Value))
            {
                repeated ??= property.Name;
            }
        }

        // Looks without removing, so objectID can still be read as a field later. One that is not
        // a string leaves the position label in place.
        if (fields.TryGetValue("objectID", out var id) && id.ValueKind == JsonValueKind.String)
        {
            Label = "species '" + id.GetString() + "'";
        }

        if (repeated != null)
        {
            throw Fail("has the field '" + repeated + "' twice");
        }
    }

    /// <summary>How messages name the species: by its objectID when it has one, else by position.</summary>
    public string Label { get; }

    public ContentException Fail(string problem) => new(fileName + ": " + Label + " " + problem);

    public string Text(string name)
    {
        var value = Take(name);
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Mistyped(name, "a text");
    }

    /// <summary>
    /// The kind is tested first because TryGetUInt64 throws on an element that is not a number; for
    /// -1 or 1.5 it returns false.
    /// </summary>
    public ulong Coins(string name)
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

    /// <summary>
    /// The finite test catches overflow: 1e39 fits a double but becomes infinity as a float, so it
    /// is refused here and accepted by Number.
    /// </summary>
    public float SingleNumber(string name)
    {
        var value = Take(name);
        return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var result) && float.IsFinite(result)
            ? result
            : throw Mistyped(name, "a number");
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
        // The first leftover name ends the loop by throwing; an empty dictionary passes.
        foreach (var name in fields.Keys)
        {
            throw Fail("has an unknown field '" + name + "'");
        }
    }

    /// <summary>
    /// Removing the field marks it as read, so asking for the same name twice fails as if it were
    /// missing.
    /// </summary>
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
