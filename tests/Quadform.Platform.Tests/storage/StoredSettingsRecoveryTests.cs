/*
 * Damages settings files in several ways, opens a store on them, and checks what is kept, moved
 * and logged. Spoil makes the broken files from raw bytes, through plain SQLite connections, or by
 * damaging a file that a real store wrote. An unreadable file must end up beside its old place
 * with its bytes intact while a fresh store takes over. A half-finished transaction must instead
 * be rolled back in place, and a path that can't be opened must still serve values for the
 * session.
 */
using Quadform.Testing;
using Microsoft.Data.Sqlite;
using Quadform.Platform.Storage;

namespace Quadform.Platform.Tests.Storage;

public class StoredSettingsRecoveryTests
{
    /// <summary>
    /// The last two are sound SQLite databases. Only the shape of their settings table makes them
    /// unusable, so a check that the file opens would not catch them.
    /// </summary>
    public enum Damage { RandomBytes, Text, TruncatedHeader, TruncatedPages, OverwrittenPages, ForeignTable, TableWithoutKey }

    [Theory]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.Text)]
    [InlineData(Damage.TruncatedHeader)]
    [InlineData(Damage.TruncatedPages)]
    [InlineData(Damage.OverwrittenPages)]
    [InlineData(Damage.ForeignTable)]
    [InlineData(Damage.TableWithoutKey)]
    public void AnUnreadableFileIsMovedAsideAndAFreshStoreIsUsed(Damage damage)
    {
        using var folder = new TempSettings();
        Spoil(folder.Path, damage);
        // Read before the store touches the file, so the comparison below shows that it was moved
        // and not altered.
        var original = File.ReadAllBytes(folder.Path);

        using var log = new LogCapture();
        using (var settings = new StoredSettings(folder.Path))
        {
            var aside = Assert.Single(Directory.GetFiles(folder.Folder, "settings.db.broken-*"));
            Assert.Matches(@"settings\.db\.broken-\d{8}-\d{6}$", aside);
            Assert.Equal(original, File.ReadAllBytes(aside));
            // The space after the path matters. The moved file's path begins with the same text,
            // so without the space its name alone would satisfy this check.
            Assert.Contains(log.Lines, l => l.StartsWith("ERROR:", StringComparison.Ordinal)
                && l.Contains(folder.Path + " ", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));

            // The spoiled stores and both wrong tables contained key0, so its absence shows that
            // nothing was carried over into the fresh store.
            Assert.False(settings.HasKey("key0"));
            settings.SetInt("fresh", 3);
        }
        using var reopened = new StoredSettings(folder.Path);
        Assert.Equal(3, reopened.GetInt("fresh"));
        // Still one moved file after reopening: the replacement store must itself be readable and
        // not be set aside in turn.
        Assert.Single(Directory.GetFiles(folder.Folder, "settings.db.broken-*"));
    }

    [Fact]
    public void ABrokenNameAlreadyTakenGetsACounter()
    {
        using var folder = new TempSettings();
        var when = new DateTime(2031, 4, 5, 6, 7, 8);
        var stamped = folder.Path + ".broken-20310405-060708";

        // The time goes into the name as date and time digits, so 6:07:08 ends it with 060708.
        // With the plain name and "-1" both taken, the next free name is "-2".
        Assert.Equal(stamped, SettingsDatabase.BrokenPath(folder.Path, when));
        File.WriteAllText(stamped, "");
        File.WriteAllText(stamped + "-1", "");
        Assert.Equal(stamped + "-2", SettingsDatabase.BrokenPath(folder.Path, when));
    }

    [Fact]
    public void AStaleJournalMovesAsideWithItsFile()
    {
        using var folder = new TempSettings();
        Spoil(folder.Path, Damage.RandomBytes);
        // SQLite finds a write-ahead log by the database name plus "-wal", so one left in place
        // would sit beside a fresh file it does not belong to.
        File.WriteAllText(folder.Path + "-wal", "stale");

        using var settings = new StoredSettings(folder.Path);
        var aside = Assert.Single(Directory.GetFiles(folder.Folder, "settings.db.broken-*-wal"));
        Assert.Equal("stale", File.ReadAllText(aside));
        settings.SetInt("fresh", 1);
        Assert.Equal(1, settings.GetInt("fresh"));
    }

    [Fact]
    public void AWriteCutShortInARollbackJournalIsUndoneNotMovedAside()
    {
        using var folder = new TempSettings();
        var live = Path.Combine(folder.Folder, "live.db");
        // The table has the shape the store accepts, so the file can't be set aside for that
        // reason. The recursive query counts from 0 to 1999, which fills far more pages than the
        // two-page cache below can hold.
        RunSql(live, "CREATE TABLE settings (key TEXT NOT NULL PRIMARY KEY, kind TEXT NOT NULL, value INTEGER NOT NULL) WITHOUT ROWID; " +
            "WITH RECURSIVE n(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM n WHERE i < 1999) " +
            "INSERT INTO settings SELECT 'key' || i, 'int', i FROM n");
        using (var writer = Connect(live))
        {
            // A tiny cache makes the transaction spill into the file, as a crash mid-write leaves it.
            Execute(writer, "PRAGMA cache_size = 2; BEGIN; UPDATE settings SET value = -1;");
            // Both copies are taken while the transaction is open, when the file can already hold
            // new pages and the journal their old contents. After ROLLBACK there would be nothing
            // to undo. The journal copy must carry the database's name plus "-journal" or SQLite
            // would not pair them.
            File.Copy(live, folder.Path);
            File.Copy(live + "-journal", folder.Path + "-journal");
            Execute(writer, "ROLLBACK");
        }

        using var log = new LogCapture();
        using var settings = new StoredSettings(folder.Path);
        // 1999 is the value from before the update. Reading -1 would mean that half-written data
        // was taken as good.
        Assert.Equal(1999, settings.GetInt("key1999"));
        Assert.Empty(Directory.GetFiles(folder.Folder, "settings.db.broken-*"));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("ERROR:", StringComparison.Ordinal));
    }

    [Fact]
    public void AStoreThatCannotBeOpenedAtAllStillServesTheSession()
    {
        using var folder = new TempSettings();
        // A folder where the file should be: nothing to move aside, nothing to open.
        Directory.CreateDirectory(folder.Path);

        using var log = new LogCapture();
        using var settings = new StoredSettings(folder.Path);
        settings.SetInt("volume", 4);

        Assert.Equal(4, settings.GetInt("volume"));
        Assert.True(Directory.Exists(folder.Path));
        Assert.Contains(log.Lines, l => l.StartsWith("ERROR:", StringComparison.Ordinal) && l.Contains(folder.Path, StringComparison.Ordinal));
    }

    static void Spoil(string path, Damage damage)
    {
        switch (damage)
        {
            case Damage.RandomBytes:
                var bytes = new byte[5000];
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case Damage.Text:
                File.WriteAllText(path, "volume=3\nfov=90\n");
                break;
            case Damage.TruncatedHeader:
                WriteGoodStore(path);
                // SQLite's file header is 100 bytes long, so this cut falls inside it.
                Truncate(path, 60);
                break;
            case Damage.TruncatedPages:
                WriteGoodStore(path);
                // Half the file keeps the header and the first pages whole, but they still refer
                // to pages that are gone.
                Truncate(path, new FileInfo(path).Length / 2);
                break;
            case Damage.OverwrittenPages:
                WriteGoodStore(path);
                using (var file = new FileStream(path, FileMode.Open))
                {
                    // Leave the header and schema page whole; scribble over the table's pages.
                    file.Position = 4096 * 2;
                    // With 4096-byte pages, offset 8192 is the start of the third page, and this
                    // block covers pages three to five.
                    var noise = new byte[4096 * 3];
                    new Random(11).NextBytes(noise);
                    file.Write(noise);
                }
                break;
            case Damage.ForeignTable:
                RunSql(path, "CREATE TABLE settings (name TEXT, setting BLOB); INSERT INTO settings VALUES ('key0', x'00')");
                break;
            case Damage.TableWithoutKey:
                // The column names are right, but without a primary key the table does not keep
                // its keys unique.
                RunSql(path, "CREATE TABLE settings (key TEXT, kind TEXT, value INTEGER); INSERT INTO settings VALUES ('key0', 'int', 1)");
                break;
        }
    }

    static void WriteGoodStore(string path)
    {
        // The store is disposed before the file is measured or damaged, so nothing still open can
        // write to it afterwards.
        using (var settings = new StoredSettings(path))
            for (int i = 0; i < 2000; i++)
                settings.SetInt("key" + i, i);
        // More than eight pages are needed so that the overwritten pages three to five, and the
        // half that gets cut off, really hold data.
        Assert.True(new FileInfo(path).Length > 4096 * 8);
    }

    static void Truncate(string path, long length)
    {
        using var file = new FileStream(path, FileMode.Open);
        file.SetLength(length);
    }

    static void RunSql(string path, string sql)
    {
        using var connection = Connect(path);
        Execute(connection, sql);
    }

    static SqliteConnection Connect(string path)
    {
        // Without pooling, disposing the connection closes the file. A pooled connection would
        // stay open behind the test and could keep its hold on the file.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
