using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Platform.Kits.Touch;

namespace Quadform.Platform.Kits.Car;

/// <summary>
/// Follows <see cref="followedCar"/> from behind its heading, in one of three views that
/// <see cref="NextCameraMode"/> cycles. The heading and the view blend smoothly, the camera aims a little
/// ahead of where the car is going, and a camera on the same object widens its view at speed. It starts
/// from wherever it was placed (another camera's view, say) and glides into position. The look input
/// (the mouse while the pointer is held, the right stick) turns it round the car; left alone while the
/// car drives, it swings back behind.
/// </summary>
public sealed class CarCamera : Component
{
    /// <summary>The tag the game finds this camera's object by.</summary>
    public const string CameraTag = "DRVCamera";

    /// <summary>What the camera follows: a car, or anything else that moves (a rigidbody on it gives its velocity).</summary>
    public Transform? followedCar;
    public CarCameraMode mode = CarCameraMode.Chase;

    public float chaseDistance = 6.5f, chaseHeight = 2.4f;
    public float farDistance = 12f, farHeight = 5f;
    public float topHeight = 22f, topBehind = 3f;
    /// <summary>Height above the car's origin the camera aims at.</summary>
    public float lookHeight = 1.1f;
    /// <summary>Extra distance behind per m/s of speed, so the car seems to pull away when it speeds up.</summary>
    public float speedPullBack = 0.06f;

    /// <summary>Time to settle into a new place (after a mode change or when the car jumps), in seconds.</summary>
    public float positionSmoothTime = 0.25f;
    /// <summary>Time to swing round behind a turning car, in seconds.</summary>
    public float headingSmoothTime = 0.3f;
    public float rotationDamping = 12f;
    /// <summary>Seconds of travel the camera aims ahead, at most <see cref="maxLookAhead"/> metres.</summary>
    public float lookAhead = 0.3f, maxLookAhead = 7f;
    /// <summary>Degrees added to the camera's field of view at 30 m/s.</summary>
    public float speedFieldOfView = 8f;

    /// <summary>Layers the view never passes through, and layers it looks past but never stands inside.</summary>
    public int obstacleLayers = -1, bodyLayers;
    public float collisionRadius = 0.3f;
    public bool avoidObstacles = true;
    /// <summary>Whether the look input turns the camera round the car.</summary>
    public bool followLook = true;
    /// <summary>How the view is turned by the look input.</summary>
    public readonly LookSwing look = new();

    Transform? following;
    Rigidbody? followedBody;
    Camera? lens;
    float baseFieldOfView;
    bool fresh = true;
    // The camera's place around the car: the heading it looks along, how far back and how high.
    float heading, distance, height, headingSpeed, distanceSpeed, heightSpeed;
    Vector3 lastTargetPosition, aheadSmoothed;
    readonly ViewClearance clearance = new();

    /// <summary>Switches to the next view: chase, far, top, then chase again.</summary>
    public void NextCameraMode() => mode = mode switch
    {
        CarCameraMode.Chase => CarCameraMode.Far,
        CarCameraMode.Far => CarCameraMode.Top,
        _ => CarCameraMode.Chase,
    };

    /// <summary>Jumps straight to the current view, skipping the glide.</summary>
    public void Snap()
    {
        var car = followedCar;
        if (car == null || car.sceneObject.IsDestroyed) return;
        Begin(car);
        heading = HeadingOf(car, heading);
        Goal(0f, out distance, out height);
        aheadSmoothed = Vector3.Zero;
        clearance.Reset();
        look.Reset();
        Place(car.Position, 1f, 0f);
    }

    protected internal override void OnCreate()
    {
        if (sceneObject.tag == "Untagged") sceneObject.tag = CameraTag;
    }

    protected internal override void OnStart()
    {
        lens = GetComponent<Camera>();
        if (lens != null) baseFieldOfView = lens.fieldOfView;
    }

    // Shown again (the car form came back): glide from wherever it has been placed meanwhile.
    protected internal override void OnEnabled() => fresh = true;

    protected internal override void AfterCopy(CopyMap map) => fresh = true;

    protected internal override void OnDisabled()
    {
        if (lens != null && !lens.IsDestroyed) lens.fieldOfView = baseFieldOfView;
    }

