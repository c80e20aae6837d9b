/*
 * Reads stored settings from a SQLite connection into a dictionary that the caller supplies, and
 * judges whether the table has the expected layout. Check compares column names and the key, and
 * lets a missing table pass. Load likewise treats a missing table as empty; otherwise it hands
 * each row to LoadRow, which logs and skips a row it cannot use, so that one bad row does not cost
 * the others. No state is kept between calls.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Quadform.Platform.Core;

namespace Quadform.Platform.Storage;

/// <summary>The layout of the settings table, and reading its rows into the cache.</summary>
static class SettingsTable
{
    const string IntKindName = "int";
    const string FloatKindName = "float";

    /// <summary>
    /// Any kind other than Int comes out as "float", so a further SettingKind needs its own name
    /// here and its own branch in LoadRow.
    /// </summary>
    public static string KindName(SettingKind kind) => kind == SettingKind.Int ? IntKindName : FloatKindName;

    /// <summary>Throws if there is a settings table of some other layout, which cannot hold our rows.</summary>
    public static void Check(SqliteConnection connection)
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
                // SQLite numbers primary key columns from 1 in pk and gives 0 for columns outside
                // the key.
                if (name == "key" && reader.GetInt64(1) == 1) keyIsPrimary = true;
            }
        }
        var found = string.Join(", ", columns);
        // No columns means no table, which passes. The joined text also fixes the order: "kind,
        // key, value" is refused.
        if (columns.Count > 0 && (found != "key, kind, value" || !keyIsPrimary))
            throw new InvalidDataException($"table settings has columns ({found}){(keyIsPrimary ? "" : " not keyed by key")}, expected (key, kind, value) keyed by key");
    }

    public static void Load(SqliteConnection connection, string path, Dictionary<string, SettingValue> values)
    {
        // A file opened read-only gets no table made for it; without one it holds no settings.
        if (!Exists(connection)) return;
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            LoadRow(reader, path, values);
    }

    public static bool Exists(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'settings'";
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
    }

    /// <summary>Takes one row; a row that is not a setting of this game is skipped and named in the log.</summary>
    static void LoadRow(SqliteDataReader reader, string path, Dictionary<string, SettingValue> values)
    {
        // Declared outside the try so that the catch can name the row once its key has been read.
        string? key = null;
        try
        {
            if (reader.IsDBNull(0))
            {
                Log.Warn($"settings store {path}: ignoring a row without a key");
                return;
            }
            key = reader.GetString(0);
            var kind = reader.IsDBNull(1) ? null : reader.GetString(1);
            // SQLite types each value, not the column, so the type is checked row by row.
            bool isInteger = !reader.IsDBNull(2) && reader.GetFieldType(2) == typeof(long);
            long raw = isInteger ? reader.GetInt64(2) : 0;
            // The range is checked before the cast, which could otherwise wrap 2147483648 to a
            // negative number. Floats pass the same test because they are stored as their 32 bits
            // read as an int: 1.0f is 1065353216.
            if (isInteger && kind == IntKindName && raw is >= int.MinValue and <= int.MaxValue)
                values[key] = new SettingValue(SettingKind.Int, (int)raw);
            else if (isInteger && kind == FloatKindName && raw is >= int.MinValue and <= int.MaxValue)
                values[key] = new SettingValue(SettingKind.Float, (int)raw);
            else
                Log.Warn($"settings store {path}: ignoring \"{key}\", its stored value is not a setting of this game");
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidCastException or FormatException or ArgumentException)
        {
            Log.Warn($"settings store {path}: ignoring {(key == null ? "a row" : "\"" + key + "\"")} that cannot be read ({e.Message})");
        }
    }
}
