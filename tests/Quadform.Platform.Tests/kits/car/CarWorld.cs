using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.Physics;
using Quadform.Platform.UI;
using PlatformInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Tests.Kits.Car;

/// <summary>A headless world with physics, the UI system and scripted input, run at 60 frames a second.</summary>
internal sealed class CarWorld : IDisposable
{
    public const float Dt = 1 / 60f;
    public readonly World world;
    public readonly PhysicsWorld physics = new();
    public readonly ScriptedInput input = new();
    readonly Action poll;

    public CarWorld()
    {
        Log.echoToConsole = false;
        PlatformInput.Reset();
        Screen.SetSize(1280, 720);
        world = new World(new SceneList());
        world.AddSystem(physics);
        world.AddSystem(new UiSystem());
        poll = () => PlatformInput.Poll(input, Dt);
    }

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

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) world.Frame(Dt, poll);
    }

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / Dt));

    public void Hold(Key key, bool down = true) => input.SetKey(key, down);

    public void Dispose()
    {
        world.Shutdown();
        PlatformInput.Reset();
    }
}
