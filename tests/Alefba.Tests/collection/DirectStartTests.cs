/*
 * Starts the harness with the game scene named in its arguments and checks that this first visit
 * skips the monster selection and plays with the magnet monster, while loading the scene again in
 * the same world shows the selection panel.
 */
using Alefba.Collection;
using Alefba.Devtools;
using Alefba.Friends;
using Alefba.Gameplay;
using Alefba.Profiles;
using Alefba.Session;
using Alefba.Shell;

namespace Alefba.Tests.Collection;

public class DirectStartTests
{
    [Fact]
    public void A_game_scene_started_directly_goes_onto_the_board_once_and_later_visits_choose()
    {
        using var game = GameHarness.Start(scene: "GameScreen", arguments: new Dictionary<string, string> { ["scene"] = "GameScreen" });
        game.World.MakeCurrent();
        Assert.True(game.RunUntil(() => UIController.Instance?.CurrentPanel != null, 30));
        Assert.Same(UIController.Instance!.GamePanel, UIController.Instance.CurrentPanel);
        Assert.Equal(MonsterType.Magnet, MonsterSpritesController.OfSceneMonster(game.World)!.MonsterType);
        Assert.True(game.RunUntil(() => GameplayController.Instance?.CurrentLevel != null, 60));

        var first = UIController.Instance;
        game.World.Scenes.LoadScene("GameScreen");
        // The earlier controller may still be the Instance while the scene loads, so the wait asks
        // for a different one.
        Assert.True(game.RunUntil(() => UIController.Instance is { } ui && ui != first && ui.CurrentPanel != null, 60));
        Assert.Same(UIController.Instance!.MonsterSelectionPanel, UIController.Instance.CurrentPanel);
    }
}
