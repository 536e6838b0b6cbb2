using Alefba.TextAudio;

namespace Alefba.Content;

/// <summary>
/// Reads every content file the way the game reads it and reports what would go wrong in play,
/// one problem per line with the file and element. The program's content-check option prints
/// the problems and fails when there is any.
/// </summary>
public sealed class ContentValidator
{
    private readonly Func<string, string?> _loadText;
    private readonly Func<string, bool> _soundExists;
    private readonly int _numOfLevels;
    private readonly List<ContentProblem> _problems = new();
    private int _files;

    private readonly string[] _screenTutorials;
    private readonly bool _curriculumRequired;

    /// <param name="screenTutorials">Voice tutorials the screens start, checked with those the levels name; when given, the feeding demonstration's clip is checked too.</param>
    /// <param name="curriculumRequired">Whether a missing curriculum file is a problem; without it the teaching rules are not checked.</param>
    public ContentValidator(Func<string, string?> loadText, Func<string, bool> soundExists, int numOfLevels = 120, string[]? screenTutorials = null,
        bool curriculumRequired = false)
    {
        _curriculumRequired = curriculumRequired;
        _screenTutorials = screenTutorials ?? [];
        _loadText = loadText;
        _soundExists = soundExists;
        _numOfLevels = numOfLevels;
    }

    /// <summary>The bytes of a sound resource, or null when missing; when set, recordings are compared as well as texts.</summary>
    public Func<string, byte[]?>? LoadSound { get; init; }

    /// <summary>Whether a picture resource exists; when set, every word must have a picture that does.</summary>
    public Func<string, bool>? PictureExists { get; init; }

    /// <summary>Checks the files below an assets folder.</summary>
    public static ContentValidator ForFolder(string assetsRoot, int numOfLevels = 120)
    {
        var folder = new ContentFolder(assetsRoot);
        return new ContentValidator(folder.LoadText, folder.SoundExists, numOfLevels, ScreenVoiceTutorials, curriculumRequired: true)
        {
            LoadSound = folder.LoadSound,
            PictureExists = path => folder.Find(path, [".png"]) != null,
        };
    }

    public ContentValidationResult Validate()
    {
        _problems.Clear();
        _files = 0;
        var tables = CheckLetters();
        CheckLetterNames(tables);
        CheckVoiceClips();
        var board = Read<XMLBoard>(XMLBoard.Path, XMLBoard.Parse);
        var boardIds = board == null ? null : CheckBoard(board);
        var words = Read<XMLWords>(XMLWords.Path, XMLWords.Parse);
        var known = words?.Words.Select(w => w.text).ToHashSet(StringComparer.Ordinal);
        CheckDressing();
        CheckCouples();
        if (words != null) CheckWordPictures(words);

        var segments = new SegmentChecker(tables, boardIds, known, Add);
        var voiceTutorials = new SortedDictionary<string, (string File, string Element)>(StringComparer.Ordinal);
        var levels = new List<(string Path, XMLLevel Level)>();
        for (int i = 0; i < _numOfLevels; i++)
        {
            string path = XMLController.PathOf(i);
            var level = Read<XMLLevel>(path, SafeXml.Parse<XMLLevel>);
            if (level == null) continue;
            levels.Add((path, level));
            if (level.Segments is not { Length: > 0 }) { Add(path, "Segments", "the level has no segments: a random level is played instead"); continue; }
            if (level.Segments.Length > 5) Add(path, "Segments", $"{level.Segments.Length} segments; a level has at most 5");
            CheckSeconds(path, "XMLLevel/@SegmentTime", level.SegmentTime);
            for (int s = 0; s < level.Segments.Length; s++)
            {
                var segment = level.Segments[s];
                if (segment == null) continue;
                CheckSeconds(path, $"Segment[{s + 1}]/@SegmentTime", segment.SegmentTime);
                for (int k = 0; k < (segment.Stones?.Length ?? 0); k++)
                    if (segment.Stones![k] is { } stone)
                        foreach (var (name, value) in new[] { ("delayIn", stone.delayIn), ("delayRepet", stone.delayRepet), ("speed", stone.speed), ("hideAfter", stone.hideAfter), ("chanceToShow", stone.chanceToShow) })
                            CheckSeconds(path, $"Segment[{s + 1}]/Stones/string[{k + 1}]/@{name}", value);
                segments.Check(path, $"Segment[{s + 1}]", level.monsterInputType, segment);
                if (!string.IsNullOrEmpty(segment.VoiceTutorial)) voiceTutorials.TryAdd(segment.VoiceTutorial, (path, $"Segment[{s + 1}]"));
                CheckChest(path, level, s);
            }
            if (level.Segments.Count(x => x?.TreasureChest == true) > 1)
                Add(path, "Segments", "more than one treasure chest; a level has one at most");
        }

        CheckCurriculum(levels, words, tables);
        CheckTutorials(voiceTutorials);
        // The voice check walks the same list. A clip is reported once, at the first place that needs it.
        _files++;
        var voice = VoiceClipCatalog.FromLevels(levels, _loadText);
        _problems.AddRange(voice.Problems);
        int missing = 0;
        foreach (var use in voice.Clips.Where(c => !_soundExists(c.Clip)).OrderBy(c => c.Clip, StringComparer.Ordinal))
        {
            missing++;
            Add(use.File, use.Element, "voice clip is missing: " + use.Clip + (use.Uses > 1 ? $" (needed by {use.Uses} segments)" : ""));
        }
        return new ContentValidationResult(_problems.ToArray(), _files, missing);
    }

