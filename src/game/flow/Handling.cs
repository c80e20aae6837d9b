using Quadform.Game.Flow.Keys;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.UI;

namespace Quadform.Game.Flow;

/// <summary>
/// The main menu: the coin balance, the intro bar on the first visit of a run, Play, the sound
/// toggle, the language and settings panels, rating, more games, and the rate-or-exit sequence
/// that Escape opens. Escape first closes whatever panel is open.
/// </summary>
public sealed class Handling : Component
{
    /// <summary>The sound is on, as the toggle shows it.</summary>
    public static bool vloume = true;
    /// <summary>The intro bar has not yet been completed in this run.</summary>
    public static bool NeedBar = true;
    /// <summary>Smoothing of the gameplay track pad; never changed.</summary>
    public static float touchsmooth = 0.1f;

    public UiText? Score;
    public SceneObject? RateUsPanel, RateExitPanel, ExitPanel;
    public SceneObject? VolumeOn, VolumeOff;
    public SceneObject? BackgroundImage, LoadingImage, LoadImage_OFF;
    public UiText? loading_value;
    public SceneObject? MainButtons;
    public SceneObject? CPPanel;
    public SceneObject? langbtn;
    /// <summary>The desktop settings panel.</summary>
    public SceneObject? SettingsPanel;

    public string storePageUrl = "https://quadform.example/store";
    public string developerPageUrl = "https://quadform.example/developer";

    UiImage? bar;

    protected override void OnStart()
    {
        Screen.sleepAllowed = false;
        if (Score != null) Score.text = world.Settings.GetInt(FlowKeys.Score).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The toggle shows what is heard: the global volume, not a value that may be stale.
        vloume = !AudioSettings.muted && AudioSettings.volume > 0f;
        ShowFaces();
        bar = LoadingImage?.GetComponent<UiImage>();
    }

    protected override void OnLateFrame()
    {
        float fill = bar?.fillAmount ?? 0f;
        if (loading_value != null) loading_value.text = PercentText.Of(fill);
        if (fill == 1f && NeedBar)
        {
            HideIntro();
            NeedBar = false;
            MainButtons?.SetActive(true);
        }
        else if (!NeedBar)
        {
            HideIntro();
            // Later visits have no bar to wait for; the buttons must be there all the same.
            MainButtons?.SetActive(true);
        }
        ShowFaces();
        if (Input.BackPressed) BackKey();
    }

    void HideIntro()
    {
        BackgroundImage?.SetActive(false);
        LoadingImage?.SetActive(false);
        LoadImage_OFF?.SetActive(false);
    }

    void ShowFaces()
    {
        VolumeOn?.SetActive(vloume);
        VolumeOff?.SetActive(!vloume);
    }

    static bool Open(SceneObject? panel) => panel != null && panel.activeInHierarchy;

    /// <summary>Escape: closes the open panel, else opens the rate-or-exit panel (not while the intro bar runs).</summary>
    public void BackKey()
    {
        if (Open(ExitPanel)) exit_no();
        else if (Open(RateExitPanel)) rate_exit_close();
        else if (Open(RateUsPanel)) rate_no();
        else if (Open(langbtn)) langbtn!.SetActive(false);
        else if (Open(SettingsPanel)) SettingsPanel!.SetActive(false);
        else if (Open(CPPanel)) CP_Pannel_Hide();
        else if (!NeedBar) rate_exit();
    }

    // ---- buttons ----

    public void play() => world.LoadScene(FlowKeys.ShopLoading);

    public void rate() => RateUsPanel?.SetActive(true);

    public void exit() => RateUsPanel?.SetActive(true);

    public void rate_no() => RateUsPanel?.SetActive(false);

    public void rate_yes()
    {
        AdRequests.HideBigBanner(world);
        Application.OpenUrl(storePageUrl);
    }

    public void rate_exit()
    {
        AdRequests.RequestBigBanner(world);
        RateExitPanel?.SetActive(true);
    }

    /// <summary>Closes the rate-or-exit panel without choosing; the banner it asked for goes with it.</summary>
    public void rate_exit_close()
    {
        AdRequests.HideBigBanner(world);
        RateExitPanel?.SetActive(false);
    }

    public void rate_no_exit()
    {
        RateExitPanel?.SetActive(false);
        ExitPanel?.SetActive(true);
    }

    public void exit_yes()
    {
        AdRequests.HideBigBanner(world);
        Application.Quit();
    }

    public void exit_no()
    {
        AdRequests.HideBigBanner(world);
        ExitPanel?.SetActive(false);
    }

    /// <summary>Quit to the desktop: asks first.</summary>
    public void quit() => ExitPanel?.SetActive(true);

    public void moreapps() => Application.OpenUrl(developerPageUrl);

    public void VolumeHandler()
    {
        var settings = world.Settings;
        if (vloume)
        {
            VolumeOff?.SetActive(true);
            VolumeOn?.SetActive(false);
            AudioSettings.muted = true;
            settings.SetInt(FlowKeys.SoundVal, 1);
        }
        else
        {
            VolumeOn?.SetActive(true);
            VolumeOff?.SetActive(false);
            AudioSettings.muted = false;
            // Sound on means something is heard, even after the slider was pulled to nothing.
            if (AudioSettings.volume <= 0f)
            {
                AudioSettings.volume = 1f;
                settings.SetFloat(FlowKeys.MasterVolume, 1f);
            }
            settings.SetInt(FlowKeys.SoundVal, 2);
        }
        vloume = !vloume;
    }

    public void CP_Pannel_Hide()
    {
        AdRequests.ShowInterstitial(world);
        CPPanel?.SetActive(false);
        MainButtons?.SetActive(false);
        MainButtons?.SetActive(true);
    }

    public void languagebutton() => langbtn?.SetActive(true);

    public void settings() => SettingsPanel?.SetActive(true);

    public void settings_close() => SettingsPanel?.SetActive(false);

    public void language_close() => langbtn?.SetActive(false);

    /// <summary>The yard where the parts of the game can be tried.</summary>
    public void kits() => world.LoadScene(FlowKeys.KitDemo);
}
