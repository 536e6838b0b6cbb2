using System.Globalization;
using Alefba.Content;
using Alefba.Platform.Core;
using Alefba.Session;
using Alefba.TextAudio;

using Timer = Alefba.Gameplay.Timer;
namespace Alefba.Gameplay;

/// <summary>
/// Opens the board: waits for the shared services (made by the start-up, or by this scene when
/// it was started directly), makes sure the letters and the level to play are read, places the
/// and leaves the level's start to the game panel. A level given on the command line is played first.
/// </summary>
public sealed class GameScreenStarter : Component
{
    /// <summary>Frames to wait for the services before loading anyway.</summary>
    public const int MaxWaitFrames = 30;

    private sealed class LevelArgument { public bool Applied; }

    public GameplayController? gameplay;
    public GameObject? monsterHolder;
    private int _waited;
    private bool _started;

    protected override void Update()
    {
        if (_started || gameplay == null) return;
        bool ready = XMLController.Instance != null && Profiles.UsersController.Instance != null && Timer.Instance != null;
        if (!ready && _waited++ < MaxWaitFrames) return;
        _started = true;
        ApplyLevelArgument(World);
        EnsureContent(World);
        // The game panel starts the level once the child's monster is chosen (or a retried
        // level's monster is placed); a board without the panels starts at once.
        if (Session.UIController.Instance == null) gameplay.LoadLevel();
    }

    /// <summary>The "level" option chooses the first level of the run only; later loads follow the game.</summary>
    public static void ApplyLevelArgument(GameWorld world)
    {
        var state = world.GetService<LevelArgument>();
        if (state == null) { state = new LevelArgument(); world.SetService(state); }
        if (state.Applied) return;
        state.Applied = true;
        if (world.Arguments.TryGetValue("level", out var text)
            && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level))
            GameAssets.CurrentLevelIndex = level;
    }

    /// <summary>
    /// The letters file and the level's file are read now if the background loading has not
    /// reached them, so a board started directly shows shaped text and its own level.
    /// </summary>
    public static void EnsureContent(GameWorld world)
    {
        TextShaper.For(world).EnsureLoaded();
        XMLController.Instance?.EnsureLevelRead(GameAssets.CurrentLevelIndex);
    }
}
