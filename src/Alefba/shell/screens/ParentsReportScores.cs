using Alefba.Content;

namespace Alefba.Shell.Screens;

/// <summary>
/// The three figures of the parents' report, from a profile's stars per level: the mean of the
/// levels played (stars above 0) of each kind, with the spoken kinds weighted by the sound weight,
/// scaled so three stars everywhere give 100. Computed in single precision and truncated, so
/// three stars on spoken-letter levels only give 69, not 70.
/// </summary>
public sealed class ParentsReportScores
{
    public readonly List<int> scoreLetter = new();
    public readonly List<int> scoreLetterSound = new();
    public readonly List<int> scoreSyllable = new();
    public readonly List<int> scoreWord = new();
    public readonly List<int> scoreWordSound = new();

    public void Clear()
    {
        scoreLetter.Clear();
        scoreLetterSound.Clear();
        scoreSyllable.Clear();
        scoreWord.Clear();
        scoreWordSound.Clear();
    }

    public void Add(MonsterInputType type, int stars)
    {
        switch (type)
        {
            case MonsterInputType.Letter or MonsterInputType.LetterName: scoreLetter.Add(stars); break;
            case MonsterInputType.SoundLetter or MonsterInputType.SoundLetterName: scoreLetterSound.Add(stars); break;
            case MonsterInputType.LetterInWord: scoreSyllable.Add(stars); break;
            case MonsterInputType.Word: scoreWord.Add(stars); break;
            case MonsterInputType.SoundWord: scoreWordSound.Add(stars); break;
        }
    }

    /// <summary>Mean of the values above 0; 0 when there are none.</summary>
    public static float Average(IReadOnlyList<int> values)
    {
        float sum = 0;
        int n = 0;
        foreach (var v in values)
            if (v > 0) { sum += v; n++; }
        return n == 0 ? 0f : sum / n;
    }

    /// <summary>Spoken and seen results blended by <paramref name="soundWeight"/> (percent).</summary>
    public static int Weighted(float soundAverage, float seenAverage, float soundWeight) =>
        (int)((soundAverage / 100f * soundWeight + seenAverage / 100f * (100f - soundWeight)) * 100f / 3f);

    public int Letters(float soundWeight) => Weighted(Average(scoreLetterSound), Average(scoreLetter), soundWeight);
    public int Syllables() => (int)(Average(scoreSyllable) * 100f / 3f);
    public int Words(float soundWeight) => Weighted(Average(scoreWordSound), Average(scoreWord), soundWeight);
}
