using System.Collections;
using System.Xml;
using System.Xml.Serialization;
using Alefba.Platform.Core;

namespace Alefba.Content;

/// <summary>The root record of a level file, and its conversion into a <see cref="Level"/>.</summary>
[XmlRoot("XMLLevel")]
public sealed class XMLLevel
{
    /// <summary>
    /// The monster kinds a level may give as a friend, spelled as the monster type names. Only an
    /// exact match loads a monster record.
    /// </summary>
    public static readonly string[] MonsterTypeNames = ["NONE", "Magnet", "Fire", "Hypnosis", "Ice", "Larva", "Knight"];

    public const string MonstersPath = "Gameplay/Monsters/";

    [XmlAttribute("monsterInputType")] public MonsterInputType monsterInputType;
    [XmlAttribute("CollectableMonster")] public string? CollectableMonster;
    [XmlAttribute("HideCallout")] public int HideCallout;
    [XmlAttribute("ShuffleSegment")] public bool ShuffleSegment;
    /// <summary>Read and ignored; older files carry it.</summary>
    [XmlAttribute("LevelTemplete")] public string? LevelTemplete;
    [XmlAttribute("SegmentTime")] public float SegmentTime;
    [XmlAttribute("StoneType")] public int StoneType;
    [XmlAttribute("LettersGroup")] public int LettersGroup;
    [XmlArray("Segments"), XmlArrayItem("Segment")] public Segment[]? Segments;

    /// <summary>
    /// Reads one level file into <paramref name="level"/> over two frames. A missing file leaves
    /// the record without segments, so the level is served as a random one.
    /// </summary>
    public static IEnumerator LoadFromResources(XMLController controller, int levelId, string levelPath, Level level)
    {
        if (ReadText(controller, levelPath) is not { } text) yield break;
        // The XML is parsed on a worker between this frame and the next (the records are plain
        // data); the next frame takes them over, or parses the file itself when the worker has not
        // finished (a busy machine), so the level is read in the same frame either way.
        // A reader that throws anything else gives no file and no error: its lane has logged it.
        var parsing = controller.Context.Workers.Run(Workers.Content, "Reading level file " + levelPath, () => Parse(text),
            (null, null));
        yield return null;
        var (file, error) = parsing.IsCompleted ? parsing.GetAwaiter().GetResult() : Parse(text);
        if (file == null && error == null) yield break;
        if (file == null)
        {
            // A file that does not parse (not well-formed, a DTD, an unknown input type, a number
            // that is not one) leaves the record as it was, without segments.
            controller.Context.Log.Warning("Level file cannot be read: " + levelPath + " (" + error + ")");
            yield break;
        }
        Apply(controller, levelId, levelPath, file, level);
    }

    /// <summary>A level file's text, or null (with its log line) when it is missing or too large to read. Main thread.</summary>
    internal static string? ReadText(XMLController controller, string levelPath)
    {
        var text = controller.Context.LoadText(levelPath);
        if (text == null)
        {
            controller.Context.Log.Warning("Level file is missing: " + levelPath);
            return null;
        }
        try { SafeXml.CheckSize(text); }
        catch (ContentReadException e)
        {
            controller.Context.Log.Warning("Level file cannot be read: " + levelPath + " (" + e.Message + ")");
            return null;
        }
        return text;
    }

    /// <summary>
    /// Turns a parsed file (from <see cref="Parse"/>) into <paramref name="level"/>, or logs why
    /// the file could not be parsed and leaves the record as it was. Main thread.
    /// </summary>
    internal static void Take(XMLController controller, int levelId, string levelPath, (XMLLevel? File, string? Error) parsed, Level level)
    {
        if (parsed.File == null)
        {
            controller.Context.Log.Warning("Level file cannot be read: " + levelPath + " (" + parsed.Error + ")");
            return;
        }
        Apply(controller, levelId, levelPath, parsed.File, level);
    }

    /// <summary>Parses a level file's text into its records; plain data, safe on any thread.</summary>
    internal static (XMLLevel? File, string? Error) Parse(string text)
    {
        try
        {
            using var reader = SafeXml.CreateReader(text);
            return (SafeXml.Deserialize<XMLLevel>(reader), null);
        }
        catch (ContentReadException e)
        {
            return (null, e.Message);
        }
    }

