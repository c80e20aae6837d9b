/*
 * Turns a DroneController's flight state into model lean, rotor rotation and sound, and feeds
 * nothing back into the physics. The controller calls Begin when it starts, Update on its frames
 * and Stop when it is disabled. Update runs Lean, Spin and Hum in that order, because Hum reads
 * the rotor speed Spin has just set. The remembered rest rotation and volume are the baselines the
 * effects are applied to.
 */
using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Drone;

/// <summary>
/// The drone's look, per frame: the model leans into its acceleration and speed, the rotors spin
/// with the load on the motors, and the hum follows the rotors.
/// </summary>
[CopiedPerInstance]
internal sealed class DroneVisuals
{
    /// <summary>
    /// Rates per second for Follow: about 63% of the gap closes in 0.33 s speeding up, but takes
    /// 0.83 s slowing down.
    /// </summary>
    const float SpinUp = 3f, SpinDown = 1.2f;

    Quaternion modelRest = Quaternion.Identity;
    /// <summary>
    /// The model modelRest was read from, so that a swapped model is noticed.
    /// </summary>
    Transform? restOf;
    Vector2 tilt;
    float rotorSpeed, soundVolume = 1f;
    bool soundPlaying;

    public Vector2 Tilt => tilt;
    public float RotorSpeed => rotorSpeed;

    public void Begin(DroneController d)
    {
        RememberRest(d.model);
        if (d.rotorSound != null) soundVolume = d.rotorSound.volume;
        rotorSpeed = d.motorsOn ? d.rotorIdleSpeed : 0f;
    }

    void RememberRest(Transform? model)
    {
        restOf = model;
        modelRest = model?.LocalRotation ?? Quaternion.Identity;
    }

    public void Update(DroneController d, Vector3 localAcceleration, float dt)
    {
        // The negated test also rejects a NaN step, which would otherwise stick in tilt and
        // rotorSpeed.
        if (!(dt > 0)) return;
        Lean(d, localAcceleration, dt);
        Spin(d, dt);
        Hum(d);
    }

    void Lean(DroneController d, Vector3 localAcceleration, float dt)
    {
        var target = Vector2.Zero;
        if (d.motorsOn)
        {
            // Half from the push of the motors, half from the speed it cruises at.
            var rot = DroneMath.Heading(d.Heading);
            var v = d.Velocity;
            float fwdSpeed = Vector3.Dot(v, Vector3.Transform(-Vector3.UnitZ, rot));
            float rightSpeed = Vector3.Dot(v, Vector3.Transform(Vector3.UnitX, rot));
            float accel = MathF.Max(d.acceleration, 1e-3f), speed = MathF.Max(d.maxSpeed, 1e-3f);
            // With the default limits, cruising at 14 m/s gives 0.5, a 10 degree dip; braking from
            // there at 22 gives -0.69 + 0.5 = -0.19, nearly 4 degrees nose up.
            float fwd = Math.Clamp(0.5f * localAcceleration.Z / accel + 0.5f * fwdSpeed / speed, -1f, 1f);
            float right = Math.Clamp(0.5f * localAcceleration.X / accel + 0.5f * rightSpeed / speed, -1f, 1f);
            target = new Vector2(-fwd, -right) * d.maxTilt; // nose dips forward, the side it moves to dips
        }
        tilt += (target - tilt) * DroneMath.Follow(d.tiltResponse, dt);
        var model = d.model;
        if (model == null) return;
        if (model != restOf) RememberRest(model);
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt.X * Angles.Deg2Rad)
                 * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt.Y * Angles.Deg2Rad);
        // Built from the rest pose each time rather than from the current rotation, so the lean
        // cannot accumulate.
        model.LocalRotation = lean * modelRest;
    }

    void Spin(DroneController d, float dt)
    {
        float target = 0f;
        if (d.motorsOn)
        {
            float load = 0.35f * MathF.Max(d.LiftInput, 0f) + 0.25f * d.MoveInput.Length() - 0.2f * MathF.Max(-d.LiftInput, 0f);
            // At the defaults, full climb with full move gives load 0.6 and 2000; full descent
            // alone is clamped to -0.3 and gives 570.
            target = d.rotorIdleSpeed + (d.rotorMaxSpeed - d.rotorIdleSpeed) * Math.Clamp(load / 0.6f, -0.3f, 1f);
        }
        rotorSpeed += (target - rotorSpeed) * DroneMath.Follow(target > rotorSpeed ? SpinUp : SpinDown, dt);
        // The exponential follow only approaches zero, so the last bit is cut off.
        if (rotorSpeed < 5f && target == 0f) rotorSpeed = 0f;
        var rotors = d.rotors;
        float step = rotorSpeed * dt * Angles.Deg2Rad;
        if (step == 0f) return;
        var cw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -step);
        var ccw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, step);
        for (int i = 0; i < rotors.Count; i++)
        {
            var r = rotors[i];
            if (r == null) continue;
            r.LocalRotation *= (i & 1) == 0 ? cw : ccw;
        }
    }

    void Hum(DroneController d)
    {
        var s = d.rotorSound;
        if (s == null) return;
        float top = MathF.Max(d.rotorMaxSpeed, 1f);
        float level = Math.Clamp(rotorSpeed / top, 0f, 1f);
        if (level < 0.02f)
        {
            if (soundPlaying) { s.Stop(); soundPlaying = false; }
            return;
        }
        s.pitch = 0.6f + 0.8f * level;
        s.volume = soundVolume * MathF.Min(1f, level * 1.6f);
        if (s.clip != null && (!soundPlaying || !s.isPlaying))
        {
            s.loop = true;
            s.Play();
            soundPlaying = true;
        }
    }

    public void Stop(DroneController d)
    {
        tilt = Vector2.Zero;
        // A model swapped in since the last Lean keeps its own rotation; modelRest belongs to
        // another.
        if (d.model != null && d.model == restOf) d.model.LocalRotation = modelRest;
        if (soundPlaying && d.rotorSound != null) d.rotorSound.Stop();
        soundPlaying = false;
    }
}
