using System.Text;
using Alefba.Platform.Core;

namespace Alefba.Content;

/// <summary>
/// The level content service: owns the table of levels for the whole run, starts the loading of
/// the level files and the two catalogues, and serves the level to play by index, making up a
/// random level where an index has no usable file.
/// </summary>
public sealed class XMLController : Component, Services.IStartupService
{
    public const string LevelsPath = "Gameplay/Levels/level";

    private Level[]? _levels;
    // Slots whose level has been read (by the background pass or on request) or put in: the
    // background pass leaves them alone, so a level is read once and a served record is never replaced.
    private bool[]? _read;
    private readonly StringBuilder _levelMaxScore = new();
    private bool _levelLoadStarted, _letterLoadStarted, _dressingLoadStarted;

    // A service made without a scene object (tools, tests) is the instance of its thread.
    [ThreadStatic] private static XMLController? _detached;

    /// <summary>The shared instance of the current game world (or of a detached service on this thread).</summary>
    public static XMLController? Instance
    {
        get => Services.SharedInstance.Get<XMLController>() ?? _detached;
        private set
        {
            if (value != null && value.GameObject is not null) value.World.SetService(value);
            else _detached = value;
        }
    }

    private ContentContext? _context;

    /// <summary>On a scene object the context is made from the world in <see cref="Awake"/>.</summary>
    public XMLController() { }

    /// <summary>A service without a scene object, for tools and tests; it becomes the shared instance.</summary>
    public XMLController(ContentContext context) => Configure(context);

    /// <summary>Replaces what the service reads from; call before <see cref="init"/>.</summary>
    public void Configure(ContentContext context)
    {
        _context = context;
        Instance = this;
    }

    public ContentContext Context => _context ?? throw new InvalidOperationException("the content service has no context yet");

    protected override void Awake()
    {
        if (!Services.SharedInstance.Register(this)) return;
        if (_context == null) Configure(FromWorld(World, this,
            lastLetterGroup: () => Profiles.UsersController.Instance?.userData().LastLetterGroup ?? 1,
            numOfLevels: Services.WorldService.Get<ILevelSlots>(World)?.NumOfLevels ?? 120,
            learning: () => Profiles.UsersController.Instance?.LearningRecord()));
        Services.SingletonLoader.CheckSingleton();
    }

    protected override void OnDestroy()
    {
        if (GameObject is not null) Services.SharedInstance.Unregister(this);
        if (_detached == this) _detached = null;
    }

    /// <summary>Start-up: begin reading the level files, letters and dressing in the background.</summary>
    public void StartService() => init();

    /// <summary>
    /// Resources, log and random source of the world; the loads run as this component's timed
    /// routines, one level file per step. The profile's letter group and the level template come
    /// from the services that own them once those are wired (until then: group 1, no template).
    /// </summary>
    public static ContentContext FromWorld(GameWorld world, Component runner, Func<int>? lastLetterGroup = null,
        Level? defaultLevelTemplete = null, int numOfLevels = 120, Func<Profiles.LearningRecord?>? learning = null) => new()
        {
            Learning = learning ?? (() => null),
            LoadText = world.Resources.LoadText,
            Log = world.Log,
            Random = world.Random,
            Workers = world.Workers,
            LoadRecord = path => world.Resources.LoadRecord<object>(path),
            LastLetterGroup = lastLetterGroup ?? (() => 1),
            NumOfLevels = numOfLevels,
            DefaultLevelTemplete = defaultLevelTemplete,
            Dressing = DressingController.Instance,
            StartRoutine = routine => runner.StartCoroutine(routine),
            Shaper = TextAudio.TextShaper.For(world),
        };

    public bool isLevelLoaded;
    public bool isLetterLoaded;
    public bool isDressingLoaded;

    /// <summary>The first letter-in-word and word levels, found while the levels load.</summary>
    public TutorialLevelMarks TutorialSettings { get; } = new();

    /// <summary>One line per converted level file with its best possible score; never cleared.</summary>
    public string LevelMaxScore => _levelMaxScore.ToString();

    internal void AppendMaxScoreLine(string line) => _levelMaxScore.Append(line);

    private XMLCurriculum? _curriculum;

