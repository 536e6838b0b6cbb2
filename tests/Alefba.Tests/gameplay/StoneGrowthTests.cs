using Alefba.Content;

namespace Alefba.Tests.Gameplay;

public class StoneGrowthTests
{
    [Fact]
    public void A_stone_merged_while_held_grows_by_the_table_from_its_resting_size()
    {
        // The held stone is drawn a little larger; each merge grows its resting size by the
        // table's next factor, not its drawn size, or one merge would make it a tenth too big.
        using var board = Board.Start(Board.Level(MonsterInputType.Letter,
            Board.Segment(["ب"], "ب@6", "ب@12", "ب@18", "ب@2", "ت@1")));
        board.Play(5);
        var held = board.Stone("ب", 0);
        var others = new[] { board.Stone("ب", 1), board.Stone("ب", 2), board.Stone("ب", 3) };
        var table = GameplaySettings.LetterComboScale;
        float rest = held.mTargetScale.X;

        var pointer = board.Game.Pointer.Down(held.GameObject);
        for (int i = 0; i < others.Length; i++)
        {
            pointer.MoveTo(others[i].GameObject, 12);
            Assert.True(others[i].IsDestroyed, $"merge {i + 1} did not happen");
            rest *= table[i];
            Assert.Equal(rest, held.mTargetScale.X, 3);
        }
        pointer.Up();
    }
}
