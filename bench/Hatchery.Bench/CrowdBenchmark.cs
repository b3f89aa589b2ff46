using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hatchery.Engine.Hosting;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;

namespace Hatchery.Bench;

/// <summary>
/// One headless engine frame of a crowd of walking objects, each with a box collider, a label
/// and an endless timed sequence, spread at the density of a full world (16 on a screen's area):
/// the growth curve of the frame cost from 16 to 1,280 objects.
/// </summary>
[MemoryDiagnoser]
public class CrowdBenchmark
{
    private const float ScreenArea = 2.8f * 5f;
    private const int PerScreen = 16;

    private HeadlessHost host = null!;

    [Params(16, 80, 320, 1280)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var count = Objects;
        SceneRunner.RegisterScene("CrowdBenchmark", () => Build(count));
        host.Load("CrowdBenchmark");
        host.Advance(2);
    }

    /// <summary>Ends the host, so the engine is free for whatever runs next in this process.</summary>
    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.StepFrames();

    private static void Build(int count)
    {
        new SceneObject("camera").AddBehaviour<Camera>();
        var side = MathF.Sqrt(ScreenArea * count / PerScreen);
        var random = new Random(3);
        for (var i = 0; i < count; i++)
        {
            var o = new SceneObject("piece")
            {
                LocalPosition = new Vector3((float)(random.NextDouble() - 0.5) * side, (float)(random.NextDouble() - 0.5) * side, 0f),
            };
            o.AddBehaviour(new WorldText { Text = "12 coins", SortingOrder = i });
            o.AddBehaviour(new BoxCollider2D { Size = new Vector2(0.55f, 0.6f) });
            o.AddBehaviour(new Walker(i));
        }
    }

    /// <summary>Walks to and fro every frame and loops through every kind of wait.</summary>
    private sealed class Walker(int index) : Behaviour
    {
        private float phase = index * 0.1f;

        protected override void Start() => StartSequence(Loop());

        protected override void FrameStep()
        {
            phase += Time.DeltaTime;
            var p = Object.LocalPosition;
            Object.LocalPosition = new Vector3(p.X + (MathF.Sin(phase) * 0.01f), p.Y, p.Z);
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
