using Quadform.Platform.Audio;
using Quadform.Platform.Host;
using Quadform.Platform.Render;
using Quadform.Platform.Storage;
using Quadform.Platform.UI;
using Quadform.Scenes;
using Quadform.Scenes.KitDemo;

namespace Quadform.Bench;

/// <summary>Frames per second of the kit demo yard at 1280×720, drawn by the real desktop setup.</summary>
internal static class KitDemoBench
{
    internal static void Run(double seconds)
    {
        var path = Path.Combine(Path.GetTempPath(), $"quadform-bench-kit-{Environment.ProcessId}.db");
        using var settings = new StoredSettings(path);
        var host = DesktopGame.Create(GameScenes.All, settings);
        host.targetFps = 0;
        try
        {
            host.Open();
            host.World.LoadScene(KitDemoScene.Name);
            host.RunFrames(120); // the scene loads, bodies settle, shaders and atlases are made
            var (fps, bytes, _) = FrameRate.Measure(host, seconds);
            var stats = SceneRenderer.LastStats;
            Console.WriteLine($"kit demo: {fps:F1} fps ({stats.drawCalls} draw calls, {stats.objects} objects, {bytes} bytes/frame)");
        }
        finally
        {
            UiRenderer.ReleaseGpu();
            host.Close();
            AudioDevice.Close();
            foreach (var f in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(path) + "*")) File.Delete(f);
        }
    }
}