    /// <summary>
    /// A treasure chest stands between two rounds, so never on the first round of a level that
    /// keeps its order, nor on a round the child is being taught (the lesson would wait behind it).
    /// </summary>
    private void CheckChest(string path, XMLLevel level, int s)
    {
        var segment = level.Segments![s];
        if (segment?.TreasureChest != true) return;
        if (level.Segments.Length < 2) Add(path, $"Segment[{s + 1}]/@TreasureChest", "a treasure chest on a one-round level: it stands between two rounds, so it never shows");
        else if (s == 0 && !level.ShuffleSegment) Add(path, $"Segment[{s + 1}]/@TreasureChest", "a treasure chest on the first round: it stands between two rounds");
        if (segment.IsTutorial || !string.IsNullOrEmpty(segment.VoiceTutorial))
            Add(path, $"Segment[{s + 1}]/@TreasureChest", "a treasure chest before a taught round: the lesson would wait behind it");
    }

    /// <summary>
    /// The teaching rules over all levels, when the curriculum file is there (the shipped content
    /// must have it; a small set of files for one check may leave it out).
    /// </summary>
    private void CheckCurriculum(List<(string Path, XMLLevel Level)> levels, XMLWords? words, RTLTables? tables)
    {
        if (!_curriculumRequired && _loadText(XMLCurriculum.Path) == null) return;
        var curriculum = Read<XMLCurriculum>(XMLCurriculum.Path, XMLCurriculum.Parse);
        if (curriculum == null) return;
        var playable = levels.Where(l => l.Level.Segments is { Length: > 0 }).ToList();
        new CurriculumChecker(curriculum, words?.Words, Add, tables).Check(playable);
    }

    /// <summary>No two letters of the letters file are called alike (see <see cref="LetterNameCheck"/>).</summary>
    private void CheckLetterNames(RTLTables? tables)
    {
        // Content without the spoken-letters file (a fixture, older content) is checked by its recordings alone.
        var spoken = _loadText(XMLSpokenLetters.Path) == null ? null : Read<XMLSpokenLetters>(XMLSpokenLetters.Path, XMLSpokenLetters.Parse);
        if (tables?.letters == null) return;
        var letters = tables.letters.Keys.Select(c => c.ToString()).ToList();
        LetterNameCheck.Check(letters, spoken, LoadSound, Add);
        if (spoken != null) LetterSoundCheck.Check(spoken, LoadSound, Add);
    }

