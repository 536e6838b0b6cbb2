using System.Numerics;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;

namespace Alefba.Platform.Drawing;

/// <summary>Something drawn: an image, a text, particles. Drawn in tree order; the last drawn is on top.</summary>
public abstract class Graphic : Component
{
    public Color color { get; set; } = Color.White;
    /// <summary>Whether pointer hits stop at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The local rectangle used for drawing and hit tests.</summary>
    public virtual (float x, float y, float w, float h) LocalRect => Transform.rect;

    /// <summary>Appends this graphic's draw commands, with <paramref name="alpha"/> from the groups above it.</summary>
    internal abstract void Populate(DrawList list, in CameraView view, float alpha);

    /// <summary>True when the world point is inside the drawn rectangle.</summary>
    public virtual bool Contains(Vector2 worldPoint)
    {
        if (!Transform.TryInverseTransformPoint(worldPoint, out var local)) return false;
        var (x, y, w, h) = LocalRect;
        return local.X >= x && local.X <= x + w && local.Y >= y && local.Y <= y + h;
    }

    /// <summary>Fills the four draw-space corners of a local rectangle.</summary>
    protected void Corners(in CameraView view, float x, float y, float w, float h, ref DrawCommand cmd)
    {
        var m = Transform.LocalToWorld;
        cmd.P0 = view.WorldToDraw(Vector2.Transform(new Vector2(x, y + h), m));
        cmd.P1 = view.WorldToDraw(Vector2.Transform(new Vector2(x + w, y + h), m));
        cmd.P2 = view.WorldToDraw(Vector2.Transform(new Vector2(x + w, y), m));
        cmd.P3 = view.WorldToDraw(Vector2.Transform(new Vector2(x, y), m));
    }
}
