/*
 * Walks a level's scripted pieces in a fixed order (console, lift, map) and saves pictures along
 * the way. Each piece is looked up under the level object, and one that is absent skips its
 * pictures. The console and lift parts place the player through Stand, then run a set number of
 * frames so the scene can react before the picture. They share one player and one camera, so each
 * part begins where the one before left them.
 */
using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Bench;

/// <summary>
/// The scripted levels' own moments, pictured before their finds: the console's prompt, what it
/// sets off (a gate, a blast, a teleporter), a ride on the lift, the arrival after a teleport and
/// the map switched off and on.
/// </summary>
internal static class EventShots
{
    internal static void Scripted(WindowHost host, World world, SceneObject level, string folder, string name)
    {
        var console = Find<EventActivator>(level);
        if (console != null)
        {
            var player = world.FindWithTag("Player")!;
            var at = console.transform.Position;
            Stand(player, at + new Vector3(0, 0.05f, 1.4f), at);
            // seen from the side, so the robot does not hide the console
            var orbit = world.FindWithTag("MainCamera")?.GetComponent<OrbitCamera>();
            // Must follow Stand, which overwrites the yaw: the player looks along -Z here, so
            // Stand sets 0 and this makes it 60 degrees.
            if (orbit != null) orbit.yaw += 60;
            host.RunFrames(40);
            host.SaveScreenshot(Path.Combine(folder, name + "-prompt.png"));

            player.transform.FindDeep("ActivateEyes")?.sceneObject.GetComponent<PlayerActivateEvent>()?.ActivateEvent();
            // look at what the flag set off
            var answer = (Component?)Find<TeleporterC>(level, includeInactive: true) ?? Find<GlobalConditionC>(level);
            // The teleporter is looked up even while inactive, and a GlobalConditionC serves only
            // when the level has none; with neither, the player stays at the console.
            if (answer != null)
            {
                var target = answer.transform.Position;
                var away = Vector3.Normalize(new Vector3(at.X - target.X, 0, at.Z - target.Z));
                Stand(player, target + away * 6 + new Vector3(0, 0.05f, 0), target);
            }
            host.RunFrames(25);
            host.SaveScreenshot(Path.Combine(folder, name + "-event.png"));
            host.RunFrames(60 * 3);
            host.SaveScreenshot(Path.Combine(folder, name + "-after.png"));
            // Searched again among active objects only, so the trip is made only if the teleporter
            // is active by now, 205 frames after the event.
            var gate = Find<TeleporterC>(level);
            if (gate != null)
            {
                Stand(player, gate.transform.Position + new Vector3(0, 0.05f, 0), gate.transform.Position - Vector3.UnitZ);
                host.RunFrames(90);
                host.SaveScreenshot(Path.Combine(folder, name + "-arrived-briefing.png"));
                var cont = world.Find("ContinueButton")?.GetComponent<Platform.UI.UiButton>();
                cont?.onClick.Invoke();
                host.RunFrames(90);
                host.SaveScreenshot(Path.Combine(folder, name + "-arrived.png"));
            }
        }
        var lift = Find<UpDownObjectC>(level);
        if (lift != null && MathF.Abs(lift.moveY) >= 1)
        {
            var player = world.FindWithTag("Player")!;
            // Steps single frames until the lift is rising and still below 0.1, so the player
            // boards near the bottom; after 480 frames it goes on regardless.
            for (int i = 0; i < 60 * 8 && !(lift.moveY > 0 && lift.transform.Position.Y < 0.1f); i++) host.RunFrames(1);
            Stand(player, lift.transform.Position + new Vector3(0, 0.05f, 0), lift.transform.Position + Vector3.UnitX);
            host.RunFrames(60 * 3);
            host.SaveScreenshot(Path.Combine(folder, name + "-lift.png"));
        }
        if (Find<MinimapOnOffC>(level) is { } map)
        {
            host.SaveScreenshot(Path.Combine(folder, name + "-map-on.png"));
            map.OnOffCamera();
            host.RunFrames(10);
            host.SaveScreenshot(Path.Combine(folder, name + "-map-off.png"));
            map.OnOffCamera();
        }
    }

    static T? Find<T>(SceneObject level, bool includeInactive = false) where T : Component
    {
        var list = new List<T>();
        level.GetComponentsInChildren(list, includeInactive);
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>Stands the player looking at a point, with the camera behind it.</summary>
    static void Stand(SceneObject player, Vector3 at, Vector3 lookAt)
    {
        player.transform.Position = at;
        var dir = lookAt - at;
        dir.Y = 0;
        // Closer than 0.1 units on the ground there is no usable direction, so only the position
        // changes and the player and camera keep their old heading.
        if (dir.LengthSquared() < 0.01f) return;
        player.transform.Rotation = Angles.LookRotation(dir, Vector3.UnitY);
        var orbit = player.world.FindWithTag("MainCamera")?.GetComponent<OrbitCamera>();
        // In degrees, measured so that looking along -Z gives 0 and along +X gives -90.
        if (orbit != null) orbit.yaw = MathF.Atan2(-dir.X, -dir.Z) * 180 / MathF.PI;
    }
}
