using System.Numerics;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;

namespace Hatchery.Bench;

/// <summary>
/// One headless engine frame of a full board: 100 scene objects that each take a frame step, run
/// one endless timed sequence (frame, seconds and end-of-frame waits), draw and collide.
/// </summary>
internal sealed class EngineFrameBenchmark : IBenchmark
{
    private const int Objects = 100;
    private HeadlessHost host = null!;

    public string Name => "engine frame, 100 objects and sequences";

    public string Unit => "frame";

    public void Setup()
    {
        host = new HeadlessHost();
        Runtime.RegisterScene("EngineFrameBenchmark", Build);
        host.Load("EngineFrameBenchmark");
    }

    public void RunIteration() => host.StepFrames();

    private static void Build()
    {
        new SceneObject("camera").AddBehaviour<Camera>();
        for (var i = 0; i < Objects; i++)
        {
            var o = new SceneObject("piece")
            {
                LocalPosition = new Vector3(-1.2f + (i % 10 * 0.25f), -2f + (i / 10 * 0.4f), 0f),
            };
            o.AddBehaviour(new WorldText { Text = "12 coins", SortingOrder = i });
            o.AddBehaviour(new BoxCollider2D { Size = new Vector2(0.3f, 0.3f) });
            o.AddBehaviour(new Pacer(i));
        }
    }

    /// <summary>Sways a little every frame and loops through every kind of wait.</summary>
    private sealed class Pacer(int index) : Behaviour
    {
        private float phase = index * 0.1f;

        protected override void Start() => StartSequence(Loop());

        protected override void FrameStep()
        {
            phase += Time.DeltaTime;
            var p = Object.LocalPosition;
            Object.LocalPosition = new Vector3(p.X + (MathF.Sin(phase * 3f) * 0.01f), p.Y, p.Z);
        }

        private IEnumerator<Wait> Loop()
        {
            while (true)
            {
                yield return Wait.Frame;
                yield return Wait.Seconds(0.05f + (index % 7 * 0.01f));
                yield return Wait.EndOfFrame;
            }
        }
    }
}
