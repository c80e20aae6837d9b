/*
 * Checks the components that steer bodies and cameras by stepping a combat scene and reading
 * velocities, rotations and positions. Each test creates its objects inside the scene.Load
 * callback and keeps them in locals, so those are usable only after Load has run. Step moves the
 * scene on by a span, while Mark followed by At checks moments counted from the mark. xUnit
 * creates a new instance of the class for each case, so no two cases share a scene.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Tests.Combat;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Physics;
using Quadform.Platform.UI;

namespace Quadform.Game.Tests.Avatar;

/// <summary>The direction followers, the ball's pushers and the two follow cameras.</summary>
public class SteeringAidTests : IDisposable
{
    readonly CombatScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Gravity is off, so a body left alone at height 5 stays there and its velocity can be
    /// compared with exactly zero.
    /// </summary>
    static Rigidbody Body(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.transform.Position = at;
        o.AddComponent<SphereCollider>().radius = 0.5f;
        var rb = o.AddComponent<Rigidbody>();
        rb.useGravity = false;
        return rb;
    }

    [Theory]
    [InlineData(nameof(Tank_Move_Ball), "tank_direction")]
    [InlineData(nameof(Car_direction), "tank_direction_car")]
    [InlineData(nameof(robot_direction), "tank_direction_robot")]
    [InlineData(nameof(ball_direction), "Tank_direction_Ball")]
    public void A_follower_finds_its_marker_late_turns_with_it_and_is_pushed_along_its_forward(string follower, string tag)
    {
        Rigidbody body = null!;
        DirectionFollower added = null!;
        scene.Load(_ =>
        {
            body = Body("Tank", new Vector3(0, 5, 0));
            added = follower switch
            {
                nameof(Tank_Move_Ball) => body.AddComponent<Tank_Move_Ball>(),
                nameof(Car_direction) => body.AddComponent<Car_direction>(),
                nameof(robot_direction) => body.AddComponent<robot_direction>(),
                _ => body.AddComponent<ball_direction>(),
            };
            // another follower's marker is not this one's
            new SceneObject("OtherMarker") { tag = tag == "tank_direction" ? "tank_direction_car" : "tank_direction" };
        });
        // Only the other follower's marker exists so far. The body must stay still and the
        // follower must not pick up that object as its target.
        scene.Step(0.1);
        Assert.Null(added.tank_location);
        Assert.Equal(Vector3.Zero, body.velocity);
        // The marker is created while the scene is already running, so a follower that searched
        // only at its start would fail here.
        var marker = new SceneObject("Marker") { tag = tag };
        marker.transform.Rotation = Angles.FromEuler(0, -90, 0); // forward is +X
        scene.Step(0.2);
        // A dot product near 1 means both rotations agree; the margin leaves room for a small
        // remaining turn.
        Assert.True(Quaternion.Dot(marker.transform.Rotation, body.transform.Rotation) > 0.999f);
        // An unturned object faces -Z, and a yaw of -90 degrees turns that to +X. The push must
        // therefore show on X, with almost nothing on Z.
        Assert.True(body.velocity.X > 1 && MathF.Abs(body.velocity.Z) < 0.01f, $"velocity {body.velocity}");
        // once found it is kept, hidden or not
        marker.SetActive(false);
        // Read after the marker is hidden, so any gain in speed from here on comes from pushes
        // made without a visible marker.
        var before = body.velocity.X;
        scene.Step(0.2);
        Assert.True(body.velocity.X > before);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 10f)]
    public void The_ball_rolls_with_the_input_axes_only(bool right, float speed)
    {
        Rigidbody body = null!;
        scene.Load(_ =>
        {
            body = Body("Ball", new Vector3(0, 5, 0));
            body.AddComponent<ballrotate>().speed = 10;
        });
        scene.host.Input.SetKey(Key.D, right);
        scene.Step(0.5);
        Assert.Equal(0f, body.velocity.Z, 3);
        // The speed argument only chooses which check applies; the component's own speed is 10 in
        // both cases. Without a key the velocity must be exactly zero, not merely small.
        if (speed == 0) Assert.Equal(Vector3.Zero, body.velocity);
        else Assert.True(body.velocity.X > 0.1f, $"velocity {body.velocity}");
    }

    [Fact]
    public void The_forward_key_rolls_the_ball_forward_away_from_a_camera_looking_down_the_level()
    {
        Rigidbody body = null!;
        scene.Load(_ =>
        {
            body = Body("Ball", new Vector3(0, 5, 0));
            body.AddComponent<ballrotate>().speed = 10;
        });
        scene.host.Input.SetKey(Key.W, true);
        scene.Step(0.5);
        // Forward is -Z here, so W must give a negative Z and leave X practically untouched.
        Assert.True(body.velocity.Z < -0.1f && MathF.Abs(body.velocity.X) < 0.001f, $"velocity {body.velocity}");
    }

    [Fact]
    public void The_boost_pushes_hard_locks_its_button_for_four_seconds_and_shows_its_effect_for_six()
    {
        Rigidbody body = null!;
        ballrotation boost = null!;
        SceneObject button = null!, effect = null!;
        scene.Load(_ =>
        {
            body = Body("Ball", new Vector3(0, 5, 0));
            button = new SceneObject("Fast");
            button.AddComponent<UiButton>();
            effect = new SceneObject("Effect");
            // Hidden beforehand, so that finding it active later proves the boost switched it on.
            effect.SetActive(false);
            boost = new SceneObject("Boost").AddComponent<ballrotation>();
            (boost.rb1, boost.fast_button, boost.eplane) = (body, button, effect);
        });
        // No frame runs between the press and the mark, so the times below count from the press
        // itself.
        boost.fastmovefuncation();
        scene.Mark();
        Assert.True(effect.ActiveSelf);
        Assert.False(button.GetComponent<UiButton>()!.interactable);
        scene.At(0.1);
        Assert.True(body.velocity.Z < -1, $"velocity {body.velocity}"); // forward is -Z
        // 3.9 s and 4.05 s lie on either side of the four-second lock. The effect must outlast the
        // lock and is gone by 6.05 s.
        scene.At(3.9);
        Assert.False(button.GetComponent<UiButton>()!.interactable);
        scene.At(4.05);
        Assert.True(button.GetComponent<UiButton>()!.interactable);
        Assert.True(effect.ActiveSelf);
        scene.At(6.05);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void The_launch_sends_the_body_up_and_forward_once()
    {
        Rigidbody body = null!;
        scene.Load(_ =>
        {
            body = Body("Ball", new Vector3(0, 5, 0));
            body.AddComponent<playermovements>().rb = body;
        });
        scene.Step(0.1);
        var v = body.velocity;
        // The upward part must be more than ten times the forward part: a forward speed of 2 needs
        // an upward speed above 20.
        Assert.True(v.Y > 0 && v.Z < 0 && v.Y > -v.Z * 10, $"velocity {v}");
        scene.Step(0.5);
        // With gravity off nothing bends the flight, so an exact match after another half second
        // shows that the push was not repeated.
        Assert.Equal(v, body.velocity);
    }

    [Fact]
    public void The_circling_camera_turns_about_the_start_point_and_the_ball_camera_keeps_its_offset()
    {
        SceneObject target = null!, circling = null!, ball = null!, follow = null!;
        scene.Load(_ =>
        {
            target = new SceneObject("Target");
            // The camera starts at (12, 3, 0), which puts it 10 units from this point on the
            // ground plane and 3 above it.
            target.transform.Position = new Vector3(2, 0, 0);
            circling = new SceneObject("Circling");
            circling.transform.Position = new Vector3(12, 3, 0);
            circling.AddComponent<MovementCamera>().target = target;
            ball = new SceneObject("Ball");
            follow = new SceneObject("BallCam");
            follow.transform.Position = new Vector3(0, 4, 6);
            follow.AddComponent<cameraball>().player = ball;
        });
        scene.Mark();
        // The target moves away after the start. A camera that kept tracking it would no longer be
        // 10 units from the old point.
        target.transform.Position = new Vector3(50, 0, 50);
        ball.transform.Position = new Vector3(10, 1, -3);
        var turn = follow.transform.Rotation;
        scene.At(1.0);
        // Subtracting the height 3 as well means the length check also fails if the camera rises
        // or sinks.
        var flat = circling.transform.Position - new Vector3(2, 3, 0);
        Assert.Equal(10f, flat.Length(), 2);
        // The camera starts at angle 0, so this is the turn made in one second, about 20 degrees.
        // The absolute value accepts either direction.
        float degrees = MathF.Atan2(-flat.Z, flat.X) * 180 / MathF.PI;
        Assert.InRange(MathF.Abs(degrees), 19f, 21.5f);
        // The starting offset (0, 4, 6) added to the ball's new place (10, 1, -3) gives (10, 5,
        // 3). The rotation must stay as it was.
        Assert.Equal(new Vector3(10, 5, 3), follow.transform.Position);
        Assert.Equal(turn, follow.transform.Rotation);
    }
}
