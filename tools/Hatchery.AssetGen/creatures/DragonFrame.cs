using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>
/// The measured skeleton of a dragon in the 512-unit design square: where body, neck, head, wings
/// and tail sit for its pose. Every part painter reads its anchor points from here, so the parts stay
/// attached as they grow and as the pose changes.
/// </summary>
internal sealed class DragonFrame
{
    public const float CenterX = 256f;
    public const float Ground = 494f;

    public DragonFrame(DragonDesign design)
    {
        float g = design.Growth;
        Pose = design.Pose;
        float chubby = design.Chubby;
        float headScale = design.HeadScale;
        float baseSpan = 70f + (125f * g);
        HornScale = 0.65f + (0.5f * g);
        TailLength = 55f + (70f * g);
        HeadX = CenterX;
        float headWide = 1f;
        switch (Pose)
        {
            case Pose.Stocky:
                BodyWidth = (280f + (40f * g)) * chubby;
                BodyHeight = 140f + (30f * g);
                BodyBottom = Ground - 14f;
                NeckLength = 0f;
                headWide = 1.12f;
                WingSpan = baseSpan * 0.72f;
                TailLength *= 0.8f;
                break;
            case Pose.LongNeck:
                BodyWidth = (165f + (30f * g)) * chubby;
                BodyHeight = 140f + (30f * g);
                BodyBottom = Ground - 14f;
                NeckLength = 160f + (80f * g);
                headScale *= 0.8f;
                HeadX = CenterX - 52f;
                WingSpan = baseSpan * 0.8f;
                TailLength *= 1.35f;
                break;
            case Pose.Rearing:
                BodyWidth = (180f + (30f * g)) * chubby;
                BodyHeight = 205f + (50f * g);
                BodyBottom = Ground - 40f;
                NeckLength = 70f + (40f * g);
                HeadX = CenterX + 14f;
                HeadTilt = -9f;
                WingSpan = baseSpan * 1.05f;
                WingAngle = -20f;
                break;
            case Pose.Glider:
                BodyWidth = (160f + (30f * g)) * chubby;
                BodyHeight = 130f + (30f * g);
                BodyBottom = Ground - 110f;
                NeckLength = 30f + (40f * g);
                headScale *= 0.92f;
                WingSpan = baseSpan * 1.3f;
                WingAngle = 6f;
                break;
            case Pose.Serpent:
                BodyWidth = (270f + (50f * g)) * chubby;
                BodyHeight = CoilThickness(g) * (1f + (CoilRise * (CoilCount - 1)));
                BodyBottom = Ground - 10f;
                NeckLength = 80f + (60f * g);
                headScale *= 0.92f;
                HeadX = CenterX - 24f;
                HeadTilt = 6f;
                WingSpan = baseSpan * 0.6f;
                break;
            default:
                BodyWidth = (200f + (34f * g)) * chubby;
                BodyHeight = 165f + (40f * g);
                BodyBottom = Ground - 14f;
                NeckLength = 120f * g;
                WingSpan = baseSpan;
                break;
        }
        BodyTop = BodyBottom - BodyHeight;
        BodyCenterY = BodyBottom - (BodyHeight / 2f);
        HeadWidth = (190f - (22f * g)) * headScale * headWide;
        HeadHeight = (160f - (16f * g)) * headScale;
        HeadCenterY = Pose == Pose.Stocky
            ? BodyTop + (HeadHeight * 0.12f)
            : BodyTop - NeckLength - (HeadHeight * 0.16f);
        HeadTop = HeadCenterY - (HeadHeight / 2f);
        Neck = NeckCurve(g);
        NeckRoot = Pose switch
        {
            Pose.Serpent => CoilThickness(g) * 0.9f,
            Pose.LongNeck => HeadWidth * 0.78f,
            _ => HeadWidth * 0.8f,
        };
        NeckTip = HeadWidth * Pose switch
        {
            Pose.LongNeck => 0.48f,
            Pose.Serpent => 0.55f,
            _ => 0.42f,
        };
        if (Pose == Pose.Serpent)
        {
            var at = Painting.Shapes.Bezier(Neck[0], Neck[1], Neck[2], Neck[3], 0.45f);
            WingRootX = at.X;
            ShoulderY = at.Y;
            ShoulderX = NeckRoot * 0.3f;
        }
        else
        {
            WingRootX = CenterX;
            ShoulderY = BodyTop + (BodyHeight * 0.22f);
            ShoulderX = BodyWidth * 0.28f;
        }
        Tail = TailCurve(g);
    }

    public Pose Pose { get; }

    public float BodyWidth { get; }

    public float BodyHeight { get; }

    public float BodyBottom { get; }

    public float BodyTop { get; }

    public float BodyCenterY { get; }

    public float NeckLength { get; }

    /// <summary>Where the head's centre sits across: off the body's centre line for a leaning neck.</summary>
    public float HeadX { get; }

    /// <summary>How far the head is turned, in degrees (negative: looking up to the left).</summary>
    public float HeadTilt { get; }

    public float HeadWidth { get; }

    public float HeadHeight { get; }

