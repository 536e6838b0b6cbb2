using System.Numerics;

namespace Alefba.Platform.Drawing;

/// <summary>
/// A rectangle of a texture with a pivot and a density. Art is drawn at twice the board's size,
/// so <see cref="PixelsPerUnit"/> is 2 for authored pictures: a 300 px picture is 150 board units.
/// </summary>
public sealed class Sprite
{
    public ITexture Texture { get; }
    public string name { get; }
    /// <summary>Source rectangle in texture pixels (x, y from the top-left, width, height).</summary>
    public RectInt rect { get; }
    /// <summary>Pivot in [0,1] of the rectangle, (0,0) bottom-left.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Nine-slice borders in pixels: left, bottom, right, top. Zero = not sliced.</summary>
    public Vector4 Border { get; }

    public Sprite(ITexture texture, string name, RectInt rect, Vector2 pivot, float pixelsPerUnit = 2f, Vector4 border = default)
    {
        this.Texture = texture;
        this.name = name;
        this.rect = rect;
        this.Pivot = pivot;
        this.PixelsPerUnit = pixelsPerUnit <= 0 ? 1 : pixelsPerUnit;
        this.Border = border;
    }

    public static Sprite Whole(ITexture texture, string name, float pixelsPerUnit = 2f) =>
        new(texture, name, new RectInt(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>Natural size in board units.</summary>
    public Vector2 size => new(rect.Width / PixelsPerUnit, rect.Height / PixelsPerUnit);
    public bool IsSliced => Border != Vector4.Zero;
}

public readonly record struct RectInt(int x, int y, int Width, int Height);
