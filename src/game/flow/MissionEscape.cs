using Quadform.Platform.Core;
using Quadform.Platform.Input;

namespace Quadform.Game.Flow;

/// <summary>
/// Escape in a mission: pauses the fight, closes the pause panel again, continues from the briefing and
/// goes Home from a result panel. While the mission is being decided (before its panel shows) it waits.
/// </summary>
public sealed class MissionEscape : Component
{
    public GameHandler? handler;

    protected override void OnFrame()
    {
        if (!Input.BackPressed || handler == null || handler.IsDestroyed) return;
        var h = handler;
        if (MissionPanels.Paused(h)) h.Resume();
        else if (MissionPanels.Result(h)) h.Home();
        else if (MissionPanels.Briefing(h)) h.Continue();
        else if (MissionPanels.InPlay(h)) h.Pause();
    }
}
