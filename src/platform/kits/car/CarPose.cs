using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Kits.Car;

/// <summary>
/// The car's simulated pose for fixed-step work. An interpolated body's transform shows a blend up to a
/// step behind, so springs and tyres measured from it would push from where the car was, not where it is.
/// </summary>
internal static class CarPose
{
    /// <summary>Local-to-world of the simulated pose, with the transform's scale.</summary>
    public static Matrix4x4 Matrix(Transform t, Rigidbody rb)
    {
        var p = rb.position;
        var q = rb.rotation;
        // Not blended (interpolation off): the transform's own matrix, to the bit.
        if (p == t.Position && q == t.Rotation) return t.LocalToWorld;
        return Matrix4x4.CreateScale(t.LossyScale) * Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(p);
    }
}
