using Alefba.Content;
using Alefba.TextAudio;
using BenchmarkDotNet.Attributes;

namespace Alefba.Benchmarks;

/// <summary>
/// Reading all 120 level files back to back (no pacing between files), and shaping every word of
/// the curriculum for display.
/// </summary>
[MemoryDiagnoser]
public class ContentBenchmarks
{
    private Dictionary<string, string> _files = new();
    private string[] _words = [];
    private RTLTables _tables = RTLTables.Empty;

    [GlobalSetup]
    public void Setup()
    {
        var assets = FindAssets();
        var folder = new ContentFolder(assets);
        for (int i = 0; i < 120; i++) _files["Gameplay/Levels/level" + i] = folder.LoadText("Gameplay/Levels/level" + i)!;
        _files["Gameplay/letters"] = folder.LoadText("Gameplay/letters")!;
        _tables = XMLLetters.Parse(_files["Gameplay/letters"]).ToTables();
        _words = XMLWords.Parse(folder.LoadText(XMLWords.Path)!).Words.Select(w => w.text).ToArray();
        _distinct = _words.Distinct(StringComparer.Ordinal).ToArray();
        if (_distinct.Length < NewWordsPerInvoke) throw new InvalidOperationException($"the curriculum has {_distinct.Length} distinct words; the benchmark shapes {NewWordsPerInvoke}");
    }

    [Benchmark]
    public int ParseAllLevels()
    {
        var controller = new XMLController(new ContentContext { LoadText = p => _files.GetValueOrDefault(p), NumOfLevels = 120 });
        RoutineRunner.RunToEnd(XMLTool.LoadLevelsXML(controller));
        // Returning a count taken from the parsed levels keeps the result in use.
        return controller.Levels.Count(l => l.HasSegments);
    }

    /// <summary>One operation shapes every word once; words per second = word count / time.</summary>
    [Benchmark]
    public int FixAllWords()
    {
        int length = 0;
        foreach (var word in _words) length += RTL.Fix(word, _tables, null).Length;
        return length;
    }

    public int WordCount => _words.Length;

    private RTLTables _fresh = RTLTables.Empty;

    /// <summary>Tables that have shaped nothing yet, for <see cref="FixNewWord"/>; not measured.</summary>
    [IterationSetup(Target = nameof(FixNewWord))]
    public void FreshTables() => _fresh = XMLLetters.Parse(_files["Gameplay/letters"]).ToTables();

    /// <summary>Per word, a word shaped before: handed back as it was.</summary>
    [Benchmark(OperationsPerInvoke = KnownWordsPerInvoke)]
    public int FixKnownWord()
    {
        int length = 0;
        for (int i = 0; i < KnownWordsPerInvoke; i++) length += RTL.Fix(_words[i % _words.Length], _tables, null).Length;
        return length;
    }

    private const int KnownWordsPerInvoke = 4096;

    /// <summary>Per word, a word these tables have not shaped: its display form and its place in the tables' memory.</summary>
    [Benchmark(OperationsPerInvoke = NewWordsPerInvoke)]
    public int FixNewWord()
    {
        int length = 0;
        for (int i = 0; i < NewWordsPerInvoke; i++) length += RTL.Fix(_distinct[i], _fresh, null).Length;
        return length;
    }

    private const int NewWordsPerInvoke = 100;
    private string[] _distinct = [];

    private static string FindAssets()
    {
        // Climbs from each start to the drive's root until a folder holds the solution, trying the
        // program's own folder before the working directory.
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Alefba.sln"))) return Path.Combine(dir.FullName, "assets");
        throw new InvalidOperationException("repository root not found");
    }
}
