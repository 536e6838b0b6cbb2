using Alefba.Content;
using Alefba.Devtools;
using Alefba.Devtools.Autoplay;
using Alefba.Tests.Content;

namespace Alefba.Tests.Devtools;

public sealed class VoiceCheckSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the clips
    /// another one wrote; Dispose removes the folder afterwards.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("alefba-voicecheck-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private void Write(string relative, string text)
    {
        var file = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>A built voice clip (at the game's loudness) under another name, or a sound effect, which is not.</summary>
    private void Clip(string resourcePath, string from = "Sounds/Voice/Letters/ب")
    {
        var file = Path.Combine(_root, resourcePath + ".ogg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.Copy(Path.Combine(TestContent.AssetsRoot, from + ".ogg"), file, overwrite: true);
    }

    /// <summary>
    /// Two levels (a letter level asking for ب then آ, a word level asking for بابا) and one spoken
    /// line; the clips of آ and of the word are not there.
    /// </summary>
    private void Fixture()
    {
        // ب is asked for twice here but counts once: two letters, one word and one spoken line
        // make the 4 clips in the expected summary.
        Write("Gameplay/Levels/level0.xml", TestContent.LevelXml("Letter", 1, "", TestContent.SegmentXml("ب"), TestContent.SegmentXml("آ"), TestContent.SegmentXml("ب")));
        Write("Gameplay/Levels/level1.xml", "<XMLLevel monsterInputType=\"Word\" LettersGroup=\"1\"><Segments><Segment><Stones/><MonsterRequiredLetters>" +
            "<string>ب</string><string>ا</string><string>ب</string><string>ا</string></MonsterRequiredLetters></Segment></Segments></XMLLevel>");
        Write("Sounds/Voice/lines.xml", "<lines><line clip=\"Sounds/Voice/Instructions/listen\" text=\"خوب گوش کن!\" use=\"spoken requests\"/></lines>");
        Clip("Sounds/Voice/Letters/ب");
        Clip("Sounds/Voice/Instructions/listen");
    }

    private (GameHarness Game, List<string> Lines) Run(bool headless)
    {
        var lines = new List<string>();
        var args = new Dictionary<string, string>();
        if (headless) args["headless"] = "true";
        var game = GameHarness.Start(scene: VoiceCheckScene.Name, assetsRoot: _root, arguments: args);
        // The output is set before the caller steps the game; a line sent earlier would not reach
        // the list.
        game.World.SetService(new AutoplayOutput(lines.Add));
        return (game, lines);
    }

    public static TheoryData<string, int, string[]> HeadlessChecks => new()
    {
        // Each clip there is measured; each missing clip is named once (the beginning of its line), then the count; the run fails.
        { "two missing", 1, ["clip: Sounds/Voice/Letters/ب: synthesiser, loudness -20.0 LUFS ok, length 0.80 s ok", "clip: Sounds/Voice/Instructions/listen: synthesiser",
            "missing: Sounds/Voice/Letters/آ (letter", "missing: Sounds/Voice/Words/بابا (word", "voice check: 4 clips checked, 2 missing, 0 from the voice pack, 0 out of range"] },
        // With every clip there and in range, the run passes.
        { "all there", 0, ["clip: Sounds/Voice/Letters/ب:", "clip: Sounds/Voice/Letters/آ:", "clip: Sounds/Voice/Words/بابا:", "clip: Sounds/Voice/Instructions/listen:",
            "voice check: 4 clips checked, 0 missing, 0 from the voice pack, 0 out of range"] },
        // A click where a word should be: not at the voice's loudness, and too short for a word.
        { "one out of range", 1, ["clip: Sounds/Voice/Letters/ب:", "clip: Sounds/Voice/Letters/آ:", "clip: Sounds/Voice/Words/بابا: synthesiser, loudness", "clip: Sounds/Voice/Instructions/listen:",
            "voice check: 4 clips checked, 0 missing, 0 from the voice pack, 1 out of range"] },
    };

    [Theory]
    [MemberData(nameof(HeadlessChecks))]
    public void Headless_check_measures_each_clip_names_each_missing_one_once_and_fails_then(string fixture, int exitCode, string[] expected)
    {
        Fixture();
        if (fixture != "two missing")
        {
            Clip("Sounds/Voice/Letters/آ");
            Clip("Sounds/Voice/Words/بابا", fixture == "one out of range" ? "Sounds/Effects/pop" : "Sounds/Voice/Words/بابا");
        }
        var (game, lines) = Run(headless: true);
        using (game)
        {
            game.Step(3);
            Assert.True(game.World.QuitRequested);
            Assert.Equal(exitCode, game.World.ExitCode);
        }
        Assert.Equal(expected.Length, lines.Count);
        for (int i = 0; i < expected.Length - 1; i++) Assert.StartsWith(expected[i], lines[i]);
        Assert.Equal(expected[^1], lines[^1]); // the summary, whole
    }

    [Fact]
    public void The_screen_plays_each_clip_in_turn_and_waits_for_it_to_end()
    {
        Fixture();
        var (game, _) = Run(headless: false);
        using (game)
        {
            game.Step(2);
            var walker = game.World.FindObjectOfType<VoiceCheckWalker>()!;
            // The order is letters, words, then spoken lines, and the two clips without a file are
            // listed too.
            Assert.Equal(["Sounds/Voice/Letters/ب", "Sounds/Voice/Letters/آ", "Sounds/Voice/Words/بابا", "Sounds/Voice/Instructions/listen"],
                walker.Clips.Select(c => c.Clip));
            Assert.Equal(0, walker.Current);
            Assert.True(game.World.Audio.WasPlayed("Sounds/Voice/Letters/ب"));
            var first = game.World.Resources.LoadClip("Sounds/Voice/Letters/ب")!;

            // Still on the first clip until it has played out and the gap has passed.
            game.StepSeconds(first.length + VoiceCheckWalker.Gap * 0.5f);
            // This is halfway into the gap, so a walker that moved on as soon as the clip ended
            // would fail here.
            Assert.Equal(0, walker.Current);
            // Current equal to the count, one past the last index, means the walk is over. The
            // frame limit turns a walker stuck on a missing clip into a failure instead of an
            // endless loop.
            Assert.True(game.RunUntil(() => walker.Current == walker.Clips.Count, maxFrames: 600));
            Assert.True(game.World.Audio.WasPlayed("Sounds/Voice/Instructions/listen"));
            Assert.False(game.World.QuitRequested);
        }
    }
}