    /// <summary>
    /// The built clips' loudness and lengths and the checked readings (see <see cref="VoiceClipLevelCheck"/>),
    /// when the clip list is there; the shipped content must have it.
    /// </summary>
    private void CheckVoiceClips()
    {
        if (!_curriculumRequired && _loadText(XMLVoiceClips.Path) == null) return;
        var clips = Read<XMLVoiceClips>(XMLVoiceClips.Path, XMLVoiceClips.Parse);
        if (clips != null) VoiceClipLevelCheck.Check(clips, LoadSound, Add);
    }

    /// <summary>The voice tutorials the screens start, by key.</summary>
    public static readonly string[] ScreenVoiceTutorials = ["Text_01", "Text_12", "Text_15", "Tut_Select"];

    /// <summary>The feeding demonstration's spoken instruction, which the hand tutorial plays.</summary>
    public const string FeedingInstructionClip = "Sounds/Voice/Instructions/munchkeep";

    /// <summary>The feeding demonstration's clip, and every voice tutorial the screens and the levels name: it exists, reads, and its clips exist.</summary>
    private void CheckTutorials(SortedDictionary<string, (string File, string Element)> fromLevels)
    {
        if (_screenTutorials.Length > 0 && !_soundExists(FeedingInstructionClip))
            Add(FeedingInstructionClip, "", "the feeding demonstration's clip is missing");
        foreach (var key in _screenTutorials) fromLevels.TryAdd(key, ("", ""));
        foreach (var (key, (file, element)) in fromLevels)
        {
            if (!Content.VoiceTutorialFile.IsKey(key)) { Add(file, element, $"voice tutorial key '{key}' is not a plain name"); continue; }
            var path = Content.VoiceTutorialFile.PathOf(key);
            var record = Read(path, Content.VoiceTutorialFile.Parse);
            if (record == null) continue;
            if (record.Clips.Length == 0) Add(path, "Clips", "the voice tutorial has no clips: it would close at once");
            for (int i = 0; i < record.Clips.Length; i++)
                if (!string.IsNullOrWhiteSpace(record.Clips[i]) && !_soundExists(record.Clips[i]!))
                    Add(path, $"Clip[{i + 1}]", "voice clip is missing: " + record.Clips[i]);
        }
    }

    /// <summary>Longest time a round or a stone's timing may name: past it the round never ends as a child would see.</summary>
    public const float MaxSeconds = 3600f;

    /// <summary>A time (or a rate) must be a real number within an hour; the game would fall back or stall otherwise.</summary>
    private void CheckSeconds(string file, string element, float value)
    {
        if (!float.IsFinite(value)) Add(file, element, $"'{value.ToString(System.Globalization.CultureInfo.InvariantCulture)}' is not a number the game can use");
        else if (Math.Abs(value) > MaxSeconds) Add(file, element, $"{value.ToString(System.Globalization.CultureInfo.InvariantCulture)} is out of range (at most {MaxSeconds})");
    }

    private void Add(string file, string element, string message) => _problems.Add(new ContentProblem(file, element, message));

    private T? Read<T>(string path, Func<string, T> parse) where T : class
    {
        _files++;
        var text = _loadText(path);
        if (text == null) { Add(path, "", "the file is missing"); return null; }
        ContentTextScan.Scan(text, (element, message) => Add(path, element, message));
        try
        {
            return parse(text);
        }
        catch (ContentReadException e)
        {
            Add(path, "", "cannot be read: " + e.Message);
            return null;
        }
    }

    private RTLTables? CheckLetters()
    {
        var file = Read<XMLLetters>(XMLTool.LettersPath, XMLLetters.Parse);
        if (file == null) return null;
        for (int i = 0; i < file.letters.Count; i++)
        {
            var letter = file.letters[i];
            foreach (var (name, form) in new[] { ("r", letter.r), ("f", letter.f), ("m", letter.m), ("l", letter.l) })
                if (string.IsNullOrEmpty(form)) Add(XMLTool.LettersPath, $"letters/letter[{i + 1}]/{name}", "the form is empty");
        }
        try
        {
            return file.ToTables();
        }
        catch (ArgumentException e)
        {
            Add(XMLTool.LettersPath, "letters", e.Message);
            return null;
        }
    }

