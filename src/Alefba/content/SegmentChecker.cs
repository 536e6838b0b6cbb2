/*
 * Tests one segment of a level file and reports each problem through a callback instead of
 * throwing, so a single pass can list several faults. Check is the way in: it looks at the letters
 * used, then at whether the stones can satisfy the request, then at the board locations. The
 * request test splits by input type, and both word requests and the word around an asked letter
 * end in CheckSpelling. The letter tables, board locations and word list may each be null, which
 * skips the tests that depend on them. Nothing is remembered between calls, so one instance can
 * serve many segments.
 */
using System.Globalization;
using Alefba.TextAudio;

namespace Alefba.Content;

/// <summary>The rules one segment of a level file must keep to be playable and winnable.</summary>
internal sealed class SegmentChecker
{
    private readonly RTLTables? _tables;
    /// <summary>
    /// When null, location numbers are still parsed and compared with each other, but not looked up
    /// on the board.
    /// </summary>
    private readonly HashSet<int>? _boardIds;
    private readonly HashSet<string>? _words;
    /// <summary>
    /// Receives the file, the path of the element inside it, and the message, in that order; all
    /// three are strings, so a swap would compile unnoticed.
    /// </summary>
    private readonly Action<string, string, string> _add;

    public SegmentChecker(RTLTables? tables, HashSet<int>? boardIds, HashSet<string>? words, Action<string, string, string> add)
    {
        _tables = tables;
        _boardIds = boardIds;
        _words = words;
        _add = add;
    }

    public void Check(string file, string element, MonsterInputType type, Segment segment)
    {
        var required = segment.MonsterRequiredLetters ?? [];
        var stones = segment.Stones ?? [];
        // An empty request ends the check here, because the later steps read required[0].
        if (required.Length == 0) { _add(file, element + "/MonsterRequiredLetters", "the monster asks for nothing"); return; }

        CheckLetters(file, element + "/MonsterRequiredLetters", required);
        // "X" is a placeholder for the asked letter, so it is taken out before the letters are
        // looked up.
        CheckLetters(file, element + "/MonsterAllLetters", (segment.MonsterAllLetters ?? []).Where(l => l != "X"));
        for (int i = 0; i < stones.Length; i++)
        {
            // Booster stones carry no letter; a misspelt booster name is reported once as such,
            // not again for its characters.
            if (stones[i] == null || BoosterNameCheck.IsBoosterValue(stones[i].value)) continue;
            if (BoosterNameCheck.Problem(stones[i].value) is { } misspelt) _add(file, $"{element}/Stones/string[{i + 1}]", misspelt);
            else CheckLetters(file, $"{element}/Stones/string[{i + 1}]", [stones[i].value ?? ""]);
        }

        // Stones that may be left out by chance cannot be counted on to carry a letter.
        var sure = stones.Where(s => s != null && (s.chanceToShow == 0 || s.chanceToShow >= 100)).ToList();
        // The stones passed on have no null entries and appear for certain: a chanceToShow of 0 or
        // of 100 and more counts as certain, 50 does not.
        if (type.IsWordFamily()) CheckWord(file, element, required, sure);
        else CheckLetterRequest(file, element, required, sure);
        if (type == MonsterInputType.LetterInWord) CheckLetterInWord(file, element, required[0], segment.MonsterAllLetters ?? []);
        // Takes the full stone array, so stones that appear only by chance need a place too and
        // the reported numbers match positions in the file.
        CheckPlaces(file, element, segment, stones);
    }

    /// <summary>
    /// A character passes when either its base shape or the character itself is a key in the table;
    /// characters outside the basic plane always fail.
    /// </summary>
    private void CheckLetters(string file, string element, IEnumerable<string> texts)
    {
        if (_tables?.letters == null) return;
        foreach (var text in texts)
            foreach (var rune in RTL.Clean(text).EnumerateRunes())
            {
                // A vowel sign is no letter; whether it is taught yet is a teaching rule.
                if (rune.IsBmp && VowelMarks.IsMark((char)rune.Value)) continue;
                // Named by code point, so a character outside the basic plane is reported whole.
                bool known = rune.IsBmp && (_tables.letters.ContainsKey(ArabicBaseForm.GetBaseShape((char)rune.Value)) || _tables.letters.ContainsKey((char)rune.Value));
                if (!known) _add(file, element, $"'{rune}' (U+{rune.Value:X4}) is not in the letters file");
            }
    }

    private void CheckLetterRequest(string file, string element, string[] required, List<Stone> stones)
    {
        if (!stones.Any(s => s.value == required[0]))
            _add(file, element, $"no stone carries the required letter '{required[0]}'");
        // The win check waits for every stone of any listed letter, but only the first is ever good to eat.
        foreach (var extra in required.Skip(1).Distinct())
            if (extra != required[0] && stones.Any(s => s.value == extra))
                _add(file, element, $"a stone carries '{extra}', listed as required but never accepted: the segment cannot be won");
    }

