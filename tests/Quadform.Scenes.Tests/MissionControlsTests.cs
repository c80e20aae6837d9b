/*
 * Drives missions and loading screens through the test host: a test opens a scene, presses buttons
 * by object name, injects keys or pointer input and steps simulated time. It then reads back which
 * panels are active, the active scene, the time scale, the HUD texts and whether the pointer is
 * locked. Settings that a scene depends on are stored before it is opened. Escape and KnockOut
 * bundle an input or a blow with the time its effects need, and ShownLabel reads the attack
 * button. Some results are read straight after a press, others after a further step, so steps
 * should not be moved or merged freely.
 */
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Scenes.Tests;

/// <summary>The desktop's keys and pointer in a mission: what Escape does where, and when the game holds the pointer.</summary>
public sealed class MissionControlsTests : SceneHostTest
{
    /// <summary>
    /// The step is part of the helper, so a caller can check panels and scenes right after it; the
    /// pointer lock is mostly given one more step.
    /// </summary>
    void Escape()
    {
        host.Input.TapKey(Key.Escape);
        host.Step(0.05);
    }

    /// <summary>
    /// Fails the mission: the damage is meant to exceed any health, and the ten seconds let the
    /// defeat play out until MF_Canvas is up. It needs a tagged player in the scene.
    /// </summary>
    void KnockOut()
    {
        host.FindWithTag(FlowKeys.PlayerTag)!.GetComponent<CharacterStatus>()!.OnDamage(100000, 0);
        host.Step(10);
    }

    /// <summary>
    /// Each row names a starting state, then what one Escape must leave behind. An empty panel name
    /// skips the panel check, and "left" means that the mission scene itself is gone.
    /// </summary>
    [Theory]
    [InlineData("briefing", "InstructionPanel", false, "Main_Scene", "in play")]
    [InlineData("play", "Pause_panel", true, "Main_Scene", "paused")]
    [InlineData("paused", "Pause_panel", false, "Main_Scene", "in play")]
    [InlineData("failed", "", false, FlowKeys.MainMenuLoading, "left")]
    public void Escape_in_the_mission(string where, string panel, bool panelAfter, string sceneAfter, string stateAfter)
    {
        Play(1);
        // The states build on each other: all but the briefing close it first, and only then can
        // the mission be paused or lost.
        if (where != "briefing") host.Press("ContinueButton");
        if (where == "paused") host.Press("PauseButton");
        if (where == "failed") KnockOut();
        if (where == "failed") Assert.True(Get("MF_Canvas").ActiveSelf);
        Escape();
        Assert.Equal(sceneAfter, host.ActiveSceneName);
        if (panel != "") Assert.Equal(panelAfter, Get(panel).ActiveSelf);
        // Ends here because the mission's GameHandler is looked up next and the scene has changed;
        // the time scale must be back at 1 so that the next scene does not run slowed or frozen.
        if (stateAfter == "left") { Assert.Equal(1f, Time.timeScale); return; }
        var handler = Get("GameHandler").GetComponent<GameHandler>()!;
        Assert.Equal(stateAfter == "in play", MissionPanels.InPlay(handler));
        Assert.Equal(stateAfter == "paused" ? GameHandler.PausedTimeScale : 1f, Time.timeScale);
    }

    /// <summary>
    /// One Escape must act on the topmost panel alone, be it the briefing or the story, without
    /// also opening the pause panel.
    /// </summary>
    [Fact]
    public void Escape_on_the_briefing_and_on_a_story_does_what_their_continue_buttons_do()
    {
        Play(1);
        Escape();
        Assert.False(Get("InstructionPanel").ActiveSelf);
        Assert.True(Get(Mission.StoryDialogue.WindowName).ActiveSelf);   // the level's opening dialogue follows, as after Continue
        host.Step(0.1);

        // the story comes up after the first kills: the pointer is let go for its button, and Escape continues it
        var story = Get(Mission.StoryPanel.Name);
        // Enemies fall one at a time until the story is up, so the test does not depend on how
        // many kills raise it.
        foreach (var e in host.World.FindAllWithTag(FlowKeys.EnemyTag))
        {
            if (story.activeInHierarchy) break;
            e.GetComponent<CharacterStatus>()!.OnDamage(100000, 0);
            host.Step(0.5);
        }
        // Leaves time for a story that the last kill has called for but that is not yet on show.
        host.Step(2.5);
        Assert.True(story.activeInHierarchy);
        Assert.False(host.Input.PointerLocked);
        Escape();
        Assert.False(story.activeInHierarchy);
        Assert.False(Get("Pause_panel").ActiveSelf);
        // The pointer is taken back on a later step, not by the Escape itself.
        host.Step(0.1);
        Assert.True(host.Input.PointerLocked);
    }

