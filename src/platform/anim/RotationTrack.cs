/*
 * Turns rotation keys into time, ease and unit quaternion arrays once, at construction, and only
 * reads the quaternions afterwards. The public constructor goes through Prepared, because the base
 * constructor needs the times and eases before the values can be stored. Apply calls Sample, which
 * gets two key indices and a fraction from Locate.
 */
using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Anim;

/// <summary>A track of local rotation, interpolated by slerp (the shorter way round between keys).</summary>
public sealed class RotationTrack : AnimTrack
{
    readonly Quaternion[] values;

    public RotationTrack(string path, ReadOnlySpan<AnimKey<Quaternion>> keys)
        : this(path, Prepared(path, keys)) { }

    RotationTrack(string path, (float[] t, Ease[] e, Quaternion[] v) k)
        : base(path, TrackProperty.Rotation, k.t, k.e) => values = k.v;

    static (float[], Ease[], Quaternion[]) Prepared(string path, ReadOnlySpan<AnimKey<Quaternion>> keys)
    {
        PrepareKeys(path, keys, IsUsable, out var t, out var e, out var v);
        for (int i = 0; i < v.Length; i++) v[i] = Quaternion.Normalize(v[i]);
        return (t, e, v);
    }

    /// <summary>
    /// A quaternion of almost no length has no direction to normalize, so the squared length must
    /// exceed 1e-12.
    /// </summary>
    static bool IsUsable(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-12f;

    public Quaternion KeyValue(int index) => values[index];

    public Quaternion Sample(float time)
    {
        if (values.Length == 0) return Quaternion.Identity;
        Locate(time, out int a, out int b, out float u);
        return a == b ? values[a] : Quaternion.Slerp(values[a], values[b], u);
    }

    public override void Apply(Transform target, float time, float weight)
    {
        // Written as a negated test so that a NaN weight also leaves the target untouched.
        if (values.Length == 0 || !(weight > 0)) return;
        var q = Sample(time);
        target.LocalRotation = weight >= 1 ? q : Quaternion.Slerp(target.LocalRotation, q, weight);
    }
}
