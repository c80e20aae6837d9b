using System.Globalization;
using Quadform.Game.Ads;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Anim;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Kits.Touch;
using Quadform.Platform.UI;

namespace Quadform.Game.Flow;

/// <summary>
/// Runs one mission of the gameplay scene: switches on the chosen level and character, decides the
/// mission once (complete before failed), pays and rates a completion, and serves the in-mission
/// buttons. The mission counters are statics so every component of a mission can reach them.
/// </summary>
public sealed class GameHandler : Component
{
    // ---- mission counters, reset when the gameplay scene starts ----

    /// <summary>Progress towards the level's target: kills, wrecks, pickups.</summary>
    public static int NOK;
    /// <summary>The player's character has died in this mission.</summary>
    public static bool PlayerDead;
    /// <summary>The mission has been decided; no further decision is made.</summary>
    public static bool condition_checker;
    /// <summary>An enemy died since the last late frame; the kill feedback is pending.</summary>
    public static bool Kill_Check;
    /// <summary>Stars of the mission just completed (1–3); 0 from the start of a mission until it is rated.</summary>
    public static int starsnumber;

    public const string VictoryState = "1HandSmallWeaponVictory";
    /// <summary>Time scale while paused: not 0, so timed routines are held almost still.</summary>
    public const float PausedTimeScale = 0.000001f;
    /// <summary>Coins paid per counted objective.</summary>
    public const int CoinsPerObjective = 100;

    // ---- scene data ----

    /// <summary>Playable characters, by "CurrentItemInPlay".</summary>
    public SceneObject[] Players = [];
    /// <summary>Portraits, by "CurrentItemInPlay".</summary>
    public SceneObject[] player_profile = [];
    /// <summary>Level objects, by "CurrentLevel" − 1.</summary>
    public SceneObject[] Levels = [];
    /// <summary>Set at scene start to the chosen portrait and character.</summary>
    public SceneObject? Profile, Player;
    public SceneObject? MC_Canvas, MF_Canvas;
    public UiText? CompleteScore, Score;
    public SceneObject? Pause_panel, InstructionPanel;
    public SceneObject? MobileInput;
    public AudioSource? M_C, M_f;
    public SceneObject? touch_pad;
    public SceneObject? After_mc;
    public SceneObject? Mc_P;
    public SceneObject? Death_icon;
    public AudioSource? Death_voice;
    public SceneObject? canvas;
    public UiText? Ambulanscounter;
    public SceneObject? Car_Icon, Amb_Icon;
    public SceneObject? MC_Text, MF_Text;

    /// <summary>The game's own store page (Rate).</summary>
    public string storePageUrl = "https://quadform.example/store";
    /// <summary>The developer's page on the store (More_Games).</summary>
    public string developerPageUrl = "https://quadform.example/developer";

    /// <summary>The level number in play (the stored one, or 1 when that is not a level here).</summary>
    public int CurrentLevelNumber { get; private set; }

    int shownCount = int.MinValue;
    bool camerasKnowDeath;
    // The form last seen active: during the car-to-drone scene no form is shown, and the car that
    // turned into the scene still holds the player's health.
    SceneObject? lastForm;
    // Coins of a completed mission are paid once: at the end of the victory wait, or when the
    // scene is left before it ends.
    bool coinsOwed;

    protected override void OnStart()
    {
        var settings = world.Settings;
        Kill_Check = false;
        // The staging flags outlive a mission; a replay must not find the last one's deaths in them.
        World.OneByOne.Reset();
        World.meatonebyone.Reset();
        World.killbigenemise.Reset();
        // So are the event flags that consoles raise: a replay starts with every gate shut again.
        Array.Clear(World.GlobalConditionC.eventVar);
        if (Score != null) Score.text = settings.GetInt(FlowKeys.Score).ToString(CultureInfo.InvariantCulture);
        MF_Canvas?.SetActive(false);
        InstructionPanel?.SetActive(true);
        MobileInput?.SetActive(false);

        int item = CharacterIndex(settings.GetInt(FlowKeys.CurrentItemInPlay, 0));
        Player = item >= 0 ? Players[item] : null;
        Player?.SetActive(true);

        CurrentLevelNumber = LevelNumber(settings.GetInt(FlowKeys.CurrentLevel, 0));
        int level = CurrentLevelNumber - 1;
        if (level >= 0 && level < Levels.Length) Levels[level]?.SetActive(true);

        Profile = item >= 0 && item < player_profile.Length ? player_profile[item] : null;
        NOK = 0;
        PlayerDead = false;
        condition_checker = false;
        // A completion that cannot be rated must not show the stars of the mission before.
        starsnumber = 0;
        coinsOwed = false;
        lastForm = null;
        M_C?.Stop();
        M_f?.Stop();
        After_mc?.SetActive(false);
        var pad = touch_pad?.GetComponent<TouchPad>();
        if (pad != null) pad.smoothing = Handling.touchsmooth;
        Mc_P?.SetActive(false);
        Profile?.SetActive(true);
        Death_voice?.Stop();
        if (Ambulanscounter != null) Ambulanscounter.text = "";
        canvas?.SetActive(false);
        Car_Icon?.SetActive(false);
        Amb_Icon?.SetActive(false);
        shownCount = int.MinValue;
        TellCameras();
    }

