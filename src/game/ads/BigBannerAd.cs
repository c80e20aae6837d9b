using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Services.Ads;

namespace Quadform.Game.Ads;

/// <summary>The large banner in the bottom-left corner that pause, result and loading screens show and hide.</summary>
public sealed class BigBannerAd : Component
{
    public string adUnitId = "";
    public string Appid = "";
    public BannerView? bannerView;
    public AdRequest? request;

    protected override void OnStart() => PrimaryAds.Initialize(Appid);

    public void RequestBigBannerAd() => RequestBanner();

    public void RequestBanner()
    {
        bannerView = new BannerView(adUnitId, AdSize.MediumRectangle, AdPosition.BottomLeft);
        request = AdRequest.Build();
        bannerView.LoadAd(request);
    }

    public void HideBigBanner()
    {
        if (bannerView == null) return;
        bannerView.Destroy();
        bannerView = null; // a second hide finds nothing to destroy
    }

    public void reloadScene() => world.LoadScene(FlowKeys.StartupSceneIndex);
}
