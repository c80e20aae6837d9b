using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.UI;
using CoreWorld = Quadform.Platform.Core.World;

namespace Quadform.Game.Flow;

/// <summary>
/// The level map: opens the completed levels and the one after the highest of them (which beats
/// and wears the highlight), shows each level's stars, and starts an open level. Everything is
/// rebuilt from the stored settings on every visit.
/// </summary>
public sealed class LevelManager : Component
{
    /// <summary>Level buttons, level 1 first; child 1 of each is its lock overlay, and each carries a pulse that is off until it is the next level.</summary>
    public SceneObject[] MadIcons = [];
    public SceneObject[] Star1 = [], Star2 = [], Star3 = [];
    /// <summary>The look of the next level's button.</summary>
    public UiMaterial? Blink_level;
    /// <summary>Entered when an open level is chosen.</summary>
    public string SceneToNavigate = FlowKeys.GameLoading;
    public int TotalNumberOfLevels;
    /// <summary>After the unlock pass: the number of the level marked as next (0 when none).</summary>
    public int NextLevel;
    /// <summary>Levels the gameplay scene holds; buttons above it stay locked ("coming soon") whatever is stored.</summary>
    public int PlayableLevels = int.MaxValue;
    /// <summary>The confirmation asked before Reset (desktop).</summary>
    public SceneObject? ResetPanel;

    protected override void OnStart()
    {
        TotalNumberOfLevels = MadIcons.Length;
        LevelChecker();
        ShowStars();
    }

    protected override void OnFrame()
    {
        if (!Input.BackPressed) return;
        if (ResetPanel != null && ResetPanel.activeInHierarchy) CancelReset();
        else Back();
    }

    int Playable => Math.Min(TotalNumberOfLevels, PlayableLevels);

    public void LevelChecker()
    {
        var settings = world.Settings;
        NextLevel = 0;
        for (int i = 1; i <= Playable; i++)
        {
            if (settings.GetInt(FlowKeys.Level(i), 0) != 1) continue;
            Lock(i)?.SetActive(false);
            NextLevel = i;
        }
        // The level after the highest completed one opens and beats; past the last built level nothing does.
        if (NextLevel < Playable)
        {
            var button = MadIcons[NextLevel];
            var pulse = button?.GetComponent<UiPulse>();
            if (pulse != null) pulse.enabled = true;
            var image = button?.GetComponent<UiImage>();
            if (image != null && Blink_level != null) image.material = Blink_level;
            Lock(NextLevel + 1)?.SetActive(false);
            NextLevel++;
        }
    }

    void ShowStars()
    {
        var settings = world.Settings;
        for (int i = 1; i <= TotalNumberOfLevels; i++)
        {
            int stars = settings.GetInt(FlowKeys.Stars(i));
            if (stars < 1 || stars > 3) continue;
            Show(Star1, i);
            if (stars >= 2) Show(Star2, i);
            if (stars == 3) Show(Star3, i);
        }
    }

    static void Show(SceneObject[] stars, int level)
    {
        if (level - 1 < stars.Length) stars[level - 1]?.SetActive(true);
    }

    /// <summary>The lock overlay of level n (its button's second child), or null.</summary>
    public SceneObject? Lock(int n)
    {
        if (n < 1 || n > MadIcons.Length) return null;
        var t = MadIcons[n - 1]?.transform;
        return t != null && t.ChildCount > 1 ? t.GetChild(1).sceneObject : null;
    }

    public bool IsLocked(int n) => n < 1 || n > MadIcons.Length || (Lock(n)?.ActiveSelf ?? false);

    // ---- buttons ----

    public void MadClick(int i)
    {
        if (IsLocked(i)) return;
        world.Settings.SetInt(FlowKeys.CurrentLevel, i);
        world.LoadScene(SceneToNavigate);
    }

    public void AskReset() => ResetPanel?.SetActive(true);

    public void CancelReset() => ResetPanel?.SetActive(false);

    /// <summary>Clears every completion (stars, coins and characters stay) and shows the map again.</summary>
    public void Reset()
    {
        AdRequests.ShowInterstitial(world);
        var settings = world.Settings;
        for (int i = 1; i <= TotalNumberOfLevels; i++) settings.SetInt(FlowKeys.Level(i), 0);
        world.LoadScene(FlowKeys.LevelManager);
    }

    public void Back()
    {
        AdRequests.ShowInterstitial(world);
        world.LoadScene(FlowKeys.ShopLoading);
    }

    /// <summary>Marks the level in play completed; needs no map on screen.</summary>
    public static void LevelCompleted()
    {
        var settings = CoreWorld.Current.Settings;
        settings.SetInt(FlowKeys.Level(settings.GetInt(FlowKeys.CurrentLevel)), 1);
    }
}