    protected internal override void OnLateFrame()
    {
        var car = followedCar;
        if (car == null || car.sceneObject.IsDestroyed) return;
        float dt = Time.deltaTime;
        if (!ReferenceEquals(car, following) || fresh) Begin(car);
        if (!(dt > 0)) return;

        var target = car.Position;
        var velocity = followedBody != null && !followedBody.IsDestroyed ? followedBody.velocity : (target - lastTargetPosition) / dt;
        lastTargetPosition = target;
        var flat = new Vector3(velocity.X, 0, velocity.Z);
        float speed = flat.Length();

        // Chase the nearest way round to the car's heading.
        float wantedHeading = heading + Angles.DeltaAngle(heading, HeadingOf(car, heading));
        heading = SmoothDamp(heading, wantedHeading, ref headingSpeed, headingSmoothTime, dt);
        if (followLook && mode != CarCameraMode.Top) look.Update(dt, stick: true, moving: speed > 2f);
        Goal(speed, out float goalDistance, out float goalHeight);
        distance = SmoothDamp(distance, goalDistance, ref distanceSpeed, positionSmoothTime, dt);
        height = SmoothDamp(height, goalHeight, ref heightSpeed, positionSmoothTime, dt);

        var ahead = flat * lookAhead;
        float aheadLength = ahead.Length();
        if (aheadLength > maxLookAhead) ahead *= maxLookAhead / aheadLength;
        aheadSmoothed = Vector3.Lerp(aheadSmoothed, ahead, 1 - MathF.Exp(-4f * dt));
        Place(target, 1 - MathF.Exp(-rotationDamping * dt), dt);

        if (lens != null && speedFieldOfView != 0)
            lens.fieldOfView = baseFieldOfView + speedFieldOfView * MathF.Min(speed / 30f, 1f);
    }

    void Place(Vector3 target, float turn, float dt)
    {
        float yaw = (heading + look.Yaw) * Angles.Deg2Rad;
        // Heading 0 faces -Z, like an unturned car; the camera sits on the opposite side.
        var back = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        var position = Clear(target + Vector3.UnitY * lookHeight, target + back * distance + Vector3.UnitY * height, dt);
        transform.Position = position;
        var aim = Aim(target + aheadSmoothed, position);
        transform.Rotation = turn >= 1f ? aim : Quaternion.Slerp(transform.Rotation, aim, turn);
    }

    /// <summary>The wanted place, or the nearest point towards the car that is clear of walls and bodies.</summary>
    Vector3 Clear(Vector3 focus, Vector3 wanted, float dt)
    {
        if (!avoidObstacles) return wanted;
        clearance.radius = collisionRadius;
        clearance.wallLayers = obstacleLayers;
        clearance.bodyLayers = bodyLayers;
        return clearance.Place(world, focus, wanted, followedBody, dt);
    }

    /// <summary>Takes up the camera's present place around the car, so it glides from there.</summary>
    void Begin(Transform car)
    {
        following = car;
        followedBody = car.sceneObject.GetComponent<Rigidbody>();
        fresh = false;
        var from = transform.Position - car.Position;
        var across = new Vector2(from.X, from.Z);
        distance = across.Length();
        height = from.Y;
        heading = distance > 0.1f ? MathF.Atan2(from.X, from.Z) * Angles.Rad2Deg : HeadingOf(car, heading);
        headingSpeed = distanceSpeed = heightSpeed = 0;
        aheadSmoothed = Vector3.Zero;
        lastTargetPosition = car.Position;
        clearance.Reset();
    }

    void Goal(float speed, out float back, out float up)
    {
        switch (mode)
        {
            case CarCameraMode.Far: back = farDistance + speed * speedPullBack; up = farHeight; break;
            case CarCameraMode.Top: back = topBehind; up = topHeight; break;
            default: back = chaseDistance + speed * speedPullBack; up = chaseHeight; break;
        }
    }

    Quaternion Aim(Vector3 at, Vector3 from)
    {
        var look = at + Vector3.UnitY * lookHeight - from;
        if (look.LengthSquared() < 1e-6f) return transform.Rotation;
        float yaw = heading * Angles.Deg2Rad;
        // Looking straight down, "up" on screen is the way the car faces.
        var up = mode == CarCameraMode.Top ? new Vector3(-MathF.Sin(yaw), 0, -MathF.Cos(yaw)) : Vector3.UnitY;
        return Angles.LookRotation(look, up);
    }

    /// <summary>The car's heading in degrees about the vertical; when the car points straight up or down, the last one.</summary>
    static float HeadingOf(Transform car, float fallback)
    {
        var f = car.Forward;
        return f.X * f.X + f.Z * f.Z < 1e-4f ? fallback : YawOf(f);
    }

    static float YawOf(Vector3 direction) => MathF.Atan2(-direction.X, -direction.Z) * Angles.Rad2Deg;

    /// <summary>A critically damped spring towards the goal that settles in about the smooth time.</summary>
    static float SmoothDamp(float current, float goal, ref float velocity, float smoothTime, float dt)
    {
        float omega = 2f / MathF.Max(smoothTime, 1e-4f);
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - goal;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        return goal + (change + temp) * decay;
    }
}
