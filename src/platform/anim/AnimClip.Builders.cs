using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Anim;

// Builder calls: each adds one track and returns the clip, so a clip reads as one chained expression.
public sealed partial class AnimClip
{
    /// <summary>Local position keys.</summary>
    public AnimClip Move(string path, params (float time, Vector3 position)[] keys) =>
        Vectors(path, TrackProperty.Position, keys);

    public AnimClip Move(string path, params (float time, Vector3 position, Ease ease)[] keys) =>
        Vectors(path, TrackProperty.Position, keys);

    /// <summary>Local rotation keys in Euler degrees, blended by slerp (the shorter way round).</summary>
    public AnimClip Rotate(string path, params (float time, Vector3 eulerDegrees)[] keys)
    {
        var k = new AnimKey<Quaternion>[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new(keys[i].time, Angles.FromEuler(keys[i].eulerDegrees));
        return Add(new RotationTrack(path, k));
    }

    public AnimClip Rotate(string path, params (float time, Vector3 eulerDegrees, Ease ease)[] keys)
    {
        var k = new AnimKey<Quaternion>[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new(keys[i].time, Angles.FromEuler(keys[i].eulerDegrees), keys[i].ease);
        return Add(new RotationTrack(path, k));
    }

    public AnimClip Rotate(string path, params (float time, Quaternion rotation)[] keys)
    {
        var k = new AnimKey<Quaternion>[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new(keys[i].time, keys[i].rotation);
        return Add(new RotationTrack(path, k));
    }

    public AnimClip Rotate(string path, params (float time, Quaternion rotation, Ease ease)[] keys)
    {
        var k = new AnimKey<Quaternion>[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new(keys[i].time, keys[i].rotation, keys[i].ease);
        return Add(new RotationTrack(path, k));
    }

    /// <summary>Local rotation keys in Euler degrees blended angle by angle, so 0 to 360 is a full turn.</summary>
    public AnimClip Spin(string path, params (float time, Vector3 eulerDegrees)[] keys) =>
        Vectors(path, TrackProperty.EulerAngles, keys);

    public AnimClip Spin(string path, params (float time, Vector3 eulerDegrees, Ease ease)[] keys) =>
        Vectors(path, TrackProperty.EulerAngles, keys);

    /// <summary>Local scale keys.</summary>
    public AnimClip Scale(string path, params (float time, Vector3 scale)[] keys) =>
        Vectors(path, TrackProperty.Scale, keys);

    public AnimClip Scale(string path, params (float time, Vector3 scale, Ease ease)[] keys) =>
        Vectors(path, TrackProperty.Scale, keys);

    /// <summary>Uniform local scale keys.</summary>
    public AnimClip Scale(string path, params (float time, float scale)[] keys)
    {
        var k = new AnimKey<Vector3>[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new(keys[i].time, new Vector3(keys[i].scale));
        return Add(new VectorTrack(path, TrackProperty.Scale, k));
    }

    public AnimClip Scale(string path, params (float time, float scale, Ease ease)[] keys)
    {
        var k = new AnimKey<Vector3>[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new(keys[i].time, new Vector3(keys[i].scale), keys[i].ease);
        return Add(new VectorTrack(path, TrackProperty.Scale, k));
    }

    AnimClip Vectors(string path, TrackProperty property, (float time, Vector3 value)[] keys)
    {
        var k = new AnimKey<Vector3>[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new(keys[i].time, keys[i].value);
        return Add(new VectorTrack(path, property, k));
    }

    AnimClip Vectors(string path, TrackProperty property, (float time, Vector3 value, Ease ease)[] keys)
    {
        var k = new AnimKey<Vector3>[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new(keys[i].time, keys[i].value, keys[i].ease);
        return Add(new VectorTrack(path, property, k));
    }
}
