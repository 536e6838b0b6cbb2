using Alefba.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Alefba.Platform.Storage;

/// <summary>Where the settings file lives, and which store the game uses for a run.</summary>
public static class SettingsStoreFactory
{
    public const string FileName = "settings.db";
    private const string AppFolder = "alefba";

    // SQLite result codes: SQLITE_BUSY, SQLITE_LOCKED, SQLITE_IOERR, SQLITE_CORRUPT, SQLITE_NOTADB.
    private const int Busy = 5, Locked = 6, IoError = 10, Corrupt = 11, NotADatabase = 26;

    /// <summary>Set in the store beside once what the old file held has been carried into it, so it is carried once.</summary>
    public const string CarriedOverKey = "SettingsCarriedOver";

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
    /// uses a store beside it (settings.1.db), which later runs find again, and whatever the old
    /// file holds that can still be read is carried into it first (once; values the store beside
    /// already holds are newer and stay), so a child's progress is never hidden. Only when that
    /// one fails too does the run keep its progress in memory. A copy of the game that finds the
    /// file held by another copy plays on a copy of what is saved, in memory.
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
            var old = SqliteSettingsStore.ReadWhatCan(path, out var readProblem);
            if (store != null)
            {
                log.Error($"Settings file {problem}; it is left untouched and progress is kept in {beside}; {CarryOver(old, readProblem, store)}: {path}");
                return store;
            }
            log.Error($"Settings file {problem}, and {beside} {besideProblem}; {memory}{(old is { Count: > 0 } ? $", starting from the {old.Count} value(s) it holds" : "")}: {path}");
            return new MemorySettingsStore(old, "the saved game cannot be written");
        }
        // In use by another copy (or not to be opened now): play on what it holds, saving nothing.
        var held = SqliteSettingsStore.ReadWhatCan(path, out _);
        log.Error($"Settings file {problem}; {memory}{(held is { Count: > 0 } ? $", starting from the {held.Count} value(s) saved in it" : "")}: {path}");
        return new MemorySettingsStore(held, problem.Contains("another running copy", StringComparison.Ordinal)
            ? "another copy of the game is saving this game" : "the saved game cannot be opened");
    }

    /// <summary>What a value of the store beside is kept under when a carried value takes its key: its key with this added.</summary>
    public const string BeforeCarryOverSuffix = "_BeforeCarryOver";

    /// <summary>
    /// Copies what the old file held into the store beside, once: the old file's values take
    /// their keys (a store beside made by earlier runs, which could not read the old file, holds a
    /// fresh start the child did not choose), and a different value they replace is kept under
    /// its key with <see cref="BeforeCarryOverSuffix"/> added, so nothing is lost. The phrase for
    /// the log line.
    /// </summary>
    private static string CarryOver(IReadOnlyList<KeyValuePair<string, StoredSetting>>? old, string? readProblem, SqliteSettingsStore store)
    {
        if (store.GetInt(CarriedOverKey) == 1) return "what it holds was carried over before";
        if (old == null) return $"nothing in it could be carried over (it {readProblem})";
        int kept = 0;
        foreach (var (key, value) in old)
        {
            if (store.Find(key) is { } mine && mine != value)
            {
                store.Set(key + BeforeCarryOverSuffix, mine);
                kept++;
            }
            store.Set(key, value);
        }
        store.SetInt(CarriedOverKey, 1);
        store.Save();
        store.Flush();
        return $"the {old.Count} value(s) it holds were carried over" + (kept > 0 ? $" ({kept} it replaced kept under their keys with {BeforeCarryOverSuffix} added)" : "");
    }

    /// <summary>settings.db → settings.1.db.</summary>
    public static string BesideName(string path) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? "",
            System.IO.Path.GetFileNameWithoutExtension(path) + ".1" + System.IO.Path.GetExtension(path));

    /// <summary>The store, or null with what is wrong; <paramref name="unusable"/> says the file itself is at fault.</summary>
    private static SqliteSettingsStore? TryOpen(string path, DevLog log, int busyWaitSeconds, Core.Workers? workers, out string problem, out bool unusable)
    {
        unusable = false;
        problem = "";
        // The store is written: a link in the data folder (to a file anywhere) is never followed.
        if (DataFile.IsLink(path))
        {
            unusable = true;
            problem = "is a link, which the game does not write through";
            return null;
        }
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return SqliteSettingsStore.Open(path, log, busyWaitSeconds, workers);
        }
        catch (SqliteException e)
        {
            // An I/O error on opening is the file's own (a FIFO of its name, a folder where its
            // journal goes): every run would meet it again.
            unusable = e.SqliteErrorCode is NotADatabase or Corrupt or IoError;
            problem = e.SqliteErrorCode switch
            {
                NotADatabase => "is not a settings database",
                Corrupt => "is damaged",
                IoError => $"cannot be used ({e.Message})",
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
