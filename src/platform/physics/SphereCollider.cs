using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quadform.Platform.Physics;

/// <summary>A sphere; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    internal override Vector4 Dimensions => new(radius, 0, 0, 0);

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(Positive(radius * PhysicsMath.MaxAbs(scale)));
}
