using System.Numerics;
using Hatchery.Engine.Effects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Settings;

namespace Hatchery.Game.Creatures;

/// <summary>
/// What every merge gives, a discovery or not: a burst of sparkles at the new creature and its
/// income, "+N c/s", rising from it and fading. A few labels are kept and reused in turn, so quick
/// merges each get their own and nothing is made while playing. With reduced motion the label
/// shows and fades where it appeared, without rising.
/// </summary>
public sealed class MergeCheer : Behaviour
{
    /// <summary>Seconds a label shows.</summary>
    public const float SHOW_TIME = 1.3f;

    /// <summary>World units a label rises over its time, and where it starts above the creature.</summary>
    public const float RISE_HEIGHT = 0.5f;
    public const float START_HEIGHT = 0.3f;

    /// <summary>The share of its time a label stays fully opaque before it fades.</summary>
    private const float HOLD = 0.55f;

    /// <summary>The merge cheer of the game scene.</summary>
    public static MergeCheer? instance;

    /// <summary>The labels taken in turn (configuration; their objects start hidden).</summary>
    public List<WorldText> labels = [];

    /// <summary>The sparkle burst (configuration; it plays each time it is shown).</summary>
    public ParticleBurst burst = null!;

    /// <summary>The colour of a label at full opacity (configuration).</summary>
    public Color labelColor = Color.White;

    private float[] ages = [];
    private Vector3[] starts = [];
    private int next;

    protected override void Wake()
    {
        instance = this;
        ages = new float[labels.Count];
        starts = new Vector3[labels.Count];
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    internal static void ResetStatics() => instance = null;

    /// <summary>The burst and the income label at a creature just made by a merge.</summary>
    public static void Play(FusionMaterial made) => instance?.Show(made.Object.Position, made.IncomeText);

    /// <summary>The label showing now with that text, or null (for tests).</summary>
    public WorldText? Showing(string text)
    {
        for (var i = 0; i < labels.Count; i++)
        {
            if (labels[i].Object.ActiveSelf && labels[i].Text == text)
            {
                return labels[i];
            }
        }

        return null;
    }

    private void Show(Vector3 at, string text)
    {
        var fx = burst.Object;
        fx.Position = at;
        if (fx.ActiveSelf)
        {
            burst.Play();
        }
        else
        {
            fx.SetActive(true);
        }

        if (labels.Count == 0)
        {
            return;
        }

        var i = next;
        next = (next + 1) % labels.Count;
        var label = labels[i];
        label.Text = text;
        label.Color = labelColor;
        starts[i] = new Vector3(at.X, at.Y + START_HEIGHT, 0f);
        ages[i] = 0f;
        label.Object.Position = starts[i];
        label.Object.SetActive(true);
    }

    protected override void FrameStep()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (!label.Object.ActiveSelf)
            {
                continue;
            }

            ages[i] += dt;
            var t = ages[i] / SHOW_TIME;
            if (t >= 1f)
            {
                label.Object.SetActive(false);
                continue;
            }

            var rise = PlayerSettings.reducedMotion ? 0f : RISE_HEIGHT * (1f - ((1f - t) * (1f - t)));
            label.Object.Position = starts[i] + new Vector3(0f, rise, 0f);
            var alpha = t < HOLD ? 1f : 1f - ((t - HOLD) / (1f - HOLD));
            label.Color = labelColor.WithAlpha(alpha);
        }
    }
}
