/*
 * Checks which recordings a voice pack accepts, how they are levelled, and what plays when one is
 * refused. Pack copies the recorded fixtures into a temporary folder and adds unusable files
 * beside them; the tests then ask VoicePack directly, run the voice check scene through
 * GameHarness, or load clips in a world with a fake sound device. Clip names such as
 * "Sounds/Voice/Letters/ب" map to files under the pack folder without the "Sounds/Voice/" part.
 * Refusals are judged by both the result and the log lines. Recorded finds the fixtures through
 * the path of this source file, so they are read from the source tree.
 */
using System.Runtime.CompilerServices;
using Alefba.Devtools;
using Alefba.Devtools.Autoplay;
using Alefba.Platform.Audio;
using Alefba.Platform.Diagnostics;

namespace Alefba.Tests.Platform;

/// <summary>Recorded clips replace the built ones clip by clip; a bad recording is refused and the built clip plays.</summary>
public sealed class VoicePackTests : IDisposable
{
    /// <summary>
    /// A new folder for each test and theory row, since xUnit creates the class anew each time and
    /// disposes it afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("alefba-voicepack-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Three clips recorded by hand on this machine: espeak-ng's English and German voices, and a sox tone.</summary>
    private static string Recorded([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "Fixtures", "voice-pack");

    /// <summary>
    /// These have to match the fixture files one for one; the scene test compares them as a whole
    /// set.
    /// </summary>
    private static readonly string[] ThreeClips = ["Sounds/Voice/Letters/ب", "Sounds/Voice/LettersName/ب", "Sounds/Voice/Words/آب"];

    /// <summary>The hand-made pack, and four clips that must not play from it: silent, a minute long, not audio, and one left out.</summary>
    private string Pack()
    {
        // Call this once per test: the copy below does not overwrite, so a second call would
        // throw.
        var pack = Path.Combine(_dir, "data", VoicePack.FolderName);
        // The copy has to come first. It creates the Letters folder that the later writes need,
        // and it keeps the unusable files out of the fixtures.
        foreach (var file in Directory.EnumerateFiles(Recorded(), "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(pack, Path.GetRelativePath(Recorded(), file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        // A valid file of one second of zeros, so silence is the only ground for refusing it.
        File.WriteAllBytes(Path.Combine(pack, "Letters", "پ.wav"), SoundMeasureTests.Wav(new float[22050], 22050, 1, 16, 1));
        // Audible and well formed, so only the length counts against it; the low rate keeps a
        // minute under 1 MB.
        File.WriteAllBytes(Path.Combine(pack, "Letters", "ت.wav"), SoundMeasureTests.Wav(SoundMeasureTests.Sine(220, 0.2, 60, 8000), 8000, 1, 16, 1));
        File.WriteAllText(Path.Combine(pack, "Letters", "ث.wav"), "a note, not a recording");
        // A link to a good recording inside this test's own folder: the pack takes only plain files.
        File.CreateSymbolicLink(Path.Combine(pack, "Letters", "ج.wav"), Path.Combine(pack, "LettersName", "ب.wav"));
        return pack;
    }

    /// <summary>
    /// The texts are matched as parts of the log line, so rewording a message in VoicePack means
    /// changing it here. The last row has no file at all, unlike the four that Pack writes.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "Sounds/Voice/Letters/پ", "پ.wav is silent; the built clip plays" },
        { "Sounds/Voice/Letters/ت", "ت.wav is 60.0 s long (at most 15 s); the built clip plays" },
        { "Sounds/Voice/Letters/ث", "ث.wav is not a sound the game can read (OGG Vorbis or WAV); the built clip plays" },
        { "Sounds/Voice/Letters/ج", "ج.wav is a link, not a recording; the built clip plays" },
        { "Sounds/Voice/Letters/چ", "no recording of this clip; the built clip plays" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_bad_or_missing_recording_falls_back_with_one_log_line(string clip, string expected)
    {
        var log = new DevLog();
        var lines = new CaptureLogSink();
        log.AddSink(lines);
        var pack = new VoicePack([Pack()], log);
        for (int i = 0; i < 3; i++) Assert.Null(pack.Load(clip)); // asked again: looked at once
        // Picks lines by clip name, so a second message about the same clip would also fail the
        // count, whatever it said.
        var about = lines.Lines.Where(l => l.Contains(clip, StringComparison.Ordinal)).ToList();
        Assert.Single(about);
        Assert.Contains(expected, about[0]);
        // Inspect must agree with Load: a refused clip is reported as coming from the synthesiser.
        Assert.Equal(VoicePack.Source.Synthesiser, pack.Inspect(clip).From);
    }

    [Fact]
    public void A_recording_is_levelled_to_the_game_loudness_and_the_data_folder_wins()
    {
        // Both folders hold the same clip with different level and length, so the result shows
        // which was used: about -43 LUFS and 0.6 s for the first, far louder and 0.9 s for the
        // second.
        var quiet = Path.Combine(_dir, "first", VoicePack.FolderName, "Letters");
        var loud = Path.Combine(_dir, "second", VoicePack.FolderName, "Letters");
        Directory.CreateDirectory(quiet);
        Directory.CreateDirectory(loud);
        File.WriteAllBytes(Path.Combine(quiet, "ب.wav"), SoundMeasureTests.Wav(SoundMeasureTests.Sine(300, 0.01, 0.6, 22050), 22050, 1, 16, 1));
        File.WriteAllBytes(Path.Combine(loud, "ب.wav"), SoundMeasureTests.Wav(SoundMeasureTests.Sine(300, 0.8, 0.9, 22050), 22050, 1, 16, 1));
        var pack = new VoicePack([Path.GetDirectoryName(quiet)!, Path.GetDirectoryName(loud)!, Path.Combine(_dir, "absent")], new DevLog());
        // Three folders were given; the absent one is dropped without an error.
        Assert.Equal(2, pack.Folders.Count);
        var entry = pack.Inspect("Sounds/Voice/Letters/ب");
        Assert.Equal(VoicePack.Source.Pack, entry.From);
        Assert.StartsWith(quiet, entry.File);
        // Amplitude 0.01 is -40 dB, so a sine reads about -43, and slightly less at 300 Hz because
        // of the weighting.
        Assert.InRange(entry.LufsRecorded, -44.5, -43);
        Assert.InRange(SpeechLoudness.Lufs(entry.Levelled!), SpeechLoudness.Target - 0.2, SpeechLoudness.Target + 0.2);
        // Levelling changes the gain only; the length stays that of the first folder's recording.
        Assert.InRange(entry.Levelled!.Seconds, 0.59, 0.61);
    }

    [Theory]
    [InlineData("Sounds/Effects/pop")]         // only voice clips are replaced
    [InlineData("Sounds/Voice/../Effects/pop")] // nor can a name climb out of the pack
    public void Nothing_outside_the_voice_folder_comes_from_the_pack(string clip)
    {
        var pack = Path.Combine(_dir, VoicePack.FolderName);
        Directory.CreateDirectory(Path.Combine(pack, "..", "Effects"));
        // The sound lies beside the pack folder, which is where the ".." in the second clip name
        // leads.
        File.WriteAllBytes(Path.Combine(_dir, "Effects", "pop.wav"), SoundMeasureTests.Wav(SoundMeasureTests.Sine(300, 0.5, 0.5, 22050), 22050, 1, 16, 1));
        Assert.Null(new VoicePack([pack], new DevLog()).Load(clip));
    }

    [Fact]
    public void Three_recorded_clips_replace_exactly_those_three_in_a_run_and_the_voice_check_lists_them_from_the_pack()
    {
        var output = new List<string>();
        using var game = GameHarness.Start(scene: VoiceCheckScene.Name, arguments: new Dictionary<string, string> { ["headless"] = "true" }, voicePack: [Pack()]);
        // The scene's report is collected through this service, so it has to be set before the
        // first step.
        game.World.SetService(new AutoplayOutput(output.Add));
        game.Step(3);
        Assert.True(game.World.QuitRequested);
        Assert.Equal(0, game.World.ExitCode);

        // Cuts each report line down to the clip name between "clip: " and ": voice pack".
        var fromPack = output.Where(l => l.Contains(": voice pack,", StringComparison.Ordinal)).Select(l => l["clip: ".Length..l.IndexOf(": voice pack", StringComparison.Ordinal)]);
        // Both sides are sorted, so the order of the report does not matter, but an extra, missing
        // or repeated clip fails.
        Assert.Equal(ThreeClips.Order(StringComparer.Ordinal), fromPack.Order(StringComparer.Ordinal));
        Assert.Contains(output, l => l.StartsWith("clip: Sounds/Voice/Letters/پ: synthesiser, loudness -20.0 LUFS ok", StringComparison.Ordinal));
        Assert.EndsWith(", 0 missing, 3 from the voice pack, 0 out of range", output[^1]);

        // The clips the game loads are the recordings (headless, a built clip counts one second).
        Assert.InRange(game.World.Resources.LoadClip("Sounds/Voice/Letters/ب")!.length, 0.45, 0.5);
        // A length of exactly 1 is the headless mark of a built clip, so the silent recording was
        // not used, even though it also lasts one second.
        Assert.Equal(1f, game.World.Resources.LoadClip("Sounds/Voice/Letters/پ")!.length);
        // The scene has already asked for these clips, and پ was loaded once more above; each may
        // still be logged only once.
        foreach (var refused in new[] { "پ", "ت", "ث", "ج" })
            Assert.Single(game.Log.Lines, l => l.StartsWith("Voice pack: ", StringComparison.Ordinal) && l.EndsWith("'Sounds/Voice/Letters/" + refused + "'", StringComparison.Ordinal));
    }

    [Fact]
    public void With_a_sound_device_recordings_are_levelled_on_the_decoder_and_a_refused_one_hands_it_the_built_file()
    {
        var assets = Path.Combine(_dir, "assets", "Sounds", "Voice", "Letters");
        Directory.CreateDirectory(assets);
        var builtBytes = SoundMeasureTests.Wav(SoundMeasureTests.Sine(400, 0.3, 0.5, 22050), 22050, 1, 16, 1);
        // Both letters get a built file, so the recording of ب has to win over an existing clip
        // and ث has something to fall back on.
        foreach (var letter in new[] { "ب", "ث" }) File.WriteAllBytes(Path.Combine(assets, letter + ".wav"), builtBytes);
        var device = new FakeSoundDevice();
        var log = new DevLog();
        var lines = new CaptureLogSink();
        log.AddSink(lines);
        using var world = Alefba.Platform.Core.GameWorld.Create(new Alefba.Platform.Worlds.WorldOptions
        { AssetsRoot = Path.Combine(_dir, "assets"), Audio = device, Log = log, VoicePackFolders = [Pack()] });

        // The fake device refuses any decode inside a frame: both go to its worker.
        var recorded = world.Resources.LoadClip("Sounds/Voice/Letters/ب")!;
        var refused = world.Resources.LoadClip("Sounds/Voice/Letters/ث")!;
        Assert.NotNull(recorded.Data);
        Assert.NotNull(refused.Data);
        // Decodes the bytes the device was handed, which shows that the levelling was done before
        // the device received them.
        var levelled = SoundSamples.Decode(device.Given["Sounds/Voice/Letters/ب"])!;
        Assert.InRange(SpeechLoudness.Lufs(levelled), SpeechLoudness.Target - 0.2, SpeechLoudness.Target + 0.2);
        Assert.InRange(levelled.Seconds, 0.45, 0.5);
        // Byte for byte the built file: the fallback is passed on without levelling.
        Assert.Equal(builtBytes, device.Given["Sounds/Voice/Letters/ث"]);
        Assert.Single(lines.Lines, l => l.Contains("'Sounds/Voice/Letters/ث'", StringComparison.Ordinal));
        // A second load returns the same clip object, so a refusal is kept like any other result.
        Assert.Same(refused, world.Resources.LoadClip("Sounds/Voice/Letters/ث"));
    }
}
