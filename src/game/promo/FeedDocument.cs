namespace Quadform.Game.Promo;

/// <summary>A promotion document that passed every check: its title, the other games in order, and the own entry's switches if it had one.</summary>
public sealed class FeedDocument
{
    public string title = "";
    public readonly List<FeedEntry> games = new();
    public bool hasOwnEntry;
    public int BannerAd, Interstitial, Slider;
}
