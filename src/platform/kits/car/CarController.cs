using System.Numerics;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Kits.Car;

/// <summary>
/// An arcade car on a rigidbody: four raycast springs hold the body up, the tyres push it along and keep
/// it from sliding sideways, and a righting torque puts it back on its wheels when it tips. The body's
/// origin is its centre of mass, so put the origin low (near the axles) and the body's collider above it.
/// Driven by the "Horizontal"/"Vertical" axes, the gamepad triggers and the handbrake (Space, the pad, or
/// the "Handbrake" button the on-screen controls hold); a car that is not <see cref="controllable"/>
/// stands parked.
/// </summary>
public sealed class CarController : Component
{
    /// <summary>The wheels, front left, front right, rear left, rear right; each placed where its centre hangs with the spring extended.</summary>
    public Transform?[] wheels = new Transform?[4];
    /// <summary>How many of the first wheels steer.</summary>
    public int steeredWheels = 2;
    public float wheelRadius = 0.36f;

    // Suspension
    public float suspensionTravel = 0.3f;
    /// <summary>Bounce frequency of the springs under the car's own weight, in Hz (stiffness follows the mass).</summary>
    public float suspensionFrequency = 1.8f;
    /// <summary>1 is critically damped.</summary>
    public float suspensionDamping = 0.6f;
    /// <summary>Share of the spring stiffness that resists the body rolling across an axle.</summary>
    public float antiRoll = 0.6f;
    public int groundLayers = -1;

    // Engine and brakes
    /// <summary>km/h.</summary>
    public float topSpeed = 120f;
    /// <summary>m/s² at full throttle, fading out near the top speed.</summary>
    public float acceleration = 8f;
    /// <summary>km/h.</summary>
    public float reverseSpeed = 30f;
    public float reverseAcceleration = 5f;
    public float brakeDeceleration = 14f;
    public float handbrakeDeceleration = 7f;
    /// <summary>Slowing with no pedal pressed, m/s².</summary>
    public float coastDeceleration = 1.5f;
    /// <summary>Air drag at the top speed, m/s² (grows with the square of the speed).</summary>
    public float dragAtTopSpeed = 1.5f;

    // Steering and grip
    /// <summary>Front wheel angle at a standstill, in degrees.</summary>
    public float maxSteerAngle = 32f;
    /// <summary>Front wheel angle at the top speed: steering calms down as the car goes faster.</summary>
    public float highSpeedSteerAngle = 9f;
    /// <summary>How fast the wheel turns, in full locks per second.</summary>
    public float steerSpeed = 4f;
    /// <summary>How fast sideways sliding is taken out, per second.</summary>
    public float sideGrip = 12f;
    /// <summary>The most grip a tyre gives, as a share of the load on it.</summary>
    public float tyreFriction = 1.3f;
    /// <summary>Rear grip left while the handbrake is on (lets the back slide out).</summary>
    public float handbrakeGrip = 0.3f;
    /// <summary>How hard a spin is caught, per second (0 lets the car spin out freely).</summary>
    public float stability = 6f;

    // Staying upright
    /// <summary>Righting strength when off its wheels, per second squared per radian of tilt.</summary>
    public float uprightStrength = 10f;
    public float uprightDamping = 4f;

    // Input
    /// <summary>A car that is not controllable ignores the player and holds its handbrake.</summary>
    public bool controllable = true;
    public string steerAxis = CarInput.SteerAxis;
    public string driveAxis = CarInput.DriveAxis;
    public string handbrakeButton = CarInput.HandbrakeButton;

    // Sound
    /// <summary>Looping engine sound; its pitch follows the revs. Null uses an audio source on the car, if any.</summary>
    public AudioSource? engineSound;
    public float idlePitch = 0.8f;
    public float maxPitch = 2.1f;
    public int gears = 5;
    public float idleVolume = 0.35f;
    public float engineVolume = 0.8f;

