/*
 * Drives the headless game one move at a time, through taps, drags and key presses on the host.
 * Act calls Move, which first deals with a presentation or a reward panel that is showing, and
 * otherwise rolls a number to choose among the helpers. A helper that returns false found nothing
 * to act on and passes the same roll on to the next choice. LastMove and LastMergeCrossedWorlds
 * describe the move just made, for the caller to read between calls. The scene must be loaded
 * before the first Act, since the moves look their targets up in it.
 */
using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Progress;
using Hatchery.Game.Rewards;
using Hatchery.Game.Shop;

namespace Hatchery.Bot;

/// <summary>
/// Plays the game through the pointer as a busy player would: hatches eggs, opens boxes, merges
/// twins, taps and moves creatures, buys in the shop, switches worlds, takes boosts, taps the
/// delivery button, collects achievements, opens the chest and takes (or doubles, through an ad)
/// the comeback bonus and the chest's reward, in a seeded random order.
/// Each <see cref="Act"/> is one such move and the frames it takes.
/// </summary>
public sealed class ScriptedPlayer
{
    private readonly HeadlessHost host;
    private readonly Random random;
    /// <summary>
    /// Scratch list that ShownCreatures refills and hands out itself, so a second call overwrites
    /// what the first returned.
    /// </summary>
    private readonly List<FusionMaterial> creatures = [];
    private readonly List<UiButton> buttons = [];

    /// <summary>
    /// The host stays the caller's: it is used here but not disposed.
    /// </summary>
    public ScriptedPlayer(HeadlessHost host, int seed)
    {
        this.host = host;
#pragma warning disable RS0030 // The player's own choices, seeded, apart from the game's random source.
        // With its own generator, a choice made here draws nothing from the game's sequence.
        // Adding or reordering draws in this class still changes every later move for a given
        // seed.
        random = new Random(seed);
#pragma warning restore RS0030
    }

    /// <summary>What the last move was, for messages.</summary>
    public string LastMove { get; private set; } = "none";

    /// <summary>True when the last move merged two creatures into the first species of the next world.</summary>
    public bool LastMergeCrossedWorlds { get; private set; }

    /// <summary>Makes one move; afterwards the player holds on to nothing of the scene.</summary>
    public void Act()
    {
        try
        {
            Move();
        }
        finally
        {
            // In a finally block, so the lists are emptied even when a move throws.
            creatures.Clear();
            buttons.Clear();
        }
    }

    private void Move()
    {
        // Only Merge sets this flag, so without the reset it would stay true through later moves
        // of other kinds.
        LastMergeCrossedWorlds = false;
        if (FusionGate.instance is { IsPresenting: true })
        {
            LastMove = "watch the presentation";
            host.StepFrames(10);
            return;
        }

        // The reward panels come before the roll, so while one is showing the move is spent
        // answering it. One time in three, on average, the player picks doubling.
        if (ComebackBonus.instance is { Object.ActiveInHierarchy: true } comeback)
        {
            var doubled = random.Next(3) == 0;
            LastMove = doubled ? "double the comeback bonus" : "take the comeback bonus";
            TapUi(doubled ? comeback.doubleReward : comeback.takeIt);
            return;
        }

        if (RandomReward.instance is { Object.ActiveInHierarchy: true } chestReward)
        {
            var doubled = random.Next(3) == 0;
            LastMove = doubled ? "double the chest's reward" : "take the chest's reward";
            TapUi(doubled ? chestReward.doubleReward : chestReward.takeIt);
            return;
        }

        // The roll is 0 to 99 and the limits are cumulative: with eggs, boxes and twins about, 18
        // in 100 moves hatch, 13 open a box and 25 merge. A failed choice falls through, because a
        // low roll also passes the later limits: a roll of 5 with no egg, box or creature shown
        // ends in Buy. Changing one limit therefore shifts the share of its neighbour too.
        var roll = random.Next(100);
        if (roll < 18 && TapOne(GameManager.eggs, "hatch an egg"))
        {
            return;
        }

        if (roll < 31 && TapOne(GameManager.gifts, "open a box"))
        {
            return;
        }

        if (roll < 56 && Merge())
        {
            return;
        }

        if (roll < 63 && TapCreature())
        {
            return;
        }

        if (roll < 67 && MoveCreature())
        {
            return;
        }

        if (roll < 79)
        {
            Buy();
            return;
        }

        if (roll < 84)
        {
            SwitchWorld();
            return;
        }

        if (roll < 88)
        {
            TapBoost();
            return;
        }

        if (roll < 92 && SpawnTimerButton.Find() is { } delivery)
        {
            LastMove = "tap the delivery button";
            TapUi(delivery.spawnBtn);
            return;
        }

        if (roll < 95)
        {
            CollectAchievements();
            return;
        }

        // A locked or hidden chest turns rolls of 95 and 96 into the wait below.
        if (roll < 97 && ChestTimer.instance is { } chest && chest.Object.ActiveInHierarchy && !chest.IsLocked)
        {
            LastMove = "open the chest";
            TapUi(chest.chestButton);
            return;
        }

        LastMove = "wait";
        // Lets 0.5 to just under 3 seconds of game time pass.
        host.Advance(0.5 + (random.NextDouble() * 2.5));
    }