    /// <summary>
    /// Walks through briefing, play, pause, play again and defeat. After the pause and resume
    /// presses Covered is read with no step between, so it has to follow the panels at once.
    /// </summary>
    [Fact]
    public void Hit_texts_and_bars_over_heads_step_aside_for_the_panels()
    {
        Play(1);
        Assert.True(HitPopups.Covered);                   // the briefing
        host.Press("ContinueButton");
        host.Step(0.1);
        host.FindWithTag(FlowKeys.EnemyTag)!.GetComponent<CharacterStatus>()!.OnDamage(10, 0);
        host.Step(0.05);
        Assert.False(HitPopups.Covered);
        host.Press("PauseButton");
        Assert.True(HitPopups.Covered);
        host.Press("ResumeButton");
        Assert.False(HitPopups.Covered);
        KnockOut();
        Assert.True(Get("MF_Canvas").ActiveSelf);
        Assert.True(HitPopups.Covered);
    }

    [Fact]
    public void Escape_from_the_won_mission_goes_home_but_not_before_its_panel_shows()
    {
        Play(1);
        host.Press("ContinueButton");
        // Wins without a fight by setting the kill count to the level's target; the step after it
        // lets the game notice.
        GameHandler.NOK = level_setting.enemies_count;
        host.Step(0.1);
        Escape();                                  // the victory is still being played: nothing yet
        Assert.Equal("Main_Scene", host.ActiveSceneName);
        host.Step(10);
        Assert.True(Get("MC_Canvas").ActiveSelf);
        // the HUD's coin total took the pay
        var handler = Get("GameHandler").GetComponent<GameHandler>()!;
        // The shown total is compared with the stored one, so a HUD that is not refreshed after
        // the pay is credited fails here.
        Assert.Equal(host.Settings.GetInt(FlowKeys.Score).ToString(System.Globalization.CultureInfo.InvariantCulture), handler.Score!.text);
        // Without this a mission that paid nothing would pass the line above with "0" on both
        // sides.
        Assert.True(host.Settings.GetInt(FlowKeys.Score) > 0);
        Escape();
        Assert.Equal(FlowKeys.MainMenuLoading, host.ActiveSceneName);
    }

    /// <summary>
    /// Follows one mission through each reason to free the pointer, checking between most of them
    /// that play takes it back. The order matters: each part starts from the state the last one
    /// left.
    /// </summary>
    [Fact]
    public void The_pointer_is_held_in_play_and_let_go_on_pause_panels_focus_loss_and_alt()
    {
        Play(1);
        Assert.False(host.Input.PointerLocked);    // the briefing needs it
        host.Press("ContinueButton");
        host.Step(0.05);
        Assert.True(host.Input.PointerLocked);

        // The key is held, not tapped, because the pointer stays free only while Alt is down.
        host.Input.SetKey(Key.LeftAlt, true);      // to click an on-screen button
        host.Step(0.05);
        Assert.False(host.Input.PointerLocked);
        host.Input.SetKey(Key.LeftAlt, false);
        host.Step(0.05);
        Assert.True(host.Input.PointerLocked);

        Escape();
        Assert.True(Get("Pause_panel").ActiveSelf);
        Assert.False(host.Input.PointerLocked);
        Escape();
        host.Step(0.05);
        Assert.True(host.Input.PointerLocked);

        Application.isFocused = false;
        host.Step(0.05);
        Assert.False(host.Input.PointerLocked);
        // Focus is given back before the pause panel is checked, which shows that regaining it
        // does not resume the mission.
        Application.isFocused = true;
        host.Step(0.05);
        Assert.True(Get("Pause_panel").ActiveSelf);  // losing the focus paused the mission
        Assert.False(host.Input.PointerLocked);

        host.Press("ResumeButton");
        host.Step(0.05);
        KnockOut();
        Assert.True(Get("MF_Canvas").ActiveSelf);
        Assert.False(host.Input.PointerLocked);
    }

