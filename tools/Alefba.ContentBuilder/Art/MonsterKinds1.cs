/*
 * Defines the magnet, fire and hypnosis monsters. For each kind, Look turns a stage into
 * measurements as fractions of the body height, and DrawBody paints the body from such a look,
 * back to front, adding details as the stage rises. The origin lies between the feet and up is
 * negative y, so -h is one body height above the ground. Look and DrawBody hold their proportions
 * separately: moving a body part means checking that the eyes, mouth and shoulders in Look still
 * sit on it.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>Magnet: a red horseshoe with two silver-tipped poles for ears. The first friend of every child.</summary>
public sealed class MagnetMonster : MonsterKind
{
    public override string Name => "Magnet";
    public override SKColor Main => Ink.Hex("#EF5A5A");
    public override string Description => "red horseshoe body, two silver-tipped magnet poles on top";

    public override MonsterLook Look(int stage)
    {
        // Stage 1 gets larger eyes for its size, which makes it look younger. With heights of 330
        // and 500, the radius is 33 at stage 1 and 42.5 at stage 4.
        float h = HeightAt(stage), eye = h * (stage == 1 ? 0.1f : 0.085f);
        return new MonsterLook
        {
            H = h,
            Stage = stage,
            Main = Main,
            Skin = Main,
            EyeL = P(-h * 0.15f, -h * 0.4f),
            EyeR = P(h * 0.15f, -h * 0.4f),
            EyeR_ = eye,
            Mouth = P(0, -h * 0.2f),
            MouthW = h * 0.26f,
            ShoulderL = P(-h * 0.3f, -h * 0.3f),
            ShoulderR = P(h * 0.3f, -h * 0.3f),
            ArmLen = h * 0.3f,
            ArmW = h * 0.085f,
            ArmColor = Main,
            HeadTopY = -h * 0.64f,
            NeckY = -h * 0.1f,
            HeadWidth = h * 0.5f,
            FeetSpan = h * 0.36f,
        };
    }

    public override void DrawBody(SKCanvas c, MonsterLook l)
    {
        float h = l.H, s = l.Stage;
        var red = Main;
        var silver = Ink.Hex("#DCE3EA");
        Feet(c, l, Ink.Dark(red, 0.25f));
        // The poles grow faster than the body: their tops are at -0.86h at stage 1 and -0.98h at
        // stage 4.
        float poleTop = -h * (0.82f + 0.04f * s), poleW = h * 0.17f;
        using var body = Ink.RRect(-h * 0.37f, -h * 0.66f, h * 0.74f, h * 0.62f, h * 0.26f);
        // The poles start at -0.5h, well below the body's top at -0.66h, so the shapes overlap and
        // the union leaves no gap.
        using var poleL = Pole(-h * 0.3f, poleW, -h * 0.5f, poleTop, -6);
        using var poleR = Pole(h * 0.3f, poleW, -h * 0.5f, poleTop, 6);
        // Joining the three shapes first gives one outline around the whole horseshoe, without
        // seams where the poles enter the body.
        using var shape = Ink.Union(body, poleL, poleR);
        Ink.Body(c, shape, red, l.Outline);
        // Silver tips on the poles, like a real magnet's ends.
        foreach (var (x, rot) in new[] { (-h * 0.3f, -6f), (h * 0.3f, 6f) })
        {
            c.Save();
            // This is the same angle and pivot that Pole uses, so a tip drawn as an upright
            // rectangle lands exactly on the tilted pole. Change the angles here and in the Pole
            // calls together.
            c.RotateDegrees(rot, x, poleTop);
            float tipH = h * (s >= 2 ? 0.13f : 0.09f);
            using var tip = Ink.RRect(x - poleW / 2, poleTop, poleW, tipH, poleW * 0.45f);
            Ink.Body(c, tip, silver, l.Outline);
            if (s >= 4)
                for (int i = 1; i <= 2; i++)
                {
                    // The bands sit below the tip at steps of 0.04h: at h = 500 they start 20 and
                    // 40 units under it and are 9 thick. They must be drawn before Restore to tilt
                    // with the pole.
                    using var band = Ink.RRect(x - poleW / 2, poleTop + tipH + i * h * 0.04f, poleW, h * 0.018f, 3);
                    Ink.Fill(c, band, Ink.Light(red, 0.45f));
                }
            c.Restore();
        }
        if (s >= 3)
        {
            using var belly = Ink.Oval(0, -h * 0.17f, h * 0.22f, h * 0.12f);
            Ink.Fill(c, belly, Ink.Light(red, 0.35f));
        }
        if (s >= 3)
        {
            // A little spark between the poles.
            using var spark = new SKPath();
            // The spark hangs from the pole tops, so it rises with them. It spans 0.06h to 0.18h
            // below them, which at stage 3 is -0.88h to -0.76h, clear of the body's top at -0.66h.
            float y = poleTop + h * 0.06f;
            spark.MoveTo(-h * 0.08f, y); spark.LineTo(-h * 0.01f, y + h * 0.05f); spark.LineTo(-h * 0.03f, y + h * 0.06f);
            spark.LineTo(h * 0.08f, y + h * 0.12f); spark.LineTo(h * 0.0f, y + h * 0.06f); spark.LineTo(h * 0.02f, y + h * 0.05f); spark.Close();
            Ink.Fill(c, spark, Ink.Hex("#FFD54F"));
            Ink.Stroke(c, spark, Ink.Hex("#F9A825"), 3);
        }
        if (s >= 4)
        {
            Sparkle(c, -h * 0.45f, -h * 0.86f, h * 0.05f, Ink.Hex("#FFF176"));
            Sparkle(c, h * 0.47f, -h * 0.72f, h * 0.035f, Ink.Hex("#FFF176"));
        }
    }

    /// <summary>
    /// Builds an upright rounded bar and tilts it about its top centre, so the top stays at (x,
    /// topY) for any angle and the foot swings: -6 degrees moves the left pole's foot inward and 6
    /// mirrors it. topY must be above baseY, that is smaller, for a positive height. The caller
    /// disposes the path.
    /// </summary>
    private static SKPath Pole(float x, float w, float baseY, float topY, float rot)
    {
        var p = Ink.RRect(x - w / 2, topY, w, baseY - topY, w * 0.45f);
        p.Transform(SKMatrix.CreateRotationDegrees(rot, x, topY));
        return p;
    }
}

/// <summary>Fire: an orange flame with a warm yellow belly and more flickering tongues at every stage.</summary>
public sealed class FireMonster : MonsterKind
{
    public override string Name => "Fire";
    public override SKColor Main => Ink.Hex("#FF8A3D");
    public override string Description => "orange flame body with yellow belly, flame tongues on top";

    public override MonsterLook Look(int stage)
    {
        // As with the magnet, the eyes are relatively larger at stage 1.
        float h = HeightAt(stage), eye = h * (stage == 1 ? 0.1f : 0.085f);
        return new MonsterLook
        {
            H = h,
            Stage = stage,
            Main = Main,
            Skin = Main,
            EyeL = P(-h * 0.14f, -h * 0.42f),
            EyeR = P(h * 0.14f, -h * 0.42f),
            EyeR_ = eye,
            Mouth = P(0, -h * 0.22f),
            MouthW = h * 0.26f,
            ShoulderL = P(-h * 0.3f, -h * 0.28f),
            ShoulderR = P(h * 0.3f, -h * 0.28f),
            ArmLen = h * 0.28f,
            ArmW = h * 0.08f,
            ArmColor = Main,
            HeadTopY = -h * 0.66f,
            NeckY = -h * 0.1f,
            HeadWidth = h * 0.5f,
            FeetSpan = h * 0.34f,
        };
    }

    public override void DrawBody(SKCanvas c, MonsterLook l)
    {
        float h = l.H; int s = l.Stage;
        Feet(c, l, Ink.Hex("#E0602A"));
        // The silhouette is collected as separate paths, since the number of flame tongues depends
        // on the stage. Their bases lie below the oval's top at -0.66h, so the tongues grow out of
        // it.
        var parts = new List<SKPath> { Ink.Oval(0, -h * 0.33f, h * 0.37f, h * 0.33f) };
        // The middle tongue is present at every stage and its tip at -h gives the body its full
        // height.
        parts.Add(Tongue(-h * 0.2f, h * 0.2f, -h * 0.5f, h * 0.02f, -h, 0));
        if (s >= 2)
        {
            // The side tongues lean outward, with the sign of the lean following the side.
            parts.Add(Tongue(-h * 0.34f, -h * 0.06f, -h * 0.45f, -h * 0.3f, -h * 0.8f, -h * 0.05f));
            parts.Add(Tongue(h * 0.06f, h * 0.34f, -h * 0.45f, h * 0.3f, -h * 0.82f, h * 0.05f));
        }
        if (s >= 4)
        {
            parts.Add(Tongue(-h * 0.4f, -h * 0.24f, -h * 0.35f, -h * 0.46f, -h * 0.62f, -h * 0.04f));
            parts.Add(Tongue(h * 0.24f, h * 0.4f, -h * 0.35f, h * 0.46f, -h * 0.64f, h * 0.04f));
        }
        using var shape = Ink.Union(parts.ToArray());
        // The parts only feed the union and have no using of their own, so they are released here
        // once the joined shape exists.
        foreach (var p in parts) p.Dispose();
        Ink.Body(c, shape, Main, l.Outline);
        // The warm inner flame: a yellow belly, and from stage 3 a glowing core in the crown.
        using var belly = Ink.Oval(0, -h * 0.18f, h * 0.22f, h * (s >= 3 ? 0.15f : 0.12f));
        Ink.Soft(c, belly, Ink.Hex("#FFD54F"), 0.5f, 0.05f);
        if (s >= 3)
        {
            // The core is a narrower tongue inside the middle one, ending at -0.88h so that orange
            // remains around its tip.
            using var core = Tongue(-h * 0.09f, h * 0.09f, -h * 0.6f, h * 0.01f, -h * 0.88f, 0);
            Ink.Soft(c, core, Ink.Hex("#FFE082"), 0.5f, 0.05f);
        }
        // The numbers are fractions of h. The last ember sits at -1.05h, 525 units up for h = 500,
        // so the drawing reaches above the body height.
        if (s >= 4)
            foreach (var (x, y, r) in new[] { (-0.5f, -0.9f, 0.035f), (0.52f, -0.95f, 0.03f), (0.4f, -1.05f, 0.022f) })
            {
                using var ember = Ink.Circle(x * h, y * h, r * h);
                Ink.Fill(c, ember, Ink.Hex("#FFB74D"));
            }
    }
}

/// <summary>Hypnosis: a purple ball with a swirl on its antenna and, later, a spiral belly.</summary>
public sealed class HypnosisMonster : MonsterKind
{
    public override string Name => "Hypnosis";
    public override SKColor Main => Ink.Hex("#A073E6");
    public override string Description => "purple round ball, antenna with a pink swirl, spiral belly";

    public override MonsterLook Look(int stage)
    {
        float h = HeightAt(stage), eye = h * (stage == 1 ? 0.1f : 0.088f);
        return new MonsterLook
        {
            H = h,
            Stage = stage,
            Main = Main,
            Skin = Main,
            EyeL = P(-h * 0.15f, -h * 0.5f),
            EyeR = P(h * 0.15f, -h * 0.5f),
            EyeR_ = eye,
            Mouth = P(0, -h * 0.3f),
            MouthW = h * 0.26f,
            ShoulderL = P(-h * 0.34f, -h * 0.32f),
            ShoulderR = P(h * 0.34f, -h * 0.32f),
            ArmLen = h * 0.27f,
            ArmW = h * 0.08f,
            ArmColor = Main,
            HeadTopY = -h * 0.8f,
            NeckY = -h * 0.18f,
            HeadWidth = h * 0.55f,
            FeetSpan = h * 0.34f,
        };
    }

    public override void DrawBody(SKCanvas c, MonsterLook l)
    {
        float h = l.H; int s = l.Stage;
        var pink = Ink.Hex("#FF7EB6");
        Feet(c, l, Ink.Dark(Main, 0.25f));
        // Stages 1 and 2 have one central antenna, later stages a pair.
        var tops = s >= 3 ? new[] { -0.14f, 0.14f } : new[] { 0f };
        foreach (float tx in tops)
        {
            using var stalk = new SKPath();
            stalk.MoveTo(tx * h * 0.6f, -h * 0.76f);
            // The x values scale with tx, so the single antenna with tx = 0 is a straight line,
            // while tx = 0.14 bends from 0.084h at the base to 0.21h at the ball.
            stalk.QuadTo(tx * h * 1.6f, -h * 0.88f, tx * h * 1.5f, -h * 0.93f);
            // The wider dark stroke below the coloured one forms the outline, half an Outline on
            // each side.
            Ink.Stroke(c, stalk, Ink.Dark(Main, 0.55f), h * 0.035f + l.Outline);
            Ink.Stroke(c, stalk, Main, h * 0.035f);
            using var ball = Ink.Circle(tx * h * 1.5f, -h * 0.96f, h * 0.065f);
            Ink.Body(c, ball, pink, l.Outline);
            using var swirl = Spiral(tx * h * 1.5f, -h * 0.96f, h * 0.05f, 2.2f);
            Ink.Stroke(c, swirl, Ink.Hex("#FFFFFF"), h * 0.012f);
        }
        // The ball is painted after the stalks and covers their bases: it reaches up to -0.82h,
        // and they start at -0.76h.
        using var body = Ink.Oval(0, -h * 0.42f, h * 0.4f, h * 0.4f);
        Ink.Body(c, body, Main, l.Outline);
        if (s >= 2)
        {
            using var belly = Ink.Oval(0, -h * 0.16f, h * 0.2f, h * 0.12f);
            Ink.Fill(c, belly, Ink.Light(Main, 0.4f));
            // The radius stays 0.1h, within the belly's half height of 0.12h, so more turns at
            // stage 4 wind the spiral tighter instead of making it larger.
            using var spiral = Spiral(0, -h * 0.16f, h * 0.1f, s >= 4 ? 3.2f : 2.2f);
            Ink.Stroke(c, spiral, Ink.Dark(Main, 0.3f), h * 0.014f);
        }
        if (s >= 4)
            foreach (var (x, y) in new[] { (-0.3f, -0.68f), (0.32f, -0.66f), (-0.34f, -0.22f), (0.35f, -0.24f) })
                Sparkle(c, x * h, y * h, h * 0.035f, Ink.Light(pink, 0.4f));
    }

    /// <summary>
    /// Approximates a spiral from the centre outward with straight segments, 40 per turn. turns
    /// must be at least 1/40, since zero steps would make t a division of zero by zero. The caller
    /// disposes the path.
    /// </summary>
    private static SKPath Spiral(float cx, float cy, float r, float turns)
    {
        var p = new SKPath();
        int steps = (int)(turns * 40);
        for (int i = 0; i <= steps; i++)
        {
            // Angle and radius both grow evenly with t, which keeps the windings equally spaced.
            // For 2.2 turns there are 88 steps, and step 44 is at 1.1 turns and half the radius.
            // The cast prevents integer division.
            float t = i / (float)steps, a = t * turns * MathF.PI * 2, rr = r * t;
            var pt = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        return p;
    }
}
