namespace Alefba.Platform.Drawing;

/// <summary>A piece of text with one size and colour. Size and colour are null where the text's own apply.</summary>
public readonly record struct TextRun(string Text, float? Size, Color? Color, int Line);

/// <summary>
/// Parses the two tags the game writes, <c>&lt;size=N&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c>
/// (with their closing tags, nestable), and splits lines. Anything else, including a malformed
/// tag, stays as literal text, so a stray '&lt;' in content is shown, not lost.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text, bool rich = true)
    {
        var runs = new List<TextRun>();
        var sizes = new Stack<float>();
        var colors = new Stack<Color>();
        var sb = new System.Text.StringBuilder();
        int line = 0;

        void FlushRun()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), sizes.Count > 0 ? sizes.Peek() : null, colors.Count > 0 ? colors.Peek() : null, line));
            sb.Clear();
        }

        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '\n') { FlushRun(); line++; continue; }
            if (ch == '\r') continue;
            if (rich && ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (TryTag(tag, sizes, colors, FlushRun)) { i = close; continue; }
                }
            }
            sb.Append(ch);
        }
        FlushRun();
        return runs;
    }

    private static bool TryTag(ReadOnlySpan<char> tag, Stack<float> sizes, Stack<Color> colors, Action flush)
    {
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            if (!float.TryParse(tag[5..].Trim('"'), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float s) || s <= 0 || s > 1000)
                return false;
            flush(); sizes.Push(s); return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            if (!Color.TryParseHex(tag[6..].Trim('"'), out var c)) return false;
            flush(); colors.Push(c); return true;
        }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (sizes.Count == 0) return false;
            flush(); sizes.Pop(); return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count == 0) return false;
            flush(); colors.Pop(); return true;
        }
        return false;
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.Text));
}
