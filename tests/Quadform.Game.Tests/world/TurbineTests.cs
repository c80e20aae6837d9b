/*
 * Checks how a Turbine obeys its lever and how hard it blows on bodies in its zone. Load builds
 * the turbine with lever, motor and fan under the names that Turbine declares, and sets the lever
 * before the first frame. The tests then turn the lever, directly or through a LeverThrow, and
 * read the running state, the paint, the fan motor and the smoke. Blown loads a fresh scene for
 * each measurement, so no speed carries over from one to the next.
 */
using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Platform.Render.Particles;

namespace Quadform.Game.Tests.World;

/// <summary>A turbine at the origin blowing along -Z through a long wind zone, with its lever, motor and fan.</summary>
public sealed class TurbineTests : IDisposable
{
    readonly GadgetScene scene = new();
    Turbine turbine = null!;
    Transform lever = null!;
    Material paint = null!;
    ParticleEmitter smoke = null!;
    HingeJoint fan = null!;

    public void Dispose() => scene.Dispose();

    void Load(float leverAngle, Action? more = null)
    {
        scene.Load(_ =>
        {
            var o = new SceneObject("Turbine");
            // The zone reaches from z -30 to 0 and 3 units to each side, so it lies wholly on the
            // side the wind blows to.
            GadgetScene.Volume(o, new Vector3(6, 4, 30), new Vector3(0, 2, -15));
            turbine = o.AddComponent<Turbine>();
            var r = new SceneObject(Turbine.FanSwitchName).AddComponent<MeshRenderer>();
            r.mesh = Mesh.Box(Vector3.One);
            r.material = paint = new Material(Color.gray);
            lever = r.transform;
            lever.LocalEulerAngles = new Vector3(0, leverAngle, 0);
            var motor = new SceneObject(Turbine.MotorName);
            smoke = new SceneObject("Smoke", motor.transform).AddComponent<ParticleEmitter>();
            // Off at the start, so smoke can come only from the turbine running.
            smoke.playOnEnable = false;
            smoke.loop = true;
            var f = GadgetScene.Ball(Turbine.FanName, new Vector3(0, 5, 1), floats: true);
            fan = f.AddComponent<HingeJoint>();
            fan.axis = Vector3.UnitZ;
            more?.Invoke();
        });
    }

    /// <summary>
    /// The turbine reads the angle as frames pass, so two are run before the result is looked at.
    /// </summary>
    void Lever(float angle)
    {
        lever.LocalEulerAngles = new Vector3(0, angle, 0);
        scene.Frames(2);
    }

    [Fact]
    public void The_lever_stops_it_past_70_runs_it_under_10_and_between_leaves_it_be()
    {
        Load(75);
        Assert.Equal((false, Turbine.StopColour, Turbine.StopGlow), (turbine.active, paint.color, paint.GetColor(Material.EmissionProperty)));
        Assert.Equal(Turbine.StopGlow, paint.emission);
        Assert.False(fan.useMotor);
        Assert.False(smoke.isEmitting);
        // 40 lies between the limits and is tried twice: after 75 the turbine stays stopped, after
        // 5 it stays running. The angle alone does not tell the state there.
        Lever(40);
        Assert.False(turbine.active);
        Lever(5);
        Assert.Equal((true, Turbine.RunColour, Turbine.RunGlow), (turbine.active, paint.color, paint.emission));
        Assert.True(fan.useMotor);
        Assert.True(smoke.isEmitting);
        Lever(40);
        Assert.True(turbine.active);
        Lever(-3); // read as 357: stopped
        Assert.False(turbine.active);
        Assert.False(fan.useMotor);
        Assert.False(smoke.isEmitting);
    }

    /// <summary>A heavy floating body's speed along the wind after the seconds, at a distance from the turbine.</summary>
    float Blown(float leverAngle, Vector3 at, double seconds)
    {
        Rigidbody body = null!;
        // The body floats, so its speed comes from the wind alone, without gravity or ground.
        Load(leverAngle, () => body = GadgetScene.Ball("Crate", at, mass: 100, floats: true));
        scene.Step(seconds);
        Assert.True(MathF.Abs(body.velocity.X) < 1e-3f && MathF.Abs(body.velocity.Y) < 1e-3f, $"blown sideways: {body.velocity}");
        // The wind blows along -Z, so the sign is turned to give a positive speed downwind.
        return -body.velocity.Z;
    }

    [Fact]
    public void A_running_turbine_blows_harder_the_nearer_only_inside_its_zone_and_only_while_it_runs()
    {
        // 400 / 4 = 100 on a body of 100: 1 m/s² (a little less as it drifts away); at 8 units half that
        float at4 = Blown(0, new Vector3(0, 1, -4), 1);
        float at8 = Blown(0, new Vector3(0, 1, -8), 1);
        Assert.InRange(at4, 0.85f, 1.0f);
        Assert.InRange(at8, 0.44f, 0.5f);
        // The push falls with the distance, not with its square: 400 / 4 = 100 against 400 / 8 =
        // 50 gives a ratio near 2, where a square law would give about 4. Drift during the second
        // slows the nearer body a little more.
        Assert.InRange(at4 / at8, 1.8f, 2.05f);
        Assert.Equal(0f, Blown(80, new Vector3(0, 1, -4), 1)); // stopped
        Assert.Equal(0f, Blown(0, new Vector3(6, 1, -4), 1)); // beside the zone
        Assert.Equal(0f, Blown(0, new Vector3(0, 1, 4), 1)); // behind the turbine
    }

    [Fact]
    public void A_lever_thrown_by_walking_up_swings_across_and_runs_the_turbine()
    {
        LeverThrow thrower = null!;
        SceneObject walker = null!;
        // 80 is past the stop limit of 70, so the turbine starts out stopped.
        Load(80, () =>
        {
            var reach = new SceneObject("Reach");
            reach.transform.Position = new Vector3(10, 0, 0);
            GadgetScene.Volume(reach, new Vector3(2, 2, 2), new Vector3(0, 1, 0));
            thrower = reach.AddComponent<LeverThrow>();
            // The same transform that the turbine reads, so the thrower works on it only by
            // turning the lever.
            thrower.lever = lever;
            walker = GadgetScene.Ball("Player", new Vector3(20, 1, 0), floats: true).sceneObject;
            walker.tag = Game.Flow.Keys.FlowKeys.PlayerTag;
        });
        scene.Step(0.5);
        Assert.False(turbine.active);
        walker.transform.Position = new Vector3(10, 1, 0);
        // The turbine starts as soon as the swing passes below 10 degrees; the half second after
        // that lets the lever reach 0.
        scene.Until(() => turbine.active, 1);
        scene.Step(0.5);
        Assert.Equal(0f, lever.LocalEulerAngles.Y, 0.01f);
        // The walker has to leave the reach and come back, since it is the entry that throws the
        // lever, this time from 0 to 80.
        walker.transform.Position = new Vector3(20, 1, 0);
        scene.Step(0.2);
        walker.transform.Position = new Vector3(10, 1, 0);
        // On the way back the turbine runs on until the lever is past 70, so it stops shortly
        // before the swing ends at 80.
        scene.Until(() => !turbine.active, 1);
        scene.Step(0.6);
        Assert.Equal(80f, lever.LocalEulerAngles.Y, 0.01f);
    }
}
