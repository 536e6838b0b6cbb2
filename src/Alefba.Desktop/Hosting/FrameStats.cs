using System.Diagnostics;
using System.Globalization;

namespace Alefba.Desktop.Hosting;

/// <summary>
/// What <c>--stats</c> reports. First the game's own work per frame (stepping the world and
/// drawing it, not waiting for the display) and the bytes the main thread allocated doing it;
/// then what a child sees: how many frames were drawn, the wall-clock time between them, what
/// the whole process allocated and collected, and how much the GPU was asked to draw.
/// </summary>
public sealed class FrameStats
{
    /// <summary>A drawn frame later than this after the one before has missed a 60 Hz refresh.</summary>
    public const double MissedRefreshMs = 16.7;
    /// <summary>Later than this, two refreshes went by: a stutter a child notices.</summary>
    public const double StutterMs = 33;
    /// <summary>
    /// Frames after a scene has finished loading before its frames count as play: the first
    /// seconds of a screen still settle in (its first sounds, the glyphs it meets first).
    /// </summary>
    public const int PlayWarmUpFrames = 180;

    private readonly List<double> _frameMs;
    private readonly List<double> _intervalMs;
    private long _allocatedBytes;
    private long _frameStartTicks;
    private long _frameStartAlloc;
    private double _openMs;
    private long _openAlloc;
    private bool _open;

    private readonly Func<long> _processAllocated;
    private bool _started;
    private long _processAllocStart, _processAllocEnd;
    private int _gen0Start, _gen1Start, _gen2Start, _gen0End, _gen1End, _gen2End;

    private int _sinceLoad;
    private bool _loadingNow;
    private int _playFrames;
    private long _playAlloc;

    private int _drawn;
    private long _lastDrawnTicks;
    private long _drawCalls;
    private double _layers;

    /// <summary>
    /// <paramref name="expectedFrames"/>, when the run's length is known, sizes the lists of frame
    /// times once: growing them would be the statistics' own allocation counted as the game's.
    /// </summary>
    public FrameStats(int expectedFrames = 0) : this(expectedFrames, static () => GC.GetTotalAllocatedBytes(precise: false)) { }

    /// <summary><paramref name="processAllocated"/> reads the bytes the whole process has allocated so far.</summary>
    internal FrameStats(int expectedFrames, Func<long> processAllocated)
    {
        _processAllocated = processAllocated;
        int capacity = Math.Clamp(expectedFrames + 16, 4096, 1 << 24);
        _frameMs = new List<double>(capacity);
        _intervalMs = new List<double>(capacity);
    }

    public int Frames => _frameMs.Count;

    /// <summary>Milliseconds of work of the frame closed last.</summary>
    public double LastFrameMs => _frameMs.Count == 0 ? 0 : _frameMs[^1];

    /// <summary>Starts (or resumes) timing the current frame's work.</summary>
    public void Resume()
    {
        if (!_started)
        {
            // The process-wide figures count from the first frame, like the others.
            _started = true;
            _processAllocStart = _processAllocEnd = _processAllocated();
            _gen0Start = _gen0End = GC.CollectionCount(0);
            _gen1Start = _gen1End = GC.CollectionCount(1);
            _gen2Start = _gen2End = GC.CollectionCount(2);
        }
        _open = true;
        _frameStartAlloc = GC.GetAllocatedBytesForCurrentThread();
        _frameStartTicks = Stopwatch.GetTimestamp();
    }

    /// <summary>Pauses timing, e.g. between a window's update and its draw.</summary>
    public void Pause()
    {
        long ticks = Stopwatch.GetTimestamp();
        long alloc = GC.GetAllocatedBytesForCurrentThread();
        _openMs += Stopwatch.GetElapsedTime(_frameStartTicks, ticks).TotalMilliseconds;
        _openAlloc += alloc - _frameStartAlloc;
    }

