/*
 * Draws the pictures that belong to no larger art set, each as a callback on a canvas of fixed
 * size that is handed to BoardArt.Save with its path and a manifest note. Write is the entry point
 * and walks through the groups in order, calling the private drawing helpers and, for some
 * symbols, Icons. The last steps compose whole scenes: Intro and BoardPreview fetch finished
 * bitmaps from ctx.Written through Find and place them with DrawAt. They therefore depend on the
 * backgrounds, monsters, stones, boosters and board pictures having been written to the same
 * context before Write runs. Hand, SpeechBubble, Find and DrawAt are internal, so other art
 * classes in the assembly can reuse them.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// Everything else: the tutorial hand, bonus puzzle and treasure chest, voice-tutorial bubbles,
/// memory cards, particles, the transition cover and the title pictures.
/// </summary>
public static class ExtraArt
{
    /// <summary>
    /// Order matters inside this method too: the logo has to be saved before Intro looks it up. The
    /// groups before that only draw from scratch, but each Manifest.Group call heads the saves that
    /// follow it, so a new picture belongs under the right group call.
    /// </summary>
    public static void Write(ArtContext ctx)
    {
        ctx.Manifest.Group("Tutorial hand and bubbles");
        // The fingertip quoted in the note comes from the numbers in Hand, where the finger spans
        // x 64 to 106 and starts at y 6. Moving the finger there means changing this note and
        // whatever places the hand by it.
        BoardArt.Save(ctx, "Sprites/Tutorial/hand", 200, 240, Hand, "pointing hand; the fingertip is at (84, 10) from the top-left; used by the hand tutorials and tracing");
        BoardArt.Save(ctx, "Sprites/Tutorial/speech_bubble", 520, 320, c => SpeechBubble(c, 520, 320), "voice tutorial speech bubble (blank; tail at bottom-left)");
        BoardArt.Save(ctx, "Sprites/Tutorial/finger_trail", 64, 64, c =>
        {
            // The gradient radius equals the circle radius, so the white has faded to nothing at
            // the rim and the dot shows no hard edge when tinted.
            using var sh = SKShader.CreateRadialGradient(new SKPoint(32, 32), 30, new[] { Ink.A(SKColors.White, 1f), Ink.A(SKColors.White, 0f) }, null, SKShaderTileMode.Clamp);
            using var p = new SKPaint { IsAntialias = true, Shader = sh };
            c.DrawCircle(32, 32, 30, p);
        }, "tintable soft dot of the finger trail (ActiveTintColor)");
        BoardArt.Save(ctx, "Sprites/Tutorial/pointer_ring", 160, 160, c =>
        {
            // A radius of 60 on a 160 canvas leaves 20 units on each side for half of the stroke
            // and for the glow; a larger ring would have them cut off at the border.
            using var r = Ink.Circle(80, 80, 60);
            Ink.Stroke(c, r, Ink.A(SKColors.White, 0.95f), 10);
            Ink.Glow(c, r, Ink.A(SKColors.White, 0.6f), 12);
        }, "tintable ring that grows where the child touches (pointer ring)");

        TutorialArt.Write(ctx);

        ctx.Manifest.Group("Bonus puzzle and treasure chest");
        BoardArt.Save(ctx, "Sprites/Bonus/box_closed", 420, 360, c => Box(c, false), "bonus puzzle box, closed (CloseBox)");
        // The canvas is 60 taller than the closed one because Box shifts the body down by 60 when
        // open, which keeps the same 30 units free below the box in both pictures.
        BoardArt.Save(ctx, "Sprites/Bonus/box_open", 420, 420, c => Box(c, true), "bonus puzzle box, open (OpenBox); stones fly up from (210, 190)");
        string[] gems = { "#EF5350", "#FFCA28", "#66BB6A", "#42A5F5", "#AB47BC" };
        for (int i = 0; i < gems.Length; i++)
        {
            // The colour is taken inside the loop body, so each callback holds its own. File names
            // count from 1, giving stone_1 to stone_5.
            var col = Ink.Hex(gems[i]);
            BoardArt.Save(ctx, $"Sprites/Bonus/stone_{i + 1}", 120, 120, c =>
            {
                using var g = Ink.Circle(60, 60, 52);
                Ink.Body(c, g, col, 6);
                using var shine = Ink.Star(60, 60, 22, 10, 4, 0);
                Ink.Fill(c, shine, Ink.A(SKColors.White, 0.6f));
            }, $"bonus stone to tap ({gems[i]})");
        }
        BoardArt.Save(ctx, "Sprites/Bonus/burst", 200, 200, c => Burst(c, 100, Ink.Hex("#FFF176")), "burst of a tapped bonus stone (HideParticles picture)");
        // Twelve frames of light spreading out of the opened box, shown at 30 a second.
        for (int i = 0; i < 12; i++)
        {
            // Dividing by 11 rather than 12 makes t run from exactly 0 to exactly 1 over the
            // twelve frames. The file names count from burst0 to burst11, while the notes count
            // from 1.
            float t = i / 11f;
            BoardArt.Save(ctx, $"Sprites/Bonus/OpenBurst/burst{i}", 600, 600, c =>
            {
                // The turn is about the canvas centre and must come before the drawing to affect
                // it. It stops at 25 degrees, short of the 30 between rays, so the last frame does
                // not line up with the first.
                c.RotateDegrees(t * 25f, 300, 300);
                // The light grows while it fades. Frame 0 has opacity 0.95 and radius 120; at i =
                // 5, t is about 0.45, giving opacity 0.75 and radius 197; the last frame is fully
                // transparent at radius 290, whose rays end at 275 and so stay inside the 300
                // available.
                Burst(c, 300, 300, Ink.A(Ink.Hex("#FFF59D"), 0.95f * (1f - t * t)), 120 + 170 * t);
            }, $"light bursting from the opened bonus box, frame {i + 1} of 12 (picture sequence)");
        }
        // Without a bold typeface the picture is skipped altogether, so neither the file nor its
        // manifest entry is made.
        if (ctx.Bold != null)
            BoardArt.Save(ctx, "Sprites/Bonus/title", 700, 260, c =>
            {
                using var p = Ink.RRect(20, 30, 660, 200, 100);
                Ink.Body(c, p, Ink.Hex("#AB47BC"), 9);
                PersianText.Draw(c, ctx.Bold, "جایزه!", 350, 170, 130, SKColors.White, Ink.Hex("#4A148C"), 18);
            }, "bonus puzzle title picture \"جایزه!\" (prize)");
        BoardArt.Save(ctx, "Sprites/Bonus/chest_closed", 380, 340, c => Chest(c, false), "treasure chest, closed (BoxClose)");
        BoardArt.Save(ctx, "Sprites/Bonus/chest_open", 380, 400, c => Chest(c, true), "treasure chest, open with gold (BoxOpen)");

        ctx.Manifest.Group("Memory cards");
        BoardArt.Save(ctx, "Sprites/MiniGames/card_back", 220, 280, c => Card(c, back: true), "memory card back");
        BoardArt.Save(ctx, "Sprites/MiniGames/card_front", 220, 280, c => Card(c, back: false), "memory card face (blank; the couple's picture or letter goes on it)");

        ctx.Manifest.Group("Particles", "Small pictures for particle emitters; most are tintable white.");
        BoardArt.Save(ctx, "Sprites/Particles/sparkle", 64, 64, c => { c.Translate(32, 32); using var s = Ink.Star(0, 0, 30, 8, 4, 0); Ink.Fill(c, s, SKColors.White); }, "sparkle (tintable)");
        BoardArt.Save(ctx, "Sprites/Particles/star", 64, 64, c => { using var s = Ink.Star(32, 33, 29, 14); Ink.Fill(c, s, SKColors.White); }, "star (tintable)");
        BoardArt.Save(ctx, "Sprites/Particles/circle", 48, 48, c => { using var d = Ink.Circle(24, 24, 21); Ink.Fill(c, d, SKColors.White); }, "dot (tintable)");
        // Icons draw around (0, 0), so the canvas is moved to the middle of the picture first.
        BoardArt.Save(ctx, "Sprites/Particles/heart", 64, 64, c => { c.Translate(32, 32); Icons.Heart(c, 26, Ink.Hex("#FF5C8A")); }, "heart (petting game)");
        BoardArt.Save(ctx, "Sprites/Particles/smoke", 120, 120, c => { using var p = Icons.CloudPath(60, 60, 110, 90); Ink.Fill(c, p, Ink.A(SKColors.White, 0.85f)); }, "puff of smoke (a stone disappears, spit)");
        BoardArt.Save(ctx, "Sprites/Particles/bubble", 80, 80, c => { using var d = Ink.Circle(40, 40, 34); Ink.Fill(c, d, Ink.A(SKColors.White, 0.25f)); Ink.Stroke(c, d, Ink.A(SKColors.White, 0.9f), 4); Ink.Gloss(c, d, 0.9f); }, "soap bubble");
        BoardArt.Save(ctx, "Sprites/Particles/snowflake", 80, 80, c => IceMonster.Snowflake(c, 40, 40, 34, SKColors.White, 6), "snowflake (freeze)");
        // With r = 42 the flame reaches from 42 above the origin to about 40 below it, so an
        // origin at y 52 puts it at 10 to 92 on the 100-high canvas.
        BoardArt.Save(ctx, "Sprites/Particles/flame", 80, 100, c => { c.Translate(40, 52); Icons.Flame(c, 42); }, "flame (fire booster)");
        string[] confetti = { "#EF5350", "#FFCA28", "#66BB6A", "#42A5F5", "#AB47BC" };
        for (int i = 0; i < confetti.Length; i++)
        {
            var col = Ink.Hex(confetti[i]);
            // A for loop shares one i among all its callbacks, so the copy fixes the value for
            // this piece whenever the callback runs. Even k gives a paper strip and odd k a dot,
            // so pieces 1, 3 and 5 are strips.
            int k = i;
            BoardArt.Save(ctx, $"Sprites/Particles/confetti_{i + 1}", 48, 48, c =>
            {
                using var p = k % 2 == 0 ? Ink.RRect(10, 16, 28, 16, 5) : Ink.Circle(24, 24, 13);
                Ink.Fill(c, p, col);
            }, "confetti piece");
        }
        BoardArt.Save(ctx, "Sprites/Particles/flash", 400, 400, c =>
        {
            // The middle stop holds the flash bright near the centre: opacity falls only from 1 to
            // 0.6 over the first 80 units, then to 0 at 200, exactly the edge of the canvas.
            using var sh = SKShader.CreateRadialGradient(new SKPoint(200, 200), 200, new[] { Ink.A(SKColors.White, 1f), Ink.A(SKColors.White, 0.6f), Ink.A(SKColors.White, 0f) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
            using var p = new SKPaint { IsAntialias = true, Shader = sh };
            c.DrawCircle(200, 200, 200, p);
        }, "white flash of the evolution (tintable)");

        ctx.Manifest.Group("Transition, title and intro");
        BoardArt.Save(ctx, "Sprites/Title/transition_cover", 1920, 1080, Cover, "full-board cover shown while a scene loads (fade or slide it)");
        BoardArt.Save(ctx, "Sprites/Title/transition_cloud", 1200, 1200, c => { using var p = Icons.CloudPath(600, 600, 1100, 900); Ink.Soft(c, p, SKColors.White, 0.1f, 0.05f); }, "big cloud to wipe across the screen as a transition (two of them from both sides)");
        // Intro sits inside this condition because it needs the logo, and Find would throw if the
        // logo had been skipped for want of a typeface.
        if (ctx.Bold != null)
        {
            BoardArt.Save(ctx, "Sprites/Title/logo", 1000, 420, c => Logo(c, ctx.Bold), "game logo \"الفبا\" (Alefba)");
            Intro(ctx);
        }
        // Runs with or without a typeface, since the pictures it fetches include neither the title
        // nor the logo.
        BoardPreview(ctx);
    }

    /// <summary>
    /// Builds the hand from overlapping rounded rectangles merged into one path, so that Ink.Body
    /// treats them as a single shape with no seams between fingers and palm. The nail and cuff come
    /// afterwards because they lie on top.
    /// </summary>
    internal static void Hand(SKCanvas c)
    {
        var skin = Ink.Hex("#FFD5B5");
        var line = Ink.Hex("#B8735A");
        using var finger = Ink.RRect(64, 6, 42, 130, 21);
        using var palm = Ink.RRect(40, 96, 130, 110, 44);
        using var k1 = Ink.RRect(106, 92, 34, 62, 17);
        using var k2 = Ink.RRect(134, 104, 32, 58, 16);
        using var thumb = Ink.RRect(18, 110, 70, 38, 19);
        // A negative angle turns counter-clockwise on a canvas whose y grows downward, so this
        // lifts the thumb's right end toward the palm. It must happen before the union, which
        // takes the path as it is at that moment.
        thumb.Transform(SKMatrix.CreateRotationDegrees(-35, 50, 130));
        using var hand = Ink.Union(finger, palm, k1, k2, thumb);
        Ink.Body(c, hand, skin, 6);
        using var nail = Ink.RRect(74, 14, 22, 22, 9);
        Ink.Fill(c, nail, Ink.Light(skin, 0.5f));
        // The cuff starts at 196 while the palm ends at 206, so it covers the palm's lower edge.
        using var cuff = Ink.RRect(52, 196, 112, 40, 14);
        Ink.Body(c, cuff, Ink.Hex("#42A5F5"), 6);
        _ = line;
    }

    /// <summary>
    /// Only the body stretches with w and h; the tail keeps its size and its place near the left.
    /// The body ends at h - 68 and the tail starts at h - 90, so they overlap by 22 units and merge
    /// into one outline. At h = 320 the body ends at 252, the tail starts at 230 and its tip is at
    /// 310.
    /// </summary>
    internal static void SpeechBubble(SKCanvas c, float w, float h)
    {
        using var body = Ink.RRect(12, 12, w - 24, h - 80, 70);
        using var tail = new SKPath();
        tail.MoveTo(80, h - 90); tail.LineTo(50, h - 10); tail.LineTo(170, h - 90); tail.Close();
        using var shape = Ink.Union(body, tail);
        Ink.Soft(c, shape, SKColors.White, 0.1f, 0.04f);
        Ink.Stroke(c, shape, Ink.Hex("#9FA8DA"), 8);
    }

    private static void Box(SKCanvas c, bool open)
    {
        float top = open ? 190 : 130;
        if (open) Burst(c, 210, 120, Ink.A(Ink.Hex("#FFF59D"), 0.8f), 150);
        // Both states give a body 200 high: closed it runs from 130 to 330 (340 - 130 - 10), open
        // from 190 to 390 (340 - 190 + 60 - 10). The burst above is drawn first, so the body
        // covers its lower rays.
        using var body = Ink.RRect(50, top, 320, 340 - top + (open ? 60 : 0) - 10, 30);
        Ink.Body(c, body, Ink.Hex("#AB47BC"), 8);
        using var ribbon = Ink.RRect(190, top, 40, body.Bounds.Height, 6);
        Ink.Fill(c, ribbon, Ink.Hex("#FFCA28"));
        if (open)
        {
            using var lid = Ink.RRect(40, 90, 200, 60, 20);
            lid.Transform(SKMatrix.CreateRotationDegrees(-24, 60, 170));
            Ink.Body(c, lid, Ink.Hex("#CE93D8"), 8);
            // Drawn after the body, ribbon and lid, so the dark opening covers the top edge of the
            // first two and makes the box look hollow.
            using var hole = Ink.Oval(210, top + 6, 150, 24);
            Ink.Fill(c, hole, Ink.Hex("#4A148C"));
        }
        else
        {
            using var lid = Ink.RRect(30, 80, 360, 70, 24);
            Ink.Body(c, lid, Ink.Hex("#CE93D8"), 8);
            using var band = Ink.RRect(190, 80, 40, 70, 6);
            Ink.Fill(c, band, Ink.Hex("#FFCA28"));
            foreach (float s in new[] { -1f, 1f })
            {
                // The two loops are centred at 165 and 255 and reach 45 to each side, so they meet
                // at 210, the middle of the box.
                using var loop = Ink.Oval(210 + s * 45, 60, 45, 26);
                Ink.Body(c, loop, Ink.Hex("#FFCA28"), 6);
            }
        }
    }

    /// <summary>
    /// Draws from back to front: light, raised lid, inside and coins when open, then the body, then
    /// either the closed lid or nothing, and last the straps and lock. Changing that order changes
    /// what hides what.
    /// </summary>
    private static void Chest(SKCanvas c, bool open)
    {
        float oy = open ? 60 : 0;
        var wood = Ink.Hex("#B9784A");
        var gold = Ink.Hex("#FFC940");
        if (open)
        {
            Burst(c, 190, 150, Ink.A(Ink.Hex("#FFF59D"), 0.85f), 160);
            using var lid = Ink.RRect(40, 20, 300, 110, 40);
            Ink.Body(c, lid, wood, 8);
            using var inside = Ink.RRect(46, 150, 288, 40, 14);
            Ink.Fill(c, inside, Ink.Hex("#5D4037"));
            foreach (var (x, y) in new[] { (120f, 160f), (170f, 150f), (220f, 158f), (265f, 152f), (145f, 140f), (200f, 136f), (240f, 142f) })
            {
                using var coin = Ink.Circle(x, y, 22);
                Ink.Body(c, coin, gold, 4);
            }
        }
        // Closed, the body runs from 150 to 320; open, from 150 + 60 - 20 = 190 to 360. The open
        // top thus meets the lower edge of the dark inside, which spans 150 to 190.
        using var body = Ink.RRect(30, 150 + oy - (open ? 20 : 0), 320, 170, 30);
        Ink.Body(c, body, wood, 8);
        if (!open)
        {
            using var lid = new SKPath();
            // Spans 40 to 170 and is drawn over the body, which starts at 150, so the overlap of
            // 20 hides the body's top edge. It also stands out 6 units on each side.
            lid.AddRoundRect(SKRect.Create(24, 40, 332, 130), 60, 60);
            Ink.Body(c, lid, Ink.Light(wood, 0.1f), 8);
        }
        foreach (float x in new[] { 80f, 280f })
        {
            // On the closed chest a strap runs from the top of the lid at 40 to the foot of the
            // body at 320. Open, it starts at the body's top, 130 + 60 = 190, and leaves the
            // raised lid bare.
            using var band = Ink.RRect(x, open ? 130 + oy : 40, 24, open ? 190 : 280, 8);
            Ink.Fill(c, band, gold);
        }
        // Closed, the plate spans 140 to 204 and so bridges the lid's lower edge at 170. Open, it
        // starts at 230, which is 40 below the top of the body.
        using var lockPlate = Ink.RRect(160, open ? 190 + oy - 20 : 140, 60, 64, 14);
        Ink.Body(c, lockPlate, gold, 6);
        using var key = Ink.Circle(190, (open ? 212 + oy - 20 : 166), 9);
        Ink.Fill(c, key, Ink.Hex("#5D4037"));
    }

    /// <summary>
    /// Uses r for the centre as well, so the burst fills a square picture of side 2r placed at the
    /// origin.
    /// </summary>
    private static void Burst(SKCanvas c, float r, SKColor col) => Burst(c, r, r, col, r);

    private static void Burst(SKCanvas c, float cx, float cy, SKColor col, float r)
    {
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays stand 30 degrees apart. Each is a thin triangle with its base at a
            // quarter of r, opened by 0.12 radians to each side, and its tip at 0.95 r; for r =
            // 100 the base lies 25 from the centre and the tip 95, leaving the middle empty.
            float a = i * MathF.PI / 6;
            using var ray = new SKPath();
            ray.MoveTo(cx + r * 0.25f * MathF.Cos(a - 0.12f), cy + r * 0.25f * MathF.Sin(a - 0.12f));
            ray.LineTo(cx + r * 0.95f * MathF.Cos(a), cy + r * 0.95f * MathF.Sin(a));
            ray.LineTo(cx + r * 0.25f * MathF.Cos(a + 0.12f), cy + r * 0.25f * MathF.Sin(a + 0.12f));
            ray.Close();
            Ink.Fill(c, ray, col);
        }
    }

    private static void Card(SKCanvas c, bool back)
    {
        using var card = Ink.RRect(10, 10, 200, 260, 30);
        Ink.Shadow(c, 110, 268, 90, 10, 0.2f);
        if (back)
        {
            Ink.Body(c, card, Ink.Hex("#5C6BC0"), 7);
            using var inner = Ink.RRect(28, 28, 164, 224, 20);
            Ink.Stroke(c, inner, Ink.A(SKColors.White, 0.6f), 5);
            for (int i = 0; i < 5; i++)
            {
                // Stars zigzag down the card at (60, 60), (160, 100), (160, 180) and (60, 220).
                // The third, i = 2, is instead large and opaque at (110, 140), the exact centre of
                // the card.
                float x = 60 + (i % 2) * 100, y = 60 + i * 40;
                using var s = Ink.Star(i == 2 ? 110 : x, y, i == 2 ? 40 : 16, i == 2 ? 19 : 7.5f);
                Ink.Fill(c, s, Ink.A(Ink.Hex("#FFF59D"), i == 2 ? 1f : 0.7f));
            }
        }
        else
        {
            Ink.Body(c, card, Ink.Hex("#FFFFFF"), 7, gloss: false);
            // Ink.Body is given no line colour, so the outline is stroked over it in its own blue
            // at the same width.
            Ink.Stroke(c, card, Ink.Hex("#9FA8DA"), 7);
        }
    }

    private static void Cover(SKCanvas c)
    {
        using (var sh = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(1920, 1080), new[] { Ink.Hex("#8FD3F7"), Ink.Hex("#C5A8F0") }, null, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = sh })
            c.DrawRect(0, 0, 1920, 1080, p);
        var rng = new Audio.Noise(41);
        for (int i = 0; i < 40; i++)
        {
            // The scaling maps -1 to 1 onto 30 to 1890 across and 30 to 1050 down. Radii cycle
            // through 10, 17, 24 and 31, and opacities through 0.35, 0.5 and 0.65. Each star draws
            // x before y from the generator, so an extra draw would move the stars after it.
            float x = (float)(rng.White() * 0.5 + 0.5) * 1860 + 30, y = (float)(rng.White() * 0.5 + 0.5) * 1020 + 30, r = 10 + (i % 4) * 7;
            using var s = Ink.Star(x, y, r, r * 0.45f);
            Ink.Fill(c, s, Ink.A(SKColors.White, 0.35f + (i % 3) * 0.15f));
        }
    }

    private static void Logo(SKCanvas c, SKTypeface bold)
    {
        // GetTextPath does not join Persian letters by itself, so the text has to be shaped first.
        string shaped = PersianText.Shape("الفبا");
        using var font = new SKFont(bold, 300);
        using var path = font.GetTextPath(shaped, new SKPoint(0, 0));
        var b = path.Bounds;
        // The path starts out relative to the text baseline; this moves the centre of its real
        // bounds to (500, 220), whatever the typeface's metrics.
        path.Transform(SKMatrix.CreateTranslation(500 - b.MidX, 220 - b.MidY));
        // Strokes are centred on the letter edge, so 56 reaches 28 outward and the white 30
        // reaches 15. Drawn widest first, that leaves a 13-unit purple rim around a 15-unit white
        // one, with the gradient fill on top.
        using (var fat = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 56, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true, Color = Ink.Hex("#5E35B1") })
            c.DrawPath(path, fat);
        using (var mid = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 30, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true, Color = Ink.Hex("#FFFFFF") })
            c.DrawPath(path, mid);
        // Bounds are read again after the move, so the gradient runs from the top to the bottom of
        // the letters where they now stand.
        var rb = path.Bounds;
        using (var sh = SKShader.CreateLinearGradient(new SKPoint(0, rb.Top), new SKPoint(0, rb.Bottom), new[] { Ink.Hex("#FFD54F"), Ink.Hex("#FF7043") }, null, SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { Shader = sh, IsAntialias = true })
            c.DrawPath(path, fill);
        foreach (var (x, y, r) in new[] { (90f, 90f, 34f), (930f, 110f, 28f), (880f, 360f, 22f) })
        {
            c.Save(); c.Translate(x, y); StoneArt.Sparkle(c, r); c.Restore();
        }
    }

    /// <summary>
    /// Returns the latest bitmap saved under this path, and throws if there is none. The bitmap
    /// still belongs to ctx.Written, so callers must not dispose it.
    /// </summary>
    internal static SKBitmap Find(ArtContext ctx, string path) => ctx.Written.Last(w => w.Path == path).Bitmap;

    /// <summary>
    /// Centres a bitmap on (cx, cy), turning its pixels back into drawing units first so that
    /// layouts do not depend on the output resolution. A picture 300 units wide at scale 0.8 covers
    /// 240 units, from cx - 120 to cx + 120. Mipmaps keep strongly reduced pictures smooth.
    /// </summary>
    internal static void DrawAt(SKCanvas c, SKBitmap bmp, float cx, float cy, float scale = 1f)
    {
        using var img = SKImage.FromBitmap(bmp);
        float w = bmp.Width / Surface.PxPerUnit * scale, h = bmp.Height / Surface.PxPerUnit * scale;
        c.DrawImage(img, SKRect.Create(cx - w / 2, cy - h / 2, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    private static void Intro(ArtContext ctx)
    {
        using var s = new Surface(1920, 1080);
        var c = s.Canvas;
        DrawAt(c, Find(ctx, "Sprites/Backgrounds/Meadow/playground"), 960, 540);
        DrawAt(c, Find(ctx, "Sprites/Backgrounds/Meadow/background_cloud_1"), 440, 210);
        DrawAt(c, Find(ctx, "Sprites/Backgrounds/Meadow/foreground_cloud_2"), 1500, 300);
        string[] order = { "Larva", "Ice", "Magnet", "Fire", "Hypnosis", "Knight" };
        for (int i = 0; i < order.Length; i++)
        {
            var bmp = Find(ctx, $"Sprites/Monsters/{order[i]}/2/full");
            // The six friends stand at x 260 to 1660 in steps of 280, evenly about the middle at
            // 960.
            float x = 260 + i * 280, foot = 1010;
            // DrawAt takes a centre, so half the scaled height is taken off to stand every
            // picture's lower edge on 1010. One 600 units high gets its centre at 740 and spans
            // 470 to 1010.
            DrawAt(c, bmp, x, foot - bmp.Height / Surface.PxPerUnit / 2 * 0.9f, 0.9f);
        }
        DrawAt(c, Find(ctx, "Sprites/Title/logo"), 960, 260);
        ctx.Save(s, "Sprites/Title/intro", "intro / splash picture: the six friends on the meadow under the logo");
    }

    /// <summary>A mock-up of the board for the contact sheet: background, monster, bubble, stones and clock.</summary>
    private static void BoardPreview(ArtContext ctx)
    {
        using var s = new Surface(1920, 1080);
        var c = s.Canvas;
        string bg = "Sprites/Backgrounds/Meadow/";
        DrawAt(c, Find(ctx, bg + "playground"), 960, 540);
        // These offsets are measured from the board centre with y pointing up, hence 540 - y: the
        // hill at -360 lands at 900.
        foreach (var (file, x, y) in new[] { ("background_cloud_1", -520f, 330f), ("background_cloud_2", 560f, 390f), ("foreground_cloud_1", -820f, 170f), ("foreground_cloud_3", 830f, 120f), ("hill", 0f, -360f) })
            DrawAt(c, Find(ctx, bg + file), 960 + x, 540 - y);
        var monster = Find(ctx, "Sprites/Monsters/Fire/3/full");
        // A quarter of the pixel height equals half the height in units when Surface.PxPerUnit is
        // 2, which puts the picture's lower edge on 1000.
        DrawAt(c, monster, 960 - 560, 1000 - monster.Height / 4f);
        DrawAt(c, Find(ctx, "Sprites/Board/thought_bubble"), 960 - 300, 220);
        DrawAt(c, Find(ctx, "Sprites/Board/bubble_picture_sound"), 960 - 300, 210, 0.8f);
        var stones = new[] { (140f, 430f), (420f, 330f), (700f, 470f), (260f, 640f), (560f, 700f), (840f, 650f) };
        // Stone positions are shifted right by 660, so the first lands at (800, 430). The outline
        // shares the body's centre and goes on top.
        foreach (var (x, y) in stones)
        {
            DrawAt(c, Find(ctx, "Sprites/Stones/Pebble/body"), 960 + x - 300, y);
            DrawAt(c, Find(ctx, "Sprites/Stones/Pebble/outline"), 960 + x - 300, y);
        }
        DrawAt(c, Find(ctx, "Sprites/Boosters/BoosterFrost"), 960 + 600, 330);
        DrawAt(c, Find(ctx, "Sprites/Board/Timer/dial"), 1800, 110, 0.8f);
        DrawAt(c, Find(ctx, "Sprites/Board/score_panel"), 200, 80, 0.8f);
        // Shows three states side by side: the first pip won, the second lost, the other three
        // pending, centred on 960.
        for (int i = 0; i < 5; i++) DrawAt(c, Find(ctx, i switch { 0 => "Sprites/Board/Pips/won", 1 => "Sprites/Board/Pips/lost_time", _ => "Sprites/Board/Pips/pending" }), 840 + i * 60, 50);
        // The shutter's layers must share one centre and scale, and be drawn in this order, to fit
        // together.
        DrawAt(c, Find(ctx, "Sprites/Board/Shutter/base"), 1780, 930, 0.7f);
        DrawAt(c, Find(ctx, "Sprites/Board/Shutter/ring_t2"), 1780, 930, 0.7f);
        DrawAt(c, Find(ctx, "Sprites/Board/Shutter/icon"), 1780, 930, 0.7f);
        ctx.Preview(s, "Preview/board");
    }
}
