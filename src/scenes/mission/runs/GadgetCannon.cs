/*
 * Builds the cannon and the flight rings, each standing on its own in the level. Build stacks a
 * fixed plinth, a shaft and a head, adds the sounds, then adds the ProximityCannon and gives it
 * the ball that Shot prepares as its template. A LockOnLamp ties that gun to the lamp on the head.
 * Ring shares nothing with the cannon: it is a trigger with a keyy, framed by a hoop of boxes.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.World;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Scenes.Mission.Combat;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>The drone cannon on its turntable, its shot, and the rings the drone flies through past it.</summary>
internal static class GadgetCannon
{
    /// <summary>
    /// BallRadius sizes both the mesh and the solid collider. The spawn point's distance in Build
    /// is a separate number, so check it when the ball grows.
    /// </summary>
    public const float BallRadius = 0.35f, BallMass = 0.1f;
    public const int ShotDamage = 20;

    public static void Build(string name, Transform level, Vector3 at, float yaw)
    {
        var cannon = B.Empty(name, level, at);
        cannon.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        var steel = B.Paint("#4B5563");
        var dark = B.Paint("#1F2933");
        B.Solid("Plinth", cannon.transform, new Vector3(0, 0.4f, 0), new Vector3(3f, 0.8f, 3f), B.Paint("#7B8794"));
        // Shaft, head and spawn point take their names from ProximityCannon, so keep the names and
        // the nesting. The shaft sits on the plinth's top (0.4 + 0.4 = 0.8) and the plinth hangs
        // on the root, so turning the shaft leaves the plinth still.
        var shaft = B.Empty(ProximityCannon.ShaftName, cannon.transform, new Vector3(0, 0.8f, 0));
        B.Shape("Turntable", shaft.transform, new Vector3(0, 0.15f, 0), Mesh.Cylinder(1.2f, 0.3f, 24), steel);
        B.Box("CheekL", shaft.transform, new Vector3(-0.75f, 0.8f, 0), new Vector3(0.25f, 1.1f, 1f), steel);
        B.Box("CheekR", shaft.transform, new Vector3(0.75f, 0.8f, 0), new Vector3(0.25f, 1.1f, 1f), steel);
        // Barrel, breech, muzzle, lamp and spawn point are all children of the head, so they tilt
        // with it as one piece.
        var head = B.Empty(ProximityCannon.HeadName, shaft.transform, new Vector3(0, 1.1f, 0));
        var barrel = B.Shape("Barrel", head.transform, new Vector3(0, 0, -0.9f), Mesh.Cylinder(0.42f, 2.6f, 20), dark);
        // A cylinder stands along Y; the quarter turn lays it along Z. At 2.6 long and centred on
        // -0.9 it runs from 0.4 to -2.2, so the gun points down -Z.
        barrel.transform.LocalRotation = Angles.FromEuler(90, 0, 0);
        B.Shape("Breech", head.transform, new Vector3(0, 0, 0.4f), Mesh.Sphere(0.6f, 18), steel);
        B.Shape("Muzzle", head.transform, new Vector3(0, 0, -2.2f), Mesh.Cylinder(0.5f, 0.25f, 20), dark).transform.LocalRotation = Angles.FromEuler(90, 0, 0);
        var lamp = B.Shape("LockLamp", head.transform, new Vector3(0, 0.55f, 0.2f), Mesh.Sphere(0.18f, 12), new Material(Color.FromHex("#5A1E1E")));
        // The muzzle's face is at -2.325 and a ball of radius 0.35 centred here reaches back to
        // -2.35, so it starts just clear of the metal.
        B.Empty(ProximityCannon.SpawnName, head.transform, new Vector3(0, 0, -2.7f));

        // lock-on first, the shot second: the cannon takes its sounds in that order
        var lockOn = cannon.AddComponent<AudioSource>();
        lockOn.clip = ClipSynth.Melody("lock on", Waveform.Square, 0.35f, new Note(880, 0.09f), new Note(1320, 0.14f));
        var bang = cannon.AddComponent<AudioSource>();
        bang.clip = ClipSynth.Explosion(5);

        var gun = cannon.AddComponent<ProximityCannon>();
        gun.cannonBall = Shot(name, level);
        var light = cannon.AddComponent<LockOnLamp>();
        light.cannon = gun;
        light.lamp = lamp;
    }

    /// <summary>The heavy ball the cannon copies: it hurts the player's form it hits, smokes as it flies.</summary>
    static SceneObject Shot(string name, Transform level)
    {
        var holder = B.Empty(name + "Shots", level);
        // Switched off before the ball is built, so the template's body and colliders are never
        // live in the level.
        holder.SetActive(false);
        var ball = B.Shape("CannonBall", holder.transform, Vector3.Zero, Mesh.Sphere(BallRadius, 16), B.Paint("#22262B")).sceneObject;
        var body = ball.AddComponent<Rigidbody>();
        body.mass = BallMass;
        // A small, fast ball could otherwise pass through a thin collider between two physics
        // steps.
        body.continuousDetection = true;
        ball.AddComponent<SphereCollider>().radius = BallRadius;
        var sting = B.Empty("Sting", ball.transform);
        var zone = sting.AddComponent<SphereCollider>();
        // The solid ball stops at a surface 0.35 from its centre; the trigger reaches 0.65, so it
        // overlaps what the ball strikes.
        zone.radius = BallRadius + 0.3f;
        zone.isTrigger = true;
        sting.AddComponent<DamageAreaC>().damage = ShotDamage;
        Fx.Stream("Smoke", ball.transform, Vector3.Zero, 30, new Color(0.8f, 0.8f, 0.8f, 0.6f), new Color(0.6f, 0.6f, 0.6f, 0), 0.3f, 0.7f, 0.3f, spread: 40, endSize: 0.8f).Dull();
        return ball;
    }

    /// <summary>A glowing ring standing across its yaw, high enough that only the drone gets through; it counts once.</summary>
    public static void Ring(string name, Transform level, Vector3 at, float yaw)
    {
        var o = B.Empty(name, level, at);
        o.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        const float radius = 1.8f;
        var zone = o.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        // 3.2 across, so the sides lie 1.6 from the centre, just short of the rim's inner face at
        // 1.7.
        zone.size = new Vector3(radius * 2 - 0.4f, radius * 2 - 0.4f, 1.2f);
        o.AddComponent<keyy>();
        var glow = new Material(Color.FromHex("#5CE1E6")) { unlit = true };
        const int pieces = 16;
        for (int i = 0; i < pieces; i++)
        {
            float a = MathF.Tau * i / pieces;
            // Each box covers its share of the circle, 1.8 * Tau / 16 = 0.707, plus 0.05 so that
            // the outer corners meet without gaps.
            var piece = B.Box("Rim", o.transform, new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0), new Vector3(0.2f, radius * MathF.Tau / pieces + 0.05f, 0.2f), glow);
            // The box is long in Y, which follows the rim at angle 0; turning it by its own angle
            // keeps it so all round. At i = 4 it lies flat across the top.
            piece.transform.LocalRotation = Angles.FromEuler(0, 0, a * Angles.Rad2Deg);
        }
        Fx.Stream("Glow", o.transform, Vector3.Zero, 14, new Color(0.36f, 0.88f, 0.9f, 0.7f), new Color(0.36f, 0.88f, 0.9f, 0), 0.4f, 1f, 0.25f, spread: 180, radius: radius);
    }
}
