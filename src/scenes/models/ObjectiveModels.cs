/*
 * Builds mission props from simple shapes, one static method for each prop, with no state kept
 * between calls. A method makes an empty root under the given parent, hangs its parts on it and
 * returns it; Ambulance starts from CarModel instead, and Cage also returns the child that holds
 * the bars. The key, remote, meat and health pack are laid out around the root's origin, while the
 * larger props rise from y = 0.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Models;

/// <summary>The things a mission sends the player after, built of simple parts with their feet or base at the root.</summary>
public static class ObjectiveModels
{
    /// <summary>
    /// Makes a new material on each call, so changing one part's colour later leaves the others
    /// alone.
    /// </summary>
    static Material Lit(string hex) => new(Color.FromHex(hex)) { unlit = true };

    /// <summary>A big key lying tilted: ring bow, shaft and two teeth.</summary>
    public static SceneObject Key(string name, Transform? parent, string metal = "#F2C94C")
    {
        var root = B.Empty(name, parent);
        var m = B.Paint(metal);
        var bow = B.Empty("Bow", root.transform, new Vector3(0, 0, 0.42f));
        for (int i = 0; i < 10; i++)
        {
            // Ten segments stand 36 degrees apart. Cos and Sin need radians but FromEuler takes
            // degrees, hence the conversion below: segment 1 has a = 0.628, sits at about (0.178,
            // 0.129) and turns 36 degrees. Centres are 0.136 apart and segments 0.15 long, so the
            // ring closes.
            float a = i * MathF.Tau / 10;
            var seg = B.Box("Ring", bow.transform, new Vector3(MathF.Cos(a) * 0.22f, MathF.Sin(a) * 0.22f, 0), new Vector3(0.1f, 0.15f, 0.08f), m);
            seg.transform.LocalRotation = Angles.FromEuler(0, 0, a * 180 / MathF.PI);
        }
        B.Box("Shaft", root.transform, new Vector3(0, 0, -0.05f), new Vector3(0.09f, 0.09f, 0.75f), m);
        B.Box("ToothA", root.transform, new Vector3(0, -0.12f, -0.34f), new Vector3(0.08f, 0.18f, 0.08f), m);
        B.Box("ToothB", root.transform, new Vector3(0, -0.1f, -0.18f), new Vector3(0.08f, 0.13f, 0.08f), m);
        root.transform.LocalRotation = Angles.FromEuler(0, 0, 0);
        return root;
    }

    /// <summary>A handheld remote with buttons and an aerial with a blinking tip.</summary>
    public static SceneObject Remote(string name, Transform? parent)
    {
        var root = B.Empty(name, parent);
        B.Box("Case", root.transform, Vector3.Zero, new Vector3(0.34f, 0.56f, 0.14f), B.Paint("#2D3436"));
        // The case's front face is at z = -0.07. The screen and buttons are centred just beyond
        // it, so they are partly sunk and stand out by 1.5 and 2.5 cm.
        B.Box("Screen", root.transform, new Vector3(0, 0.14f, -0.075f), new Vector3(0.24f, 0.14f, 0.02f), Lit("#55EFC4"));
        B.Box("RedButton", root.transform, new Vector3(-0.07f, -0.08f, -0.08f), new Vector3(0.09f, 0.09f, 0.03f), Lit("#FF4757"));
        B.Box("GreenButton", root.transform, new Vector3(0.07f, -0.08f, -0.08f), new Vector3(0.09f, 0.09f, 0.03f), Lit("#2ED573"));
        B.Box("Aerial", root.transform, new Vector3(0.11f, 0.48f, 0), new Vector3(0.04f, 0.4f, 0.04f), B.Paint("#B2BEC3"));
        B.Shape("Tip", root.transform, new Vector3(0.11f, 0.7f, 0), Mesh.Sphere(0.05f, 10), Lit("#FF4757"));
        return root;
    }

    /// <summary>A leg of roast meat on the bone.</summary>
    public static SceneObject Meat(string name, Transform? parent)
    {
        var root = B.Empty(name, parent);
        var flesh = B.Shape("Flesh", root.transform, new Vector3(0, 0, 0.1f), Mesh.Sphere(0.34f, 16), B.Paint("#A0522D"));
        // The scale stretches the sphere to 0.44 either way along Z, so the flesh ends near z =
        // -0.34. The bone, laid along Z by its quarter turn, runs from -0.67 to -0.17 and so is
        // rooted inside it.
        flesh.transform.LocalScale = new Vector3(1f, 0.85f, 1.3f);
        var crust = B.Shape("Crust", root.transform, new Vector3(0.05f, 0.12f, 0.12f), Mesh.Sphere(0.24f, 12), B.Paint("#8B3A1A"));
        crust.transform.LocalScale = new Vector3(1.1f, 0.7f, 1.2f);
        var bone = B.Shape("Bone", root.transform, new Vector3(0, 0, -0.42f), Mesh.Cylinder(0.06f, 0.5f, 10), B.Paint("#F5F0E1"));
        bone.transform.LocalRotation = Angles.FromEuler(90, 0, 0);
        B.Shape("KnobA", root.transform, new Vector3(0.06f, 0, -0.68f), Mesh.Sphere(0.08f, 10), B.Paint("#F5F0E1"));
        B.Shape("KnobB", root.transform, new Vector3(-0.06f, 0, -0.68f), Mesh.Sphere(0.08f, 10), B.Paint("#F5F0E1"));
        return root;
    }

    /// <summary>A white case with a red cross.</summary>
    public static SceneObject HealthPack(string name, Transform? parent)
    {
        var root = B.Empty(name, parent);
        B.Box("Case", root.transform, Vector3.Zero, new Vector3(0.6f, 0.4f, 0.3f), B.Paint("#F7F7F7"));
        B.Box("Handle", root.transform, new Vector3(0, 0.25f, 0), new Vector3(0.26f, 0.08f, 0.06f), B.Paint("#636E72"));
        foreach (float z in new[] { -0.16f, 0.16f })
        {
            // The case's faces are at 0.15 either way and the cross plates start at 0.155, so red
            // and white never share a plane and flicker.
            B.Box("CrossH", root.transform, new Vector3(0, 0, z), new Vector3(0.3f, 0.09f, 0.01f), Lit("#E84118"));
            B.Box("CrossV", root.transform, new Vector3(0, 0, z), new Vector3(0.09f, 0.3f, 0.01f), Lit("#E84118"));
        }
        return root;
    }

    /// <summary>A field box with a folded map on its lid.</summary>
    public static SceneObject MapBox(string name, Transform? parent)
    {
        var root = B.Empty(name, parent);
        B.Box("Box", root.transform, new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.6f, 0.6f), B.Paint("#556B2F"));
        B.Box("Lid", root.transform, new Vector3(0, 0.63f, 0), new Vector3(0.95f, 0.06f, 0.65f), B.Paint("#3E4E22"));
        // Heights stack up from the ground: the lid's top is at 0.66, the map fills 0.67 to 0.69
        // and the route starts at 0.69. Raising one layer means raising those above it.
        var map = B.Box("Map", root.transform, new Vector3(0, 0.68f, 0), new Vector3(0.7f, 0.02f, 0.5f), B.Paint("#F3E5AB"));
        map.transform.LocalRotation = Angles.FromEuler(0, 12, 0);
        B.Box("Route", root.transform, new Vector3(0.05f, 0.695f, 0), new Vector3(0.45f, 0.01f, 0.04f), Lit("#E74C3C"));
        B.Shape("Pin", root.transform, new Vector3(0.26f, 0.72f, 0.02f), Mesh.Sphere(0.05f, 8), Lit("#E74C3C"));
        return root;
    }

    /// <summary>A barred cage on a plinth; the captive stands inside. Returns the cage (the bars and roof) and its root.</summary>
    public static (SceneObject root, SceneObject cage) Cage(string name, Transform? parent)
    {
        var root = B.Empty(name, parent);
        B.Box("Plinth", root.transform, new Vector3(0, 0.1f, 0), new Vector3(2.6f, 0.2f, 2.6f), B.Paint("#4B4B4B"), isStatic: true);
        // Bars, roof, ring and lock share this child, so a caller can move or hide them together
        // while the plinth stays.
        var cage = B.Empty("Cage", root.transform);
        var iron = B.Paint("#2F3640");
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16;
            // A bar 2.5 high centred at 1.45 runs from the plinth's top at 0.2 to 2.7, just into
            // the roof, whose underside is at 2.68. Bar 12 falls at x = 0, z = -1.15, behind the
            // lock.
            B.Shape("Bar", cage.transform, new Vector3(MathF.Cos(a) * 1.15f, 1.45f, MathF.Sin(a) * 1.15f), Mesh.Cylinder(0.05f, 2.5f, 6), iron);
        }
        B.Shape("Roof", cage.transform, new Vector3(0, 2.75f, 0), Mesh.Cylinder(1.3f, 0.14f, 20), iron);
        B.Shape("Ring", cage.transform, new Vector3(0, 0.25f, 0), Mesh.Cylinder(1.25f, 0.1f, 20), iron);
        B.Box("Lock", cage.transform, new Vector3(0, 1.2f, -1.18f), new Vector3(0.25f, 0.3f, 0.12f), B.Paint("#F2C94C"));
        return (root, cage);
    }

    /// <summary>A standing ring of stones around a swirling violet face.</summary>
    public static SceneObject Portal(string name, Transform? parent)
    {
        var root = B.Empty(name, parent);
        var stone = B.Paint("#5D5D81");
        // Shared by the stones and the face so they stay matched: the face reaches r - 0.15, past
        // the stones' inner sides at r - 0.25, so the two overlap.
        const float r = 1.6f;
        for (int i = 0; i < 14; i++)
        {
            float a = i * MathF.Tau / 14;
            var s = B.Box("Stone", root.transform, new Vector3(MathF.Cos(a) * r, 1.8f + MathF.Sin(a) * r, 0), new Vector3(0.5f, 0.45f, 0.5f), stone);
            s.transform.LocalRotation = Angles.FromEuler(0, 0, a * 180 / MathF.PI);
        }
        var face = B.Shape("Face", root.transform, new Vector3(0, 1.8f, 0), Mesh.Cylinder(r - 0.15f, 0.08f, 28), Lit("#8E44AD"));
        face.transform.LocalRotation = Angles.FromEuler(90, 0, 0);
        var swirl = B.Empty("Swirl", root.transform, new Vector3(0, 1.8f, 0));
        // Only the arms turn, about the centre of the face; at 90 degrees a second one turn takes
        // four seconds.
        swirl.AddComponent<Game.World.RotatingPart>().degreesPerSecond = new Vector3(0, 0, 90);
        for (int i = 0; i < 3; i++)
        {
            // The arms are 2.4, 1.8 and 1.2 long, at 0, 60 and 120 degrees. They lie at z = -0.06,
            // in front of the face's surface at -0.04, so they show from the -Z side.
            var arm = B.Box("Arm", swirl.transform, new Vector3(0, 0, -0.06f), new Vector3(2.4f - i * 0.6f, 0.12f, 0.02f), Lit(i % 2 == 0 ? "#D6A2E8" : "#F8EFBA"));
            arm.transform.LocalRotation = Angles.FromEuler(0, 0, i * 60);
        }
        B.Box("Base", root.transform, new Vector3(0, 0.1f, 0), new Vector3(4f, 0.2f, 1.2f), stone, isStatic: true);
        return root;
    }

    /// <summary>A white ambulance: the car body in hospital colours with a light bar and red crosses.</summary>
    public static SceneObject Ambulance(string name, Transform? parent)
    {
        var paint = new RobotColours(Color.FromHex("#F5F6FA"), Color.FromHex("#E84118"), Color.FromHex("#2F3640"), Color.FromHex("#74B9FF"));
        // The result keeps CarModel's wheel names. The parts added below hang on the car's root,
        // not on "Body", so their heights count from the ground and they do not follow if "Body"
        // alone is moved.
        var car = CarModel.Build(name, paint, parent);
        var box = B.Box("RearBox", car.transform, new Vector3(0, 1.05f, 0.75f), new Vector3(1.8f, 1.1f, 2.3f), B.Paint("#F5F6FA"));
        B.Box("Stripe", car.transform, new Vector3(0, 0.85f, 0.75f), new Vector3(1.84f, 0.16f, 2.32f), B.Paint("#E84118"));
        foreach (float x in new[] { -0.93f, 0.93f })
        {
            B.Box("CrossH", car.transform, new Vector3(x, 1.25f, 0.75f), new Vector3(0.02f, 0.16f, 0.6f), Lit("#E84118"));
            B.Box("CrossV", car.transform, new Vector3(x, 1.25f, 0.75f), new Vector3(0.02f, 0.6f, 0.16f), Lit("#E84118"));
        }
        B.Box("CrossRoof", car.transform, new Vector3(0, 1.61f, 0.75f), new Vector3(0.6f, 0.02f, 0.16f), Lit("#E84118"));
        B.Box("CrossRoof2", car.transform, new Vector3(0, 1.61f, 0.75f), new Vector3(0.16f, 0.02f, 0.6f), Lit("#E84118"));
        B.Box("LightRed", car.transform, new Vector3(-0.35f, 1.66f, -0.45f), new Vector3(0.45f, 0.14f, 0.22f), Lit("#FF3838"));
        B.Box("LightBlue", car.transform, new Vector3(0.35f, 1.66f, -0.45f), new Vector3(0.45f, 0.14f, 0.22f), Lit("#3867D6"));
        _ = box;
        return car;
    }

    /// <summary>A deep pool sunk in the ground: dark water, a lighter rim of ripples and a stone edge.</summary>
    public static SceneObject Water(string name, Transform? parent, Vector2 size)
    {
        var root = B.Empty(name, parent);
        B.Box("Deep", root.transform, new Vector3(0, 0.03f, 0), new Vector3(size.X, 0.02f, size.Y), new Material(Color.FromHex("#1B5E8C")), isStatic: true);
        // Both sides of size must exceed 1.2, or this slab's extent drops to zero or below; a 6 by
        // 4 pool gets one of 4.8 by 2.8. Its top is at 0.045 against 0.04 for the outer slab, so
        // it shows above it.
        B.Box("Shallows", root.transform, new Vector3(0, 0.035f, 0), new Vector3(size.X - 1.2f, 0.02f, size.Y - 1.2f), new Material(Color.FromHex("#2E86C1")), isStatic: true);
        var edge = B.Paint("#95A5A6");
        // Edges are 0.4 wide and centred on the outline, so half of each lies over the water. This
        // one and its opposite are 0.4 longer than the pool, which fills the corners.
        B.Box("EdgeN", root.transform, new Vector3(0, 0.1f, -size.Y / 2), new Vector3(size.X + 0.4f, 0.2f, 0.4f), edge, isStatic: true);
        B.Box("EdgeS", root.transform, new Vector3(0, 0.1f, size.Y / 2), new Vector3(size.X + 0.4f, 0.2f, 0.4f), edge, isStatic: true);
        B.Box("EdgeW", root.transform, new Vector3(-size.X / 2, 0.1f, 0), new Vector3(0.4f, 0.2f, size.Y), edge, isStatic: true);
        B.Box("EdgeE", root.transform, new Vector3(size.X / 2, 0.1f, 0), new Vector3(0.4f, 0.2f, size.Y), edge, isStatic: true);
        return root;
    }
}
