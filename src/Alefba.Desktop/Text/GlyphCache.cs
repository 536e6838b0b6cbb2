using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Alefba.Desktop.Text;

/// <summary>
/// Which glyphs (face, raster size, code point) are on the font atlas, which are waiting to be
/// made, and which each scene drew on its last visit. Glyphs are made ahead of time, a few
/// milliseconds a frame, behind the cover of a scene load: those of the scene's texts and those
/// the scene drew on its last visit (kept between runs, so stones and callouts made during play
/// are ready on the next visit too). A glyph first met in a frame of play is counted and logged.
/// Main thread only.
/// </summary>
public sealed class GlyphCache
{
    private readonly HashSet<int> _known = new();
    private readonly Queue<int> _queue = new();
    private readonly HashSet<int> _queued = new();
    private readonly Dictionary<string, HashSet<int>> _lastVisit = new(StringComparer.Ordinal);
    private HashSet<int> _visit = new();
    private string? _scene;

    /// <summary>
    /// A glyph key: the code point, the raster size's place on the ladder, the face, and for an
    /// outline's glyph its stroke in raster pixels (1 to 7; 0 for the glyph itself). The stroke
    /// sits above the 27 bits of the rest, so a key without one reads as it always has.
    /// </summary>
    public static int Key(int codePoint, int sizeIndex, bool bold, int stroke = 0) =>
        (stroke << 27) | (codePoint << 6) | (sizeIndex << 1) | (bold ? 1 : 0);

    public static (int CodePoint, int SizeIndex, bool Bold) Split(int key) => ((key >> 6) & 0x1FFFFF, (key >> 1) & 31, (key & 1) != 0);

    /// <summary>The outline stroke of a glyph key; 0 for the glyph itself.</summary>
    public static int StrokeOf(int key) => (key >> 27) & 7;

    public int Pending => _queue.Count;

    /// <summary>How many raster sizes the ladder has.</summary>
    public int LadderSizes { get; init; } = 19;

    /// <summary>Glyphs met for the first time in a frame of play since the start.</summary>
    public int MadeDuringPlay { get; private set; }

    /// <summary>Glyphs met for the first time in the frame being drawn, and the text of the first.</summary>
    public int MadeThisFrame { get; private set; }
    public string? FirstMadeThisFrame { get; private set; }
    public float FirstMadeSize { get; private set; }

    /// <summary>False while a cover hides the scene: glyphs met then are not counted as made in play.</summary>
    public bool InPlay { get; set; }

    /// <summary>Queues the glyphs of <paramref name="text"/> at every ladder size up to <paramref name="maxIndex"/>.</summary>
    public void Want(string text, int maxIndex, bool bold)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int cp = CodePointAt(text, ref i);
            for (int s = 0; s <= maxIndex; s++) Want(Key(cp, s, bold));
        }
    }

    private void Want(int key)
    {
        if (!_known.Contains(key) && _queued.Add(key)) _queue.Enqueue(key);
    }

    /// <summary>Makes queued glyphs with <paramref name="make"/> until <paramref name="budget"/> is spent (at least one).</summary>
    public void MakeQueued(TimeSpan budget, Action<int> make)
    {
        if (_queue.Count == 0) return;
        long start = Stopwatch.GetTimestamp();
        do
        {
            int key = _queue.Dequeue();
            _queued.Remove(key);
            if (_known.Add(key)) make(key);
        }
        while (_queue.Count > 0 && Stopwatch.GetElapsedTime(start) < budget);
    }

    /// <summary>
    /// Ladder steps either side of a glyph first met in play that are queued with it: a text
    /// that grows or shrinks passes through them in the next frames, which then find them made.
    /// </summary>
    public const int NeighbourSteps = 3;

    /// <summary>The renderer draws <paramref name="text"/> at ladder size <paramref name="sizeIndex"/>: notes its glyphs for this visit.</summary>
    public void NoteDrawn(string text, int sizeIndex, float sizePx, bool bold, int stroke = 0)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int key = Key(CodePointAt(text, ref i), sizeIndex, bold, stroke);
            _visit.Add(key);
            if (!_known.Add(key) || !InPlay) continue;
            var (cp, _, _) = Split(key);
            for (int s = Math.Max(0, sizeIndex - NeighbourSteps); s <= sizeIndex + NeighbourSteps && s < LadderSizes; s++) Want(Key(cp, s, bold, stroke));
            MadeDuringPlay++;
            if (MadeThisFrame++ == 0)
            {
                FirstMadeThisFrame = text;
                FirstMadeSize = sizePx;
            }
        }
    }

    public void BeginFrame()
    {
        MadeThisFrame = 0;
        FirstMadeThisFrame = null;
    }

    /// <summary>A scene has been built: what it drew on its last visit is queued.</summary>
    public void BeginVisit(string scene)
    {
        if (_scene != null && _visit.Count > 0) _lastVisit[_scene] = _visit;
        _scene = scene;
        _visit = new HashSet<int>();
        if (_lastVisit.TryGetValue(scene, out var last))
            foreach (var key in last) Want(key);
    }

    /// <summary>One line per scene and glyph, "scene\tkey"; the current visit counts as finished.</summary>
    public string Save()
    {
        if (_scene != null && _visit.Count > 0) _lastVisit[_scene] = new HashSet<int>(_visit);
        var sb = new StringBuilder();
        foreach (var scene in _lastVisit.Keys.Order(StringComparer.Ordinal))
            foreach (var key in _lastVisit[scene].Order())
                sb.Append(scene).Append('\t').Append(key.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return sb.ToString();
    }

    /// <summary>Reads what <see cref="Save"/> wrote; lines that do not name a glyph on the ladder are skipped.</summary>
    public void Load(string text, int ladderSizes)
    {
        foreach (var line in text.Split('\n'))
        {
            int tab = line.IndexOf('\t');
            if (tab <= 0 || !int.TryParse(line.AsSpan(tab + 1).TrimEnd('\r'), NumberStyles.None, CultureInfo.InvariantCulture, out int key)) continue;
            var (cp, size, _) = Split(key);
            if (size >= ladderSizes || cp > 0x10FFFF || (cp >= 0xD800 && cp <= 0xDFFF)) continue;
            var scene = line[..tab];
            if (!_lastVisit.TryGetValue(scene, out var set)) _lastVisit[scene] = set = new HashSet<int>();
            set.Add(key);
        }
    }

    /// <summary>The code point at <paramref name="i"/>, stepping over the second half of a pair.</summary>
    private static int CodePointAt(string text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(c, text[++i]);
        return c;
    }
}
