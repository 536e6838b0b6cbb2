using Alefba.Content;
using Alefba.TextAudio;

using Timer = Alefba.Gameplay.Timer;
namespace Alefba.Gameplay;

// Deciding a segment: the win check, the win and lose animations, and the segment's end.
public partial class GameplayController
{
    public bool CheckIfSegmentWin(LetterController? eatenLetter)
    {
        EndGameTutorial();
        mGameplayPosition.MarkSuccess(mGameplayPosition.SegmentIndex);
        var required = CurrentSegment?.MonsterRequiredLetters ?? [];
        FillLetters(_scratch);
        foreach (var l in _scratch)
        {
            if (l == eatenLetter || l.stone == null || l.State == LetterController.LetterState.Eaten) continue;
            if (Array.IndexOf(required, l.stone.value) >= 0) return false;
        }
        SegmentWin();
        return true;
    }

    public void SegmentWin()
    {
        // A built word is said first, with its picture; the praise follows it.
        float said = CurrentActive?.ShowWordPicture() ?? 0f;
        Invoke(nameof(PlayPositive), MathF.Max(0.5f, said + 0.1f));
        // Seconds left of the segment's usual time; a relaxed round that went past it earns no time
        // bonus, and never loses points for being slow.
        Score.Queue(ScoreRules.SegmentWon(CurrentMonsterInputType, MathF.Max(0f, segmentTime - CountdownCounter)));
        ShowSegmentWinAnimation();
    }

    public void PlayPositive()
    {
        var name = AudioController.Instance?.PlayFeedback("") ?? "";
        if (FeedbackGO == null || GamePanel == null) return;
        var obj = World.Instantiate(FeedbackGO, GamePanel);
        obj.Transform.LocalScale = System.Numerics.Vector3.One;
        obj.GetComponent<Feedback>()?.init(name);
        // The round's points chip stays in front of the praise banner, so the child sees both.
        ScoreAnimation?.Transform.SetAsLastSibling();
    }

    private void DestroyFeedback()
    {
        if (GamePanel == null) return;
        for (int i = GamePanel.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = GamePanel.Transform.GetChild(i).GameObject;
            if (child.GetComponent<Feedback>() != null) Destroy(child);
        }
    }

    private void ShowSegmentWinAnimation()
    {
        var letters = AllLetters;
        var keys = new float[letters.Length];
        var ranks = new int[letters.Length];
        for (int i = 0; i < ranks.Length; i++) { ranks[i] = i; keys[i] = World.Random.value; }
        Array.Sort(keys, ranks);
        for (int i = 0; i < letters.Length; i++) letters[i].DisapearWon(0.07f * ranks[i]);
        SetStatePopupRule(GameState.SegmentWinAnimation);
        if (Score.Pending > 0)
        {
            var anim = ScoreAnimation ?? World.FindObjectOfType<UIScoreAnimationController>();
            if (anim != null) anim.Play();
            else EndSegmentWinAnimation();
        }
        else EndSegmentWinAnimation();
    }

    public void EndSegmentWinAnimation()
    {
        if (State == GameState.SegmentWinAnimation) Invoke(nameof(EndSegment), 1.6f);
    }

    public void SegmentLose()
    {
        _lossReason = Session.RoundOutcome.SpatOut;
        ShowSegmentLoseAnimation();
    }

    private Session.RoundOutcome[] _outcomes = new Session.RoundOutcome[GameplayPositionStruct.SegmentSlots];
    private Session.RoundOutcome _lossReason = Session.RoundOutcome.LostToClock;

    /// <summary>How each round of this level went: won, lost to the clock, or lost to a stone the monster spat out.</summary>
    public IReadOnlyList<Session.RoundOutcome> RoundOutcomes => _outcomes;

    private void ResetRoundOutcomes() => _outcomes = new Session.RoundOutcome[Math.Max(GameplayPositionStruct.SegmentSlots, CurrentLevel?.Segments?.Length ?? 0)];

    public void ShowSegmentLoseAnimation()
    {
        foreach (var l in AllLetters) l.DisapearLost(0);
        SetStatePopupRule(GameState.SegmentLoseAnimation);
        mGameplayPosition.AllowMaxStars = false;
    }

