/*
 * Appends a labelled line for each lifecycle callback to a list that the caller supplies, so
 * recorders given the same list show the order of steps across objects. The overrides go through
 * Write, which a derived class can also call for steps of its own.
 */
using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.Tests.Support;

/// <summary>Writes every lifecycle step it receives into a shared journal, as "label.step".</summary>
internal class Recorder : Behaviour
{
    public Recorder(List<string> journal, string label)
    {
        Journal = journal;
        Label = label;
    }

    public List<string> Journal { get; }

    public string Label { get; }

    /// <summary>Leave frame steps out of the journal when only the other steps matter.</summary>
    public bool RecordFrames { get; set; } = true;

    public int Frames { get; private set; }

    protected void Write(string step) => Journal.Add(Label + "." + step);

    protected internal override void Wake() => Write("wake");

    protected internal override void OnActivated() => Write("activate");

    protected internal override void Start() => Write("start");

    protected internal override void FrameStep()
    {
        // Counted even when RecordFrames is off, so Frames stays right while the journal holds
        // only the other steps.
        Frames++;
        if (RecordFrames)
        {
            Write("frame");
        }
    }

    protected internal override void OnDeactivated() => Write("deactivate");

    protected internal override void OnDestroyed() => Write("destroy");

    protected internal override void OnApplicationPause(bool paused) => Write(paused ? "pause" : "resume");

    protected internal override void OnApplicationFocus(bool focused) => Write(focused ? "focus" : "blur");

    protected internal override void OnApplicationQuit() => Write("quit");
}
