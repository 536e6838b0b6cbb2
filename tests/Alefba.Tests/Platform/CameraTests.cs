/*
 * Checks how the camera maps board units to window pixels and to viewport fractions, and back.
 * Make builds a world with one tagged camera, and the theories feed it window shapes, positions
 * and zooms. The later tests go through input instead: they set the pointer, step the world and
 * read which object was hit, so hit testing has to agree with the same camera.
 */
using System.Numerics;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Tests.Platform;

public class CameraTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// OrthographicSize is half the height in view, so the default 540 shows all 1080 units of the
    /// board and 270 shows half of that, a 2× zoom. The caller owns the world and must dispose it.
    /// </summary>
    private static (GameWorld world, Camera camera) Make(int width, int height, float x = 0, float y = 0, float size = 540)
    {
        var world = TestWorlds.Create(width, height);
        var obj = world.CreateObject("Main Camera");
        obj.tag = "MainCamera";
        obj.Transform.LocalPosition = new Vector3(x, y, -10);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return (world, camera);
    }

    /// <summary>
    /// Compares X and Y only; depth has its own test.
    /// </summary>
    private static void Near(Vector2 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
    }

    // Window size, then the letterboxed board's lower-left corner and size in pixels (from the lower-left).
    public static TheoryData<int, int, float, float, float, float> Windows => new()
    {
        { 1280, 720, 0, 0, 1280, 720 },
        { 1920, 1080, 0, 0, 1920, 1080 },
        { 1000, 1000, 0, 218.75f, 1000, 562.5f },   // bars above and below
        { 1000, 400, 144.4444f, 0, 711.1111f, 400 }, // bars left and right
    };

    /// <summary>
    /// The expected box is the largest 16:9 area in the window, centred. For 1000×1000 the height
    /// is 1000 × 9 / 16 = 562.5, leaving 437.5, or 218.75 for each bar. For 1000×400 the width is
    /// 711.11 and each side bar is 144.44.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void TheWholeBoardFillsTheLetterboxAtTheDefaultCamera(int w, int h, float lx, float ly, float lw, float lh)
    {
        var (world, camera) = Make(w, h);
        using var _ = world;

        Near(new Vector2(lx + lw / 2, ly + lh / 2), camera.WorldToScreenPoint(Vector3.Zero));
        Near(new Vector2(lx, ly), camera.WorldToScreenPoint(new Vector3(-960, -540, 0)));
        Near(new Vector2(lx + lw, ly + lh), camera.WorldToScreenPoint(new Vector3(960, 540, 0)));
        Near(new Vector2(1, 1), camera.WorldToViewportPoint(new Vector3(960, 540, 0)));
        // Viewport fractions run from the lower-left of the view: (-480 + 960) / 1920 = 0.25 and
        // (270 + 540) / 1080 = 0.75.
        Near(new Vector2(0.25f, 0.75f), camera.WorldToViewportPoint(new Vector3(-480, 270, 0)));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void AMovedAndZoomedCameraShowsItsOwnPartOfTheBoard(int w, int h, float lx, float ly, float lw, float lh)
    {
        // Zoomed in twice over a point off the centre: it shows 960×540 units around (200, -100).
        var (world, camera) = Make(w, h, 200, -100, 270);
        using var _ = world;

        Near(new Vector2(lx + lw / 2, ly + lh / 2), camera.WorldToScreenPoint(new Vector3(200, -100, 0)));
        // Half the view is 480×270 units, so its upper right corner is (200 + 480, -100 + 270) =
        // (680, 170) and its lower left one is (-280, -370).
        Near(new Vector2(lx + lw, ly + lh), camera.WorldToScreenPoint(new Vector3(680, 170, 0)));
        Near(new Vector2(0, 0), camera.WorldToViewportPoint(new Vector3(-280, -370, 0)));
        Near(new Vector2(200, -100), camera.ScreenToWorldPoint(new Vector3(lx + lw / 2, ly + lh / 2, 0)));
    }

    public static TheoryData<int, int, float, float, float> RoundTrips => new()
    {
        { 1280, 720, 0, 0, 540 },
        { 1000, 1000, 0, 0, 540 },
        { 1920, 1080, 150, -75, 300 },
        { 1000, 1000, -400, 220, 810 },
        { 800, 1200, 33, 44, 123 },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void ConversionsGoBackToWhereTheyStarted(int w, int h, float x, float y, float size)
    {
        var (world, camera) = Make(w, h, x, y, size);
        using var _ = world;
        // The last point lies far outside the board, so a conversion that clamped to the view
        // would fail to bring it back.
        Vector3[] points = [new(0, 0, 0), new(-960, 540, 0), new(123.5f, -321.25f, 0), new(5000, -3000, 0)];

        foreach (var p in points)
        {
            Near(new Vector2(p.X, p.Y), camera.ScreenToWorldPoint(camera.WorldToScreenPoint(p)));
            Near(new Vector2(p.X, p.Y), camera.ViewportToWorldPoint(camera.WorldToViewportPoint(p)));
            var screen = camera.WorldToScreenPoint(p);
            Near(new Vector2(screen.X, screen.Y), camera.ViewportToScreenPoint(camera.ScreenToViewportPoint(screen)));
            Near(new Vector2(screen.X, screen.Y), camera.ViewportToScreenPoint(camera.WorldToViewportPoint(p)));
        }
    }

    [Fact]
    public void ConversionsKeepTheDepth()
    {
        var (world, camera) = Make(1280, 720);
        using var _ = world;

        // Z comes through unchanged: the camera stands at -10, yet a depth of 7 stays 7 and is not
        // turned into a distance from the camera.
        Assert.Equal(7f, camera.WorldToScreenPoint(new Vector3(1, 2, 7)).Z);
        Assert.Equal(-3f, camera.ScreenToWorldPoint(new Vector3(1, 2, -3)).Z);
    }

    [Fact]
    public void ThePointerHitsWhatTheMovedCameraShowsUnderIt()
    {
        var (world, _) = Make(1000, 1000, 300, 200, 270);
        using var __ = world;
        var stone = world.CreateObject("stone");
        stone.Transform.LocalPosition = new Vector3(300, 200, 0);
        stone.Transform.SizeDelta = new Vector2(40, 40);
        stone.AddComponent<Image>();
        var corner = world.CreateObject("corner");
        corner.Transform.LocalPosition = new Vector3(0, 0, 0);
        corner.Transform.SizeDelta = new Vector2(40, 40);
        corner.AddComponent<Image>();

        // The hit is read after a step, since that is when the new pointer position is looked at.
        // Pointer Y grows downwards, unlike the screen points above, which is why the corner below
        // the centre is reached by adding 208.33.
        world.Input.PointerPosition = new Vector2(500, 500); // the window centre
        world.Step(TestWorlds.Frame);
        Assert.Equal("stone", world.Events.CurrentHit?.name);

        // Board (0, 0) is 300 units left and 200 down of the camera: at 2× zoom and 1000/1920 px a
        // unit, that is 312.5 px left and 208.33 px down from the centre.
        world.Input.PointerPosition = new Vector2(500 - 312.5f, 500 + 208.33f);
        world.Step(TestWorlds.Frame);
        Assert.Equal("corner", world.Events.CurrentHit?.name);
    }

    [Fact]
    public void AnOverlayCanvasIgnoresTheCamera()
    {
        var (world, _) = Make(1280, 720, 400, 300, 270);
        using var __ = world;
        var popup = world.CreateObject("popup");
        popup.AddComponent<Canvas>().RenderMode = RenderMode.Overlay;
        var button = world.CreateObject("button", popup);
        button.Transform.SizeDelta = new Vector2(40, 40);
        button.AddComponent<Image>();

        // Seen through this camera, the board's origin would move to (-400 × 2, -300 × 2) = (-800,
        // -600), far beyond a button 40 units wide. Hitting it at (0, 0) shows that the overlay is
        // placed without the camera.
        world.PointAt(0, 0);
        world.Step(TestWorlds.Frame);

        Assert.Equal("button", world.Events.CurrentHit?.name);
    }

    [Fact]
    public void TheTaggedMainCameraIsUsedOverOtherCameras()
    {
        using var world = TestWorlds.Create();
        world.CreateObject("first").AddComponent<Camera>().OrthographicSize = 100;
        var main = world.CreateObject("main");
        main.tag = "MainCamera";
        var camera = main.AddComponent<Camera>();

        // The untagged camera was created first, so creation order alone would have picked it.
        // Once the tagged one is inactive, the search falls back to the other camera and does not
        // return null.
        Assert.Same(camera, Camera.FindMain(world));
        main.SetActive(false);
        Assert.Equal("first", Camera.FindMain(world)!.name);
    }
}
