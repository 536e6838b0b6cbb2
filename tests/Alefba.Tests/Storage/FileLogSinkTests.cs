/*
 * Checks the log file on a real disk: odd characters, two copies running on one folder, a new run
 * on an old file, and the size limit. Each test works in a temporary folder of its own and reads
 * the files back as text. Lines are compared by their end, which leaves room for whatever the sink
 * writes before the message.
 */
using Alefba.Platform.Diagnostics;

namespace Alefba.Tests.Storage;

public class FileLogSinkTests
{
    [Fact]
    public void A_line_with_a_lone_surrogate_is_written_with_a_replacement_and_the_log_goes_on()
    {
        using var folder = new TempFolder();
        var path = folder.File("alefba.log");
        var sink = new FileLogSink(path);
        sink.Write(LogLevel.Info, "first");
        sink.Write(LogLevel.Error, "stone \uD83D text");
        sink.Write(LogLevel.Info, "pair \U0001F600 kept");
        sink.Write(LogLevel.Info, "last");
        sink.Dispose();
        var lines = File.ReadAllLines(path);
        Assert.Equal(4, lines.Length);
        Assert.EndsWith("stone \uFFFD text", lines[1]);
        Assert.EndsWith("pair \U0001F600 kept", lines[2]);
        Assert.EndsWith("last", lines[3]);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_writes_beside_the_first_log()
    {
        using var folder = new TempFolder();
        var path = folder.File("alefba.log");
        // Stays open for the whole test, so the second sink finds the name taken and has to pick
        // alefba.1.log.
        using var first = new FileLogSink(path);
        first.Write(LogLevel.Info, "first copy starting");
        using (var second = new FileLogSink(path))
        {
            second.Write(LogLevel.Info, "second copy starting");
            Assert.Equal(folder.File("alefba.1.log"), second.FilePath);
        }
        first.Write(LogLevel.Info, "first copy still here");
        // Read while the first sink is still open, so the file must allow shared reading and the
        // lines must already have been written out.
        var firstLog = File.ReadAllText(path);
        Assert.Contains("first copy starting", firstLog);
        Assert.Contains("first copy still here", firstLog);
        Assert.DoesNotContain("second copy", firstLog);
        Assert.Contains("second copy starting", File.ReadAllText(folder.File("alefba.1.log")));
    }

    [Fact]
    public void A_later_run_restarts_the_log_it_takes()
    {
        using var folder = new TempFolder();
        var path = folder.File("alefba.log");
        // The earlier line is the longer one on purpose: writing over it without cutting the file
        // would leave its tail behind the new line.
        using (var run = new FileLogSink(path)) run.Write(LogLevel.Info, "an earlier run with a much longer line than the next one");
        using (var run = new FileLogSink(path)) run.Write(LogLevel.Info, "next");
        var lines = File.ReadAllLines(path);
        Assert.Single(lines);
        Assert.EndsWith("next", lines[0]);
    }

    [Fact]
    public void A_log_past_its_size_is_moved_aside_once_and_the_new_file_starts_with_the_start_up_lines()
    {
        using var folder = new TempFolder();
        var path = folder.File("alefba.log");
        using (var sink = new FileLogSink(path, maxBytes: 8 * 1024))
        {
            sink.Write(LogLevel.Info, "Alefba starting (window)");
            // The messages alone come to 63,780 characters, more than seven times the cap of 8192
            // bytes, so the two files together cannot hold the whole run and its middle has to be
            // dropped.
            for (int i = 0; i < 2000; i++) sink.Write(LogLevel.Debug, $"Long frame: {i} ms at frame {i}");
        }
        var current = File.ReadAllLines(path);
        var old = File.ReadAllLines(FileLogSink.OldName(path));
        // Both bounded: the space taken is at most twice the cap, whatever the run wrote.
        Assert.InRange(new FileInfo(path).Length, 1, 8 * 1024 + 200);
        // The 200 bytes above the cap leave room for the line that crosses it.
        Assert.InRange(new FileInfo(FileLogSink.OldName(path)).Length, 1, 8 * 1024 + 200);
        Assert.EndsWith("Alefba starting (window)", current[0]);
        Assert.Contains(current, l => l.Contains("Log continued", StringComparison.Ordinal));
        // The loop ends at i = 1999, so finding that line last shows that logging went on to the
        // end after the move.
        Assert.EndsWith("Long frame: 1999 ms at frame 1999", current[^1]);
        // A later move must replace the old file and not build a chain of ever older ones.
        Assert.DoesNotContain(Directory.GetFiles(folder.Path), f => f.EndsWith(".old.old.log", StringComparison.Ordinal));
        Assert.True(old.Length > 10);
    }
}
