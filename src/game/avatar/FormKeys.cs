using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.UI;

namespace Quadform.Game.Avatar;

/// <summary>
/// Desktop keys for the form changes and shots. A key works only while a click could press the
/// on-screen button for that change (shown, usable, not covered), so the keys allow exactly what
/// the buttons allow. On a pad the shoulder buttons step along lion, robot, car and drone: the left one
/// towards the lion, the right one towards the drone, and the top face button shoots.
/// </summary>
public sealed class FormKeys : Component
{
    /// <summary>The form switcher; found in the scene when left empty.</summary>
    public Transformation? transformation;

    public Key robotKey = Key.Alpha1, carKey = Key.Alpha2, lionKey = Key.Alpha3, droneKey = Key.Alpha4;
    public Key shotKey = Key.F;
    public GamepadButton previousFormPad = GamepadButton.LeftBumper, nextFormPad = GamepadButton.RightBumper, shotPad = GamepadButton.FaceUp;

    // The button whose visibility allows each change. Left empty, the switcher's own slot that
    // carries that button is used (or the canvas it sits on).
    public SceneObject? carToRobotButton, lionToRobotButton;
    public SceneObject? robotToCarButton, droneToCarButton;
    public SceneObject? robotToLionButton, carToDroneButton;
    public SceneObject? shotButton, carShotButton;

    protected override void OnFrame()
    {
        var t = Switcher();
        if (t == null) return;
        if (Input.GetKeyDown(robotKey))
        {
            if (Allowed(carToRobotButton ?? t.drv_canvas)) t.car_robot();
            else if (Allowed(lionToRobotButton ?? t.balltorobotbtn ?? t.robot_btn)) t.transform_lion_robot();
        }
        if (Input.GetKeyDown(carKey))
        {
            if (Allowed(robotToCarButton ?? t.CAr_btn)) t.Robotcar_come();
            else if (Allowed(droneToCarButton ?? t.Drone_canvas)) t.Drone_Car();
        }
        if (Input.GetKeyDown(lionKey) && Allowed(robotToLionButton ?? t.lion_btn)) t.Robot_Ball();
        if (Input.GetKeyDown(droneKey) && Allowed(carToDroneButton ?? t.drv_canvas)) t.Car_Drone();
        if (Input.GetGamepadButtonDown(previousFormPad))
        {
            if (Allowed(robotToLionButton ?? t.lion_btn)) t.Robot_Ball();
            else if (Allowed(carToRobotButton ?? t.drv_canvas)) t.car_robot();
            else if (Allowed(droneToCarButton ?? t.Drone_canvas)) t.Drone_Car();
        }
        else if (Input.GetGamepadButtonDown(nextFormPad))
        {
            if (Allowed(lionToRobotButton ?? t.balltorobotbtn ?? t.robot_btn)) t.transform_lion_robot();
            else if (Allowed(robotToCarButton ?? t.CAr_btn)) t.Robotcar_come();
            else if (Allowed(carToDroneButton ?? t.drv_canvas)) t.Car_Drone();
        }
        if (Input.GetKeyDown(shotKey) || Input.GetGamepadButtonDown(shotPad))
        {
            if (Allowed(shotButton ?? t.ShootButton)) t.shooting();
            else if (Allowed(carShotButton ?? t.drv_canvas)) t.Car_shooting();
        }
    }

    Transformation? Switcher()
    {
        if (transformation != null && !transformation.IsDestroyed) return transformation;
        transformation = null;
        var objects = world.Objects;
        for (int i = 0; i < objects.Count && transformation == null; i++)
            transformation = objects[i].GetComponent<Transformation>();
        return transformation;
    }

    static bool Allowed(SceneObject? button)
    {
        if (button == null || button.IsDestroyed || !button.activeInHierarchy) return false;
        // A panel opened over the button (the pause panel) takes the click, so it takes the key too.
        var ui = button.GetComponent<UiButton>();
        return ui == null || ui.IsReachable;
    }
}