    public static Level SerializeLevelFromXML(XMLController controller, int levelId, string levelPath, XmlReader reader, Level? level) =>
        Apply(controller, levelId, levelPath, SafeXml.Deserialize<XMLLevel>(reader), level ?? new Level());

    private static Level Apply(XMLController controller, int levelId, string levelPath, XMLLevel file, Level level)
    {
        level.levelId = levelId;
        level.lettersGroup = file.LettersGroup;
        level.monsterInputType = file.monsterInputType;
        level.hideCallout = file.HideCallout;
        level.shuffleSegment = file.ShuffleSegment;
        level.SegmentTime = file.SegmentTime > 0 && float.IsFinite(file.SegmentTime) ? file.SegmentTime : GameplaySettings.CountdownDefault;
        level.StoneType = file.StoneType;

        var monsterName = file.CollectableMonster;
        if (!string.IsNullOrEmpty(monsterName) && Array.IndexOf(MonsterTypeNames, monsterName) >= 0)
        {
            var monster = controller.Context.LoadRecord(MonstersPath + monsterName);
            if (monster != null) level.CollectableMonster = monster;
        }

        level.Segments = file.Segments;
        foreach (var segment in level.Segments ?? [])
            if (segment != null) segment.InputType = level.monsterInputType;

        int maxScore = level.monsterInputType.IsWordFamily() ? calcWordMaxScore(level) : calcLetterMaxScore(level);
        controller.AppendMaxScoreLine("Level: " + levelId + ",  FileName: " + levelPath + ",  Max Points: " + maxScore + "\n");
        level.LoadTemplete(controller.Context.DefaultLevelTemplete);
        controller.Context.Log.Debug("LoadLevel" + levelPath);
        return level;
    }

    /// <summary>Best possible letter-family score: every stone merged into one and fed, all time left.</summary>
    public static int calcLetterMaxScore(Level level)
    {
        int total = 0;
        foreach (var segment in level.Segments ?? [])
        {
            if (segment == null) continue;
            total += SegmentBase(level, segment);
            var counts = new OrderedDictionary<string, int>(StringComparer.Ordinal);
            foreach (var stone in segment.Stones ?? [])
            {
                if (stone == null || stone.isBooster()) continue;
                var value = stone.value ?? "";
                counts[value] = counts.TryGetValue(value, out int k) ? k + 1 : 1;
            }
            var first = segment.MonsterRequiredLetters is { Length: > 0 } required ? required[0] : null;
            // All stones of a letter merge into one (k − 1 merges); the asked letter's stone is fed.
            foreach (var (value, k) in counts)
            {
                total += ScoreRules.Merge * (k - 1);
                if (first != null && string.Equals(value, first, StringComparison.Ordinal))
                    total += ScoreRules.EatenLetter(level.monsterInputType, k - 1);
            }
        }
        return (int)ScoreRules.WithLevelFactor(total, level.levelId);
    }

    /// <summary>Best possible word-family score; the level factor applies per segment here.</summary>
    public static int calcWordMaxScore(Level level)
    {
        int total = 0;
        foreach (var segment in level.Segments ?? [])
        {
            if (segment == null) continue;
            // The first stone collects the other r − 1 letters one by one; each is fed carrying one.
            int r = segment.MonsterRequiredLetters?.Length ?? 0;
            float e = SegmentBase(level, segment)
                + ScoreRules.Merge * (r - 1)
                + ScoreRules.EatenLetter(level.monsterInputType, 1) * r;
            total += (int)ScoreRules.WithLevelFactor(e, level.levelId);
        }
        return total;
    }

    private static int SegmentBase(Level level, Segment segment)
    {
        // Won with the whole segment time left, after the best start bonus.
        float t = segment.SegmentTime > 0 ? segment.SegmentTime : level.SegmentTime;
        return ScoreRules.SegmentWon(level.monsterInputType, t) + ScoreRules.BestStartBonus;
    }
}
