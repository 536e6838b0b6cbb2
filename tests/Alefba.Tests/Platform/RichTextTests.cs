/*
 * Checks how a text is split into runs by size tags, colour tags and line breaks. Each run is
 * flattened to a "text|size|colour|line" string, so a whole parse compares as one array.
 */
using Alefba.Platform.Drawing;

namespace Alefba.Tests.Platform;

public class RichTextTests
{
    /// <summary>
    /// Tags that are malformed, unpaired or unknown stay in the text as written, and so does every
    /// tag when rich is false.
    /// </summary>
    public static TheoryData<string, bool, string[]> Cases => new()
    {
        // text, rich, runs as "text|size|colour|line"
        { "", true, [] },
        { "۱۲۳", true, ["۱۲۳|||0"] },
        { "a\nb", true, ["a|||0", "b|||1"] },
        { "a\r\nb", false, ["a|||0", "b|||1"] },
        { "<size=40>x</size>y", true, ["x|40||0", "y|||0"] },
        { "<color=#FF0000><size=20>x</size></color>", true, ["x|20|#FF0000|0"] },
        { "<size=40>x</size>", false, ["<size=40>x</size>|||0"] },
        { "a < b", true, ["a < b|||0"] },
        { "<size=abc>x</size>", true, ["<size=abc>x</size>|||0"] },
        { "</color>x<b>", true, ["</color>x<b>|||0"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Tags_and_lines_split_a_text_into_runs(string text, bool rich, string[] expected)
    {
        var runs = RichText.Parse(text, rich);
        // A size or colour that no tag has set is null and prints as nothing, hence "x|40||0".
        Assert.Equal(expected, runs.Select(r => $"{r.Text}|{r.Size}|{(r.Color is { } c ? Hex(c) : "")}|{r.Line}"));
    }

    [Fact]
    public void A_plain_line_is_one_run_of_the_same_string()
    {
        var text = "سلام";
        // Same demands the very instance, so a plain line costs no string copy.
        Assert.Same(text, RichText.Parse(text).Single().Text);
    }

    private static string Hex(Color c) => $"#{(int)MathF.Round(c.r * 255):X2}{(int)MathF.Round(c.g * 255):X2}{(int)MathF.Round(c.b * 255):X2}";
}
