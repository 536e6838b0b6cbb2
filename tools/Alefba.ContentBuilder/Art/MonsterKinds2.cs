/*
 * Defines the ice, larva and knight monsters. As a pair, Look computes the measurements for a
 * stage and DrawBody paints the matching body, with higher stages adding parts. The painting order
 * does the layering: the ice block merges its spikes into one outline, the larva stacks separately
 * outlined segments under its head, and the knight's helmet hides the foot of its plume. Positions
 * are fractions of the height with up as negative y, and the face points in Look must stay in step
 * with the shapes in DrawBody.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>Ice: a rounded ice block with crystal spikes that multiply; a snowflake on the belly later.</summary>
public sealed class IceMonster : MonsterKind
{
    public override string Name => "Ice";
    public override SKColor Main => Ink.Hex("#62C6F2");
    public override string Description => "light-blue rounded ice block with crystal spikes, snowflake belly";

    public override MonsterLook Look(int stage)
    {
        // The radius is 33 units at stage 1 with h = 330, and 42.5 at stage 4 with h = 500.
        float h = HeightAt(stage), eye = h * (stage == 1 ? 0.1f : 0.085f);
        return new MonsterLook
        {
            H = h,
            Stage = stage,
            Main = Main,
            Skin = Main,
            EyeL = P(-h * 0.15f, -h * 0.45f),
            EyeR = P(h * 0.15f, -h * 0.45f),
            EyeR_ = eye,
            Mouth = P(0, -h * 0.24f),
            MouthW = h * 0.26f,
            ShoulderL = P(-h * 0.32f, -h * 0.3f),
            ShoulderR = P(h * 0.32f, -h * 0.3f),
            ArmLen = h * 0.28f,
            ArmW = h * 0.085f,
            ArmColor = Main,
            HeadTopY = -h * 0.72f,
            NeckY = -h * 0.12f,
            HeadWidth = h * 0.55f,
            FeetSpan = h * 0.38f,
        };
    }

    public override void DrawBody(SKCanvas c, MonsterLook l)
    {
        float h = l.H; int s = l.Stage;
        Feet(c, l, Ink.Hex("#3F9FD0"));
        var parts = new List<SKPath> { Ink.RRect(-h * 0.38f, -h * 0.74f, h * 0.76f, h * 0.7f, h * 0.22f) };
        // Horizontal spike positions as fractions of h: one spike at stage 1, then three, four and
        // five. The last case also takes any stage outside 1 to 3.
        float[] xs = s switch { 1 => new[] { 0f }, 2 => new[] { -0.18f, 0f, 0.18f }, 3 => new[] { -0.24f, -0.08f, 0.08f, 0.24f }, _ => new[] { -0.28f, -0.14f, 0f, 0.14f, 0.28f } };
        foreach (float x in xs)
        {
            // A spike at the exact centre is tallest at 0.24h; others shrink with distance, so
            // 0.14 gives 0.149h and 0.28 gives 0.128h. Stage 3 has no spike at zero and therefore
            // no tall one. Comparing with zero is exact because the array holds a literal 0f.
            float tall = (x == 0 ? 0.24f : 0.17f - MathF.Abs(x) * 0.15f) * h;
            // The base at -0.68h is inside the block, whose top is -0.74h, so the union closes
            // without a gap. The factor 1.1 on the tip makes the outer spikes fan out.
            parts.Add(Tongue(x * h - h * 0.07f, x * h + h * 0.07f, -h * 0.68f, x * h * 1.1f, -h * 0.7f - tall, 0));
        }
        using var shape = Ink.Union(parts.ToArray());
        // The joined shape is all that is drawn from here on, so its input paths are released.
        foreach (var p in parts) p.Dispose();
        Ink.Body(c, shape, Main, l.Outline);
        // Frosty facets: two pale diagonal glints.
        using var glint = new SKPath();
        glint.MoveTo(h * 0.22f, -h * 0.62f); glint.LineTo(h * 0.3f, -h * 0.5f);
        // A second MoveTo starts a separate line in the same path, so one stroke paints both
        // glints.
        glint.MoveTo(h * 0.26f, -h * 0.66f); glint.LineTo(h * 0.31f, -h * 0.59f);
        Ink.Stroke(c, glint, Ink.A(SKColors.White, 0.8f), h * 0.016f);
        using var belly = Ink.Oval(0, -h * 0.16f, h * 0.2f, h * 0.11f);
        Ink.Fill(c, belly, Ink.Hex("#E1F5FE"));
        // The radius of 0.08h keeps the flake inside the belly oval, which is 0.11h high from its
        // centre.
        if (s >= 3) Snowflake(c, 0, -h * 0.16f, h * 0.08f, Ink.Hex("#4FB3E8"), h * 0.012f);
        if (s >= 4)
        {
            // These two float beside the block, whose sides are at 0.38h.
            Snowflake(c, -h * 0.47f, -h * 0.8f, h * 0.05f, Ink.Hex("#FFFFFF"), h * 0.01f);
            Snowflake(c, h * 0.5f, -h * 0.62f, h * 0.04f, Ink.Hex("#FFFFFF"), h * 0.009f);
        }
    }

    /// <summary>
    /// Strokes a six-armed flake of radius r around (cx, cy) with line width w. The arms are 60
    /// degrees apart and are collected in one path, with a MoveTo before each line so that they are
    /// not linked to each other.
    /// </summary>
    public static void Snowflake(SKCanvas c, float cx, float cy, float r, SKColor col, float w)
    {
        using var p = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3, ca = MathF.Cos(a), sa = MathF.Sin(a);
            p.MoveTo(cx, cy); p.LineTo(cx + r * ca, cy + r * sa);
            // Two twigs leave each arm at 60% of its length, 0.8 radians to either side. With r =
            // 40 they start 24 from the centre, are 12 long and reach about 32 along the arm, so
            // the arm's tip stays outermost.
            float bx = cx + r * 0.6f * ca, by = cy + r * 0.6f * sa;
            p.MoveTo(bx, by); p.LineTo(bx + r * 0.3f * MathF.Cos(a + 0.8f), by + r * 0.3f * MathF.Sin(a + 0.8f));
            p.MoveTo(bx, by); p.LineTo(bx + r * 0.3f * MathF.Cos(a - 0.8f), by + r * 0.3f * MathF.Sin(a - 0.8f));
        }
        Ink.Stroke(c, p, col, w);
    }
}

/// <summary>Larva: a green caterpillar that grows a segment per stage and, at the last, little wings.</summary>
public sealed class LarvaMonster : MonsterKind
{
    public override string Name => "Larva";
    public override SKColor Main => Ink.Hex("#86CB4E");
    public override string Description => "green caterpillar of stacked segments with yellow spots, antennae; wings at stage 4";

    public override MonsterLook Look(int stage)
    {
        float h = HeightAt(stage), eye = h * (stage == 1 ? 0.095f : 0.08f);
        // Eyes, mouth, hat and neck positions hang on this head centre. DrawBody sets the same
        // value for itself, so change both together or the face slides off the head.
        float headY = -h * 0.7f;
        return new MonsterLook
        {
            H = h,
            Stage = stage,
            Main = Main,
            Skin = Main,
            EyeL = P(-h * 0.11f, headY - h * 0.03f),
            EyeR = P(h * 0.11f, headY - h * 0.03f),
            EyeR_ = eye,
            Mouth = P(0, headY + h * 0.13f),
            MouthW = h * 0.22f,
            ShoulderL = P(-h * 0.26f, -h * 0.4f),
            ShoulderR = P(h * 0.26f, -h * 0.4f),
            ArmLen = h * 0.24f,
            ArmW = h * 0.07f,
            ArmColor = Main,
            HeadTopY = headY - h * 0.25f,
            NeckY = headY + h * 0.24f,
            HeadWidth = h * 0.48f,
            FeetSpan = h * 0.34f,
        };
    }

    public override void DrawBody(SKCanvas c, MonsterLook l)
    {
        float h = l.H; int s = l.Stage;
        var spot = Ink.Hex("#FFE45C");
        // The wings come first so that the body covers their inner ends.
        if (s >= 4)
            foreach (float side in new[] { -1f, 1f })
            {
                using var wing = Ink.Oval(side * h * 0.38f, -h * 0.55f, h * 0.2f, h * 0.14f);
                // Rotates each wing about its own centre. The sign follows the side, so the outer
                // end is raised on both.
                wing.Transform(SKMatrix.CreateRotationDegrees(side * -25, side * h * 0.38f, -h * 0.55f));
                Ink.Body(c, wing, Ink.A(Ink.Hex("#B3E5FC"), 0.9f), l.Outline);
            }
        Feet(c, l, Ink.Dark(Main, 0.25f));
        // Antennae behind the head.
        float headY = -h * 0.7f;
        foreach (float side in new[] { -1f, 1f })
        {
            using var stalk = new SKPath();
            // The stalk starts at -0.85h, inside the head oval that is painted later and covers
            // its base.
            stalk.MoveTo(side * h * 0.08f, headY - h * 0.15f);
            stalk.QuadTo(side * h * 0.12f, headY - h * 0.3f, side * h * 0.2f, headY - h * 0.33f);
            Ink.Stroke(c, stalk, Ink.Dark(Main, 0.55f), h * 0.03f + l.Outline);
            Ink.Stroke(c, stalk, Main, h * 0.03f);
            using var ball = Ink.Circle(side * h * 0.2f, headY - h * 0.34f, h * 0.045f);
            Ink.Body(c, ball, Ink.Hex("#FF8A65"), l.Outline);
        }
        // Segments from the bottom up; the head is always on top.
        var segs = new List<(float y, float rx, float ry)> { (-h * 0.2f, h * 0.32f, h * 0.2f) };
        // The second segment is 0.27h by 0.16h from stage 2 on and a smaller 0.25h by 0.14h at
        // stage 1. There are thus two segments below the head at any stage; what later stages add
        // is spots, bands and wings.
        if (s >= 2) segs.Add((-h * 0.42f, h * 0.27f, h * 0.16f));
        if (s == 1) segs.Add((-h * 0.42f, h * 0.25f, h * 0.14f));
        // List order is painting order: each segment overlaps the one below it, as the second does
        // by 0.14h from stage 2, with its own outline marking the joint.
        foreach (var (y, rx, ry) in segs)
        {
            using var seg = Ink.Oval(0, y, rx, ry);
            Ink.Body(c, seg, Main, l.Outline);
            if (s >= 2)
                foreach (float sx in new[] { -0.55f, 0.55f })
                {
                    // Spots are placed relative to the segment's radii, so they fit either size.
                    using var sp = Ink.Circle(sx * rx, y - ry * 0.1f, ry * 0.22f);
                    Ink.Fill(c, sp, spot);
                }
            if (s >= 3)
            {
                using var band = new SKPath();
                // The band follows the segment's underside, sagging from 0.5ry at the ends to
                // 0.675ry in the middle.
                band.MoveTo(-rx * 0.7f, y + ry * 0.5f); band.QuadTo(0, y + ry * 0.85f, rx * 0.7f, y + ry * 0.5f);
                Ink.Stroke(c, band, Ink.Dark(Main, 0.25f), h * 0.014f);
            }
        }
        // The head is painted last of the large shapes, over the upper segment and the antenna
        // bases.
        using var head = Ink.Oval(0, headY, h * 0.26f, h * 0.24f);
        Ink.Body(c, head, Ink.Light(Main, 0.08f), l.Outline);
        using var cheekL = Ink.Oval(-h * 0.17f, headY + h * 0.08f, h * 0.04f, h * 0.025f);
        using var cheekR = Ink.Oval(h * 0.17f, headY + h * 0.08f, h * 0.04f, h * 0.025f);
        Ink.Fill(c, cheekL, Ink.A(Ink.Hex("#FF8A80"), 0.6f));
        Ink.Fill(c, cheekR, Ink.A(Ink.Hex("#FF8A80"), 0.6f));
    }
}

/// <summary>Knight: a steel-blue helmet with a face window and a red plume; gold trim and crest later.</summary>
public sealed class KnightMonster : MonsterKind
{
    public override string Name => "Knight";
    public override SKColor Main => Ink.Hex("#7F9CCB");
    public override string Description => "steel-blue helmet body with a warm face window and a red plume; gold trim at higher stages";

    /// <summary>
    /// Used both for the window fill and as Skin in Look, so that the eyelids blend into the face
    /// and not into the blue helmet.
    /// </summary>
    private static readonly SKColor Face = Ink.Hex("#FFE3C2");

    public override MonsterLook Look(int stage)
    {
        // The eyes are smaller than those of the other kinds here because they must fit the face
        // window, which reaches only 0.24h to each side.
        float h = HeightAt(stage), eye = h * (stage == 1 ? 0.085f : 0.075f);
        return new MonsterLook
        {
            H = h,
            Stage = stage,
            Main = Main,
            Skin = Face,
            EyeL = P(-h * 0.12f, -h * 0.5f),
            EyeR = P(h * 0.12f, -h * 0.5f),
            EyeR_ = eye,
            Mouth = P(0, -h * 0.34f),
            MouthW = h * 0.22f,
            ShoulderL = P(-h * 0.29f, -h * 0.27f),
            ShoulderR = P(h * 0.29f, -h * 0.27f),
            ArmLen = h * 0.28f,
            ArmW = h * 0.085f,
            ArmColor = Ink.Hex("#6B88B8"),
            HeadTopY = -h * 0.82f,
            NeckY = -h * 0.18f,
            HeadWidth = h * 0.52f,
            FeetSpan = h * 0.34f,
        };
    }

    public override void DrawBody(SKCanvas c, MonsterLook l)
    {
        float h = l.H; int s = l.Stage;
        var gold = Ink.Hex("#FFC940");
        var red = Ink.Hex("#EF5350");
        // Plume behind the helmet top.
        float plumeH = h * (0.16f + 0.04f * s);
        // The tip is at -h at stage 1 and -1.12h at stage 4, so the plume rises above the nominal
        // height. Its base at -0.74h lies below the helmet's top and is hidden when the helmet is
        // painted over it.
        using var plume = Tongue(-h * 0.09f, h * 0.09f, -h * 0.74f, h * 0.1f, -h * 0.8f - plumeH, h * 0.08f);
        Ink.Body(c, plume, red, l.Outline);
        Feet(c, l, Ink.Hex("#5A6F94"));
        using var helmet = new SKPath();
        // w is half the helmet's width and also the radius of its dome, so changing it alters
        // both.
        float w = h * 0.33f, top = -h * 0.84f;
        helmet.MoveTo(-w, -h * 0.12f);
        helmet.LineTo(-w, top + w);
        // The bounding square makes this a half circle, from 180 degrees at the left over the top
        // to the right. With h = 500 it runs from (-165, -255) through (0, -420) to (165, -255),
        // joining the straight sides without a step.
        helmet.ArcTo(new SKRect(-w, top, w, top + 2 * w), 180, 180, false);
        helmet.LineTo(w, -h * 0.12f);
        // Rounds the lower corner over 0.1h; the matching curve on the left ends at the starting
        // point.
        helmet.QuadTo(w, -h * 0.03f, w - h * 0.1f, -h * 0.03f);
        helmet.LineTo(-w + h * 0.1f, -h * 0.03f);
        helmet.QuadTo(-w, -h * 0.03f, -w, -h * 0.12f);
        helmet.Close();
        Ink.Body(c, helmet, Main, l.Outline);
        using var face = Ink.RRect(-h * 0.24f, -h * 0.64f, h * 0.48f, h * 0.4f, h * 0.16f);
        Ink.Soft(c, face, Face, 0.3f, 0.08f);
        // The frame is stroked after the fill so that it covers the window's edge.
        Ink.Stroke(c, face, Ink.Dark(Main, 0.55f), l.Outline);
        if (s >= 2)
            foreach (float x in new[] { -0.26f, 0.26f })
            {
                // The rivets sit above the window, whose top is -0.64h, and just inside the curve
                // of the dome.
                using var rivet = Ink.Circle(x * h, -h * 0.7f, h * 0.022f);
                Ink.Body(c, rivet, Ink.Light(Main, 0.5f), 2, gloss: false);
            }
        if (s >= 3)
        {
            // The trim spans the helmet's full width and starts at -0.2h, just below the window's
            // lower edge at -0.24h.
            using var trim = Ink.RRect(-w, -h * 0.2f, 2 * w, h * 0.045f, h * 0.02f);
            Ink.Body(c, trim, gold, l.Outline * 0.7f, gloss: false);
        }
        if (s >= 4)
        {
            // The crest is painted after the trim because its upper point reaches -0.16h and
            // slightly overlaps the trim's lower edge at -0.155h.
            using var crest = Ink.Star(0, -h * 0.1f, h * 0.06f, h * 0.028f);
            Ink.Body(c, crest, gold, l.Outline * 0.6f, gloss: false);
            foreach (float side in new[] { -1f, 1f })
            {
                // The pads are centred about 0.31h out and 0.3h up, close to the shoulder points
                // that Look gives for the arms.
                using var pad = Ink.Oval(side * w * 0.95f, -h * 0.3f, h * 0.09f, h * 0.07f);
                Ink.Body(c, pad, gold, l.Outline * 0.8f);
            }
        }
    }
}
