using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.Physics;

namespace Quadform.Game.Tests.World;

/// <summary>A cannon at the origin with its turning parts, two sounds and a shot template, aiming at a marker or the drone.</summary>
public sealed class ProximityCannonTests : IDisposable
{
    readonly GadgetScene scene = new();
    ProximityCannon cannon = null!;
    SceneObject target = null!;
    SceneObject shot = null!;

    public void Dispose() => scene.Dispose();

    /// <summary>With <paramref name="targetAt"/> null the slot is left empty: the cannon looks for the drone.</summary>
    void Load(Vector3? targetAt)
    {
        scene.Load(_ =>
        {
            var holder = new SceneObject("Templates");
            holder.SetActive(false);
            shot = GadgetScene.Ball("CannonBall", Vector3.Zero, mass: 10, floats: true).sceneObject;
            shot.transform.SetParent(holder.transform);
            var o = new SceneObject("Cannon");
            var shaft = new SceneObject(ProximityCannon.ShaftName, o.transform);
            var head = new SceneObject(ProximityCannon.HeadName, shaft.transform);
            head.transform.LocalPosition = new Vector3(0, 1, 0);
            new SceneObject(ProximityCannon.SpawnName, head.transform).transform.LocalPosition = new Vector3(0, 0, -2);
            o.AddComponent<AudioSource>().clip = ClipSynth.Tone(Waveform.Square, 880, 0.1f);
            o.AddComponent<AudioSource>().clip = ClipSynth.Tone(Waveform.Saw, 110, 0.1f);
            if (targetAt is { } at)
            {
                target = new SceneObject("Target");
                target.transform.Position = at;
            }
            cannon = o.AddComponent<ProximityCannon>();
            if (targetAt != null) cannon.cannonTarget = target;
            cannon.cannonBall = shot;
        });
    }

    int Shots()
    {
        int n = 0;
        foreach (var o in scene.World.Objects)
            if (o.name == "CannonBall" && o.activeInHierarchy) n++;
        return n;
    }

    AudioSource LockOn => cannon.GetComponent<AudioSource>()!;

    void Move(float distance) => target.transform.Position = new Vector3(distance, 1, 0);

    [Fact]
    public void At_38_units_it_turns_and_locks_on_once_but_holds_fire_at_34_it_fires_every_two_seconds()
    {
        Load(new Vector3(38, 1, 0));
        Assert.Equal(2, cannon.audioSources.Count);
        scene.Frames(1);
        Assert.True(LockOn.isPlaying);
        Assert.False(cannon.enteredRange);
        scene.Step(1.5);
        Assert.False(LockOn.isPlaying); // once for the entry, not again while it stays
        // the shaft has turned to face +X (yaw 270), the head stays level
        Assert.True(Vector3.Dot(cannon.shaft!.Forward, Vector3.UnitX) > 0.99f, $"shaft faces {cannon.shaft.Forward}");
        Assert.Equal(0, Shots());

        Move(34);
        cannon.cannonBallLife = 0.5f; // gone before the next, so each one is seen
        Assert.Equal(3, Fired(6));
        scene.Until(() => Shots() == 1, 2.1);
        scene.Frames(2);
        // a shot flies off along the muzzle, towards the target
        foreach (var o in scene.World.Objects)
            if (o.name == "CannonBall" && o.activeInHierarchy) Assert.True(o.GetComponent<Rigidbody>()!.velocity.X > 10);
    }

    [Fact]
    public void A_shot_vanishes_after_its_life_and_firing_goes_on_while_the_cannon_does_not_track()
    {
        Load(new Vector3(20, 1, 0));
        Assert.Equal(1, Shots()); // the first round fires at once
        var ball = scene.World.Objects.First(o => o.name == "CannonBall" && o.activeInHierarchy);
        scene.Step(4.8);
        Assert.True(ball.activeInHierarchy);
        scene.Step(0.4);
        Assert.False(ball.activeInHierarchy);
        Assert.Equal(2, Shots()); // fired at 0, 2 and 4; the first went at 5

        // no per-frame tracking at all (the component switched off): its routine still fires
        cannon.enabled = false;
        cannon.cannonBallLife = 0.5f;
        var before = cannon.shaft!.Rotation;
        Move(-20);
        scene.Step(1);
        Assert.Equal(3, Fired(6));
        Assert.Equal(before, cannon.shaft.Rotation);
    }

    /// <summary>Shots fired within the seconds, for shots that live shorter than the two seconds between them.</summary>
    int Fired(double seconds)
    {
        int fired = 0, last = Shots();
        double end = Time.time + seconds;
        while (Time.time < end)
        {
            scene.Frames(1);
            int now = Shots();
            if (now > last) fired++;
            last = now;
        }
        return fired;
    }

    [Fact]
    public void Leaving_the_range_and_coming_back_sounds_the_lock_on_again()
    {
        Load(new Vector3(39, 1, 0));
        scene.Step(0.5);
        Assert.False(LockOn.isPlaying);
        Move(41);
        scene.Frames(2);
        Assert.True(cannon.enteredRange);
        Assert.False(LockOn.isPlaying);
        Move(39);
        scene.Frames(1);
        Assert.True(LockOn.isPlaying);
        Assert.False(cannon.enteredRange);
    }

    [Fact]
    public void Without_a_drone_it_waits_and_finds_the_drone_once_it_flies_and_lets_go_when_it_is_hidden()
    {
        Load(null);
        Assert.Null(cannon.cannonTarget);
        scene.Step(3);
        Assert.Equal(0, Shots());
        Assert.True(cannon.enteredRange);

        var drone = new SceneObject("Drone");
        drone.transform.Position = new Vector3(0, 1, -20);
        drone.AddComponent<Rigidbody>().useGravity = false;
        drone.AddComponent<DroneController>();
        scene.Frames(2);
        Assert.Same(drone, cannon.cannonTarget);
        Assert.True(LockOn.isPlaying);
        scene.Until(() => Shots() > 0, 2.1);

        drone.SetActive(false); // the player changed back to the car
        scene.Frames(1);
        Assert.Null(cannon.Target());
        Assert.True(cannon.enteredRange);
        int shots = Shots();
        scene.Step(4);
        Assert.True(Shots() <= shots, "it fired with nothing to fire at");
        drone.SetActive(true);
        scene.Frames(1);
        Assert.Same(drone, cannon.cannonTarget);
        Assert.False(cannon.enteredRange);
    }
}
