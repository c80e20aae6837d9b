namespace Quadform.Game.Promo;

/// <summary>
/// Where the promotion documents come from. By default the promotion service of this repository on
/// this machine (tools/PromoService, see the README); with nothing listening there the downloads
/// fail, the promotion panels stay hidden and the game plays on.
/// </summary>
public static class PromoSettings
{
    public const string DefaultHost = "http://127.0.0.1:47615";
    public const string FeedPath = "/games/getjson";
    public const string OfflinePath = "/games/offline";

    /// <summary>The running game's own package name, recognised in the feed.</summary>
    public const string OwnPackage = "com.quadform.desktop";

    /// <summary>Scheme, host and port of the promotion service; empty switches the feed off (nothing is fetched, the panels stay hidden).</summary>
    public static string feedHost = DefaultHost;

    /// <summary>The second, independent promotion list; empty switches it off.</summary>
    public static string offlineListAddress = DefaultHost + OfflinePath;

    /// <summary>The feed's address, or null while the feed is switched off.</summary>
    public static string? FeedAddress => string.IsNullOrEmpty(feedHost) ? null : feedHost.TrimEnd('/') + FeedPath;

    /// <summary>Switches both promotion sources off (screens tested for other things).</summary>
    public static void Off()
    {
        feedHost = "";
        offlineListAddress = "";
    }

    /// <summary>Back to the defaults (tests and tools point them elsewhere).</summary>
    public static void Reset()
    {
        feedHost = DefaultHost;
        offlineListAddress = DefaultHost + OfflinePath;
    }
}
