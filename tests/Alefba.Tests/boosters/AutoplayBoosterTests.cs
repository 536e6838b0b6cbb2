/*
 * Lets the autoplayer play small hand-made levels in the headless game and judges it by its own
 * counters, the score and the sounds played. The Autoplay helper starts the game with the autoplay
 * argument and swaps in the test's level; the tests then run until the flow reaches the state they
 * wait for.
 */
using Alefba.Content;
using Alefba.Devtools;
using Alefba.Devtools.Autoplay;
using Alefba.Gameplay;
using Alefba.Tests.Gameplay;
using BoosterType = Alefba.Content.Booster.BoosterType;

namespace Alefba.Tests.Boosters;

public class AutoplayBoosterTests
{
    private static GameHarness Autoplay(Level level, int index)
    {
        var args = new Dictionary<string, string> { ["autoplay"] = "true" };
        var game = GameHarness.Start(scene: GameScreenScene.Name, level: index, seed: 5, arguments: args);
        Alefba.Session.GameAssets.ForceMonster = Alefba.Profiles.MonsterType.Magnet;
        // The level is put under the index the game was started with, before the test runs any
        // frames, so the flow picks it up in place of the shipped one.
        XMLController.Instance!.PutLevel(index, level);
        return game;
    }

    [Theory]
    [InlineData(MonsterInputType.Letter)]
    [InlineData(MonsterInputType.Word)]
    public void The_autoplayer_carries_helpful_boosters_onto_its_stones_and_leaves_the_lose_stone(MonsterInputType type)
    {
        // Both boards carry the same three boosters and one lose stone; only the letters asked for
        // and offered differ.
        var segment = type == MonsterInputType.Letter
            ? Board.Segment(["ب"], "ب@13", "ب@3", "ت@9", "BonusLetter@16", "FreezeTime@7", "LoseSegment@11", "MagnetLetter@5")
            : Board.Segment(["ب", "ا", "د"], "ب@13", "ا@3", "د@9", "م@17", "BonusLetter@16", "FreezeTime@7", "LoseSegment@11", "MagnetLetter@5");
        using var game = Autoplay(Board.Level(type, segment, Board.Segment(["ب"], "ب@13")), index: 0);
        Assert.True(game.RunUntil(() => GameplayController.Instance?.CurrentSegmentIndex == 1, 60 * 40));
        var flow = GameplayController.Instance!;
        var player = flow.GetComponent<AutoPlayer>()!;
        Assert.True(player.Tactics.BoostersUsed >= 2, player.Tactics.BoostersUsed.ToString());
        Assert.Equal(1, flow.SucsessSegment);
        Assert.True(flow.AllowMaxStars);
        Assert.True(game.World.Audio.WasPlayed("Sounds/Effects/bonus"));
        Assert.False(game.World.Audio.WasPlayed("Sounds/Effects/block"));
    }

    [Fact]
    public void The_autoplayer_taps_the_bonus_puzzles_stones()
    {
        var level = Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], "ب@13"), Board.Segment(["ب"], "ب@13"));
        using var game = Autoplay(level, index: 1);
        Assert.True(game.RunUntil(() => GameplayController.Instance?.bonusPuzzlePopup != null, 60 * 20));
        var flow = GameplayController.Instance!;
        // Read once the puzzle is up, so the first segment's points stay out of the difference.
        int before = flow.CurrentLevelScore;
        Assert.True(game.RunUntil(() => flow.bonusPuzzlePopup == null, 60 * 60));
        var tactics = flow.GetComponent<AutoPlayer>()!.Tactics;
        Assert.True(tactics.BonusStonesTapped > 50, tactics.BonusStonesTapped.ToString());
        // A stone pays 50 plus 2 % on the second level, which is 51, so fifty stones make 2550.
        Assert.True(flow.CurrentLevelScore - before >= 50 * 51, (flow.CurrentLevelScore - before).ToString());
    }
}
