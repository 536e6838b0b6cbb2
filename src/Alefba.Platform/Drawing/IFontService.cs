using System.Numerics;

namespace Alefba.Platform.Drawing;

/// <summary>
/// Measures text for layout. The desktop backend measures with the real font; headless runs use
/// <see cref="ApproximateFontService"/>, which is close enough for hit tests and layout.
/// </summary>
public interface IFontService
{
    /// <summary>Width and line height in pixels of <paramref name="text"/> at <paramref name="fontSize"/>.</summary>
    Vector2 Measure(string text, float fontSize, bool bold);

    /// <summary>
    /// Asks for the glyphs of <paramref name="text"/> to be made ready for drawing at any size up
    /// to <paramref name="fontSize"/> pixels (a text that pops in passes through the smaller
    /// ones), so that no frame of play has to make them. Nothing for a backend without glyphs.
    /// </summary>
    void Prepare(string text, float fontSize, bool bold) { }

    /// <summary>Glyphs asked for by <see cref="Prepare"/> that are not ready yet; a scene load waits for them.</summary>
    int Pending => 0;
}

public sealed class ApproximateFontService : IFontService
{
    public Vector2 Measure(string text, float fontSize, bool bold) =>
        new(Letters(text) * fontSize * (bold ? 0.58f : 0.55f), fontSize * 1.25f);

    // A vowel mark sits on its letter and takes no room of its own.
    private static int Letters(string text)
    {
        int count = 0;
        foreach (char c in text)
            if (System.Globalization.CharUnicodeInfo.GetUnicodeCategory(c) != System.Globalization.UnicodeCategory.NonSpacingMark) count++;
        return count;
    }
}
