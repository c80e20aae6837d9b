using System.Globalization;
using Microsoft.Data.Sqlite;
using Quadform.Platform.Core;
using SQLitePCL;

namespace Quadform.Platform.Storage;

/// <summary>
/// The SQLite side of <see cref="StoredSettings"/>: opening the file (moving an unreadable one aside, reading an
/// unwritable one without writing to it), loading the table, and committing writes.
/// </summary>
/// <remarks>
/// Writes go through the raw connection handle: the client library retries a busy statement in steps of whole
/// seconds, and a write made during a frame must give up after a few milliseconds instead.
/// </remarks>
sealed class SettingsDatabase : IDisposable
{
    /// <summary>How long a write waits for another program's lock before it is left to be retried later.</summary>
    internal const int ShortWaitMilliseconds = 2;

    readonly SqliteConnection? connection;
    readonly sqlite3_stmt? upsert;
    readonly sqlite3_stmt? lookup;

    SettingsDatabase(SqliteConnection connection)
    {
        this.connection = connection;
        var db = connection.Handle!;
        upsert = Prepare(db,
            "INSERT INTO settings (key, kind, value) VALUES (?1, ?2, ?3) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        try
        {
            lookup = Prepare(db, "SELECT 1 FROM settings WHERE key = ?1 AND kind = ?2 AND value = ?3");
        }
        catch
        {
            upsert.Dispose();
            throw;
        }
        raw.sqlite3_busy_timeout(db, ShortWaitMilliseconds);
    }

    /// <summary>A store whose writes reach no file this session, for the reason given.</summary>
    SettingsDatabase(SaveProblem problem)
    {
        OpenProblem = problem == SaveProblem.None ? SaveProblem.CannotOpen : problem;
    }

    /// <summary>Why nothing written this session reaches the file; <see cref="SaveProblem.None"/> when writes do.</summary>
    public SaveProblem OpenProblem { get; }

    public bool Writable => connection != null;

    /// <summary>SQLite's words for the last failed write.</summary>
    public string LastError { get; private set; } = "";

    /// <summary>
    /// Opens the store at <paramref name="path"/> and fills <paramref name="values"/> from it. Never throws for a bad
    /// or unreachable file: an unreadable one is moved aside for a fresh one; one that cannot be written is read and
    /// left alone; if the file cannot be used at all the store lives in memory for this session. Each is logged.
    /// </summary>
    public static SettingsDatabase Open(string path, TimeSpan busyTimeout, Dictionary<string, SettingValue> values)
    {
        var problem = ProbeFolder(path, out var reason);
        if (problem != SaveProblem.None)
            return OpenReadOnly(path, busyTimeout, values, problem, reason);
        try
        {
            return OpenFile(path, busyTimeout, values);
        }
        catch (Exception e) when (!IsUnreadableStore(e) && IsOpenFailure(e))
        {
            values.Clear();
            return OpenReadOnly(path, busyTimeout, values, ProblemOf(e), e.Message);
        }
        catch (Exception e)
        {
            // Unreadable, or failing in a way nobody foresaw: either way this file stops the game from starting.
            values.Clear();
            if (!MoveAside(path, e.GetType().Name + ": " + e.Message))
                return new SettingsDatabase(SaveProblem.CannotOpen);
            try
            {
                return OpenFile(path, busyTimeout, values);
            }
            catch (Exception again)
            {
                values.Clear();
                Log.Error($"settings store {path}: a fresh store could not be made either ({again.Message}); settings will not be saved this session");
                return new SettingsDatabase(ProblemOf(again));
            }
        }
    }

    /// <summary>
    /// Commits every row in one transaction. <see cref="SaveProblem.InUse"/> means another program holds the file
    /// and nothing was written; any other problem leaves <see cref="LastError"/> with SQLite's reason.
    /// </summary>
    public SaveProblem Write(Dictionary<string, SettingValue> rows)
    {
        if (connection == null) return OpenProblem;
        var db = connection.Handle!;
        int rc = raw.sqlite3_exec(db, "BEGIN IMMEDIATE");
        if (rc == raw.SQLITE_OK)
        {
            rc = raw.SQLITE_DONE;
            foreach (var (key, value) in rows)
            {
                Bind(upsert!, key, value);
                rc = raw.sqlite3_step(upsert);
                raw.sqlite3_reset(upsert);
                if (rc != raw.SQLITE_DONE) break;
            }
            if (rc == raw.SQLITE_DONE) rc = raw.sqlite3_exec(db, "COMMIT");
        }
        if (rc == raw.SQLITE_OK) return SaveProblem.None;
        LastError = raw.sqlite3_errmsg(db).utf8_to_string();
        if (raw.sqlite3_get_autocommit(db) == 0) raw.sqlite3_exec(db, "ROLLBACK");
        return SaveProblems.OfResult(rc);
    }

    /// <summary>Whether the file holds exactly this value under <paramref name="key"/> now.</summary>
    public bool Holds(string key, SettingValue value)
    {
        if (lookup == null) return false;
        Bind(lookup, key, value);
        int rc = raw.sqlite3_step(lookup);
        raw.sqlite3_reset(lookup);
        return rc == raw.SQLITE_ROW;
    }

    /// <summary>How long the next writes wait for another program's lock.</summary>
    public void WaitForLocks(TimeSpan wait)
    {
        if (connection != null) raw.sqlite3_busy_timeout(connection.Handle!, (int)Math.Min(int.MaxValue, wait.TotalMilliseconds));
    }

    public void Dispose()
    {
        upsert?.Dispose();
        lookup?.Dispose();
        connection?.Dispose();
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

    static void Bind(sqlite3_stmt statement, string key, SettingValue value)
    {
        raw.sqlite3_bind_text(statement, 1, key);
        raw.sqlite3_bind_text(statement, 2, SettingsTable.KindName(value.kind));
        raw.sqlite3_bind_int64(statement, 3, value.bits);
    }

    static sqlite3_stmt Prepare(sqlite3 db, string sql)
    {
        int rc = raw.sqlite3_prepare_v2(db, sql, out sqlite3_stmt statement);
        if (rc == raw.SQLITE_OK) return statement;
        statement.Dispose();
        throw new SqliteException(raw.sqlite3_errmsg(db).utf8_to_string(), rc);
    }

    /// <summary>
    /// Whether the store's folder takes new files, found by making one: permissions alone do not tell (an immutable
    /// folder refuses even an administrator). The store needs it for its journal files.
    /// </summary>
    static SaveProblem ProbeFolder(string path, out string reason)
    {
        reason = "";
        if (Directory.Exists(path))
        {
            reason = "a folder is in its place";
            return SaveProblem.CannotOpen;
        }
        var folder = System.IO.Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
            var probe = path + ".probe-" + Guid.NewGuid().ToString("N");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return SaveProblem.None;
        }
        catch (UnauthorizedAccessException e)
        {
            reason = "its folder cannot be written: " + e.Message;
            return SaveProblem.ReadOnlyFolder;
        }
        catch (IOException e)
        {
            reason = "its folder cannot be written: " + e.Message;
            return SaveProblem.CannotWrite;
        }
    }

    static SettingsDatabase OpenFile(string path, TimeSpan busyTimeout, Dictionary<string, SettingValue> values)
    {
        if (File.Exists(path))
            Inspect(path, busyTimeout);
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate, busyTimeout);
        try
        {
            // SQLite opens a file it may not write read-only instead, which its own open is the surest test of.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                using (connection)
                {
                    SettingsTable.Check(connection);
                    SettingsTable.Load(connection, path, values);
                }
                Log.Error($"settings store {path} is read-only; loaded it, and settings changed now hold for this session only");
                return new SettingsDatabase(SaveProblem.ReadOnly);
            }
            CreateTable(connection);
            // WAL: one sync per commit, and a second copy of the game reads while this one writes.
            // FULL: a commit is on disk before the write returns.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            SettingsTable.Load(connection, path, values);
            return new SettingsDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Loads what can be read of a store that cannot be written, and keeps this session's writes in memory.</summary>
    static SettingsDatabase OpenReadOnly(string path, TimeSpan busyTimeout, Dictionary<string, SettingValue> values, SaveProblem problem, string reason)
    {
        if (!File.Exists(path))
        {
            Log.Error($"settings store {path} cannot be made ({reason}); settings will not be saved this session");
            return new SettingsDatabase(problem);
        }
        try
        {
            using var connection = ConnectReadOnly(path, busyTimeout);
            SettingsTable.Check(connection);
            SettingsTable.Load(connection, path, values);
            Log.Error($"settings store {path} cannot be written ({reason}); loaded it read-only, and settings changed now hold for this session only");
        }
        catch (Exception e)
        {
            values.Clear();
            Log.Error($"settings store {path} could not be opened ({reason}; reading it: {e.Message}); settings will not be saved this session");
        }
        return new SettingsDatabase(problem);
    }

    static SqliteConnection ConnectReadOnly(string path, TimeSpan busyTimeout)
    {
        var connection = Connect(path, SqliteOpenMode.ReadOnly, busyTimeout);
        try
        {
            // The file is first touched by a query, not by opening.
            SettingsTable.Exists(connection);
            return connection;
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) is raw.SQLITE_CANTOPEN or raw.SQLITE_READONLY)
        {
            // A folder that takes no files cannot hold the journal index a reader needs; nothing can write the
            // file there either, so it is read as a file that does not change.
            connection.Dispose();
            return Connect(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly, busyTimeout);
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
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) == raw.SQLITE_READONLY)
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
        SettingsTable.Check(connection);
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
        SettingsTable.Check(connection);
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
        e is SqliteException { SqliteErrorCode: var code } && (code & 0xFF) is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;

    static bool IsOpenFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException;

    static SaveProblem ProblemOf(Exception e) => e switch
    {
        SqliteException s => SaveProblems.OfResult(s.SqliteErrorCode),
        UnauthorizedAccessException => SaveProblem.ReadOnly,
        _ => SaveProblem.CannotOpen,
    };

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
