namespace Alefba.Gameplay;

/// <summary>
/// What the mouth button and the monster's drop areas ask of the board: whether it takes the
/// child's input now, and its one entry for a stone let go over the monster. The game screen
/// hands the board to them as it builds them.
/// </summary>
public interface IMouthBoard
{
    bool IsDestroyed { get; }
    bool IsInteractable { get; }
    void OnStoneDroppedOnMouth();
}
