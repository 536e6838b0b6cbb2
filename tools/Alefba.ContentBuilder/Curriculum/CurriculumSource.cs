using System.Globalization;
using Alefba.Content;
using Alefba.TextAudio;

namespace Alefba.ContentBuilder.Curriculum;

/// <summary>The parsed curriculum file: letter groups, words, the board and the level plan.</summary>
public sealed class CurriculumSource
{
    public sealed record Group(int Number, IReadOnlyList<char> Letters, IReadOnlyList<string> Examples);
    /// <summary>A word as the early levels write it (with its vowel marks where it has them); <see cref="Plain"/> is its dictionary spelling.</summary>
    public sealed record Word(string Text, int Group)
    {
        public string Plain { get; } = VowelMarks.Strip(Text);
    }

    /// <summary>
    /// A level of the plan. <see cref="Vowels"/>: its rounds ask for the short vowels, on the
    /// carrier alef and on letters already known; <see cref="Syllables"/>: its rounds ask the child
    /// to read or build syllables.
    /// </summary>
    public sealed record PlanLine(int Index, MonsterInputType Type, int Group, bool Review, string? Monster, bool Vowels = false, bool Syllables = false);

    /// <summary>A short vowel: the sign, the group after which it is taught, and its name and sound as the child hears them.</summary>
    public sealed record Mark(char Sign, int AfterGroup, string Name, string Sound)
    {
        /// <summary>The sign on the carrier alef, as the primer first shows it: اَ.</summary>
        public string OnCarrier => "ا" + Sign;
    }

    /// <summary>A syllable the child reads: a letter with a short vowel (بَ) or with a long one (با).</summary>
    public sealed record Syllable(string Text, int Group);
    /// <summary>A booster kind (a <see cref="Booster.BoosterType"/> name, or "monsterbooster") and the level that first shows it.</summary>
    public sealed record BoosterLine(int FirstLevel, string Kind);

    public List<Group> Groups { get; } = new();
    public List<Word> Words { get; } = new();
    public List<Mark> Marks { get; } = new();
    public List<Syllable> Syllables { get; } = new();

    /// <summary>
    /// The last group whose levels show words with all their marks; up to <see cref="MarksFadeGroup"/>
    /// only a word's first letter keeps its mark, and later levels show none, as the primer fades them.
    /// </summary>
    public int FullMarksGroup { get; private set; } = 6;
    public int MarksFadeGroup { get; private set; } = 9;
    /// <summary>Letters a child cannot tell apart by ear.</summary>
    public List<IReadOnlyList<char>> SameSound { get; } = new();
    /// <summary>Letters told apart only by their dots.</summary>
    public List<IReadOnlyList<char>> LookAlike { get; } = new();
    public XMLBoard Board { get; } = new();
    public List<PlanLine> Plan { get; } = new();
    public List<BoosterLine> Boosters { get; } = new();
    /// <summary>What is new to the child (an input type, "merge", or a booster kind) and the voice tutorial that first meets it.</summary>
    public List<(string What, string Key)> Tutorials { get; } = new();
    /// <summary>The first level with a treasure chest, and how many levels apart the chests come (0: no chests).</summary>
    public int FirstChestLevel { get; private set; }
    public int ChestEvery { get; private set; }

    /// <summary>The group that teaches a letter, or 0 for a letter no group teaches.</summary>
    public int GroupOf(char letter) => Groups.FirstOrDefault(g => g.Letters.Contains(letter))?.Number ?? 0;

    public IEnumerable<char> SoundsLike(char letter) => Others(SameSound, letter);

    public IEnumerable<char> LooksLike(char letter) => Others(LookAlike, letter);

    /// <summary>
    /// Joins the sets that hold the letter, then drops the letter itself and repeats: with sets {a,
    /// b} and {b, c}, asking for b gives a, c. A letter in no set gives an empty sequence.
    /// </summary>
    private static IEnumerable<char> Others(List<IReadOnlyList<char>> sets, char letter) =>
        sets.Where(s => s.Contains(letter)).SelectMany(s => s).Where(c => c != letter).Distinct();

    /// <summary>
    /// Compares group numbers, not list positions, and keeps a letter listed in two groups twice;
    /// callers that need unique letters apply Distinct.
    /// </summary>
    public IEnumerable<char> LettersUpTo(int group) => Groups.Where(g => g.Number <= group).SelectMany(g => g.Letters);

