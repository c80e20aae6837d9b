/*
 * Checks that a hinge holds a body in place, drives it with its motor and survives deactivation.
 * Most of the scenes come from Fan, which hangs a blade on a hinge with the motor set up but still
 * off; each test then changes hinge or body, runs steps and reads velocity and position. Motor
 * targets are in degrees per second while angularVelocity is in radians, so 180 is expected as pi.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Tests.Physics;

public class HingeJointTests
{
    /// <summary>A fan blade hung in the air on a vertical hinge to the world.</summary>
    static (SceneObject fan, Rigidbody rb, HingeJoint hinge) Fan(PhysicsScene s)
    {
        var fan = PhysicsScene.Box("fan", new Vector3(0, 5, 0), new Vector3(2, 0.1f, 0.3f), dynamic: true, mass: 2);
        var rb = fan.GetComponent<Rigidbody>()!;
        rb.angularDrag = 0.5f;
        var hinge = fan.AddComponent<HingeJoint>();
        hinge.axis = Vector3.UnitY;
        hinge.motorTargetVelocity = 180;
        hinge.motorMaxTorque = 50;
        // Runs two steps with the joint in place before the fan is handed over; useMotor is not
        // set, so it hangs still.
        s.Steps(2);
        return (fan, rb, hinge);
    }

    [Fact]
    public void The_motor_spins_the_fan_only_while_on()
    {
        var s = new PhysicsScene();
        var (fan, rb, hinge) = Fan(s);
        s.Steps(100);
        Assert.True(hinge.IsConnected);
        Assert.InRange(rb.angularVelocity.Length(), 0, 0.01f);
        Assert.InRange(fan.transform.Position.Y, 4.99f, 5.01f); // held up by the hinge, not falling

        hinge.useMotor = true;
        s.Steps(100);
        // The lower bound leaves more room than the upper one because angular drag works against
        // the motor.
        Assert.InRange(rb.angularVelocity.Y, MathF.PI * 0.97f, MathF.PI * 1.01f);
        Assert.InRange(MathF.Abs(rb.angularVelocity.X) + MathF.Abs(rb.angularVelocity.Z), 0, 0.05f);
        Assert.InRange(fan.transform.Position.Y, 4.99f, 5.01f);
        Assert.InRange(new Vector2(fan.transform.Position.X, fan.transform.Position.Z).Length(), 0, 0.01f);

        hinge.useMotor = false;
        s.Steps(50);
        float coasting = rb.angularVelocity.Y;
        Assert.InRange(coasting, 0.3f, MathF.PI * 0.99f); // still turning, slowing under drag
        s.Steps(300);
        Assert.True(rb.angularVelocity.Y < coasting * 0.2f);
    }

    [Fact]
    public void Switching_the_motor_on_wakes_a_sleeping_fan()
    {
        var s = new PhysicsScene();
        var (_, rb, hinge) = Fan(s);
        s.Steps(200);
        Assert.True(rb.IsSleeping);
        // Set while the body sleeps: without a wake-up the motor would have nothing to turn.
        hinge.useMotor = true;
        hinge.motorTargetVelocity = -90;
        s.Steps(100);
        // The target is negative, so the larger factor gives the lower bound: about -1.60 to -1.52
        // around -1.57.
        Assert.InRange(rb.angularVelocity.Y, -MathF.PI / 2 * 1.02f, -MathF.PI / 2 * 0.97f);
    }

    [Fact]
    public void A_hinge_reconnects_when_its_body_comes_back()
    {
        var s = new PhysicsScene();
        var (fan, rb, hinge) = Fan(s);
        hinge.useMotor = true;
        s.Steps(20);
        fan.SetActive(false);
        s.Steps(2);
        Assert.False(hinge.IsConnected);
        fan.SetActive(true);
        s.Steps(100);
        Assert.True(hinge.IsConnected);
        // The motor was never switched on again by the test, so its settings must outlast the lost
        // connection.
        Assert.InRange(rb.angularVelocity.Y, MathF.PI * 0.97f, MathF.PI * 1.01f);
        Assert.InRange(fan.transform.Position.Y, 4.99f, 5.01f);
    }

    [Fact]
    public void A_hinge_to_a_connected_body_carries_the_fan_along()
    {
        var s = new PhysicsScene();
        // The post's top is at 4.75 and the fan's underside at 4.95, so only the hinge, not
        // contact, can carry the fan.
        var post = PhysicsScene.Box("post", new Vector3(0, 4.5f, 0), new Vector3(0.2f, 0.5f, 0.2f), dynamic: true);
        post.GetComponent<Rigidbody>()!.isKinematic = true;
        var fan = PhysicsScene.Box("fan", new Vector3(0, 5, 0), new Vector3(2, 0.1f, 0.3f), dynamic: true);
        var hinge = fan.AddComponent<HingeJoint>();
        hinge.connectedBody = post.GetComponent<Rigidbody>();
        hinge.useMotor = true;
        hinge.motorTargetVelocity = 90;
        s.Steps(5);
        // Moves the post in 100 small parts with a step after each, 100 * 0.02 = 2 units in all,
        // which the fan must follow to x = 2.
        for (int i = 0; i < 100; i++) { post.transform.Position += new Vector3(0.02f, 0, 0); s.Steps(); }
        Assert.InRange(fan.transform.Position.X, 1.9f, 2.1f);
        Assert.InRange(fan.transform.Position.Y, 4.95f, 5.05f);
        Assert.InRange(fan.GetComponent<Rigidbody>()!.angularVelocity.Y, MathF.PI / 2 * 0.95f, MathF.PI / 2 * 1.02f);
    }
}
