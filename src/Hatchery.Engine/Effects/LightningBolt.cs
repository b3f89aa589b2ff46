using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Effects;

/// <summary>
/// A crackling bolt between two world points (or two objects): a jagged line that is re-drawn with
/// new kinks a few times a second, with a soft glow under a bright core.
/// </summary>
public sealed class LightningBolt : WorldDrawable
{
    /// <summary>Makes a bolt that draws above the board objects around it.</summary>
    public LightningBolt()
    {
        // Effects draw above the board objects around them.
        SortingOrder = 1500;
    }

    private Vector2[] points = new Vector2[17];
    private Random random = new(11);
    private float untilRefresh;

    /// <summary>The object the bolt starts at, followed as it moves; when null, <see cref="StartPoint"/> is used.</summary>
    internal SceneObject? StartObject { get; set; }

    /// <summary>The object the bolt ends at, followed as it moves; when null, <see cref="EndPoint"/> is used.</summary>
    internal SceneObject? EndObject { get; set; }

    /// <summary>The fixed world point the bolt starts at when it has no start object.</summary>
    public Vector3 StartPoint { get; set; }

    /// <summary>The fixed world point the bolt ends at when it has no end object.</summary>
    public Vector3 EndPoint { get; set; }

    /// <summary>Sideways wander of the kinks, as a share of the bolt's length.</summary>
    public float Jitter { get; set; } = 0.12f;

    /// <summary>Seconds between new shapes of the bolt; shorter crackles faster.</summary>
    internal float RefreshInterval { get; set; } = 0.07f;

    /// <summary>Core thickness in pixels.</summary>
    public float Thickness { get; set; } = 3f;

    /// <summary>Colour of the thin bright line in the middle of the bolt.</summary>
    public Color CoreColor { get; set; } = Color.White;

    /// <summary>Colour of the wide soft glow drawn under the core.</summary>
    public Color GlowColor { get; set; } = new(0.55f, 0.8f, 1f, 0.45f);

    /// <summary>A copy gets its own points and its own random source, so copies crackle differently.</summary>
    protected internal override void OnCopied()
    {
        points = new Vector2[points.Length];
        random = new Random(Object.Id);
    }

    /// <summary>Joins the draw list and asks for a new shape at the next frame step, so the first frame shown joins its current ends.</summary>
    protected internal override void OnActivated()
    {
        base.OnActivated();
        untilRefresh = 0f;
    }

    /// <summary>Gives the bolt new kinks every <see cref="RefreshInterval"/> seconds.</summary>
    protected internal override void FrameStep()
    {
        untilRefresh -= Time.DeltaTime;
        if (untilRefresh <= 0f)
        {
            untilRefresh = RefreshInterval;
            Shape();
        }
    }

    private void Shape()
    {
        var a = StartObject?.Position ?? StartPoint;
        var b = EndObject?.Position ?? EndPoint;
        var from = new Vector2(a.X, a.Y);
        var to = new Vector2(b.X, b.Y);
        var along = to - from;
        var length = along.Length();
        var normal = length > 0 ? new Vector2(-along.Y, along.X) / length : Vector2.Zero;
        var last = points.Length - 1;
        for (var i = 0; i <= last; i++)
        {
            var t = i / (float)last;
            var wander = i == 0 || i == last ? 0f : ((float)random.NextDouble() - 0.5f) * 2f * Jitter * length * MathF.Sin(t * MathF.PI);
            points[i] = from + (along * t) + (normal * wander);
        }
    }

    /// <summary>Draws the glow, then the core, segment by segment.</summary>
    public override void Draw(IGraphics graphics, Camera camera)
    {
        for (var i = 0; i < points.Length - 1; i++)
        {
            var p = camera.WorldToScreenPoint(new Vector3(points[i], 0));
            var q = camera.WorldToScreenPoint(new Vector3(points[i + 1], 0));
            var a = new Vector2(p.X, p.Y);
            var b = new Vector2(q.X, q.Y);
            graphics.DrawLine(a, b, Thickness * 3.5f, GlowColor);
            graphics.DrawLine(a, b, Thickness, CoreColor);
        }
    }
}
