/*
 * Checks when the monster's request is spoken, which clip is chosen and what its bubble shows. A
 * test builds a one-segment level, starts a board on it and moves game time forward in steps, then
 * reads the played clips and the log. Exact delays are not compared: a clip must be absent before
 * one moment and present after a later one. The two tests of the vowel share a segment and differ
 * in the assets they run on.
 */
using Alefba.Content;
using Alefba.Gameplay;

namespace Alefba.Tests.Gameplay;

public class CalloutTests
{
    [Fact]
    public void The_monster_speaks_its_letter_half_a_second_after_its_bubble_and_again_when_the_bubble_is_tapped()
    {
        // Level 5 teaches nothing by demonstration: while one runs the monster waits a second instead.
        using var board = Board.Start(Board.Level(MonsterInputType.Letter, Board.Segment(["ب"], "ب@6", "ت@1")), index: 5);
        const string clip = "Sounds/Voice/Letters/ب";
        // The clip has to start between 1.3 s and 1.7 s (1.3 + 0.4) of game time, a span that
        // takes in both the bubble's arrival and the half second after it.
        board.Game.StepSeconds(1.3f);
        Assert.False(board.World.Audio.WasPlayed(clip));
        board.Game.StepSeconds(0.4f);
        var heard = board.World.Audio.Played.Single(p => p.Clip == clip);
        Assert.Equal(1f, heard.Volume);
        Assert.Equal(board.Flow.CurrentMonster!.Pitch, heard.Pitch);
        // The bubble shows the shaped letter in the letter colour.
        var shaped = board.Flow.CurrentSegment!.GetFixRequiredLetters(0);
        Assert.Contains(">" + shaped + "<", board.Flow.CurrentActive!.text!.text);
        Assert.StartsWith("<color=#", board.Flow.CurrentActive.text.text);

        // `Single` above has shown that the clip played once so far, so a count of two can only
        // come from this tap.
        board.Game.Pointer.Click(board.Flow.CurrentActive.bubbleImage!.GameObject);
        Assert.Equal(2, board.World.Audio.Played.Count(p => p.Clip == clip));
    }

    [Fact]
    public void A_spoken_only_request_shows_the_picture_and_no_text_and_speaks_after_a_second()
    {
        using var board = Board.Start(Board.Level(MonsterInputType.SoundLetter, Board.Segment(["ب"], "ب@6", "ت@1")));
        board.Game.StepSeconds(1.05f);
        var bubble = board.Flow.CurrentActive!.bubbleImage!.GameObject;
        Assert.True(bubble.FindChild("Picture")!.ActiveSelf);
        Assert.False(bubble.FindChild("Text")!.ActiveSelf);
        // Silence must last until 1.05 + 0.8 = 1.85 s and the letter be heard by 2.15 s.
        board.Game.StepSeconds(0.8f);
        Assert.False(board.World.Audio.WasPlayed("Sounds/Voice/Letters/ب"));
        board.Game.StepSeconds(0.3f);
        Assert.True(board.World.Audio.WasPlayed("Sounds/Voice/Letters/ب"));
    }

    [Fact]
    public void A_missing_word_clip_writes_one_log_line_and_play_goes_on()
    {
        using var board = Board.Start(Board.Level(MonsterInputType.Word, Board.Segment(["ث", "ژ"], "ث@6", "ژ@12")), index: 5);
        board.Game.StepSeconds(2f);
        // `Single` fails on no match as well as on two, so a repeated warning would break the test
        // too. The prefix stops before the clip's name, so either word may be the one asked for.
        Assert.Single(board.Game.Log.Lines, l => l.StartsWith("Sound is missing - 'Sounds/Voice/Words/"));
        board.Play(2);
    }

    private static Segment WawInDud()
    {
        var segment = Board.Segment(["ـو"], "ـو@6", "د@1", "مـ@12");
        segment.MonsterAllLetters = ["د", "X", "د"];
        return segment;
    }

    [Fact]
    public void A_waw_asked_inside_a_word_where_it_is_the_vowel_u_is_heard_as_u()
    {
        using var board = Board.Start(Board.Level(MonsterInputType.LetterInWord, WawInDud()), index: 5);
        board.Game.StepSeconds(2f);
        Assert.True(board.World.Audio.WasPlayed("Sounds/Voice/Vowels/u"));
        Assert.False(board.World.Audio.WasPlayed("Sounds/Voice/Letters/و"));
    }

    [Fact]
    public void Without_its_vowel_clip_the_letter_is_heard_with_its_own_sound_and_the_log_says_so()
    {
        // The shipped assets, less the vowel clips.
        var root = Directory.CreateTempSubdirectory("alefba-novowels-").FullName;
        try
        {
            string assets = Alefba.Tests.Content.TestContent.AssetsRoot;
            // Links the entries of one folder into another, except `keep`, which becomes a real,
            // empty folder that the next call can fill.
            void LinkAllBut(string from, string to, string keep)
            {
                foreach (var entry in Directory.EnumerateFileSystemEntries(from))
                {
                    var name = Path.GetFileName(entry);
                    if (name == keep) Directory.CreateDirectory(Path.Combine(to, name));
                    else File.CreateSymbolicLink(Path.Combine(to, name), entry);
                }
            }
            // The calls must go from the outside in, since each creates the folder the next one
            // writes to. At the end `Vowels` exists but is empty.
            LinkAllBut(assets, root, "Sounds");
            LinkAllBut(Path.Combine(assets, "Sounds"), Path.Combine(root, "Sounds"), "Voice");
            LinkAllBut(Path.Combine(assets, "Sounds", "Voice"), Path.Combine(root, "Sounds", "Voice"), "Vowels");

            using var board = Board.Start(Board.Level(MonsterInputType.LetterInWord, WawInDud()), index: 5, assetsRoot: root);
            board.Game.StepSeconds(2f);
            Assert.Single(board.Game.Log.Lines, l => l.StartsWith("Sound is missing - 'Sounds/Voice/Vowels/u'", StringComparison.Ordinal));
            Assert.True(board.World.Audio.WasPlayed("Sounds/Voice/Letters/و"));
        }
        finally
        {
            // The board is disposed at the end of the try block, before this runs. The recursive
            // delete removes the links, not the assets they point to.
            Directory.Delete(root, recursive: true);
        }
    }
}
