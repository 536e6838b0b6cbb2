using System.Numerics;
using Alefba.Content;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;

namespace Alefba.Gameplay;

/// <summary>
/// What a stone reads of the board it lies on and what it reports to it. The board hands itself
/// to each stone it makes (<see cref="LetterController.PlaceOn"/>); a stone never looks the board up.
/// </summary>
public interface IStoneBoard : IScoreFlush
{
    GameplayController.GameState State { get; }
    bool IsRunning { get; }
    bool IsInteractable { get; }
    Level? CurrentLevel { get; }
    MonsterInputType CurrentMonsterInputType { get; }
    /// <summary>Where stones fly in from, in board coordinates.</summary>
    Vector2 LauncherPoint { get; }
    /// <summary>The camera of the board's canvas, for the pointer's board position.</summary>
    Camera? CanvasCamera { get; }
    /// <summary>Seconds the slow booster still holds the stones back.</summary>
    float slowBoosterDuration { get; }
    /// <summary>The monster that eats on this board.</summary>
    MonsterCalloutController? CurrentActive { get; }
    GameObject? getLocationBySpawnId(int spawnId);

    void OnStoneTouched();
    void OnPlayerInteraction(object sender);
    void onDragLetter(LetterController dragedLetter);
    void margeLetters(LetterController fromLetter, LetterController toLetter);
}
