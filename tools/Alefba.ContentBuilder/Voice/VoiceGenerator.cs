using System.Collections.Concurrent;
using System.Globalization;
using Alefba.ContentBuilder.Audio;
using Alefba.Platform.Audio;

namespace Alefba.ContentBuilder.Voice;

/// <summary>
/// The "voice" verb: speaks every letter, letter name, word, praise, instruction and tutorial line with
/// espeak-ng's Persian voice at a young child's pace, trims the silence, brings every clip to the
/// game's one loudness (<see cref="SpeechLoudness"/>) and stores OGG Vorbis under assets/Sounds/Voice/.
/// Each clip is measured afterwards (length, loudness) and a table is printed; the clip list with
/// texts, phonemes, lengths and loudness goes to Sounds/Voice/clips.xml and the recording script
/// to docs/recording-script.md.
/// Option: --words "w1,w2" adds words to speak besides those found in the level files.
/// </summary>
public static class VoiceGenerator
{
    public enum Kind { Sound, Vowel, Name, Word, Line }

    public sealed record Clip(string Path, string Text, string Say, Kind Kind, string Note);

    // Words per minute: well below adult speech (espeak's 175), single sounds slowest, so a child
    // hears each one clearly; the guide's lines a little quicker so they still sound like speech.
    private static int Speed(Kind k) => k switch { Kind.Sound or Kind.Vowel => 100, Kind.Name => 105, Kind.Word => 115, _ => 125 };

    /// <summary>Pitch (espeak's 0 to 99, 50 by default): a little higher and brighter, as adults speak to young children.</summary>
    public const int Pitch = 62;

    // Silence kept after the speech: a letter's name ends with a clear pause before anything else
    // is heard (the callout's next clip, the child's next move).
    private static string TailPad(Kind k) => k switch { Kind.Name => "0.45", Kind.Sound or Kind.Vowel => "0.25", Kind.Word => "0.2", _ => "0.15" };

    public static (double Min, double Max) Bounds(Kind k) => Alefba.Content.VoiceClipBounds.Of(VoiceClipsFile.KindName(k));

    public static int Run(BuilderContext b, string[] args)
    {
        Tools.Require("espeak-ng", "sox", "oggenc");
        TutorialRecords.Write(b);
        var scan = new ContentScanner();
        scan.ScanAssets(b.AssetsRoot);
        var table = SpokenTable.Load(b);
        int misread = CheckReadings(table);
        var clips = Collect(scan, table, Art.ArtGenerator.Option(args, "--words"));
        string tmp = Path.Combine(Path.GetTempPath(), "alefba-voice-" + Environment.ProcessId);
        Directory.CreateDirectory(tmp);
        var results = new ConcurrentDictionary<string, Rendered>();
        try
        {
            Parallel.ForEach(clips.Select((c, i) => (c, i)), new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
                job => results[job.c.Path] = Render(b, job.c, Path.Combine(tmp, job.i.ToString(CultureInfo.InvariantCulture))));
        }
        finally
        {
            Directory.Delete(tmp, recursive: true);
        }

        int bad = 0;
        var manifest = new Manifest("voice", "length");
        manifest.Group("Voice clips", $"Spoken by espeak-ng (`-v fa`, pitch {Pitch}, 100 to 125 words a minute), letters' names and sounds given as phonemes, silence trimmed, " +
            $"loudness brought to {SpeechLoudness.Target} LUFS (EBU R128, peak at most −1 dBFS), OGG Vorbis mono 22 050 Hz. " +
            "Names follow the game's clip-name rule: `Letters/<letter>` the sound as a child sounds it out, `LettersName/<letter>` the name, " +
            "`Vowels/<key>` the vowel و ی ه stand for inside a word, `Words/<word>` the word; the letters and words come from the level files and the letters file, plus the built-in letters and sample words. " +
            $"Scanned {scan.LevelFiles} level files.");
        Console.WriteLine($"{"clip",-48} {"says",-28} {"sec",5} {"LUFS",6} {"peak",5}  check");
        foreach (var c in clips)
        {
            var r = results[c.Path];
            var (min, max) = Bounds(c.Kind);
            string check = r.Stat.Rms < 0.02 ? "SILENT" : r.Stat.Seconds < min ? "TOO SHORT" : r.Stat.Seconds > max ? "TOO LONG"
                : Math.Abs(r.Lufs - SpeechLoudness.Target) > SpeechLoudness.Tolerance ? "LOUDNESS" : "ok";
            if (check != "ok") bad++;
            Console.WriteLine($"{c.Path,-48} {c.Say,-28} {r.Stat.Seconds,5:0.00} {r.Lufs,6:0.0} {r.Stat.Peak,5:0.00}  {check}{(c.Note.Length > 0 ? "  (" + c.Note + ")" : "")}");
            manifest.Add(c.Path + ".ogg", $"{r.Stat.Seconds.ToString("0.00", CultureInfo.InvariantCulture)} s", $"says \"{c.Text}\"{(c.Note.Length > 0 ? "; " + c.Note : "")}");
        }
        foreach (var p in scan.Problems) Console.WriteLine("skipped: " + p);
        manifest.WriteInto(Path.Combine(b.RepoRoot, "tools", "Alefba.ContentBuilder", "Art", "ASSETS.md"), Art.AssetsDoc.Title);
        Console.WriteLine($"voice: {clips.Count} clips, {bad} outside their bounds, {misread} checked readings espeak makes otherwise");
        VoiceLinesFile.Run(b);
        VoiceClipsFile.Write(b, table, clips.Select(c => (c, results[c.Path].Stat.Seconds, results[c.Path].Lufs)).ToList());
        RecordingScript.Run(b);
        // A letter asked in a word where the spelling rule gives a sound the word does not have fails the
        // verb, like a clip out of its bounds: ask another letter of that word.
        int doubtful = SpokenLettersFile.Write(b, table, scan);
        return bad == 0 && doubtful == 0 && misread == 0 ? 0 : 1;
    }

