namespace Alefba.Content;

/// <summary>A colour as four channels in 0..1, the way the level template gives stone and trail tints.</summary>
public readonly record struct LevelColor(float r, float g, float b, float A)
{
    public static readonly LevelColor White = new(1, 1, 1, 1);
}
