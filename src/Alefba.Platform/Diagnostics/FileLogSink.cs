using System.Text;
using Alefba.Platform.Drawing;

namespace Alefba.Platform.Diagnostics;

/// <summary>
/// Writes the log file in the data folder, restarted at each run. A second copy of the game on the
/// same folder writes beside it (alefba.1.log, …) instead of overwriting the first copy's log.
/// Lines are written with invalid text replaced, and a sink that fails stops writing rather than
/// ending the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>How many numbered names a copy tries before it writes no log at all.</summary>
    public const int MaxCopies = 9;

    private readonly object _gate = new();
    private StreamWriter? _writer;
    private FileStream? _claim;

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log folder cannot be made: {path} ({e.Message})");
            return;
        }
        for (int copy = 0; copy <= MaxCopies && _writer == null; copy++)
        {
            var candidate = copy == 0 ? path : NumberedName(path, copy);
            // The claim is an exclusive lock on a small file beside the log, held for the run; the
            // system drops it when the process ends, so a killed copy leaves its name free. The log
            // itself stays readable by anyone while the game runs.
            var claim = TryClaim(candidate + ".lock");
            if (claim == null) continue;
            try
            {
                var stream = new FileStream(candidate, FileMode.Create, FileAccess.Write, FileShare.Read);
                _writer = new StreamWriter(stream, new UTF8Encoding(false, throwOnInvalidBytes: false)) { AutoFlush = true };
                _claim = claim;
                FilePath = candidate;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                claim.Dispose();
                Console.Error.WriteLine($"Log file cannot be opened: {candidate} ({e.Message})");
                return;
            }
        }
        if (_writer == null) Console.Error.WriteLine($"Log file is in use by {MaxCopies + 1} copies of the game; this copy writes no log: {path}");
    }

    /// <summary>The file this run writes, or null when it writes none.</summary>
    public string? FilePath { get; }

    /// <summary>alefba.log → alefba.2.log.</summary>
    public static string NumberedName(string path, int copy) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", $"{Path.GetFileNameWithoutExtension(path)}.{copy}{Path.GetExtension(path)}");

    private static FileStream? TryClaim(string lockPath)
    {
        try
        {
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Write(LogLevel level, string line)
    {
        lock (_gate)
        {
            if (_writer == null) return;
            try
            {
                _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [{level}] {UnicodeText.ReplaceLoneSurrogates(line)}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or EncoderFallbackException)
            {
                // A full disk or a vanished folder: say so once and stop writing; the game goes on.
                Console.Error.WriteLine($"Log file stopped: {FilePath} ({e.Message})");
                Close();
            }
        }
    }

    private void Close()
    {
        try { _writer?.Dispose(); }
        catch (Exception e) when (e is IOException or ObjectDisposedException or EncoderFallbackException) { }
        _writer = null;
        _claim?.Dispose();
        _claim = null;
    }

    public void Dispose()
    {
        lock (_gate) Close();
    }
}
