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
    /// picture: making the content readers. Safe on a worker thread while the window opens.
    /// </summary>
    public static void WarmUp()
    {
        Content.SafeXml.Prepare<Content.XMLLevel>();
        Content.SafeXml.Prepare<Content.XMLLetters>();
        Content.SafeXml.Prepare<Content.XMLDressing>();
        Content.SafeXml.Prepare<Content.XMLBoard>();
    }

    public static void Configure(GameWorld world)
    {
        SceneCoverTemplate.Register(world);
        Devtools.ShowcaseScene.Shape = Devtools.DevShaping.Fix;
        Devtools.ShowcaseScene.Register(world);
        StartScene.Register(world);
        Tutorials.TutorialTemplates.Register(world);
        Devtools.GalleryScene.Register(world);
        Devtools.VoiceCheckScene.Register(world);
        Devtools.TracingLettersScene.Register(world);
        Gameplay.GameScreenScene.Register(world);
        RegisterCollection(world);
        Devtools.LayoutPrinter.StartIfAsked(world);
    }

    // The monster screens come after the board: their still figures fill only the looks that
    // have no animated figure registered before them.
    private static void RegisterCollection(GameWorld world)
    {
        Collection.MonsterStillFigure.RegisterMissing(world);
        Collection.MonsterRecords.Register(world);
        UI.PopupTemplates.Register(world);
        Screens.ShellTemplates.Register(world);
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
