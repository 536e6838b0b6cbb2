/*
 * Hands the world's scene registry a builder under a fixed name; the builder creates a tagged main
 * camera, then a canvas that parents a background and a title.
 */
using System.Numerics;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Devtools;

/// <summary>The platform's visual test bed: one of everything the platform draws.</summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Register(GameWorld world) => world.Scenes.Register(Name, Build);

    private static void Build(GameWorld world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.tag = "MainCamera";
        cam.AddComponent<Camera>();

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var bg = world.CreateObject("Background", canvas);
        // Takes the camera's reference size, so the two stay matched if those constants change.
        bg.transform.sizeDelta = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);
        bg.AddComponent<Image>().color = new Color(0.93f, 0.97f, 1f);

        var title = world.CreateObject("Title", canvas);
        title.transform.localPosition = new Vector3(0, 460, 0);
        title.transform.sizeDelta = new Vector2(1600, 100);
        var t = title.AddComponent<Text>();
        // The inline tag colours only the word it encloses; "Alefba" takes the text's own colour,
        // set below.
        t.text = "Alefba <color=#E0567A>showcase</color>";
        t.fontSize = 64;
        t.color = new Color(0.2f, 0.25f, 0.4f);
    }
}
