using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;

namespace Hatchery.Desktop.Sample;

/// <summary>Sweeps an image's fill amount from empty to full and over again.</summary>
public sealed class FillSweep : Behaviour
{
    public UiImage? Image { get; set; }

    /// <summary>Seconds for one sweep.</summary>
    public float Period { get; set; } = 3f;

    protected override void FrameStep()
    {
        if (Image != null)
        {
            Image.FillAmount = Time.UnscaledTime % Period / Period;
        }
    }
}
