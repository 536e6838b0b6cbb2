using System.Collections;
using Alefba.Platform.Core;
using Alefba.Platform.Time;

namespace Alefba.Content;

/// <summary>The loading routines of the level content service.</summary>
public static class XMLTool
{
    public const string LettersPath = "Gameplay/letters";
    public const string DressingPath = "Gameplay/dressing";

    /// <summary>Level files read in one step of the background pass.</summary>
    public const int LevelsPerStep = 12;

    /// <summary>
    /// Reads every level file at start-up, a dozen at a time: each step reads a dozen files'
    /// texts on the main thread (the resource store and the log are the main thread's) and has a
    /// worker parse them between this frame and the next; the next frame takes the records in (or
    /// parses what the worker has not finished itself, on a busy machine), so the table is complete
    /// after the same number of frames on every machine, twenty for 120 levels, and a seeded run
    /// repeats exactly. A level asked for before its turn is read at once on request
    /// (<see cref="XMLController.EnsureLevelRead"/>) and keeps the record it was given.
    /// </summary>
    public static IEnumerator LoadLevelsXML(XMLController controller)
    {
        int count = controller.Levels.Count;
        var texts = new string?[LevelsPerStep];
        for (int first = 0; first < count; first += LevelsPerStep)
        {
            int n = Math.Min(LevelsPerStep, count - first);
            for (int k = 0; k < n; k++)
                // A level already read on request is not read again.
                texts[k] = controller.IsLevelRead(first + k) ? null : XMLLevel.ReadText(controller, XMLController.PathOf(first + k));
            var batch = texts[..n];
            var parsing = controller.Context.Workers.Run(Workers.Content, $"Reading level files {first} to {first + n - 1}", () => ParseAll(batch),
                FailedAll(n));
            yield return null;
            var files = parsing.IsCompleted ? parsing.GetAwaiter().GetResult() : ParseAll(batch);
            for (int k = 0; k < n; k++)
            {
                int i = first + k;
                // Read on request in the meantime: the served record stays. A file that was missing
                // or unreadable fills its slot with a record without segments (served as a random
                // level), as a file that does not parse does.
                if (controller.IsLevelRead(i)) continue;
                var level = new Level();
                if (batch[k] != null) XMLLevel.Take(controller, i + 1, XMLController.PathOf(i), files[k], level);
                controller.Fill(i, level);
                controller.TutorialSettings.Note(i, level.monsterInputType);
            }
            if (first + n < count) yield return null;
        }
        controller.Context.Log.Info(controller.LevelMaxScore);
        controller.isLevelLoaded = true;
    }

    private static (XMLLevel? File, string? Error)[] FailedAll(int n) => Enumerable.Repeat<(XMLLevel?, string?)>((null, "the reader failed"), n).ToArray();

    private static (XMLLevel? File, string? Error)[] ParseAll(string?[] texts)
    {
        var parsed = new (XMLLevel? File, string? Error)[texts.Length];
        for (int k = 0; k < texts.Length; k++)
            if (texts[k] is { } text) parsed[k] = XMLLevel.Parse(text);
        return parsed;
    }

    /// <summary>Reads one level file at once, for a slot that was never filled.</summary>
    public static Level LoadLevelXML(XMLController controller, int LevelId)
    {
        controller.Context.Log.Debug("Reading: " + LevelId);
        var level = new Level();
        RoutineRunner.RunToEnd(XMLLevel.LoadFromResources(controller, LevelId + 1, XMLController.PathOf(LevelId), level));
        controller.TutorialSettings.Note(LevelId, level.monsterInputType);
        return level;
    }

    /// <summary>
    /// Fills the world's shaping tables, unless a screen that needed shaped text read them first:
    /// the letters file is read once. A missing or unusable file stops here with one log line: the
    /// flag stays false and text stays unshaped.
    /// </summary>
    public static IEnumerator LoadLettersXML(XMLController controller)
    {
        if (!controller.Context.Shaper.EnsureLoaded()) yield break;
        yield return null;
        controller.isLetterLoaded = true;
    }

    /// <summary>
    /// Hands the dressing catalogue to the dressing service. A missing or unusable file leaves
    /// the catalogue unset, with one log line.
    /// </summary>
    public static IEnumerator LoadDressingXML(XMLController controller)
    {
        var log = controller.Context.Log;
        var text = controller.Context.LoadText(DressingPath);
        if (text == null)
        {
            log.Warning("Dressing file is missing: " + DressingPath);
            yield break;
        }
        yield return null;
        OrderedDictionary<int, DressingCategoriesTO> map;
        try
        {
            map = XMLDressing.Parse(text).ToCatalogue();
        }
        catch (ContentReadException e)
        {
            log.Warning("Dressing file cannot be read: " + DressingPath + " (" + e.Message + ")");
            yield break;
        }
        var dressing = controller.Context.Dressing ?? DressingController.Instance;
        if (dressing != null) dressing.Dressing = map;
        yield return null;
        controller.isDressingLoaded = true;
    }
}
