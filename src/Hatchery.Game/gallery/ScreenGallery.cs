using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Randomness;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Board;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Rewards;
using Hatchery.Game.Scenes;
using Hatchery.Game.Settings;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Gallery;

/// <summary>
/// Every screen of the game as the screenshot gallery shows it, each arranged into the state a
/// reviewer wants to see: the title, the first start, and the board of each world holding a
/// creature of every species of that world.
/// </summary>
public static class ScreenGallery
{
    /// <summary>The landscape window of the wide shots: 16:9, inside the virtual display the gallery runs on.</summary>
    private const int LandscapeWidth = 1280;

    private const int LandscapeHeight = 720;

    public static IReadOnlyList<GalleryShot> Shots()
    {
        var shots = new List<GalleryShot>
        {
            new("title", StartSceneBuilder.Name, SettleSeconds: 1.5f),
            new("game-first-start", Scene1Builder.Name, SettleSeconds: 1.5f),
        };
        for (var world = 0; world < GameContent.Species.Worlds.Count; world++)
        {
            var w = world;
            shots.Add(new GalleryShot("world" + (w + 1), Scene1Builder.Name, () => FillWorld(w), 2f));
        }

        shots.Add(new GalleryShot("shop-first-game", Scene1Builder.Name, OpenShopInFirstGame, 1f));
        shots.Add(new GalleryShot("gift-box-first-game", Scene1Builder.Name, BuyInFirstGame, 1.5f));
        shots.Add(new GalleryShot("tutorial-drag", Scene1Builder.Name, OpenGiftInFirstGame, 1.2f));
        shots.Add(new GalleryShot("box-flying", Scene1Builder.Name, BuyInFirstGame, 0.3f));
        shots.Add(new GalleryShot("shop", Scene1Builder.Name, () => OpenShop(throughWorld: 2, scroll: 0f), 1f));
        shots.Add(new GalleryShot("shop-discount", Scene1Builder.Name, () =>
        {
            AdRewards.Pay(RewardedAdManager.SUPER_DISCOUNT, popupToShow: null);
            OpenShop(throughWorld: 1, scroll: 0f);
        }, 1f));
        shots.Add(new GalleryShot("shop-scrolled", Scene1Builder.Name, () => OpenShop(throughWorld: 4, scroll: 2300f), 1f));
        shots.Add(new GalleryShot("fusion-circling", Scene1Builder.Name, () => MergeForDiscovery("lvl3"), 0.6f));
        shots.Add(new GalleryShot("fusion-reveal", Scene1Builder.Name, () => MergeForDiscovery("lvl3"), 2.2f));
        shots.Add(new GalleryShot("fusion-long-name", Scene1Builder.Name, () => MergeForDiscovery("lvl27"), 2.2f));
        shots.Add(new GalleryShot("fusion-counter", Scene1Builder.Name, MergeTowardDiamond, 1.5f));
        shots.Add(new GalleryShot("board-diamond", Scene1Builder.Name, DiamondOnTheBoard, 1.2f));
        shots.Add(new GalleryShot("upgrades", Scene1Builder.Name, OpenUpgrades, 1f));
        shots.Add(new GalleryShot("board-full", Scene1Builder.Name, FillBoard, 1.5f));
        shots.Add(new GalleryShot("board-full-settled", Scene1Builder.Name, PileBoard, 6f));
        shots.Add(new GalleryShot("held-dragon-twins", Scene1Builder.Name, HoldOverTwins, 0.6f));
        shots.Add(new GalleryShot("refused-merge", Scene1Builder.Name, RefuseMerge, 0.08f));
        shots.Add(new GalleryShot("merge-income", Scene1Builder.Name, MergeKnownSpecies, 0.45f));
        shots.Add(new GalleryShot("egg-cracking", Scene1Builder.Name, TapEgg, 0.25f));
        shots.Add(new GalleryShot("refused-purchase", Scene1Builder.Name, RefusePurchase, 1f));
        shots.Add(new GalleryShot("encyclopedia-first-world", Scene1Builder.Name, () => OpenEncyclopedia(throughWorld: 0, page: 2), 1f));
        shots.Add(new GalleryShot("encyclopedia-silhouettes", Scene1Builder.Name, OpenEncyclopediaEarly, 1f));
        shots.Add(new GalleryShot("encyclopedia-longest-name", Scene1Builder.Name, () => OpenEncyclopedia(throughWorld: 4, page: LongestPage(c => c.name.Length)), 1f));
        shots.Add(new GalleryShot("encyclopedia-longest-description", Scene1Builder.Name, () => OpenEncyclopedia(throughWorld: 4, page: LongestPage(c => c.longDescription.Length)), 1f));
        shots.Add(new GalleryShot("reward-strip", Scene1Builder.Name, () => FillWorld(0), 1f));
        shots.Add(new GalleryShot("boosts-running", Scene1Builder.Name, GrantAllBoosts, 9f));
        shots.Add(new GalleryShot("delivery-other-world", Scene1Builder.Name, () => FillWorld(2), 1f));
        shots.Add(new GalleryShot("delivery-other-world-tapped", Scene1Builder.Name, TapOtherWorldDisc, 1f));
        shots.Add(new GalleryShot("comeback", Scene1Builder.Name, () => ComeBack(TimeSpan.FromHours(1), extraIncome: 0), 1f));
        shots.Add(new GalleryShot("settings", Scene1Builder.Name, () => OpenSettings(), 1f));
        shots.Add(new GalleryShot("settings-title", StartSceneBuilder.Name, () => OpenSettings(), 1f));
        shots.Add(new GalleryShot("settings-larger-text", Scene1Builder.Name, () => OpenSettings().Switch(SaveKeys.LargerText).Click(), 1f));
        shots.Add(new GalleryShot("larger-text-board", Scene1Builder.Name, () =>
        {
            FillWorld(1);
            PlayerSettings.largerText = true;
            PlayerSettings.Apply();
        }, 1f));
        shots.Add(new GalleryShot("larger-text-boosts", Scene1Builder.Name, () =>
        {
            GrantAllBoosts();
            PlayerSettings.largerText = true;
            PlayerSettings.Apply();
        }, 1f, LandscapeWidth, LandscapeHeight));
        shots.Add(new GalleryShot("settings-exported", Scene1Builder.Name, () => OpenSettings().Export(), 1f));
        shots.Add(new GalleryShot("settings-import-refused", Scene1Builder.Name, ImportDamaged, 1f));
        shots.Add(new GalleryShot("statistics", Scene1Builder.Name, OpenStatistics, 1f));
        shots.Add(new GalleryShot("backups", Scene1Builder.Name, () => OpenBackups(), 1f));
        shots.Add(new GalleryShot("backups-confirm", Scene1Builder.Name, () => OpenBackups().Ask(1), 1f));
        shots.Add(new GalleryShot("comeback-large", Scene1Builder.Name, () => ComeBack(TimeSpan.FromHours(3), extraIncome: 987_654_321_000), 1f));
        shots.Add(new GalleryShot("comeback-largest", Scene1Builder.Name, ComeBackRichest, 1f));
        shots.Add(new GalleryShot("upgrades-largest", Scene1Builder.Name, OpenUpgradesAtTheirLargest, 1f));
        shots.Add(new GalleryShot("achievements", Scene1Builder.Name, OpenAchievements, 1f));
        shots.Add(new GalleryShot("achievement-collected", Scene1Builder.Name, CollectAchievement, 0.35f));
        shots.Add(new GalleryShot("tutorial-first", Scene1Builder.Name, TapInertInFirstGame, 0.6f));
        shots.Add(new GalleryShot("locked-world-hint", Scene1Builder.Name, TapLockedWorld, 0.6f));
        shots.Add(new GalleryShot("landscape-title", StartSceneBuilder.Name, SettleSeconds: 1.5f, WindowWidth: LandscapeWidth, WindowHeight: LandscapeHeight));
        shots.Add(new GalleryShot("landscape-world", Scene1Builder.Name, () => FillWorld(1), 2f, LandscapeWidth, LandscapeHeight));
        shots.AddRange(RewardShots.Shots(w => FillWorld(w)));
        return shots;
    }