    /// <summary>
    /// The curriculum file's letter groups and its sets of letters that sound or look alike, read
    /// once. Missing or broken, it is one log line and a curriculum with no sets.
    /// </summary>
    public XMLCurriculum Curriculum()
    {
        if (_curriculum != null) return _curriculum;
        var text = Context.LoadText(XMLCurriculum.Path);
        try
        {
            _curriculum = text == null ? null : XMLCurriculum.Parse(text);
            if (_curriculum == null) Context.Log.Error($"Curriculum file \"{XMLCurriculum.Path}\" is missing: review knows no letters that sound or look alike");
        }
        catch (ContentReadException e)
        {
            Context.Log.Error($"Curriculum file \"{XMLCurriculum.Path}\" cannot be read ({e.Message}): review knows no letters that sound or look alike");
        }
        return _curriculum ??= new XMLCurriculum();
    }

    private WordPictures? _wordPictures;

    /// <summary>Which picture shows each word of the words list, read once (see <see cref="Content.WordPictures"/>).</summary>
    public WordPictures WordPictures() => _wordPictures ??= Content.WordPictures.Load(Context.LoadText, Context.Log);

    /// <summary>The level table, read-only to others: levels come in through this service's own operations.</summary>
    public IReadOnlyList<Level> Levels => Table();

    public IReadOnlyList<Level> getLevelList() => Table();

    private Level[] Table()
    {
        if (_levels != null) return _levels;
        _levels = new Level[Math.Max(0, Context.NumOfLevels)];
        _read = new bool[_levels.Length];
        for (int i = 0; i < _levels.Length; i++) _levels[i] = new Level();
        return _levels;
    }

    /// <summary>True once the slot's level has been read or put in.</summary>
    public bool IsLevelRead(int index)
    {
        Table();
        return index >= 0 && index < _read!.Length && _read[index];
    }

    /// <summary>
    /// Reads the level's file now unless it has been read already, for a board that needs its
    /// level before the background pass gets there; the pass then skips the slot.
    /// </summary>
    public void EnsureLevelRead(int index)
    {
        if (index < 0 || index >= Table().Length || IsLevelRead(index)) return;
        Fill(index, XMLTool.LoadLevelXML(this, index));
    }

    /// <summary>A level made in code (tests, tools) for a slot; it is served for the rest of the run.</summary>
    public void PutLevel(int index, Level level)
    {
        if (index < 0 || index >= Table().Length) throw new ArgumentOutOfRangeException(nameof(index));
        Fill(index, level);
    }

    internal void Fill(int index, Level level)
    {
        Table()[index] = level;
        _read![index] = true;
    }

    /// <summary>
    /// Starts each load that has not finished, in the order levels, letters, dressing, and does not
    /// wait for them. A load already under way is not started a second time.
    /// </summary>
    public void init()
    {
        if (!isLevelLoaded && !_levelLoadStarted)
        {
            _levelLoadStarted = true;
            Context.StartRoutine(XMLTool.LoadLevelsXML(this));
        }
        if (!isLetterLoaded && !_letterLoadStarted)
        {
            _letterLoadStarted = true;
            Context.StartRoutine(XMLTool.LoadLettersXML(this));
        }
        if (!isDressingLoaded && !_dressingLoadStarted)
        {
            _dressingLoadStarted = true;
            Context.StartRoutine(XMLTool.LoadDressingXML(this));
        }
    }

    internal static string PathOf(int index) => LevelsPath + index;

    /// <summary>
    /// The level to play for a 0-based index: the loaded record itself (so changes made in play
    /// persist for the run), or a new random level where there is none.
    /// </summary>
    public Level getLevel(int levelId)
    {
        var levels = Table();
        if (levelId < 0 || levelId >= levels.Length) return generateRandomLevel(levelId);
        var level = levels[levelId];
        return level.HasSegments ? level : generateRandomLevel(levelId);
    }

    /// <summary>Loaded levels of one input type whose letter group the child has reached, in table order.</summary>
    public Level[] getFilteredLevels(MonsterInputType type) => Filtered(type, Context.LastLetterGroup());

    private Level[] Filtered(MonsterInputType type, int maxGroup) =>
        getLevelList().Where(l => l != null && l.HasSegments && l.monsterInputType == type && l.lettersGroup <= maxGroup).ToArray();

