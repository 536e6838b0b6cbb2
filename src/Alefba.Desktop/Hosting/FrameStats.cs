using System.Diagnostics;
using System.Globalization;

namespace Alefba.Desktop.Hosting;

/// <summary>
/// Per-frame cost of the game's own work (stepping the world and drawing it, not waiting for
/// the display), and the managed bytes the main thread allocated while doing it.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> _frameMs;
    private long _allocatedBytes;
    private long _frameStartTicks;
    private long _frameStartAlloc;
    private double _openMs;
    private long _openAlloc;
    private bool _open;

    /// <summary>
    /// <paramref name="expectedFrames"/>, when the run's length is known, sizes the list of frame
    /// times once: growing it would be the statistics' own allocation counted as the game's.
    /// </summary>
    public FrameStats(int expectedFrames = 0) =>
        _frameMs = new List<double>(Math.Clamp(expectedFrames + 16, 4096, 1 << 24));

    public int Frames => _frameMs.Count;

    /// <summary>Milliseconds of work of the frame closed last.</summary>
    public double LastFrameMs => _frameMs.Count == 0 ? 0 : _frameMs[^1];

    /// <summary>Starts (or resumes) timing the current frame's work.</summary>
    public void Resume()
    {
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
    }

    /// <summary>The one line <c>--stats</c> prints: invariant culture, three decimals.</summary>
    public string Format()
    {
        int n = _frameMs.Count;
        var sorted = _frameMs.ToArray();
        Array.Sort(sorted);
        double mean = 0;
        foreach (var ms in sorted) mean += ms;
        mean = n == 0 ? 0 : mean / n;
        double perFrameAlloc = n == 0 ? 0 : _allocatedBytes / (double)n;
        var c = CultureInfo.InvariantCulture;
        return string.Create(c,
            $"frames {n} mean_ms {mean:F3} p50_ms {Percentile(sorted, 0.50):F3} p99_ms {Percentile(sorted, 0.99):F3} max_ms {(n == 0 ? 0 : sorted[^1]):F3} alloc_bytes_per_frame {perFrameAlloc:F3}");
    }

    /// <summary>Nearest-rank percentile of an ascending array; 0 when empty.</summary>
    public static double Percentile(double[] ascending, double fraction)
    {
        if (ascending.Length == 0) return 0;
        int rank = (int)Math.Ceiling(fraction * ascending.Length);
        return ascending[Math.Clamp(rank - 1, 0, ascending.Length - 1)];
    }
}
