/*
 * Produces the stackable layers of the two letter-stone sets, a star, a warning ring and a
 * contact-sheet preview. Shape supplies the one silhouette that body, outline and glow are built
 * from, so the layers of a set match. Write sends each layer through Draw, which puts the origin
 * at the canvas centre and saves the result. Preview must run after that, because Tinted reads the
 * finished bitmaps back from ctx.Written by path, and a renamed layer has to be renamed there too.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// The two letter-stone sets. Body and outline are separate tintable images (white and light grey):
/// the level's stone colours multiply them. No letter is drawn: the game writes it.
/// </summary>
public static class StoneArt
{
    public const float StoneSize = 170;          // board units across, as on the board
    /// <summary>
    /// Half the canvas is 95 units. The pebble reaches at most about 87 from the centre and the
    /// thickest outline adds 7.5, so little room is left for a larger stone or a wider outline.
    /// </summary>
    private const float Canvas = 190, GlowCanvas = 290;

    /// <summary>
    /// Any set name other than "Tile" yields the pebble. The caller owns the returned path and must
    /// dispose it.
    /// </summary>
    public static SKPath Shape(string set, float cx, float cy, float size)
    {
        float r = size / 2;
        if (set == "Tile") return Ink.RRect(cx - r * 0.94f, cy - r * 0.94f, r * 1.88f, r * 1.88f, r * 0.42f);
        // A pebble: round, a little wider than tall, softly uneven.
        var pts = new List<SKPoint>();
        for (int i = 0; i < 24; i++)
        {
            // Points lie 15 degrees apart, and the radius swells and shrinks by 2.5 % twice per
            // turn. The 0.6 offset turns the bulges away from the axes, so the outline looks
            // uneven rather than merely oval.
            float a = i * MathF.PI * 2 / 24, wobble = 1 + 0.025f * MathF.Sin(a * 2 + 0.6f);
            pts.Add(new SKPoint(cx + r * 1.0f * wobble * MathF.Cos(a), cy + r * 0.93f * wobble * MathF.Sin(a)));
        }
        return Ink.Blob(pts);
    }

    public static void Write(ArtContext ctx)
    {
        ctx.Manifest.Group("Letter stones",
            "Two sets (`Pebble` = set 1, `Tile` = set 2, chosen by the level's `StoneType`). Every image of a set has the same " +
            "canvas and centre, so they stack: glow (behind, selected only), body, outline, letter text. " +
            $"The stone is {StoneSize} units across inside a {Canvas}-unit canvas (the glow canvas is {GlowCanvas}). Body and outline are *tintable*. " +
            "Colours that suit them (the default level template): body #FFE082, selected #FFF3B0; outline #F57C00, selected #FF5722; finger trail #FFD54F; letter text #3E2723.");
        foreach (var set in new[] { "Pebble", "Tile" })
        {
            string dir = $"Sprites/Stones/{set}";
            Draw(ctx, $"{dir}/body", Canvas, c => Body(c, set, selected: false), $"{set} body, not selected (tint: StoneLetterMainColorDefault)");
            Draw(ctx, $"{dir}/body_selected", Canvas, c => Body(c, set, selected: true), $"{set} body, selected: brighter with a stronger shine (tint: …Selected)");
            Draw(ctx, $"{dir}/outline", Canvas, c => Outline(c, set, 9), $"{set} outline ring (tint: StoneLetterMainOutlineColorDefault)");
            Draw(ctx, $"{dir}/outline_selected", Canvas, c => Outline(c, set, 15), $"{set} outline ring, selected: thicker (tint: …Selected)");
            Draw(ctx, $"{dir}/glow", GlowCanvas, c => Glow(c, set), $"{set} soft glow behind a selected stone; tintable, draw additively or at ~80 % alpha");
            Draw(ctx, $"{dir}/shadow", Canvas, c => Ink.Shadow(c, 0, StoneSize * 0.42f, StoneSize * 0.4f, StoneSize * 0.08f, 0.3f), $"{set} contact shadow");
        }
        Draw(ctx, "Sprites/Stones/star", 60, c => Sparkle(c, 26), "the stone's little star (`Star` image, hidden when the segment is lost)");
        Draw(ctx, "Sprites/Stones/warning_ring", Canvas, c =>
        {
            using var p = Ink.Circle(0, 0, StoneSize * 0.5f);
            Ink.Glow(c, p, Ink.A(SKColors.White, 0.9f), 14);
        }, "tintable pulse ring for a shaking (warning) stone");
        Preview(ctx);
    }

    private static void Draw(ArtContext ctx, string path, float size, Action<SKCanvas> draw, string purpose)
    {
        // Origin returns the same surface, so this using disposes it. Callbacks draw around (0,
        // 0), which is what keeps layers of different canvas sizes concentric.
        using var s = new Surface(size, size).Origin(size / 2, size / 2);
        draw(s.Canvas);
        ctx.Save(s, path, purpose);
    }

    private static void Body(SKCanvas c, string set, bool selected)
    {
        using var p = Shape(set, 0, 0, StoneSize);
        var b = p.Bounds;
        // The stone is centred on 0, so b.Right * 0.6 is a point right of the middle, and the
        // light falls at a slant from the top left corner.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right * 0.6f, b.Bottom),
            selected ? new[] { SKColors.White, Ink.Hex("#F4F6FA"), Ink.Hex("#D9DEE8") } : new[] { SKColors.White, Ink.Hex("#F0F2F6"), Ink.Hex("#D3D8E2") },
            new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(p, paint);
        // A soft inner rim at the bottom gives the stone volume once tinted.
        c.Save();
        // The clip must be set before the translation below: it stays on the stone while the rim's
        // stroke moves, and it stops the blur from spilling past the silhouette.
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 16,
            Color = Ink.A(Ink.Hex("#9AA3B5"), 0.35f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6),
        };
        c.Translate(0, 6);
        c.DrawPath(p, rim);
        c.Restore();
        Ink.Gloss(c, p, selected ? 0.9f : 0.65f);
    }

    private static void Outline(SKCanvas c, string set, float width)
    {
        using var p = Shape(set, 0, 0, StoneSize);
        Ink.Stroke(c, p, SKColors.White, width);
        // Shrinking the size by width moves the edge in by half of that, onto the inner border of
        // the white ring. For width 9 the size is 161, and a thin grey line marks that border.
        using var inner = Shape(set, 0, 0, StoneSize - width);
        Ink.Stroke(c, inner, Ink.Hex("#D5DAE3"), 2);
    }

    private static void Glow(SKCanvas c, string set)
    {
        // Adds 9 units on each side so that the light begins beyond the stone's own edge. The
        // Outer blur style paints nothing inside the shape, which leaves the middle transparent.
        using var p = Shape(set, 0, 0, StoneSize + 18);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Ink.A(SKColors.White, 0.85f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Outer, 18),
        };
        c.DrawPath(p, paint);
    }

    public static void Sparkle(SKCanvas c, float r)
    {
        using var p = Ink.Star(0, 0, r, r * 0.4f, 4, -90);
        Ink.Fill(c, p, Ink.Hex("#FFF59D"));
        Ink.Stroke(c, p, Ink.Hex("#FBC02D"), 3);
    }

    /// <summary>Tinted stones with a letter on them, only for the contact sheet.</summary>
    private static void Preview(ArtContext ctx)
    {
        using var s = new Surface(900, 220);
        var c = s.Canvas;
        c.Clear(Ink.Hex("#CFEFFF"));
        var combos = new (string set, string body, string line, string letter, bool sel)[]
        {
            ("Pebble", "#FFE082", "#F57C00", "ب", false), ("Pebble", "#FFF3B0", "#FF5722", "ب", true),
            ("Tile", "#B3E5FC", "#0288D1", "س", false), ("Tile", "#E1F5FE", "#E91E63", "س", true),
        };
        // Stones are centred at x = 110, 335, 560 and 785.
        float x = 110;
        foreach (var (set, body, line, letter, sel) in combos)
        {
            c.Save();
            c.Translate(x, 110);
            float k = sel ? 1.15f : 1f;
            c.Scale(k);
            // The layers go on in the order the game needs: glow, body, outline, letter. Each is
            // drawn into a rectangle in board units because the saved bitmaps hold two pixels per
            // unit, so 190 units are 380 pixels.
            using (var glowImg = Tinted(ctx, $"Sprites/Stones/{set}/glow", Ink.Hex("#FFF59D")))
                if (sel) c.DrawImage(glowImg, SKRect.Create(-GlowCanvas / 2, -GlowCanvas / 2, GlowCanvas, GlowCanvas), Linear);
            using (var b = Tinted(ctx, $"Sprites/Stones/{set}/{(sel ? "body_selected" : "body")}", Ink.Hex(body)))
                c.DrawImage(b, SKRect.Create(-Canvas / 2, -Canvas / 2, Canvas, Canvas), Linear);
            using (var o = Tinted(ctx, $"Sprites/Stones/{set}/{(sel ? "outline_selected" : "outline")}", Ink.Hex(line)))
                c.DrawImage(o, SKRect.Create(-Canvas / 2, -Canvas / 2, Canvas, Canvas), Linear);
            if (ctx.Bold != null)
            {
                using var font = new SKFont(ctx.Bold, 110);
                using var ink = new SKPaint { IsAntialias = true, Color = Ink.Hex("#3E2723") };
                // A single letter stands in its isolated form, so it needs no shaping; the
                // baseline lies 38 units below the centre.
                c.DrawText(letter, 0, 38, SKTextAlign.Center, font, ink);
            }
            c.Restore();
            x += 225;
        }
        ctx.Preview(s, "Preview/stones");
    }

    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>
    /// Multiplies a saved layer by a colour, as the tint would: white becomes the tint itself, and
    /// #D5DAE3 under #F57C00 darkens to roughly (205, 106, 0). The caller must dispose the returned
    /// image.
    /// </summary>
    private static SKImage Tinted(ArtContext ctx, string path, SKColor tint)
    {
        // Takes the latest entry with this path and throws if there is none. The bitmap still
        // belongs to ctx.Written, so it is not disposed here.
        var bmp = ctx.Written.Last(w => w.Path == path).Bitmap;
        using var src = SKImage.FromBitmap(bmp);
        using var surface = SKSurface.Create(new SKImageInfo(bmp.Width, bmp.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) };
        surface.Canvas.DrawImage(src, 0, 0, paint);
        // The snapshot stays valid after the surface is disposed on return.
        return surface.Snapshot();
    }
}
