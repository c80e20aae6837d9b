/*
 * Checks that settings written by a process are on disk even when that process is killed with no
 * chance to clean up. The test starts its own assembly as a child program, waits for the line
 * "written" on the child's output, kills it, then opens the same file and reads both values back.
 * The child learns the file path through an environment variable. The store is opened here after
 * the child is dead, so the values come from the file and not from a live process.
 */
using Quadform.Testing;
using System.Diagnostics;
using Quadform.Platform.Storage;

namespace Quadform.Platform.Tests.Storage;

public class StoredSettingsDurabilityTests
{
    [Fact]
    public async Task AWriteSurvivesTheProcessBeingKilledRightAfterIt()
    {
        using var folder = new TempSettings();
        using var child = StartProbe(folder);
        string? line;
        try
        {
            var deadline = Task.Delay(TimeSpan.FromSeconds(60));
            do
            {
                var read = child.StandardOutput.ReadLineAsync();
                // The reads share one deadline. Running out of time gives null, as does the end of
                // the child's output, so either one ends the loop and fails the assertion below.
                line = await Task.WhenAny(read, deadline) == read ? await read : null;
            }
            while (line != null && line != "written");
        }
        finally
        {
            // SIGKILL: no disposal, no checkpoint, no flush of anything still held in the process.
            child.Kill();
            await child.WaitForExitAsync();
        }
        Assert.True(line == "written", "the probe never reported its write: " + await child.StandardError.ReadToEndAsync());
        // 137 is 128 + 9, the exit code for a process ended by signal 9. A child that had already
        // finished by itself would give another code and prove nothing about a kill.
        Assert.Equal(137, child.ExitCode);

        using var settings = new StoredSettings(folder.Path);
        Assert.Equal(1234, settings.GetInt("probe.int"));
        Assert.Equal(0.75f, settings.GetFloat("probe.float", 0f));
    }

    /// <summary>Runs this test assembly as a program with its startup hook doing the write (see <see cref="StartupHook"/>).</summary>
    static Process StartProbe(TempSettings folder)
    {
        var assembly = typeof(StoredSettingsDurabilityTests).Assembly.Location;
        var start = new ProcessStartInfo(DotnetHost(), ["exec", assembly])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The runtime runs startup hooks before the program's entry point, so the write happens in
        // the child without a separate executable.
        start.Environment["DOTNET_STARTUP_HOOKS"] = assembly;
        start.Environment[StartupHook.StoreVariable] = folder.Path;
        // The probe's own log goes to the test's folder, not the user's.
        start.Environment["XDG_STATE_HOME"] = folder.Folder;
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the probe");
    }

    static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        // When the tests already run under dotnet, that same host is reused. Otherwise
        // DOTNET_HOST_PATH decides, and if it is unset or empty, dotnet is looked up on the PATH.
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return string.IsNullOrEmpty(host) ? "dotnet" : host;
    }
}
