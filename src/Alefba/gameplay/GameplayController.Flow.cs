using System.Numerics;
using Alefba.Content;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Services;
using Alefba.Session;
using Alefba.TextAudio;

using Timer = Alefba.Gameplay.Timer;
namespace Alefba.Gameplay;

// The course of a level: loading it and its segments, the segment clock, scores, winning and
// losing a segment, and the level's end.
public partial class GameplayController
{
    /// <summary>
    /// Progress within the level: indexes, score, stars. LoadLevel replaces it whole, which is what
    /// resets the score for a new level.
    /// </summary>
    private GameplayPositionStruct mGameplayPosition = GameplayPositionStruct.Create(0);

    public Level? CurrentLevel { get; private set; }
    public MonsterCalloutController? CurrentActive { get; set; }
    public bool IsInteractable { get; private set; } = true;
    public float CountdownCounter { get; private set; }
    public float segmentTime { get; private set; }
    public bool isTimeup { get; private set; }
    public bool isSegmentComplete { get; private set; }
    /// <summary>What the round's boosters have switched on.</summary>
    public BoosterEffects Boosters { get; } = new();

    /// <summary>The round's clock stands still (the ice booster's gauge sets it).</summary>
    public bool isFreezeTimer { get => Boosters.ClockFrozen; set => Boosters.ClockFrozen = value; }
    /// <summary>
    /// Relaxed play (a parent's setting, read as each segment loads): the clock keeps counting for
    /// the needed-stone hint and the time bonus, but it is hidden and never ends the segment.
    /// </summary>
    public bool IsRelaxed { get; private set; }
    public bool toDoMagnet => Boosters.MagnetWaiting;
    public float slowBoosterDuration => Boosters.SlowLeft;
    public float shildBoosterDuration => Boosters.ShieldLeft;
    private ScoreKeeper? _score;

    /// <summary>The points of this level that wait for the score animation.</summary>
    public ScoreKeeper Score => _score ??= new ScoreKeeper(() => LevelNumber);
    public int ShowTreasureChestInSegment { get; private set; } = -1;
    public int SegmentToLoad { get; private set; } = -1;
    private bool _reaplaceBackground_SelectMonster = true;
    /// <summary>The running feeding demonstration of this segment, while it runs.</summary>
    public Tutorials.Tutorial? gameTutorial { get; private set; }
    /// <summary>The pointing hand at the monster, while it shows.</summary>
    public Tutorials.Tutorial? pointTutorial { get; private set; }
    public Component? bonusPuzzlePopup { get; private set; }
    public AudioSource? SoundScoreCountSRC { get; private set; }

    /// <summary>
    /// Set in AwakeGameplay and used for both adding and removing the timer, so loading or clearing
    /// a level before that would pass null.
    /// </summary>
    private Action<float>? _countdown;
    private Action? _loadFirstSegment;
    /// <summary>
    /// Starts at -1, a value no score has, so that the first SetScoreText(0) really writes the
    /// text.
    /// </summary>
    private int _shownScore = -1;
    /// <summary>
    /// Shared by Countdown and SomeLettersSelected; calling the latter inside a loop over this list
    /// would change it under the loop and throw.
    /// </summary>
    private readonly List<LetterController> _scratch = new();

    public bool ReaplaceBackground_SelectMonster
    {
        get => _reaplaceBackground_SelectMonster;
        set => _reaplaceBackground_SelectMonster = value;
    }

    public Segment? CurrentSegment
    {
        // Null without a level or with an index out of range; callers then fall back to an empty
        // list of required letters.
        get
        {
            var segs = CurrentLevel?.Segments;
            int i = mGameplayPosition.SegmentIndex;
            return segs != null && i >= 0 && i < segs.Length ? segs[i] : null;
        }
    }

    public int CurrentSegmentIndex => mGameplayPosition.SegmentIndex;
    public int CurrentLevelIndex { get => mGameplayPosition.LevelIndex; set => mGameplayPosition.LevelIndex = value; }
    public int CurrentLevelScore => mGameplayPosition.LevelScore;
    public int CurrentLevelStars => mGameplayPosition.LevelStars;
    public int SucsessSegment => mGameplayPosition.SucsessSegment;
    public bool AllowMaxStars => mGameplayPosition.AllowMaxStars;
    public MonsterInputType CurrentMonsterInputType => CurrentLevel?.monsterInputType ?? MonsterInputType.Letter;

    partial void AwakeGameplay()
    {
        _countdown = Countdown;
        _loadFirstSegment = LoadFirstSegment;
    }

    partial void OnDestroyGameplay()
    {
        if (_countdown != null) Timer.Remove(_countdown);
    }

    protected override void OnDisable() => RemoveBonusPuzzle();

    // ----- level -----

