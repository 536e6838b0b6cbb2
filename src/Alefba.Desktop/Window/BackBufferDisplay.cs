using Alefba.Platform.Hosting;
using Microsoft.Xna.Framework;

namespace Alefba.Desktop.Window;

/// <summary>
/// The window's drawing size: the back buffer once the window's device exists, the default
/// window size before (the world is made before the window opens).
/// </summary>
public sealed class BackBufferDisplay : IDisplay
{
    public GraphicsDeviceManager? Graphics { get; set; }

    public int Width => Graphics?.GraphicsDevice?.PresentationParameters.BackBufferWidth ?? AlefbaGame.DefaultWidth;
    public int Height => Graphics?.GraphicsDevice?.PresentationParameters.BackBufferHeight ?? AlefbaGame.DefaultHeight;
}
