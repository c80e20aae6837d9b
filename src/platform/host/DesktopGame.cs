using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Services.Ads;
using Quadform.Platform.Storage;
using Quadform.Platform.UI;

namespace Quadform.Platform.Host;

/// <summary>
/// The game on the desktop: a window host with the player's stored settings, the interface, sound
/// and the browser wired in, drawing cameras, the canvas, the immediate GUI pass, toasts and ads in that order.
/// </summary>
public static class DesktopGame
{
    public static void Run(SceneList scenes, Action<WindowHost>? adjust = null)
    {
        Log.UseFolder(Log.DefaultFolder);
        using var settings = new StoredSettings();
        var host = Create(scenes, settings);
        adjust?.Invoke(host);
        try
        {
            host.Open();
            while (host.RunFrames(1) == 1) { }
        }
        finally
        {
            // GPU resources of the interface go before the window's context does.
            UiRenderer.ReleaseGpu();
            host.Close();
            AudioDevice.Close();
        }
    }

    public static WindowHost Create(SceneList scenes, StoredSettings settings)
    {
        var host = new WindowHost(scenes) { runsGuiPass = false };
        host.configure = world =>
        {
            world.Settings = settings;
            AdServices.Reset();
            world.AddSystem(new AdSystem()); // before the interface, which a full-screen ad covers
            world.AddSystem(new UiSystem());
            world.AddSystem(new SaveNoticeSystem());
            world.AddSystem(new PhysicsWorld());
            Application.urlOpener = DesktopBrowser.Open;
            AudioDevice.Open();
        };
        host.AddOverlay(UiRenderer.DrawCanvases);
        host.AddOverlay(UiRenderer.DrawGuiPass);
        host.AddOverlay(DrawToasts);
        host.AddOverlay(AdOverlay.Draw);
        return host;
    }

    static void DrawToasts(World world) => UiRenderer.DrawToasts();
}
