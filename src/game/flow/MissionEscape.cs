using Quadform.Platform.Core;
using Quadform.Platform.Input;

namespace Quadform.Game.Flow;

/// <summary>
/// Escape in a mission: pauses the fight, closes the pause panel again, continues from the briefing and
/// goes Home from a result panel; the pad's Start button does the same. With the controls card open
/// over the pause panel it closes the card. While the mission is being decided (before its panel shows) it waits.
/// </summary>
public sealed class MissionEscape : Component
{
    public GameHandler? handler;
    /// <summary>The controls card opened from the pause panel.</summary>
    public ControlsHelp? help;
    public GamepadButton padButton = GamepadButton.Start;

    protected override void OnFrame()
    {
        if (!(Input.BackPressed || Input.GetGamepadButtonDown(padButton)) || handler == null || handler.IsDestroyed) return;
        var h = handler;
        if (help != null && !help.IsDestroyed && help.IsOpen) help.Close();
        else if (MissionPanels.Paused(h)) h.Resume();
        else if (MissionPanels.Result(h)) h.Home();
        else if (MissionPanels.Briefing(h)) h.Continue();
        else if (MissionPanels.InPlay(h)) h.Pause();
    }
}
