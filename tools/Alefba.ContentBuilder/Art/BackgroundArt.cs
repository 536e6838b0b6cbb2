/*
 * Draws the board backgrounds and writes, for each theme, its pictures and a background.json that
 * tells where they go. Write walks the Themes table: Playground paints the full board from back to
 * front, then each row of Layers becomes a cloud or the hill, and the same rows supply the sizes
 * and positions in the JSON. Two coordinate systems meet here: drawing starts at the top left with
 * y down, while placements and the Launcher start at the board centre with y up. The theme's name
 * is also its folder and selects its sun, sea and decorations.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// Board backgrounds, each as the layers of a `GameBackground` record: the playground
/// (the full board), two background clouds, three foreground clouds and a hill, plus the point named
/// "Launcher" from which stones fly out.
/// </summary>
public static class BackgroundArt
{
    /// <summary>
    /// Far and Near colour the two rows of hills, or the top and bottom of the sea on the beach;
    /// Note goes only into the manifest text.
    /// </summary>
    private sealed record Theme(string Name, string SkyTop, string SkyBottom, string Far, string Near, string Ground, string Hill, string Cloud, string Note);

    /// <summary>
    /// A new row is enough to get a full set of files, with hills by default. A sun, a sea or
    /// decorations appear only where Playground and Decorations test for its name.
    /// </summary>
    private static readonly Theme[] Themes =
    {
        new("Meadow", "#8FD3F7", "#DDF3FF", "#B5E3A8", "#9BD67F", "#86C95A", "#74B84A", "#FFFFFF", "green meadow under a blue sky with a sun"),
        new("Beach", "#7FCBF5", "#FFF1D6", "#6FCDEB", "#4FB9E3", "#FFE2A8", "#F6CF86", "#FFFFFF", "sandy beach by a calm sea"),
        new("Snow", "#9DB7F2", "#EAF1FF", "#DDE8FA", "#F3F7FF", "#FFFFFF", "#E4EDFB", "#F7FAFF", "snowy hills with little pine trees"),
        new("Candy", "#FFB6CE", "#FFEFD6", "#F9C6E0", "#F2A9CF", "#FFD6E8", "#F7B8D6", "#FFFFFF", "pink candy land at sunset with lollipop trees"),
    };

    private const float W = 1920, H = 1080;
    // Layer placements: centre of each picture in board coordinates (origin at the board centre, y up).
    private static readonly (string Layer, string File, float W, float H, float X, float Y)[] Layers =
    {
        ("BackgroundCloud1", "background_cloud_1", 560, 240, -520, 330),
        ("BackgroundCloud2", "background_cloud_2", 480, 210, 560, 390),
        ("ForegroundCloud1", "foreground_cloud_1", 400, 180, -820, 170),
        ("ForegroundCloud2", "foreground_cloud_2", 340, 150, 150, 250),
        ("ForegroundCloud3", "foreground_cloud_3", 380, 165, 830, 120),
        ("Hill", "hill", 1920, 360, 0, -360),
    };

    /// <summary>
    /// In board coordinates, 430 below the centre. HillLayer paints the nest from the same point,
    /// so moving it moves both the drawing and the point in the JSON.
    /// </summary>
    public static readonly SKPoint Launcher = new(0, -430);

    public static void Write(ArtContext ctx)
    {
        ctx.Manifest.Group("Board backgrounds",
            "Four themes under `Sprites/Backgrounds/<Theme>/`; `background.json` gives each layer's file and its centre " +
            "in board coordinates (origin at the board centre, y up) and the `Launcher` point. Layer names are the fields of `GameBackground`. " +
            "The playground fills the board; clouds drift (CloudAppearingEnter); the hill is the foreground strip.");
        foreach (var t in Themes)
        {
            string dir = $"Sprites/Backgrounds/{t.Name}";
            using (var s = new Surface(W, H))
            {
                Playground(s.Canvas, t);
                ctx.Save(s, $"{dir}/playground", $"{t.Name}: {t.Note} (PlaygroundSprite)");
            }
            // The position is ignored here because each layer is drawn on a surface of its own
            // size; x and y matter only for the JSON below.
            foreach (var (layer, file, w, h, _, _) in Layers)
            {
                using var s = new Surface(w, h);
                // The layer name picks the painter: Hill has its own, and the prefix Background
                // makes a cloud a far one. Renaming a layer can therefore change its look as well
                // as its JSON key.
                if (layer == "Hill") HillLayer(s.Canvas, t, w, h);
                else Cloud(s.Canvas, t, w, h, layer.StartsWith("Background"));
                ctx.Save(s, $"{dir}/{file}", $"{t.Name} {layer}");
            }
            using var j = new JsonOut();
            j.W.WriteStartObject();
            j.W.WriteString("theme", t.Name);
            j.W.WriteString("frame", "board units; origin at the board centre; y up; positions are picture centres");
            j.W.WriteStartObject("PlaygroundSprite");
            j.W.WriteString("file", "playground.png");
            j.Point("size", W, H);
            j.Point("position", 0, 0);
            j.W.WriteEndObject();
            foreach (var (layer, file, w, h, x, y) in Layers)
            {
                j.W.WriteStartObject(layer);
                j.W.WriteString("file", file + ".png");
                j.Point("size", w, h);
                j.Point("position", x, y);
                j.W.WriteEndObject();
            }
            j.Point("Launcher", Launcher.X, Launcher.Y);
            // Closes the outer object before the text is read, otherwise the JSON would lack its
            // final brace.
            j.W.WriteEndObject();
            ctx.WriteText($"{dir}/background.json", j.Text(), "-", $"{t.Name} layer placement and Launcher point");
        }
    }

    /// <summary>
    /// Paints back to front, each step covering part of the one before: sky, sun, sea or hills,
    /// ground, decorations. The sky gradient ends at three quarters of the height, 810, and keeps
    /// its bottom colour from there down.
    /// </summary>
    private static void Playground(SKCanvas c, Theme t)
    {
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H * 0.75f),
                   new[] { Ink.Hex(t.SkyTop), Ink.Hex(t.SkyBottom) }, null, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = sky })
            c.DrawRect(0, 0, W, H, p);
        if (t.Name is "Meadow" or "Beach")
        {
            using var halo = Ink.Circle(1640, 170, 150);
            Ink.Fill(c, halo, Ink.A(Ink.Hex("#FFF59D"), 0.35f));
            using var sun = Ink.Circle(1640, 170, 95);
            Ink.Soft(c, sun, Ink.Hex("#FFD54F"), 0.5f, 0.05f);
        }
        if (t.Name == "Candy")
        {
            using var sun = Ink.Circle(300, 190, 110);
            Ink.Soft(c, sun, Ink.Hex("#FFAB91"), 0.5f, 0.05f);
        }
        if (t.Name == "Beach")
        {
            // Reaches 40 units past both sides so its ends stay out of the picture. Its lower edge
            // at 760 is hidden by the ground, whose top is no lower than 740.
            using var sea = Ink.RRect(-40, 560, W + 80, 200, 0);
            using var seaShader = SKShader.CreateLinearGradient(new SKPoint(0, 560), new SKPoint(0, 760),
                new[] { Ink.Hex(t.Far), Ink.Hex(t.Near) }, null, SKShaderTileMode.Clamp);
            using var sp = new SKPaint { IsAntialias = true, Shader = seaShader };
            c.DrawPath(sea, sp);
            for (int i = 0; i < 9; i++)
            {
                using var wave = new SKPath();
                // Nine waves 215 apart: the last starts at 80 + 8 × 215 = 1800 and ends at 1920,
                // the right edge. The remainder of i by 3 spreads them over three rows, at 610,
                // 648 and 686.
                float x = 80 + i * 215, y = 610 + (i % 3) * 38;
                wave.MoveTo(x, y); wave.QuadTo(x + 30, y - 14, x + 60, y); wave.QuadTo(x + 90, y - 14, x + 120, y);
                Ink.Stroke(c, wave, Ink.A(SKColors.White, 0.7f), 6);
            }
        }
        else
        {
            // The far row comes first so the near one overlaps it, and the different phases keep
            // their crests from lining up.
            Hills(c, 560, 120, Ink.Hex(t.Far), 0.6f);
            Hills(c, 650, 90, Ink.Hex(t.Near), 1.7f);
        }
        // The ground where the monster and the stones live.
        using var ground = new SKPath();
        ground.MoveTo(0, 740);
        ground.CubicTo(500, 690, 1300, 700, W, 730);
        ground.LineTo(W, H); ground.LineTo(0, H); ground.Close();
        using (var gs = SKShader.CreateLinearGradient(new SKPoint(0, 700), new SKPoint(0, H),
                   new[] { Ink.Hex(t.Ground), Ink.Dark(Ink.Hex(t.Ground), 0.12f) }, null, SKShaderTileMode.Clamp))
        using (var gp = new SKPaint { IsAntialias = true, Shader = gs })
            c.DrawPath(ground, gp);
        Decorations(c, t);
    }

    private static void Hills(SKCanvas c, float baseY, float amp, SKColor col, float phase)
    {
        using var p = new SKPath();
        p.MoveTo(0, H);
        p.LineTo(0, baseY);
        for (int i = 0; i <= 8; i++)
        {
            float x0 = i * W / 8, x1 = (i + 1) * W / 8;
            // This is the control point, which the curve only bends towards. With base 560, height
            // 120 and phase 0.6, the first one lies at about 463.5 while the curve passes its
            // middle at about 504. The factor stays between 0.1 and 1, so a control point is
            // always above the base line.
            float peak = baseY - amp * (0.55f + 0.45f * MathF.Sin(i * 1.9f + phase));
            p.QuadTo((x0 + x1) / 2, peak, x1, baseY - amp * 0.25f);
        }
        // The loop's ninth segment runs from 1920 to 2160, outside the picture, so this slanted
        // way back to the corner is never seen.
        p.LineTo(W, H); p.Close();
        Ink.Fill(c, p, col);
    }

    private static void Decorations(SKCanvas c, Theme t)
    {
        switch (t.Name)
        {
            case "Meadow":
                foreach (var (x, y, col) in new[] { (180f, 860f, "#FF8A80"), (320f, 930f, "#FFD54F"), (1560f, 900f, "#F48FB1"), (1720f, 840f, "#FFFFFF"), (1420f, 980f, "#FFD54F"), (520f, 1000f, "#FFFFFF") })
                    Ink.Flower(c, x, y, Ink.Hex(col), 13);
                Tree(c, 120, 700, Ink.Hex("#66BB6A"));
                Tree(c, 1800, 690, Ink.Hex("#4CAF50"));
                break;
            case "Beach":
                foreach (var (x, y) in new[] { (220f, 900f), (1650f, 950f) }) Shell(c, x, y);
                Palm(c, 1790, 760);
                Palm(c, 130, 770);
                break;
            case "Snow":
                foreach (var (x, y, s) in new[] { (140f, 700f, 1f), (260f, 730f, 0.75f), (1700f, 690f, 1.1f), (1820f, 730f, 0.8f) }) Pine(c, x, y, s);
                for (int i = 0; i < 26; i++)
                {
                    // Scatters the flakes by remainders instead of a random generator, so each run
                    // draws the same picture. Flake 3 gets x = 2199 % 1900 + 10 = 309 and y = 1191
                    // % 640 + 20 = 571. As y stays below 660, the flakes keep to the air above the
                    // ground.
                    float x = (i * 733 % 1900) + 10, y = (i * 397 % 640) + 20;
                    using var flake = Ink.Circle(x, y, 4 + i % 3 * 2);
                    Ink.Fill(c, flake, Ink.A(SKColors.White, 0.85f));
                }
                break;
            case "Candy":
                foreach (var (x, y, col) in new[] { (150f, 720f, "#FF80AB"), (1780f, 710f, "#80DEEA"), (1650f, 760f, "#FFD180") }) Lollipop(c, x, y, Ink.Hex(col));
                break;
        }
    }


    /// <summary>
    /// The y given is not the foot: the trunk runs from y - 20 to y + 70, so a tree at 700 ends at
    /// 770, inside the ground. The crown comes second to cover the trunk's top.
    /// </summary>
    private static void Tree(SKCanvas c, float x, float y, SKColor col)
    {
        using var trunk = Ink.RRect(x - 14, y - 20, 28, 90, 10);
        Ink.Body(c, trunk, Ink.Hex("#A1887F"), 4, gloss: false);
        using var crown = Icons.CloudPath(x, y - 80, 190, 170);
        Ink.Body(c, crown, col, 5);
    }

    private static void Pine(SKCanvas c, float x, float y, float s)
    {
        using var trunk = Ink.RRect(x - 10 * s, y - 10 * s, 20 * s, 50 * s, 6);
        Ink.Fill(c, trunk, Ink.Hex("#8D6E63"));
        for (int i = 0; i < 3; i++)
        {
            using var tri = new SKPath();
            // Tiers go from the top down, each 45 lower and 22 wider to either side, so a lower
            // tier overlaps the one above. At scale 1 the tips are 190, 145 and 100 above y.
            float top = y - 190 * s + i * 45 * s, w = (55 + i * 22) * s;
            tri.MoveTo(x, top); tri.LineTo(x + w, top + 90 * s); tri.LineTo(x - w, top + 90 * s); tri.Close();
            using var r = new SKPaint { PathEffect = SKPathEffect.CreateCorner(14 * s) };
            var rounded = new SKPath();
            // Turns the rounded corners into a real outline, because the corner effect belongs to
            // the paint and Ink.Body takes only a path.
            r.GetFillPath(tri, rounded);
            Ink.Body(c, rounded, Ink.Hex("#4DB6AC"), 4, gloss: false);
            rounded.Dispose();
        }
        using var snowcap = Ink.Oval(x, y - 175 * s, 22 * s, 12 * s);
        Ink.Fill(c, snowcap, SKColors.White);
    }

    private static void Palm(SKCanvas c, float x, float y)
    {
        using var trunk = new SKPath();
        trunk.MoveTo(x, y); trunk.QuadTo(x - 30, y - 120, x + 10, y - 240);
        // The same curve is stroked twice: 22 of light brown over 30 of dark leaves a rim 4 wide
        // on each side.
        Ink.Stroke(c, trunk, Ink.Hex("#8D6E63"), 30);
        Ink.Stroke(c, trunk, Ink.Hex("#A1887F"), 22);
        for (int i = 0; i < 5; i++)
        {
            // Five leaves fan out from -160 to -20 degrees in steps of 35; with y down, negative
            // angles point up. The middle one, at -90, has its centre at (x + 10, y - 270).
            float a = (-160 + i * 35) * MathF.PI / 180;
            using var leaf = Ink.Oval(x + 10 + 85 * MathF.Cos(a), y - 240 + 50 * MathF.Sin(a) + 20, 80, 24);
            // Turns the leaf about its own centre, so the two coordinates must repeat those used
            // to build the oval; otherwise the leaf would swing away from the trunk.
            leaf.Transform(SKMatrix.CreateRotationDegrees(-160 + i * 35 + 180, x + 10 + 85 * MathF.Cos(a), y - 240 + 50 * MathF.Sin(a) + 20));
            Ink.Body(c, leaf, Ink.Hex("#66BB6A"), 4, gloss: false);
        }
    }

    private static void Shell(SKCanvas c, float x, float y)
    {
        using var p = new SKPath();
        // Starting at 180 degrees and sweeping 180 more gives the upper half of the circle, and
        // closing it draws the flat base at y.
        p.AddArc(new SKRect(x - 34, y - 34, x + 34, y + 34), 180, 180);
        p.Close();
        Ink.Body(c, p, Ink.Hex("#FFAB91"), 4);
    }

    private static void Lollipop(SKCanvas c, float x, float y, SKColor col)
    {
        using var stick = Ink.RRect(x - 7, y - 150, 14, 160, 6);
        Ink.Fill(c, stick, SKColors.White);
        Ink.Stroke(c, stick, Ink.Hex("#E0C4D4"), 3);
        using var candy = Ink.Circle(x, y - 190, 70);
        Ink.Body(c, candy, col, 5);
        using var swirl = new SKPath();
        for (int i = 0; i <= 60; i++)
        {
            // The angle and radius grow together, making two and a half turns out to 55. Halfway,
            // at i = 30, the angle is 2.5π and the radius 27.5, which puts the point at (x, y -
            // 162.5).
            float tt = i / 60f, a = tt * 5 * MathF.PI, r = 55 * tt;
            var pt = new SKPoint(x + r * MathF.Cos(a), y - 190 + r * MathF.Sin(a));
            if (i == 0) swirl.MoveTo(pt); else swirl.LineTo(pt);
        }
        Ink.Stroke(c, swirl, Ink.A(SKColors.White, 0.8f), 8);
    }

    private static void Cloud(SKCanvas c, Theme t, float w, float h, bool far)
    {
        // Smaller than the surface and slightly below its middle, so the outline of a near cloud
        // has room around it.
        using var p = Icons.CloudPath(w / 2, h / 2 + h * 0.05f, w * 0.94f, h * 0.86f);
        var col = Ink.Hex(t.Cloud);
        if (far)
        {
            Ink.Fill(c, p, Ink.A(col, 0.75f));
        }
        else
        {
            Ink.Soft(c, p, col, 0.2f, 0.06f);
            Ink.Stroke(c, p, Ink.A(Ink.Hex("#B0C4DE"), 0.7f), 4);
        }
    }

    private static void HillLayer(SKCanvas c, Theme t, float w, float h)
    {
        using var p = new SKPath();
        p.MoveTo(0, h * 0.35f);
        // Two humps meet in a dip at the middle, 42% down: y 151 for the hill's height of 360.
        p.CubicTo(w * 0.18f, h * 0.05f, w * 0.38f, h * 0.2f, w * 0.5f, h * 0.42f);
        p.CubicTo(w * 0.62f, h * 0.2f, w * 0.82f, h * 0.08f, w, h * 0.32f);
        p.LineTo(w, h); p.LineTo(0, h); p.Close();
        var col = Ink.Hex(t.Hill);
        using (var gs = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                   new[] { Ink.Light(col, 0.15f), Ink.Dark(col, 0.1f) }, null, SKShaderTileMode.Clamp))
        using (var gp = new SKPaint { IsAntialias = true, Shader = gs })
            c.DrawPath(p, gp);
        Ink.Stroke(c, p, Ink.Dark(col, 0.25f), 5);
        // A glowing nest in the dip: the Launcher, where stones fly out from.
        float lx = w / 2 + Launcher.X, ly = h / 2 - (Launcher.Y - (-360));
        // Board y is turned into picture y through the hill's centre, written above as -360, which
        // must match the Hill row in Layers. Here that gives 180 - (-430 + 360) = 250, so the nest
        // sits at 268. The glow goes under the nest and the dark hole on top.
        using var nest = Ink.Oval(lx, ly + 18, 120, 34);
        Ink.Glow(c, nest, Ink.A(Ink.Hex("#FFF59D"), 0.9f), 22);
        Ink.Body(c, nest, Ink.Hex("#A1887F"), 5, gloss: false);
        using var hole = Ink.Oval(lx, ly + 12, 90, 20);
        Ink.Fill(c, hole, Ink.Hex("#5D4037"));
    }
}
