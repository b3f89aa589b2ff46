/*
 * Fills a scene with moving, drawing, colliding and animated pieces plus a small canvas, as a load
 * for long runs of frames. Build adds the camera, then the pieces, which share one sprite and one
 * looping clip, then the interface. After that the pieces keep themselves busy: Wanderer shifts
 * its object in each frame step, while the sequence begun in Start loops over frame, seconds and
 * end-of-frame waits.
 */
using System.Numerics;
using Hatchery.Engine.Animation;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Tests.Support;

/// <summary>
/// A scene shaped like a busy board: many objects that move, draw, collide, animate and each run
/// a looping timed sequence, under a small user interface. Used to run many frames in a row.
/// </summary>
internal static class BusyScene
{
    public static readonly Sprite Sprite = new("test/square", 64, 64, 100f, new Vector2(0.5f, 0.5f));

    public static void Build(int objects)
    {
        Board.AddCamera();
        var pulse = new AnimationClip(
            "pulse",
            true,
            new AnimationTrack(AnimatedProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.5f, 1.1f), new Keyframe(1f, 1f)));
        for (var i = 0; i < objects; i++)
        {
            // Pieces fill rows of ten, since i / 10 is an integer division: piece 23 is in column
            // 3 of row 2, at x -0.45 and y -1.2. Columns are 0.25 apart and colliders 0.3 wide, so
            // neighbours in a row overlap.
            var o = new SceneObject("piece" + i)
            {
                LocalPosition = new Vector3(-1.2f + (i % 10 * 0.25f), -2f + (i / 10 * 0.4f), 0f),
            };
            o.AddBehaviour(new SpriteRenderer { Sprite = Sprite, SortingOrder = i });
            o.AddBehaviour(new BoxCollider2D { Size = new Vector2(0.3f, 0.3f) });
            var animator = o.AddBehaviour<Animator>();
            animator.AddState(pulse);
            animator.DefaultState = "pulse";
            o.AddBehaviour(new Wanderer(i));
        }

        var canvas = Board.AddCanvas();
        var label = new SceneObject("label", canvas);
        label.AddBehaviour(new UiRect { SizeDelta = new Vector2(400f, 80f) });
        label.AddBehaviour(new UiText { Text = "1,234 coins" });
        Board.AddPanel(canvas, "button", new Vector2(120f, 120f)).AddBehaviour<UiButton>();
    }

    /// <summary>Moves back and forth every frame and runs one endless sequence of every wait kind.</summary>
    private sealed class Wanderer(int index) : Behaviour
    {
        private readonly Action bump = () => { };
        private float phase = index * 0.1f;

        public int Beats { get; private set; }

        protected internal override void Start() => StartSequence(Beat());

        protected internal override void FrameStep()
        {
            phase += Time.DeltaTime;
            var p = Object.LocalPosition;
            Object.LocalPosition = new Vector3(p.X + (MathF.Sin(phase * 3f) * 0.01f), p.Y, p.Z);
        }

        private IEnumerator<Wait> Beat()
        {
            while (true)
            {
                yield return Wait.Frame;
                // The wait runs from 0.05 to 0.11 s by index, so the sequences do not all resume
                // on the same frames.
                yield return Wait.Seconds(0.05f + (index % 7 * 0.01f));
                yield return Wait.EndOfFrame;
                Beats++;
                if (Beats % 5 == 0)
                {
                    // One stored delegate serves each of these calls, so the loop creates no new
                    // one.
                    CallLater(bump, 0.1f);
                }
            }
        }
    }
}
