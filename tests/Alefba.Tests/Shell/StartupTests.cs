/*
 * Checks what happens between program start and the waiting splash: the shared services are
 * created once and in a fixed order, the intro runs for its full time, and SceneController loads
 * scenes on request. The tests read the services' static Instance properties, the log and the
 * world's objects after a few steps, because start-up is spread over several frames. Only the
 * analytics test uses an empty harness, where no service exists until the test adds one.
 */
using Alefba.Devtools;
using Alefba.Platform.Animation;
using Alefba.Services;
using Alefba.Session;
using Alefba.Shell;
using Timer = Alefba.Gameplay.Timer;

namespace Alefba.Tests.Shell;

public class StartupTests
{
    [Fact]
    public void First_scene_creates_the_services_once_and_uncovers_the_screen()
    {
        using var game = GameHarness.Start();
        game.Step(2);
        Assert.NotNull(Timer.Instance);
        Assert.NotNull(Analytics.Instance);
        Assert.NotNull(GameAssets.Instance);
        var scenes = SceneController.Instance;
        Assert.NotNull(scenes);
        Assert.False(scenes!.IsCovering);
        // The loader removes itself once its work is done, so two steps later none may be left.
        Assert.Null(game.World.FindObjectOfType<SingletonLoader>());

        // A second first scene brings its own start-up component and asset holder; the shared ones stay.
        var timer = Timer.Instance;
        var assets = GameAssets.Instance;
        game.World.Scenes.LoadScene(StartScene.Name);
        game.Step(2);
        Assert.Same(timer, Timer.Instance);
        Assert.Same(assets, GameAssets.Instance);
        // The same Instance alone would not rule out a duplicate living beside it, so the objects
        // in the world are counted as well.
        Assert.Single(game.World.FindObjectsOfType<Timer>());
        Assert.Single(game.World.FindObjectsOfType<SceneController>());
        Assert.Single(game.World.FindObjectsOfType<GameAssets>());
    }

    [Fact]
    public void Services_start_in_the_fixed_order_once_and_then_the_converter_runs()
    {
        using var game = GameHarness.Start();
        game.Step(3);
        // The names are taken from the log in order and compared as a whole sequence, so a
        // swapped, repeated or additional service fails the test.
        var started = game.Log.Lines.Where(l => l.StartsWith("Service started: ")).Select(l => l["Service started: ".Length..]).ToArray();
        // The log overlay starts only in developer mode; a normal start has none.
        Assert.Equal(["SaveStatConnector", "GameAssets", "AudioController", "UsersController", "DressingController", "XMLController", "SceneController"], started);
        // The converter is gone after its run, and the data version of 2 shows that it did its
        // work.
        Assert.Null(game.World.FindObjectOfType<Alefba.Profiles.StateConverter_2>());
        Assert.Equal(2, Alefba.Profiles.SaveStatConnector.Instance!.DataVersion);
        Assert.True(Alefba.Content.XMLController.Instance!.isLetterLoaded);
        // The warm-up gave the new child the first friend.
        Assert.True(Alefba.Profiles.UsersController.Instance!.userData().HasMonster(Alefba.Profiles.MonsterType.Magnet));
    }

    [Fact]
    public void Intro_that_stops_early_still_ends_only_after_ten_seconds_then_the_splash_shows()
    {
        using var game = GameHarness.Start();
        game.Step(2);
        var intro = game.World.Find("Intro")!;
        var player = intro.GetComponent<VideoPlayer>()!;
        game.StepSeconds(4f);
        player.Stop();
        Assert.False(player.IsPlaying);
        // Two steps, 4 s and 5.5 s make about 9.5 s, just short of the ten, so the splash may not
        // exist yet although the video has stopped.
        game.StepSeconds(5.5f);
        Assert.Null(game.World.Find("Splash"));
        Assert.True(game.RunUntil(() => game.World.Find("Splash") != null, 120));
        // The clock is read as soon as the splash is found; the 0.2 s of room covers frame length
        // and the making of the splash.
        Assert.InRange(game.World.Time.Time, 10f, 10.2f);
        Assert.False(intro.ActiveSelf);
        // The splash waits for the child in the first scene, uncovered.
        game.StepSeconds(2f);
        Assert.Equal(StartScene.Name, game.World.Scenes.ActiveScene.name);
        Assert.False(SceneController.Instance!.IsCovering);
    }

    [Fact]
    public void Empty_scene_name_is_ignored_and_screen_objects_go_before_a_load()
    {
        using var game = GameHarness.Start();
        game.Step(2);
        SceneController.Instance!.LoadScene("");
        game.Step();
        // An empty name must not even start the cover, since no scene would follow to lift it.
        Assert.False(SceneController.Instance.IsCovering);
        SceneController.Instance.LoadScene("Showcase");
        Assert.True(game.RunUntil(() => game.World.Scenes.ActiveScene.name == "Showcase", 120));
        // Exactly one living Canvas means that the old scene's screen objects went away and did
        // not stay on top of the new scene's.
        Assert.Single(game.World.AllObjects, o => o.name == "Canvas" && o.IsAlive);
    }

    [Fact]
    public void Scene_events_wait_in_the_queue_until_the_service_exists()
    {
        using var game = GameHarness.Empty();
        Analytics.TrackScene("scene_map");
        // The queue is static and outlives a single game, so this exact match also needs it to be
        // empty when the test begins.
        Assert.Equal(["scene_map"], Analytics.scenesQueue);
        game.World.CreateObject("Analytics").AddComponent<Analytics>();
        Analytics.TrackScene("scene_game_level");
        // No step has run since the service was added, so the first event is still queued. The
        // count of one shows that the second went straight to the log.
        Assert.Single(Analytics.scenesQueue);
        Assert.True(game.Log.Contains("scene_game_level"));
    }
}