    /// <summary>
    /// Five segments borrowed from loaded levels of one input type. The record is not stored:
    /// every call makes a new one.
    /// </summary>
    /// <remarks>
    /// Where the draw cannot be completed as asked, it widens step by step rather than fail:
    /// (1) another input type, in random order, that has five distinct segments within the
    /// child's letter group; (2) the type with the most segments within the group, repeating
    /// segments only once all distinct ones are used; (3) the same without the letter-group limit;
    /// (4) with no level loaded at all, a built-in level of the first letters, so the board is
    /// never empty. Segment contents only make sense with their own input type, so types are
    /// never mixed within one level.
    /// </remarks>
    public Level generateRandomLevel(int levelId)
    {
        var random = Context.Random;
        var drawn = (MonsterInputType)random.Range(0, 7);
        var level = new Level
        {
            levelId = levelId,
            CollectableMonster = null,
            monsterInputType = drawn,
            lettersGroup = 1,
            hideCallout = 1,
            shuffleSegment = false,
            SegmentTime = 13f,
            Segments = new Segment[5],
        };

        var (type, candidates) = ChooseCandidates(drawn);
        if (candidates.Length == 0)
        {
            Context.Log.Warning("No level is loaded to make a random level from; using the built-in one");
            level.monsterInputType = MonsterInputType.Letter;
            level.Segments = BuiltInLevel.Segments();
        }
        else
        {
            level.monsterInputType = type;
            FillSegments(level, candidates);
        }
        level.LoadTemplete(Context.DefaultLevelTemplete);
        return level;
    }

    private (MonsterInputType, Level[]) ChooseCandidates(MonsterInputType drawn)
    {
        int group = Context.LastLetterGroup();
        foreach (int maxGroup in new[] { group, int.MaxValue })
        {
            var first = Filtered(drawn, maxGroup);
            if (DistinctSegments(first) >= 5) return (drawn, first);
            var others = Enum.GetValues<MonsterInputType>().Where(t => t != drawn).OrderBy(_ => Context.Random.Range(0, int.MaxValue)).ToList();
            foreach (var other in others)
            {
                var list = Filtered(other, maxGroup);
                if (DistinctSegments(list) >= 5) return (other, list);
            }
            var best = new[] { drawn }.Concat(others)
                .Select(t => (Type: t, List: Filtered(t, maxGroup)))
                .OrderByDescending(x => DistinctSegments(x.List))
                .First();
            if (DistinctSegments(best.List) > 0) return best;
        }
        return (drawn, []);
    }

    /// <summary>
    /// Review: the first entries take rounds that ask for the letters the child is weakest on, one
    /// weak letter after another (weakest first), each drawn at random among the candidates' rounds
    /// that ask for it. A child without weak letters leaves every entry to the ordinary draw.
    /// </summary>
    /// <returns>How many entries were filled.</returns>
    private int FillWeakestFirst(Level level, Level[] candidates, HashSet<string> used)
    {
        var record = Context.Learning();
        var weakest = record?.WeakestLetters() ?? [];
        if (weakest.Count == 0) return 0;
        var covered = new HashSet<string>(StringComparer.Ordinal);
        var matches = new List<(Level Level, int Index)>();
        int entry = 0;
        foreach (var letter in weakest)
        {
            if (entry == 5) break;
            if (covered.Contains(letter)) continue;
            matches.Clear();
            foreach (var candidate in candidates)
                for (int i = 0; i < candidate.Segments!.Length; i++)
                {
                    var segment = candidate.Segments[i];
                    if (segment != null && !used.Contains(candidate.levelId + "_" + i)
                        && LevelReview.AskedLetters(segment, candidate.monsterInputType).Contains(letter))
                        matches.Add((candidate, i));
                }
            if (matches.Count == 0) continue;
            var (from, index) = matches[Context.Random.Range(0, matches.Count)];
            used.Add(from.levelId + "_" + index);
            level.Segments![entry++] = from.Segments![index];
            level.StoneType = from.StoneType;
            foreach (var asked in LevelReview.AskedLetters(from.Segments[index], from.monsterInputType)) covered.Add(asked);
        }
        if (entry > 0) Context.Log.Info($"Review: random level {level.levelId} opens with {entry} rounds of the weakest letters ({string.Join(" ", covered)})");
        return entry;
    }

    private static int DistinctSegments(Level[] levels) => levels.Sum(l => l.Segments!.Count(s => s != null));

    private void FillSegments(Level level, Level[] candidates)
    {
        var random = Context.Random;
        var used = new HashSet<string>(StringComparer.Ordinal);
        int distinct = DistinctSegments(candidates);
        int entry = FillWeakestFirst(level, candidates, used);
        for (; entry < 5; entry++)
        {
            // Once every distinct segment has been used, repeats are allowed again.
            if (used.Count >= distinct) used.Clear();
            while (true)
            {
                var candidate = candidates[random.Range(0, candidates.Length)];
                int index = random.Range(0, candidate.Segments!.Length);
                string key = candidate.levelId + "_" + index;
                var segment = candidate.Segments[index];
                if (segment == null || used.Contains(key)) continue;
                used.Add(key);
                level.Segments![entry] = segment;
                level.StoneType = candidate.StoneType;
                break;
            }
        }
    }
}
