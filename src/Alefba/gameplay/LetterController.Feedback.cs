/*
 * Shows a stone's feedback: a points bubble, merge particles and a frost tint. The bubble is a
 * separate object that removes itself by timer, the particles are children switched on and off,
 * and the tint runs as a coroutine over several frames.
 */
using System.Collections;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Gameplay;

public partial class LetterController
{
    /// <summary>How long a points bubble stays on the board.</summary>
    public const float ScoreBubbleSeconds = 1.4f;

    public void addScorebubble(GameObject parent, int score)
    {
        // One living bubble per stone: further scores are not shown until it is gone.
        if (GOScoreBubble is { IsAlive: true }) return;
        var bubble = World.Instantiate(ScoreAnimationTemplate.Path, parent);
        if (bubble == null) return;
        // Under another parent the bubble would miss the stone's place, so the stone's position is
        // added to the template's own offset.
        if (parent != GameObject) bubble.Transform.LocalPosition += Transform.position;
        GOScoreBubble = bubble;
        bubble.AddComponent<Effects.DestroyAfter>().After = ScoreBubbleSeconds;
        if (bubble.GetComponent<UIScoreAnimationController>() is { } animation)
        {
            animation.Board = Flow;
            animation.Play(score);
        }
    }

    public void addMergeParticlesAccept() => ShowMergeParticles(ParticlesMergeAccept);

    public void addMergeParticlesReject() => ShowMergeParticles(ParticlesMergeReject);

    private void ShowMergeParticles(GameObject? which)
    {
        ParticlesMergeAccept?.SetActive(false);
        ParticlesMergeReject?.SetActive(false);
        updateScale(0);
        if (which == null) return;
        which.SetActive(true);
        which.GetComponent<ParticleSystem>()?.Play();
    }

    /// <summary>For animation events: the stone frosts over for a few seconds and thaws again.</summary>
    public void StartIceEffect() => StartCoroutine(IceEffect());

    private IEnumerator IceEffect()
    {
        yield return null;
        var img = GetComponentInChildren<Image>();
        if (img == null) yield break;
        yield return Tint(img, new Color(0.8f, 0.8f, 1f, 1f));
        yield return new Platform.Time.WaitForSeconds(4f);
        // Ends on white, not on the colour the image had before the frost.
        yield return Tint(img, Color.White);
    }

    private IEnumerator Tint(Image img, Color to)
    {
        var from = img.color;
        for (float t = 0; t < 1f; t += World.Time.DeltaTime)
        {
            img.color = Color.Lerp(from, to, t);
            yield return null;
        }
        // The loop stops before t reaches 1: with frames of 0.25 s it draws 0, 0.25, 0.5 and 0.75,
        // so the end colour is set here.
        img.color = to;
    }
}
