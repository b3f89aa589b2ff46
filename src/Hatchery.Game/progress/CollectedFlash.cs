using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Progress;

/// <summary>
/// The "+N" that rises from an achievement row's button when a level is collected, then fades, so
/// the player sees what the tap paid.
/// </summary>
public sealed class CollectedFlash : Behaviour
{
    /// <summary>Seconds the text rises and fades.</summary>
    public const float DURATION = 0.9f;

    /// <summary>How far (interface units) the text rises over its life.</summary>
    public const float RISE = 46f;

    // Configuration: the text, on its own rect.
    public UiText text = null!;

    private Vector2 start;
    private Color color;
    private float age;

    /// <summary>Shows the text with the paid amount, from the start of its rise.</summary>
    public void Show(string amount)
    {
        text.Text = "+" + amount;
        age = 0f;
        Object.SetActive(true);
        Step();
    }

    protected override void Wake()
    {
        start = text.Rect.AnchoredPosition;
        color = text.Color;
    }

    protected override void FrameStep()
    {
        age += Time.DeltaTime;
        if (age >= DURATION)
        {
            Object.SetActive(false);
            return;
        }

        Step();
    }

    private void Step()
    {
        var t = age / DURATION;
        text.Rect.AnchoredPosition = start + new Vector2(0f, RISE * t);
        text.Color = new Color(color.R, color.G, color.B, color.A * (1f - (t * t)));
    }
}
