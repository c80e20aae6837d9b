/*
 * Builds the headless scene that drone tests fly in: the constructor lays a ground slab, then
 * makes a rigidbody drone with a child model and rotor transforms, and adds the DroneController
 * last. A camera and on-screen controls are extras that a test adds to the built world.
 * HeightRange steps the world itself, so it moves simulated time on for whatever the test does
 * next.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Kits.Drone;

/// <summary>A headless world with physics, a ground plane and a drone (body, four rotors, interpolated if asked), stepped in 1/60 s frames.</summary>
internal sealed class DroneWorld : TestHost
{
    public const float Dt = 1f / 60f;
    public readonly DroneController drone;
    public readonly Transform model;
    public readonly List<Transform> rotorParts = new();

    public readonly PhysicsWorld physics;

    public DroneWorld(Vector3 start, float headingDegrees = 0, bool interpolate = false) : base(new TestOptions { physics = true, ui = true })
    {
        physics = Physics;

        var ground = new SceneObject("Ground");
        // The slab is 1 high and centred at -0.5, so its top is at y = 0.
        ground.transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(400, 1, 400);

        var o = new SceneObject("Drone");
        o.transform.Position = start;
        o.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, headingDegrees * Angles.Deg2Rad);
        var body = o.AddComponent<Rigidbody>();
        body.mass = 1.2f;
        body.interpolate = interpolate;
        o.AddComponent<BoxCollider>().size = new Vector3(0.9f, 0.3f, 0.9f);
        model = new SceneObject("Model", o.transform).transform;
        for (int i = 0; i < 4; i++)
        {
            var r = new SceneObject("Rotor" + i, model).transform;
            // Goes round the body in x and z: 0 (-0.4, -0.4), 1 (0.4, -0.4), 2 (0.4, 0.4), 3
            // (-0.4, 0.4).
            r.LocalPosition = new Vector3(i is 0 or 3 ? -0.4f : 0.4f, 0.15f, i < 2 ? -0.4f : 0.4f);
            rotorParts.Add(r);
        }
        drone = o.AddComponent<DroneController>();
    }

    public Vector3 Position => drone.transform.Position;

    public DroneCamera AddCamera(Vector3 at)
    {
        var o = new SceneObject("Drone_cam");
        o.transform.Position = at;
        o.AddComponent<Camera>();
        return o.AddComponent<DroneCamera>();
    }

    public DroneControls AddControls()
    {
        var canvas = Canvas.Create("Drone_canvas");
        return DroneControlsLayout.Build(canvas.transform, drone);
    }

    /// <summary>Runs frames and reports the lowest and highest height seen.</summary>
    public (float min, float max) HeightRange(double seconds)
    {
        // With zero or negative seconds no frame runs and these come back unchanged, min above
        // max.
        float lo = float.MaxValue, hi = float.MinValue;
        // Rounds up to whole frames: 0.51 s gives 31. The small subtraction keeps a rounding error
        // from adding one.
        int n = (int)Math.Ceiling(seconds / Dt - 1e-6);
        for (int i = 0; i < n; i++)
        {
            Frames();
            float y = Position.Y;
            lo = MathF.Min(lo, y);
            hi = MathF.Max(hi, y);
        }
        return (lo, hi);
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