    // A hand-edited or older save can hold an index outside the lists; play the first instead of failing.
    int CharacterIndex(int stored)
    {
        if (Players.Length == 0)
        {
            Log.Warn("this gameplay scene has no playable characters");
            return -1;
        }
        if (stored >= 0 && stored < Players.Length) return stored;
        Log.Warn($"stored {FlowKeys.CurrentItemInPlay} {stored} is not a character here (0..{Players.Length - 1}); playing character 0");
        return 0;
    }

    int LevelNumber(int stored)
    {
        if (Levels.Length == 0 || (stored >= 1 && stored <= Levels.Length)) return stored;
        Log.Warn($"stored {FlowKeys.CurrentLevel} {stored} is not a level here (1..{Levels.Length}); playing level 1");
        return 1;
    }

    protected override void OnLateFrame()
    {
        var form = world.FindWithTag(FlowKeys.PlayerTag);
        if (form != null) lastForm = form;
        // Win before loss: a target reached in the frame the player dies is a completion. The count
        // can step past the target within one frame (two kills in one blast), so it is not an equality.
        if (NOK >= level_setting.enemies_count && !condition_checker)
        {
            MissionComplete();
            condition_checker = true;
        }
        if (PlayerDead && !condition_checker)
        {
            MissionFailed();
            condition_checker = true;
        }
        if (Kill_Check)
        {
            Death_icon?.SetActive(true);
            Death_voice?.Play();
            StartRoutine(Hidedeathicon());
            Kill_Check = false;
        }
        ShowCounter();
        if (PlayerDead != camerasKnowDeath) TellCameras();
    }

    // The follow camera takes the next object tagged "Player" when it loses its target, until the player is dead.
    void TellCameras()
    {
        camerasKnowDeath = PlayerDead;
        var main = world.FindWithTag(FlowKeys.MainCameraTag)?.GetComponent<OrbitCamera>();
        if (main != null) main.findPlayerWhenLost = !PlayerDead;
        var kept = OrbitCamera.Recorded;
        if (kept != null) kept.findPlayerWhenLost = !PlayerDead;
    }

    void ShowCounter()
    {
        int n = CurrentLevelNumber;
        bool vehicles = n == 3 || n == 15 || n == 38;
        bool ambulances = n == 10 || n == 20;
        if (!vehicles && !ambulances) return;
        Car_Icon?.SetActive(vehicles);
        Amb_Icon?.SetActive(ambulances);
        canvas?.SetActive(true);
        if (shownCount == NOK || Ambulanscounter == null) return;
        shownCount = NOK;
        Ambulanscounter.text = NOK.ToString(CultureInfo.InvariantCulture);
    }

    public void MissionComplete()
    {
        M_C?.Play();
        AdRequests.RequestBigBanner(world);
        AdRequests.ShowInterstitial(world);
        // The form the player is in when the mission is won is rated and celebrates, not the robot
        // hidden behind it.
        var form = PlayerForm();
        RateStars(form);
        if (form != null)
        {
            // The mission is over: the character stops taking input so nothing plays over its pose.
            var motor = form.GetComponent<CharacterMotorInput>();
            if (motor != null) motor.freeze = true;
            var attack = form.GetComponent<AttackTrigger>();
            if (attack != null) attack.enabled = false;
            Celebrate(form);
        }
        Mc_P?.SetActive(true);
        coinsOwed = true;
        StartRoutine(Victory());
    }

    /// <summary>The player's form now: the active "Player", else the one last seen, else the chosen character.</summary>
    SceneObject? PlayerForm()
    {
        var active = world.FindWithTag(FlowKeys.PlayerTag);
        if (active != null) return active;
        if (lastForm != null && !lastForm.IsDestroyed) return lastForm;
        return Player;
    }

    // Forms without a victory pose (the car, the drone) simply stop.
    static void Celebrate(SceneObject form)
    {
        var own = form.GetComponent<Animator>();
        var animator = own != null && own.HasState(VictoryState) ? own : null;
        if (animator == null)
        {
            var inner = form.GetComponentInChildren<Animator>(true);
            if (inner != null && inner.HasState(VictoryState)) animator = inner;
        }
        animator?.Play(VictoryState);
    }

