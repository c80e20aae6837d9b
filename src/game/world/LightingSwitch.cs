using Quadform.Platform.Core;
using Quadform.Platform.Render;

namespace Quadform.Game.World;

/// <summary>
/// A trigger volume that switches lighting presets as the player passes: the player's form walking in
/// switches on <see cref="enterPreset"/>, walking out <see cref="leavePreset"/> (a cave's mouth); a
/// <see cref="once"/> switch acts on the first entry only (night falling over the yard). The sun, when
/// given, is dimmed or brightened with the preset, as the presets themselves leave the sun alone.
/// </summary>
public sealed class LightingSwitch : Component
{
    public SceneObject? enterPreset, leavePreset;
    public Light? sun;
    /// <summary>The sun's intensity on entering and on leaving; below 0 leaves it as it is.</summary>
    public float enterSun = -1f, leaveSun = -1f;
    public bool once;

    readonly PlayerPresence player = new();
    bool used;

    protected override void OnTriggerEnter(Component other)
    {
        if (!player.Enter(other) || (once && used)) return;
        used = true;
        Switch(enterPreset, leavePreset, enterSun);
    }

    protected override void OnTriggerLeave(Component other)
    {
        if (player.Leave(other) && !once) Switch(leavePreset, enterPreset, leaveSun);
    }

    void Switch(SceneObject? on, SceneObject? off, float sunIntensity)
    {
        if (on == null) return;
        // switched off first, so switching on acts again even when it was the last one on
        on.SetActive(false);
        off?.SetActive(false);
        on.SetActive(true);
        if (sun != null && sunIntensity >= 0) sun.intensity = sunIntensity;
    }
}
