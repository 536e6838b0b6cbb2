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
        var runs = new List<TextRun>(1);
        // Most texts (a score, a name, a letter) are one plain line: one run of the string itself.
        if (text.AsSpan().IndexOfAny(rich ? "<\n\r" : "\n\r") < 0)
        {
            if (text.Length > 0) runs.Add(new TextRun(text, null, null, 0));
            return runs;
        }
        var state = new State(runs);
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '\n') { state.Flush(); state.Line++; continue; }
            if (ch == '\r') continue;
            if (rich && ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), state)) { i = close; continue; }
            }
            state.Text.Append(ch);
        }
        state.Flush();
        return runs;
    }

    private sealed class State(List<TextRun> runs)
    {
        public readonly System.Text.StringBuilder Text = new();
        public readonly Stack<float> Sizes = new();
        public readonly Stack<Color> Colors = new();
        public int Line;

        public void Flush()
        {
            if (Text.Length == 0) return;
            runs.Add(new TextRun(Text.ToString(), Sizes.Count > 0 ? Sizes.Peek() : null, Colors.Count > 0 ? Colors.Peek() : null, Line));
            Text.Clear();
        }
    }

    private static bool TryTag(ReadOnlySpan<char> tag, State state)
    {
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            if (!float.TryParse(tag[5..].Trim('"'), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float s) || s <= 0 || s > 1000)
                return false;
            state.Flush(); state.Sizes.Push(s); return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            if (!Color.TryParseHex(tag[6..].Trim('"'), out var c)) return false;
            state.Flush(); state.Colors.Push(c); return true;
        }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (state.Sizes.Count == 0) return false;
            state.Flush(); state.Sizes.Pop(); return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (state.Colors.Count == 0) return false;
            state.Flush(); state.Colors.Pop(); return true;
        }
        return false;
    }
}
