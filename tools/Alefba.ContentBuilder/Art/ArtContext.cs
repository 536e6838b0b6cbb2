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

    public ArtContext(BuilderContext builder, SKTypeface? bold, SKTypeface? regular)
    {
        _builder = builder;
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
        File.WriteAllBytes(file, Png.Encode(bmp));
        if (record) Manifest.Add(resourcePath + ".png", size, purpose);
        lock (Written) Written.Add((resourcePath, bmp));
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