    private HashSet<int> CheckBoard(XMLBoard board)
    {
        var ids = new HashSet<int>();
        foreach (var spawn in board.Spawns)
        {
            if (!ids.Add(spawn.id)) Add(XMLBoard.Path, $"spawns/spawn[id={spawn.id}]", "the spawn id is repeated");
            if (Math.Abs(spawn.x) > board.Width / 2f || Math.Abs(spawn.y) > board.Height / 2f)
                Add(XMLBoard.Path, $"spawns/spawn[id={spawn.id}]", "the location lies outside the board");
        }
        return ids;
    }

    private void CheckDressing()
    {
        var file = Read<XMLDressing>(XMLTool.DressingPath, XMLDressing.Parse);
        if (file == null) return;
        var categories = new HashSet<int>();
        var items = new HashSet<int>();
        foreach (var category in file.Categories)
        {
            string element = $"categories/category[id={category.id}]";
            if (!categories.Add(category.id)) Add(XMLTool.DressingPath, element, "the category id is repeated; only the first is used");
            if (category.id is < 1 or > 4) Add(XMLTool.DressingPath, element, "category ids run from 1 to 4 (the monster's accessory slots)");
            foreach (var item in category.items)
            {
                if (!items.Add(item.id)) Add(XMLTool.DressingPath, $"{element}/items/item[id={item.id}]", "the item id is repeated");
                if (item.id <= 0) Add(XMLTool.DressingPath, $"{element}/items/item[id={item.id}]", "item ids start at 1 (0 means no item)");
            }
            if (category.items.Count > DressingPopupSlots)
                Add(XMLTool.DressingPath, element, $"{category.items.Count} items; the dressing popup has {DressingPopupSlots} slots, so the last ones cannot be chosen");
        }
    }

    /// <summary>
    /// Every word of the list names a picture that exists (a syllable names none: it has no
    /// meaning to picture), when the check can see the pictures.
    /// </summary>
    private void CheckWordPictures(XMLWords words)
    {
        if (PictureExists == null) return;
        foreach (var word in words.Words)
        {
            string element = $"words/word[{word.text}]";
            bool named = !string.IsNullOrWhiteSpace(word.Picture);
            if (word.Syllable)
            {
                if (named) Add(XMLWords.Path, element, "a syllable has no meaning to picture; its picture is never shown");
            }
            else if (!named) Add(XMLWords.Path, element, "the word has no picture");
            else if (!PictureExists(word.Picture.Trim())) Add(XMLWords.Path, element, "the word's picture does not exist: " + word.Picture.Trim());
        }
    }

    /// <summary>Item slots of a dressing popup in the mini-games scene.</summary>
    public const int DressingPopupSlots = 6;

    /// <summary>The memory game's couples, when the content has them: each line readable, six couples at least.</summary>
    private void CheckCouples()
    {
        const string path = "Gameplay/MiniGames/couples";
        _files++;
        var text = _loadText(path);
        if (text == null) return;
        int count = 0, lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var f = line.Split('|', StringSplitOptions.TrimEntries);
            if (f.Length < 4 || !int.TryParse(f[0], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int group)
                || group < 1 || f[1].Length == 0 || f[2].Length == 0)
            {
                Add(path, $"line {lineNo}", "not \"group | letter | word | picture\": the line is skipped");
                continue;
            }
            count++;
            if (PictureExists != null && f[3] != "-" && !PictureExists(f[3])) Add(path, $"line {lineNo}", "the picture does not exist: " + f[3]);
        }
        if (count < 6) Add(path, "", $"{count} couples; a deal needs six");
    }
}
