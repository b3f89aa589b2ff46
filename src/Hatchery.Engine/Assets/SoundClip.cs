namespace Hatchery.Engine.Assets;

/// <summary>A sound from the content folder, named by its path below content/ without extension.</summary>
public sealed class SoundClip
{
    internal SoundClip(string name, string path)
    {
        Name = name;
        Path = path;
    }

    /// <summary>E.g. "sounds/coin" or "music/title".</summary>
    public string Name { get; }

    /// <summary>The file on disk; may not exist in tests, where sound is only recorded.</summary>
    public string Path { get; }

    /// <summary>Backend data (the loaded sound); set by the audio backend on first play.</summary>
    public object? BackendHandle { get; set; }
}
