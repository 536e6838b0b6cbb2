/*
 * Checks that closing the game still saves the profiles and releases the settings store when some
 * component throws while it is being closed. The theory puts the throwing component in three
 * places, since the place decides whether it closes before or after the services. Each case makes
 * an unsaved change, counts the commits so far, disposes the harness and then looks at the store
 * and the log.
 */
using Alefba.Devtools;
using Alefba.Platform.Core;
using Alefba.Profiles;
using Alefba.Tests.Profiles;

namespace Alefba.Tests.Shell;

public class ShutdownTests
{
    /// <summary>
    /// Throws from both closing callbacks, so the shutdown has to survive a failure in either one.
    /// </summary>
    private sealed class BreaksAsItCloses : Component
    {
        protected internal override void OnDisable() => throw new InvalidOperationException("disable failed");
        protected internal override void OnDestroy() => throw new InvalidOperationException("close failed");
    }

    public enum Where { ChildOfTheServices, BesideTheServices, InTheScene }

    // A child closes before its parent's components; the services' own object closes in the
    // order its components were added; the scene's objects close before the kept ones.
    [Theory]
    [InlineData(Where.ChildOfTheServices)]
    [InlineData(Where.BesideTheServices)]
    [InlineData(Where.InTheScene)]
    public void The_last_save_and_the_release_of_the_store_run_when_an_object_fails_to_close(Where where)
    {
        var store = new RecordingStore();
        var h = GameHarness.Start("MapScreen", settings: store);
        h.Step(30);
        var users = UsersController.Instance!;
        // Gives the last save something to write; without a pending change the later check for a
        // non-empty commit would prove nothing.
        users.userData().setLevelStars(0, 3);
        var services = users.GameObject;
        var broken = where switch
        {
            Where.ChildOfTheServices => h.World.CreateObject("Broken", services),
            Where.BesideTheServices => services,
            _ => h.World.CreateObject("Broken"),
        };
        broken.AddComponent<BreaksAsItCloses>();
        h.Step();
        // Counted just before Dispose, so commits made while the game was still running cannot
        // pass for the last save.
        int commits = store.Commits.Count;

        h.Dispose();

        Assert.True(store.Commits.Count > commits, "the profile's last save did not run");
        Assert.Contains(store.Commits.Skip(commits), c => c.Count > 0);
        Assert.True(store.Disposed, "the store was not released");
        var lines = h.Log.Lines.Where(l => l.Contains("Shutdown: BreaksAsItCloses", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(lines);
        Assert.All(lines, l => Assert.Contains("failed as it closed", l));
    }
}
