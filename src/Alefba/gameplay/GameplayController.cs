using Alefba.Platform.Core;
using Alefba.Services;

namespace Alefba.Gameplay;

/// <summary>
/// Runs one level of the feeding game. This part holds the flow state and the two pause flags
/// that the shared services (interval timer, deferred queue, pause marker) read.
/// </summary>
public partial class GameplayController : Component, IPlayState, Friends.IFigureListener, IStoneBoard, IMonsterBoard, IDemonstrationBoard, IMouthBoard, IShutterBoard, IScoreFlush
{
    public enum GameState
    {
        None = 0,
        LoadLevel = 1,
        LoadSegment = 2,
        ThoughtBubbleAnimation = 3,
        SegmentIdle = 4,
        CollectLetters = 5,
        LetterComingToMonster = 6,
        EatingLetter = 7,
        SegmentWinAnimation = 8,
        SegmentLoseAnimation = 9,
        LevelWinAnimation = 10,
        EndSegment = 11,
    }

    // What the level end and the monster selection see of this board while it is on the screen.
    private GameplaySession? _session;

    public static GameplayController? Instance => SharedInstance.Get<GameplayController>();

    /// <summary>The play state and the pause flags; only this controller changes the state.</summary>
    private readonly BoardState _state = new();

    public GameState State => _state.State;
    public GameState PreviousState => _state.PreviousState;
    /// <summary>Gameplay paused: the bonus puzzle is showing, or the child is leaving to the map.</summary>
    public bool IsPause { get => _state.IsPause; set => _state.IsPause = value; }
    /// <summary>A pausing popup is open.</summary>
    public bool IsPausePopup { get => _state.IsPausePopup; set => _state.IsPausePopup = value; }

    /// <summary>
    /// State change with the pause rule (see <see cref="BoardState.Set"/>). Only this controller
    /// changes the state; the monster reports what happened through the On… reports.
    /// </summary>
    public void SetState(GameState state) => _state.Set(state);

    /// <summary>A direct state write that honours only the popup rule.</summary>
    protected void SetStatePopupRule(GameState state) => _state.SetPopupRule(state);

    /// <summary>True while neither pause flag is set.</summary>
    public bool IsRunning => _state.IsRunning;

    protected override void Awake()
    {
        // One controller per board; it lives with its scene.
        SharedInstance.Register(this, keepAcrossScenes: false);
        if (Instance == this)
        {
            WorldService.Offer<IPlayState>(World, this);
            WorldService.Offer<Friends.IFigureListener>(World, this);
            _session = new GameplaySession(this);
            WorldService.Offer<Session.ILevelSession>(World, _session);
        }
        AwakeGameplay();
    }

    protected override void OnDestroy()
    {
        OnDestroyGameplay();
        SharedInstance.Unregister(this);
        WorldService.Withdraw<IPlayState>(World, this);
        WorldService.Withdraw<Friends.IFigureListener>(World, this);
        if (_session != null) WorldService.Withdraw<Session.ILevelSession>(World, _session);
    }

    // The narrow faces the board's stones, monster and demonstration see of it.
    Platform.Cameras.Camera? IStoneBoard.CanvasCamera => canvasCamera;
    Platform.Core.GameObject? IMonsterBoard.MouthButton => MonsterHoleButton;
    float IMonsterBoard.ShowupDelay => ShowupBetweenLetterDelay;
    bool IMonsterBoard.IsDemonstrating => gameTutorial != null;

    partial void AwakeGameplay();
    partial void OnDestroyGameplay();
}
