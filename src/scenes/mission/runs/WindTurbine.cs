/*
 * Assembles the wind turbine run out of scene objects, colliders and components, and holds no
 * state beyond its constants. Build makes the turbine itself and hands its root to Fan and Lever,
 * which hang the spinning and the throwable parts on it. Crate and Chute are called on their own,
 * so the caller decides where these stand relative to the wind. Behaviour is left to the attached
 * Turbine, LeverThrow and CrateChute components; the code here only sets their starting values,
 * names and trigger volumes.
 */
using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Scenes.Mission.Combat;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>The wind turbine with its lever, the crates its wind blows and the chute they are blown into.</summary>
internal static class WindTurbine
{
    /// <summary>How far ahead of the turbine its wind reaches, and how wide and high the zone is.</summary>
    public const float Reach = 21f, ZoneWidth = 5f, ZoneHeight = 3f;
    /// <summary>Where the lever stands, in the turbine's own frame: to its right, out of the wind.</summary>
    public static readonly Vector3 LeverAt = new(3.6f, 0, 0.5f);
    /// <summary>
    /// The edge length serves both the drawn box and its collider, so changing it keeps the two
    /// matched.
    /// </summary>
    public const float CrateSize = 1f, CrateMass = 2f;

    public static void Build(string name, Transform level, Vector3 at, float yaw)
    {
        var root = B.Empty(name, level, at);
        // Turning the root turns everything under it, so the wind zone, fan and lever keep their
        // places relative to each other at any yaw. The wind side is local -Z.
        root.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        var zone = root.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = new Vector3(ZoneWidth, ZoneHeight, Reach - 1);
        // The zone is Reach - 1 = 20 deep and centred at -(21 + 1) / 2 = -11, so it runs from z =
        // -1, just ahead of the fan, to z = -21, which is Reach. Half the height as centre puts
        // its underside on the floor.
        zone.center = new Vector3(0, ZoneHeight / 2, -(Reach + 1) / 2);
        // Attached while the motor, fan and lever do not exist yet, so a search for them made at
        // this very moment would find nothing.
        root.AddComponent<Turbine>();

        var white = B.Paint("#ECF0F1");
        B.Solid("Tower", root.transform, new Vector3(0, 2.1f, 1.2f), new Vector3(1.1f, 4.2f, 1.1f), white);
        B.Solid("Foot", root.transform, new Vector3(0, 0.2f, 1.2f), new Vector3(2.2f, 0.4f, 2.2f), B.Paint("#95A5A6"));
        var motor = B.Box(Turbine.MotorName, root.transform, new Vector3(0, 4.3f, 0.6f), new Vector3(1.1f, 1.1f, 2f), B.Paint("#BDC3C7"));
        var smoke = Fx.Stream("Exhaust", motor.transform, new Vector3(0, 0.6f, 0.8f), 12, new Color(0.85f, 0.85f, 0.85f, 0.5f), new Color(0.7f, 0.7f, 0.7f, 0), 1.2f, 1.6f, 0.3f, spread: 15, endSize: 1f).Dull();
        // Keeps the exhaust from starting by itself when the object is enabled.
        smoke.playOnEnable = false;
        // the lamp on the nacelle burns while the power is there, whether it runs or not
        B.Shape("Lamp", motor.transform, new Vector3(0, 0.6f, -0.6f), Mesh.Sphere(0.16f, 12),
            new Material(Color.FromHex("#FFE082")) { emission = new Color(0.9f, 0.7f, 0.2f) });

        Fan(root.transform, white);
        Lever(root.transform);
    }

    static void Fan(Transform root, Material paint)
    {
        var fan = B.Empty(Turbine.FanName, root, new Vector3(0, 4.3f, -0.6f));
        var rb = fan.AddComponent<Rigidbody>();
        rb.mass = 4f;
        // The fan hangs in the air on its hinge, so gravity must not pull on it.
        rb.useGravity = false;
        rb.angularDrag = 0.5f;
        fan.AddComponent<SphereCollider>().radius = 0.3f;
        B.Shape("Hub", fan.transform, Vector3.Zero, Mesh.Sphere(0.32f, 16), B.Paint("#E67E22"));
        for (int i = 0; i < 3; i++)
        {
            var blade = B.Box("Blade" + i, fan.transform, Vector3.Zero, new Vector3(0.4f, 2.2f, 0.07f), paint);
            blade.transform.LocalRotation = Angles.FromEuler(0, 0, i * 120);
            // The box is centred on its own origin, so it is pushed out along its turned up axis:
            // for i = 1 the offset (0, 1.2, 0) is turned by 120 degrees. Each blade then covers
            // 0.1 to 2.3 from the hub, and the lowest tip passes 2 above the floor.
            blade.transform.LocalPosition = Vector3.Transform(new Vector3(0, 1.2f, 0), blade.transform.LocalRotation);
        }
        var hinge = fan.AddComponent<HingeJoint>();
        // The blades lie in the XY plane, so the hinge has to turn about Z for them to sweep flat.
        hinge.axis = Vector3.UnitZ;
        hinge.motorTargetVelocity = 300;
        hinge.motorMaxTorque = 400;
    }

