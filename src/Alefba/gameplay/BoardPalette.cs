using Alefba.Content;
using Color = Alefba.Platform.Drawing.Color;

namespace Alefba.Gameplay;

/// <summary>
/// The board's own stone colours, used where a level gives none (a colour left fully transparent
/// in the level record means the level did not set it).
/// </summary>
public static class BoardPalette
{
    public static readonly Color BodyDefault = new(1f, 0.96f, 0.86f);
    public static readonly Color BodySelected = new(1f, 0.9f, 0.45f);
    public static readonly Color OutlineDefault = new(0.52f, 0.42f, 0.86f);
    public static readonly Color OutlineSelected = new(1f, 0.52f, 0.18f);
    public static readonly Color Trail = new(1f, 0.85f, 0.35f);

    public static Color Resolve(LevelColor? color, Color fallback) =>
        color is { } c && (c.A > 0 || c.r > 0 || c.g > 0 || c.b > 0) ? new Color(c.r, c.g, c.b, c.A) : fallback;
}
