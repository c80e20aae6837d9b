using System.Numerics;
using System.Runtime.CompilerServices;
using Quadform.Platform.Core;
using Quadform.Platform.Render;

namespace Quadform.Game.World;

/// <summary>
/// Makes its flat object reflect the scene. Just before a camera draws the object, a hidden camera of
/// that camera's own draws the view mirrored in the object's plane (through its position, facing its
/// up direction) into one square picture, which the object's material shows. Objects on layer
/// <see cref="UnreflectedLayer"/> never show in a reflection: the glass itself goes there.
/// </summary>
public sealed class MagicMirror : Component, IBeforeDrawn
{
    /// <summary>The layer left out of every reflection, whatever <see cref="m_ReflectLayers"/> says.</summary>
    public const int UnreflectedLayer = 4;
    public const string ReflectionProperty = MirrorSurfaces.ReflectionTexture;

    /// <summary>Lights surfaces per vertex while the reflection draws: cheaper, and it looks the same on flat faces.</summary>
    public bool m_DisablePixelLights = true;
    /// <summary>Width and height of the reflected picture, in pixels.</summary>
    public int m_TextureSize = 256;
    /// <summary>How far along the normal the clipping plane stands off the glass, so the glass does not clip itself.</summary>
    public float m_ClipPlaneOffset = 0.07f;
    /// <summary>Which layers the reflection shows (bit n for layer n).</summary>
    public int m_ReflectLayers = -1;
    /// <summary>One hidden camera for each camera that has drawn the mirror.</summary>
    public readonly Dictionary<Camera, Camera> m_ReflectionCameras = new();
    /// <summary>The reflected picture, shared by all those cameras: it holds the view of whichever drew last.</summary>
    public RenderTexture? m_ReflectionTexture;
    public int m_OldReflectionTextureSize;
    /// <summary>True while any mirror draws its reflection; meanwhile no mirror starts another (mirrors seen in a mirror keep their last picture).</summary>
    public static bool s_InsideRendering;

    /// <summary>Sizes beyond these would fail to make a picture at all.</summary>
    const int MinTextureSize = 16, MaxTextureSize = 4096;

    MeshRenderer? hooked;

    protected override void OnEnabled() => HookRenderer();

    // a renderer added after the mirror is hooked once the object starts
    protected override void OnStart() => HookRenderer();

    void HookRenderer()
    {
        var r = GetComponent<MeshRenderer>();
        if (r == hooked) return;
        hooked?.RemoveBeforeDrawn(this);
        hooked = r;
        r?.AddBeforeDrawn(this);
    }

    public void BeforeDrawn(Camera camera, MeshRenderer renderer)
    {
        if (!isActiveAndEnabled) return;
        var rend = GetComponent<MeshRenderer>();
        if (rend == null || rend.material == null || !rend.enabled) return;
        var cam = Camera.Drawing;
        if (cam == null || s_InsideRendering) return;
        // a camera behind the glass, or one whose picture the glass misses, sees no reflection: it costs nothing
        if (Vector3.Dot(cam.transform.Position - transform.Position, transform.Up) <= 0) return;
        if (!GlassArea(rend, cam.ViewMatrix * cam.ProjectionMatrix(cam.Aspect), 4f / Math.Max(m_TextureSize, 1), out var area)) return;

        s_InsideRendering = true;
        int oldPixelLightCount = LightQuality.pixelLightCount;
        try
        {
            var reflectionCamera = CreateMirrorObjects(cam);
            var pos = transform.Position;
            var normal = transform.Up;
            if (m_DisablePixelLights) LightQuality.pixelLightCount = 0;
            UpdateCameraModes(cam, reflectionCamera);

            var (view, projection) = ReflectedView(cam, pos, normal, m_ClipPlaneOffset);
            reflectionCamera.customView = view;
            reflectionCamera.customProjection = projection;
            reflectionCamera.cullingMask = m_ReflectLayers & ~(1 << UnreflectedLayer);
            // only what is seen through the glass: the rest of the picture is never shown
            reflectionCamera.cullArea = area;
            reflectionCamera.targetTexture = m_ReflectionTexture;

            Winding.inverted = true;
            var oldpos = cam.transform.Position;
            reflectionCamera.transform.Position = Vector3.Transform(oldpos, ReflectionMatrix(ReflectionPlane(pos, normal, m_ClipPlaneOffset)));
            var euler = cam.transform.EulerAngles;
            reflectionCamera.transform.EulerAngles = new Vector3(0, euler.Y, euler.Z);
            reflectionCamera.Render();
            reflectionCamera.transform.Position = oldpos;
            Winding.inverted = false;

            var material = rend.material;
            if (material.HasProperty(ReflectionProperty)) material.SetTexture(ReflectionProperty, m_ReflectionTexture);
        }
        finally
        {
            Winding.inverted = false;
            if (m_DisablePixelLights) LightQuality.pixelLightCount = oldPixelLightCount;
            s_InsideRendering = false;
        }
    }

    /// <summary>The plane reflected in: through the glass moved <paramref name="clipPlaneOffset"/> along its normal.</summary>
    public static Vector4 ReflectionPlane(Vector3 pos, Vector3 normal, float clipPlaneOffset) =>
        new(normal, -Vector3.Dot(normal, pos) - clipPlaneOffset);

