using Quadform.Platform.Core;
using Quadform.Platform.UI;
using GameInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Kits.Car;

/// <summary>
/// On-screen driving buttons: while the pointer holds them they feed the named axes and the handbrake
/// button that <see cref="CarController"/> reads, next to the keys and the gamepad (which reach it on their
/// own). Values are written only when they change and are let go when the controls are hidden, so a
/// pedal never sticks and other on-screen controls on the same axes are not overwritten.
/// </summary>
public sealed class CarControls : Component
{
    public UiButton? throttleButton, brakeButton, leftButton, rightButton, handbrakeButton;
    public string steerAxis = CarInput.SteerAxis;
    public string driveAxis = CarInput.DriveAxis;
    public string handbrakeName = CarInput.HandbrakeButton;

    float sentSteer, sentDrive;
    bool sentHandbrake;

    /// <summary>What the buttons hold now: -1..1 steering, -1..1 pedal, handbrake.</summary>
    public float Steering => sentSteer;
    public float Pedal => sentDrive;
    public bool Handbrake => sentHandbrake;

    protected internal override void OnFrame()
    {
        float steer = (Held(rightButton) ? 1f : 0f) - (Held(leftButton) ? 1f : 0f);
        float drive = (Held(throttleButton) ? 1f : 0f) - (Held(brakeButton) ? 1f : 0f);
        bool hb = Held(handbrakeButton);
        if (steer != sentSteer) GameInput.SetVirtualAxis(steerAxis, sentSteer = steer);
        if (drive != sentDrive) GameInput.SetVirtualAxis(driveAxis, sentDrive = drive);
        if (hb != sentHandbrake) GameInput.SetVirtualButton(handbrakeName, sentHandbrake = hb);
    }

    protected internal override void OnDisabled() => Release();

    protected internal override void OnDestroyed() => Release();

    // The template's held buttons are its own; a copy starts with nothing pressed.
    protected internal override void AfterCopy(CopyMap map)
    {
        sentSteer = sentDrive = 0;
        sentHandbrake = false;
    }

    void Release()
    {
        if (sentSteer != 0) GameInput.SetVirtualAxis(steerAxis, sentSteer = 0);
        if (sentDrive != 0) GameInput.SetVirtualAxis(driveAxis, sentDrive = 0);
        if (sentHandbrake) GameInput.SetVirtualButton(handbrakeName, sentHandbrake = false);
    }

    // Held from the press until the pointer lets go, even if it slides off the button meanwhile.
    static bool Held(UiButton? b) => b != null && !b.IsDestroyed && b.IsUsable && b.held;

    /// <summary>Builds a canvas with the five buttons laid out for thumbs: steering bottom left, pedals bottom right, handbrake above them.</summary>
    public static CarControls Create(string name = "drv_canvas", int sortOrder = 10) => CarControlsLayout.Build(name, sortOrder);
}
