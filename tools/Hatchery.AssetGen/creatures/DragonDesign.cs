using SkiaSharp;

namespace Hatchery.AssetGen.Creatures;

/// <summary>
/// Everything that sets one dragon species apart: how far along its world's chain it is, its colours
/// its pose and which horns, wings, crest, ears, tail tip, markings and crown it wears.
/// </summary>
internal sealed record DragonDesign
{
    /// <summary>0 for a round hatchling, 1 for the grandest dragon of its world: sets neck, wing and horn size.</summary>
    public required float Growth { get; init; }

    /// <summary>How the dragon holds itself; sets the silhouette.</summary>
    public Pose Pose { get; init; }

    public required SKColor Body { get; init; }

    public required SKColor Belly { get; init; }

    public required SKColor Wing { get; init; }

    public required SKColor Horn { get; init; }

    public required SKColor Mark { get; init; }

    public SKColor Eye { get; init; } = new(0x3A, 0x2A, 0x55);

    public Expression Expression { get; init; }

    public HornKind Horns { get; init; }

    public WingKind Wings { get; init; }

    public CrestKind Crest { get; init; }

    public EarKind Ears { get; init; }

    public TailTip Tail { get; init; }

    public Marking Marking { get; init; }

    public CrownKind Crown { get; init; }

    /// <summary>The aura colour of a glowing dragon; transparent for none.</summary>
    public SKColor Glow { get; init; } = SKColors.Transparent;

    /// <summary>Sits on a cushion of cloud that hides its feet.</summary>
    public bool CloudSeat { get; init; }

    /// <summary>Body width factor: above 1 is chubbier, below 1 slimmer.</summary>
    public float Chubby { get; init; } = 1f;

    /// <summary>Head size factor.</summary>
    public float HeadScale { get; init; } = 1f;
}
