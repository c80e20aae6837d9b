/*
 * Flips the minimap object's own active flag on each key press, so no separate shown state is kept
 * here.
 */
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Touch;

namespace Quadform.Game.World;

/// <summary>The M key shows and hides the minimap.</summary>
public sealed class MinimapOnOffC : Component
{
    public SceneObject? minimapCam;

    protected override void OnFrame()
    {
        if (TouchInput.GetKeyDown(Key.M) && minimapCam != null) OnOffCamera();
    }

    public void OnOffCamera()
    {
        // Direct callers bypass the null test in OnFrame, so it is repeated here.
        if (minimapCam == null || minimapCam.IsDestroyed) return;
        minimapCam.SetActive(!minimapCam.ActiveSelf);
    }
}
