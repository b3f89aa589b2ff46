using System.Text;
using System.Text.Json;
using Hatchery.Game.Board;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;

namespace Hatchery.Game.Core;

/// <summary>
/// The saved board: the creatures and the unopened gift boxes of every world, each list kept as a
/// short JSON text under its own key and read back once at start-up. Eggs are not saved.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The key of the creature list.</summary>
    public const string CreaturesKey = "Sceneobjects";

    /// <summary>The key of the gift box list.</summary>
    public const string BoxesKey = "scene_boxes";

    private const string ListHead = "{\"items\":[";
    private const string ListTail = "]}";

    private readonly List<FusionMaterial> savedCreatures = [];
    private readonly List<GiftBox> savedBoxes = [];
    private readonly List<string> savedRecords = [];

    /// <summary>Writes every creature of every world (shown or hidden) under "Sceneobjects", then the boxes.</summary>
    public void SaveObjects()
    {
        savedRecords.Clear();
        for (var w = 0; w < worlds.Count; w++)
        {
            savedCreatures.Clear();
            worlds[w].Object.GetBehavioursInChildren(savedCreatures, includeInactive: true);
            for (var i = 0; i < savedCreatures.Count; i++)
            {
                savedCreatures[i].SaveObjectInfo();
                savedRecords.Add(RecordText(savedCreatures[i].objectInfo!));
            }
        }

        savedCreatures.Clear();
        GameData.SetString(CreaturesKey, ListText(savedRecords));
        SaveBoxes();
    }

    /// <summary>Writes every unopened gift box of every world under "scene_boxes"; opened boxes are detached and left out.</summary>
    public void SaveBoxes()
    {
        savedRecords.Clear();
        for (var w = 0; w < worlds.Count; w++)
        {
            savedBoxes.Clear();
            worlds[w].Object.GetBehavioursInChildren(savedBoxes, includeInactive: true);
            for (var i = 0; i < savedBoxes.Count; i++)
            {
                savedBoxes[i].SaveObjectInfo();
                savedRecords.Add(RecordText(savedBoxes[i].objectInfo!));
            }
        }

        savedBoxes.Clear();
        GameData.SetString(BoxesKey, ListText(savedRecords));
    }

    /// <summary>Puts the objects of the list saved under the key back on the board, in their species' worlds.</summary>
    public void InitSceneObjects(string key)
    {
        if (!GameData.HasKey(key))
        {
            return;
        }

        var value = GameData.GetString(key, string.Empty);
        if (value.Length == 0)
        {
            return;
        }

        var items = value.Substring(ListHead.Length, value.Length - ListHead.Length - ListTail.Length);
        foreach (var raw in items.Split("},"))
        {
            var piece = raw.EndsWith('}') ? raw : raw + "}";
            if (piece == "}")
            {
                continue;
            }

            var info = JsonSerializer.Deserialize(piece, SaveJson.Default.ObjectInfo)!;
            if (key == BoxesKey)
            {
                var box = SpawnBox(info.objectID);
                box.Object.Position = new System.Numerics.Vector3((float)info.pos_x, (float)info.pos_y, 0f);
                box.Object.SetActive(true);
            }
            else if (key == CreaturesKey)
            {
                var creature = SpawnAnimal(info.objectID);
                if (creature != null)
                {
                    creature.Object.Position = new System.Numerics.Vector3((float)info.pos_x, (float)info.pos_y, 0f);
                    creature.Object.SetActive(true);
                }
            }
        }
    }

    /// <summary>The JSON text of one record: {"pos_x":..,"pos_y":..,"objectID":".."}.</summary>
    private static string RecordText(ObjectInfo info) => JsonSerializer.Serialize(info, SaveJson.Default.ObjectInfo);

    /// <summary>The stored form of a list: empty for none, else the records inside {"items":[ ]}.</summary>
    private static string ListText(List<string> records)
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
}
