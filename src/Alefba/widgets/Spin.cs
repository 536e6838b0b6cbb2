using Alefba.Platform.Core;

namespace Alefba.Widgets;

/// <summary>Turns slowly: the rays behind a celebrated monster.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; } = 12f;

    protected override void Update() => Transform.LocalRotation += DegreesPerSecond * World.Time.DeltaTime;
}
