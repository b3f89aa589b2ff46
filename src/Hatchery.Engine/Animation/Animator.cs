using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;

namespace Hatchery.Engine.Animation;

/// <summary>
/// Plays animation states by name, or its default state each time its object is activated. A state
/// that does not loop ends by telling every <see cref="IAnimationEndHandler"/> on the object.
/// </summary>
public sealed class Animator : Behaviour
{
    private List<AnimationClip> states = [];
    private AnimationClip? current;
    private float time;
    private Vector3 baseScale;
    private Vector3 basePosition;

    /// <summary>Played from the start on every activation when set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>True while a state plays; false once a non-looping state has ended or was stopped.</summary>
    internal bool IsPlaying => current != null;

    /// <summary>The name of the state that plays now, or null.</summary>
    public string? CurrentState => current?.Name;

    /// <summary>Adds a state the animator can play by its clip's name.</summary>
    public void AddState(AnimationClip clip) => states.Add(clip);

    /// <summary>A copy gets its own list of states, so adding one to the copy leaves the template alone.</summary>
    protected internal override void OnCopied() => states = [.. states];

    /// <summary>Plays the default state from its start, so an object shown again replays it.</summary>
    protected internal override void OnActivated()
    {
        if (DefaultState != null)
        {
            Play(DefaultState);
        }
    }

    /// <summary>Stops the state and puts scale and position back, so an object shown again starts at rest.</summary>
    protected internal override void OnDeactivated()
    {
        if (current != null)
        {
            Restore();
            current = null;
        }
    }

    /// <summary>Plays a state from its beginning; an unknown name is an error.</summary>
    public void Play(string state)
    {
        if (current != null)
        {
            Restore();
        }

        current = null;
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Name == state)
            {
                current = states[i];
            }
        }

        if (current == null)
        {
            throw new ArgumentException($"No animation state '{state}' on '{Object.Name}'.", nameof(state));
        }

        time = 0f;
        baseScale = Object.LocalScale;
        basePosition = Object.LocalPosition;
        Apply(0f);
    }

    /// <summary>Stops the state and puts scale and position back.</summary>
    internal void Stop()
    {
        if (current != null)
        {
            Restore();
            current = null;
        }
    }

    /// <summary>Moves the playing state on by the frame's game time and ends or loops it at its length.</summary>
    protected internal override void FrameStep()
    {
        if (current == null)
        {
            return;
        }

        time += Time.DeltaTime;
        if (time >= current.Duration)
        {
            if (current.Loop && current.Duration > 0f)
            {
                time %= current.Duration;
            }
            else
            {
                Apply(current.Duration);
                var ended = current.Name;
                current = null;
                NotifyEnd(ended);
                return;
            }
        }

        Apply(time);
    }

    private void Apply(float t)
    {
        var clip = current!;
        var scale = baseScale;
        var position = basePosition;
        var scaled = false;
        var moved = false;
        for (var i = 0; i < clip.Tracks.Count; i++)
        {
            var track = clip.Tracks[i];
            var v = track.Evaluate(t);
            switch (track.Property)
            {
                case AnimatedProperty.Scale:
                    scale = new Vector3(baseScale.X * v, baseScale.Y * v, baseScale.Z);
                    scaled = true;
                    break;
                case AnimatedProperty.ScaleX:
                    scale.X = baseScale.X * v;
                    scaled = true;
                    break;
                case AnimatedProperty.ScaleY:
                    scale.Y = baseScale.Y * v;
                    scaled = true;
                    break;
                case AnimatedProperty.OffsetX:
                    position.X = basePosition.X + v;
                    moved = true;
                    break;
                case AnimatedProperty.OffsetY:
                    position.Y = basePosition.Y + v;
                    moved = true;
                    break;
                case AnimatedProperty.Rotation:
                    Object.LocalRotation = v;
                    break;
                case AnimatedProperty.Alpha:
                    SetAlpha(v);
                    break;
            }
        }

        if (scaled)
        {
            Object.LocalScale = scale;
        }

        if (moved)
        {
            Object.LocalPosition = position;
        }
    }

    private void Restore()
    {
        for (var i = 0; i < current!.Tracks.Count; i++)
        {
            switch (current.Tracks[i].Property)
            {
                case AnimatedProperty.Scale or AnimatedProperty.ScaleX or AnimatedProperty.ScaleY:
                    Object.LocalScale = baseScale;
                    break;
                case AnimatedProperty.OffsetX or AnimatedProperty.OffsetY:
                    Object.LocalPosition = basePosition;
                    break;
            }
        }
    }

    private void SetAlpha(float alpha)
    {
        var behaviours = Object.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            switch (behaviours[i])
            {
                case UiGraphic g:
                    g.Color = g.Color.WithAlpha(alpha);
                    break;
                case SpriteRenderer s:
                    s.Color = s.Color.WithAlpha(alpha);
                    break;
                case WorldText w:
                    w.Color = w.Color.WithAlpha(alpha);
                    break;
            }
        }
    }

    private void NotifyEnd(string state)
    {
        var behaviours = Object.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is IAnimationEndHandler handler)
            {
                handler.OnAnimationEnd(state);
            }
        }
    }
}
