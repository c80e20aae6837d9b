/*
 * Checks that the follow camera of each player form stays out of walls and characters while the
 * player backs up. Form starts the mission, changes to the wanted form and returns its camera with
 * the body it follows. The test then moves that body by hand with Put on each frame, and Inside
 * asks the physics world what the camera's position touches. Setting positions instead of holding
 * keys keeps the path the same for all forms.
 */
using System.Numerics;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Scenes.Mission;

namespace Quadform.Scenes.Tests;

/// <summary>The mission's follow cameras in every form, backed into the foundry's wall past a raider.</summary>
public sealed class CameraSceneTests : SceneHostTest
{
    /// <summary>
    /// Reused by each Inside call and cleared there before the query.
    /// </summary>
    readonly List<Collider> found = new();

    (Transform camera, Transform followed) Form(string form)
    {
        Play(2);
        Assert.True(host.Press("ContinueButton"));
        host.Step(0.1);
        // The steps after each press give the change time to finish before the camera is read. The
        // drone is reached through the car, so it takes two presses and two waits.
        switch (form)
        {
            case "lion": Assert.True(host.Press("lion_btn")); host.Step(2.5); break;
            case "car": Assert.True(host.Press("CAr_btn")); host.Step(2); break;
            case "drone": Assert.True(host.Press("CAr_btn")); host.Step(2); Assert.True(host.Press("CarDroneButton")); host.Step(1.5); break;
        }
        // The robot and the lion share the main camera and fall to the last case.
        return form switch
        {
            "car" => (Get("CAr_cam").transform, Get("CAr_cam").GetComponent<CarCamera>()!.followedCar!),
            "drone" => (Get("Drone_cam").transform, Get("Drone_cam").GetComponent<DroneCamera>()!.Followed!),
            _ => (Get("Main Camera").transform, Get("Main Camera").GetComponent<OrbitCamera>()!.target!),
        };
    }

    static void Put(Transform t, Vector3 at)
    {
        // The body and the transform are both moved so that they agree, and the velocity is
        // cleared so that speed gathered earlier does not carry the body off its path.
        var body = t.sceneObject.GetComponent<Rigidbody>();
        if (body != null) { body.position = at; body.velocity = Vector3.Zero; }
        t.Position = at;
    }

    /// <summary>A collider the point lies in that belongs to neither the followed body nor a trigger, by name.</summary>
    string Inside(Vector3 point, Transform followed)
    {
        found.Clear();
        // The small radius makes this in effect a test of a single point.
        host.Physics!.OverlapSphere(point, 0.05f, found);
        foreach (var c in found)
            if (!c.transform.IsChildOf(followed)) return c.sceneObject.name;
        return "";
    }

    [Theory]
    [InlineData("robot")]
    [InlineData("car")]
    [InlineData("lion")]
    [InlineData("drone")]
    public void Backing_into_a_wall_past_a_raider_never_leaves_the_camera_inside_anything(string form)
    {
        var (camera, followed) = Form(form);
        var start = followed.Position + (form == "drone" ? new Vector3(0, 1.5f, 0) : Vector3.Zero);
        // Flattened and normalised, so that a tilted body still backs away level and the distances
        // below are true lengths.
        var ahead = followed.Forward with { Y = 0 };
        ahead = Vector3.Normalize(ahead);
        var side = Vector3.Cross(ahead, Vector3.UnitY);
        // Cast backwards from one unit above the start. The mask leaves characters out, so a
        // raider cannot be taken for the wall.
        Assert.True(host.Physics!.Raycast(start + Vector3.UnitY, -ahead, 200, out var wall, MissionLayers.AllButCharacters),
            "no wall behind the player");
        // The body stops 1.2 units short of the wall.
        float room = wall.distance - 1.2f;
        var raider = host.World.FindWithTag("Enemy")!;
        // The raider stands 3.5 units behind the player, on the path, and keeps its own height.
        Put(raider.transform, (start - ahead * 3.5f) with { Y = raider.transform.Position.Y });
        var status = followed.sceneObject.GetComponent<CharacterStatus>();

        bool closeToWall = false;
        for (int i = 0; i < 480; i++)
        {
            float s = i * 0.06f;
            // Backs up first, then slides along the wall. With a room of 10, s = 4 gives 4 back
            // and 0 sideways, and s = 15 gives 10 back and 5 sideways.
            var at = start - ahead * MathF.Min(s, room) + side * MathF.Max(0, s - room);
            Put(followed, at);
            if (status != null) status.health = status.totalMaxHealth;   // the raiders fight back; this is about the camera
            host.StepFrames(1);
            string inside = Inside(camera.Position, followed);
            Assert.True(inside == "", $"{form}, frame {i}: the camera at {camera.Position} is inside {inside}");
            // Proves that the run tested something: during the slide the camera must at least once
            // be on the player's side of the wall. A positive dot product means that side.
            if (s > room + 0.5f && Vector3.Dot(camera.Position - wall.point, ahead) > 0) closeToWall = true;
        }
        Assert.True(closeToWall, "the camera never stood in front of the wall");
    }
}
