/*
 * Checks that a particle limit caps a burst, trims live particles when lowered and admits more
 * when raised.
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
        first.MaxParticles = 5;
        first.LifetimeMin = first.LifetimeMax = 10f;
        first.Emit(10);
        Assert.Equal(5, first.ParticleCount);
        first.MaxParticles = 3;
        Assert.Equal(3, first.ParticleCount);
        first.MaxParticles = 200;
        first.Emit(150);
        // The 3 survivors of the shrink plus 150 new ones, still under 200.
        Assert.Equal(153, first.ParticleCount);
    }
}
