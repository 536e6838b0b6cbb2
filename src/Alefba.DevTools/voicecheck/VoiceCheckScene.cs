using System.Numerics;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;

namespace Alefba.Devtools;

/// <summary>
/// A screen for content authors: it plays every voice clip the content asks for (each level's
/// requests, then praise, instructions and tutorial lines) with its text shaped as the child sees it
/// and its path, and lists the clips that are missing. Headless, it only prints the list and ends
/// with exit code 1 when a clip is missing, so a build can run the same check.
/// </summary>
public static class VoiceCheckScene
{
    public const string Name = "VoiceCheck";

    private static readonly Color Ink = new(0.18f, 0.22f, 0.36f);
    private static readonly Color Background = new(0.94f, 0.97f, 1f);

    public static void Register(GameWorld world) => world.Scenes.Register(Name, Build);

    private static void Build(GameWorld world)
    {
        Session.SceneKit.MainCamera(world, Background);
        var canvas = Session.SceneKit.Canvas(world);
        var bg = ShowcaseScene.Child(world, canvas, "Background", 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        bg.AddComponent<Image>().color = Background;

        var walker = canvas.AddComponent<VoiceCheckWalker>();
        walker.Title = Line(world, canvas, "Title", 470, "Voice check", 48);
        walker.Shown = Line(world, canvas, "Spoken text", 180, "", 180);
        walker.ClipPath = Line(world, canvas, "Clip path", -40, "", 36);
        walker.Place = Line(world, canvas, "Needed by", -100, "", 28);
        walker.Missing = Line(world, canvas, "Missing clips", -330, "", 26, height: 300);
        walker.Missing.color = new Color(0.78f, 0.2f, 0.25f);

        // A tap moves on to the next clip at once.
        var skip = bg.AddComponent<Button>();
        skip.onClick.AddListener(walker.Next);
    }

    private static Text Line(GameWorld world, GameObject canvas, string name, float y, string text, float size, float height = 0)
    {
        var t = ShowcaseScene.Label(world, canvas, name, 0, y, text, size, Ink);
        t.GameObject.Transform.SizeDelta = new Vector2(1760, height > 0 ? height : size * 1.5f);
        t.RichText = false;
        return t;
    }
}
