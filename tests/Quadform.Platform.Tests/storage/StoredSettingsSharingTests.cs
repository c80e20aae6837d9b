using Microsoft.Data.Sqlite;
using Quadform.Platform.Storage;

namespace Quadform.Platform.Tests.Storage;

/// <summary>Two stores on one file, as with a second running copy of the game.</summary>
public class StoredSettingsSharingTests
{
    [Fact]
    public void TwoStoresWritingInTurnsKeepBothValues()
    {
        using var folder = new TempFolder();
        using (var first = new StoredSettings(folder.Store))
        using (var second = new StoredSettings(folder.Store))
        {
            for (int i = 0; i < 20; i++)
            {
                first.SetInt("first", i);
                second.SetInt("second", -i);
                first.SetFloat("shared", i);
                second.SetFloat("shared", i + 0.5f);
            }
            Assert.Equal(19, first.GetInt("first"));
            Assert.Equal(-19, second.GetInt("second"));
        }
        using var reopened = new StoredSettings(folder.Store);
        Assert.Equal(19, reopened.GetInt("first"));
        Assert.Equal(-19, reopened.GetInt("second"));
        Assert.Equal(19.5f, reopened.GetFloat("shared", 0f));
    }

    [Fact]
    public async Task AWriteWaitsWhileAnotherWriterHoldsTheFile()
    {
        using var folder = new TempFolder();
        using var settings = new StoredSettings(folder.Store);
        using var other = HoldWriteLock(folder.Store);

        var write = Task.Run(() => settings.SetInt("waited", 5));
        await Task.Delay(300);
        Assert.False(write.IsCompleted);
        other.Commit();
        await write.WaitAsync(TimeSpan.FromSeconds(10));

        settings.Dispose();
        using var reopened = new StoredSettings(folder.Store);
        Assert.Equal(5, reopened.GetInt("waited"));
    }

    [Fact]
    public void AWriteThatTimesOutIsLoggedAndKeptForTheSession()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        using var settings = new StoredSettings(folder.Store, TimeSpan.FromSeconds(1));
        using (HoldWriteLock(folder.Store))
        {
            settings.SetInt("blocked", 8);
            Assert.Equal(8, settings.GetInt("blocked"));
        }
        Assert.Contains(log.Lines, l => l.StartsWith("ERROR:", StringComparison.Ordinal) && l.Contains(folder.Store, StringComparison.Ordinal) && l.Contains("\"blocked\"", StringComparison.Ordinal));

        // The same value again is not taken as already saved: this time it reaches the file.
        settings.SetInt("blocked", 8);
        settings.Dispose();
        using var reopened = new StoredSettings(folder.Store);
        Assert.Equal(8, reopened.GetInt("blocked"));
    }

    /// <summary>Another connection's open write transaction; disposing it rolls back.</summary>
    static Holder HoldWriteLock(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        var transaction = connection.BeginTransaction(deferred: false);
        return new Holder(connection, transaction);
    }

    sealed class Holder(SqliteConnection connection, SqliteTransaction transaction) : IDisposable
    {
        public void Commit() => transaction.Commit();

        public void Dispose()
        {
            transaction.Dispose();
            connection.Dispose();
        }
    }
}
