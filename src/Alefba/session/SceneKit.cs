using System.Numerics;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Services;
using Alefba.Session;

namespace Alefba.Session;

/// <summary>What every screen of the collection starts with: the camera, the shared services and a canvas.</summary>
public static class SceneKit
{
    /// <summary>Bars around the design in windows of another shape: the map's grass.</summary>
    public static readonly Color BarColor = new(0.55f, 0.78f, 0.45f);

    public static Camera MainCamera(GameWorld world, Color? bars = null)
    {
        var cam = world.CreateObject("Main Camera");
        cam.tag = "MainCamera";
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        cam.AddComponent<Effects.FixRatio>().BarColor = bars ?? BarColor;
        return camera;
    }

    /// <summary>
    /// The start-up services, for a screen started directly (developer runs, tests); a screen
    /// reached through the start scene finds them already there and this copy goes away.
    /// </summary>
    public static void Services(GameWorld world)
    {
        var services = world.CreateObject("Services");
        var assets = services.AddComponent<GameAssets>();
        assets.DEBUG_ACTIVE = world.DeveloperMode;
        services.AddComponent<SingletonLoader>();
    }

    public static GameObject Canvas(GameWorld world, string name = "Canvas", RenderMode mode = RenderMode.Camera, int order = 0)
    {
        var o = world.CreateObject(name);
        var c = o.AddComponent<Canvas>();
        c.RenderMode = mode;
        c.SortingOrder = order;
        o.Transform.SizeDelta = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);
        Effects.TouchFeedback.Ensure(world);
        return o;
    }
}
