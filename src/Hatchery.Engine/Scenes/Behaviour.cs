using System.Diagnostics.CodeAnalysis;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Scenes;

/// <summary>
/// A piece of behaviour attached to a scene object. The engine calls the lifecycle steps in a fixed
/// order that the game relies on: <see cref="Wake"/> once when the object first becomes active,
/// <see cref="OnActivated"/> each time it becomes active (after wake), <see cref="Start"/> once
/// before the first frame step, <see cref="FrameStep"/> every frame while active,
/// <see cref="OnDeactivated"/> each time it stops being active, and <see cref="OnDestroyed"/> once.
/// </summary>
/// <remarks>
/// Every behaviour type keeps all its fields in a trimmed program: copying an object tree reads and
/// re-points them one by one.
/// </remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)]
public abstract class Behaviour
{
    private bool enabled = true;

    /// <summary>The object this behaviour is attached to.</summary>
    public SceneObject Object { get; internal set; } = null!;

    internal bool Woken { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>True between an activation and the matching deactivation.</summary>
    internal bool ActiveNow { get; set; }

    internal bool InFrameList { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>A field-by-field copy of this behaviour (references still point at the originals).</summary>
    internal Behaviour CopyFields() => (Behaviour)MemberwiseClone();

    /// <summary>
    /// A disabled behaviour gets no frame steps; enabling and disabling an active object's behaviour
    /// calls its activation and deactivation steps.
    /// </summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            SceneRunner.BehaviourEnabledChanged(this);
        }
    }

    /// <summary>Active in the hierarchy and enabled: the state in which the engine calls it.</summary>
    internal bool IsActiveAndEnabled => enabled && Object.ActiveInHierarchy && !Destroyed;

    /// <summary>Once, when the object first becomes active in the hierarchy.</summary>
    protected internal virtual void Wake()
    {
    }

    /// <summary>Every time the behaviour becomes active (the first time included, after wake).</summary>
    protected internal virtual void OnActivated()
    {
    }

    /// <summary>Once, after the first activation and before the first frame step.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Every frame while active and enabled.</summary>
    protected internal virtual void FrameStep()
    {
    }

    /// <summary>Every time the behaviour stops being active (a parent's deactivation counts).</summary>
    protected internal virtual void OnDeactivated()
    {
    }

    /// <summary>Once, when the object is destroyed.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>The application's window gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    /// <summary>The application is about to quit.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>
    /// Called on a copy right after it was made from a template, before it wakes. Behaviours that
    /// hold mutable buffers re-create them here so a copy does not share them with its template.
    /// </summary>
    protected internal virtual void OnCopied()
    {
    }

    /// <summary>
    /// Starts a timed sequence owned by this behaviour. Its first step runs at once. On an inactive
    /// object nothing starts and the handle is empty.
    /// </summary>
    public SequenceHandle StartSequence(IEnumerator<Wait> routine) => SceneRunner.Sequences.Start(this, routine);

    /// <summary>Stops one sequence; stopping a finished or empty handle is harmless.</summary>
    internal void StopSequence(SequenceHandle handle) => handle.Stop();

    /// <summary>Stops every sequence this behaviour owns.</summary>
    public void StopAllSequences() => SceneRunner.Sequences.StopAll(this);

    /// <summary>Runs an operation once after a delay, even if the object is deactivated meanwhile.</summary>
    public void CallLater(Action call, float delaySeconds) => SceneRunner.DelayedCalls.Add(this, call, delaySeconds);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelDelayedCalls() => SceneRunner.DelayedCalls.Cancel(this);

    /// <summary>Another behaviour of the same object, or null.</summary>
    public T? GetBehaviour<T>()
        where T : class => Object.GetBehaviour<T>();
}
