using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quadform.Platform.Physics;

/// <summary>An upright capsule (along the object's Y axis); height includes both round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;
    public float height = 2f;

    internal override Vector4 Dimensions => new(radius, height, 0, 0);

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        float r = Positive(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        float h = MathF.Abs(height * scale.Y);
        return new CapsuleShape(r, MathF.Max(0, h - 2 * r));
    }
}
