namespace Alefba.Gameplay;

/// <summary>
/// The board's play state and its two pause flags, with the one rule for changing the state:
/// nothing changes while a pausing popup is open, and play (idle or collecting) does not resume
/// while the gameplay is paused. The flow controller owns the one instance and is the only one
/// that changes it; everyone else reads it through the controller.
/// </summary>
public sealed class BoardState
{
    public GameplayController.GameState State { get; private set; } = GameplayController.GameState.None;
    public GameplayController.GameState PreviousState { get; private set; } = GameplayController.GameState.None;
    /// <summary>Gameplay paused: the bonus puzzle is showing, or the child is leaving to the map.</summary>
    public bool IsPause { get; set; }
    /// <summary>A pausing popup is open.</summary>
    public bool IsPausePopup { get; set; }
    /// <summary>True while neither pause flag is set.</summary>
    public bool IsRunning => !IsPause && !IsPausePopup;

    /// <summary>Moves to <paramref name="state"/> under both pause rules.</summary>
    public void Set(GameplayController.GameState state)
    {
        PreviousState = State;
        if (IsPausePopup) return;
        if (IsPause && state is GameplayController.GameState.SegmentIdle or GameplayController.GameState.CollectLetters) return;
        State = state;
    }

    /// <summary>Moves to <paramref name="state"/> under the popup rule only (the level's own steps while paused).</summary>
    public void SetPopupRule(GameplayController.GameState state)
    {
        PreviousState = State;
        if (IsPausePopup) return;
        State = state;
    }
}
