/*
 * Relays the drags and clicks that reach its object to four delegate fields filled from outside;
 * an event whose field is null is dropped.
 */
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Input;

namespace Alefba.Friends;

/// <summary>The touch area in front of the monster row: passes its drags and taps on.</summary>
public sealed class MonsterSelectionTouchController : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public Action<PointerEventData>? onBeginDrag;
    public Action<PointerEventData>? onDrag;
    public Action<PointerEventData>? onEndDrag;
    public Action<PointerEventData>? onPointerClick;

    /// <summary>
    /// Enabling the object overwrites its local scale, so a scale set beforehand does not survive.
    /// </summary>
    protected override void OnEnable() => Transform.LocalScale = Vector3.One;

    public void OnBeginDrag(PointerEventData e) => onBeginDrag?.Invoke(e);
    public void OnDrag(PointerEventData e) => onDrag?.Invoke(e);
    public void OnEndDrag(PointerEventData e) => onEndDrag?.Invoke(e);
    public void OnPointerClick(PointerEventData e) => onPointerClick?.Invoke(e);
}
