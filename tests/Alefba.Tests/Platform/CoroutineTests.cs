/*
 * Pins down the frame in which a coroutine goes on after each kind of wait, and what ends one for
 * good. The routines write what happened and the frame number to _log, and the tests compare that
 * list after stepping the world by a fixed time. StartCoroutine runs a routine up to its first
 * wait at once, so entries appear before any step. The world's frame count starts at 0 and each
 * step adds one.
 */
using System.Collections;
using Alefba.Platform.Core;
using Alefba.Platform.Time;

namespace Alefba.Tests.Platform;

public class CoroutineTests
{
    /// <summary>
    /// A frame of 1/64 s is exact in binary, so 32 of them add up to exactly 0.5 with no rounding
    /// that could move a wait by a frame.
    /// </summary>
    private const float Dt = TestWorlds.ExactFrame;

    private readonly List<string> _log = new();

    private static (GameWorld world, RoutineHost host) Make()
    {
        var world = TestWorlds.Create();
        return (world, world.CreateObject("host").AddComponent<RoutineHost>());
    }

    private string Stamp(GameWorld world, string what) => $"{what}@{world.Time.FrameCount}";

    private IEnumerator Waits(GameWorld world, object wait)
    {
        _log.Add(Stamp(world, "before"));
        yield return wait;
        _log.Add(Stamp(world, "after"));
    }

    /// <summary>
    /// The wait, then how many frames later it must resume. Zero seconds still costs one frame, the
    /// same as null.
    /// </summary>
    public static TheoryData<string, int> Waiting => new()
    {
        { "null", 1 },            // next frame
        { "seconds:0.5", 32 },    // the frame that reaches 0.5 s at 1/64 s a frame
        { "seconds:0", 1 },
        { "frames:3", 3 },
        { "frames:1", 1 },
    };

    [Theory]
    [MemberData(nameof(Waiting))]
    public void AWaitResumesInTheRightFrame(string wait, int framesLater)
    {
        var (world, host) = Make();
        using var _ = world;
        // The invariant culture keeps the dot in "0.5" a decimal point on machines whose own
        // culture uses a comma.
        object? yielded = wait.Split(':') switch
        {
            ["null"] => null,
            ["seconds", var s] => new WaitForSeconds(float.Parse(s, System.Globalization.CultureInfo.InvariantCulture)),
            ["frames", var f] => new WaitForFrames(int.Parse(f)),
            _ => throw new ArgumentException(wait),
        };
        // Stepping first makes the routine start at frame 2, so a wait measured from the world's
        // start and not from the yield would resume too early.
        world.Steps(2, Dt);

        host.StartCoroutine(Waits(world, yielded!));
        Assert.Equal(["before@2"], _log); // the first step runs at once
        // Stops one frame short to show that the wait is not over early. For seconds:0.5 that is
        // 31 steps with nothing new, then the 32nd gives after@34.
        world.Steps(framesLater - 1, Dt);
        Assert.Equal(["before@2"], _log);
        world.Step(Dt);
        Assert.Equal(["before@2", $"after@{2 + framesLater}"], _log);
    }

    [Fact]
    public void YieldingNullFromAnUpdateStartedRoutineDoesNotResumeInTheSameFrame()
    {
        using var world = TestWorlds.Create();
        var probe = world.CreateObject("p").AddComponent<LifecycleProbe>();
        // The action clears itself, so only the first update starts a routine.
        probe.OnUpdateAction = p => { p.StartCoroutine(Waits(world, null!)); p.OnUpdateAction = null; };

        world.Step(Dt);
        Assert.Equal(["before@1"], _log);
        world.Step(Dt);
        Assert.Equal(["before@1", "after@2"], _log);
    }

    [Fact]
    public void WaitingForAnotherRoutineResumesWhenItEnds()
    {
        var (world, host) = Make();
        using var _ = world;
        IEnumerator Inner()
        {
            yield return new WaitForFrames(4);
            _log.Add(Stamp(world, "inner done"));
        }
        IEnumerator Outer()
        {
            var inner = host.StartCoroutine(Inner());
            yield return inner;
            _log.Add(Stamp(world, "outer resumed"));
        }

        host.StartCoroutine(Outer());
        // Inner waits four frames from frame 0, so after three steps neither routine has logged
        // anything.
        world.Steps(3, Dt);
        Assert.Empty(_log);
        world.Steps(3, Dt);

        // The waiting routine goes on in the frame the other ends, or the next one when it was
        // stepped before the other in that frame.
        Assert.Equal(2, _log.Count);
        Assert.Equal("inner done@4", _log[0]);
        Assert.Contains(_log[1], new[] { "outer resumed@4", "outer resumed@5" });
    }

    [Fact]
    public void WaitingForARoutineThatAlreadyEndedGoesOnAtOnce()
    {
        var (world, host) = Make();
        using var _ = world;
        IEnumerator Empty() { yield break; }
        IEnumerator Outer()
        {
            var done = host.StartCoroutine(Empty());
            yield return done;
            _log.Add(Stamp(world, "resumed"));
        }

        // Empty ends inside its own StartCoroutine call, so Outer yields a finished routine and
        // runs to its end within this call. No step is taken, hence frame 0.
        host.StartCoroutine(Outer());

        Assert.Equal(["resumed@0"], _log);
    }

