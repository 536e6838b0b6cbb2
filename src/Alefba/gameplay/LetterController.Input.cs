/*
 * Turns pointer events into selecting and carrying the stone. A press selects it, the start of a
 * drag raises isDragable, and each drag event moves the stone and reports it to the board. The
 * flag also makes updateScale enlarge the stone and BlinkRoutine break off.
 */
using System.Numerics;
using Alefba.Platform.Input;

namespace Alefba.Gameplay;

// Pointer handling, relayed by the holder's touch controller so that the stone's own object
// never takes pointer events directly.
public partial class LetterController
{
    private bool AcceptsTouch(IStoneBoard flow) =>
        flow.IsInteractable && isActive && flow.State != GameplayController.GameState.CollectLetters;

    public virtual void OnPointerDown(PointerEventData e)
    {
        var flow = Flow;
        if (flow == null || !AcceptsTouch(flow)) return;
        flow.OnStoneTouched();
        Select();
        Transform.parent?.SetAsLastSibling();
    }

    public virtual void OnPointerEnter(PointerEventData e) { }

    public virtual void OnBeginDrag(PointerEventData e)
    {
        var flow = Flow;
        if (flow == null || !AcceptsTouch(flow)) return;
        // roolBackLetter returns a wandering stone to this point.
        mLastPosition = Transform.position;
        isDragable = true;
        moveToMouse();
    }

    public virtual void OnDrag(PointerEventData e)
    {
        var flow = Flow;
        // IsInteractable is not asked here, so a drag already begun goes on when the board stops
        // taking new touches.
        if (flow == null || !isActive || flow.State == GameplayController.GameState.CollectLetters || !isDragable) return;
        moveToMouse();
        flow.onDragLetter(this);
    }

    public virtual void OnEndDrag(PointerEventData e)
    {
        if (!isActive) return;
        isDragable = false;
        // Picking the stone up ended its blink routine but left isBlinking set, so the countdown
        // starts over on release.
        if (isBlinking) startBlink();
    }

    public void OnDrop(PointerEventData e) { }

    private void moveToMouse()
    {
        var p = BoardCoordinates.PointerWorld(World, Flow?.CanvasCamera);
        Transform.position = new Vector3(p.X, p.Y, Transform.position.Z);
    }
}
