using Alefba.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Alefba.Platform.Storage;

/// <summary>
/// The settings store of the desktop game: one key-value table in a SQLite file. Every value is
/// read into memory when the file is opened, so reads never touch the disk; writes wait in memory
/// until <see cref="Save"/>, which commits them in one transaction.
/// </summary>
/// <remarks>
/// The file is held with an exclusive lock for as long as the store is open, so a second running
/// copy of the game cannot interleave its writes with ours: it fails to open the file and plays on
/// an in-memory store instead (see <see cref="SettingsStoreFactory"/>).
/// </remarks>
public sealed class SqliteSettingsStore : ISettingsStore
{
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS settings (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value)";
    private const string Upsert =
        // Texts are bound as their UTF-8 bytes and stored as text, so a NUL inside one is kept.
        "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, CASE typeof($value) WHEN 'blob' THEN CAST($value AS TEXT) ELSE $value END) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private readonly SqliteConnection _connection;
    private readonly DevLog? _log;
    private readonly SettingsTable _table = new();

    // Writes not handed to the writer yet, in key order of their last change; null stands for a deletion.
    private readonly Dictionary<string, StoredSetting?> _pending = new(StringComparer.Ordinal);
    private bool _deleteAllPending;
    private bool _disposed;
    private bool _saveFailing;
    private int _failedSaves;

    /// <summary>After two failed saves in a row, what the parent's mark says; null while saves go through.</summary>
    public string? NotSaving => _failedSaves >= 2 ? "saves to the disk keep failing" : null;

    // Commits run one after another on the disk lane, off the main thread: a commit waits for the
    // disk (a slow or busy one takes from tens of milliseconds to a second), and a frame should
    // not. Only the writer touches the connection after opening; what it reports back is read on
    // the main thread at the next save.
    private readonly Core.Workers _workers;
    private readonly bool _ownWorkers;
    private Task _writing = Task.CompletedTask;
    private readonly object _reportsGate = new();
    private readonly List<WriteReport> _reports = new();

    private sealed record Batch(Dictionary<string, StoredSetting?> Writes, bool DeleteAll);
    private sealed record WriteReport(Batch Batch, string? Error);

    public string Path { get; }

    private SqliteSettingsStore(string path, SqliteConnection connection, DevLog? log, Core.Workers? workers)
    {
        Path = path;
        _connection = connection;
        _log = log;
        _ownWorkers = workers == null;
        _workers = workers ?? new Core.Workers();
    }

    /// <summary>
    /// Opens or creates the settings file. Throws <see cref="SqliteException"/> when the file is not
    /// a database, is damaged, or is locked by another process; the file is not changed then.
    /// </summary>
    /// <param name="busyWaitSeconds">How long to wait for another process to let go of the file.</param>
    /// <param name="workers">Whose disk lane commits the saves (the game's; a lane of the store's own when none is given).</param>
    public static SqliteSettingsStore Open(string path, DevLog? log = null, int busyWaitSeconds = 1, Core.Workers? workers = null)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would outlive Dispose and keep the file locked.
            Pooling = false,
            DefaultTimeout = Math.Max(1, busyWaitSeconds),
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // Rollback journal rather than WAL: once the game has closed it, the file is one file (no -wal
            // or -shm beside it to lose when a parent copies the save folder), a commit is durable
            // once it has finished, and a save every few seconds gains nothing from WAL's faster writes.
            // FULL sync makes a commit survive a power cut as well as a killed process.
            Execute(connection, "PRAGMA locking_mode = EXCLUSIVE");
            Execute(connection, "PRAGMA journal_mode = DELETE");
            Execute(connection, "PRAGMA synchronous = FULL");
            // Taking the write lock now (and keeping it, in exclusive locking mode) is what tells a
            // second copy of the game that the file is in use.
            Execute(connection, "BEGIN EXCLUSIVE");
            Execute(connection, CreateTable);
            CheckWritable(connection);
            Execute(connection, "COMMIT");