    /// <summary>
    /// Closes the frame being timed (call after its last <see cref="Pause"/>); does nothing when no
    /// work was timed since the last close, so a window can close each frame when the next begins.
    /// </summary>
    public void EndFrame()
    {
        if (!_open) return;
        _open = false;
        _frameMs.Add(_openMs);
        _allocatedBytes += _openAlloc;
        _openMs = 0;
        _openAlloc = 0;
        // Every thread's allocation and every collection, up to the last closed frame (not the
        // shutdown after it).
        long processAlloc = _processAllocated();
        if (_loadingNow) _sinceLoad = 0;
        else if (++_sinceLoad > PlayWarmUpFrames)
        {
            _playFrames++;
            _playAlloc += processAlloc - _processAllocEnd;
        }
        _loadingNow = false;
        _processAllocEnd = processAlloc;
        _gen0End = GC.CollectionCount(0);
        _gen1End = GC.CollectionCount(1);
        _gen2End = GC.CollectionCount(2);
    }

    /// <summary>
    /// Tells that a scene was loading during the frame being timed: play is counted again only
    /// <see cref="PlayWarmUpFrames"/> frames after the last such frame. A host without scenes
    /// never calls it, and all its frames after the first seconds count as play.
    /// </summary>
    public void SceneLoading() => _loadingNow = true;

    /// <summary>A frame has been shown now, after <paramref name="drawCalls"/> GPU draws covering <paramref name="layers"/> windows' worth of pixels.</summary>
    public void FrameDrawn(int drawCalls, double layers) => FrameDrawn(Stopwatch.GetTimestamp(), drawCalls, layers);

    /// <summary>A frame was shown at <paramref name="timestamp"/> (a <see cref="Stopwatch"/> reading).</summary>
    public void FrameDrawn(long timestamp, int drawCalls, double layers)
    {
        if (_drawn > 0) _intervalMs.Add(Stopwatch.GetElapsedTime(_lastDrawnTicks, timestamp).TotalMilliseconds);
        _lastDrawnTicks = timestamp;
        _drawn++;
        _drawCalls += drawCalls;
        _layers += layers;
    }

    /// <summary>
    /// The one line <c>--stats</c> prints: invariant culture, three decimals. The first six
    /// fields keep the shape scripts have read for long; the rest follow them.
    /// </summary>
    public string Format()
    {
        int n = _frameMs.Count;
        var sorted = _frameMs.ToArray();
        Array.Sort(sorted);
        double mean = 0;
        foreach (var ms in sorted) mean += ms;
        mean = n == 0 ? 0 : mean / n;
        double perFrameAlloc = n == 0 ? 0 : _allocatedBytes / (double)n;

        var intervals = _intervalMs.ToArray();
        Array.Sort(intervals);
        int over16 = 0, over33 = 0;
        foreach (var ms in intervals)
        {
            if (ms > MissedRefreshMs) over16++;
            if (ms > StutterMs) over33++;
        }
        double processAlloc = n == 0 ? 0 : (_processAllocEnd - _processAllocStart) / (double)n;
        double drawCalls = _drawn == 0 ? 0 : _drawCalls / (double)_drawn;
        double layers = _drawn == 0 ? 0 : _layers / _drawn;
        double playAlloc = _playFrames == 0 ? 0 : _playAlloc / (double)_playFrames;
        var c = CultureInfo.InvariantCulture;
        return string.Create(c,
            $"frames {n} mean_ms {mean:F3} p50_ms {Percentile(sorted, 0.50):F3} p99_ms {Percentile(sorted, 0.99):F3} max_ms {(n == 0 ? 0 : sorted[^1]):F3} alloc_bytes_per_frame {perFrameAlloc:F3}"
            + $" drawn {_drawn} interval_p50_ms {Percentile(intervals, 0.50):F3} interval_p99_ms {Percentile(intervals, 0.99):F3} interval_max_ms {(intervals.Length == 0 ? 0 : intervals[^1]):F3}"
            + $" over_16_7ms {over16} over_33ms {over33} process_alloc_bytes_per_frame {processAlloc:F3} gc {_gen0End - _gen0Start}/{_gen1End - _gen1Start}/{_gen2End - _gen2Start}"
            + $" draw_calls_per_frame {drawCalls:F3} full_window_layers_per_frame {layers:F3}"
            + $" play_frames {_playFrames} play_alloc_bytes_per_frame {playAlloc:F3}");
    }

    /// <summary>Nearest-rank percentile of an ascending array; 0 when empty.</summary>
    public static double Percentile(double[] ascending, double fraction)
    {
        if (ascending.Length == 0) return 0;
        int rank = (int)Math.Ceiling(fraction * ascending.Length);
        return ascending[Math.Clamp(rank - 1, 0, ascending.Length - 1)];
    }
}
