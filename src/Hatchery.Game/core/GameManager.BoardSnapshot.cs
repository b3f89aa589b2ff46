using System.Numerics;
using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Platform;
using Hatchery.Game.Board;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;

namespace Hatchery.Game.Core;

/// <summary>
/// The saved board: the creatures and the unopened gift boxes of every world and the delivered
/// eggs, each list kept as a short JSON text under its own key and read back once at start-up.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The key of the creature list.</summary>
    public const string CreaturesKey = "Sceneobjects";

    /// <summary>The key of the gift box list.</summary>
    public const string BoxesKey = "scene_boxes";

    /// <summary>The key of the delivered eggs' list; a save from before eggs were kept lacks it.</summary>
    public const string EggsKey = SaveKeys.SCENE_EGGS;

    /// <summary>The species name an egg's record carries: eggs have none, and all go to the first world.</summary>
    public const string EggRecordID = "egg";

    /// <summary>
    /// The most objects a world takes back from a saved board. A merge whose result lives in the
    /// next world does not test that world's room, so a world can hold more than
    /// <see cref="MAX_OBJECTS_COUNT"/>; this bound only stops a damaged list from flooding the board.
    /// </summary>
    public const int RESTORED_OBJECTS_PER_WORLD = 2 * MAX_OBJECTS_COUNT;

    /// <summary>How many left-out records are named one by one in the log.</summary>
    private const int SKIPPED_LINES_SHOWN = 5;

    /// <summary>The copy of data.json kept when a board list was read only in part: data.json.board-N.</summary>
    private const string SkippedCopyInfix = ".board-";


    private readonly List<FusionMaterial> savedCreatures = [];
    private readonly List<GiftBox> savedBoxes = [];
    private readonly List<string> savedRecords = [];
    private readonly List<BoardRecord> liveRecords = new(BoardRecord.BufferCapacity);

    /// <summary>A creature or box came, went or was merged since the board lists were last written.</summary>
    private bool boardChanged;

    /// <summary>
    /// Notes that the board's content changed (a creature or box appeared, left or merged); the
    /// lists are written into the store at the manager's next frame step, so the autosave carries
    /// them within a second, not only when the player leaves.
    /// </summary>
    public void MarkBoardChanged() => boardChanged = true;

    /// <summary>Writes the board lists into the store when the board changed since they were last written.</summary>
    private void SaveBoardIfChanged()
    {
        if (boardChanged)
        {
            SaveObjects();
        }
    }

    /// <summary>Writes every creature of every world (shown or hidden) under "Sceneobjects", then the boxes.</summary>
    public void SaveObjects()
    {
        boardChanged = false;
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
        SaveEggs();
    }

    /// <summary>Writes the delivered eggs still on the board under "scene_eggs".</summary>
    private void SaveEggs()
    {
        savedRecords.Clear();
        for (var i = 0; i < eggs.Count; i++)
        {
            var p = eggs[i].Position;
            savedRecords.Add(RecordText(ObjectInfo.Of(p.X, p.Y, EggRecordID)));
        }

        GameData.SetString(EggsKey, ListText(savedRecords));
    }

    /// <summary>
    /// Puts the objects of the list saved under the key back on the board, in their species'
    /// worlds, each record on its own: one that does not read, names no species of the game or
    /// finds its world already holding <see cref="RESTORED_OBJECTS_PER_WORLD"/> objects is left
    /// out and logged, and a copy of data.json is kept aside before the shortened board is saved.
    /// Positions are brought back inside the visible board.
    /// </summary>
    public void InitSceneObjects(string key)
    {
        if (!GameData.HasKey(key))
        {
            return;
        }

        var reading = BoardListReader.Read(GameData.GetString(key, string.Empty));
        var skipped = reading.Problems;
        for (var i = 0; i < reading.Records.Count; i++)
        {
            var info = reading.Records[i];
            var problem = Restore(key, info);
            if (problem != null)
            {
                skipped.Add("\"" + info.objectID + "\" at (" + StoredText.FromDouble(info.pos_x) + ", " + StoredText.FromDouble(info.pos_y) + "): " + problem);
            }
        }

        if (skipped.Count > 0)
        {
            ReportSkipped(key, skipped);
        }
    }

    /// <summary>Spawns one saved object; the reason when it cannot be, else null.</summary>
    private string? Restore(string key, ObjectInfo info)
    {
        if (key == EggsKey)
        {
            if (info.objectID != EggRecordID)
            {
                return "not an egg";
            }

            if (!IsEnoughSpaceInWorld(worlds[0]))
            {
                return "the first world is full";
            }

            PlaceEgg(OnBoard(info, egg.GetBehaviour<Collider2D>()));
            return null;
        }

        if (FindTemplate(info.objectID) == null)
        {
            return "no such species";
        }

        var world = GetWorldByObjectID(info.objectID);
        if (world.ObjectCount >= RESTORED_OBJECTS_PER_WORLD)
        {
            return "its world is full";
        }

        if (key == BoxesKey)
        {
            var box = SpawnBox(info.objectID);
            box.Object.Position = OnBoard(info, box.GetBehaviour<Collider2D>());
            box.Object.SetActive(true);
        }
        else if (key == CreaturesKey)
        {
            var creature = SpawnAnimal(info.objectID)!;
            creature.Object.Position = OnBoard(info, creature.Object.GetBehaviour<Collider2D>());
            creature.Object.SetActive(true);
        }

        return null;
    }

    /// <summary>The saved position, moved inside the visible board for an object of the collider's size.</summary>
    private static Vector3 OnBoard(ObjectInfo info, Collider2D? collider)
    {
        var size = collider == null ? Vector3.Zero : new Vector3(collider.Bounds.Size, 0f);
        return ScreenPosition.ReturnInScreenPosition(new Vector3((float)info.pos_x, (float)info.pos_y, 0f), size);
    }

    /// <summary>A few lines naming what was left out, and a copy of the file as it was.</summary>
    private static void ReportSkipped(string key, List<string> skipped)
    {
        var shown = Math.Min(skipped.Count, SKIPPED_LINES_SHOWN);
        for (var i = 0; i < shown; i++)
        {
            Log.Info("GameManager: left out of \"" + key + "\": " + skipped[i]);
        }

        var more = skipped.Count > shown ? StoredText.FromInt(skipped.Count - shown) + " more left out; " : string.Empty;
        Log.Info("GameManager: \"" + key + "\": " + more + KeepCopy());
    }

    /// <summary>Copies data.json beside itself before the shortened board is saved over it; says where, or why not.</summary>
    private static string KeepCopy()
    {
        var path = Path.Combine(Application.PersistentDataPath, GameData.SAVED_DATA_FILE);
        if (!File.Exists(path))
        {
            return "there was no " + GameData.SAVED_DATA_FILE + " to copy";
        }

        return SaveFileLoader.TrySetAside(path, SkippedCopyInfix, move: false, out var result)
            ? "kept a copy of " + GameData.SAVED_DATA_FILE + " as " + result
            : result;
    }

    private static string RecordText(ObjectInfo info) => BoardRecord.RecordText(info);

    private static string ListText(List<string> records) => BoardRecord.ListText(records);

    /// <summary>
    /// Once a second: where every creature, box and egg stands now goes to the store as records
    /// (their text is made by the writer), so after a crash the walking creatures stand where they
    /// last were, not where the board last changed. A frame that writes the whole lists anyway skips it.
    /// </summary>
    private void CarryBoardPositions()
    {
        if (boardChanged)
        {
            return;
        }

        liveRecords.Clear();
        for (var w = 0; w < worlds.Count; w++)
        {
            savedCreatures.Clear();
            worlds[w].Object.GetBehavioursInChildren(savedCreatures, includeInactive: true);
            for (var i = 0; i < savedCreatures.Count; i++)
            {
                var p = savedCreatures[i].Object.Position;
                liveRecords.Add(BoardRecord.Of(p.X, p.Y, savedCreatures[i].data.objectID));
            }
        }

        savedCreatures.Clear();
        GameData.SetBoardList(CreaturesKey, liveRecords);
        liveRecords.Clear();
        for (var w = 0; w < worlds.Count; w++)
        {
            savedBoxes.Clear();
            worlds[w].Object.GetBehavioursInChildren(savedBoxes, includeInactive: true);
            for (var i = 0; i < savedBoxes.Count; i++)
            {
                var p = savedBoxes[i].Object.Position;
                liveRecords.Add(BoardRecord.Of(p.X, p.Y, savedBoxes[i].objectID));
            }
        }

        savedBoxes.Clear();
        GameData.SetBoardList(BoxesKey, liveRecords);
        liveRecords.Clear();
        for (var i = 0; i < eggs.Count; i++)
        {
            var p = eggs[i].Position;
            liveRecords.Add(BoardRecord.Of(p.X, p.Y, EggRecordID));
        }

        GameData.SetBoardList(EggsKey, liveRecords);
    }
}
