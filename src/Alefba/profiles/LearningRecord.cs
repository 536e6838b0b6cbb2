using Alefba.Content;

namespace Alefba.Profiles;

/// <summary>
/// What one child has shown about each letter: for every request answered, whether the first
/// stone fed was right, and which letter was fed instead when it was not. Bounded: each letter
/// keeps its totals and only its <see cref="RecentPerLetter"/> newest answers; at most
/// <see cref="MaxLetters"/> letters and <see cref="MaxConfusions"/> confusion pairs are kept.
/// Stored beside the profile under a key of its own, by the profile store's save pass.
/// </summary>
public sealed class LearningRecord : ILearningReport
{
    public const int RecentPerLetter = 10;
    public const int MaxLetters = 64;
    public const int MaxConfusions = 64;
    /// <summary>Level indexes remembered as played; indexes past it are never counted as played.</summary>
    public const int MaxLevelIndex = 1024;
    public const int TypeCount = 7;

    // Known: at least this many recent answers, at least three in four right on first try, and
    // right answers in at least two kinds of round (seen and heard, say).
    public const int KnownMinAnswers = 4;
    public const int KnownMinTypes = 2;

    private readonly List<LetterHistory> _letters = new();
    private readonly Dictionary<string, LetterHistory> _byLetter = new(StringComparer.Ordinal);
    private readonly List<ConfusionCount> _confusions = new();
    private readonly int[] _typeAnswered = new int[TypeCount];
    private readonly int[] _typeRight = new int[TypeCount];
    private readonly System.Collections.BitArray _played = new(MaxLevelIndex);

    public LearningRecord(string userId) => UserId = userId;

    /// <summary>
    /// The plain letter a stone or request entry stands for: level files write a letter inside a
    /// word in its joining form ("بـ", "ـبـ"), and the record counts the letter, whatever its form.
    /// </summary>
    public static string PlainLetter(string? value) => TextAudio.ArabicBaseForm.Extract(TextAudio.RTL.Clean(value));

    public string UserId { get; }

    /// <summary>Called after every change, so the owner can queue the record for its save pass.</summary>
    internal Action<LearningRecord>? Changed { get; set; }

    public IReadOnlyList<LetterHistory> Letters => _letters;

    public int TotalAnswered { get; private set; }

    public int TotalRight { get; private set; }

    public bool IsEmpty => TotalAnswered == 0 && _confusions.Count == 0 && !AnyPlayed();

    /// <summary>Answers and first-try rights in one kind of round.</summary>
    public (int Answered, int Right) TotalsOf(MonsterInputType type) =>
        (int)type is >= 0 and < TypeCount ? (_typeAnswered[(int)type], _typeRight[(int)type]) : (0, 0);

    public LetterHistory? HistoryOf(string letter) => _byLetter.GetValueOrDefault(PlainLetter(letter));

    /// <summary>
    /// The first stone fed for an asked letter. A wrong one also counts as one confusion of the
    /// asked letter with the letter fed.
    /// </summary>
    /// <param name="asked">The whole request when it is more than the letter (a word); else null.</param>
    public void Answer(string letter, MonsterInputType type, bool firstTryRight, string? fed, DateTime when, string? asked = null)
    {
        letter = PlainLetter(letter);
        fed = PlainLetter(fed);
        if (asked != null) asked = TextAudio.RTL.Clean(asked);
        if (string.IsNullOrEmpty(letter)) return;
        var history = HistoryFor(letter);
        var wrong = firstTryRight ? "" : fed;
        history.Push(new LearnerAnswer(type, firstTryRight, wrong, when.Ticks, asked is null || asked == letter ? "" : asked));
        history.Answered++;
        TotalAnswered++;
        if ((int)type is >= 0 and < TypeCount) _typeAnswered[(int)type]++;
        if (firstTryRight)
        {
            history.Right++;
            TotalRight++;
            if ((int)type is >= 0 and < TypeCount) _typeRight[(int)type]++;
        }
        // The right letter in another joining form is a wrong answer but no confusion of letters.
        else if (wrong.Length > 0 && wrong != letter) CountConfusion(letter, wrong);
        Changed?.Invoke(this);
    }

    /// <summary>A wrong stone fed after the asked letter already had its answer: one more confusion.</summary>
    public void Confuse(string asked, string fed)
    {
        asked = PlainLetter(asked);
        fed = PlainLetter(fed);
        if (string.IsNullOrEmpty(asked) || string.IsNullOrEmpty(fed) || asked == fed) return;
        CountConfusion(asked, fed);
        Changed?.Invoke(this);
    }

    /// <summary>Remembers that the child answered in this level, so playing it again is a retry.</summary>
    public void NotePlayed(int levelIndex)
    {
        if (levelIndex is < 0 or >= MaxLevelIndex || _played[levelIndex]) return;
        _played[levelIndex] = true;
        Changed?.Invoke(this);
    }

    public bool HasPlayed(int levelIndex) => levelIndex is >= 0 and < MaxLevelIndex && _played[levelIndex];

    public IEnumerable<int> PlayedLevels()
    {
        for (int i = 0; i < MaxLevelIndex; i++) if (_played[i]) yield return i;
    }

    private bool AnyPlayed()
    {
        for (int i = 0; i < MaxLevelIndex; i++) if (_played[i]) return true;
        return false;
    }

