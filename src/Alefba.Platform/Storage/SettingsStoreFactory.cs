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
    /// The store the game runs on. A settings file that cannot be used is reported in one log line
    /// and left exactly as it is. When it is in use by another copy of the game, this run keeps its
    /// settings in memory. When it is not a database, is damaged or cannot take writes, the run
    /// uses a store beside it (settings.1.db), which later runs find again, so progress made from
    /// now on is kept; only when that one fails too does the run keep its progress in memory.
    /// </summary>
    public static ISettingsStore Open(string path, DevLog log, int busyWaitSeconds = 1, Core.Workers? workers = null)
    {
        const string memory = "this run keeps its progress in memory and leaves the file untouched";
        var store = TryOpen(path, log, busyWaitSeconds, workers, out var problem, out bool unusable);
        if (store != null) return store;
        if (unusable)
        {
            var beside = BesideName(path);
            store = TryOpen(beside, log, busyWaitSeconds, workers, out var besideProblem, out _);
            log.Error(store != null
                ? $"Settings file {problem}; it is left untouched and progress is kept in {beside}: {path}"
                : $"Settings file {problem}, and {beside} {besideProblem}; {memory}: {path}");
            if (store != null) return store;
        }
        else log.Error($"Settings file {problem}; {memory}: {path}");
        return new MemorySettingsStore();
    }

    /// <summary>settings.db → settings.1.db.</summary>
    public static string BesideName(string path) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? "",
            System.IO.Path.GetFileNameWithoutExtension(path) + ".1" + System.IO.Path.GetExtension(path));

    /// <summary>The store, or null with what is wrong; <paramref name="unusable"/> says the file itself is at fault.</summary>
    private static ISettingsStore? TryOpen(string path, DevLog log, int busyWaitSeconds, Core.Workers? workers, out string problem, out bool unusable)
    {
        unusable = false;
        problem = "";
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return SqliteSettingsStore.Open(path, log, busyWaitSeconds, workers);
        }
        catch (SqliteException e)
        {
            unusable = e.SqliteErrorCode is NotADatabase or Corrupt;
            problem = e.SqliteErrorCode switch
            {
                NotADatabase => "is not a settings database",
                Corrupt => "is damaged",
                Busy or Locked => "is in use by another running copy of the game",
                _ => $"cannot be opened ({e.Message})",
            };
        }
        catch (SettingsFileUnwritableException e)
        {
            unusable = true;
            problem = $"cannot take writes ({e.Message})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be opened ({e.Message})";
        }
        return null;
    }
}
