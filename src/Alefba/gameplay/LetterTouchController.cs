using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Input;

namespace Alefba.Gameplay;

/// <summary>
/// On a stone's holder: the one component that takes the pointer's events for the stone and
/// turns them into the stone's own handlers. A touch both selects the stone and begins its drag,
/// so the stone follows the finger from the first move. While the finger holds it, the stone
/// lets pointer hits through, so that what lies under it (the monster's mouth) sees the finger
/// and takes the drop.
/// </summary>
public sealed class LetterTouchController : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public bool isDragBegin { get; private set; }
    public bool isPointerDown { get; private set; }
    private LetterController? _letterController;
    private CanvasGroup? _hits;

    public LetterController? letterController =>
        _letterController is { IsDestroyed: false } ? _letterController : _letterController = GetComponentInChildren<LetterController>();

    private IBoardStone? Stone => letterController;

    public void OnPointerDown(PointerEventData e)
    {
        if (e.button != 0) return;
        var stone = Stone;
        if (stone == null) return;
        isPointerDown = true;
        SetTakesHits(false);
        stone.OnPointerDown(e);
        stone.OnBeginDrag(e);
    }

    // The drop target was found before the up is delivered, so the stone can take hits again here.
    public void OnPointerUp(PointerEventData e)
    {
        isPointerDown = false;
        SetTakesHits(true);
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (!isDragBegin && World.Events.PrimaryHeld) Stone?.OnDrag(e);
    }

    public void OnBeginDrag(PointerEventData e) => isDragBegin = true;

    public void OnDrag(PointerEventData e) => Stone?.OnDrag(e);

    public void OnEndDrag(PointerEventData e)
    {
        isDragBegin = false;
        isPointerDown = false;
        SetTakesHits(true);
        Stone?.OnEndDrag(e);
    }

    public void OnDrop(PointerEventData e) { }

    private void SetTakesHits(bool takes)
    {
        _hits ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _hits.BlocksRaycasts = takes;
    }
}
