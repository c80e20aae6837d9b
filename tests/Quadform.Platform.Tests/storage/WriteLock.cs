using Microsoft.Data.Sqlite;

namespace Quadform.Platform.Tests.Storage;

/// <summary>Another program's open write transaction on a store; disposing it rolls back and lets go.</summary>
sealed class WriteLock : IDisposable
{
    readonly SqliteConnection connection;
    readonly SqliteTransaction transaction;
    bool done;

    public WriteLock(string path)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        transaction = connection.BeginTransaction(deferred: false);
    }

    public void Commit() => transaction.Commit();

    public void Dispose()
    {
        if (done) return;
        done = true;
        transaction.Dispose();
        connection.Dispose();
    }
}
