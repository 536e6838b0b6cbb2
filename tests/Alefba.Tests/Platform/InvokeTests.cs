/*
 * Checks calls scheduled by method name: when they fire, how they repeat, and what cancels or
 * refuses them. A test schedules on an InvokeProbe, steps the world, then compares the names and
 * game times the probe wrote down. Nothing fires between steps, so the number of frames stepped
 * decides which calls have come due.
 */
using Alefba.Platform.Core;

namespace Alefba.Tests.Platform;

public class InvokeTests
{
    /// <summary>
    /// One frame is 1/64 second, which floats hold exactly. Sums of frames stay exact too, so tests
    /// can compare times for equality and count frames: 0.5 seconds is 32.
    /// </summary>
    private const float Dt = TestWorlds.ExactFrame;

    /// <summary>
    /// The caller owns the world and must dispose it, which the tests do with a using on the
    /// returned value.
    /// </summary>
    private static (GameWorld world, InvokeProbe probe) Make<T>() where T : InvokeProbe, new()
    {
        var world = TestWorlds.Create();
        var probe = world.CreateObject("invoker").AddComponent<T>();
        return (world, probe);
    }

    /// <summary>
    /// The firing frame is the delay times 64, but at least 1: a zero delay waits for the next
    /// frame instead of calling at once.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 32)]
    [InlineData(0.25f, 16)]
    [InlineData(1f / 64, 1)]
    [InlineData(0f, 1)]
    public void FiresOnceInTheFrameThatReachesItsTimeAndNotBefore(float delay, int firingFrame)
    {
        var (world, probe) = Make<InvokeProbe>();
        using var _ = world;
        probe.Invoke("Fire", delay);

        world.Steps(firingFrame - 1, Dt);
        Assert.Empty(probe.Calls);
        Assert.True(probe.IsInvoking("Fire"));
        world.Step(Dt);
        Assert.Equal([("Fire", firingFrame * Dt)], probe.Calls);
        world.Steps(100, Dt);
        Assert.Single(probe.Calls);
        Assert.False(probe.IsInvoking("Fire"));
    }

    [Fact]
    public void RepeatingFiresAtTheFirstTimeThenEveryPeriod()
    {
        var (world, probe) = Make<InvokeProbe>();
        using var _ = world;
        // The first delay and the period are separate: 0.25, then steps of 0.5. The next call
        // would be at 2.25, after the two seconds played.
        probe.InvokeRepeating("Fire", 0.25f, 0.5f);

        world.Steps(128, Dt); // two seconds

        Assert.Equal([0.25f, 0.75f, 1.25f, 1.75f], probe.Calls.Select(c => c.Time));
        Assert.True(probe.IsInvoking("Fire"));
    }

    [Fact]
    public void CallsDueInTheSameFrameFireEarliestFirst()
    {
        var (world, probe) = Make<InvokeProbe>();
        using var _ = world;
        probe.Invoke("Other", 0.3f);
        probe.Invoke("Fire", 0.2f);

        world.Step(0.25f);
        world.Step(0.25f);

        Assert.Equal(["Fire", "Other"], probe.Names);
    }

