namespace Hatchery.Game.Creatures;

/// <summary>
/// One owner's values for the squeeze: how long each phase runs, how much x and y scale change per
/// weighted step, and whose height lifts the object. The presets hold each owner's own row.
/// </summary>
public readonly struct SqueezeSettings(float phaseLimit, float deltaX, float deltaY, SqueezeLift lift)
{
    /// <summary>Each phase runs while its step parameter is below this limit.</summary>
    public float PhaseLimit { get; } = phaseLimit;

    /// <summary>Added to the x scale per step, weighted; 0 for owners that stretch only upward.</summary>
    public float DeltaX { get; } = deltaX;

    /// <summary>Added to the y scale per step, weighted.</summary>
    public float DeltaY { get; } = deltaY;

    /// <summary>Whose height nudges the object upward while it grows and back while it shrinks.</summary>
    public SqueezeLift Lift { get; } = lift;

    /// <summary>Short phases (10 steps) for creatures and eggs.</summary>
    public const float SHORT_PHASE = 1f;

    /// <summary>The final image of the fusion presentation (17 steps).</summary>
    public const float FUSION_PHASE = 1.7f;

    /// <summary>Long phases (20 steps) for gift boxes, diamonds and pulsing interface elements.</summary>
    public const float LONG_PHASE = 2f;

    /// <summary>Vertical stretch per weighted step of every board object.</summary>
    public const float BOARD_STRETCH = 0.002f;

    /// <summary>Stretch per weighted step, both ways, of a pulsing interface element.</summary>
    public const float PULSE_STRETCH = 0.015f;

    /// <summary>A creature on the board, lifted by its collider; after one squeeze it clears its <c>squeezeCoroutine</c>.</summary>
    public static SqueezeSettings Creature(SqueezeLift collider) => new(SHORT_PHASE, 0f, BOARD_STRETCH, collider);

    /// <summary>An egg waiting to hatch, lifted by its collider; it rests 1 s, then starts a fresh squeeze sequence.</summary>
    public static SqueezeSettings Egg(SqueezeLift collider) => new(SHORT_PHASE, 0f, BOARD_STRETCH, collider);

    /// <summary>A gift box, lifted by its collider; it rests 0.75 s and squeezes again while its object is active.</summary>
    public static SqueezeSettings GiftBox(SqueezeLift collider) => new(LONG_PHASE, 0f, BOARD_STRETCH, collider);

    /// <summary>The diamond on the board, lifted by its own sprite; it rests 0.75 s and squeezes again while active.</summary>
    public static SqueezeSettings Diamond(SqueezeLift sprite) => new(LONG_PHASE, 0f, BOARD_STRETCH, sprite);

    /// <summary>
    /// The creature shown at the end of a fusion, lifted by its sprite: two squeezes, each followed
    /// by 0.3 s, with the lightning fired at every grow step.
    /// </summary>
    public static SqueezeSettings FusionImage(SqueezeLift sprite) => new(FUSION_PHASE, 0f, BOARD_STRETCH, sprite);

    /// <summary>An interface element pulsing on request: grows both ways, never moves, rests 0.75 s and ends.</summary>
    public static SqueezeSettings PulsingElement => new(LONG_PHASE, PULSE_STRETCH, PULSE_STRETCH, SqueezeLift.None);

    /// <summary>
    /// An object pulsing at random intervals. The signs follow the object's own scale, so a
    /// mirrored object grows in magnitude like an unmirrored one.
    /// </summary>
    public static SqueezeSettings RandomPulse(float strength, int signX, int signY) =>
        new(LONG_PHASE, strength * signX, strength * signY, SqueezeLift.None);
}
