using System.Collections;
using System.Numerics;
using Hatchery.Engine.Timing;
using Hatchery.Game.Settings;

namespace Hatchery.Game.Creatures;

/// <summary>
/// A drop that made no merge on another creature: the dropped one slides back to where it was
/// picked up and gives a small shake there, a "no" the player sees, instead of two creatures left
/// one on top of the other. Each creature owns one and restarts it, so it allocates nothing. With
/// reduced motion it slides back quicker and does not shake.
/// </summary>
internal sealed class CreatureReturn(FusionMaterial owner) : IEnumerator<Wait>
{
    /// <summary>Seconds of the slide back.</summary>
    public const float SLIDE_TIME = 0.22f;

    /// <summary>Seconds of the shake, and its width in world units.</summary>
    public const float SHAKE_TIME = 0.3f;
    public const float SHAKE_WIDTH = 0.04f;

    /// <summary>Side-to-side swings of the shake.</summary>
    private const float SHAKE_SWINGS = 3f;

    private Vector3 from;
    private Vector3 to;
    private float clock;

    public Wait Current => Wait.Frame;

    object IEnumerator.Current => Current;

    /// <summary>True from the drop until the creature stands still where it was picked up.</summary>
    public bool Running { get; private set; }

    /// <summary>Back from <paramref name="dropped"/> to <paramref name="home"/>.</summary>
    public CreatureReturn Restart(Vector3 dropped, Vector3 home)
    {
        from = dropped;
        to = new Vector3(home.X, home.Y, dropped.Z);
        clock = 0f;
        Running = true;
        return this;
    }

    /// <summary>The slide's end and the shake stop, as when the sequence is stopped from outside.</summary>
    public void Cancel() => Running = false;

    public bool MoveNext()
    {
        if (!Running)
        {
            return false;
        }

        clock += Time.DeltaTime;
        var slide = PlayerSettings.reducedMotion ? SLIDE_TIME * 0.5f : SLIDE_TIME;
        var shake = PlayerSettings.reducedMotion ? 0f : SHAKE_TIME;
        var o = owner.Object;
        if (clock < slide)
        {
            var t = clock / slide;
            var eased = 1f - ((1f - t) * (1f - t) * (1f - t));
            o.Position = Vector3.Lerp(from, to, eased);
            return true;
        }

        var s = clock - slide;
        if (s < shake)
        {
            var fade = 1f - (s / shake);
            var x = SHAKE_WIDTH * fade * MathF.Sin(s / shake * SHAKE_SWINGS * MathF.Tau);
            o.Position = to + new Vector3(x, 0f, 0f);
            return true;
        }

        o.Position = to;
        Running = false;
        return false;
    }

    public void Reset()
    {
    }

    public void Dispose()
    {
    }
}
