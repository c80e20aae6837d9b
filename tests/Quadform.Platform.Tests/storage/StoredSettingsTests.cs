/*
 * Covers the basic behaviour of the settings store: defaults, exact round trips, value kinds, odd
 * keys, the default location, allocation and closing. Each test has its own temporary folder where
 * it needs a file. Those about lasting values write through one store, dispose it and read through
 * a second, so that the answer comes from disk. Two tests change XDG_DATA_HOME, which belongs to
 * the whole process, and restore it in a finally block.
 */
using Quadform.Testing;
using Quadform.Platform.Storage;

namespace Quadform.Platform.Tests.Storage;

public class StoredSettingsTests
{
    [Fact]
    public void MissingKeysReadTheirDefaults()
    {
        using var folder = new TempSettings();
        using var settings = new StoredSettings(folder.Path);

        Assert.False(settings.HasKey("volume"));
        Assert.Equal(0, settings.GetInt("volume"));
        Assert.Equal(7, settings.GetInt("volume", 7));
        Assert.Equal(0.25f, settings.GetFloat("volume", 0.25f));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(42)]
    [InlineData(int.MaxValue)]
    public void IntsRoundTripAndSurviveReopen(int value)
    {
        using var folder = new TempSettings();
        using (var settings = new StoredSettings(folder.Path))
        {
            settings.SetInt("level", value);
            Assert.True(settings.HasKey("level"));
            // The default of 99 is not among the tested values, so a lost value can't pass for a
            // stored one.
            Assert.Equal(value, settings.GetInt("level", 99));
        }
        using (var reopened = new StoredSettings(folder.Path))
        {
            Assert.True(reopened.HasKey("level"));
            Assert.Equal(value, reopened.GetInt("level", 99));
        }
        // The file must have been reopened as it was, not set aside as unreadable and replaced.
        Assert.Empty(Directory.GetFiles(folder.Folder, "*.broken-*"));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0.0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void FloatsRoundTripBitForBitAndSurviveReopen(float value)
    {
        using var folder = new TempSettings();
        using (var settings = new StoredSettings(folder.Path))
        {
            settings.SetFloat("sensitivity", value);
            // Comparing bits tells -0.0 from 0.0, which an ordinary float comparison treats as
            // equal, and holds NaN to its exact pattern.
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(settings.GetFloat("sensitivity", 5f)));
        }
        using var reopened = new StoredSettings(folder.Path);
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("sensitivity", 5f)));
    }

    [Fact]
    public void OverwritingReplacesTheValueAndItsKind()
    {
        using var folder = new TempSettings();
        using (var settings = new StoredSettings(folder.Path))
        {
            settings.SetInt("a", 1);
            settings.SetInt("a", 2);
            settings.SetInt("b", 3);
            // Key b changes from int to float and key c from float to int, so both directions are
            // covered. A key has one kind at a time, the one written last.
            settings.SetFloat("b", 1.5f);
            settings.SetFloat("c", 2.5f);
            settings.SetInt("c", 4);

            Assert.Equal(2, settings.GetInt("a"));
            // A key written as a float reads the default as an int, and the other way round.
            Assert.Equal(-1, settings.GetInt("b", -1));
            Assert.Equal(1.5f, settings.GetFloat("b", -1f));
            Assert.Equal(-1f, settings.GetFloat("a", -1f));
            Assert.Equal(4, settings.GetInt("c"));
            Assert.Equal(-1f, settings.GetFloat("c", -1f));
        }
        // The same answers from a new store show that the change of kind reached the file and left
        // no value of the old kind behind.
        using var reopened = new StoredSettings(folder.Path);
        Assert.Equal(2, reopened.GetInt("a"));
        Assert.Equal(-1, reopened.GetInt("b", -1));
        Assert.Equal(1.5f, reopened.GetFloat("b", -1f));
        Assert.Equal(4, reopened.GetInt("c"));
        Assert.Equal(-1f, reopened.GetFloat("c", -1f));
    }

    [Fact]
    public void KeysWithQuotesAndSqlAreJustKeys()
    {
        // Several of these would break or change an SQL statement built by joining strings. The
        // empty string is included because it counts as an ordinary key.
        string[] keys =
        [
            "it's",
            "say \"hi\"",
            "a;b",
            "x'); DROP TABLE settings; --",
            "\" OR 1=1 --",
            "$key",
            "",
            "ключ ✓ 鍵",
        ];
        using var folder = new TempSettings();
        using (var settings = new StoredSettings(folder.Path))
        {
            for (int i = 0; i < keys.Length; i++)
                settings.SetInt(keys[i], i + 100);
            // Reads start after the last write, so a key that harmed the table or overwrote
            // another would show. The values from 100 up differ from each other and from the
            // default of 0.
            for (int i = 0; i < keys.Length; i++)
                Assert.Equal(i + 100, settings.GetInt(keys[i]));
            // "it" is what "it's" would become if it were cut at the quote.
            Assert.False(settings.HasKey("it"));
        }
        using var reopened = new StoredSettings(folder.Path);
        for (int i = 0; i < keys.Length; i++)
            Assert.Equal(i + 100, reopened.GetInt(keys[i]));
    }

    [Fact]
    public void ReadsDoNotAllocate()
    {
        using var folder = new TempSettings();
        using var settings = new StoredSettings(folder.Path);
        settings.SetInt("fov", 90);
        settings.SetFloat("gamma", 2.2f);
        // Runs the reads once before measuring, so that one-time costs of the first calls are not
        // counted.
        Read(settings, 10);

        int sum = 0;
        long allocated = Allocations.During(() => sum = Read(settings, 1000));

        Assert.Equal(0, allocated);
        // Using the sum keeps the reads from being dropped as unused work and shows that they
        // returned real values. Each round adds 90 + 1, then 2 + 1 after the casts, then 1 for
        // HasKey: 95, or 95,000 in total.
        Assert.NotEqual(0, sum);
    }

    static int Read(StoredSettings settings, int times)
    {
        int sum = 0;
        for (int i = 0; i < times; i++)
        {
            sum += settings.GetInt("fov") + settings.GetInt("missing", 1);
            sum += (int)settings.GetFloat("gamma", 0f) + (int)settings.GetFloat("missing", 1f);
            if (settings.HasKey("fov")) sum++;
        }
        return sum;
    }

    [Theory]
    [InlineData("/srv/data", "/srv/data/quadform/settings.db")]
    [InlineData("", null)]
    [InlineData("relative/data", null)]
    public void DefaultPathFollowsXdgDataHome(string dataHome, string? expected)
    {
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
            // A null expectation means the fallback under the user's home folder, which is known
            // only at run time and so can't stand in the attribute. Empty and relative values both
            // lead there.
            expected ??= Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "quadform", "settings.db");
            Assert.Equal(expected, StoredSettings.DefaultPath);
        }
        finally
        {
            // If the variable was not set before, saved is null, and setting null removes it
            // again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    [Fact]
    public void NoPathOpensTheDefaultFileAndMakesItsFolder()
    {
        using var folder = new TempSettings();
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            // Nothing in this test creates the quadform folder below this one, so the store has to
            // make it before it can open the file.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder.Folder);
            using (var settings = new StoredSettings())
            {
                Assert.Equal(Path.Combine(folder.Folder, "quadform", "settings.db"), settings.Path);
                settings.SetInt("opened", 1);
            }
            Assert.True(File.Exists(Path.Combine(folder.Folder, "quadform", "settings.db")));
            using var reopened = new StoredSettings(Path.Combine(folder.Folder, "quadform", "settings.db"));
            Assert.Equal(1, reopened.GetInt("opened"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    [Fact]
    public void DisposeReleasesTheFile()
    {
        using var folder = new TempSettings();
        var settings = new StoredSettings(folder.Path);
        settings.SetInt("x", 1);
        settings.Dispose();
        // A second Dispose must do nothing, not throw.
        settings.Dispose();

        // Anything still holding the file would leave its journal files behind.
        Assert.Equal(["settings.db"], Directory.GetFiles(folder.Folder).Select(Path.GetFileName));
        File.Move(folder.Path, folder.Path + ".moved");
        // A write after closing has to fail loudly, since it could no longer be saved.
        Assert.Throws<ObjectDisposedException>(() => settings.SetInt("x", 2));
    }
}
