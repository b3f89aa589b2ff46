using Hatchery.Engine.Hosting;
using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Board;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Rewards;
using Hatchery.Game.Services;
using Hatchery.Game.Shop;

namespace Hatchery.Balance;

/// <summary>
/// A player who never hesitates: hatches every egg and opens every box as it comes, taps the
/// diamond, merges twins at once, collects every achievement, opens the chest, watches every ad
/// (the boosts, the chest's and the comeback's doubling), buys hatch speed with its diamonds and
/// makes the best-value shop buy whenever it can pay for one. Every tenth move it taps a creature for its
/// coins; with nothing else to do it looks again a second later. Each <see cref="Act"/> is one move and the game time it
/// takes; the moves go through the game's own buttons and the pointer, as a player's would.
/// </summary>
public sealed class BalancePlayer(HeadlessHost host, RunResult result)
{
    // The time a person needs to find and press a button, and to look again when nothing is to do.
    private const double ButtonSeconds = 0.5;
    private const double IdleSeconds = 1;

    // How many moves go by between two taps on a creature.
    private const int TickleEvery = 10;

    // A drag from one twin to the other takes about a second.
    private const int DragFrames = 10;

    private readonly Dictionary<string, double> worth = SpeciesWorth.Of(GameContent.Species.Species);
    private readonly List<FusionMaterial> creatures = [];
    private readonly List<ShopOffer> offers = [];
    private readonly List<CreatureItem> offered = [];
    private readonly List<Milestone> added = [];
    private readonly List<UiButton> buttons = [];
    private int moves;

    // A popup's reward is counted once, however many moves it stays open (an ad that does not load).
    private bool chestCounted;
    private bool comebackCounted;

    /// <summary>Seconds since the first start: the clock counts time away too.</summary>
    public double Now => host.Clock.RealSeconds;

    /// <summary>The milestones the last move reached.</summary>
    public IReadOnlyList<Milestone> Added => added;

    /// <summary>Makes one move and notes what it reached.</summary>
    public void Act()
    {
        added.Clear();
        if (++moves % TickleEvery == 0)
        {
            Tickle();
        }

        if (Move())
        {
            result.Waits.Busy(Now);
        }
        else
        {
            result.Waits.Idle(Now, HighestWorld());
            host.Advance(IdleSeconds);
        }

        Observe();
    }

    /// <summary>One useful move, or false when there was nothing useful to do.</summary>
    private bool Move()
    {
        if (FusionGate.instance is { IsPresenting: true } || AdServices.Screen is { IsPlaying: true })
        {
            host.Advance(ButtonSeconds);
            return true;
        }

        return Did("comeback", TakeComeback()) || Did("chest reward", TakeChestReward()) || Did("diamond", TapDiamond()) || Did("hatch", HatchEgg())
            || Did("box", OpenBox()) || Did("merge", Merge()) || Did("achievement", CollectAchievements()) || Did("chest", OpenChest())
            || Did("boost", TakeBoost()) || Did("hatch speed", UpgradeHatchSpeed()) || Did("buy", Buy());
    }

    private bool TakeComeback()
    {
        if (ComebackBonus.instance is not { Object.ActiveInHierarchy: true } comeback)
        {
            comebackCounted = false;
            return false;
        }

        if (comeback.rewardTook)
        {
            host.Advance(ButtonSeconds);
            return true;
        }

        var doubled = comeback.doubleReward.Interactable && comeback.doubleReward.Object.ActiveInHierarchy;
        if (!comebackCounted)
        {
            comebackCounted = true;
            Pay(RewardBounds.Comeback, doubled ? ComebackBonus.coinValue * 2 : ComebackBonus.coinValue);
        }

        Press(doubled ? comeback.doubleReward : comeback.takeIt);
        return true;
    }

    private bool TakeChestReward()
    {
        if (RandomReward.instance is not { Object.ActiveInHierarchy: true } chest)
        {
            chestCounted = false;
            return false;
        }

        if (chest.rewardTook)
        {
            host.Advance(ButtonSeconds);
            return true;
        }

        var doubled = chest.doubleReward.Interactable && chest.doubleReward.Object.ActiveInHierarchy;
        if (chest.addingCoins && !chestCounted)
        {
            chestCounted = true;
            var kind = GameManager.maxCoinsValue < RandomReward.MIN_COINS_BALANCE ? RewardBounds.FloorChest : RewardBounds.Chest;
            Pay(kind, doubled ? RandomReward.coinValue * 2 : RandomReward.coinValue);
        }

        Press(doubled ? chest.doubleReward : chest.takeIt);
        return true;
    }

    private bool TapDiamond()
    {
        if (Diamond.Find() is not { Object.ActiveInHierarchy: true } diamond)
        {
            return false;
        }

        host.Tap(diamond.Object.Position);
        return true;
    }

