using Quadform.Platform.Core;
using Quadform.Platform.Render;

namespace Quadform.Game.World;

/// <summary>
/// On a camera: once the camera has drawn its picture, the picture is copied unchanged to the output,
/// a full-screen pass-through copy. Some phone drivers smeared a camera's picture unless it was
/// copied out once more.
/// </summary>
public sealed class FixSlowDistortionOnMobile : Component
{
    Camera? cam;

    protected override void OnEnabled() => Hook();

    // a camera added after this component is found once the object starts
    protected override void OnStart() => Hook();

    void Hook()
    {
        cam ??= GetComponent<Camera>();
        if (cam != null && isActiveAndEnabled) cam.copyThrough = true;
    }

    protected override void OnDisabled()
    {
        if (cam != null && !cam.IsDestroyed) cam.copyThrough = false;
    }
}
