/*
 * Runs the content validator over a small in-memory set of files with deliberate faults and checks
 * what it reports about tutorials. TutorialProblems builds the files, a clip lookup and the list
 * of screen tutorials, then keeps only the matching problem lines. One test expects each fault
 * exactly once at its file, the other that sound entries raise nothing.
 */
using Alefba.Content;
using Alefba.Tests.Content;
using Alefba.Tutorials;

namespace Alefba.Tests.Tutorials;

/// <summary>The content check of the demonstration's clip and of every voice tutorial the screens and the levels name.</summary>
public class VoiceTutorialContentTests
{
    /// <summary>
    /// With no arguments the Clips element stays empty, which is the "no clips" fault; an empty
    /// string instead gives an empty slot.
    /// </summary>
    private static string Record(params string[] clips) =>
        "<VoiceTutorialData MainImage=\"Sprites/Tutorial/guide\"><Clips>" + string.Concat(clips.Select(c => $"<Clip>{c}</Clip>")) +
        "</Clips><BubbleImages><Bubble>Sprites/Tutorial/Bubbles/feed</Bubble></BubbleImages></VoiceTutorialData>";

    private static List<string> TutorialProblems()
    {
        // A path not listed here reads as null, which is how Text_99 comes to be missing.
        var files = new Dictionary<string, string>
        {
            ["Gameplay/Levels/level0"] = TestContent.LevelXml("Letter", 1, "",
                TestContent.SegmentXml("ب", "<string>ب</string>", "VoiceTutorial=\"Tut_Here\""),
                TestContent.SegmentXml("ب", "<string>ب</string>", "VoiceTutorial=\"../Levels/level0\"")),
            [VoiceTutorialFile.PathOf("Tut_Here")] = Record("Sounds/Voice/Tutorials/said", "Sounds/Voice/Tutorials/gone", ""),
            [VoiceTutorialFile.PathOf("Text_01")] = Record(),
        };
        // Every clip exists except these two, so a clip fault can only come from them.
        bool Exists(string clip) => clip is not ("Sounds/Voice/Tutorials/gone" or Tutorial.InstructionClip);
        var result = new ContentValidator(p => files.GetValueOrDefault(p), Exists, numOfLevels: 1, screenTutorials: ["Text_01", "Text_99"]).Validate();
        // "utorial" matches either capitalisation. The instruction clip is tested separately
        // because its path, under Voice/Instructions, lacks that word.
        return result.Problems.Select(p => p.ToString()).Where(p => p.Contains("utorial", StringComparison.Ordinal) || p.Contains(Tutorial.InstructionClip, StringComparison.Ordinal)).ToList();
    }

    [Theory]
    [InlineData("Gameplay/Popups/VoiceTutorial/Tut_Here", "voice clip is missing: Sounds/Voice/Tutorials/gone")]
    [InlineData("Gameplay/Popups/VoiceTutorial/Text_01", "the voice tutorial has no clips")]
    [InlineData("Gameplay/Popups/VoiceTutorial/Text_99", "the file is missing")]
    [InlineData("Sounds/Voice/Instructions/munchkeep", "the feeding demonstration's clip is missing")]
    [InlineData("Gameplay/Levels/level0", "voice tutorial key '../Levels/level0' is not a plain name")]
    public void Each_fault_is_reported_once_at_its_file(string file, string message)
    {
        var problems = TutorialProblems();
        Assert.Single(problems, p => p.Contains(file, StringComparison.Ordinal) && p.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void Clips_that_exist_and_empty_slots_are_not_faults()
    {
        var problems = TutorialProblems();
        Assert.DoesNotContain(problems, p => p.Contains("Tutorials/said", StringComparison.Ordinal));
        // Clips are numbered from 1 in the messages: said is Clip[1], gone is Clip[2] and the
        // empty slot is Clip[3].
        Assert.DoesNotContain(problems, p => p.Contains("Clip[3]", StringComparison.Ordinal));
        Assert.DoesNotContain(problems, p => p.Contains("Tut_Here: Clip[1]", StringComparison.Ordinal));
    }
}
