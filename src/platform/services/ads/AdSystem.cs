using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using GameInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Services.Ads;

/// <summary>
/// The ad services' place in the frame, right after input and before everything else: events the
/// services posted are delivered, the full-screen ad runs on by real time and takes the pointer,
/// and while it covers the screen (or the pointer goes down on a banner) the game sees no input.
/// A full-screen ad also holds the game's time, as a phone holds a game behind an ad, and gives
/// back the time scale the game last set. Add it before the interface system.
/// </summary>
public sealed class AdSystem : IWorldSystem
{
    bool holding;
    float resumeScale = 1f;

    public void AfterInput(World world)
    {
        AdEventQueue.Deliver();
        AdScreen.Tick(Time.unscaledDeltaTime);
        var ad = AdScreen.FullScreen;
        HoldTime(ad != null);
        var point = Canvas.ScreenToCanvas(GameInput.mousePosition);
        if (ad != null)
        {
            if (GameInput.GetMouseButtonDown(0)) Click(ad, point, Canvas.UnitRect);
            else if (GameInput.BackPressed) ad.Close(); // the back key closes an ad once its close button shows
            GameInput.HoldOff();
        }
        else if (GameInput.GetMouseButtonDown(0) && OverBanner(point)) GameInput.HoldOff();
    }

    // The game never sets a scale of 0 itself (its pause is a tiny positive scale), so any other value was the game's.
    void HoldTime(bool hold)
    {
        if (hold)
        {
            if (Time.timeScale != 0f) resumeScale = Time.timeScale;
            holding = true;
            Time.timeScale = 0f;
        }
        else if (holding)
        {
            holding = false;
            if (Time.timeScale == 0f) Time.timeScale = resumeScale;
        }
    }

    static void Click(FullScreenAd ad, Vector2 point, Rect canvas)
    {
        var layout = AdLayout.Of(ad, canvas);
        if (layout.close.Contains(point)) ad.Close();
        else if (layout.skip.Contains(point)) ad.Skip();
        else if (layout.action.Contains(point)) ad.ClickThrough();
    }

    static bool OverBanner(Vector2 point)
    {
        var banners = AdScreen.Banners;
        var canvas = Canvas.UnitRect;
        for (int i = 0; i < banners.Count; i++)
            if (AdScreen.BoxOf(banners[i], canvas).Contains(point)) return true;
        return false;
    }
}
