using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Platform.Input;

/// <summary>
/// Routes the one pointer to the objects under it. The hit is the topmost graphic that takes
/// hits; each event goes to the nearest object on the way up from it that handles that event.
/// Drag events go to the object that took the begin drag, and an up always follows a down.
/// </summary>
public sealed class EventSystem
{
    private readonly GameWorld _world;
    private readonly PointerEventData _data = new();
    private readonly List<GameObject> _hovered = new();
    private readonly List<GameObject> _newHover = new();
    private bool _wasDown;
    private Vector2 _lastPosition;

    /// <summary>Pixels the pointer must move while down before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;
    /// <summary>When false, pointer events are not delivered (buttons' state is still tracked).</summary>
    public bool enabled { get; set; } = true;

    /// <summary>Primary button went down this frame / is down / went up this frame.</summary>
    public bool PrimaryPressedThisFrame { get; private set; }
    public bool PrimaryHeld { get; private set; }
    public bool PrimaryReleasedThisFrame { get; private set; }
    /// <summary>Pointer position in screen pixels from the lower-left.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool BackPressed { get; private set; }
    /// <summary>The object under the pointer this frame (the hit graphic's object), or null.</summary>
    public GameObject? CurrentHit { get; private set; }
    public PointerEventData Data => _data;

    internal EventSystem(GameWorld world) { _world = world; }

    /// <summary>Pointer handlers called so far, and how many had been when the scene was last collected for hit-testing.</summary>
    private long _handlerCalls, _callsAtCollect;

    internal void Process()
    {
        var input = _world.Input;
        var pending = input.PendingPointer;
        if (pending.Count == 0)
        {
            ProcessPointer(input.PointerPosition, input.PrimaryDown);
        }
        else
        {
            // Each queued change is delivered in the order it happened; the frame's flags then
            // tell whether a press or a release happened anywhere in it.
            bool pressed = false, released = false;
            for (int i = 0; i < pending.Count; i++)
            {
                // Handlers of the change before may have moved or made objects: hit-test afresh.
                // Where the change before reached no handler, nothing can have moved.
                if (i > 0 && _handlerCalls != _callsAtCollect) _world.Renderer.Collect();
                _callsAtCollect = _handlerCalls;
                ProcessPointer(pending[i].Position, pending[i].Down);
                pressed |= PrimaryPressedThisFrame;
                released |= PrimaryReleasedThisFrame;
            }
            PrimaryPressedThisFrame = pressed;
            PrimaryReleasedThisFrame = released;
            input.ClearPending();
        }
        BackPressed = input.BackPressed;
    }

    private void ProcessPointer(Vector2 drawPos, bool down)
    {
        int screenH = _world.Display.Height;
        var pos = new Vector2(drawPos.X, screenH - drawPos.Y);
        PrimaryPressedThisFrame = down && !_wasDown;
        PrimaryReleasedThisFrame = !down && _wasDown;
        PrimaryHeld = down;
        PointerPosition = pos;

        _data.Delta = pos - _lastPosition;
        _data.position = pos;
        _lastPosition = pos;

        var hitGraphic = enabled ? _world.Renderer.HitTest(drawPos) : null;
        var hit = hitGraphic?.GameObject;
        CurrentHit = hit;

        if (enabled) UpdateHover(hit);

        if (PrimaryPressedThisFrame && enabled) Press(hit, pos);
        if (down && _data.PointerPress != null | _data.PointerDrag != null) Move(pos);
        if (PrimaryReleasedThisFrame) Release(hit);
        _wasDown = down;
    }

    private void UpdateHover(GameObject? hit)
    {
        _newHover.Clear();
        for (var o = hit; o != null; o = o.parent) _newHover.Add(o);
        // Exit what is no longer under the pointer (deepest first), enter what is new (outermost first).
        for (int i = 0; i < _hovered.Count; i++)
        {
            var o = _hovered[i];
            if (!_newHover.Contains(o) && o.ActiveInHierarchy) Send<IPointerExitHandler>(o, static (h, d) => h.OnPointerExit(d));
        }
        for (int i = _newHover.Count - 1; i >= 0; i--)
        {
            var o = _newHover[i];
            if (!_hovered.Contains(o)) { _data.PointerEnter = hit; Send<IPointerEnterHandler>(o, static (h, d) => h.OnPointerEnter(d)); }
        }
        _hovered.Clear();
        _hovered.AddRange(_newHover);
        _data.PointerEnter = hit;
    }

    private void Press(GameObject? hit, Vector2 pos)
    {
        _data.PressPosition = pos;
        _data.PointerPressRaycast = hit;
        _data.Dragging = false;
        _data.EligibleForClick = true;
        var pressTarget = FindHandler<IPointerDownHandler>(hit);
        if (pressTarget != null) Send<IPointerDownHandler>(pressTarget, static (h, d) => h.OnPointerDown(d));
        // A press also goes to a click handler when nothing handles the down itself.
        _data.PointerPress = pressTarget ?? FindHandler<IPointerClickHandler>(hit) ?? FindHandler<IPointerUpHandler>(hit);
        _data.PointerDrag = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
    }

    private void Move(Vector2 pos)
    {
        var dragTarget = _data.PointerDrag;
        if (dragTarget == null) return;
        if (!dragTarget.ActiveInHierarchy) { _data.PointerDrag = null; return; }
        if (!_data.Dragging)
        {
            if (Vector2.Distance(pos, _data.PressPosition) < DragThreshold) return;
            _data.Dragging = true;
            _data.EligibleForClick = false;
            Send<IBeginDragHandler>(dragTarget, static (h, d) => h.OnBeginDrag(d));
            if (_data.PointerDrag == null || !_data.PointerDrag.ActiveInHierarchy) return;
        }
        if (_data.Delta != Vector2.Zero && _data.PointerDrag is { } target) Send<IDragHandler>(target, static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? hit)
    {
        var press = _data.PointerPress;
        if (press != null && press.IsAlive) Send<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
        var clickTarget = FindHandler<IPointerClickHandler>(hit);
        if (press != null && press.IsAlive && _data.EligibleForClick && clickTarget == press)
            Send<IPointerClickHandler>(press, static (h, d) => h.OnPointerClick(d));
        if (_data.Dragging)
        {
            var drop = FindHandler<IDropHandler>(hit);
            if (drop != null) Send<IDropHandler>(drop, static (h, d) => h.OnDrop(d));
            var drag = _data.PointerDrag;
            if (drag != null && drag.IsAlive) Send<IEndDragHandler>(drag, static (h, d) => h.OnEndDrag(d));
        }
        _data.Dragging = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.EligibleForClick = false;
    }

    /// <summary>The nearest object, from <paramref name="start"/> up, with an enabled handler of the type.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var o = start; o != null; o = o.parent)
        {
            foreach (var c in o.ComponentList)
                if (c is T && c.IsActiveAndEnabled) return o;
        }
        return null;
    }

    // Static callbacks and a rented copy of the component list: a drag sends every frame and
    // allocates nothing.
    private void Send<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        // Copy first: a handler may add or remove components.
        var list = target.ComponentList;
        int n = list.Count;
        var comps = System.Buffers.ArrayPool<Component>.Shared.Rent(n);
        try
        {
            list.CopyTo(comps);
            for (int i = 0; i < n; i++)
                if (comps[i] is T h && comps[i].IsActiveAndEnabled)
                {
                    _handlerCalls++;
                    call(h, _data);
                }
        }
        finally
        {
            Array.Clear(comps, 0, n);
            System.Buffers.ArrayPool<Component>.Shared.Return(comps);
        }
    }
}
