using System.Numerics;
using Alefba.Platform.Core;

namespace Alefba.Platform.Cameras;

/// <summary>
/// An orthographic camera. The board has a fixed reference size (1920×1080 units, centred on the
/// origin); the camera shows it letterboxed in the window at the reference aspect.
/// Screen points here are pixels from the window's lower-left corner, y up; viewport points are
/// 0..1 across the camera's rectangle.
/// </summary>
public sealed class Camera : Component
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    /// <summary>Half the visible height in world units (540 shows the whole board).</summary>
    public float OrthographicSize { get; set; } = ReferenceHeight / 2f;
    /// <summary>Normalised rectangle of the letterboxed view this camera draws into.</summary>
    public (float x, float y, float w, float h) rect { get; set; } = (0, 0, 1, 1);

    public static float Aspect => ReferenceWidth / ReferenceHeight;

    /// <summary>The camera tagged "MainCamera", else the first camera, else null.</summary>
    public static Camera? FindMain(GameWorld world)
    {
        Camera? first = null;
        // Runs every frame: index the list, as a foreach over the interface would allocate.
        var objects = world.AllObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy) continue;
            var c = o.GetComponent<Camera>();
            if (c == null || !c.enabled) continue;
            if (o.tag == "MainCamera") return c;
            first ??= c;
        }
        return first;
    }

    public static Camera? Main => GameWorld.CurrentOrNull is { } w ? FindMain(w) : null;

    /// <summary>The letterboxed rectangle of the whole board in the window, from the lower-left, in pixels.</summary>
    public static (float x, float y, float w, float h) LetterboxRect(int screenW, int screenH)
    {
        float scale = MathF.Min(screenW / ReferenceWidth, screenH / ReferenceHeight);
        float w = ReferenceWidth * scale, h = ReferenceHeight * scale;
        return ((screenW - w) / 2f, (screenH - h) / 2f, w, h);
    }

    public (float x, float y, float w, float h) PixelRect
    {
        get
        {
            var lb = LetterboxRect(World.Display.Width, World.Display.Height);
            return (lb.x + rect.x * lb.w, lb.y + rect.y * lb.h, rect.w * lb.w, rect.h * lb.h);
        }
    }

    public CameraView View => new(new Vector2(Transform.position.X, Transform.position.Y), OrthographicSize, PixelRect, World.Display.Height);

    public Vector3 WorldToViewportPoint(Vector3 p) => new(View.WorldToViewport(new Vector2(p.X, p.Y)), p.Z);
    public Vector3 ViewportToWorldPoint(Vector3 p) => new(View.ViewportToWorld(new Vector2(p.X, p.Y)), p.Z);
    public Vector3 WorldToScreenPoint(Vector3 p) => new(View.WorldToScreen(new Vector2(p.X, p.Y)), p.Z);
    public Vector3 ScreenToWorldPoint(Vector3 p) => new(View.ScreenToWorld(new Vector2(p.X, p.Y)), p.Z);
    public Vector3 ScreenToViewportPoint(Vector3 p) => new(View.ScreenToViewport(new Vector2(p.X, p.Y)), p.Z);
    public Vector3 ViewportToScreenPoint(Vector3 p) => new(View.ViewportToScreen(new Vector2(p.X, p.Y)), p.Z);
}

/// <summary>The arithmetic of one camera's mapping, as a value, so the renderer can use it without a component.</summary>
public readonly record struct CameraView(Vector2 Position, float OrthoSize, (float x, float y, float w, float h) PixelRect, int ScreenHeight)
{
    /// <summary>The reference mapping: the whole board, letterboxed, camera at the origin.</summary>
    public static CameraView Reference(int screenW, int screenH) =>
        new(Vector2.Zero, Camera.ReferenceHeight / 2f, Camera.LetterboxRect(screenW, screenH), screenH);

    private float HalfW => OrthoSize * Camera.Aspect;

    public Vector2 WorldToViewport(Vector2 w) =>
        new((w.X - Position.X) / (2 * HalfW) + 0.5f, (w.Y - Position.Y) / (2 * OrthoSize) + 0.5f);

    public Vector2 ViewportToWorld(Vector2 v) =>
        new(Position.X + (v.X - 0.5f) * 2 * HalfW, Position.Y + (v.Y - 0.5f) * 2 * OrthoSize);

    public Vector2 ViewportToScreen(Vector2 v) => new(PixelRect.x + v.X * PixelRect.w, PixelRect.y + v.Y * PixelRect.h);
    public Vector2 ScreenToViewport(Vector2 s) => new((s.X - PixelRect.x) / PixelRect.w, (s.Y - PixelRect.y) / PixelRect.h);
    public Vector2 WorldToScreen(Vector2 w) => ViewportToScreen(WorldToViewport(w));
    public Vector2 ScreenToWorld(Vector2 s) => ViewportToWorld(ScreenToViewport(s));

    /// <summary>World point to drawing pixels (origin top-left, y down).</summary>
    public Vector2 WorldToDraw(Vector2 w)
    {
        var s = WorldToScreen(w);
        return new Vector2(s.X, ScreenHeight - s.Y);
    }

    /// <summary>Pixels per world unit.</summary>
    public float Scale => PixelRect.h / (2 * OrthoSize);
}
