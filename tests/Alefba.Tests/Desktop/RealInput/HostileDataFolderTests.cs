using System.Diagnostics;
using Alefba.Desktop.Hosting;
using Alefba.Tests.Storage;

namespace Alefba.Tests.Desktop.RealInput;

/// <summary>
/// The real program in a window over a data folder whose hint files or log are hostile: each
/// start still reaches the board, a stone fed to the monster is kept, the run says what was wrong
/// in one line, and nothing outside the data folder is written. Every link planted here points
/// inside this test's own temporary folder.
/// </summary>
public sealed class HostileDataFolderTests : IDisposable
{
    private readonly TempFolder _outside = new();

    public void Dispose() => _outside.Dispose();

    private const string OutsideText = "a file outside the data folder\n";

    public static TheoryData<string, string> Cases => new()
    {
        { "huge", GameLauncher.SceneUseFileName },
        { "link to a zero device", GameLauncher.SceneGlyphsFileName },
        { "FIFO", GameLauncher.DrawnSizesFileName },
        { "binary", GameLauncher.SceneUseFileName },
        { "tiny densities", GameLauncher.DrawnSizesFileName },
        { "link outside", GameLauncher.SceneGlyphsFileName },
        { "FIFO", "alefba.log" },
        { "link outside", "alefba.log" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_file_is_skipped_with_one_line_and_the_game_starts_plays_and_keeps_the_answer(string hostile, string file)
    {
        var outsideFile = _outside.File("outside.txt");
        File.WriteAllText(outsideFile, OutsideText);
        var started = DateTime.UtcNow;
        // Level 8 asks plain letters (group 2), whose answers the learning record lists by letter.
        using var game = new WindowedGame(data => Plant(Path.Combine(data, file), hostile, outsideFile),
            "--scene", "GameScreen", "--level", "8", "--seed", "7");
        var letter = game.FeedOneStone();
        game.Signal("TERM");
        Assert.True(game.Exited(60), "the game did not close on SIGTERM\n" + game.Transcript);
        Assert.Equal(ExitCodes.Ok, game.ExitCode);

        // The one line: in the log for a hint file, on standard error for the log itself.
        var logPath = Path.Combine(game.DataFolder, "alefba.log");
        var said = file == "alefba.log"
            ? game.Seen.Where(l => l.StartsWith("stderr: ", StringComparison.Ordinal) && l.Contains("alefba.log", StringComparison.Ordinal)).ToList()
            : File.ReadAllLines(logPath).Where(l => l.Contains(file, StringComparison.Ordinal)).ToList();
        Assert.True(said.Count == 1, $"expected one line about {file}, got:\n{string.Join("\n", said)}\n{game.Transcript}");
        Assert.Equal(OutsideText, File.ReadAllText(outsideFile));
        Assert.Empty(WrittenSince(AppContext.BaseDirectory, started));
        Assert.Equal(["outside.txt", "zero"], Directory.GetFileSystemEntries(_outside.Path).Select(p => Path.GetFileName(p)).Order().ToArray());
        if (file != "alefba.log")
        {
            // Replaced at exit by what this run learnt: a regular file, no longer the hostile one.
            var info = new FileInfo(Path.Combine(game.DataFolder, file));
            Assert.Null(info.LinkTarget);
            Assert.InRange(info.Length, 1, GameLauncher.MaxHintBytes);
        }

        var report = new StringWriter();
        Assert.Equal(ExitCodes.Ok, GameLauncher.Run(new LaunchOptions { Report = 0, DataDir = game.DataFolder }, report, TextWriter.Null));
        Assert.Contains(report.ToString().Split('\n'), l => l.StartsWith(letter + "\t", StringComparison.Ordinal) && !l.Contains("\tNotSeen\t", StringComparison.Ordinal));
    }

    /// <summary>Files of the program's own folder (where it and its assets live) written since <paramref name="since"/>.</summary>
    internal static IEnumerable<string> WrittenSince(string folder, DateTime since) =>
        Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true })
            .Where(f => File.GetLastWriteTimeUtc(f) > since && !f.Contains("TestResults", StringComparison.Ordinal));

    private void Plant(string path, string hostile, string outsideFile)
    {
        var zero = _outside.File("zero");
        if (!File.Exists(zero)) MakeZeroDevice(zero);
        switch (hostile)
        {
            case "huge":
                using (var f = File.Create(path)) f.SetLength(3L << 30); // sparse: 3 GB that take no disk
                break;
            case "link to a zero device":
                File.CreateSymbolicLink(path, zero);
                break;
            case "FIFO":
                Run("mkfifo", path);
                break;
            case "binary":
                File.WriteAllBytes(path, Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 % 256)).ToArray());
                break;
            case "tiny densities":
                File.WriteAllText(path, string.Join("", Enumerable.Range(0, 400).Select(i => $"Sprites/p{i}\t0.0101\n"))
                    + "Sprites/Gameplay/Monsters/Bodies/body1\t0.0101\n");
                break;
            case "link outside":
                File.CreateSymbolicLink(path, outsideFile);
                break;
        }
    }

    /// <summary>A node of the system's zero device inside this test's folder (as root); a FIFO stands in where nodes cannot be made.</summary>
    private static void MakeZeroDevice(string path)
    {
        if (Run("mknod", path, "c", "1", "5") != 0) Run("mkfifo", path);
    }

    private static int Run(string program, params string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true })!;
        p.WaitForExit(10_000);
        return p.ExitCode;
    }
}

/// <summary>A log-out, a shutdown or a kill mid-level closes the game as its close button does: every answer given is kept.</summary>
public class StopSignalTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_stop_signal_mid_level_keeps_every_answer_given_before_it(string signal)
    {
        using var game = new WindowedGame("--scene", "GameScreen", "--level", "8", "--seed", "7");
        var fed = new[] { game.FeedOneStone(), game.FeedOneStone() };
        game.Signal(signal);
        Assert.True(game.Exited(60), $"the game did not close on SIG{signal}\n" + game.Transcript);
        Assert.Equal(ExitCodes.Ok, game.ExitCode);
        var log = File.ReadAllText(Path.Combine(game.DataFolder, "alefba.log"));
        Assert.Contains($"Closing on SIG{signal}", log);
        Assert.Contains("Alefba stopped with exit code 0", log);

        var report = new StringWriter();
        Assert.Equal(ExitCodes.Ok, GameLauncher.Run(new LaunchOptions { Report = 0, DataDir = game.DataFolder }, report, TextWriter.Null));
        // Each letter fed is in the record at least as often as it was fed (a segment that ran out
        // on a busy machine may add answers of its own).
        var rows = report.ToString().Split('\n');
        foreach (var letter in fed.GroupBy(l => l))
        {
            var row = rows.FirstOrDefault(r => r.StartsWith(letter.Key + "\t", StringComparison.Ordinal))?.Split('\t');
            Assert.True(row != null && int.Parse(row[2], System.Globalization.CultureInfo.InvariantCulture) >= letter.Count(),
                $"{letter.Key} fed {letter.Count()} time(s) before SIG{signal}, but the record says:\n{report}");
        }
    }
}