    internal CarWheel[] mounted = [];
    internal float pedal, steer;
    internal bool handbrake;
    internal float wheelbase = 2.6f;
    Rigidbody? rb;
    CarDynamics dynamics = new();

    /// <summary>The car's rigidbody (added when the car starts, if it had none).</summary>
    public Rigidbody? body => rb;

    /// <summary>Speed over the ground in km/h (the springs' bobbing does not count).</summary>
    public float speed
    {
        get
        {
            if (rb == null) return 0f;
            var v = rb.velocity;
            var up = Vector3.Transform(Vector3.UnitY, rb.rotation);
            return (v - up * Vector3.Dot(v, up)).Length() * 3.6f;
        }
    }

    /// <summary>Speed along the car's nose in m/s; negative when reversing.</summary>
    public float forwardSpeed => rb == null ? 0f : Vector3.Dot(rb.velocity, Vector3.Transform(-Vector3.UnitZ, rb.rotation));

    /// <summary>The pedal as smoothed: 1 full throttle, -1 full brake or reverse.</summary>
    public float throttle => pedal;

    /// <summary>The steering as smoothed: -1 full left .. 1 full right.</summary>
    public float steering => steer;

    public bool handbrakeOn => handbrake;

    /// <summary>Front wheel angle in degrees, positive to the right.</summary>
    public float steerAngle { get; private set; }

    public int groundedWheels { get; internal set; }
    public bool isGrounded => groundedWheels > 0;
    public int WheelCount => mounted.Length;

    /// <summary>Engine sound pitch for the current speed and gear.</summary>
    public float EnginePitch
    {
        get
        {
            int g = Math.Max(1, gears);
            float s = Math.Clamp(MathF.Abs(forwardSpeed) / TopSpeedMs, 0f, 1f) * g;
            int gear = Math.Min((int)s, g - 1);
            float inGear = Math.Clamp(s - gear, 0f, 1f);
            float revs = gear == 0 ? inGear : 0.35f + 0.65f * inGear;
            revs = MathF.Max(revs, MathF.Abs(pedal) * 0.3f);
            return idlePitch + (maxPitch - idlePitch) * (revs * 0.75f + 0.25f * gear / g);
        }
    }

    internal float Travel => MathF.Max(suspensionTravel, 0.01f);
    internal float Radius => MathF.Max(wheelRadius, 0.01f);
    internal float TopSpeedMs => MathF.Max(topSpeed, 1f) / 3.6f;
    internal float ReverseSpeedMs => MathF.Max(reverseSpeed, 0.5f) / 3.6f;

    /// <summary>Squeeze of a wheel's spring in metres (0 extended), for gauges and effects.</summary>
    public float WheelCompression(int index) => index >= 0 && index < mounted.Length ? mounted[index].compression : 0f;

    public bool WheelGrounded(int index) => index >= 0 && index < mounted.Length && mounted[index].grounded;

    protected internal override void OnStart()
    {
        rb = GetComponent<Rigidbody>() ?? AddComponent<Rigidbody>();
        engineSound ??= GetComponent<AudioSource>();
        MountWheels();
    }

    void MountWheels()
    {
        int count = 0;
        var list = wheels ?? [];
        for (int i = 0; i < list.Length; i++) if (list[i] != null) count++;
        mounted = new CarWheel[count];
        for (int i = 0, k = 0; i < list.Length; i++)
        {
            var w = list[i];
            if (w == null) continue;
            mounted[k++] = CarWheel.Mount(transform, w, steered: i < steeredWheels, rear: i >= steeredWheels);
        }
        wheelbase = Wheelbase(mounted);
    }

