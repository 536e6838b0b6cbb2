namespace Alefba.Desktop.Text;

/// <summary>
/// What the layout of marked text needs from a font file: the glyph of each character, its
/// advance, the vertical extent that sets the pixel scale, and where marks attach. Read once per
/// face with our own bounds-checked reader; the rasteriser never sees these numbers.
/// </summary>
public sealed class FontFace
{
    private readonly Dictionary<int, int> _glyphs;
    private readonly int[] _advances;

    private FontFace(Dictionary<int, int> glyphs, int[] advances, int ascent, int descent, int unitsPerEm, MarkAnchors anchors)
    {
        _glyphs = glyphs;
        _advances = advances;
        Ascent = ascent;
        Descent = descent;
        UnitsPerEm = unitsPerEm;
        Anchors = anchors;
    }

    public int Ascent { get; }
    public int Descent { get; }
    public int UnitsPerEm { get; }
    public MarkAnchors Anchors { get; }

    /// <summary>
    /// Pixels per font unit for a text of <paramref name="sizePx"/>: the rasteriser fits ascent to
    /// descent into the pixel size, so the layout must scale the same way to land on its glyphs.
    /// </summary>
    public float Scale(float sizePx) => sizePx / Math.Max(1, Ascent - Descent);

    /// <summary>The glyph id of a character, 0 (the missing glyph) when the font has none.</summary>
    public int Glyph(int codePoint) => _glyphs.TryGetValue(codePoint, out int g) ? g : 0;

    public int Advance(int glyph) =>
        _advances.Length == 0 ? 0 : _advances[glyph < _advances.Length ? glyph : _advances.Length - 1];

    /// <summary>Reads the face; throws <see cref="FontFormatException"/> for a file whose tables do not hold together.</summary>
    public static FontFace Read(byte[] font)
    {
        try
        {
            var tables = FontTables.Read(font);
            int head = Need(tables, "head"), hhea = Need(tables, "hhea"), hmtx = Need(tables, "hmtx"), maxp = Need(tables, "maxp");
            int unitsPerEm = tables.U16(head + 18);
            int ascent = tables.S16(hhea + 4), descent = tables.S16(hhea + 6);
            int metrics = tables.U16(hhea + 34);
            int glyphCount = tables.U16(maxp + 4);
            var advances = new int[Math.Max(metrics, Math.Min(glyphCount, 65535))];
            for (int i = 0; i < metrics; i++) advances[i] = tables.U16(hmtx + 4 * i);
            // Glyphs past the metrics list share the last advance.
            for (int i = metrics; i < advances.Length; i++) advances[i] = metrics > 0 ? advances[metrics - 1] : 0;
            return new FontFace(CharacterMap(tables), advances, ascent, descent, unitsPerEm, MarkAnchors.Read(tables));
        }
        catch (OverflowException) { throw new FontFormatException("an offset in the font overflows"); }
    }

    private static int Need(FontTables tables, string tag) =>
        tables.Table(tag) is >= 0 and var at ? at : throw new FontFormatException($"the font lacks its '{tag}' table");

    /// <summary>The Unicode character map: a full-range (format 12) table when there is one, else the basic-plane (format 4) one.</summary>
    private static Dictionary<int, int> CharacterMap(FontTables font)
    {
        int cmap = Need(font, "cmap");
        int count = font.U16(cmap + 2);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = font.U16(record), encoding = font.U16(record + 2);
            int sub = cmap + checked((int)font.U32(record + 4));
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int format = font.U16(sub);
            if (format == 12 && bestFormat != 12) { best = sub; bestFormat = 12; }
            else if (format == 4 && bestFormat == 0) { best = sub; bestFormat = 4; }
        }
        var map = new Dictionary<int, int>();
        if (best < 0) return map;
        if (bestFormat == 12)
        {
            uint groups = font.U32(best + 12);
            if (groups > 200_000) throw new FontFormatException("the character map is too large");
            for (int i = 0; i < groups; i++)
            {
                int g = best + 16 + 12 * i;
                uint start = font.U32(g), end = font.U32(g + 4), glyph = font.U32(g + 8);
                if (end < start || end > 0x10FFFF || end - start > 0x10000) throw new FontFormatException("a character map range is out of bounds");
                for (uint c = start; c <= end; c++) map[(int)c] = (int)(glyph + c - start);
            }
            return map;
        }
        int segments = font.U16(best + 6) / 2;
        int ends = best + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = font.U16(ends + 2 * s), start = font.U16(starts + 2 * s);
            int delta = font.S16(deltas + 2 * s), rangeOffset = font.U16(ranges + 2 * s);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    glyph = font.U16(ranges + 2 * s + rangeOffset + 2 * (c - start));
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) map[c] = glyph;
            }
        }
        return map;
    }
}
