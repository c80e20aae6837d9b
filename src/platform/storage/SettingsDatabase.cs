using System.Globalization;
using Microsoft.Data.Sqlite;
using Quadform.Platform.Core;

namespace Quadform.Platform.Storage;

/// <summary>
/// The SQLite side of <see cref="StoredSettings"/>: opening the file (moving an unreadable one aside),
/// loading the table, and committing one row per write.
/// </summary>
sealed class SettingsDatabase : IDisposable
{
    const string IntKindName = "int";
    const string FloatKindName = "float";

    readonly SqliteConnection connection;
    readonly SqliteCommand upsert;
    readonly SqliteParameter keyParameter;
    readonly SqliteParameter kindParameter;
    readonly SqliteParameter valueParameter;
    readonly string path;

    SettingsDatabase(SqliteConnection connection, string path)
    {
        this.connection = connection;
        this.path = path;
        upsert = connection.CreateCommand();
        upsert.CommandText =
            "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        kindParameter = upsert.Parameters.Add("$kind", SqliteType.Text);
        valueParameter = upsert.Parameters.Add("$value", SqliteType.Integer);
        upsert.Prepare();
    }

    /// <summary>
    /// Opens the store at <paramref name="path"/> and fills <paramref name="values"/> from it. Never throws for a bad
    /// or unreachable file: an unreadable one is moved aside for a fresh one, and if the file cannot be used at all the
    /// store lives in memory for this session. Either way the reason is logged.
    /// </summary>
    public static SettingsDatabase Open(string path, TimeSpan busyTimeout, Dictionary<string, SettingValue> values)
    {
        try
        {
            return OpenFile(path, busyTimeout, values);
        }
        catch (Exception e) when (IsUnreadableStore(e))
        {
            values.Clear();
            if (MoveAside(path, e.Message))
            {
                try { return OpenFile(path, busyTimeout, values); }
                catch (Exception again) when (IsOpenFailure(again))
                {
                    values.Clear();
                    Log.Error($"settings store {path}: a fresh store could not be made either ({again.Message}); settings will not be saved this session");
                }
            }
        }
        catch (Exception e) when (IsOpenFailure(e))
        {
            values.Clear();
            Log.Error($"settings store {path} could not be opened ({e.Message}); settings will not be saved this session");
        }
        return OpenInMemory(busyTimeout);
    }