    /// <summary>
    /// The reflection across the plane (a, b, c, d) with unit normal, for row vectors (a point p maps to p × M):
    /// the identity minus twice the normal's outer product, moved by −2d times the normal.
    /// </summary>
    public static Matrix4x4 ReflectionMatrix(Vector4 plane)
    {
        float a = plane.X, b = plane.Y, c = plane.Z, d = plane.W;
        return new Matrix4x4(
            1 - 2 * a * a, -2 * a * b, -2 * a * c, 0,
            -2 * b * a, 1 - 2 * b * b, -2 * b * c, 0,
            -2 * c * a, -2 * c * b, 1 - 2 * c * c, 0,
            -2 * d * a, -2 * d * b, -2 * d * c, 1);
    }

    /// <summary>
    /// What the hidden camera of <paramref name="cam"/> draws with: the camera's view of the mirrored
    /// world, and its projection with the near plane laid on the (offset) mirror plane, so nothing
    /// behind the mirror shows in it.
    /// </summary>
    public static (Matrix4x4 view, Matrix4x4 projection) ReflectedView(Camera cam, Vector3 pos, Vector3 normal, float clipPlaneOffset)
    {
        var reflection = ReflectionMatrix(ReflectionPlane(pos, normal, clipPlaneOffset));
        var view = reflection * cam.ViewMatrix;
        var clipPlane = CameraSpacePlane(view, pos, normal, 1f, clipPlaneOffset);
        return (view, ObliqueProjection.Clip(cam.ProjectionMatrix(cam.Aspect), clipPlane));
    }

    /// <summary>The plane through pos (moved along the normal by the offset) facing the normal, in the space of the view.</summary>
    public static Vector4 CameraSpacePlane(Matrix4x4 worldToCamera, Vector3 pos, Vector3 normal, float sideSign, float clipPlaneOffset)
    {
        var cpos = Vector3.Transform(pos + normal * clipPlaneOffset, worldToCamera);
        var cnormal = Vector3.Normalize(Vector3.TransformNormal(normal, worldToCamera)) * sideSign;
        return new Vector4(cnormal, -Vector3.Dot(cpos, cnormal));
    }

    /// <summary>
    /// The part of the picture (x and y in −1..1) the glass covers, widened by <paramref name="pad"/>;
    /// false when it covers none. A glass reaching behind the eye may cover any part: the whole picture.
    /// </summary>
    public static bool GlassArea(MeshRenderer glass, Matrix4x4 viewProjection, float pad, out Vector4 area)
    {
        area = new Vector4(-1, -1, 1, 1);
        var mesh = glass.mesh;
        if (mesh == null) return true;
        var world = glass.transform.LocalToWorld;
        Vector3 lo = mesh.BoundsMin, hi = mesh.BoundsMax;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
            var clip = Vector4.Transform(Vector3.Transform(corner, world), viewProjection);
            if (clip.W <= 1e-4f) return true;
            float x = clip.X / clip.W, y = clip.Y / clip.W;
            x0 = MathF.Min(x0, x); x1 = MathF.Max(x1, x);
            y0 = MathF.Min(y0, y); y1 = MathF.Max(y1, y);
        }
        area = new Vector4(MathF.Max(x0 - pad, -1), MathF.Max(y0 - pad, -1), MathF.Min(x1 + pad, 1), MathF.Min(y1 + pad, 1));
        return area.X < area.Z && area.Y < area.W;
    }

    Camera CreateMirrorObjects(Camera currentCamera)
    {
        if (m_ReflectionTexture == null || m_OldReflectionTextureSize != m_TextureSize)
        {
            m_ReflectionTexture?.Release();
            int size = Math.Clamp(m_TextureSize, MinTextureSize, MaxTextureSize);
            m_ReflectionTexture = new RenderTexture(size, size) { name = "__MirrorReflection" + InstanceNumber(this), sampledWhileDrawn = true };
            m_OldReflectionTextureSize = m_TextureSize;
        }

        if (m_ReflectionCameras.TryGetValue(currentCamera, out var reflectionCamera) && !reflectionCamera.IsDestroyed) return reflectionCamera;
        var go = new SceneObject(world, "Mirror Refl Camera id" + InstanceNumber(this) + " for " + InstanceNumber(currentCamera));
        reflectionCamera = go.AddComponent<Camera>();
        reflectionCamera.enabled = false; // drawn on demand only
        go.transform.Position = transform.Position;
        go.transform.Rotation = transform.Rotation;
        m_ReflectionCameras[currentCamera] = reflectionCamera;
        return reflectionCamera;
    }

    static void UpdateCameraModes(Camera src, Camera dest)
    {
        // the sky is the scene's own, so clearing to it needs nothing more
        dest.clearMode = src.clearMode;
        dest.backgroundColor = src.backgroundColor;
        dest.farClip = src.farClip;
        dest.nearClip = src.nearClip;
        dest.fieldOfView = src.fieldOfView;
        dest.fog = src.fog;
    }

    protected override void OnDisabled()
    {
        hooked?.RemoveBeforeDrawn(this);
        hooked = null;
        if (m_ReflectionTexture != null)
        {
            m_ReflectionTexture.Release();
            m_ReflectionTexture = null;
        }
        foreach (var reflectionCamera in m_ReflectionCameras.Values)
            if (!reflectionCamera.IsDestroyed) world.DestroyNow(reflectionCamera.sceneObject);
        m_ReflectionCameras.Clear();
    }

    static int InstanceNumber(object o) => RuntimeHelpers.GetHashCode(o);
}
