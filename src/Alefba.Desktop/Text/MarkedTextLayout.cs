using System.Globalization;

namespace Alefba.Desktop.Text;

/// <summary>One glyph of a laid-out text: its pen origin from the text's origin, in font units, y down.</summary>
public readonly record struct PlacedGlyph(int CodePoint, int Glyph, float X, float Y, bool IsMark);

/// <summary>
/// Lays out display text that carries vowel marks. Display text is already in drawing order
/// (reversed), so the marks a letter carries come just before it: they are attached to the first
/// letter that follows them, in stacking order (<see cref="StackOrder"/>), and a second mark sits
/// on the first where the font says how. Letters advance the pen;
/// marks do not. A mark the font gives no place on its letter stays at the letter's origin, as a
/// text engine without anchors would leave it.
/// </summary>
public sealed class MarkedTextLayout
{
    private MarkedTextLayout(PlacedGlyph[] glyphs, float width)
    {
        Glyphs = glyphs;
        Width = width;
    }

    public PlacedGlyph[] Glyphs { get; }

    /// <summary>The sum of the letters' advances, in font units.</summary>
    public float Width { get; }

    /// <summary>A vowel mark, or any other mark that sits on the letter before it.</summary>
    public static bool IsMark(int codePoint) =>
        codePoint is >= 0x0300 and <= 0x10FFFF && CharUnicodeInfo.GetUnicodeCategory(codePoint) == UnicodeCategory.NonSpacingMark;

    public static bool HasMarks(string text)
    {
        foreach (char c in text)
            if (c >= 0x0300 && IsMark(c)) return true;
        return false;
    }

    public static MarkedTextLayout Lay(string displayText, FontFace face)
    {
        var glyphs = new List<PlacedGlyph>(displayText.Length);
        var pending = new List<int>(4);
        float pen = 0;
        foreach (var rune in displayText.EnumerateRunes())
        {
            int cp = rune.Value;
            if (IsMark(cp)) { pending.Add(cp); continue; }
            int glyph = face.Glyph(cp);
            glyphs.Add(new PlacedGlyph(cp, glyph, pen, 0, false));
            Attach(glyphs, pending, face, glyph, pen);
            pending.Clear();
            pen += face.Advance(glyph);
        }
        // Marks written before any letter have nothing to sit on.
        for (int i = pending.Count - 1; i >= 0; i--) glyphs.Add(new PlacedGlyph(pending[i], face.Glyph(pending[i]), pen, 0, true));
        return new MarkedTextLayout(glyphs.ToArray(), pen);
    }

    /// <summary>
    /// The order a letter's marks stack in, whatever order they were typed in: shadda first, on the
    /// letter, and a vowel after it on the shadda; the others in their Unicode order.
    /// </summary>
    public static int StackOrder(int mark) => mark switch
    {
        0x0651 => 27,
        >= 0x064B and <= 0x0650 => 28 + mark - 0x064B,
        0x0652 => 34,
        _ => 230,
    };

    private static void Attach(List<PlacedGlyph> glyphs, List<int> marks, FontFace face, int baseGlyph, float baseX)
    {
        if (marks.Count == 0) return;
        var anchors = face.Anchors;
        int previousMark = -1;
        float previousX = 0, previousY = 0;
        // Display order has them reversed; back to written order, then a stable sort into stacking order.
        marks.Reverse();
        for (int i = 1; i < marks.Count; i++)
        {
            int m = marks[i], k = i - 1;
            while (k >= 0 && StackOrder(marks[k]) > StackOrder(m)) { marks[k + 1] = marks[k]; k--; }
            marks[k + 1] = m;
        }
        for (int i = 0; i < marks.Count; i++)
        {
            int glyph = face.Glyph(marks[i]);
            float x = baseX, y = 0;
            if (previousMark >= 0 && anchors.TryToMark(glyph, previousMark, out var onMark))
            {
                x = previousX + onMark.X;
                y = previousY - onMark.Y;
            }
            else if (anchors.TryToBase(glyph, baseGlyph, out var onBase) || anchors.TryToLigature(glyph, baseGlyph, out onBase))
            {
                x = baseX + onBase.X;
                y = -onBase.Y;
            }
            glyphs.Add(new PlacedGlyph(marks[i], glyph, x, y, true));
            previousMark = glyph;
            previousX = x;
            previousY = y;
        }
    }
}
