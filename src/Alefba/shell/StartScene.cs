using System.Numerics;
using Alefba.Platform.Animation;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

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

        var services = world.CreateObject("Services");
        var assets = services.AddComponent<GameAssets>();
        assets.DEBUG_ACTIVE = world.DeveloperMode;
        services.AddComponent<SingletonLoader>();

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var bg = world.CreateObject("Intro background", canvas);
        bg.transform.sizeDelta = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);
        bg.AddComponent<Image>().color = new Color(0.55f, 0.8f, 0.98f);

        var intro = world.CreateObject("Intro", canvas);
        var title = world.CreateObject("Title", intro);
        title.transform.sizeDelta = new Vector2(1200, 300);
        title.transform.localScale = Vector3.Zero;
        var t = title.AddComponent<Text>();
        t.text = Devtools.ShowcaseScene.Shape(world, "الفبا");
        t.fontSize = 220;
        t.bold = true;
        t.color = Color.white;
        t.outlineColor = new Color(0.95f, 0.45f, 0.55f);
        t.outlineWidth = 6;
        var sun = world.CreateObject("Sun", intro);
        sun.transform.localPosition = new Vector3(620, 330, 0);
        sun.transform.sizeDelta = new Vector2(220, 220);
        var si = sun.AddComponent<Image>();
        si.sprite = ShapeSprites.Disc(world, 256);
        si.color = new Color(1f, 0.86f, 0.3f);
        for (int i = 0; i < 5; i++)
        {
            var star = world.CreateObject("Star " + i, intro);
            star.transform.localPosition = new Vector3(-700 + i * 350, -330, 0);
            star.transform.sizeDelta = new Vector2(90, 90);
            star.transform.localScale = Vector3.Zero;
            var img = star.AddComponent<Image>();
            img.sprite = ShapeSprites.Disc(world, 128);
            img.color = Color.Lerp(new Color(1f, 0.5f, 0.6f), new Color(0.5f, 0.6f, 1f), i / 4f);
        }

        var clip = new AnimationClip { name = IntroClip, length = 6f }
            .Curve("Title", AnimProperty.Scale, (0, 0), (1.2f, 1.15f), (1.6f, 1f), (5.4f, 1f), (6f, 1.1f))
            .SmoothCurve("Sun", AnimProperty.PositionY, (0, 600), (2f, 330), (6f, 340))
            .Curve("Sun", AnimProperty.Rotation, (0, 0), (6f, 90));
        for (int i = 0; i < 5; i++)
        {
            float start = 1.8f + i * 0.35f;
            clip.Curve("Star " + i, AnimProperty.Scale, (0, 0), (start, 0), (start + 0.3f, 1.2f), (start + 0.5f, 1f));
        }
        var anim = intro.AddComponent<NamedAnimation>();
        anim.AddClip(clip);
        var player = intro.AddComponent<VideoPlayer>();
        player.clipName = IntroClip;
        var end = intro.AddComponent<VideoEndController>();
        end.player = player;
        end.mNextScene = NextSceneCandidates.FirstOrDefault(world.Scenes.Exists) ?? "";
    }
}
