/*
 * Tests the check that holds voice clips to one loudness, a length range and their checked
 * phonemes, then applies the same clip list to the real assets. The first tests synthesize a tone
 * at a chosen loudness, pair it with a small XML list and collect what the check reports. The last
 * two compare the shipped list with the clips on disk and with the recording script, so adding,
 * renaming or reordering a clip means updating these together.
 */
using Alefba.Content;
using Alefba.Platform.Audio;
using Alefba.Tests.Platform;

namespace Alefba.Tests.Content;

/// <summary>Every built clip is at the game's loudness and length, and checked readings stay as checked.</summary>
public class VoiceClipLevelCheckTests
{
    private const int Rate = 22050;

    /// <summary>A tone brought to <paramref name="lufs"/>.</summary>
    private static byte[] At(double lufs, double seconds)
    {
        // The tone's first loudness does not matter, because it is measured and then scaled to the
        // level asked for.
        var tone = new SoundSamples(SoundMeasureTests.Sine(997, 0.1, seconds, Rate), Rate);
        // Decibels become a factor on the amplitude: a tone measured at -20 and wanted at -30 gets
        // 10^(-10/20), about 0.316.
        float gain = (float)Math.Pow(10, (lufs - SpeechLoudness.Lufs(tone)) / 20);
        return new SoundSamples(tone.Mono.Select(v => v * gain).ToArray(), Rate).ToWav();
    }

    private static List<string> Problems(string xml, Dictionary<string, byte[]> files)
    {
        var problems = new List<string>();
        // A path with no entry gives null bytes. Each report is flattened to "file element:
        // message", so tests can search it as one string.
        VoiceClipLevelCheck.Check(XMLVoiceClips.Parse(xml), p => files.GetValueOrDefault(p), (f, e, m) => problems.Add($"{f} {e}: {m}"));
        return problems;
    }

    /// <summary>
    /// The seconds and lufs attributes are fixed here and do not follow the tone, so the fault rows
    /// depend on the measured audio and not on these figures.
    /// </summary>
    private static string Clip(string path, string text, string phonemes, double min = 0.2, double max = 2) =>
        $"<clip clip=\"{path}\" kind=\"word\" text=\"{text}\" said=\"{text}\" phonemes=\"{phonemes}\" seconds=\"1\" lufs=\"-20\" minSeconds=\"{min}\" maxSeconds=\"{max}\"/>";

    [Fact]
    public void Clips_at_the_level_and_length_with_their_checked_readings_pass()
    {
        var xml = "<clips>" + Clip("Sounds/Voice/Words/کیف", "کیف", "k'if") + "<checked text=\"کیف\" phonemes=\"k'if\"/></clips>";
        Assert.Empty(Problems(xml, new() { ["Sounds/Voice/Words/کیف"] = At(SpeechLoudness.Target, 0.8) }));
    }

    /// <summary>
    /// Each row breaks one thing: 10 dB or so too quiet, 3 s against a maximum of 2, bytes that are
    /// not audio, or phonemes that differ from the checked reading. The third value is only a part
    /// of the expected message.
    /// </summary>
    public static TheoryData<string, Dictionary<string, byte[]>, string> Faults => new()
    {
        { "<clips>" + Clip("Sounds/Voice/Words/کیف", "کیف", "k'if") + "</clips>", new() { ["Sounds/Voice/Words/کیف"] = At(-30, 0.8) }, "loudness -30.0 LUFS" },
        { "<clips>" + Clip("Sounds/Voice/Words/کیف", "کیف", "k'if") + "</clips>", new() { ["Sounds/Voice/Words/کیف"] = At(SpeechLoudness.Target, 3) }, "3.00 s long; a word clip lasts 0.20 to 2.00 s" },
        { "<clips>" + Clip("Sounds/Voice/Words/کیف", "کیف", "k'if") + "</clips>", new() { ["Sounds/Voice/Words/کیف"] = "not a sound"u8.ToArray() }, "the clip cannot be decoded" },
        // The misreading coming back: the clip was made from espeak's own reading of the word again.
        { "<clips>" + Clip("Sounds/Voice/Words/کیف", "کیف", "k'ejf") + "<checked text=\"کیف\" phonemes=\"k'if\"/></clips>",
            new() { ["Sounds/Voice/Words/کیف"] = At(SpeechLoudness.Target, 0.8) }, "\"کیف\" was checked as k'if, but the clip was made saying k'ejf" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_clip_off_its_level_length_or_reading_is_named(string xml, Dictionary<string, byte[]> files, string expected)
    {
        var problems = Problems(xml, files);
        // Other problems may be reported beside the expected one; on failure they are all printed.
        Assert.True(problems.Any(p => p.Contains(expected, StringComparison.Ordinal)), "got: " + string.Join(" | ", problems));
    }

    [Fact]
    public void The_shipped_clip_list_covers_every_built_voice_clip_and_its_checked_readings()
    {
        var folder = new ContentFolder(TestContent.AssetsRoot);
        var clips = XMLVoiceClips.Parse(folder.LoadText(XMLVoiceClips.Path)!);
        // Cutting four characters drops ".ogg", and forward slashes make the paths match the
        // list's clip attribute on Windows too.
        var onDisk = Directory.EnumerateFiles(Path.Combine(TestContent.AssetsRoot, "Sounds", "Voice"), "*.ogg", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(TestContent.AssetsRoot, f)[..^4].Replace('\\', '/')).ToHashSet(StringComparer.Ordinal);
        // Sorted sequences are compared rather than sets, so a clip listed twice fails as well as
        // one missing on either side.
        Assert.Equal(onDisk.Order(StringComparer.Ordinal), clips.Clips.Select(c => c.clip).Order(StringComparer.Ordinal));
        Assert.All(clips.CheckedReadings, r => Assert.Contains(clips.Clips, c => c.text == r.text));
    }

    [Fact]
    public void The_committed_recording_script_lists_every_clip_in_the_clip_list_in_its_order()
    {
        var clips = XMLVoiceClips.Parse(new ContentFolder(TestContent.AssetsRoot).LoadText(XMLVoiceClips.Path)!).Clips;
        // Keeps only table rows with a backticked cell after the first, then takes the second cell
        // without its backticks. Changing the table's columns breaks this reading.
        var script = File.ReadAllLines(Path.Combine(Path.GetDirectoryName(TestContent.AssetsRoot)!, "docs", "recording-script.md"))
            .Where(l => l.StartsWith("| ", StringComparison.Ordinal) && l.Contains(" | `", StringComparison.Ordinal))
            .Select(l => l.Split(" | ")[1].Trim('`')).ToList();
        // Order counts here, unlike in the disk comparison: the script must follow the clip list
        // row by row.
        Assert.Equal(clips.Select(c => c.clip["Sounds/Voice/".Length..]), script);
        // A speaker's order: each letter's name comes just before its sound.
        int name = script.IndexOf("LettersName/ب");
        Assert.Equal("Letters/ب", script[name + 1]);
    }
}

