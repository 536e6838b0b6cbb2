using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Effects;

/// <summary>Destroys its object once the particle system on it has stopped and its last particle has gone.</summary>
public sealed class ParticlesController : Component
{
    private ParticleSystem? _particles;

    protected override void Awake() => _particles = GameObject.GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (_particles == null || !_particles.IsAlive()) GameObject.Destroy(GameObject);
    }
}
