using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.UI;

namespace Quadform.Game.Flow;

/// <summary>
/// Escape in a mission: pauses the fight, closes the pause panel again, continues from the briefing or
/// a story interruption (as their Continue buttons do, so what a press sets off follows too) and goes
/// Home from a result panel; the pad's Start button does the same. With the controls card open over
/// the pause panel it closes the card. While the mission is being decided (before its panel shows) it waits.
/// </summary>
public sealed class MissionEscape : Component
{
    public GameHandler? handler;
    /// <summary>The controls card opened from the pause panel.</summary>
    public ControlsHelp? help;
    public GamepadButton padButton = GamepadButton.Start;
    /// <summary>The briefing's Continue button (the handler's own continue when none).</summary>
    public UiButton? briefingContinue;
    /// <summary>A story interruption's panel and its Continue button, when the level has one.</summary>
    public SceneObject? story;
    public UiButton? storyContinue;

    protected override void OnFrame()
    {
        if (!(Input.BackPressed || Input.GetGamepadButtonDown(padButton)) || handler == null || handler.IsDestroyed) return;
        var h = handler;
        if (help != null && !help.IsDestroyed && help.IsOpen) help.Close();
        else if (MissionPanels.Paused(h)) h.Resume();
        else if (MissionPanels.Result(h)) h.Home();
        else if (MissionPanels.Briefing(h)) { if (!Press(briefingContinue)) h.Continue(); }
        else if (story != null && story.activeInHierarchy) Press(storyContinue);
        else if (MissionPanels.InPlay(h)) h.Pause();
    }

    static bool Press(UiButton? b) => b != null && !b.IsDestroyed && b.sceneObject.activeInHierarchy && b.Press();
}
