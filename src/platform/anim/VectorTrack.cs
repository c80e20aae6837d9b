/*
 * Serves three pose properties from one Vector3 array; property decides which part of the target
 * Apply writes. Construction runs Prepared first, which refuses Rotation and produces the arrays
 * for the base and for values. Sample interpolates between the two keys that Locate picks, and
 * Apply blends the result over the target's current pose by weight.
 */
using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Anim;

/// <summary>A track of local position, local scale or Euler angles in degrees, interpolated component by component.</summary>
public sealed class VectorTrack : AnimTrack
{
    readonly Vector3[] values;

    public VectorTrack(string path, TrackProperty property, ReadOnlySpan<AnimKey<Vector3>> keys)
        : this(path, property, Prepared(path, property, keys)) { }

    VectorTrack(string path, TrackProperty property, (float[] t, Ease[] e, Vector3[] v) k)
        : base(path, property, k.t, k.e) => values = k.v;

    static (float[], Ease[], Vector3[]) Prepared(string path, TrackProperty property, ReadOnlySpan<AnimKey<Vector3>> keys)
    {
        if (property == TrackProperty.Rotation)
            throw new ArgumentException("quaternion rotation keys belong in a RotationTrack; use EulerAngles for degrees", nameof(property));
        PrepareKeys(path, keys, IsFinite, out var t, out var e, out var v);
        return (t, e, v);
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public Vector3 KeyValue(int index) => values[index];

    public Vector3 Sample(float time)
    {
        // Without keys, scale falls back to one, since zero would collapse the part; Apply returns
        // before reaching this.
        if (values.Length == 0) return property == TrackProperty.Scale ? Vector3.One : Vector3.Zero;
        Locate(time, out int a, out int b, out float u);
        // Euler components are not wrapped: keys of 0 and 360 give 180 at u 0.5, so a full spin
        // survives.
        return a == b ? values[a] : Vector3.Lerp(values[a], values[b], u);
    }

    public override void Apply(Transform target, float time, float weight)
    {
        if (values.Length == 0 || !(weight > 0)) return;
        var v = Sample(time);
        switch (property)
        {
            case TrackProperty.Position:
                target.LocalPosition = weight >= 1 ? v : Vector3.Lerp(target.LocalPosition, v, weight);
                break;
            case TrackProperty.Scale:
                target.LocalScale = weight >= 1 ? v : Vector3.Lerp(target.LocalScale, v, weight);
                break;
            case TrackProperty.EulerAngles:
                var q = Angles.FromEuler(v);
                // Degrees become a quaternion only after sampling, so a partial weight turns the
                // shorter way from the current rotation.
                target.LocalRotation = weight >= 1 ? q : Quaternion.Slerp(target.LocalRotation, q, weight);
                break;
        }
    }
}
