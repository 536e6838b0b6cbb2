using Alefba.Desktop.Text;
using Alefba.Platform.Diagnostics;
using Alefba.Tests.Content;
using Alefba.TextAudio;
using HarfBuzzSharp;

namespace Alefba.Tests.Desktop;

/// <summary>
/// Our shaping and mark layout against HarfBuzz on the game's own font. HarfBuzz shapes the
/// written text; the game shapes with its letters file and lays the marks out with the anchors
/// its own font reader finds. Both must pick the same glyph for every letter and mark and put
/// every glyph within a pixel or two of the same place at the size the bubble draws words.
/// HarfBuzz runs without the font's optional features that the game does not draw: pair
/// kerning, the longer contextual letter forms, and the glyphs that fuse a shadda with its vowel
/// or a tatweel with its mark (the game stacks the two marks by their anchors instead).
/// </summary>
public class MarkPlacementTests
{
    private const float DrawnSize = 110f;
    private const float TolerancePx = 2f;

    private static readonly Lazy<(FontFace Face, byte[] Bytes)> Regular = new(() =>
    {
        var bytes = File.ReadAllBytes(Path.Combine(TestContent.AssetsRoot, FontLibrary.RegularPath));
        return (FontFace.Read(bytes), bytes);
    });

    public static TheoryData<string> MarkedWords => new()
    {
        "بَ", "بِ", "بُ", "بّ", "بْ", "بً",          // one letter with each mark
        "بَّ", "بِّ", "\u0628\u0651\u064E",        // a shadda and its vowel, typed in either order
        "با", "بَبا", "بابا", "آب", "آبِ",          // the long vowel and the carrier
        "مَداد", "سَبَد", "بادام", "کِتاب", "گُل", "پَر", "دَر",
        "اَنار", "اُردَک", "مُرغ", "خُرما", "سیب", "ماهی", "شیر",
        "نان", "تو", "بو", "بی", "بَبَبَ", "مَدرِسه", "دَست", "پا",
        "ـِ",                                       // a kasra written on a tatweel keeps it as its base
        "لَب", "بُلبُل", "گُلاب",
        "کُلاهِ", "اَ", "اِ", "اُ",
    };

    [Theory]
    [MemberData(nameof(MarkedWords))]
    public void Marks_sit_where_harfbuzz_puts_them(string word)
    {
        var (face, bytes) = Regular.Value;
        var display = RTL.Fix(word, TestContent.Tables, new DevLog());
        var ours = Visual(MarkedTextLayout.Lay(display, face));
        var reference = HarfBuzz(bytes, word);
        float px = face.Scale(DrawnSize);

        Assert.True(ours.Count == reference.Count,
            $"{word}: {ours.Count} glyphs, HarfBuzz {reference.Count}: ours {Show(ours)} / HarfBuzz {Show(reference)}");
        for (int i = 0; i < ours.Count; i++)
        {
            var (g, x, y) = ours[i];
            var (hg, hx, hy) = reference[i];
            Assert.True(g == hg, $"{word}: glyph {i} is {g}, HarfBuzz has {hg}: ours {Show(ours)} / HarfBuzz {Show(reference)}");
            float dx = Math.Abs(x - hx) * px, dy = Math.Abs(y - hy) * px;
            Assert.True(dx <= TolerancePx && dy <= TolerancePx,
                $"{word}: glyph {i} ({g}) is {dx:0.0} px across and {dy:0.0} px up or down from HarfBuzz: ours {Show(ours)} / HarfBuzz {Show(reference)}");
        }
    }

    [Fact]
    public void A_mark_moves_off_its_pen_position_onto_its_letter()
    {
        // Without anchors every mark would sit at its letter's origin (its left edge in drawing):
        // the table above would then fail. Here the fatha over a lone beh is well inside the letter.
        var (face, _) = Regular.Value;
        var layout = MarkedTextLayout.Lay(RTL.Fix("بَ", TestContent.Tables, new DevLog()), face);
        var beh = layout.Glyphs.Single(g => !g.IsMark);
        var fatha = layout.Glyphs.Single(g => g.IsMark);
        Assert.InRange(fatha.X - beh.X, face.Advance(beh.Glyph) * 0.2f, face.Advance(beh.Glyph) * 0.8f);
        Assert.True(face.Anchors.Lookups > 0);
        Assert.Equal(face.Advance(beh.Glyph), layout.Width);
    }

    [Fact]
    public void A_damaged_font_is_refused_with_a_reason_not_a_crash()
    {
        var bytes = (byte[])Regular.Value.Bytes.Clone();
        // Cut the file inside its positioning table: every offset beyond the cut is out of the file.
        var tables = Enumerable.Range(0, bytes[5]).Select(i => 12 + 16 * i)
            .First(e => System.Text.Encoding.ASCII.GetString(bytes, e, 4) == "GPOS");
        int gposOffset = (bytes[tables + 8] << 24) | (bytes[tables + 9] << 16) | (bytes[tables + 10] << 8) | bytes[tables + 11];
        var cut = bytes.AsSpan(0, gposOffset + 64).ToArray();
        Assert.Throws<FontFormatException>(() => FontFace.Read(cut));
        Assert.Throws<FontFormatException>(() => FontFace.Read(new byte[10]));
    }

    /// <summary>Our glyphs in HarfBuzz's order: each letter's marks just before it, last written first.</summary>
    private static List<(int Glyph, float X, float Y)> Visual(MarkedTextLayout layout)
    {
        var result = new List<(int, float, float)>();
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Length;)
        {
            int end = i + 1;
            while (end < glyphs.Length && glyphs[end].IsMark) end++;
            // A run of marks with no letter (a text that starts with a mark) keeps its order.
            int first = glyphs[i].IsMark ? i : i + 1;
            for (int k = end - 1; k >= first; k--) result.Add((glyphs[k].Glyph, glyphs[k].X, glyphs[k].Y));
            if (!glyphs[i].IsMark) result.Add((glyphs[i].Glyph, glyphs[i].X, glyphs[i].Y));
            i = end;
        }
        return result;
    }

    /// <summary>HarfBuzz's glyphs in drawing order, origins in font units, y down.</summary>
    private static List<(int Glyph, float X, float Y)> HarfBuzz(byte[] fontBytes, string word)
    {
        using var blob = Blob.FromStream(new MemoryStream(fontBytes));
        using var face = new Face(blob, 0);
        using var font = new HarfBuzzSharp.Font(face);
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(word);
        buffer.Direction = Direction.RightToLeft;
        buffer.Script = Script.Arabic;
        buffer.Language = new Language("fa");
        var off = new[] { "kern", "calt", "liga", "ccmp" }.Select(t => new Feature(Tag.Parse(t), 0, 0, uint.MaxValue)).ToArray();
        font.Shape(buffer, off);
        var infos = buffer.GlyphInfos;
        var positions = buffer.GlyphPositions;
        var result = new List<(int, float, float)>();
        float pen = 0;
        for (int i = 0; i < infos.Length; i++)
        {
            result.Add(((int)infos[i].Codepoint, pen + positions[i].XOffset, -positions[i].YOffset));
            pen += positions[i].XAdvance;
        }
        return result;
    }

    private static string Show(List<(int Glyph, float X, float Y)> glyphs) =>
        string.Join(" ", glyphs.Select(g => $"{g.Glyph}@({g.X:0},{g.Y:0})"));
}
