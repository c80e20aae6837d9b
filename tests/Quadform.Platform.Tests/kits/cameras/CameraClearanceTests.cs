/*
 * Runs the orbit, car and drone cameras in a small physics yard and checks where they stand as a
 * body moves. Yard builds the colliders and the body to follow, AddCamera hangs one kind of camera
 * on that body, and PathAt scripts the motion. The path test moves the body, steps one frame and
 * only then asks Yard.Inside what the camera touches. The other two tests use the orbit camera
 * alone and give it time to settle before they measure.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Kits.Cameras;

/// <summary>
/// Every follow camera, over a scripted path: the followed body backs past a raider into a wall and
/// slides along it. At the end of every frame the camera stands inside nothing, and it closes in
/// without jumps.
/// </summary>
public class CameraClearanceTests
{
    const int CharacterLayer = 8;
    /// <summary>
    /// Walls is every layer bit except 8 and Bodies is that bit alone, so a collider counts for a
    /// camera as an obstacle or as a body, not both.
    /// </summary>
    const int Walls = ~(1 << CharacterLayer), Bodies = 1 << CharacterLayer;

    public enum Kind { Orbit, Car, Drone }

    sealed class Yard : TestHost
    {
        public readonly Rigidbody followed;
        public readonly Collider own;
        readonly List<Collider> found = new();

        public Yard() : base(new TestOptions { physics = true })
        {
            Box("ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200), 0);
            // Positions are box centres: the wall's near face is at z = 9 - 0.5 = 8.5, and the
            // raider below fills z from -3.6 to -2.4.
            Box("wall", new Vector3(0, 4, 9f), new Vector3(30, 8, 1), 0);
            Box("crate", new Vector3(-4, 1, 4), new Vector3(2, 2, 2), 0);
            // A tall raider right where the cameras sit while the target is still far from the wall.
            Box("raider", new Vector3(0, 2, -3), new Vector3(1.2f, 4, 1.2f), CharacterLayer);
            var o = new SceneObject("hero") { tag = "Player" };
            o.transform.Position = new Vector3(0, 0.6f, -12);
            followed = o.AddComponent<Rigidbody>();
            // Kinematic, so MovePosition alone decides where it goes. At the wall its tail reaches
            // z = 7.4 + 1.5 = 8.9, past the face at 8.5, and a collision must not push it back.
            followed.isKinematic = true;
            var box = o.AddComponent<BoxCollider>();
            box.size = new Vector3(1.6f, 1.2f, 3f);
            own = box;
        }

        static void Box(string name, Vector3 at, Vector3 size, int layer)
        {
            var o = new SceneObject(name) { layer = layer };
            o.transform.Position = at;
            o.AddComponent<BoxCollider>().size = size;
        }

        /// <summary>The colliders, other than the followed body's, the point lies in (or within a few centimetres of).</summary>
        public string Inside(Vector3 point)
        {
            found.Clear();
            Physics.OverlapSphere(point, 0.05f, found);
            // The followed body's own box does not count. The first other hit is named, and an
            // empty answer means that the point lies in nothing.
            foreach (var c in found)
                if (c != own) return c.sceneObject.name;
            return "";
        }
    }

    static Component AddCamera(Yard y, Kind kind)
    {
        var o = new SceneObject("cam");
        o.transform.Position = new Vector3(0, 3, -6);
        o.AddComponent<Camera>();
        switch (kind)
        {
            case Kind.Orbit:
                var orbit = o.AddComponent<OrbitCamera>();
                orbit.target = y.followed.transform;
                orbit.targetHeight = 2.2f; orbit.distance = 6f; orbit.pitch = 15f; orbit.yaw = 0;
                orbit.obstacleLayers = Walls; orbit.bodyLayers = Bodies;
                return orbit;
            case Kind.Car:
                var car = o.AddComponent<CarCamera>();
                car.followedCar = y.followed.transform;
                car.obstacleLayers = Walls; car.bodyLayers = Bodies;
                return car;
            default:
                var drone = o.AddComponent<DroneCamera>();
                drone.target = y.followed.transform;
                drone.obstacleMask = Walls; drone.bodyMask = Bodies;
                return drone;
        }
    }

    /// <summary>Where the body is at frame <paramref name="i"/>: backing up (facing -Z) to the wall, then sliding along it.</summary>
    static Vector3 PathAt(int i)
    {
        // At 0.05 m a frame the body backs up for 388 frames to z = 7.4, then slides towards -X.
        // By frame 599 it has slid 29.95 - 19.4 = 10.55 m, still in front of the wall, which
        // reaches 15 m to each side.
        const float speed = 3f / 60f;
        float back = MathF.Min(i * speed, 19.4f);
        float side = MathF.Max(0, i * speed - 19.4f);
        return new Vector3(-side, 0.6f, -12 + back);
    }

    [Theory]
    [InlineData(Kind.Orbit)]
    [InlineData(Kind.Car)]
    [InlineData(Kind.Drone)]
    public void Backing_past_a_raider_into_a_wall_never_leaves_the_camera_inside_anything(Kind kind)
    {
        using var y = new Yard();
        var cam = AddCamera(y, kind).transform;
        // Gives the first glide into place time to end, so that it is not measured as a jump.
        y.Frames(30);
        float lastGap = (cam.Position - y.followed.transform.Position).Length(), biggestStep = 0;
        bool pulledIn = false;
        for (int i = 0; i < 600; i++)
        {
            y.followed.MovePosition(PathAt(i));
            y.Frames(1);
            string inside = y.Inside(cam.Position);
            Assert.True(inside == "", $"frame {i}: the camera at {cam.Position} is inside {inside}");
            float gap = (cam.Position - y.followed.transform.Position).Length();
            // Only closing in counts: when the gap grows, the difference is negative and the
            // maximum stays.
            if (i > 0) biggestStep = MathF.Max(biggestStep, lastGap - gap);
            lastGap = gap;
            // A camera beyond the wall would be inside nothing too, so it must also be seen on the
            // near side of the face at 8.5 while the body is past z = 6.
            if (cam.Position.Z < 8.5f && y.followed.transform.Position.Z > 6f) pulledIn = true;
        }
        Assert.True(pulledIn, "the camera never came in front of the wall");
        Assert.True(biggestStep < 0.6f, $"it jumped {biggestStep} m closer in one frame");
    }

    [Fact]
    public void A_raider_between_the_camera_and_its_target_is_looked_past()
    {
        using var y = new Yard();
        var cam = (OrbitCamera)AddCamera(y, Kind.Orbit);
        y.followed.MovePosition(new Vector3(0, 0.6f, -6));   // the raider stands 3 m behind, the camera 6 m
        y.Frames(60);
        // Were the raider treated as a wall, the camera would stop short of it, less than 3 m out.
        Assert.Equal(6f, cam.CurrentDistance, 1);
    }

    [Fact]
    public void Backed_against_a_wall_the_orbit_camera_hides_its_target_and_shows_it_again_with_room()
    {
        using var y = new Yard();
        var body = new SceneObject("Body", y.followed.transform).AddComponent<MeshRenderer>();
        var off = new SceneObject("Off", y.followed.transform).AddComponent<MeshRenderer>();
        off.enabled = false;
        var cam = (OrbitCamera)AddCamera(y, Kind.Orbit);
        cam.hideTargetWithin = 1.3f;
        y.Frames(30);
        Assert.True(body.enabled);

        // Only 0.2 m lie between the body's centre and the wall's face, so the 6 m distance has to
        // shrink below the 1.3 m limit.
        y.followed.MovePosition(new Vector3(0, 0.6f, 8.3f));   // its back to the wall
        y.Frames(60);
        Assert.True(cam.CurrentDistance < 1.3f, $"the camera is {cam.CurrentDistance} m out");
        Assert.True(cam.HidesTarget);
        Assert.False(body.enabled);

        y.followed.MovePosition(new Vector3(0, 0.6f, -6));
        y.Frames(90);
        Assert.False(cam.HidesTarget);
        Assert.True(body.enabled);
        Assert.False(off.enabled);                                // not one it switched off itself
    }
}
