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
    public const string FirstScene = StartScene.Name;

    /// <summary>
    /// Work the first scene's services would otherwise do on the main thread before the first
    /// picture: making the content readers and running each once over a real file (the readers
    /// are generated code, compiled on first use). Safe on a worker thread while the window
    /// opens; a file that cannot be read here is left for the services to report.
    /// </summary>
    public static void WarmUp(string assetsRoot)
    {
        WarmUp<Content.XMLLevel>(assetsRoot, "Gameplay/Levels/level0.xml");
        WarmUp<Content.XMLLetters>(assetsRoot, "Gameplay/letters.xml");
        WarmUp<Content.XMLDressing>(assetsRoot, "Gameplay/dressing.xml");
        // Read by the map's and the board's builds, behind their covers: a first reading there
        // makes its reader code in the middle of the build.
        WarmUp<Content.XMLBoard>(assetsRoot, Content.XMLBoard.Path + ".xml");
        WarmUp<Content.XMLCurriculum>(assetsRoot, Content.XMLCurriculum.Path + ".xml");
        WarmUp<Content.VoiceTutorialFile>(assetsRoot, Content.VoiceTutorialFile.Folder + "Tut_Select.xml");
    }

    private static void WarmUp<T>(string assetsRoot, string file) where T : class
    {
        Content.SafeXml.Prepare<T>();
        try { Content.SafeXml.Parse<T>(File.ReadAllText(Path.Combine(assetsRoot, file))); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Content.ContentReadException) { }
    }

    public static void Configure(GameWorld world)
    {
        StartupOrder.Register(world);
        SceneCoverTemplate.Register(world);
        StartScene.Register(world);
        Tutorials.TutorialTemplates.Register(world);
        Gameplay.GameScreenScene.Register(world, static (w, canvas, panel) => Collection.GameScreenPanels.Build(w, canvas, panel));
        RegisterCollection(world);
    }

    // The monster screens come after the board: their still figures fill only the looks that
    // have no animated figure registered before them.
    private static void RegisterCollection(GameWorld world)
    {
        Friends.MonsterStillFigure.RegisterMissing(world);
        Friends.MonsterRecords.Register(world);
        Session.PopupTemplates.Register(world);
        Collection.ShellTemplates.Register(world);
        Screens.ParentScreenScene.Register(world);
        Collection.GameScreenStandInScene.Register(world);
        Collection.MapScreenScene.Register(world);
        Collection.FriendScreensScene.Register(world);
        Collection.DressingTemplates.Register(world);
        Collection.NewAccessoriesPopup.Register(world);
        Minigames.MiniGamesScene.Register(world);
        Minigames.LetterTracingGameBuilder.Register(world);
    }
}
