using Alefba.Platform.Core;

namespace Alefba.Shell.UI;

/// <summary>Finds the level session of the current scene.</summary>
public static class LevelSession
{
    public static ILevelSession? Find(GameWorld world) => world.FindObjectOfType<ILevelSession>();
}
