/*
 * Drives a won level's closing animation: zoom in, pour the score into the monster's gauge and,
 * when the gauge fills, zoom out, flash, swap the figure and zoom back in. OnEnable queues
 * FirstZoomIn; from then on each step queues its successor directly or through a zoom callback, a
 * delayed Invoke or a flash callback. The monster receives the whole score before the pour starts,
 * so the slider and the falling number only replay a result already decided. isGageChanged carries
 * that decision from showSlider to the end of the pour, where it selects the evolution branch.
 */
using System.Globalization;
using System.Numerics;
using Alefba.Friends;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Profiles;
using Alefba.Widgets;

namespace Alefba.Collection;

// The queued steps of the end sequence: one step per frame, so the gauge animation that queues
// itself again runs once a frame.
public sealed partial class UILevelEndController
{
    private IEnumerable<Image?> GageIcons => [Icon_gage_1, Icon_gage_2, Icon_gage_3];

    protected override void Update()
    {
        // The queue is also empty while a zoom, a delay, the flash or the guide's voice is
        // running, so an empty queue does not mean the sequence is over.
        if (statusQueue.Count == 0) return;
        switch (statusQueue.Dequeue())
        {
            case status.FirstZoomIn:
                World.Find("monster")?.GetComponent<MonsterPosition>()?.setEndPosition(true);
                Zoom<UIZoomIn>(NearZoom, () =>
                {
                    // The guide speaks over the panel as the child sees it, in front of it.
                    if (_greetFirstWin && Tutorials.TutorialController.Instance?.AddVoiceTutorial(FirstWinTutorial, PourScore, GameObject.parent) != null)
                    {
                        // The tutorial now holds PourScore as its callback. Falling through to the
                        // direct call as well would add the level's score to the monster twice.
                        _greetFirstWin = false;
                        return;
                    }
                    PourScore();
                });
                break;
            case status.UpdateSlider:
                UpdateNewSliderValue();
                break;
            case status.WaitGageAnimation:
                Invoke(nameof(EnqueueZoomOut), 0.3f);
                break;
            case status.ZoomOutForGage:
                Zoom<UIZoomOut>(FarZoom, () => statusQueue.Enqueue(status.GageAnimationIn));
                break;
            case status.GageAnimationIn:
                StartFlash();
                break;
            case status.ReaplaceMonster:
                ReplaceMonster();
                break;
            case status.WaitGageZoomIn:
                Invoke(nameof(EnqueueZoomIn), 0.2f);
                break;
            case status.GageZoomIn:
                // Lifts the lock showSlider set for an evolution, as this zoom starts and not when
                // it ends. No callback follows because this is the last step.
                SetMainButtons(true);
                Zoom<UIZoomIn>(NearZoom, null);
                break;
        }
    }

    private bool _greetFirstWin;

    /// <summary>The panel is open: the level's score starts pouring into the gauge.</summary>
    private void PourScore()
    {
        _opened = true;
        showSlider(true);
        UsersController.Instance?.SaveAllData();
    }

    /// <summary>True once the sequence has nothing left to do but wait for a button.</summary>
    public bool IsIdle =>
        _opened && statusQueue.Count == 0 && GetComponent<UIZoom>() == null && flashAnimation == null
        && !IsInvoking(nameof(EnqueueZoomOut)) && !IsInvoking(nameof(EnqueueZoomIn));

    /// <summary>
    /// Invoke finds this method by name, and IsIdle checks the same name to cover the delay, when
    /// the queue is empty.
    /// </summary>
    private void EnqueueZoomOut() => statusQueue.Enqueue(status.ZoomOutForGage);
    private void EnqueueZoomIn() => statusQueue.Enqueue(status.GageZoomIn);

    private void Zoom<T>(float size, Action? onDone) where T : UIZoom, new()
    {
        var zoom = GameObject.AddComponent<T>();
        zoom.onDone = onDone;
        zoom.init(size);
    }

    private void SetMainButtons(bool on)
    {
        // RetryFailButton is left out because it shows only on a lost level, and showHideSliders
        // lets no pour start without a win.
        foreach (var b in new[] { NextButton, RetryButton, MapButton, GameCompleteButton })
            if (b != null) b.Interactable = on;
    }

