using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using PhysicsQueries = Quadform.Platform.Physics.Physics;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// Walking on the ground for characters: horizontal velocity plus gravity through the character
/// controller, or a flat walk of the transform when there is no controller or no physics.
/// A value type so every component that holds one has its own.
/// </summary>
public struct GroundMotion
{
    /// <summary>Downward speed kept while grounded so the controller stays in contact with slopes.</summary>
    const float StickSpeed = 2f;

    public float verticalSpeed;
    public bool grounded;

    /// <summary>Moves by <paramref name="horizontal"/> (units per second) for <paramref name="dt"/> seconds.</summary>
    public void Step(Transform t, CharacterController? cc, Vector3 horizontal, float gravity, float dt)
    {
        if (!(dt > 0)) return;
        horizontal.Y = 0;
        if (cc == null || !cc.isActiveAndEnabled || PhysicsQueries.Active == null)
        {
            t.Position += horizontal * dt;
            verticalSpeed = 0;
            grounded = true;
            return;
        }
        if (grounded && verticalSpeed <= 0) verticalSpeed = -StickSpeed;
        else verticalSpeed -= gravity * dt;
        var motion = (horizontal + Vector3.UnitY * verticalSpeed) * dt;
        var flags = cc.Move(motion);
        grounded = cc.isGrounded;
        if ((flags & CollisionFlags.Above) != 0 && verticalSpeed > 0) verticalSpeed = 0;
        if (grounded && verticalSpeed < 0) verticalSpeed = -StickSpeed;
    }

    /// <summary>Starts a jump that peaks <paramref name="height"/> above the take-off.</summary>
    public void Jump(float height, float gravity)
    {
        verticalSpeed = MathF.Sqrt(2f * MathF.Max(0, gravity) * MathF.Max(0, height));
        grounded = false;
    }

    /// <summary>Turns upright towards a horizontal direction by at most <paramref name="degreesPerSecond"/>·dt.</summary>
    public static void TurnTowards(Transform t, Vector3 direction, float degreesPerSecond, float dt)
    {
        direction.Y = 0;
        if (direction.LengthSquared() < 1e-8f) return;
        float target = YawOf(direction);
        float current = YawOf(t.Forward);
        float delta = Angles.DeltaAngle(current, target);
        float step = degreesPerSecond * dt;
        if (!(step > 0) || MathF.Abs(delta) <= step) current = target;
        else current += MathF.Sign(delta) * step;
        t.Rotation = Angles.FromEuler(0, current, 0);
    }

    /// <summary>The yaw in degrees whose forward (-Z) points along the direction.</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(-direction.X, -direction.Z) * Angles.Rad2Deg;

    /// <summary>The horizontal distance between two points.</summary>
    public static float FlatDistance(Vector3 a, Vector3 b)
    {
        float x = a.X - b.X, z = a.Z - b.Z;
        return MathF.Sqrt(x * x + z * z);
    }
}
