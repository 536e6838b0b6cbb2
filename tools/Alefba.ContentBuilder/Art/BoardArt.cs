/*
 * Draws the board's pictures and the praise badges as vector shapes and stores each as a PNG with
 * an entry in the art manifest. Write goes through them in order and passes a size, a drawing
 * callback and a purpose text to Save, which makes the surface, runs the callback and hands the
 * result to ArtContext. Some drawing methods work around the origin, so their callbacks move the
 * canvas to the picture's centre first; others take coordinates from the top-left corner. Pictures
 * that are stacked in the game, such as the parts of the shutter, timer and gauge, share one
 * canvas size so that they line up.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// What sits on the game board around the stones: the thought bubble and its "Picture" for spoken
/// requests, the shutter, the clock, the freeze gauge, pips, stars, score bubbles and praise badges.
/// </summary>
public static class BoardArt
{
    /// <summary>Praise pictures keyed by the praise clip names (Feedback_v01…), with the words the clip says.</summary>
    public static readonly (string Name, string Text, string Colour)[] Praise =
    {
        ("Feedback_v01", "آفرین!", "#FF7043"),
        ("Feedback_v02", "عالی بود!", "#AB47BC"),
        ("Feedback_v03", "خیلی خوب!", "#29B6F6"),
        ("Feedback_v04", "باریکلا!", "#66BB6A"),
        ("Feedback_v05", "خوب تلاش کردی!", "#FFA726"),
        ("Feedback_v06", "چه خوب!", "#EC407A"),
        ("Feedback_v07", "درسته!", "#26A69A"),
        ("Feedback_v08", "معرکه بود!", "#7E57C2"),
    };

    public static void Write(ArtContext ctx)
    {
        // Opened before the first Save of the group, so that the entries that follow are listed
        // under it.
        ctx.Manifest.Group("Board furniture");
        Save(ctx, "Sprites/Board/thought_bubble", 460, 340, c => ThoughtBubble(c, 460, 340),
            "thought bubble above the monster; the request text or the Picture sits in its cloud (centre at 230,150 from top-left); tail at bottom-left");
        // The speaker is drawn around the origin, so the canvas is moved to 90,90, the centre of a
        // 180-unit picture.
        Save(ctx, "Sprites/Board/bubble_picture_sound", 180, 180, c => { c.Translate(90, 90); Icons.Speaker(c, 80, Ink.Hex("#5C6BC0")); },
            "the bubble's \"Picture\" for spoken-only requests (SoundLetter, SoundLetterName, SoundWord): a speaker");
        Save(ctx, "Sprites/Board/bubble_picture_ear", 180, 180, c => { c.Translate(90, 90); Ear(c, 70); }, "alternative Picture: an ear (listen)");

        // Shutter: a round start button with a ring of four steps that run out.
        Save(ctx, "Sprites/Board/Shutter/base", 260, 260, c => { c.Translate(130, 130); ShutterBase(c); }, "shutter button body (tap to start)");
        // Ordered by step, from green for t1 to red for t4.
        string[] stepCols = { "#66BB6A", "#FFCA28", "#FFA726", "#EF5350" };
        for (int step = 1; step <= 4; step++)
        {
            // Step 1 shows all 4 segments and step 4 shows 1.
            int left = 5 - step;
            // Steps count from 1 and the colour array from 0, so step t1 reads entry 0.
            int st = step;
            Save(ctx, $"Sprites/Board/Shutter/ring_t{step}", 260, 260, c => { c.Translate(130, 130); ShutterRing(c, left, Ink.Hex(stepCols[st - 1])); },
                $"shutter ring during step t{step}: {left} of 4 segments left (start bonus shrinks)");
        }
        Save(ctx, "Sprites/Board/Shutter/icon", 260, 260, c => { c.Translate(130, 130); Icons.Play(c, 62, SKColors.White); }, "shutter's play symbol (over the base)");

        // Clock: the dial fills as a radial image; two hands turn about the centre.
        Save(ctx, "Sprites/Board/Timer/dial", 200, 200, c => { c.Translate(100, 100); Dial(c); }, "timer dial (clock face)");
        Save(ctx, "Sprites/Board/Timer/fill", 200, 200, c =>
        {
            // A radius of 80 inside the dial's 90, on the same centre, leaves the rim of the clock
            // face uncovered.
            using var d = Ink.Circle(100, 100, 80);
            Ink.Fill(c, d, Ink.Hex("#81D4FA"));
        }, "timer fill disc for the 0..100 radial fill (timerSlider); tintable-ish light blue");
        // Both hands pivot at 100,100, the middle of the picture, so turning the image about its
        // centre turns the hand correctly. They differ in length, 62 against 42, and the shorter
        // one is thicker.
        Save(ctx, "Sprites/Board/Timer/hand_long", 200, 200, c => Hand(c, 100, 62, 9, "#E53935"), "long clock hand (timerTicks1), pointing up, pivot at the image centre");
        Save(ctx, "Sprites/Board/Timer/hand_short", 200, 200, c => Hand(c, 100, 42, 11, "#37474F"), "short clock hand (timerTicks2), pointing up, pivot at the image centre");

        Save(ctx, "Sprites/Board/FreezeGauge/frame", 120, 320, c => GaugeFrame(c, 120, 320), "freeze gauge frame (vertical; drains while IsFrost)");
        Save(ctx, "Sprites/Board/FreezeGauge/fill", 120, 320, c =>
        {
            // The same rectangle as the hole in GaugeFrame. Change both together, or the fill will
            // no longer sit inside the frame.
            using var p = Ink.RRect(30, 40, 60, 250, 30);
            // The gradient is placed in canvas coordinates, not relative to the shape: 40 and 290
            // are the top and bottom of the rectangle above, so moving it means moving these too.
            using var sh = SKShader.CreateLinearGradient(new SKPoint(0, 40), new SKPoint(0, 290), new[] { Ink.Hex("#E1F5FE"), Ink.Hex("#4FC3F7") }, null, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = sh };
            c.DrawPath(p, paint);
        }, "freeze gauge fill (vertical linear fill from the bottom)");
        Save(ctx, "Sprites/Board/FreezeGauge/icon", 110, 110, c => { c.Translate(55, 55); using var d = Ink.Circle(0, 0, 48); Ink.Body(c, d, Ink.Hex("#4FC3F7"), 5); Icons.Snowflake(c, 32); },
            "freeze gauge snowflake badge (top of the gauge)");

        // A round's pip says how it went: pale while it is to come, a gold star when won, and when
        // lost a grey dot with what happened (the clock rang, or the monster spat the stone out):
        // never a mark of "right" for a loss.
        Save(ctx, "Sprites/Board/Pips/pending", 56, 56, c =>
        {
            // Every pip is centred on a 56-unit canvas, so one can replace another without
            // shifting; only the radius of the dot differs, 20 here against 24 for a won round.
            c.Translate(28, 28);
            using var d = Ink.Circle(0, 0, 20);
            Ink.Body(c, d, Ink.Hex("#E3E8F0"), 4);
        }, "segment pip of a round still to come: a smaller pale dot");
        Save(ctx, "Sprites/Board/Pips/won", 56, 56, c =>
        {
            c.Translate(28, 28);
            using var d = Ink.Circle(0, 0, 24);
            Ink.Body(c, d, Ink.Hex("#FFB74D"), 4);
            Icons.StarIcon(c, 14, SKColors.White);
        }, "segment pip of a won round: a gold dot with a white star");
        Save(ctx, "Sprites/Board/Pips/lost_time", 56, 56, c =>
        {
            c.Translate(28, 28);
            using var d = Ink.Circle(0, 0, 23);
            // The two lost pips share this radius, grey and lack of gloss, so only the symbol on
            // top tells the reasons apart.
            Ink.Body(c, d, Ink.Hex("#9FA8C3"), 4, gloss: false);
            Icons.Clock(c, 30, SKColors.White);
        }, "segment pip of a round lost to the clock: a grey dot with a clock face");
        Save(ctx, "Sprites/Board/Pips/lost_spat", 56, 56, c =>
        {
            c.Translate(28, 28);
            using var d = Ink.Circle(0, 0, 23);
            Ink.Body(c, d, Ink.Hex("#9FA8C3"), 4, gloss: false);
            // A little stone flying back out, with two speed lines behind it.
            using var stone = Ink.Circle(5, -4, 7);
            Ink.Fill(c, stone, SKColors.White);
            using var lines = new SKPath();
            // Both lines lie to the lower left of the stone and slope up towards it, so the stone
            // seems to fly up and to the right.
            lines.MoveTo(-12, 2); lines.LineTo(-4, -1);
            lines.MoveTo(-10, 9); lines.LineTo(-2, 5);
            Ink.Stroke(c, lines, SKColors.White, 3);
        }, "segment pip of a round lost to a stone the monster spat out: a grey dot with a stone flying back");

        // Each measure below is a fraction of the size, so both sizes come from the same drawing:
        // the outer radius is 81 units for the big star and 28.8 for the small one.
        foreach (var (name, size) in new[] { ("big", 180f), ("small", 64f) })
        {
            Save(ctx, $"Sprites/Board/Stars/{name}_full", size, size, c => { c.Translate(size / 2, size / 2); Icons.StarIcon(c, size * 0.45f, Ink.Hex("#FFD54F")); },
                $"result star, won ({name}; level end uses big)");
            Save(ctx, $"Sprites/Board/Stars/{name}_empty", size, size, c =>
            {
                c.Translate(size / 2, size / 2);
                // The centre is lowered by 2.5% of the size, 4.5 units in the big picture, and the
                // inner radius is 0.48 of the outer.
                using var s = Ink.Star(0, size * 0.025f, size * 0.45f, size * 0.216f);
                Ink.Fill(c, s, Ink.Hex("#CFD8DC"));
                Ink.Stroke(c, s, Ink.Hex("#90A4AE"), size * 0.04f);
            }, $"result star, not won ({name})");
        }

        Save(ctx, "Sprites/Board/score_bubble", 220, 120, c =>
        {
            using var p = Ink.RRect(8, 10, 204, 96, 48);
            Ink.Body(c, p, Ink.Hex("#FFCA28"), 6);
        }, "score bubble background (ScoreBg); the number is drawn over it");
        Save(ctx, "Sprites/Board/score_panel", 360, 130, c =>
        {
            using var p = Ink.RRect(8, 10, 344, 108, 40);
            Ink.Body(c, p, Ink.Hex("#FFFFFF"), 6);
            using var star = Ink.Star(62, 64, 36, 17);
            Ink.Body(c, star, Ink.Hex("#FFD54F"), 4);
        }, "level score panel (LevelScoreText on its right part)");
        Save(ctx, "Sprites/Board/mouth_target", 240, 240, c =>
        {
            using var ring = Ink.Circle(120, 120, 95);
            // The glow goes down first, so that the dashes drawn on the same circle stay crisp on
            // top of it.
            Ink.Glow(c, ring, Ink.A(SKColors.White, 0.8f), 14);
            // A dash and a gap take 40 units and the circle is about 597 round, so 14 pairs fit
            // and the last gap is about 13 instead of 16, which hides the seam.
            using var dash = SKPathEffect.CreateDash(new[] { 24f, 16f }, 0);
            using var paint = Ink.StrokePaint(Ink.A(SKColors.White, 0.9f), 8);
            paint.PathEffect = dash;
            c.DrawPath(ring, paint);
        }, "optional highlight ring over the monster's mouth while a stone is dragged");

        ctx.Manifest.Group("Praise badges", "Named after the praise clips (`Sounds/Voice/Feedbacks/Positive/<name>`), so `Feedback.init(name)` finds the picture; " +
            "`<name>_mask.png` is the badge's silhouette (MaskImage). The text is what the clip says.");
        // The badges need the bold font for their text; without it both badge and mask are skipped
        // and the other board pictures are still written.
        if (ctx.Bold != null)
            foreach (var (name, text, colour) in Praise)
            {
                Save(ctx, $"Sprites/Feedback/{name}", 560, 300, c => PraiseBadge(c, ctx.Bold, text, Ink.Hex(colour)), $"praise picture \"{text}\"");
                // Drawn from the same BadgeShape on the same 560×300 canvas as the badge, so the
                // two overlap exactly; a change of size must be made in both calls.
                Save(ctx, $"Sprites/Feedback/{name}_mask", 560, 300, c => { using var p = BadgeShape(); Ink.Fill(c, p, SKColors.White); }, $"mask of {name}");
            }
    }

    /// <summary>
    /// Width and height are in board units. The callback runs to its end before the surface is
    /// stored, so the lambdas in Write see their loop variables at the current values. The surface
    /// is released here; ArtContext works from a snapshot.
    /// </summary>
    public static void Save(ArtContext ctx, string path, float w, float h, Action<SKCanvas> draw, string purpose)
    {
        using var s = new Surface(w, h);
        draw(s.Canvas);
        ctx.Save(s, path, purpose);
    }

    private static void ThoughtBubble(SKCanvas c, float w, float h)
    {
        using var cloud = Icons.CloudPath(w / 2, h * 0.42f, w * 0.9f, h * 0.72f);
        Ink.Soft(c, cloud, SKColors.White, 0.1f, 0.04f);
        Ink.Stroke(c, cloud, Ink.Hex("#9FA8DA"), 7);
        // Two shrinking puffs lead down to the left as the tail. In the 460×340 picture the lower
        // one is centred at y 323; with its radius of 12 and half its outline of 6 it ends at 338,
        // so there is hardly room to enlarge it.
        foreach (var (x, y, r) in new[] { (w * 0.2f, h * 0.86f, 20f), (w * 0.1f, h * 0.95f, 12f) })
        {
            using var b = Ink.Circle(x, y, r);
            Ink.Fill(c, b, SKColors.White);
            Ink.Stroke(c, b, Ink.Hex("#9FA8DA"), 6);
        }
    }

    /// <summary>
    /// Drawn around the origin with each measure a fraction of r. The three curves begin and end at
    /// the same point at the lobe, so closing the path adds no straight edge.
    /// </summary>
    private static void Ear(SKCanvas c, float r)
    {
        using var p = new SKPath();
        p.MoveTo(-r * 0.1f, r * 0.8f);
        p.CubicTo(-r * 0.9f, r * 0.6f, -r * 0.8f, -r * 0.9f, 0, -r * 0.9f);
        p.CubicTo(r * 0.8f, -r * 0.9f, r * 0.8f, 0, r * 0.2f, r * 0.2f);
        p.CubicTo(-r * 0.1f, r * 0.45f, r * 0.1f, r * 0.85f, -r * 0.1f, r * 0.8f);
        p.Close();
        Ink.Body(c, p, Ink.Hex("#FFCCBC"), r * 0.08f);
        using var inner = new SKPath();
        inner.MoveTo(-r * 0.3f, r * 0.1f); inner.CubicTo(-r * 0.5f, -r * 0.5f, r * 0.4f, -r * 0.6f, r * 0.2f, -r * 0.05f);
        Ink.Stroke(c, inner, Ink.Hex("#E57373"), r * 0.1f);
    }

    private static void ShutterBase(SKCanvas c)
    {
        using var d = Ink.Circle(0, 0, 92);
        Ink.Body(c, d, Ink.Hex("#42A5F5"), 8);
    }

    /// <summary>
    /// Draws all four segments each time and greys out those already used, so the ring keeps its
    /// shape. The first segment starts at the top and they run clockwise; with 3 left, the one at
    /// the upper left is grey.
    /// </summary>
    private static void ShutterRing(SKCanvas c, int left, SKColor col)
    {
        for (int i = 0; i < 4; i++)
        {
            using var arc = new SKPath();
            // Angle -90 is the top. Each quarter starts 6 degrees in and sweeps 78, which leaves a
            // gap of 12 degrees between neighbours: the first runs from -84 to -6.
            arc.AddArc(new SKRect(-112, -112, 112, 112), -90 + i * 90 + 6, 78);
            // The wider white stroke lies under the coloured one and shows 4 units on either side
            // as a border. It reaches out to 112 + 13 = 125, inside the picture's half width of
            // 130.
            Ink.Stroke(c, arc, Ink.Hex("#FFFFFF"), 26);
            Ink.Stroke(c, arc, i < left ? col : Ink.Hex("#CFD8DC"), 18);
        }
    }

    private static void Dial(SKCanvas c)
    {
        using var face = Ink.Circle(0, 0, 90);
        Ink.Body(c, face, Ink.Hex("#FFFFFF"), 9);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            // The angle is measured clockwise from twelve o'clock, hence sine for x and minus
            // cosine for y, which grows downwards: i = 3 lands at 70,0, three o'clock. Every third
            // mark is larger.
            using var tick = Ink.Circle(70 * MathF.Sin(a), -70 * MathF.Cos(a), i % 3 == 0 ? 7 : 4);
            Ink.Fill(c, tick, Ink.Hex("#90A4AE"));
        }
        using var knob = Ink.RRect(-18, -118, 36, 26, 10);
        Ink.Body(c, knob, Ink.Hex("#FF7043"), 5);
    }

    private static void Hand(SKCanvas c, float centre, float len, float w, string col)
    {
        // The hand reaches len above the centre and w below it, so a short tail sticks out past
        // the pivot; the long hand spans y 38 to 109. The hub is drawn afterwards to cover the
        // joint.
        using var p = Ink.RRect(centre - w / 2, centre - len, w, len + w, w / 2);
        Ink.Fill(c, p, Ink.Hex(col));
        using var hub = Ink.Circle(centre, centre, w * 0.9f);
        Ink.Fill(c, hub, Ink.Hex("#37474F"));
    }

    private static void GaugeFrame(SKCanvas c, float w, float h)
    {
        using var outer = Ink.RRect(18, 28, w - 36, h - 50, (w - 36) / 2);
        Ink.Body(c, outer, Ink.Hex("#B3E5FC"), 7);
        // Fixed numbers, equal to the gauge fill's rectangle, while the outer shape follows w and
        // h. They fit together at 120×320; another size would move the outer shape alone.
        using var hole = Ink.RRect(30, 40, 60, 250, 30);
        Ink.Fill(c, hole, Ink.Hex("#FFFFFF"));
        Ink.Stroke(c, hole, Ink.Hex("#4FC3F7"), 4);
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. The badge and its mask both use it, so a
    /// change here alters both.
    /// </summary>
    private static SKPath BadgeShape()
    {
        // A wavy rosette-like cloud badge with a ribbon tail.
        var pts = new List<SKPoint>();
        // Points alternate between full radius and 0.93 of it, giving 14 bumps. The count must
        // stay even, or two full points would meet where the outline closes.
        for (int i = 0; i < 28; i++)
        {
            float a = i * MathF.PI * 2 / 28, r = i % 2 == 0 ? 1f : 0.93f;
            // An ellipse around 280,145 with radii 250 and 125, so the points lie within x 30 to
            // 530 and y 20 to 270 of the 560×300 picture.
            pts.Add(new SKPoint(280 + 250 * r * MathF.Cos(a), 145 + 125 * r * MathF.Sin(a)));
        }
        return Ink.Blob(pts);
    }

    private static void PraiseBadge(SKCanvas c, SKTypeface face, string text, SKColor col)
    {
        using var p = BadgeShape();
        Ink.Body(c, p, col, 9);
        using var inner = Ink.RRect(70, 62, 420, 166, 83);
        Ink.Fill(c, inner, Ink.A(SKColors.White, 0.25f));
        // The text size is chosen by the number of characters, spaces and punctuation included,
        // not by measured width: Feedback_v07 with 6 gets 104, Feedback_v02 with 9 gets 88 and
        // Feedback_v05 with 14 gets 58. A longer phrase needs checking against the pale panel,
        // which is 420 wide.
        PersianText.Draw(c, face, text, 280, 185, text.Length > 11 ? 58 : text.Length > 7 ? 88 : 104, SKColors.White, Ink.Dark(col, 0.5f), 16);
        foreach (var (x, y, r) in new[] { (40f, 40f, 22f), (525f, 55f, 18f), (510f, 262f, 24f) })
        {
            // Saving and restoring keeps the moves from adding up; without it the second sparkle
            // would land at 565,95 instead of 525,55.
            c.Save(); c.Translate(x, y); StoneArt.Sparkle(c, r); c.Restore();
        }
    }
}
