using Quadform.Platform.UI;

namespace Quadform.Platform.Services.Ads;

/// <summary>
/// What the ad services have on the screen: the banners that loaded and were not destroyed, and the
/// full-screen ads, one at a time (a second one waits until the first has closed). Main loop only.
/// </summary>
public static class AdScreen
{
    static readonly List<BannerView> banners = new();
    static readonly Queue<FullScreenAd> waiting = new();

    public static IReadOnlyList<BannerView> Banners => banners;

    /// <summary>The full-screen ad on the screen, or null.</summary>
    public static FullScreenAd? FullScreen { get; private set; }

    /// <summary>Full-screen ads waiting behind the one on the screen.</summary>
    public static int Waiting => waiting.Count;

    internal static void Add(BannerView b)
    {
        if (!banners.Contains(b)) banners.Add(b);
    }

    internal static void Remove(BannerView b) => banners.Remove(b);

    internal static void Show(FullScreenAd ad)
    {
        if (FullScreen == null) { FullScreen = ad; ad.Open(); }
        else waiting.Enqueue(ad);
    }

    /// <summary>Runs the ad on the screen by real seconds; a closed one makes way for the next.</summary>
    internal static void Tick(float dt)
    {
        var ad = FullScreen;
        if (ad == null) return;
        ad.Tick(dt);
        if (!ad.IsClosed) return;
        FullScreen = null;
        if (waiting.TryDequeue(out var next)) { FullScreen = next; next.Open(); }
    }

    /// <summary>The banner's box in interface units on a canvas of the given size.</summary>
    public static Rect BoxOf(BannerView b, Rect canvas)
    {
        float w = b.size.width, h = b.size.height;
        float left = canvas.x, right = canvas.xMax - w, mid = canvas.x + (canvas.width - w) * 0.5f;
        float top = canvas.y, bottom = canvas.yMax - h, middle = canvas.y + (canvas.height - h) * 0.5f;
        return b.position switch
        {
            AdPosition.Top => new Rect(mid, top, w, h),
            AdPosition.Bottom => new Rect(mid, bottom, w, h),
            AdPosition.TopLeft => new Rect(left, top, w, h),
            AdPosition.TopRight => new Rect(right, top, w, h),
            AdPosition.BottomLeft => new Rect(left, bottom, w, h),
            AdPosition.BottomRight => new Rect(right, bottom, w, h),
            _ => new Rect(mid, middle, w, h),
        };
    }

    internal static void Clear()
    {
        banners.Clear();
        waiting.Clear();
        FullScreen = null;
    }
}