    public float HeadCenterY { get; }

    public float HeadTop { get; }

    /// <summary>The neck's centre line from where it leaves the body to under the head.</summary>
    public SKPoint[] Neck { get; }

    /// <summary>The neck's width where it leaves the body.</summary>
    public float NeckRoot { get; }

    /// <summary>The neck's width under the head.</summary>
    public float NeckTip { get; }

    /// <summary>True when the pose shows a neck between body and head.</summary>
    public bool HasNeck => Pose != Pose.Stocky && (NeckLength > 0f || HeadX != CenterX);

    public float ShoulderY { get; }

    /// <summary>The centre line between the two wing roots.</summary>
    public float WingRootX { get; }

    /// <summary>Half the distance between the two wing roots.</summary>
    public float ShoulderX { get; }

    public float WingSpan { get; }

    /// <summary>Each wing is turned by this many degrees outwards (positive) or up (negative).</summary>
    public float WingAngle { get; }

    public float HornScale { get; }

    public float TailLength { get; }

    /// <summary>The tail's centre line as a cubic curve from its root to its tip.</summary>
    public SKPoint[] Tail { get; }

    /// <summary>How many coils a serpent lies in.</summary>
    public const int CoilCount = 3;

    /// <summary>How far each coil lies above the one under it, as a share of the coil's thickness.</summary>
    private const float CoilRise = 0.7f;

    /// <summary>How thick one coil of a serpent is.</summary>
    public static float CoilThickness(float growth) => 74f + (14f * growth);

    /// <summary>The centre, width and thickness of a serpent's coil, counted from the ground up.</summary>
    public (float X, float Y, float Width, float Thickness) Coil(int index, float growth)
    {
        float t = CoilThickness(growth);
        float[] widths = [1f, 0.8f, 0.58f];
        float[] shifts = [0f, -0.06f, 0.03f];
        return (CenterX + (BodyWidth * shifts[index]), BodyBottom - (t * 0.5f) - (index * t * CoilRise), BodyWidth * widths[index], t * (1f - (index * 0.06f)));
    }

    private SKPoint[] NeckCurve(float g)
    {
        var tip = new SKPoint(HeadX, HeadCenterY + (HeadHeight * 0.15f));
        SKPoint root;
        switch (Pose)
        {
            case Pose.LongNeck:
                root = new SKPoint(CenterX + 8f, BodyTop + 40f);
                return [root, new(CenterX + 46f, BodyTop - (NeckLength * 0.35f)), new(HeadX - 26f, tip.Y + (NeckLength * 0.45f)), tip];
            case Pose.Serpent:
                {
                    var top = Coil(CoilCount - 1, g);
                    root = new SKPoint(top.X + (top.Width * 0.12f), top.Y);
                    return [root, new(root.X + 40f, root.Y - (NeckLength * 0.5f)), new(HeadX - 30f, tip.Y + (NeckLength * 0.5f)), tip];
                }
            default:
                root = new SKPoint(CenterX, BodyTop + 40f);
                return [root, Lerp(root, tip, 0.33f), Lerp(root, tip, 0.66f), tip];
        }
    }

    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t));

    private SKPoint[] TailCurve(float g)
    {
        float cx = CenterX;
        float len = TailLength;
        switch (Pose)
        {
            case Pose.Glider:
                return
                [
                    new(cx + (BodyWidth * 0.18f), BodyBottom - 20f),
                    new(cx + (BodyWidth * 0.3f), BodyBottom + 50f),
                    new(cx + (BodyWidth * 0.45f) + (len * 0.4f), BodyBottom + 70f),
                    new(cx + (BodyWidth * 0.42f) + (len * 0.7f), BodyBottom + 20f),
                ];
            case Pose.Serpent:
                {
                    float y = BodyBottom - (CoilThickness(g) * 0.5f);
                    return
                    [
                        new(cx + (BodyWidth * 0.36f), y),
                        new(cx + (BodyWidth * 0.55f), y + 10f),
                        new(cx + (BodyWidth * 0.6f), y - 40f - (len * 0.3f)),
                        new(cx + (BodyWidth * 0.5f), y - 70f - (len * 0.6f)),
                    ];
                }
            case Pose.LongNeck:
                return
                [
                    new(cx + (BodyWidth * 0.22f), BodyBottom - 30f),
                    new(cx + (BodyWidth * 0.6f), BodyBottom + 6f),
                    new(cx + (BodyWidth * 0.5f) + (len * 0.9f), BodyBottom - 4f),
                    new(cx + (BodyWidth * 0.45f) + len, BodyBottom - 30f - (len * 0.35f)),
                ];
            default:
                return
                [
                    new(cx + (BodyWidth * 0.22f), BodyBottom - 30f),
                    new(cx + (BodyWidth * 0.55f), BodyBottom + 2f),
                    new(cx + (BodyWidth * 0.45f) + (len * 0.85f), BodyBottom - 8f),
                    new(cx + (BodyWidth * 0.4f) + len, BodyBottom - 40f - (len * 0.55f)),
                ];
        }
    }
}
