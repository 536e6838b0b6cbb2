/*
 * Checks how a world swaps scenes, both at once and over several frames. MakeWithScenes registers
 * two scenes filled with lifecycle probes, whose log shows which objects still get calls around a
 * load, and in what order. Where the log is checked, it is cleared after the set-up, so it holds
 * only what the load caused.
 */
using Alefba.Platform.Core;

namespace Alefba.Tests.Platform;

public class SceneLoadTests
{
    private static GameWorld MakeWithScenes()
    {
        var world = TestWorlds.Create();
        world.Scenes.Register("First", w =>
        {
            for (int i = 0; i < 5; i++) w.CreateObject("old" + i).AddComponent<LifecycleProbe>();
        });
        world.Scenes.Register("Second", w => w.CreateObject("new").AddComponent<LifecycleProbe>());
        return world;
    }

    [Fact]
    public void LoadingASceneDestroysTheOldObjectsButKeepsTheCarriedOnes()
    {
        using var world = MakeWithScenes();
        world.Scenes.LoadScene("First");
        var keeper = world.CreateObject("keeper");
        keeper.AddComponent<LifecycleProbe>();
        world.DontDestroyOnLoad(keeper);
        // Lets the first scene and the keeper get their start-up calls, so that the clearing below
        // removes them from the log.
        world.Step(TestWorlds.Frame);
        world.Log().Clear();

        Assert.True(world.Scenes.LoadScene("Second"));
        world.MarkedStep();

        // There is no Update in between: the old objects are torn down before the frame's updates
        // run.
        Assert.Equal(["old0.OnDisable", "old0.OnDestroy"], world.Log().For("old0"));
        Assert.Null(world.Find("old4"));
        Assert.True(keeper.IsAlive);
        Assert.Equal(["keeper.Update", "keeper.LateUpdate"], world.Log().For("keeper"));
        Assert.Equal(["new.Awake", "new.OnEnable", "new.Start", "new.Update", "new.LateUpdate"], world.Log().For("new"));
        Assert.Equal("Second", world.Scenes.ActiveScene.name);
    }

    [Fact]
    public void ASceneLoadedFromAnUpdateDoesNotUpsetTheRunningLoop()
    {
        using var world = MakeWithScenes();
        world.Scenes.LoadScene("First");
        world.Step(TestWorlds.Frame);
        var first = world.Find("old0")!.GetComponent<LifecycleProbe>()!;
        // The action removes itself first, so it loads only once. It runs in the middle of the
        // update loop, while the other old objects still wait for their turn.
        first.OnUpdateAction = p => { p.OnUpdateAction = null; p.World.Scenes.LoadScene("Second"); };
        world.Log().Clear();

        world.MarkedStep();
        world.MarkedStep();

        var log = world.Log().Entries;
        // The old objects are gone at once and get no more calls; the new one starts next frame.
        Assert.DoesNotContain("old1.Update", log);
        Assert.DoesNotContain("old0.LateUpdate", log);
        Assert.Equal(1, log.Count(e => e == "new.Start"));
        Assert.Equal(1, log.Count(e => e == "new.Update"));
        Assert.True(log.IndexOf("new.Start") > log.IndexOf("step3"));
    }

    [Fact]
    public void AnAsynchronousLoadTakesAFrameAndCanBeHeldBack()
    {
        using var world = MakeWithScenes();
        var op = world.Scenes.LoadSceneAsync("Second");
        op.AllowSceneActivation = false;

        world.Steps(3);
        Assert.Null(world.Find("new"));
        // Progress stops at 0.9 and the scene stays unbuilt for as long as activation is held
        // back.
        Assert.Equal(0.9f, op.Progress);

        op.AllowSceneActivation = true;
        world.Step(TestWorlds.Frame);
        Assert.NotNull(world.Find("new"));
        Assert.True(op.isDone);
    }

    [Fact]
    public void AnUnknownSceneIsRefused()
    {
        using var world = MakeWithScenes();
        Assert.False(world.Scenes.LoadScene("Nowhere"));
        // The operation for an unknown scene comes back already done, so code that waits on it
        // does not hang.
        Assert.True(world.Scenes.LoadSceneAsync("Nowhere").isDone);
    }
}
