using System.Numerics;
using Alefba.Desktop.Text;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Drawing;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Alefba.Desktop.Rendering;

/// <summary>Turns the platform's draw commands into GPU triangles, in list order.</summary>
public sealed class DrawListRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly PrimitiveBatch _batch;
    private readonly FontLibrary? _fonts;
    private readonly DevLog _log;
    private readonly MonoGameTextureFactory? _textures;
    private readonly Texture2D _white;
    // Nested masks: each entry is already intersected with the ones outside it.
    private readonly List<XnaRectangle> _clips = new();
    private readonly VertexPositionColorTexture[] _fan = new VertexPositionColorTexture[RadialFill.MaxPoints];
    private readonly Vector2[] _fanPoints = new Vector2[RadialFill.MaxPoints];
    private bool _warnedForeignTexture;

    public DrawListRenderer(GraphicsDevice device, FontLibrary? fonts, DevLog log, MonoGameTextureFactory? textures = null)
    {
        _textures = textures;
        _device = device;
        _fonts = fonts;
        _log = log;
        _batch = new PrimitiveBatch(device);
        _white = new Texture2D(device, 1, 1);
        _white.SetData([XnaColor.White]);
    }

    /// <summary>GPU draw calls of the last <see cref="Draw"/>.</summary>
    public int DrawCalls => _batch.DrawCalls;

    /// <summary>Pixels the last <see cref="Draw"/> asked the GPU to fill.</summary>
    public double FilledPixels => _batch.FilledPixels;

    /// <summary>Whether the last <see cref="Draw"/> cleared the target (it does not when its back layer covers it).</summary>
    public bool Cleared { get; private set; }

    /// <summary>
    /// Draws the list into the current render target of <paramref name="width"/> × <paramref name="height"/>
    /// pixels over <paramref name="clear"/>. A list whose first picture is opaque and covers the
    /// whole target (a scene's back layer) needs no clear, and that picture is drawn without
    /// blending: under software GL each full-window blended layer is a large share of the frame.
    /// </summary>
    public void Draw(DrawList list, int width, int height, XnaColor clear)
    {
        _textures?.FrameDrawn();
        _batch.Begin(width, height);
        _clips.Clear();
        var full = new XnaRectangle(0, 0, width, height);
        var commands = list.Span;
        int start = 0;
        Cleared = !(commands.Length > 0 && CoversOpaque(commands[0], width, height));
        if (Cleared) _device.Clear(clear);
        else
        {
            _batch.SetOpaque(true);
            DrawQuad(commands[0]);
            _batch.SetOpaque(false);
            start = 1;
        }
        for (int i = start; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case DrawKind.Quad: DrawQuad(c); break;
                case DrawKind.RadialQuad: DrawRadial(c); break;
                case DrawKind.Text: DrawText(c); break;
                case DrawKind.PushClip:
                    {
                        var outer = _clips.Count == 0 ? full : _clips[^1];
                        var rect = XnaRectangle.Intersect(outer, ToRectangle(c.Clip));
                        _clips.Add(rect);
                        _batch.SetScissor(rect);
                        break;
                    }
                case DrawKind.PopClip:
                    if (_clips.Count > 0) _clips.RemoveAt(_clips.Count - 1);
                    _batch.SetScissor(_clips.Count == 0 ? full : _clips[^1]);
                    break;
            }
        }
        _batch.Flush();
        _batch.SetScissor(full);
    }

    /// <summary>
    /// Draws a pixel in each way a frame may fill (blended or opaque, smooth or nearest texels),
    /// unseen, before the first frame: software GL compiles a fill routine for each on its first
    /// use, tens of milliseconds that would otherwise fall in a frame of play.
    /// </summary>
    public void WarmFillStates(int width, int height)
    {
        _batch.Begin(width, height);
        var white = XnaColor.White;
        // The routines differ for pictures whose sides are powers of two and for the others.
        using var odd = new Texture2D(_device, 3, 3);
        odd.SetData(Enumerable.Repeat(XnaColor.White, 9).ToArray());
        foreach (var texture in (Texture2D[])[_white, odd])
            foreach (bool opaque in (ReadOnlySpan<bool>)[false, true])
                foreach (bool exact in (ReadOnlySpan<bool>)[false, true])
                {
                    _batch.SetOpaque(opaque);
                    _batch.SetTexelExact(exact);
                    _batch.AddQuad(texture, Vertex(Vector2.Zero, white, 0, 0), Vertex(Vector2.UnitX, white, 1, 0),
                        Vertex(Vector2.One, white, 1, 1), Vertex(Vector2.UnitY, white, 0, 1));
                    _batch.Flush();
                }
        _batch.SetOpaque(false);
        _batch.SetTexelExact(false);
    }

    /// <summary>An untinted-alpha quad of an opaque picture, on the GPU now, whose axis-aligned corners reach past every edge.</summary>
    private static bool CoversOpaque(in DrawCommand c, int width, int height)
    {
        const float slack = 0.01f;
        if (c.Kind != DrawKind.Quad || c.Color.A < 1f || c.Sprite?.Texture is not MonoGameTexture { Opaque: true, Texture: not null }) return false;
        if (c.P0.Y != c.P1.Y || c.P2.Y != c.P3.Y || c.P0.X != c.P3.X || c.P1.X != c.P2.X) return false;
        return c.P0.X <= slack && c.P0.Y <= slack && c.P2.X >= width - slack && c.P2.Y >= height - slack;
    }

    private static XnaRectangle ToRectangle(Vector4 clip)
    {
        int x0 = (int)MathF.Floor(clip.X), y0 = (int)MathF.Floor(clip.Y);
        int x1 = (int)MathF.Ceiling(clip.X + MathF.Max(0, clip.Z)), y1 = (int)MathF.Ceiling(clip.Y + MathF.Max(0, clip.W));
        return new XnaRectangle(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Straight colour to the premultiplied form the blend state expects.</summary>
    private static XnaColor Premultiply(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }

    /// <summary>
    /// The texture and texture-space rectangle (0..1) a command samples; a null texture for a
    /// picture whose pixels are still on their way, which draws nothing this frame.
    /// </summary>
    private (Texture2D? Texture, float U0, float V0, float U1, float V1) Source(in DrawCommand c)
    {
        if (c.Sprite == null) return (_white, 0, 0, 1, 1);
        if (c.Sprite.Texture is not MonoGameTexture mt)
        {
            if (!_warnedForeignTexture)
            {
                _warnedForeignTexture = true;
                _log.Warning("Picture was not loaded for the window and is drawn blank: " + c.Sprite.name);
            }
            return (_white, 0, 0, 1, 1);
        }
        mt.LastDrawn = _textures?.Frame ?? 0;
        if (_textures != null && c.Source.Width > 0 && c.Source.Height > 0)
        {
            // Screen pixels per file pixel, the larger of the two sides (a stretched picture needs its long way).
            float across = Vector2.Distance(c.P0, c.P1) / c.Source.Width, down = Vector2.Distance(c.P0, c.P3) / c.Source.Height;
            _textures.Drawn(mt, MathF.Max(across, down));
        }
        var t = mt.Texture;
        if (t == null)
        {
            _textures?.Missing(mt);
            return (null, 0, 0, 0, 0);
        }
        // Against the file's size: the GPU copy may be a shrunk one.
        var s = c.Source;
        float w = mt.Width, h = mt.Height;
        return (t, s.x / w, s.y / h, (s.x + s.Width) / w, (s.y + s.Height) / h);
    }

    private static VertexPositionColorTexture Vertex(Vector2 p, XnaColor color, float u, float v) =>
        new(new XnaVector3(p.X, p.Y, 0), color, new XnaVector2(u, v));

    private void DrawQuad(in DrawCommand c)
    {
        var color = Premultiply(c.Color);
        if (color.A == 0) return;
        var (tex, u0, v0, u1, v1) = Source(c);
        if (tex == null) return;
        // One colour (the white texel) reads the same from any texel.
        _batch.SetTexelExact(tex == _white || TexelForPixel(c, tex, u0, v0, u1, v1));
        _batch.AddQuad(tex,
            Vertex(c.P0, color, u0, v0), Vertex(c.P1, color, u1, v0),
            Vertex(c.P2, color, u1, v1), Vertex(c.P3, color, u0, v1));
    }

    private void DrawRadial(in DrawCommand c)
    {
        var color = Premultiply(c.Color);
        if (color.A == 0) return;
        int n = RadialFill.Build(c.FillStartAngle, c.FillAmount, c.FillClockwise, _fanPoints);
        if (n < 3) return;
        var (tex, u0, v0, u1, v1) = Source(c);
        if (tex == null) return;
        _batch.SetTexelExact(tex == _white);
        for (int i = 0; i < n; i++)
        {
            var q = _fanPoints[i];
            // Bilinear in the four corners, so a rotated or scaled quad keeps its fill shape.
            var p = c.P0 * ((1 - q.X) * (1 - q.Y)) + c.P1 * (q.X * (1 - q.Y)) + c.P2 * (q.X * q.Y) + c.P3 * ((1 - q.X) * q.Y);
            _fan[i] = Vertex(p, color, u0 + (u1 - u0) * q.X, v0 + (v1 - v0) * q.Y);
        }
        _batch.AddFan(tex, _fan.AsSpan(0, n));
    }

    /// <summary>
    /// Whether an upright quad maps each texel of <paramref name="tex"/> onto one window pixel,
    /// texel centres on pixel centres (a back layer decoded at the window's size, at the window's
    /// corner): there smooth sampling reads exactly the nearest texel, so the nearest is read.
    /// </summary>
    internal static bool TexelForPixel(in DrawCommand c, Texture2D tex, float u0, float v0, float u1, float v1) =>
        TexelForPixel(c, tex.Width, tex.Height, u0, v0, u1, v1);

    /// <inheritdoc cref="TexelForPixel(in DrawCommand, Texture2D, float, float, float, float)"/>
    internal static bool TexelForPixel(in DrawCommand c, int texWidth, int texHeight, float u0, float v0, float u1, float v1)
    {
        const float edge = 1f / 32, size = 0.25f;
        if (c.P0.Y != c.P1.Y || c.P2.Y != c.P3.Y || c.P0.X != c.P3.X || c.P1.X != c.P2.X) return false;
        float texelsAcross = (u1 - u0) * texWidth, texelsDown = (v1 - v0) * texHeight;
        float across = c.P1.X - c.P0.X, down = c.P3.Y - c.P0.Y;
        if (MathF.Abs(across - texelsAcross) > size || MathF.Abs(down - texelsDown) > size) return false;
        // Both the quad's corner and the first texel it shows sit on whole pixels.
        return OnWhole(c.P0.X, edge) && OnWhole(c.P0.Y, edge) && OnWhole(u0 * texWidth, edge) && OnWhole(v0 * texHeight, edge);
    }

    private static bool OnWhole(float v, float tolerance) => MathF.Abs(v - MathF.Round(v)) <= tolerance;

    private void DrawText(in DrawCommand c)
    {
        if (_fonts == null || string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) return;
        _batch.SetTexelExact(false);
        var (font, scale) = _fonts.Get(c.FontSize, c.Bold);
        // The font reader throws on a lone surrogate; such text is drawn with a replacement mark.
        var text = UnicodeText.ReplaceLoneSurrogates(c.Text);
        _fonts.NoteDrawn(text, c.FontSize, c.Bold);
        var scaleVector = new XnaVector2(scale, scale);
        var position = new XnaVector2(c.P0.X, c.P0.Y);
        // Text with vowel marks is drawn glyph by glyph, each mark where the font anchors it on its letter.
        var marked = MarkedTextLayout.HasMarks(text) ? _fonts.Marked(text, c.Bold) : null;
        if (c.OutlineWidth > 0)
        {
            var outline = Premultiply(c.OutlineColor);
            int stroke = OutlineGlyphs.StrokeFor(c.OutlineWidth, scale);
            if (outline.A > 0 && stroke > 0)
            {
                // The outline is the text once more in grown glyphs behind it. A grown glyph has
                // the stroke's room on every side, so it starts that much up and to the left.
                _fonts.NoteDrawn(text, c.FontSize, c.Bold, stroke);
                var room = new XnaVector2(stroke * scale, stroke * scale);
                if (marked is { } m) DrawMarked(font, m.Layout, m.Face.Scale(c.FontSize), position - room, outline, scaleVector, stroke);
                else font.DrawText(_batch, text, position - room, outline, scale: scaleVector, effect: FontStashSharp.FontSystemEffect.Stroked, effectAmount: stroke);
            }
        }
        var fill = Premultiply(c.Color);
        if (fill.A <= 0) return;
        if (marked is { } mk) DrawMarked(font, mk.Layout, mk.Face.Scale(c.FontSize), position, fill, scaleVector);
        else font.DrawText(_batch, text, position, fill, scale: scaleVector);
    }

    private void DrawMarked(FontStashSharp.DynamicSpriteFont font, MarkedTextLayout layout, float pixelsPerUnit, XnaVector2 position, XnaColor color, XnaVector2 scale, int stroke = 0)
    {
        var effect = stroke > 0 ? FontStashSharp.FontSystemEffect.Stroked : FontStashSharp.FontSystemEffect.None;
        foreach (var g in layout.Glyphs)
        {
            var at = position + new XnaVector2(g.X * pixelsPerUnit, g.Y * pixelsPerUnit);
            font.DrawText(_batch, _fonts!.GlyphText(g.CodePoint), at, color, scale: scale, effect: effect, effectAmount: stroke);
        }
    }

    public void Dispose()
    {
        _batch.Dispose();
        _white.Dispose();
    }
}
