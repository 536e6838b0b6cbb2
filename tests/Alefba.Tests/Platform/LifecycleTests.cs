/*
 * Checks when components wake, start, update and die, and what lookups and templates return
 * meanwhile. Most tests put LifecycleProbes on objects, step the world and compare the shared log
 * with an exact sequence. MarkedStep adds a "stepN" entry ahead of the frame's callbacks, which
 * separates what ran between frames from what ran inside one. N counts plain steps as well, so a
 * test that warms up with one Step sees "step2" next.
 */
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;

namespace Alefba.Tests.Platform;

public class LifecycleTests
{
    [Fact]
    public void AddingToAnActiveObjectWakesAtOnceAndStartsJustBeforeTheFirstUpdate()
    {
        using var world = TestWorlds.Create();
        var obj = world.CreateObject("a");
        obj.AddComponent<LifecycleProbe>();
        // Awake and OnEnable run inside AddComponent, before any frame; Start is left for the
        // first step.
        Assert.Equal(["a.Awake", "a.OnEnable"], world.Log().Entries);

        world.MarkedStep();
        world.MarkedStep();

        Assert.Equal(
            ["a.Awake", "a.OnEnable",
             "step1", "a.Start", "a.Update", "a.LateUpdate",
             "step2", "a.Update", "a.LateUpdate"],
            world.Log().Entries);
    }

    [Fact]
    public void ObjectMadeDuringAnUpdateStartsNextFrameAndTheRunningLoopGoesOn()
    {
        using var world = TestWorlds.Create();
        var spawner = world.CreateObject("s").AddComponent<LifecycleProbe>();
        world.CreateObject("c").AddComponent<LifecycleProbe>();
        // Gets the Start calls of s and c out of the way, so the cleared log holds only the
        // effects of spawning.
        world.Step(TestWorlds.Frame);
        spawner.OnUpdateAction = p =>
        {
            p.World.CreateObject("b").AddComponent<LifecycleProbe>();
            // Clearing itself makes the action run once; otherwise another b would appear in step
            // 3.
            p.OnUpdateAction = null;
        };
        world.Log().Clear();

        world.MarkedStep();
        world.MarkedStep();

        // b wakes in the middle of s.Update, yet gets no Update or LateUpdate in that frame. In
        // the next one its Start comes before all the updates, and b then takes its place last, in
        // creation order.
        Assert.Equal(
            ["step2", "s.Update", "b.Awake", "b.OnEnable", "c.Update", "s.LateUpdate", "c.LateUpdate",
             "step3", "b.Start", "s.Update", "c.Update", "b.Update", "s.LateUpdate", "c.LateUpdate", "b.LateUpdate"],
            world.Log().Entries);
    }

