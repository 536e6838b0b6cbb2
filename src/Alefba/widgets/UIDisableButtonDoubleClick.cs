/*
 * A click makes the button non-interactable, then Update adds up frame time until DisableSeconds
 * is reached and makes it interactable again.
 */
using Alefba.Platform.Core;
using Alefba.Platform.UI;

namespace Alefba.Widgets;

/// <summary>Locks its button for a moment after a tap, so a quick second tap does nothing.</summary>
public sealed class UIDisableButtonDoubleClick : Component
{
    public float DisableSeconds = 1f;
    /// <summary>
    /// Null when the object has no Button; OnClick is then never attached, so nothing locks.
    /// </summary>
    private Button? _button;
    private bool _disabled;
    private float _elapsed;

    protected override void Start()
    {
        _button = GetComponent<Button>();
        _button?.onClick.AddListener(OnClick);
    }

    protected override void OnEnable()
    {
        _elapsed = 0f;
        _disabled = false;
    }

    private void OnClick()
    {
        _elapsed = 0f;
        _disabled = true;
        if (_button != null) _button.Interactable = false;
        World.Log.Debug("Button Clicked");
    }

    protected override void Update()
    {
        if (!_disabled) return;
        _elapsed += World.Time.DeltaTime;
        // With frames of 0.4 s the sum runs 0.4, 0.8, 1.2, so the default lock ends on the third
        // counted frame.
        if (_elapsed < DisableSeconds) return;
        if (_button != null) _button.Interactable = true;
        _disabled = false;
        _elapsed = 0f;
    }
}
