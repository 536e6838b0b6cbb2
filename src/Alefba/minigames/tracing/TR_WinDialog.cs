using System.Collections;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Minigames.Tracing;

/// <summary>The short "well done" shown when a letter has been traced, for one second.</summary>
public sealed class TR_WinDialog : Component
{
    public enum StarsNumber { ONE = 0, TWO = 1, THREE = 2 }

    public Animator? WinDialogAnimator;
    /// <summary>The star whose sparkle plays as the dialog shows.</summary>
    public GameObject? Star;

    protected override void Start()
    {
        WinDialogAnimator ??= GetComponent<Animator>();
        WinDialogAnimator?.SetBool("Running", false);
    }

    protected override void OnEnable() => Hide();

    public void Show()
    {
        WinDialogAnimator ??= GetComponent<Animator>();
        if (WinDialogAnimator != null) TR_Shape.Fire(WinDialogAnimator, "Running");
    }

    public void Hide()
    {
        StopAllCoroutines();
        WinDialogAnimator ??= GetComponent<Animator>();
        WinDialogAnimator?.SetBool("Running", false);
    }

    /// <summary>Plays the sparkle of the star's "Effect" child half a second later.</summary>
    public void ShowEffect(GameObject? fadingStar)
    {
        if (fadingStar != null) StartCoroutine(EffectLater(fadingStar));
    }

    /// <summary>Animation event of the dialog's showing.</summary>
    public void ShowStarEffect() => ShowEffect(Star);

    private static IEnumerator EffectLater(GameObject star)
    {
        yield return new Platform.Time.WaitForSeconds(0.5f);
        star.FindChild("Effect")?.GetComponent<ParticleSystem>()?.Play();
    }
}
