using System.Numerics;

namespace Alefba.Platform.Drawing;

public enum DrawKind : byte
{
    /// <summary>A sprite (or a plain rectangle when <see cref="DrawCommand.Sprite"/> is null) in a quad.</summary>
    Quad,
    /// <summary>A sprite cut by a radial fill: see <see cref="DrawCommand.FillAmount"/> and origin.</summary>
    RadialQuad,
    /// <summary>A run of laid-out text.</summary>
    Text,
    /// <summary>Clip what follows to <see cref="DrawCommand.Clip"/> (screen pixels) until the matching pop.</summary>
    PushClip,
    PopClip,
}

/// <summary>
/// One thing to draw, in screen pixels (origin top-left, y down). The platform fills a
/// <see cref="DrawList"/> with these each frame; a backend only has to turn them into pixels.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Sprite? Sprite;
    /// <summary>Source rectangle in texture pixels (already cut for linear fills).</summary>
    public RectInt Source;
    /// <summary>Four corners in screen pixels: top-left, top-right, bottom-right, bottom-left.</summary>
    public Vector2 P0, P1, P2, P3;
    public Color Color;
    /// <summary>Radial fill: fraction shown, in [0,1].</summary>
    public float FillAmount;
    /// <summary>Radial fill: start angle in radians (0 = up), and direction.</summary>
    public float FillStartAngle;
    public bool FillClockwise;
    /// <summary>Text: the shaped string, font size in screen pixels, bold.</summary>
    public string? Text;
    public float FontSize;
    public bool Bold;
    /// <summary>Text: outline colour and width in screen pixels (0 = none).</summary>
    public Color OutlineColor;
    public float OutlineWidth;
    /// <summary>Clip rectangle in screen pixels (x, y, width, height).</summary>
    public Vector4 Clip;
}

/// <summary>A reusable list of draw commands; cleared, never shrunk, so a warm frame allocates nothing.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[1024];
    public int Count { get; private set; }

    public void Clear()
    {
        // Keep the array; drop references so textures and strings can be collected.
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public ref DrawCommand Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        return ref _items[Count++];
    }

    public ref DrawCommand this[int index] => ref _items[index];
    public ReadOnlySpan<DrawCommand> Span => _items.AsSpan(0, Count);
}
