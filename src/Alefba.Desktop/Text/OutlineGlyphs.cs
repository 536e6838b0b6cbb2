using FontStashSharp;

namespace Alefba.Desktop.Text;

/// <summary>
/// Glyphs for text outlines. A glyph asked for with FontStashSharp's stroked effect is made here
/// as the glyph's silhouette grown by the stroke's width, in white, so that it takes the
/// outline's colour when drawn: an outlined text is this one draw behind the text's own, instead
/// of the text drawn again at a ring of offsets. Every other glyph is made as FontStashSharp
/// makes it.
/// </summary>
public static class OutlineGlyphs
{
    /// <summary>The widest stroke, in raster pixels; wider outlines are drawn at this width.</summary>
    public const int MaxStroke = 7;

    private static readonly (int Dx, int Dy, float Weight)[]?[] Kernels = new (int, int, float)[]?[MaxStroke + 1];

    /// <summary>The stroke, in pixels of the glyph's raster size, that draws an outline <paramref name="outlinePx"/> wide at <paramref name="scale"/>.</summary>
    public static int StrokeFor(float outlinePx, float scale)
    {
        if (!(outlinePx > 0) || !(scale > 0)) return 0;
        return Math.Clamp((int)MathF.Round(outlinePx / scale), 1, MaxStroke);
    }

    /// <summary>FontStashSharp's glyph renderer: stroked glyphs grown, others as they are.</summary>
    public static void Render(byte[] input, byte[] output, GlyphRenderOptions options)
    {
        if (options.Effect != FontSystemEffect.Stroked || options.EffectAmount <= 0)
        {
            GlyphRenderers.Default(input, output, options);
            return;
        }
        Grow(input, output, options.Size.X, options.Size.Y, Math.Min(options.EffectAmount, MaxStroke));
    }

    /// <summary>
    /// <paramref name="input"/> holds the glyph's coverage, <paramref name="width"/> × <paramref name="height"/>
    /// with <paramref name="stroke"/> pixels of room on every side; <paramref name="output"/> gets
    /// premultiplied white whose alpha is the coverage within <paramref name="stroke"/> pixels
    /// (a round pen: full to the stroke, softened past it on the diagonals, so the edge is smooth).
    /// </summary>
    public static void Grow(ReadOnlySpan<byte> input, Span<byte> output, int width, int height, int stroke)
    {
        var kernel = Kernel(stroke);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float best = 0;
                foreach (var (dx, dy, weight) in kernel)
                {
                    int sx = x + dx, sy = y + dy;
                    if ((uint)sx >= (uint)width || (uint)sy >= (uint)height) continue;
                    float v = input[sy * width + sx] * weight;
                    if (v > best)
                    {
                        best = v;
                        if (best >= 255) break;
                    }
                }
                byte a = (byte)Math.Min(255, (int)(best + 0.5f));
                int o = (y * width + x) * 4;
                output[o] = output[o + 1] = output[o + 2] = output[o + 3] = a;
            }
    }

    /// <summary>The offsets within <paramref name="stroke"/> pixels, nearest first, each with its share of cover.</summary>
    private static (int Dx, int Dy, float Weight)[] Kernel(int stroke)
    {
        if (Kernels[stroke] is { } known) return known;
        var list = new List<(int, int, float)>();
        for (int dy = -stroke; dy <= stroke; dy++)
            for (int dx = -stroke; dx <= stroke; dx++)
            {
                float weight = Math.Clamp(stroke + 1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (weight > 0) list.Add((dx, dy, weight));
            }
        var kernel = list.OrderByDescending(k => k.Item3).ThenBy(k => k.Item1 * k.Item1 + k.Item2 * k.Item2).ToArray();
        Kernels[stroke] = kernel;
        return kernel;
    }
}
