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

    private readonly FontFace? _regularFace;
    private readonly FontFace? _boldFace;
    private readonly Dictionary<(string, bool), MarkedTextLayout> _layouts = new();

    private FontLibrary(FontSystem regular, FontSystem bold, FontFace? regularFace, FontFace? boldFace)
    {
        _regular = regular;
        _bold = bold;
        _regularFace = regularFace;
        _boldFace = boldFace;
    }

    /// <summary>
    /// Loads both faces from the assets folder. A face that is missing or damaged is replaced by the
    /// other one; with neither, this is null and the game draws no text.
    /// </summary>
    public static FontLibrary? Load(string assetsRoot, DevLog log)
    {
        var regular = LoadFace(assetsRoot, RegularPath, out var regularProblem, out var regularFace);
        var bold = LoadFace(assetsRoot, BoldPath, out var boldProblem, out var boldFace);
        // One line per face that failed, saying what the game does instead.
        if (regular == null && bold == null)
        {
            log.Error($"{regularProblem}; {boldProblem}; no font can be read: the game draws no text");
            return null;
        }
        if (regular == null) log.Error($"{regularProblem}; regular text is drawn with the bold face");
        if (bold == null) log.Error($"{boldProblem}; bold text is drawn with the regular face");
        if (regular != null && regularFace == null || bold != null && boldFace == null)
            log.Warning("Font marks cannot be read: vowel marks are drawn where the pen stands, not on their letters");
        return new FontLibrary(regular ?? bold!, bold ?? regular!, regular != null ? regularFace : boldFace, bold != null ? boldFace : regularFace);
    }

    private static FontSystem? LoadFace(string assetsRoot, string path, out string problem, out FontFace? face)
    {
        problem = "";
        face = null;
        var full = Path.Combine(assetsRoot, path);
        try
        {
            var bytes = File.ReadAllBytes(full);
            // The TrueType reader trusts the file; a damaged one would take the process down.
            if (FontFileCheck.Problem(bytes) is { } found)
            {
                problem = $"Font cannot be read: {path} ({found})";
                return null;
            }
            var system = new FontSystem(new FontSystemSettings { GlyphRenderer = OutlineGlyphs.Render });
            system.AddFont(bytes);
            // A face with no usable glyphs fails here rather than on the first draw.
            system.GetFont(16).MeasureString("a");
            try { face = FontFace.Read(bytes); }
            catch (FontFormatException) { face = null; }
            return system;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Font is missing: {path} ({e.Message})";
            return null;
        }
        catch (Exception e)
        {
            // The TrueType reader reports a broken file with assorted exception types.
            problem = $"Font cannot be read: {path} ({e.Message})";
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
    public static float RasterSize(float sizePx) => RasterSizes[RasterIndex(sizePx)];

    /// <summary>The place on the ladder of <see cref="RasterSize"/>.</summary>
    public static int RasterIndex(float sizePx)
    {
        for (int i = 0; i < RasterSizes.Length; i++)
            if (RasterSizes[i] >= sizePx) return i;
        return RasterSizes.Length - 1;
    }

    /// <summary>Bytes of glyph atlas pages on the GPU, both faces.</summary>
    public long AtlasBytes
    {
        get
        {
            long bytes = 0;
            foreach (var atlas in _regular.Atlases) bytes += (long)atlas.Width * atlas.Height * 4;
            if (!ReferenceEquals(_bold, _regular))
                foreach (var atlas in _bold.Atlases) bytes += (long)atlas.Width * atlas.Height * 4;
            return bytes;
        }
    }

    /// <summary>What is on the atlas, what is waiting to be made, what each scene drew.</summary>
    public GlyphCache Glyphs { get; } = new() { LadderSizes = RasterSizes.Length };

    private GlyphWarmer? _warmer;

    /// <summary>Set once the window's device exists: glyphs can only be made after that.</summary>
    public Microsoft.Xna.Framework.Graphics.GraphicsDevice? Device
    {
        get => _warmer?.GraphicsDevice;
        set => _warmer = value == null ? null : new GlyphWarmer(value);
    }

    /// <summary>Queues the glyphs of <paramref name="text"/> for every raster size up to the one that draws <paramref name="sizePx"/>.</summary>
    public void Prepare(string text, float sizePx, bool bold)
    {
        if (text.Length == 0 || !(sizePx > 0)) return;
        Glyphs.Want(Alefba.Platform.Drawing.UnicodeText.ReplaceLoneSurrogates(text), RasterIndex(Math.Clamp(sizePx, MinSize, MaxSize)), bold);
    }

    /// <summary>The renderer is about to draw <paramref name="text"/> at <paramref name="sizePx"/> (its outline's glyphs when <paramref name="stroke"/> is not 0).</summary>
    public void NoteDrawn(string text, float sizePx, bool bold, int stroke = 0) =>
        Glyphs.NoteDrawn(text, RasterIndex(Math.Clamp(sizePx, MinSize, MaxSize)), sizePx, bold, stroke);

    /// <summary>Makes queued glyphs until <paramref name="budget"/> is spent; main thread, once the device exists.</summary>
    public void MakeQueued(TimeSpan budget)
    {
        // Called every frame: with nothing queued it allocates nothing.
        if (_warmer == null || Glyphs.Pending == 0) return;
        Glyphs.MakeQueued(budget, _make ??= MakeGlyph);
    }

    private Action<int>? _make;

    private void MakeGlyph(int key)
    {
        if (_warmer is not { } warmer) return;
        var (cp, size, bold) = GlyphCache.Split(key);
        int stroke = GlyphCache.StrokeOf(key);
        (bold ? _bold : _regular).GetFont(RasterSizes[size]).DrawText(warmer, char.ConvertFromUtf32(cp), Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Color.White,
            effect: stroke > 0 ? FontSystemEffect.Stroked : FontSystemEffect.None, effectAmount: stroke);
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

    /// <summary>
    /// The layout of a display text with vowel marks, in font units, and the face it was laid out
    /// with; null when the face's tables could not be read. Layouts are kept, since the same
    /// stone and bubble texts are drawn every frame; the store is emptied when it grows large.
    /// </summary>
    public (MarkedTextLayout Layout, FontFace Face)? Marked(string text, bool bold)
    {
        var face = bold ? _boldFace : _regularFace;
        if (face == null) return null;
        if (!_layouts.TryGetValue((text, bold), out var layout))
        {
            if (_layouts.Count >= 1024) _layouts.Clear();
            _layouts[(text, bold)] = layout = MarkedTextLayout.Lay(text, face);
        }
        return (layout, face);
    }

    private readonly Dictionary<int, string> _glyphTexts = new();

    /// <summary>One character as a string, made once: marked text is drawn glyph by glyph.</summary>
    public string GlyphText(int codePoint)
    {
        if (!_glyphTexts.TryGetValue(codePoint, out var text)) _glyphTexts[codePoint] = text = char.ConvertFromUtf32(codePoint);
        return text;
    }

    public void Dispose()
    {
        _regular.Dispose();
        if (!ReferenceEquals(_bold, _regular)) _bold.Dispose();
    }
}
