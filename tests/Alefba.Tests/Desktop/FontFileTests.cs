/*
 * Runs the font loading path on the real assets and on damaged copies of them. A damaged case
 * builds a temporary root whose Fonts folder holds both face files, loads it through
 * FontLibrary.Load, and reads the outcome from the returned library and from the one line caught
 * by a CaptureLogSink. One bad face leaves the other in use; two leave no library at all.
 * FontFileCheck.Problem is also asked directly, where null means the bytes are acceptable.
 */
using Alefba.Desktop.Text;
using Alefba.Platform.Diagnostics;
using Alefba.Tests.Content;
using Alefba.Tests.Storage;

namespace Alefba.Tests.Desktop;

/// <summary>The bundled faces measure any text the game can hold, and a damaged face is refused before the native reader sees it.</summary>
public class FontFileTests
{
    // A loop rather than theory rows: xunit carries row texts as UTF-8, which turns a lone
    // surrogate into U+FFFD before the test sees it.
    [Fact]
    public void Text_the_face_lacks_measures_without_throwing()
    {
        var log = new DevLog();
        using var fonts = FontLibrary.Load(TestContent.AssetsRoot, log);
        Assert.NotNull(fonts);
        var service = new FontStashFontService(fonts!);
        foreach (var text in new[]
        {
            "\U0001F600",             // an emoji the face lacks, as one pair
            "ب\U0001F600ب",
            "\uD83D",                 // a lone high surrogate
            "a\uDE00b",               // a lone low surrogate
            "\uDE00\uD83D\uFE91",     // a pair reversed unit by unit
            "\0x\u200F",
        })
        {
            var size = service.Measure(text, 40, bold: false);
            // A width of zero is accepted, since a face may have nothing to draw for a text. NaN
            // fails the first comparison and infinity the second.
            Assert.True(size.X >= 0 && float.IsFinite(size.X), text);
        }
    }

    private static byte[] Regular => File.ReadAllBytes(Path.Combine(TestContent.AssetsRoot, FontLibrary.RegularPath));

    /// <summary>
    /// The two cuts keep the true start of the regular face, so looking at the leading bytes alone
    /// would not tell them from a whole file. The last row has a TrueType version followed by a
    /// table count of zero.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "empty", [] },
        { "a picture's bytes", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52] },
        { "text", "this is not a font, it is a note"u8.ToArray() },
        { "cut after the directory", Regular[..300] },
        { "cut to nine tenths", Regular[..(Regular.Length * 9 / 10)] },
        { "a header with no tables", [0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_face_is_refused_before_the_reader_sees_it_and_the_other_face_draws(string what, byte[] bytes)
    {
        Assert.NotNull(FontFileCheck.Problem(bytes));
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("Fonts"));
        File.WriteAllBytes(folder.File(FontLibrary.RegularPath), bytes);
        File.Copy(Path.Combine(TestContent.AssetsRoot, FontLibrary.BoldPath), folder.File(FontLibrary.BoldPath));
        var log = new DevLog();
        var lines = new CaptureLogSink();
        // The sink has to be attached before Load, which writes the line while it reads the faces.
        log.AddSink(lines);

        using var fonts = FontLibrary.Load(folder.Path, log);
        Assert.NotNull(fonts);
        // Regular text is asked for while only the bold file is intact, so a positive width shows
        // that the bold face took over.
        Assert.True(new FontStashFontService(fonts!).Measure("سلام", 40, bold: false).X > 0, what);
        var line = Assert.Single(lines.Lines);
        Assert.StartsWith("Font cannot be read: " + FontLibrary.RegularPath, line);
        Assert.EndsWith("regular text is drawn with the bold face", line);
    }

    [Fact]
    public void With_both_faces_damaged_there_is_no_font_and_one_line_says_so()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("Fonts"));
        File.WriteAllBytes(folder.File(FontLibrary.RegularPath), Regular[..5000]);
        File.WriteAllText(folder.File(FontLibrary.BoldPath), "not a font");
        var log = new DevLog();
        var lines = new CaptureLogSink();
        log.AddSink(lines);
        Assert.Null(FontLibrary.Load(folder.Path, log));
        Assert.Contains("no font can be read: the game draws no text", Assert.Single(lines.Lines));
    }

    [Fact]
    public void The_bundled_faces_pass_the_check()
    {
        // Counterpart of the damaged cases: a check that refused everything would satisfy their
        // first assertion, so the real faces must give null.
        Assert.Null(FontFileCheck.Problem(Regular));
        Assert.Null(FontFileCheck.Problem(File.ReadAllBytes(Path.Combine(TestContent.AssetsRoot, FontLibrary.BoldPath))));
    }
}
