using System.Numerics;
using Alefba.Minigames.Tracing;

namespace Alefba.ContentBuilder.Tracing;

/// <summary>
/// How an authored stroke sits in the tracing engine: the stroke object's place, size and turn,
/// its fill settings, and the mapping between its local units and the letter's. Letter units are
/// font units minus the letter's centre, times <see cref="Scale"/>; y up throughout.
/// </summary>
public sealed class StrokeLayout
{
    /// <summary>Board units per font unit: a letter's em is 500 board units; pictures have 2 pixels per board unit.</summary>
    public const float Scale = 0.5f;
    /// <summary>Half the width, in font units, of the band of ink a stroke's fill covers.</summary>
    public const float BandHalf = 95f;
    /// <summary>Half the size, in font units, of a dot's square.</summary>
    public const float DotHalf = 80f;

    public StrokeDrawing Drawing { get; }
    public Vector2 Position { get; }
    public Vector2 Size { get; }
    /// <summary>Degrees counter-clockwise.</summary>
    public float Rotation { get; }
    public TR_Path.FillMethod Fill { get; }
    public bool Clockwise { get; }
    public int Origin { get; }
    public float RadialAngleOffset { get; }
    public float CompleteOffset { get; }
    private readonly Vector2 _centre;

    public StrokeLayout(StrokeDrawing drawing, Vector2 letterCentre)
    {
        Drawing = drawing;
        _centre = letterCentre;
        switch (drawing.Kind)
        {
            case StrokeKind.Line:
                {
                    var s = ToLetter(new Vector2(drawing.X0, drawing.Y0));
                    var e = ToLetter(new Vector2(drawing.X1, drawing.Y1));
                    var d = e - s;
                    // The engine runs a vertical stroke from its top to its bottom when turned by (direction + 90°).
                    Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI + 90f;
                    Position = (s + e) / 2;
                    Size = new Vector2(2 * BandHalf * Scale, d.Length());
                    Fill = TR_Path.FillMethod.Linear;
                    CompleteOffset = 0.85f;
                    break;
                }
            case StrokeKind.Arc:
                {
                    Clockwise = drawing.A1 < drawing.A0;
                    float sweep = MathF.Abs(drawing.A1 - drawing.A0);
                    // The fill measures from one of the four sides; the nearest one behind the start, and
                    // the picture turned so its fill begins where the stroke does.
                    float o = Clockwise ? MathF.Ceiling(drawing.A0 / 90f) * 90f : MathF.Floor(drawing.A0 / 90f) * 90f;
                    RadialAngleOffset = MathF.Abs(o - drawing.A0);
                    if (RadialAngleOffset + sweep > 355f)
                        throw new FormatException($"an arc from {drawing.A0} to {drawing.A1} turns too far past a side of the fill (start it on a side)");
                    Origin = ((((int)MathF.Round(o / 90f) % 4) + 4) % 4) switch { 0 => 1, 1 => 2, 2 => 3, _ => 0 };
                    Rotation = drawing.A0 - o;
                    Position = ToLetter(new Vector2(drawing.X0, drawing.Y0));
                    float side = 2 * (drawing.R + BandHalf) * Scale;
                    Size = new Vector2(side, side);
                    Fill = TR_Path.FillMethod.Radial;
                    CompleteOffset = 0.85f * sweep / 360f;
                    break;
                }
            default:
                Position = ToLetter(new Vector2(drawing.X0, drawing.Y0));
                Size = new Vector2(2 * DotHalf * Scale, 2 * DotHalf * Scale);
                Fill = TR_Path.FillMethod.Point;
                Origin = 0;
                Clockwise = true;
                CompleteOffset = 0.85f;
                break;
        }
    }

    public Vector2 ToLetter(Vector2 font) => (font - _centre) * Scale;
    public Vector2 ToFont(Vector2 letter) => letter / Scale + _centre;

    /// <summary>A point of the letter in the stroke object's local units.</summary>
    public Vector2 ToLocal(Vector2 letter)
    {
        var d = letter - Position;
        float r = -Rotation * MathF.PI / 180f;
        return new Vector2(d.X * MathF.Cos(r) - d.Y * MathF.Sin(r), d.X * MathF.Sin(r) + d.Y * MathF.Cos(r));
    }

    public Vector2 FromLocal(Vector2 local)
    {
        float r = Rotation * MathF.PI / 180f;
        return Position + new Vector2(local.X * MathF.Cos(r) - local.Y * MathF.Sin(r), local.X * MathF.Sin(r) + local.Y * MathF.Cos(r));
    }

    /// <summary>Distance in font units from a font point to the stroke's line.</summary>
    public float DistanceTo(Vector2 p)
    {
        var s = Drawing;
        switch (s.Kind)
        {
            case StrokeKind.Line:
                {
                    var a = new Vector2(s.X0, s.Y0);
                    var b = new Vector2(s.X1, s.Y1);
                    var ab = b - a;
                    float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-3f, ab.LengthSquared()), 0f, 1f);
                    return Vector2.Distance(p, a + ab * t);
                }
            case StrokeKind.Arc:
                {
                    var c = new Vector2(s.X0, s.Y0);
                    float ang = MathF.Atan2(p.Y - c.Y, p.X - c.X) * 180f / MathF.PI;
                    float lo = MathF.Min(s.A0, s.A1), hi = MathF.Max(s.A0, s.A1);
                    // Bring the angle into the arc's range when it lies on it (arcs may run past ±180).
                    for (int k = -2; k <= 2; k++)
                    {
                        float a = ang + 360f * k;
                        if (a >= lo && a <= hi) return MathF.Abs(Vector2.Distance(p, c) - s.R);
                    }
                    var (sx, sy) = s.Start; var (ex, ey) = s.End;
                    return MathF.Min(Vector2.Distance(p, new Vector2(sx, sy)), Vector2.Distance(p, new Vector2(ex, ey)));
                }
            default:
                return Vector2.Distance(p, new Vector2(s.X0, s.Y0));
        }
    }
}
