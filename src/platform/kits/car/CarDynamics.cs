using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Kits.Car;

/// <summary>
/// One fixed step of a car's forces: springs and anti-roll at the wheels, tyre grip and drive at the
/// height of the centre of mass (so cornering does not roll the car over), brakes and drag along the
/// nose, and righting when the car is off its wheels.
/// </summary>
internal sealed class CarDynamics
{
    const float ReboundFactor = 1.5f;
    readonly WheelProbe probe = new();
    Vector3 force, torque, origin, gravity;
    Matrix4x4 pose;

    public void Step(CarController car, Rigidbody rb, float dt)
    {
        var wheels = car.mounted;
        // The simulated pose, not the transform: an interpolated car is shown a little behind it.
        pose = CarPose.Matrix(car.transform, rb);
        origin = rb.position;
        var rotation = rb.rotation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var fwd = Vector3.Transform(-Vector3.UnitZ, rotation);
        var v = rb.velocity;
        var w = rb.angularVelocity;
        float m = rb.mass;
        force = torque = Vector3.Zero;
        gravity = rb.physics!.gravity;

        int grounded = Suspend(car, rb, wheels, up, v, w, m);
        car.groundedWheels = grounded;
        float vf = Vector3.Dot(v, fwd);
        if (grounded > 0) Tyres(car, wheels, up, fwd, v, w, m, vf, grounded);
        Slow(car, up, fwd, m, vf, wheels.Length == 0 ? 0f : (float)grounded / wheels.Length, dt);
        if (grounded * 2 < wheels.Length + 1 || wheels.Length == 0) Right(car, rb, up, fwd, w, dt);
        else if (!car.handbrake) Steady(car, rb, up, w, vf, dt);

        if (force != Vector3.Zero) rb.AddForce(force);
        if (torque != Vector3.Zero) rb.AddTorque(torque);
    }

    void Push(Vector3 f, Vector3 at)
    {
        force += f;
        torque += Vector3.Cross(at - origin, f);
    }

    int Suspend(CarController car, Rigidbody rb, CarWheel[] wheels, Vector3 up, Vector3 v, Vector3 w, float m)
    {
        float travel = car.Travel;
        float radius = car.Radius;
        float share = m / Math.Max(1, wheels.Length);
        float omega = 2 * MathF.PI * MathF.Max(car.suspensionFrequency, 0.1f);
        float k = share * omega * omega;
        float c = 2 * MathF.Max(car.suspensionDamping, 0f) * share * omega;

        probe.Begin(rb.physics!, rb.body!, car.groundLayers);
        int grounded = 0;
        for (int i = 0; i < wheels.Length; i++)
        {
            var wh = wheels[i];
            var top = wh.Top(pose, up, travel);
            // A wall beside the wheel is not ground: only surfaces facing the car's underside hold it up.
            if (probe.Cast(top, -up, travel + radius, out float d, out var normal) && Vector3.Dot(normal, up) > 0.3f)
            {
                wh.drop = Math.Clamp(d - radius, 0f, travel);
                wh.compression = travel - wh.drop;
                wh.groundNormal = normal;
                wh.grounded = true;
                grounded++;
            }
            else
            {
                wh.drop = travel;
                wh.compression = 0;
                wh.grounded = false;
                wh.load = 0;
            }
        }
        probe.End();

        for (int i = 0; i < wheels.Length; i++)
        {
            var wh = wheels[i];
            if (!wh.grounded) continue;
            // From the body's own motion rather than the last step's squeeze, so the very step a wheel
            // lands on is damped too.
            var centre = wh.Centre(pose, up, travel);
            float squeezeSpeed = -Vector3.Dot(v + Vector3.Cross(w, centre - origin), up);
            // Stiffer on the way back out, so a hard landing is soaked up instead of bouncing the car.
            float damper = squeezeSpeed < 0 ? c * ReboundFactor : c;
            wh.load = MathF.Max(0f, k * wh.compression + damper * squeezeSpeed);
            Push(up * wh.load, centre);
        }

        // Anti-roll: lift the squeezed side of each axle and pull down the other.
        float bar = k * MathF.Max(car.antiRoll, 0f);
        for (int i = 0; i + 1 < wheels.Length; i += 2)
        {
            var a = wheels[i];
            var b = wheels[i + 1];
            if (!a.grounded || !b.grounded || bar <= 0) continue;
            float f = bar * (a.compression - b.compression);
            Push(up * f, a.Centre(pose, up, travel));
            Push(-up * f, b.Centre(pose, up, travel));
            a.load = MathF.Max(0f, a.load + f);
            b.load = MathF.Max(0f, b.load - f);
        }
        return grounded;
    }

