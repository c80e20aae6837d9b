/*
 * Builds the ad bench in one pass: light and camera, ground and stand, the ad objects, then a
 * canvas of buttons. The ad objects come before the buttons because two rows hold delegates bound
 * to the large banner; the other six are bound to a DemoScript made here. Leaving goes through a
 * single SceneLink, shared by the Back button and the back key.
 */
using System.Numerics;
using Quadform.Game.Ads;
using Quadform.Game.Flow.Keys;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.AdsDemo;

/// <summary>
/// A bench to try every ad: the top banner shows by itself, the buttons ask for each full-screen ad
/// and the large banner, and Back (or Escape) returns to the main menu.
/// </summary>
public static class AdsDemoScene
{
    public const string Name = FlowKeys.AdsDemo;

    public static void Build(World world)
    {
        Lighting.Apply(Sky.Day);
        var cam = B.Empty("Main Camera");
        cam.tag = FlowKeys.MainCameraTag;
        cam.transform.Position = new Vector3(0, 3, 9);
        // Aims at the top of the stand, which is 1 high and centred at 0.5.
        cam.transform.LookAt(new Vector3(0, 1, 0));
        cam.AddComponent<Camera>().fieldOfView = 50;
        B.Shape("Ground", null, Vector3.Zero, Mesh.Plane(200, 200), B.Paint("#6AA84F"), isStatic: true);
        B.Box("Stand", null, new Vector3(0, 0.5f, 0), new Vector3(1.4f, 1f, 1.4f), B.Paint("#8E9AA6"), isStatic: true);

        AdObjects.All();
        // Finds by name the object that AdObjects.All has just made, so this must stay after that
        // call; the ! operators add no check of their own.
        var big = world.Find(FlowKeys.BigBannerAd)!.GetComponent<BigBannerAd>()!;
        var demo = B.Empty("AdsDemo").AddComponent<DemoScript>();

        var top = Canvas.Create("AdsDemoCanvas").transform;
        Ui.Caption("AdsDemoTitle", top, "AD BENCH", 48, UiAnchor.TopLeft, new Vector2(40, 70), new Vector2(420, 60), Color.white, TextAlign.MiddleLeft);
        var rows = new (string name, string label, Action press)[]
        {
            ("InterstitialButton", "Interstitial", demo.CallInterstitialAd),
            ("RewardedButton", "Rewarded video", demo.CallRewardedAd),
            ("RewardedInterstitialButton", "Rewarded interstitial", demo.CallRewardedInterstitialAd),
            ("SecondServiceButton", "Second service ad", demo.CallVexaAd),
            ("SecondRewardedButton", "Second service video", demo.CallVexaRewardedAd),
            ("BothButton", "Interstitial + video", demo.Ads_Implementation),
            ("BigBannerButton", "Show large banner", big.RequestBigBannerAd),
            ("HideBigBannerButton", "Hide large banner", big.HideBigBanner),
        };
        // Offsets start at 76 and step by 66 for buttons 56 high, leaving gaps of 10: 76, 142, up
        // to 538 for the eighth. Colour goes by index, so a full-screen ad row added above the
        // banner rows means raising the 6.
        for (int i = 0; i < rows.Length; i++)
            Ui.Button(rows[i].name, top, rows[i].label, UiAnchor.TopRight, new Vector2(-40, 76 + i * 66), new Vector2(340, 56),
                i < 6 ? Palette.Calm : Palette.Accent, rows[i].press, 24);

        var link = top.sceneObject.AddComponent<SceneLink>();
        link.sceneName = FlowKeys.MainMenu;
        link.onBackKey = true;
        Ui.Button("BackButton", top, "◀ Back", UiAnchor.BottomRight, new Vector2(-40, -28), new Vector2(200, 56), Palette.Danger, link.Go, 24);
    }
}
