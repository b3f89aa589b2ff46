namespace Hatchery.Engine.Animation;

/// <summary>A value at a time within a clip; values between keys ease smoothly.</summary>
public readonly record struct Keyframe(float Time, float Value);
