using System.Collections;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Time;

namespace Alefba.Widgets;

/// <summary>The evolution flash: its peak hides the swap of the monster's look, its end lets the screen go on.</summary>
public sealed class UIFlashAnimation : Component
{
    public const string TemplatePath = "Gameplay/FlashAnimation";

    public Action? onPeak;
    public Action? onEnd;
    public AudioClip? sndEvolv { get; private set; }

    protected override void Start()
    {
        World.Audio.PlayOneShot(sndEvolv);
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        var image = GetComponent<Image>();
        SetAlpha(image, 0f);
        World.Tweens.Value(this, 0f, 1f, 0.1f, Ease.Linear, a => SetAlpha(image, a));
        yield return new WaitForSeconds(0.1f);
        ChangeScreen();
        // The white fades while the new look stands behind it.
        World.Tweens.Value(this, 1f, 0f, 1.4f, Ease.InQuad, a => SetAlpha(image, a));
        yield return new WaitForSeconds(2.5f);
        End();
    }

    private static void SetAlpha(Image? image, float a)
    {
        if (image == null || image.IsDestroyed) return;
        var c = image.color;
        image.color = new Color(c.r, c.g, c.b, a);
    }

    public void ChangeScreen() => onPeak?.Invoke();
    public void End() => onEnd?.Invoke();
}
