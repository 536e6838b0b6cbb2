using System.Xml;
using System.Xml.Linq;
using Alefba.Content;

namespace Alefba.ContentBuilder.Voice;

/// <summary>
/// Reads, loosely, what the level files and the letters file ask to be spoken: the letters and words of
/// every segment's MonsterRequiredLetters, named by the level's monsterInputType, and the
/// plain letters ("r") of the letters file. Unreadable files are reported and skipped.
/// </summary>
public sealed class ContentScanner
{
    /// <summary>
    /// Ordinal comparison keeps the order independent of culture and keeps apart strings that
    /// differ in any character code.
    /// </summary>
    public SortedSet<string> Letters { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> LetterNames { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Words { get; } = new(StringComparer.Ordinal);
    /// <summary>The words of the memory game's couples, spoken when a pair is found.</summary>
    public SortedSet<string> CoupleWords { get; } = new(StringComparer.Ordinal);
    /// <summary>Each letter-in-word request once: the word in plain letters, the asked place, and the clip the game plays for it.</summary>
    public SortedSet<(string Word, int Place, string Clip)> LettersInWords { get; } = new();
    public List<string> Problems { get; } = new();
    public int LevelFiles { get; private set; }

    /// <summary>
    /// A document with a DTD or over four million characters raises XmlException, which Load turns
    /// into a problem entry.
    /// </summary>
    private static readonly XmlReaderSettings Safe = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, MaxCharactersInDocument = 4_000_000 };

    /// <summary>
    /// A missing folder or file is passed over without an entry in Problems.
    /// </summary>
    public void ScanAssets(string assetsRoot)
    {
        string levels = Path.Combine(assetsRoot, "Gameplay", "Levels");
        if (Directory.Exists(levels))
            foreach (var file in Directory.GetFiles(levels, "level*.xml").OrderBy(f => f, StringComparer.Ordinal))
                ScanLevel(file);
        string letters = Path.Combine(assetsRoot, "Gameplay", "letters.xml");
        if (File.Exists(letters)) ScanLetters(letters);
        string couples = Path.Combine(assetsRoot, "Gameplay", "MiniGames", "couples.txt");
        if (File.Exists(couples)) ScanCouples(couples);
    }

    /// <summary>"group | letter | word | picture" lines; '#' starts a comment.</summary>
    public void ScanCouples(string file)
    {
        foreach (var raw in File.ReadAllLines(file))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var f = line.Split('|', StringSplitOptions.TrimEntries);
            // Only the third field is kept and the picture may be absent: "1 | a | b" adds "b".
            // Fewer fields or an empty third one is reported.
            if (f.Length >= 3 && f[2].Length > 0) CoupleWords.Add(f[2]);
            else Problems.Add($"{Path.GetFileName(file)}: cannot read \"{line}\"");
        }
    }

    /// <summary>
    /// Returns null after recording an XML or I/O error, so the caller moves on to its next file;
    /// other exceptions propagate.
    /// </summary>
    private static XDocument? Load(string file, List<string> problems)
    {
        try
        {
            using var reader = XmlReader.Create(file, Safe);
            return XDocument.Load(reader);
        }
        catch (Exception e) when (e is XmlException or IOException)
        {
            problems.Add($"{Path.GetFileName(file)}: {e.Message}");
            return null;
        }
    }

    public void ScanLevel(string file)
    {
        var doc = Load(file, Problems);
        if (doc?.Root == null) return;
        LevelFiles++;
        string type = (string?)doc.Root.Attribute("monsterInputType") ?? "Letter";
        foreach (var seg in doc.Root.Descendants("Segment"))
        {
            var req = seg.Element("MonsterRequiredLetters")?.Elements("string").Select(e => e.Value).ToList() ?? new List<string>();
            if (req.Count == 0) continue;
            switch (type)
            {
                case "Word":
                case "SoundWord":
                    string w = ClipNames.Word(req);
                    if (w.Length > 0) Words.Add(w);
                    break;
                case "LetterName":
                case "SoundLetterName":
                    AddIf(LetterNames, ClipNames.LetterName(req[0]));
                    break;
                case "LetterInWord":
                    AddIf(Letters, ClipNames.Letter(req[0]));
                    var all = seg.Element("MonsterAllLetters")?.Elements("string").Select(e => e.Value).ToList() ?? new List<string>();
                    int place = all.IndexOf(CalloutVoicePath.AskedPlace);
                    if (place >= 0 && CalloutVoicePath.For(MonsterInputType.LetterInWord, req, all) is { } clip)
                    {
                        string whole = ClipNames.Word(all.Select((l, i) => i == place ? req[0] : l));
                        LettersInWords.Add((whole, place, clip));
                        // The whole word is said when the letter is found in it.
                        if (whole.Length > 0) Words.Add(whole);
                    }
                    break;
                default: // Letter, SoundLetter
                    AddIf(Letters, ClipNames.Letter(req[0]));
                    break;
            }
        }
    }

    public void ScanLetters(string file)
    {
        var doc = Load(file, Problems);
        if (doc?.Root == null) return;
        foreach (var r in doc.Root.Descendants("letter").Select(l => l.Element("r")?.Value))
        {
            if (string.IsNullOrWhiteSpace(r)) continue;
            // The same text can yield two names: U+FE91 is stored as plain U+0628 in Letters but
            // stays U+FE91 in LetterNames.
            AddIf(Letters, ClipNames.Letter(r));
            AddIf(LetterNames, ClipNames.LetterName(r));
        }
    }

    private static void AddIf(SortedSet<string> set, string s)
    {
        // Text made only of tatweel or spaces cleans down to nothing and would leave a clip
        // without a name.
        if (s.Length > 0) set.Add(s);
    }
}
