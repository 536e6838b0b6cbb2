using System.Numerics;
using Alefba.Platform.Core;

namespace Alefba.Benchmarks;

/// <summary>A stand-in for a wandering stone: drifts along a direction and turns back at the board's edge.</summary>
public sealed class FrameMover : Component
{
    private const float HalfWidth = 900f;

    public Vector2 Velocity { get; set; } = new(60f, 30f);

    protected internal override void Update()
    {
        var p = Transform.LocalPosition;
        var v = Velocity;
        p.X += v.X * World.Time.DeltaTime;
        p.Y += v.Y * World.Time.DeltaTime;
        if (MathF.Abs(p.X) > HalfWidth) Velocity = v with { X = -v.X };
        if (MathF.Abs(p.Y) > HalfWidth / 2) Velocity = Velocity with { Y = -v.Y };
        Transform.LocalPosition = p;
    }
}
