using System.Collections.Concurrent;
using System.Globalization;
using Alefba.ContentBuilder.Audio;

namespace Alefba.ContentBuilder.Voice;

/// <summary>
/// The "voice" verb: speaks every letter, letter name, word, praise, instruction and tutorial line with
/// espeak-ng's Persian voice, trims the silence, normalises the peak to −1 dB and stores OGG Vorbis under
/// assets/Sounds/Voice/. Each clip is measured afterwards (length, loudness) and a table is printed.
/// Option: --words "w1,w2" adds words to speak besides those found in the level files.
/// </summary>
public static class VoiceGenerator
{
    private enum Kind { Letter, Vowel, Name, Word, Line }

    private sealed record Clip(string Path, string Say, Kind Kind, string Note);

    // Words per minute: letters slower, so a child hears each sound clearly.
    private static int Speed(Kind k) => k switch { Kind.Letter or Kind.Vowel or Kind.Name => 115, Kind.Word => 125, _ => 135 };

    private static (double Min, double Max) Bounds(Kind k) => k switch
    {
        Kind.Letter or Kind.Vowel => (0.15, 2.0), Kind.Name => (0.2, 2.5), Kind.Word => (0.25, 3.0), _ => (0.5, 8.0),
    };

    public static int Run(BuilderContext b, string[] args)
    {
        Tools.Require("espeak-ng", "sox", "oggenc");
        TutorialRecords.Write(b);
        var scan = new ContentScanner();
        scan.ScanAssets(b.AssetsRoot);
        var table = SpokenTable.Load(b);
        var clips = Collect(scan, table, Art.ArtGenerator.Option(args, "--words"));
        string tmp = Path.Combine(Path.GetTempPath(), "alefba-voice-" + Environment.ProcessId);
        Directory.CreateDirectory(tmp);
        var results = new ConcurrentDictionary<string, Tools.Stat>();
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
        manifest.Group("Voice clips", "Spoken by espeak-ng (`-v fa`), silence trimmed, peak normalised to −1 dB (lone vowels −4 dB and syllables or two-letter words −2 dB, to sound as loud), OGG Vorbis mono 22 050 Hz. " +
            "Names follow the game's clip-name rule: `Letters/<letter>` the sound as a child sounds it out, `LettersName/<letter>` the name, " +
            "`Vowels/<key>` the vowel و ی ه stand for inside a word, `Words/<word>` the word; the letters and words come from the level files and the letters file, plus the built-in letters and sample words. " +
            $"Scanned {scan.LevelFiles} level files.");
        Console.WriteLine($"{"clip",-48} {"says",-28} {"sec",5} {"rms",6} {"peak",5}  check");
        foreach (var c in clips)
        {
            var st = results[c.Path];
            var (min, max) = Bounds(c.Kind);
            string check = st.Rms < 0.02 ? "SILENT" : st.Seconds < min ? "TOO SHORT" : st.Seconds > max ? "TOO LONG" : "ok";
            if (check != "ok") bad++;
            Console.WriteLine($"{c.Path,-48} {c.Say,-28} {st.Seconds,5:0.00} {st.Rms,6:0.000} {st.Peak,5:0.00}  {check}{(c.Note.Length > 0 ? "  (" + c.Note + ")" : "")}");
            manifest.Add(c.Path + ".ogg", $"{st.Seconds.ToString("0.00", CultureInfo.InvariantCulture)} s", $"says \"{c.Say}\"{(c.Note.Length > 0 ? "; " + c.Note : "")}");
        }
        foreach (var p in scan.Problems) Console.WriteLine("skipped: " + p);
        manifest.WriteInto(Path.Combine(b.RepoRoot, "tools", "Alefba.ContentBuilder", "Art", "ASSETS.md"), Art.AssetsDoc.Title);
        Console.WriteLine($"voice: {clips.Count} clips, {bad} outside their bounds");
        VoiceLinesFile.Run(b);
        // A letter asked in a word where the spelling rule gives a sound the word does not have fails the
        // verb, like a clip out of its bounds: ask another letter of that word.
        int doubtful = SpokenLettersFile.Write(b, table, scan);
        return bad == 0 && doubtful == 0 ? 0 : 1;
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
                ? new Clip("Sounds/Voice/Letters/" + l, t.SoundSaid, Kind.Letter, "")
                : new Clip("Sounds/Voice/Letters/" + l, l, Kind.Letter, notListed));
        var names = new SortedSet<string>(table.Letters.Select(l => l.Text), StringComparer.Ordinal);
        names.UnionWith(scan.LetterNames);
        foreach (var l in names)
            Add(table.Of(l) is { } t
                ? new Clip("Sounds/Voice/LettersName/" + l, t.NameSaid, Kind.Name, "")
                : new Clip("Sounds/Voice/LettersName/" + l, l, Kind.Name, notListed));

        foreach (var v in table.Vowels)
            Add(new Clip(Alefba.Content.CalloutVoicePath.VowelsFolder + v.Key, v.Said, Kind.Vowel, "the vowel " + v.Written + " inside a word"));

        var words = new SortedSet<string>(VoiceLines.SampleWords.Select(w => ClipNames.Word(new[] { w })), StringComparer.Ordinal);
        words.UnionWith(scan.Words);
        words.UnionWith(scan.CoupleWords);
        if (!string.IsNullOrWhiteSpace(extraWords))
            foreach (var w in extraWords.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                words.Add(ClipNames.Word(new[] { w }));
        foreach (var w in words)
            Add(new Clip("Sounds/Voice/Words/" + w, table.SayForWord(w), Kind.Word,
                table.Words.FirstOrDefault(f => f.Word == w) is { } fix ? "corrected: " + fix.Why : ""));

        foreach (var (clip, text, use) in VoiceLinesFile.Lines()) Add(new Clip(clip, text, Kind.Line, use));
        return clips.Values.ToList();
    }

    // A vowel alone is one steady sound, so at the same peak it is heard louder than a syllable; a lower
    // peak brings it to the loudness of the other letter clips.
    private const string VowelPeak = "-4";
    // A syllable (بی، بو) or a word as short is mostly its one long vowel, heard a little louder than a longer word.
    private const string SyllablePeak = "-2";

    private static string PeakOf(Clip c) =>
        c.Kind == Kind.Vowel ? VowelPeak
        : c.Kind == Kind.Word && Alefba.TextAudio.VowelMarks.Strip(c.Path[(c.Path.LastIndexOf('/') + 1)..]).Length <= 2 ? SyllablePeak
        : "-1";

    private static Tools.Stat Render(BuilderContext b, Clip c, string tmpStem)
    {
        string raw = tmpStem + "_raw.wav", trimmed = tmpStem + ".wav";
        Tools.Run("espeak-ng", "-v", "fa", "-s", Speed(c.Kind).ToString(CultureInfo.InvariantCulture), "-p", "55", "-w", raw, c.Say);
        // -R: repeatable (fixed seeds); -D: no dither. Trim leading and trailing silence, pad a little, peak −1 dB.
        Tools.Run("sox", "-R", raw, "-D", trimmed,
            "silence", "1", "0.02", "0.2%", "reverse", "silence", "1", "0.02", "0.2%", "reverse",
            "pad", "0.06", "0.12", "norm", PeakOf(c));
        Tools.EncodeOgg(trimmed, b.Asset(c.Path + ".ogg"));
        return Tools.Measure(trimmed);
    }
}
