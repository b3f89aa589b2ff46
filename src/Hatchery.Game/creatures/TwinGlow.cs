using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Timing;
using Hatchery.Game.Settings;

namespace Hatchery.Game.Creatures;

/// <summary>
/// While the player carries a creature, every other creature it could merge with glows softly
/// behind its picture, breathing slowly, so the player sees where to drop. The glow fades in and
/// out; with reduced motion it shows and hides at once and holds still.
/// </summary>
public sealed class TwinGlow : WorldDrawable
{
    /// <summary>Seconds the glow takes to fade in or out.</summary>
    public const float FADE_TIME = 0.15f;

    /// <summary>Seconds of one slow breath of the glow.</summary>
    public const float PULSE_TIME = 1.2f;

    /// <summary>The glow's size as a share of the creature picture's width.</summary>
    private const float SIZE = 1.3f;

    /// <summary>The soft light picture (configuration).</summary>
    public Sprite? glow;

    private FusionMaterial? creature;
    private SpriteRenderer? picture;
    private float clock;

    /// <summary>0 unlit, 1 fully lit.</summary>
    public float Amount { get; private set; }

    /// <summary>True while a twin of this creature, one it could merge with, is being carried.</summary>
    public bool TwinHeld
    {
        get
        {
            if (creature == null || creature.finalObject == null || creature.state != GameState.ENABLED)
            {
                return false;
            }

            var held = FusionMaterial.carried;
            return held != null && held != creature && held.state == GameState.DRAGING && string.Equals(held.data.objectID, creature.data.objectID, StringComparison.Ordinal);
        }
    }

    protected override void Start()
    {
        creature = GetBehaviour<FusionMaterial>();
        picture = GetBehaviour<SpriteRenderer>();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Amount = 0f;
    }

    protected override void FrameStep()
    {
        var target = TwinHeld ? 1f : 0f;
        if (PlayerSettings.reducedMotion)
        {
            Amount = target;
        }
        else
        {
            var step = Time.DeltaTime / FADE_TIME;
            Amount = Amount < target ? MathF.Min(target, Amount + step) : MathF.Max(target, Amount - step);
        }

        clock = Amount > 0f ? clock + Time.DeltaTime : 0f;
        SortingOrder = DepthRule.SortingOrder(Object.Position.Y) - 1;
    }

    public override void Draw(IGraphics graphics, Camera camera)
    {
        if (Amount <= 0f || glow == null || picture?.Sprite == null)
        {
            return;
        }

        var breath = PlayerSettings.reducedMotion ? 1f : 0.85f + (0.15f * MathF.Sin(clock * MathF.Tau / PULSE_TIME));
        var bounds = picture.Bounds;
        var width = bounds.Size.X * SIZE * (0.95f + (0.05f * breath));
        var screen = camera.WorldToScreenPoint(new Vector3(bounds.Center.X, bounds.Center.Y - (bounds.Size.Y * 0.08f), 0f));
        var size = new Vector2(width, width * 0.9f) * camera.PixelsPerUnit;
        graphics.DrawSprite(glow, new Vector2(screen.X, screen.Y), size, new Vector2(0.5f, 0.5f), 0f, Color.White.WithAlpha(Amount * breath), false);
    }
}
