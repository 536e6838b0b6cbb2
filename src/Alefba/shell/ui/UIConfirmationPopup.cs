using Alefba.Gameplay;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;

namespace Alefba.Shell.UI;

/// <summary>A yes/no question over the board; the board waits while it is open.</summary>
public sealed class UIConfirmationPopup : Component
{
    public const string TemplatePath = "Gameplay/Popups/Popup Panel - Confirmation";

    public GameObject? mNextPanelToShow;
    public Action? onConfirm;
    public AudioClip? sndRUShure;

    protected override void OnEnable()
    {
        if (GameplayController.Instance is { } game) game.IsPausePopup = true;
        world.Audio.PlayOneShot(sndRUShure);
    }

    protected override void OnDestroy()
    {
        // Whichever way the question closes, the board may go on.
        if (GameplayController.Instance is { } game) game.IsPausePopup = false;
    }

    protected override void Update()
    {
        if (world.Events.BackPressed) Cancel();
    }

    public void Cancel() => Destroy(gameObject);

    public void Confirm()
    {
        if (mNextPanelToShow != null) UIController.Instance?.ShowPanel(mNextPanelToShow);
        var confirm = onConfirm;
        onConfirm = null;
        confirm?.Invoke();
        Destroy(gameObject);
    }
}
