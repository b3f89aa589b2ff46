using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;

namespace Hatchery.Game.Creatures;

/// <summary>
/// A little life on the board: a creature gives a small bounce now and then while it stands (its
/// standing time adds up across walks): it stretches up from its feet, squashes a little and
/// settles. Only its picture changes; its feet and ground shadow stay on the ground, and its
/// position, collider and saved place stay put. Each creature keeps its own rhythm (from its
/// object's number), so the board never bounces in step and no random draw of the game is used.
/// </summary>
public sealed class IdleBounce : Behaviour
{
    /// <summary>Seconds of one bounce.</summary>
    public const float BOUNCE_TIME = 0.5f;

    /// <summary>The most the picture grows taller (a share of its height); it squashes by half that.</summary>
    public const float STRETCH = 0.07f;

    /// <summary>Seconds between bounces: the shortest wait, and the spread between creatures.</summary>
    public const float MIN_WAIT = 5f;

    public const float WAIT_SPREAD = 5f;

    private FusionMaterial? creature;
    private SpriteRenderer? picture;
    private float clock;
    private float wait;

    protected override void Start()
    {
        creature = GetBehaviour<FusionMaterial>();
        picture = GetBehaviour<SpriteRenderer>();
        wait = MIN_WAIT + (Object.Id * 0.618034f % 1f * WAIT_SPREAD);
        clock = 0f;
    }

    /// <summary>The height stretch at a time into the bounce: up, a little squash, back to rest.</summary>
    public static float StretchAt(float t)
    {
        if (t <= 0f || t >= BOUNCE_TIME)
        {
            return 1f;
        }

        var phase = t / BOUNCE_TIME;
        return phase < 0.5f
            ? 1f + (STRETCH * MathF.Sin(phase * 2f * MathF.PI))
            : 1f - (STRETCH * 0.5f * MathF.Sin((phase - 0.5f) * 2f * MathF.PI));
    }

    protected override void FrameStep()
    {
        if (creature == null || picture == null)
        {
            return;
        }

        // Walking or carried, it waits; the standing time already gathered counts on.
        if (creature.state != GameState.ENABLED || creature.moving)
        {
            Stretch(1f);
            return;
        }

        clock += Time.DeltaTime;
        var t = clock - wait;
        if (t >= BOUNCE_TIME)
        {
            clock = 0f;
        }

        Stretch(StretchAt(t));
    }

    protected override void OnDeactivated()
    {
        clock = 0f;
        Stretch(1f);
    }

    /// <summary>Taller and a little narrower, or shorter and a little wider: the picture keeps its volume.</summary>
    private void Stretch(float y)
    {
        if (picture != null && picture.DrawStretch.Y != y)
        {
            picture.DrawStretch = new Vector2(1f / MathF.Sqrt(y), y);
        }
    }
}
