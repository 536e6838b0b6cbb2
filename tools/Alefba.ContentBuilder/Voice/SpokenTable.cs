namespace Alefba.ContentBuilder.Voice;

/// <summary>
/// The parsed letters-spoken table: what each letter is called and sounds like, the vowel sounds
/// some letters have inside words, and the words espeak misreads. Both the voice clips and the
/// curriculum's clip list are made from it, so the clips and what is written about them agree.
/// </summary>
public sealed class SpokenTable
{
    /// <summary>One letter: its name and sound as a child reads them, and the texts espeak is given for them.</summary>
    public sealed record Letter(string Text, string Name, string NameSaid, string Sound, string SoundSaid, string Why);

    /// <summary>A vowel a letter stands for inside a word: the clip key under Vowels/, the text shown and the text said.</summary>
    public sealed record Vowel(string Key, string Written, string Said, string Why);

    public sealed record WordFix(string Word, string Said, string Why);

    /// <summary>A text (word, line, letter's name or sound) whose reading was checked: the phonemes espeak must make of what it is given.</summary>
    public sealed record Checked(string Text, string Phonemes, string Why);

    public List<Letter> Letters { get; } = new();
    public List<Vowel> Vowels { get; } = new();
    public List<WordFix> Words { get; } = new();
    public List<Checked> CheckedReadings { get; } = new();

    public static string FileIn(BuilderContext b) =>
        Path.Combine(b.RepoRoot, "tools", "Alefba.ContentBuilder", "Curriculum", "letters-spoken.txt");

    public static SpokenTable Load(BuilderContext b) => Parse(File.ReadAllText(FileIn(b)));

    public Letter? Of(string letter) => Letters.FirstOrDefault(l => l.Text == letter);

    /// <summary>What espeak is given for a word or a line: the correction when it misreads it, else the text.</summary>
    public string SayForWord(string word) => SayFor(word);

    /// <summary>What espeak is given for any text of the game (a word, a line, or a letter's name or sound as written).</summary>
    public string SayFor(string text) =>
        Words.FirstOrDefault(w => w.Word == text)?.Said
        ?? Letters.FirstOrDefault(l => l.Name == text)?.NameSaid
        ?? Letters.FirstOrDefault(l => l.Sound == text)?.SoundSaid
        ?? text;

    public static SpokenTable Parse(string text)
    {
        var table = new SpokenTable();
        foreach (var (section, lineNumber, line) in Curriculum.SectionedText.Lines(text))
        {
            var cells = line.Split('|').Select(c => c.Trim()).ToArray();
            int needed = section switch { "letters" => 6, "vowels" => 4, "words" => 3, "checked" => 3, _ => 0 };
            if (needed == 0) throw new FormatException($"letters-spoken line {lineNumber}: a line outside [letters], [vowels], [words] and [checked]");
            if (cells.Length != needed || cells.Take(needed - 1).Any(c => c.Length == 0))
                throw new FormatException($"letters-spoken line {lineNumber}: [{section}] lines have {needed} cells, none empty but the last: {line}");
            switch (section)
            {
                case "letters": table.Letters.Add(new Letter(cells[0], cells[1], cells[2], cells[3], cells[4], cells[5])); break;
                case "vowels": table.Vowels.Add(new Vowel(cells[0], cells[1], cells[2], cells[3])); break;
                case "checked": table.CheckedReadings.Add(new Checked(cells[0], cells[1], cells[2])); break;
                default: table.Words.Add(new WordFix(cells[0], cells[1], cells[2])); break;
            }
        }
        foreach (var dup in table.Letters.GroupBy(l => l.Text).Where(g => g.Count() > 1))
            throw new FormatException($"letters-spoken: letter '{dup.Key}' is listed {dup.Count()} times");
        // A letter's two clips must never say the same thing: the sound is not the name.
        foreach (var l in table.Letters.Where(l => l.NameSaid == l.SoundSaid))
            throw new FormatException($"letters-spoken: letter '{l.Text}' is given '{l.NameSaid}' for both its name and its sound");
        return table;
    }
}
