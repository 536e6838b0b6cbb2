using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Minigames;

/// <summary>A one-off puff of particles each time the object is shown.</summary>
public sealed class BurstOnEnable : Component
{
    public int Count = 10;

    protected override void OnEnable() => GetComponent<ParticleSystem>()?.Emit(Count);
}
