using Quadform.Platform.Audio;
using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>
/// In a mission: when the window loses the focus the game pauses (as the pause button does) and
/// goes quiet; when the focus comes back the sound returns and the pause panel waits for the player.
/// </summary>
public sealed class FocusPause : Component
{
    public GameHandler? handler;

    bool away, mutedBefore, hadFocus;

    protected override void OnFrame()
    {
        bool focused = Application.isFocused;
        // Only a window that had the focus can lose it (a virtual display may never give it).
        if (focused) hadFocus = true;
        if (!focused && !away && hadFocus)
        {
            away = true;
            mutedBefore = AudioSettings.muted;
            AudioSettings.muted = true;
            // Not over a decided mission: its result panel is waiting and nothing runs behind it.
            if (handler != null && !GameHandler.condition_checker && !(handler.Pause_panel?.activeInHierarchy ?? false)) handler.Pause();
        }
        else if (focused && away)
        {
            away = false;
            AudioSettings.muted = mutedBefore;
        }
    }

    protected override void OnDestroyed()
    {
        if (away) AudioSettings.muted = mutedBefore;
    }
}
