using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Kits.Drone;

namespace Quadform.Bench;

/// <summary>
/// The gadget levels' own moves for the mission pictures: goals scored into the near goal, the lever
/// thrown and the crates blown, the drone flown through the rings past the cannon, the night brought down.
/// </summary>
internal static class GadgetShots
{
    internal static void Play(WindowHost host, World world, SceneObject level, string folder, string name)
    {
        var goals = new List<SoccerGame>();
        level.GetComponentsInChildren(goals, false);
        if (goals.Count > 0) Goals(host, goals[0], folder, name);
        var levers = new List<LeverThrow>();
        level.GetComponentsInChildren(levers, false);
        if (levers.Count > 0) Lever(host, world, levers[0], folder, name);
        var cannons = new List<ProximityCannon>();
        level.GetComponentsInChildren(cannons, false);
        if (cannons.Count > 0) Flight(host, world, level, cannons[0], folder, name);
        var switches = new List<LightingSwitch>();
        level.GetComponentsInChildren(switches, false);
        foreach (var s in switches)
            if (s.once) Night(host, world, s, folder, name);
    }

    static void Goals(WindowHost host, SoccerGame goal, string folder, string name)
    {
        var ball = goal.ball!;
        var player = goal.world.FindWithTag("Player")!;
        // a keeper may still save one: shoot again until the match is won, a few tries a goal at most
        for (int i = 0; i < 3 * Game.Flow.level_setting.enemies_count && !Game.Flow.GameHandler.condition_checker; i++)
        {
            // the ball just in front of the mouth, rolling into the corner the keeper is not guarding
            float side = goal.goalie?.transform.Find("Keeper")?.LocalPosition.X > 0 ? -2f : 2f;
            var front = goal.transform.TransformPoint(new Vector3(side, 0.5f, 3.5f));
            ball.transform.Position = front;
            var body = ball.GetComponent<Platform.Physics.Rigidbody>()!;
            body.position = front;
            body.velocity = goal.transform.TransformDirection(new Vector3(0, 0, -8));
            player.transform.Position = goal.transform.TransformPoint(new Vector3(-1, 0.05f, 8));
            player.transform.Rotation = goal.transform.Rotation;
            host.RunFrames(40);
            if (i == 0)
            {
                Shots.Save(host, folder, name + "-goal");
                // half a second into the fade, the ball on its way out
                host.RunFrames(60 * 3);
                Shots.Save(host, folder, name + "-fading");
                host.RunFrames(60 * 3);
            }
            else host.RunFrames(60 * 6);
        }
        Shots.Save(host, folder, name + "-goals");
    }

    static void Lever(WindowHost host, World world, LeverThrow lever, string folder, string name)
    {
        var player = world.FindWithTag("Player")!;
        var at = lever.transform.Position;
        var turbine = lever.transform.Parent!;
        // from the side, looking across at the lever and the turbine behind it
        Stand(player, at + turbine.TransformDirection(new Vector3(1.4f, 0, -6.5f)), at);
        host.RunFrames(40);
        Shots.Save(host, folder, name + "-lever");
        Stand(player, at, at - turbine.Right);
        host.RunFrames(50);
        Shots.Save(host, folder, name + "-thrown");
        // beside the wind zone, looking along it as the crates go
        var side = turbine.TransformPoint(new Vector3(-9, 0, -9));
        Stand(player, side, turbine.TransformPoint(new Vector3(0, 0, -9)));
        host.RunFrames(15);
        Shots.Save(host, folder, name + "-wind");
        host.RunFrames(60 * 5);
        Shots.Save(host, folder, name + "-blown");
    }

    static void Stand(SceneObject player, Vector3 at, Vector3 lookAt)
    {
        player.transform.Position = at + new Vector3(0, 0.05f, 0);
        var d = lookAt - at;
        player.transform.Rotation = Angles.FromEuler(0, MathF.Atan2(-d.X, -d.Z) * Angles.Rad2Deg, 0);
    }

    static void Flight(WindowHost host, World world, SceneObject level, ProximityCannon cannon, string folder, string name)
    {
        Shots.Press(world, "CAr_btn");
        host.RunFrames(120);
        Shots.Press(world, "CarDroneButton");
        host.RunFrames(90);
        var drone = DroneController.FindActive(world);
        if (drone == null) { Console.Error.WriteLine("no drone to fly"); return; }
        void Fly(Vector3 to)
        {
            drone.transform.Position = to;
            if (drone.Body is { } b) { b.position = to; b.velocity = Vector3.Zero; }
        }
        Fly(cannon.transform.Position + new Vector3(6, 5, 12));
        host.RunFrames(80);
        Shots.Save(host, folder, name + "-locked");
        var rings = new List<keyy>();
        level.GetComponentsInChildren(rings, false);
        int n = 0;
        foreach (var r in rings)
        {
            Fly(r.transform.Position + new Vector3(0, 0, 6));
            host.RunFrames(45);
            if (n++ == 0) Shots.Save(host, folder, name + "-ring");
            // a shot may knock it aside on the way: set it in the ring twice
            for (int t = 0; t < 2; t++) { Fly(r.transform.Position); host.RunFrames(6); }
            host.RunFrames(20);
        }
    }

    static void Night(WindowHost host, World world, LightingSwitch line, string folder, string name)
    {
        var player = world.FindWithTag("Player")!;
        player.transform.Position = line.transform.Position + new Vector3(4, 0.05f, 0);
        host.RunFrames(30);
        player.transform.Position = line.transform.Position + new Vector3(4, 0.05f, -3);
        host.RunFrames(90);
        Shots.Save(host, folder, name + "-night");
    }
}
