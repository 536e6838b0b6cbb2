namespace Alefba.Platform.Diagnostics;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>Where development log lines go: a file, the console, a test's capture.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

/// <summary>
/// The development log of one game world. Content problems are written here as one plain line
/// each; the child never sees them.
/// </summary>
public sealed class DevLog
{
    private ILogSink[] _sinks = [];

    public void AddSink(ILogSink sink) => _sinks = [.. _sinks, sink];
    public void RemoveSink(ILogSink sink) => _sinks = _sinks.Where(s => s != sink).ToArray();

    public void Debug(string line) => Write(LogLevel.Debug, line);
    public void Info(string line) => Write(LogLevel.Info, line);
    public void Warning(string line) => Write(LogLevel.Warning, line);
    public void Error(string line) => Write(LogLevel.Error, line);

    public void Write(LogLevel level, string line)
    {
        foreach (var sink in _sinks) sink.Write(level, line);
    }
}

/// <summary>Keeps every line in memory, for tests.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Line)> _lines = new();
    public IReadOnlyList<(LogLevel Level, string Line)> Entries { get { lock (_lines) return _lines.ToArray(); } }
    public IEnumerable<string> Lines => Entries.Select(e => e.Line);
    public void Write(LogLevel level, string line) { lock (_lines) _lines.Add((level, line)); }
    public bool Contains(string fragment) => Lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));
}

/// <summary>Prints to standard error (the console sink of <c>--verbose</c>).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinLevel { get; init; } = LogLevel.Debug;
    public void Write(LogLevel level, string line)
    {
        if (level >= MinLevel) Console.Error.WriteLine($"[{level}] {line}");
    }
}
