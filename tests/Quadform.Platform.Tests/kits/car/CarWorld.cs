using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.Physics;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Kits.Car;

/// <summary>A world with physics, the interface and scripted input, run at 60 frames a second, and builders for cars.</summary>
internal sealed class CarWorld : TestHost
{
    public const float Dt = 1 / 60f;
    public readonly PhysicsWorld physics;

    public CarWorld() : base(new TestOptions { physics = true, ui = true }) => physics = Physics;

    /// <summary>A wide flat floor whose top is at height 0.</summary>
    public static SceneObject Ground(float size = 2000)
    {
        var o = new SceneObject("ground");
        o.transform.Position = new Vector3(0, -0.5f, 0);
        o.AddComponent<BoxCollider>().size = new Vector3(size, 1, size);
        return o;
    }

    /// <summary>A built car; it interpolates as built unless told not to.</summary>
    public static CarController Car(Vector3 at, float yawDegrees = 0, bool interpolate = true)
    {
        var car = CarBuilder.Create("car", at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * Angles.Deg2Rad));
        car.GetComponent<Rigidbody>()!.interpolate = interpolate;
        return car;
    }

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / Dt));
}
