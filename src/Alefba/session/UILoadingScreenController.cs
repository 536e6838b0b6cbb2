/*
 * Fills a slider while its popup is enabled and asks UIController to close the popup after three
 * seconds.
 */
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.UI;
using Alefba.Session;

namespace Alefba.Session;

/// <summary>A popup that fills its bar over three seconds and closes itself.</summary>
public sealed class UILoadingScreenController : Component
{
    public const float Seconds = 3f;

    public Slider? slider;
    public AudioClip? LoadingSound { get; private set; }
    private bool _running;

    protected override void OnEnable()
    {
        _running = true;
        Invoke(nameof(End), Seconds);
        World.Audio.PlayOneShot(LoadingSound);
    }

    protected override void Update()
    {
        // Each frame adds its share of the time: 0.3 s adds 0.1, so a slider running from 0 to 1
        // fills in three seconds.
        if (_running && slider != null) slider.value += World.Time.DeltaTime / Seconds;
    }

    protected override void OnDisable()
    {
        _running = false;
        // Without this, a popup closed early and reopened would be shut by the earlier call.
        CancelInvoke(nameof(End));
        if (slider != null) slider.value = 0f;
    }

    public void End() => UIController.Instance?.ClosePopup(GameObject);

    public void SetNextPanel(GameObject? panel) { }
}
