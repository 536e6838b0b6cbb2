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
    public float value { get; private set; } = 1f;
    public bool isRun { get; private set; }
    public Image? Fill;
    /// <summary>The round's booster effects, whose clock the gauge freezes; handed over as the game screen is built.</summary>
    public BoosterEffects? Clock { get; set; }
    private Animator? anim;

    public Animator? Anim => anim ??= GetComponentInChildren<Animator>(true);

    public void startFrezz()
    {
        if (Clock != null) Clock.ClockFrozen = true;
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
        if (Clock != null) Clock.ClockFrozen = false;
    }

    protected override void OnDisable() => CancelInvoke(nameof(StartAnim));
}
