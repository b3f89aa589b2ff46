using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Effects;

/// <summary>
/// A burst of sprite particles thrown out from the object's position, falling, shrinking and
/// fading. Particles live in a fixed array, so playing allocates nothing. Visual randomness uses
/// its own seeded source and never disturbs the game's draws.
/// </summary>
public sealed class ParticleBurst : WorldDrawable
{
    public ParticleBurst()
    {
        // Effects draw above the board objects around them.
        SortingOrder = 2000;
    }

    private Particle[] particles = new Particle[64];
    private Random random = new(7);
    private int alive;

    public Sprite? Sprite { get; set; }

    public int Count { get; set; } = 24;

    public float Lifetime { get; set; } = 0.8f;

    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 3f;

    public float Gravity { get; set; } = -3f;

    /// <summary>Particle size in world units at birth and at death.</summary>
    public float StartSize { get; set; } = 0.18f;

    public float EndSize { get; set; } = 0.04f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Plays a burst every time the object is activated.</summary>
    public bool PlayOnActivation { get; set; } = true;

    /// <summary>Particles still alive (for tests).</summary>
    public int AliveCount => alive;

    protected internal override void OnCopied()
    {
        particles = new Particle[particles.Length];
        random = new Random(Object.Id);
        alive = 0;
    }

    protected internal override void OnActivated()
    {
        base.OnActivated();
        if (PlayOnActivation)
        {
            Play();
        }
    }

    /// <summary>Emits a new burst at the object's position (old particles keep flying).</summary>
    public void Play()
    {
        var origin = Object.Position;
        var n = Math.Min(Count, particles.Length);
        alive = 0;
        for (var i = 0; i < n; i++)
        {
            var angle = (float)(random.NextDouble() * Math.PI * 2);
            var speed = SpeedMin + ((SpeedMax - SpeedMin) * (float)random.NextDouble());
            var (sin, cos) = MathF.SinCos(angle);
            particles[alive++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(cos * speed, sin * speed),
                Age = 0f,
                Life = Lifetime * (0.7f + (0.3f * (float)random.NextDouble())),
                Spin = ((float)random.NextDouble() - 0.5f) * 360f,
            };
        }
    }

    protected internal override void FrameStep()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[alive - 1];
                alive--;
                i--;
                continue;
            }

            p.Velocity.Y += Gravity * dt;
            p.Velocity *= 1f - (1.5f * dt);
            p.Position += p.Velocity * dt;
        }
    }

    public override void Draw(IGraphics graphics, Camera camera)
    {
        if (Sprite == null)
        {
            return;
        }

        var ppu = camera.PixelsPerUnit;
        for (var i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            var t = p.Age / p.Life;
            var size = (StartSize + ((EndSize - StartSize) * t)) * ppu;
            var screen = camera.WorldToScreenPoint(new Vector3(p.Position, 0f));
            graphics.DrawSprite(Sprite, new Vector2(screen.X, screen.Y), new Vector2(size, size), new Vector2(0.5f, 0.5f), p.Spin * t, Color.Lerp(StartColor, EndColor, t), false);
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Spin;
    }
}
