namespace Hatchery.Game.Services;

/// <summary>One ad for the card to play: who serves it, where it was asked for, how long it runs.</summary>
public sealed record AdShowing(string Service, string Placement, bool Rewarded, float Seconds, Action<AdEnd> Ended);
