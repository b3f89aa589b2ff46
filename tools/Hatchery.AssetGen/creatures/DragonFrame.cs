namespace Hatchery.AssetGen.Creatures;

/// <summary>
/// The measured skeleton of a dragon in the 512-unit design square: where body, neck and head sit.
/// Every part painter reads its anchor points from here, so the parts stay attached as they grow.
/// </summary>
internal sealed class DragonFrame
{
    public const float CenterX = 256f;
    public const float Ground = 494f;

    public DragonFrame(DragonDesign design)
    {
        float g = design.Growth;
        BodyWidth = (200f + (34f * g)) * design.Chubby;
        BodyHeight = 165f + (40f * g);
        BodyBottom = Ground - 14f;
        BodyTop = BodyBottom - BodyHeight;
        BodyCenterY = BodyBottom - (BodyHeight / 2f);
        NeckLength = 120f * g;
        HeadWidth = (190f - (22f * g)) * design.HeadScale;
        HeadHeight = (160f - (16f * g)) * design.HeadScale;
        HeadCenterY = BodyTop - NeckLength - (HeadHeight * 0.16f);
        HeadTop = HeadCenterY - (HeadHeight / 2f);
        ShoulderY = BodyTop + (BodyHeight * 0.22f);
        WingSpan = 70f + (125f * g);
        HornScale = 0.65f + (0.5f * g);
        TailLength = 55f + (70f * g);
    }

    public float BodyWidth { get; }

    public float BodyHeight { get; }

    public float BodyBottom { get; }

    public float BodyTop { get; }

    public float BodyCenterY { get; }

    public float NeckLength { get; }

    public float HeadWidth { get; }

    public float HeadHeight { get; }

    public float HeadCenterY { get; }

    public float HeadTop { get; }

    public float ShoulderY { get; }

    public float WingSpan { get; }

    public float HornScale { get; }

    public float TailLength { get; }
}