    [Fact]
    public void DeactivatingAParentDisablesTheSubtreeAndReactivatingEnablesItWithoutWakingAgain()
    {
        using var world = TestWorlds.Create();
        var parent = world.CreateObject("p");
        parent.AddComponent<LifecycleProbe>();
        var child = world.CreateObject("c", parent);
        child.AddComponent<LifecycleProbe>();
        var hidden = world.CreateObject("h", parent);
        hidden.AddComponent<LifecycleProbe>();
        // Switched off by its own flag, so toggling the parent must neither disable it again nor
        // enable it.
        hidden.SetActive(false);
        world.Step(TestWorlds.Frame);
        world.Log().Clear();

        parent.SetActive(false);
        Assert.Equal(["p.OnDisable", "c.OnDisable"], world.Log().Entries);
        // The child is inactive only through its parent; its own flag stays set, which is what
        // brings it back later.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        world.MarkedStep();
        Assert.Equal(["p.OnDisable", "c.OnDisable", "step2"], world.Log().Entries);

        world.Log().Clear();
        parent.SetActive(true);
        Assert.Equal(["p.OnEnable", "c.OnEnable"], world.Log().Entries);
        Assert.False(hidden.ActiveInHierarchy);
        world.MarkedStep();
        // Neither Awake nor Start returns: both run once in a component's life, while OnEnable
        // runs at each activation.
        Assert.Equal(["p.OnEnable", "c.OnEnable", "step3", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate"], world.Log().Entries);
    }

    [Fact]
    public void ComponentUnderAnInactiveParentWakesOnlyWhenTheParentIsActivated()
    {
        using var world = TestWorlds.Create();
        var parent = world.CreateObject("p");
        parent.SetActive(false);
        // Waking depends on the whole chain of parents, so AddComponent calls nothing here
        // although c itself is switched on.
        world.CreateObject("c", parent).AddComponent<LifecycleProbe>();
        world.Step(TestWorlds.Frame);
        Assert.Empty(world.Log().Entries);

        parent.SetActive(true);
        world.MarkedStep();

        Assert.Equal(["c.Awake", "c.OnEnable", "step2", "c.Start", "c.Update", "c.LateUpdate"], world.Log().Entries);
    }

    [Fact]
    public void ComponentDisabledBeforeItsFirstFrameStartsOnlyOnceEnabled()
    {
        using var world = TestWorlds.Create();
        var probe = world.CreateObject("a").AddComponent<LifecycleProbe>();
        // Awake and OnEnable have already run, so this adds OnDisable. Start stays owed through
        // the three frames and is paid in step 4, the first frame with the probe enabled.
        probe.enabled = false;
        world.Steps(3);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable"], world.Log().Entries);

        world.Log().Clear();
        probe.enabled = true;
        world.MarkedStep();
        world.MarkedStep();
        Assert.Equal(["a.OnEnable", "step4", "a.Start", "a.Update", "a.LateUpdate", "step5", "a.Update", "a.LateUpdate"], world.Log().Entries);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameThenDisablesAndDestroysTheWholeTree()
    {
        using var world = TestWorlds.Create();
        var killer = world.CreateObject("k").AddComponent<LifecycleProbe>();
        var victim = world.CreateObject("v");
        victim.AddComponent<LifecycleProbe>();
        var child = world.CreateObject("vc", victim);
        child.AddComponent<LifecycleProbe>();
        world.Step(TestWorlds.Frame);
        // The killer was created first, so its Update runs before the victim's. That lets the log
        // show that the victim's callbacks still run after the request.
        killer.OnUpdateAction = p =>
        {
            p.World.Destroy(victim);
            Assert.True(victim.IsAlive); // still there for the rest of the frame
            p.OnUpdateAction = null;
        };
        world.Log().Clear();

        world.MarkedStep();

        var log = world.Log().Entries;
        // The victim still updates and late-updates in the frame it was destroyed in.
        Assert.Equal(["v.Update", "v.LateUpdate", "v.OnDisable", "v.OnDestroy"], world.Log().For("v"));
        Assert.Equal(["vc.Update", "vc.LateUpdate", "vc.OnDisable", "vc.OnDestroy"], world.Log().For("vc"));
        // The parent is disabled only after the child's last LateUpdate, so destruction follows
        // the update passes and does not interrupt them.
        Assert.True(log.IndexOf("v.OnDisable") > log.LastIndexOf("vc.LateUpdate"));
        Assert.False(victim.IsAlive);
        Assert.False(child.IsAlive);
        // Once destroyed, parent and child must be gone from both the name lookup and the world's
        // list, not just marked dead.
        Assert.Null(world.Find("v"));
        Assert.Null(world.Find("vc"));
        Assert.DoesNotContain(victim, world.AllObjects);
        Assert.DoesNotContain(child, world.AllObjects);

        world.Log().Clear();
        world.Step(TestWorlds.Frame);
        Assert.Equal(["k.Update", "k.LateUpdate"], world.Log().Entries);
    }

    [Fact]
    public void DestroyingOneComponentKeepsItsObject()
    {
        using var world = TestWorlds.Create();
        var obj = world.CreateObject("a");
        var probe = obj.AddComponent<LifecycleProbe>();
        var other = obj.AddComponent<Alefba.Platform.Drawing.Image>();
        world.Step(TestWorlds.Frame);
        world.Log().Clear();

        world.Destroy(probe);
        // A destroy requested between frames is applied at the end of the next one, so the probe
        // stays attached and still gets a full Update and LateUpdate.
        Assert.Same(probe, obj.GetComponent<LifecycleProbe>());
        world.MarkedStep();

        Assert.Equal(["step2", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], world.Log().Entries);
        Assert.Null(obj.GetComponent<LifecycleProbe>());
        Assert.Same(other, obj.GetComponent<Alefba.Platform.Drawing.Image>());
        Assert.True(obj.IsAlive);
    }

    [Fact]
    public void DelayedDestroyHappensAtTheEndOfTheFrameThatReachesTheDelay()
    {
        using var world = TestWorlds.Create();
        var obj = world.CreateObject("a");
        world.Destroy(obj, 0.5f);

        // 31 frames of 1/64 reach 0.484375, just under the delay.
        world.Steps(31, TestWorlds.ExactFrame);
        Assert.True(obj.IsAlive);
        world.Step(TestWorlds.ExactFrame); // time is now exactly 0.5
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void BuildWakesOnlyAfterTheBuilderHasSetEveryFieldInCreationOrder()
    {
        using var world = TestWorlds.Create();
        // Assigned inside the builder so that the test can read them after Build returns.
        LifecycleProbe? rootProbe = null, childProbe = null;

        var root = world.Build(() =>
        {
            var r = world.CreateObject("r");
            rootProbe = r.AddComponent<LifecycleProbe>();
            var c = world.CreateObject("c", r);
            childProbe = c.AddComponent<LifecycleProbe>();
            childProbe.Value = 2;
            rootProbe.Value = 1; // set after the child was made: still seen by the root's Awake
            // Outside Build these AddComponent calls would have woken the probes at once; here
            // waking waits until the builder returns.
            Assert.Empty(world.Log().Entries);
            return r;
        });

        Assert.Equal(["r.Awake", "r.OnEnable", "c.Awake", "c.OnEnable"], world.Log().Entries);
        Assert.Equal(1, rootProbe!.AwakeValue);
        Assert.Equal(2, childProbe!.AwakeValue);
        Assert.Equal("r", root.name);
    }

    [Fact]
    public void InstantiatingATemplatePlacesItUnderTheParentAndWakesItAfterItIsBuilt()
    {
        using var world = TestWorlds.Create();
        world.Templates.Register("Gameplay/Stone", (w, parent) =>
        {
            var s = w.CreateObject("stone", parent);
            var probe = s.AddComponent<LifecycleProbe>();
            w.CreateObject("label", s).AddComponent<LifecycleProbe>().Value = 8;
            // Set after both probes were added. An AwakeValue of 7 below therefore proves that
            // waking waited for the whole template.
            probe.Value = 7;
            return s;
        });
        var board = world.CreateObject("board");

        var a = world.Instantiate("Gameplay/Stone", board, new Vector3(10, 20, 0))!;
        var b = world.Instantiate("Gameplay/Stone", board, new Vector3(-5, 0, 0))!;

        // Each Instantiate wakes its own copy before returning, parent before child, so the two
        // groups do not mix.
        Assert.Equal(["stone.Awake", "stone.OnEnable", "label.Awake", "label.OnEnable",
                      "stone.Awake", "stone.OnEnable", "label.Awake", "label.OnEnable"], world.Log().Entries);
        Assert.Equal(7, a.GetComponent<LifecycleProbe>()!.AwakeValue);
        Assert.Equal(8, a.FindChild("label")!.GetComponent<LifecycleProbe>()!.AwakeValue);
        Assert.Same(board, a.parent);
        Assert.Equal([a, b], [board.Transform.GetChild(0).GameObject, board.Transform.GetChild(1).GameObject]);
        // The given position is local to the parent, and each copy keeps its own.
        Assert.Equal(new Vector3(10, 20, 0), a.Transform.LocalPosition);
        Assert.Equal(new Vector3(-5, 0, 0), b.Transform.LocalPosition);
    }

    [Fact]
    public void InstantiatingAMissingTemplateGivesNullAndOneLogLine()
    {
        var sink = new CaptureLogSink();
        using var world = TestWorlds.Create(log: sink);

        Assert.Null(world.Instantiate("Gameplay/Nothing"));
        // A missing template is reported through the log and a null result, not by an exception.
        Assert.Equal(["Template is missing: Gameplay/Nothing"], sink.Lines);
    }

    [Fact]
    public void LookupsSeeActiveObjectsInCreationOrder()
    {
        using var world = TestWorlds.Create();
        var a = world.CreateObject("x");
        a.tag = "Stone";
        var hiddenParent = world.CreateObject("hidden");
        // Shares its name and tag with a, but sits under a parent that is about to be switched
        // off, so lookups must pass over it.
        var b = world.CreateObject("x", hiddenParent);
        b.tag = "Stone";
        hiddenParent.SetActive(false);
        var c = world.CreateObject("y", a);
        c.tag = "Stone";
        var pa = a.AddComponent<LifecycleProbe>();
        b.AddComponent<LifecycleProbe>();
        var pc = c.AddComponent<LifecycleProbe>();

        Assert.Same(a, world.Find("x"));
        Assert.Equal([a, c], world.FindGameObjectsWithTag("Stone"));
        Assert.Equal([pa, pc], world.FindObjectsOfType<LifecycleProbe>());
        // The third probe is b's, left out of the default search because its parent is inactive.
        Assert.Equal(3, world.FindObjectsOfType<LifecycleProbe>(includeInactive: true).Length);

        world.Destroy(a);
        world.Step(TestWorlds.Frame);
        // An "x" still exists, but it is the inactive b. The tag search is empty as well, because
        // c was a child of a and went with it.
        Assert.Null(world.Find("x"));
        Assert.Empty(world.FindGameObjectsWithTag("Stone"));
    }
}
