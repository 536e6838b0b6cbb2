namespace Alefba.Gameplay;

// What changes in a round that teaches: the clock waits for the child's first touch, a stone
// the carried one runs into is bumped aside, and a wrong stone is spat back instead of losing.
public partial class GameplayController
{
    /// <summary>The round shows the feeding demonstration (a teaching level's first round, a round with a voice tutorial, or one marked as a tutorial).</summary>
    public bool IsDemonstrationRound { get; private set; }

    /// <summary>The round's clock has not started: it waits for the child's first touch of a stone.</summary>
    public bool ClockWaitsForTouch { get; private set; }

    /// <summary>A touched stone is bumped aside rather than ending the drag: in the first letter group, and while being taught.</summary>
    public bool BumpsAside => IsDemonstrationRound || CurrentLevel?.lettersGroup == 1;

    /// <summary>Decided as each round loads, before its stones are made.</summary>
    private void DecideTeaching()
    {
        var segment = CurrentSegment;
        IsDemonstrationRound = Tutorials.TutorialSettings.IsTutorialLevel(mGameplayPosition.LevelIndex, mGameplayPosition.SegmentIndex)
            || !string.IsNullOrEmpty(segment?.VoiceTutorial) || segment?.IsTutorial == true;
        ClockWaitsForTouch = IsDemonstrationRound;
        BumpedStones = 0;
        _startHintThisRound = false;
    }

    /// <summary>How many rounds the hand points at the start button while its ring counts down: a child's first.</summary>
    public const int StartButtonHintTimes = 1;
    private bool _startHintThisRound;

    /// <summary>
    /// Where the hand points before play starts: at the start button while its ring counts down,
    /// the first time a child meets it (counted in the profile, so once per child), else at the monster.
    /// </summary>
    public System.Numerics.Vector2 StartHintPosition()
    {
        var user = Profiles.UsersController.Instance?.userData();
        if (startButton is { isActive: true } start && user != null
            && (_startHintThisRound || user.StartButtonTutorialCount < StartButtonHintTimes))
        {
            if (!_startHintThisRound) user.AddStartButtonTutorial();
            _startHintThisRound = true;
            return BoardCoordinates.FromWorld(World, start.Transform.position, BoardCoordinates.CanvasOf(GamePanel));
        }
        return getMonsterHandPosition();
    }

    /// <summary>The monster spat a wrong stone back while the child is taught: play goes on and the hand shows the move again.</summary>
    public void OnStoneSpatBack(LetterController stone)
    {
        SetState(GameState.SegmentIdle);
        World.Log.Info("spat back " + (stone.stone?.value ?? "?"));
        CancelInvoke(nameof(StartTutorial));
        Invoke(nameof(StartTutorial), 0.5f);
    }

    /// <summary>The child touched a stone: a waiting clock starts now.</summary>
    public void OnStoneTouched()
    {
        if (!ClockWaitsForTouch) return;
        ClockWaitsForTouch = false;
        World.Log.Info("clock starts at the first touch");
    }
}
