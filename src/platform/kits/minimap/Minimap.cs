using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Platform.Kits.Minimap;

/// <summary>
/// A map of the surroundings in a corner of the screen: a camera high above the followed
/// <see cref="target"/> looks straight down into a picture shown on the canvas (round or square),
/// with <see cref="MinimapMarker"/> icons over it and an arrow for the target itself. The camera is
/// found on this object or below it (made when there is none); switching the camera's object off
/// hides the whole map. A narrow field of view from far up keeps the picture close to a flat plan.
/// </summary>
public sealed class Minimap : Component
{
    /// <summary>Metres from the middle of the map to its edge at zoom 1.</summary>
    public float range = 40f;
    /// <summary>Magnification: 2 shows half the distance.</summary>
    public float zoom = 1f;
    public float minZoom = 0.5f, maxZoom = 4f;
    /// <summary>Keeps the player's zoom (changed through <see cref="ZoomBy"/>) in the stored settings.</summary>
    public bool rememberZoom = true;
    /// <summary>Turns the map so the target's heading points up; otherwise north (-Z) is up.</summary>
    public bool followRotation;
    public float fieldOfView = 30f;
    /// <summary>Pixels of the map picture per side.</summary>
    public int textureSize = 256;

    public UiAnchor corner = UiAnchor.TopRight;
    /// <summary>Distance from the screen corner and size of the map, in UI units.</summary>
    public float margin = 16f, size = 190f;
    /// <summary>The margin from the top or bottom edge when it differs from the side's (negative: the same).</summary>
    public float verticalMargin = -1f;
    public bool round = true;
    public Color frameColor = new(0.08f, 0.09f, 0.11f, 0.9f);
    public Color groundColor = new(0.2f, 0.24f, 0.2f);
    /// <summary>The arrow drawn for the followed target (clear hides it).</summary>
    public Color targetColor = new(1f, 0.9f, 0.3f);
    public float targetSize = 18f;
    public int sortOrder = 20;
    /// <summary>Which layers the map shows (bit n for layer n), on top of what its camera's own mask leaves out.</summary>
    public int cullingMask = -1;
    /// <summary>Pictures of the map a second: the ground seen from far up barely moves between them (0 = every frame).</summary>
    public float drawRate = 60f;

    /// <summary>The stored-settings key of the remembered zoom.</summary>
    public const string ZoomKey = "MinimapZoom";

    /// <summary>Heights above and below the target that still show on the map.</summary>
    const float Above = 60f, Below = 200f;

    Transform? followed;
    Camera? cam;
    RenderTexture? picture;
    MinimapView? shown;

    /// <summary>The followed target; null when cleared or destroyed (the map then stays where it was).</summary>
    public Transform? target
    {
        get => followed != null && !followed.sceneObject.IsDestroyed ? followed : null;
        set => followed = value;
    }

    /// <summary>The camera that draws the map (the object scene code switches off to hide it).</summary>
    public Camera? mapCamera => cam;
    public RenderTexture? texture => picture;
    public MinimapView? view => shown;

    /// <summary>Whether the map is on screen: its camera active and enabled.</summary>
    public bool IsShowing => cam != null && cam.isActiveAndEnabled && shown != null && shown.isActiveAndEnabled;

    /// <summary>Visible distance from the middle to the edge, in metres.</summary>
    public float ViewRadius => MathF.Max(0.5f, range) / Math.Clamp(float.IsFinite(zoom) ? zoom : 1f, 0.05f, 50f);

    protected internal override void OnCreate()
    {
        if (rememberZoom && world.HasSettings) zoom = world.Settings.GetFloat(ZoomKey, zoom);
        cam = GetComponent<Camera>() ?? sceneObject.GetComponentInChildren<Camera>(true);
        if (cam == null)
        {
            cam = AddComponent<Camera>();
            cam.clearMode = CameraClearMode.SolidColor;
            cam.backgroundColor = groundColor;
        }
        cam.fog = false; // the map looks down from far above: haze would wash it out
        cam.maxDrawRate = drawRate;
        cam.cullingMask &= cullingMask;
        picture = new RenderTexture(Math.Clamp(textureSize, 32, 2048), Math.Clamp(textureSize, 32, 2048)) { name = "minimap" };
        cam.targetTexture = picture;
        shown = MinimapView.Create(this, cam.transform);
        Place();
    }

