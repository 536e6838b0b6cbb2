/*
 * Draws small symbols as vector paths around the canvas origin, with positions and line widths
 * given as fractions of r, so a caller places one by translating the canvas and sizes it by r
 * alone. Y grows downward, so negative y is the upper half. Shapes are painted back to front, and
 * later calls cover earlier ones. Drop and CloudPath draw nothing: they return a path that the
 * caller owns and must dispose. Some symbols are built from others, as Shield uses StarIcon and
 * Door uses Arrow.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>Simple symbols drawn around (0, 0) within a radius r, shared by boosters, buttons and badges.</summary>
public static class Icons
{
    public static void Snowflake(SKCanvas c, float r) => IceMonster.Snowflake(c, 0, 0, r, SKColors.White, r * 0.16f);

    /// <summary>
    /// Two drops, one inside the other. The outer has its round part centred at 0.2 r and its tip
    /// at -r; the inner is centred at 0.5 r with its tip at -0.25 r, and its foot is 0.05 r higher,
    /// so an orange rim shows all round.
    /// </summary>
    public static void Flame(SKCanvas c, float r)
    {
        using var outer = Drop(0, r * 0.95f, r * 0.75f, -r);
        Ink.Soft(c, outer, Ink.Hex("#FFB74D"), 0.4f, 0.1f);
        Ink.Stroke(c, outer, Ink.Hex("#E65100"), r * 0.08f);
        using var inner = Drop(0, r * 0.9f, r * 0.4f, -r * 0.25f);
        Ink.Fill(c, inner, Ink.Hex("#FFF176"));
    }

    /// <summary>A drop or flame: round bottom centred on (cx, bottomY − w), tip at tipY.</summary>
    public static SKPath Drop(float cx, float bottomY, float w, float tipY)
    {
        var p = new SKPath();
        // The round part's centre. The tip has to lie above it, with tipY smaller than cy, for the
        // sides to narrow upward. Drop(0, 95, 75, -100) gives cy = 20, so the sides leave the
        // circle at (75, 20) and (-75, 20).
        float cy = bottomY - w;
        p.MoveTo(cx, tipY);
        // The second control point stands straight above the end point, so the side arrives
        // vertically and runs into the circle without a corner.
        p.CubicTo(cx + w * 0.3f, tipY + (cy - tipY) * 0.45f, cx + w, cy - w * 0.35f, cx + w, cy);
        // Sweeps 180 degrees clockwise from the right side through the bottom to the left; false
        // continues the same contour instead of starting a new one. The next curve mirrors the
        // first back to the tip.
        p.ArcTo(new SKRect(cx - w, cy - w, cx + w, cy + w), 0, 180, false);
        p.CubicTo(cx - w, cy - w * 0.35f, cx - w * 0.3f, tipY + (cy - tipY) * 0.45f, cx, tipY);
        p.Close();
        return p;
    }

    public static void Block(SKCanvas c, float r)
    {
        using var ring = Ink.Circle(0, 0, r * 0.8f);
        Ink.Fill(c, ring, Ink.Hex("#FF5252"));
        Ink.Stroke(c, ring, Ink.Hex("#B71C1C"), r * 0.08f);
        using var x = new SKPath();
        // The arms end about 0.51 r from the centre, so even with their thick stroke they stay
        // inside the disc of 0.8 r.
        float k = r * 0.36f;
        x.MoveTo(-k, -k); x.LineTo(k, k); x.MoveTo(k, -k); x.LineTo(-k, k);
        Ink.Stroke(c, x, SKColors.White, r * 0.22f);
    }

    public static void Magnet(SKCanvas c, float r)
    {
        using var u = new SKPath();
        // w is half the bar's thickness. With its centre line at 0.62 r, each leg covers 0.34 r to
        // 0.9 r from the middle.
        float w = r * 0.28f, outer = r * 0.62f;
        u.AddArc(new SKRect(-outer, -outer * 0.6f, outer, outer * 1.4f), 0, 180);
        var stroke = new SKPath();
        using (var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = w * 2 })
        {
            using var shape = new SKPath();
            shape.MoveTo(-outer, -r * 0.7f); shape.LineTo(-outer, outer * 0.4f);
            // A sweep of -180 from the left goes counter-clockwise through the bottom, giving the
            // bend of the U. The arc's centre is at outer * 0.4, where the straight legs end, so
            // they join smoothly.
            shape.ArcTo(new SKRect(-outer, -outer * 0.6f, outer, outer * 1.4f), 180, -180, false);
            shape.LineTo(outer, -r * 0.7f);
            // Turns the thick line into a closed outline, because Ink.Body needs an area it can
            // fill and edge, not a centre line.
            paint.GetFillPath(shape, stroke);
        }
        Ink.Body(c, stroke, Ink.Hex("#EF5350"), r * 0.07f);
        foreach (float x in new[] { -outer, outer })
        {
            // The legs stop at -0.7 r and the pole tips span -0.82 r to -0.5 r at the same width,
            // so they cap the open ends.
            using var tip = Ink.RRect(x - w, -r * 0.82f, w * 2, r * 0.32f, r * 0.06f);
            Ink.Body(c, tip, Ink.Hex("#E0E6EE"), r * 0.07f, gloss: false);
        }
        stroke.Dispose();
    }

    /// <summary>
    /// The shell is painted after the foot, head and horns, so it covers the part of the foot
    /// behind it; the spiral goes on last.
    /// </summary>
    public static void Snail(SKCanvas c, float r)
    {
        using var foot = Ink.RRect(-r * 0.85f, r * 0.25f, r * 1.7f, r * 0.38f, r * 0.19f);
        Ink.Body(c, foot, Ink.Hex("#AED581"), r * 0.07f);
        using var head = Ink.Circle(r * 0.65f, r * 0.15f, r * 0.22f);
        Ink.Body(c, head, Ink.Hex("#AED581"), r * 0.07f);
        using var horn = new SKPath();
        horn.MoveTo(r * 0.62f, 0); horn.LineTo(r * 0.55f, -r * 0.35f); horn.MoveTo(r * 0.75f, 0); horn.LineTo(r * 0.88f, -r * 0.3f);
        Ink.Stroke(c, horn, Ink.Hex("#558B2F"), r * 0.07f);
        using var shell = Ink.Circle(-r * 0.1f, -r * 0.05f, r * 0.48f);
        Ink.Body(c, shell, Ink.Hex("#FFB74D"), r * 0.07f);
        using var sp = new SKPath();
        for (int i = 0; i <= 60; i++)
        {
            // The angle runs through 4.4 pi, or 2.2 turns, while the radius shrinks evenly from
            // 0.36 r to 0. Halfway, at i = 30, the radius is 0.18 r after 1.1 turns. Starting at
            // 0.36 r keeps the line inside the shell's 0.48 r.
            float t = i / 60f, a = t * 4.4f * MathF.PI, rr = r * 0.36f * (1 - t);
            var pt = new SKPoint(-r * 0.1f + rr * MathF.Cos(a), -r * 0.05f + rr * MathF.Sin(a));
            if (i == 0) sp.MoveTo(pt); else sp.LineTo(pt);
        }
        Ink.Stroke(c, sp, Ink.Hex("#E65100"), r * 0.07f);
    }

    public static void Cloud(SKCanvas c, float r, SKColor fill, SKColor line)
    {
        using var cloud = CloudPath(0, 0, r * 1.7f, r * 1.1f);
        Ink.Body(c, cloud, fill, r * 0.07f);
        _ = line;
    }

    /// <summary>A puffy cloud centred on (cx, cy), w wide and h tall.</summary>
    public static SKPath CloudPath(float cx, float cy, float w, float h)
    {
        // Three ovals make the puffs and a rounded bar gives the flatter base. Together they reach
        // 0.52 w left and 0.48 w right of cx, and from 0.52 h above cy to 0.42 h below it, so the
        // shape sits slightly high.
        var parts = new[]
        {
            Ink.Oval(cx - w * 0.28f, cy + h * 0.08f, w * 0.24f, h * 0.34f),
            Ink.Oval(cx - w * 0.06f, cy - h * 0.14f, w * 0.26f, h * 0.38f),
            Ink.Oval(cx + w * 0.22f, cy - h * 0.02f, w * 0.24f, h * 0.34f),
            Ink.RRect(cx - w * 0.48f, cy + h * 0.0f, w * 0.96f, h * 0.42f, h * 0.21f),
        };
        var u = Ink.Union(parts);
        // The merged outline is a path of its own, so the four parts can go at once; only the
        // result is left for the caller to dispose.
        foreach (var p in parts) p.Dispose();
        return u;
    }

    public static void Eye(SKCanvas c, float r)
    {
        using var white = Ink.Oval(0, 0, r * 0.62f, r * 0.4f);
        Ink.Fill(c, white, SKColors.White);
        Ink.Stroke(c, white, Ink.Hex("#37474F"), r * 0.08f);
        using var iris = Ink.Circle(0, 0, r * 0.26f);
        Ink.Fill(c, iris, Ink.Hex("#42A5F5"));
        using var pupil = Ink.Circle(0, 0, r * 0.13f);
        Ink.Fill(c, pupil, Ink.Hex("#263238"));
        // The highlight sits up and to the left and is painted last, since it overlaps both the
        // pupil and the iris.
        using var glint = Ink.Circle(-r * 0.08f, -r * 0.08f, r * 0.06f);
        Ink.Fill(c, glint, SKColors.White);
    }

    public static void StarIcon(SKCanvas c, float r, SKColor fill)
    {
        using var s = Ink.Star(0, r * 0.05f, r, r * 0.48f);
        Ink.Body(c, s, fill, r * 0.08f);
    }

    /// <summary>
    /// The outline runs clockwise from the top point, and its left half repeats the right with x
    /// negated, so a change to one side must be mirrored. The star is drawn after the centre line
    /// and covers its middle.
    /// </summary>
    public static void Shield(SKCanvas c, float r)
    {
        using var p = new SKPath();
        p.MoveTo(0, -r * 0.85f);
        p.QuadTo(r * 0.45f, -r * 0.6f, r * 0.75f, -r * 0.62f);
        p.QuadTo(r * 0.8f, r * 0.35f, 0, r * 0.9f);
        p.QuadTo(-r * 0.8f, r * 0.35f, -r * 0.75f, -r * 0.62f);
        p.QuadTo(-r * 0.45f, -r * 0.6f, 0, -r * 0.85f);
        p.Close();
        Ink.Body(c, p, Ink.Hex("#4DD0E1"), r * 0.08f);
        using var inner = new SKPath();
        inner.MoveTo(0, -r * 0.55f); inner.LineTo(0, r * 0.6f);
        Ink.Stroke(c, inner, Ink.A(SKColors.White, 0.8f), r * 0.09f);
        StarIcon(c, r * 0.28f, Ink.Hex("#FFD54F"));
    }

    public static void Speaker(SKCanvas c, float r, SKColor col)
    {
        using var body = new SKPath();
        body.MoveTo(-r * 0.7f, -r * 0.25f); body.LineTo(-r * 0.35f, -r * 0.25f); body.LineTo(r * 0.05f, -r * 0.6f);
        body.LineTo(r * 0.05f, r * 0.6f); body.LineTo(-r * 0.35f, r * 0.25f); body.LineTo(-r * 0.7f, r * 0.25f); body.Close();
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(r * 0.08f) };
        Ink.Fill(c, body, col);
        // Stroking in the fill colour thickens the shape by 0.05 r all round. Play, Home and Gear
        // do the same with their own widths.
        Ink.Stroke(c, body, col, r * 0.1f);
        for (int i = 1; i <= 2; i++)
        {
            using var wave = new SKPath();
            // The waves have radii 0.5 r and 0.75 r about the speaker's mouth at x = 0.05 r. Each
            // covers 45 degrees above and below the axis, and the outer one reaches 0.8 r.
            float rr = r * (0.25f + 0.25f * i);
            wave.AddArc(new SKRect(r * 0.05f - rr, -rr, r * 0.05f + rr, rr), -45, 90);
            Ink.Stroke(c, wave, col, r * 0.12f);
        }
    }

    public static void Play(SKCanvas c, float r, SKColor col)
    {
        using var p = new SKPath();
        // The triangle runs from -0.4 r to 0.6 r because its weight lies toward the flat side:
        // this puts its centroid at about -0.07 r, close to the origin.
        p.MoveTo(-r * 0.4f, -r * 0.55f); p.LineTo(r * 0.6f, 0); p.LineTo(-r * 0.4f, r * 0.55f); p.Close();
        Ink.Fill(c, p, col);
        Ink.Stroke(c, p, col, r * 0.2f);
    }

    public static void Arrow(SKCanvas c, float r, SKColor col, bool right)
    {
        using var p = new SKPath();
        // Flips every x, so left and right arrows are exact mirror images. The shaft ends at 0.45
        // r, just short of the tip at 0.5 r, where the head's stroke covers it.
        float d = right ? 1 : -1;
        p.MoveTo(-d * r * 0.55f, 0); p.LineTo(d * r * 0.45f, 0);
        p.MoveTo(d * r * 0.05f, -r * 0.45f); p.LineTo(d * r * 0.5f, 0); p.LineTo(d * r * 0.05f, r * 0.45f);
        Ink.Stroke(c, p, col, r * 0.24f);
    }

    public static void Gear(SKCanvas c, float r, SKColor col)
    {
        using var g = new SKPath();
        int teeth = 8;
        for (int i = 0; i < teeth * 2; i++)
        {
            // Sixteen steps of 22.5 degrees alternate between tooth and gap. Step 0 holds 0.72 r
            // from 0 to 22.5 degrees, step 1 holds 0.55 r up to 45; the line joining two steps
            // forms the tooth's side.
            float a0 = i * MathF.PI / teeth, rr = i % 2 == 0 ? r * 0.72f : r * 0.55f;
            float a1 = a0 + MathF.PI / teeth;
            var p0 = new SKPoint(rr * MathF.Cos(a0), rr * MathF.Sin(a0));
            if (i == 0) g.MoveTo(p0); else g.LineTo(p0);
            g.LineTo(rr * MathF.Cos(a1), rr * MathF.Sin(a1));
        }
        g.Close();
        using var hole = Ink.Circle(0, 0, r * 0.24f);
        // The hub is cut out rather than painted over, so the background shows through. The stroke
        // that follows narrows the hole slightly.
        using var shape = g.Op(hole, SKPathOp.Difference);
        Ink.Fill(c, shape, col);
        Ink.Stroke(c, shape, col, r * 0.06f);
    }

    public static void Retry(SKCanvas c, float r, SKColor col)
    {
        using var arc = new SKPath();
        // Covers 290 degrees from -60, which leaves a gap of 70 degrees at the top.
        arc.AddArc(new SKRect(-r * 0.5f, -r * 0.5f, r * 0.5f, r * 0.5f), -60, 290);
        Ink.Stroke(c, arc, col, r * 0.2f);
        using var head = new SKPath();
        // The point where the arc starts, (0.25 r, -0.43 r), around which the arrowhead is laid
        // out. The angle and the 0.5 r must match the arc above, or the head comes loose from it.
        float a = -60 * MathF.PI / 180, hx = r * 0.5f * MathF.Cos(a), hy = r * 0.5f * MathF.Sin(a);
        head.MoveTo(hx + r * 0.28f, hy - r * 0.05f); head.LineTo(hx - r * 0.05f, hy - r * 0.3f); head.LineTo(hx - r * 0.02f, hy + r * 0.22f); head.Close();
        Ink.Fill(c, head, col);
        Ink.Stroke(c, head, col, r * 0.08f);
    }

    public static void Close(SKCanvas c, float r, SKColor col)
    {
        using var x = new SKPath();
        float k = r * 0.38f;
        x.MoveTo(-k, -k); x.LineTo(k, k); x.MoveTo(k, -k); x.LineTo(-k, k);
        Ink.Stroke(c, x, col, r * 0.24f);
    }

    public static void Check(SKCanvas c, float r, SKColor col)
    {
        using var p = new SKPath();
        p.MoveTo(-r * 0.45f, 0); p.LineTo(-r * 0.1f, r * 0.35f); p.LineTo(r * 0.5f, -r * 0.35f);
        Ink.Stroke(c, p, col, r * 0.24f);
    }

    public static void Home(SKCanvas c, float r, SKColor col)
    {
        using var p = new SKPath();
        // Roof and walls are one contour. The eaves reach 0.6 r and the walls stand at 0.42 r, so
        // the roof overhangs by 0.18 r on each side.
        p.MoveTo(0, -r * 0.6f); p.LineTo(r * 0.6f, -r * 0.02f); p.LineTo(r * 0.42f, -r * 0.02f); p.LineTo(r * 0.42f, r * 0.5f);
        p.LineTo(-r * 0.42f, r * 0.5f); p.LineTo(-r * 0.42f, -r * 0.02f); p.LineTo(-r * 0.6f, -r * 0.02f); p.Close();
        Ink.Fill(c, p, col);
        Ink.Stroke(c, p, col, r * 0.1f);
    }

    public static void MapIcon(SKCanvas c, float r, SKColor col)
    {
        using var p = new SKPath();
        p.MoveTo(-r * 0.6f, -r * 0.4f); p.LineTo(-r * 0.2f, -r * 0.55f); p.LineTo(r * 0.2f, -r * 0.4f); p.LineTo(r * 0.6f, -r * 0.55f);
        p.LineTo(r * 0.6f, r * 0.4f); p.LineTo(r * 0.2f, r * 0.55f); p.LineTo(-r * 0.2f, r * 0.4f); p.LineTo(-r * 0.6f, r * 0.55f); p.Close();
        Ink.Stroke(c, p, col, r * 0.12f);
        using var folds = new SKPath();
        // Each fold joins the corners of the outline at x = -0.2 r and 0.2 r, so these y values
        // must change together with those above.
        folds.MoveTo(-r * 0.2f, -r * 0.55f); folds.LineTo(-r * 0.2f, r * 0.4f); folds.MoveTo(r * 0.2f, -r * 0.4f); folds.LineTo(r * 0.2f, r * 0.55f);
        Ink.Stroke(c, folds, col, r * 0.09f);
    }

    public static void Note(SKCanvas c, float r, SKColor col)
    {
        using var h1 = Ink.Oval(-r * 0.3f, r * 0.38f, r * 0.2f, r * 0.15f);
        using var h2 = Ink.Oval(r * 0.35f, r * 0.25f, r * 0.2f, r * 0.15f);
        Ink.Fill(c, h1, col); Ink.Fill(c, h2, col);
        using var stem = new SKPath();
        // Stem, beam and second stem are one line. Each stem stands 0.02 r inside the right edge
        // of its note head, so they touch without a gap.
        stem.MoveTo(-r * 0.12f, r * 0.38f); stem.LineTo(-r * 0.12f, -r * 0.45f); stem.LineTo(r * 0.53f, -r * 0.58f); stem.LineTo(r * 0.53f, r * 0.25f);
        Ink.Stroke(c, stem, col, r * 0.11f);
    }

    /// <summary>A clock face with its two hands at ten past two, as the board's segment clock.</summary>
    public static void Clock(SKCanvas c, float r, SKColor col)
    {
        using var face = Ink.Circle(0, 0, r * 0.58f);
        Ink.Stroke(c, face, col, r * 0.12f);
        using var hands = new SKPath();
        // Both hands are one line bent at the centre; the hub painted afterwards covers the bend.
        hands.MoveTo(r * 0.3f, -r * 0.22f); hands.LineTo(0, 0); hands.LineTo(0, -r * 0.4f);
        Ink.Stroke(c, hands, col, r * 0.11f);
        using var hub = Ink.Circle(0, 0, r * 0.08f);
        Ink.Fill(c, hub, col);
    }

    public static void Lock(SKCanvas c, float r)
    {
        using var shackle = new SKPath();
        // The upper half of a circle centred at y = -0.4 r, where the two legs begin. The legs run
        // down to -0.1 r, past the body's top at -0.15 r, and the body painted later hides their
        // ends.
        shackle.AddArc(new SKRect(-r * 0.33f, -r * 0.75f, r * 0.33f, -r * 0.05f), 180, 180);
        shackle.MoveTo(-r * 0.33f, -r * 0.4f); shackle.LineTo(-r * 0.33f, -r * 0.1f);
        shackle.MoveTo(r * 0.33f, -r * 0.4f); shackle.LineTo(r * 0.33f, -r * 0.1f);
        Ink.Stroke(c, shackle, Ink.Hex("#90A4AE"), r * 0.14f);
        using var body = Ink.RRect(-r * 0.55f, -r * 0.15f, r * 1.1f, r * 0.8f, r * 0.16f);
        Ink.Body(c, body, Ink.Hex("#FFCA28"), r * 0.07f);
        using var hole = Ink.Circle(0, r * 0.2f, r * 0.1f);
        Ink.Fill(c, hole, Ink.Hex("#8D6E63"));
    }

    public static void Heart(SKCanvas c, float r, SKColor col)
    {
        using var p = new SKPath();
        p.MoveTo(0, r * 0.7f);
        // Starts at the lower point and goes up the left lobe to the notch at -0.35 r; the next
        // curve is its mirror image back down.
        p.CubicTo(-r * 1.1f, -r * 0.1f, -r * 0.5f, -r * 0.95f, 0, -r * 0.35f);
        p.CubicTo(r * 0.5f, -r * 0.95f, r * 1.1f, -r * 0.1f, 0, r * 0.7f);
        p.Close();
        Ink.Body(c, p, col, r * 0.07f);
    }

    public static void Person(SKCanvas c, float r, SKColor col)
    {
        using var head = Ink.Circle(0, -r * 0.3f, r * 0.26f);
        Ink.Fill(c, head, col);
        using var body = new SKPath();
        // Takes the upper half of an oval, so closing it gives flat-bottomed shoulders from 0.05 r
        // to 0.525 r. The head ends at -0.04 r, leaving a narrow gap.
        body.AddArc(new SKRect(-r * 0.5f, r * 0.05f, r * 0.5f, r * 1.0f), 180, 180);
        body.Close();
        Ink.Fill(c, body, col);
    }

    public static void Bars(SKCanvas c, float r, SKColor col)
    {
        for (int i = 0; i < 3; i++)
        {
            float h = r * (0.4f + 0.3f * i);
            // Heights are 0.4 r, 0.7 r and r. Taking h from the base line at 0.5 r keeps all three
            // bars standing on it.
            using var b = Ink.RRect(-r * 0.55f + i * r * 0.4f, r * 0.5f - h, r * 0.28f, h, r * 0.06f);
            Ink.Fill(c, b, col);
        }
    }

    public static void Info(SKCanvas c, float r, SKColor col)
    {
        using var dot = Ink.Circle(0, -r * 0.4f, r * 0.12f);
        Ink.Fill(c, dot, col);
        using var bar = Ink.RRect(-r * 0.1f, -r * 0.15f, r * 0.2f, r * 0.65f, r * 0.08f);
        Ink.Fill(c, bar, col);
    }

    public static void Door(SKCanvas c, float r, SKColor col)
    {
        using var frame = Ink.RRect(-r * 0.4f, -r * 0.55f, r * 0.65f, r * 1.1f, r * 0.08f);
        Ink.Stroke(c, frame, col, r * 0.11f);
        // At 0.7 r the arrow runs from about -0.39 r to 0.35 r, so it crosses the frame's right
        // side at 0.25 r and points out of the door.
        Arrow(c, r * 0.7f, col, right: true);
    }

    public static void Pause(SKCanvas c, float r, SKColor col)
    {
        foreach (float x in new[] { -0.22f, 0.22f })
        {
            // The bars are centred 0.22 r to each side and are 0.2 r wide, which leaves a gap of
            // 0.24 r between them.
            using var b = Ink.RRect(x * r - r * 0.1f, -r * 0.45f, r * 0.2f, r * 0.9f, r * 0.08f);
            Ink.Fill(c, b, col);
        }
    }

    public static void Slash(SKCanvas c, float r, SKColor col)
    {
        using var p = new SKPath();
        p.MoveTo(-r * 0.55f, -r * 0.55f); p.LineTo(r * 0.55f, r * 0.55f);
        // The white line is twice as wide as the coloured one and lies beneath it, leaving a
        // border of 0.065 r on each side that sets the slash off from a symbol already drawn
        // there. Call this after that symbol.
        Ink.Stroke(c, p, Ink.Hex("#FFFFFF"), r * 0.26f);
        Ink.Stroke(c, p, col, r * 0.13f);
    }

    public static void Globe(SKCanvas c, float r, SKColor col)
    {
        using var o = Ink.Circle(0, 0, r * 0.55f);
        Ink.Stroke(c, o, col, r * 0.1f);
        // The oval has the same half-height as the circle, so the meridian touches the outline at
        // both poles.
        using var m = Ink.Oval(0, 0, r * 0.22f, r * 0.55f);
        Ink.Stroke(c, m, col, r * 0.08f);
        using var l = new SKPath();
        l.MoveTo(-r * 0.55f, 0); l.LineTo(r * 0.55f, 0);
        Ink.Stroke(c, l, col, r * 0.08f);
    }

    public static void Hanger(SKCanvas c, float r, SKColor col)
    {
        using var p = new SKPath();
        p.MoveTo(-r * 0.12f, -r * 0.35f); p.QuadTo(-r * 0.12f, -r * 0.6f, r * 0.05f, -r * 0.6f);
        p.QuadTo(r * 0.2f, -r * 0.6f, r * 0.15f, -r * 0.42f); p.LineTo(0, -r * 0.25f);
        // Comes back to the neck with a line rather than Close, because the contour began at the
        // hook and Close would draw an edge back to there.
        p.LineTo(r * 0.62f, r * 0.3f); p.LineTo(-r * 0.62f, r * 0.3f); p.LineTo(0, -r * 0.25f);
        Ink.Stroke(c, p, col, r * 0.1f);
    }
}
