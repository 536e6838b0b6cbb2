using System.Numerics;
using Alefba.Minigames.Tracing;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Devtools;

/// <summary>
/// Every traced letter in a row, for checking the letters' strokes: trace one and the next comes.
/// With "--autoplay" the game traces them all through the pointer, prints one line per letter
/// (its strokes and the fill each reached) and stops after the last.
/// </summary>
public static class TracingLettersScene
{
    public const string Name = "TracingLetters";
    /// <summary>How much larger than in the record the letter is traced here.</summary>
    public const float LetterScale = 1.4f;

    public static void Register(GameWorld world) => world.Scenes.Register(Name, Build);

    private static void Build(GameWorld world)
    {
        Session.SceneKit.MainCamera(world);
        Session.SceneKit.Services(world);
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var bg = ShowcaseScene.Child(world, canvas, "Background", 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        bg.AddComponent<Image>().color = new Color(0.97f, 0.96f, 0.92f);
        var title = ShowcaseScene.Label(world, canvas, "Letter title", 0, 480, "", 40);
        title.GameObject.Transform.SizeDelta = new Vector2(1400, 60);
        var manager = TracingArea.Build(world, canvas, new Vector2(0, -30));
        var runner = canvas.AddComponent<TracingLettersRunner>();
        runner.Manager = manager;
        runner.title = title;
        runner.parent = canvas;
        Autoplay.TracingAutoPlayer.StartIfAsked(world);
    }
}