    /// <summary>Distance between the steered and the other wheels along the car, for the turn the steering asks for.</summary>
    static float Wheelbase(CarWheel[] list)
    {
        float front = 0, rear = 0;
        int nf = 0, nr = 0;
        for (int i = 0; i < list.Length; i++)
        {
            if (list[i].rear) { rear += list[i].hangLocal.Z; nr++; }
            else { front += list[i].hangLocal.Z; nf++; }
        }
        float d = nf > 0 && nr > 0 ? MathF.Abs(rear / nr - front / nf) : 0f;
        return d > 0.1f ? d : 2.6f;
    }

    protected internal override void OnFixedStep()
    {
        const float dt = Time.fixedDeltaTime;
        ReadControls(dt);
        var r = rb;
        if (r == null || r.isKinematic || r.body == null || r.physics == null) return;
        bool wantsToMove = pedal != 0 || steer != 0;
        if (r.IsSleeping)
        {
            if (!wantsToMove) return;
            r.WakeUp();
        }
        float limit = maxSteerAngle + (highSpeedSteerAngle - maxSteerAngle) * Math.Clamp(MathF.Abs(forwardSpeed) / TopSpeedMs, 0f, 1f);
        steerAngle = steer * limit;
        dynamics.Step(this, r, dt);
    }

    void ReadControls(float dt)
    {
        float steerTarget = 0, pedalTarget = 0;
        bool hb = true;
        if (controllable)
        {
            steerTarget = CarInput.Steer(steerAxis);
            pedalTarget = CarInput.Drive(driveAxis);
            hb = CarInput.Handbrake(handbrakeButton);
        }
        bool centring = steerTarget == 0 || MathF.Sign(steerTarget) != MathF.Sign(steer);
        steer = MoveTowards(steer, steerTarget, steerSpeed * (centring ? 1.5f : 1f) * dt);
        bool lifting = MathF.Abs(pedalTarget) < MathF.Abs(pedal) || MathF.Sign(pedalTarget) != MathF.Sign(pedal);
        pedal = MoveTowards(pedal, pedalTarget, (lifting ? 8f : 5f) * dt);
        handbrake = hb;
    }

    static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;

    protected internal override void OnFrame()
    {
        float dt = Time.deltaTime;
        // The wheels are drawn on the car as shown (blended when it interpolates), at the last step's squeeze.
        var t = transform;
        var shown = t.LocalToWorld;
        var carRotation = t.Rotation;
        var up = t.Up;
        var steerTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -steerAngle * Angles.Deg2Rad);
        for (int i = 0; i < mounted.Length; i++)
        {
            var w = mounted[i];
            if (w.visual == null || w.visual.sceneObject.IsDestroyed) continue;
            w.spinDegrees = (w.spinDegrees + w.spinSpeed * dt) % 360f;
            // Rolling forwards (-Z) turns the top of the wheel forwards: negative about the axle.
            var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -w.spinDegrees * Angles.Deg2Rad);
            var turn = w.steered ? steerTurn * spin : spin;
            w.visual.Position = w.Centre(shown, up, Travel);
            w.visual.Rotation = carRotation * turn * w.restRotation;
        }
        UpdateEngineSound();
    }

    void UpdateEngineSound()
    {
        var s = engineSound;
        if (s == null || s.IsDestroyed || !s.isActiveAndEnabled) return;
        // A parked car's engine is off.
        if (!controllable)
        {
            if (s.isPlaying) s.Stop();
            return;
        }
        if (s.clip == null) s.clip = CarSounds.EngineLoop;
        if (!s.isPlaying) { s.loop = true; s.Play(); }
        s.pitch = EnginePitch;
        s.volume = engineVolume * (idleVolume + (1 - idleVolume) * MathF.Abs(pedal));
    }

    protected internal override void OnDisabled()
    {
        if (engineSound != null && !engineSound.IsDestroyed) engineSound.Stop();
    }

    protected internal override void AfterCopy(CopyMap map)
    {
        rb = null;
        mounted = [];
        pedal = steer = 0;
        steerAngle = 0;
        groundedWheels = 0;
        dynamics = new CarDynamics();
    }
}