    /// <summary>The settings panel, opened with its gear.</summary>
    private static SettingsPanel OpenSettings()
    {
        var panel = SceneRunner.FindObjectOfType<SettingsPanel>(includeInactive: true)!;
        panel.Open();
        return panel;
    }

    /// <summary>An import of a file cut short: the panel says why it was refused.</summary>
    private static void ImportDamaged()
    {
        File.WriteAllText(SaveTransfer.DefaultPath, "{\"pairs\":[{\"k\":\"coins\",\"v\":\"12");
        OpenSettings().Import();
    }

    /// <summary>A player a few hours into the game, reading the statistics page.</summary>
    private static void OpenStatistics()
    {
        FillWorld(1);
        GameData.total_play_time = (3 * 3600) + (25 * 60);
        GameData.SetInt("session_num", 14);
        GameData.SetString("avg_fps", "59.7");
        GameData.SetInt(LifetimeCounters.TOTAL_DRAGONS_HATCHED, 1_284);
        GameData.SetInt(LifetimeCounters.TOTAL_DRAGONS_BOUGHT, 342);
        GameData.SetInt(LifetimeCounters.TOTAL_DRAGONS_MERGED, 1_503);
        GameData.SetString(LifetimeCounters.TOTAL_DRAGONS_TAPS, "12045");
        GameData.SetInt(LifetimeCounters.TOTAL_EGG_DELIVERY_TAPS, 2_210);
        GameData.SetInt(LifetimeCounters.TOTAL_CHEST_OPENED, 37);
        GameData.SetInt(LifetimeCounters.TOTAL_DISCOVERED_SPECIES, 9);
        OpenSettings().statistics.Open();
    }

