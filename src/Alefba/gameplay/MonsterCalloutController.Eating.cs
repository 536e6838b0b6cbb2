/*
 * Judges a stone that has reached the mouth, and speaks, shows and hides the request in the
 * thought bubble. Eat is the hub: it hands a booster to the flow, a wrong stone to the losing or
 * spitting path and a right one to the score, then either goes on with the queue or ends the meal.
 * The bubble runs on delayed calls: ThoughtBubbleAnimation leads to ShowNeededLetters, which
 * starts the text's pulse and PlayCalloutSound. Later hideCallout takes the bubble away, and
 * reshowCallout brings it back for a few blinks.
 */
using System.Collections;
using Alefba.Content;
using Alefba.Platform.Animation;
using Alefba.Platform.Time;
using Alefba.Services;
using Alefba.TextAudio;

namespace Alefba.Gameplay;

public partial class MonsterCalloutController
{
    private const float BlinkMinAlpha = 0.2f, BlinkStep = 0.025f, BlinkTick = 0.01f;

    /// <summary>
    /// Without a level this is -1, which hide2 takes as leaving the bubble where it is.
    /// </summary>
    private int HideCalloutValue => Flow?.CurrentLevel?.hideCallout ?? -1;

    // ----- eating -----

    public void Eat(LetterController letter)
    {
        var flow = Flow;
        if (flow == null) return;
        FindAnimator();
        // The Eating state sets this value to 1. A stone that arrives at any other value is
        // ignored: it is not judged, makes no sound and leaves the queue alone.
        if (animController == null || animController.GetInteger(EatStateParam) != 1) return;
        flow.OnStoneInMouth();
        mCurrentLetterInMouth = letter;
        if (letter is BoosterController booster)
        {
            EatBooster(booster, null);
            // The lose booster ended the segment: the monster spits, and its clip's end ends the segment.
            if (flow.State == GameplayController.GameState.SegmentLoseAnimation)
            {
                SetMonsterState(MonsterState.EatBad);
                return;
            }
        }
        else if (!IsGoodLetter(letter, requiredLetterIndex))
        {
            NoteJudged(letter, good: false);
            if (flow.IsDemonstrationRound)
            {
                SpitBack(letter);
                return;
            }
            EatBadLetter();
            var audio = AudioController.Instance;
            audio?.PlaySound(SoundWrongAnswer);
            audio?.PlaySound(SoundEat);
            // Finished sets no animator value, so the refusal picked for EatBad stays on the
            // figure while Update starts to fade the bubble.
            SetMonsterState(MonsterState.Finished);
            return;
        }
        else
        {
            // Must come before EatGoodLetter, which moves requiredLetterIndex on: the record needs
            // the index of the letter this stone answered.
            NoteJudged(letter, good: true);
            EatGoodLetter(letter);
            mNeededLettersAnimation?.UnMarkFirstLetter();
        }

        // Boosters and right stones both come here. While stones are still queued, the Eating
        // state keeps the eat value at 1, which the next call of Eat needs.
        if (mSelectedLettersToCollectQueue.Count > 0)
        {
            flow.OnMealGoesOn();
            SetMonsterState(MonsterState.Eating);
            return;
        }
        var sound = AudioController.Instance;
        if (SoundCorrectAnswers.Length > 0) sound?.PlaySound(SoundCorrectAnswers[World.Random.Range(0, SoundCorrectAnswers.Length)]);
        sound?.PlaySound(SoundEat);
        SetMonsterState(MonsterState.EatGood);
        // The flow decides whether the meal ended the round. If it did not, the monster stays in
        // EatGood until FixedUpdate returns it to idle.
        if (flow.OnMealEnded(mCurrentLetterInMouth))
        {
            sound?.PlaySound(SoundCorrentLetterFinish, 0.35f, 1f, true);
            SetMonsterState(MonsterState.Finished);
        }
        else sound?.PlaySound(SoundCorrentLetter, 0.35f, 1f, true);
    }

    /// <summary>
    /// With no segment the list is empty, so a stone is judged wrong instead of the lookup failing.
    /// </summary>
    private IReadOnlyList<string> Required => Flow?.CurrentSegment?.MonsterRequiredLetters ?? [];

    public bool IsGoodLetter(LetterController letter) => IsGoodLetter(letter, requiredLetterIndex);

