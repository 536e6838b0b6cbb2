/*
 * Press and release change only the drawn scale, while a click also locks the button: it plays the
 * shared click sound, clears Interactable and leaves reEnableButton to set it again through a
 * timer. Interactable is both what the press and click handlers test and what the timer restores.
 */
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Input;
using Alefba.Platform.UI;
using Alefba.Session;
using Alefba.TextAudio;

namespace Alefba.Gameplay;

/// <summary>A button that dips when pressed, clicks, and ignores a second tap within 0.2 seconds.</summary>
public sealed class InteractiveButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool allowMultipleClicks { get; private set; }
    private Button? btn;

    private Button? Btn => btn ??= GetComponent<Button>();

    public void OnPointerDown(PointerEventData e)
    {
        if (Btn?.Interactable == true) Transform.LocalScale = new Vector3(0.9f);
    }

    /// <summary>
    /// Restores the scale without testing Interactable, so a button switched off while held does
    /// not stay shrunk.
    /// </summary>
    public void OnPointerUp(PointerEventData e) => Transform.LocalScale = Vector3.One;

    public void OnPointerClick(PointerEventData e)
    {
        var b = Btn;
        if (b == null || !b.Interactable) return;
        var audio = AudioController.Instance;
        var assets = GameAssets.Instance;
        // A missing audio controller or asset set drops only the sound.
        if (audio != null && assets != null) audio.PlaySound(assets.ClickSound);
        if (allowMultipleClicks) return;
        b.Interactable = false;
        Invoke(nameof(reEnableButton), 0.2f);
    }

    public void reEnableButton()
    {
        if (Btn != null) Btn.Interactable = true;
    }

    protected override void OnDisable() => CancelInvoke(nameof(reEnableButton));
}