    /// <summary>Only a won level with a monster that is not ready yet gets the gauge.</summary>
    public bool showHideSliders()
    {
        bool show = isWin && monster != null && !monster.IsReady;
        MonsterGageSliderA?.GameObject.SetActive(show);
        return show;
    }

    /// <summary>
    /// Pass true only once per level end, since it credits the score to the monster; false just
    /// redraws the gauge for the monster's present state.
    /// </summary>
    public void showSlider(bool toAddGage)
    {
        if (!showHideSliders() || monster == null) return;
        UpdateGageSprite();
        // Must be read before AddGageValue, so the slider starts at the old value and has a
        // distance to travel.
        if (MonsterGageSliderA != null) MonsterGageSliderA.value = monster.GageValue;
        if (toAddGage)
        {
            _ = monster.GageValue;
            isGageChanged = monster.AddGageValue(Session?.CurrentLevelScore ?? 0);
            // Through an evolution the buttons wait for the last zoom.
            SetMainButtons(!isGageChanged);
        }
        statusQueue.Enqueue(status.UpdateSlider);
    }

    /// <summary>
    /// Shows the current stage's icon unlit and keeps its lit version in NextGageSprite for the
    /// moment the bar fills. A Gage outside 0 to 2 changes nothing, so NextGageSprite keeps its
    /// earlier value.
    /// </summary>
    public void UpdateGageSprite()
    {
        if (monster == null) return;
        var (icon, on, off) = monster.Gage switch
        {
            0 => (Icon_gage_1, Icon_gage_on_1, Icon_gage_off_1),
            1 => (Icon_gage_2, Icon_gage_on_2, Icon_gage_off_2),
            2 => (Icon_gage_3, Icon_gage_on_3, Icon_gage_off_3),
            _ => (null, null, null),
        };
        if (icon == null) return;
        icon.Sprite = off;
        icon.GameObject.SetActive(true);
        NextGageSprite = on;
    }

    private void HideGageIcons()
    {
        foreach (var icon in GageIcons) icon?.GameObject.SetActive(false);
    }

    // The level's score stays on the panel; a copy of it counts down beside the gauge as it pours
    // in (the texts are in Persian digits).
    private int _shownScore;

    private void ShowScore(int score)
    {
        if (ScoreText != null) ScoreText.text = TextAudio.PersianNumber.Of(score);
        ShowPour(score, visible: false);
    }

    /// <summary>What is still to pour into the gauge, shown only while it pours.</summary>
    private void ShowPour(int left, bool visible)
    {
        _shownScore = left;
        if (PourText == null) return;
        PourText.text = TextAudio.PersianNumber.Of(left);
        PourText.GameObject.SetActive(visible && left > 0);
    }

    public void UpdateNewSliderValue()
    {
        if (monster == null) return;
        // A gauge that filled runs to 100, whatever the monster now reports. Otherwise the bar
        // stops at 98 at most, so that 99.5 does not look full.
        float target = isGageChanged ? 100f : monster.GageValue > 98f ? 98f : monster.GageValue;
        // Without a slider the distance is zero, so the pour ends at once and an evolution still
        // goes ahead.
        float old = MonsterGageSliderA?.value ?? target;
        if (MathF.Abs(old - target) > 0.1f)
        {
            // Covers a share of the remaining distance, so the bar slows as it nears the target:
            // with 50 left and a frame of 0.02 s it moves 2. The 0.1 tolerance above ends the
            // approach.
            float next = CollectionUnits.Lerp(old, target, 2f * World.Time.DeltaTime);
            if (MonsterGageSliderA != null) MonsterGageSliderA.value = next;
            int shown = _shownScore;
            // Takes off the points that this movement is worth. With a cost of 200, moving from 40
            // to 41.3 costs 2.6 points, so 120 becomes 117.4 and is cut to 117. The cut repeats
            // each frame, so the number can reach zero before the bar arrives.
            int score = (int)(shown + (next - old) * (monster.currentGageCost / -100f));
            if (score > 0)
            {
                if (_scoreCount == null) StartScoreCount();
            }
            else
            {
                score = 0;
                StopScoreCount();
            }
            ShowPour(score, visible: true);
            statusQueue.Enqueue(status.UpdateSlider);
            return;
        }
        ShowPour(0, visible: false);
        if (isGageChanged)
        {
            statusQueue.Enqueue(status.WaitGageAnimation);
            foreach (var icon in GageIcons) if (icon != null) icon.Sprite = NextGageSprite;
            // Cleared so that the slider update queued after the swap aims at the monster's real
            // value and does not start a second evolution.
            isGageChanged = false;
            World.Audio.PlayOneShot(SoundBarFull);
        }
        StopScoreCount();
    }

