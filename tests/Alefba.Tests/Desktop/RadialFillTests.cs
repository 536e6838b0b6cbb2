using System.Numerics;
using Alefba.Desktop.Rendering;

namespace Alefba.Tests.Desktop;

public class RadialFillTests
{
    private const float Up = 0f, Right = MathF.PI / 2, Down = MathF.PI, Left = -MathF.PI / 2;

    private static Vector2[] Fan(float start, float amount, bool clockwise)
    {
        var points = new Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Build(start, amount, clockwise, points);
        return points[..n];
    }

    private static void AssertPoints(Vector2[] expected, Vector2[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], actual[i]) < 1e-4f, $"point {i}: expected {expected[i]}, got {actual[i]}");
        }
    }

    // Unit square, u right and v down: (0.5, 0) is the top edge's middle, (1, 0) the top-right corner.
    public static TheoryData<float, float, bool, Vector2[]> Cases => new()
    {
        // A quarter from the top, clockwise: over the top-right corner to the right edge.
        { Up, 0.25f, true, [new(0.5f, 0.5f), new(0.5f, 0), new(1, 0), new(1, 0.5f)] },
        // The same quarter the other way passes the top-left corner.
        { Up, 0.25f, false, [new(0.5f, 0.5f), new(0.5f, 0), new(0, 0), new(0, 0.5f)] },
        // From the bottom (the images' default origin), half clockwise ends at the top.
        { Down, 0.5f, true, [new(0.5f, 0.5f), new(0.5f, 1), new(0, 1), new(0, 0), new(0.5f, 0)] },
        // From the left, an eighth clockwise stops exactly at the top-left corner: no extra vertex.
        { Left, 0.125f, true, [new(0.5f, 0.5f), new(0, 0.5f), new(0, 0)] },
        // From the right, nearly all the way round clockwise: all four corners, in sweep order.
        { Right, 0.99f, true, [new(0.5f, 0.5f), new(1, 0.5f), new(1, 1), new(0, 1), new(0, 0), new(1, 0), RadialFill.EdgePoint(Right + 0.99f * 2 * MathF.PI)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fan_follows_the_square_outline_in_sweep_order(float start, float amount, bool clockwise, Vector2[] expected) =>
        AssertPoints(expected, Fan(start, amount, clockwise));

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void Nothing_is_drawn_without_a_positive_amount(float amount) =>
        Assert.Empty(Fan(Up, amount, true));

    [Fact]
    public void Fan_area_matches_the_fraction_shown()
    {
        // The fan covers the filled share of the square; a wrong corner or order would change it.
        foreach (var start in new[] { Up, Right, Down, Left, 0.3f })
            foreach (var clockwise in new[] { true, false })
                foreach (var amount in new[] { 0.1f, 0.3f, 0.5f, 0.77f, 0.95f })
                {
                    var p = Fan(start, amount, clockwise);
                    float area = 0;
                    for (int i = 1; i < p.Length - 1; i++)
                    {
                        var a = p[i] - p[0];
                        var b = p[i + 1] - p[0];
                        area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
                    }
                    // Equal angles do not cover equal areas of a square; compare with the exact wedge area.
                    float expected = WedgeArea(start, amount, clockwise);
                    Assert.True(MathF.Abs(area - expected) < 1e-3f, $"start {start}, amount {amount}, cw {clockwise}: area {area}, expected {expected}");
                }
    }

    /// <summary>Area of the square swept by the ray, by fine numerical integration.</summary>
    private static float WedgeArea(float start, float amount, bool clockwise)
    {
        const int steps = 20000;
        double sum = 0, dir = clockwise ? 1 : -1, sweep = amount * 2 * Math.PI;
        for (int i = 0; i < steps; i++)
        {
            double a0 = start + dir * sweep * i / steps, a1 = start + dir * sweep * (i + 1) / steps;
            var p0 = RadialFill.EdgePoint((float)a0) - new Vector2(0.5f);
            var p1 = RadialFill.EdgePoint((float)a1) - new Vector2(0.5f);
            sum += Math.Abs(p0.X * p1.Y - p0.Y * p1.X) / 2;
        }
        return (float)sum;
    }
}
