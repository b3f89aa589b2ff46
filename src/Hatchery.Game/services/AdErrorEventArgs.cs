namespace Hatchery.Game.Services;

/// <summary>Why an ad could not load or show, in the service's own words.</summary>
public sealed class AdErrorEventArgs(string message) : EventArgs
{
    /// <summary>The service's description of the failure, for the log.</summary>
    public string Message { get; } = message;
}
