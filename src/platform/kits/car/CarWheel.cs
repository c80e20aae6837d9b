using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Car;

/// <summary>One wheel's mounting and its state in the last fixed step.</summary>
[CopiedPerInstance]
internal sealed class CarWheel
{
    public Transform? visual;
    /// <summary>The wheel centre with the spring fully extended, in the car's space.</summary>
    public Vector3 hangLocal;
    /// <summary>The wheel's turn relative to the car when nothing steers or spins it.</summary>
    public Quaternion restRotation;
    public bool steered, rear, left;

    public bool grounded;
    /// <summary>How far the spring is squeezed, in metres (0 = fully extended).</summary>
    public float compression;
    /// <summary>Distance from the top of the suspension to the wheel centre.</summary>
    public float drop;
    public Vector3 groundNormal;
    public float load;
    /// <summary>Rolling speed of the wheel in degrees per second, and its turn so far.</summary>
    public float spinSpeed, spinDegrees;

    public static CarWheel Mount(Transform car, Transform visual, bool steered, bool rear)
    {
        var local = car.InverseTransformPoint(visual.Position);
        return new CarWheel
        {
            visual = visual,
            hangLocal = local,
            restRotation = Quaternion.Normalize(Quaternion.Inverse(car.Rotation) * visual.Rotation),
            steered = steered,
            rear = rear,
            left = local.X < 0,
        };
    }

    /// <summary>Where the suspension starts, in the world: above the hanging wheel centre by the travel.</summary>
    /// <param name="car">The car's local-to-world matrix: its simulated pose in the fixed step, the shown one for the visuals.</param>
    public Vector3 Top(in Matrix4x4 car, Vector3 up, float travel) => Vector3.Transform(hangLocal, car) + up * travel;

    /// <summary>The wheel centre in the world as the suspension holds it now.</summary>
    public Vector3 Centre(in Matrix4x4 car, Vector3 up, float travel) => Top(car, up, travel) - up * drop;
}