    [Fact]
    public void Leaving_the_mission_lets_the_pointer_go()
    {
        Play(1);
        host.Press("ContinueButton");
        host.Step(0.05);
        Assert.True(host.Input.PointerLocked);
        host.Press("PauseButton");
        host.Press("PauseHomeButton");
        host.Step(0.1);
        Assert.False(host.Input.PointerLocked);
    }

    /// <summary>
    /// Changes form through the on-screen buttons and waits out each change before reading the
    /// label. The knock-out then happens in the form CAr_btn gives, where the message must still be
    /// the neutral sentence.
    /// </summary>
    [Fact]
    public void The_attack_button_says_what_the_form_does_and_a_knock_out_names_no_wrong_form()
    {
        Play(1);
        host.Press("ContinueButton");
        host.Step(0.05);
        Assert.Equal("PUNCH", ShownLabel());
        Assert.True(host.Press("lion_btn"));
        host.Step(2.5);
        Assert.Equal("CLAW", ShownLabel());
        Assert.True(host.Press("balltorobotbtn"));
        host.Step(2.5);
        Assert.Equal("PUNCH", ShownLabel());

        Assert.True(host.Press("CAr_btn"));
        host.Step(2);
        KnockOut();
        Assert.Contains(host.World.Objects, o => o.GetComponent<Quadform.Platform.UI.UiText>()?.text == "You were knocked out. Catch your breath and try again."
            && o.activeInHierarchy);
    }

    /// <summary>The text of the attack button's label on show (the labels are named by their translation index).</summary>
    string ShownLabel()
    {
        // Joins the matching labels instead of stopping at the first: two on show would give
        // "PUNCHCLAW" and none an empty string, and both fail the caller's comparison.
        var button = Get("PunchButton").transform;
        string shown = "";
        for (int i = 0; i < button.ChildCount; i++)
        {
            // The "or" belongs to the pattern, so the null and visibility checks hold for "CLAW"
            // as well as for "PUNCH".
            var text = button.GetChild(i).sceneObject.GetComponent<Quadform.Platform.UI.UiText>();
            if (text != null && text.sceneObject.activeInHierarchy && text.text is "PUNCH" or "CLAW") shown += text.text;
        }
        return shown;
    }

    /// <summary>
    /// Runs on levels 1 and 2. With a target of 5 the HUD must go from "0 / 5" to "1 / 5" after a
    /// single knock-out.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_level_counts_its_goal_on_the_hud_and_marks_its_enemies_on_the_map(int level)
    {
        Play(level);
        host.Press("ContinueButton");
        host.Step(0.05);
        var count = Get($"Level{level}Objective").transform.Find("GoalCount")!.sceneObject.GetComponent<Quadform.Platform.UI.UiText>()!;
        Assert.Equal($"0 / {level_setting.enemies_count}", count.text);
        var enemy = host.FindWithTag(FlowKeys.EnemyTag)!;
        Assert.True(enemy.GetComponent<Quadform.Platform.Kits.Minimap.MinimapMarker>()!.IsShown);
        enemy.GetComponent<CharacterStatus>()!.OnDamage(100000, 0);
        host.Step(0.1);
        Assert.Equal($"1 / {level_setting.enemies_count}", count.text);
    }

