using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;

namespace Quadform.Testing;

/// <summary>The main camera window tests take their pictures with.</summary>
public static class TestCamera
{
    /// <summary>At the eye, looking at the target, over a plain background.</summary>
    public static Camera Place(Vector3 eye, Vector3 target, Color background)
    {
        var cam = new SceneObject("Camera") { tag = Camera.MainCameraTag };
        cam.transform.Position = eye;
        cam.transform.LookAt(target);
        var c = cam.AddComponent<Camera>();
        c.clearMode = CameraClearMode.SolidColor;
        c.backgroundColor = background;
        return c;
    }
}
