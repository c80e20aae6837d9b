using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Platform.Core;
using Quadform.Platform.Host;

namespace Quadform.Bench;

/// <summary>
/// A fight with four enemies around the player in every form, in the real window: the pictures the
/// cameras' framing is judged by, and the drone high over the foundry.
/// </summary>
internal static class FramingShots
{
    internal static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        BenchGame.Run("framing", (host, settings) =>
        {
            settings.SetInt("CurrentLevel", 2);
            settings.SetInt("CurrentItemInPlay", 0);
            var world = host.World;
            world.LoadScene("Main_Scene");
            host.RunFrames(30);
            Shots.TryPress(world, "ContinueButton");
            host.RunFrames(60);
            var t = FormShots.FindTransformation(world);
            if (t == null) { Console.Error.WriteLine("no form switcher in the gameplay scene"); return; }
            Gather(host); Shot(host, folder, "1-robot-fight");
            t.Robot_Ball(); host.RunFrames(200);
            Gather(host); Shot(host, folder, "2-lion-fight");
            t.transform_lion_robot(); host.RunFrames(200);
            t.Robotcar_come(); host.RunFrames(200);
            Gather(host); Shot(host, folder, "3-car-fight");
            t.Car_Drone(); host.RunFrames(150);
            Gather(host); Shot(host, folder, "4-drone-fight");
            Climb(host, 60f);
            Shot(host, folder, "5-drone-high");
            Console.WriteLine($"framing done: form {Transformation.player_number}");
        });
    }

    /// <summary>Lifts the drone to <paramref name="height"/> over the ground and lets the camera settle there.</summary>
    static void Climb(WindowHost host, float height)
    {
        for (int i = 0; i < 60; i++)
        {
            var p = host.World.FindWithTag("Player");
            if (p == null) break;
            var at = p.transform.Position;
            p.transform.Position = new Vector3(at.X, height, at.Z);
            host.RunFrames(1);
        }
        host.RunFrames(30);
    }

    /// <summary>Brings four enemies round the player: two beside it, two ahead to either side.</summary>
    static void Gather(WindowHost host)
    {
        var world = host.World;
        var player = world.FindWithTag("Player");
        if (player == null) return;
        // The pictures are of the framing, not of a lost fight.
        var status = player.GetComponent<Quadform.Platform.Kits.Rpg.CharacterStatus>();
        if (status != null) status.health = status.totalMaxHealth;
        var f = player.transform.Forward; f.Y = 0;
        f = f.LengthSquared() > 1e-4f ? Vector3.Normalize(f) : -Vector3.UnitZ;
        var r = Vector3.Cross(f, Vector3.UnitY);
        Vector3[] at = { r * 3.5f, -r * 3.5f, f * 4f + r * 2.5f, f * 5f - r * 2f };
        int n = 0;
        foreach (var e in world.FindAllWithTag("Enemy"))
        {
            if (n == at.Length) break;
            var p = player.transform.Position + at[n++];
            p.Y = e.transform.Position.Y;
            e.transform.Position = p;
        }
        host.RunFrames(20);
    }

    static void Shot(WindowHost host, string folder, string name) => Shots.Save(host, folder, name);
}
