using Quadform.Platform.Core;
using Quadform.Platform.Services.Ads;

namespace Quadform.Game.Ads;

/// <summary>The standard banner at the top of the screen, asked for by every scene that carries one until the player first goes home.</summary>
public sealed class BannerAd : Component
{
    public string adUnitId = "";
    public string Appid = "";

    /// <summary>Whether a starting banner component asks for the banner; cleared for good on the first way back to the main menu.</summary>
    public static bool showBanner = true;

    /// <summary>The last top banner asked for; it lives on across scene loads.</summary>
    public static BannerView? bannerView;

    protected override void OnStart()
    {
        PrimaryAds.Initialize(Appid);
        if (showBanner) RequestBanner();
    }

    public void RequestBanner()
    {
        bannerView = new BannerView(adUnitId, AdSize.Banner, AdPosition.Top);
        var request = AdRequest.Build();
        bannerView.LoadAd(request);
    }
}
