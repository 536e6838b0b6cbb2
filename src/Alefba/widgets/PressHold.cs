using Alefba.Platform.Core;
using Alefba.Platform.Input;

namespace Alefba.Widgets;

/// <summary>Knows whether the pointer is held down on this object; sliding off lets go.</summary>
public sealed class PressHold : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public bool IsHeld { get; private set; }

    public void OnPointerDown(PointerEventData e) => IsHeld = true;
    public void OnPointerUp(PointerEventData e) => IsHeld = false;
    public void OnPointerExit(PointerEventData e) => IsHeld = false;

    protected override void OnDisable() => IsHeld = false;
}