    /// <summary>
    /// Compares the culling masks of the two cameras with the layer of each mesh on the enemies and
    /// the player.
    /// </summary>
    [Fact]
    public void The_map_leaves_out_the_characters_its_marks_stand_for_and_the_fight_still_shows_them()
    {
        Play(2);
        host.Press("ContinueButton");
        host.Step(0.05);
        var map = host.World.Find("MiniMap")!.GetComponent<Quadform.Platform.Kits.Minimap.Minimap>()!.mapCamera!;
        var screen = Quadform.Platform.Render.Camera.main!;
        Assert.True(map.maxDrawRate is > 0 and <= 30, $"the map draws {map.maxDrawRate} times a second");
        var bodies = new List<SceneObject>();
        host.World.FindAllWithTag(FlowKeys.EnemyTag, bodies);
        bodies.Add(host.FindWithTag(FlowKeys.PlayerTag)!);
        var parts = new List<Quadform.Platform.Render.MeshRenderer>();
        int hidden = 0;
        foreach (var body in bodies)
        {
            parts.Clear();
            // Inactive children are included, so meshes that are switched off at the moment are
            // held to the same rule.
            body.GetComponentsInChildren(parts, true);
            foreach (var part in parts)
            {
                // A layer is a number and a culling mask a set of bits: layer 3 becomes 8, and the
                // camera draws it only if that bit is set.
                int bit = 1 << part.sceneObject.layer;
                Assert.True((screen.cullingMask & bit) != 0, $"the fight's camera does not draw {part.sceneObject.name} of {body.name}");
                // what collides keeps its layer, so the physics is as it was
                if (part.sceneObject.GetComponent<Quadform.Platform.Physics.Collider>() != null) continue;
                Assert.True((map.cullingMask & bit) == 0, $"the map draws {part.sceneObject.name} of {body.name}");
                hidden++;
            }
        }
        // Guards against a pass on nothing: if meshes were not found, or nearly all had colliders,
        // the loop would have checked little.
        Assert.True(hidden > 20, $"only {hidden} parts are left off the map");
    }

    [Fact]
    public void In_the_auto_mode_the_stick_hides_after_keys_and_shows_again_on_a_click_on_it()
    {
        Play(1);
        host.Press("ContinueButton");
        host.Step(0.05);
        var visibility = Get("TouchControlsVisibility").GetComponent<Quadform.Platform.Kits.Touch.TouchControlsVisibility>()!;
        var stick = Get("Stick").GetComponent<Quadform.Platform.UI.UiImage>()!;
        Assert.False(visibility.Hidden);
        Assert.True(stick.color.a > 0);

        host.Input.TapKey(Key.W);
        host.Step(0.05);
        Assert.True(visibility.Hidden);
        Assert.Equal(0f, stick.color.a);
        Assert.True(Get("PunchButton").GetComponent<Quadform.Platform.UI.UiImage>()!.color.a > 0.5f);   // the attack buttons stay

        // In play the pointer is locked, so it has to be freed before a click can land on the
        // stick.
        host.Input.SetKey(Key.LeftAlt, true);       // the pointer is free for the buttons
        host.Step(0.05);
        // The stick is fully transparent now but keeps its place, so its rectangle still tells
        // where to click.
        var centre = Quadform.Platform.UI.RectBox.Of(Get("Stick")).ScreenRect.center;
        host.Input.SetMousePosition(centre);
        host.Input.TapMouse(0);
        host.Step(0.05);
        Assert.False(visibility.Hidden);
        Assert.True(stick.color.a > 0);
        host.Input.SetKey(Key.LeftAlt, false);
    }

    /// <summary>
    /// Stored value 1 keeps the stick on and 2 keeps it off. The W key is what hides it in the auto
    /// mode, so the first row shows that the setting overrides this.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_setting_can_keep_the_stick_always_on_or_always_off(int stored, bool hidden)
    {
        host.Settings.SetInt(Quadform.Scenes.Mission.MainScene.OnScreenControlsKey, stored);
        Play(1);
        host.Press("ContinueButton");
        host.Input.TapKey(Key.W);
        host.Step(0.1);
        var stick = Get("Stick").GetComponent<Quadform.Platform.UI.UiImage>()!;
        Assert.Equal(hidden, stick.color.a == 0f);
        // A stick that is off must not catch clicks either, as transparency alone would still let
        // it.
        Assert.Equal(!hidden, stick.raycastTarget);
    }

    [Theory]
    [InlineData(FlowKeys.GameLoading)]
    [InlineData(FlowKeys.MainMenuLoading)]
    public void The_loading_screens_run_the_character_in_play(string scene)
    {
        // Reloads the scene for each character, since the choice is stored before loading; one
        // mesh in the exact body colour is enough to recognise the runner.
        foreach (int chosen in Quadform.Scenes.Tests.GameTables.CharacterIndices)
        {
            host.Settings.SetInt(FlowKeys.CurrentItemInPlay, chosen);
            Assert.True(host.LoadScene(scene));
            var body = Quadform.Scenes.Data.Characters.All[chosen].colours.body;
            var renderers = new List<Quadform.Platform.Render.MeshRenderer>();
            Get("Runner").GetComponentsInChildren(renderers, true);
            Assert.Contains(renderers, r => r.material != null && r.material.color == body);
        }
    }
}
