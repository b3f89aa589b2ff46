/*
 * Drives a headless game with taps and drags picked by a seeded random source. Act rolls once for
 * a kind of move, and the helpers find their targets in the live scene, record the move in the
 * Last properties and let the host run the frames. Helpers that return false have found nothing to
 * act on, and Act then tries the next kind. Callers read the Last properties after Act returns,
 * before the next call overwrites them.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Shop;

namespace Hatchery.Bot;

/// <summary>
/// Plays the game through the pointer as a busy player would: hatches eggs, opens boxes, merges
/// twins, taps and moves creatures, buys in the shop and switches worlds, in a seeded random order.
/// Each <see cref="Act"/> is one such move and the frames it takes.
/// </summary>
public sealed class ScriptedPlayer
{
    private readonly HeadlessHost host;
    /// <summary>
    /// The order and number of draws decide the whole run for a seed, so an added or removed draw
    /// changes the later moves.
    /// </summary>
    private readonly Random random;
    /// <summary>
    /// Reused by ShownCreatures for each search, so the list it hands out holds good only until its
    /// next call.
    /// </summary>
    private readonly List<FusionMaterial> creatures = [];

    public ScriptedPlayer(HeadlessHost host, int seed)
    {
        this.host = host;
#pragma warning disable RS0030 // The player's own choices, seeded, apart from the game's random source.
        random = new Random(seed);
#pragma warning restore RS0030
    }

    /// <summary>What the last move was, for messages.</summary>
    public string LastMove { get; private set; } = "none";

    /// <summary>Set when the last move was buying, with the coins it cost (0 when refused).</summary>
    public ulong LastPrice { get; private set; }

    /// <summary>True when the last move merged two creatures into the first species of the next world.</summary>
    public bool LastMergeCrossedWorlds { get; private set; }

    /// <summary>
    /// Needs a running game: the null check is only silenced here, so use without a GameManager
    /// throws.
    /// </summary>
    private static GameManager Manager => GameManager.instance!;

    /// <summary>Makes one move.</summary>
    public void Act()
    {
        // Cleared before any return, so a move that is neither a purchase nor a merge does not
        // carry over the values of an earlier one.
        LastPrice = 0;
        LastMergeCrossedWorlds = false;
        // While a fusion is being presented the player only lets ten frames pass, and draws no
        // random number.
        if (FusionGate.instance is { IsPresenting: true })
        {
            LastMove = "watch the presentation";
            host.StepFrames(10);
            return;
        }

        // The limits are cumulative: 20 in 100 for eggs, 15 for boxes, 27 for merging, 8 for
        // tapping, 5 for moving, 15 for buying, 5 for switching and 5 for waiting. A move that
        // finds no target falls through to the next, since its roll is below the later limits too.
        // A roll of 10 with no eggs tries a box, a merge, a tap and a move, and ends in the shop.
        var roll = random.Next(100);
        if (roll < 20 && TapOne(GameManager.eggs, "hatch an egg"))
        {
            return;
        }

        if (roll < 35 && TapOne(GameManager.gifts, "open a box"))
        {
            return;
        }

        if (roll < 62 && Merge())
        {
            return;
        }

        if (roll < 70 && TapCreature())
        {
            return;
        }

        if (roll < 75 && MoveCreature())
        {
            return;
        }

        if (roll < 90)
        {
            Buy();
            return;
        }

        if (roll < 95)
        {
            SwitchWorld();
            return;
        }

        LastMove = "wait";
        // Waits from 0.5 s up to just under 3 s of game time.
        host.Advance(0.5 + (random.NextDouble() * 2.5));
    }

    private bool TapOne(List<SceneObject> objects, string move)
    {
        // Objects hidden in the scene stay in the manager's lists but cannot be tapped, so they
        // are left out before the draw.
        var shown = objects.FindAll(o => o.ActiveInHierarchy);
        if (shown.Count == 0)
        {
            return false;
        }

        LastMove = move;
        host.Tap(shown[random.Next(shown.Count)].Position);
        return true;
    }

    private List<FusionMaterial> ShownCreatures()
    {
        creatures.Clear();
        Runtime.FindObjectsOfType(creatures);
        return creatures;
    }

    private bool Merge()
    {
        var shown = ShownCreatures();
        // Takes the first matching pair in search order and draws nothing. A creature without a
        // finalObject has nothing to merge into and is passed over.
        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
            {
                if (shown[i].data.objectID == shown[j].data.objectID && shown[i].finalObject != null)
                {
                    var a = shown[i];
                    var b = shown[j];
                    LastMove = "merge two " + a.data.objectID;
                    // Worked out before the drag, while both creatures are sure to be there to
                    // read.
                    LastMergeCrossedWorlds = GameManager.GetWorldByObjectID(a.finalObject!.data.objectID) != GameManager.GetWorldByObjectID(a.data.objectID);
                    host.Drag(a.Object.Position, b.Object.Position, frames: 6);
                    return true;
                }
            }
        }

        return false;
    }

    private bool TapCreature()
    {
        var shown = ShownCreatures();
        if (shown.Count == 0)
        {
            return false;
        }

        var creature = shown[random.Next(shown.Count)];
        LastMove = "tap a " + creature.data.objectID;
        host.Tap(creature.Object.Position);
        return true;
    }

    private bool MoveCreature()
    {
        var shown = ShownCreatures();
        if (shown.Count == 0)
        {
            return false;
        }

        var creature = shown[random.Next(shown.Count)];
        LastMove = "move a " + creature.data.objectID;
        // A spot on the board with x from -1.5 to 1.5 and y from -2 to 2.
        var to = new Vector3((float)((random.NextDouble() * 3) - 1.5), (float)((random.NextDouble() * 4) - 2), 0f);
        host.Drag(creature.Object.Position, to, frames: 6);
        return true;
    }

    /// <summary>Opens the shop, buys a row it can see (cheap rows more often), and closes it again.</summary>
    private void Buy()
    {
        var shopButton = BuyAnimalBtn.instance;
        // The search includes inactive objects because the store has to be found while it is still
        // closed.
        var store = Runtime.FindObjectOfType<StoreManager>(includeInactive: true);
        if (shopButton == null || store == null)
        {
            LastMove = "no shop";
            host.StepFrames();
            return;
        }

        TapUi(shopButton.button);
        host.StepFrames();
        var rows = store.visibleItemsArray;
        LastMove = "look in the shop";
        if (rows.Count > 0)
        {
            // Cubing the draw favours the front of the list: with 10 rows a draw of 0.5 gives
            // 0.125 and row 1, and 0.9 gives 0.729 and row 7. The Min keeps the index inside the
            // list.
            var row = rows[Math.Min(rows.Count - 1, (int)(Math.Pow(random.NextDouble(), 3) * rows.Count))];
            var before = Manager.coins;
            var diamonds = random.Next(6) == 0;
            LastMove = "buy a " + row.item.objectID + (diamonds ? " with diamonds" : string.Empty);
            TapUi(diamonds ? row.btnDiamonds : row.btnCoins);
            // The coins are unsigned, so the subtraction is made only when they went down;
            // otherwise it would wrap to a huge price.
            LastPrice = before > Manager.coins ? before - Manager.coins : 0;
        }

        var close = store.Object.FindChild("CloseButton")?.GetBehaviour<UiButton>();
        if (close != null)
        {
            TapUi(close);
        }
        else
        {
            // Without a close button the store is closed directly, so it does not stay open over
            // the next moves.
            store.Close();
        }

        host.StepFrames();
    }

    private void SwitchWorld()
    {
        var tabs = EggsIcons.Find();
        LastMove = "switch worlds";
        if (tabs == null)
        {
            host.StepFrames();
            return;
        }

        var open = new List<int>();
        for (var i = 0; i < tabs.icons.Count; i++)
        {
            // Only worlds the tabs report as open are candidates; the index is zero-based, and the
            // message adds one.
            if (tabs.IsOpen(i))
            {
                open.Add(i);
            }
        }

        if (open.Count == 0)
        {
            host.StepFrames();
            return;
        }

        var world = open[random.Next(open.Count)];
        LastMove = "show world " + (world + 1);
        var tab = tabs.icons[world].GetBehaviour<UiButton>()!;
        TapUi(tab);
    }

    /// <summary>
    /// Taps the middle of the button's image on the screen, so the press takes the pointer's path
    /// and not a direct call. The button must have a target image.
    /// </summary>
    private void TapUi(UiButton button) => host.TapScreen(button.TargetImage!.Rect.ScreenRect.Center);
}
