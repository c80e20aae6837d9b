/*
 * Runs menu components headless and records which scene they lead to. The constructor registers a
 * start scene, a stage whose content comes from a replaceable delegate, and marker scenes for the
 * flow's targets. A test hands its builder to Load, drives the host by frames or seconds, then
 * reads objects, settings or the active scene's name. Some game state is static and outlives a
 * host, so it is put back to defaults both at construction and at disposal.
 */
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.UI;
using Quadform.Testing;
using CoreWorld = Quadform.Platform.Core.World;

namespace Quadform.Game.Tests.Menus;

/// <summary>
/// The headless host with one scene built by the test ("Stage") and an empty marker scene under
/// every scene name the flow loads, so a test sees where a button leads.
/// </summary>
public sealed class FlowStage : IDisposable
{
    public const string Stage = "Stage";

    public readonly HeadlessHost host;
    readonly TestHost harness;
    public Action<CoreWorld> build = _ => { };

    static readonly string[] targets =
    [
        FlowKeys.MainMenuLoading, FlowKeys.ShopLoading, FlowKeys.LevelManagerLoading, FlowKeys.StorytoLevelManagerLoading,
        FlowKeys.LevelManager, FlowKeys.MainScene, FlowKeys.GameLoading, FlowKeys.MainMenu, FlowKeys.CharacterShop, FlowKeys.KitDemo,
    ];

    public FlowStage()
    {
        // The stage entry is a lambda over the field, so it runs the builder set at load time, not
        // the empty one present here.
        var scenes = new SceneList().Add("First", _ => new SceneObject("First marker")).Add(Stage, w => build(w));
        foreach (var t in targets) scenes.Add(t, _ => new SceneObject(t + " marker"));
        harness = new TestHost(TestOptions.Game, scenes);
        host = harness.host;
        ResetStatics();
    }

    public static void ResetStatics()
    {
        Handling.vloume = true;
        Handling.NeedBar = true;
        ShopParticel.particel_play = false;
        AudioSettings.volume = 1f;
        AudioSettings.muted = false;
        Time.timeScale = 1f;
    }

    public CoreWorld World => host.World;
    public Platform.Storage.StoredSettings Settings => host.Settings;
    public string Scene => host.ActiveSceneName;

    /// <summary>Builds the stage with this builder and runs its first frame.</summary>
    public void Load(Action<CoreWorld> builder, bool firstFrame = true)
    {
        // Has to be set before the load, which calls whatever builder the field holds.
        build = builder;
        host.LoadScene(Stage);
        if (firstFrame) host.StepFrames(1);
    }

    /// <summary>
    /// Inactive objects are searched too, so hidden panels can be inspected; a wrong name throws
    /// here instead of giving null.
    /// </summary>
    public SceneObject Get(string name) => World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no '{name}'");

    public bool Shown(string name) => Get(name).activeInHierarchy;

    public static SceneObject Hidden(string name, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.SetActive(false);
        return o;
    }

    public static UiImage Bar(string name)
    {
        var img = new SceneObject(name).AddComponent<UiImage>();
        img.fillMethod = UiFillMethod.Horizontal;
        // Starts empty, so a screen that follows the bar does not find it full at once.
        img.fillAmount = 0;
        return img;
    }

    public static UiText Text(string name) => new SceneObject(name).AddComponent<UiText>();

    public void Dispose()
    {
        // The statics are reset even when disposing the harness throws, so one failing test does
        // not spoil the next.
        try { harness.Dispose(); }
        finally { ResetStatics(); }
    }
}

/// <summary>Records the ad messages sent to an ad object by name.</summary>
public sealed class AdRecorder : Component
{
    /// <summary>
    /// Kept in call order, so comparing the whole list also catches a repeated message.
    /// </summary>
    public readonly List<string> calls = new();

    public void RequestBigBannerAd() => calls.Add("RequestBigBannerAd");
    public void HideBigBanner() => calls.Add("HideBigBanner");
    public void ShowInterstitial() => calls.Add("ShowInterstitial");
    public void ShowRewardedAd() => calls.Add("ShowRewardedAd");

    public static AdRecorder On(string objectName) => new SceneObject(objectName).AddComponent<AdRecorder>();
}
