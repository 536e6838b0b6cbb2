/*
 * Immutable colour value whose operations each return a new colour and leave their operands alone.
 * Nothing checks the channel range on construction, so a caller passing values outside [0, 1] gets
 * them back unchanged.
 */
using System.Globalization;

namespace Alefba.Platform.Drawing;

/// <summary>Straight (not premultiplied) RGBA colour with float channels in [0, 1].</summary>
public readonly record struct Color(float r, float g, float b, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Blue = new(0, 0, 1, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f, 1);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Alpha multiplies like the other channels, so two half-transparent colours give 0.25, and
    /// White leaves the other operand as it was.
    /// </summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.A * y.A);

    public static Color Lerp(Color from, Color to, float t)
    {
        // Without the clamp, a t of 1.5 would overshoot the end colour and could push channels out
        // of range.
        t = Math.Clamp(t, 0f, 1f);
        return new(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t,
                   from.b + (to.b - from.b) * t, from.A + (to.A - from.A) * t);
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse leaves the caller with White.
        color = White;
        if (text.Length > 0 && text[0] == '#') text = text[1..];
        if (text.Length != 6 && text.Length != 8) return false;
        if (!uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        // Shifts six digits up and appends opaque alpha, so FF8000 becomes FF8000FF and both
        // lengths share the unpacking below.
        if (text.Length == 6) v = (v << 8) | 0xFF;
        color = new(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

}
