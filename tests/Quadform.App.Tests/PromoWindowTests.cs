using Quadform.Game.Promo;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Net;
using Quadform.Platform.UI;
using Quadform.Platform.Services.Ads;
using Quadform.PromoService;
using Quadform.Scenes;
using Quadform.Scenes.Promo;
using Quadform.Testing;

namespace Quadform.App.Tests;

/// <summary>The main menu's promotion in the real window, fed by the promotion service on a free loopback port.</summary>
public sealed class PromoWindowTests : IClassFixture<PromoWindowTests.InProcessDisplay>
{
    readonly InProcessDisplay display;

    public PromoWindowTests(InProcessDisplay display) => this.display = display;

    /// <summary>A display this process's own window opens on (DISPLAY set for the native side too).</summary>
    public sealed class InProcessDisplay : IDisposable
    {
        internal readonly WindowVirtualDisplay screen = WindowVirtualDisplay.Ensure();
        public void Dispose() => screen.Dispose();
    }

    [Fact]
    public void The_main_menus_panel_shows_the_games_pictures_a_real_click_opens_one_and_the_house_ad_fills_the_screen()
    {
        Assert.True(display.screen.Display != null, $"no display for the window tests: {display.screen.Problem}");
        string dpy = display.screen.Display!;
        using var errors = new LogErrorGuard();
        using var server = new PromoServer();
        using var temp = new TempSettings();
        using var settings = temp.Open();
        CallForData.Reset();
        PromoSettings.feedHost = server.Host;
        var opened = new List<string>();
        var host = DesktopGame.Create(GameScenes.All, settings);
        try
        {
            host.Open();
            Application.urlOpener = opened.Add; // no browser in a test
            // neither ad service has an ad, so a full-screen request goes down the whole chain to the house ad
            AdServices.Reset(new AdServiceSettings { fillRate = 0 }, new AdServiceSettings { fillRate = 0 });
            host.World.LoadScene(Quadform.Game.Flow.Keys.FlowKeys.MainMenu);
            var world = host.World;
            Settle(host, () => world.FindIncludingInactive("JSONHandler")?.GetComponent<JsonScrollHandler>() is { EntryCount: 6 } && CallForData.InterstitialAdsCP);
            host.RunFrames(200); // the first visit's intro bar runs out under the panel
            var entries = world.FindIncludingInactive("ScrollViewContent")!.transform;
            var dir = Path.Combine(temp.Folder, "shots");
            Directory.CreateDirectory(dir);
            var panel = Screenshot.Take(dpy, Path.Combine(dir, "panel.png"));

            // each visible entry shows its game's list picture: the top-left pixel of the picture file, seen on screen
            var content = new PromoContent();
            string[] slugs = ["copperwing", "lanternbay"];
            for (int i = 0; i < slugs.Length; i++)
            {
                var r = entries.GetChild(i).sceneObject.GetComponent<RectBox>()!.ScreenRect;
                var expected = PictureDecoder.Decode(content.pictures[slugs[i] + "_list.png"], out _)!.GetPixel(8, 8);
                var seen = panel.Pixel((int)r.x + 4, (int)r.y + 4);
                Assert.True(Math.Abs(seen.r - expected.R8) + Math.Abs(seen.g - expected.G8) + Math.Abs(seen.b - expected.B8) < 40,
                    $"entry {i} shows ({seen.r},{seen.g},{seen.b}), its picture starts ({expected.R8},{expected.G8},{expected.B8})");
            }

            // a real click on the second entry opens its game's store page
            var second = entries.GetChild(1).sceneObject.GetComponent<RectBox>()!.ScreenRect;
            Tools.Click(host, dpy, (int)second.center.X, (int)second.center.Y);
            Assert.Equal([PromoContent.DefaultStore + "/games/lanternbay"], opened);

            // closing the panel asks for a full-screen ad: the house interstitial covers the screen with the first game's picture
            world.Find("CrossPromotionClose")!.GetComponent<IPressable>()!.Press();
            Assert.False(world.FindIncludingInactive("CrossPromotionScroller")!.ActiveSelf);
            host.RunFrames(20);
            Assert.True(world.FindIncludingInactive("InterstitialPanel")!.ActiveSelf);
            var ad = Screenshot.Take(dpy, Path.Combine(dir, "house-ad.png"));
            var full = PictureDecoder.Decode(content.pictures["copperwing_full.jpg"], out _)!;
            var top = full.GetPixel(640, 10);
            var at = ad.Pixel(640, 10);
            Assert.True(Math.Abs(at.r - top.R8) + Math.Abs(at.g - top.G8) + Math.Abs(at.b - top.B8) < 40, $"the ad's top is ({at.r},{at.g},{at.b})");
            Assert.True(ad.DistinctColours() > 20);
        }
        finally
        {
            UiRenderer.ReleaseGpu();
            host.Close();
            AudioDevice.Close();
            CallForData.Reset();
            PromoSettings.Reset();
        }
    }

    static void Settle(WindowHost host, Func<bool> done)
    {
        for (int frames = 0; !done(); frames++)
        {
            Assert.True(frames < 1200, "the promotion did not arrive");
            Web.WaitForIdle(TimeSpan.FromSeconds(10));
            host.RunFrames(1);
        }
    }
}
