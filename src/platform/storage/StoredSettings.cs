namespace Quadform.Platform.Storage;

/// <summary>
/// The game's persistent store of integer and float settings, kept in a small SQLite file.
/// </summary>
/// <remarks>
/// Every value is stored with its kind: <see cref="GetInt(string, int)"/> on a key last written with
/// <see cref="SetFloat"/> returns the default, and the other way round.
/// The whole table is read into memory when the store opens, so reads never touch the file and do not
/// allocate; each write updates that copy and is committed to disk before the call returns.
/// Writes made by another open store on the same file (say a second running copy of the game) are kept
/// in the file but only show up here after reopening. A write that cannot be saved is logged, never
/// thrown: the value still holds for this session.
/// A file that is not a readable store is moved aside, never deleted, and a fresh store takes its place.
/// </remarks>
public sealed class StoredSettings : IDisposable
{
    /// <summary>How long a write waits for another process holding the file before giving up.</summary>
    internal static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(5);

    readonly object gate = new();
    readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);
    readonly SettingsDatabase database;
    bool disposed;

    /// <param name="path">The store's file; null means <see cref="DefaultPath"/>. Its folder is created if missing.</param>
    public StoredSettings(string? path = null) : this(path, DefaultBusyTimeout) { }

    internal StoredSettings(string? path, TimeSpan busyTimeout)
    {
        Path = System.IO.Path.GetFullPath(path ?? DefaultPath);
        database = SettingsDatabase.Open(Path, busyTimeout, values);
    }

    /// <summary>$XDG_DATA_HOME/quadform/settings.db, else ~/.local/share/quadform/settings.db.</summary>
    public static string DefaultPath
    {
        get
        {
            var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // Relative values are invalid for XDG folders and are ignored.
            if (string.IsNullOrEmpty(data) || !System.IO.Path.IsPathRooted(data))
                data = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return System.IO.Path.Combine(data, "quadform", "settings.db");
        }
    }

    /// <summary>The full path of the store's file.</summary>
    public string Path { get; }

    /// <summary>The integer under <paramref name="key"/>, or 0 if there is none.</summary>
    public int GetInt(string key) => GetInt(key, 0);

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> if there is none or it holds a float.</summary>
    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
            return values.TryGetValue(key, out var v) && v.kind == SettingKind.Int ? v.bits : defaultValue;
    }

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> if there is none or it holds an integer.</summary>
    public float GetFloat(string key, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
            return values.TryGetValue(key, out var v) && v.kind == SettingKind.Float ? BitConverter.Int32BitsToSingle(v.bits) : defaultValue;
    }

    /// <summary>Whether <paramref name="key"/> holds a value of either kind.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
            return values.ContainsKey(key);
    }

    public void SetInt(string key, int value) => Set(key, SettingKind.Int, value);

    public void SetFloat(string key, float value) => Set(key, SettingKind.Float, BitConverter.SingleToInt32Bits(value));

    void Set(string key, SettingKind kind, int bits)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            // Menus may set the same value every frame; skip the disk when it already holds it.
            if (values.TryGetValue(key, out var old) && old.kind == kind && old.bits == bits && old.saved)
                return;
            bool saved = database.TryWrite(key, kind, bits);
            values[key] = new SettingValue(kind, bits, saved);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            database.Dispose();
        }
    }
}
