using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// A picture being drawn, measured in board units. The pixels are twice the units
/// (<see cref="PxPerUnit"/>) so pictures stay sharp on screens larger than the 1920×1080 board.
/// The origin starts at the top-left corner with y pointing down; <see cref="Origin"/> moves it.
/// </summary>
public sealed class Surface : IDisposable
{
    public const float PxPerUnit = 2f;

    private readonly SKSurface _surface;

    public Surface(float widthUnits, float heightUnits)
    {
        WidthUnits = widthUnits;
        HeightUnits = heightUnits;
        int w = (int)MathF.Round(widthUnits * PxPerUnit), h = (int)MathF.Round(heightUnits * PxPerUnit);
        _surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("cannot create a drawing surface");
        Canvas = _surface.Canvas;
        Canvas.Clear(SKColors.Transparent);
        Canvas.Scale(PxPerUnit);
    }

    public float WidthUnits { get; }
    public float HeightUnits { get; }
    public SKCanvas Canvas { get; }

    /// <summary>Where unit (0, 0) sits, in units from the top-left corner (set once, before drawing).</summary>
    public Surface Origin(float x, float y)
    {
        OriginX = x;
        OriginY = y;
        Canvas.Translate(x, y);
        return this;
    }

    public float OriginX { get; private set; }
    public float OriginY { get; private set; }

    public SKBitmap Snapshot()
    {
        using var image = _surface.Snapshot();
        var bmp = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!image.ReadPixels(bmp.Info, bmp.GetPixels(), bmp.RowBytes, 0, 0))
            throw new InvalidOperationException("cannot read back the surface");
        return bmp;
    }

    public void Dispose() => _surface.Dispose();
}
