using Alefba.Devtools;
using Alefba.Devtools.Autoplay;
using Alefba.Profiles;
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
        Assert.Equal(["MapScreen", "GameScreen", "MapScreen", "GameScreen", "MapScreen"], scenes);
        // Back on the map after the next-level button: the avatar walks on and starts level 2.
        Assert.True(game.RunUntil(() => game.World.Scenes.ActiveScene.name == "GameScreen", 1200));
        Assert.Equal(2, GameAssets.CurrentLevelIndex);
        // The gauge of the monster that played filled with the two levels' points.
        Assert.True(user.getMonster(MonsterType.Magnet)!.monsterGageValue > 0 || user.getMonster(MonsterType.Magnet)!.monsterGage > 0);
    }
}
