using Alefba.Platform.Animation;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.TextAudio;

namespace Alefba.Gameplay;

/// <summary>The freeze gauge: while it drains the segment clock stands still.</summary>
public sealed class IceBoosterGaugeController : Component
{
    public AudioClip? iceAudio;
    public float value = 1f;
    public bool isRun;
    public Image? Fill;
    private Animator? anim;

    public Animator? Anim => anim ??= GetComponentInChildren<Animator>(true);

    public void startFrezz()
    {
        var flow = GameplayController.Instance;
        if (flow != null) flow.isFreezeTimer = true;
        // A thaw still pending from an earlier freeze must not end this one.
        CancelInvoke(nameof(StartAnim));
        AudioController.Instance?.PlaySound(iceAudio);
        isRun = true;
        value = 1f;
        GameObject.SetActive(true);
        Anim?.SetBool("IsFrost", true);
    }

    protected override void Update()
    {
        if (!isRun) return;
        // Drains with frame time even while the game is paused, as the gauge did when it was designed.
        value = MathF.Max(0f, value - World.Time.DeltaTime / Content.GameplaySettings.BoosterFreezeDuration);
        if (Fill != null) Fill.fillAmount = value;
        if (value <= 0.1f) stopFrezz();
    }

    public void stopFrezz()
    {
        Anim?.SetBool("IsFrost", false);
        bool wasRunning = isRun;
        isRun = false;
        value = 0;
        if (Fill != null) Fill.fillAmount = 0;
        if (wasRunning) Invoke(nameof(StartAnim), 0.5f);
    }

    public void StartAnim()
    {
        var flow = GameplayController.Instance;
        if (flow != null) flow.isFreezeTimer = false;
    }

    protected override void OnDisable() => CancelInvoke(nameof(StartAnim));
}
