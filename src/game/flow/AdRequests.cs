using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>
/// Ad calls by object name and message: a scene without the ad objects, or ad objects without a
/// receiver, simply shows no ad.
/// </summary>
public static class AdRequests
{
    public const string RequestBigBannerAdMessage = "RequestBigBannerAd";
    public const string HideBigBannerMessage = "HideBigBanner";
    public const string ShowInterstitialMessage = "ShowInterstitial";

    public static void RequestBigBanner(Platform.Core.World world) => Send(world, FlowKeys.BigBannerAd, RequestBigBannerAdMessage);
    public static void HideBigBanner(Platform.Core.World world) => Send(world, FlowKeys.BigBannerAd, HideBigBannerMessage);
    public static void ShowInterstitial(Platform.Core.World world) => Send(world, FlowKeys.AdsManager, ShowInterstitialMessage);

    static void Send(Platform.Core.World world, string objectName, string message) =>
        world.Find(objectName)?.SendMessage(message);
}
