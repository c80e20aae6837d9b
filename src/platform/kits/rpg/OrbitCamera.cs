using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using GameInput = Quadform.Platform.Input.Input;

using Quadform.Platform.Kits.Touch;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// Third-person camera that circles its target: a point <see cref="targetHeight"/> above the target,
/// seen from <see cref="distance"/>. Orbits with the mouse while the pointer is locked or the right
/// button is held, and always with the right stick and touch pad (the "Mouse X" / "Mouse Y" axes);
/// zooms with the wheel; pulls in in front of walls; follows smoothly; shakes on request.
/// When it loses its target it takes the object tagged "Player", unless told not to.
/// </summary>
public sealed class OrbitCamera : Component
{
    /// <summary>"Mouse X"/"Mouse Y" carry mouse motion at this many axis units per pixel.</summary>
    const float MouseAxisScale = 0.1f;

    public Transform? target;
    public float targetHeight = 2f;
    public float distance = 4f;
    public float minDistance = 1.5f, maxDistance = 12f;

    /// <summary>Degrees of orbit per axis unit.</summary>
    public float xSpeed = 3f, ySpeed = 2f;

    /// <summary>Yaw and pitch of the view in degrees; a positive pitch looks down on the target.</summary>
    public float yaw, pitch = 15f;
    public float yMinLimit = -30f, yMaxLimit = 75f;

    /// <summary>Distance per notch of the wheel.</summary>
    public float zoomSpeed = 1f;

    /// <summary>How fast the view point catches up with the target, and the distance eases back out (per second).</summary>
    public float followSmoothing = 12f, zoomSmoothing = 6f;

    public bool avoidWalls = true;
    public float collisionRadius = 0.25f;
    /// <summary>Layers the view never passes through.</summary>
    public int obstacleLayers = -1;
    /// <summary>Layers the camera looks past but never stands inside (characters walking between it and its target).</summary>
    public int bodyLayers;

    /// <summary>
    /// Pulled in closer than this to the view point (a wall at the back), the target's meshes are switched
    /// off, so the view is not filled by the back of its head; 0 keeps them on.
    /// </summary>
    public float hideTargetWithin;

    /// <summary>Whether a lost target is replaced by the object tagged "Player" (games clear it once the player is dead).</summary>
    public bool findPlayerWhenLost = true;

    /// <summary>The camera survives scene loads and becomes the recorded main camera.</summary>
    public bool keepAcrossLoads;

    static OrbitCamera? recorded;
    static readonly Random shakeRandom = new(7);

    Vector3 pivot;
    float currentDistance = -1;
    readonly ViewClearance clearance = new();
    bool snap = true, written;
    Vector3 writtenPosition;
    Quaternion writtenRotation;
    float shakeStrength, shakeDuration, shakeLeft;
    Vector3 shakeOffset;
    Transform? hiddenOf;
    readonly List<MeshRenderer> hidden = new();

    /// <summary>The camera kept across scene loads, if any is alive in the running world.</summary>
    public static OrbitCamera? Recorded =>
        recorded != null && !recorded.IsDestroyed && recorded.world == World.Current ? recorded : null;

    /// <summary>Whether the target's meshes are switched off because the camera is pulled in too close.</summary>
    public bool HidesTarget => hiddenOf != null;

    /// <summary>The offset the shake adds this frame (zero when still).</summary>
    public Vector3 ShakeOffset => shakeOffset;

    /// <summary>The distance from the view point used this frame (shorter than <see cref="distance"/> in front of a wall).</summary>
    public float CurrentDistance => currentDistance;

    /// <summary>Shakes the view by up to <paramref name="strength"/> units, fading out over <paramref name="duration"/> seconds.</summary>
    public void Shake(float strength, float duration)
    {
        if (!(strength > 0) || !(duration > 0)) return;
        shakeStrength = strength;
        shakeDuration = shakeLeft = duration;
    }

    /// <summary>Jumps to the wanted view at once (after a teleport, for instance).</summary>
    public void SnapToTarget() => snap = true;

    protected internal override void OnCreate()
    {
        if (!keepAcrossLoads) return;
        sceneObject.KeepAcrossLoads();
        if (Recorded == null) recorded = this;
    }

    protected internal override void OnEnabled() => snap = true;

    protected internal override void OnDisabled() => ShowTarget();

