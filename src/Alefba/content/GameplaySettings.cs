/*
 * Holds the game's tuning figures as compile-time constants and static read-only values, with no
 * state that changes after start-up. The one table built by code is the segment score map: a
 * private builder fills it once during static initialisation, and callers read it directly or
 * through a lookup that tolerates missing kinds. Constants are copied into assemblies that use
 * them, so changing one means rebuilding those too; the read-only fields are read at run time.
 */
namespace Alefba.Content;

/// <summary>Every fixed score, speed, time and chance of the letter-feeding game.</summary>
public static class GameplaySettings
{
    /// <summary>
    /// Seconds. LevelMeasure.Of has its own literal 10 for a round without a time, so a change here
    /// does not alter the difficulty figures.
    /// </summary>
    public const float CountdownDefault = 10.0f;
    public const float ShowTimeupSeconds = 1.6f;
    public const float CountdownWarningLetterRatio = 0.5f;
    public const float BoosterFreezeDuration = 5.0f;
    public const float BoosterSlowMovementDuration = 5.0f;
    public const int BoosterShowCalloutTimes = 4;

    /// <summary>
    /// The suffix runs against the reward: _4 earns 0 and _1 earns the full 100.
    /// </summary>
    public static readonly int ShuterButtonAddScore_4 = 0;
    public static readonly int ShuterButtonAddScore_3 = 25;
    public static readonly int ShuterButtonAddScore_2 = 75;
    public static readonly int ShuterButtonAddScore_1 = 100;
    public static readonly float ShuterButtonShowTime_4 = 1.5f;
    public static readonly float ShuterButtonShowTime_3 = 1.5f;
    public static readonly float ShuterButtonShowTime_2 = 1.5f;
    public static readonly float ShuterButtonShowTime_1 = 1.5f;
    public static readonly int LetterScore = 100;
    public static readonly int LetterInComboScore = 150;
    public static readonly int LetterInWordComboScore = 200;
    public static readonly int LetterComboScore = 50;
    /// <summary>Growth of a stone for its 1st … 14th added letter.</summary>
    public static readonly IReadOnlyList<float> LetterComboScale =
        [1.2f, 1.1f, 1.05f, 1.05f, 1.04f, 1.04f, 1.04f, 1.03f, 1.03f, 1.03f, 1.02f, 1.02f, 1.02f, 1.02f];
    /// <summary>
    /// Multiplying the steps of LetterComboScale gives about 1.455 after four letters and 1.514
    /// after five, already past this figure.
    /// </summary>
    public static readonly float LetterComboMaxScale = 1.5f;
    /// <summary>Points are raised by this times (level index + 1).</summary>
    public static readonly float LevelScoreFactor = 0.01f;
    public static readonly int PuzzleLeftTimeScore = 10;
    /// <summary>Points for a won segment by request kind, in the order the entries were added.</summary>
    public static readonly IReadOnlyDictionary<MonsterInputType, int> PuzzleSuccessScore = BuildPuzzleSuccessScore();
    public static readonly int BonusLetterBoosterScore = 200;
    public static readonly float LetterLauncherPointStartScale = 0.01f;
    public static readonly int LetterStationingSpeed = 1000;
    public static readonly int LetterMovementSpeed = 250;
    public static readonly float TreasureChest_ChanceToShow = 0.15f;
    public static readonly int TreasureChest_ClicksToOpen = 1;
    public static readonly int TreasureChest_ScoreMin = 500;
    public static readonly int TreasureChest_ScoreMax = 1500;
    public static readonly int TutorialShowTimes = 1;

    /// <summary>A kind without an entry yields 0.</summary>
    public static int GetPuzzleSuccessScore(MonsterInputType type) =>
        PuzzleSuccessScore.TryGetValue(type, out int score) ? score : 0;

    /// <summary>
    /// Uses only local data, so its place among the static initialisers does not matter.
    /// </summary>
    private static IReadOnlyDictionary<MonsterInputType, int> BuildPuzzleSuccessScore()
    {
        // Keeps insertion order when enumerated. A repeated kind would make Add throw and the
        // class fail to initialise; a kind left out scores 0 through GetPuzzleSuccessScore.
        var map = new OrderedDictionary<MonsterInputType, int>
        {
            { MonsterInputType.Letter, 100 },
            { MonsterInputType.LetterName, 100 },
            { MonsterInputType.LetterInWord, 100 },
            { MonsterInputType.SoundLetter, 300 },
            { MonsterInputType.SoundLetterName, 300 },
            { MonsterInputType.Word, 200 },
            { MonsterInputType.SoundWord, 300 },
        };
        // The wrapper stops callers from casting back to a writable map.
        return new System.Collections.ObjectModel.ReadOnlyDictionary<MonsterInputType, int>(map);
    }
}
