/*
 * Builds the touch layer of the gameplay scene and returns the objects that other code may need to
 * show, hide or wire up. Everything hangs under one stretched root, so switching that root off
 * removes pad, stick and buttons together. The pad is made first and the stick and buttons after
 * it, which keeps it behind them. Both buttons go through RoundButton, which ties the touch to an
 * input button name such as "Fire1".
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Touch;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Mission.Forms;

namespace Quadform.Scenes.Mission;

/// <summary>The on-screen controls: a look pad behind everything, the stick on the left, punch and jump on the right.</summary>
internal static class MobileControls
{
    public sealed record Parts(SceneObject mobileInput, SceneObject touchPad, SceneObject canvas, SceneObject jump, SceneObject stick);

    public static Parts Build()
    {
        var canvas = Canvas.Create("ControlsCanvas", 0);
        var root = RectBox.CreateStretched("MobileInput", canvas.transform);

        var pad = Ui.Cover("touch_pad", root.transform, Color.clear);
        // Dragging the pad turns the follow camera through the mouse axes.
        pad.AddComponent<TouchPad>();

        var stick = Ui.Image("Stick", root.transform, UiAnchor.BottomLeft, new Vector2(48, -44), new Vector2(210, 210), new Color(1, 1, 1, 0.16f), ShapeTextures.Disc());
        // Rim and knob ignore touches, so a finger on either still reaches the stick image under
        // them, which carries the joystick.
        Ui.Image("StickRim", stick.transform, UiAnchor.Center, Vector2.Zero, new Vector2(210, 210), new Color(1, 1, 1, 0.35f), ShapeTextures.Ring(210, 0.05f)).raycastTarget = false;
        var knob = Ui.Image("Knob", stick.transform, UiAnchor.Center, Vector2.Zero, new Vector2(88, 88), new Color(1, 1, 1, 0.75f), ShapeTextures.Disc());
        knob.raycastTarget = false;
        stick.AddComponent<TouchJoystick>().knob = knob;

        var punch = RoundButton("PunchButton", root.transform, "PUNCH", "Ctrl", "X", new Vector2(-48, -64), 150, Palette.Danger, "Fire1");
        // The lion fights with the same button, with its claws.
        var claw = Ui.Fill("PunchButtonLionLabel", punch.transform, "CLAW", 150 * 0.2f, TextAlign.MiddleCenter, true, inset: new Vector4(0, 0, 0, 150 * 0.08f));
        claw.sceneObject.SetActive(false);
        var label = punch.AddComponent<FormLabel>();
        // Relies on Face naming its text child after the button plus "Label"; if no such child is
        // found, the build throws here. FormLabel needs both texts, since they share one button
        // face.
        label.robotLabel = punch.transform.Find("PunchButtonLabel")!.sceneObject;
        label.lionLabel = claw.sceneObject;
        var jump = RoundButton("JumpButton", root.transform, "JUMP", "Space", "A", new Vector2(-218, -40), 112, Palette.Calm, "Jump");
        return new Parts(root.sceneObject, pad.sceneObject, canvas.sceneObject, jump, stick.sceneObject);
    }

    static SceneObject RoundButton(string name, Transform parent, string label, string key, string pad, Vector2 offset, float size, Color colour, string buttonName)
    {
        var face = FormButton.Face(name, parent, label, key, pad, UiAnchor.BottomRight, offset, size, colour);
        var hold = face.AddComponent<TouchButton>();
        hold.buttonName = buttonName;
        hold.targetImage = face;
        return face.sceneObject;
    }
}
