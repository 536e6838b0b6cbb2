/*
 * Turns Persian text in typed order into joined letter forms in drawing order, and paints it with
 * an optional outline. Shape picks each letter's form from its neighbours through the Forms table,
 * then reverses the whole string; Draw calls Shape itself before handing the text to Skia. Callers
 * therefore give Draw plain typed text: shaped forms are not keys of Forms, so a second pass would
 * keep them but flip their order back.
 */
using System.Text;
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// Just enough Persian shaping to letter a few pictures: contextual forms from the Unicode
/// presentation-form blocks, then reversed for left-to-right drawing (the same idea as the game's
/// RTL.Fix). Only the letters listed here are shaped; others pass through.
/// </summary>
public static class PersianText
{
    // letter → isolated, final, initial, medial (initial/medial 0 for letters that join only to the right)
    private static readonly Dictionary<char, int[]> Forms = new()
    {
        ['ء'] = new[] { 0xFE80, 0xFE80, 0, 0 },
        ['آ'] = new[] { 0xFE81, 0xFE82, 0, 0 },
        ['ا'] = new[] { 0xFE8D, 0xFE8E, 0, 0 },
        ['ب'] = new[] { 0xFE8F, 0xFE90, 0xFE91, 0xFE92 },
        ['پ'] = new[] { 0xFB56, 0xFB57, 0xFB58, 0xFB59 },
        ['ت'] = new[] { 0xFE95, 0xFE96, 0xFE97, 0xFE98 },
        ['ث'] = new[] { 0xFE99, 0xFE9A, 0xFE9B, 0xFE9C },
        ['ج'] = new[] { 0xFE9D, 0xFE9E, 0xFE9F, 0xFEA0 },
        ['چ'] = new[] { 0xFB7A, 0xFB7B, 0xFB7C, 0xFB7D },
        ['ح'] = new[] { 0xFEA1, 0xFEA2, 0xFEA3, 0xFEA4 },
        ['خ'] = new[] { 0xFEA5, 0xFEA6, 0xFEA7, 0xFEA8 },
        ['د'] = new[] { 0xFEA9, 0xFEAA, 0, 0 },
        ['ذ'] = new[] { 0xFEAB, 0xFEAC, 0, 0 },
        ['ر'] = new[] { 0xFEAD, 0xFEAE, 0, 0 },
        ['ز'] = new[] { 0xFEAF, 0xFEB0, 0, 0 },
        ['ژ'] = new[] { 0xFB8A, 0xFB8B, 0, 0 },
        ['س'] = new[] { 0xFEB1, 0xFEB2, 0xFEB3, 0xFEB4 },
        ['ش'] = new[] { 0xFEB5, 0xFEB6, 0xFEB7, 0xFEB8 },
        ['ص'] = new[] { 0xFEB9, 0xFEBA, 0xFEBB, 0xFEBC },
        ['ض'] = new[] { 0xFEBD, 0xFEBE, 0xFEBF, 0xFEC0 },
        ['ط'] = new[] { 0xFEC1, 0xFEC2, 0xFEC3, 0xFEC4 },
        ['ظ'] = new[] { 0xFEC5, 0xFEC6, 0xFEC7, 0xFEC8 },
        ['ع'] = new[] { 0xFEC9, 0xFECA, 0xFECB, 0xFECC },
        ['غ'] = new[] { 0xFECD, 0xFECE, 0xFECF, 0xFED0 },
        ['ف'] = new[] { 0xFED1, 0xFED2, 0xFED3, 0xFED4 },
        ['ق'] = new[] { 0xFED5, 0xFED6, 0xFED7, 0xFED8 },
        ['ک'] = new[] { 0xFB8E, 0xFB8F, 0xFB90, 0xFB91 },
        ['گ'] = new[] { 0xFB92, 0xFB93, 0xFB94, 0xFB95 },
        ['ل'] = new[] { 0xFEDD, 0xFEDE, 0xFEDF, 0xFEE0 },
        ['م'] = new[] { 0xFEE1, 0xFEE2, 0xFEE3, 0xFEE4 },
        ['ن'] = new[] { 0xFEE5, 0xFEE6, 0xFEE7, 0xFEE8 },
        ['و'] = new[] { 0xFEED, 0xFEEE, 0, 0 },
        ['ه'] = new[] { 0xFEE9, 0xFEEA, 0xFEEB, 0xFEEC },
        ['ی'] = new[] { 0xFBFC, 0xFBFD, 0xFBFE, 0xFBFF },
        ['ئ'] = new[] { 0xFE89, 0xFE8A, 0xFE8B, 0xFE8C },
    };

    /// <summary>
    /// A non-zero initial form marks a letter that connects to the one after it; alef or dal has 0
    /// there and breaks the join.
    /// </summary>
    private static bool JoinsNext(char c) => Forms.TryGetValue(c, out var f) && f[2] != 0;
    /// <summary>
    /// Hamza is in the table, yet it must not pull the letter before it into a joined form.
    /// </summary>
    private static bool Joins(char c) => Forms.ContainsKey(c) && c != 'ء';

    /// <summary>
    /// "بابا" becomes 0xFE91 0xFE8E 0xFE91 0xFE8E before the reversal: each alef takes its final
    /// form and, as it joins nothing after it, the next beh starts afresh.
    /// </summary>
    public static string Shape(string text)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (!Forms.TryGetValue(ch, out var f)) { sb.Append(ch); continue; }
            // Lam followed by alef becomes the lam-alef ligature.
            if (ch == 'ل' && i + 1 < text.Length && text[i + 1] == 'ا')
            {
                bool prevL = i > 0 && JoinsNext(text[i - 1]);
                // The ligature has its own pair of shapes: 0xFEFC when the letter before connects
                // to it, 0xFEFB when it stands free.
                sb.Append((char)(prevL ? 0xFEFC : 0xFEFB));
                // The alef is already part of the ligature, so it is skipped; the following letter
                // still finds it at i - 1 and stays unjoined.
                i++;
                continue;
            }
            bool prev = i > 0 && JoinsNext(text[i - 1]) && Joins(ch);
            bool next = i + 1 < text.Length && JoinsNext(ch) && Joins(text[i + 1]);
            // Slots 2 and 3 are read just when next is true, which requires JoinsNext(ch), so the
            // 0 entries never reach the output.
            int form = prev && next ? f[3] : prev ? f[1] : next ? f[2] : f[0];
            sb.Append((char)form);
        }
        var chars = sb.ToString().ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    /// <summary>Draws shaped text centred on (x, baseline y) with a coloured outline behind it.</summary>
    public static void Draw(SKCanvas c, SKTypeface face, string text, float x, float y, float size, SKColor fill, SKColor outline, float outlineW)
    {
        string shaped = Shape(text);
        using var font = new SKFont(face, size) { Subpixel = true };
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outlineW, Color = outline, StrokeJoin = SKStrokeJoin.Round };
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        // The stroke is centred on the glyph edge and the fill then covers its inner half, so a
        // width of 8 shows about 4 units. Skia draws a zero-width stroke as a hairline, hence the
        // check.
        if (outlineW > 0) c.DrawText(shaped, x, y, SKTextAlign.Center, font, stroke);
        c.DrawText(shaped, x, y, SKTextAlign.Center, font, paint);
    }
}
