using Alefba.Platform.Core;

namespace Alefba.Effects;

/// <summary>Destroys its object once <see cref="After"/> seconds of game time have passed.</summary>
public sealed class DestroyAfter : Component
{
    public float After = 2.5f;
    public float timer { get; private set; }

    protected override void Update()
    {
        timer += World.Time.DeltaTime;
        if (timer >= After) GameObject.Destroy(GameObject);
    }
}
