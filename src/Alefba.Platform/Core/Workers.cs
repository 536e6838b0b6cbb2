using System.Collections.Concurrent;
using Alefba.Platform.Diagnostics;

namespace Alefba.Platform.Core;

/// <summary>
/// Every job the game runs off the main thread goes through here: picture decodes, sound
/// decodes, the settings writer, the level parse, the code warm-up. Each kind of job has its own
/// lane, with a fixed number of workers at most, so one kind cannot take every core from the
/// frame or from the others. A job that throws never ends the process: its lane keeps the
/// failure, and the main thread writes it to the development log (<see cref="ReportTo"/>, called
/// by the world every frame); the job's task then completes with the caller's fallback, so no
/// caller waiting on it sees an exception either.
/// </summary>
public sealed class Workers
{
    /// <summary>The lanes every game has, and how many jobs each runs at once.</summary>
    public const string Pictures = "pictures", Sounds = "sounds", Disk = "disk", Content = "content", Code = "code";

    private readonly Dictionary<string, Lane> _lanes = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _failures = new();

    public Workers()
    {
        // Two picture and two sound decoders leave the frame a core on a four-core machine; the
        // disk lane runs one job at a time, so saves are committed in the order they were made.
        AddLane(Pictures, 2);
        AddLane(Sounds, 2);
        AddLane(Disk, 1);
        AddLane(Content, 1);
        AddLane(Code, 1);
    }

    /// <summary>Adds a lane of at most <paramref name="width"/> jobs at once (or widens none: a name is given once).</summary>
    public void AddLane(string name, int width)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        lock (_lanes)
            if (!_lanes.ContainsKey(name)) _lanes[name] = new Lane(this, name, width);
    }

    /// <summary>Jobs queued or running on <paramref name="lane"/> now.</summary>
    public int Busy(string lane) => LaneNamed(lane).Busy;

    /// <summary>
    /// Runs <paramref name="job"/> on <paramref name="lane"/>. The task completes with the job's
    /// result, or with <paramref name="fallback"/> when it threw; the failure is reported as
    /// "<paramref name="what"/> failed (type: message)".
    /// </summary>
    public Task<T> Run<T>(string lane, string what, Func<T> job, T fallback)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        LaneNamed(lane).Enqueue(() =>
        {
            T result;
            try { result = job(); }
            catch (Exception e)
            {
                Report($"{what} failed on the {lane} worker ({e.GetType().Name}: {e.Message})");
                result = fallback;
            }
            done.SetResult(result);
        });
        return done.Task;
    }

    /// <summary>As <see cref="Run{T}"/> for a job without a result; the task never faults.</summary>
    public Task Run(string lane, string what, Action job) => Run(lane, what, () => { job(); return true; }, false);

    /// <summary>Keeps one line for the main thread's log; any thread may call it.</summary>
    public void Report(string line) => _failures.Enqueue(line);

    /// <summary>Lines reported and not written yet.</summary>
    public bool HasReports => !_failures.IsEmpty;

    /// <summary>On the main thread: writes every reported line to <paramref name="log"/> as an error; how many there were.</summary>
    public int ReportTo(DevLog log)
    {
        int n = 0;
        while (_failures.TryDequeue(out var line))
        {
            log.Error(line);
            n++;
        }
        return n;
    }

    private Lane LaneNamed(string name)
    {
        lock (_lanes)
            return _lanes.TryGetValue(name, out var lane) ? lane : throw new ArgumentException($"no worker lane named {name}", nameof(name));
    }

    /// <summary>A queue of jobs and at most Width pool threads taking from it.</summary>
    private sealed class Lane(Workers owner, string name, int width)
    {
        private readonly ConcurrentQueue<Action> _jobs = new();
        private int _running, _busy;

        public int Busy => Volatile.Read(ref _busy);

        public void Enqueue(Action job)
        {
            Interlocked.Increment(ref _busy);
            _jobs.Enqueue(job);
            StartRunner();
        }

        private void StartRunner()
        {
            while (true)
            {
                int running = Volatile.Read(ref _running);
                if (running >= width || _jobs.IsEmpty) return;
                if (Interlocked.CompareExchange(ref _running, running + 1, running) == running) break;
            }
            ThreadPool.UnsafeQueueUserWorkItem(static lane => lane.Drain(), this, preferLocal: false);
        }

        private void Drain()
        {
            while (_jobs.TryDequeue(out var job))
            {
                // The job itself catches what it throws; this is the last guard, for a fault in
                // the lane's own bookkeeping, so the pool thread never carries an exception out.
                try { job(); }
                catch (Exception e) { owner.Report($"A job on the {name} worker failed ({e.GetType().Name}: {e.Message})"); }
                Interlocked.Decrement(ref _busy);
            }
            Interlocked.Decrement(ref _running);
            // A job queued between the last look and the count going down must not wait.
            StartRunner();
        }
    }
}