    private bool TapOne(List<SceneObject> objects, string move)
    {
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
        SceneRunner.FindObjectsOfType(creatures);
        return creatures;
    }

    /// <summary>
    /// Takes the first pair found instead of a random one. A species with no finalObject has
    /// nothing to merge into and is skipped.
    /// </summary>
    private bool Merge()
    {
        var shown = ShownCreatures();
        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
            {
                if (shown[i].data.objectID == shown[j].data.objectID && shown[i].finalObject != null)
                {
                    var a = shown[i];
                    var b = shown[j];
                    LastMove = "merge two " + a.data.objectID;
                    // Worked out before the drag, while both creatures are still there to read, by
                    // comparing the world of the species they make with their own.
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
        // A random point with x from -1.5 to 1.5 and y from -2 to 2, so draws of 0.5 and 0.5 give
        // the middle, (0, 0).
        var to = new Vector3((float)((random.NextDouble() * 3) - 1.5), (float)((random.NextDouble() * 4) - 2), 0f);
        host.Drag(creature.Object.Position, to, frames: 6);
        return true;
    }

    /// <summary>Opens the shop, buys a row it can see (cheap rows more often), and closes it again.</summary>
    private void Buy()
    {
        var shopButton = BuyAnimalBtn.instance;
        // The search includes inactive objects so that it finds the shop while it is closed.
        var store = SceneRunner.FindObjectOfType<StoreManager>(includeInactive: true);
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
            // Cubing the draw favours low indexes: with 10 rows, a draw of 0.5 becomes 0.125 and
            // picks index 1, and 0.9 becomes 0.729 and picks index 7. Math.Min keeps the index on
            // the last row at most.
            var row = rows[Math.Min(rows.Count - 1, (int)(Math.Pow(random.NextDouble(), 3) * rows.Count))];
            var diamonds = random.Next(6) == 0;
            // Names the attempt: neither the price nor the balance is checked before the tap.
            LastMove = "buy a " + row.item.objectID + (diamonds ? " with diamonds" : string.Empty);
            TapUi(diamonds ? row.btnDiamonds : row.btnCoins);
        }

        var close = store.Object.FindChild("CloseButton")?.GetBehaviour<UiButton>();
        if (close != null)
        {
            TapUi(close);
        }
        else
        {
            // Without a close button the shop is closed directly, so that it does not stay open
            // into the next move.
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

        // Holds tab indexes, counted from 0, while LastMove counts worlds from 1. The world
        // already on show can be drawn again.
        var open = new List<int>();
        for (var i = 0; i < tabs.icons.Count; i++)
        {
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

    /// <summary>Taps one of the reward strip's boost buttons.</summary>
    private void TapBoost()
    {
        buttons.Clear();
        SceneRunner.FindObjectsOfType(buttons);
        // Boost buttons are recognised by object name alone, so a button's name must match its
        // boost's Look.ButtonName exactly or it is never tapped.
        buttons.RemoveAll(b => !TimedBoosts.All.Any(boost => boost.Look.ButtonName == b.Object.Name));
        LastMove = "no boost button";
        if (buttons.Count == 0)
        {
            host.StepFrames();
            return;
        }

        var button = buttons[random.Next(buttons.Count)];
        LastMove = "tap " + button.Object.Name;
        TapUi(button);
    }

    /// <summary>Opens the achievements, taps every row whose reward is ready, and closes them again.</summary>
    private void CollectAchievements()
    {
        var panel = SceneRunner.FindObjectOfType<AchievementsManager>(includeInactive: true);
        LastMove = "look at the achievements";
        if (panel == null)
        {
            host.StepFrames();
            return;
        }

        host.PressKey(Key.A);
        host.StepFrames();
        foreach (var row in panel.itemsArray)
        {
            // Checked row by row just before the tap, since each tap may change the rows after it.
            if (row.Object.ActiveInHierarchy && row.button.Interactable)
            {
                LastMove = "collect an achievement";
                TapUi(row.button);
            }
        }

        host.PressKey(Key.Backspace);
        host.StepFrames();
        // Closes the panel directly if it is still active after the key press.
        if (panel.Object.ActiveSelf)
        {
            panel.Close();
        }
    }

    /// <summary>
    /// Aims at the centre of the button's image in screen coordinates, unlike the taps and drags on
    /// creatures, which pass scene positions. The button must have a TargetImage, or this throws.
    /// </summary>
    private void TapUi(UiButton button) => host.TapScreen(button.TargetImage!.Rect.ScreenRect.Center);
}
