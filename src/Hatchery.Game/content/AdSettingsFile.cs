/*
 * Turns the ad settings JSON into a checked AdSettings, or throws a ContentException at the first
 * problem found. Parse walks the tree from the root down, wrapping each object in a Fields reader
 * that hands out a value and strikes it off. Service reads what both services share, while AdUnits
 * demands a unit for each name in AdPlacements.All. An object's RejectUnknown has to come after
 * its last read, since a field not yet taken counts as unknown.
 */
using System.Globalization;
using System.Text.Json;
using Hatchery.Engine.Assets;

namespace Hatchery.Game.Content;

/// <summary>
/// Reads and checks the advertisement settings file as a whole, so a broken file stops start-up
/// with one message naming the file and the problem instead of failing at the first ad.
/// </summary>
public static class AdSettingsFile
{
    /// <summary>
    /// Keys match exactly, so "None" is refused. The error text in Service spells out the same four
    /// words and has to change along with this table.
    /// </summary>
    private static readonly Dictionary<string, AdFailure> failures = new(StringComparer.Ordinal)
    {
        ["none"] = AdFailure.None,
        ["load"] = AdFailure.FailsToLoad,
        ["show"] = AdFailure.FailsToShow,
        ["error"] = AdFailure.FinishesWithError,
    };

    public static AdSettings Load(string path)
    {
        return Parse(ContentJson.ReadText(path), path);
    }

    /// <summary>Checks settings text; <paramref name="fileName"/> is the name the messages give.</summary>
    public static AdSettings Parse(string json, string fileName)
    {
        // The elements held by Fields are views into this document and die with it, so all values
        // are copied out as strings, numbers and flags before the block ends.
        using (var document = ContentJson.Parse(json, fileName))
        {
            var root = new Fields(fileName, "the file", document.RootElement);
            var settings = new AdSettings { enabled = root.Flag("enabled") };
            var first = root.Object("first");
            settings.first = Service(first);
            settings.adUnits = AdUnits(first.Object("adUnits"));
            // Only now have the shared fields and adUnits both been taken; checking before either
            // read would reject a good file.
            first.RejectUnknown();
            var second = root.Object("second");
            settings.second = Service(second);
            settings.gameId = second.Identifier("gameId");
            second.RejectUnknown();
            root.RejectUnknown();
            return settings;
        }
    }

    /// <summary>
    /// Takes only the four shared fields and leaves the rest, so the caller can read adUnits or
    /// gameId from the same reader before rejecting leftovers.
    /// </summary>
    private static AdServiceSettings Service(Fields service)
    {
        var settings = new AdServiceSettings
        {
            loadSeconds = service.Number("loadSeconds", 0f, 60f),
            fillRate = service.Number("fillRate", 0f, 1f),
            adSeconds = service.Number("adSeconds", 1f, 60f),
        };
        var failure = service.Text("failure");
        settings.failure = failures.TryGetValue(failure, out var mode)
            ? mode
            : throw service.Fail("field 'failure' must be one of none, load, show, error (not '" + failure + "')");
        return settings;
    }

    /// <summary>
    /// Units must differ because AdSettings.PlacementOf looks a placement up by its unit and
    /// returns the first match.
    /// </summary>
    private static Dictionary<string, string> AdUnits(Fields units)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var placement in AdPlacements.All)
        {
            var unit = units.Identifier(placement);
            foreach (var (other, otherUnit) in result)
            {
                if (otherUnit == unit)
                {
                    throw units.Fail("gives '" + placement + "' the ad unit of '" + other + "'; every placement needs its own");
                }
            }

            result[placement] = unit;
        }

        units.RejectUnknown();
        return result;
    }

    /// <summary>The fields of one object of the file; each is taken once, and what is left over is an error.</summary>
    private sealed class Fields
    {
        private readonly string fileName;
        private readonly string label;
        private readonly Dictionary<string, JsonElement> fields = new(StringComparer.Ordinal);

        public Fields(string fileName, string label, JsonElement element)
        {
            this.fileName = fileName;
            this.label = label;
            // Fail builds its message from fileName and label, so both are set before this check.
            if (element.ValueKind != JsonValueKind.Object)
            {
                throw Fail("must be an object");
            }

            foreach (var property in element.EnumerateObject())
            {
                // A JSON document keeps repeated names, so a second one is caught here rather than
                // silently replacing the first.
                if (!fields.TryAdd(property.Name, property.Value))
                {
                    throw Fail("has the field '" + property.Name + "' twice");
                }
            }
        }

        /// <summary>
        /// Builds the exception without throwing it, which lets callers write it as a throw
        /// expression.
        /// </summary>
        public ContentException Fail(string problem) => new(fileName + ": " + label + " " + problem);

        public Fields Object(string name) => new(fileName, "'" + name + "'", Take(name));

        public bool Flag(string name) => Take(name).ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail("field '" + name + "' must be true or false"),
        };

        public string Text(string name)
        {
            var value = Take(name);
            return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Fail("field '" + name + "' must be a text");
        }

        /// <summary>A text that names something at a service: not empty, no spaces around it.</summary>
        public string Identifier(string name)
        {
            var text = Text(name);
            return text.Length > 0 && text.Trim() == text ? text : throw Fail("field '" + name + "' must be a non-empty text without spaces around it");
        }

        public float Number(string name, float min, float max)
        {
            var value = Take(name);
            // Both bounds are allowed: with 0 to 1, 1 passes and 1.5 fails. A number too large for
            // a float fails here too.
            return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var result) && result >= min && result <= max
                ? result
                : throw Fail("field '" + name + "' must be a number from " + min.ToString(CultureInfo.InvariantCulture) + " to " + max.ToString(CultureInfo.InvariantCulture));
        }

        public void RejectUnknown()
        {
            // Throws on the first leftover name; the loop body never runs when everything was
            // taken.
            foreach (var name in fields.Keys)
            {
                throw Fail("has an unknown field '" + name + "'");
            }
        }

        /// <summary>
        /// Removing is what marks a field as read, so asking twice for one name fails as if it were
        /// missing.
        /// </summary>
        private JsonElement Take(string name) => fields.Remove(name, out var value) ? value : throw Fail("has no field '" + name + "'");
    }
}
