using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Render;

/// <summary>
/// Draws the scene as seen from its object (looking along -Z) onto the screen, or into
/// <see cref="targetTexture"/>. Cameras draw in order of <see cref="depth"/>, those with a target
/// texture before those on the screen.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClip = 0.3f;
    public float farClip = 1000f;
    public CameraClearMode clearMode = CameraClearMode.Sky;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    /// <summary>Bit n set: objects on layer n are drawn. -1 draws every layer.</summary>
    public int cullingMask = -1;
    /// <summary>Lower depths draw first; a higher-depth camera draws over them.</summary>
    public float depth;
    /// <summary>Draw into this picture instead of the screen.</summary>
    public RenderTexture? targetTexture;

    /// <summary>
    /// For a camera drawing into a texture: at most this many pictures a second (0 = every frame), for
    /// views where a lower rate does not show, such as a map seen from far above.
    /// </summary>
    public float maxDrawRate;
    DrawRateSchedule schedule;

    /// <summary>Whether a rate-limited camera draws at this time; the schedule keeps the average rate without bursts.</summary>
    internal bool DueToDraw(double now) => schedule.Due(now, maxDrawRate);

    /// <summary>
    /// Draws the picture into a spare one of the same size first and copies that to the screen or the
    /// target texture unchanged, at the cost of one full-picture copy a frame (some graphics drivers
    /// show a picture drawn straight to the screen distorted).
    /// </summary>
    public bool copyThrough;

    /// <summary>Whether the scene's fog applies to this camera (a map camera high above the level turns it off).</summary>
    public bool fog = true;

    /// <summary>The first enabled camera on an object tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            var registry = RenderRegistry.Find(World.Current);
            if (registry == null) return null;
            var list = registry.cameras;
            for (int i = 0; i < list.Count; i++)
                if (list[i].isActiveAndEnabled && list[i].sceneObject.CompareTag(MainCameraTag)) return list[i];
            return null;
        }
    }

    /// <summary>The enabled camera drawing to the screen on top of the others (the highest depth), or null.</summary>
    public static Camera? OnScreen
    {
        get
        {
            var registry = RenderRegistry.Find(World.Current);
            if (registry == null) return null;
            Camera? best = null;
            var list = registry.cameras;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.isActiveAndEnabled && c.targetTexture == null && (best == null || c.depth >= best.depth)) best = c;
            }
            return best;
        }
    }

    public bool Sees(int layer) => layer >= 0 && layer < 32 && (cullingMask & (1 << layer)) != 0;

    public int PixelWidth => targetTexture?.width ?? Screen.width;
    public int PixelHeight => targetTexture?.height ?? Screen.height;
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>World to camera space (camera at the origin looking down -Z); scale of the camera object is ignored.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            if (customView is { } v) return v;
            var t = transform;
            return Matrix4x4.CreateTranslation(-t.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(t.Rotation));
        }
    }

    /// <summary>Camera space to clip space with OpenGL depth (-1..1), for the given width/height ratio.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) => customProjection ?? Perspective(fieldOfView, aspect, nearClip, farClip);

    /// <summary>
    /// A view that no turn and shift of the camera's object gives (a mirror's reflected view); null
    /// follows the object. The object's position still serves as the eye for fog and sorting.
    /// </summary>
    public Matrix4x4? customView;
    /// <summary>A projection of its own (an oblique near plane); null builds it from the field of view and clip planes.</summary>
    public Matrix4x4? customProjection;
    /// <summary>
    /// Only what shows within this part of the picture is drawn (x and y from −1 to 1, left to right and
    /// bottom to top: min x, min y, max x, max y); null draws the whole view. A mirror's camera needs
    /// only what is seen through the glass.
    /// </summary>
    public Vector4? cullArea;

    /// <summary>The camera drawing now (also while the renderers it sees run their before-drawn work); null between frames.</summary>
    public static Camera? Drawing => SceneRenderer.DrawingCamera;

    /// <summary>
    /// Draws this camera into its target texture at once, even while disabled (a mirror's hidden
    /// camera). Only works while a frame is drawn; false when nothing was drawn.
    /// </summary>
    public bool Render() => SceneRenderer.DrawNow(this);

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix(Aspect);

    internal static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        fovDegrees = Math.Clamp(fovDegrees, 1f, 179f);
        near = MathF.Max(near, 1e-4f);
        if (far <= near) far = near + 1f;
        if (!(aspect > 0)) aspect = 1f;
        float f = 1f / MathF.Tan(fovDegrees * Angles.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>
    /// Where a world point lands: x, y in pixels of the camera's target (top-left origin) and z the
    /// distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var view = Vector3.Transform(worldPoint, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix(Aspect));
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        float nx = clip.X / w, ny = clip.Y / w;
        return new Vector3((nx + 1f) * 0.5f * PixelWidth, (1f - ny) * 0.5f * PixelHeight, -view.Z);
    }

    /// <summary>The ray from the camera through a pixel (top-left origin), starting on the near plane.</summary>
    public (Vector3 origin, Vector3 direction) ScreenToRay(Vector2 screenPoint)
    {
        float tanHalf = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * Angles.Deg2Rad * 0.5f);
        float nx = screenPoint.X / PixelWidth * 2f - 1f;
        float ny = 1f - screenPoint.Y / PixelHeight * 2f;
        var local = new Vector3(nx * tanHalf * Aspect, ny * tanHalf, -1f);
        var rot = transform.Rotation;
        var dir = Vector3.Normalize(Vector3.Transform(local, rot));
        var origin = transform.Position + Vector3.Transform(local * nearClip, rot);
        return (origin, dir);
    }

    protected internal override void OnEnabled() => RenderRegistry.Of(world).Add(this);

    protected internal override void OnDisabled() => RenderRegistry.Find(world)?.Remove(this);
}
