using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission.Forms;
using Quadform.Scenes.Mission.Objectives;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>
/// The giant-and-tiger level's set-up: every character's giant and tiger on the start, the giant
/// shown when the level starts, the two change buttons (TIGER in the giant, GIANT in the tiger), each
/// form's fighting buttons, its icon and the bar full at 200 in place of the robot's.
/// </summary>
internal static class GiantTigerRig
{
    public const string TigerButton = "bane_btn", GiantButton = "tiger_btn";
    static readonly Color Giant = Color.FromHex("#8E5B3A"), Tiger = Color.FromHex("#E8802A");

    public static void Build(string name, PropSpawn p, LevelStage stage)
    {
        var camera = stage.level.sceneObject.world.FindWithTag(FlowKeys.MainCameraTag)!;
        var o = B.Empty(name, stage.level, p.position);
        var set = o.AddComponent<playerset>();
        set.transformers = VariantBodies.Giants(stage.level, p.position, camera.transform);
        set.tigers = VariantBodies.Tigers(stage.level, p.position, camera.transform);
        set.Camerashemra = camera;

        var hud = new SceneObject(name + "Hud", o.transform);
        hud.AddComponent<Canvas>().sortOrder = 6;
        var h = hud.transform;
        set.bane_btn = FormButton.Tap(TigerButton, h, "TIGER", "3", UiAnchor.TopRight, FormControls.Slot1, FormControls.FormSize, Tiger, set.transform_bane_tiger).sceneObject;
        Key(set.bane_btn, Quadform.Platform.Input.Key.Alpha3);
        set.tiger_btn = Hidden(FormButton.Tap(GiantButton, h, "GIANT", "1", UiAnchor.TopRight, FormControls.Slot1, FormControls.FormSize, Giant, set.transform_tiger_bane).sceneObject);
        Key(set.tiger_btn, Quadform.Platform.Input.Key.Alpha1);
        // The fighting buttons stand where the robot's punch does; they hold the same input.
        var bane = RectBox.CreateStretched("bane_btns", h).transform;
        set.bane_btns = bane.sceneObject;
        FormButton.Hold("SmashButton", bane, "SMASH", "Ctrl", UiAnchor.BottomRight, new Vector2(-48, -64), 150, Giant, "Fire1");
        var tiger = RectBox.CreateStretched("tiger_btns", h).transform;
        set.tiger_btns = Hidden(tiger.sceneObject);
        FormButton.Hold("ClawButton", tiger, "CLAW", "Ctrl", UiAnchor.BottomRight, new Vector2(-48, -64), 150, Tiger, "Fire1");

        // the giant's icon wears two horns, the tiger's three stripes
        set.TransformerIcon = Icon("TransformerIcon", h, Giant, Color.FromHex("#E8E0C8"), new Vector2(-9, -12), new Vector2(9, -12)).sceneObject;
        set.GorrilaIcon = Hidden(Icon("GorrilaIcon", h, Tiger, Color.FromHex("#1C1712"), new Vector2(-10, 0), new Vector2(0, 0), new Vector2(10, 0)).sceneObject);

        var barBack = Ui.Panel("GiantHealthBar", h, UiAnchor.TopLeft, new Vector2(16, 106), new Vector2(280, 18), Palette.PanelSoft, 9);
        var fill = Ui.Image("GiantHealthImage", barBack.transform, UiAnchor.Left, new Vector2(3, 0), new Vector2(274, 12), Color.FromHex("#E67E22"));
        fill.fillMethod = UiFillMethod.Horizontal;
        fill.fillAmount = 1f;
        fill.raycastTarget = false;
        set.HealthImage = fill;

        // The robot, its form buttons and its bars step aside; the giant stands on the start.
        var stand = o.AddComponent<FormStandIn>();
        stand.bodies = set.transformers;
        stand.start = o;
        // the giant's shoulders would fill the robot's framing: the camera stands further back and higher
        stand.cameraDistance = 6.5f;
        stand.cameraHeight = 3f;
    }

    static UiImage Icon(string name, Transform parent, Color face, Color marks, params Vector2[] at)
    {
        var icon = Ui.Image(name, parent, UiAnchor.TopLeft, new Vector2(302, 30), new Vector2(40, 40), face, ShapeTextures.Disc());
        icon.raycastTarget = false;
        foreach (var p in at)
            Ui.Image(name + "Mark", icon.transform, UiAnchor.Center, p, new Vector2(5, 16), marks).raycastTarget = false;
        return icon;
    }

    static void Key(SceneObject button, Key key) => button.AddComponent<ButtonKey>().key = key;

    static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}
