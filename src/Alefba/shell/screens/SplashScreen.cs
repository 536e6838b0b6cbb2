/*
 * Builds the splash's objects in a closed state and wires them to a UIPanelSplash, which does the
 * work at run time. Each decoration made here is tied to one entry of DecorationKeys and starts
 * hidden. When the panel starts, it registers the decorations with ProductConfig and shows those
 * whose setting matches, so the list must be filled before then.
 */
using Alefba.Collection;
using Alefba.Platform.Core;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Shell.Screens;

/// <summary>
/// The splash screen of the first scene: the title, Play with the face of the child it continues
/// with, Profile, and the seasonal decorations a build can switch on.
/// </summary>
public static class SplashScreen
{
    public const string Decor = "Sprites/Title/Decor/";

    /// <summary>The product settings that switch each decoration, and the value that shows it.</summary>
    public static readonly (string Key, string Expected)[] DecorationKeys =
    [
        ("SplashWinter", "winter"),
        ("SplashNowruz", "nowruz"),
        ("SplashYalda", "yalda"),
        ("SplashBalloons", "balloons"),
        ("SplashKite", "kite"),
        ("SplashRainbow", "rainbow"),
        ("SplashBlossom", "blossom"),
    ];

    /// <summary>Builds the splash under <paramref name="canvas"/>, closed; the intro opens it when it ends.</summary>
    public static UIPanelSplash Build(GameWorld world, GameObject canvas, string nextScene)
    {
        var root = UiKit.Child(world, canvas, "Splash", 0, 0, Platform.Cameras.Camera.ReferenceWidth, Platform.Cameras.Camera.ReferenceHeight);
        // Closed while it is being wired: the panel's OnEnable reads PlayerIcon, set near the end,
        // and does nothing when that is null.
        root.SetActive(false);
        var splash = root.AddComponent<UIPanelSplash>();
        // When this is empty, the panel goes to "MapScreen" instead.
        splash.nextScene = nextScene;

        var decor = UiKit.Child(world, root, "Decorations", 0, 0);
        var winter = new[]
        {
            UiKit.Picture(world, decor, "Snow Far", Decor + "snow_far", 0, 0, 1920, 1080).GameObject,
            UiKit.Picture(world, decor, "Winter Tree Left", Decor + "winter_tree", -780, -250, 360, 500).GameObject,
            UiKit.Picture(world, decor, "Winter Tree Right", Decor + "winter_tree", 800, -270, 320, 445).GameObject,
            UiKit.Picture(world, decor, "Snow Near", Decor + "snow_near", 0, 0, 1920, 1080).GameObject,
            UiKit.Picture(world, decor, "Snow Falling", Decor + "snow_falling", 0, 0, 1920, 1080).GameObject,
            UiKit.Picture(world, decor, "Snow Ground", Decor + "snow_ground", 0, -440, 1920, 200).GameObject,
        };
        splash.Decorations.Add(new SplashDecoration(DecorationKeys[0].Key, DecorationKeys[0].Expected, winter));
        // Must keep the order of DecorationKeys after its first entry, since the two are matched
        // by position. The name is also the picture's file name under Decor.
        var singles = new (string Name, float X, float Y, float Size)[]
        {
            ("nowruz", -700, -330, 300), ("yalda", 700, -340, 300), ("balloons", -720, 220, 320),
            ("kite", 720, 260, 300), ("rainbow", 0, 380, 700), ("blossom", 760, -60, 260),
        };
        for (int i = 0; i < singles.Length; i++)
        {
            var (name, x, y, size) = singles[i];
            var picture = UiKit.Picture(world, decor, "Decoration " + name, Decor + name, x, y, size, size).GameObject;
            // Entry 0 is the winter group, hence the shift by one: "nowruz" at i = 0 takes key 1,
            // and "blossom" at i = 5 takes key 6.
            splash.Decorations.Add(new SplashDecoration(DecorationKeys[i + 1].Key, DecorationKeys[i + 1].Expected, picture));
        }
        foreach (var d in splash.Decorations) foreach (var p in d.Pictures) p.SetActive(false);

        UiKit.Picture(world, root, "Logo", "Sprites/Title/logo", 0, 250);
        var play = UiKit.RoundButton(world, root, "Button - Play", "play", 0, -170, splash.OnPlayClick, 300);
        // Picture "0" only fills the place: on opening, the panel puts in the current child's
        // face, or hides it when no profile has been chosen.
        var face = UiKit.Picture(world, play.GameObject, "Player", ProfilePictures.Folder + "0", 115, 105, 130, 130);
        splash.PlayerIcon = face;
        UiKit.RoundButton(world, root, "Button - Profile", "profile", -330, -210, splash.OnProfileClick, 190);
        var popups = UiKit.Child(world, root, "Popups", 0, 0);
        splash.popupsHolder = popups;
        return splash;
    }
}
