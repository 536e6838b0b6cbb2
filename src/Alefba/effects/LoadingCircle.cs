using Alefba.Platform.Core;

namespace Alefba.Effects;

/// <summary>A spinner: turns its rectangle clockwise at <see cref="rotateSpeed"/> degrees a second (negative is clockwise).</summary>
public sealed class LoadingCircle : Component
{
    public Transform? rectComponent { get; private set; }
    public float rotateSpeed { get; } = -200f;

    protected override void Awake() => rectComponent ??= Transform;

    // Unscaled: the spinner shows while a scene loads, when game time may stand still.
    protected override void Update()
    {
        if (rectComponent != null) rectComponent.LocalRotation += rotateSpeed * World.Time.UnscaledDeltaTime;
    }
}
