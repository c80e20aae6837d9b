/*
 * Adds to the plain builders in Ui and Build the compound pieces that menu screens need. Button,
 * Modal and CoinBadge hang interface objects under a given parent and return the parts a caller
 * goes on to use: the button, the cover and card, or the number's text. Hangar instead fills the
 * scene itself with light, a camera and static boxes, so a scene that calls it should not make its
 * own main camera.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Scenes.Common;

/// <summary>The pieces the menu screens share: pressable buttons, modal cards, the coin badge and the hangar backdrop.</summary>
public static class FlowUi
{
    /// <summary>A rounded button that dips when pressed.</summary>
    public static UiButton Button(string name, Transform parent, string label, UiAnchor anchor, Vector2 offset, Vector2 size, Color face,
        Action? onClick, float fontSize = 26)
    {
        var b = Ui.Button(name, parent, label, anchor, offset, size, face, onClick, fontSize);
        // Ui.Button already tints the face on hover and press; the movement comes from this
        // component, so buttons made straight from Ui do not have it.
        b.AddComponent<UiPressScale>();
        return b;
    }

    /// <summary>A dimmed cover with a card in the middle; the cover catches clicks so nothing behind is pressed. Starts hidden.</summary>
    public static (SceneObject root, Transform card) Modal(string name, Transform parent, string title, Vector2 size)
    {
        var root = Ui.Cover(name, parent, Palette.Dim);
        // The card is a child of the cover, so switching the returned root on or off shows or
        // hides both. Content belongs under the card.
        var card = Ui.Panel(name + "Card", root.transform, UiAnchor.Center, Vector2.Zero, size, Palette.Card, 24);
        // The title is 40 narrower than the card, 20 free on each side: a card 600 wide gets a
        // title box of 560.
        Ui.Text(name + "Title", card.transform, title, 36, UiAnchor.Top, new Vector2(0, 24), new Vector2(size.X - 40, 48), bold: true);
        root.sceneObject.SetActive(false);
        return (root.sceneObject, card.transform);
    }

    /// <summary>A pill with a coin and the balance; returns the number's text.</summary>
    public static UiText CoinBadge(string name, Transform parent, UiAnchor anchor, Vector2 offset)
    {
        // Radius 28 is half the height of 56, which makes the ends full half circles.
        var pill = Ui.Panel(name + "Badge", parent, anchor, offset, new Vector2(220, 56), Palette.PanelSoft, 28);
        Ui.Image(name + "Coin", pill.transform, UiAnchor.Left, new Vector2(12, 0), new Vector2(36, 36), Palette.Gold, ShapeTextures.Disc(64)).raycastTarget = false;
        Ui.Text(name + "CoinMark", pill.transform, "C", 22, UiAnchor.Left, new Vector2(12, 0), new Vector2(36, 36), bold: true, color: Palette.Ink);
        pill.raycastTarget = false;
        // Shows "0" until the caller writes the balance into the returned text.
        return Ui.Text(name, pill.transform, "0", 28, UiAnchor.Right, new Vector2(-18, 0), new Vector2(150, 44), TextAlign.MiddleRight, true, Palette.Gold);
    }

    /// <summary>A lit hangar: floor, back wall with lamps, a stand in the middle, and the camera looking at it.</summary>
    public static void Hangar(Vector3 cameraAt, Vector3 lookAt, float fieldOfView = 45)
    {
        // Lighting.Apply resets the render settings first, so a scene's own changes to them must
        // come after Hangar.
        Lighting.Apply(new Sky(Color.FromHex("#1B2638"), Color.FromHex("#31445F"), Color.FromHex("#A9B8CC"), 0.55f, 22, 70, -42, 28, 1.15f,
            Color.FromHex("#FFF1DC")));
        var cam = Build.Empty("Main Camera");
        cam.tag = Camera.MainCameraTag;
        cam.transform.Position = cameraAt;
        cam.transform.LookAt(lookAt);
        cam.AddComponent<Camera>().fieldOfView = fieldOfView;

        Build.Shape("Floor", null, Vector3.Zero, Mesh.Plane(120, 120), Build.Paint("#2A3447"), isStatic: true);
        var wall = Build.Paint("#223047");
        Build.Box("BackWall", null, new Vector3(0, 6, -9), new Vector3(40, 12, 0.4f), wall, isStatic: true);
        var lamp = Build.Paint("#FFD58A");
        var beam = Build.Paint("#3C4D69");
        // Seven pillars stand 5.5 apart from x = -16.5 to 16.5, named Pillar0 to Pillar6. Each
        // lamp sits half a step, 2.75, to the right of its pillar.
        for (int i = -3; i <= 3; i++)
        {
            Build.Box("Pillar" + (i + 3), null, new Vector3(i * 5.5f, 6, -8.6f), new Vector3(0.6f, 12, 0.6f), beam, isStatic: true);
            Build.Box("Lamp" + (i + 3), null, new Vector3(i * 5.5f + 2.75f, 5.2f, -8.75f), new Vector3(1.6f, 0.25f, 0.2f), lamp, isStatic: true);
        }
        var stripe = Build.Paint("#F39C12");
        // Centred at 0.01 and 0.02 thick, the stripe has its top just above the floor, so the two
        // surfaces do not flicker against each other.
        Build.Box("FloorStripeL", null, new Vector3(-6, 0.01f, 0), new Vector3(0.25f, 0.02f, 30), stripe, isStatic: true);
        Build.Box("FloorStripeR", null, new Vector3(6, 0.01f, 0), new Vector3(0.25f, 0.02f, 30), stripe, isStatic: true);
        var crate = Build.Paint("#B5733C");
        // A height of 0.6 rests a 1.2 cube on the floor; the third, at 1.8, lies on top of the
        // first two.
        Vector3[] crates = [new(-9, 0.6f, -6), new(-7.7f, 0.6f, -6.2f), new(-8.4f, 1.8f, -6.1f), new(8.6f, 0.6f, -5.6f), new(9.2f, 0.6f, -4.3f)];
        for (int i = 0; i < crates.Length; i++)
            Build.Box("Crate" + i, null, crates[i], new Vector3(1.2f, 1.2f, 1.2f), crate, isStatic: true).transform.LocalRotation = Angles.FromEuler(0, i * 17, 0);
    }
}
