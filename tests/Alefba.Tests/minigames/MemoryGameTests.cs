/*
 * Tests Hypnosis's memory game, from the dealing of couples to the win, and the reading of the
 * couples file. Dealt starts the scene, lets a test change it, presses Play and returns once the
 * cards are face down and presses count. From there the tests click cards and watch their status,
 * while the game's pause flag tells when it refuses presses. The last two tests need no running
 * game and call MemoryCouples directly.
 */
using Alefba.Devtools;
using Alefba.Minigames;
using Alefba.Profiles;
using CardStatus = Alefba.Minigames.MemoryGameCard.CardStatus;

namespace Alefba.Tests.Minigames;

public class MemoryGameTests
{
    /// <summary>
    /// Hypnosis's memory game, dealt and turned face down, waiting for the first press;
    /// <paramref name="prepare"/> changes the scene before the game is started.
    /// </summary>
    private static MiniGamesGame Dealt(int letterGroup = 1, Action<MiniGamesGame>? prepare = null)
    {
        var g = new MiniGamesGame([MonsterType.Hypnosis], profile: u => u.setLastLetterGroup(letterGroup));
        // Runs before Play, because the deal draws on the couples that the game holds when it
        // starts.
        prepare?.Invoke(g);
        g.ShowMonster(MonsterType.Hypnosis);
        g.J.Seconds(0.6f);
        g.PressPlay();
        Assert.True(g.J.Until(() => g.Host.CurrentGame is MemoryGame, 200));
        // All twelve cards being ready is not enough: during the pause presses are ignored, so a
        // test clicking too early would see nothing turn.
        Assert.True(g.J.Until(() => Game.readyCards == 12 && !Game.isPause, 1200), "the cards were not dealt");
        return g;
    }

    private static MemoryGame Game => MemoryGame.Instance!;

    private static void Press(MiniGamesGame g, MemoryGameCard card) => g.J.Game.Pointer.Click(card.GameObject);

    [Fact]
    public void A_deal_shows_six_couples_each_on_two_cards_and_no_picture_twice_otherwise()
    {
        using var g = Dealt();
        var couples = Game.cards.Select(c => c.Couple!).ToList();
        Assert.Equal(6, couples.Distinct().Count());
        Assert.All(couples.GroupBy(c => c), grp => Assert.Equal(2, grp.Count()));
        // The two cards of a couple take places 1 and 2, one of each. The place picks the face:
        // Text1 for 1, Text2 for 2.
        Assert.All(couples.GroupBy(c => c), grp => Assert.Equal([1, 2], Game.cards.Where(c => c.Couple == grp.Key).Select(c => c._place).Order()));
        var faces = Game.cards.Select(c => c._place == 1 ? c.Couple!.Text1 : c.Couple!.Text2).ToList();
        // Six couples with two faces each give twelve different texts, so no card can be mistaken
        // for part of another pair.
        Assert.Equal(12, faces.Distinct().Count());
        Assert.All(Game.cards, c => Assert.Equal(CardStatus.Close, c.status));
    }

    [Fact]
    public void With_too_few_couples_the_couples_come_round_again_and_the_game_still_starts()
    {
        // Takes the first two real lines of the shipped file, skipping blank lines and those that
        // start with #, so the couples themselves are valid and just too few.
        var shipped = File.ReadAllLines(Path.Combine(Tests.Content.TestContent.AssetsRoot, "Gameplay", "MiniGames", "couples.txt"))
            .Where(l => l.Length > 0 && !l.StartsWith('#')).Take(2);
        using var g = Dealt(prepare: scene =>
        {
            scene.World.Resources.SetText(MemoryCouples.FilePath, string.Join("\n", shipped));
            // As if the scene had been built from that short file.
            scene.World.FindObjectOfType<MemoryGame>(true)!.CouplesGroups = MemoryCouples.Load(scene.World);
        });
        // All twelve cards come from two couples, so couples repeat; Dealt has already shown that
        // the deal was finished.
        Assert.Equal(2, Game.cards.Select(c => c.Couple).Distinct().Count());
    }

