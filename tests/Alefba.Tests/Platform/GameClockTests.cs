/*
 * Checks how frame time becomes game time, real time and fixed steps, by stepping a fresh world
 * and reading its clock and a FixedStepProbe's counter.
 */
namespace Alefba.Tests.Platform;

public class GameClockTests
{
    /// <summary>
    /// Each case plays one second, such as 20 frames of 0.05, so 50 fixed steps means one per 0.02
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 60, 50)]
    [InlineData(1f / 30, 30, 50)]
    [InlineData(1f / 120, 120, 50)]
    [InlineData(0.05f, 20, 50)]
    public void FixedStepsKeepTheirRateWhateverTheFrameRate(float dt, int frames, int fixedSteps)
    {
        using var world = TestWorlds.Create();
        var probe = world.CreateObject("physics").AddComponent<FixedStepProbe>();

        world.Steps(frames, dt);

        // Summed float frame times can end just short of a full second, so the last step may still
        // be outstanding.
        Assert.InRange(probe.FixedSteps, fixedSteps - 1, fixedSteps);
        Assert.True(probe.StartedBeforeFirstFixedStep);
    }

    [Fact]
    public void ALongFrameIsCappedForTheGameButNotForRealTime()
    {
        using var world = TestWorlds.Create();
        var probe = world.CreateObject("physics").AddComponent<FixedStepProbe>();

        world.Step(2f);

        Assert.Equal(1f / 3, world.Time.DeltaTime, 1e-6f);
        Assert.Equal(1f / 3, world.Time.Time, 1e-6f);
        Assert.Equal(2f, world.Time.UnscaledTime);
        // The capped third of a second holds 16 whole steps of 0.02, with a remainder too short
        // for another.
        Assert.Equal(16, probe.FixedSteps);
    }

    [Fact]
    public void APausedClockStandsStillAndRunsNoFixedSteps()
    {
        using var world = TestWorlds.Create();
        var probe = world.CreateObject("physics").AddComponent<FixedStepProbe>();
        world.Time.TimeScale = 0;

        world.Steps(30);

        Assert.Equal(0f, world.Time.Time);
        Assert.Equal(0, probe.FixedSteps);
        // Frames and real time go on while paused: 30 default frames of 1/60 make 0.5 seconds.
        Assert.Equal(30, world.Time.FrameCount);
        Assert.Equal(0.5f, world.Time.UnscaledTime, 1e-5f);
    }
}
