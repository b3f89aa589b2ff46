using System.Numerics;
using Hatchery.Engine.Effects;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Settings;

namespace Hatchery.Game.Creatures;

/// <summary>
/// The lightning of the fusion reveal: each trigger flashes a bolt from the centre of the new
/// species out to a point on a ring around it, a little further round than the last one, and the
/// bolt fades out on its own soon after.
/// </summary>
public sealed class FusionLightning : Behaviour
{
    /// <summary>How long one flash stays on screen, in seconds.</summary>
    public const float FLASH_TIME = 0.09f;

    // The golden angle spreads the flashes evenly round the ring without repeating.
    private const float StepAngle = 2.39996f;

    /// <summary>The bolt that flashes (configuration); a child of this object.</summary>
    public LightningBolt bolt = null!;

    /// <summary>Distance from the centre to the end of a bolt, in world units.</summary>
    public float reach = 1.1f;

    private float angle;
    private float shownFor;

    /// <summary>Times the lightning has been triggered (for tests).</summary>
    public int Triggers { get; private set; }

    /// <summary>Flashes the bolt once.</summary>
    public void Trigger()
    {
        Triggers++;
        if (PlayerSettings.reducedMotion)
        {
            return;
        }

        angle += StepAngle;
        var centre = Object.Position;
        bolt.StartPoint = centre;
        bolt.EndPoint = centre + new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0f);
        shownFor = FLASH_TIME;
        bolt.Object.SetActive(false);
        bolt.Object.SetActive(true);
    }

    /// <summary>Takes a flash still showing off the screen at once.</summary>
    public void Hide()
    {
        shownFor = 0f;
        bolt.Object.SetActive(false);
    }

    /// <summary>A flash never outlives the presentation that made it.</summary>
    protected override void OnDeactivated() => Hide();

    protected override void FrameStep()
    {
        if (shownFor <= 0f)
        {
            return;
        }

        shownFor -= Time.DeltaTime;
        if (shownFor <= 0f)
        {
            bolt.Object.SetActive(false);
        }
    }
}
