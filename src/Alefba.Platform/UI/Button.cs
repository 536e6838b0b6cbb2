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
    public bool interactable { get; set; } = true;
    public Graphic? targetGraphic { get; set; }
    public Color normalColor { get; set; } = Color.white;
    public Color pressedColor { get; set; } = new(0.8f, 0.8f, 0.8f, 1f);
    public Color disabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);
    /// <summary>Scale while held, relative to the rest scale; 1 for none.</summary>
    public float pressedScale { get; set; } = 0.93f;

    protected internal override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
        _restScale = transform.localScale;
    }

    /// <summary>False while the button or a group above it refuses input.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (var o = gameObject; o != null; o = o.parent)
            if (o.GetComponent<CanvasGroup>() is { enabled: true, interactable: false }) return false;
        return true;
    }

    protected internal override void Update()
    {
        if (targetGraphic == null) return;
        var want = !IsInteractable() ? disabledColor : _held && _over ? pressedColor : normalColor;
        if (targetGraphic.color != want) targetGraphic.color = want;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        _held = true;
        _over = true;
        _restScale = transform.localScale;
        if (pressedScale != 1f) transform.localScale = _restScale * pressedScale;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (_held && pressedScale != 1f) transform.localScale = _restScale;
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
        if (_held && pressedScale != 1f) transform.localScale = _restScale;
        _held = false;
    }
}
