using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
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
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of velocity kept per second after release.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 Velocity => _velocity;
    public bool IsDragging => _dragging;

    /// <summary>How far the content may move from its resting place, per axis (≥ 0).</summary>
    private Vector2 Range
    {
        get
        {
            if (content == null) return Vector2.Zero;
            var c = content.SizeDelta * new Vector2(content.LocalScale.X, content.LocalScale.Y);
            var v = Transform.SizeDelta;
            return new Vector2(MathF.Max(0, c.X - v.X), MathF.Max(0, c.Y - v.Y));
        }
    }

    /// <summary>0..1 along each axis: (0,0) shows the left and bottom of the content, (1,1) the right and top.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (content == null) return Vector2.Zero;
            var r = Range;
            var p = content.LocalPosition;
            // Content is centred in the viewport at rest offset 0; moving it down shows its top.
            float nx = r.X <= 0 ? 0 : Math.Clamp(0.5f - p.X / r.X, 0, 1);
            float ny = r.Y <= 0 ? 0 : Math.Clamp(0.5f - p.Y / r.Y, 0, 1);
            return new Vector2(nx, ny);
        }
        set
        {
            if (content == null) return;
            var r = Range;
            var p = content.LocalPosition;
            content.LocalPosition = new Vector3(r.X <= 0 ? p.X : (0.5f - value.X) * r.X, r.Y <= 0 ? p.Y : (0.5f - value.Y) * r.Y, p.Z);
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = new Vector2(NormalizedPosition.X, value);
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = new Vector2(value, NormalizedPosition.Y);
    }

    private Vector2 PointerInParent(PointerEventData e)
    {
        var view = World.Renderer.ViewFor(GameObject);
        return Transform.InverseTransformPoint(view.ScreenToWorld(e.position));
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
        float dt = MathF.Max(World.Time.UnscaledDeltaTime, 1e-4f);
        _velocity = Vector2.Lerp(_velocity, d / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    private void MoveBy(Vector2 d)
    {
        if (content == null) return;
        if (!Horizontal) d.X = 0;
        if (!Vertical) d.Y = 0;
        var r = Range / 2;
        var p = content.LocalPosition;
        content.LocalPosition = new Vector3(Math.Clamp(p.X + d.X, -r.X, r.X), Math.Clamp(p.Y + d.Y, -r.Y, r.Y), p.Z);
        OnValueChanged.Invoke(NormalizedPosition);
    }

    protected internal override void LateUpdate()
    {
        if (_dragging || !Inertia || _velocity == Vector2.Zero) return;
        float dt = World.Time.UnscaledDeltaTime;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.Length() < 1f) { _velocity = Vector2.Zero; return; }
        MoveBy(_velocity * dt);
    }
}
