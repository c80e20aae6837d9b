/*
 * Builds the demo's on-screen interface over bodies and cameras that already exist. A
 * ControlSwitch receives three ControlSets, each tying one body's camera, on-screen controls, map
 * target and input components together, so that one choice can switch them as a unit. A row of
 * buttons then drives that switch, the fan's MotorSwitch and the SceneLink back to the main menu.
 * The robot's touch controls are put together here, while the car's and the drone's come from
 * their kits.
 */
using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Car;
using Quadform.Platform.Kits.Drone;
using Quadform.Platform.Kits.Minimap;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Kits.Touch;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Game.Flow.Keys;

namespace Quadform.Scenes.KitDemo;

/// <summary>The kit demo's screen: who you control, the switch buttons, each body's on-screen controls and the way back.</summary>
internal static class KitDemoHud
{
    static readonly Color panel = new(0.08f, 0.1f, 0.13f, 0.72f);
    static readonly Color accent = Color.FromHex("#F39C12");

    public static void Build(SceneObject robot, CarController car, DroneController drone,
        SceneObject robotCam, SceneObject carCam, SceneObject droneCam, Minimap map, HingeJoint fan)
    {
        var canvas = Canvas.Create("KitCanvas", 5);
        var top = canvas.transform;

        var help = Panel("Help", top, UiAnchor.TopLeft, new Vector2(16, 16), new Vector2(300, 196));
        Ui.Fill("HelpText", help.transform, "Robot: WASD to walk, right mouse to look, Ctrl to punch, Space to jump\nCar: WASD, Space for the handbrake\nDrone: WASD, Space up, Shift down, arrows turn\nF fan · Esc back", 16, TextAlign.UpperLeft, inset: new Vector4(12, 10, 12, 10));
        var who = Ui.Text("Controlling", top, "", 26, UiAnchor.Top, new Vector2(0, 18), new Vector2(420, 40));

        var switcher = canvas.sceneObject.AddComponent<ControlSwitch>();
        switcher.label = who;
        switcher.map = map;

        var robotHud = RobotHud(top);
        // Unlike the robot's and the drone's controls, these are not placed under this canvas, so
        // the set below holds their own scene object.
        var carHud = CarControls.Create("drv_canvas", 6);
        var droneHudBox = RectBox.CreateStretched("DroneHud", top);
        var droneControls = DroneControlsLayout.Build(droneHudBox.transform, drone);

        // The sets are added in the order of the buttons 1 to 3, so keep the two in step. The
        // robot must already carry its motor input and attack, and its camera the orbit component:
        // the null-forgiving marks check nothing, and a missing one would enter the list as null.
        switcher.sets.Add(new ControlSet
        {
            name = "Robot", camera = robotCam, hud = robotHud, mapTarget = robot.transform,
            controls = { robot.GetComponent<CharacterMotorInput>()!, robot.GetComponent<AttackTrigger>()!, robotCam.GetComponent<OrbitCamera>()! },
        });
        switcher.sets.Add(new ControlSet
        {
            name = "Car", camera = carCam, hud = carHud.sceneObject, mapTarget = car.transform,
            controls = { car, carHud },
        });
        // Lists the on-screen controls alone, whereas the car's set also lists the CarController
        // itself.
        switcher.sets.Add(new ControlSet
        {
            name = "Drone", camera = droneCam, hud = droneHudBox.sceneObject, mapTarget = drone.transform,
            controls = { droneControls },
        });

        // Each action receives all three targets and discards those it does not use, which lets
        // the table be written before fanSwitch and back exist.
        var buttons = new (string name, string text, Action<ControlSwitch, MotorSwitch, SceneLink> click)[]
        {
            ("RobotButton", "1 Robot", (s, _, _) => s.SelectFirst()),
            ("CarButton", "2 Car", (s, _, _) => s.SelectSecond()),
            ("DroneButton", "3 Drone", (s, _, _) => s.SelectThird()),
            ("FanButton", "Fan", (_, f, _) => f.Toggle()),
            ("BackButton", "Back", (_, _, l) => l.Go()),
        };
        var fanSwitch = canvas.sceneObject.AddComponent<MotorSwitch>();
        fanSwitch.hinge = fan;
        // One link serves both the Back button and, through onBackKey, the back key.
        var back = canvas.sceneObject.AddComponent<SceneLink>();
        back.sceneName = FlowKeys.MainMenu;
        back.onBackKey = true;
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            // Centres five buttons: i − 2 gives offsets of −276, −138, 0, 138 and 276, and a width
            // of 128 leaves gaps of 10. Another button would need a new middle index.
            var button = Button(b.name, top, b.text, UiAnchor.Top, new Vector2((i - 2) * 138, 64), new Vector2(128, 46));
            // A local of the loop body gives each listener its own action. Reading buttons[i]
            // inside the lambda would see the shared i, which is 5 by the time of a click and out
            // of range.
            var click = b.click;
            button.onClick.AddListener(() => click(switcher, fanSwitch, back));
            // Found by name, so renaming the table entry means changing this test too; otherwise
            // the fan switch gets no label.
            if (b.name == "FanButton") fanSwitch.label = button.sceneObject.GetComponentInChildren<UiText>();
        }
    }

    static SceneObject RobotHud(Transform parent)
    {
        var hud = RectBox.CreateStretched("RobotHud", parent);
        var stickBox = RectBox.Create("Stick", hud.transform, UiAnchor.BottomLeft, new Vector2(40, -40), new Vector2(200, 200));
        var pad = stickBox.AddComponent<UiImage>();
        pad.color = new Color(1, 1, 1, 0.18f);
        pad.texture = ShapeTextures.Disc();
        var knobBox = RectBox.Create("Knob", stickBox.transform, UiAnchor.Center, Vector2.Zero, new Vector2(84, 84));
        var knob = knobBox.AddComponent<UiImage>();
        knob.color = new Color(1, 1, 1, 0.7f);
        knob.texture = ShapeTextures.Disc();
        // The knob lies over the stick's centre, so it must let touches through to the box that
        // holds the TouchJoystick.
        knob.raycastTarget = false;
        stickBox.AddComponent<TouchJoystick>().knob = knob;

        var punch = Button("PunchButton", hud.transform, "Punch", UiAnchor.BottomRight, new Vector2(-40, -60), new Vector2(140, 140));
        // The press is passed on under a button name through TouchButton, not through an onClick
        // listener.
        var hold = punch.AddComponent<TouchButton>();
        hold.buttonName = "Fire1";
        hold.targetImage = punch.GetComponent<UiImage>();
        // Punch covers 40 to 180 from the right edge, so starting at 200 leaves 20 between the
        // two.
        var jump = Button("JumpButton", hud.transform, "Jump", UiAnchor.BottomRight, new Vector2(-200, -40), new Vector2(110, 110));
        var jumpHold = jump.AddComponent<TouchButton>();
        jumpHold.buttonName = "Jump";
        jumpHold.targetImage = jump.GetComponent<UiImage>();
        return hud.sceneObject;
    }

    static UiButton Button(string name, Transform parent, string text, UiAnchor anchor, Vector2 offset, Vector2 size) =>
        Ui.FlatButton(name, parent, text, anchor, offset, size, accent);

    static UiImage Panel(string name, Transform parent, UiAnchor anchor, Vector2 offset, Vector2 size) =>
        Ui.Image(name, parent, anchor, offset, size, panel);
}
