using Alefba.Platform.Core;
using Alefba.Platform.Input;

namespace Alefba.Gameplay;

/// <summary>
/// On a stone's holder: turns the pointer's events into the stone's own handlers. A touch both
/// selects the stone and begins its drag, so the stone follows the finger from the first move.
/// </summary>
public sealed class LetterTouchController : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public bool isDragBegin;
    public bool isPointerDown;
    private LetterController? _letterController;

    public LetterController? letterController =>
        _letterController is { isDestroyed: false } ? _letterController : _letterController = GetComponentInChildren<LetterController>();

    public void OnPointerDown(PointerEventData e)
    {
        if (e.button != 0) return;
        var stone = letterController;
        if (stone == null) return;
        isPointerDown = true;
        stone.OnPointerDown(e);
        stone.OnBeginDrag(e);
    }

    public void OnPointerUp(PointerEventData e) => isPointerDown = false;

    public void OnPointerEnter(PointerEventData e)
    {
        if (!isDragBegin && world.Events.PrimaryHeld) letterController?.OnDrag(e);
    }

    public void OnBeginDrag(PointerEventData e) => isDragBegin = true;

    public void OnDrag(PointerEventData e) => letterController?.OnDrag(e);

    public void OnEndDrag(PointerEventData e)
    {
        isDragBegin = false;
        isPointerDown = false;
        letterController?.OnEndDrag(e);
    }

    public void OnDrop(PointerEventData e) { }
}