    /// <summary>The backups list with five kept saves of the last hours.</summary>
    private static BackupsPage OpenBackups()
    {
        FillWorld(0);
        var manager = GameManager.instance!;
        for (var i = 5; i >= 1; i--)
        {
            manager.AddCoins((ulong)(1_000_000 * i * i), false);
            SaveBackups.TakeAt(Time.Now.AddHours(-i));
        }

        var page = OpenSettings().backups;
        page.Open();
        return page;
    }

    /// <summary>A player who watched the ads of every boost a moment ago.</summary>
    private static void GrantAllBoosts()
    {
        FillWorld(0);
        foreach (var boost in TimedBoosts.All)
        {
            AdRewards.Pay(boost.Placement, popupToShow: null);
        }
    }

    /// <summary>A player back after some time away, looking at the comeback offer.</summary>
    private static void ComeBack(TimeSpan away, ulong extraIncome)
    {
        FillWorld(0);
        var manager = GameManager.instance!;
        manager.worlds[0].coinSpeed += extraIncome;
        manager.coinsSpeed += extraIncome;
        GameData.SetString(SaveKeys.LAST_PLAY_TIME, GameData.TimeToText(Time.Now - away));
        manager.AddComebackBonus();
    }


    /// <summary>
    /// A player a while into the game: the species row can be collected, the hatching and merging
    /// rows are on their way, the chest row is finished, the others are where a new player stands.
    /// </summary>
    private static void OpenAchievements()
    {
        FillWorld(1);
        (string Key, int Value, int Level)[] progress =
        [
            (LifetimeCounters.TOTAL_DISCOVERED_SPECIES, 11, 2),
            (LifetimeCounters.TOTAL_DRAGONS_HATCHED, 137, 2),
            (LifetimeCounters.TOTAL_DRAGONS_MERGED, 61, 2),
            (LifetimeCounters.TOTAL_DRAGONS_BOUGHT, 9, 1),
            (LifetimeCounters.TOTAL_DRAGONS_TAPS, 12, 0),
            (LifetimeCounters.TOTAL_CHEST_OPENED, 104, 5),
        ];
        foreach (var (key, value, level) in progress)
        {
            GameData.SetInt(key, value);
            GameData.SetInt(AchievementDisplay.LevelKey(key), level);
            LifetimeCounters.FindByKeyword(key)!.Load(GameDataCounterStore.Instance);
        }

        SceneRunner.FindObjectOfType<AchievementsManager>(includeInactive: true)!.Open();
    }

    /// <summary>The achievements panel a moment after a level is collected: the "+N" rising from its button.</summary>
    private static void CollectAchievement()
    {
        OpenAchievements();
        SceneRunner.FindObjectsOfType<AchievementDisplay>().Find(d => d.keyword == LifetimeCounters.TOTAL_DISCOVERED_SPECIES)!.Collect();
    }

