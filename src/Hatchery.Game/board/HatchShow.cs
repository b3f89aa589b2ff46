using Hatchery.Engine.Rendering;
using Hatchery.Engine.Timing;
using Hatchery.Game.Creatures;
using Hatchery.Game.Settings;

namespace Hatchery.Game.Board;

/// <summary>
/// The look of a hatch: the tapped egg's picture stays a moment where the egg lay, wobbles and
/// cracks, then gives way to the new creature, which pops up out of it. The hatch itself happens at
/// the tap, as the rules fix it: the creature is on the board, counted and earning from the first
/// moment; only its picture waits for the shell. Carrying the creature off ends the show at once.
/// A few shows run side by side for quick taps; with reduced motion the creature shows at once.
/// </summary>
public sealed class HatchShow : Engine.Scenes.Behaviour
{
    /// <summary>Seconds the shell wobbles before it opens.</summary>
    public const float WOBBLE_TIME = 0.3f;

    /// <summary>Seconds the creature takes to pop up after the shell opens.</summary>
    public const float POP_TIME = 0.2f;

    /// <summary>The largest tilt of the wobble, in degrees, and its swings.</summary>
    private const float TILT = 12f;
    private const float SWINGS = 2.5f;

    /// <summary>The hatch show of the game scene.</summary>
    public static HatchShow? instance;

    /// <summary>The shells shown in turn (configuration; each object starts hidden and holds the crack picture as its first child).</summary>
    public List<SpriteRenderer> shells = [];

    /// <summary>The egg picture the crack is drawn for (configuration); other eggs wobble without it.</summary>
    public Engine.Assets.Sprite? crackedEgg;

    private SpriteRenderer?[] cracks = [];
    private FusionMaterial?[] hatched = [];
    private float[] ages = [];
    private int next;

    protected override void Wake()
    {
        instance = this;
        cracks = new SpriteRenderer?[shells.Count];
        hatched = new FusionMaterial?[shells.Count];
        ages = new float[shells.Count];
        for (var i = 0; i < shells.Count; i++)
        {
            var children = shells[i].Object.Children;
            cracks[i] = children.Count > 0 ? children[0].GetBehaviour<SpriteRenderer>() : null;
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    internal static void ResetStatics() => instance = null;

    /// <summary>True while the creature's picture waits for its shell or pops up (for tests).</summary>
    public bool IsShowing(FusionMaterial creature)
    {
        for (var i = 0; i < hatched.Length; i++)
        {
            if (hatched[i] == creature)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The show for a creature just hatched from an egg whose picture is <paramref name="egg"/>.</summary>
    public static void Play(SpriteRenderer egg, FusionMaterial creature) => instance?.Show(egg, creature);

    private void Show(SpriteRenderer egg, FusionMaterial creature)
    {
        if (PlayerSettings.reducedMotion || shells.Count == 0)
        {
            return;
        }

        var i = next;
        next = (next + 1) % shells.Count;
        Finish(i);
        var shell = shells[i];
        shell.Sprite = egg.Sprite;
        shell.Object.Position = egg.Object.Position;
        shell.Object.LocalScale = egg.Object.LocalScale;
        shell.Object.LocalRotation = 0f;
        shell.Color = Color.White;
        shell.SortingOrder = DepthRule.SortingOrder(egg.Object.Position.Y);
        if (cracks[i] is { } crack)
        {
            crack.Color = Color.Clear;
            crack.SortingOrder = shell.SortingOrder + 1;
        }

        shell.Object.SetActive(true);
        hatched[i] = creature;
        ages[i] = 0f;
        Picture(creature, 0f);
    }

    protected override void FrameStep()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < shells.Count; i++)
        {
            var creature = hatched[i];
            if (creature == null)
            {
                continue;
            }

            if (!creature.Object.ActiveInHierarchy || creature.state != GameState.ENABLED)
            {
                Finish(i);
                continue;
            }

            ages[i] += dt;
            var t = ages[i];
            var shell = shells[i];
            if (t < WOBBLE_TIME)
            {
                // The wobble grows, and the crack shows from its second third.
                var phase = t / WOBBLE_TIME;
                shell.Object.LocalRotation = TILT * phase * MathF.Sin(phase * SWINGS * MathF.Tau);
                if (cracks[i] is { } crack && shell.Sprite == crackedEgg)
                {
                    crack.Color = Color.White.WithAlpha(Math.Clamp((phase - 0.33f) * 3f, 0f, 1f));
                }

                Picture(creature, 0f);
                continue;
            }

            shell.Object.SetActive(false);
            var pop = (t - WOBBLE_TIME) / POP_TIME;
            if (pop >= 1f)
            {
                Finish(i);
                continue;
            }

            // Up from half its size past its own, and back.
            Picture(creature, pop < 0.7f ? 0.5f + (0.62f * pop / 0.7f) : 1.12f - (0.12f * (pop - 0.7f) / 0.3f));
        }
    }

    private void Finish(int i)
    {
        shells[i].Object.SetActive(false);
        if (hatched[i] is { } creature)
        {
            Picture(creature, 1f);
        }

        hatched[i] = null;
    }

    private static void Picture(FusionMaterial creature, float scale)
    {
        var picture = creature.GetBehaviour<SpriteRenderer>();
        if (picture != null)
        {
            picture.DrawScale = scale;
        }
    }
}
