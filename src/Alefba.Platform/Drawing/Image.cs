using System.Numerics;
using Alefba.Platform.Cameras;

namespace Alefba.Platform.Drawing;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite (or a flat colour) in the object's rectangle. Without a rectangle size the sprite's
/// own size is used. Filled images show a fraction: cut from one side (horizontal, vertical) or
/// swept around the centre (radial), from <see cref="FillOrigin"/>.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;
    /// <summary>Fraction shown, 0..1.</summary>
    public float fillAmount { get; set; } = 1f;
    public bool FillClockwise { get; set; } = true;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }
    public bool PreserveAspect { get; set; }

    public override (float x, float y, float w, float h) LocalRect
    {
        get
        {
            var size = Transform.SizeDelta;
            if (size == Vector2.Zero && Sprite != null) size = Sprite.size;
            var p = Transform.Pivot;
            float x = -p.X * size.X, y = -p.Y * size.Y, w = size.X, h = size.Y;
            if (PreserveAspect && Sprite != null && w > 0 && h > 0)
            {
                float sa = Sprite.rect.Width / (float)Sprite.rect.Height;
                if (w / h > sa) { float nw = h * sa; x += (w - nw) * p.X; w = nw; }
                else { float nh = w / sa; y += (h - nh) * p.Y; h = nh; }
            }
            return (x, y, w, h);
        }
    }

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize() { if (Sprite != null) Transform.SizeDelta = Sprite.size; }

    internal override void Populate(DrawList list, in CameraView view, float alpha)
    {
        var (x, y, w, h) = LocalRect;
        if (w <= 0 || h <= 0) return;
        var c = color;
        c = c with { A = c.A * alpha };
        if (c.A <= 0.001f) return;
        var src = Sprite?.rect ?? default;

        if (type == ImageType.Filled)
        {
            float f = Math.Clamp(fillAmount, 0f, 1f);
            if (f <= 0) return;
            if (fillMethod == FillMethod.Radial360)
            {
                ref var r = ref list.Add();
                r.Kind = f >= 1 ? DrawKind.Quad : DrawKind.RadialQuad;
                r.Sprite = Sprite; r.Source = src; r.Color = c;
                r.FillAmount = f; r.FillClockwise = FillClockwise;
                r.FillStartAngle = (FillOrigin & 3) switch { 0 => MathF.PI, 1 => MathF.PI / 2, 2 => 0f, _ => -MathF.PI / 2 };
                Corners(view, x, y, w, h, ref r);
                return;
            }
            if (fillMethod == FillMethod.Horizontal)
            {
                float nw = w * f;
                int sw = (int)MathF.Round(src.Width * f);
                if (FillOrigin == 1) { x += w - nw; src = src with { x = src.x + src.Width - sw, Width = sw }; }
                else src = src with { Width = sw };
                w = nw;
            }
            else
            {
                float nh = h * f;
                int sh = (int)MathF.Round(src.Height * f);
                // Texture rows run top-down, the rectangle bottom-up.
                if (FillOrigin == 1) { y += h - nh; src = src with { Height = sh }; }
                else src = src with { y = src.y + src.Height - sh, Height = sh };
                h = nh;
            }
        }

        if (type == ImageType.Sliced && Sprite is { IsSliced: true })
        {
            EmitSliced(list, view, x, y, w, h, c);
            return;
        }

        ref var cmd = ref list.Add();
        cmd.Kind = DrawKind.Quad;
        cmd.Sprite = Sprite; cmd.Source = src; cmd.Color = c;
        Corners(view, x, y, w, h, ref cmd);
    }

    private void EmitSliced(DrawList list, in CameraView view, float x, float y, float w, float h, Color c)
    {
        var s = Sprite!;
        var b = s.Border; // left, bottom, right, top in pixels
        float ppu = s.PixelsPerUnit;
        float l = b.X / ppu, bo = b.Y / ppu, r = b.Z / ppu, t = b.W / ppu;
        // Shrink borders proportionally when the rectangle is smaller than they are.
        float kx = l + r > w ? w / (l + r) : 1f, ky = bo + t > h ? h / (bo + t) : 1f;
        l *= kx; r *= kx; bo *= ky; t *= ky;
        Span<float> xs = [x, x + l, x + w - r, x + w];
        Span<float> ys = [y, y + bo, y + h - t, y + h];
        var sr = s.rect;
        Span<int> sxs = [sr.x, sr.x + (int)b.X, sr.x + sr.Width - (int)b.Z, sr.x + sr.Width];
        // Texture y grows downward: the bottom row of the rectangle is the last rows of the texture.
        Span<int> sys = [sr.y + sr.Height, sr.y + sr.Height - (int)b.Y, sr.y + (int)b.W, sr.y];
        for (int iy = 0; iy < 3; iy++)
            for (int ix = 0; ix < 3; ix++)
            {
                float qw = xs[ix + 1] - xs[ix], qh = ys[iy + 1] - ys[iy];
                int sw = sxs[ix + 1] - sxs[ix], sh = sys[iy] - sys[iy + 1];
                if (qw <= 0 || qh <= 0 || sw <= 0 || sh <= 0) continue;
                ref var cmd = ref list.Add();
                cmd.Kind = DrawKind.Quad;
                cmd.Sprite = s;
                cmd.Source = new RectInt(sxs[ix], sys[iy + 1], sw, sh);
                cmd.Color = c;
                Corners(view, xs[ix], ys[iy], qw, qh, ref cmd);
            }
    }
}
