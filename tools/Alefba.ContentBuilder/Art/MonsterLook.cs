using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// The measurements of one evolution look, in board units in the look's frame: x to the right,
/// y downward while drawing, origin at the centre between the monster's feet. (The parts file
/// turns y around so that up is positive there, as on the board.)
/// </summary>
public sealed class MonsterLook
{
    public required float H { get; init; }            // height of the body without arms
    public required int Stage { get; init; }
    public required SKColor Main { get; init; }
    public required SKColor Skin { get; init; }        // colour around the eyes (lids)
    public required SKPoint EyeL { get; init; }
    public required SKPoint EyeR { get; init; }
    public required float EyeR_ { get; init; }         // eye radius
    public required SKPoint Mouth { get; init; }
    public required float MouthW { get; init; }
    public required SKPoint ShoulderL { get; init; }
    public required SKPoint ShoulderR { get; init; }
    public required float ArmLen { get; init; }
    public required float ArmW { get; init; }
    public required SKColor ArmColor { get; init; }
    public required float HeadTopY { get; init; }      // where a hat stands
    public required float NeckY { get; init; }         // where a necklace hangs
    public required float HeadWidth { get; init; }     // for sizing hats and glasses
    public required float FeetSpan { get; init; }      // distance between the feet centres
    public float Outline => MathF.Max(4f, H * 0.014f);
}

/// <summary>One monster kind: its colours, silhouette and how its looks grow over the four stages.</summary>
public abstract class MonsterKind
{
    public abstract string Name { get; }
    public abstract SKColor Main { get; }
    public abstract string Description { get; }

    /// <summary>Height of the body at each stage: growing, the last about 500 board units.</summary>
    public virtual float HeightAt(int stage) => 500f * stage switch { 1 => 0.66f, 2 => 0.78f, 3 => 0.89f, _ => 1f };

    public abstract MonsterLook Look(int stage);

    /// <summary>Draws the body (without eyes, mouth and arms) of a look.</summary>
    public abstract void DrawBody(SKCanvas c, MonsterLook l);

    protected static SKPoint P(float x, float y) => new(x, y);

    /// <summary>Two rounded feet at the bottom, drawn before the body so the body overlaps them.</summary>
    protected static void Feet(SKCanvas c, MonsterLook l, SKColor col)
    {
        float fw = l.H * 0.13f, fh = l.H * 0.07f, span = l.FeetSpan / 2;
        foreach (float sx in new[] { -span, span })
        {
            using var foot = Ink.Oval(sx, -fh * 0.9f, fw, fh);
            Ink.Body(c, foot, col, l.Outline, gloss: false);
        }
    }

    /// <summary>A flame or drop shape rising from a base line to a tip, leaning by <paramref name="lean"/>.</summary>
    protected static SKPath Tongue(float x0, float x1, float baseY, float tipX, float tipY, float lean = 0f)
    {
        float h = baseY - tipY, w = x1 - x0;
        var p = new SKPath();
        p.MoveTo(x0, baseY);
        p.CubicTo(x0 - w * 0.1f, baseY - h * 0.45f, tipX - w * 0.35f + lean, tipY + h * 0.4f, tipX, tipY);
        p.CubicTo(tipX + w * 0.25f + lean, tipY + h * 0.45f, x1 + w * 0.15f, baseY - h * 0.4f, x1, baseY);
        p.Close();
        return p;
    }

    protected static void Sparkle(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var p = Ink.Star(x, y, r, r * 0.38f, 4, 0);
        Ink.Fill(c, p, col);
    }
}
