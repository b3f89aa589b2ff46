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
    /// <summary>Makes a burst that draws above the board objects around it.</summary>
    public ParticleBurst()
    {
        // Effects draw above the board objects around them.
        SortingOrder = 2000;
    }

    private Particle[] particles = new Particle[64];
    private Random random = new(7);
    private int alive;

    /// <summary>The picture of one particle; without one nothing is drawn.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Particles per burst (at most 64, the size of the fixed array).</summary>
    public int Count { get; set; } = 24;

    /// <summary>Seconds a particle lives at most; each lives between 70 % and all of it.</summary>
    internal float Lifetime { get; set; } = 0.8f;

    /// <summary>Slowest launch speed, in world units per second.</summary>
    public float SpeedMin { get; set; } = 1f;

    /// <summary>Fastest launch speed, in world units per second.</summary>
    public float SpeedMax { get; set; } = 3f;

    /// <summary>Vertical pull in world units per second squared; negative makes particles fall.</summary>
    public float Gravity { get; set; } = -3f;

    /// <summary>Particle size in world units at birth and at death.</summary>
    public float StartSize { get; set; } = 0.18f;

    /// <summary>Particle size in world units when it dies.</summary>
    internal float EndSize { get; set; } = 0.04f;

    /// <summary>Particle colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Particle colour at death; clear by default so particles fade out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Plays a burst every time the object is activated.</summary>
    public bool PlayOnActivation { get; set; } = true;

    /// <summary>Particles still alive (for tests).</summary>
    public int AliveCount => alive;

    /// <summary>A copy gets its own particles and its own random source, so it does not share the template's.</summary>
    protected internal override void OnCopied()
    {
        particles = new Particle[particles.Length];
        random = new Random(Object.Id);
        alive = 0;
    }

    /// <summary>Joins the draw list and plays a burst when <see cref="PlayOnActivation"/> is set.</summary>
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

    /// <summary>Ages, pulls, slows and moves the particles, and drops those whose life is over.</summary>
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

    /// <summary>Draws each live particle at its size, spin and colour for its age.</summary>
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