    public bool IsGoodLetter(LetterController letter, int letterIndex)
    {
        // A word must be fed in order: for c, a, t and letterIndex 1, only "a" is good. The letter
        // family compares with the first required letter whatever the index, but an index past the
        // end of the list is refused for both.
        var required = Required;
        if (letterIndex >= required.Count || letter.stone == null) return false;
        return mMonsterInputType.IsLetterFamily()
            ? letter.stone.value == required[0]
            : letter.stone.value == required[letterIndex];
    }

    /// <summary>
    /// Looks ahead without moving the index: in a word at position 1, an indexToAdd of 1 tests the
    /// stone against the third letter.
    /// </summary>
    public bool IsGoodNextLetter(LetterController letter, int indexToAdd) => IsGoodLetter(letter, requiredLetterIndex + indexToAdd);

    public void EatGoodLetter(LetterController letter)
    {
        bool word = mMonsterInputType.IsWordFamily();
        // Only a word moves on to its next letter; other requests keep their index, and there one
        // right stone already meets the request.
        if (word) requiredLetterIndex += 1;
        Flow?.OnGoodStoneEaten(ScoreRules.EatenLetter(mMonsterInputType, letter.numSubLetters), meetsRequest: !word);
        letter.Eaten();
    }

    /// <summary>
    /// Spills mCurrentLetterInMouth, so Eat has to set that before it calls this.
    /// </summary>
    public void EatBadLetter()
    {
        SetMonsterState(MonsterState.EatBad);
        mCurrentLetterInMouth?.Spilt();
        Common.AddNonPauseAction(SegmentLose);
    }

    public void SegmentLose() => Flow?.SegmentLose();

    /// <summary>
    /// While the child is being taught a wrong stone is spat back onto the board, with the stones
    /// still queued behind it, and the round goes on.
    /// </summary>
    private void SpitBack(LetterController letter)
    {
        letter.SpitBack();
        // Emptying the queue keeps Update from sending the remaining stones to the mouth after the
        // refusal.
        while (mSelectedLettersToCollectQueue.Count > 0)
        {
            var queued = mSelectedLettersToCollectQueue.Dequeue();
            if (!queued.IsDestroyed) queued.SpitBack();
        }
        mCurrentLetterInMouth = null;
        // After the stones are home (each let-go calms the monster), the refusal shows.
        SetMonsterState(MonsterState.EatBad);
        AudioController.Instance?.PlaySound(SoundWrongAnswer);
        Flow?.OnStoneSpatBack(letter);
    }

    /// <summary>A booster fed to this monster; its effect is the flow's (<see cref="GameplayController.ConsumeBooster"/>).</summary>
    public void EatBooster(BoosterController booster, LetterController? dragedLetter)
    {
        // Without a board there is no flow to use the booster up, so it is eaten and sounded here,
        // with no effect on a round.
        if (Flow is { } flow) flow.ConsumeBooster(booster, dragedLetter);
        else
        {
            booster.Eaten();
            booster.PlaySound();
        }
    }

    // ----- the thought bubble -----

    public void ThoughtBubbleAnimation()
    {
        Flow?.OnMonsterBubbleShown();
        GetComponentInChildren<NamedAnimation>()?.Play("ThoughtBubbleAnimation");
        ShowPartical?.SetActive(true);
        if (bubbleImage != null) bubbleImage.enabled = true;
        // The request follows one second after the bubble. OnDisable cancels this call if the
        // monster goes first.
        Invoke(nameof(EndThoughtBubbleAnimation), 1f);
    }

    public void EndThoughtBubbleAnimation() => ShowNeededLetters();

    public void ShowNeededLetters()
    {
        // Counted from the end of the bubble's own second, so the voice comes about 1.5 s after
        // the bubble appears, or 2 s in a demonstration.
        float t = Flow?.IsDemonstrating == true ? 1f : 0.5f;
        switch (mMonsterInputType)
        {
            case MonsterInputType.Letter or MonsterInputType.LetterName:
                Invoke(nameof(PlayCalloutSound), t);
                StartPulse(1f);
                break;
            case MonsterInputType.LetterInWord:
                Invoke(nameof(PlayCalloutSound), t);
                StartPulse(1.2f);
                break;
            case MonsterInputType.Word:
                Invoke(nameof(PlayCalloutSound), t);
                StartPulse(1.5f);
                break;
            case MonsterInputType.SoundWord:
                Invoke(nameof(PlayCalloutSound), t);
                ShowPicture();
                StartPulse(1.5f);
                break;
            // These requests start no pulse, so mNeededLettersAnimation can still be null when Eat
            // uses it.
            case MonsterInputType.SoundLetter or MonsterInputType.SoundLetterName:
                Invoke(nameof(PlayCalloutSound), 1f);
                ShowPicture();
                break;
        }
    }

