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
    /// <summary>
    /// Runs the game until it quits. The settings file is opened, the sound device prepared and the
    /// font atlases rasterised on other threads while the window opens; the world waits for them only
    /// when it needs them. <paramref name="frames"/> above 0 stops after that many frames (tools).
    /// </summary>
    public static void Run(SceneList scenes, Action<WindowHost>? adjust = null, string? settingsPath = null, int frames = 0)
    {
        Log.UseFolder(Log.DefaultFolder);
        var opening = Task.Run(() => new StoredSettings(settingsPath));
        var sound = Task.Run(AudioDevice.Open);
        UiFont.Regular.PrepareInBackground();
        UiFont.Bold.PrepareInBackground();
        WindowHost? host = null;
        try
        {
            host = Create(scenes, () => opening.Result, sound);
            adjust?.Invoke(host);
            host.Open();
            int done = 0;
            while (host.RunFrames(1) == 1 && (frames <= 0 || ++done < frames)) { }
        }
        finally
        {
            // GPU resources of the interface go before the window's context does.
            UiRenderer.ReleaseGpu();
            host?.Close();
            sound.Wait();
            AudioDevice.Close();
            // the store is closed whether or not the window ever asked for it
            try { opening.Result.Dispose(); }
            catch (AggregateException) { }
        }
    }

    public static WindowHost Create(SceneList scenes, StoredSettings settings) => Create(scenes, () => settings, null);

    static WindowHost Create(SceneList scenes, Func<StoredSettings> settings, Task? sound)
    {
        var host = new WindowHost(scenes) { runsGuiPass = false };
        host.configure = world =>
        {
            world.Settings = settings();
            AdServices.Reset();
            world.AddSystem(new AdSystem()); // before the interface, which a full-screen ad covers
            world.AddSystem(new UiSystem());
            world.AddSystem(new SaveNoticeSystem());
            world.AddSystem(new PhysicsWorld());
            Application.urlOpener = DesktopBrowser.Open;
            if (sound != null) sound.Wait();
            else AudioDevice.Open();
        };
        host.AddOverlay(UiRenderer.DrawCanvases);
        host.AddOverlay(UiRenderer.DrawGuiPass);
        host.AddOverlay(DrawToasts);
        host.AddOverlay(AdOverlay.Draw);
        return host;
    }

    static void DrawToasts(World world) => UiRenderer.DrawToasts();
}
