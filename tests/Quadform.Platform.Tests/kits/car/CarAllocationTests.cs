/*
 * Measures managed allocation over five seconds of steady driving, with one car steered in a
 * circle, one parked and a camera following. Bytes the physics simulation counts as its own are
 * subtracted, so the remainder, which must be zero, belongs to the rest of the frame.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Car;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Kits.Car;

public class CarAllocationTests
{
    [Fact]
    public void Steady_driving_frames_allocate_nothing()
    {
        using var w = new CarWorld();
        CarWorld.Ground();
        var car = CarWorld.Car(new Vector3(0, 0.3f, 0));
        var parked = CarWorld.Car(new Vector3(30, 0.3f, 0));
        parked.controllable = false;
        var cam = new SceneObject("CAr_cam").AddComponent<CarCamera>();
        cam.followedCar = car.transform;
        var controls = CarControls.Create();
        var r = controls.throttleButton!.sceneObject.GetComponent<Quadform.Platform.UI.RectBox>()!.ScreenRect;
        w.input.SetMousePosition(r.position + r.size * 0.5f);
        w.input.SetMouseButton(0, true); // the on-screen pedal
        w.Hold(Key.D);
        w.Seconds(3); // warm up: bodies built, lists grown, code compiled

        // Read after the warm-up, so that only the growth during the measured run is subtracted.
        long simBefore = w.physics.SimulationAllocatedBytes;
        long allocated = Allocations.During(() => w.Seconds(5));
        long bySimulation = w.physics.SimulationAllocatedBytes - simBefore;

        // A car standing still could pass the allocation check without exercising the driving
        // code.
        Assert.True(car.speed > 10, "the car should be driving round");
        Assert.Equal(0, allocated - bySimulation);
    }
}
