using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Services;
using Alefba.Session;

namespace Alefba.Session;

/// <summary>A yes/no question over the board; the board waits while it is open.</summary>
public sealed class UIConfirmationPopup : Component
{
    public const string TemplatePath = "Gameplay/Popups/Popup Panel - Confirmation";

    public GameObject? mNextPanelToShow { get; private set; }
    public Action? onConfirm;
    public AudioClip? sndRUShure;
    /// <summary>The question, already shaped for display; the template asks "are you sure?".</summary>
    public Text? QuestionText;

    /// <summary>Clones the popup under <paramref name="holder"/> with its confirm action; null when the template is missing.</summary>
    public static UIConfirmationPopup? Open(GameWorld world, GameObject? holder, Action onConfirm, string? question = null)
    {
        var popup = world.Instantiate(TemplatePath, holder)?.GetComponent<UIConfirmationPopup>();
        if (popup == null) { world.Log.Warning("Template is missing: " + TemplatePath); return null; }
        popup.Transform.SetAsLastSibling();
        popup.onConfirm = onConfirm;
        if (question != null && popup.QuestionText != null) popup.QuestionText.text = question;
        return popup;
    }

    protected override void OnEnable()
    {
        BackKey.Opened(this);
        if (PlayState.State(World) is { } play) play.IsPausePopup = true;
        World.Audio.PlayOneShot(sndRUShure);
    }

    protected override void OnDisable() => BackKey.Closed(this);

    protected override void OnDestroy()
    {
        // Whichever way the question closes, the board goes on, unless the pause panel it was
        // asked from is still open.
        if (PlayState.State(World) is { } play) play.IsPausePopup = PauseMaker.AnyOpen(World);
    }

    protected override void Update()
    {
        if (BackKey.Take(this)) Cancel();
    }

    public void Cancel() => Destroy(GameObject);

    public void Confirm()
    {
        if (mNextPanelToShow != null) UIController.Instance?.ShowPanel(mNextPanelToShow);
        var confirm = onConfirm;
        onConfirm = null;
        confirm?.Invoke();
        Destroy(GameObject);
    }
}
