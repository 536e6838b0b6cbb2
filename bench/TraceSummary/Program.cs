/*
 * Turns a trace into a text report of sampled methods and allocated bytes, centred on the thread
 * that runs the game loop. The options are parsed, the trace is converted to a temporary .etlx,
 * and each CPU sample or allocation tick inside the time window goes to a Summary with its stack
 * as method names. Summary gathers totals per thread, using MethodGroups to recognise watched
 * work. Print must come after the last event, since it picks the main thread from those totals.
 * The exit code is 0 after a report, 1 when the trace cannot be read and 2 for bad arguments or no
 * such file.
 */
using System.Globalization;
using Alefba.TraceSummary;
using Microsoft.Diagnostics.Tracing;
using Microsoft.Diagnostics.Tracing.Etlx;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

// Reads a .nettrace written by dotnet-trace and prints what the game's main thread spent its
// samples on and what it allocated. See README.md beside this file.

var options = Options.Parse(args);
if (options == null)
{
    Console.Error.WriteLine("usage: TraceSummary TRACE.nettrace [--from SECONDS] [--to SECONDS] [--fps N] [--top N] [--bucket SECONDS] [--stacks N] [--quiet-below BYTES]");
    return 2;
}
if (!File.Exists(options.Path))
{
    Console.Error.WriteLine($"no such trace: {options.Path}");
    return 2;
}

// TraceLog needs an .etlx beside the trace (it resolves the stacks into it); a fresh one is made
// in the temp folder so that a trace in a read-only folder can be read and an old .etlx never
// stands in for a newer trace of the same name.
string etlx = Path.Combine(Path.GetTempPath(), $"tracesummary-{Environment.ProcessId}-{Path.GetFileNameWithoutExtension(options.Path)}.etlx");
TraceLog log;
try
{
    // ContinueOnError lets the conversion keep what it could read from a trace that is damaged or
    // was cut short.
    log = TraceLog.OpenOrConvert(TraceLog.CreateFromEventPipeDataFile(options.Path, etlx), new TraceLogOptions { ContinueOnError = true });
}
catch (Exception e)
{
    Console.Error.WriteLine($"cannot read {options.Path}: {e.Message}");
    return 1;
}

try
{
    var summary = new Summary(options);
    foreach (var ev in log.Events)
    {
        double t = ev.TimeStampRelativeMSec / 1000.0;
        // Both ends belong to the window: --from 10 --to 20 keeps events at exactly 10 s and 20 s.
        if (t < options.From || t > options.To) continue;
        // Events of other kinds are passed over. A tick's size comes from the 64-bit field, or
        // from the older one when that holds zero.
        if (ev.ProviderName == "Microsoft-DotNETCore-SampleProfiler") summary.Sample(ev.ThreadID, t, Frames(ev));
        else if (ev is GCAllocationTickTraceData tick) summary.Allocation(ev.ThreadID, t, tick.AllocationAmount64 > 0 ? tick.AllocationAmount64 : tick.AllocationAmount, tick.TypeName, Frames(ev));
    }
    summary.Print(Console.Out, options.Path, log.SessionDuration.TotalSeconds);
}
finally
{
    log.Dispose();
    // The log is disposed first because it holds this file open. A failed delete is ignored, as a
    // leftover temp file does not spoil the report.
    try { File.Delete(etlx); } catch (IOException) { }
}
return 0;

// The managed frames of an event's stack, leaf first; frames the trace could not name are left out.
static List<string> Frames(TraceEvent ev)
{
    var frames = new List<string>();
    // Walks from the leaf through its callers. An event without a stack gives an empty list, which
    // Summary accepts.
    for (var s = ev.CallStack(); s != null; s = s.Caller)
    {
        var name = s.CodeAddress.FullMethodName;
        if (!string.IsNullOrEmpty(name)) frames.Add(name);
    }
    return frames;
}