    public void LoadLevel()
    {
        int index = GameAssets.CurrentLevelIndex;
        ClearGameplay();
        var content = XMLController.Instance;
        if (content == null)
        {
            World.Log.Warning("No level content service: the level cannot be loaded");
            return;
        }
        var level = content.getLevel(index);
        if (level.shuffleSegment) level.ShuffleSegments(World.Random);
        level = ReviewIfPlayedAgain(level, index);
        CurrentLevel = level;
        GameScreenVoices.PreloadLevel(World, level);
        GameScreenGlyphs.PrepareLevel(World, level);
        SetStatePopupRule(GameState.LoadLevel);
        mGameplayPosition = GameplayPositionStruct.Create(index);
        ResetRoundOutcomes();
        SetScoreText(0);
        SetSegmentToShowTreasureChest();
        if (ReaplaceBackground_SelectMonster)
        {
            LoadBackground("");
            ReaplaceBackground_SelectMonster = false;
        }
        UpdateLauncherPoint();
        _currentMonster = null;
        UpdateCurrentMonster();
        if (MouseTrailMaterial != null) MouseTrailMaterial.color = BoardPalette.Resolve(level.ActiveTintColor, BoardPalette.Trail);
        Common.AddNonPauseAction(_loadFirstSegment!);
        var set = level.StoneType == 2 ? LetterPrefab_2 : LetterPrefab_1;
        ltrPrefab = set.Length > 0 ? set[World.Random.Range(0, set.Length)] : null;
        Analytics.TrackScene("scene_game_level");
    }

    private void LoadFirstSegment() => LoadSegment(0);

    public void ClearGameplay()
    {
        RemoveBonusPuzzle();
        RemoveTreasureChest();
        EndGameTutorial();
        CurrentActive?.SetMonsterState(MonsterCalloutController.MonsterState.Idle);
        Score.Clear();
        CancelInvoke();
        DestroyLetters();
        DestroyMonsters();
        FreezeGauge?.stopFrezz();
        Timer.Remove(_countdown!);
    }

    private void SetSegmentToShowTreasureChest()
    {
        ShowTreasureChestInSegment = -1;
        int index = mGameplayPosition.LevelIndex;
        if (index == 0) return;
        int count = CurrentLevel?.Segments?.Length ?? 0;
        if (index == 1 || World.Random.value <= GameplaySettings.TreasureChest_ChanceToShow)
        {
            // Never before the first segment; a one-segment level never gets the puzzle.
            if (count > 1) ShowTreasureChestInSegment = World.Random.Range(1, count);
        }
    }

    // ----- segment -----

    public void LoadSegment(int segmentIndex)
    {
        if (segmentIndex == mGameplayPosition.SegmentIndex) return;
        CountdownCounter = 0;
        mGameplayPosition.SegmentIndex = segmentIndex;
        Boosters.Reset();
        if (timerSlider != null) timerSlider.value = 100;
        isSegmentComplete = isTimeup = false;
        IsRelaxed = Profiles.SaveStatConnector.Instance?.RelaxedMode ?? false;
        timerSlider?.GameObject.SetActive(!IsRelaxed);
        var segment = CurrentSegment;
        // A segment's own time, else the level's, else the default; an endless time is no time.
        segmentTime = segment is { SegmentTime: > 0 and < float.PositiveInfinity } ? segment.SegmentTime
            : CurrentLevel is { SegmentTime: > 0 and < float.PositiveInfinity } ? CurrentLevel.SegmentTime
            : GameplaySettings.CountdownDefault;
        EndGameTutorial();
        DestroyFeedback();
        DecideTeaching();
        _lossReason = Session.RoundOutcome.LostToClock;
        if (AddTreasureChest()) return;
        if (AddBonusPuzzle()) return;
        LoadSegment();
    }

    /// <summary>
    /// Offers the bonus puzzle before this segment; true when it shows, and the segment is then
    /// built when the puzzle reports that it is done.
    /// </summary>
    private bool AddBonusPuzzle()
    {
        RemoveBonusPuzzle();
        var assets = GameAssets.Instance;
        var template = World.Templates.Get(BonusPuzzleTemplate);
        if (assets != null) assets.BonusPazzleGO ??= template;
        if (template == null || ShowTreasureChestInSegment < 0 || ShowTreasureChestInSegment != mGameplayPosition.SegmentIndex) return false;
        var puzzle = World.Instantiate(template, BonusGameHolder);
        bonusPuzzlePopup = puzzle.GetComponent<IBonusPuzzle>() as Component;
        if (bonusPuzzlePopup is IBonusPuzzle p) p.onComplete = LoadSegment;
        IsPause = true;
        return true;
    }

    public const string BonusPuzzleTemplate = "Gameplay/BonusPuzzle";