            var store = new SqliteSettingsStore(path, connection, log, workers);
            store.LoadAll();
            return store;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Proves that the table takes the writes a save makes (an older or hand-made file may hold a
    /// table without its primary key, or a view of that name), by making one and undoing it. Throws
    /// <see cref="SettingsFileUnwritableException"/>; the file is left as it was.
    /// </summary>
    private static void CheckWritable(SqliteConnection connection)
    {
        try
        {
            Execute(connection, "SAVEPOINT probe");
            Execute(connection, "INSERT INTO settings (key, kind, value) VALUES ('\u0001probe', 1, 0) " +
                "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
            Execute(connection, "DELETE FROM settings WHERE key = '\u0001probe'");
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 1 or 19 or 20)
        {
            // SQLITE_ERROR (no conflict target, a view, a missing column), SQLITE_CONSTRAINT, SQLITE_MISMATCH.
            throw new SettingsFileUnwritableException(e.Message, e);
        }
        finally
        {
            try { Execute(connection, "ROLLBACK TO probe"); Execute(connection, "RELEASE probe"); }
            catch (SqliteException) { }
        }
    }

    private void LoadAll()
    {
        var (unknown, nameless) = ReadRows(_connection, _table);
        // The values of an unknown type were kept aside under new keys; they go into the file at
        // the first save, so a later write to the old key (a fresh profile) loses nothing.
        foreach (var (key, value) in _table.All)
            if (key.EndsWith(UnreadableSuffix, StringComparison.Ordinal) && unknown.Contains(key)) _pending[key] = value;
        if (unknown.Count > 0)
            _log?.Warning($"Settings file has {unknown.Count} value(s) of an unknown type, read as missing and kept under their keys with {UnreadableSuffix} added: {Path}");
        if (nameless > 0)
            _log?.Warning($"Settings file has {nameless} row(s) without a key or a type, skipped: {Path}");
    }

    /// <summary>What a value that cannot be read as its kind is kept under: its key with this added.</summary>
    public const string UnreadableSuffix = "_Unreadable";

    /// <summary>
    /// Reads every row of the settings table into <paramref name="table"/>: the keys made for
    /// values of an unknown kind (kept as text under their key with <see cref="UnreadableSuffix"/>),
    /// and how many rows had no key or no kind.
    /// </summary>
    private static (HashSet<string> Unknown, int Nameless) ReadRows(SqliteConnection connection, SettingsTable table)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = command.ExecuteReader();
        var unknown = new HashSet<string>(StringComparer.Ordinal);
        int nameless = 0;
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.IsDBNull(1)) { nameless++; continue; }
            var key = ReadText(reader, 0);
            var kind = reader.GetFieldType(1) == typeof(long) ? reader.GetInt64(1) : -1;
            bool known = kind is (long)SettingKind.Int or (long)SettingKind.Float or (long)SettingKind.Text;
            if (!known || reader.IsDBNull(2))
            {
                if (reader.IsDBNull(2)) { unknown.Add(key); continue; }
                var aside = key + UnreadableSuffix;
                if (!table.HasKey(aside)) table.Set(aside, StoredSetting.OfText(ReadText(reader, 2)));
                unknown.Add(aside);
                continue;
            }
            switch (kind)
            {
                case (long)SettingKind.Int:
                    table.Set(key, StoredSetting.OfInt((int)Math.Clamp(reader.GetInt64(2), int.MinValue, int.MaxValue)));
                    break;
                case (long)SettingKind.Float:
                    table.Set(key, StoredSetting.OfFloat((float)reader.GetDouble(2)));
                    break;
                default:
                    table.Set(key, StoredSetting.OfText(ReadText(reader, 2)));
                    break;
            }
        }
        return (unknown, nameless);
    }

    /// <summary>
    /// Every value that can be read from a settings file the game cannot use as its store (a
    /// table without its key, a view, rows without keys, a journal it cannot take): read from the
    /// file as it stands, without its journal or locks, changing nothing. Null, with the
    /// <paramref name="problem"/>, when nothing can be read (not a regular file, not a database).
    /// </summary>
    internal static IReadOnlyList<KeyValuePair<string, StoredSetting>>? ReadWhatCan(string path, out string? problem)
    {
        problem = null;
        if (!DataFile.IsRegularFile(path, out problem)) return null;
        var builder = new SqliteConnectionStringBuilder
        {
            // Immutable: no journal is looked for and no lock is taken, so a directory where the
            // journal should be, or another copy holding the file, does not stop the reading.
            DataSource = new Uri(System.IO.Path.GetFullPath(path)).AbsoluteUri + "?mode=ro&immutable=1",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        try
        {
            using var connection = new SqliteConnection(builder.ToString());
            connection.Open();
            var table = new SettingsTable();
            ReadRows(connection, table);
            return table.All.ToArray();
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or InvalidCastException or FormatException or IOException)
        {
            problem = $"cannot be read ({e.Message})";
            return null;
        }
    }

    /// <summary>
    /// A text value exactly as stored: read as its bytes, because reading it as a string stops at
    /// the first NUL. Bytes that are not UTF-8 read as U+FFFD.
    /// </summary>
    private static string ReadText(SqliteDataReader reader, int column) =>
        reader.GetFieldType(column) == typeof(string) || reader.GetFieldType(column) == typeof(byte[])
            ? System.Text.Encoding.UTF8.GetString(reader.GetFieldValue<byte[]>(column))
            : reader.GetString(column);

    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _table.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);
    public bool HasKey(string key) => _table.HasKey(key);

    public void SetInt(string key, int value) => Set(key, StoredSetting.OfInt(value));
    public void SetFloat(string key, float value) => Set(key, StoredSetting.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredSetting.OfText(value));
    }

    /// <summary>The value held for <paramref name="key"/>, of whatever kind, or null.</summary>
    internal StoredSetting? Find(string key) => _table.Find(key);

    internal void Set(string key, StoredSetting value)
    {
        _table.Set(key, value);
        _pending[key] = value;
    }

    public void DeleteKey(string key)
    {
        _table.Remove(key);
        _pending[key] = null;
    }

    public void DeleteAll()
    {
        _table.Clear();
        _pending.Clear();
        _deleteAllPending = true;
    }

    /// <summary>
    /// Hands every write since the last save to the writer, which commits them in one transaction
    /// off the main thread; saves are committed in the order they were made. When the disk refuses
    /// (full, gone, read-only), the writes come back as pending for the next save, under any newer
    /// value, and one line goes to the log; the game goes on with the values in memory.
    /// </summary>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        TakeReports();
        if (_pending.Count == 0 && !_deleteAllPending) return;
        var batch = new Batch(new Dictionary<string, StoredSetting?>(_pending, StringComparer.Ordinal), _deleteAllPending);
        _pending.Clear();
        _deleteAllPending = false;
        // The disk lane runs one job at a time, in order, so the last save's task is the last to finish.
        _writing = _workers.Run(Core.Workers.Disk, "Writing settings", () => Write(batch));
    }

    /// <summary>Waits until every save made so far has been committed (or has failed and come back as pending).</summary>
    public void Flush()
    {
        _writing.Wait();
        TakeReports();
    }

    private void Write(Batch batch)
    {
        string? error = null;
        try
        {
            using var transaction = _connection.BeginTransaction(deferred: false);
            if (batch.DeleteAll) Execute(_connection, "DELETE FROM settings", transaction);

            using var upsert = _connection.CreateCommand();
            upsert.Transaction = transaction;
            upsert.CommandText = Upsert;
            var key = upsert.Parameters.Add("$key", SqliteType.Text);
            var kind = upsert.Parameters.Add("$kind", SqliteType.Integer);
            var value = upsert.Parameters.AddWithValue("$value", DBNull.Value);

            using var delete = _connection.CreateCommand();
            delete.Transaction = transaction;
            delete.CommandText = "DELETE FROM settings WHERE key = $key";
            var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

            foreach (var (name, setting) in batch.Writes)
            {
                if (setting is not { } s)
                {
                    deleteKey.Value = name;
                    delete.ExecuteNonQuery();
                    continue;
                }
                key.Value = name;
                kind.Value = (long)s.Kind;
                value.Value = s.Kind switch
                {
                    SettingKind.Int => (object)(long)s.Int,
                    SettingKind.Float => (double)s.Float,
                    _ => System.Text.Encoding.UTF8.GetBytes(s.Text!),
                };
                upsert.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        catch (Exception e)
        {
            // Whatever refused the commit, it is reported on the main thread at the next save and
            // the writes come back as pending.
            error = $"{e.GetType().Name}: {e.Message}";
        }
        lock (_reportsGate) _reports.Add(new WriteReport(batch, error));
    }

    // On the main thread: the keys of a failed batch become pending again with the values the
    // game holds now (later saves may have written newer ones, which must not be undone), and a
    // failed deletion of everything puts back everything; the log hears of the first failure of
    // a spell and of the first success after it.
    private void TakeReports()
    {
        if (_ownWorkers && _log != null) _workers.ReportTo(_log);
        WriteReport[] reports;
        lock (_reportsGate)
        {
            if (_reports.Count == 0) return;
            reports = _reports.ToArray();
            _reports.Clear();
        }
        foreach (var report in reports)
        {
            if (report.Error == null)
            {
                if (_saveFailing) _log?.Info($"Settings are written again: {Path}");
                _saveFailing = false;
                _failedSaves = 0;
                continue;
            }
            if (!_saveFailing)
                _log?.Error($"Settings could not be written; the game keeps them in memory and retries at each save: {Path} ({report.Error})");
            _saveFailing = true;
            _failedSaves++;
            if (report.Batch.DeleteAll)
            {
                _deleteAllPending = true;
                foreach (var (name, setting) in _table.All) _pending[name] = setting;
                continue;
            }
            foreach (var name in report.Batch.Writes.Keys) _pending[name] = _table.Find(name);
        }
    }

    /// <summary>Commits what is pending, then lets go of the file.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        try
        {
            Save();
            Flush();
        }
        finally
        {
            _disposed = true;
            _connection.Dispose();
        }
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
