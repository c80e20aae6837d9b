/*
 * Takes one character through robot, car, drone and lion and back by calling the Transformation
 * methods directly, with a picture during or after the changes. Each call starts from the form the
 * previous one left, so the steps can't be reordered freely. FindTransformation supplies the
 * component and is also used by FramingShots.
 */
using Quadform.Game.Avatar;
using Quadform.Platform.Core;
using Quadform.Platform.Host;

namespace Quadform.Bench;

/// <summary>Switches through every form in the real window, driving and flying a little, and saves a picture of each.</summary>
internal static class FormShots
{
    internal static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        BenchGame.Run("forms", (host, settings) =>
        {
            settings.SetInt("CurrentLevel", 1);
            settings.SetInt("CurrentItemInPlay", 2);
            var world = host.World;
            world.LoadScene("Main_Scene");
            host.RunFrames(60);
            Shots.TryPress(world, "ContinueButton");
            host.RunFrames(60);
            // Looked up only after the mission has been started and run for 60 frames; without an
            // active switcher the tool reports it and stops before any picture.
            var t = FindTransformation(world);
            if (t == null) { Console.Error.WriteLine("no form switcher in the gameplay scene"); return; }
            Shot(host, folder, "1-robot");
            // The 20 frames catch the change halfway; the 200 on the next line let it finish
            // before the car is pictured.
            t.Robotcar_come(); host.RunFrames(20); Shot(host, folder, "2-robot-to-car");
            host.RunFrames(200); Shot(host, folder, "3-car");
            // The axis holds its value until set again, so it goes back to 0 to keep the car from
            // driving on through the later steps.
            Quadform.Platform.Input.Input.SetVirtualAxis("Vertical", 1); host.RunFrames(120); Quadform.Platform.Input.Input.SetVirtualAxis("Vertical", 0);
            Shot(host, folder, "4-car-driving");
            t.Car_Drone(); host.RunFrames(25); Shot(host, folder, "5-car-to-drone");
            host.RunFrames(150); Shot(host, folder, "6-drone");
            t.Drone_Car(); host.RunFrames(150); Shot(host, folder, "7-drone-to-car");
            t.car_robot(); host.RunFrames(200); Shot(host, folder, "8-back-to-robot");
            t.Robot_Ball(); host.RunFrames(30); Shot(host, folder, "9-robot-to-lion");
            host.RunFrames(200); Shot(host, folder, "10-lion");
            t.transform_lion_robot(); host.RunFrames(200); Shot(host, folder, "11-lion-to-robot");
            Shots.TryPress(world, "PauseButton"); host.RunFrames(30); Shot(host, folder, "12-paused");
            Shots.TryPress(world, "ResumeButton"); host.RunFrames(5);
            // A mission won as the lion: the lion itself takes the victory pose.
            t.Robot_Ball(); host.RunFrames(200);
            // Sets the counter level with the level's enemy count to win without a fight, then
            // gives the victory pose 50 frames to show.
            Quadform.Game.Flow.GameHandler.NOK = Quadform.Game.Flow.level_setting.enemies_count; host.RunFrames(50); Shot(host, folder, "13-lion-wins");
            Console.WriteLine($"forms done: {Transformation.player_number} {Transformation.vehicleNumber}");
        });
    }

    /// <summary>
    /// Returns the first Transformation that is active and enabled, skipping any on inactive
    /// objects, or null if there is none.
    /// </summary>
    internal static Transformation? FindTransformation(World world)
    {
        foreach (var o in world.Objects)
        {
            var t = o.GetComponent<Transformation>();
            if (t != null && t.isActiveAndEnabled) return t;
        }
        return null;
    }

    static void Shot(WindowHost host, string folder, string name) => Shots.Save(host, folder, name);
}
