using System.Numerics;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;

namespace Hatchery.Game.Board;

/// <summary>
/// Keeps the shown board readable: creatures standing too close to another board object drift
/// gently apart until each stands clear, so the board never turns into a pile. Only creatures at
/// rest move, and only objects at rest push: a creature walking or sliding back passes by, the
/// object being carried pushes nobody (so a twin never slips away from a drop), and eggs and boxes
/// hold their place.
/// </summary>
public sealed class BoardSpacing : Behaviour
{
    /// <summary>
    /// The distances between centres, across and up, under which two objects are too close: a
    /// little less than a drawn creature, so sixteen of them fit the board side by side.
    /// </summary>
    public const float SPACE_X = 0.6f;
    public const float SPACE_Y = 0.5f;

    /// <summary>World units per second at which two objects on top of each other drift apart.</summary>
    public const float DRIFT_SPEED = 2.5f;

    /// <summary>World units short of the board's edges at which a drift stops.</summary>
    public const float EDGE_GAP = 0.08f;

    private const int MOST = 64;
    private readonly FusionMaterial?[] movers = new FusionMaterial?[MOST];
    private readonly Vector2[] places = new Vector2[MOST];

    protected override void FrameStep()
    {
        var manager = GameManager.instance;
        if (manager == null || manager.worlds.Count == 0)
        {
            return;
        }

        var n = Gather(manager.GetActiveWorld().Object);
        var dt = Time.DeltaTime;
        for (var i = 0; i < n; i++)
        {
            var mover = movers[i];
            if (mover == null)
            {
                continue;
            }

            var push = Vector2.Zero;
            for (var j = 0; j < n; j++)
            {
                if (j != i)
                {
                    push += Push(places[i], places[j], i < j);
                }
            }

            if (push == Vector2.Zero)
            {
                continue;
            }

            // A drift stops short of the board's edges, so pushed creatures do not line the edges.
            var o = mover.Object;
            var p = o.Position;
            var size = mover.BoundsSize();
            var (min, max) = ScreenPosition.FreeArea(size);
            var x = Math.Clamp(p.X + (push.X * DRIFT_SPEED * dt), MathF.Min(p.X, min.X + EDGE_GAP), MathF.Max(p.X, max.X - EDGE_GAP));
            var y = Math.Clamp(p.Y + (push.Y * DRIFT_SPEED * dt), MathF.Min(p.Y, min.Y + EDGE_GAP), MathF.Max(p.Y, max.Y - EDGE_GAP));
            var kept = ScreenPosition.ReturnInScreenPosition(new Vector3(x, y, p.Z), size);
            o.Position = new Vector3(kept.X, kept.Y, p.Z);
        }
    }

    /// <summary>
    /// How strongly and which way an object at <paramref name="at"/> is pushed away from one at
    /// <paramref name="from"/>: nothing when they stand clear, between a fifth and all of the spacing while they are too close.
    /// </summary>
    public static Vector2 Push(Vector2 at, Vector2 from, bool leftOfEqual)
    {
        var d = new Vector2((at.X - from.X) / SPACE_X, (at.Y - from.Y) / SPACE_Y);
        var r = d.Length();
        if (r >= 1f)
        {
            return Vector2.Zero;
        }

        // Two on the very same spot part sideways, the older one to the left.
        var direction = r < 0.0001f ? new Vector2(leftOfEqual ? -1f : 1f, 0f) : d / r;
        // Never slower than a fifth of the speed, so the last bit of an overlap clears quickly too.
        return new Vector2(direction.X * SPACE_X, direction.Y * SPACE_Y) * MathF.Max(1f - r, 0.2f);
    }

    /// <summary>The places of the board objects to keep apart and, for creatures at rest, who may move; their number.</summary>
    private int Gather(SceneObject board)
    {
        var pointer = SceneRunner.Pointer;
        var carried = pointer.IsDragging ? pointer.PressedObject : null;
        var creatureCarried = FusionMaterial.carried?.Object;
        var children = board.Children;
        var n = 0;
        for (var i = 0; i < children.Count && n < MOST; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child == carried || child == creatureCarried || child.GetBehaviour<Collider2D>() == null)
            {
                continue;
            }

            // A creature on its way somewhere (walking, sliding back) passes by without shoving.
            var creature = child.GetBehaviour<FusionMaterial>();
            var atRest = creature != null && creature.state == GameState.ENABLED && !creature.moving && !creature.dragging && !creature.IsReturning;
            if (creature != null && !atRest)
            {
                continue;
            }

            movers[n] = atRest ? creature : null;
            var p = child.Position;
            places[n] = new Vector2(p.X, p.Y);
            n++;
        }

        return n;
    }
}