    protected internal override void OnLateFrame() => Place();

    /// <summary>Zooms in (factor above 1) or out within the limits, remembering the choice.</summary>
    public void ZoomBy(float factor)
    {
        if (!(factor > 0) || !float.IsFinite(factor)) return;
        float lo = MathF.Max(0.05f, MathF.Min(minZoom, maxZoom)), hi = MathF.Max(minZoom, maxZoom);
        zoom = Math.Clamp(zoom * factor, lo, hi);
        if (rememberZoom && world.HasSettings) world.Settings.SetFloat(ZoomKey, zoom);
    }

    public void ZoomIn() => ZoomBy(1.25f);
    public void ZoomOut() => ZoomBy(0.8f);

    protected internal override void OnDestroyed() => picture?.Release();

    // A copy gets its own picture; sharing one would let two cameras draw over each other.
    protected internal override void AfterCopy(CopyMap map)
    {
        if (picture == null || cam == null) return;
        cam.fog = false; // the map looks down from far above: haze would wash it out
        picture = new RenderTexture(picture.width, picture.height) { name = "minimap" };
        cam.targetTexture = picture;
    }

    /// <summary>Puts the camera over the target and the map box in its corner.</summary>
    void Place()
    {
        if (cam == null) return;
        if (textureSize != picture?.width && textureSize >= 32 && textureSize <= 2048)
        {
            picture?.Release();
            cam.fog = false; // the map looks down from far above: haze would wash it out
        picture = new RenderTexture(textureSize, textureSize) { name = "minimap" };
            cam.targetTexture = picture;
        }
        float fov = Math.Clamp(fieldOfView, 5f, 90f);
        float height = ViewRadius / MathF.Tan(fov * 0.5f * Angles.Deg2Rad);
        cam.fieldOfView = fov;
        cam.nearClip = MathF.Max(0.3f, height - Above);
        cam.farClip = height + Below;
        var t = target;
        var ct = cam.transform;
        var centre = t != null ? t.Position : ct.Position - new Vector3(0, height, 0);
        float yaw = followRotation && t != null ? Heading(t.Forward) : 0f;
        ct.Position = centre + new Vector3(0, height, 0);
        ct.Rotation = Angles.FromEuler(-90f, yaw, 0f);
        shown?.Layout();
    }

    /// <summary>Yaw in degrees of a direction across the ground (0 for -Z).</summary>
    internal static float Heading(Vector3 forward) => MathF.Atan2(-forward.X, -forward.Z) * Angles.Rad2Deg;

    /// <summary>
    /// Where a world point shows on the map: (0, 0) the middle, x right, y down, 1 the edge (the rim
    /// for a round map). False when it lies beyond the edge.
    /// </summary>
    public bool TryGetMapPoint(Vector3 world, out Vector2 point)
    {
        point = Vector2.Zero;
        if (cam == null) return false;
        var p = cam.WorldToScreenPoint(world);
        point = new Vector2(p.X / cam.PixelWidth * 2f - 1f, p.Y / cam.PixelHeight * 2f - 1f);
        return Inside(point);
    }

    bool Inside(Vector2 p) => round ? p.LengthSquared() <= 1f : MathF.Abs(p.X) <= 1f && MathF.Abs(p.Y) <= 1f;

    /// <summary>
    /// Where a marker's icon goes (map units as above) and its heading on screen in radians (0 to the
    /// right, clockwise); false when it is hidden (no target, or off the map and not kept on the rim).
    /// </summary>
    public bool TryGetMarkerPoint(MinimapMarker marker, out Vector2 point, out float angle)
    {
        point = Vector2.Zero;
        angle = 0;
        if (!marker.IsShown || cam == null) return false;
        var t = marker.target!;
        if (!TryGetMapPoint(t.Position, out point))
        {
            if (!marker.clampToEdge) return false;
            point = round ? Vector2.Normalize(point) : Vector2.Clamp(point, -Vector2.One, Vector2.One);
        }
        angle = ScreenHeading(t.Forward);
        return true;
    }

    /// <summary>The screen angle of a world direction as seen on the map (radians, 0 right, clockwise).</summary>
    internal float ScreenHeading(Vector3 direction)
    {
        var local = Vector3.Transform(direction, Quaternion.Conjugate(cam!.transform.Rotation));
        return MathF.Atan2(-local.Y, local.X);
    }
}
