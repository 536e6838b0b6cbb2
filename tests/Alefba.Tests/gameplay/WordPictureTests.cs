/*
 * Checks what the monster's callout shows and says once a round is won, for a built word, a word
 * with a missing letter and a single letter. The tests feed stones one at a time, waiting for each
 * meal to end, and then read the callout while the flow is in its win animation. One test runs on
 * the shipped assets. The other builds a temporary assets folder without one picture and checks
 * that the round still leads to the next.
 */
using Alefba.Content;
using Alefba.Gameplay;
using static Alefba.Gameplay.GameplayController;

namespace Alefba.Tests.Gameplay;

public class WordPictureTests
{
    // باد (wind) has its own picture in the shipped words list.
    private const string WindPicture = "Sprites/Words/bad", WindClip = "Sounds/Voice/Words/باد";

    public static TheoryData<MonsterInputType, string[], string[], string[], string?> Rounds => new()
    {
        // A word built letter by letter, and a word whose missing letter was found: its picture pops up.
        { MonsterInputType.Word, ["بـ", "ـا", "د"], [], ["بـ", "ـا", "د"], WindPicture },
        { MonsterInputType.LetterInWord, ["ـا"], ["بـ", "X", "د"], ["ـا"], WindPicture },
        // A letter alone names no word.
        { MonsterInputType.Letter, ["بـ"], [], ["بـ"], null },
    };

    /// <summary>
    /// The last value of a row is the expected picture, and null means that no card may be made. In
    /// the LetterInWord row the fed ـا takes the place of X between بـ and د, which again gives
    /// باد, so the picture is the same as for the word built whole.
    /// </summary>
    [Theory, MemberData(nameof(Rounds))]
    public void A_won_round_shows_the_picture_of_the_word_it_built_and_says_the_word(MonsterInputType type, string[] required, string[] all, string[] feed, string? picture)
    {
        // No row feeds the stone م, so at least one stone is still on the board when the card is
        // checked for covering stones.
        var segment = Board.Segment(required, "بـ@18", "ـا@12", "د@6", "م@1");
        segment.MonsterAllLetters = all;
        using var board = Board.Start(Board.Plain(Board.Level(type, segment, Board.Segment(["ب"], "ب@6"))), index: Board.Untaught);
        var stones = board.Play(4);
        foreach (var letter in feed)
        {
            board.Feed(board.Stone(letter));
            board.WaitForMeal();
        }
        Assert.Equal(GameState.SegmentWinAnimation, board.Flow.State);
        var callout = board.Flow.CurrentActive!;
        if (picture == null)
        {
            Assert.Null(callout.WordPictureObject);
            return;
        }
        var card = callout.WordPictureObject;
        Assert.NotNull(card);
        Assert.True(card!.ActiveInHierarchy);
        var image = card.FindDescendant(MonsterCalloutController.WordPictureImageName)!.GetComponent<Alefba.Platform.Drawing.Image>()!;
        Assert.Equal(picture, image.Sprite?.name);
        Assert.True(board.World.Audio.WasPlayed(WindClip), "the built word is not said");
        // The card pops up where the bubble was, above the monster, never over a stone still on the board.
        board.Game.StepSeconds(1f);
        // The card grows as it pops up, so its size is checked after a second, when it must be at
        // full scale, and the overlap test below then uses the full box.
        Assert.Equal(1f, card.Transform.LocalScale.X, 2);
        // Eaten stones are destroyed or inactive by now and their positions mean nothing, so they
        // are left out.
        foreach (var stone in stones.Where(s => !s.IsDestroyed && s.GameObject.ActiveInHierarchy))
            Assert.False(Overlaps(board, card, stone.GameObject), $"the picture covers the stone '{stone.stone?.value}'");
        // The card goes with the round; the next round starts as usual.
        Assert.True(board.Game.RunUntil(() => board.Flow.State == GameState.ThoughtBubbleAnimation || board.Flow.State == GameState.SegmentIdle, 600));
        Assert.False(card.ActiveInHierarchy);
    }

    // Whether the stone's centre lies under the card, in world units.
    private static bool Overlaps(Board board, Alefba.Platform.Core.GameObject card, Alefba.Platform.Core.GameObject stone)
    {
        var t = card.Transform;
        // The size is scaled to world units and halved to measure from the centre: a card 200 wide
        // at scale 0.5 reaches 50 to either side. This holds for a card whose pivot is its centre.
        var half = new System.Numerics.Vector2(t.SizeDelta.X * t.LossyScale.X, t.SizeDelta.Y * t.LossyScale.Y) / 2;
        var d = stone.Transform.position - t.position;
        return MathF.Abs(d.X) < half.X && MathF.Abs(d.Y) < half.Y;
    }

    [Fact]
    public void A_missing_picture_is_one_log_line_and_the_round_goes_on_without_it()
    {
        // The shipped assets, less the picture of باد.
        var root = Directory.CreateTempSubdirectory("alefba-nopicture-").FullName;
        try
        {
            string assets = Alefba.Tests.Content.TestContent.AssetsRoot;
            // Fills a folder with links to the entries of another, except one. With folder true
            // the left-out name becomes a real empty directory, which the next call fills one
            // level deeper; with folder false it is simply absent.
            void LinkAllBut(string from, string to, string leaveOut, bool folder)
            {
                Directory.CreateDirectory(to);
                foreach (var entry in Directory.EnumerateFileSystemEntries(from))
                {
                    var name = Path.GetFileName(entry);
                    if (name == leaveOut) { if (folder) Directory.CreateDirectory(Path.Combine(to, name)); }
                    else File.CreateSymbolicLink(Path.Combine(to, name), entry);
                }
            }
            // The calls go from the top down: Sprites and then Words are made as real folders, so
            // that bad.png can be missing from the copy while the shipped assets stay untouched.
            LinkAllBut(assets, root, "Sprites", folder: true);
            LinkAllBut(Path.Combine(assets, "Sprites"), Path.Combine(root, "Sprites"), "Words", folder: true);
            LinkAllBut(Path.Combine(assets, "Sprites", "Words"), Path.Combine(root, "Sprites", "Words"), "bad.png", folder: false);

            var level = Board.Plain(Board.Level(MonsterInputType.Word, Board.Segment(["بـ", "ـا", "د"], "بـ@18", "ـا@12", "د@6"), Board.Segment(["ب"], "ب@6")));
            using var board = Board.Start(level, index: Board.Untaught, assetsRoot: root);
            board.Play(3);
            foreach (var letter in new[] { "بـ", "ـا", "د" })
            {
                board.Feed(board.Stone(letter));
                board.WaitForMeal();
            }
            Assert.Equal(GameState.SegmentWinAnimation, board.Flow.State);
            Assert.Null(board.Flow.CurrentActive!.WordPictureObject);
            // The voice clip does not depend on the picture, so the word is still said.
            Assert.True(board.World.Audio.WasPlayed(WindClip));
            Assert.True(board.Game.RunUntil(() => board.Flow.State == GameState.ThoughtBubbleAnimation, 600), "the next round did not start");
            // Compares the whole line, so a second report of the same picture would fail the test
            // as surely as none.
            Assert.Single(board.Game.Log.Lines, l => l == "Word picture is missing: " + WindPicture);
        }
        finally
        {
            // Deleting recursively removes the links themselves and does not follow them into the
            // shipped assets.
            Directory.Delete(root, recursive: true);
        }
    }
}
