using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Timing;
using Hatchery.Game.Settings;

namespace Hatchery.Game.Creatures;

/// <summary>
/// A creature picked up rises off the board: its picture lifts a little and grows a little, and a
/// soft shadow stays on the ground under it, so the player sees what they carry and where it would
/// land. Only the drawing changes; the creature's position, collider and sorting order follow the
/// rules of a drag. With reduced motion the picture rises and settles at once.
/// </summary>
public sealed class CreatureLift : WorldDrawable
{
    /// <summary>World units the picture rises when it is lifted.</summary>
    public const float LIFT_HEIGHT = 0.14f;

    /// <summary>How much larger a lifted picture draws (a share of its size).</summary>
    public const float LIFT_GROWTH = 0.1f;

    /// <summary>Seconds the picture takes to rise, and to settle again after the drop.</summary>
    public const float LIFT_TIME = 0.12f;

    /// <summary>The shadow's width as a share of the picture's, and its height as a share of its width.</summary>
    private const float SHADOW_WIDTH = 0.62f;
    private const float SHADOW_ASPECT = 0.3f;

    /// <summary>The loose shadow left on the ground (configuration).</summary>
    public Sprite? shadow;

    private FusionMaterial? creature;
    private SpriteRenderer? picture;

    /// <summary>0 resting on the ground, 1 fully lifted.</summary>
    public float Amount { get; private set; }

    protected override void Start()
    {
        creature = GetBehaviour<FusionMaterial>();
        picture = GetBehaviour<SpriteRenderer>();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Amount = 0f;
        Apply();
    }

    protected override void FrameStep()
    {
        if (creature == null || picture == null)
        {
            return;
        }

        var target = creature.state == GameState.DRAGING ? 1f : 0f;
        var next = PlayerSettings.reducedMotion ? target : MoveTowards(Amount, target, Time.DeltaTime / LIFT_TIME);
        if (next != Amount)
        {
            Amount = next;
            Apply();
        }

        // The shadow lies on the ground under the creature, in the board's own depth.
        SortingOrder = DepthRule.SortingOrder(Object.Position.Y) - 1;
    }

    public override void Draw(IGraphics graphics, Camera camera)
    {
        if (Amount <= 0f || shadow == null || picture?.Sprite == null)
        {
            return;
        }

        var ppu = camera.PixelsPerUnit;
        var bounds = picture.Bounds;
        var width = bounds.Size.X * SHADOW_WIDTH * (1f - (0.15f * Amount));
        var ground = new Vector3(Object.Position.X, bounds.Min.Y + (width * SHADOW_ASPECT * 0.5f), 0f);
        var screen = camera.WorldToScreenPoint(ground);
        var size = new Vector2(width, width * SHADOW_ASPECT) * ppu;
        graphics.DrawSprite(shadow, new Vector2(screen.X, screen.Y), size, new Vector2(0.5f, 0.5f), 0f, Color.White.WithAlpha(0.85f * Amount), false);
    }

    private void Apply()
    {
        if (picture == null)
        {
            return;
        }

        // Eased, so the rise starts quickly and arrives softly.
        var eased = 1f - ((1f - Amount) * (1f - Amount));
        picture.DrawOffset = new Vector2(0f, LIFT_HEIGHT * eased);
        picture.DrawScale = 1f + (LIFT_GROWTH * eased);
    }

    private static float MoveTowards(float from, float to, float step) =>
        from < to ? MathF.Min(to, from + step) : MathF.Max(to, from - step);
}
