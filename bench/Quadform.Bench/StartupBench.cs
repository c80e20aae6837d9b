using Quadform.Platform.Host;

namespace Quadform.Bench;

/// <summary>Time from process start to the first drawn frame of a small scene (run it as its own process).</summary>
internal static class StartupBench
{
    internal static void Run()
    {
        var host = new WindowHost(BoxScene.List(200, isStatic: true));
        try
        {
            host.RunFrames(1);
            Console.WriteLine($"startup: first frame drawn {host.FirstFrameSeconds * 1000:F0} ms after process start");
        }
        finally { host.Close(); }
    }

    /// <summary>Saves a picture of the benchmark scene, to check what is being measured.</summary>
    internal static void Screenshot(string path)
    {
        var host = new WindowHost(BoxScene.List(2000, isStatic: false));
        try
        {
            host.RunFrames(3);
            Console.WriteLine(host.SaveScreenshot(path) ? $"saved {Path.GetFullPath(path)}" : "screenshot failed");
        }
        finally { host.Close(); }
    }
}
