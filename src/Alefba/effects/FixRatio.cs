using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Effects;

/// <summary>
/// Keeps the board's 16:9 design whole in any window: the camera on this object shows the full
/// design, fitted by bars above and below (a tall window) or at the sides (a wide one), and the bars
/// take <see cref="BarColor"/>, a colour of the scene. The fit is computed from the window's size
/// every frame, so a resize or full screen refits at once; pointer positions go through the same fit.
/// </summary>
public sealed class FixRatio : Component
{
    public Color BarColor = Color.Black;

    /// <summary>The design's rectangle in a window, as fractions of the window (x, y from the lower-left, width, height).</summary>
    public static (float x, float y, float w, float h) Viewport(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return (0, 0, 1, 1);
        var lb = Camera.LetterboxRect(screenWidth, screenHeight);
        return (lb.x / screenWidth, lb.y / screenHeight, lb.w / screenWidth, lb.h / screenHeight);
    }

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    protected override void OnDisable() => World.Renderer.ClearColor = Color.Black;

    private void Apply()
    {
        // The camera's own rectangle is a share of the fitted design; the whole design is shown.
        var camera = GameObject.GetComponent<Camera>();
        if (camera != null) camera.rect = (0, 0, 1, 1);
        World.Renderer.ClearColor = BarColor;
    }
}
