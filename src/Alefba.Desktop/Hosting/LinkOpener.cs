using System.ComponentModel;
using System.Diagnostics;
using Alefba.Platform.Diagnostics;

namespace Alefba.Desktop.Hosting;

/// <summary>
/// Opens the map's website and store links with the system's own opener: xdg-open on Linux,
/// explorer on Windows, open on macOS. The link is handed over as one argument of a program run
/// directly, never through a shell, so nothing in it can become a command. Only http and https
/// links are opened.
/// </summary>
public static class LinkOpener
{
    /// <summary>How the link would be opened here, or null (with the reason) when it is refused.</summary>
    public static ProcessStartInfo? StartInfoFor(string url, out string problem)
    {
        problem = "";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            problem = "only http and https links are opened";
            return null;
        }
        string? opener = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? "xdg-open"
            : OperatingSystem.IsWindows() ? "explorer.exe"
            : OperatingSystem.IsMacOS() ? "open"
            : null;
        if (opener == null)
        {
            problem = "this system has no known link opener";
            return null;
        }
        var info = new ProcessStartInfo(opener)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    /// <summary>Starts the opener and does not wait for it; a failure is one log line.</summary>
    public static void Open(string url, DevLog log)
    {
        var info = StartInfoFor(url, out var problem);
        if (info == null)
        {
            log.Warning($"Link was not opened: {problem}");
            return;
        }
        try
        {
            using var process = Process.Start(info);
            if (process == null) log.Warning($"Link opener did not start: {info.FileName}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Link opener cannot be run ({info.FileName}: {e.Message})");
        }
    }
}
