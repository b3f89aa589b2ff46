namespace Hatchery.AssetGen.Audio;

/// <summary>A melody note: onset and length in beats from the start of its phrase, and a scale degree.</summary>
internal readonly record struct Note(float Onset, float Length, int Degree);
