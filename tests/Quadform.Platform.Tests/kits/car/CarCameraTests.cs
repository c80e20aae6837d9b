/*
 * Drives a CarCamera in a simulated world and checks its place relative to what it follows.
 * NewCamera builds the camera, while CarWorld supplies ground, car and input and advances time
 * through Seconds and Frames, so checks on a settled view come after a stretch of simulated time.
 * Place turns the camera's position into metres behind and above the target, and AssertLooksAt
 * checks the aim. Expected distances are read from the camera's own fields, so they follow when
 * those are retuned.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Car;

namespace Quadform.Platform.Tests.Kits.Car;

public class CarCameraTests
{
    static CarCamera NewCamera(Transform? follow, Vector3 at)
    {
        var o = new SceneObject("CAr_cam");
        o.transform.Position = at;
        var cam = o.AddComponent<CarCamera>();
        cam.followedCar = follow;
        return cam;
    }

    /// <summary>Where the camera is relative to the car: metres behind its nose, and up.</summary>
    static (float behind, float up) Place(CarCamera cam, Transform car)
    {
        // Projecting on the car's forward works at any heading. With the car at the origin facing
        // -Z and the camera at (0, 3, 8), the dot product is -8, so behind is 8 and up is 3. A
        // camera in front of the car gives a negative behind.
        var d = cam.transform.Position - car.Position;
        return (-Vector3.Dot(d, car.Forward), d.Y);
    }

    static void AssertLooksAt(CarCamera cam, Transform car)
    {
        // A cosine above 0.9 allows about 25° between the view and the line to the car, since the
        // camera need not aim exactly at its origin.
        var toCar = Vector3.Normalize(car.Position - cam.transform.Position);
        Assert.True(Vector3.Dot(cam.transform.Forward, toCar) > 0.9f, $"camera looks along {cam.transform.Forward}, car is towards {toCar}");
    }

    [Fact]
    public void It_stays_behind_the_car_as_it_drives_and_turns()
    {
        using var w = new CarWorld();
        CarWorld.Ground();
        var car = CarWorld.Car(new Vector3(0, 0.3f, 0));
        var cam = NewCamera(car.transform, new Vector3(0, 3, 8));
        w.Seconds(1);
        w.Hold(Key.W);
        w.Seconds(3);
        var (behind, up) = Place(cam, car.transform);
        // The range is lopsided because a camera may trail a moving car: 4 m too far is accepted,
        // but only 1 m too close.
        Assert.InRange(behind, cam.chaseDistance - 1, cam.chaseDistance + 4);
        Assert.InRange(up, cam.chaseHeight - 0.5f, cam.chaseHeight + 0.5f);
        AssertLooksAt(cam, car.transform);

        // W stays held, so the car turns while driving on.
        w.Hold(Key.D);
        w.Seconds(3); // round more than a quarter circle
        w.Hold(Key.D, false);
        w.Seconds(1.5f);
        (behind, _) = Place(cam, car.transform);
        Assert.True(behind > cam.chaseDistance - 1, $"only {behind} m behind after the turn");
        AssertLooksAt(cam, car.transform);
    }

    [Fact]
    public void Next_camera_mode_cycles_chase_far_top_and_each_view_settles_in_its_place()
    {
        using var w = new CarWorld();
        CarWorld.Ground();
        var car = CarWorld.Car(new Vector3(0, 0.3f, 0));
        var cam = NewCamera(car.transform, new Vector3(0, 3, 8));
        var seen = new List<(CarCameraMode mode, float behind, float up)>();
        // Each view is sampled before the mode changes, so the fourth sample shows that the cycle
        // wraps round to the first mode.
        for (int i = 0; i < 4; i++)
        {
            w.Seconds(2.5f);
            var (behind, up) = Place(cam, car.transform);
            seen.Add((cam.mode, behind, up));
            AssertLooksAt(cam, car.transform);
            cam.NextCameraMode();
        }
        Assert.Equal(new[] { CarCameraMode.Chase, CarCameraMode.Far, CarCameraMode.Top, CarCameraMode.Chase }, seen.Select(s => s.mode));
        Assert.Equal(cam.chaseDistance, seen[0].behind, 0.2f);
        Assert.Equal(cam.farDistance, seen[1].behind, 0.2f);
        Assert.Equal(cam.topHeight, seen[2].up, 0.2f);
        Assert.True(seen[2].up > seen[1].up && seen[1].up > seen[0].up);
        Assert.Equal(seen[0].behind, seen[3].behind, 0.2f);
    }

    [Fact]
    public void The_game_finds_it_by_its_tag()
    {
        using var w = new CarWorld();
        // NewCamera sets no tag and no frame is run, so the tag has to be there once the component
        // is added. The mode must also change with no car to follow.
        var cam = NewCamera(null, Vector3.Zero);
        var found = w.world.FindWithTag(CarCamera.CameraTag)?.GetComponent<CarCamera>();
        Assert.Same(cam, found);
        Assert.Equal("DRVCamera", CarCamera.CameraTag);
        found!.NextCameraMode();
        Assert.Equal(CarCameraMode.Far, cam.mode);
    }

    [Fact]
    public void It_glides_from_where_it_was_placed_and_follows_a_new_target()
    {
        using var w = new CarWorld();
        CarWorld.Ground();
        var car = CarWorld.Car(new Vector3(0, 0.3f, 0));
        // Placed in front of the car, where the on-foot camera was.
        var start = new Vector3(0, 2, -6);
        var cam = NewCamera(car.transform, start);
        // The camera starts 6 m ahead of the car's nose and has to end up behind it, so a first
        // step under 0.5 m can only be the start of a glide.
        w.Frames(1);
        Assert.True(Vector3.Distance(cam.transform.Position, start) < 0.5f, "the first frame must not jump");
        w.Seconds(3);
        Assert.True(Place(cam, car.transform).behind > cam.chaseDistance - 0.5f);

        // A target without a rigidbody (the drone), moving on its own.
        var drone = new SceneObject("drone");
        drone.transform.Position = new Vector3(30, 5, 0);
        drone.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // nose to -X
        cam.followedCar = drone.transform;
        for (int i = 0; i < 180; i++)
        {
            // Each frame adds 10/60 m along the nose, so 180 frames carry the drone 30 m, from x =
            // 30 to about x = 0.
            drone.transform.Position += drone.transform.Forward * (10 * CarWorld.Dt);
            w.Frames(1);
        }
        var (behind, up) = Place(cam, drone.transform);
        Assert.InRange(behind, cam.chaseDistance - 1, cam.chaseDistance + 2);
        Assert.InRange(up, cam.chaseHeight - 0.5f, cam.chaseHeight + 0.5f);
        AssertLooksAt(cam, drone.transform);

        cam.mode = CarCameraMode.Far;
        // Snap has to put the camera in place at once: no frame runs before the check, and the
        // tolerance is 1 cm instead of metres.
        cam.Snap();
        (behind, up) = Place(cam, drone.transform);
        Assert.Equal(cam.farDistance, behind, 0.01f);
        Assert.Equal(cam.farHeight, up, 0.01f);
    }

    [Fact]
    public void The_held_pointer_turns_it_round_the_car_and_left_alone_it_swings_back_behind_as_the_car_drives()
    {
        using var w = new CarWorld();
        CarWorld.Ground();
        var car = CarWorld.Car(new Vector3(0, 0.3f, 0));
        var cam = NewCamera(car.transform, new Vector3(0, 3, 8));
        w.Seconds(1.5f);
        // a free pointer is for clicking the interface
        w.input.MoveMouse(new Vector2(300, 0));
        w.Frames(1);
        Assert.Equal(0f, cam.look.Yaw);

        // Input alone would name the Quadform.Platform.Input namespace here, hence the doubled
        // name. The ten moves of 30 add up to the same 300 that did nothing while the pointer was
        // free.
        Input.Input.PointerLocked = true;
        for (int i = 0; i < 10; i++)
        {
            w.input.MoveMouse(new Vector2(30, 0));
            w.Frames(1);
        }
        Assert.True(cam.look.Yaw < -20f, $"turned by {cam.look.Yaw}");
        w.Seconds(2); // standing still, the view stays where the mouse put it
        var side = Vector3.Dot(cam.transform.Position - car.transform.Position, car.transform.Right);
        Assert.True(side < -1f, $"the camera is {side} m to the car's right; looking right it stands to its left");
        AssertLooksAt(cam, car.transform);

        w.Hold(Key.W);
        w.Seconds(4);
        // Driving has to bring the yaw from beyond -20° to within 3° of zero in 4 s, whereas 2 s
        // at a standstill left it turned.
        Assert.InRange(cam.look.Yaw, -3f, 3f);
        Assert.True(Place(cam, car.transform).behind > cam.chaseDistance - 1);
    }
}
