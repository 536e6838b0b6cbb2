using Alefba.Platform.Animation;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.TextAudio;

namespace Alefba.Gameplay;

/// <summary>
/// The score animation: on the board it shows the segment's pending points and counts them into
/// the level score at its flash; as a score bubble it shows one number and removes itself.
/// </summary>
public sealed class UIScoreAnimationController : Component
{
    public Image? ScoreBg;
    public Text? text;
    public ParticleSystem? Particles;
    public AudioClip? SoundSwish;
    public bool isSegmentAnimation { get; private set; } = true;

    /// <summary>The board whose waiting points this animation shows and flushes, handed over by whoever makes it.</summary>
    public IScoreFlush? Board { get; set; }

    private IScoreFlush? Flow => Board is { IsDestroyed: false } board ? board : null;

    public void Play()
    {
        isSegmentAnimation = true;
        GetComponent<NamedAnimation>()?.Play("AddScoreAnimation");
        if (text != null) text.text = "+" + TextAudio.PersianNumber.Of(Flow?.AddLevelScoreToFlush ?? 0);
    }

    public void Play(int sum)
    {
        isSegmentAnimation = false;
        GetComponent<NamedAnimation>()?.Play("AddScoreAnimation");
        if (text != null) text.text = "+" + TextAudio.PersianNumber.Of(sum);
    }

    public void ShowBgEffect()
    {
        Particles?.Play();
        Flow?.FlushLevelScore();
        AudioController.Instance?.PlaySound(SoundSwish, 0.5f, 1f, true);
    }

    public void EndAnimation()
    {
        if (!isSegmentAnimation) Destroy(GameObject);
    }
}