    [Fact]
    public void ANestedEnumeratorRunsInlineAndItsParentGoesOnInTheFrameItEnds()
    {
        var (world, host) = Make();
        using var _ = world;
        IEnumerator Nested()
        {
            _log.Add(Stamp(world, "nested start"));
            yield return new WaitForFrames(2);
            _log.Add(Stamp(world, "nested end"));
        }
        IEnumerator Outer()
        {
            yield return Nested();
            _log.Add(Stamp(world, "outer"));
            yield return null;
            _log.Add(Stamp(world, "outer next"));
        }

        // Nested is yielded as a plain enumerator, not started on the host. It begins at frame 0
        // and ends at frame 2, where Outer goes on without losing a frame; only the null after
        // that moves it to frame 3.
        host.StartCoroutine(Outer());
        world.Steps(5, Dt);

        Assert.Equal(["nested start@0", "nested end@2", "outer@2", "outer next@3"], _log);
    }

    [Fact]
    public void WaitUntilAndWaitWhileCheckTheirConditionEveryFrame()
    {
        var (world, host) = Make();
        using var _ = world;
        bool open = false;
        // The two waits state the same condition in opposite forms, so both must hold while open
        // is false and both must end at frame 6, the first step after it turns true.
        host.StartCoroutine(Waits(world, new WaitUntil(() => open)));
        host.StartCoroutine(Waits(world, new WaitWhile(() => !open)));
        world.Steps(5, Dt);
        Assert.Equal(["before@0", "before@0"], _log);

        open = true;
        world.Step(Dt);
        Assert.Equal(["before@0", "before@0", "after@6", "after@6"], _log);
    }

    /// <summary>
    /// Has no end of its own, so a missing tick can only mean that something stopped it.
    /// </summary>
    private IEnumerator Ticks(GameWorld world)
    {
        while (true)
        {
            _log.Add(Stamp(world, "tick"));
            yield return null;
        }
    }

    public static TheoryData<string> Stoppers => new() { "deactivate self", "deactivate parent", "destroy object", "destroy component", "StopCoroutine", "StopAllCoroutines" };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void ARoutineStopsForGood(string how)
    {
        using var world = TestWorlds.Create();
        var parent = world.CreateObject("parent");
        var host = world.CreateObject("host", parent).AddComponent<RoutineHost>();
        var routine = host.StartCoroutine(Ticks(world));
        world.Steps(2, Dt);

        switch (how)
        {
            case "deactivate self": host.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy object": world.Destroy(host.GameObject); break;
            case "destroy component": world.Destroy(host); break;
            case "StopCoroutine": host.StopCoroutine(routine); break;
            case "StopAllCoroutines": host.StopAllCoroutines(); break;
        }
        int destroyFrames = how.StartsWith("destroy") ? 1 : 0; // a destroy lands at the end of the frame
        world.Steps(3, Dt);
        // Everything that can be switched on again is, to show that a stopped routine does not
        // come back with its object. A destroyed object is left alone.
        parent.SetActive(true);
        if (host.GameObject.IsAlive) host.GameObject.SetActive(true);
        world.Steps(3, Dt);

        // Ticks come at frames 0, 1 and 2 before the stop, which makes 3. A destroyed host still
        // ticks at frame 3, which makes 4.
        Assert.Equal(3 + destroyFrames, _log.Count);
        Assert.True(routine.isDone);
    }

    [Fact]
    public void StoppingOneRoutineLeavesTheOthersOfItsComponent()
    {
        var (world, host) = Make();
        using var _ = world;
        var first = host.StartCoroutine(Ticks(world));
        host.StartCoroutine(Waits(world, new WaitForFrames(3)));

        // Both routines belong to the same component. The first leaves only its tick from frame 0,
        // while the other still resumes on time at frame 3.
        host.StopCoroutine(first);
        world.Steps(4, Dt);

        Assert.Equal(["tick@0", "before@0", "after@3"], _log);
    }

    [Fact]
    public void StartingOnAnInactiveObjectFails()
    {
        var (world, host) = Make();
        using var _ = world;
        host.GameObject.SetActive(false);

        Assert.Throws<InvalidOperationException>(() => host.StartCoroutine(Ticks(world)));
    }

    private IEnumerator HidesItsOwnObject(GameObject target)
    {
        _log.Add("hide");
        target.SetActive(false);
        _log.Add("after hide");   // the routine ends in the same step that stopped it
        yield break;
    }

    private IEnumerator Outer(GameObject target)
    {
        // The nested routine deactivates the host that runs them both, so this one is stopped
        // while it waits and the line after it must not run.
        yield return HidesItsOwnObject(target);
        _log.Add("outer resumed");
    }

    [Fact]
    public void A_routine_that_deactivates_its_own_object_stops_cleanly_even_when_nested()
    {
        var (world, host) = Make();
        using var w = world;
        host.StartCoroutine(Outer(host.GameObject));
        for (int i = 0; i < 5; i++) world.Step(Dt);
        Assert.Equal(["hide", "after hide"], _log);
        host.GameObject.SetActive(true);
        // A fresh routine shows that the host still works after the stop: it is usable again once
        // its object is active.
        host.StartCoroutine(Waits(world, null!));
        world.Step(Dt);
        Assert.Contains(_log, l => l.StartsWith("after@", StringComparison.Ordinal));
    }
}
