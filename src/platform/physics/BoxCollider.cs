using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quadform.Platform.Physics;

/// <summary>A box of the given full size, centred on <see cref="Collider.center"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    internal override Vector4 Dimensions => new(size, 0);

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Positive(size.X * scale.X), Positive(size.Y * scale.Y), Positive(size.Z * scale.Z));
}
