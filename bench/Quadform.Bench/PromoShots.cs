/*
 * Walks through the promotion screens in a fixed order and saves a picture after each step. A
 * local PromoServer is started first and the promotion settings are pointed at it, so this must
 * happen before any scene loads. Each step builds on the state the one before left: a panel has to
 * be closed before the corner button shows, and a house ad before the next one is opened. Settle
 * bridges the waits for downloads, and fixed frame counts bridge the rest.
 */
using Quadform.Game.Promo;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Net;
using Quadform.Platform.UI;
using Quadform.Platform.Services.Ads;
using Quadform.PromoService;
using Quadform.Scenes.Promo;

namespace Quadform.Bench;

/// <summary>The promotion screens in the real window, fed by the promotion service on a free loopback port, with a picture of each step.</summary>
internal static class PromoShots
{
    internal static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        using var server = new PromoServer();
        PromoSettings.feedHost = server.Host;
        PromoSettings.offlineListAddress = server.Host + PromoContent.OfflinePath;
        BenchGame.Run("promo", (host, _) =>
        {
            var world = host.World;
            // no ad service fills, so a full-screen request ends at the house ad
            AdServices.Reset(new AdServiceSettings { fillRate = 0 }, new AdServiceSettings { fillRate = 0 });
            world.LoadScene(Quadform.Game.Flow.Keys.FlowKeys.MainMenu);
            // The panel is ready once its six entries are in and the interstitial flag is set. The
            // search includes inactive objects, and a handler that is not there yet simply counts
            // as not ready.
            Settle(host, () => world.FindIncludingInactive("JSONHandler")?.GetComponent<JsonScrollHandler>() is { EntryCount: 6 } && CallForData.InterstitialAdsCP);
            host.RunFrames(200);
            Shot(host, folder, "0-main-menu-panel");
            Press(world, "CrossPromotionClose"); // asks for a full-screen ad
            host.RunFrames(130);
            Shot(host, folder, "0-main-menu-house-ad");
            Press(world, "CrossButton");
            host.RunFrames(10);
            Shot(host, folder, "0-main-menu-corner-button");
            world.LoadScene(PromoDemoScene.Name);
            // The number of frames this wait took is kept for the closing line.
            var list = Settle(host, () => world.FindIncludingInactive("JSONHandler")?.GetComponent<JsonScrollHandler>() is { EntryCount: 6 } && CallForData.InterstitialAdsCP);
            Shot(host, folder, "1-panel");
            world.FindIncludingInactive("CrossPromotionView")?.GetComponent<UiScrollView>()?.ScrollTo(1e6f);
            host.RunFrames(5);
            Shot(host, folder, "2-panel-scrolled");
            Press(world, "CrossPromotionClose");
            host.RunFrames(140);
            Shot(host, folder, "3-corner-button");
            Press(world, "ShowHouseAdButton");
            host.RunFrames(10);
            Shot(host, folder, "4-house-ad");
            host.RunFrames(130);
            Shot(host, folder, "5-house-ad-close-button");
            Press(world, "CrossButton");
            // The ad opened earlier was closed just before, so this press opens a new one, which
            // the picture shows with the second game.
            Press(world, "ShowHouseAdButton");
            host.RunFrames(10);
            Shot(host, folder, "6-house-ad-second-game");
            // Set before the offline scene loads, so that the scene starts with a local network
            // reported as reachable.
            Network.simulated = Reachability.ReachableViaLocalAreaNetwork;
            world.LoadScene(PromoDemoScene.OfflineName);
            Settle(host, () => world.Find("OfflinePromo")?.GetComponent<JsonOffline>() is { countlocal: 1 });
            host.RunFrames(5);
            Shot(host, folder, "7-offline-list");
            Console.WriteLine($"promo done: {list} frames, {server.RequestCount} requests");
        });
    }

    /// <summary>
    /// Runs frames until the condition holds and returns how many it took, 0 if it held at once.
    /// After 1200 frames it gives up without an error, and the pictures then show whatever is on
    /// the screen.
    /// </summary>
    static int Settle(WindowHost host, Func<bool> done)
    {
        int frames = 0;
        while (!done() && frames < 1200)
        {
            // Waiting for the web requests first means the next frame can act on finished replies,
            // instead of using up the frame limit while they are on their way.
            Web.WaitForIdle(TimeSpan.FromSeconds(10));
            host.RunFrames(1);
            frames++;
        }
        return frames;
    }

    static void Press(World world, string name) => Shots.TryPress(world, name);

    static void Shot(WindowHost host, string folder, string name) => Shots.Save(host, folder, name);
}