    // Absolute health, not a fraction of the maximum; the latest result replaces an earlier one.
    void RateStars(SceneObject? form)
    {
        var status = form == null ? null : form.GetComponent<CharacterStatus>() ?? form.GetComponentInChildren<CharacterStatus>(true);
        if (status == null)
        {
            Log.Warn($"'{form?.name}' has no character status; the mission is not rated");
            return;
        }
        int h = status.health;
        if (h < 0) return;
        starsnumber = h >= 100 ? 3 : h >= 70 ? 2 : 1;
        world.Settings.SetInt(FlowKeys.Stars(CurrentLevelNumber), starsnumber);
    }

    public IEnumerator<Wait> Victory()
    {
        world.Settings.SetInt(FlowKeys.Level(CurrentLevelNumber), 1);
        yield return Wait.Seconds(3);
        Mc_P?.SetActive(false);
        After_mc?.SetActive(false);
        MC_Text?.SetActive(true);
        yield return Wait.Seconds(2);
        MC_Text?.SetActive(false);
        MC_Canvas?.SetActive(true);
        long coins = PayCoins();
        if (CompleteScore != null) CompleteScore.text = coins.ToString(CultureInfo.InvariantCulture);
    }

    // The count at this moment pays, so kills after the decision still earn coins.
    long PayCoins()
    {
        coinsOwed = false;
        long coins = (long)NOK * CoinsPerObjective;
        var settings = world.Settings;
        settings.SetInt(FlowKeys.Score, (int)Math.Clamp(settings.GetInt(FlowKeys.Score) + coins, int.MinValue, int.MaxValue));
        // the coin total on the screen shows the new balance at once
        if (Score != null && !Score.IsDestroyed) Score.text = settings.GetInt(FlowKeys.Score).ToString(CultureInfo.InvariantCulture);
        return coins;
    }

    // Home or Restart from the pause panel during the victory wait ends the scene before the
    // coins are paid; the mission is won all the same.
    protected override void OnDestroyed()
    {
        if (coinsOwed && world.HasSettings) PayCoins();
    }

    public void MissionFailed()
    {
        MF_Text?.SetActive(true);
        M_f?.Play();
        AdRequests.RequestBigBanner(world);
        AdRequests.ShowInterstitial(world);
        StartRoutine(MissionFail());
    }

    public IEnumerator<Wait> MissionFail()
    {
        yield return Wait.Seconds(2);
        MF_Text?.SetActive(false);
        MF_Canvas?.SetActive(true);
    }

    public IEnumerator<Wait> Hidedeathicon()
    {
        yield return Wait.Seconds(2);
        Death_icon?.SetActive(false);
    }

    // ---- buttons ----

    public void Continue()
    {
        InstructionPanel?.SetActive(false);
        MobileInput?.SetActive(true);
    }

    public void Pause()
    {
        AdRequests.RequestBigBanner(world);
        Pause_panel?.SetActive(true);
        Time.timeScale = PausedTimeScale;
    }

    public void Resume()
    {
        AdRequests.HideBigBanner(world);
        AdRequests.ShowInterstitial(world);
        Pause_panel?.SetActive(false);
        Time.timeScale = 1f;
    }

    public void Restart()
    {
        AdRequests.HideBigBanner(world);
        AdRequests.ShowInterstitial(world);
        world.LoadScene(FlowKeys.MainScene);
        Time.timeScale = 1f;
    }

    public void Home()
    {
        AdRequests.HideBigBanner(world);
        AdRequests.ShowInterstitial(world);
        Time.timeScale = 1f;
        BannerAd.showBanner = false;
        world.LoadScene(FlowKeys.MainMenuLoading);
    }

    /// <summary>Leaves the time scale as it is: it is offered on the result panels, where the game runs at normal speed.</summary>
    public void Next()
    {
        AdRequests.HideBigBanner(world);
        AdRequests.ShowInterstitial(world);
        world.LoadScene(FlowKeys.LevelManagerLoading);
    }

    public void Rate()
    {
        AdRequests.HideBigBanner(world);
        BannerAd.showBanner = false;
        Application.OpenUrl(storePageUrl);
        // Offered on the pause panel too: the menu must not open held still.
        Time.timeScale = 1f;
        world.LoadScene(FlowKeys.MainMenuLoading);
    }

    public void More_Games() => Application.OpenUrl(developerPageUrl);

    public void Camera_Change() => world.FindWithTag(FlowKeys.DrvCameraTag)?.GetComponent<CarCamera>()?.NextCameraMode();
}
