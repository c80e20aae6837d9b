/*
 * Starts the game over a store spoiled in one of five ways and follows the coins from screen to
 * file. Spoil prepares the store and returns what undoes the obstacle; a headless host then runs
 * Wallet, which reads the score at start and earns 50 on request. The test checks the value in
 * memory, the toast and the log, lifts the obstacle, closes the host and reopens the store to see
 * what was kept.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Storage;
using Quadform.Platform.UI;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Storage;

/// <summary>The game started over store files it cannot use as usual: it starts, shows what it can, and says when progress is not saved.</summary>
[UnsupportedOSPlatform("windows")]
public class StoredSettingsBadFileTests
{
    public enum BadStore { NullRow, ReadOnlyFolder, ReadOnlyFile, LockedFile, FolderInFilesPlace }

    const string Warning = "Progress can't be saved";

    /// <summary>Shows the coins when the scene starts and earns 50 in any frame asked to.</summary>
    sealed class Wallet : Component
    {
        /// <summary>
        /// Stays at -1 until OnStart has run, so a score read as 0 can be told from one never read.
        /// </summary>
        public int shown = -1;
        public bool earn;

        protected internal override void OnStart() => shown = world.Settings.GetInt("Score");

        protected internal override void OnFrame()
        {
            if (!earn) return;
            // Cleared at once, so each request earns exactly one 50.
            earn = false;
            world.Settings.SetInt("Score", world.Settings.GetInt("Score") + 50);
        }
    }

    static SceneList Scenes() => new SceneList()
        .Add("Boot", w => { })
        .Add("Shop", w => new SceneObject("Wallet").AddComponent<Wallet>());

    /// <summary>
    /// The numbers are the coins shown at start, whether the player is warned, and the coins in the
    /// file afterwards. A locked file shows 250 and, once released, receives the three earnings:
    /// 250 + 3 * 50 = 400. A read-only one keeps its 250. The -1 is never compared, because a
    /// folder cannot be reopened as a store.
    /// </summary>
    [Theory]
    [InlineData(BadStore.NullRow, 0, false, 150)]
    [InlineData(BadStore.ReadOnlyFolder, 250, true, 250)]
    [InlineData(BadStore.ReadOnlyFile, 250, true, 250)]
    [InlineData(BadStore.LockedFile, 250, false, 400)]
    [InlineData(BadStore.FolderInFilesPlace, 0, true, -1)]
    public void TheGameStartsShowsWhatItCanAndSaysWhenProgressIsNotSaved(BadStore store, int coinsShown, bool told, int coinsInFile)
    {
        using var folder = new TempSettings();
        var spoiled = Spoil(store, folder);
        try
        {
            // The store complains while the host opens it, before a test could say it expects that: the errors
            // are checked here instead.
            using (var host = new HeadlessHost(Scenes(), new HeadlessOptions { settingsPath = folder.Path, failOnErrors = false }))
            {
                Assert.True(host.LoadScene("Shop"));
                host.StepFrames(1);
                var wallet = host.Find("Wallet")!.GetComponent<Wallet>()!;
                Assert.Equal(coinsShown, wallet.shown);

                var frame = Stopwatch.StartNew();
                wallet.earn = true;
                host.StepFrames(1);
                frame.Stop();
                // Generous: the point is not waiting out another program's lock (seconds) inside a frame.
                Assert.InRange(frame.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));

                for (int i = 0; i < 2; i++)
                {
                    wallet.earn = true;
                    host.StepFrames(1);
                }
                host.StepFrames(1);
                // Three earnings of 50 count in memory whether or not they can be saved.
                Assert.Equal(coinsShown + 150, host.Settings.GetInt("Score"));
                // Three failed saves must still give one toast, not three.
                Assert.Equal(told ? 1 : 0, host.Toasts.Count(t => t.StartsWith(Warning, StringComparison.Ordinal)));
                // Long enough on screen to be read.
                host.Step(3);
                Assert.Equal(told, Toast.Current?.StartsWith(Warning, StringComparison.Ordinal) == true);

                // The obstacle goes while the host is still open, so a locked store can finish its
                // writes before closing. The read-only cases must still end with 250 in the file.
                spoiled.Dispose();
                if (store == BadStore.LockedFile)
                    Wait.Until(() => host.Settings.AllSaved, "the held-up writes to land");
                if (store == BadStore.NullRow)
                    Assert.Contains(host.LogLines, l => l.StartsWith("WARNING:", StringComparison.Ordinal) && l.Contains("\"Score\"", StringComparison.Ordinal));
                var errors = host.LogLines.Where(l => l.StartsWith("ERROR", StringComparison.Ordinal)).ToList();
                // Every error must name this store, and errors may appear only in the cases where
                // the player is told. A null row and a lock pass without one.
                Assert.All(errors, l => Assert.Contains("settings store " + folder.Path, l, StringComparison.Ordinal));
                Assert.Equal(told, errors.Count > 0);
            }
        }
        finally
        {
            // Also runs after a failed check, so the temporary folder does not stay locked or
            // read-only. After a good run this is the second call, so whatever Spoil returns must
            // accept being disposed twice.
            spoiled.Dispose();
        }

        // None of these stores may be set aside as broken.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Folder, "settings.db.broken-*"));
        if (store == BadStore.FolderInFilesPlace)
        {
            Assert.True(Directory.Exists(folder.Path));
            return;
        }
        using var reopened = folder.Open();
        Assert.Equal(coinsInFile, reopened.GetInt("Score"));
        // The other key must come through untouched, also beside the null row.
        Assert.Equal(3, reopened.GetInt("Stars1"));
    }

    static IDisposable Spoil(BadStore store, TempSettings folder)
    {
        switch (store)
        {
            case BadStore.NullRow:
                // The score is marked as an int but holds NULL, next to a sound row. Only the
                // score should fall back to 0.
                Sql(folder.Path, "CREATE TABLE settings (key TEXT NOT NULL PRIMARY KEY, kind TEXT NOT NULL, value INTEGER) WITHOUT ROWID; " +
                    "INSERT INTO settings VALUES('Score', 'int', NULL), ('Stars1', 'int', 3);");
                return Nothing.Instance;
            case BadStore.ReadOnlyFolder:
                Seed(folder.Path);
                // The file itself stays writable here, but SQLite needs to create its journal
                // files beside it.
                return new ReadOnlyPath(folder.Folder);
            case BadStore.ReadOnlyFile:
                Seed(folder.Path);
                return new ReadOnlyPath(folder.Path);
            case BadStore.LockedFile:
                Seed(folder.Path);
                return new WriteLock(folder.Path);
            default:
                Directory.CreateDirectory(folder.Path);
                return Nothing.Instance;
        }
    }

    static void Seed(string path)
    {
        // Disposed before Spoil goes on, so the values are in the file before it is locked or made
        // read-only.
        using var settings = new StoredSettings(path);
        settings.SetInt("Score", 250);
        settings.SetInt("Stars1", 3);
    }


    static void Sql(string path, string sql)
    {
        // Without pooling, closing the connection really releases the file; a pooled one could
        // keep it open for the host to run into.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    sealed class Nothing : IDisposable
    {
        public static readonly Nothing Instance = new();
        public void Dispose() { }
    }
}
