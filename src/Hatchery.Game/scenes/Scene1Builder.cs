using System.Numerics;
using Hatchery.Engine.Animation;
using Hatchery.Engine.Effects;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Board;
using Hatchery.Game.Content;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Rewards;
using Hatchery.Game.Settings;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the game scene: the camera, the worlds of the species file, the templates of eggs and creatures, the
/// shared effects and hints, the interface, and the game manager wired to all of them.
/// </summary>
public static class Scene1Builder
{
    public const string Name = SceneNames.Scene1;

    /// <summary>The coin bubble's plate (160 px) is about 0.5 world units wide.</summary>
    public const float CoinBubblePixelsPerUnit = 320f;

    /// <summary>The diamond picture (128 px) is about 0.4 world units wide at the gem's half scale.</summary>
    public const float DiamondPixelsPerUnit = 160f;

    /// <summary>The diamond draws above every resting creature, below a dragged one.</summary>
    public const int DiamondOrder = 900;

    private const string CoinBubbleRise = "rise";

    /// <summary>The frame-rate meter and its diagnostic line along the top edge, clear of the bars' labels, hidden until F3.</summary>
    private static void FpsMeter(SceneObject canvas)
    {
        var line = Ui.Text(canvas, "FpsText", string.Empty, size: 18f, anchor: Ui.TopCenter, position: new Vector2(0f, -12f), boxSize: new Vector2(600f, 22f));
        new SceneObject("FPSTracker").AddBehaviour(new FPSTracker { _fpsText = line });
    }

    /// <summary>The backdrop picture of a world (index from 0): "world" and its number from 1.</summary>
    public static string WorldBackground(int world) => "world" + NumberText.Of(world + 1);

    /// <summary>
    /// Builds the scene in three phases whose order the game relies on: the view (nothing in it
    /// reads the save), then the game manager, whose wake loads the save and starts the game, then
    /// what depends on the loaded save.
    /// </summary>
    public static void Build()
    {
        var view = BuildView();
        WakeManager(view);
        AfterLoad(view);
    }

