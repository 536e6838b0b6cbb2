/*
 * Lets the autoplayer loose on the mini-games scene with four ready friends, with and without
 * mistakes, until it asks to quit. The profile is filled after the start, and the report lines are
 * then compared with it.
 */
using Alefba.Collection;
using Alefba.Devtools;
using Alefba.Devtools.Autoplay;
using Alefba.Friends;
using Alefba.Minigames;
using Alefba.Profiles;

namespace Alefba.Tests.Minigames;

public class MiniGamesAutoplayTests
{
    [Theory]
    [InlineData("0")]
    [InlineData("0.4")]
    public void Autoplay_on_the_mini_games_scene_plays_every_ready_friends_game_to_its_end_and_stops(string mistakes)
    {
        using var game = GameHarness.Start(scene: MiniGamesScene.Name, seed: 3, arguments: new Dictionary<string, string>
        {
            ["autoplay"] = "true",
            ["scene"] = MiniGamesScene.Name,
            ["autoplay-mistakes"] = mistakes,
        });
        game.World.MakeCurrent();
        var lines = new List<string>();
        game.World.SetService(new AutoplayOutput(lines.Add));
        var user = UsersController.Instance!.userData();
        user.setHighestOpenLevel(10);
        var kinds = new[] { MonsterType.Magnet, MonsterType.Hypnosis, MonsterType.Ice, MonsterType.Knight };
        foreach (var t in kinds) { user.addFriendToCollection(t); user.setMonsterStatus(t, true); }
        // Gives the friends a failed count of 2, so the zeros checked at the end can come from the
        // games alone.
        foreach (var t in kinds) user.setMonsterLevelFaled(MonsterRecords.Get(game.World, t)!, 2);
        // Read before the run, as the petting games move it on.
        int hint = user.getLastPettingZoneTutorial();

        Assert.True(game.RunUntil(() => game.World.QuitRequested, 60 * 60 * 4), "the run did not end: " + string.Join(" | ", lines));
        // Sorted on both sides, since the order of play is free; a friend played twice or skipped
        // still fails.
        Assert.Equal(kinds.Select(k => "mini-game won " + k).Order(), lines.Where(l => l.StartsWith("mini-game won")).Order());
        Assert.Equal("mini-games played 4", lines[^1]);
        // Each friend was cheered up, and the petting hints moved on.
        Assert.All(kinds, k => Assert.Equal(0, user.getMonster(k)!.monsterLevelFaled));
        Assert.True(user.getLastPettingZoneTutorial() > hint);
    }
}
