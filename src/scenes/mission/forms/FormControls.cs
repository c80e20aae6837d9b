using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.Kits.Touch;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Data;

namespace Quadform.Scenes.Mission.Forms;

/// <summary>
/// The on-screen controls of the four forms, filled into the form switch. The form buttons sit in a
/// column at the right under the coins: robot LION and CAR; lion ROBOT and SHOOT with POUNCE in place
/// of the jump; car ROBOT, FLY and the camera button CAM, with FIRE over the driving pedals; drone
/// CAR over its flight pad.
/// Each form's table of shown and hidden objects leaves exactly its own buttons on screen.
/// </summary>
internal static class FormControls
{
    public const float FormSize = 92f;
    internal static readonly Vector2 Slot1 = new(-24, 96), Slot2 = new(-24, 200), Slot3 = new(-24, 304);
    static readonly Color Lion = Color.FromHex("#F2A541"), Car = Color.FromHex("#2F80ED"), Fly = Color.FromHex("#9B51E0"), Robot = Color.FromHex("#27AE60");

    /// <summary>The key of the car camera button.</summary>
    public const Key CameraKey = Key.C;

    public static void Build(Transformation t, int chosen, MobileControls.Parts onFoot, Action cameraChange)
    {
        // The form buttons ride on the on-foot controls: they go when those go (in the car, the
        // drone, the briefing) and also while a change to or from the lion runs.
        t.cf_canvas = onFoot.canvas;
        t.jmp_btn = onFoot.jump;
        var rpg = RectBox.CreateStretched("RPG_Canvas", onFoot.mobileInput.transform).transform;
        t.RPG_Canvas = rpg.sceneObject;

        // Robot form: shown in the robot form, the buttons that leave it.
        var robotBtns = RectBox.CreateStretched("robot_btns", rpg).transform;
        t.robot_btns = robotBtns.sceneObject;
        t.lion_btn = FormButton.Tap("lion_btn", robotBtns, "LION", "3", UiAnchor.TopRight, Slot1, FormSize, Lion, t.Robot_Ball, "LB").sceneObject;
        t.CAr_btn = FormButton.Tap("CAr_btn", robotBtns, "CAR", "2", UiAnchor.TopRight, Slot2, FormSize, Car, t.Robotcar_come, "RB").sceneObject;
        // Special powers fill this box; it goes with the robot.
        t.Power_btns = RectBox.Create("Power_btns", rpg, UiAnchor.BottomRight, new Vector2(-40, -230), new Vector2(260, 110)).sceneObject;
        t.ATK_btn = Hidden(FormButton.Hold("ATK_btn", rpg, "HIT", "", UiAnchor.BottomRight, new Vector2(-210, -170), 100, Palette.Danger, "Fire1").sceneObject);

        // Lion form.
        var back = FormButton.Tap("balltorobotbtn", rpg, "ROBOT", "1", UiAnchor.TopRight, Slot1, FormSize, Robot, t.transform_lion_robot, "RB");
        t.balltorobotbtn = Hidden(back.sceneObject);
        t.ShootButton = Hidden(FormButton.Tap("ShootButton", rpg, "SHOOT", "F", UiAnchor.TopRight, Slot2, FormSize, Palette.Danger, t.shooting, "Y").sceneObject);
        t.ball_attack_1 = Hidden(FormButton.Hold("ball_attack_1", rpg, "POUNCE", "Space", UiAnchor.BottomRight, new Vector2(-218, -40), 112, Lion, "Jump", "A").sceneObject);
        var lionBtns = RectBox.CreateStretched("lion_btns", rpg).transform;
        t.lion_btns = Hidden(lionBtns.sceneObject);
        t.ball_attack_2 = Hidden(FormButton.Hold("ball_attack_2", lionBtns, "ROAR", AttackPads.LionKeys[1], UiAnchor.BottomRight, new Vector2(-60, -230), 100, Lion, "Fire2", AttackPads.LionLabels[1]).sceneObject);

        int n = Characters.All.Count;
        t.Robot_btns = new SceneObject[n];
        t.Robot_btns2 = new SceneObject[n];
        t.Robot_Icons = new SceneObject[n];
        var hud = Canvas.Create("FormHud", 6).transform;
        for (int i = 0; i < n; i++)
        {
            var c = Characters.All[i];
            // The way back wears the face of the robot it turns back into, beside the button rather than over its edge.
            t.Robot_btns[i] = Hidden(Face("robot_btn_" + c.name, back.transform, UiAnchor.Left, new Vector2(-42, 0), 32, c).sceneObject);
            t.Robot_btns2[i] = Hidden(Face("robot_btn2_" + c.name, rpg, UiAnchor.TopRight, Slot3, 40, c).sceneObject);
            var icon = Face("RobotIcon_" + c.name, hud, UiAnchor.TopLeft, new Vector2(302, 30), 40, c).sceneObject;
            t.Robot_Icons[i] = i == chosen ? icon : Hidden(icon);
        }
        var lionIcon = Ui.Image("LionIcon", hud, UiAnchor.TopLeft, new Vector2(302, 30), new Vector2(40, 40), Lion, ShapeTextures.Disc());
        t.LionIcon = Hidden(lionIcon.sceneObject);

        var barBack = Ui.Panel("HealthBar", hud, UiAnchor.TopLeft, new Vector2(16, 106), new Vector2(280, 18), Palette.PanelSoft, 9);
        var fill = Ui.Image("HealthImage", barBack.transform, UiAnchor.Left, new Vector2(3, 0), new Vector2(274, 12), Palette.Go);
        fill.fillMethod = UiFillMethod.Horizontal;
        fill.fillAmount = 1f;
        fill.raycastTarget = false;
        t.HealthImage = fill;

        t.drv_canvas = Driving(t, cameraChange).sceneObject;
        t.Drone_canvas = Hidden(Flying(t).sceneObject);
        t.Hight_Limits = Hidden(Warning().sceneObject);
    }