    [Fact]
    public void ACallScheduledFromItsOwnCallbackWaitsForItsNewTime()
    {
        var (world, probe) = Make<InvokeProbe>();
        using var _ = world;
        // The new delay counts from the time of the running call, so one second holds four calls,
        // the last in frame 64 at exactly 1.
        probe.DuringFire = p => p.Invoke("Fire", 0.25f);
        probe.Invoke("Fire", 0.25f);

        world.Steps(64, Dt);

        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], probe.Calls.Select(c => c.Time));
    }

    [Fact]
    public void CancelByNameStopsOnlyThatName()
    {
        var (world, probe) = Make<InvokeProbe>();
        using var _ = world;
        probe.InvokeRepeating("Fire", 0.25f, 0.25f);
        probe.Invoke("Other", 0.5f);
        // 20 frames reach 0.3125: Fire has run once, at 0.25, and Other is still waiting for 0.5
        // when Fire is cancelled.
        world.Steps(20, Dt);

        probe.CancelInvoke("Fire");
        world.Steps(100, Dt);

        Assert.Equal(["Fire", "Other"], probe.Names);
        Assert.False(probe.IsInvoking("Fire"));
    }

    [Fact]
    public void CancelAllStopsEveryNameOfThatComponentOnly()
    {
        using var world = TestWorlds.Create();
        var probe = world.CreateObject("a").AddComponent<InvokeProbe>();
        var bystander = world.CreateObject("b").AddComponent<InvokeProbe>();
        probe.Invoke("Fire", 0.5f);
        probe.InvokeRepeating("Other", 0.5f, 0.5f);
        // Same method name and time as the cancelled call, so only the owning component tells them
        // apart.
        bystander.Invoke("Fire", 0.5f);

        probe.CancelInvoke();
        world.Steps(64, Dt);

        Assert.Empty(probe.Calls);
        Assert.False(probe.IsInvoking());
        Assert.Equal(["Fire"], bystander.Names);
    }

    [Fact]
    public void ACallbackCanCancelItsOwnRepeat()
    {
        var (world, probe) = Make<InvokeProbe>();
        using var _ = world;
        // Fire records itself before running this action, so the count is already 2 during the
        // second call. Without the cancel, 128 frames would give 8 calls.
        probe.DuringFire = p => { if (p.Calls.Count == 2) p.CancelInvoke("Fire"); };
        probe.InvokeRepeating("Fire", 0.25f, 0.25f);

        world.Steps(128, Dt);

        Assert.Equal(2, probe.Calls.Count);
    }

    [Theory]
    [InlineData("Fier")]          // misspelt
    [InlineData("WithArgument")]  // needs an argument
    [InlineData("Returning")]     // not a void method
    public void ANameThatCannotBeCalledFailsWhenScheduled(string name)
    {
        var (world, probe) = Make<InvokeProbe>();
        using var _ = world;

        Assert.Throws<MissingMethodException>(() => probe.Invoke(name, 1f));
        Assert.Throws<MissingMethodException>(() => probe.InvokeRepeating(name, 1f, 1f));
        // The refused calls must leave nothing pending behind.
        Assert.False(probe.IsInvoking());
    }

    /// <summary>
    /// Hidden is private to InvokeProbe. Reflection on a derived type does not return private
    /// methods of its base, so the lookup has to visit the base type itself.
    /// </summary>
    [Theory]
    [InlineData("Hidden")]
    [InlineData("Fire")]
    public void MethodsOfABaseClassAreFoundPrivateOnesToo(string name)
    {
        var (world, probe) = Make<DerivedInvokeProbe>();
        using var _ = world;
        probe.Invoke(name, 0.25f);

        world.Steps(16, Dt);

        Assert.Equal([name], probe.Names);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PendingCallsDieWithTheirComponentOrObject(bool destroyObject)
    {
        var (world, probe) = Make<InvokeProbe>();
        using var _ = world;
        probe.Invoke("Fire", 0.5f);
        probe.InvokeRepeating("Other", 0.25f, 0.25f);
        world.Steps(20, Dt); // Other fired once

        // At 0.3125 seconds both the single call and the next repeat are due at 0.5, so either
        // would show up in the names if it survived.
        if (destroyObject) world.Destroy(probe.GameObject); else world.Destroy(probe);
        world.Steps(100, Dt);

        Assert.Equal(["Other"], probe.Names);
        // Shows that the entries are removed from the scheduler, not merely skipped when due.
        Assert.Equal(0, world.Invokes.PendingCount);
    }

    [Fact]
    public void ACallDueInTheFrameItsObjectIsDestroyedStillFiresThatFrameAndNeverAgain()
    {
        using var world = TestWorlds.Create();
        var probe = world.CreateObject("a").AddComponent<InvokeProbe>();
        var killer = world.CreateObject("k").AddComponent<LifecycleProbe>();
        probe.Invoke("Fire", 0.5f);
        // 31 frames stop at 0.484375, one short of the due time, so the destroy is first requested
        // in the frame where Fire is due.
        world.Steps(31, Dt);
        killer.OnUpdateAction = k => k.World.Destroy(probe.GameObject);

        world.Step(Dt); // due now; the destroy is only applied at the end of this frame
        world.Steps(10, Dt);

        Assert.Equal(["Fire"], probe.Names);
    }

    [Fact]
    public void RepeatRateMustBePositive()
    {
        var (world, probe) = Make<InvokeProbe>();
        using var _ = world;
        // The zero rate is what is refused; a zero delay is valid for Invoke.
        Assert.Throws<ArgumentOutOfRangeException>(() => probe.InvokeRepeating("Fire", 0f, 0f));
    }
}
