using Alefba.Gameplay;
using Alefba.Platform.Core;

namespace Alefba.Shell.UI;

/// <summary>Finds the level session of the current scene: the board's flow controller, or a stand-in.</summary>
public static class LevelSession
{
    public static ILevelSession? Find(GameWorld world) =>
        world.FindObjectOfType<ILevelSession>()
        ?? (GameplayController.Instance is { } board ? new GameplaySession(board) : null);
}