    /// <summary>
    /// Every checked reading of the table against what espeak makes today of what it is given: a
    /// change of the table or of espeak that makes a checked text sound otherwise fails the verb.
    /// </summary>
    private static int CheckReadings(SpokenTable table)
    {
        int wrong = 0;
        foreach (var c in table.CheckedReadings)
        {
            string heard = SpokenLettersFile.Phonemes(table.SayFor(c.Text));
            if (heard == c.Phonemes) continue;
            wrong++;
            Console.WriteLine($"checked reading: \"{c.Text}\" is spoken {heard}, not {c.Phonemes}");
        }
        return wrong;
    }

    private static List<Clip> Collect(ContentScanner scan, SpokenTable table, string? extraWords)
    {
        var clips = new Dictionary<string, Clip>(StringComparer.Ordinal);
        void Add(Clip c) => clips.TryAdd(c.Path, c);
        const string notListed = "not in the letters-spoken table: spoken as written";

        var letters = new SortedSet<string>(table.Letters.Select(l => l.Text), StringComparer.Ordinal);
        letters.UnionWith(scan.Letters);
        foreach (var l in letters)
            Add(table.Of(l) is { } t
                ? new Clip("Sounds/Voice/Letters/" + ClipNames.Letter(l), t.Sound, t.SoundSaid, Kind.Sound, "the sound of " + l)
                : new Clip("Sounds/Voice/Letters/" + l, l, l, Kind.Sound, notListed));
        var names = new SortedSet<string>(table.Letters.Select(l => l.Text), StringComparer.Ordinal);
        names.UnionWith(scan.LetterNames);
        foreach (var l in names)
            Add(table.Of(l) is { } t
                ? new Clip("Sounds/Voice/LettersName/" + ClipNames.LetterName(l), t.Name, t.NameSaid, Kind.Name, "the name of " + l)
                : new Clip("Sounds/Voice/LettersName/" + l, l, l, Kind.Name, notListed));

        foreach (var v in table.Vowels)
            Add(new Clip(Alefba.Content.CalloutVoicePath.VowelsFolder + v.Key, v.Written, v.Said, Kind.Vowel, "the vowel " + v.Written + " inside a word"));

        var words = new SortedSet<string>(VoiceLines.SampleWords.Select(w => ClipNames.Word(new[] { w })), StringComparer.Ordinal);
        words.UnionWith(scan.Words);
        words.UnionWith(scan.CoupleWords);
        if (!string.IsNullOrWhiteSpace(extraWords))
            foreach (var w in extraWords.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                words.Add(ClipNames.Word(new[] { w }));
        foreach (var w in words)
            Add(new Clip("Sounds/Voice/Words/" + w, w, table.SayFor(w), Kind.Word,
                table.Words.FirstOrDefault(f => f.Word == w) is { } fix ? "corrected: " + fix.Why : ""));

        foreach (var (clip, text, use) in VoiceLinesFile.Lines()) Add(new Clip(clip, text, table.SayFor(text), Kind.Line, use));
        return clips.Values.ToList();
    }

    private sealed record Rendered(Tools.Stat Stat, double Lufs);

    private static Rendered Render(BuilderContext b, Clip c, string tmpStem)
    {
        string raw = tmpStem + "_raw.wav", trimmed = tmpStem + "_trimmed.wav", level = tmpStem + ".wav";
        Tools.Run("espeak-ng", "-v", "fa", "-s", Speed(c.Kind).ToString(CultureInfo.InvariantCulture), "-p", Pitch.ToString(CultureInfo.InvariantCulture), "-w", raw, c.Say);
        // -R: repeatable (fixed seeds); -D: no dither. Trim leading and trailing silence, then pad.
        Tools.Run("sox", "-R", raw, "-D", trimmed,
            "silence", "1", "0.02", "0.2%", "reverse", "silence", "1", "0.02", "0.2%", "reverse",
            "pad", "0.06", TailPad(c.Kind));
        var samples = SoundSamples.Decode(File.ReadAllBytes(trimmed)) ?? throw new InvalidOperationException("sox wrote a file that cannot be read: " + trimmed);
        float gain = SpeechLoudness.GainToTarget(samples);
        var levelled = new SoundSamples(samples.Mono.Select(v => v * gain).ToArray(), samples.Rate);
        File.WriteAllBytes(level, levelled.ToWav());
        Tools.EncodeOgg(level, b.Asset(c.Path + ".ogg"));
        // Measured as the game hears it: decoded from the stored file.
        var stored = SoundSamples.Decode(File.ReadAllBytes(b.Asset(c.Path + ".ogg")))!;
        return new Rendered(Tools.Measure(level), SpeechLoudness.Lufs(stored));
    }
}