    private void RemoveBonusPuzzle()
    {
        if (bonusPuzzlePopup is { IsDestroyed: false }) Destroy(bonusPuzzlePopup.GameObject);
        bonusPuzzlePopup = null;
    }

    public void LoadSegment()
    {
        RemoveBonusPuzzle();
        RemoveTreasureChest();
        SetStatePopupRule(GameState.LoadSegment);
        CreateLetters();
        CreateMonsters();
        Timer.Remove(_countdown!);
        Timer.Create(new TimerCommand(0.01f, _countdown!, GameState.SegmentIdle));
        StartSegment();
        ScheduleTutorial();
    }

    private void StartSegment()
    {
        IsPause = false;
        startButton?.StartLevel();
    }

    /// <summary>
    /// With 3 segments, index 1 gives 2 &lt; 3 and true, index 2 gives 3 &lt; 3 and false; without
    /// a level it is false.
    /// </summary>
    public bool HasNextSegment() => mGameplayPosition.SegmentIndex + 1 < (CurrentLevel?.Segments?.Length ?? 0);

    // ----- per frame -----

    protected override void Update()
    {
        if (IsRunning && SegmentToLoad >= 0)
        {
            int s = SegmentToLoad;
            SegmentToLoad = -1;
            LoadSegment(s);
        }
        UpdateScoreCounter();
        if (!IsRunning || !IsInteractable) return;
        // A release that fed the monster was handled by the drop (the pointer's events come
        // before the updates) and the state shows it; any other release puts the stones back.
        if (!World.Events.PrimaryReleasedThisFrame) return;
        // A release over the mouth that no drop took (the finger came onto the mouth holding
        // gathered stones) feeds the monster as well.
        if (State == GameState.SegmentIdle && CurrentActive is { IsMouseOver: true } over)
        {
            CollectLettersToMonster(over);
            over.ClearMouseOver();
            return;
        }
        if (State is not (GameState.CollectLetters or GameState.LetterComingToMonster or GameState.EatingLetter))
        {
            UnSelectAllLetters();
            CurrentActive?.ClearMouseOver();
        }
    }

    /// <summary>The mouth button took a dropped stone: in play, the selected stones go to the monster.</summary>
    public void OnStoneDroppedOnMouth()
    {
        var monster = CurrentActive;
        // Only an idle segment accepts a drop, so a second drop cannot restart a collection
        // already under way.
        if (!IsRunning || !IsInteractable || monster == null || State != GameState.SegmentIdle) return;
        CollectLettersToMonster(monster);
        monster.ClearMouseOver();
    }

    /// <summary>The score text counts up by 10 a frame to the level score, with a soft ticking loop.</summary>
    private void UpdateScoreCounter()
    {
        int target = mGameplayPosition.LevelScore;
        if (_shownScore < target)
        {
            // Capped, so the counter never shows more than the child has for a frame.
            SetScoreText(Math.Min(_shownScore + 10, target));
            if (SoundScoreCountSRC == null && SoundScoreCount != null && AudioController.Instance is { } audio)
            {
                SoundScoreCountSRC = audio.PlaySound(SoundScoreCount, 0.15f, 1f, false);
                if (SoundScoreCountSRC != null) SoundScoreCountSRC.loop = true;
            }
            return;
        }
        if (_shownScore != target) SetScoreText(target);
        if (SoundScoreCountSRC != null)
        {
            SoundScoreCountSRC.loop = false;
            if (!SoundScoreCountSRC.IsPlaying)
            {
                SoundScoreCountSRC.Stop();
                Destroy(SoundScoreCountSRC.GameObject);
                SoundScoreCountSRC = null;
            }
        }
    }

    private void SetScoreText(int value)
    {
        if (_shownScore == value) return;
        _shownScore = value;
        if (LevelScoreText != null) LevelScoreText.text = TextAudio.PersianNumber.Of(value);
    }

    public void CollectLettersToMonster(MonsterCalloutController? monster)
    {
        monster ??= CurrentActive;
        if (monster == null || !SomeLettersSelected()) return;
        // Set before collecting, so that Update, later in the same frame, sees the new state and
        // does not unselect the stones just dropped.
        SetState(GameState.CollectLetters);
        CurrentActive = monster;
        monster.CollectSelectedLetters();
    }

    public void OnPlayerInteraction(object sender)
    {
        // The monster's mouth follows the stone: Eating while it is selected, Idle in every other
        // state.
        if (sender is not LetterController letter || CurrentActive == null) return;
        CurrentActive.SetMonsterState(letter.State == LetterController.LetterState.Selected
            ? MonsterCalloutController.MonsterState.Eating
            : MonsterCalloutController.MonsterState.Idle);
    }

    // ----- segment clock -----

