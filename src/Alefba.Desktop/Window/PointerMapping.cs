using System.Numerics;

namespace Alefba.Desktop.Window;

/// <summary>
/// The one place a window point becomes a point of the drawn frame. The window system reports
/// points of the window's client area; the game draws (and hit-tests, letterbox included) in
/// back-buffer pixels, which differ from window points on a high-density screen or while a
/// resize is still being applied.
/// </summary>
public static class PointerMapping
{
    public static Vector2 WindowToScreen(Vector2 windowPoint, Vector2 windowSize, Vector2 screenSize)
    {
        if (windowSize.X <= 0 || windowSize.Y <= 0) return windowPoint;
        return windowPoint * screenSize / windowSize;
    }
}
