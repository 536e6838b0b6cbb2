/*
 * Runs the autoplayer from the map screen and checks the scenes it passes through, the level it
 * starts and what it leaves in the user's data. One test follows a new journey through two levels;
 * the other seeds a saved profile and checks that the map opens its highest open level.
 */
using Alefba.Devtools;
using Alefba.Devtools.Autoplay;
using Alefba.Profiles;
using Alefba.Session;
using Alefba.Shell;

namespace Alefba.Tests.Collection;

public class JourneyAutoplayTests
{
    [Fact]
    public void Autoplay_from_the_map_walks_the_journey_through_the_real_screens()
    {
        using var game = GameHarness.Start(scene: "MapScreen", seed: 3, arguments: new Dictionary<string, string> { ["autoplay"] = "true" });
        game.World.MakeCurrent();
        var scenes = new List<string>();
        // Called as the wait's condition, it also records the route: a scene is added only when
        // its name differs from the last one, so staying on a screen counts once.
        bool Progress()
        {
            var name = game.World.Scenes.ActiveScene.name;
            if (scenes.Count == 0 || scenes[^1] != name) scenes.Add(name);
            return UsersController.Instance?.userData().getHighestOpenLevel() >= 2 && name == "MapScreen";
        }
        Assert.True(game.RunUntil(Progress, 30000), "the journey did not get past level 1: " + string.Join(" > ", scenes));
        Assert.True(JourneyAutoPlayer.IsRunning(game.World));
        var user = UsersController.Instance!.userData();
        Assert.True(user.getLevelStars(0) > 0);
        Assert.True(user.getLevelStars(1) > 0);
        // Levels 0 and 1 each take one trip from the map to the game and back, which gives these
        // five entries.
        Assert.Equal(["MapScreen", "GameScreen", "MapScreen", "GameScreen", "MapScreen"], scenes);
        // Back on the map after the next-level button: the avatar walks on and starts level 2.
        Assert.True(game.RunUntil(() => game.World.Scenes.ActiveScene.name == "GameScreen", 1200));
        Assert.Equal(2, GameAssets.CurrentLevelIndex);
        // The gauge of the monster that played filled with the two levels' points.
        Assert.True(user.getMonster(MonsterType.Magnet)!.monsterGageValue > 0 || user.getMonster(MonsterType.Magnet)!.monsterGage > 0);
    }

    [Theory]
    // Highest open levels whose pins sit where the view scrolls to them: the tap must start that level.
    [InlineData(57)]
    [InlineData(63)]
    [InlineData(74)]
    [InlineData(5)]
    public void Autoplay_on_the_map_opens_the_highest_open_level(int open)
    {
        var store = new Alefba.Platform.Storage.MemorySettingsStore();
        var profile = UserDataTO.create("{}", "Local_0");
        profile.setHighestOpenLevel(open);
        profile.setLastPlayingLevel(open);
        // The profile is stored under its own id before the harness starts, so that the game finds
        // it when it loads its user.
        store.SetString("LocalState_Local_0", profile.toJson());
        store.SetInt("DataVersion", 2);
        using var game = GameHarness.Start(scene: "MapScreen", seed: 3, settings: store,
            arguments: new Dictionary<string, string> { ["autoplay"] = "true" });
        game.World.MakeCurrent();
        Assert.True(game.RunUntil(() => game.World.Scenes.ActiveScene.name == "GameScreen", 3000), "no level was started from the map");
        Assert.Equal(open, GameAssets.CurrentLevelIndex);
    }
}
