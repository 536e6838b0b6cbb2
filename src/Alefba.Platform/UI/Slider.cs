/*
 * Turns a number within bounds into the placement of a fill and a handle, and pointer positions
 * back into that number. Presses and drags go through SetFromPointer to normalizedValue, whose
 * setter assigns value; there it is clamped, stored, drawn by Refresh and announced to listeners.
 * Refresh reads the stored value, so it must run after the assignment.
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

    public float minValue { get; set; }
    public float maxValue { get; set; } = 1f;
    public bool interactable { get; set; } = true;
    public bool wholeNumbers { get; set; }
    public Image? fillImage { get; set; }
    public Transform? handleRect { get; set; }
    public UIEvent<float> onValueChanged { get; } = new();

    public float value
    {
        get => _value;
        set
        {
            // Math.Clamp throws when minValue exceeds maxValue, so the bounds must be in order
            // first.
            float v = Math.Clamp(value, minValue, maxValue);
            // Halves go to the even number: 2.5 becomes 2, 3.5 becomes 4.
            if (wholeNumbers) v = MathF.Round(v);
            // An equal value raises no event but is redrawn, as the bounds or size may have
            // changed.
            if (v == _value) { Refresh(); return; }
            _value = v;
            Refresh();
            onValueChanged.Invoke(v);
        }
    }

    public float normalizedValue
    {
        // Equal bounds would divide by zero, so they read as 0.
        get => maxValue == minValue ? 0 : (_value - minValue) / (maxValue - minValue);
        set => this.value = minValue + (maxValue - minValue) * value;
    }

    protected internal override void Awake() => Refresh();

    private void Refresh()
    {
        float n = normalizedValue;
        if (fillImage != null)
        {
            if (fillImage.type == ImageType.Filled) fillImage.fillAmount = n;
            else
            {
                // Stretch the fill from the slider's left edge.
                var size = transform.sizeDelta;
                fillImage.transform.pivot = new Vector2(0, 0.5f);
                // Local x is measured from the pivot: width 200 and pivot 0.5 put the left edge at
                // -100.
                fillImage.transform.localPosition = new Vector3(-size.X * transform.pivot.X, fillImage.transform.localPosition.Y, 0);
                fillImage.transform.sizeDelta = new Vector2(size.X * n, fillImage.transform.sizeDelta.Y == 0 ? size.Y : fillImage.transform.sizeDelta.Y);
            }
        }
        if (handleRect != null)
        {
            var size = transform.sizeDelta;
            handleRect.localPosition = new Vector3(-size.X * transform.pivot.X + size.X * n, handleRect.localPosition.Y, 0);
        }
    }

    private void SetFromPointer(PointerEventData e)
    {
        // Blocks only the pointer; code can still set the value.
        if (!interactable) return;
        var view = world.Renderer.ViewFor(gameObject);
        var local = transform.InverseTransformPoint(view.ScreenToWorld(e.position));
        var (x, _, w, _) = transform.rect;
        // With x -100 and w 200, a pointer at local -50 gives 0.25; positions past either end stop
        // at 0 or 1.
        if (w > 0) normalizedValue = Math.Clamp((local.X - x) / w, 0, 1);
    }

    public void OnPointerDown(PointerEventData e) => SetFromPointer(e);
    public void OnBeginDrag(PointerEventData e) => SetFromPointer(e);
    public void OnDrag(PointerEventData e) => SetFromPointer(e);
}