    /// <summary>The first game: a tap on the upgrades button, which the tutorial still holds, says why.</summary>
    private static void TapInertInFirstGame() =>
        SceneRunner.FindObjectsOfType<Shell.InteractibleButtonBolean>().Find(b => b.Object.Name == UpgradesBuilder.ButtonName)!.OnTap(default);

    /// <summary>A player in the third world taps the small delivery disc: it says where and when the next egg arrives.</summary>
    private static void TapOtherWorldDisc()
    {
        FillWorld(2);
        GameManager.instance!.CallLater(() => SceneRunner.FindObjectOfType<Shell.OtherWorldDelivery>()!.disc.Click(), 0.1f);
    }

    /// <summary>A player in the second world taps the third world's locked tab: it says what opens it.</summary>
    private static void TapLockedWorld()
    {
        FillWorld(1);
        EggsIcons.Find()!.icons[Within(2)].GetBehaviour<Shell.TabLock>()!.OnTap(default);
    }

    /// <summary>A player who discovered every species up to a world, reading one page of the encyclopedia.</summary>
    private static void OpenEncyclopedia(int throughWorld, int page)
    {
        throughWorld = Within(throughWorld);
        FillWorld(throughWorld);
        for (var world = 0; world < throughWorld; world++)
        {
            foreach (var id in SpeciesOf(world))
            {
                GameData.SetString(SaveKeys.Discovered(id), SaveKeys.DISCOVERED_FLAG);
            }
        }

        SceneRunner.FindObjectOfType<Dragonpedia>(includeInactive: true)!.Open();

        // Once the panel has started, paged forward with its next button as a player would.
        GameManager.instance!.CallLater(
            () =>
            {
                for (var i = 0; i < page; i++)
                {
                    Dragonpedia.NextItem();
                }
            },
            0.05f);
    }

    /// <summary>A new player with three species found, on the second page: the rest of the first world shows as silhouettes.</summary>
    private static void OpenEncyclopediaEarly()
    {
        GameManager.instance!.FinishTutorial();
        GameData.SetString(SaveKeys.Discovered("lvl2"), SaveKeys.DISCOVERED_FLAG);
        GameData.SetString(SaveKeys.Discovered("lvl3"), SaveKeys.DISCOVERED_FLAG);
        SceneRunner.FindObjectOfType<Dragonpedia>(includeInactive: true)!.Open();
        GameManager.instance.CallLater(Dragonpedia.NextItem, 0.05f);
    }

    /// <summary>The index of the species with the longest of some text (with every species discovered, its page).</summary>
    private static int LongestPage(Func<CreatureItem, int> length)
    {
        var species = GameContent.Species.Species;
        var longest = 0;
        for (var i = 1; i < species.Count; i++)
        {
            if (length(species[i].data) > length(species[longest].data))
            {
                longest = i;
            }
        }

        return longest;
    }

    /// <summary>The first game after the first hatch: the shop open, the pointer on the first coin button.</summary>
    private static void OpenShopInFirstGame()
    {
        GameManager.eggs[0].GetBehaviour<Egg>()!.OnTap(default);
        SceneRunner.FindObjectOfType<StoreManager>(includeInactive: true)!.Open();
    }

    /// <summary>The first game after the first purchase: the gift box on the board with the tap hint on it.</summary>
    private static void BuyInFirstGame()
    {
        var egg = GameManager.eggs[0].GetBehaviour<Egg>()!;
        OpenShopInFirstGame();

        // A player cannot buy before the hatch's pointer shows; here both happen in one frame.
        egg.CancelDelayedCalls();
        SceneRunner.FindObjectOfType<StoreManager>()!.itemsArray[0].BuyAnimalWithCoins();
    }

    /// <summary>The first game after the gift is opened: the hand slides from the hatched creature to the bought one, with its words.</summary>
    private static void OpenGiftInFirstGame()
    {
        BuyInFirstGame();
        GameManager.instance!.CallLater(() => GameManager.gifts[0].GetBehaviour<GiftBox>()!.OnTap(default), 0.1f);
    }

