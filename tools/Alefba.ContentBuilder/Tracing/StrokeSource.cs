using System.Globalization;

namespace Alefba.ContentBuilder.Tracing;

public enum StrokeKind { Line, Arc, Dot }

/// <summary>
/// One authored stroke in font units (1000 to the em, x from the glyph's pen origin, y up from the
/// baseline). A line runs from (X0, Y0) to (X1, Y1). An arc turns around (X0, Y0) with radius R from
/// angle A0 to A1 (degrees counter-clockwise from +x; A1 below A0 turns clockwise). A dot sits at (X0, Y0).
/// </summary>
public sealed record StrokeDrawing(int Number, bool Continues, StrokeKind Kind, float X0, float Y0, float X1, float Y1, float R, float A0, float A1)
{
    /// <summary>Where the finger starts.</summary>
    public (float x, float y) Start => Kind switch
    {
        StrokeKind.Arc => (X0 + R * MathF.Cos(A0 * MathF.PI / 180), Y0 + R * MathF.Sin(A0 * MathF.PI / 180)),
        _ => (X0, Y0),
    };

    public (float x, float y) End => Kind switch
    {
        StrokeKind.Arc => (X0 + R * MathF.Cos(A1 * MathF.PI / 180), Y0 + R * MathF.Sin(A1 * MathF.PI / 180)),
        StrokeKind.Line => (X1, Y1),
        _ => (X0, Y0),
    };

    /// <summary>Points along the stroke from start to end, about every <paramref name="step"/> units.</summary>
    public List<(float x, float y)> Sample(float step)
    {
        var pts = new List<(float, float)>();
        switch (Kind)
        {
            case StrokeKind.Dot:
                pts.Add((X0, Y0));
                break;
            case StrokeKind.Line:
                {
                    float len = MathF.Sqrt((X1 - X0) * (X1 - X0) + (Y1 - Y0) * (Y1 - Y0));
                    int n = Math.Max(1, (int)MathF.Ceiling(len / step));
                    for (int i = 0; i <= n; i++) pts.Add((X0 + (X1 - X0) * i / n, Y0 + (Y1 - Y0) * i / n));
                    break;
                }
            case StrokeKind.Arc:
                {
                    float len = MathF.Abs(A1 - A0) * MathF.PI / 180 * R;
                    int n = Math.Max(2, (int)MathF.Ceiling(len / step));
                    for (int i = 0; i <= n; i++)
                    {
                        float a = (A0 + (A1 - A0) * i / n) * MathF.PI / 180;
                        pts.Add((X0 + R * MathF.Cos(a), Y0 + R * MathF.Sin(a)));
                    }
                    break;
                }
        }
        return pts;
    }
}

/// <summary>A letter and its strokes in tracing order.</summary>
public sealed record LetterStrokes(string Id, string Letter, string Glyph, List<StrokeDrawing> Strokes);

/// <summary>
/// Reads strokes.txt: "letter &lt;id&gt; &lt;letter&gt; &lt;isolated form code&gt;" opens a letter; below it each
/// stroke is "&lt;number&gt; line x0 y0 x1 y1", "&lt;number&gt; arc cx cy r a0 a1" or "&lt;number&gt; dot x y", where the
/// number is the one the child sees; "+" instead of a number continues the stroke before it without
/// lifting the finger. "#" starts a comment.
/// </summary>
public static class StrokeSource
{
    public static List<LetterStrokes> Parse(string text)
    {
        var letters = new List<LetterStrokes>();
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            var f = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (f[0] == "letter")
            {
                if (f.Length != 4) throw Bad(lineNo, "letter needs an id, the letter and its isolated form code");
                var glyph = char.ConvertFromUtf32(int.Parse(f[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                letters.Add(new LetterStrokes(f[1], f[2], glyph, new List<StrokeDrawing>()));
                continue;
            }
            if (letters.Count == 0) throw Bad(lineNo, "a stroke before any letter");
            var strokes = letters[^1].Strokes;
            bool cont = f[0] == "+";
            int number = cont ? (strokes.Count > 0 ? strokes[^1].Number : throw Bad(lineNo, "'+' needs a stroke before it"))
                : int.TryParse(f[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : throw Bad(lineNo, "a stroke starts with its number or '+'");
            float[] v = f.Skip(2).Select(s => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture)).ToArray();
            StrokeDrawing drawing = (f.Length > 1 ? f[1] : "") switch
            {
                "line" when v.Length == 4 => new(number, cont, StrokeKind.Line, v[0], v[1], v[2], v[3], 0, 0, 0),
                "arc" when v.Length == 5 => new(number, cont, StrokeKind.Arc, v[0], v[1], 0, 0, v[2], v[3], v[4]),
                "dot" when v.Length == 2 => new(number, cont, StrokeKind.Dot, v[0], v[1], 0, 0, 0, 0, 0),
                _ => throw Bad(lineNo, "expected 'line x0 y0 x1 y1', 'arc cx cy r a0 a1' or 'dot x y'"),
            };
            strokes.Add(drawing);
        }
        return letters;
    }

    private static FormatException Bad(int line, string what) => new($"strokes.txt line {line}: {what}");
}
