namespace Alefba.Content;

/// <summary>
/// What one voice clip is for: its resource path, the text it says, its kind, the first place that
/// needs it and how many places do.
/// </summary>
public sealed record VoiceClipUse(string Clip, string Text, string Kind, string File, string Element, int Uses = 1)
{
    public string Where => Element.Length == 0 ? File : File + " " + Element;
}

/// <summary>
/// Every voice clip the content asks for, once each, in play order: the request of every segment
/// of every level (a letter, a letter's name or a word, by the level's input type), then the
/// spoken lines of the lines file. The content check and the voice-check screen share this list,
/// so both judge the same clips.
/// </summary>
public static class VoiceClipCatalog
{
    public sealed record Result(IReadOnlyList<VoiceClipUse> Clips, IReadOnlyList<ContentProblem> Problems);

    /// <param name="loadText">The text at a resource path, or null when it is missing.</param>
    public static Result Collect(Func<string, string?> loadText, int numOfLevels) => FromLevels(ReadLevels(loadText, numOfLevels), loadText);

    /// <summary>The level files that can be read, in order, with their resource paths.</summary>
    private static IEnumerable<(string Path, XMLLevel Level)> ReadLevels(Func<string, string?> loadText, int numOfLevels)
    {
        for (int i = 0; i < numOfLevels; i++)
        {
            string path = XMLController.PathOf(i);
            if (TryRead(loadText, path, SafeXml.Parse<XMLLevel>, null) is { } level) yield return (path, level);
        }
    }

    /// <summary>The same list from levels already read (the content check reads them once for all its checks).</summary>
    public static Result FromLevels(IEnumerable<(string Path, XMLLevel Level)> levels, Func<string, string?> loadText)
    {
        var clips = new List<VoiceClipUse>();
        var problems = new List<ContentProblem>();
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        void Add(VoiceClipUse use)
        {
            if (index.TryGetValue(use.Clip, out int at)) clips[at] = clips[at] with { Uses = clips[at].Uses + 1 };
            else
            {
                index[use.Clip] = clips.Count;
                clips.Add(use);
            }
        }

        // What the letter clips say, when the builder has written it; else the clip's own name.
        // A file that cannot be read is the content check's to report; here the names serve.
        var spoken = TryRead(loadText, XMLSpokenLetters.Path, XMLSpokenLetters.Parse, null);
        foreach (var (path, level) in levels)
        {
            if (level.Segments == null) continue;
            for (int s = 0; s < level.Segments.Length; s++)
            {
                var segment = level.Segments[s];
                if (segment == null) continue;
                var clip = CalloutVoicePath.For(level.monsterInputType, segment);
                if (clip == null) continue;
                Add(new VoiceClipUse(clip, TextOf(clip, spoken), KindOf(level.monsterInputType), path, $"Segment[{s + 1}]"));
                // A letter found in its word: the whole word is said when the round is won.
                if (level.monsterInputType == MonsterInputType.LetterInWord && CalloutVoicePath.WholeWord(level.monsterInputType, segment) is { } word)
                    Add(new VoiceClipUse(word, TextOf(word, spoken), KindOf(MonsterInputType.Word), path, $"Segment[{s + 1}]"));
            }
        }

        var lines = TryRead(loadText, XMLVoiceLines.Path, XMLVoiceLines.Parse, problems);
        if (lines != null)
            foreach (var line in lines.Lines)
            {
                if (!ResourcePath.IsSafe(line.clip))
                {
                    problems.Add(new ContentProblem(XMLVoiceLines.Path, "line", "the clip path is not a resource path: " + line.clip));
                    continue;
                }
                Add(new VoiceClipUse(line.clip, line.text, "line", XMLVoiceLines.Path, line.Use));
            }
        return new Result(clips, problems);
    }

    /// <summary>
    /// What a request's clip says as the child reads it: a letter's sound or name, or a vowel, from
    /// the spoken-letters file; otherwise the clip's name, the cleaned text of the request.
    /// </summary>
    private static string TextOf(string clip, XMLSpokenLetters? spoken)
    {
        int slash = clip.LastIndexOf('/') + 1;
        string name = clip[slash..], folder = clip[..slash];
        if (spoken == null) return name;
        return folder switch
        {
            CalloutVoicePath.LettersFolder => spoken.letters.FirstOrDefault(l => l.letter == name)?.Sound,
            CalloutVoicePath.LettersNameFolder => spoken.letters.FirstOrDefault(l => l.letter == name)?.name,
            CalloutVoicePath.VowelsFolder => spoken.Vowels.FirstOrDefault(v => v.key == name)?.Written,
            _ => null,
        } is { Length: > 0 } text ? text : name;
    }

    private static string KindOf(MonsterInputType type) => type switch
    {
        MonsterInputType.Word or MonsterInputType.SoundWord => "word",
        MonsterInputType.LetterName or MonsterInputType.SoundLetterName => "letter name",
        _ => "letter",
    };

    private static T? TryRead<T>(Func<string, string?> loadText, string path, Func<string, T> parse, List<ContentProblem>? problems) where T : class
    {
        var text = loadText(path);
        if (text == null)
        {
            problems?.Add(new ContentProblem(path, "", "the file is missing"));
            return null;
        }
        try
        {
            return parse(text);
        }
        catch (ContentReadException e)
        {
            problems?.Add(new ContentProblem(path, "", "cannot be read: " + e.Message));
            return null;
        }
    }
}
