using Alefba.Platform.Core;
using Alefba.Services;

namespace Alefba.Gameplay;

/// <summary>
/// Runs one level of the feeding game. This part holds the flow state and the two pause flags
/// that the shared services (interval timer, deferred queue, pause marker) read.
/// </summary>
public partial class GameplayController : Component, IPlayState, Friends.IFigureListener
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

    public GameState State { get; private set; } = GameState.None;
    public GameState PreviousState { get; private set; } = GameState.None;
    /// <summary>Gameplay paused: the bonus puzzle is showing, or the child is leaving to the map.</summary>
    public bool IsPause { get; set; }
    /// <summary>A pausing popup is open.</summary>
    public bool IsPausePopup { get; set; }

    /// <summary>
    /// State change with the pause rule: nothing changes while a pausing popup is open, and play
    /// (idle or collecting) does not resume while the gameplay is paused. Only this controller
    /// changes the state; the monster reports what happened through the On… reports.
    /// </summary>
    public void SetState(GameState state)
    {
        PreviousState = State;
        if (IsPausePopup) return;
        if (IsPause && state is GameState.SegmentIdle or GameState.CollectLetters) return;
        State = state;
    }

    /// <summary>A direct state write that honours only the popup rule.</summary>
    protected void SetStatePopupRule(GameState state)
    {
        PreviousState = State;
        if (IsPausePopup) return;
        State = state;
    }

    /// <summary>True while neither pause flag is set.</summary>
    public bool IsRunning => !IsPause && !IsPausePopup;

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

    partial void AwakeGameplay();
    partial void OnDestroyGameplay();
}
