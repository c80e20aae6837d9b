/*
 * Checks when and whether simulated ad loads are answered. A load is only scheduled at first;
 * AdServices.Settle moves the answers along, and a frame of the host then delivers them. Settings
 * and scheduled answers are static, so Dispose resets them for the next test.
 */
using Quadform.Platform.Services.Ads;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Services;

public sealed class AdDeliveryTests : IDisposable
{
    readonly TestHost t = new();

    public void Dispose()
    {
        t.Dispose();
        AdServices.ResetForHeadless();
    }

    [Fact]
    public void An_answer_waits_for_its_latency_and_a_reset_forgets_it()
    {
        PrimaryAds.settings.fillRate = 1;
        PrimaryAds.settings.loadLatency = 600;
        var ad = new InterstitialAd("unit");
        ad.LoadAd(AdRequest.Build());
        AdServices.Settle();
        t.Frames(3);
        // Without fast-forward the latency still has to run, so the answer stays scheduled and the
        // ad unloaded.
        Assert.False(ad.IsLoaded());
        Assert.Equal(1, AdServices.Scheduled);
        AdServices.Settle(fastForward: true);
        t.Frames(1);
        Assert.True(ad.IsLoaded());

        var late = new InterstitialAd("unit");
        late.LoadAd(AdRequest.Build());
        // The reset comes between load and answer, so even a fast-forward finds nothing left to
        // deliver.
        AdServices.ResetForHeadless();
        AdServices.Settle(fastForward: true);
        t.Frames(1);
        Assert.False(late.IsLoaded());
        Assert.Equal(0, AdServices.Scheduled);
    }

    [Fact]
    public void A_partial_fill_rate_fills_some_loads_in_the_same_order_every_run()
    {
        int[] Run()
        {
            // Each run starts from a reset, which makes the pattern of fills repeat. The rate is
            // set afterwards, so it holds whatever the reset does to the settings.
            AdServices.ResetForHeadless();
            PrimaryAds.settings.fillRate = 0.5;
            var ads = Enumerable.Range(0, 100).Select(_ => new InterstitialAd("unit")).ToList();
            ads.ForEach(a => a.LoadAd(AdRequest.Build()));
            AdServices.Settle(fastForward: true);
            t.Frames(1);
            // Returns the positions of the filled ads, such as [0, 3], so the comparison covers
            // which loads filled and not just how many.
            return ads.Select((a, i) => a.IsLoaded() ? i : -1).Where(i => i >= 0).ToArray();
        }
        var first = Run();
        Assert.InRange(first.Length, 30, 70);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void A_named_unit_never_fills_while_the_others_do()
    {
        PrimaryAds.settings.fillRate = 1;
        PrimaryAds.settings.unfilled.Add("empty");
        string? error = null;
        RewardedInterstitialAd? got = null;
        RewardedInterstitialAd.LoadAd("empty", AdRequest.Build(), (ad, e) => (got, error) = (ad, e));
        var full = new InterstitialAd("full");
        full.LoadAd(AdRequest.Build());
        AdServices.Settle(fastForward: true);
        t.Frames(1);
        Assert.Null(got);
        // The ad was null from the start, so it is the error text that shows the callback ran.
        Assert.Equal(PrimaryAds.settings.failureReason, error);
        Assert.True(full.IsLoaded());
    }
}
