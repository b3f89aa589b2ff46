namespace Hatchery.Engine.Platform.Ads;

/// <summary>Why an ad could not load or show, in the service's own words.</summary>
public sealed class AdErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