    /// <summary>
    /// Compares counts per distinct entry, by exact text including joining marks. If a word lists
    /// one entry twice, one stone is too few, two are right, and three are reported as unwinnable.
    /// </summary>
    private void CheckWord(string file, string element, string[] required, List<Stone> stones)
    {
        foreach (var group in required.GroupBy(r => r, StringComparer.Ordinal))
        {
            int carried = stones.Count(s => s.value == group.Key);
            if (carried == 0) _add(file, element, $"no stone carries the required letter '{group.Key}'");
            else if (carried < group.Count()) _add(file, element, $"the word needs '{group.Key}' {group.Count()} times but {carried} stone(s) carry it");
            else if (carried > group.Count())
                _add(file, element, $"{carried} stones carry '{group.Key}' but the word needs it {group.Count()} time(s): the segment cannot be won");
        }
        CheckSpelling(file, element + "/MonsterRequiredLetters", required);
    }

    private void CheckLetterInWord(string file, string element, string asked, string[] all)
    {
        int marks = all.Count(l => l == "X");
        // Without a mark the asked letter has no place in the word, so spelling is not tested;
        // with several, each is replaced by the asked letter and the test goes on.
        if (marks == 0) { _add(file, element + "/MonsterAllLetters", "no \"X\" marks where the asked letter stands"); return; }
        if (marks > 1) _add(file, element + "/MonsterAllLetters", $"{marks} \"X\" marks; the word shows the asked letter once");
        CheckSpelling(file, element + "/MonsterAllLetters", all.Select(l => l == "X" ? asked : l).ToArray());
    }

    /// <summary>
    /// The pieces must make a known word, each a single letter, each written plain or with the
    /// joining marks it really takes at its place in the word. A letter may carry its vowel: a
    /// word is looked up by its letters alone (a syllable, written with its vowel, as written).
    /// </summary>
    private void CheckSpelling(string file, string element, string[] pieces)
    {
        var letters = pieces.Select(p => VowelMarks.Strip(ArabicBaseForm.Extract(RTL.Clean(p)))).ToArray();
        // Exactly one letter per entry keeps index i in the joined word equal to index i in
        // pieces, which the form comparison below relies on.
        if (letters.Any(l => l.Length != 1)) { _add(file, element, "every entry must be exactly one letter"); return; }
        string word = string.Concat(letters);
        string written = string.Concat(pieces.Select(p => ArabicBaseForm.Extract(RTL.Clean(p))));
        if (_words != null && !_words.Contains(word) && !_words.Contains(written))
            _add(file, element, written == word
                ? $"the letters spell '{word}', which is not in the word list"
                : $"the letters spell '{written}', which without its vowels ('{word}') is not in the word list");
        if (_tables == null) return;
        for (int i = 0; i < pieces.Length; i++)
        {
            // An entry without a joining mark counts as written plain and is accepted in any
            // position.
            if (!pieces[i].Contains(RTL.connector)) continue;
            if (VowelMarks.Strip(pieces[i]) != WordForms.Piece(word, i, _tables))
                _add(file, element, $"entry {i + 1} '{pieces[i]}' is not the form letter {i + 1} takes in '{word}' ('{WordForms.Piece(word, i, _tables)}')");
        }
    }

    /// <summary>
    /// Stones with a null spawnId draw on the segment's spawnIds; the others name their own. With
    /// spawnIds "1,2" and three stones without a location, needFree is 3 against 2 and one report
    /// follows.
    /// </summary>
    private void CheckPlaces(string file, string element, Segment segment, Stone[] stones)
    {
        var free = ParseIds(file, element, "spawnIds", segment.SpawnIds ?? "", segment.SpawnIds == null);
        int needFree = 0;
        var stationed = new Dictionary<int, int>();
        for (int i = 0; i < stones.Length; i++)
        {
            var stone = stones[i];
            if (stone == null) continue;
            string stoneElement = $"{element}/Stones/string[{i + 1}]";
            if (stone.spawnId == null) { needFree++; continue; }
            var ids = ParseIds(file, stoneElement, "spawnId", stone.spawnId, false);
            // A stone listing several locations has no fixed place, so it is left out of the clash
            // tests.
            if (ids.Count == 1)
            {
                // The first stone keeps the location, and later ones are reported against its
                // number, counted from 1.
                if (stationed.TryGetValue(ids[0], out int other))
                    _add(file, stoneElement, $"stands on location {ids[0]} like stone {other}");
                else stationed[ids[0]] = i + 1;
            }
        }
        if (needFree > free.Count)
            _add(file, element, $"{needFree} stones have no location of their own but spawnIds lists {free.Count}: some stay off the board");
        foreach (var id in free.Where(stationed.ContainsKey).Distinct())
            _add(file, element, $"location {id} is in spawnIds and also a stone's own location");
    }

    /// <summary>
    /// Returns only the usable numbers, in file order with repeats kept. Absent or blank text gives
    /// an empty list without a report, but an empty piece, as after the comma in "3,", is reported
    /// as not a number.
    /// </summary>
    private List<int> ParseIds(string file, string element, string attribute, string text, bool absent)
    {
        var ids = new List<int>();
        if (absent || text.Trim().Length == 0) return ids;
        foreach (var piece in text.Split(','))
        {
            if (!int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                _add(file, element, $"{attribute} piece '{piece}' is not a number");
            else if (_boardIds != null && !_boardIds.Contains(id))
                _add(file, element, $"{attribute} names location {id}, which the board does not have");
            else ids.Add(id);
        }
        return ids;
    }
}
