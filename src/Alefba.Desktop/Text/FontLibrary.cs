using Alefba.Platform.Diagnostics;
using FontStashSharp;

namespace Alefba.Desktop.Text;

/// <summary>
/// The game's two faces (Vazirmatn Regular and Bold) loaded with FontStashSharp. Measuring and
/// drawing both ask this for the font at a size, so layout and pixels always agree.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string RegularPath = "Fonts/Vazirmatn-Regular.ttf";
    public const string BoldPath = "Fonts/Vazirmatn-Bold.ttf";

    private const float MinSize = 1f;
    private const float MaxSize = 512f;

    private readonly FontSystem _regular;
    private readonly FontSystem _bold;

    private FontLibrary(FontSystem regular, FontSystem bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>Loads both faces from the assets folder; null (and a log line) when the regular face is missing.</summary>
    public static FontLibrary? Load(string assetsRoot, DevLog log)
    {
        var regular = LoadFace(assetsRoot, RegularPath, log);
        if (regular == null) return null;
        var bold = LoadFace(assetsRoot, BoldPath, log);
        if (bold == null) log.Warning("Bold text is drawn with the regular face");
        return new FontLibrary(regular, bold ?? regular);
    }

    private static FontSystem? LoadFace(string assetsRoot, string path, DevLog log)
    {
        var full = Path.Combine(assetsRoot, path);
        try
        {
            var bytes = File.ReadAllBytes(full);
            var system = new FontSystem();
            system.AddFont(bytes);
            // A face with no usable glyphs fails here rather than on the first draw.
            system.GetFont(16).MeasureString("a");
            return system;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Font is missing: {path} ({e.Message})");
            return null;
        }
        catch (Exception e)
        {
            // The TrueType reader reports a broken file with assorted exception types.
            log.Error($"Font cannot be read: {path} ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// The pixel sizes glyphs are rasterised at. Every other size draws the next larger one
    /// scaled down (or the largest scaled up), so animated and resized texts reuse glyphs already
    /// on the atlas instead of rasterising a new set for every size they pass through. Steps of
    /// at most a quarter keep the scaled glyphs sharp.
    /// </summary>
    public static readonly float[] RasterSizes = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320];

    /// <summary>The raster size that draws <paramref name="sizePx"/>: the smallest at least as large, else the largest.</summary>
    public static float RasterSize(float sizePx)
    {
        foreach (var size in RasterSizes)
            if (size >= sizePx) return size;
        return RasterSizes[^1];
    }

    /// <summary>
    /// The font to draw <paramref name="sizePx"/> pixels with, and the scale that makes up the
    /// difference to its raster size.
    /// </summary>
    public (DynamicSpriteFont Font, float Scale) Get(float sizePx, bool bold)
    {
        float clamped = Math.Clamp(sizePx, MinSize, MaxSize);
        float raster = RasterSize(clamped);
        var font = (bold ? _bold : _regular).GetFont(raster);
        return (font, clamped / raster);
    }

    public void Dispose()
    {
        _regular.Dispose();
        if (!ReferenceEquals(_bold, _regular)) _bold.Dispose();
    }
}
