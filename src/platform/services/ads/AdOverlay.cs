/*
 * Reads AdScreen each frame and paints it without changing any ad: banners in list order, then the
 * open full-screen ad on top. Boxes are worked out in interface units and scaled to pixels only
 * when handed to UiDraw or Raylib, while AdText takes the unit box and the scale separately. The
 * full-screen boxes come from AdLayout, which AdSystem also uses for clicks, so a button has to be
 * moved there. The static AdText objects keep their layouts between frames; banners take theirs
 * from a list that grows on demand.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Raylib_cs;
using Color = Quadform.Platform.Render.Color;

namespace Quadform.Platform.Services.Ads;

/// <summary>
/// Draws what the ad services have on the screen, last in the frame: the banners, then the
/// full-screen ad over everything (house art, an "AD" badge, the countdown, progress bar and skip
/// button of a video, the close button once it is offered).
/// </summary>
public static class AdOverlay
{
    static readonly Color[] formColours =
    [
        Color.FromHex("#2F80ED"), Color.FromHex("#EB5757"), Color.FromHex("#F2C94C"), Color.FromHex("#27AE60"),
    ];
    static readonly Color shade = new(0, 0, 0, 0.55f);
    static readonly AdText.Numbers rewardIn = new("Reward in {0} s"), endsIn = new("Ends in {0} s"), closeIn = new("{0}");
    static readonly AdText headline = new(), line = new(), action = new(), badge = new(), countdown = new(), skip = new(), mark = new();
    /// <summary>
    /// Three slots per banner: index * 3 for the headline, + 1 for the line, + 2 for the button.
    /// The strip form leaves the middle one unused.
    /// </summary>
    static readonly List<AdText> bannerTexts = new();

    /// <summary>The host's overlay pass.</summary>
    public static void Draw(World world) => Draw();

    public static void Draw()
    {
        var canvas = Canvas.UnitRect;
        float scale = Canvas.Scale;
        var banners = AdScreen.Banners;
        for (int i = 0; i < banners.Count; i++) DrawBanner(banners[i], AdScreen.BoxOf(banners[i], canvas), scale, i);
        var ad = AdScreen.FullScreen;
        // An ad closed by a click stays in AdScreen.FullScreen, with IsOpen still true, until the
        // next tick, so it is drawn once more in that frame.
        if (ad != null && ad.IsOpen) DrawFullScreen(ad, canvas, scale);
    }

    static AdText BannerText(int slot)
    {
        while (bannerTexts.Count <= slot) bannerTexts.Add(new AdText());
        return bannerTexts[slot];
    }

    static void DrawBanner(BannerView b, Rect box, float scale, int index)
    {
        var art = b.Creative;
        if (art == null) return;
        UiDraw.Box(box.Scaled(scale), art.background);
        UiDraw.Box(new Rect(box.x, box.yMax - 3, box.width, 3).Scaled(scale), art.accent);
        // A 320 × 50 banner takes the strip form, a 300 × 250 rectangle the stacked one.
        bool tall = box.height >= 120;
        if (tall)
        {
            Emblem(new Rect(box.x + box.width * 0.5f - 45, box.y + 22, 90, 90), scale, 0);
            BannerText(index * 3).Draw(art.headline, true, 24, new Rect(box.x + 10, box.y + 122, box.width - 20, 30), TextAlign.MiddleCenter, art.ink, scale);
            BannerText(index * 3 + 1).Draw(art.line, false, 15, new Rect(box.x + 16, box.y + 154, box.width - 32, 40), TextAlign.UpperCenter, art.ink.WithAlpha(0.85f), scale);
            var pill = new Rect(box.x + box.width * 0.5f - 70, box.yMax - 52, 140, 36);
            UiDraw.RoundedBox(pill.Scaled(scale), art.accent);
            BannerText(index * 3 + 2).Draw(art.action, true, 16, pill, TextAlign.MiddleCenter, art.background, scale);
        }
        else
        {
            float h = box.height;
            Emblem(new Rect(box.x + 28, box.y + 7, h - 14, h - 14), scale, 0);
            // The text box stops 4 units short of the button: on a 320 × 50 banner it runs from 70
            // to 232 and the button starts at 236.
            BannerText(index * 3).Draw(art.headline, true, 16, new Rect(box.x + h + 20, box.y + 4, box.width - h - 108, h - 8), TextAlign.MiddleLeft, art.ink, scale);
            var pill = new Rect(box.xMax - 84, box.y + 10, 76, h - 20);
            UiDraw.RoundedBox(pill.Scaled(scale), art.accent);
            BannerText(index * 3 + 2).Draw("PLAY", true, 14, pill, TextAlign.MiddleCenter, art.background, scale);
        }
        Badge(new Rect(box.x, box.y, 24, 14), scale, 10);
    }

    static void DrawFullScreen(FullScreenAd ad, Rect c, float scale)
    {
        var art = ad.creative;
        var l = AdLayout.Of(ad, c);
        UiDraw.Box(c.Scaled(scale), art.background);
        // A slow sweep of the accent behind the art, so a video visibly plays.
        float t = ad.kind == FullScreenKind.Video ? ad.Elapsed : 0;
        // The band's centre swings over the full width and back in about 7 seconds (2π / 0.9); a
        // still ad has t = 0, which leaves it in the middle.
        float sweep = c.width * (0.5f + 0.5f * MathF.Sin(t * 0.9f));
        UiDraw.Box(new Rect(c.x + sweep - 160, c.y, 320, c.height).Scaled(scale), art.accent.WithAlpha(0.06f));
        Emblem(l.emblem, scale, t);
        headline.Draw(art.headline, true, 64, l.headline, TextAlign.MiddleCenter, art.ink, scale);
        line.Draw(art.line, false, 28, l.line, TextAlign.MiddleCenter, art.ink.WithAlpha(0.85f), scale);
        UiDraw.RoundedBox(l.action.Scaled(scale), art.accent);
        action.Draw(art.action, true, 30, l.action, TextAlign.MiddleCenter, art.background, scale);
        Badge(new Rect(c.x + AdLayout.Edge, c.yMax - 56, 44, 26), scale, 18);

        if (ad.kind == FullScreenKind.Video)
        {
            // SecondsLeft rounds up, so a 15-second video still reads 15 at 0.2 s and reads 1
            // through its last second.
            string left = ad.IsFinished ? (ad.rewarded ? "Reward earned" : "Thanks for watching")
                : (ad.rewarded ? rewardIn[ad.SecondsLeft] : endsIn[ad.SecondsLeft]);
            var pill = new Rect(l.countdown.x, l.countdown.y, ad.rewarded || ad.IsFinished ? 300 : 220, l.countdown.height);
            UiDraw.RoundedBox(pill.Scaled(scale), shade);
            countdown.Draw(left, true, 26, pill, TextAlign.MiddleCenter, Color.white, scale);
            UiDraw.Box(l.progress.Scaled(scale), new Color(1, 1, 1, 0.2f));
            UiDraw.Box(new Rect(l.progress.x, l.progress.y, l.progress.width * ad.Progress, l.progress.height).Scaled(scale), art.accent);
            if (l.skip.width > 0)
            {
                UiDraw.RoundedBox(l.skip.Scaled(scale), shade);
                skip.Draw(ad.rewarded ? "Skip (no reward) ▶" : "Skip ▶", true, 22, l.skip, TextAlign.MiddleCenter, Color.white, scale);
            }
        }
        else if (!ad.CanClose)
        {
            // The seconds until the close button, where the button will be.
            var slot = new Rect(c.xMax - AdLayout.ButtonSize - AdLayout.Edge, c.y + AdLayout.Edge, AdLayout.ButtonSize, AdLayout.ButtonSize);
            Circle(slot, scale, shade);
            // Elapsed is below the delay in this branch, so the number is at least 1: with a
            // 3-second delay, 0.4 s shows 3 and 2.5 s shows 1.
            mark.Draw(closeIn[(int)MathF.Ceiling(ad.buttonDelay - ad.Elapsed)], true, 28, slot, TextAlign.MiddleCenter, Color.white, scale);
        }
        if (l.close.width > 0) CloseButton(l.close, scale);
    }

    // The house mark: four rounded tiles, one per form, that breathe while a video plays.
    static void Emblem(Rect r, float scale, float t)
    {
        // Two tiles and the gap fill the width: 180 gives a gap of 14.4 and tiles of 82.8. The
        // height is not read, so the box must be square.
        float gap = r.width * 0.08f, tile = (r.width - gap) * 0.5f;
        for (int i = 0; i < 4; i++)
        {
            // The tiles run a quarter turn (1.57 rad) apart, so they do not swell together; a
            // swell of 6% stays well inside the gap.
            float grow = t > 0 ? 0.06f * MathF.Sin(t * 3f + i * 1.57f) : 0;
            float s = tile * (1 + grow);
            // Half the size change goes into the position, so a tile grows about its own centre.
            float x = r.x + (i % 2) * (tile + gap) + (tile - s) * 0.5f;
            float y = r.y + (i / 2) * (tile + gap) + (tile - s) * 0.5f;
            UiDraw.RoundedBox(new Rect(x, y, s, s).Scaled(scale), formColours[i]);
        }
    }

    static void Badge(Rect r, float scale, float size)
    {
        UiDraw.RoundedBox(r.Scaled(scale), new Color(1f, 0.8f, 0.1f, 1f));
        badge.Draw("AD", true, size, r, TextAlign.MiddleCenter, Color.black, scale);
    }

    static void CloseButton(Rect r, float scale)
    {
        Circle(r, scale, new Color(0, 0, 0, 0.7f));
        var px = r.Scaled(scale);
        // These are screen pixels already: a 64-pixel button gets arms reaching 17.9 from the
        // centre on each axis, and the minimum of 2 keeps the cross from thinning away at small
        // scales.
        float k = px.width * 0.28f, th = MathF.Max(2, px.width * 0.08f);
        var mid = new Vector2(px.x + px.width * 0.5f, px.y + px.height * 0.5f);
        var white = UiTextures.Rl(Color.white);
        Raylib.DrawLineEx(mid + new Vector2(-k, -k), mid + new Vector2(k, k), th, white);
        Raylib.DrawLineEx(mid + new Vector2(-k, k), mid + new Vector2(k, -k), th, white);
    }

    static void Circle(Rect r, float scale, Color color)
    {
        var px = r.Scaled(scale);
        Raylib.DrawCircleV(new Vector2(px.x + px.width * 0.5f, px.y + px.height * 0.5f), px.width * 0.5f, UiTextures.Rl(color));
    }
}
