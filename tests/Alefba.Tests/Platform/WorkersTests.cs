/*
 * Checks the background job lanes: how a failed job is reported, how many jobs a lane runs at
 * once, and when a failure reaches the log. Jobs go in through Run with a lane, a label and a
 * delegate, and their failures wait inside Workers until ReportTo, or a step of the world, writes
 * them out. Each test awaits its jobs before it looks at the log or the counters, with a time
 * limit so that a stuck lane fails the test instead of hanging it.
 */
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;

namespace Alefba.Tests.Platform;

/// <summary>Work off the main thread: bounded lanes, in order where one at a time, and no failure lost or fatal.</summary>
public class WorkersTests
{
    [Fact]
    public async Task A_throwing_job_gives_its_fallback_and_one_line_in_the_log_on_the_main_thread()
    {
        var workers = new Workers();
        // Unboxing a string as an int compiles but throws InvalidCastException at run time, so the
        // task yields the fallback, -1.
        var fails = workers.Run(Workers.Sounds, "Decoding sound Voice/a", () => (int)(object)"not a number", -1);
        var works = workers.Run(Workers.Sounds, "Decoding sound Voice/b", () => 7, -1);
        var nothing = workers.Run(Workers.Disk, "Writing settings", () => throw new OutOfMemoryException("no room"));
        await Task.WhenAll(fails, works, nothing).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal(-1, await fails);
        Assert.Equal(7, await works);
        Assert.True(nothing.IsCompletedSuccessfully);

        var log = new DevLog();
        var lines = new CaptureLogSink();
        log.AddSink(lines);
        Assert.Equal(2, workers.ReportTo(log));
        Assert.Contains(lines.Lines, l => l.StartsWith("Decoding sound Voice/a failed on the sounds worker (InvalidCastException", StringComparison.Ordinal));
        Assert.Contains(lines.Entries, e => e.Level == LogLevel.Error && e.Line.StartsWith("Writing settings failed on the disk worker (OutOfMemoryException: no room)", StringComparison.Ordinal));
        // The first report emptied the list of failures, so a second one finds none.
        Assert.Equal(0, workers.ReportTo(log));
    }

    [Theory]
    [InlineData(Workers.Pictures, 2)]
    [InlineData(Workers.Disk, 1)]
    public async Task A_lane_runs_no_more_jobs_at_once_than_its_width_and_a_lane_of_one_keeps_their_order(string lane, int width)
    {
        var workers = new Workers();
        int running = 0, most = 0;
        var order = new System.Collections.Concurrent.ConcurrentQueue<int>();
        var jobs = Enumerable.Range(0, 24).Select(i => workers.Run(lane, "job " + i, () =>
        {
            int now = Interlocked.Increment(ref running);
            int seen;
            // Raises most to now without a lock: if another job changed most between the read and
            // the exchange, the loop reads again, and it ends once most is at least now.
            while ((seen = Volatile.Read(ref most)) < now && Interlocked.CompareExchange(ref most, now, seen) != seen) { }
            Thread.Sleep(2);
            order.Enqueue(i);
            Interlocked.Decrement(ref running);
        })).ToArray();
        await Task.WhenAll(jobs).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.InRange(most, 1, width);
        // With two jobs at once the enqueues may swap, so order is checked for a lane of one.
        if (width == 1) Assert.Equal(Enumerable.Range(0, 24), order);
    }

    [Fact]
    public async Task A_failure_on_a_worker_reaches_the_worlds_log_at_the_next_frame()
    {
        var capture = new CaptureLogSink();
        var log = new DevLog();
        log.AddSink(capture);
        using var world = GameWorld.Create(new WorldOptions { Log = log });
        var job = world.Workers.Run(Workers.Content, "Reading level file Levels/1", () => throw new FormatException("bad"));
        await job.WaitAsync(TimeSpan.FromSeconds(20));
        // The job has already ended here, yet its failure is not logged until Step runs.
        Assert.False(capture.Contains("Reading level file Levels/1 failed"));
        world.Step(1 / 60f);
        Assert.True(capture.Contains("Reading level file Levels/1 failed on the content worker (FormatException: bad)"));
    }
}
