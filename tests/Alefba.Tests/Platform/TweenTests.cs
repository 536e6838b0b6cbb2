/*
 * Checks the values tweens write, when they complete and when they stop. Most tests start a Value
 * tween whose setter is _values.Add, step the world by fixed amounts and compare the recorded
 * list, so both the numbers and the count of writes are evidence. A tween advances only when the
 * world steps, and the first step after its creation already writes a value. Make supplies the
 * world and an owner component whose destruction ends the tween. The easing curves are also
 * checked directly, without a world, and Move and Scale are checked through the transform they
 * change.
 */
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Time;

namespace Alefba.Tests.Platform;

public class TweenTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so sums of steps hit times such as 0.5 and 1
    /// without drift and the frame counts below are exact.
    /// </summary>
    private const float Dt = 0.125f;
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so the list starts empty.
    /// </summary>
    private readonly List<float> _values = new();

    /// <summary>
    /// The caller must dispose the returned world.
    /// </summary>
    private static (GameWorld world, RoutineHost owner) Make()
    {
        var world = TestWorlds.Create();
        return (world, world.CreateObject("owner").AddComponent<RoutineHost>());
    }

    [Fact]
    public void LinearValueIsAFunctionOfTimeFromWhenItWasMade()
    {
        var (world, owner) = Make();
        using var _ = world;
        world.Steps(3, Dt); // start later than zero, so the start time matters

        world.Tweens.Value(owner, 10, 20, 1f, Ease.Linear, _values.Add);
        world.Steps(10, Dt);

        // Eight steps of 1.25 reach the end; the two steps left over must add nothing to the list.
        Assert.Equal([11.25f, 12.5f, 13.75f, 15f, 16.25f, 17.5f, 18.75f, 20f], _values);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void AFrameThatOvershootsTheEndWritesTheFinalValueAndCompletesOnce()
    {
        var (world, owner) = Make();
        using var _ = world;
        int completed = 0;
        world.Tweens.Value(owner, 0, 1, 1f, Ease.OutBack, _values.Add).OnComplete(() => completed++);

        world.Step(0.3f);
        world.Step(0.3f);
        world.Step(0.3f);
        Assert.Equal(0, completed);
        // Time goes 0.9 to 1.2, past the duration of 1, and this fourth write has to be the end
        // value itself, not the curve carried on beyond it.
        world.Step(0.3f);
        world.Steps(5, 0.3f);

        Assert.Equal(1, completed);
        Assert.Equal(4, _values.Count);
        Assert.Equal(1f, _values[^1]);
    }

    /// <summary>
    /// Expected values follow from the curve formulas: InOutQuad at 0.25 is 2 * 0.25 * 0.25 =
    /// 0.125, and InOutSine there is (1 - cos 45°) / 2. A new row needs a progress that is a
    /// multiple of 1/16, or the step count in the test is cut short.
    /// </summary>
    public static TheoryData<Ease, float, float> EasedValues => new()
    {
        { Ease.Linear, 0.25f, 0.25f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InOutQuad, 0.75f, 0.875f },
        { Ease.InCubic, 0.5f, 0.125f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InOutCubic, 0.25f, 0.0625f },
        { Ease.InSine, 0.5f, 1f - 0.70710678f },
        { Ease.OutSine, 0.5f, 0.70710678f },
        { Ease.InOutSine, 0.25f, 0.14644661f },
        { Ease.OutBounce, 0.5f, 0.765625f },
    };

    [Theory]
    [MemberData(nameof(EasedValues))]
    public void EasedValuesAtGivenTimes(Ease ease, float progress, float expected)
    {
        var (world, owner) = Make();
        using var _ = world;
        world.Tweens.Value(owner, 0, 100, 2f, ease, _values.Add);

        // The tween lasts 2 s, so progress 0.25 is 0.5 s, or 4 steps.
        world.Steps((int)(progress * 2f / Dt), Dt);

        // The tolerance grows with the range, because values here run to 100 and not to 1.
        Assert.Equal(100 * expected, _values[^1], 100 * Tolerance);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtTheStartAndEndsAtTheEnd(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), Tolerance);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), Tolerance);
    }

    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without editing this list.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Fact]
    public void OutBackOvershootsBeforeSettling()
    {
        // Samples only the inside of the curve, since both ends are pinned to 0 and 1 by the test
        // above.
        float peak = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.OutBack, i / 100f));
        Assert.InRange(peak, 1.05f, 1.15f);
    }

    [Theory]
    [InlineData(false, 1.25f, 2.5f)]   // second cycle runs forward again
    [InlineData(true, 1.25f, 7.5f)]    // second cycle runs back
    [InlineData(true, 1.75f, 2.5f)]
    [InlineData(false, 0.5f, 5f)]
    public void LoopsRepeatOrReverse(bool pingPong, float at, float expected)
    {
        var (world, owner) = Make();
        using var _ = world;
        // The loop count is the number of extra cycles: 1 gives two cycles in all. At 1.25 s the
        // second cycle is a quarter done, so it reads 2.5 going forward and 7.5 going back.
        world.Tweens.Value(owner, 0, 10, 1f, Ease.Linear, _values.Add).SetLoops(1, pingPong);

        world.Steps((int)(at / Dt), Dt);

        Assert.Equal(expected, _values[^1], Tolerance);
    }

    [Theory]
    [InlineData(1, false, 10f)]
    [InlineData(1, true, 0f)]    // forward, back
    [InlineData(2, true, 10f)]   // forward, back, forward
    [InlineData(0, true, 10f)]
    public void AFiniteLoopCompletesOnceAtTheEndOfItsLastCycle(int loops, bool pingPong, float final)
    {
        var (world, owner) = Make();
        using var _ = world;
        int completed = 0;
        world.Tweens.Value(owner, 0, 10, 1f, Ease.Linear, _values.Add).SetLoops(loops, pingPong).OnComplete(() => completed++);
        // Cycles last 1 s and there is one more than loops: loops = 2 gives 3 / 0.125 = 24 frames.
        int lastFrame = (int)((loops + 1) / Dt);

        // Stopping one frame short shows that completion does not come early, at the end of an
        // inner cycle for instance.
        world.Steps(lastFrame - 1, Dt);
        Assert.Equal(0, completed);
        world.Step(Dt);
        world.Steps(10, Dt);

        Assert.Equal(1, completed);
        Assert.Equal(final, _values[^1], Tolerance);
        // One write for each frame up to the last, and none from the ten frames after it.
        Assert.Equal(lastFrame, _values.Count);
    }

    [Fact]
    public void AnEndlessPingPongNeverCompletesAndKeepsSwinging()
    {
        var (world, owner) = Make();
        using var _ = world;
        bool completed = false;
        world.Tweens.Value(owner, 0, 10, 1f, Ease.Linear, _values.Add).SetLoops(-1, pingPong: true).OnComplete(() => completed = true);

        world.Steps(26, Dt); // t = 3.25, in a backward cycle

        Assert.False(completed);
        // Three cycles are over and the fourth runs back from 10; a quarter of the way along it
        // has come down to 7.5.
        Assert.Equal(7.5f, _values[^1], Tolerance);
        Assert.Equal(1, world.Tweens.ActiveCount);
    }

    [Fact]
    public void ADelayHoldsTheValueBackUntilTheTweenStarts()
    {
        var (world, owner) = Make();
        using var _ = world;
        world.Tweens.Value(owner, 0, 10, 1f, Ease.Linear, _values.Add).SetDelay(0.5f);

        world.Steps(3, Dt);
        Assert.Empty(_values);
        world.Steps(3, Dt); // t = 0.75

        // The fourth step lands exactly on the delay and writes the start value; the two after it
        // each add 1.25.
        Assert.Equal([0f, 1.25f, 2.5f], _values);
    }

    [Fact]
    public void AnUnscaledTweenRunsOnRealTimeWhileGameTimeIsSlowed()
    {
        var (world, owner) = Make();
        using var _ = world;
        world.Time.TimeScale = 0.5f;
        // Lets the two clocks drift apart before the tween is made, so a start time taken from
        // game time but compared with real time would give 10 and not 5.
        world.Steps(8, Dt); // game time 0.5, real time 1
        world.Tweens.Value(owner, 0, 10, 1f, Ease.Linear, _values.Add).SetUnscaled();

        world.Steps(4, Dt); // half a second of real time

        Assert.Equal(5f, _values[^1], Tolerance);
    }

    [Fact]
    public void AScaledTweenStopsWhileTheGameIsPaused()
    {
        var (world, owner) = Make();
        using var _ = world;
        world.Tweens.Value(owner, 0, 10, 1f, Ease.Linear, _values.Add);
        world.Steps(2, Dt);

        world.Time.TimeScale = 0f;
        world.Steps(20, Dt);

        // The first value, 1.25, was written before the pause and is skipped; whatever is written
        // while paused must stay at 2.5.
        Assert.All(_values.Skip(1), v => Assert.Equal(2.5f, v, Tolerance));
    }

    /// <summary>
    /// A destroyed owner still gets one more write, because the tween runs in that frame before the
    /// destroy takes effect; Kill acts at once.
    /// </summary>
    [Theory]
    [InlineData("destroy owner component", 3)] // the destroy lands at the end of the next frame
    [InlineData("destroy owner object", 3)]
    [InlineData("Kill", 2)]
    public void AKilledTweenNeitherWritesNorCompletes(string how, int writes)
    {
        var (world, owner) = Make();
        using var _ = world;
        bool completed = false;
        var tween = world.Tweens.Value(owner, 0, 10, 1f, Ease.Linear, _values.Add).OnComplete(() => completed = true);
        world.Steps(2, Dt);

        switch (how)
        {
            case "destroy owner component": world.Destroy(owner); break;
            case "destroy owner object": world.Destroy(owner.GameObject); break;
            case "Kill": tween.Kill(); break;
        }
        world.Steps(20, Dt);

        Assert.Equal(writes, _values.Count);
        Assert.False(completed);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void MoveAndScaleTweensDieWithTheirObject()
    {
        using var world = TestWorlds.Create();
        var stone = world.CreateObject("stone");
        world.Tweens.Move(stone.Transform, new Vector3(100, 0, 0), 1f, Ease.Linear);
        world.Tweens.Scale(stone.Transform, new Vector3(2, 2, 1), 1f, Ease.Linear);
        world.Steps(4, Dt);
        Assert.Equal(50f, stone.Transform.LocalPosition.X, Tolerance);
        Assert.Equal(1.5f, stone.Transform.LocalScale.X, Tolerance);

        world.Destroy(stone);
        world.Steps(2, Dt); // destroyed at the end of the first, dropped by the tweens in the second

        Assert.Equal(0, world.Tweens.ActiveCount);
        // Five steps of 12.5 give 62.5: the frame of the destroy still moved the stone, the next
        // did not. The transform can still be read after its object is destroyed.
        Assert.Equal(62.5f, stone.Transform.LocalPosition.X, Tolerance);
    }

    [Fact]
    public void AMoveInWorldSpaceEndsAtTheWorldPointUnderAMovedParent()
    {
        using var world = TestWorlds.Create();
        var parent = world.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(200, 100, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var stone = world.CreateObject("stone", parent);

        // The parent sits at (200, 100) with scale 2, so the stone starts there in world space.
        // The target in local terms is ((-300 - 200) / 2, (50 - 100) / 2) = (-250, -25).
        world.Tweens.Move(stone.Transform, new Vector3(-300, 50, 0), 1f, Ease.Linear, local: false);
        world.Steps(4, Dt);
        // Halfway between world points (200, 100) and (-300, 50).
        Assert.Equal(new Vector2(-50, 75), new Vector2(stone.Transform.position.X, stone.Transform.position.Y));
        world.Steps(4, Dt);

        Assert.Equal(new Vector2(-300, 50), new Vector2(stone.Transform.position.X, stone.Transform.position.Y));
        Assert.Equal(new Vector2(-250, -25), new Vector2(stone.Transform.LocalPosition.X, stone.Transform.LocalPosition.Y));
    }
}