    /// <summary>
    /// The camera, the worlds, the interface with its panels and popups, the presentation and the
    /// shared effects. Panels and popups start hidden, so their behaviours wake only when shown,
    /// after the save is loaded.
    /// </summary>
    private static Scene1View BuildView()
    {
        var camera = new SceneObject("Main Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddBehaviour(new Camera { OrthographicSize = 2.5f, Background = Color.FromHex(0x7cc25a), FillsBackground = false });
        camera.AddBehaviour(Sounds());

        var worlds = BuildWorlds();
        var hud = HudBuilder.Build();
        HudBuilder.BindWorldTabs(hud.WorldTabs, worlds);
        new SceneObject("UnusedGameObjects").AddBehaviour<UnusedGameObjects>();
        BoardFeel();
        TopBarEffects.DiamondPulse(hud.DiamondsText);
        FusionPresentationBuilder.Build(hud.Canvas, BoardDiamond());

        // The shop stays under the interface hint, for the first game's pointer at its first row;
        // the panels built after it cover the hint.
        var boosts = BoostsBuilder.Build(hud);
        ShopBuilder.Build(hud);
        hud.UiHint.Object.SetAsLastSibling();
        hud.Canvas.FindChild(HudBuilder.TutorialLineName)?.SetAsLastSibling();
        var upgrades = UpgradesBuilder.Build(hud, boosts);
        EncyclopediaBuilder.Build(hud);
        var comeback = ComebackBuilder.Build(hud);
        var trophies = AchievementsBuilder.Build(hud);
        var chest = RewardsBuilder.Build(hud);
        SettingsBuilder.Build(hud.Canvas, hud.TopBar.Object, Ui.RightCenter, HudBuilder.SettingsButtonPosition, HudBuilder.SettingsButtonSize, Name);
        AdCardBuilder.Build();
        FpsMeter(hud.Canvas);
        RewardCoins(hud);

        // A refusal shows above every panel and popup, where the refused tap was made.
        hud.Canvas.FindChild("RefusalMessage")?.SetAsLastSibling();
        StartNoticeBuilder.Build(hud.Canvas);
        new SceneObject("KeyboardShortcuts").AddBehaviour(new KeyboardShortcuts { bottomBar = hud.BottomBar.Object, worldTabs = hud.WorldTabs.icons });
        return new Scene1View(hud, worlds, [hud.ShopButton, upgrades, trophies, chest, .. boosts.Buttons], boosts, comeback);
    }

    /// <summary>The game manager, wired to the view and the templates; its wake loads the save and starts the game.</summary>
    private static void WakeManager(Scene1View view)
    {
        var hud = view.Hud;
        var effects = new BoardEffects
        {
            hatchedEggEffect = Effect("HatchedEggEffect", "particle_star", new Color(1f, 0.95f, 0.6f)),
            magicPoofEffect = Effect("MagicPoofEffect", "particle_smoke", new Color(0.9f, 0.85f, 1f)),
            boxOpenEffect = Effect("BoxOpenEffect", "particle_sparkle", new Color(1f, 0.9f, 0.5f)),
        };
        var manager = new GameManager
        {
            hint = Hint("DragHint", "hint_drag"),
            clickHint = Hint("TapHint", "hint_tap"),
            giftBox = GiftBoxTemplate.Build(),
            uiHint = hud.UiHint,
            fusionMaterials = CreatureTemplates(CoinBubbleTemplate()),
            worlds = view.Worlds,
            coinsText = hud.CoinsText,
            diamondsText = hud.DiamondsText,
            coinsSpeedText = hud.CoinsSpeedText,
            spawnTimerText = hud.SpawnTimerText,
            spawnButton = hud.SpawnButton,
            diamondMiningProcess = hud.DiamondMiningProcess,
            coinsRewardAnimation = TopBarEffects.CoinReward(hud.CoinsText),
            dragonDiscountText = view.Boosts.DiscountText,
            comebackBonusPopup = view.ComebackPopup,
            diamondsRewardAnimation = TopBarEffects.DiamondReward(hud.DiamondsText),
            screenCovers = ScreenCovers(hud.Canvas),
        };
        manager.egg = EggTemplate(manager.fusionMaterials[0]);
        var managerObject = new SceneObject("GameManager");
        managerObject.AddBehaviour(effects);
        managerObject.AddBehaviour(manager);
    }

    /// <summary>
    /// What reads the loaded game: the player's settings and the backup timer, and the buttons the
    /// first game keeps inert until its tutorial ends.
    /// </summary>
    private static void AfterLoad(Scene1View view)
    {
        var settings = new SceneObject("Settings");
        settings.AddBehaviour<SettingsKeeper>();
        settings.AddBehaviour<BackupTimer>();

        foreach (var button in view.InertInFirstGame)
        {
            button.Object.AddBehaviour(new InteractibleButtonBolean());
        }
    }

    /// <summary>Every panel's and popup's dimmer (named "NAMEDim" by their frame) and the ad card's screen.</summary>
    private static List<SceneObject> ScreenCovers(SceneObject canvas)
    {
        var covers = new List<SceneObject>();
        foreach (var child in canvas.Children)
        {
            if (child.Name.EndsWith(PanelFrame.DimSuffix, StringComparison.Ordinal))
            {
                covers.Add(child);
            }
        }

        var ad = SceneRunner.FindObjectOfType<Services.AdCard>(includeInactive: true);
        if (ad != null)
        {
            covers.Add(ad.card);
        }

        return covers;
    }

    private static List<WorldContainer> BuildWorlds()
    {
        var list = new List<WorldContainer>();
        for (var i = 0; i < GameContent.Species.Worlds.Count; i++)
        {
            var node = new SceneObject("World" + (i + 1));
            var world = node.AddBehaviour(new WorldContainer { worldNumber = i });
            var background = new SceneObject("Background", node);
            background.AddBehaviour(new SpriteRenderer { Sprite = Art.Background(WorldBackground(i)), SortingOrder = -10000 });
            background.AddBehaviour<BackgroundResizer>();
            background.AddBehaviour<WindowBackdropSource>();
            node.SetActive(i == WorldContainer.currentWorld);
            list.Add(world);
        }

        return list;
    }

    private static List<SceneObject> CreatureTemplates(SceneObject coinBubble)
    {
        var templates = new List<SceneObject>();
        var shadow = Art.Board("shadow", 100f);
        var glow = Art.Board("twin_glow", 100f);
        foreach (var species in GameContent.Species.Species)
        {
            var id = species.data.objectID;
            var t = SceneObject.CreateTemplate(id);
            t.AddBehaviour(new SpriteRenderer { Sprite = Art.Creature(id) });
            t.AddBehaviour(new BoxCollider2D { Size = new Vector2(0.55f, 0.6f), Offset = new Vector2(0f, -0.02f) });
            t.AddBehaviour(new FusionMaterial { data = species.data, isEgg = species.isEgg, hatchedObjectID = species.hatchedObjectID, giveCoins = coinBubble });
            t.AddBehaviour<IdleBounce>();
            t.AddBehaviour(new CreatureLift { shadow = shadow });
            t.AddBehaviour(new TwinGlow { glow = glow });
            var shut = Art.CreatureBlink(id);
            if (shut != null)
            {
                t.AddBehaviour(new IdleBlink { shut = shut });
            }

            templates.Add(t);
        }

        // Each species points at the template of what two of it make.
        for (var i = 0; i < templates.Count; i++)
        {
            var final = GameContent.Species.Species[i].finalObjectID;
            var next = final.Length == 0 ? null : templates.Find(t => t.Name == final);
            templates[i].GetBehaviour<FusionMaterial>()!.finalObject = next?.GetBehaviour<FusionMaterial>();
        }

        return templates;
    }

    /// <summary>
    /// The coin bubble: a small plate with the amount, rising and fading over a second, then hidden.
    /// It draws in the overlay layer, above the interface's bars and below its panels.
    /// </summary>
    private static SceneObject CoinBubbleTemplate()
    {
        var t = SceneObject.CreateTemplate("CoinBubble");
        t.SetActive(false);
        t.AddBehaviour(new SpriteRenderer { Sprite = Art.Board("coin_bubble", CoinBubblePixelsPerUnit), SortingLayer = SortingLayers.Overlay, SortingOrder = 2000 });
        var text = t.AddBehaviour(new WorldText { FontSize = 0.16f, Color = Color.FromHex(0x7a4a12), SortingLayer = SortingLayers.Overlay, SortingOrder = 2001 });
        var animator = t.AddBehaviour<Animator>();
        animator.AddState(new AnimationClip(
            CoinBubbleRise,
            false,
            new AnimationTrack(AnimatedProperty.OffsetY, new Keyframe(0f, 0.3f), new Keyframe(0.95f, 0.75f)),
            new AnimationTrack(AnimatedProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.6f, 1f), new Keyframe(0.95f, 0f))));
        t.AddBehaviour(new AutoAnimationPlayer { animator = animator, defaultAnimName = CoinBubbleRise, coinsText = text });
        t.AddBehaviour<AnimationEndEvent>();
        return t;
    }

