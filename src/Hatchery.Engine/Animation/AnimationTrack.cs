namespace Hatchery.Engine.Animation;

/// <summary>One property animated along keyframes in time order.</summary>
public sealed class AnimationTrack
{
    /// <summary>Makes a track from keys in time order; a track needs at least one key.</summary>
    public AnimationTrack(AnimatedProperty property, params Keyframe[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        }

        Property = property;
        Keys = keys;
    }

    /// <summary>What the track changes on the object.</summary>
    internal AnimatedProperty Property { get; }

    /// <summary>The keys in time order; before the first and after the last the value holds still.</summary>
    internal IReadOnlyList<Keyframe> Keys { get; }

    /// <summary>The time of the last key: when the track has done its work.</summary>
    internal float Duration => Keys[^1].Time;

    /// <summary>The value at a time, eased between the surrounding keys.</summary>
    internal float Evaluate(float time)
    {
        if (time <= Keys[0].Time)
        {
            return Keys[0].Value;
        }

        for (var i = 1; i < Keys.Count; i++)
        {
            var b = Keys[i];
            if (time <= b.Time)
            {
                var a = Keys[i - 1];
                var t = (time - a.Time) / (b.Time - a.Time);
                t = t * t * (3f - (2f * t));
                return a.Value + ((b.Value - a.Value) * t);
            }
        }

        return Keys[^1].Value;
    }
}
