namespace Alefba.ContentBuilder.Curriculum;

/// <summary>
/// A small generator of our own (xorshift64*), so the same curriculum always gives the same level
/// files whatever runtime builds them.
/// </summary>
public sealed class CurriculumRandom
{
    private ulong _state;

    public CurriculumRandom(ulong seed) => _state = seed * 0x9E3779B97F4A7C15UL | 1UL;

    public ulong NextULong()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, max).</summary>
    public int Next(int max) => max <= 1 ? 0 : (int)(NextULong() % (ulong)max);

    public T Pick<T>(IReadOnlyList<T> list) => list[Next(list.Count)];

    public List<T> Shuffled<T>(IEnumerable<T> items)
    {
        var list = items.ToList();
        for (int m = list.Count; m >= 2; m--)
        {
            int k = Next(m);
            (list[m - 1], list[k]) = (list[k], list[m - 1]);
        }
        return list;
    }
}