    /// <summary>Above every panel: the coins that fly to the coin counter while a reward is paid in, and the box a purchase flies onto the board.</summary>
    private static void RewardCoins(Hud hud)
    {
        var coins = new List<UiRect>();
        for (var i = 0; i < 10; i++)
        {
            var coin = Ui.Image(hud.Canvas, "RewardCoin" + i, Art.Ui("icon_coin"), anchor: Ui.Center, position: Vector2.Zero, size: new Vector2(64f, 64f));
            coin.Object.SetActive(false);
            coins.Add(coin.GetBehaviour<UiRect>()!);
        }

        var target = hud.TopBar.Object.FindChild("CoinIcon")!.GetBehaviour<UiRect>()!;
        hud.Canvas.AddBehaviour(new RewardCoinFlight { target = target, coins = coins });

        var box = Ui.Image(hud.Canvas, "FlyingBox", Art.Board("gift_box", GiftBoxTemplate.PixelsPerUnit), anchor: Ui.Center, position: Vector2.Zero, size: new Vector2(120f, 120f));
        box.Object.SetActive(false);
        hud.Canvas.AddBehaviour(new Shop.BoxFlight { flyer = box.GetBehaviour<UiRect>()! });
    }

    /// <summary>What keeps the board readable and merges lively: spacing, the raised object under the pointer, the merge cheer.</summary>
    private static void BoardFeel()
    {
        var board = new SceneObject("BoardFeel");
        board.AddBehaviour<BoardSpacing>();
        board.AddBehaviour<BoardHover>();
        var burst = Effect("MergeBurst", "particle_sparkle", new Color(1f, 0.92f, 0.55f));
        var sparkles = burst.GetBehaviour<ParticleBurst>()!;
        sparkles.Count = 18;
        sparkles.SpeedMin = 0.8f;
        sparkles.SpeedMax = 2.2f;
        var labels = new List<WorldText>();
        for (var i = 0; i < 4; i++)
        {
            var label = new SceneObject("MergeIncome" + i, board);
            label.SetActive(false);
            labels.Add(label.AddBehaviour(new WorldText
            {
                FontSize = 0.2f,
                OutlineColor = Color.FromHex(0x5a3208),
                SortingLayer = SortingLayers.Overlay,
                SortingOrder = 2100,
            }));
        }

        board.AddBehaviour(new MergeCheer { labels = labels, burst = sparkles, labelColor = Color.FromHex(0xffe066) });

        var egg = Art.Board("egg", Art.EggPixelsPerUnit);
        var crack = Art.Board("egg_crack", Art.EggPixelsPerUnit);
        var shells = new List<SpriteRenderer>();
        for (var i = 0; i < 3; i++)
        {
            var shell = new SceneObject("HatchShell" + i, board);
            shell.SetActive(false);
            shells.Add(shell.AddBehaviour(new SpriteRenderer { Sprite = egg }));
            new SceneObject("Crack", shell).AddBehaviour(new SpriteRenderer { Sprite = crack });
        }

        board.AddBehaviour(new HatchShow { shells = shells, crackedEgg = egg });
    }

