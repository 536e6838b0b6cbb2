/*
 * Keeps a number within two bounds and mirrors it in a fill image and a handle. Pointer presses
 * and drags become a fraction of the width, which passes through NormalizedValue into the value
 * setter; that setter limits the number, redraws through Refresh and raises the change event.
 */
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Input;

namespace Alefba.Platform.UI;

/// <summary>
/// A value between two bounds shown by a fill image (a filled image's amount, or a stretched
/// rectangle) and an optional handle; dragging along it changes the value when interactable.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler, IBeginDragHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool WholeNumbers { get; set; }
    public Image? FillImage { get; set; }
    public Transform? HandleRect { get; set; }
    public UIEvent<float> OnValueChanged { get; } = new();

    public float value
    {
        get => _value;
        // Throws if MinValue exceeds MaxValue. An unchanged value still redraws, which picks up
        // altered bounds or size, but raises no event.
        set
        {
            float v = Math.Clamp(value, MinValue, MaxValue);
            if (WholeNumbers) v = MathF.Round(v);
            if (v == _value) { Refresh(); return; }
            _value = v;
            Refresh();
            OnValueChanged.Invoke(v);
        }
    }

    public float NormalizedValue
    {
        // Equal bounds give 0 instead of dividing by zero.
        get => MaxValue == MinValue ? 0 : (_value - MinValue) / (MaxValue - MinValue);
        set => this.value = MinValue + (MaxValue - MinValue) * value;
    }

    protected internal override void Awake() => Refresh();

    /// <summary>
    /// Positions are offsets from the slider's pivot, so the fill and handle need to be its direct
    /// children. At width 200, pivot 0.5 and fraction 0.25 the left edge is -100, the fill is 50
    /// wide and the handle sits at -50.
    /// </summary>
    private void Refresh()
    {
        float n = NormalizedValue;
        if (FillImage != null)
        {
            if (FillImage.type == ImageType.Filled) FillImage.fillAmount = n;
            else
            {
                // Stretch the fill from the slider's left edge.
                var size = Transform.SizeDelta;
                FillImage.Transform.Pivot = new Vector2(0, 0.5f);
                FillImage.Transform.LocalPosition = new Vector3(-size.X * Transform.Pivot.X, FillImage.Transform.LocalPosition.Y, 0);
                // A fill with no height takes the slider's; any other height is kept.
                FillImage.Transform.SizeDelta = new Vector2(size.X * n, FillImage.Transform.SizeDelta.Y == 0 ? size.Y : FillImage.Transform.SizeDelta.Y);
            }
        }
        if (HandleRect != null)
        {
            var size = Transform.SizeDelta;
            HandleRect.LocalPosition = new Vector3(-size.X * Transform.Pivot.X + size.X * n, HandleRect.LocalPosition.Y, 0);
        }
    }

    private void SetFromPointer(PointerEventData e)
    {
        if (!Interactable) return;
        var view = World.Renderer.ViewFor(GameObject);
        var local = Transform.InverseTransformPoint(view.ScreenToWorld(e.position));
        var (x, _, w, _) = Transform.rect;
        // With the left edge at -100 and width 200, a pointer at 50 gives 0.75. Beyond the ends
        // the fraction stays at 0 or 1.
        if (w > 0) NormalizedValue = Math.Clamp((local.X - x) / w, 0, 1);
    }

    public void OnPointerDown(PointerEventData e) => SetFromPointer(e);
    public void OnBeginDrag(PointerEventData e) => SetFromPointer(e);
    public void OnDrag(PointerEventData e) => SetFromPointer(e);
}
