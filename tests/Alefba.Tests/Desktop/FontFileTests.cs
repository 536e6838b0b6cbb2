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
            Assert.True(size.X >= 0 && float.IsFinite(size.X), text);
        }
    }
}