    private void StartPulse(float length)
    {
        if (text == null) return;
        mNeededLettersAnimation?.Stop();
        mNeededLettersAnimation = new NeededLettersAnimation(text, this);
        mNeededLettersAnimation.Show(length);
    }

    /// <summary>Spoken-only requests show a picture in the bubble instead of the text.</summary>
    private void ShowPicture()
    {
        // Looks exactly two levels down and matches by name, so moving or renaming the Picture or
        // Text object in the template would leave the bubble unswitched.
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            for (int k = 0; k < child.ChildCount; k++)
            {
                var o = child.GetChild(k).GameObject;
                if (o.name == "Picture") o.SetActive(true);
                else if (o.name == "Text") o.SetActive(false);
            }
        }
    }

    public void PlayCalloutSound()
    {
        // Comes before the early returns, so the bubble can be tapped even when no clip is found.
        SetBubbleTappable(true);
        var segment = Flow?.CurrentSegment;
        if (segment == null) return;
        var path = CalloutVoicePath.For(mMonsterInputType, segment);
        if (path == null) return;
        var clip = World.Resources.LoadClip(path);
        if (clip == null)
        {
            World.Log.Warning("Sound is missing - '" + path + "'");
            // A vowel clip that is missing still leaves the letter's own sound to hear.
            if (CalloutVoicePath.Fallback(mMonsterInputType, segment) is not { } fallback
                || World.Resources.LoadClip(fallback) is not { } letterClip) return;
            clip = letterClip;
        }
        AudioController.Instance?.PlaySound(clip, 1f, monster?.Pitch ?? 1f, true);
    }

    public void onCalloutClicked()
    {
        if (bubbleImage != null && bubbleImage.GameObject.ActiveInHierarchy && (getCanvasGroup?.Interactable ?? false))
            PlayCalloutSound();
    }

    public void hideCallout()
    {
        ShowPartical?.SetActive(false);
        HidePartical?.SetActive(true);
        Invoke(nameof(hide2), 0.5f);
    }

    public void hide2()
    {
        // The level's value chooses: 0 hides the bubble at once, 3 blinks it three times and then
        // hides it, and a negative value leaves it up.
        int h = HideCalloutValue;
        if (h == 0)
        {
            bubbleImage?.GameObject.SetActive(false);
            SetBubbleTappable(false);
        }
        else if (h > 0) StartCoroutine(Blink(h));
    }

    public void reshowCallout()
    {
        // A bubble still on show is left alone, since a second Blink would change the same alpha
        // as the first. At 0 or below the bubble is not brought back.
        if (HideCalloutValue <= 0 || bubbleImage == null || bubbleImage.GameObject.ActiveSelf) return;
        bubbleImage.GameObject.SetActive(true);
        SetBubbleTappable(true);
        StartCoroutine(Blink(GameplaySettings.BoosterShowCalloutTimes));
    }

    public IEnumerator Blink(int times)
    {
        var group = getCanvasGroup;
        if (group == null) yield break;
        var tick = new WaitForSeconds(BlinkTick);
        // Each blink fades from 1 to about 0.2 in steps of 0.025, some 32 ticks, and back again,
        // with a random pause of up to 0.2 s at both ends.
        for (int i = 0; i < times; i++)
        {
            while (group.Alpha > BlinkMinAlpha) { group.Alpha -= BlinkStep; yield return tick; }
            yield return new WaitForSeconds(World.Random.Range(0f, 0.2f));
            while (group.Alpha < 1f) { group.Alpha += BlinkStep; yield return tick; }
            yield return new WaitForSeconds(World.Random.Range(0f, 0.2f));
        }
        while (group.Alpha > 0f) { group.Alpha -= BlinkStep; yield return tick; }
        bubbleImage?.GameObject.SetActive(false);
        group.Interactable = false;
        // Alpha returns to 1 only after the object is switched off, so the bubble does not flash,
        // and reshowCallout starts with it fully visible.
        group.Alpha = 1f;
    }
}
