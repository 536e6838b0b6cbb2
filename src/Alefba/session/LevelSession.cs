using Alefba.Platform.Core;

namespace Alefba.Session;

/// <summary>
/// Finds the level session of the current scene: a stand-in on the screen, else the one the
/// board offers while it is on the screen.
/// </summary>
public static class LevelSession
{
    public static ILevelSession? Find(GameWorld world) =>
        world.FindObjectOfType<ILevelSession>() ?? world.GetService<ILevelSession>();
}
