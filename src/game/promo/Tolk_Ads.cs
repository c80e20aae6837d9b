using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Game.Promo;

/// <summary>
/// The house interstitial on "Interstitial", the last step of the full-screen ad chain: one of the
/// other games full-screen with its picture and name, an install button and a close button that
/// appears after 2 s. Successive shows go through the promoted games in feed order.
/// </summary>
public sealed class Tolk_Ads : Component
{
    public const double CrossDelay = 2;

    public int count;
    public UiImage? MainImage;
    public UiText? Name;
    public SceneObject? interstitialPanel, CrossButton;
    public string GameLink = "";

    public void ShowInterstitial()
    {
        if (!CallForData.InterstitialAdsCP) return;
        var pictures = CallForData.parseJSON.InterStitialImage;
        var names = CallForData.parseJSON.GameName;
        var links = CallForData.parseJSON.link;
        // No other game to show: nothing is shown and the next game stays the first.
        if (pictures == null || names == null || links == null || pictures.Count == 0) return;
        int k = count < pictures.Count ? count : 0;
        if (k == 0) count = 0;
        if (k >= names.Count || k >= links.Count) return;
        if (MainImage != null) MainImage.texture = pictures[k].texture;
        if (Name != null) Name.text = names[k];
        GameLink = links[k];
        interstitialPanel?.SetActive(true);
        StartRoutine(ShowCross());
        count++;
    }

    public void InstallNow()
    {
        Application.OpenUrl(GameLink);
        Hide();
    }

    public void Cross() => Hide();

    void Hide()
    {
        interstitialPanel?.SetActive(false);
        CrossButton?.SetActive(false);
    }

    public IEnumerator<Wait> ShowCross()
    {
        yield return Wait.Seconds(CrossDelay);
        CrossButton?.SetActive(true);
    }
}
