using System.Numerics;
using Alefba.Platform.Drawing;

namespace Alefba.Desktop.Text;

/// <summary>Measures text with the same FontStashSharp fonts the renderer draws with.</summary>
public sealed class FontStashFontService(FontLibrary fonts) : IFontService
{
    public Vector2 Measure(string text, float fontSize, bool bold)
    {
        if (fontSize <= 0) return Vector2.Zero;
        var (font, scale) = fonts.Get(fontSize, bold);
        text = UnicodeText.ReplaceLoneSurrogates(text);
        // Marked text is laid out by our own layout, so it is measured by it too.
        if (MarkedTextLayout.HasMarks(text) && fonts.Marked(text, bold) is { } marked)
            return new Vector2(marked.Layout.Width * marked.Face.Scale(fontSize), font.LineHeight * scale);
        float width = text.Length == 0 ? 0 : font.MeasureString(text).X * scale;
        return new Vector2(width, font.LineHeight * scale);
    }

    public void Prepare(string text, float fontSize, bool bold) => fonts.Prepare(text, fontSize, bold);

    public int Pending => fonts.Device == null ? 0 : fonts.Glyphs.Pending;
}