    /// <summary>A player who discovered every species up to a world, with the shop open and scrolled down.</summary>
    private static void OpenShop(int throughWorld, float scroll)
    {
        throughWorld = Within(throughWorld);
        var manager = GameManager.instance!;
        manager.FinishTutorial();
        for (var world = 0; world <= throughWorld; world++)
        {
            foreach (var id in SpeciesOf(world))
            {
                GameData.SetString(SaveKeys.Discovered(id), SaveKeys.DISCOVERED_FLAG);
            }
        }

        GameData.SetDouble(SaveKeys.Price("lvl1"), 1234);
        GameData.SetString(SaveKeys.DiamondPrice("lvl2"), "12");
        manager.AddCoins(98_765_432, true);
        GameManager.AddDiamond(250);
        var store = SceneRunner.FindObjectOfType<StoreManager>(includeInactive: true)!;
        store.Open();
        store.scrollView!.ScrollOffset = scroll;
    }

    /// <summary>The largest amounts a save holds (coins, diamonds, income), back after ten years: every amount in its short text.</summary>
    private static void ComeBackRichest()
    {
        var manager = GameManager.instance!;
        manager.AddCoins(ulong.MaxValue, true);
        GameManager.AddDiamond(int.MaxValue);
        ComeBack(TimeSpan.FromDays(3650), extraIncome: ulong.MaxValue / 1000);
    }

    /// <summary>The upgrades panel with the largest prices and collecting time a save holds.</summary>
    private static void OpenUpgradesAtTheirLargest()
    {
        GameManager.instance!.FinishTutorial();
        GameData.SetInt(SaveKeys.HATCH_SPEED_PRICE, int.MaxValue);
        GameData.SetInt(SaveKeys.COLLECTING_TIME_PRICE, int.MaxValue);
        GameData.SetInt(SaveKeys.COLLECTING_TIME_VALUE, int.MaxValue);
        SceneRunner.FindObjectOfType<Upgrades>(includeInactive: true)!.Open();
    }

    /// <summary>A player with a few diamonds and one hatch speed level bought, the upgrades panel open.</summary>
    private static void OpenUpgrades()
    {
        GameManager.instance!.FinishTutorial();
        GameData.SetInt(SaveKeys.HATCH_SPEED_VALUE, 11);
        GameData.SetInt(SaveKeys.HATCH_SPEED_PRICE, 2);
        GameManager.AddDiamond(25);
        SceneRunner.FindObjectOfType<Upgrades>(includeInactive: true)!.Open();
    }

    /// <summary>A first world holding all sixteen board objects: the delivery waits and says so, the fill reads 16/16.</summary>
    private static void FillBoard()
    {
        var manager = GameManager.instance!;
        manager.FinishTutorial();
        manager.AddCoins(5_000, true);
        var species = SpeciesOf(0);
        MadeOnTheWay(species[2]);
        for (var i = 0; manager.IsEnoughSpaceInWorld(manager.worlds[0]); i++)
        {
            var creature = manager.SpawnAnimal(species[i % 3])!;
            creature.Object.SetParent(manager.worlds[0].Object);
            var wanted = new Vector3(-0.95f + (i % 4 * 0.63f), 0.75f - (i / 4 * 0.55f), 0f);
            creature.Object.Position = ScreenPosition.ReturnInScreenPosition(wanted, creature.BoundsSize());
            creature.Object.SetActive(true);
        }

        manager.CountSpawnedItems();
        manager.RecalculateCoinsSpeed();
    }

    /// <summary>Sixteen creatures put down in a heap in the middle of the first world, a few seconds later: they have spread out.</summary>
    private static void PileBoard()
    {
        var manager = GameManager.instance!;
        manager.FinishTutorial();
        HideEggs();
        manager.AddCoins(5_000, true);
        var species = SpeciesOf(0);
        MadeOnTheWay(species[^1]);
        for (var i = 0; manager.IsEnoughSpaceInWorld(manager.worlds[0]); i++)
        {
            var creature = manager.SpawnAnimal(species[i % species.Count])!;
            creature.Object.Position = new Vector3(GameRandom.Range(-0.4f, 0.4f), GameRandom.Range(-0.4f, 0.4f), 0f);
            creature.Object.SetActive(true);
        }

        manager.CountSpawnedItems();
        manager.RecalculateCoinsSpeed();
    }

