using System.Numerics;
using Hatchery.Engine.Animation;
using Hatchery.Engine.Effects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Creatures;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Builds the fusion presentation: a dimmed screen with a burst of rays, two circling images, the
/// glowing aura and the new species over the board, lightning, and the species' name large under it.
/// </summary>
public static class FusionPresentationBuilder
{
    /// <summary>The ray burst (768 px) is about 8.5 world units at full size; it starts at 0.3 of that.</summary>
    public const float BackgroundPixelsPerUnit = 90f;

    /// <summary>The aura ring (512 px) stands about 3 world units behind the new species.</summary>
    public const float AuraPixelsPerUnit = 170f;

    /// <summary>Where the new species stands, a little above the screen's centre.</summary>
    public static readonly Vector3 RevealPoint = new(0f, 0.15f, 0f);

    private const string AuraGlow = "glow";

    // The presentation draws above everything on the board, its own hints included.
    private const int BaseOrder = 6000;

    public static FusionGate Build(SceneObject hudCanvas, SceneObject diamond)
    {
        var root = new SceneObject("FusionGate");

        var background = Sprite(root, "Background", Art.Effect("fusion_background"), BaseOrder, BackgroundPixelsPerUnit);
        var dim = new SceneObject("Dim", background.Object);
        dim.AddBehaviour(new SpriteRenderer
        {
            Sprite = Art.Ui("disk_white"),
            Size = new Vector2(30f, 30f),
            Color = new Color(0.14f, 0.06f, 0.24f, 0.9f),
            SortingLayer = SortingLayers.Gui,
            SortingOrder = BaseOrder - 1,
        });

        var a = CirclingImage(root, "MaterialA", 1);
        var b = CirclingImage(root, "MaterialB", -1);
        var aura = Aura(root);
        var final = new SceneObject("FinalObject", root);
        final.LocalPosition = RevealPoint;
        var finalSprite = final.AddBehaviour(new SpriteRenderer { Size = Art.PresentedCreatureSize, SortingLayer = SortingLayers.Gui, SortingOrder = BaseOrder + 30 });
        final.SetActive(false);

        var poof = new SceneObject("MagicPoof", root);
        poof.LocalPosition = RevealPoint;
        poof.AddBehaviour(new ParticleBurst
        {
            Sprite = Art.Effect("particle_sparkle"),
            Count = 40,
            StartSize = 0.3f,
            SpeedMin = 1.5f,
            SpeedMax = 4f,
            Gravity = 0f,
            StartColor = new Color(1f, 0.95f, 0.7f),
            EndColor = new Color(1f, 0.8f, 1f, 0f),
            SortingLayer = SortingLayers.Gui,
            SortingOrder = BaseOrder + 40,
        });
        poof.SetActive(false);

        var name = NameText();
        return root.AddBehaviour(new FusionGate
        {
            dragonNameText = name,
            inputShield = name.Object.Parent!.FindChild("InputShield")!,
            magicWindSound = Art.Sound("magic_wind"),
            showingSound = Art.Sound("showing"),
            canvas = hudCanvas,
            magicPoofEffect = poof,
            magicAuraEffect = aura,
            materialA = a,
            materialB = b,
            fusionBg = background.Object,
            lightningFx = Lightning(root),
            finalObject = finalSprite,
            diamondObject = diamond,
        });
    }

    private static SpriteRenderer Sprite(SceneObject parent, string name, Engine.Assets.Sprite sprite, int order, float pixelsPerUnit)
    {
        var o = new SceneObject(name, parent);
        var size = new Vector2(sprite.PixelWidth, sprite.PixelHeight) / pixelsPerUnit;
        return o.AddBehaviour(new SpriteRenderer { Sprite = sprite, Size = size, SortingLayer = SortingLayers.Gui, SortingOrder = order });
    }

    private static MoveInCircle CirclingImage(SceneObject root, string name, int direction)
    {
        var o = new SceneObject(name, root);
        o.AddBehaviour(new SpriteRenderer { Size = Art.PresentedCreatureSize, SortingLayer = SortingLayers.Gui, SortingOrder = BaseOrder + 20 });
        var circling = o.AddBehaviour(new MoveInCircle { rotateDirection = direction });
        o.SetActive(false);
        return circling;
    }

    /// <summary>The glowing ring behind the new species: it turns slowly and swells while shown.</summary>
    private static SceneObject Aura(SceneObject root)
    {
        var aura = Sprite(root, "MagicAura", Art.Effect("fusion_aura"), BaseOrder + 10, AuraPixelsPerUnit);
        aura.Object.LocalPosition = RevealPoint;
        aura.Object.SetActive(false);
        var animator = aura.Object.AddBehaviour(new Animator { DefaultState = AuraGlow });
        animator.AddState(new AnimationClip(
            AuraGlow,
            true,
            new AnimationTrack(AnimatedProperty.Scale, new Keyframe(0f, 0.85f), new Keyframe(0.6f, 1.05f), new Keyframe(1.2f, 0.85f)),
            new AnimationTrack(AnimatedProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(1.2f, 40f))));
        return aura.Object;
    }

    private static FusionLightning Lightning(SceneObject root)
    {
        var holder = new SceneObject("Lightning", root);
        holder.LocalPosition = RevealPoint;
        var bolt = new SceneObject("Bolt", holder);
        var line = bolt.AddBehaviour(new LightningBolt
        {
            Jitter = 0.18f,
            Thickness = 3f,
            CoreColor = new Color(1f, 1f, 0.92f),
            GlowColor = new Color(0.7f, 0.6f, 1f, 0.5f),
            SortingLayer = SortingLayers.Gui,
            SortingOrder = BaseOrder + 25,
        });
        bolt.SetActive(false);
        return holder.AddBehaviour(new FusionLightning { bolt = line, reach = 1.4f });
    }

    /// <summary>The name of the new species, large on a ribbon under it; a long name shrinks to stay in its box.</summary>
    private static UiText NameText()
    {
        var canvas = Ui.Canvas("FusionCanvas", sortOrder: 50);

        // While the presentation runs, an invisible layer over the whole screen keeps taps and
        // drags off the board behind it.
        var shield = Ui.Stretch(canvas, "InputShield");
        Ui.Image(shield, sprite: null, Color.Clear, raycast: true);
        shield.Object.SetActive(false);
        var rect = Ui.Rect(canvas, "DragonName", anchor: Ui.Center, position: new Vector2(0f, -250f), size: new Vector2(540f, 110f));

        // The name sits on a ribbon that reaches past the text's box, so it reads on any picture.
        var banner = Ui.Image(rect, Art.Ui("banner"));
        banner.PreserveAspect = false;
        banner.SliceBorder = 80f;
        banner.Outset = new Vector2(90f, 22f);
        var text = Ui.Text(rect, string.Empty, size: 80f, Color.FromHex(0xfff6d8));
        text.BestFit = true;
        text.MinFontSize = 30f;
        text.Wrap = false;
        text.ShadowColor = new Color(0.3f, 0.02f, 0.08f, 0.9f);
        rect.Object.SetActive(false);
        return text;
    }
}
