using System.Globalization;
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// Where pictures go and what was written. Paths are resource paths below assets/ ("Sprites/…"),
/// always with forward slashes; the file on disk adds ".png".
/// </summary>
public sealed class ArtContext
{
    private readonly BuilderContext _builder;
    private readonly Dictionary<string, float> _drawn;

    public ArtContext(BuilderContext builder, SKTypeface? bold, SKTypeface? regular)
    {
        _builder = builder;
        _drawn = DrawnSizes.Read(DrawnSizes.TablePath(builder));
        Bold = bold;
        Regular = regular;
    }

    public Manifest Manifest { get; } = new("art");

    /// <summary>Vazirmatn Bold, for the few pictures with Persian text; null when the font was not found.</summary>
    public SKTypeface? Bold { get; }
    public SKTypeface? Regular { get; }

    /// <summary>Every picture written in this run, for the contact sheet.</summary>
    public List<(string Path, SKBitmap Bitmap)> Written { get; } = new();

    public string AssetPath(string resourcePath) => _builder.Asset(resourcePath);

    /// <summary>Writes the whole surface as a PNG and records it.</summary>
    public void Save(Surface s, string resourcePath, string purpose)
    {
        var bmp = s.Snapshot();
        Write(bmp, resourcePath, $"{Num(s.WidthUnits)}×{Num(s.HeightUnits)}", purpose);
    }

    /// <summary>
    /// Writes the surface cropped to its visible pixels (plus a small margin) and returns the
    /// crop rectangle in units relative to the surface's origin, so callers can place the part.
    /// </summary>
    public SKRect SaveCropped(Surface s, string resourcePath, string purpose, bool record = true)
    {
        using var full = s.Snapshot();
        var bounds = Png.OpaqueBounds(full) ?? new SKRectI(0, 0, 2, 2);
        const int pad = 4;
        bounds = new SKRectI(Math.Max(0, bounds.Left - pad), Math.Max(0, bounds.Top - pad),
            Math.Min(full.Width, bounds.Right + pad), Math.Min(full.Height, bounds.Bottom + pad));
        // Even pixel sizes keep the unit size exact (two pixels per unit).
        if (bounds.Width % 2 == 1) bounds.Right = bounds.Right < full.Width ? bounds.Right + 1 : bounds.Right - 1;
        if (bounds.Height % 2 == 1) bounds.Bottom = bounds.Bottom < full.Height ? bounds.Bottom + 1 : bounds.Bottom - 1;
        var bmp = Png.Crop(full, bounds);
        float k = 1f / Surface.PxPerUnit;
        var rect = new SKRect(bounds.Left * k - s.OriginX, bounds.Top * k - s.OriginY,
            bounds.Right * k - s.OriginX, bounds.Bottom * k - s.OriginY);
        Write(bmp, resourcePath, $"{Num(rect.Width)}×{Num(rect.Height)}", purpose, record);
        return rect;
    }

    private void Write(SKBitmap bmp, string resourcePath, string size, string purpose, bool record = true)
    {
        string file = AssetPath(resourcePath + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var (fitted, ppu) = FitToDrawnSize(bmp, resourcePath);
        File.WriteAllBytes(file, Png.Encode(fitted));
        WriteDensity(resourcePath, ppu);
        if (!ReferenceEquals(fitted, bmp)) fitted.Dispose();
        if (record) Manifest.Add(resourcePath + ".png", size, purpose);
        lock (Written) Written.Add((resourcePath, bmp));
    }

    /// <summary>
    /// Pictures are drawn at two pixels per board unit; one that the game never draws that densely
    /// on a 1920×1080 window (Art/drawn-sizes.txt) is written at the density it is drawn with,
    /// rounded up to a quarter pixel per unit, and its sprite settings give the game that density.
    /// </summary>
    private (SKBitmap Bitmap, float Ppu) FitToDrawnSize(SKBitmap bmp, string resourcePath)
    {
        if (!_drawn.TryGetValue(resourcePath, out var density)) return (bmp, Surface.PxPerUnit);
        float ppu = Math.Clamp(MathF.Ceiling(density * 4) / 4, 0.25f, Surface.PxPerUnit);
        if (ppu >= Surface.PxPerUnit) return (bmp, Surface.PxPerUnit);
        int w = Math.Max(1, (int)MathF.Round(bmp.Width * ppu / Surface.PxPerUnit));
        int h = Math.Max(1, (int)MathF.Round(bmp.Height * ppu / Surface.PxPerUnit));
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var small = new SKBitmap(info);
        // Resampled premultiplied, so transparent edges do not bleed dark; stored straight again.
        using (var src = SKImage.FromBitmap(bmp))
        using (var canvas = new SKCanvas(small))
        using (var paint = new SKPaint())
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawImage(src, new SKRect(0, 0, w, h), new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        }
        return (small, w / (bmp.Width / Surface.PxPerUnit));
    }

    private void WriteDensity(string resourcePath, float ppu)
    {
        string side = AssetPath(resourcePath + ".sprite.json");
        if (ppu >= Surface.PxPerUnit)
        {
            if (File.Exists(side)) File.Delete(side);
            return;
        }
        File.WriteAllText(side, "{ \"ppu\": " + ppu.ToString("0.####", CultureInfo.InvariantCulture) + " }\n");
    }

    /// <summary>A picture for the contact sheet only; nothing is written under assets/.</summary>
    public void Preview(Surface s, string name)
    {
        var bmp = s.Snapshot();
        lock (Written) Written.Add((name, bmp));
    }

    public void WriteText(string resourcePath, string text, string size, string purpose)
    {
        string file = AssetPath(resourcePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text.Replace("\r\n", "\n"));
        Manifest.Add(resourcePath, size, purpose);
    }

    public static string Num(float v) => MathF.Round(v, 1).ToString("0.#", CultureInfo.InvariantCulture);
}
