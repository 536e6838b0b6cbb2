namespace Alefba.Platform.Hosting;

/// <summary>The size of the window (or the headless frame) in pixels.</summary>
public interface IDisplay
{
    int Width { get; }
    int Height { get; }
}

public sealed class FixedDisplay(int width, int height) : IDisplay
{
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;
}
