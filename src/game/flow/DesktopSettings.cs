using System.Globalization;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Game.Flow;

/// <summary>
/// The desktop settings kept in the stored settings: master volume, sound on or off, full screen
/// or a window of a chosen size, the on-screen controls (auto, always, never) and the language. In the first scene it puts the saved values
/// into effect; in the settings panel it shows and changes them.
/// </summary>
public sealed class DesktopSettings : Component
{
    public static readonly (int width, int height)[] WindowSizes = [(1024, 576), (1280, 720), (1600, 900), (1920, 1080)];

    /// <summary>Put the saved values into effect when the scene starts (the first scene does).</summary>
    public bool applyAtStart;
    public UiSlider? volumeSlider;
    public UiText? volumeText, fullScreenText, windowSizeText, languageText, onScreenText;
    /// <summary>What <see cref="fullScreenText"/> says for each screen mode, by language index.</summary>
    public string[] fullScreenWords = ["Full screen"], windowWords = ["Window"];
    /// <summary>What <see cref="onScreenText"/> says for auto, always and never, each by language index.</summary>
    public string[][] onScreenWords = [["Auto"], ["Always"], ["Never"]];
    /// <summary>Language names by stored index.</summary>
    public string[] languages = [];
    /// <summary>Closed after a language is chosen.</summary>
    public SceneObject? languagePanel;
    /// <summary>The language buttons by index; the chosen one wears <see cref="chosenLook"/>.</summary>
    public UiImage[] languageButtons = [];
    public UiMaterial? chosenLook;

    protected override void OnStart()
    {
        if (applyAtStart) ApplySaved(world);
        if (volumeSlider != null)
        {
            volumeSlider.SetValueWithoutNotify(AudioSettings.volume);
            volumeSlider.onValueChanged.AddListener(SetVolume);
        }
        ShowAll();
    }

    /// <summary>Puts the saved volume, sound toggle, screen mode and window size into effect.</summary>
    public static void ApplySaved(Platform.Core.World world)
    {
        var s = world.Settings;
        AudioSettings.volume = s.GetFloat(FlowKeys.MasterVolume, 1f);
        AudioSettings.muted = s.GetInt(FlowKeys.SoundVal, 2) == 1;
        Screen.fullScreen = s.GetInt(FlowKeys.FullScreen, 0) == 1;
        int w = s.GetInt(FlowKeys.WindowWidth, 0), h = s.GetInt(FlowKeys.WindowHeight, 0);
        if (!Screen.fullScreen && SizeIndex(w, h) >= 0 && (w != Screen.width || h != Screen.height)) Screen.RequestSize(w, h);
    }

    static int SizeIndex(int w, int h)
    {
        for (int i = 0; i < WindowSizes.Length; i++) if (WindowSizes[i].width == w && WindowSizes[i].height == h) return i;
        return -1;
    }

    public void SetVolume(float v)
    {
        AudioSettings.volume = v;
        world.Settings.SetFloat(FlowKeys.MasterVolume, AudioSettings.volume);
        ShowAll();
    }

    public void ToggleFullScreen()
    {
        Screen.fullScreen = !Screen.fullScreen;
        world.Settings.SetInt(FlowKeys.FullScreen, Screen.fullScreen ? 1 : 0);
        ShowAll();
    }

    /// <summary>Steps to the next window size (and out of full screen, since a size is a window's).</summary>
    public void NextWindowSize() => StepWindowSize(+1);

    public void PreviousWindowSize() => StepWindowSize(-1);

    void StepWindowSize(int by)
    {
        var s = world.Settings;
        int at = SizeIndex(s.GetInt(FlowKeys.WindowWidth, 1280), s.GetInt(FlowKeys.WindowHeight, 720));
        if (at < 0) at = 1;
        at = ((at + by) % WindowSizes.Length + WindowSizes.Length) % WindowSizes.Length;
        var (w, h) = WindowSizes[at];
        s.SetInt(FlowKeys.WindowWidth, w);
        s.SetInt(FlowKeys.WindowHeight, h);
        if (Screen.fullScreen)
        {
            Screen.fullScreen = false;
            s.SetInt(FlowKeys.FullScreen, 0);
        }
        Screen.RequestSize(w, h);
        ShowAll();
    }

    /// <summary>Steps the on-screen controls through auto, always and never (a stored value out of range counts as auto).</summary>
    public void NextOnScreenControls()
    {
        world.Settings.SetInt(FlowKeys.OnScreenControls, (OnScreenMode(world) + 1) % 3);
        ShowAll();
    }

    /// <summary>The stored on-screen controls mode: 0 auto, 1 always, 2 never.</summary>
    public static int OnScreenMode(Platform.Core.World world)
    {
        int m = world.HasSettings ? world.Settings.GetInt(FlowKeys.OnScreenControls, 0) : 0;
        return m is >= 0 and <= 2 ? m : 0;
    }

    public void ChooseLanguage(int index)
    {
        if (index < 0 || index >= Math.Max(languages.Length, 1)) return;
        world.Settings.SetInt(FlowKeys.LocalValue, index);
        languagePanel?.SetActive(false);
        ShowAll();
    }

    void ShowAll()
    {
        var s = world.Settings;
        if (volumeText != null) volumeText.text = MathF.Round(AudioSettings.volume * 100f).ToString(CultureInfo.InvariantCulture) + " %";
        if (fullScreenText != null) fullScreenText.text = Story.LanguageWords.Pick(world, Screen.fullScreen ? fullScreenWords : windowWords);
        if (windowSizeText != null)
        {
            int w = s.GetInt(FlowKeys.WindowWidth, 1280), h = s.GetInt(FlowKeys.WindowHeight, 720);
            windowSizeText.text = w.ToString(CultureInfo.InvariantCulture) + " × " + h.ToString(CultureInfo.InvariantCulture);
        }
        if (onScreenText != null)
        {
            int m = OnScreenMode(world);
            onScreenText.text = m < onScreenWords.Length ? Story.LanguageWords.Pick(world, onScreenWords[m]) : "";
        }
        if (languageText != null)
        {
            int l = s.GetInt(FlowKeys.LocalValue, 0);
            languageText.text = l >= 0 && l < languages.Length ? languages[l] : "";
        }
        int chosen = s.GetInt(FlowKeys.LocalValue, 0);
        for (int i = 0; i < languageButtons.Length; i++)
            if (languageButtons[i] != null) languageButtons[i].material = i == chosen ? chosenLook : null;
    }
}
