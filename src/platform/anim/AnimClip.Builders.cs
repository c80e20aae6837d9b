using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Anim;

// Builder calls: each adds one track and returns the clip, so a clip reads as one chained expression.
// Keys are tuples: (time, value) or (time, value, ease).
public sealed partial class AnimClip
{
    /// <summary>Local position keys.</summary>
    public AnimClip Move(string path, params AnimKey<Vector3>[] keys) =>
        Add(new VectorTrack(path, TrackProperty.Position, keys));

    /// <summary>Local rotation keys in Euler degrees, blended by slerp (the shorter way round).</summary>
    public AnimClip Rotate(string path, params AnimKey<Vector3>[] keys)
    {
        var k = new AnimKey<Quaternion>[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new(keys[i].time, Angles.FromEuler(keys[i].value), keys[i].ease);
        return Add(new RotationTrack(path, k));
    }

    /// <summary>Local rotation keys as quaternions, blended by slerp.</summary>
    public AnimClip Rotate(string path, params AnimKey<Quaternion>[] keys) => Add(new RotationTrack(path, keys));

    /// <summary>Local rotation keys in Euler degrees blended angle by angle, so 0 to 360 is a full turn.</summary>
    public AnimClip Spin(string path, params AnimKey<Vector3>[] keys) =>
        Add(new VectorTrack(path, TrackProperty.EulerAngles, keys));

    /// <summary>Local scale keys.</summary>
    public AnimClip Scale(string path, params AnimKey<Vector3>[] keys) =>
        Add(new VectorTrack(path, TrackProperty.Scale, keys));

    /// <summary>Uniform local scale keys.</summary>
    public AnimClip Scale(string path, params AnimKey<float>[] keys)
    {
        var k = new AnimKey<Vector3>[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new(keys[i].time, new Vector3(keys[i].value), keys[i].ease);
        return Add(new VectorTrack(path, TrackProperty.Scale, k));
    }
}
