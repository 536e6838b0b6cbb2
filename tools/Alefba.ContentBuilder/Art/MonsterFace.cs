/*
 * Draws the eyes, mouth and arms of a monster on a Skia canvas, placed and sized from a
 * MonsterLook. A mood string picks the eye shape and a kind string picks the mouth. Eyes draws two
 * mirrored eyes through Eye, and Arm ends its curve at the point HandOf returns. No drawing state
 * is kept between calls, and clips are undone before a method returns, so the caller decides the
 * layer order. Since y grows downward, a smaller y is higher on screen.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>Eyes for each mood, mouths and arms: the animated parts shared by every monster kind.</summary>
public static class MonsterFace
{
    /// <summary>
    /// Eye compares these strings literally. "neutral" has no branch of its own: it is what remains
    /// when no test matches, so an unknown mood also draws a neutral eye.
    /// </summary>
    public static readonly string[] Moods = { "neutral", "blink", "happy", "angry", "bored", "sad" };
    /// <summary>
    /// Each entry matches a case in Mouth; a kind without a case draws nothing.
    /// </summary>
    public static readonly string[] Mouths = { "closed", "open", "chew", "sad" };

    private static readonly SKColor Pupil = Ink.Hex("#2B2140");

    public static void Eyes(SKCanvas c, MonsterLook l, string mood)
    {
        Eye(c, l, l.EyeL, mood, -1);
        Eye(c, l, l.EyeR, mood, 1);
    }

    /// <summary>One eye; <paramref name="side"/> is −1 for the monster's left on screen, +1 for the right.</summary>
    private static void Eye(SKCanvas c, MonsterLook l, SKPoint e, string mood, int side)
    {
        // Line width follows the eye radius but stops at 3, which takes over below a radius of
        // 18.75.
        float r = l.EyeR_, lw = MathF.Max(3f, r * 0.16f);
        var brow = Ink.Dark(l.Main, 0.75f);
        // A shut eye is a single curve, so it returns before the white, the pupil and the clip are
        // set up.
        if (mood is "blink" or "happy")
        {
            using var arc = new SKPath();
            // A quadratic curve gets halfway to its control point: blink sags to 0.275r below the
            // centre, while happy arches from 0.25r below it at the ends to 0.25r above it in the
            // middle.
            if (mood == "blink") { arc.MoveTo(e.X - r * 0.8f, e.Y); arc.QuadTo(e.X, e.Y + r * 0.55f, e.X + r * 0.8f, e.Y); }
            else { arc.MoveTo(e.X - r * 0.8f, e.Y + r * 0.25f); arc.QuadTo(e.X, e.Y - r * 0.75f, e.X + r * 0.8f, e.Y + r * 0.25f); }
            Ink.Stroke(c, arc, Pupil, r * 0.24f);
            return;
        }
        using var white = Ink.Oval(e.X, e.Y, r * 0.86f, r);
        Ink.Fill(c, white, SKColors.White);
        // Subtracting side moves both pupils slightly towards the nose.
        float px = e.X - side * r * 0.08f, py = e.Y + r * 0.12f, pr = r * 0.5f;
        if (mood == "sad") py = e.Y + r * 0.32f;
        // The shift ignores side on purpose of the shape: both pupils go to the right of the
        // screen, so the eyes glance the same way.
        if (mood == "bored") { px = e.X + r * 0.28f; py = e.Y + r * 0.35f; pr = r * 0.42f; }
        if (mood == "angry") pr = r * 0.42f;
        // Pupil, glint and lid are clipped to the white, because the lid shapes reach 1.2r
        // sideways and would otherwise cover the face.
        c.Save();
        c.ClipPath(white, SKClipOperation.Intersect, true);
        using (var pupil = Ink.Circle(px, py, pr)) Ink.Fill(c, pupil, Pupil);
        using (var glint = Ink.Circle(px - pr * 0.35f, py - pr * 0.4f, pr * 0.32f)) Ink.Fill(c, glint, SKColors.White);
        // Lids in the face's own colour cut the eye into the mood's shape.
        using var lid = new SKPath();
        if (mood == "angry")
        {
            // Lower at the inner corner: a frown.
            lid.MoveTo(e.X - r * 1.2f, e.Y - r * 1.3f); lid.LineTo(e.X + r * 1.2f, e.Y - r * 1.3f);
            float inner = e.Y - r * 0.05f, outer = e.Y - r * 0.75f;
            // The inner corner is on the right for the left eye and on the left for the right eye,
            // hence the swap. An angry left eye gets a lid edge falling from 0.75r above the
            // centre at its left to 0.05r above at its right.
            lid.LineTo(e.X + r * 1.2f, side < 0 ? inner : outer); lid.LineTo(e.X - r * 1.2f, side < 0 ? outer : inner); lid.Close();
        }
        else if (mood == "bored")
        {
            lid.AddRect(new SKRect(e.X - r * 1.2f, e.Y - r * 1.3f, e.X + r * 1.2f, e.Y + r * 0.02f));
        }
        else if (mood == "sad")
        {
            // Here the inner corner is the higher one, so the lid slants the opposite way to the
            // angry one.
            float inner = e.Y - r * 0.85f, outer = e.Y - r * 0.2f;
            lid.MoveTo(e.X - r * 1.2f, e.Y - r * 1.3f); lid.LineTo(e.X + r * 1.2f, e.Y - r * 1.3f);
            lid.LineTo(e.X + r * 1.2f, side < 0 ? inner : outer); lid.LineTo(e.X - r * 1.2f, side < 0 ? outer : inner); lid.Close();
        }
        // Moods without a lid, such as neutral, leave the path empty.
        if (!lid.IsEmpty)
        {
            // Skin, not Main, is used because the area around the eyes can differ from the body,
            // as with the knight's face window.
            Ink.Fill(c, lid, l.Skin);
            Ink.Stroke(c, lid, Ink.Dark(l.Skin, 0.6f), lw);
        }
        // The clip must end here, or the eye outline would lose its outer half and the brows and
        // tear, which lie outside the white, would be cut away.
        c.Restore();
        Ink.Stroke(c, white, Ink.Dark(l.Skin, 0.65f), lw);
        if (mood is "angry" or "sad")
        {
            // Brows above the lids make the mood readable from far away.
            using var b = new SKPath();
            float inX = e.X - side * r * 0.75f, outX = e.X + side * r * 0.85f;
            float inY = mood == "angry" ? e.Y - r * 0.95f : e.Y - r * 1.45f;
            float outY = mood == "angry" ? e.Y - r * 1.5f : e.Y - r * 1.1f;
            // The ends are swapped by side so that the stroke runs from left to right for both
            // eyes.
            b.MoveTo(side < 0 ? outX : inX, side < 0 ? outY : inY);
            b.LineTo(side < 0 ? inX : outX, side < 0 ? inY : outY);
            Ink.Stroke(c, b, brow, r * 0.22f);
        }
        // Only the left eye sheds a tear, from 0.7r to 1.35r below the eye centre.
        if (mood == "sad" && side < 0)
        {
            using var tear = new SKPath();
            float tx = e.X - r * 0.5f, ty = e.Y + r * 1.05f;
            tear.MoveTo(tx, ty - r * 0.35f);
            tear.CubicTo(tx + r * 0.3f, ty, tx + r * 0.25f, ty + r * 0.3f, tx, ty + r * 0.3f);
            tear.CubicTo(tx - r * 0.25f, ty + r * 0.3f, tx - r * 0.3f, ty, tx, ty - r * 0.35f);
            tear.Close();
            Ink.Fill(c, tear, Ink.Hex("#7FD3FF"));
            Ink.Stroke(c, tear, Ink.Hex("#3A9AD9"), lw * 0.7f);
        }
    }

    public static void Mouth(SKCanvas c, MonsterLook l, string kind)
    {
        float w = l.MouthW, mx = l.Mouth.X, my = l.Mouth.Y, lw = MathF.Max(4f, w * 0.09f);
        var line = Ink.Hex("#4A1830");
        switch (kind)
        {
            case "closed":
                {
                    using var p = new SKPath();
                    p.MoveTo(mx - w / 2, my - w * 0.06f);
                    // Two curves share their end points and enclose a crescent: the lower one dips
                    // to 0.13w and the upper one to 0.03w, so the smile is 0.1w thick in the
                    // middle before its stroke.
                    p.QuadTo(mx, my + w * 0.32f, mx + w / 2, my - w * 0.06f);
                    p.QuadTo(mx, my + w * 0.12f, mx - w / 2, my - w * 0.06f);
                    p.Close();
                    Ink.Fill(c, p, line);
                    Ink.Stroke(c, p, line, lw * 0.6f);
                    break;
                }
            case "sad":
                {
                    using var p = new SKPath();
                    p.MoveTo(mx - w * 0.38f, my + w * 0.12f);
                    // The middle rises to 0.03w above the mouth point while the ends hang 0.12w
                    // below it, which turns the corners down.
                    p.QuadTo(mx, my - w * 0.18f, mx + w * 0.38f, my + w * 0.12f);
                    Ink.Stroke(c, p, line, lw);
                    break;
                }
            case "open":
                {
                    using var m = Ink.Oval(mx, my, w * 0.68f, w * 0.58f);
                    Ink.Fill(c, m, Ink.Hex("#5B1F35"));
                    c.Save();
                    // The tongue reaches 0.78w down and the teeth start 0.62w up, both past the
                    // 0.58w rim, so the clip gives them the mouth's edge.
                    c.ClipPath(m, SKClipOperation.Intersect, true);
                    using (var throat = Ink.Oval(mx, my - w * 0.05f, w * 0.4f, w * 0.3f)) Ink.Fill(c, throat, Ink.Hex("#3A0F22"));
                    using (var tongue = Ink.Oval(mx, my + w * 0.5f, w * 0.45f, w * 0.28f)) Ink.Soft(c, tongue, Ink.Hex("#FF6F91"), 0.3f, 0.1f);
                    foreach (float tx in new[] { -0.3f, 0.3f })
                    {
                        using var tooth = Ink.RRect(mx + tx * w - w * 0.09f, my - w * 0.62f, w * 0.18f, w * 0.2f, w * 0.05f);
                        Ink.Fill(c, tooth, SKColors.White);
                    }
                    // Ending the clip first lets the rim stroke keep its full width and cover the
                    // cut edges.
                    c.Restore();
                    Ink.Stroke(c, m, line, lw);
                    break;
                }
            case "chew":
                {
                    // The cheeks come before the mouth line so that the line stays on top.
                    foreach (float side in new[] { -1f, 1f })
                    {
                        using var cheek = Ink.Circle(mx + side * w * 0.48f, my - w * 0.02f, w * 0.24f);
                        Ink.Body(c, cheek, l.Skin, lw * 0.55f, gloss: true);
                    }
                    using var p = new SKPath();
                    p.MoveTo(mx - w * 0.26f, my + w * 0.02f);
                    p.QuadTo(mx - w * 0.13f, my + w * 0.16f, mx, my + w * 0.02f);
                    p.QuadTo(mx + w * 0.13f, my + w * 0.16f, mx + w * 0.26f, my + w * 0.02f);
                    Ink.Stroke(c, p, line, lw);
                    break;
                }
        }
    }

    /// <summary>The hand's centre for an arm hanging from its shoulder at rest.</summary>
    public static SKPoint HandOf(MonsterLook l, int side)
    {
        // A negative side means left and anything else right, but side also scales the offset, so
        // pass exactly -1 or 1. With ArmLen 100 the hand is 62 units outward and 72 below the
        // shoulder.
        var s = side < 0 ? l.ShoulderL : l.ShoulderR;
        return new SKPoint(s.X + side * l.ArmLen * 0.62f, s.Y + l.ArmLen * 0.72f);
    }

    public static void Arm(SKCanvas c, MonsterLook l, int side)
    {
        var s = side < 0 ? l.ShoulderL : l.ShoulderR;
        var hand = HandOf(l, side);
        using var p = new SKPath();
        p.MoveTo(s);
        // The control point is far out but barely lower than the shoulder, so the arm bows outward
        // before it drops.
        p.QuadTo(s.X + side * l.ArmLen * 0.55f, s.Y + l.ArmLen * 0.1f, hand.X, hand.Y);
        var dark = Ink.Dark(l.ArmColor, 0.55f);
        // The outline is a wider dark stroke underneath; adding twice Outline leaves one Outline
        // showing on each side. The palm comes last and hides the arm's end.
        Ink.Stroke(c, p, dark, l.ArmW + 2 * l.Outline);
        Ink.Stroke(c, p, l.ArmColor, l.ArmW);
        using var palm = Ink.Circle(hand.X, hand.Y, l.ArmW * 0.85f);
        Ink.Body(c, palm, Ink.Light(l.ArmColor, 0.08f), l.Outline);
    }
}