    private bool HatchEgg()
    {
        if (Shown(GameManager.eggs) is { } egg)
        {
            TapObject(egg);
            return true;
        }

        var manager = GameManager.instance!;
        foreach (var creature in AllCreatures())
        {
            if (creature.isEgg && creature.Object.ActiveSelf && ShowWorldOf(manager, creature))
            {
                TapObject(creature.Object);
                return true;
            }
        }

        return false;
    }

    private bool OpenBox()
    {
        var manager = GameManager.instance!;
        foreach (var box in GameManager.gifts)
        {
            if (!box.ActiveSelf)
            {
                continue;
            }

            var world = WorldOf(manager, box);
            if (world >= 0 && ShowWorld(manager, world))
            {
                TapObject(box);
                return true;
            }
        }

        return false;
    }

    private bool Merge()
    {
        var manager = GameManager.instance!;
        var all = AllCreatures();
        for (var i = 0; i < all.Count; i++)
        {
            var a = all[i];
            if (a.isEgg || a.finalObject == null || !a.Object.ActiveSelf || a.dragging)
            {
                continue;
            }

            var target = GameManager.GetWorldByObjectID(a.finalObject.data.objectID);
            var sameWorld = target == GameManager.GetWorldByObjectID(a.data.objectID);
            if (!sameWorld && !manager.IsEnoughSpaceInWorld(target))
            {
                continue;
            }

            for (var j = i + 1; j < all.Count; j++)
            {
                var b = all[j];
                if (b.data.objectID == a.data.objectID && b.Object.ActiveSelf && !b.dragging && b.Object.Parent == a.Object.Parent
                    && ShowWorldOf(manager, a))
                {
                    host.Drag(a.Object.Position, b.Object.Position, frames: DragFrames);
                    return true;
                }
            }
        }

        return false;
    }

    private bool CollectAchievements()
    {
        var panel = SceneRunner.FindObjectOfType<AchievementsManager>(includeInactive: true);
        if (panel == null)
        {
            return false;
        }

        var any = false;
        foreach (var row in panel.itemsArray)
        {
            var level = GameData.GetInt(AchievementDisplay.LevelKey(row.item.keyword), 0);
            if (!AchievementDisplay.CanCollect(row.item, level, LifetimeCounters.FindByKeyword(row.item.keyword)?.value ?? 0))
            {
                continue;
            }

            if (!any)
            {
                panel.Open();
                host.StepFrames();
                any = true;
            }

            var reward = row.item.achievements[level];

            if (reward.achievementRewardType == AchievementItem.AchievementType.COINS)
            {
                Pay("achievement", reward.achievementRewardAmount);
            }

            Press(row.button);
        }

        if (any)
        {
            panel.Close();
            host.StepFrames();
        }

        return any;
    }

    private bool OpenChest()
    {
        if (GameManager.firstRun || ChestTimer.instance is not { } chest || !chest.Object.ActiveInHierarchy || chest.IsLocked || !chest.chestButton.Interactable)
        {
            return false;
        }

        Press(chest.chestButton);
        return true;
    }

    private bool TakeBoost()
    {
        if (GameManager.firstRun)
        {
            return false;
        }

        buttons.Clear();
        SceneRunner.FindObjectsOfType(buttons);
        foreach (var button in buttons)
        {
            var boost = BoostOf(button.Object.Name);
            if (boost != null && !boost.running && button.Interactable)
            {
                Press(button);
                return AdServices.Screen is { IsPlaying: true } || boost.running;
            }
        }

        return false;
    }

    /// <summary>The timed boost whose reward strip button this is, or null.</summary>
    private static TimedBoost? BoostOf(string button)
    {
        foreach (var boost in TimedBoosts.All)
        {
            if (boost.Look.ButtonName == button)
            {
                return boost;
            }
        }

        return null;
    }

    private bool UpgradeHatchSpeed()
    {
        var manager = GameManager.instance!;
        if (GameManager.firstRun || Upgrades.instance is not { } upgrades || upgrades.hatchSpeedValue <= Upgrades.MIN_HATCH_SPEED_VALUE
            || !manager.IsEnaughDiamonds(upgrades.hatchSpeedPrice))
        {
            return false;
        }

        upgrades.UpgradeHatchingSpeed();
        host.Advance(ButtonSeconds);
        return true;
    }

