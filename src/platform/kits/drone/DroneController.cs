using System.Numerics;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Kits.Drone;

/// <summary>
/// Arcade flight of a quadcopter on a <see cref="Rigidbody"/> of the same object. With no input it
/// hovers: the motors cancel gravity (the rigidbody's gravity is off while they run) and hold the
/// height it settled at. Input asks for velocities (move relative to the heading, climb or descend,
/// turn) that the motors reach with limited acceleration, so it starts and stops smoothly and still
/// answers pushes, hits and wind. The body stays upright; only <see cref="model"/> tilts into the
/// motion and the <see cref="rotors"/> spin.
/// Game code may set the position or rotation at any time (a ceiling, a respawn): the flight
/// carries on from there with its velocity untouched. With <see cref="motorsOn"/> false it falls.
/// </summary>
public sealed class DroneController : Component
{
    /// <summary>Top horizontal speed, m/s.</summary>
    public float maxSpeed = 14f;
    /// <summary>Horizontal acceleration toward the asked velocity while moving, m/s².</summary>
    public float acceleration = 16f;
    /// <summary>Horizontal deceleration when the stick is let go or reversed, m/s².</summary>
    public float braking = 22f;
    public float climbSpeed = 7f;
    public float descentSpeed = 6f;
    /// <summary>Vertical acceleration limit, m/s² (on top of cancelling gravity).</summary>
    public float verticalAcceleration = 20f;
    /// <summary>How briskly horizontal speed errors are closed, per second (higher feels tighter), within the acceleration limits.</summary>
    public float response = 8f;
    /// <summary>The same for climbing and descending.</summary>
    public float verticalResponse = 6f;
    /// <summary>Turn rate at full yaw input, degrees per second.</summary>
    public float yawSpeed = 110f;
    /// <summary>How quickly the turn rate follows the input, per second.</summary>
    public float yawResponse = 7f;

    /// <summary>Largest visual lean of <see cref="model"/>, degrees.</summary>
    public float maxTilt = 20f;
    public float tiltResponse = 6f;
    /// <summary>Rotor spin at hover and at full load, degrees per second.</summary>
    public float rotorIdleSpeed = 900f;
    public float rotorMaxSpeed = 2000f;

    /// <summary>The part that leans (the body model); null uses the child named "Model", if any.</summary>
    public Transform? model;
    /// <summary>The parts that spin about their own up axis, neighbours in opposite directions; empty collects the descendants whose names start with "Rotor".</summary>
    public List<Transform> rotors = new();
    /// <summary>A looping hum whose pitch and volume follow the rotors; optional.</summary>
    public AudioSource? rotorSound;

    /// <summary>Off: no thrust and no control, the drone falls and lands; the rotors spin down.</summary>
    public bool motorsOn = true;

    /// <summary>Height errors below this are crept back by the altitude hold; a bigger one means it was moved or pushed, and it holds where it is now.</summary>
    const float HoldReach = 0.3f;
    /// <summary>The hold creeps slower than the speed at which the drone counts as still coasting.</summary>
    const float HoldGain = 2f, HoldMaxSpeed = 0.4f, SettleSpeed = 0.5f;

    Rigidbody? body;
    PhysicsWorld? physics;
    Vector2 moveInput;
    float liftInput, yawInput;
    float heading, yawRate, holdHeight;
    Quaternion appliedRotation;
    Vector3 localAcceleration;
    bool synced, fallsWhenOff = true;
    readonly DroneVisuals visuals = new();

    /// <summary>The controls flying this drone; asked for this frame's input before each step.</summary>
    internal DroneControls? controls;

    /// <summary>Move input: x strafes right, y flies forward; each -1..1 (longer vectors are cut to 1).</summary>
    public Vector2 MoveInput => moveInput;
    /// <summary>Climb (+) or descend (-), -1..1.</summary>
    public float LiftInput => liftInput;
    /// <summary>Turn right (+) or left (-), -1..1.</summary>
    public float YawInput => yawInput;

    /// <summary>Heading in degrees about the vertical axis (0 faces -Z, positive turns left as seen from above).</summary>
    public float Heading => synced ? heading : DroneMath.HeadingOf(body?.rotation ?? transform.Rotation);
    public Vector3 Velocity => body?.velocity ?? Vector3.Zero;
    public Rigidbody? Body => body;
    /// <summary>Current lean of the model: x pitch (nose up +), y roll (left side down +), degrees.</summary>
    public Vector2 Tilt => visuals.Tilt;
    /// <summary>Current rotor spin, degrees per second.</summary>
    public float RotorSpeed => visuals.RotorSpeed;
    /// <summary>The height the hover holds when there is no lift input.</summary>
    public float HoldHeight => holdHeight;

    public void SetInput(Vector2 move, float lift, float yaw)
    {
        moveInput = DroneMath.ClampLength(new Vector2(DroneMath.Finite(move.X), DroneMath.Finite(move.Y)), 1f);
        liftInput = Math.Clamp(DroneMath.Finite(lift), -1f, 1f);
        yawInput = Math.Clamp(DroneMath.Finite(yaw), -1f, 1f);
    }

    public void ClearInput() => SetInput(Vector2.Zero, 0, 0);

