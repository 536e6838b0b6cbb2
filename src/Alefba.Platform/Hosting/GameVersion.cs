using System.Reflection;

namespace Alefba.Platform.Hosting;

/// <summary>
/// The game's version, as the build stamps it on every assembly (Directory.Build.props). The
/// launcher's <c>--version</c>, the log's first line and the parents' screen all show this text.
/// </summary>
public static class GameVersion
{
    public static string Text { get; } = Read(typeof(GameVersion).Assembly);

    /// <summary>The informational version without a build-metadata suffix ("+…"); "0.0.0" when unstamped.</summary>
    public static string Read(Assembly assembly)
    {
        var stamped = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(stamped)) return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = stamped.IndexOf('+');
        return plus >= 0 ? stamped[..plus] : stamped;
    }
}
