namespace Hatchery.Engine.Animation;

/// <summary>A named, timed set of tracks: a state that an <see cref="Animator"/> plays.</summary>
public sealed class AnimationClip
{
    /// <summary>Makes a clip from its tracks; its length is that of the longest track.</summary>
    public AnimationClip(string name, bool loop, params AnimationTrack[] tracks)
    {
        Name = name;
        Loop = loop;
        Tracks = tracks;
        Duration = tracks.Length == 0 ? 0f : tracks.Max(t => t.Duration);
    }

    /// <summary>The state name that <see cref="Animator.Play"/> and the end handlers use.</summary>
    internal string Name { get; }

    /// <summary>Starts over at its end instead of ending, so the end handlers are not told.</summary>
    internal bool Loop { get; }

    /// <summary>The properties the clip moves, each with its own keys.</summary>
    internal IReadOnlyList<AnimationTrack> Tracks { get; }

    /// <summary>Seconds from the start to the last key of the longest track.</summary>
    internal float Duration { get; }
}
