/*
 * Times single SetInt calls on a throw-away database in two rounds, first with the file free and
 * then inside another connection's write transaction. Run depends on its order: free round, lock,
 * held round, release, then a poll until AllSaved. Measure returns its times sorted, because
 * Report reads the median and the 99th percentile by index.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Quadform.Platform.Storage;

namespace Quadform.Bench;

/// <summary>
/// How long a stored-settings write keeps the frame: on a free file (a durable commit) and while another program
/// holds the file's write lock (the write is left to the background), and how soon held-up writes land once it lets go.
/// </summary>
public static class SettingsLockBench
{
    const int FreeWrites = 200, HeldWrites = 100;

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "quadform-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, "settings.db");
            using var settings = new StoredSettings(path);
            Report("file free", Measure(settings, FreeWrites, 0));

            double[] held;
            var landing = new Stopwatch();
            using (var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
            {
                other.Open();
                // A deferred transaction would take no write lock until its first write, and the
                // held round would then run on a free file.
                using var transaction = other.BeginTransaction(deferred: false);
                held = Measure(settings, HeldWrites, FreeWrites);
                transaction.Rollback();
                landing.Start();
            }
            Report("file held by another program", held);
            while (!settings.AllSaved) Thread.Sleep(1);
            Console.WriteLine($"held-up writes landed {landing.Elapsed.TotalMilliseconds:0.0} ms after the file was let go (retry every {StoredSettings.RetryInterval.TotalMilliseconds:0} ms)");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    static double[] Measure(StoredSettings settings, int writes, int first)
    {
        var times = new double[writes];
        for (int i = 0; i < writes; i++)
        {
            long start = Stopwatch.GetTimestamp();
            // The free round stores 0 to 199 and the held round 200 to 299, so no write repeats
            // the value before it.
            settings.SetInt("Score", first + i);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    /// <summary>
    /// With 200 times the 99th is index 198; with 100 it is index 99, the last one, so it equals
    /// the max.
    /// </summary>
    static void Report(string what, double[] sorted) =>
        Console.WriteLine($"write, {what}: median {sorted[sorted.Length / 2]:0.000} ms, 99th {sorted[sorted.Length * 99 / 100]:0.000} ms, max {sorted[^1]:0.000} ms ({sorted.Length} writes)");
}
