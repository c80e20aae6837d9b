/*
 * Assembles the flying-car level under one root at the spawn point. Build puts an on_car component
 * there and gives it the cars, a shot template and a sound, then wires the FIRE button to its
 * tank_shooting. The chase camera and the control canvas are built switched off and handed to a
 * FormStandIn through its show list.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission.Forms;
using Quadform.Scenes.Mission.Objectives;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>
/// The flying-car level's set-up: every character's flying car hovering over the start, brought out
/// just after the level starts, its chase camera, the flight pad and the FIRE button of its twin guns.
/// </summary>
internal static class FlyingCarRig
{
    public const string FireButton = "CarGunsButton", CameraName = "FlyingCarCam";
    public const int GunDamage = 40;

    public static void Build(string name, PropSpawn p, LevelStage stage)
    {
        var o = B.Empty(name, stage.level, p.position);
        var guns = o.AddComponent<on_car>();
        guns.flying_car = VariantBodies.FlyingCars(stage.level, p.position);
        // The template hangs under a holder that is switched off, which keeps it out of play
        // without switching off the shot itself.
        var shots = B.Empty(name + "Shots", o.transform);
        guns.Fire_prefab = FormTemplates.Shot(shots.transform, "Fire_prefab", Color.FromHex("#7CF3FF"), 0.18f, GunDamage);
        shots.SetActive(false);
        guns.fire_sound = FormRig.Sound(o, "fire_sound", ClipSynth.Shot(), 0.7f);

        var cam = B.Empty(CameraName, stage.level);
        var lens = cam.AddComponent<Camera>();
        lens.fieldOfView = 66;
        lens.farClip = 300;
        var follow = cam.AddComponent<DroneCamera>();
        // Characters are left out of the obstacle and ground masks and have the body mask to
        // themselves, so a car or robot is not taken for a wall or floor.
        follow.obstacleMask = MissionLayers.AllButCharacters;
        follow.bodyMask = MissionLayers.CharactersOnly;
        follow.groundMask = MissionLayers.AllButCharacters;
        cam.SetActive(false);

        var canvas = Canvas.Create(name + "Pad", 3).transform;
        canvas.SetParent(o.transform, false);
        FormControls.FlightPad(canvas, "FlyingCar");
        var fire = FormButton.Tap(FireButton, canvas, "FIRE", "F", UiAnchor.TopRight, FormControls.Slot1, FormControls.FormSize, Palette.Danger, guns.tank_shooting);
        // The "F" passed to the button above and this key are set separately; change them
        // together.
        fire.AddComponent<ButtonKey>().key = Key.F;
        canvas.sceneObject.SetActive(false);

        var stand = o.AddComponent<FormStandIn>();
        stand.show.Add(cam);
        stand.show.Add(canvas.sceneObject);
    }
}
