using System.Runtime.InteropServices;

namespace Alefba.Desktop.Hosting;

/// <summary>
/// A log-out, a shutdown, a <c>kill</c>, Ctrl+C in a terminal or a closed terminal (SIGTERM,
/// SIGINT, SIGHUP) closes the game as its window's close button does: the frame loop sees
/// <see cref="Received"/> and ends, and the last save, the log's flush and "Alefba stopped"
/// follow as after any close. A second signal while the game is still closing ends the process
/// at once, so a game that cannot close can still be stopped.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile string? _received;

    public StopSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try { _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { } // (SIGHUP has no meaning on some systems)
        }
    }

    /// <summary>The name of the first stop signal received ("SIGTERM"), or null.</summary>
    public string? Received => _received;

    private void OnSignal(PosixSignalContext context)
    {
        if (_received != null) return; // the second one: the system's own handling ends the process
        _received = context.Signal.ToString();
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
