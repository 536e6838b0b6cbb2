/*
 * Turns the curriculum text into typed lists that the level generator, the letter choice and the
 * report read. Parse walks the lines that SectionedText yields and hands each to ParseLine, which
 * picks the cell layout by section name and appends to the matching list, so the lists keep file
 * order. Board is the exception: its lines fill in one shared object. The query methods compute
 * their answers from these lists on each call, so they are meaningful only once parsing is done.
 */
using System.Globalization;
using Alefba.Content;

namespace Alefba.ContentBuilder.Curriculum;

/// <summary>The parsed curriculum file: letter groups, words, the board and the level plan.</summary>
public sealed class CurriculumSource
{
    public sealed record Group(int Number, IReadOnlyList<char> Letters, IReadOnlyList<string> Examples);
    public sealed record Word(string Text, int Group);
    /// <summary>
    /// Monster is null when the plan line has no "monster=" token.
    /// </summary>
    public sealed record PlanLine(int Index, MonsterInputType Type, int Group, bool Review, string? Monster);
    /// <summary>A booster kind (a <see cref="Booster.BoosterType"/> name, or "monsterbooster") and the level that first shows it.</summary>
    public sealed record BoosterLine(int FirstLevel, string Kind);

    public List<Group> Groups { get; } = new();
    public List<Word> Words { get; } = new();
    /// <summary>Letters a child cannot tell apart by ear.</summary>
    public List<IReadOnlyList<char>> SameSound { get; } = new();
    /// <summary>Letters told apart only by their dots.</summary>
    public List<IReadOnlyList<char>> LookAlike { get; } = new();
    public XMLBoard Board { get; } = new();
    public List<PlanLine> Plan { get; } = new();
    public List<BoosterLine> Boosters { get; } = new();
    /// <summary>What is new to the child (an input type, "merge", or a booster kind) and the voice tutorial that first meets it.</summary>
    public List<(string What, string Key)> Tutorials { get; } = new();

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
        // A missing cell is not tested for below: indexing past the end throws, and Parse reports
        // it with the line number.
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
            case "sounds":
                SameSound.Add(Tokens(line).Select(SingleLetter).ToArray());
                break;
            case "lookalikes":
                LookAlike.Add(Tokens(line).Select(SingleLetter).ToArray());
                break;
            case "board":
                // Board lines are separated by spaces, not bars; a first token other than "size"
                // or "monster" is read as a spawn id.
                var parts = Tokens(line);
                if (parts[0] == "size") { Board.width = Int(parts[1]); Board.height = Int(parts[2]); }
                else if (parts[0] == "monster")
                    Board.monster = new BoardArea { x = Float(parts[1]), y = Float(parts[2]), width = Float(parts[3]), height = Float(parts[4]) };
                else Board.spawns.Add(new BoardSpawn { id = Int(parts[0]), x = Float(parts[1]), y = Float(parts[2]) });
                break;
            case "plan":
                // The fourth cell is optional and its tokens may come in any order: "12 | Word | 3
                // | review monster=m1" gives index 12, group 3, Review true and Monster "m1".
                var extras = cells.Length > 3 ? Tokens(cells[3]) : [];
                Plan.Add(new PlanLine(Int(cells[0]), Enum.Parse<MonsterInputType>(cells[1]), Int(cells[2]),
                    extras.Contains("review"),
                    extras.FirstOrDefault(e => e.StartsWith("monster=", StringComparison.Ordinal))?["monster=".Length..]));
                break;
            case "boosters":
                Boosters.Add(new BoosterLine(Int(cells[0]), cells[1]));
                break;
            case "tutorials":
                Tutorials.Add((cells[0], cells[1]));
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

    /// <summary>
    /// Length counts UTF-16 units, so a letter followed by a combining mark has length 2 and is
    /// rejected.
    /// </summary>
    private static char SingleLetter(string s) =>
        s.Length == 1 ? s[0] : throw new FormatException($"'{s}' is not a single letter");
}
