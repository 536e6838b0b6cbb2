using System.Globalization;

namespace Alefba.Desktop.Hosting;

/// <summary>What the command line asked for, already checked for range.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    /// <summary>Stop after this many frames; null runs until the window closes (or forever headless).</summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>Start here instead of the first scene; turns developer mode on.</summary>
    public string? Scene { get; init; }
    public int? Seed { get; init; }
    public string? DataDir { get; init; }
    public bool Verbose { get; init; }
    public bool Stats { get; init; }
    public int? Level { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>Chance in [0, 1] that the autoplayer makes a wrong move.</summary>
    public float? AutoplayMistakes { get; init; }
    public bool ValidateContent { get; init; }
    /// <summary>Print where stones, the mouth and map pins are on screen (for scripts that drive the window).</summary>
    public bool PrintLayout { get; init; }
    /// <summary>Print this profile's learning record from the data folder and exit.</summary>
    public int? Report { get; init; }
    /// <summary>The window's size in pixels, asked on the command line; null opens it as last time.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public bool DeveloperMode => Scene != null;

    /// <summary>
    /// The options as text for game code (<c>WorldOptions.Arguments</c>): only those given, flags
    /// as "true", numbers in invariant culture.
    /// </summary>
    public Dictionary<string, string> ToArguments()
    {
        var c = CultureInfo.InvariantCulture;
        var a = new Dictionary<string, string>(StringComparer.Ordinal);
        if (Headless) a["headless"] = "true";
        if (Frames is int frames) a["frames"] = frames.ToString(c);
        if (Screenshot != null) a["screenshot"] = Screenshot;
        if (Scene != null) a["scene"] = Scene;
        if (Seed is int seed) a["seed"] = seed.ToString(c);
        if (DataDir != null) a["data-dir"] = DataDir;
        if (Verbose) a["verbose"] = "true";
        if (Stats) a["stats"] = "true";
        if (Level is int level) a["level"] = level.ToString(c);
        if (Autoplay) a["autoplay"] = "true";
        if (AutoplayMistakes is float p) a["autoplay-mistakes"] = p.ToString("R", c);
        if (ValidateContent) a["validate-content"] = "true";
        if (PrintLayout) a["print-layout"] = "true";
        return a;
    }
}
