/*
 * Turns pointer events into log lines: each handler passes a short event name to Write, which puts
 * the object's name in front, so a test can compare the order of events across several objects.
 * Having the drag handlers also makes its object draggable.
 */
using Alefba.Platform.Core;
using Alefba.Platform.Input;

namespace Alefba.Tests.Platform;

/// <summary>Takes every pointer event; writes "object.Event" to the world's <see cref="ProbeLog"/>.</summary>
public sealed class PointerProbe : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    /// <summary>
    /// The world must have a ProbeLog service; a null lookup would throw here.
    /// </summary>
    private void Write(string e) => World.GetService<ProbeLog>()!.Add(name + "." + e);

    public void OnPointerDown(PointerEventData e) => Write("Down");
    public void OnPointerUp(PointerEventData e) => Write("Up");
    public void OnPointerClick(PointerEventData e) => Write("Click");
    public void OnPointerEnter(PointerEventData e) => Write("Enter");
    public void OnPointerExit(PointerEventData e) => Write("Exit");
    public void OnBeginDrag(PointerEventData e) => Write("BeginDrag");
    public void OnDrag(PointerEventData e) => Write("Drag");
    public void OnEndDrag(PointerEventData e) => Write("EndDrag");
    public void OnDrop(PointerEventData e) => Write("Drop");
}
