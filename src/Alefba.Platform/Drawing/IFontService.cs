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
}

public sealed class ApproximateFontService : IFontService
{
    public Vector2 Measure(string text, float fontSize, bool bold) =>
        new(text.Length * fontSize * (bold ? 0.58f : 0.55f), fontSize * 1.25f);
}
