/*
 * Puts two stores, or a store and a rival write transaction, on one file and checks that each
 * side's writes reach it. The tests finish by reading through a newly opened store, since a store
 * that is already open may answer from what it remembers. WriteLock plays the other program by
 * holding SQLite's write lock from its construction until it is committed or disposed. Wait polls
 * for results that the store reaches in the background.
 */
using Quadform.Platform.Storage;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Storage;

/// <summary>Two stores on one file, as with a second running copy of the game.</summary>
public class StoredSettingsSharingTests
{
    [Fact]
    public void TwoStoresWritingInTurnsKeepBothValues()
    {
        using var folder = new TempSettings();
        using (var first = new StoredSettings(folder.Path))
        using (var second = new StoredSettings(folder.Path))
        {
            for (int i = 0; i < 20; i++)
            {
                first.SetInt("first", i);
                second.SetInt("second", -i);
                first.SetFloat("shared", i);
                // The second store writes last in each round, so the final round leaves 19 + 0.5 =
                // 19.5 in the file.
                second.SetFloat("shared", i + 0.5f);
            }
            Assert.Equal(19, first.GetInt("first"));
            Assert.Equal(-19, second.GetInt("second"));
        }
        using var reopened = new StoredSettings(folder.Path);
        Assert.Equal(19, reopened.GetInt("first"));
        Assert.Equal(-19, reopened.GetInt("second"));
        Assert.Equal(19.5f, reopened.GetFloat("shared", 0f));
    }

    [Fact]
    public void SettingTheValueThisCopyLastSetStillOverwritesTheOtherCopysChange()
    {
        using var folder = new TempSettings();
        using (var first = new StoredSettings(folder.Path))
        using (var second = new StoredSettings(folder.Path))
        {
            first.SetInt("Score", 100);
            second.SetInt("Score", 40);
            // The first copy still remembers 100 but the file holds 40: the write must reach it.
            first.SetInt("Score", 100);
            first.SetFloat("PlayerX", 1.5f);
            second.SetFloat("PlayerX", 2.5f);
            // The same check for floats: if a write equal to this copy's last one were skipped,
            // the file would keep 2.5.
            first.SetFloat("PlayerX", 1.5f);
        }
        using var reopened = new StoredSettings(folder.Path);
        Assert.Equal(100, reopened.GetInt("Score"));
        Assert.Equal(1.5f, reopened.GetFloat("PlayerX", 0f));
    }

    [Fact]
    public void AWriteHeldUpByAnotherWriterReturnsAtOnceAndLandsWhenTheFileIsFree()
    {
        using var folder = new TempSettings();
        using var settings = new StoredSettings(folder.Path);
        using (var other = new WriteLock(folder.Path))
        {
            settings.SetInt("waited", 5);
            // A second value for a key whose first is still waiting. The later one, 6, is what
            // must land.
            settings.SetInt("waited", 6);
            settings.SetFloat("also", 0.5f);
            Assert.Equal(6, settings.GetInt("waited"));
            Assert.False(settings.AllSaved);
            // Three retry intervals give the store time to try again and fail while the lock is
            // still held.
            Thread.Sleep(StoredSettings.RetryInterval * 3);
            Assert.False(settings.AllSaved);
            other.Commit();
        }
        Wait.Until(() => settings.AllSaved, "the held-up writes to land");
        // A delay that clears up in time leaves no notice to show.
        Assert.Null(settings.TakeSaveNotice());

        using var reader = new StoredSettings(folder.Path);
        Assert.Equal(6, reader.GetInt("waited"));
        Assert.Equal(0.5f, reader.GetFloat("also", 0f));
    }

    [Fact]
    public async Task AFileHeldTooLongIsToldOnceAndTheWriteStillLandsOnClosing()
    {
        using var folder = new TempSettings();
        using var log = new LogCapture();
        // The short limit of 0.3 seconds brings the warning on quickly. There is no using here
        // because closing the store is itself a step of the test.
        var settings = new StoredSettings(folder.Path, TimeSpan.FromSeconds(0.3));
        var other = new WriteLock(folder.Path);
        try
        {
            settings.SetInt("blocked", 8);
            Assert.Equal(8, settings.GetInt("blocked"));
            Wait.Until(() => log.Any(l => l.StartsWith("WARNING:", StringComparison.Ordinal) && l.Contains(folder.Path, StringComparison.Ordinal) && l.Contains("\"blocked\"", StringComparison.Ordinal)), "the warning about the held file");
            Assert.StartsWith("Progress can't be saved", settings.TakeSaveNotice(), StringComparison.Ordinal);
            settings.SetInt("blocked", 9);
            // The notice was taken above and is not given again, although the new value is held up
            // as well.
            Assert.Null(settings.TakeSaveNotice());
            Assert.False(settings.AllSaved);

            // Closing waits for the file a last time; let go of it meanwhile.
            var release = Task.Run(() => { Thread.Sleep(100); other.Dispose(); });
            // Dispose blocks this thread until the lock goes, so the release has to come from
            // another one. The value that then lands is 9, the latest.
            settings.Dispose();
            await release;
        }
        finally
        {
            // These matter when an assertion fails before the release. After a normal run they are
            // repeat calls, which both types must accept; WriteLock does so through its done flag.
            other.Dispose();
            settings.Dispose();
        }
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("ERROR:", StringComparison.Ordinal));
        using var reopened = new StoredSettings(folder.Path);
        Assert.Equal(9, reopened.GetInt("blocked"));
    }

}
