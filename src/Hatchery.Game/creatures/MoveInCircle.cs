using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;

namespace Hatchery.Game.Creatures;

/// <summary>
/// One of the two images of the merged creature that circle inward around the screen's centre
/// during the fusion presentation. When its orbit has closed it hands over to the reveal and hides.
/// </summary>
public sealed class MoveInCircle : Behaviour
{
    /// <summary>Radius at which the orbit counts as closed.</summary>
    public const float CLOSED_RADIUS = 0.25f;

    /// <summary>How much the radius shrinks every frame.</summary>
    public const float SHRINK_PER_FRAME = 0.01f;

    /// <summary>Degrees of the image's own spin per second, before its direction.</summary>
    public const float SPIN_RATE = 1.5f;

    public FusionState state = FusionState.DISABLED;

    /// <summary>Sign of the image's own spin (configuration).</summary>
    public int rotateDirection = 1;

    /// <summary>Current radius in world units.</summary>
    public float circleSize;

    /// <summary>Angular speed of the orbit in radians per second.</summary>
    public float circleSpeed;

    /// <summary>Orbit time in seconds; the orbit angle is this times <see cref="circleSpeed"/>.</summary>
    public float timePosition;

    protected override void Wake() => state = FusionState.DISABLED;

    /// <summary>Starts circling from a radius, at a speed, from a point of the orbit given as a time.</summary>
    public void StartFusion(float size, float speed, float timePos)
    {
        circleSize = size;
        circleSpeed = speed;
        timePosition = timePos;
        state = FusionState.ENABLED;
    }

    /// <summary>Spins the image about its own centre.</summary>
    public void RotateCircle(int dir) => Object.LocalRotation += dir * SPIN_RATE * Time.DeltaTime;

    protected override void FrameStep()
    {
        if (state != FusionState.ENABLED)
        {
            return;
        }

        RotateCircle(rotateDirection);
        var a = timePosition * circleSpeed;
        Object.Position = new Vector3(MathF.Sin(a) * circleSize, MathF.Cos(a) * circleSize, Object.Position.Z);
        timePosition += Time.DeltaTime;
        circleSize -= SHRINK_PER_FRAME;
        if (circleSize <= CLOSED_RADIUS)
        {
            state = FusionState.DISABLED;
            FusionGate.FinishFusion();
            Object.SetActive(false);
        }
    }
}
