using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Game.Story;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Kits.Touch;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Data;
using Quadform.Scenes.Lang;
using Quadform.Scenes.Mission.Combat;
using Quadform.Scenes.Mission.Forms;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission;

/// <summary>
/// "Main_Scene", the gameplay scene holding every level and every character: the mission
/// controller switches on the stored ones. The sky and the briefing follow the stored level too
/// (level 1 when the stored number is not a level), as the mission controller reads it.
/// </summary>
public static class MainScene
{
    public const string Name = FlowKeys.MainScene;

    public static void Build(World world)
    {
        int number = StoredLevel(world);
        var level = Levels.All[number - 1];
        Lighting.Apply(level.sky);

        var handler = B.Empty("GameHandler").AddComponent<GameHandler>();
        var camera = Camera();
        var templates = new MissionTemplates();
        handler.Players = PlayerCharacters.Build(camera.transform, templates);
        var audio = new MissionAudio();
        Action click = audio.click.Play;
        var stories = new StoryPanel(click);
        var controls = MobileControls.Build();
        handler.Levels = LevelObjects.Build(new Enemies(templates), stories, handler.Players, controls.stick);
        templates.Seal();

        var forms = FormRig.Build(world, handler.Players, camera, controls, handler.Camera_Change);
        stories.Controls(forms.drv_canvas, controls.mobileInput);
        var fight = new CombatTemplates();
        AttackRig.Build(world, forms, handler.Players, fight);
        Objectives.WeaponRig.Build(level, handler.Levels[number - 1], handler.Players, world.FindIncludingInactive("RobotShotButton"));
        var hud = MissionHud.Build(handler, click);
        int chosen = FormRig.Chosen(world, handler.Players.Length);
        var bars = HealthBars.Build(handler.Players[chosen], hud.portraits[chosen]);
        Runs.VariantRigs.Wire(world, forms, handler.Players, handler.Levels);
        // the map shows the player by its arrow and enemies by their marks, so their bodies stay off it
        MissionLayers.HideFromMap(world, FlowKeys.PlayerTag, FlowKeys.EnemyTag);
        fight.Seal();
        var captions = Captions.Build();
        var complete = ResultPanels.BuildComplete(handler, level.title, click);

        handler.player_profile = hud.portraits;
        handler.Score = hud.score;
        handler.canvas = hud.counter;
        handler.Ambulanscounter = hud.count;
        handler.Car_Icon = hud.carIcon;
        handler.Amb_Icon = hud.ambulanceIcon;
        handler.Death_icon = hud.killIcon;
        handler.MobileInput = controls.mobileInput;
        handler.touch_pad = controls.touchPad;
        handler.MC_Text = captions.complete;
        handler.MF_Text = captions.failed;
        handler.Mc_P = captions.victoryPose;
        handler.After_mc = captions.afterComplete;
        handler.MC_Canvas = complete.canvas;
        handler.CompleteScore = complete.score;
        handler.MF_Canvas = ResultPanels.BuildFailed(handler, level.title, click);
        TranslationAlgorithm? translation = null;
        var languages = LanguagePanel.Build(() => translation, click).panel;
        handler.Pause_panel = PausePanel.Build(handler, level.title, click, languages, out var help);
        handler.InstructionPanel = BriefingPanel.Build(handler, number, level, click);
        var dialogue = StoryDialogue.Build(number, level, handler.InstructionPanel);
        // the health bars draw over every panel: they step aside while one is up
        foreach (var panel in new[] { handler.Pause_panel, handler.InstructionPanel, stories.canvas, dialogue?.window?.sceneObject })
            if (panel != null) panel.AddComponent<HideWhileShown>().target = bars.transform.Parent!.sceneObject;
        AdObjects.All();
        handler.M_C = audio.complete;
        handler.M_f = audio.failed;
        handler.Death_voice = audio.kill;
        // the killing blow's number goes on rising after its enemy has gone; no hit text shows over a panel
        var popups = B.Empty("HitPopups").AddComponent<HitPopups>();
        foreach (var panel in new[] { handler.Pause_panel, handler.InstructionPanel, handler.MC_Canvas, handler.MF_Canvas, stories.canvas, languages })
            if (panel != null) popups.covers.Add(panel);
        B.Empty("FocusPause").AddComponent<FocusPause>().handler = handler;
        var look = B.Empty("PointerLook").AddComponent<PointerLook>();
        look.handler = handler;
        look.panels = [stories.canvas];
        TouchControls(world);
        var escape = B.Empty("MissionEscape").AddComponent<MissionEscape>();
        escape.handler = handler;
        escape.help = help;
        escape.briefingContinue = handler.InstructionPanel.transform.FindDeep("ContinueButton")?.sceneObject.GetComponent<UiButton>();
        escape.story = stories.canvas;
        escape.storyContinue = stories.canvas.transform.FindDeep(StoryPanel.ContinueName)?.sceneObject.GetComponent<UiButton>();
        translation = Localization.Attach(world, languages);
    }

    /// <summary>The sticks, pads and pedals of every form, shown as the player's setting says (the form and attack buttons always show).</summary>
    static void TouchControls(World world)
    {
        TouchControlsVisibility.mode = (OnScreenControlsMode)DesktopSettings.OnScreenMode(world);
        var visibility = B.Empty("TouchControlsVisibility").AddComponent<TouchControlsVisibility>();
        foreach (var name in TouchControlNames)
            if (world.FindIncludingInactive(name) is { } o) visibility.controls.Add(o);
    }

    /// <summary>Stored setting: on-screen controls 0 auto, 1 always, 2 never.</summary>
    public const string OnScreenControlsKey = FlowKeys.OnScreenControls;

    /// <summary>
    /// These names must match the objects in the scene exactly: a name that isn't found is skipped
    /// without an error, and that control then ignores the setting.
    /// </summary>
    static readonly string[] TouchControlNames =
        ["Stick", "Left", "Right", "Throttle", "Brake", "Handbrake", "DroneStick", "DroneUpButton", "DroneDownButton", "DroneYawLeftButton", "DroneYawRightButton"];

    /// <summary>The stored level when it is one of the table, otherwise 1.</summary>
    public static int StoredLevel(World world)
    {
        // Without settings or a stored value n is 0, which gives level 1. With three levels in the
        // table, 3 stays 3 while 4 and -1 become 1. A number past the end goes back to the first
        // level, not to the last.
        int n = world.HasSettings ? world.Settings.GetInt(FlowKeys.CurrentLevel, 0) : 0;
        return n >= 1 && n <= Levels.All.Count ? n : 1;
    }

    /// <summary>The follow camera: it takes whichever character is active, found by the "Player" tag.</summary>
    static SceneObject Camera()
    {
        var cam = B.Empty("Main Camera");
        cam.tag = FlowKeys.MainCameraTag;
        cam.transform.Position = new Vector3(0, 5, 24);
        var c = cam.AddComponent<Platform.Render.Camera>();
        c.fieldOfView = 70;
        c.farClip = 300;
        var orbit = cam.AddComponent<OrbitCamera>();
        orbit.targetHeight = 1.6f;
        orbit.distance = 7f;
        orbit.pitch = 22f;
        orbit.findPlayerWhenLost = true;
        orbit.obstacleLayers = MissionLayers.AllButCharacters;
        orbit.bodyLayers = MissionLayers.CharactersOnly;
        // backed right against a wall the view would be the inside of the character's head
        orbit.hideTargetWithin = 1f;
        return cam;
    }
}
