/*
 * Appends a fixed word for each pointer callback to a list the caller supplies, so recorders given
 * the same list show the order of delivery across objects. The event's own data is not read, and a
 * drag move is written as "drag".
 */
using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.Tests.Support;

/// <summary>Writes every pointer event it receives into a shared journal, as "label.event".</summary>
internal sealed class PointerRecorder(List<string> journal, string label) : Behaviour,
    IPointerPressHandler, IPointerReleaseHandler, ITapHandler, IDragStartHandler, IDragMoveHandler, IDragEndHandler
{
    public void OnPointerPress(PointerEvent e) => journal.Add(label + ".press");

    public void OnPointerRelease(PointerEvent e) => journal.Add(label + ".release");

    public void OnTap(PointerEvent e) => journal.Add(label + ".tap");

    public void OnDragStart(PointerEvent e) => journal.Add(label + ".dragstart");

    public void OnDragMove(PointerEvent e) => journal.Add(label + ".drag");

    public void OnDragEnd(PointerEvent e) => journal.Add(label + ".dragend");
}
