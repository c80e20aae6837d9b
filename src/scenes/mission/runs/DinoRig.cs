using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission.Forms;
using Quadform.Scenes.Mission.Objectives;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>
/// The dinosaur level's set-up: every character's dinosaur on the start and its BITE button. Of the
/// five controls the level names (the robot's CAR, LION, powers, BITE and the punch) only BITE shows.
/// </summary>
internal static class DinoRig
{
    public const string BiteButton = "BiteButton";

    public static void Build(string name, PropSpawn p, LevelStage stage)
    {
        var camera = stage.level.sceneObject.world.FindWithTag(FlowKeys.MainCameraTag)!;
        var o = B.Empty(name, stage.level, p.position);
        var dino = o.AddComponent<dinolevel>();
        dino.dino_player = VariantBodies.Dinos(stage.level, p.position, camera.transform);

        var hud = new SceneObject(name + "Hud", o.transform);
        hud.AddComponent<Canvas>().sortOrder = 6;
        // the dinosaur fights with its jaws, on the punch's input and in the punch's place
        dino.btn4 = FormButton.Hold(BiteButton, hud.transform, "BITE", "Ctrl", UiAnchor.BottomRight, new Vector2(-48, -64), 150, Color.FromHex("#4E8A3A"), "Fire1").sceneObject;
        dino.btn4.SetActive(false);

        // the robot's bars and the other characters step aside too
        o.AddComponent<FormStandIn>();
    }
}