    public static CurriculumSource Parse(string text)
    {
        var source = new CurriculumSource();
        foreach (var (section, lineNumber, line) in SectionedText.Lines(text))
        {
            // Bad numbers, unknown enum names and missing cells surface here as different
            // exceptions; rethrowing them as one type adds the line number and keeps the cause.
            try
            {
                source.ParseLine(section, line);
            }
            catch (Exception e) when (e is FormatException or ArgumentException or IndexOutOfRangeException)
            {
                throw new FormatException($"curriculum line {lineNumber}: {e.Message}", e);
            }
        }
        return source;
    }

    private void ParseLine(string section, string line)
    {
        var cells = line.Split('|').Select(c => c.Trim()).ToArray();
        switch (section)
        {
            case "groups":
                Groups.Add(new Group(Int(cells[0]), Tokens(cells[1]).Select(SingleLetter).ToArray(), Tokens(cells[2])));
                break;
            case "words":
                int group = Int(cells[0]);
                foreach (var word in Tokens(cells[1])) Words.Add(new Word(word, group));
                break;
            case "marks":
                if (cells[0] == "fade")
                {
                    FullMarksGroup = Int(cells[1]);
                    MarksFadeGroup = Int(cells[2]);
                    break;
                }
                Marks.Add(new Mark(SingleMark(cells[0]), Int(cells[1]), cells[2], cells[3]));
                break;
            case "syllables":
                int syllableGroup = Int(cells[0]);
                foreach (var syllable in Tokens(cells[1])) Syllables.Add(new Syllable(syllable, syllableGroup));
                break;
            case "sounds":
                SameSound.Add(Tokens(line).Select(SingleLetter).ToArray());
                break;
            case "lookalikes":
                LookAlike.Add(Tokens(line).Select(SingleLetter).ToArray());
                break;
            case "board":
                var parts = Tokens(line);
                if (parts[0] == "size") { Board.Width = Int(parts[1]); Board.Height = Int(parts[2]); }
                else if (parts[0] == "monster")
                    Board.monster = new BoardArea { x = Float(parts[1]), y = Float(parts[2]), Width = Float(parts[3]), Height = Float(parts[4]) };
                else Board.Spawns.Add(new BoardSpawn { id = Int(parts[0]), x = Float(parts[1]), y = Float(parts[2]) });
                break;
            case "plan":
                var extras = cells.Length > 3 ? Tokens(cells[3]) : [];
                Plan.Add(new PlanLine(Int(cells[0]), Enum.Parse<MonsterInputType>(cells[1]), Int(cells[2]),
                    extras.Contains("review"),
                    extras.FirstOrDefault(e => e.StartsWith("monster=", StringComparison.Ordinal))?["monster=".Length..],
                    extras.Contains("vowels"), extras.Contains("syllables")));
                break;
            case "boosters":
                Boosters.Add(new BoosterLine(Int(cells[0]), cells[1]));
                break;
            case "tutorials":
                Tutorials.Add((cells[0], cells[1]));
                break;
            case "chests":
                if (cells[0] == "first") FirstChestLevel = Int(cells[1]);
                else if (cells[0] == "every") ChestEvery = Int(cells[1]) > 0 ? Int(cells[1]) : throw new FormatException("chests come at least one level apart");
                else throw new FormatException($"a chest line is 'first | level' or 'every | levels', not '{line}'");
                break;
            default:
                throw new FormatException($"a line outside any known section: {line}");
        }
    }

    private static string[] Tokens(string s) => s.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    /// <summary>
    /// Invariant culture keeps the parsed numbers independent of the machine's regional settings.
    /// </summary>
    private static int Int(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);
    private static float Float(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>A vowel sign, written on a tatweel so that it can be read in the source (ـَ).</summary>
    private static char SingleMark(string s)
    {
        var sign = s.Replace(RTL.connector.ToString(), "", StringComparison.Ordinal);
        return sign.Length == 1 && VowelMarks.IsMark(sign[0]) ? sign[0] : throw new FormatException($"'{s}' is not one vowel sign");
    }

    /// <summary>
    /// Length counts UTF-16 units, so a letter followed by a combining mark has length 2 and is
    /// rejected.
    /// </summary>
    private static char SingleLetter(string s) =>
        s.Length == 1 ? s[0] : throw new FormatException($"'{s}' is not a single letter");
}
