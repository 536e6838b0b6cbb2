using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Input;

namespace Alefba.Platform.UI;

/// <summary>
/// A pressable control. While held it tints its target graphic and shrinks a little, so a child
/// sees the press; the click fires on release over the button.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _held;
    private bool _over;
    private Vector3 _restScale = Vector3.One;

    public UIEvent onClick { get; } = new();
    public bool Interactable { get; set; } = true;
    public Graphic? TargetGraphic { get; set; }
    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f, 1f);
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);
    /// <summary>Scale while held, relative to the rest scale; 1 for none.</summary>
    public float PressedScale { get; set; } = 0.93f;

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        _restScale = Transform.LocalScale;
    }

    /// <summary>False while the button or a group above it refuses input.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var o = GameObject; o != null; o = o.parent)
            if (o.GetComponent<CanvasGroup>() is { enabled: true, Interactable: false }) return false;
        return true;
    }

    protected internal override void Update()
    {
        if (TargetGraphic == null) return;
        var want = !IsInteractable() ? DisabledColor : _held && _over ? PressedColor : NormalColor;
        if (TargetGraphic.color != want) TargetGraphic.color = want;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        _held = true;
        _over = true;
        _restScale = Transform.LocalScale;
        if (PressedScale != 1f) Transform.LocalScale = _restScale * PressedScale;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (_held && PressedScale != 1f) Transform.LocalScale = _restScale;
        _held = false;
    }

    public void OnPointerEnter(PointerEventData e) => _over = true;
    public void OnPointerExit(PointerEventData e) => _over = false;

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        onClick.Invoke();
    }

    protected internal override void OnDisable()
    {
        if (_held && PressedScale != 1f) Transform.LocalScale = _restScale;
        _held = false;
    }
}
