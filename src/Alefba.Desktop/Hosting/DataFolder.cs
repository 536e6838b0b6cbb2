namespace Alefba.Desktop.Hosting;

/// <summary>Where saves and the log live: the user's data folder, or the one given on the command line.</summary>
public static class DataFolder
{
    public const string AppFolderName = "alefba";
    public const string LogFileName = "alefba.log";

    /// <summary>
    /// <c>--data-dir</c> when given; else <c>$XDG_DATA_HOME/alefba</c> when that variable holds an
    /// absolute path (the XDG rules say to ignore a relative one); else <c>~/.local/share/alefba</c>.
    /// </summary>
    public static string Resolve(string? overridePath, Func<string, string?> getEnvironment, string home) =>
        Alefba.Platform.Storage.SettingsStoreFactory.DataFolder(overridePath, name => name == "HOME" ? home : getEnvironment(name));

    public static string Resolve(string? overridePath) =>
        Resolve(overridePath, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Creates the folder; an error message when that is impossible.</summary>
    public static string? Ensure(string path)
    {
        try
        {
            if (File.Exists(path)) return $"data folder is a file: {path}";
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"data folder cannot be created: {path} ({e.Message})";
        }
    }
}
