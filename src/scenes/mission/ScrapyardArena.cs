/*
 * Fills the given arena transform with the level's scenery and keeps no state, so each call adds
 * another full set. Build places the ground, lane marks, ramp, tyres and lamps itself and leaves
 * the fence, containers and cars to Fence, Container and Wreck. Fence panels, tyre stacks and cars
 * each get a plain box collider whose size is set apart from the visible shape, so a change to one
 * has to be carried over to the other.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Scenes.Models;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission;

/// <summary>Level 3: a fenced scrapyard on asphalt at dusk: wrecked cars, container stacks, a ramp and tyre piles.</summary>
internal static class ScrapyardArena
{
    public static void Build(Transform arena)
    {
        ArenaParts.Ground(arena, Color.FromHex("#6E6655"), Color.FromHex("#4A4D52"), 6f, 1.5f, 0.8f);
        var line = B.Paint("#E8C547");
        // Five strips at x = -14, -7, 0, 7 and 14; with a thickness of 0.02 and a centre at 0.01
        // they rest on height 0.
        for (int i = -2; i <= 2; i++)
            B.Box("Lane", arena, new Vector3(i * 7, 0.01f, 8), new Vector3(0.25f, 0.02f, 5), line, isStatic: true);
        Fence(arena);

        // Container stacks at the back and a slab leant against one to climb on it.
        var containers = new[] { "#B03A2E", "#1F618D", "#117A65", "#B9770E" };
        Container(arena, new Vector3(-14, 0, -18), 0, containers[0]);
        // The height of 2.6 equals size.Y in Container, so this one stands exactly on the one
        // before; change both together.
        Container(arena, new Vector3(-14, 2.6f, -18), 0, containers[1]);
        Container(arena, new Vector3(-3, 0, -19), 0, containers[2]);
        Container(arena, new Vector3(16, 0, -8), 90, containers[3]);
        Container(arena, new Vector3(16, 0, 3), 90, containers[0]);
        // The numbers match the container at x = -3: its front face lies at -19 + 1.25 = -17.75
        // and its top at 2.6. Moving that container means moving the ramp.
        ArenaParts.Ramp("Ramp", arena, -3, -9.8f, -17.6f, 2.6f, 3f, B.Paint("#8E9AA6"));

        // Wrecks: cars with no wheels in faded paint, some stacked.
        var rust = new[]
        {
            new RobotColours(Color.FromHex("#8D5B3F"), Color.FromHex("#B8A38A"), Color.FromHex("#2E2A27"), Color.FromHex("#6D7B80")),
            new RobotColours(Color.FromHex("#5F7A8A"), Color.FromHex("#C2B8A3"), Color.FromHex("#2E2A27"), Color.FromHex("#6D7B80")),
            new RobotColours(Color.FromHex("#9C8A4B"), Color.FromHex("#D1C7AE"), Color.FromHex("#2E2A27"), Color.FromHex("#6D7B80")),
        };
        Wreck(arena, new Vector3(-12, 0, 6), 70, 0, rust[0]);
        Wreck(arena, new Vector3(-17, 0, -4), 15, 0, rust[1]);
        // Raised by 0.9 at nearly the same spot as the wreck before it, so it lies on top of that
        // one, tilted by 6 degrees.
        Wreck(arena, new Vector3(-17, 0.9f, -4.2f), 25, 6, rust[2]);
        Wreck(arena, new Vector3(5, 0, -8), -30, 0, rust[2]);
        Wreck(arena, new Vector3(9, 0, 9), 100, -4, rust[1]);

        var rubber = B.Paint("#1E1F22");
        foreach (var (x, z, n) in new[] { (-19f, 16f, 4), (-17.6f, 16.8f, 3), (19f, 17f, 5), (2f, -3f, 2) })
        {
            // Tyres are 0.3 thick and 0.32 apart, so a sliver of space shows between them. A stack
            // of 4 has its top at 0.17 + 0.96 + 0.15 = 1.28, which is n * 0.32.
            for (int i = 0; i < n; i++)
                B.Shape("Tyre", arena, new Vector3(x, 0.17f + i * 0.32f, z), Mesh.Cylinder(0.5f, 0.3f, 18), rubber, isStatic: true);
            var stack = B.Empty("TyreStack", arena, new Vector3(x, n * 0.16f, z));
            // One box serves the whole stack. Its object sits at half the stack's height, so for 4
            // tyres it spans 0 to 1.28.
            stack.AddComponent<BoxCollider>().size = new Vector3(1, n * 0.32f, 1);
        }

        var post = B.Paint("#3B3F46");
        var glow = ArenaParts.Glow("#FFD58A");
        foreach (var (x, z) in new[] { (-20f, 0f), (20f, -14f), (-8f, 20f), (12f, 20f) })
            ArenaParts.Lamp(arena, new Vector3(x, 0, z), 5f, post, glow);
    }

    static void Fence(Transform arena)
    {
        var post = B.Paint("#7B8289");
        var mesh = new Material(new Color(0.7f, 0.74f, 0.78f, 0.35f));
        const float h = 3f, half = ArenaParts.Half;
        foreach (var (n, pos, size) in new[]
        {
            ("FenceN", new Vector3(0, h / 2, -half), new Vector3(half * 2, h, 0.1f)),
            ("FenceS", new Vector3(0, h / 2, half), new Vector3(half * 2, h, 0.1f)),
            ("FenceW", new Vector3(-half, h / 2, 0), new Vector3(0.1f, h, half * 2)),
            ("FenceE", new Vector3(half, h / 2, 0), new Vector3(0.1f, h, half * 2)),
        })
        {
            // The collider is 0.5 larger than the panel along x and z: a 0.1 thick panel gets a
            // 0.6 thick wall, and neighbouring walls overlap at the corners.
            B.Box(n, arena, pos, size, mesh, isStatic: true).AddComponent<BoxCollider>().size = size + new Vector3(0.5f, 0, 0.5f);
            // Adding h / 2 again puts the rail at the panel's top edge, and the minimum of 0.12
            // makes it slightly thicker than the 0.1 panel.
            B.Box(n + "Rail", arena, pos + new Vector3(0, h / 2, 0), new Vector3(MathF.Max(size.X, 0.12f), 0.1f, MathF.Max(size.Z, 0.12f)), post, isStatic: true);
        }
        // Each step sets a post on all four sides. The extra 0.01 keeps rounding from dropping the
        // last one, but a post reaches the far corner only if the full side is a multiple of 4.
        for (float t = -half; t <= half + 0.01f; t += 4)
            foreach (var p in new[] { new Vector3(t, 0, -half), new Vector3(t, 0, half), new Vector3(-half, 0, t), new Vector3(half, 0, t) })
                B.Box("FencePost", arena, p + new Vector3(0, h / 2, 0), new Vector3(0.14f, h, 0.14f), post, isStatic: true);
    }

    /// <summary>
    /// The position is the middle of the container's underside; the box is lifted by half its
    /// height, 1.3. At yaw 90 the 6 long side runs along z.
    /// </summary>
    static void Container(Transform arena, Vector3 at, float yaw, string hex)
    {
        var size = new Vector3(6f, 2.6f, 2.5f);
        var c = B.Solid("Container", arena, at + new Vector3(0, size.Y / 2, 0), size, B.Paint(hex));
        c.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        var rib = B.Paint(Color.Lerp(Color.FromHex(hex), Color.black, 0.25f));
        // Ribs are children of the container and turn with it. They are 0.04 deeper than the box,
        // so they stand out by 0.02 at front and back.
        for (int i = -2; i <= 2; i++)
            B.Box("Rib", c.transform, new Vector3(i * 1.2f, 0, 0), new Vector3(0.12f, size.Y * 0.96f, size.Z + 0.04f), rib);
    }

    static void Wreck(Transform arena, Vector3 at, float yaw, float roll, RobotColours paint)
    {
        var car = CarModel.Build("WreckedCar", paint, arena);
        car.transform.LocalPosition = at - new Vector3(0, 0.25f, 0); // sitting on its rims
        car.transform.LocalRotation = Angles.FromEuler(0, yaw, roll);
        // Only the two wheels named here are switched off, and a name the model lacks is skipped.
        foreach (var wheel in new[] { "WheelFL", "WheelRR" })
            car.transform.Find(wheel)?.sceneObject.SetActive(false);
        var body = car.AddComponent<BoxCollider>();
        body.size = new Vector3(1.9f, 1.2f, 4.2f);
        // A centre at half the height puts the bottom of the box at the car's own origin, 0.25
        // below the given position, and its top 0.95 above it when the car is not rolled.
        body.center = new Vector3(0, 0.6f, 0);
        var parts = new List<MeshRenderer>();
        // Passing true takes in inactive children too, so the hidden wheels are marked as well.
        // The marking comes after the car has been placed, because static parts are not meant to
        // move afterwards.
        car.GetComponentsInChildren(parts, true);
        foreach (var r in parts) r.isStatic = true;
    }
}
