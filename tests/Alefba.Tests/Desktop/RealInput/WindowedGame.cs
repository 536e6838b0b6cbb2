using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Alefba.Tests.Desktop.RealInput;

/// <summary>
/// The built program in a window on a virtual display, started with "--print-layout", and the
/// X input events (xdotool) that drive it. Every line the program prints is kept, in order.
/// </summary>
public sealed class WindowedGame : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("alefba-input-");
    private readonly Process _game;
    private readonly BlockingCollection<string> _incoming = new();
    private readonly List<string> _seen = new();

    public WindowedGame(params string[] args) : this(null, args) { }

    /// <summary>As the plain constructor, with the data folder made ready by <paramref name="prepare"/> (given its path) before the start.</summary>
    public WindowedGame(Action<string>? prepare, params string[] args) : this(prepare, null, args) { }

    /// <summary>The program on a screen of <paramref name="screen"/> pixels, rather than one that fits the window.</summary>
    public WindowedGame((int width, int height) screen, params string[] args) : this(null, screen, args) { }

    private WindowedGame(Action<string>? prepare, (int width, int height)? screen, string[] args)
    {
        prepare?.Invoke(_data.FullName);
        _display = screen is var (sw, sh) ? new VirtualDisplay(sw, sh) : DisplayFor(args);
        var program = Path.Combine(AppContext.BaseDirectory, "Alefba.Desktop.dll");
        // Started with every signal at its default: a test run started in the background ignores
        // SIGINT, the program would inherit that, and a stop signal is part of what is tested.
        var psi = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add("--default-signal");
        psi.ArgumentList.Add("dotnet");
        psi.ArgumentList.Add(program);
        // A safety stop: the test ends the program long before.
        foreach (var a in args.Concat(["--print-layout", "--frames", "7200", "--data-dir", _data.FullName])) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = _display.Name;
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        _game = Process.Start(psi) ?? throw new InvalidOperationException("the program did not start");
        _game.OutputDataReceived += (_, e) => { if (e.Data != null) _incoming.Add(e.Data); };
        _game.ErrorDataReceived += (_, e) => { if (e.Data != null) _incoming.Add("stderr: " + e.Data); };
        _game.BeginOutputReadLine();
        _game.BeginErrorReadLine();
    }

    /// <summary>A 1280×720 screen, made larger where "--window-size" asks for more.</summary>
    private static VirtualDisplay DisplayFor(string[] args)
    {
        int i = Array.IndexOf(args, "--window-size");
        var size = i >= 0 && i + 1 < args.Length ? args[i + 1].Split('x') : [];
        int w = size.Length == 2 ? int.Parse(size[0], CultureInfo.InvariantCulture) : 0;
        int h = size.Length == 2 ? int.Parse(size[1], CultureInfo.InvariantCulture) : 0;
        return new VirtualDisplay(Math.Max(1280, w), Math.Max(720, h));
    }

    /// <summary>Everything printed so far, for failure messages.</summary>
    public string Transcript => string.Join("\n", _seen.Where(l => !l.StartsWith("Level:", StringComparison.Ordinal)).TakeLast(40));

    /// <summary>The first line from now on (or already seen after <paramref name="from"/>) that matches.</summary>
    public string WaitFor(Func<string, bool> match, double seconds, int from = 0)
    {
        for (int i = from; i < _seen.Count; i++) if (match(_seen[i])) return _seen[i];
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (!_incoming.TryTake(out var line, TimeSpan.FromMilliseconds(100))) continue;
            _seen.Add(line);
            if (match(line)) return line;
        }
        throw new Xunit.Sdk.XunitException($"nothing matched within {seconds} s; the program printed:\n{Transcript}");
    }

    /// <summary>How many lines have been read so far (a mark for <see cref="WaitFor"/>).</summary>
    public int Mark => _seen.Count;

    /// <summary>Lets the program print for a while, keeping what it printed.</summary>
    public void Drain(double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
            if (_incoming.TryTake(out var line, TimeSpan.FromMilliseconds(50))) _seen.Add(line);
    }

    public IReadOnlyList<string> Seen => _seen;

    /// <summary>Runs one xdotool command line (its chained commands, "sleep" included) against the window's display.</summary>
    public string Xdo(params object[] words)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var w in words) psi.ArgumentList.Add(Convert.ToString(w, CultureInfo.InvariantCulture)!);
        psi.Environment["DISPLAY"] = _display.Name;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var err = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(30_000) || p.ExitCode != 0) throw new Xunit.Sdk.XunitException("xdotool failed: " + err);
        return output.Result;
    }

    private string? _window;

    /// <summary>
    /// The words of an xdotool move to a point of the game's window: layout points are window
    /// pixels, and the window need not stand at the screen's corner.
    /// </summary>
    public object[] MoveTo(Vector2 windowPoint)
    {
        _window ??= Xdo("search", "--name", "^Alefba$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
        return ["mousemove", "--window", _window, (int)MathF.Round(windowPoint.X), (int)MathF.Round(windowPoint.Y)];
    }

    /// <summary>The named points of a layout line: "mouth", "avatar", "chest", "hand", "stone ا", "pin 3", "button start".</summary>
    public static Dictionary<string, Vector2> Points(string layout)
    {
        var w = layout.Split(' ');
        var points = new Dictionary<string, Vector2>();
        static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);
        for (int i = 0; i < w.Length;)
        {
            if (w[i] is "mouth" or "avatar" or "chest" or "hand" && i + 2 < w.Length) { points.TryAdd(w[i], new Vector2(F(w[i + 1]), F(w[i + 2]))); i += 3; }
            else if (w[i] is "stone" or "pin" or "button" && i + 3 < w.Length) { points.TryAdd(w[i] + " " + w[i + 1], new Vector2(F(w[i + 2]), F(w[i + 3]))); i += 4; }
            else i++;
        }
        return points;
    }

    /// <summary>Every touchable stone of a board layout line, in the line's order (a letter may stand on several).</summary>
    public static List<(string value, Vector2 at)> Stones(string layout)
    {
        var w = layout.Split(' ');
        var stones = new List<(string, Vector2)>();
        static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);
        for (int i = 0; i + 3 < w.Length; i++)
            if (w[i] == "stone") { stones.Add((w[i + 1], new Vector2(F(w[i + 2]), F(w[i + 3])))); i += 3; }
        return stones;
    }

    /// <summary>How wide a stone is drawn, in window pixels, from a board layout line.</summary>
    public static float StoneWidth(string layout)
    {
        var w = layout.Split(' ');
        int i = Array.IndexOf(w, "stonewidth");
        return i >= 0 && i + 1 < w.Length ? float.Parse(w[i + 1], CultureInfo.InvariantCulture) : 0f;
    }

    /// <summary>
    /// A child's drag: press on <paramref name="from"/>, move straight to <paramref name="to"/> in
    /// <paramref name="steps"/> small steps of <paramref name="stepSeconds"/>, let go.
    /// </summary>
    public void ChildDrag(Vector2 from, Vector2 to, int steps = 20, double stepSeconds = 0.03)
    {
        var words = new List<object>(MoveTo(from)) { "sleep", 0.1, "mousedown", 1, "sleep", 0.1 };
        for (int i = 1; i <= steps; i++)
        {
            words.AddRange(MoveTo(Vector2.Lerp(from, to, i / (float)steps)));
            words.AddRange(["sleep", stepSeconds]);
        }
        words.AddRange(["sleep", 0.1, "mouseup", 1]);
        Xdo([.. words]);
    }

    /// <summary>The game window's size on the X server, as the server has it now.</summary>
    public (int width, int height) WindowSize()
    {
        MoveTo(Vector2.Zero);
        var lines = Xdo("getwindowgeometry", "--shell", _window!).Split('\n');
        int Value(string key) => int.Parse(lines.First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..], CultureInfo.InvariantCulture);
        return (Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>The program's data folder (its settings file), kept until the test ends.</summary>
    public string DataFolder => _data.FullName;

    /// <summary>Ends the program at once, as a power cut or a killed process would.</summary>
    public void Kill()
    {
        try { if (!_game.HasExited) _game.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        _game.WaitForExit(10_000);
    }

    /// <summary>Sends the program a signal by name ("TERM", "INT", "HUP").</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-s", name, _game.Id.ToString(CultureInfo.InvariantCulture)])!;
        kill.WaitForExit(10_000);
    }

    /// <summary>The program's exit code, once it has ended.</summary>
    public int ExitCode => _game.ExitCode;

    /// <summary>
    /// Drags the stone the monster asks for into its mouth in small steps, as a child would, and
    /// waits until it is eaten: the letter eaten. On a busy machine a drag can lose the stone (the
    /// board may have moved on to the next segment meanwhile); like a child, it tries again.
    /// </summary>
    public string FeedOneStone(double seconds = 90)
    {
        for (int attempt = 1; ; attempt++)
        {
            string? request = null;
            var layout = WaitFor(l =>
            {
                if (!l.StartsWith("layout board request ", StringComparison.Ordinal)) return false;
                request = l.Split(' ')[3].Split(',')[0];
                return l.Contains(" stone " + request + " ", StringComparison.Ordinal) && l.EndsWith(" waiting 0", StringComparison.Ordinal);
            }, seconds, Mark);
            var to = Points(layout)["mouth"];
            var route = ClearRoute(Stones(layout), request!, to);
            int mark = Mark;
            var words = new List<object>(MoveTo(route[0])) { "sleep", 0.15, "mousedown", 1, "sleep", 0.15 };
            for (int leg = 1; leg < route.Length; leg++)
                for (int i = 1; i <= 24 / (route.Length - 1); i++)
                {
                    words.AddRange(MoveTo(Vector2.Lerp(route[leg - 1], route[leg], i / (float)(24 / (route.Length - 1)))));
                    words.AddRange(["sleep", 0.03]);
                }
            words.AddRange(["sleep", 0.15, "mouseup", 1]);
            Xdo([.. words]);
            try
            {
                WaitFor(l => l == "eaten " + request, 15, mark);
                return request!;
            }
            catch (Xunit.Sdk.XunitException) when (attempt < 3) { }
        }
    }

    /// <summary>
    /// The way a child would carry one of the stones showing <paramref name="value"/> to the
    /// mouth without running into a stone of another letter (which sends the carried one home):
    /// straight, or through one corner, whichever passes farthest from the other stones.
    /// </summary>
    internal static Vector2[] ClearRoute(List<(string value, Vector2 at)> stones, string value, Vector2 mouth)
    {
        var others = stones.Where(s => s.value != value).Select(s => s.at).ToList();
        Vector2[] best = [];
        float bestClearance = float.NegativeInfinity;
        foreach (var (_, from) in stones.Where(s => s.value == value))
        {
            var mid = (from + mouth) / 2;
            var side = Vector2.Normalize(new Vector2(mouth.Y - from.Y, from.X - mouth.X)) * 160;
            Vector2[][] candidates =
            [
                [from, mouth],
                [from, new Vector2(from.X, mouth.Y), mouth],
                [from, new Vector2(mouth.X, from.Y), mouth],
                [from, mid + side, mouth],
                [from, mid - side, mouth],
            ];
            foreach (var route in candidates)
            {
                float clearance = others.Count == 0 ? float.MaxValue : others.Min(o => Enumerable.Range(1, route.Length - 1).Min(i => DistanceToSegment(o, route[i - 1], route[i])));
                // A straight carry is what a child does first: a corner only when it keeps clearly wider of the others.
                if (route.Length > 2) clearance -= 20;
                if (clearance > bestClearance) { bestClearance = clearance; best = route; }
            }
        }
        return best;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>True when the program ended by itself within <paramref name="seconds"/>.</summary>
    public bool Exited(double seconds) => _game.WaitForExit(TimeSpan.FromSeconds(seconds));

    public void Dispose()
    {
        try { if (!_game.HasExited) _game.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        _game.WaitForExit(10_000);
        _game.Dispose();
        _display.Dispose();
        try { _data.Delete(true); } catch (IOException) { }
    }
}