sealed class Options
{
    public string Path = "";
    public double From;
    public double To = double.PositiveInfinity;
    public double Fps = 60;
    public int Top = 15;
    public double Bucket = 10;
    /// <summary>
    /// Zero, the default, switches off both the gathering and the printing of whole stacks.
    /// </summary>
    public int Stacks;
    /// <summary>
    /// Bytes per frame; zero leaves the quiet section out, and the parser takes only values above
    /// zero.
    /// </summary>
    public double QuietBelow;

    /// <summary>
    /// Gives null, and so the usage text, for an unknown option, a number that is absent,
    /// unreadable or out of range, a second path or no path at all.
    /// </summary>
    public static Options? Parse(string[] args)
    {
        var o = new Options();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves i onto the value so that the loop's own step goes past it: for --fps 30 at
            // index 0, i becomes 1 and the next round starts at 2. After the last argument it
            // gives null, which Number then fails to parse.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            // The invariant culture makes 0.5 read the same whatever the machine's decimal sign.
            bool Number(out double v) => double.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out v);
            switch (a)
            {
                case "--from": if (!Number(out o.From)) return null; break;
                case "--to": if (!Number(out o.To)) return null; break;
                case "--fps": if (!Number(out o.Fps) || o.Fps <= 0) return null; break;
                // Counts are parsed as doubles and cut to whole numbers, so --top 2.7 prints 2
                // rows.
                case "--top": if (!Number(out var n) || n < 1) return null; o.Top = (int)n; break;
                case "--quiet-below": if (!Number(out o.QuietBelow) || o.QuietBelow <= 0) return null; break;
                case "--stacks": if (!Number(out var k) || k < 0) return null; o.Stacks = (int)k; break;
                case "--bucket": if (!Number(out o.Bucket) || o.Bucket <= 0) return null; break;
                default:
                    if (a.StartsWith('-') || o.Path != "") return null;
                    o.Path = a;
                    break;
            }
        }
        return o.Path == "" ? null : o;
    }
}

sealed class Summary(Options options)
{
    private readonly Dictionary<int, ThreadSamples> _threads = new();
    private readonly List<Alloc> _allocs = new();
    /// <summary>
    /// Allocation ticks per thread with the game loop on the stack, used to choose the main thread
    /// when the trace has no CPU samples.
    /// </summary>
    private readonly Dictionary<int, int> _loopAllocs = new();

    /// <summary>
    /// Site is null when no game method is on the stack, Leaf when the tick came with no named
    /// frames.
    /// </summary>
    private readonly record struct Alloc(int Thread, double Time, long Bytes, string Type, string? Site, string? Leaf);
    /// <summary>
    /// An infinite _first means that nothing has been read yet; Print and BucketsRead test for it.
    /// </summary>
    private double _first = double.PositiveInfinity, _last;

    private sealed class ThreadSamples
    {
        public int Samples, LoopSamples;
        /// <summary>
        /// Samples with the method anywhere on the counted part of the stack. A caller and its
        /// callee both count the same sample, so the values add up to more than Samples.
        /// </summary>
        public readonly Dictionary<string, int> Inclusive = new(StringComparer.Ordinal);
        public readonly Dictionary<string, int> Groups = new(StringComparer.Ordinal);
        /// <summary>
        /// Group, then call site, then samples.
        /// </summary>
        public readonly Dictionary<string, Dictionary<string, int>> Sites = new(StringComparer.Ordinal);
        /// <summary>Per time bucket: samples, then samples of each watched group.</summary>
        public readonly SortedDictionary<int, int[]> Timeline = new();
        /// <summary>Per group, the distinct stacks (the game's frames and the watched frame) and their samples.</summary>
        public readonly Dictionary<string, Dictionary<string, int>> Stacks = new(StringComparer.Ordinal);
    }

    private void Seen(double t)
    {
        // Samples and ticks both widen the range, so rates are taken over the time between the
        // first and last event of either kind.
        _first = Math.Min(_first, t);
        _last = Math.Max(_last, t);
    }

