/*
 * Checks that a particle limit caps new particles, trims living ones as soon as it is lowered, and
 * brings none back when raised: 3 + 150 = 153. The world is never stepped, so none expire.
 */
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Tests.Platform;

public class ParticleSystemTests
{
    [Fact]
    public void An_emitter_keeps_to_its_limit_as_the_limit_shrinks_and_grows()
    {
        using var world = TestWorlds.Create();
        var first = world.CreateObject("a").AddComponent<ParticleSystem>();
        first.maxParticles = 5;
        first.lifetimeMin = first.lifetimeMax = 10f;
        first.Emit(10);
        Assert.Equal(5, first.particleCount);
        first.maxParticles = 3;
        Assert.Equal(3, first.particleCount);
        first.maxParticles = 200;
        first.Emit(150);
        Assert.Equal(153, first.particleCount);
    }
}
