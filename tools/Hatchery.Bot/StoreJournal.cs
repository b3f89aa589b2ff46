using System.Text.Json;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Board;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;

namespace Hatchery.Bot;

/// <summary>
/// Prints, every frame, each key of the save store whose value changed, after a line with the
/// game time: "t SECONDS", then "k KEY VALUE" (the value as a JSON string) or "x KEY" for a key
/// gone, and "b BOARD" when the board itself changed (see <see cref="BoardText"/>). Whoever kills
/// the process can then tell what the store and the board held at any moment before.
/// </summary>
public sealed class StoreJournal : Behaviour
{
    private readonly TextWriter output;
    private readonly Dictionary<string, string> seen = new(StringComparer.Ordinal);
    private readonly List<string> gone = [];
    private readonly List<FusionMaterial> creatures = [];
    private readonly List<GiftBox> boxes = [];
    private double lastTime = double.NegativeInfinity;
    private string? lastBoard;

    public StoreJournal(TextWriter output)
    {
        this.output = output;
    }

    protected override void FrameStep()
    {
        var pairs = GameData.pairs;
        if (pairs == null)
        {
            return;
        }

        var now = Time.TimeAsDouble;
        var stamped = false;
        foreach (var (key, value) in pairs)
        {
            if (seen.TryGetValue(key, out var old) && old == value)
            {
                continue;
            }

            Stamp(now, ref stamped);
            seen[key] = value;
            output.Write("k " + key + " " + JsonSerializer.Serialize(value) + "\n");
        }

        gone.Clear();
        foreach (var key in seen.Keys)
        {
            if (!pairs.ContainsKey(key))
            {
                gone.Add(key);
            }
        }

        foreach (var key in gone)
        {
            Stamp(now, ref stamped);
            seen.Remove(key);
            output.Write("x " + key + "\n");
        }

        var text = Board();
        if (text != lastBoard)
        {
            Stamp(now, ref stamped);
            lastBoard = text;
            output.Write("b " + text + "\n");
        }

        if (!stamped && now - lastTime >= 0.1)
        {
            Stamp(now, ref stamped);
        }

        if (stamped)
        {
            output.Flush();
        }
    }

    /// <summary>
    /// The board's content as one text: "c:" + species for each creature and "b:" + species for each
    /// unopened box, in every world, sorted; positions and eggs left out.
    /// </summary>
    public static string BoardText(IEnumerable<string> creatureSpecies, IEnumerable<string> boxSpecies) =>
        string.Join(" ", creatureSpecies.Select(c => "c:" + c).Concat(boxSpecies.Select(b => "b:" + b)).Order(StringComparer.Ordinal));

    private string Board()
    {
        creatures.Clear();
        boxes.Clear();
        var manager = GameManager.instance;
        if (manager == null)
        {
            return lastBoard ?? string.Empty;
        }

        foreach (var world in manager.worlds)
        {
            world.Object.GetBehavioursInChildren(creatures, includeInactive: true);
            world.Object.GetBehavioursInChildren(boxes, includeInactive: true);
        }

        return BoardText(creatures.Select(c => c.data.objectID), boxes.Select(b => b.objectID));
    }

    private void Stamp(double now, ref bool stamped)
    {
        if (stamped)
        {
            return;
        }

        stamped = true;
        lastTime = now;
        output.Write("t " + now.ToString("R", System.Globalization.CultureInfo.InvariantCulture) + "\n");
    }
}
