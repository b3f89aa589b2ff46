namespace Hatchery.Engine.Audio;

/// <summary>One play of a one-shot clip as the recorder heard it.</summary>
public readonly record struct PlayedSound(string Name, float Volume, float Pitch);
