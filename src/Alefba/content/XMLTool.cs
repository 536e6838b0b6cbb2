using System.Collections;
using Alefba.Platform.Time;

namespace Alefba.Content;

/// <summary>The loading routines of the level content service.</summary>
public static class XMLTool
{
    public const string LettersPath = "Gameplay/letters";
    public const string DressingPath = "Gameplay/dressing";

    /// <summary>Pause between two level files, so the first screens stay responsive while levels load.</summary>
    public const float PauseBetweenLevels = 0.01f;

    public static IEnumerator LoadLevelsXML(XMLController controller)
    {
        int count = controller.Levels.Count;
        for (int i = 0; i < count; i++)
        {
            // A level already read on request is not read again.
            if (controller.IsLevelRead(i)) continue;
            var level = new Level();
            yield return XMLLevel.LoadFromResources(controller, i + 1, XMLController.PathOf(i), level);
            // Read on request while this file was being read: the served record stays.
            if (controller.IsLevelRead(i)) continue;
            controller.Fill(i, level);
            controller.TutorialSettings.Note(i, level.monsterInputType);
            yield return new WaitForSeconds(PauseBetweenLevels);
        }
        controller.Context.Log.Info(controller.LevelMaxScore);
        controller.isLevelLoaded = true;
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
