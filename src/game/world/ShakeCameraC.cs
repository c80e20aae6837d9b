using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.World;

/// <summary>When the scene starts (or the object appears), shakes the main camera briefly.</summary>
public sealed class ShakeCameraC : Component
{
    public float shakeValue = 0.3f;
    public float shakeDuration = 0.3f;

    protected override void OnStart() =>
        world.FindWithTag(FlowKeys.MainCameraTag)?.GetComponent<OrbitCamera>()?.Shake(shakeValue, shakeDuration);
}
