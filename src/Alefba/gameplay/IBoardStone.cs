using Alefba.Platform.Input;

namespace Alefba.Gameplay;

/// <summary>
/// What a stone on the board answers to the pointer. The holder's touch controller is the one
/// component that takes the pointer's events and passes them on through this.
/// </summary>
public interface IBoardStone
{
    void OnPointerDown(PointerEventData e);
    void OnBeginDrag(PointerEventData e);
    void OnDrag(PointerEventData e);
    void OnEndDrag(PointerEventData e);
}