    /// <summary>A drone that flies in the world now (enabled, on an active object), or null; the first shown wins.</summary>
    public static DroneController? FindActive(World world)
    {
        var flying = world.GetSystem<DroneRegistry>()?.flying;
        if (flying == null) return null;
        for (int i = 0; i < flying.Count; i++)
        {
            var d = flying[i];
            if (d.isActiveAndEnabled) return d;
        }
        return null;
    }

    protected internal override void OnEnabled()
    {
        DroneRegistry.Of(world).Add(this);
        // Shown again (perhaps somewhere new): start from the pose it has now.
        synced = false;
        ClearInput();
    }

    protected internal override void OnStart()
    {
        body = GetComponent<Rigidbody>();
        physics = PhysicsWorld.Of(world);
        if (body == null) Log.Warn($"drone '{sceneObject.name}' has no rigidbody; it cannot fly");
        else
        {
            fallsWhenOff = body.useGravity;
            body.freezeRotation = true; // collisions must not tumble it; it turns only by its yaw
        }
        model ??= transform.Find("Model");
        if (rotors.Count == 0) CollectRotors(transform);
        visuals.Begin(this);
    }

    void CollectRotors(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.sceneObject.name.StartsWith("Rotor", StringComparison.Ordinal)) rotors.Add(c);
            CollectRotors(c);
        }
    }

    protected internal override void OnFixedStep()
    {
        if (controls != null && !controls.IsDestroyed) controls.Refresh();
        if (body == null || physics == null || body.isKinematic) return;
        const float dt = Time.fixedDeltaTime;
        // The simulated pose: an interpolated drone's transform shows it a little behind.
        var pos = body.position;
        var v = body.velocity;
        Sync(pos);
        // Running motors cancel gravity exactly; leaving it out of the simulation meanwhile keeps the
        // hover free of the wobble an opposing push per step would leave.
        bool simGravity = fallsWhenOff && !motorsOn;
        if (body.useGravity != simGravity) body.useGravity = simGravity;
        if (!motorsOn) { yawRate = 0; localAcceleration = Vector3.Zero; holdHeight = pos.Y; return; }

        Turn(dt);
        var rot = appliedRotation;
        var forward = Vector3.Transform(-Vector3.UnitZ, rot);
        var right = Vector3.Transform(Vector3.UnitX, rot);

        var wanted = (right * moveInput.X + forward * moveInput.Y) * maxSpeed;
        var flat = new Vector3(v.X, 0, v.Z);
        var error = wanted - flat;
        // Letting go or pulling the other way stops harder than speeding up.
        bool slowing = moveInput == Vector2.Zero || Vector3.Dot(wanted, flat) < 0;
        var aFlat = DroneMath.ClampLength(error * response, slowing ? braking : acceleration);

        float aUp = Math.Clamp((WantedClimb(pos.Y, v.Y) - v.Y) * verticalResponse, -verticalAcceleration, verticalAcceleration);
        body.AddForce(new Vector3(aFlat.X, aUp, aFlat.Z) * body.mass);
        body.WakeUp();
        localAcceleration = new Vector3(Vector3.Dot(aFlat, right), aUp, Vector3.Dot(aFlat, forward));
    }

    /// <summary>Takes over a rotation set from outside as the new heading (a new position needs nothing: the hover holds wherever it settles).</summary>
    void Sync(Vector3 pos)
    {
        if (!synced)
        {
            synced = true;
            heading = DroneMath.HeadingOf(body!.rotation);
            yawRate = 0;
            holdHeight = pos.Y;
            ApplyHeading();
            return;
        }
        // The blend of a turning drone is not a rotation set from outside; a set one shows here too.
        var now = body!.rotation;
        if (MathF.Abs(Quaternion.Dot(now, appliedRotation)) < 0.99999f)
        {
            heading = DroneMath.HeadingOf(now);
            ApplyHeading();
        }
    }

    void Turn(float dt)
    {
        yawRate += (-yawInput * yawSpeed - yawRate) * DroneMath.Follow(yawResponse, dt);
        if (MathF.Abs(yawRate) < 1e-3f) { yawRate = 0; return; }
        heading = DroneMath.WrapDegrees(heading + yawRate * dt);
        ApplyHeading();
    }

    void ApplyHeading()
    {
        appliedRotation = DroneMath.Heading(heading);
        body?.MoveRotation(appliedRotation);
    }

    float WantedClimb(float y, float vy)
    {
        if (liftInput != 0)
        {
            holdHeight = y;
            return liftInput * (liftInput > 0 ? climbSpeed : descentSpeed);
        }
        // Still coasting after a climb or a push: hold wherever it comes to rest.
        if (MathF.Abs(vy) > SettleSpeed || MathF.Abs(holdHeight - y) > HoldReach) holdHeight = y;
        return Math.Clamp((holdHeight - y) * HoldGain, -HoldMaxSpeed, HoldMaxSpeed);
    }

    protected internal override void OnFrame() => visuals.Update(this, localAcceleration, Time.deltaTime);

    protected internal override void OnDisabled()
    {
        DroneRegistry.Of(world).Remove(this);
        ClearInput();
        localAcceleration = Vector3.Zero;
        if (body != null && !body.IsDestroyed) body.useGravity = fallsWhenOff;
        visuals.Stop(this);
    }

    protected internal override void AfterCopy(CopyMap map)
    {
        body = null; physics = null; controls = null; synced = false;
        ClearInput();
    }
}