    private void StartScoreCount()
    {
        if (SoundScoreCount == null) return;
        // The looping sound gets an object of its own, so StopScoreCount can remove it whole
        // without touching the panel.
        var holder = World.CreateObject("Score count sound", GameObject);
        _scoreCount = holder.AddComponent<AudioSource>();
        _scoreCount.clip = SoundScoreCount;
        _scoreCount.volume = 0.15f;
        _scoreCount.pitch = 1f;
        _scoreCount.loop = true;
        _scoreCount.Play();
    }

    private void StopScoreCount()
    {
        if (_scoreCount == null) return;
        _scoreCount.Stop();
        Destroy(_scoreCount.GameObject);
        _scoreCount = null;
    }

    private void StartFlash()
    {
        var flash = World.Instantiate(UIFlashAnimation.TemplatePath, null, Vector3.Zero);
        flashAnimation = flash?.GetComponent<UIFlashAnimation>();
        if (flash == null || flashAnimation == null)
        {
            // Without the flash the look still changes, only without the white.
            World.Log.Warning("Template is missing: " + UIFlashAnimation.TemplatePath);
            // Called in the flash's own order, so the swap is queued ahead of the zoom back in and
            // the buttons still get unlocked.
            OnFlashPeak();
            OnFlashEnd();
        }
        else
        {
            flashAnimation.onPeak = OnFlashPeak;
            flashAnimation.onEnd = OnFlashEnd;
            flash.SetParent(GameObject, worldPositionStays: true);
            flash.Transform.LocalScale = Transform.LocalScale;
        }
        World.Audio.PlayOneShot(SoundEvolve);
    }

    private void OnFlashPeak()
    {
        ShowPour(0, visible: false);
        statusQueue.Enqueue(status.ReaplaceMonster);
    }

    private void OnFlashEnd()
    {
        if (flashAnimation != null) Destroy(flashAnimation.GameObject);
        // IsIdle stays false as long as this reference is set.
        flashAnimation = null;
        statusQueue.Enqueue(status.WaitGageZoomIn);
    }

    /// <summary>The monster takes its next look, standing where the old one stood.</summary>
    private void ReplaceMonster()
    {
        // A missing look skips only the swap: OnFlashEnd queues the remaining steps, so the
        // sequence still finishes.
        var template = monster?.currentPlayGO;
        if (monster == null || template == null)
        {
            World.Log.Warning("Monster look is missing: " + (monster == null ? "no monster" : Monster.StagePath(monster.AssetId, monster.CurrentStage)));
            return;
        }
        var clone = World.Instantiate(template, null, Vector3.Zero);
        BoardFigure.Attach(World, clone, monster);
        var holder = monsterBar != null && monsterBar.Transform.ChildCount > 0 ? monsterBar.Transform.GetChild(0).GameObject : null;
        if (holder != null)
        {
            // The holder is borrowed for its place and size: the clone is zeroed inside it, then
            // detached below with its world position kept.
            clone.SetParent(holder, worldPositionStays: false);
            clone.Transform.LocalPosition = Vector3.Zero;
            clone.Transform.LocalScale = Vector3.One;
        }
        clone.SetParent(null, worldPositionStays: true);
        clone.GetComponent<MonsterPosition>()?.setEndPosition(false);
        var old = World.Find("monster");
        // The old figure gives up the name before the clone takes it, so later lookups of
        // "monster", such as RetryLevel's, find the new one. Naming the clone before the Find
        // could get the clone destroyed instead.
        if (old != null) { old.name = "monster (old)"; Destroy(old); }
        clone.name = "monster";
        showSlider(false);
        // Hides the previous stage's icon along with the one showSlider may have just shown, which
        // is why UpdateGageSprite has to run again afterwards.
        HideGageIcons();
        UpdateGageSprite();
    }
}
