using Alefba.Devtools.Autoplay;
using Alefba.Platform.Core;
using Alefba.Services;

namespace Alefba.Devtools;

/// <summary>
/// Hangs the developer tools on a world the game has configured: the developer scenes, and the
/// autoplayers and the layout printer when the command line asks for them. A host calls
/// <see cref="Attach"/> once per world, after the game's own set-up.
/// </summary>
public static class DevTools
{
    public static void Attach(GameWorld world)
    {
        ShowcaseScene.Register(world);
        GalleryScene.Register(world);
        VoiceCheckScene.Register(world);
        TracingLettersScene.Register(world);
        if (Asked(world, "autoplay"))
        {
            var events = GameEvents.Of(world);
            events.ScreenBuilding += static (w, _) => JourneyAutoPlayer.StartIfAsked(w);
            events.BoardBuilt += static board => board.AddComponent<AutoPlayer>();
        }
        LayoutPrinter.StartIfAsked(world);
    }

    /// <summary>True when the command line switched the named tool on.</summary>
    public static bool Asked(GameWorld world, string argument) =>
        world.Arguments.TryGetValue(argument, out var on) && on == "true";
}
