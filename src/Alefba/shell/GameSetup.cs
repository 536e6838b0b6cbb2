using Alefba.Platform.Core;

namespace Alefba.Shell;

/// <summary>
/// Everything the game registers on a fresh world before its first scene: scenes by name,
/// templates by resource path, authored records. Hosts (the desktop program, the test harness,
/// benchmarks) call <see cref="Configure"/> once per world.
/// </summary>
public static class GameSetup
{
    /// <summary>The scene a normal start begins with.</summary>
    public const string FirstScene = "Showcase";

    public static void Configure(GameWorld world)
    {
        Devtools.ShowcaseScene.Register(world);
    }
}
