using System.Text;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Drawing;

namespace Alefba.Platform.Storage;

/// <summary>
/// Writes the log file in the data folder, restarted at each run. A second copy of the game on the
/// same folder writes beside it (alefba.1.log, …) instead of overwriting the first copy's log.
/// Lines are written with invalid text replaced, and a sink that fails stops writing rather than
/// ending the game. The log never follows a link and never opens anything but a regular file (a
/// FIFO of its name is refused at once, so the start cannot hang on it). It is bounded: past
/// <see cref="MaxBytes"/> the file is moved aside once (alefba.old.log, replacing an older one) and
/// a new one begins with the run's first lines (its start-up steps), so a long run keeps the
/// start-up and the recent lines in at most twice that space. Once the file cannot be written (a
/// full disk), warnings and errors go to standard error instead, so a failing save is still heard.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>How many numbered names a copy tries before it writes no log at all.</summary>
    public const int MaxCopies = 9;

    /// <summary>The most one log file grows to before it is moved aside.</summary>
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    /// <summary>
    /// Below this much free space on its disk the log stops writing to its file: what room is
    /// left is for the child's saves. Looked at every <see cref="LookEvery"/> bytes written.
    /// </summary>
    public const long KeepFreeBytes = 2L * 1024 * 1024;
    private const long LookEvery = 16 * 1024;
    private long _nextLook;

    /// <summary>How many of the run's first lines each new file begins with.</summary>
    private const int HeadLines = 40;

    private readonly object _gate = new();
    private readonly List<string> _head = new();
    private StreamWriter? _writer;
    private FileStream? _claim;
    private long _written;
    private bool _stopped;

    public long MaxBytes { get; }

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        MaxBytes = maxBytes;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Stop($"Log folder cannot be made: {path} ({e.Message})");
            return;
        }
        for (int copy = 0; copy <= MaxCopies && _writer == null; copy++)
        {
            var candidate = copy == 0 ? path : NumberedName(path, copy);
            // The claim is an exclusive lock on a small file beside the log, held for the run; the
            // system drops it when the process ends, so a killed copy leaves its name free. The log
            // itself stays readable by anyone while the game runs.
            var claim = DataFile.Claim(candidate + ".lock");
            if (claim == null) continue;
            try
            {
                var stream = DataFile.OpenWrite(candidate, createNew: false, out var problem);
                if (stream == null)
                {
                    claim.Dispose();
                    Stop($"Log file {problem}; this run writes no log: {candidate}");
                    return;
                }
                stream.SetLength(0);
                _writer = Writer(stream);
                _claim = claim;
                FilePath = candidate;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                claim.Dispose();
                Stop($"Log file cannot be opened: {candidate} ({e.Message})");
                return;
            }
        }
        if (_writer == null) Stop($"Log file is in use by {MaxCopies + 1} copies of the game; this copy writes no log: {path}");
    }

    private static StreamWriter Writer(FileStream stream) => new(stream, new UTF8Encoding(false, throwOnInvalidBytes: false)) { AutoFlush = true };

    /// <summary>The file this run writes, or null when it writes none.</summary>
    public string? FilePath { get; }

    /// <summary>alefba.log → alefba.2.log.</summary>
    public static string NumberedName(string path, int copy) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", $"{Path.GetFileNameWithoutExtension(path)}.{copy}{Path.GetExtension(path)}");

    /// <summary>alefba.log → alefba.old.log, where a log that grew past its size goes.</summary>
    public static string OldName(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", $"{Path.GetFileNameWithoutExtension(path)}.old{Path.GetExtension(path)}");

    public void Write(LogLevel level, string line)
    {
        lock (_gate)
        {
            var text = $"{DateTime.Now:HH:mm:ss.fff} [{level}] {UnicodeText.ReplaceLoneSurrogates(line)}";
            if (_writer == null)
            {
                // No file (or no more): what a parent or a developer must hear still gets out.
                if (_stopped && level >= LogLevel.Warning) Console.Error.WriteLine(text);
                return;
            }
            try
            {
                if (_head.Count < HeadLines) _head.Add(text);
                else if (_written + text.Length + 1 > MaxBytes) Rotate();
                // The run's first lines (its start-up) are always written; after them the disk is looked at.
                if (_head.Count >= HeadLines && _written >= _nextLook)
                {
                    _nextLook = _written + LookEvery;
                    if (FreeSpace() is long free && free < KeepFreeBytes)
                    {
                        Close();
                        Stop($"Log file paused: its disk has {free / 1024} KB free, which is kept for the saved game; warnings and errors go here: {FilePath}");
                        if (level >= LogLevel.Warning) Console.Error.WriteLine(text);
                        return;
                    }
                }
                _writer.WriteLine(text);
                _written += Encoding.UTF8.GetByteCount(text) + 1;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or EncoderFallbackException)
            {
                // A full disk or a vanished folder: say so once and stop writing; the game goes on.
                Close();
                Stop($"Log file stopped: {FilePath} ({e.Message})");
                if (level >= LogLevel.Warning) Console.Error.WriteLine(text);
            }
        }
    }

    private long? FreeSpace()
    {
        try { return new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(FilePath!))!).AvailableFreeSpace; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return null; }
    }

    /// <summary>Moves the full file aside and starts a new one with the run's first lines.</summary>
    private void Rotate()
    {
        _writer!.Dispose();
        _writer = null;
        File.Move(FilePath!, OldName(FilePath!), overwrite: true);
        var stream = DataFile.OpenWrite(FilePath!, createNew: true, out var problem)
            ?? throw new IOException($"the new log file {problem}");
        _writer = Writer(stream);
        _written = _nextLook = 0;
        foreach (var head in _head)
        {
            _writer.WriteLine(head);
            _written += Encoding.UTF8.GetByteCount(head) + 1;
        }
        var note = $"{DateTime.Now:HH:mm:ss.fff} [{LogLevel.Info}] Log continued: the lines before this one are in {Path.GetFileName(OldName(FilePath!))}";
        _writer.WriteLine(note);
        _written += note.Length + 1;
    }

    private void Stop(string why)
    {
        _stopped = true;
        Console.Error.WriteLine(why);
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
        lock (_gate)
        {
            Close();
            _stopped = false;
        }
    }
}
