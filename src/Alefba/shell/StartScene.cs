/*
 * Builds the first scene in code: camera, start-up services, background, title and five stars, and
 * the components that play the intro and leave it. Adding SingletonLoader sets the creation of the
 * shared services going, while the intro is one six-second clip whose curves address the title and
 * stars by object name. VideoPlayer is given that clip's name, and VideoEndController holds the
 * player, the next scene and the splash panel. A press on the canvas reaches the same controller
 * through IntroSkipOnPress.
 */
using System.Numerics;
using Alefba.Platform.Animation;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Services;
using Alefba.Session;

namespace Alefba.Shell;

/// <summary>
/// The first scene: the start-up service, the asset holder and the intro, a short animated title
/// sequence that hands over to the next screen.
/// </summary>
public static class StartScene
{
    public const string Name = "Start";
    public const string IntroClip = "Intro";

    /// <summary>Screens the intro may hand over to, first that exists wins.</summary>
    public static readonly string[] NextSceneCandidates = ["MapScreen", "GameScreen", "Showcase"];

    public static void Register(GameWorld world) => world.Scenes.Register(Name, Build);

    private static void Build(GameWorld world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.tag = "MainCamera";
        cam.AddComponent<Camera>();
        cam.AddComponent<Effects.FixRatio>().BarColor = new Color(0.99f, 0.90f, 0.62f);

        var services = world.CreateObject("Services");
        var assets = services.AddComponent<GameAssets>();
        // Set before SingletonLoader is added, because the readiness check reads this flag to
        // decide whether the log overlay starts.
        assets.DEBUG_ACTIVE = world.DeveloperMode;
        services.AddComponent<SingletonLoader>();
        // Its Start needs the profile store that SingletonLoader creates; without the store it
        // only logs a warning.
        services.AddComponent<LoadFirstAssets>();
        Effects.TouchFeedback.Ensure(world);

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        // The title has its music too (the map's tune, which then carries on into the map); the
        // audio service starts with the other services, a moment after this scene is built.
        var music = canvas.AddComponent<TextAudio.PanelMusicController>();
        music.music = world.Resources.LoadClip("Sounds/Music/map");
        music.startDelay = 0.3f;
        var bg = world.CreateObject("Intro background", canvas);
        bg.Transform.SizeDelta = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);
        var bgImage = bg.AddComponent<Image>();
        bgImage.Sprite = world.Resources.LoadSprite("Sprites/Title/intro");
        // A missing picture leaves a plain sky-coloured background instead.
        if (bgImage.Sprite == null) bgImage.color = new Color(0.55f, 0.8f, 0.98f);

        var intro = world.CreateObject("Intro", canvas);
        var title = world.CreateObject("Title", intro);
        title.Transform.LocalPosition = new Vector3(0, 250, 0);
        // Scale zero keeps the title unseen until the clip starts to grow it.
        title.Transform.LocalScale = Vector3.Zero;
        var logo = world.Resources.LoadSprite("Sprites/Title/logo");
        if (logo != null)
        {
            // Takes the picture's own size, so the logo is not stretched.
            title.Transform.SizeDelta = logo.size;
            title.AddComponent<Image>().Sprite = logo;
        }
        else
        {
            title.Transform.SizeDelta = new Vector2(1200, 300);
            var t = title.AddComponent<Text>();
            // The letters need shaping for display before they are drawn, so the text passes
            // through the shaper first.
            t.text = TextAudio.TextShaper.For(world).Fix("الفبا");
            t.FontSize = 220;
            t.Bold = true;
            t.color = Color.White;
            t.OutlineColor = new Color(0.95f, 0.45f, 0.55f);
            t.OutlineWidth = 6;
        }
        // A drawn disc stands in when the sparkle picture is missing, so the stars still appear.
        var sparkle = world.Resources.LoadSprite("Sprites/Particles/sparkle") ?? ShapeSprites.Disc(world, 64);
        for (int i = 0; i < 5; i++)
        {
            var star = world.CreateObject("Star " + i, intro);
            // Five stars 260 apart, centred on the title: x runs -520, -260, 0, 260, 520, and the
            // odd ones sit 40 lower, at 430 instead of 470.
            star.Transform.LocalPosition = new Vector3(-520 + i * 260, 470 - (i % 2) * 40, 0);
            star.Transform.SizeDelta = new Vector2(70, 70);
            star.Transform.LocalScale = Vector3.Zero;
            var img = star.AddComponent<Image>();
            img.Sprite = sparkle;
            // Dividing by 4 gives the first star the pure gold and the last the pure pink; change
            // it along with the number of stars.
            img.color = Color.Lerp(new Color(1f, 0.85f, 0.3f), new Color(1f, 0.6f, 0.75f), i / 4f);
        }

        // The title waits until 0.4 s, overshoots to 1.12 at 1.4 s, settles at 1.8 s and swells
        // slightly in the last 0.6 s, while its height drifts up 20 and back.
        var clip = new AnimationClip { name = IntroClip, length = 6f }
            .Curve("Title", AnimProperty.Scale, (0, 0), (0.4f, 0), (1.4f, 1.12f), (1.8f, 1f), (5.4f, 1f), (6f, 1.05f))
            .SmoothCurve("Title", AnimProperty.PositionY, (0, 250), (3f, 270), (6f, 250));
        for (int i = 0; i < 5; i++)
        {
            // The stars pop in one after another once the title has settled: the first at 1.8 s,
            // the last at 3.2 s, at rest by 3.7 s, well inside the six-second clip.
            float start = 1.8f + i * 0.35f;
            clip.Curve("Star " + i, AnimProperty.Scale, (0, 0), (start, 0), (start + 0.3f, 1.3f), (start + 0.5f, 1f));
            // Each star turns 40 degrees further than the one before, from 180 up to 340, so they
            // do not spin in step.
            clip.Curve("Star " + i, AnimProperty.Rotation, (0, 0), (6f, 180 + 40 * i));
        }
        var anim = intro.AddComponent<NamedAnimation>();
        anim.AddClip(clip);
        var player = intro.AddComponent<VideoPlayer>();
        // Must equal the name of the clip added above, since the player refers to it by name only.
        player.ClipName = IntroClip;
        var end = intro.AddComponent<VideoEndController>();
        end.Player = player;
        canvas.AddComponent<IntroSkipOnPress>().Intro = end;
        // An empty name means none of the candidates is registered. It is set before the splash
        // screen is built, which receives the same name.
        end.mNextScene = NextSceneCandidates.FirstOrDefault(world.Scenes.Exists) ?? "";
        // The intro hands over to the splash screen, which goes on to the next scene.
        end.mNextPanel = Screens.SplashScreen.Build(world, canvas, end.mNextScene).GameObject;
    }
}
