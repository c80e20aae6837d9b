using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Services.Ads;

namespace Quadform.Bench;

/// <summary>Opens the ad bench in the real window and saves a picture of every kind of ad as a player sees it.</summary>
internal static class AdShots
{
    internal static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        BenchGame.Run("ads", (host, _) =>
        {
            var world = host.World;
            world.LoadScene("AdsDemo");
            host.RunFrames(120); // the services answer after a second of real time
            Shot(host, folder, "banner");
            Press(world, "BigBannerButton");
            host.RunFrames(90);
            Shot(host, folder, "big-banner");
            Press(world, "HideBigBannerButton");
            Press(world, "InterstitialButton");
            host.RunFrames(30);
            Shot(host, folder, "interstitial-waiting");
            host.RunFrames(180);
            Shot(host, folder, "interstitial-close");
            AdScreen.FullScreen?.Close();
            host.RunFrames(60);
            Press(world, "RewardedButton");
            host.RunFrames(60 * 7);
            Shot(host, folder, "rewarded-video");
            host.RunFrames(60 * 9);
            Shot(host, folder, "rewarded-video-ended");
            AdScreen.FullScreen?.Close();
            host.RunFrames(90);
            Press(world, "SecondRewardedButton");
            host.RunFrames(60 * 6);
            Shot(host, folder, "second-service-video");
            AdScreen.FullScreen?.Skip();
            host.RunFrames(30);
            Shot(host, folder, "skipped-toast");

            // The gameplay scene: the top banner over the mission, the large one on the pause panel.
            world.LoadScene("Main_Scene");
            host.RunFrames(120);
            Press(world, "ContinueButton");
            host.RunFrames(30);
            Shot(host, folder, "mission-banner");
            Press(world, "PauseButton");
            host.RunFrames(90);
            Shot(host, folder, "pause-big-banner");
            Press(world, "ResumeButton");
            host.RunFrames(60);
            Shot(host, folder, "resume-interstitial");
        }, ads: true);
    }

    static void Shot(WindowHost host, string folder, string name)
    {
        Shots.Save(host, folder, name);
        Console.WriteLine($"{name}: {AdScreen.Banners.Count} banners, full screen: {AdScreen.FullScreen?.kind.ToString() ?? "none"}");
    }

    static void Press(World world, string button) => Shots.Press(world, button);
}