    /// <summary>A post with a bar on top that swings about it; walking up to it throws it.</summary>
    static void Lever(Transform root)
    {
        B.Solid("LeverPost", root, LeverAt + new Vector3(0, 0.55f, 0), new Vector3(0.3f, 1.1f, 0.3f), B.Paint("#34495E"));
        var handle = B.Box(Turbine.FanSwitchName, root, LeverAt + new Vector3(0, 1.2f, 0), new Vector3(1.5f, 0.16f, 0.16f), new Material(Turbine.StopColour) { emission = Turbine.StopGlow });
        B.Shape("Knob", handle.transform, new Vector3(0.75f, 0, 0), Mesh.Sphere(0.16f, 12), B.Paint("#2C3E50"));
        // Must equal fromAngle below, or the bar would jump when the throw begins.
        handle.transform.LocalRotation = Angles.FromEuler(0, 80, 0);
        // The trigger gets an object of its own, so it stays square to the turbine while the bar
        // turns. It reaches forward to z = 0.5 - 1.2 = -0.7 and so ends before the wind zone
        // starts at -1.
        var reach = B.Empty("LeverReach", root, LeverAt);
        var box = reach.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2.4f, 2f, 2.4f);
        box.center = new Vector3(0, 1, 0);
        var thrower = reach.AddComponent<LeverThrow>();
        thrower.lever = handle.transform;
        thrower.fromAngle = 80;
        thrower.toAngle = 0;
    }

    /// <summary>A loose crate for the wind (tagged for the chute).</summary>
    public static void Crate(string name, Transform level, Vector3 at, float yaw)
    {
        // The given point is on the floor; half the crate's size lifts its centre so that it rests
        // there.
        var crate = B.Box(name, level, at + new Vector3(0, CrateSize / 2, 0), new Vector3(CrateSize), B.Paint("#B5733C")).sceneObject;
        crate.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        crate.tag = CrateChute.CrateTag;
        // Two percent wider than the crate, so the band stands 0.01 proud of each side instead of
        // sharing its faces.
        B.Box("Band", crate.transform, Vector3.Zero, new Vector3(CrateSize * 1.02f, CrateSize * 0.16f, CrateSize * 1.02f), B.Paint("#7A4A22"));
        var rb = crate.AddComponent<Rigidbody>();
        rb.mass = CrateMass;
        var box = crate.AddComponent<BoxCollider>();
        box.size = new Vector3(CrateSize);
        box.friction = 0.35f;
    }

    /// <summary>A grated chute in the floor with a hazard border.</summary>
    public static void Chute(string name, Transform level, Vector3 at)
    {
        var size = new Vector2(4.5f, 5.5f);
        var o = B.Empty(name, level, at);
        var box = o.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(size.X, 1.6f, size.Y);
        // Spans from the floor to 1.6 up, enough to enclose a crate of height 1 standing on the
        // grate.
        box.center = new Vector3(0, 0.8f, 0);
        o.AddComponent<CrateChute>();
        B.Box("Grate", o.transform, new Vector3(0, 0.015f, 0), new Vector3(size.X, 0.02f, size.Y), B.Paint("#1C1F24"), isStatic: true);
        var bar = B.Paint("#4A4F57");
        // Bars run from x = -1.75 to 1.75 in steps of 0.5, eight in all; the next would be 2.25,
        // on the edge strip, and the strict comparison drops it.
        for (float x = -size.X / 2 + 0.5f; x < size.X / 2; x += 0.5f)
            B.Box("Bar", o.transform, new Vector3(x, 0.03f, 0), new Vector3(0.08f, 0.02f, size.Y - 0.2f), bar, isStatic: true);
        var hazard = B.Paint("#F1C40F");
        // Each strip is 0.3 longer than the side it marks, so neighbouring strips overlap and
        // close the corners.
        B.Box("EdgeN", o.transform, new Vector3(0, 0.02f, -size.Y / 2), new Vector3(size.X + 0.3f, 0.03f, 0.15f), hazard, isStatic: true);
        B.Box("EdgeS", o.transform, new Vector3(0, 0.02f, size.Y / 2), new Vector3(size.X + 0.3f, 0.03f, 0.15f), hazard, isStatic: true);
        B.Box("EdgeW", o.transform, new Vector3(-size.X / 2, 0.02f, 0), new Vector3(0.15f, 0.03f, size.Y + 0.3f), hazard, isStatic: true);
        B.Box("EdgeE", o.transform, new Vector3(size.X / 2, 0.02f, 0), new Vector3(0.15f, 0.03f, size.Y + 0.3f), hazard, isStatic: true);
    }
}
