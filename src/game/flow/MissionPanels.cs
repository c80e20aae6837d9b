using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>What of a mission's screen is up: the briefing, the pause panel, a result panel, or the fight itself.</summary>
public static class MissionPanels
{
    static bool Open(SceneObject? panel) => panel != null && panel.activeInHierarchy;

    public static bool Briefing(GameHandler h) => Open(h.InstructionPanel);

    public static bool Paused(GameHandler h) => Open(h.Pause_panel);

    public static bool Result(GameHandler h) => Open(h.MC_Canvas) || Open(h.MF_Canvas);

    /// <summary>The fight runs and nothing covers it: no panel, and the mission is not yet decided.</summary>
    public static bool InPlay(GameHandler h) =>
        !Briefing(h) && !Paused(h) && !Result(h) && !GameHandler.condition_checker && !GameHandler.PlayerDead && Time.timeScale > GameHandler.PausedTimeScale;
}