    /// <summary>A board of a few species of the first world, spread out, its creatures standing still.</summary>
    private static List<FusionMaterial> SpreadBoard(string[] species)
    {
        var manager = GameManager.instance!;
        manager.FinishTutorial();
        HideEggs();
        manager.AddCoins(5_000, true);
        var made = new List<FusionMaterial>();
        foreach (var id in species)
        {
            MadeOnTheWay(id);
        }

        for (var i = 0; i < species.Length; i++)
        {
            var creature = manager.SpawnAnimal(species[i])!;
            creature.Object.Position = new Vector3(-0.95f + (i % 4 * 0.63f), 0.6f - (i / 4 * 0.62f), 0f);
            creature.Object.SetActive(true);
            creature.walkTimer = 1000f;
            made.Add(creature);
        }

        manager.CountSpawnedItems();
        manager.RecalculateCoinsSpeed();
        return made;
    }

    private static readonly string[] MixedBoard = ["lvl1", "lvl2", "lvl1", "lvl3", "lvl2", "lvl1", "lvl4", "lvl1", "lvl3", "lvl2", "lvl1"];

    /// <summary>Picks a creature up as a drag does and carries it to a point.</summary>
    private static void Carry(FusionMaterial creature, Vector3 to)
    {
        var camera = Engine.Rendering.Camera.Main!;
        var screen = camera.WorldToScreenPoint(creature.Object.Position);
        creature.OnDragStart(new Engine.Input.PointerEvent(new Vector2(screen.X, screen.Y), creature.Object.Position, Vector2.Zero));
        var at = camera.WorldToScreenPoint(to);
        creature.OnDragMove(new Engine.Input.PointerEvent(new Vector2(at.X, at.Y), to, Vector2.Zero));
    }

    /// <summary>A dragon carried over the board: lifted above its shadow, and the other dragons of its species glow.</summary>
    private static void HoldOverTwins()
    {
        var board = SpreadBoard(MixedBoard);
        var held = board[7];
        GameManager.instance!.CallLater(() => Carry(held, new Vector3(-0.05f, -1.05f, 0f)), 0.05f);
    }

    /// <summary>A dragon dropped on one of another species, a moment after the drop: on its way back to where it was picked up.</summary>
    private static void RefuseMerge()
    {
        var board = SpreadBoard(MixedBoard);
        var dropped = board[7];
        var target = board[6];
        GameManager.instance!.CallLater(
            () =>
            {
                Carry(dropped, target.Object.Position + new Vector3(0.05f, 0.05f, 0f));
                dropped.OnPointerRelease(default);
                dropped.OnDragEnd(default);
            },
            0.05f);
    }

    /// <summary>Two dragons of a known species merged a moment ago: the sparkles and the new dragon's income rising from it.</summary>
    private static void MergeKnownSpecies()
    {
        var board = SpreadBoard(MixedBoard);
        var a = board[5];
        var b = board[7];
        GameManager.instance!.CallLater(() => a.Fusion(b.Object), 0.05f);
    }

    /// <summary>The first start's egg a moment after its tap: wobbling and cracked, the dragon about to pop out.</summary>
    private static void TapEgg()
    {
        var egg = GameManager.eggs[0].GetBehaviour<Egg>()!;
        GameManager.instance!.CallLater(() => egg.OnTap(default), 0.05f);
    }

    /// <summary>The full board with the shop open: the buy buttons are grey, and a tap on one says why.</summary>
    private static void RefusePurchase()
    {
        FillBoard();
        var store = SceneRunner.FindObjectOfType<StoreManager>(includeInactive: true)!;
        store.Open();
        GameManager.instance!.CallLater(() => store.visibleItemsArray[0].BuyAnimalWithCoins(), 0.3f);
    }

    /// <summary>Two creatures of a species merged into one the player has never made: its presentation runs.</summary>
    private static void MergeForDiscovery(string species)
    {
        var manager = GameManager.instance!;
        var template = manager.fusionMaterials.Find(t => t.Name == species)!.GetBehaviour<FusionMaterial>()!;
        FillWorld(GameManager.GetWorldByObjectID(species).worldNumber, template.finalObject!.data.objectID);
        var a = manager.SpawnAnimal(species)!;
        var b = manager.SpawnAnimal(species)!;
        a.Object.SetActive(true);
        b.Object.SetActive(true);
        a.Object.Position = new Vector3(0.1f, -1f, 0f);
        b.Object.Position = new Vector3(0.3f, -1f, 0f);

        // Once both have started, as creatures the player drags always have.
        manager.CallLater(() => a.Fusion(b.Object), 0.05f);
    }