    void Tyres(CarController car, CarWheel[] wheels, Vector3 up, Vector3 fwd, Vector3 v, Vector3 w, float m, float vf, int grounded)
    {
        float travel = car.Travel;
        float radius = car.Radius;
        float share = m / wheels.Length;
        var steerTurn = Quaternion.CreateFromAxisAngle(up, -car.steerAngle * Angles.Deg2Rad);
        float drive = DriveForce(car, m, vf);

        float totalLoad = 0;
        for (int i = 0; i < wheels.Length; i++) if (wheels[i].grounded) totalLoad += wheels[i].load;

        for (int i = 0; i < wheels.Length; i++)
        {
            var wh = wheels[i];
            var centre = wh.Centre(pose, up, travel);
            var heading = wh.steered ? Vector3.Transform(fwd, steerTurn) : fwd;
            if (!wh.grounded)
            {
                wh.spinSpeed *= 0.98f;
                continue;
            }
            var n = wh.groundNormal;
            var along = heading - n * Vector3.Dot(heading, n);
            float len = along.Length();
            if (len < 1e-4f) continue;
            along /= len;
            var side = Vector3.Cross(along, n);

            // At the centre of mass's height: grip steers and slows the car without tipping it.
            var at = centre + up * Vector3.Dot(origin - centre, up);
            var pointVelocity = v + Vector3.Cross(w, at - origin);
            float rolling = Vector3.Dot(pointVelocity, along);
            bool sliding = wh.rear && car.handbrake;
            wh.spinSpeed = sliding ? 0f : rolling / radius * Angles.Rad2Deg;

            float grip = MathF.Max(car.sideGrip, 0f) * (sliding ? car.handbrakeGrip : 1f);
            // Tyres hold against the slope as well as the slide, so a car does not creep sideways across a hill.
            float sideways = -(Vector3.Dot(pointVelocity, side) * grip + Vector3.Dot(gravity, side)) * share;
            float limit = MathF.Max(car.tyreFriction, 0f) * wh.load * (sliding ? car.handbrakeGrip : 1f);
            sideways = Math.Clamp(sideways, -limit, limit);

            // Drive goes where the weight is, so a wheel barely touching does not push, and it gets
            // only the grip that cornering leaves over.
            float part = totalLoad > 1e-3f ? wh.load / totalLoad : 1f / grounded;
            float spare = MathF.Sqrt(MathF.Max(0f, limit * limit - sideways * sideways));
            float push = Math.Clamp(drive * part, -spare, spare);
            Push(side * sideways + along * push, at);
        }
    }

    /// <summary>Engine push along the nose: forward up to the top speed, backward up to the reverse speed.</summary>
    static float DriveForce(CarController car, float m, float vf)
    {
        float p = car.pedal;
        if (p > 0 && vf > -1f)
            return m * car.acceleration * p * Fade(vf / car.TopSpeedMs);
        if (p < 0 && vf < 1f)
            return m * car.reverseAcceleration * p * Fade(-vf / car.ReverseSpeedMs);
        return 0f;
    }

    /// <summary>Full push until three quarters of the speed limit, none at it.</summary>
    static float Fade(float fraction) => Math.Clamp((1f - fraction) * 4f, 0f, 1f);

    /// <summary>Brakes, handbrake, rolling resistance and air drag, never pushing the car backwards.</summary>
    void Slow(CarController car, Vector3 up, Vector3 fwd, float m, float vf, float onGround, float dt)
    {
        float speed = MathF.Abs(vf);
        float p = car.pedal;
        bool braking = (p < 0 && vf > 1f) || (p > 0 && vf < -1f);
        float decel = 0;
        if (braking) decel += car.brakeDeceleration * MathF.Abs(p);
        if (car.handbrake) decel += car.handbrakeDeceleration;
        bool coasting = MathF.Abs(p) < 0.05f;
        if (coasting) decel += car.coastDeceleration;
        decel *= onGround;
        float top = car.TopSpeedMs;
        decel += car.dragAtTopSpeed * (vf * vf) / (top * top);
        float dv = decel * dt;
        // Rolling to a stop with nothing pressed: hold it there, against the slope too, instead of creeping.
        bool hold = onGround > 0 && (coasting || car.handbrake) && speed < 0.8f;
        if (hold)
        {
            dv = speed;
            float pull = m * Vector3.Dot(gravity, fwd) * onGround;
            float most = MathF.Max(car.tyreFriction, 0f) * m * MathF.Abs(Vector3.Dot(gravity, up)) * onGround;
            force -= fwd * Math.Clamp(pull, -most, most);
        }
        dv = MathF.Min(dv, speed);
        if (speed > 1e-5f) force += fwd * (-MathF.Sign(vf) * m * dv / dt);
    }

    /// <summary>
    /// Keeps the car from spinning out: it never turns faster than its wheels point it (or than its grip
    /// allows at this speed). The handbrake switches this off, so the player can still slide on purpose.
    /// </summary>
    static void Steady(CarController car, Rigidbody rb, Vector3 up, Vector3 w, float vf, float dt)
    {
        float rate = car.stability;
        if (!(rate > 0)) return;
        float wanted = -vf * MathF.Tan(car.steerAngle * Angles.Deg2Rad) / car.wheelbase;
        float most = MathF.Max(car.tyreFriction, 0.1f) * 9.81f / MathF.Max(MathF.Abs(vf), 1f);
        wanted = Math.Clamp(wanted, -most, most);
        float yaw = Vector3.Dot(w, up);
        // Only ever slow a turn down; turning harder than the tyres manage is not this one's job.
        if (MathF.Sign(yaw) == MathF.Sign(wanted) && MathF.Abs(yaw) <= MathF.Abs(wanted)) return;
        float excess = yaw - wanted;
        float change = MathF.Min(rate * dt, 1f) * excess;
        rb.angularVelocity = w - up * change;
    }

    /// <summary>Turns the car back towards upright (about horizontal axes only) while it is off its wheels.</summary>
    static void Right(CarController car, Rigidbody rb, Vector3 up, Vector3 fwd, Vector3 w, float dt)
    {
        var worldUp = Vector3.UnitY;
        float cos = Math.Clamp(Vector3.Dot(up, worldUp), -1f, 1f);
        float tilt = MathF.Acos(cos);
        var axis = Vector3.Cross(up, worldUp);
        float len = axis.Length();
        // Upside down there is no single way back; roll over sideways.
        axis = len > 1e-3f ? axis / len : fwd;
        var wFlat = w - worldUp * Vector3.Dot(w, worldUp);
        var change = axis * (car.uprightStrength * tilt) - wFlat * car.uprightDamping;
        rb.angularVelocity = w + change * dt;
    }
}