    /// <summary>Commits one value; false (and a logged error) if it could not be saved.</summary>
    public bool TryWrite(string key, SettingKind kind, int bits)
    {
        try
        {
            keyParameter.Value = key;
            kindParameter.Value = kind == SettingKind.Int ? IntKindName : FloatKindName;
            valueParameter.Value = bits;
            upsert.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            Log.Error($"settings store {path}: could not save \"{key}\" ({e.Message}); the value holds for this session only");
            return false;
        }
    }

    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
    }

    /// <summary>Where an unreadable store at <paramref name="path"/> goes: path.broken-yyyyMMdd-HHmmss, with -N added if taken.</summary>
    internal static string BrokenPath(string path, DateTime now)
    {
        var stamped = path + ".broken-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var candidate = stamped;
        for (int n = 1; File.Exists(candidate) || Directory.Exists(candidate); n++)
            candidate = stamped + "-" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }

    static SettingsDatabase OpenFile(string path, TimeSpan busyTimeout, Dictionary<string, SettingValue> values)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        if (File.Exists(path))
            Inspect(path, busyTimeout);
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate, busyTimeout);
        try
        {
            CreateTable(connection);
            // WAL: one sync per commit, and a second copy of the game reads while this one writes.
            // FULL: a commit is on disk before the write returns.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            var database = new SettingsDatabase(connection, path);
            database.Load(values);
            return database;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Throws if the file at <paramref name="path"/> is not a readable store. Read-only, so that a file about to be
    /// moved aside keeps the bytes it had, and a journal beside it is neither replayed into it nor removed.
    /// </summary>
    static void Inspect(string path, TimeSpan busyTimeout)
    {
        try
        {
            InspectReadOnly(path, busyTimeout);
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) == SQLitePCL.raw.SQLITE_READONLY)
        {
            // A write cut short left a journal that only a writer can roll back: the writing connection checks instead.
        }
    }

    static void InspectReadOnly(string path, TimeSpan busyTimeout)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadOnly, busyTimeout);
        using (var command = connection.CreateCommand())
        {
            // One row "ok", else a row per problem: a few of them tell enough.
            command.CommandText = "PRAGMA quick_check(3)";
            var problems = new List<string>();
            using var reader = command.ExecuteReader();
            while (reader.Read())
                problems.Add(reader.GetString(0).ReplaceLineEndings(" "));
            if (problems is not ["ok"])
                throw new InvalidDataException("integrity check failed: " + string.Join("; ", problems));
        }
        CheckTable(connection);
    }

    static SettingsDatabase OpenInMemory(TimeSpan busyTimeout)
    {
        var connection = Connect(":memory:", SqliteOpenMode.Memory, busyTimeout);
        CreateTable(connection);
        return new SettingsDatabase(connection, ":memory:");
    }

    static SqliteConnection Connect(string dataSource, SqliteOpenMode mode, TimeSpan busyTimeout)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            // Pooled connections would keep the file open after Dispose.
            Pooling = false,
            // The client retries a busy statement for this many seconds; 0 would mean forever.
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling(busyTimeout.TotalSeconds)),
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA busy_timeout = " + ((long)busyTimeout.TotalMilliseconds).ToString(CultureInfo.InvariantCulture));
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static void CreateTable(SqliteConnection connection)
    {
        Execute(connection,
            "CREATE TABLE IF NOT EXISTS settings (key TEXT NOT NULL PRIMARY KEY, kind TEXT NOT NULL, value INTEGER NOT NULL) WITHOUT ROWID");
        CheckTable(connection);
    }

    /// <summary>Throws if there is a settings table of some other layout, which cannot hold our rows.</summary>
    static void CheckTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, pk FROM pragma_table_info('settings') ORDER BY cid";
        var columns = new List<string>();
        bool keyIsPrimary = false;
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                var name = reader.GetString(0);
                columns.Add(name);
                if (name == "key" && reader.GetInt64(1) == 1) keyIsPrimary = true;
            }
        }
        var found = string.Join(", ", columns);
        if (columns.Count > 0 && (found != "key, kind, value" || !keyIsPrimary))
            throw new InvalidDataException($"table settings has columns ({found}){(keyIsPrimary ? "" : " not keyed by key")}, expected (key, kind, value) keyed by key");
    }

    void Load(Dictionary<string, SettingValue> values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0))
            {
                Log.Warn($"settings store {path}: ignoring a row without a key");
                continue;
            }
            var key = reader.GetString(0);
            var kind = reader.IsDBNull(1) ? null : reader.GetString(1);
            bool isInteger = reader.GetFieldType(2) == typeof(long);
            long raw = isInteger ? reader.GetInt64(2) : 0;
            if (isInteger && kind == IntKindName && raw is >= int.MinValue and <= int.MaxValue)
                values[key] = new SettingValue(SettingKind.Int, (int)raw, true);
            else if (isInteger && kind == FloatKindName && raw is >= int.MinValue and <= int.MaxValue)
                values[key] = new SettingValue(SettingKind.Float, (int)raw, true);
            else
                Log.Warn($"settings store {path}: ignoring \"{key}\", its stored value is not a setting of this game");
        }
    }

    static bool MoveAside(string path, string reason)
    {
        var aside = BrokenPath(path, DateTime.Now);
        try
        {
            File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings store {path} is unreadable ({reason}) and could not be moved to {aside} ({e.Message}); settings will not be saved this session");
            return false;
        }
        Log.Error($"settings store {path} is unreadable ({reason}); moved it to {aside} and started a fresh store");
        try
        {
            // A journal with content belongs with the broken file, not with the fresh store; empty ones hold nothing.
            if (MoveIfNotEmpty(path + "-wal", aside + "-wal") && File.Exists(path + "-shm"))
                File.Move(path + "-shm", aside + "-shm");
            MoveIfNotEmpty(path + "-journal", aside + "-journal");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"settings store {path}: its journal could not be moved beside {aside} ({e.Message})");
        }
        return true;
    }

    static bool MoveIfNotEmpty(string from, string to)
    {
        var file = new FileInfo(from);
        if (!file.Exists || file.Length == 0) return false;
        file.MoveTo(to);
        return true;
    }

    static bool IsUnreadableStore(Exception e) =>
        e is InvalidDataException ||
        e is SqliteException { SqliteErrorCode: var code } && (code & 0xFF) is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB;

    static bool IsOpenFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException;

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