    [Fact]
    public void A_third_card_cannot_be_turned_and_a_wrong_pair_turns_back_before_the_next_press()
    {
        using var g = Dealt();
        var a = Game.cards[0];
        var b = Game.cards.First(c => c.Couple != a.Couple);
        // This card may be the partner of either of the first two. That does not matter, as it
        // must stay closed whatever it holds.
        var c3 = Game.cards.First(c => c != a && c != b);
        Press(g, a);
        Press(g, b);
        Press(g, c3);
        Assert.Equal(CardStatus.Close, c3.status);
        Assert.True(g.J.Until(() => a.status == CardStatus.Wrong && b.status == CardStatus.Wrong, 120));
        Assert.True(g.World.Audio.WasPlayed("Sounds/Effects/cancel"));
        // While they shake and turn back, presses do nothing.
        g.J.Seconds(0.5f);
        Press(g, c3);
        Assert.Equal(CardStatus.Close, c3.status);
        // The pause covers the turning back as well as the shaking, so the third card is tried in
        // both phases and then once more when the pair lies closed.
        Assert.True(g.J.Until(() => a.status == CardStatus.Closeing, 120));
        Press(g, c3);
        Assert.Equal(CardStatus.Close, c3.status);
        Assert.True(g.J.Until(() => a.status == CardStatus.Close && b.status == CardStatus.Close, 300));
        Press(g, c3);
        Assert.Equal(CardStatus.Opening, c3.status);
    }

    [Fact]
    public void Found_pairs_say_their_word_stay_open_and_the_last_one_wins_the_game()
    {
        using var g = Dealt();
        var pairs = Game.cards.GroupBy(c => c.Couple!).ToList();
        foreach (var pair in pairs)
        {
            Press(g, pair.First());
            Press(g, pair.Last());
            // After a pair the game takes presses again, but after the last one it may stay
            // paused, so twelve completed cards end the wait too.
            Assert.True(g.J.Until(() => !Game.isPause || Game.completedCards == 12, 200));
            g.J.Seconds(0.3f);
            Assert.All(pair, c => Assert.Equal(CardStatus.Open, c.status));
        }
        // The clip is named after the couple's second text, the word.
        Assert.All(pairs, p => Assert.True(g.World.Audio.WasPlayed("Sounds/Voice/Words/" + p.Key.Text2)));
        Assert.True(g.World.Audio.WasPlayed("Sounds/Effects/pair_found"));
        Assert.All(Game.cards, c => Assert.Equal(CardStatus.Open, c.status));
        Assert.True(g.J.Until(() => g.Ui.PanelEndGame!.ActiveSelf, 400));
    }

    [Theory]
    // group sizes, the child's last group, couples that may be dealt
    [InlineData(new[] { 3, 2, 1, 4 }, 1, 6)]
    [InlineData(new[] { 3, 2, 1, 4 }, 4, 10)]
    [InlineData(new[] { 4, 4, 4 }, 2, 8)]
    [InlineData(new[] { 1, 1 }, 1, 2)]
    public void A_child_gets_the_couples_of_the_groups_reached_and_the_next_groups_when_too_few(int[] sizes, int lastGroup, int dealable)
    {
        var groups = sizes.Select((n, g) => Enumerable.Range(0, n).Select(i => new MemoryGameCouple { Group = g + 1, Text2 = g + "-" + i }).ToList()).ToList();
        // Six couples are wanted. Sizes 3, 2, 1, 4 with group 1 reached give 3, then 5, then 6,
        // and stop. With group 4 reached all 10 stay, as reached groups are not cut down to six.
        // Sizes 1, 1 run out at 2.
        var reached = MemoryCouples.Reached(groups, lastGroup, 6);
        Assert.Equal(dealable, reached.Count);
        // Whole groups, in order: never a later group before an earlier one.
        Assert.Equal(reached.Select(c => c.Group).Order(), reached.Select(c => c.Group));
    }

    [Fact]
    public void A_broken_couples_line_and_a_missing_picture_are_one_log_line_each_and_the_rest_is_read()
    {
        using var h = GameHarness.Empty();
        // Holds a comment, a couple whose picture does not exist, a line that is no couple, and a
        // couple with "-" for its picture. The "-" means no picture and must not be logged, or the
        // last check would find two lines.
        h.World.Resources.SetText(MemoryCouples.FilePath, "# comment\n1 | ب | بابا | Sprites/MiniGames/Couples/none\nnot a couple\n2 | د | دست | -\n");
        var groups = MemoryCouples.Load(h.World);
        Assert.Equal(2, groups.Count);
        Assert.Equal("بابا", groups[0][0].Text2);
        Assert.Null(groups[0][0].image2);
        Assert.NotNull(groups[1][0].matchClip);
        Assert.Single(h.Log.Lines, l => l.Contains("cannot be read"));
        Assert.Single(h.Log.Lines, l => l.Contains("Couple picture is missing"));
    }
}
