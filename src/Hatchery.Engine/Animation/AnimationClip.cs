namespace Hatchery.Engine.Animation;

/// <summary>A named, timed set of tracks: a state that an <see cref="Animator"/> plays.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, bool loop, params AnimationTrack[] tracks)
    {
        Name = name;
        Loop = loop;
        Tracks = tracks;
        Duration = tracks.Length == 0 ? 0f : tracks.Max(t => t.Duration);
    }

    public string Name { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks { get; }

    public float Duration { get; }
}