    public void Countdown(float t)
    {
        if (!IsRunning) return;
        // A child being taught watches first: the round's time begins with the first touch.
        if (ClockWaitsForTouch) return;
        var segment = CurrentSegment;
        var required = segment?.MonsterRequiredLetters ?? [];
        FillLetters(_scratch);
        if (CountdownCounter < segmentTime * GameplaySettings.CountdownWarningLetterRatio)
        {
            foreach (var l in _scratch)
                if (l.State == LetterController.LetterState.Warning && l.stone != null) l.SetState(LetterController.LetterState.Idle);
        }
        else if (!AnyWarning(_scratch) && required.Length > 0) WarnNeededStone(required);

        if (IsRelaxed) { RelaxedCountdown(t); return; }
        if (CountdownCounter >= segmentTime)
        {
            Timer.Remove(_countdown!);
            mGameplayPosition.AllowMaxStars = false;
            if (isSegmentComplete)
            {
                SegmentWin();
                Invoke(nameof(OnEatAnimationEnd), 1f);
            }
            else
            {
                ShowSegmentLoseAnimation();
                Invoke(nameof(OnEatAnimationEnd), 0.6f);
            }
            return;
        }
        if (segmentTime - CountdownCounter <= GameplaySettings.ShowTimeupSeconds && !isTimeup)
        {
            isTimeup = true;
            AudioController.Instance?.PlaySound(SoundTimeup);
        }
        if (!isFreezeTimer)
        {
            CountdownCounter += t;
            float share = CountdownCounter / (segmentTime / 100f);
            if (timerSlider != null) timerSlider.value = share > 100 ? 0 : 100 - share;
            if (timerTicks1 != null) timerTicks1.LocalRotation -= 1f;
            if (timerTicks2 != null) timerTicks2.LocalRotation -= 2f;
        }
        CountBoosterTime(t);
    }

    /// <summary>The hidden clock of relaxed play: no time-up and no time-up sound, only the count.</summary>
    private void RelaxedCountdown(float t)
    {
        if (!isFreezeTimer) CountdownCounter += t;
        CountBoosterTime(t);
    }

    private void CountBoosterTime(float t) => Boosters.Count(t);

    private static bool AnyWarning(List<LetterController> letters)
    {
        foreach (var l in letters) if (l.State == LetterController.LetterState.Warning) return true;
        return false;
    }

    /// <summary>
    /// Shakes one stone the child needs. Stones are matched by the letter they carry (the raw
    /// text of the level file), like every other matching rule.
    /// </summary>
    private void WarnNeededStone(string[] required)
    {
        if (CurrentMonsterInputType.IsLetterFamily())
        {
            // Only the first required letter matters here. Each match is asked, but AskToWarn
            // accepts just the first idle one.
            foreach (var l in _scratch)
                if (l.stone?.value == required[0]) AskToWarn(l);
            return;
        }
        foreach (var l in _scratch)
        {
            for (int j = 0; j < required.Length; j++)
            {
                if (required[j] != l.stone?.value) continue;
                if (j == 0) { AskToWarn(l); continue; }
                // A later letter is asked only when some letter before it is no longer on the
                // board. With required a, b, c, stone c is asked if b or a is missing; while both
                // are present only a qualifies.
                for (int i = j - 1; i >= 0; i--)
                    if (FindLetterInGame(required[i]) == null) AskToWarn(l);
            }
        }
    }

    private void AskToWarn(LetterController l)
    {
        // Keeps at most one stone shaking, and takes only idle ones so that a selected or flying
        // stone keeps its state.
        if (l.State == LetterController.LetterState.Idle && !AnyWarning(_scratch)) l.SetState(LetterController.LetterState.Warning);
    }

    // ----- scores -----

    private int LevelNumber => mGameplayPosition.LevelIndex + 1;

    public int IncreaseLevelScore(int value, bool addFactor)
    {
        // The factor uses the level number counted from 1, and the result is cut to a whole
        // number. Callers show the returned value in the bubble, so it matches what was added.
        int added = addFactor ? (int)ScoreRules.WithLevelFactor(value, LevelNumber) : value;
        mGameplayPosition.LevelScore += added;
        return added;
    }

    /// <summary>
    /// The waiting points; writing queues more (the level's own name for <see cref="ScoreKeeper.Queue"/>,
    /// kept for authored callers; the board's code queues through <see cref="Score"/>).
    /// </summary>
    public int AddLevelScoreToFlush
    {
        get => Score.Pending;
        set => Score.Queue(value);
    }

    public void FlushLevelScore() => mGameplayPosition.LevelScore += Score.TakePending();

    /// <summary>
    /// The monster's report of a good stone eaten: its points wait for the score animation, and
    /// a stone that meets a letter request completes the segment's request.
    /// </summary>
    public void OnGoodStoneEaten(int points, bool meetsRequest)
    {
        if (meetsRequest) isSegmentComplete = true;
        Score.Queue(points);
    }
}
