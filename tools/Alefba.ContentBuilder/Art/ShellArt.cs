/*
 * Paints the fixed set of interface pictures and seasonal splash decorations. Write is the single
 * entry point: it opens a manifest group, then passes BoardArt.Save a path, a size, a drawing
 * callback and a description for each picture, and does the same for the second group. Small
 * pictures are drawn in inline callbacks, larger ones in the private methods below. Coordinates
 * are absolute for the size given in the Save call, with the origin at the top left, so a size and
 * its drawing must change together.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// The pictures of the screens around the game: the parents' gate, the reset button, the report's
/// bars and icons, and the splash screen's seasonal decorations.
/// </summary>
public static class ShellArt
{
    public static void Write(ArtContext ctx)
    {
        ctx.Manifest.Group("Parents' gate, settings and report");
        // Moves the origin to the middle, then enlarges by 220/170, about 1.29, because the round
        // button is laid out for the 170-unit canvas that the reset button uses unscaled. The
        // lock's 58 becomes about 75 units.
        BoardArt.Save(ctx, "Sprites/UI/Gate/hold", 220, 220, c => { c.Translate(110, 110); c.Scale(220f / 170f); UiArt.Round(c, Ink.Hex("#5C6BC0")); Icons.Lock(c, 58); }, "parents' gate: the button held for three seconds");
        BoardArt.Save(ctx, "Sprites/UI/Gate/ring_track", 320, 320, c =>
        {
            // Radius 140 with a 30-unit stroke covers 125 to 155, which leaves 5 units to the
            // canvas edge. The filling ring uses the same circle and width so that it lies exactly
            // over this track.
            using var r = Ink.Circle(160, 160, 140);
            Ink.Stroke(c, r, Ink.Hex("#CFD8DC"), 30);
        }, "parents' gate: the empty ring around the button");
        BoardArt.Save(ctx, "Sprites/UI/Gate/ring", 320, 320, c =>
        {
            using var r = Ink.Circle(160, 160, 140);
            Ink.Stroke(c, r, Ink.Hex("#43A047"), 30);
            // A thin pale line along the middle of the band, from radius 136 to 144, gives the
            // ring its shine.
            Ink.Stroke(c, r, Ink.A(SKColors.White, 0.35f), 8);
        }, "parents' gate: the ring that fills while the button is held (radial fill from the top)");
        BoardArt.Save(ctx, "Sprites/UI/Buttons/reset", 170, 170, c => { c.Translate(85, 85); UiArt.Round(c, Ink.Hex("#EF5350")); Eraser(c, 48); }, "settings: start this child's progress over");
        BoardArt.Save(ctx, "Sprites/UI/Bars/fill_white", 500, 50, c =>
        {
            // The corner radius 21 is half the height of 42, which makes the ends full half
            // circles. A margin of 4 units is left on each side.
            using var p = Ink.RRect(4, 4, 492, 42, 21);
            Ink.Soft(c, p, Ink.Hex("#F5F5F5"), 0.3f, 0.12f);
            Ink.Gloss(c, p, 0.5f);
        }, "tintable bar fill (the report's bars take their colour from the value)");
        BoardArt.Save(ctx, "Sprites/UI/Report/score", 130, 130, c =>
        {
            // Near-white, because a tint multiplies the pixels: a light base lets the report's
            // colour come through, while the darker rim stays visible as a darker shade of it.
            using var d = Ink.Circle(65, 65, 56);
            Ink.Soft(c, d, Ink.Hex("#F5F5F5"), 0.3f, 0.15f);
            Ink.Gloss(c, d, 0.45f);
            Ink.Stroke(c, d, Ink.A(Ink.Hex("#37474F"), 0.35f), 5);
        }, "tintable round badge behind a report bar's number");
        BoardArt.Save(ctx, "Sprites/UI/Report/cell", 100, 100, c =>
        {
            using var tile = Ink.RRect(5, 5, 90, 88, 22);
            Ink.Soft(c, tile, Ink.Hex("#F5F5F5"), 0.3f, 0.12f);
            Ink.Gloss(c, tile, 0.4f);
            Ink.Stroke(c, tile, Ink.A(Ink.Hex("#37474F"), 0.3f), 4);
        }, "tintable letter tile of the report's grid (its colour says how well the child knows the letter)");
        BoardArt.Save(ctx, "Sprites/UI/Report/cell_empty", 100, 100, c =>
        {
            using var tile = Ink.RRect(6, 6, 88, 86, 22);
            Ink.Fill(c, tile, Ink.A(SKColors.White, 0.55f));
            // The dash effect needs a paint of its own: 12 units drawn, 8 left open, starting at
            // phase 0.
            using var dashes = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 4,
                Color = Ink.A(Ink.Hex("#78909C"), 0.7f),
                PathEffect = SKPathEffect.CreateDash([12, 8], 0),
            };
            c.DrawPath(tile, dashes);
        }, "report grid: the tile of a letter the child has not met yet (pale, dashed rim)");
        BoardArt.Save(ctx, "Sprites/UI/Report/arrow", 100, 60, c =>
        {
            c.Translate(50, 30);
            Icons.Arrow(c, 62, SKColors.White, right: false);
        }, "tintable arrow pointing left, from the letter asked for to the letter fed instead (the font has no arrow glyph)");
        // The three row icons contain lettering, so without a bold typeface they are not written
        // at all; the other pictures do not depend on it.
        if (ctx.Bold != null)
            foreach (var (name, text, colour, what) in new[]
            {
                ("letter", "ب", "#42A5F5", "a letter"), ("syllable", "با", "#AB47BC", "a syllable (a letter inside a word)"), ("word", "بابا", "#26A69A", "a word"),
            })
                BoardArt.Save(ctx, $"Sprites/UI/Report/{name}", 150, 150, c =>
                {
                    using var tile = Ink.RRect(8, 8, 134, 130, 30);
                    Ink.Shadow(c, 75, 140, 60, 8, 0.18f);
                    Ink.Body(c, tile, Ink.Hex(colour), 5);
                    // The length is counted before shaping. One or two letters get size 72 on
                    // baseline 100; the four of "بابا" drop to 48 to fit the tile, and the
                    // baseline rises to 96 to keep the smaller word near the middle.
                    PersianText.Draw(c, ctx.Bold, text, 75, text.Length > 2 ? 96 : 100, text.Length > 2 ? 48 : 72, SKColors.White, Ink.Dark(Ink.Hex(colour), 0.5f), 8);
                }, $"report row icon: {what}");

        ctx.Manifest.Group("Splash decorations", "Switched by product settings, all hidden by default. The full-screen snow layers are stored at one pixel per board unit.");
        BoardArt.Save(ctx, "Sprites/Title/Decor/winter_tree", 360, 500, WinterTree, "winter: a snowy pine (two stand beside the title)");
        BoardArt.Save(ctx, "Sprites/Title/Decor/snow_ground", 960, 100, SnowGround, "winter: snow lying along the bottom (stretched to the screen's width)");
        // The three snow layers share one routine and differ in count, size, opacity and seed.
        // Separate seeds give each its own arrangement, so flakes do not line up when layers are
        // stacked.
        BoardArt.Save(ctx, "Sprites/Title/Decor/snow_far", 960, 540, c => Flakes(c, 960, 540, 70, 3f, 0.45f, 11), "winter: small far snowflakes (full screen)");
        BoardArt.Save(ctx, "Sprites/Title/Decor/snow_near", 960, 540, c => Flakes(c, 960, 540, 26, 7f, 0.85f, 23), "winter: big near snowflakes (full screen)");
        BoardArt.Save(ctx, "Sprites/Title/Decor/snow_falling", 960, 540, c => Flakes(c, 960, 540, 45, 5f, 0.7f, 37), "winter: falling snowflakes (full screen)");
        BoardArt.Save(ctx, "Sprites/Title/Decor/nowruz", 300, 300, Goldfish, "Nowruz: a goldfish bowl with sprouts");
        BoardArt.Save(ctx, "Sprites/Title/Decor/yalda", 300, 300, Yalda, "Yalda night: a watermelon slice and a pomegranate");
        BoardArt.Save(ctx, "Sprites/Title/Decor/balloons", 320, 320, Balloons, "party: three balloons");
        BoardArt.Save(ctx, "Sprites/Title/Decor/kite", 300, 300, Kite, "a kite on its string");
        BoardArt.Save(ctx, "Sprites/Title/Decor/rainbow", 700, 700, Rainbow, "a rainbow over the title");
        BoardArt.Save(ctx, "Sprites/Title/Decor/blossom", 260, 260, Blossom, "spring: a blossoming branch");
    }

    /// <summary>
    /// Draws around the current origin, so the caller must first translate to the button's centre;
    /// measures scale with r.
    /// </summary>
    private static void Eraser(SKCanvas c, float r)
    {
        c.Save();
        c.RotateDegrees(-35);
        using var body = Ink.RRect(-r * 0.9f, -r * 0.42f, r * 1.8f, r * 0.84f, r * 0.18f);
        Ink.Fill(c, body, SKColors.White);
        // Laid over the left end of the body, from -0.9r to -0.2r, so it has to be filled after
        // it.
        using var tip = Ink.RRect(-r * 0.9f, -r * 0.42f, r * 0.7f, r * 0.84f, r * 0.18f);
        Ink.Fill(c, tip, Ink.Hex("#FFCDD2"));
        // Undoes the tilt before the line is drawn, which keeps the rubbed line level beneath the
        // slanted eraser.
        c.Restore();
        using var line = new SKPath();
        line.MoveTo(-r * 0.9f, r * 0.85f); line.LineTo(r * 0.9f, r * 0.85f);
        Ink.Stroke(c, line, SKColors.White, r * 0.12f);
    }

    private static void WinterTree(SKCanvas c)
    {
        // The trunk comes first so that the lowest tier, whose edge sags to about y = 452, hides
        // its upper part.
        using var trunk = Ink.RRect(160, 400, 40, 80, 8);
        Ink.Body(c, trunk, Ink.Hex("#8D6E63"), 5, gloss: false);
        for (int i = 0; i < 3; i++)
        {
            // Tiers span y 30 to 220, 140 to 330 and 250 to 440, so each overlaps the one above by
            // 80 units and is painted over it. The half widths 90, 130 and 170 keep the widest at
            // x 10 to 350 on the 360-unit canvas.
            float top = 30 + i * 110, half = 90 + i * 40, bottom = top + 190;
            using var tier = new SKPath();
            tier.MoveTo(180, top); tier.LineTo(180 + half, bottom); tier.QuadTo(180, bottom + 24, 180 - half, bottom); tier.Close();
            Ink.Body(c, tier, Ink.Hex("#2E7D32"), 6);
            using var snow = new SKPath();
            // At 85 units down, a tier 190 high has reached about 0.45 of its half width, so the
            // corners of the snow cap land on the tier's slanting sides.
            snow.MoveTo(180, top + 4); snow.LineTo(180 + half * 0.45f, top + 85);
            snow.QuadTo(180 + half * 0.2f, top + 70, 180, top + 92); snow.QuadTo(180 - half * 0.2f, top + 70, 180 - half * 0.45f, top + 85); snow.Close();
            Ink.Soft(c, snow, Ink.Hex("#FFFFFF"), 0.1f, 0.08f);
            using var edge = new SKPath();
            edge.MoveTo(180 + half, bottom); edge.QuadTo(180, bottom + 24, 180 - half, bottom);
            Ink.Stroke(c, edge, Ink.A(SKColors.White, 0.9f), 12);
        }
    }

    private static void SnowGround(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(0, 40);
        // Eight humps of 120 units fill the 960 width and meet at y = 40. The control heights
        // cycle through 10, 20 and 30; a curve rises halfway to its control point, so the crests
        // lie at 25, 30 and 35.
        for (int i = 0; i < 8; i++) p.QuadTo(i * 120 + 60, 10 + (i % 3) * 10, i * 120 + 120, 40);
        p.LineTo(960, 100); p.LineTo(0, 100); p.Close();
        Ink.Soft(c, p, Ink.Hex("#FFFFFF"), 0.05f, 0.12f);
        Ink.Stroke(c, p, Ink.Hex("#B3E5FC"), 3);
    }

    /// <summary>Round soft flakes scattered by a fixed sequence, so the picture is the same on every run.</summary>
    private static void Flakes(SKCanvas c, float w, float h, int count, float size, float alpha, uint seed)
    {
        uint s = seed;
        // A linear congruential generator that relies on uint arithmetic wrapping at 2^32.
        // Dropping the low 8 bits leaves 24, which a float holds exactly, and dividing by 2^24
        // gives a value from 0 up to but not including 1.
        float Next() { s = s * 1664525u + 1013904223u; return (s >> 8) / 16777216f; }
        for (int i = 0; i < count; i++)
        {
            // Each flake takes three values in the order x, y, radius; changing that order or
            // adding a draw rearranges the whole picture. The radius runs from 0.6 to 1.4 times
            // size, so 5 gives 3 to 7 units.
            float x = Next() * w, y = Next() * h, r = size * (0.6f + Next() * 0.8f);
            // The gradient is placed in canvas coordinates, so each flake needs its own. It
            // reaches zero opacity at r, which leaves no hard rim.
            using var sh = SKShader.CreateRadialGradient(new SKPoint(x, y), r, new[] { Ink.A(SKColors.White, alpha), Ink.A(SKColors.White, 0f) }, null, SKShaderTileMode.Clamp);
            using var p = new SKPaint { IsAntialias = true, Shader = sh };
            c.DrawCircle(x, y, r, p);
        }
    }

    private static void Goldfish(SKCanvas c)
    {
        Ink.Shadow(c, 150, 280, 110, 12, 0.2f);
        using var bowl = Ink.Circle(150, 170, 115);
        Ink.Fill(c, bowl, Ink.A(Ink.Hex("#B3E5FC"), 0.7f));
        Ink.Stroke(c, bowl, Ink.Hex("#4FC3F7"), 6);
        using var fish = new SKPath();
        fish.AddOval(new SKRect(105, 160, 185, 210));
        // The tail's tip lies 5 units inside the oval. Both contours run clockwise, so the winding
        // fill keeps the overlap solid.
        fish.MoveTo(180, 185); fish.LineTo(215, 160); fish.LineTo(215, 210); fish.Close();
        Ink.Body(c, fish, Ink.Hex("#FF7043"), 4);
        using var eye = Ink.Circle(125, 180, 5);
        Ink.Fill(c, eye, Ink.Hex("#263238"));
        foreach (float x in new[] { 90f, 120f, 150f, 180f, 210f })
        {
            using var blade = new SKPath();
            // The remainder is 0 for 120 and 180 and 30 for 90, 150 and 210, so neighbouring
            // blades lean in opposite directions.
            blade.MoveTo(x, 62); blade.QuadTo(x - 8, 30, x + (x % 60 == 0 ? -12 : 10), 8);
            Ink.Stroke(c, blade, Ink.Hex("#7CB342"), 9);
        }
    }

    private static void Yalda(SKCanvas c)
    {
        Ink.Shadow(c, 150, 270, 120, 12, 0.2f);
        using var rind = new SKPath();
        // Skia measures arcs clockwise from the right with y down, so 0 to 180 is the lower half
        // and Close adds the flat top at y = 140. The flesh shares the centre (120, 140) with
        // radius 84 against 100, leaving a 16-unit rind.
        rind.AddArc(new SKRect(20, 40, 220, 240), 0, 180);
        rind.Close();
        Ink.Body(c, rind, Ink.Hex("#43A047"), 5);
        using var flesh = new SKPath();
        flesh.AddArc(new SKRect(36, 56, 204, 224), 0, 180);
        flesh.Close();
        Ink.Soft(c, flesh, Ink.Hex("#EF5350"), 0.3f, 0.1f);
        foreach (var (x, y) in new[] { (80f, 165f), (120f, 185f), (160f, 165f), (100f, 205f), (140f, 205f) })
        {
            using var seed = Ink.Oval(x, y, 4, 7);
            Ink.Fill(c, seed, Ink.Hex("#263238"));
        }
        using var pom = Ink.Circle(225, 205, 55);
        Ink.Body(c, pom, Ink.Hex("#C62828"), 5);
        using var crown = new SKPath();
        crown.MoveTo(210, 155); crown.LineTo(215, 135); crown.LineTo(225, 150); crown.LineTo(235, 135); crown.LineTo(240, 155); crown.Close();
        Ink.Body(c, crown, Ink.Hex("#B71C1C"), 4, gloss: false);
    }

    private static void Balloons(SKCanvas c)
    {
        // List order is painting order: the red balloon comes last and stands in front of the
        // other two. The strings all end at (160, 300).
        foreach (var (x, y, col) in new[] { (90f, 110f, "#42A5F5"), (230f, 100f, "#FFCA28"), (160f, 80f, "#EF5350") })
        {
            using var str = new SKPath();
            str.MoveTo(x, y + 70); str.QuadTo(x + 10, y + 140, 160, 300);
            Ink.Stroke(c, str, Ink.Hex("#78909C"), 3);
            using var b = Ink.Oval(x, y, 55, 70);
            Ink.Body(c, b, Ink.Hex(col), 5);
        }
    }

    private static void Kite(SKCanvas c)
    {
        using var str = new SKPath();
        str.MoveTo(150, 200); str.CubicTo(120, 250, 200, 260, 170, 300);
        Ink.Stroke(c, str, Ink.Hex("#78909C"), 3);
        using var kite = new SKPath();
        kite.MoveTo(150, 20); kite.LineTo(240, 100); kite.LineTo(150, 200); kite.LineTo(60, 100); kite.Close();
        Ink.Body(c, kite, Ink.Hex("#FF7043"), 5);
        using var cross = new SKPath();
        cross.MoveTo(150, 20); cross.LineTo(150, 200); cross.MoveTo(60, 100); cross.LineTo(240, 100);
        Ink.Stroke(c, cross, Ink.A(SKColors.White, 0.8f), 4);
        foreach (float y in new[] { 225f, 255f })
        {
            // The sideways shift follows the string's sway: y = 225 gives x = 141 and y = 255
            // gives x = 159, close to where the curve passes.
            using var bow = Ink.Oval(150 + (y - 240) * 0.6f, y, 12, 7);
            Ink.Fill(c, bow, Ink.Hex("#FFCA28"));
        }
    }

    private static void Rainbow(SKCanvas c)
    {
        string[] bands = { "#EF5350", "#FFA726", "#FFEE58", "#66BB6A", "#42A5F5", "#7E57C2" };
        for (int i = 0; i < bands.Length; i++)
        {
            // The radius shrinks by 26, the same as the stroke width, so the translucent bands
            // touch without gaps or darker overlaps. The outermost reaches 343 units from the
            // centre at x = 350, just inside the canvas.
            float r = 330 - i * 26;
            using var arc = new SKPath();
            arc.AddArc(new SKRect(350 - r, 360 - r, 350 + r, 360 + r), 180, 180);
            Ink.Stroke(c, arc, Ink.A(Ink.Hex(bands[i]), 0.85f), 26);
        }
        // Painted last, at the height where the arcs stop, to cover the cut ends of the bands.
        foreach (float x in new[] { 60f, 640f })
        {
            using var cloud = Icons.CloudPath(x, 360, 170, 90);
            Ink.Soft(c, cloud, SKColors.White, 0.05f, 0.06f);
        }
    }

    private static void Blossom(SKCanvas c)
    {
        using var branch = new SKPath();
        branch.MoveTo(250, 240); branch.QuadTo(150, 180, 30, 40);
        branch.MoveTo(150, 170); branch.QuadTo(180, 100, 230, 60);
        Ink.Stroke(c, branch, Ink.Hex("#6D4C41"), 10);
        foreach (var (x, y) in new[] { (40f, 45f), (95f, 110f), (150f, 150f), (230f, 60f), (195f, 95f), (205f, 200f) })
        {
            for (int i = 0; i < 5; i++)
            {
                // Petals sit 72 degrees apart, 13 units from the centre, with radius 11, so
                // neighbours overlap. They leave a small hole in the middle, which the centre dot
                // of radius 6 covers.
                float a = i * MathF.PI * 2 / 5;
                using var petal = Ink.Circle(x + 13 * MathF.Cos(a), y + 13 * MathF.Sin(a), 11);
                Ink.Fill(c, petal, Ink.Hex("#F8BBD0"));
            }
            using var mid = Ink.Circle(x, y, 6);
            Ink.Fill(c, mid, Ink.Hex("#EC407A"));
        }
    }
}
