using System.Numerics;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;

namespace Alefba.Gameplay;

/// <summary>
/// Board coordinates: canvas units from the centre of the board canvas. A world point goes
/// through the main camera to a viewport point, which is spread over the canvas size.
/// </summary>
public static class BoardCoordinates
{
    public static Vector2 FromWorld(GameWorld world, Vector3 worldPoint, GameObject? canvas)
    {
        var cam = Camera.FindMain(world);
        if (cam == null) return new Vector2(worldPoint.X, worldPoint.Y);
        var v = cam.WorldToViewportPoint(worldPoint);
        var size = canvas?.Transform.SizeDelta ?? Vector2.Zero;
        if (size.X <= 0 || size.Y <= 0) size = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);
        return new Vector2(v.X * size.X - size.X * 0.5f, v.Y * size.Y - size.Y * 0.5f);
    }

    /// <summary>The pointer's screen position (bottom-left origin) as a world point of the camera.</summary>
    public static Vector2 PointerWorld(GameWorld world, Camera? camera)
    {
        var screen = world.Events.PointerPosition;
        var cam = camera ?? Camera.FindMain(world);
        if (cam == null) return screen;
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>The canvas root (the object with the board canvas) above an object.</summary>
    public static GameObject? CanvasOf(GameObject? obj)
    {
        for (var o = obj; o != null; o = o.parent)
            if (o.GetComponent<Platform.Drawing.Canvas>() != null) return o;
        return null;
    }
}
