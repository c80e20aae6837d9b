using Quadform.Platform.Audio;
using Quadform.Platform.Host;
using Quadform.Platform.Services.Ads;
using Quadform.Platform.Storage;
using Quadform.Platform.UI;
using Quadform.Scenes;

namespace Quadform.Bench;

/// <summary>
/// The real desktop game in a window, on a throw-away settings file, closed in the right order
/// afterwards. The ad services find no ads unless asked, so a picture tool is not held up by an
/// interstitial waiting for its close button.
/// </summary>
internal static class BenchGame
{
    internal static void Run(string tag, Action<WindowHost, StoredSettings> body, bool ads = false)
    {
        var path = Path.Combine(Path.GetTempPath(), $"quadform-bench-{tag}-{Environment.ProcessId}.db");
        try
        {
            using var settings = new StoredSettings(path);
            var host = DesktopGame.Create(GameScenes.All, settings);
            try
            {
                host.Open();
                if (!ads) PrimaryAds.settings.fillRate = PlacementAds.settings.fillRate = 0;
                body(host, settings);
            }
            finally
            {
                UiRenderer.ReleaseGpu(); // before the window's context goes
                host.Close();
                AudioDevice.Close();
            }
        }
        finally
        {
            foreach (var f in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(path) + "*")) File.Delete(f);
        }
    }
}
