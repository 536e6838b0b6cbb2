using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Input;

namespace Alefba.Platform.UI;

/// <summary>
/// A viewport (this object, usually with a <see cref="Drawing.Mask"/>) over a larger content
/// rectangle that the child drags. The content stops at its edges and glides on after release.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _lastPointerWorld;

    public Transform? content { get; set; }
    public bool horizontal { get; set; }
    public bool vertical { get; set; } = true;
    public bool inertia { get; set; } = true;
    /// <summary>Fraction of velocity kept per second after release.</summary>
    public float decelerationRate { get; set; } = 0.135f;
    public UIEvent<Vector2> onValueChanged { get; } = new();

    public Vector2 velocity => _velocity;
    public bool isDragging => _dragging;

    /// <summary>How far the content may move from its resting place, per axis (≥ 0).</summary>
    private Vector2 Range
    {
        get
        {
            if (content == null) return Vector2.Zero;
            var c = content.sizeDelta * new Vector2(content.localScale.X, content.localScale.Y);
            var v = transform.sizeDelta;
            return new Vector2(MathF.Max(0, c.X - v.X), MathF.Max(0, c.Y - v.Y));
        }
    }

    /// <summary>0..1 along each axis: (0,0) shows the left and bottom of the content, (1,1) the right and top.</summary>
    public Vector2 normalizedPosition
    {
        get
        {
            if (content == null) return Vector2.Zero;
            var r = Range;
            var p = content.localPosition;
            // Content is centred in the viewport at rest offset 0; moving it down shows its top.
            float nx = r.X <= 0 ? 0 : Math.Clamp(0.5f - p.X / r.X, 0, 1);
            float ny = r.Y <= 0 ? 0 : Math.Clamp(0.5f - p.Y / r.Y, 0, 1);
            return new Vector2(nx, ny);
        }
        set
        {
            if (content == null) return;
            var r = Range;
            var p = content.localPosition;
            content.localPosition = new Vector3(r.X <= 0 ? p.X : (0.5f - value.X) * r.X, r.Y <= 0 ? p.Y : (0.5f - value.Y) * r.Y, p.Z);
            onValueChanged.Invoke(normalizedPosition);
        }
    }

    public float verticalNormalizedPosition
    {
        get => normalizedPosition.Y;
        set => normalizedPosition = new Vector2(normalizedPosition.X, value);
    }

    public float horizontalNormalizedPosition
    {
        get => normalizedPosition.X;
        set => normalizedPosition = new Vector2(value, normalizedPosition.Y);
    }

    private Vector2 PointerInParent(PointerEventData e)
    {
        var view = world.Renderer.ViewFor(gameObject);
        return transform.InverseTransformPoint(view.ScreenToWorld(e.position));
    }

    public void OnBeginDrag(PointerEventData e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        _lastPointerWorld = PointerInParent(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (content == null) return;
        var p = PointerInParent(e);
        var d = p - _lastPointerWorld;
        _lastPointerWorld = p;
        MoveBy(d);
        float dt = MathF.Max(world.Time.unscaledDeltaTime, 1e-4f);
        _velocity = Vector2.Lerp(_velocity, d / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    private void MoveBy(Vector2 d)
    {
        if (content == null) return;
        if (!horizontal) d.X = 0;
        if (!vertical) d.Y = 0;
        var r = Range / 2;
        var p = content.localPosition;
        content.localPosition = new Vector3(Math.Clamp(p.X + d.X, -r.X, r.X), Math.Clamp(p.Y + d.Y, -r.Y, r.Y), p.Z);
        onValueChanged.Invoke(normalizedPosition);
    }

    protected internal override void LateUpdate()
    {
        if (_dragging || !inertia || _velocity == Vector2.Zero) return;
        float dt = world.Time.unscaledDeltaTime;
        _velocity *= MathF.Pow(decelerationRate, dt);
        if (_velocity.Length() < 1f) { _velocity = Vector2.Zero; return; }
        MoveBy(_velocity * dt);
    }
}
