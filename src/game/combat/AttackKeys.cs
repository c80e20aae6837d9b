using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.UI;

namespace Quadform.Game.Combat;

/// <summary>
/// Desktop keys for the attack and power buttons: a key presses its button only while that button
/// is on screen and usable, and no key works while the game is paused or once the mission is decided.
/// </summary>
public sealed class AttackKeys : Component
{
    /// <summary>Below this time scale the game counts as paused.</summary>
    public const float PausedBelow = 0.01f;

    public Key[] keys = [];
    /// <summary>The button each key presses, index for index.</summary>
    public SceneObject?[] buttons = [];
    /// <summary>The pad button for each key, index for index (none where the list is short).</summary>
    public GamepadButton[] pads = [];

    protected override void OnFrame()
    {
        // paused, or the mission decided: the fight is over
        if (Time.timeScale < PausedBelow || Flow.GameHandler.condition_checker) return;
        int n = Math.Min(keys.Length, buttons.Length);
        for (int i = 0; i < n; i++)
        {
            bool pad = i < pads.Length && pads[i] != GamepadButton.Unknown && Input.GetGamepadButtonDown(pads[i]);
            // facing something to use, its key uses it rather than attacking
            bool key = Input.GetKeyDown(keys[i]) && !World.PlayerActivateEvent.IsPrompting(keys[i]);
            if (!key && !pad) continue;
            var b = buttons[i];
            if (b == null || b.IsDestroyed || !b.activeInHierarchy) continue;
            b.GetComponent<UiButton>()?.Press();
        }
    }
}