    /// <summary>Weighs every shop row the player can see and buys the best value, through the shop panel.</summary>
    private bool Buy()
    {
        var manager = GameManager.instance!;
        offers.Clear();
        offered.Clear();
        foreach (var item in GameContent.Species.Records)
        {
            if (item.objectIDToUnlock.Length > 0 && !GameData.HasKey(SaveKeys.Discovered(item.objectIDToUnlock)))
            {
                continue;
            }

            var price = GameData.GetDouble(item.objectID + CreatureItemDisplay.PRICE_SUFFIX, item.coinsCost);
            if (Upgrades.dragonsDiscount)
            {
                price *= 1 - (CreatureItemDisplay.DISCOUNT_PERCENT / 100);
            }

            offered.Add(item);
            offers.Add(new ShopOffer(item.objectID, CreatureItemDisplay.WholeCoins(price), worth.GetValueOrDefault(item.objectID), manager.IsEnoughSpaceInWorld(GameManager.GetWorldByObjectID(item.objectID))));
        }

        var choice = BestBuy.Choose(offers, manager.coins);

        if (choice < 0 || BuyAnimalBtn.instance is not { } shopButton || !shopButton.button.Interactable)
        {
            return false;
        }

        var store = SceneRunner.FindObjectOfType<StoreManager>(includeInactive: true)!;
        Press(shopButton.button);
        host.StepFrames();
        var bought = false;
        foreach (var row in store.visibleItemsArray)
        {
            if (row.objectID == offered[choice].objectID)
            {
                var before = GameData.GetInt(SaveKeys.TOTAL_DRAGONS_BOUGHT, 0);
                Press(row.btnCoins);
                bought = GameData.GetInt(SaveKeys.TOTAL_DRAGONS_BOUGHT, 0) > before;
                break;
            }
        }

        if (store.Object.ActiveSelf)
        {
            store.Close();
            host.StepFrames();
        }

        return bought;
    }

    private bool Did(string move, bool done)
    {
        if (done)
        {
            result.Moves[move] = result.Moves.GetValueOrDefault(move) + 1;
        }

        return done;
    }

    /// <summary>Now and then the player taps a creature on screen for its coins, as a busy player does.</summary>
    private void Tickle()
    {
        creatures.Clear();
        SceneRunner.FindObjectsOfType(creatures);
        if (creatures.Count > 0)
        {
            host.Tap(creatures[moves / TickleEvery % creatures.Count].Object.Position);
        }
    }

    /// <summary>
    /// Taps an object at its centre; when another object covers the centre and takes the tap, the
    /// player taps the part still in sight, which reaches the object's own tap handler.
    /// </summary>
    private void TapObject(SceneObject target)
    {
        host.Tap(target.Position);
        if (target.ActiveSelf && target.GetBehaviour<ITapHandler>() is { } handler)
        {
            var screen = HeadlessHost.WorldToScreen(target.Position);
            handler.OnTap(new PointerEvent(screen, target.Position, default));
            host.StepFrames();
        }
    }

    private void Pay(string kind, ulong coins) => result.Rewards.Add(new RewardPaid(Now, kind, coins, GameManager.instance!.coinsSpeed));

    private void Press(UiButton button)
    {
        button.Click();
        host.Advance(ButtonSeconds);
    }

    private void Observe()
    {
        var manager = GameManager.instance!;
        foreach (var item in GameContent.Species.Records)
        {
            if (item.objectID == SpeciesCatalog.FIRST_SPECIES || GameData.HasKey(SaveKeys.Discovered(item.objectID)))
            {
                result.Milestones.Observe(item.objectID, manager.worlds.IndexOf(GameManager.GetWorldByObjectID(item.objectID)) + 1, Now, added);
            }
        }
    }

    /// <summary>The highest world open, counted from 1.</summary>
    public int HighestWorld()
    {
        var tabs = EggsIcons.Find();
        var highest = 1;
        for (var i = 0; tabs != null && i < tabs.icons.Count; i++)
        {
            if (tabs.IsOpen(i))
            {
                highest = i + 1;
            }
        }

        return highest;
    }

    private List<FusionMaterial> AllCreatures()
    {
        creatures.Clear();
        foreach (var world in GameManager.instance!.worlds)
        {
            world.Object.GetBehavioursInChildren(creatures, includeInactive: true);
        }

        return creatures;
    }

    private static SceneObject? Shown(List<SceneObject> objects)
    {
        foreach (var o in objects)
        {
            if (o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    private static int WorldOf(GameManager manager, SceneObject o)
    {
        for (var w = 0; w < manager.worlds.Count; w++)
        {
            if (o.Parent == manager.worlds[w].Object)
            {
                return w;
            }
        }

        return -1;
    }

    private bool ShowWorldOf(GameManager manager, FusionMaterial creature)
    {
        var world = WorldOf(manager, creature.Object);
        return world >= 0 && ShowWorld(manager, world);
    }

    /// <summary>Puts a world on screen through its tab; false when its tab is not open.</summary>
    private bool ShowWorld(GameManager manager, int world)
    {
        if (manager.worlds[world].Object.ActiveInHierarchy)
        {
            return true;
        }

        if (EggsIcons.Find() is not { } tabs || !tabs.IsOpen(world))
        {
            return false;
        }

        Press(tabs.icons[world].GetBehaviour<UiButton>()!);
        host.StepFrames();
        return manager.worlds[world].Object.ActiveInHierarchy;
    }
}
