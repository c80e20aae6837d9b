using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Platform.Kits.Drone;

/// <summary>
/// Builds the drone's on-screen buttons for scene builders: a diamond at the bottom right with
/// climb on top, descend below and the two turns at the sides (the move stick goes on the left).
/// </summary>
public static class DroneControlsLayout
{
    public static readonly Vector2 ButtonSize = new(104, 104);
    static readonly Color Face = new(0.08f, 0.1f, 0.14f, 0.55f);
    static readonly Color Mark = new(1f, 1f, 1f, 0.9f);

    /// <summary>Adds the buttons under <paramref name="parent"/> (a canvas or a box on one) and a <see cref="DroneControls"/> on it wired to them.</summary>
    public static DroneControls Build(Transform parent, DroneController? drone = null)
    {
        var controls = parent.sceneObject.GetComponent<DroneControls>() ?? parent.sceneObject.AddComponent<DroneControls>();
        controls.drone = drone;
        controls.upButton = Button(parent, "DroneUpButton", "▲", new Vector2(-185, -285));
        controls.downButton = Button(parent, "DroneDownButton", "▼", new Vector2(-185, -75));
        controls.yawLeftButton = Button(parent, "DroneYawLeftButton", "◀", new Vector2(-290, -180));
        controls.yawRightButton = Button(parent, "DroneYawRightButton", "▶", new Vector2(-80, -180));
        return controls;
    }

    static UiButton Button(Transform parent, string name, string glyph, Vector2 offsetFromCorner)
    {
        // Offsets are to the button's centre from the bottom-right corner.
        var box = new SceneObject(name, parent).AddComponent<RectBox>();
        box.anchorMin = box.anchorMax = Vector2.One;
        box.pivot = new Vector2(0.5f, 0.5f);
        box.anchoredPosition = offsetFromCorner;
        box.sizeDelta = ButtonSize;
        var image = box.sceneObject.AddComponent<UiImage>();
        image.color = Face;
        var button = box.sceneObject.AddComponent<UiButton>();
        button.pressedColor = new Color(1.6f, 1.6f, 1.6f);
        var label = RectBox.CreateStretched(name + "Label", box.transform).sceneObject.AddComponent<UiText>();
        label.text = glyph;
        label.fontSize = 46;
        label.alignment = TextAlign.MiddleCenter;
        label.wrap = false;
        label.color = Mark;
        return button;
    }
}