    private static SceneObject EggTemplate(SceneObject hatchesInto)
    {
        var t = SceneObject.CreateTemplate("Egg");
        t.AddBehaviour(new SpriteRenderer { Sprite = Art.Board("egg", Art.EggPixelsPerUnit) });
        t.AddBehaviour(new BoxCollider2D { Size = new Vector2(0.48f, 0.58f) });
        t.AddBehaviour(new Egg { hatchedObject = hatchesInto });
        return t;
    }

    /// <summary>
    /// The board's one diamond, hidden until the merge counter brings it out: the breathing root
    /// takes the pointer, its first child (at half the root's scale) shows the gem and plays the
    /// appearance. Its collect burst lives apart from it, since collecting hides the diamond.
    /// </summary>
    private static SceneObject BoardDiamond()
    {
        var root = new SceneObject("Diamond");
        var gem = new SceneObject("Gem", root);
        gem.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        var sprite = gem.AddBehaviour(new SpriteRenderer { Sprite = Art.Board("diamond", DiamondPixelsPerUnit), SortingOrder = DiamondOrder });
        gem.AddBehaviour(new BoxCollider2D { Size = new Vector2(0.8f, 0.8f) });
        var animator = gem.AddBehaviour<Animator>();
        animator.AddState(new AnimationClip(
            Diamond.SPAWN_STATE,
            false,
            new AnimationTrack(AnimatedProperty.Scale, new Keyframe(0f, 0.2f), new Keyframe(0.25f, 1.3f), new Keyframe(0.45f, 1f)),
            new AnimationTrack(AnimatedProperty.OffsetY, new Keyframe(0f, 0f), new Keyframe(0.2f, 0.25f), new Keyframe(0.45f, 0f))));
        var collected = Effect("DiamondCollectEffect", "particle_sparkle", new Color(0.6f, 0.95f, 1f));
        root.AddBehaviour(new Diamond
        {
            animator = animator,
            diamondSpriteRenderer = sprite,
            collectSound = Art.Sound("diamond_collect"),
            particleEffect = collected.GetBehaviour<ParticleBurst>()!,
        });
        root.SetActive(false);
        return root;
    }

    /// <summary>The one-shot sounds, on the scene's first object: awake before anything happens, gone after everything else.</summary>
    private static GameSounds Sounds() => new()
    {
        fusedSound = Art.Sound("fused"),
        clickSound = Art.Sound("click"),
        coinSound = Art.Sound("coin"),
        swishSound = Art.Sound("swish"),
        buttonSound = Art.Sound("button"),
        closeSound = Art.Sound("close"),
        correctSound = Art.Sound("correct"),
        wrongSound = Art.Sound("wrong"),
        bubblePopSound = Art.Sound("bubble_pop"),
        boxOpenSound = Art.Sound("box_open"),
    };

    private static SceneObject Effect(string name, string sprite, Color color)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        o.AddBehaviour(new ParticleBurst
        {
            Sprite = Art.Effect(sprite),
            StartColor = color,
            EndColor = color.WithAlpha(0f),
            SortingLayer = SortingLayers.Gui,
        });
        return o;
    }

    private static SceneObject Hint(string name, string sprite)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        o.AddBehaviour(new SpriteRenderer
        {
            Sprite = Art.Hint(sprite),
            SortingLayer = SortingLayers.Gui,
            SortingOrder = 5000,
        });
        return o;
    }
}