    public LetterMastery MasteryOf(string letter)
    {
        var h = HistoryOf(PlainLetter(letter));
        if (h == null || h.Answered == 0) return LetterMastery.NotSeen;
        return IsKnown(h) ? LetterMastery.Known : LetterMastery.Learning;
    }

    private static bool IsKnown(LetterHistory h) =>
        h.RecentCount >= KnownMinAnswers && h.RecentRight * 4 >= h.RecentCount * 3 && h.RecentRightTypes >= KnownMinTypes;

    public IReadOnlyList<LetterConfusion> TopConfusions(int count)
    {
        if (count <= 0) return [];
        return _confusions
            .OrderByDescending(c => c.Count).ThenByDescending(c => c.LastOrder).ThenBy(c => c.Asked, StringComparer.Ordinal).ThenBy(c => c.Fed, StringComparer.Ordinal)
            .Take(count)
            .Select(c => new LetterConfusion(c.Asked, c.Fed, c.Count))
            .ToArray();
    }

    /// <summary>Every confusion pair kept, the one counted last at the end (the order they are stored in).</summary>
    public IEnumerable<LetterConfusion> Confusions =>
        _confusions.OrderBy(c => c.LastOrder).Select(c => new LetterConfusion(c.Asked, c.Fed, c.Count));

    /// <summary>The letter most often fed in place of <paramref name="asked"/>, or null when it was never confused.</summary>
    public string? MostConfusedWith(string asked)
    {
        asked = PlainLetter(asked);
        ConfusionCount? best = null;
        foreach (var c in _confusions)
            if (c.Asked == asked && (best == null || c.Count > best.Count || (c.Count == best.Count && c.LastOrder > best.LastOrder)))
                best = c;
        return best?.Fed;
    }

    /// <summary>
    /// The letters the child is still learning, weakest first: the lowest share of recent answers
    /// right on first try, then the most confusions, then the most recently missed.
    /// </summary>
    public IReadOnlyList<string> WeakestLetters()
    {
        return _letters
            .Where(h => h.Answered > 0 && !IsKnown(h))
            .OrderBy(h => h.RecentCount == 0 ? 1.0 : (double)h.RecentRight / h.RecentCount)
            .ThenByDescending(h => ConfusionsOf(h.Letter))
            .ThenByDescending(h => h.LastWhen)
            .ThenBy(h => h.Letter, StringComparer.Ordinal)
            .Select(h => h.Letter)
            .ToArray();
    }

    private int ConfusionsOf(string asked)
    {
        int n = 0;
        foreach (var c in _confusions) if (c.Asked == asked) n += c.Count;
        return n;
    }

    private LetterHistory HistoryFor(string letter)
    {
        if (_byLetter.TryGetValue(letter, out var h)) return h;
        if (_letters.Count >= MaxLetters)
        {
            // Only a damaged level set asks for this many; the letter met longest ago makes room.
            var oldest = _letters.MinBy(x => x.LastWhen)!;
            _letters.Remove(oldest);
            _byLetter.Remove(oldest.Letter);
        }
        h = new LetterHistory(letter);
        _letters.Add(h);
        _byLetter.Add(letter, h);
        return h;
    }

    private long _confusionOrder;

    private void CountConfusion(string asked, string fed)
    {
        foreach (var c in _confusions)
        {
            if (c.Asked != asked || c.Fed != fed) continue;
            c.Count++;
            c.LastOrder = ++_confusionOrder;
            return;
        }
        if (_confusions.Count >= MaxConfusions)
        {
            // The rarest pair, and of those the one met longest ago, makes room.
            var drop = _confusions.OrderBy(c => c.Count).ThenBy(c => c.LastOrder).First();
            _confusions.Remove(drop);
        }
        _confusions.Add(new ConfusionCount(asked, fed) { Count = 1, LastOrder = ++_confusionOrder });
    }

    // ----- restoring a stored record (no change notifications) -----

    internal void RestoreLetter(string letter, int answered, int right, IEnumerable<LearnerAnswer> recentOldestFirst)
    {
        var h = HistoryFor(letter);
        h.Answered = answered;
        h.Right = right;
        foreach (var a in recentOldestFirst) h.Push(a);
    }

    internal void RestoreTotals(int answered, int right)
    {
        TotalAnswered = answered;
        TotalRight = right;
    }

    internal void RestoreType(int type, int answered, int right)
    {
        _typeAnswered[type] = answered;
        _typeRight[type] = right;
    }

    internal void RestoreConfusion(string asked, string fed, int count)
    {
        if (_confusions.Count >= MaxConfusions) return;
        _confusions.Add(new ConfusionCount(asked, fed) { Count = count, LastOrder = ++_confusionOrder });
    }

    internal void RestorePlayed(int levelIndex)
    {
        if (levelIndex is >= 0 and < MaxLevelIndex) _played[levelIndex] = true;
    }

    private sealed class ConfusionCount(string asked, string fed)
    {
        public string Asked { get; } = asked;
        public string Fed { get; } = fed;
        public int Count;
        // Rising with every count, so ties go to the confusion counted last. It is not stored: the
        // stored order (counted last at the end) gives it back.
        public long LastOrder;
    }
}