    /// <summary>A player part-way to the next diamond: the counter's bar under the world tabs.</summary>
    private static void MergeTowardDiamond()
    {
        FillWorld(1);
        for (var i = 0; i < 21; i++)
        {
            FusionGate.SaveFusionCount(Vector3.Zero);
        }
    }

    /// <summary>A player well into the game, looking at one world with one of each of its species (all but one of them made before).</summary>
    private static void FillWorld(int world, string? undiscovered = null)
    {
        world = Within(world);
        var manager = GameManager.instance!;
        manager.FinishTutorial();
        HideEggs();

        // Every species of the worlds before has been made on the way here.
        for (var w = 0; w < world; w++)
        {
            foreach (var id in SpeciesOf(w))
            {
                GameData.SetString(SaveKeys.Discovered(id), SaveKeys.DISCOVERED_FLAG);
            }
        }

        var species = SpeciesOf(world);
        for (var i = 0; i < species.Count; i++)
        {
            if (species[i] != undiscovered)
            {
                GameData.SetString(SaveKeys.Discovered(species[i]), SaveKeys.DISCOVERED_FLAG);
            }
        }

        for (var w = 1; w <= world; w++)
        {
            GameData.SetString(EggsIcons.OpeningKey(w), SaveKeys.DISCOVERED_FLAG);
        }

        EggsIcons.SetActiveEggIcons();
        manager.worlds[world].EnableWorld(false);
        // Two staggered columns spread over the free area between the interface's top and bottom.
        var camera = Engine.Rendering.Camera.Main!;
        var top = camera.ViewportToWorldPoint(Vector3.One).Y - ScreenPosition.offsetUp - 0.4f;
        var bottom = camera.ViewportToWorldPoint(Vector3.Zero).Y + ScreenPosition.offsetDown + 0.4f;
        var rows = (species.Count + 1) / 2;
        var spacing = MathF.Min(0.85f, (top - bottom) / (rows - 0.65f));
        for (var i = 0; i < species.Count; i++)
        {
            var creature = manager.SpawnAnimal(species[i])!;
            var column = i % 2;
            var row = i / 2;
            var x = i == species.Count - 1 && column == 0 ? 0f : column == 0 ? -0.6f : 0.6f;
            var wanted = new Vector3(x, top - (row * spacing) - (column * spacing * 0.35f), 0f);
            creature.Object.Position = ScreenPosition.ReturnInScreenPosition(wanted, creature.BoundsSize());
            creature.Object.SetActive(true);
        }

        manager.AddCoins(123_456_789, true);
        manager.CountSpawnedItems();
        manager.RecalculateCoinsSpeed();
    }

    /// <summary>The merge that completed a count has just brought the diamond out on the board.</summary>
    private static void DiamondOnTheBoard()
    {
        FillWorld(0);
        var goal = FusionGate.nextDiamond;
        for (var i = 0; i < goal; i++)
        {
            FusionGate.SaveFusionCount(new Vector3(-0.55f, -0.9f, 0f));
        }
    }

    /// <summary>
    /// Marks a species and every one before it in the chain as made, as a player who has it on the
    /// board made them on the way there, so the goal line and the shop read as they would for them.
    /// </summary>
    private static void MadeOnTheWay(string objectID)
    {
        // The first species comes from eggs: nothing marks it.
        var chain = GameContent.Species.Species;
        for (var i = 1; i < chain.Count && chain[i - 1].data.objectID != objectID; i++)
        {
            GameData.SetString(SaveKeys.Discovered(chain[i].data.objectID), SaveKeys.DISCOVERED_FLAG);
        }
    }

    /// <summary>Takes the first start's egg off the board.</summary>
    private static void HideEggs()
    {
        foreach (var egg in GameManager.eggs)
        {
            egg.SetActive(false);
            egg.SetParent(null);
        }
    }

    /// <summary>The shots name the shipped worlds; content of fewer shows its last world instead.</summary>
    private static int Within(int world) => Math.Min(world, GameContent.Species.Worlds.Count - 1);

    private static List<string> SpeciesOf(int world)
    {
        var list = new List<string>();
        foreach (var entry in GameContent.Species.Species)
        {
            if (entry.world == world)
            {
                list.Add(entry.data.objectID);
            }
        }

        return list;
    }
}
