using Hatchery.Engine.Scenes;

namespace Hatchery.Game.Shell;

/// <summary>The pulse of the diamond counter's picture and number after diamonds were added.</summary>
public sealed class DiamondCounterPulse : Behaviour
{
    public static DiamondCounterPulse? instance;

    public PulsateButton diamondImage = null!;

    public PulsateButton diamondText = null!;

    protected override void Wake() => instance = this;

    /// <summary>Pulses both once.</summary>
    public static void Play()
    {
        instance?.diamondImage.PlayPulsateAnimation();
        instance?.diamondText.PlayPulsateAnimation();
    }

    internal static void ResetStatics() => instance = null;
}
