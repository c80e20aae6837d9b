using System.Diagnostics;
using System.Text;
using Quadform.Platform.Core;

namespace Quadform.Platform.Storage;

/// <summary>
/// The game's persistent store of integer and float settings, kept in a small SQLite file.
/// </summary>
/// <remarks>
/// Every value is stored with its kind: <see cref="GetInt(string, int)"/> on a key last written with
/// <see cref="SetFloat"/> returns the default, and the other way round.
/// The whole table is read into memory when the store opens, so reads never touch the file and do not
/// allocate; each write updates that copy and is committed to disk before the call returns, unless another
/// program holds the file: then the call returns within milliseconds and the write is retried in the background
/// until it lands (or at the latest when the store is disposed).
/// Writes made by another open store on the same file (say a second running copy of the game) are kept
/// in the file but only show up here after reopening. A write that cannot be saved is logged, never
/// thrown: the value still holds for this session, and the player is told once (<see cref="TakeSaveNotice"/>).
/// A file that is not a readable store is moved aside, never deleted, and a fresh store takes its place;
/// a file that can be read but not written is loaded and left as it is.
/// </remarks>
public sealed class StoredSettings : IDisposable
{
    /// <summary>How long opening waits for another process holding the file, and how long a held-up write waits before the player hears of it.</summary>
    internal static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(5);

    /// <summary>How often writes held up by another program are tried again.</summary>
    internal static readonly TimeSpan RetryInterval = TimeSpan.FromMilliseconds(50);

    readonly object gate = new();
    readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);
    /// <summary>Values set here that the file does not hold yet.</summary>
    readonly Dictionary<string, SettingValue> unsaved = new(StringComparer.Ordinal);
    readonly SettingsDatabase database;
    readonly TimeSpan busyTimeout;
    Timer? retrier;
    long unsavedSince;
    /// <summary>The failure last logged, so a file that keeps failing is not logged at every write.</summary>
    SaveProblem logged;
    bool told;
    string? notice;
    bool disposed;

    /// <param name="path">The store's file; null means <see cref="DefaultPath"/>. Its folder is created if missing.</param>
    public StoredSettings(string? path = null) : this(path, DefaultBusyTimeout) { }

    internal StoredSettings(string? path, TimeSpan busyTimeout)
    {
        Path = System.IO.Path.GetFullPath(path ?? DefaultPath);
        this.busyTimeout = busyTimeout;
        database = SettingsDatabase.Open(Path, busyTimeout, values);
        if (database.OpenProblem != SaveProblem.None) Tell(database.OpenProblem);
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

    /// <summary>Whether the file holds every value set so far; never for a store that cannot write its file.</summary>
    public bool AllSaved
    {
        get
        {
            lock (gate)
                return database.Writable && unsaved.Count == 0;
        }
    }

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

    /// <summary>
    /// What the player should be told about saving, once per store: set when progress first fails to reach the file,
    /// and cleared by this call. Hosts show it on screen.
    /// </summary>
    public string? TakeSaveNotice() => Interlocked.Exchange(ref notice, null);

    void Set(string key, SettingKind kind, int bits)
    {
        ArgumentNullException.ThrowIfNull(key);
        var value = new SettingValue(kind, bits);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            bool cached = values.TryGetValue(key, out var old) && old == value;
            values[key] = value;
            if (!database.Writable) return;
            // Menus may set the same value every frame, so the disk is skipped when the file already holds it; the
            // file is asked, not this copy, because a second running copy of the game may have changed it since.
            if (cached && unsaved.Count == 0 && database.Holds(key, value)) return;
            if (unsaved.Count == 0) unsavedSince = Stopwatch.GetTimestamp();
            unsaved[key] = value;
            if (Flush() == SaveProblem.InUse) StartRetrying();
        }
    }

    /// <summary>Writes every unsaved value; called with the gate held.</summary>
    SaveProblem Flush()
    {
        var problem = database.Write(unsaved);
        if (problem == SaveProblem.None)
        {
            if (logged != SaveProblem.None) Log.Info($"settings store {Path}: saved {unsaved.Count} held-up setting(s)");
            logged = SaveProblem.None;
            unsaved.Clear();
        }
        else if (problem == SaveProblem.InUse)
        {
            if (logged != SaveProblem.InUse && Stopwatch.GetElapsedTime(unsavedSince) >= busyTimeout)
            {
                logged = SaveProblem.InUse;
                Log.Warn($"settings store {Path}: another program has held the file for {busyTimeout.TotalSeconds:0.#} s; {UnsavedKeys()} wait to be saved");
                Tell(problem);
            }
        }
        else
        {
            if (logged != problem)
            {
                logged = problem;
                Log.Error($"settings store {Path}: could not save {UnsavedKeys()} ({database.LastError}); the values hold for this session and are tried again at the next change");
            }
            Tell(problem);
        }
        return problem;
    }

    void StartRetrying()
    {
        retrier ??= new Timer(Retry);
        retrier.Change(RetryInterval, RetryInterval);
    }

    void Retry(object? state)
    {
        lock (gate)
        {
            if (disposed) return;
            // Only a held file clears up by itself; other failures wait for the next change.
            if (unsaved.Count == 0 || Flush() != SaveProblem.InUse)
                retrier!.Change(Timeout.Infinite, Timeout.Infinite);
        }
    }

    void Tell(SaveProblem problem)
    {
        if (told) return;
        told = true;
        Volatile.Write(ref notice, SaveProblems.PlayerText(problem));
    }

    string UnsavedKeys()
    {
        var keys = new StringBuilder();
        foreach (var key in unsaved.Keys)
            keys.Append(keys.Length == 0 ? "\"" : ", \"").Append(key).Append('"');
        return keys.ToString();
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            retrier?.Dispose();
            if (unsaved.Count > 0 && database.Writable)
            {
                // The last chance for writes held up by another program: wait for it as long as opening would.
                database.WaitForLocks(busyTimeout);
                if (database.Write(unsaved) != SaveProblem.None)
                    Log.Error($"settings store {Path}: {UnsavedKeys()} could not be saved before closing ({database.LastError})");
            }
            database.Dispose();
        }
    }
}