    public void Sample(int thread, double t, List<string> frames)
    {
        Seen(t);
        if (!_threads.TryGetValue(thread, out var th)) _threads[thread] = th = new ThreadSamples();
        th.Samples++;
        // Methods are counted from the leaf up to the game loop's outermost frame: what sits
        // above it (the launcher, the command line) is on every sample and says nothing.
        int top = frames.Count - 1;
        while (top >= 0 && !MethodGroups.IsLoop(frames[top])) top--;
        // For leaf, update, Tick, Main the search stops at Tick and Main is not counted. Without a
        // loop frame, as on a worker thread, the whole stack counts.
        if (top >= 0) th.LoopSamples++;
        else top = frames.Count - 1;
        int bucket = (int)(t / options.Bucket);
        // Column 0 holds samples and the rest follow the order of MethodGroups.All. Timeline
        // prints the columns by position under fixed headings, so a change of that order must be
        // made there too.
        if (!th.Timeline.TryGetValue(bucket, out var row)) th.Timeline[bucket] = row = new int[1 + MethodGroups.All.Length];
        row[0]++;
        var distinct = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i <= top; i++)
        {
            var name = MethodGroups.WithoutArguments(frames[i]);
            // The set counts a recursive method once per sample, which keeps its share at or below
            // 100%.
            if (distinct.Add(name)) th.Inclusive[name] = th.Inclusive.GetValueOrDefault(name) + 1;
        }
        // Groups are sought on the whole stack, not only up to top, and a sample that shows two
        // groups counts in both.
        foreach (var g in MethodGroups.OnStack(frames))
        {
            th.Groups[g] = th.Groups.GetValueOrDefault(g) + 1;
            row[1 + Array.IndexOf(MethodGroups.All, g)]++;
            var site = MethodGroups.CallSite(frames, g) ?? "(no game frame)";
            if (!th.Sites.TryGetValue(g, out var sites)) th.Sites[g] = sites = new(StringComparer.Ordinal);
            sites[site] = sites.GetValueOrDefault(site) + 1;
            if (options.Stacks > 0)
            {
                var key = StackKey(frames, g, top);
                if (!th.Stacks.TryGetValue(g, out var stacks)) th.Stacks[g] = stacks = new(StringComparer.Ordinal);
                stacks[key] = stacks.GetValueOrDefault(key) + 1;
            }
        }
    }

    /// <summary>The watched frame nearest the root, then the game's frames up to the loop, root last.</summary>
    private static string StackKey(List<string> frames, string group, int top)
    {
        // The group must be on the stack, as it is when OnStack reported it; otherwise outer stays
        // -1 and the index below throws.
        int outer = -1;
        for (int i = 0; i < frames.Count; i++)
            if (MethodGroups.Classify(frames[i]) == group) outer = i;
        var parts = new List<string> { MethodGroups.WithoutArguments(frames[outer]) };
        // Framework frames between the game's own are left out, so stacks that differ only there
        // share one key and add up.
        for (int i = outer + 1; i <= top && i < frames.Count; i++)
            if (MethodGroups.IsGame(frames[i]) || MethodGroups.IsLoop(frames[i])) parts.Add(MethodGroups.WithoutArguments(frames[i]));
        return string.Join("\n          < ", parts);
    }

    public void Allocation(int thread, double t, long bytes, string type, List<string> frames)
    {
        Seen(t);
        string? leaf = frames.Count > 0 ? MethodGroups.WithoutArguments(frames[0]) : null;
        if (frames.Exists(MethodGroups.IsLoop)) _loopAllocs[thread] = _loopAllocs.GetValueOrDefault(thread) + 1;
        _allocs.Add(new Alloc(thread, t, bytes, string.IsNullOrEmpty(type) ? "(unknown type)" : type, MethodGroups.GameFrame(frames), leaf));
    }

    public void Print(TextWriter o, string path, double sessionSeconds)
    {
        var c = CultureInfo.InvariantCulture;
        // Zero when there are fewer than two distinct event times; the per-second figures are then
        // skipped.
        double span = _last > _first ? _last - _first : 0;
        o.WriteLine(string.Create(c, $"trace {path}: {sessionSeconds:F1} s; events read from {(_first == double.PositiveInfinity ? 0 : _first):F1} s to {_last:F1} s ({span:F1} s)"));

        // The main thread: the one whose stacks show the game loop most often, in CPU samples
        // or, in a trace of allocations alone, in the allocation ticks' stacks.
        int main = _threads.Count > 0
            ? _threads.OrderByDescending(p => p.Value.LoopSamples).ThenByDescending(p => p.Value.Samples).First().Key
            : _loopAllocs.Count > 0 ? _loopAllocs.MaxBy(p => p.Value).Key : -1;

        o.WriteLine();
        o.WriteLine("== CPU samples (Microsoft-DotNETCore-SampleProfiler)");
        if (_threads.Count == 0) o.WriteLine("no CPU samples in the window (collect with the default profile, cpu-sampling)");
        else
        {
            // The key exists, because main is chosen from _threads whenever that has entries.
            var th = _threads[main];
            int others = _threads.Where(p => p.Key != main).Sum(p => p.Value.Samples);
            o.WriteLine($"main thread {main}: {th.Samples} samples, {th.LoopSamples} with the game loop on the stack; other threads: {others} samples on {_threads.Count - 1} threads");
            o.WriteLine("watched work, samples with a method of the group anywhere on the stack:");
            o.WriteLine($"  {"group",-36} {"main",8} {"others",8}");
            foreach (var g in MethodGroups.All)
            {
                int other = _threads.Where(p => p.Key != main).Sum(p => p.Value.Groups.GetValueOrDefault(g));
                o.WriteLine($"  {g,-36} {th.Groups.GetValueOrDefault(g),8} {other,8}");
                if (th.Sites.TryGetValue(g, out var sites))
                    foreach (var (site, n) in sites.OrderByDescending(p => p.Value).Take(5))
                        o.WriteLine($"      main {n,6}  from {site}");
                // Adds up the same call site across threads: 3 samples on one and 4 on another
                // print as 7.
                var elsewhere = _threads.Where(p => p.Key != main && p.Value.Sites.ContainsKey(g)).SelectMany(p => p.Value.Sites[g])
                    .GroupBy(p => p.Key).Select(x => (Site: x.Key, N: x.Sum(p => p.Value)));
                foreach (var (site, n) in elsewhere.OrderByDescending(p => p.N).Take(3))
                    o.WriteLine($"    others {n,6}  from {site}");
                // Filled only under --stacks, so without that option the lookup finds nothing to
                // print.
                if (th.Stacks.TryGetValue(g, out var seen))
                    foreach (var (stack, n) in seen.OrderByDescending(p => p.Value).Take(options.Stacks))
                        o.WriteLine($"      {n,6}  {stack}");
            }
            o.WriteLine($"top {options.Top} inclusive methods on the main thread, from the game loop down (samples, share of its samples):");
            foreach (var (m, n) in th.Inclusive.OrderByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal).Take(options.Top))
                o.WriteLine(string.Create(c, $"  {n,7} {100.0 * n / th.Samples,6:F1}%  {m}"));
        }

        o.WriteLine();
        o.WriteLine("== Allocation ticks (GC AllocationTick: one event per ~100 KB allocated, carrying the bytes since the last)");
        // A trace of CPU samples alone still gets its timeline before the early return.
        if (_allocs.Count == 0)
        {
            o.WriteLine("no allocation ticks in the window (collect with --profile gc-verbose)");
            Timeline(o, main);
            return;
        }
        long all = _allocs.Sum(a => a.Bytes);
        var mine = _allocs.Where(a => a.Thread == main).ToList();
        long mainBytes = mine.Sum(a => a.Bytes);
        if (main < 0) o.WriteLine("no stack shows the game loop: the main thread is not known, every tick counts as another thread's");
        o.WriteLine(string.Create(c, $"all threads: {_allocs.Count} ticks, {all:N0} bytes; main thread {main}: {mine.Count} ticks, {mainBytes:N0} bytes"));
        // Frames are not counted in the trace; --fps supplies the rate. At 60, 600,000 bytes/s
        // comes out as 10,000 bytes per frame.
        if (span > 0)
            o.WriteLine(string.Create(c, $"main thread: {mainBytes / span:N0} bytes/s over {span:F1} s, {mainBytes / span / options.Fps:F1} bytes per frame at {options.Fps:F0} frames/s"));
        // One tick with a leaf is enough to print the call site tables; with none, their rows
        // would all fall under the same placeholder.
        bool stacks = mine.Any(a => a.Leaf != null);
        Table(o, $"main thread by type (top {options.Top}):", mine, a => a.Type, mainBytes);
        if (!stacks) o.WriteLine("no stacks on the allocation ticks: no call sites");
        else
        {
            Table(o, $"main thread by the game's method nearest the allocation (top {options.Top}):", mine, a => a.Site ?? "(no game frame)", mainBytes);
            Table(o, $"main thread by game method, type and allocating method (top {options.Top}):", mine,
                a => $"{a.Site ?? "(no game frame)"}  {a.Type}  in {a.Leaf}", mainBytes);
        }
        if (options.QuietBelow > 0) Quiet(o, mine, main);
        var rest = _allocs.Where(a => a.Thread != main).ToList();
        if (rest.Count > 0)
            Table(o, $"other threads by type (top {options.Top}):", rest, a => a.Type, all - mainBytes);
        Timeline(o, main);
    }

    /// <summary>
    /// The main thread's allocation in the buckets that allocate less than --quiet-below bytes
    /// a frame: frames of play, with the loading of scenes (the heavy buckets) left out.
    /// </summary>
    private void Quiet(TextWriter o, List<Alloc> mine, int main)
    {
        var c = CultureInfo.InvariantCulture;
        // Buckets without ticks have no entry here and are read as 0 bytes below, so they count as
        // quiet.
        var perBucket = mine.GroupBy(Bucket).ToDictionary(g => g.Key, g => g.Sum(a => a.Bytes));
        var buckets = BucketsRead();
        // A full 10 s bucket with 1,200,000 bytes at 60 frames/s makes 2,000 bytes a frame, quiet
        // under a limit of 2,048. The tiny floor keeps the division from meeting zero.
        var quiet = buckets.Where(b => perBucket.GetValueOrDefault(b) / Math.Max(1e-9, BucketSeconds(b)) / options.Fps < options.QuietBelow).ToHashSet();
        double seconds = quiet.Sum(BucketSeconds);
        var ticks = mine.Where(a => quiet.Contains(Bucket(a))).ToList();
        long bytes = ticks.Sum(a => a.Bytes);
        // The average divides the summed bytes by the summed seconds, so a bucket cut short by the
        // window weighs less than a full one.
        o.WriteLine(string.Create(c, $"quiet buckets (under {options.QuietBelow:F0} bytes a frame): {quiet.Count} of {buckets.Count}, {seconds:F0} s, {ticks.Count} ticks, {bytes:N0} bytes, {(seconds > 0 ? bytes / seconds / options.Fps : 0):F1} bytes per frame"));
        Table(o, $"  quiet buckets by the game's method nearest the allocation (top {options.Top}):", ticks, a => a.Site ?? "(no game frame)", bytes);
        Table(o, $"  quiet buckets by game method, type and allocating method (top {options.Top}):", ticks,
            a => $"{a.Site ?? "(no game frame)"}  {a.Type}  in {a.Leaf}", bytes);
    }

    /// <summary>
    /// Sample and Timeline use the same division; if one changed alone, bytes and samples of the
    /// same moment would land in different rows.
    /// </summary>
    private int Bucket(Alloc a) => (int)(a.Time / options.Bucket);

    /// <summary>The buckets the window covers, and how many of each one's seconds were read.</summary>
    private List<int> BucketsRead()
    {
        if (_first == double.PositiveInfinity) return new List<int>();
        // Events from 12.5 s to 34 s with 10 s buckets give 1, 2 and 3. Had the last event come at
        // exactly 30 s, bucket 3 would have no length and be dropped.
        return Enumerable.Range((int)(_first / options.Bucket), (int)(_last / options.Bucket) - (int)(_first / options.Bucket) + 1).Where(b => BucketSeconds(b) > 0).ToList();
    }

    /// <summary>
    /// The overlap of the bucket with the time read: for events from 12.5 s to 34 s, bucket 1 has
    /// 7.5 s, bucket 2 has 10 s and bucket 3 has 4 s.
    /// </summary>
    private double BucketSeconds(int b) => Math.Min(_last, (b + 1) * options.Bucket) - Math.Max(_first, b * options.Bucket);

    /// <summary>
    /// Main-thread figures per time bucket: where in the trace the watched work and the
    /// allocation happen (loading a scene, or every frame alike).
    /// </summary>
    private void Timeline(TextWriter o, int main)
    {
        var c = CultureInfo.InvariantCulture;
        // A trace of allocations alone has no samples for the main thread, so its rows come from
        // the bytes.
        var samples = _threads.TryGetValue(main, out var th) ? th.Timeline : new SortedDictionary<int, int[]>();
        var bytes = _allocs.Where(a => a.Thread == main).GroupBy(a => (int)(a.Time / options.Bucket)).ToDictionary(g => g.Key, g => g.Sum(a => a.Bytes));
        // Joins both sources, so a bucket with only samples or only bytes still gets a row.
        var buckets = samples.Keys.Concat(bytes.Keys).Distinct().Order().ToList();
        if (buckets.Count == 0) return;
        o.WriteLine();
        o.WriteLine(string.Create(c, $"== Main thread every {options.Bucket:0.##} s (samples; samples with glyph / picture decode / upload / sound; bytes allocated per frame at {options.Fps:0} frames/s)"));
        o.WriteLine($"  {"from s",7} {"samples",8} {"glyph",6} {"decode",6} {"upload",6} {"sound",6} {"B/frame",9}");
        foreach (var b in buckets)
        {
            var row = samples.GetValueOrDefault(b) ?? new int[1 + MethodGroups.All.Length];
            // The first and last buckets are cut by the window; a bucket's bytes are spread over the part of it read.
            double seconds = BucketSeconds(b);
            // A dash means the rate cannot be given, either for want of ticks in the whole window
            // or because the bucket has no length; a bucket without ticks beside others that have
            // them shows 0.
            string perFrame = _allocs.Count == 0 || seconds <= 0 ? "-" : (bytes.GetValueOrDefault(b) / seconds / options.Fps).ToString("F0", c);
            o.WriteLine(string.Create(c, $"  {b * options.Bucket,7:0.#} {row[0],8} {row[1],6} {row[2],6} {row[3],6} {row[4],6} {perFrame,9}"));
        }
    }

    /// <summary>
    /// The caller passes the total that shares are measured against, so rows cut off by --top still
    /// count in it. Equal byte counts are ordered by key, which keeps the output the same from run
    /// to run.
    /// </summary>
    private void Table(TextWriter o, string title, List<Alloc> items, Func<Alloc, string> key, long total)
    {
        var c = CultureInfo.InvariantCulture;
        o.WriteLine(title);
        var rows = items.GroupBy(key).Select(g => (Key: g.Key, Ticks: g.Count(), Bytes: g.Sum(x => x.Bytes)));
        foreach (var r in rows.OrderByDescending(r => r.Bytes).ThenBy(r => r.Key, StringComparer.Ordinal).Take(options.Top))
            o.WriteLine(string.Create(c, $"  {r.Bytes,12:N0} {(total > 0 ? 100.0 * r.Bytes / total : 0),6:F1}% {r.Ticks,5} ticks  {r.Key}"));
    }
}
