using Quadform.Platform.Core;
using Quadform.Platform.Render;

namespace Quadform.Game.World;

/// <summary>Lights a cannon's lamp while the cannon has its target in range, and dims it when the target is gone.</summary>
public sealed class LockOnLamp : Component
{
    public ProximityCannon? cannon;
    public MeshRenderer? lamp;
    public Color lockedGlow = new(1f, 0.15f, 0.1f, 1), idleGlow = Color.black;

    protected override void OnLateFrame()
    {
        var m = lamp?.material;
        if (cannon == null || m == null) return;
        m.emission = cannon.enteredRange ? idleGlow : lockedGlow;
    }
}
