using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;

namespace Quadform.Platform.Tests.Anim;

/// <summary>A small box-robot model and the checks the animation tests share.</summary>
internal static class Robot
{
    public const float Dt = 1f / 60f;

    /// <summary>robot / Body / (ArmL, ArmR / Hand, Head) and robot / Legs / (LegL, LegR).</summary>
    public static SceneObject Build(string name = "robot")
    {
        var root = new SceneObject(name);
        var body = new SceneObject("Body", root.transform);
        new SceneObject("ArmL", body.transform);
        var armR = new SceneObject("ArmR", body.transform);
        new SceneObject("Hand", armR.transform);
        new SceneObject("Head", body.transform);
        var legs = new SceneObject("Legs", root.transform);
        new SceneObject("LegL", legs.transform);
        new SceneObject("LegR", legs.transform);
        return root;
    }

    public static Transform Part(SceneObject root, string path) =>
        PartPath.Resolve(root.transform, path) ?? throw new ArgumentException("no part " + path);

    /// <summary>Arm swings about X from 0 to <paramref name="peak"/> degrees and back over the length.</summary>
    public static AnimClip Swing(string name, string path, float peak, float length = 1f, WrapMode wrap = WrapMode.Loop) =>
        new AnimClip(name, length, wrap).Rotate(path, (0, Vector3.Zero), (length / 2, new Vector3(peak, 0, 0)), (length, Vector3.Zero));

    /// <summary>Part moves along X from 0 to <paramref name="distance"/> over the length.</summary>
    public static AnimClip Slide(string name, string path, float distance, float length = 1f, WrapMode wrap = WrapMode.Once) =>
        new AnimClip(name, length, wrap).Move(path, (0, Vector3.Zero), (length, new Vector3(distance, 0, 0)));

    public static float X(SceneObject root, string path) => Part(root, path).LocalPosition.X;

    /// <summary>Pitch in degrees (-180..180) of a part turned about X only.</summary>
    public static float Pitch(SceneObject root, string path)
    {
        var q = Part(root, path).LocalRotation;
        float deg = 2f * MathF.Atan2(q.X, q.W) * Angles.Rad2Deg;
        return deg > 180f ? deg - 360f : deg < -180f ? deg + 360f : deg;
    }

    public static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Quaternion expected, Quaternion actual, float tolerance = 1e-4f) =>
        Assert.True(1f - MathF.Abs(Quaternion.Dot(expected, actual)) <= tolerance, $"expected {expected}, got {actual}");
}
