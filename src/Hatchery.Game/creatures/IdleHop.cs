using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;

namespace Hatchery.Game.Creatures;

/// <summary>
/// A little life on the board: a creature gives a small double hop now and then while it stands
/// (its standing time adds up across walks).
/// Only its picture moves; its position, collider and saved place stay where they are. Each
/// creature keeps its own rhythm (from its object's number), so the board never hops in step
/// and no random draw of the game is used.
/// </summary>
public sealed class IdleHop : Behaviour
{
    /// <summary>Seconds of one hop, and how high it goes in world units.</summary>
    public const float HOP_TIME = 0.28f;

    public const float HOP_HEIGHT = 0.05f;

    /// <summary>Seconds between hop pairs: the shortest wait, and the spread between creatures.</summary>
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

    protected override void FrameStep()
    {
        if (creature == null || picture == null)
        {
            return;
        }

        // Walking or carried, it waits; the idle time already gathered counts on.
        if (creature.state != GameState.ENABLED || creature.moving)
        {
            Lift(0f);
            return;
        }

        clock += Time.DeltaTime;
        var t = clock - wait;
        if (t < 0f)
        {
            return;
        }

        if (t >= 2f * HOP_TIME)
        {
            clock = 0f;
            Lift(0f);
            return;
        }

        // Two hops, the second lower than the first.
        var phase = t % HOP_TIME / HOP_TIME;
        var height = t < HOP_TIME ? HOP_HEIGHT : HOP_HEIGHT * 0.5f;
        Lift(MathF.Sin(phase * MathF.PI) * height);
    }

    protected override void OnDeactivated()
    {
        clock = 0f;
        Lift(0f);
    }

    private void Lift(float y)
    {
        if (picture != null && picture.DrawOffset.Y != y)
        {
            picture.DrawOffset = new Vector2(0f, y);
        }
    }
}