    protected internal override void OnLateFrame()
    {
        float dt = Time.deltaTime;
        if (target == null || target.sceneObject.IsDestroyed)
        {
            target = null;
            var player = findPlayerWhenLost ? FindWithTag("Player") : null;
            if (player == null) return;
            target = player.transform;
            snap = true;
        }
        AdoptOutsidePose();
        Orbit();

        var wantedPivot = target.Position + Vector3.UnitY * targetHeight;
        pivot = snap ? wantedPivot : Vector3.Lerp(pivot, wantedPivot, Ease(followSmoothing, dt));
        var rotation = Angles.FromEuler(-pitch, yaw, 0);
        var back = Vector3.Transform(Vector3.UnitZ, rotation);
        currentDistance = ClearDistance(back, distance, dt);
        snap = false;
        HideTargetWhenClose();

        UpdateShake(rotation, dt);
        transform.Position = pivot + back * currentDistance + shakeOffset;
        transform.Rotation = rotation;
        writtenPosition = transform.Position;
        writtenRotation = transform.Rotation;
        written = true;
    }

    void HideTargetWhenClose()
    {
        bool close = hideTargetWithin > 0 && currentDistance < hideTargetWithin;
        if (hiddenOf != null && (!close || hiddenOf != target)) ShowTarget();
        if (!close || hiddenOf != null || target == null) return;
        hiddenOf = target;
        target.sceneObject.GetComponentsInChildren(hidden, false);
        for (int i = hidden.Count - 1; i >= 0; i--)
        {
            if (hidden[i].enabled) hidden[i].enabled = false;
            else hidden.RemoveAt(i);   // switched off by someone else: theirs to switch on
        }
    }

    void ShowTarget()
    {
        for (int i = 0; i < hidden.Count; i++)
            if (!hidden[i].IsDestroyed) hidden[i].enabled = true;
        hidden.Clear();
        hiddenOf = null;
    }

    /// <summary>When something else placed the camera (taking over another camera's view), orbit on from there.</summary>
    void AdoptOutsidePose()
    {
        if (!written) return;
        if (transform.Rotation == writtenRotation && transform.Position == writtenPosition) return;
        FromRotation(transform.Rotation);
        snap = true;
    }

    void FromRotation(Quaternion q)
    {
        var forward = Vector3.Transform(-Vector3.UnitZ, q);
        if (forward.X * forward.X + forward.Z * forward.Z > 1e-6f) yaw = GroundMotion.YawOf(forward);
        pitch = Math.Clamp(-MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * Angles.Rad2Deg, yMinLimit, yMaxLimit);
    }

    void Orbit()
    {
        float mx = GameInput.GetAxisRaw("Mouse X"), my = GameInput.GetAxisRaw("Mouse Y");
        if (!GameInput.PointerLocked && !GameInput.GetMouseButton(1) && !TouchControls.PadFeeds("Mouse X"))
        {
            // A free pointer is for clicking the interface; only the stick and the touch pad orbit.
            // (A look pad on these axes has already left out the free pointer's motion.)
            mx -= GameInput.mouseDelta.X * MouseAxisScale;
            my += GameInput.mouseDelta.Y * MouseAxisScale;
        }
        yaw = Wrap(yaw - mx * xSpeed);
        pitch = Math.Clamp(pitch - my * ySpeed, yMinLimit, yMaxLimit);
        float wheel = GameInput.mouseWheel;
        if (wheel != 0) distance = Math.Clamp(distance - wheel * zoomSpeed, minDistance, maxDistance);
    }

    float ClearDistance(Vector3 back, float wanted, float dt)
    {
        if (!avoidWalls) return wanted;
        if (snap) clearance.Reset();
        clearance.radius = collisionRadius;
        clearance.wallLayers = obstacleLayers;
        clearance.bodyLayers = bodyLayers;
        clearance.outSmoothing = zoomSmoothing;
        // The target's own capsule contains the view point; leave it out.
        return clearance.Distance(world, pivot, back, wanted, target!.sceneObject.GetComponent<Collider>(), dt);
    }

    void UpdateShake(Quaternion rotation, float dt)
    {
        if (shakeLeft <= 0) { shakeOffset = Vector3.Zero; return; }
        shakeLeft = MathF.Max(0, shakeLeft - dt);
        float amount = shakeStrength * (shakeLeft / shakeDuration);
        float a = (float)shakeRandom.NextDouble() * 2 - 1, b = (float)shakeRandom.NextDouble() * 2 - 1;
        var local = new Vector3(a, b, 0);
        if (local.LengthSquared() > 1) local = Vector3.Normalize(local);
        shakeOffset = Vector3.Transform(local, rotation) * amount;
    }

    static float Ease(float rate, float dt) => rate > 0 ? 1f - MathF.Exp(-rate * dt) : 1f;

    static float Wrap(float deg)
    {
        deg %= 360f;
        return deg < 0 ? deg + 360f : deg;
    }
}
