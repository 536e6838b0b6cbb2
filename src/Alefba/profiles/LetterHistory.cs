namespace Alefba.Profiles;

/// <summary>One letter's part of a learning record: all-time totals and the most recent answers.</summary>
public sealed class LetterHistory
{
    private readonly LearnerAnswer[] _recent = new LearnerAnswer[LearningRecord.RecentPerLetter];
    private int _start, _count;

    public LetterHistory(string letter) => Letter = letter;

    public string Letter { get; }
    /// <summary>Every answer for this letter since the record began.</summary>
    public int Answered { get; internal set; }
    /// <summary>Of those, right on first try.</summary>
    public int Right { get; internal set; }
    /// <summary>Local time of the newest answer, in ticks.</summary>
    public long LastWhen { get; private set; }

    public int RecentCount => _count;

    /// <summary>Recent answer i, oldest first.</summary>
    public LearnerAnswer Recent(int i) => _recent[(_start + i) % _recent.Length];

    public int RecentRight
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _count; i++) if (Recent(i).FirstTryRight) n++;
            return n;
        }
    }

    /// <summary>Input types in which a recent answer was right on first try.</summary>
    public int RecentRightTypes
    {
        get
        {
            int mask = 0;
            for (int i = 0; i < _count; i++)
            {
                var a = Recent(i);
                if (a.FirstTryRight) mask |= 1 << (int)a.Type;
            }
            return System.Numerics.BitOperations.PopCount((uint)mask);
        }
    }

    /// <summary>Adds an answer to the window; past its size the oldest one drops out.</summary>
    internal void Push(in LearnerAnswer answer)
    {
        if (_count < _recent.Length)
        {
            _recent[(_start + _count) % _recent.Length] = answer;
            _count++;
        }
        else
        {
            _recent[_start] = answer;
            _start = (_start + 1) % _recent.Length;
        }
        if (answer.When > LastWhen) LastWhen = answer.When;
    }
}
