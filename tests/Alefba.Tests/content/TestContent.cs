/*
 * Gives content tests two kinds of input: the real assets, found once by walking up from the test
 * binaries, and small level files built as strings. The XML builders' output goes into a
 * dictionary keyed by content path, which the controller factory serves as if it were the disk.
 * The factory does not call init, so a test decides itself what is read and when.
 */
using Alefba.Content;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.TextAudio;

namespace Alefba.Tests.Content;

/// <summary>The repository's assets, and small in-memory content for fixtures.</summary>
internal static class TestContent
{
    private static readonly Lazy<string> Assets = new(() =>
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Alefba.sln"))) return Path.Combine(dir.FullName, "assets");
        throw new InvalidOperationException("repository root not found");
    });

    /// <summary>
    /// Parsed on first use, after the assets folder has been found. A Lazy keeps an exception from
    /// its factory, so one failure repeats in each later test that asks.
    /// </summary>
    private static readonly Lazy<RTLTables> ShippedTables = new(() =>
        XMLLetters.Parse(File.ReadAllText(Path.Combine(AssetsRoot, "Gameplay", "letters.xml"))).ToTables());

    public static string AssetsRoot => Assets.Value;

    /// <summary>The shipped letters file, parsed.</summary>
    public static RTLTables Tables => ShippedTables.Value;

    /// <summary>
    /// Keys are content paths without an extension, such as Gameplay/Levels/level0; an absent key
    /// loads as null, which stands for a missing file. The fixed seed makes random draws repeat
    /// from run to run.
    /// </summary>
    public static (XMLController Controller, CaptureLogSink Log) Controller(IDictionary<string, string> files,
        int levels = 120, int group = 99, int seed = 1, Func<string, object?>? records = null)
    {
        var log = new DevLog();
        var sink = new CaptureLogSink();
        log.AddSink(sink);
        var controller = new XMLController(new ContentContext
        {
            LoadText = path => files.TryGetValue(path, out var text) ? text : null,
            Log = log,
            Random = new GameRandom(seed),
            NumOfLevels = levels,
            LastLetterGroup = () => group,
            LoadRecord = records ?? (_ => null),
        });
        return (controller, sink);
    }

    public static string LevelXml(string type = "Letter", int group = 1, string extraAttributes = "", params string[] segments) =>
        $"<XMLLevel monsterInputType=\"{type}\" LettersGroup=\"{group}\" {extraAttributes}><Segments>{string.Concat(segments)}</Segments></XMLLevel>";

    /// <summary>
    /// The asked text becomes one required letter, while stones is raw markup, so the caller wraps
    /// each stone in its own string element.
    /// </summary>
    public static string SegmentXml(string asked, string stones = "", string attributes = "") =>
        $"<Segment {attributes}><Stones>{stones}</Stones><MonsterRequiredLetters><string>{asked}</string></MonsterRequiredLetters></Segment>";
}
