using Alefba.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Alefba.Platform.Storage;

/// <summary>Where the settings file lives, and which store the game uses for a run.</summary>
public static class SettingsStoreFactory
{
    public const string FileName = "settings.db";
    private const string AppFolder = "alefba";

    // SQLite result codes: SQLITE_BUSY, SQLITE_LOCKED, SQLITE_CORRUPT, SQLITE_NOTADB.
    private const int Busy = 5, Locked = 6, Corrupt = 11, NotADatabase = 26;

    /// <summary>
    /// The data folder when no folder is given on the command line: $XDG_DATA_HOME/alefba, or
    /// ~/.local/share/alefba when the variable is unset, empty or not an absolute path (the base
    /// directory rules say such a value is to be ignored).
    /// </summary>
    public static string DefaultDataFolder(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg))
            return System.IO.Path.Combine(xdg, AppFolder);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, ".local", "share", AppFolder);
    }

    /// <summary>The data folder for a run: the one given with --data-dir, else the default.</summary>
    public static string DataFolder(string? dataDirOption, Func<string, string?>? environment = null) =>
        string.IsNullOrWhiteSpace(dataDirOption)
            ? DefaultDataFolder(environment)
            : System.IO.Path.GetFullPath(dataDirOption);

    /// <summary>
    /// The store the game runs on. A settings file that cannot be used (not a database, damaged,
    /// in use by another copy of the game, folder not writable) is reported in one log line and
    /// left exactly as it is; the run then keeps its settings in memory.
    /// </summary>
    public static ISettingsStore Open(string path, DevLog log, int busyWaitSeconds = 1)
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return SqliteSettingsStore.Open(path, log, busyWaitSeconds);
        }
        catch (SqliteException e)
        {
            var why = e.SqliteErrorCode switch
            {
                NotADatabase => "is not a settings database",
                Corrupt => "is damaged",
                Busy or Locked => "is in use by another running copy of the game",
                _ => $"cannot be opened ({e.Message})",
            };
            log.Error($"Settings file {why}; this run keeps its progress in memory and leaves the file untouched: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings file cannot be opened ({e.Message}); this run keeps its progress in memory and leaves the file untouched: {path}");
        }
        return new MemorySettingsStore();
    }
}
