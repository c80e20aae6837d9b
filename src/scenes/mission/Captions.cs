/*
 * Builds the captions of a mission's end on one canvas and returns their objects, which the scene
 * builder stores in the mission controller. The canvas stays active while its four groups are each
 * switched off, so a group can be shown alone by activating just its own object. Both result
 * ribbons come from one helper and differ in name, text and colour.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;

namespace Quadform.Scenes.Mission;

/// <summary>What shows between the decision and the result panels: the victory-pose frame and the two captions.</summary>
internal static class Captions
{
    public sealed record Parts(SceneObject complete, SceneObject failed, SceneObject victoryPose, SceneObject afterComplete);

    public static Parts Build()
    {
        var top = Canvas.Create("CaptionCanvas", 10).transform;

        // Cinema bars frame the victory pose.
        var pose = RectBox.CreateStretched("Mc_P", top);
        // The width of 4000 lets the bars run past the sides of a wide screen instead of ending in
        // view.
        Ui.Image("BarTop", pose.transform, UiAnchor.Top, Vector2.Zero, new Vector2(4000, 104), Color.black);
        Ui.Image("BarBottom", pose.transform, UiAnchor.Bottom, Vector2.Zero, new Vector2(4000, 104), Color.black);
        // Centred in the bottom bar: 36 units below the text, 32 of text and 36 above make up the
        // bar's 104.
        Ui.Text("PoseCaption", pose.transform, "TARGET REACHED", 26, UiAnchor.Bottom, new Vector2(0, -36), new Vector2(600, 32), bold: true, color: Palette.Gold);
        pose.sceneObject.SetActive(false);

        var complete = Ribbon(top, "MC_Text", "MISSION COMPLETE", Palette.Gold);
        var failed = Ribbon(top, "MF_Text", "MISSION FAILED", Color.FromHex("#FF6B5E"));

        // Held back for a closing line after the victory pose; the mission keeps it hidden.
        var after = RectBox.Create("After_mc", top, UiAnchor.Bottom, new Vector2(0, -110), new Vector2(520, 44));
        Ui.Fill("AfterText", after.transform, "Area secured", 26, TextAlign.MiddleCenter, true);
        after.sceneObject.SetActive(false);
        return new Parts(complete, failed, pose.sceneObject, after.sceneObject);
    }

    /// <summary>
    /// Both ribbons take the same place on the canvas, so they are meant to be shown one at a time.
    /// The name also prefixes the child objects, for example "MC_TextCaption", which keeps the two
    /// sets apart.
    /// </summary>
    static SceneObject Ribbon(Transform top, string name, string text, Color colour)
    {
        var band = Ui.Image(name, top, UiAnchor.Center, new Vector2(0, -40), new Vector2(4000, 150), new Color(0.03f, 0.04f, 0.06f, 0.78f));
        Ui.Image(name + "LineTop", band.transform, UiAnchor.Top, Vector2.Zero, new Vector2(4000, 4), colour);
        Ui.Image(name + "LineBottom", band.transform, UiAnchor.Bottom, Vector2.Zero, new Vector2(4000, 4), colour);
        Ui.Caption(name + "Caption", band.transform, text, 78, UiAnchor.Center, Vector2.Zero, new Vector2(1200, 120), colour);
        band.sceneObject.SetActive(false);
        return band.sceneObject;
    }
}