    public void OnEatAnimationEnd()
    {
        if (State is not (GameState.SegmentWinAnimation or GameState.SegmentLoseAnimation)) return;
        CurrentActive?.OnEatDone();
        Invoke(nameof(EndSegment), 1.6f);
    }

    public void OnMealStartAnimationEnd() => CurrentActive?.StartPlay(0);

    public void SpitsMeal() => AudioController.Instance?.PlaySound(SoundSpitsMeal);

    public void EndSegment()
    {
        CancelInvoke(nameof(EndSegment));
        SetStatePopupRule(GameState.EndSegment);
        int round = mGameplayPosition.SegmentIndex;
        bool won = mGameplayPosition.SucsessSegments is { } wins && round >= 0 && round < wins.Length && wins[round];
        var outcome = won ? Session.RoundOutcome.Won : _lossReason;
        if (round >= 0 && round < _outcomes.Length) _outcomes[round] = outcome;
        SegmentsDisplay?.Fill(round, outcome);
        DestroyLetters();
        DestroyMonsters();
        Timer.Remove(_countdown!);
        startButton?.StopLevel();
        if (HasNextSegment()) SegmentToLoad = mGameplayPosition.SegmentIndex + 1;
        else LevelEnd();
    }

    private void LevelEnd()
    {
        int stars = mGameplayPosition.LevelStars;
        var profile = Profiles.UsersController.Instance?.userData();
        profile?.setLevelStars(mGameplayPosition.LevelIndex, stars);
        CurrentMonster?.setLevelComplite(stars);
        if (stars <= 0)
        {
            ShowLevelEndPopup();
            return;
        }
        if (CurrentLevel != null) profile?.setLastLetterGroup(CurrentLevel.lettersGroup);
        SetStatePopupRule(GameState.LevelWinAnimation);
        Invoke(nameof(EndLevelWinAnimation), 1f);
        if (mGameplayPosition.LevelIndex == 0) Invoke(nameof(PointAtNextButton), 2f);
    }

    public const string NextButtonName = "Button - Next";

    public void EndLevelWinAnimation() => ShowLevelEndPopup();

    // ----- tutorials: the service shows them; the board decides when -----

    /// <summary>
    /// The first segment of a teaching level, a segment with a voice tutorial or one marked as a
    /// tutorial gets the feeding demonstration; otherwise a child still in the first letter group
    /// is shown the monster by a pointing hand. Either hand points first at the start button while
    /// it counts down, the first time a child meets it.
    /// </summary>
    private void ScheduleTutorial()
    {
        if (IsDemonstrationRound)
            Invoke(nameof(StartTutorial), 0.5f);
        else if ((Profiles.UsersController.Instance?.userData().getLastLetterGroup() ?? 0) <= 1)
            Invoke(nameof(StartHandTutorial), 2f);
    }

    public void StartTutorial() => gameTutorial = Tutorials.TutorialController.Instance?.StartTutorial(TutorialHolder, this);

    public void StartHandTutorial()
    {
        var p = StartHintPosition();
        pointTutorial = Tutorials.TutorialController.Instance?.PointAt(new System.Numerics.Vector3(p, 0), TutorialHolder, true);
    }

    /// <summary>Ends whichever hint runs on the board (the child acted, or the segment changes).</summary>
    private void EndGameTutorial()
    {
        gameTutorial = null;
        Tutorials.TutorialController.Instance?.EndTutorial();
    }

    /// <summary>Ends the pointing hand, and one still to come; the monster calls this at every show-up tick.</summary>
    public void EndHandTutorial()
    {
        CancelInvoke(nameof(StartHandTutorial));
        EndPointTutorial();
    }

    public void EndPointTutorial()
    {
        if (pointTutorial == null) return;
        Tutorials.TutorialController.Instance?.EndTutorial(pointTutorial);
        pointTutorial = null;
    }

    /// <summary>After the first level is won the hand stands at the level end's next-level button.</summary>
    public void PointAtNextButton()
    {
        var next = Session.UIController.Instance?.LevelEndPopup?.FindDescendant(NextButtonName) ?? World.Find(NextButtonName);
        if (next == null) return;
        Tutorials.TutorialController.Instance?.PointAt(next.Transform.LocalPosition, next.parent, false);
    }
}
