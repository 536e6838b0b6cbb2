using System.Diagnostics;

namespace Alefba.Desktop.Hosting;

/// <summary>
/// Milliseconds since the process started, for the start-up steps in the development log, so
/// that what keeps the first picture waiting can be read off one run.
/// </summary>
public static class StartupClock
{
    private static readonly DateTime Started = Process.GetCurrentProcess().StartTime;

    public static double Elapsed => (DateTime.Now - Started).TotalMilliseconds;

    public static void Mark(Alefba.Platform.Diagnostics.DevLog log, string step) =>
        log.Debug($"Start-up: {step} at {Elapsed:F0} ms");
}
