using Quadform.Platform.Storage;

#pragma warning disable CA1050 // The runtime looks a startup hook up by this exact name, outside any namespace.

/// <summary>
/// Lets the test assembly act as a child process for the durability test: started with DOTNET_STARTUP_HOOKS naming
/// this assembly and QUADFORM_STORAGE_PROBE naming a store, the process writes to the store, says "written" and
/// then waits to be killed. Without that variable it does nothing.
/// </summary>
internal static class StartupHook
{
    public const string StoreVariable = "QUADFORM_STORAGE_PROBE";

    public static void Initialize()
    {
        var path = Environment.GetEnvironmentVariable(StoreVariable);
        if (string.IsNullOrEmpty(path)) return;

        var settings = new StoredSettings(path);
        settings.SetFloat("probe.float", 0.75f);
        settings.SetInt("probe.int", 1234);
        Console.Out.WriteLine("written");
        Console.Out.Flush();
        // Bounded, so a child whose test died does not linger.
        Thread.Sleep(TimeSpan.FromSeconds(60));
        Environment.Exit(3);
    }
}
