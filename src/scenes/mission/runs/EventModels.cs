using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>The looks of the event levels' extras, built of simple parts with their base at the root.</summary>
internal static class EventModels
{
    public static Material Lit(string hex) => new(Color.FromHex(hex)) { unlit = true };

    /// <summary>A waist-high console with a screen; returns the lamp that is red until used and the green one shown after.</summary>
    public static (SceneObject red, SceneObject green) Console(Transform parent)
    {
        var body = B.Paint("#3D4450");
        B.Box("Body", parent, new Vector3(0, 0.55f, 0), new Vector3(1.2f, 1.1f, 0.7f), body);
        var top = B.Box("Desk", parent, new Vector3(0, 1.15f, 0.05f), new Vector3(1.3f, 0.12f, 0.8f), B.Paint("#586174"));
        top.transform.LocalRotation = Angles.FromEuler(-20, 0, 0);
        var screen = B.Box("Screen", parent, new Vector3(0, 1.22f, -0.05f), new Vector3(0.9f, 0.04f, 0.45f), Lit("#5CE1E6"));
        screen.transform.LocalRotation = Angles.FromEuler(-20, 0, 0);
        var red = B.Shape("LampOff", parent, new Vector3(0, 1.55f, 0.2f), Mesh.Sphere(0.16f, 14), Lit("#FF4757")).sceneObject;
        var green = B.Shape("LampOn", parent, new Vector3(0, 1.55f, 0.2f), Mesh.Sphere(0.18f, 14), Lit("#2ED573")).sceneObject;
        green.SetActive(false);
        B.Box("Stripe", parent, new Vector3(0, 0.3f, -0.36f), new Vector3(1.21f, 0.1f, 0.02f), B.Paint("#F1C40F"));
        return (red, green);
    }

    public static Material Stone => B.Paint("#9C8E7E");

    /// <summary>Two posts either side of a 3 m opening.</summary>
    public static void GatePosts(Transform parent, Material m)
    {
        foreach (float x in new[] { -1.7f, 1.7f })
        {
            B.Box("Post", parent, new Vector3(x, 1.4f, 0), new Vector3(0.4f, 2.8f, 0.7f), m, isStatic: true);
            B.Box("PostCap", parent, new Vector3(x, 2.9f, 0), new Vector3(0.55f, 0.2f, 0.85f), B.Paint("#7A6E60"), isStatic: true);
        }
    }

    /// <summary>A barred steel gate leaf, 3 m wide.</summary>
    public static void GateLeaf(Transform parent, bool isStatic)
    {
        var steel = B.Paint("#4B5563");
        var warn = B.Paint("#F39C12");
        B.Box("Frame", parent, Vector3.Zero, new Vector3(3f, 2.4f, 0.25f), steel, isStatic);
        // barred on both faces: a gate is seen from either side
        foreach (float z in new[] { -0.16f, 0.16f })
        {
            for (int i = 0; i < 5; i++)
                B.Box("Bar", parent, new Vector3(-1.2f + i * 0.6f, 0, z), new Vector3(0.12f, 2.3f, 0.1f), warn, isStatic);
            B.Box("Lock", parent, new Vector3(0, 0, z * 1.25f), new Vector3(0.5f, 0.5f, 0.12f), Lit("#FF4757"), isStatic);
        }
    }

    /// <summary>A heap of grey boulders about 3.4 m wide.</summary>
    public static void Rocks(Transform parent, bool isStatic)
    {
        var a = B.Paint("#7F8C8D");
        var b = B.Paint("#636E72");
        foreach (var (x, y, z, r) in new[] { (-1.1f, 0.7f, 0f, 0.9f), (0.9f, 0.8f, 0.1f, 1f), (0f, 1.6f, 0f, 0.8f), (-0.4f, 0.5f, 0.5f, 0.6f), (1.4f, 1.7f, -0.2f, 0.55f) })
            B.Shape("Boulder", parent, new Vector3(x, y, z), Mesh.Sphere(r, 10), r > 0.7f ? a : b, isStatic);
    }

    /// <summary>A yellow and black lift deck, 3 m square, with its top at the root.</summary>
    public static void LiftDeck(Transform parent)
    {
        B.Box("Deck", parent, new Vector3(0, -0.15f, 0), new Vector3(3f, 0.3f, 3f), B.Paint("#F1C40F"));
        var black = B.Paint("#2D3436");
        for (int i = 0; i < 4; i++)
            B.Box("Stripe", parent, new Vector3(-1.125f + i * 0.75f, 0.005f, 0), new Vector3(0.3f, 0.02f, 3.02f), black);
    }

    /// <summary>A teleporter frame: two pillars, a lintel and a base; the glowing field is added by the caller.</summary>
    public static void TeleporterFrame(Transform parent)
    {
        var metal = B.Paint("#34495E");
        var trim = Lit("#74B9FF");
        foreach (float x in new[] { -1.5f, 1.5f })
        {
            B.Box("Pillar", parent, new Vector3(x, 1.6f, 0), new Vector3(0.4f, 3.2f, 0.6f), metal, isStatic: true);
            B.Box("Trim", parent, new Vector3(x, 1.6f, -0.31f), new Vector3(0.1f, 2.8f, 0.02f), trim, isStatic: true);
        }
        B.Box("Lintel", parent, new Vector3(0, 3.35f, 0), new Vector3(3.4f, 0.3f, 0.7f), metal, isStatic: true);
        B.Box("Base", parent, new Vector3(0, 0.08f, 0), new Vector3(3.4f, 0.16f, 1.4f), metal, isStatic: true);
    }

    /// <summary>A beacon post with a head that the caller turns.</summary>
    public static Transform Beacon(Transform parent, string glow)
    {
        B.Shape("Post", parent, new Vector3(0, 1.2f, 0), Mesh.Cylinder(0.12f, 2.4f, 10), B.Paint("#4A4F57"), isStatic: true);
        var head = B.Empty("Head", parent, new Vector3(0, 2.6f, 0));
        B.Shape("Bulb", head.transform, Vector3.Zero, Mesh.Sphere(0.28f, 14), Lit(glow));
        B.Box("Blade", head.transform, new Vector3(0, 0, -0.3f), new Vector3(0.5f, 0.12f, 0.6f), Lit(glow));
        return head.transform;
    }
}
