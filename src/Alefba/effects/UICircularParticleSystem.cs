using System.Numerics;
using Alefba.Platform.Core;

namespace Alefba.Effects;

/// <summary>Now and then (on average 15 fixed steps in a hundred) clones its particle template at its own centre.</summary>
public sealed class UICircularParticleSystem : Component
{
    public const float Chance = 0.15f;

    /// <summary>The template's resource path.</summary>
    public string? particle;

    protected override void FixedUpdate()
    {
        if (particle == null || World.Random.value >= Chance) return;
        var clone = World.Instantiate(particle, GameObject);
        if (clone == null) return;
        clone.Transform.LocalPosition = Vector3.Zero;
        clone.Transform.LocalRotation = 0;
    }
}