    /// <summary>The car kit's pedals and steering with the car form's own buttons and the camera button above them.</summary>
    static Transform Driving(Transformation t, Action cameraChange)
    {
        var canvas = CarControls.Create("drv_canvas", 3).transform;
        FormButton.Tap("CarRobotButton", canvas, "ROBOT", "1", UiAnchor.TopRight, Slot1, FormSize, Robot, t.car_robot, "LB");
        FormButton.Tap("CarDroneButton", canvas, "FLY", "4", UiAnchor.TopRight, Slot2, FormSize, Fly, t.Car_Drone, "RB");
        FormButton.Tap("CarShootButton", canvas, "FIRE", "F", UiAnchor.BottomRight, new Vector2(-290, -250), 100, Palette.Danger, t.Car_shooting, "Y");
        var cam = FormButton.Tap("CarCameraButton", canvas, "CAM", "C", UiAnchor.TopRight, Slot3, FormSize * 0.8f, Palette.Neutral, cameraChange, "Select");
        var camKey = cam.AddComponent<ButtonKey>();
        camKey.key = CameraKey;
        camKey.padButton = GamepadButton.Select;
        canvas.sceneObject.SetActive(false);
        return canvas;
    }

    /// <summary>The drone kit's climb and turn diamond, a move stick on the left and the way back to the car.</summary>
    static Transform Flying(Transformation t)
    {
        var canvas = Canvas.Create("Drone_canvas", 3).transform;
        FlightPad(canvas);
        FormButton.Tap("DroneCarButton", canvas, "CAR", "2", UiAnchor.TopRight, Slot1, FormSize, Car, t.Drone_Car, "LB");
        return canvas;
    }

    /// <summary>The drone kit's climb and turn diamond with a move stick on the left, flying whatever drone is shown.</summary>
    internal static void FlightPad(Transform canvas, string prefix = "")
    {
        var pad = RectBox.CreateStretched(prefix + "DronePad", canvas).transform;
        DroneControlsLayout.Build(pad);
        var stick = Ui.Image("DroneStick", pad, UiAnchor.BottomLeft, new Vector2(48, -44), new Vector2(210, 210), new Color(1, 1, 1, 0.16f), ShapeTextures.Disc());
        Ui.Image("DroneStickRim", stick.transform, UiAnchor.Center, Vector2.Zero, new Vector2(210, 210), new Color(1, 1, 1, 0.35f), ShapeTextures.Ring(210, 0.05f)).raycastTarget = false;
        var knob = Ui.Image("DroneKnob", stick.transform, UiAnchor.Center, Vector2.Zero, new Vector2(88, 88), new Color(1, 1, 1, 0.75f), ShapeTextures.Disc());
        knob.raycastTarget = false;
        var js = stick.AddComponent<TouchJoystick>();
        js.knob = knob;
        var controls = pad.sceneObject.GetComponent<DroneControls>()!;
        // the shoulder buttons change form here
        controls.bumpersTurn = false;
        js.horizontalAxis = controls.strafeAxis;
        js.verticalAxis = controls.forwardAxis;
        // a second pad keeps every name its own
        if (prefix.Length > 0) Prefix(pad, prefix);
    }

    static void Prefix(Transform t, string prefix)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            c.sceneObject.name = prefix + c.sceneObject.name;
            Prefix(c, prefix);
        }
    }

    static Transform Warning()
    {
        var canvas = Canvas.Create("Hight_Limits", 8).transform;
        var banner = Ui.Panel("HeightBanner", canvas, UiAnchor.Top, new Vector2(0, 190), new Vector2(520, 70), Palette.Danger.WithAlpha(0.85f), 20);
        Ui.Fill("HeightText", banner.transform, "HEIGHT LIMIT REACHED", 30, TextAlign.MiddleCenter, true);
        return canvas;
    }

    static UiImage Face(string name, Transform parent, UiAnchor anchor, Vector2 offset, float size, CharacterEntry c)
    {
        var face = Ui.Panel(name, parent, anchor, offset, new Vector2(size, size), c.colours.body, size * 0.2f);
        Ui.Image(name + "Visor", face.transform, UiAnchor.Center, new Vector2(0, -size * 0.04f), new Vector2(size * 0.7f, size * 0.2f), c.colours.visor).raycastTarget = false;
        face.raycastTarget = false;
        return face;
    }

    static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}
