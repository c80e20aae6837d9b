using Quadform.Platform.Render;
using Quadform.Scenes.KitDemo;

namespace Quadform.Bench;

/// <summary>Frames per second of the kit demo yard at 1280×720, drawn by the real desktop setup.</summary>
internal static class KitDemoBench
{
    internal static void Run(double seconds) => BenchGame.Run("kit", (host, _) =>
    {
        host.targetFps = 0;
        host.World.LoadScene(KitDemoScene.Name);
        host.RunFrames(120); // the scene loads, bodies settle, shaders and atlases are made
        var (fps, bytes, _) = FrameRate.Measure(host, seconds);
        var stats = SceneRenderer.LastStats;
        Console.WriteLine($"kit demo: {fps:F1} fps ({stats.drawCalls} draw calls, {stats.objects} objects, {bytes} bytes/frame)");
    });
}
