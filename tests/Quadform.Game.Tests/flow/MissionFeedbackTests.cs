/*
 * Plays missions on the headless host and checks what appears after a kill and after the player's
 * death. Each test builds its own MissionScene, starts level 1 with Play, deals lethal damage
 * through Kill and steps the host before it reads icons, sounds and captions. The steps add up to
 * times just before or just after the two-second mark, so changing one step shifts the checks that
 * follow it.
 */
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.Tests.Flow;

public class MissionFeedbackTests
{
    [Fact]
    public void Two_kills_one_second_apart_show_the_icon_from_the_first_until_two_seconds_after_it()
    {
        // Three enemies cannot reach a target of 5, so mission completion never mixes with the
        // kill feedback.
        using var m = new MissionScene { target = 5, enemiesPerLevel = 3 };
        m.Play(level: 1);
        var enemies = m.EnemiesOfLevel(1).ToList();
        Assert.False(m.Shown("Death_icon"));

        MissionScene.Kill(enemies[0]);
        m.host.StepFrames(1);
        Assert.True(m.Shown("Death_icon"));
        Assert.True(m.handler.Death_voice!.isPlaying);
        Assert.False(GameHandler.Kill_Check);

        m.host.Step(1);
        MissionScene.Kill(enemies[1]);
        m.host.Step(0.9);
        Assert.True(m.Shown("Death_icon"));
        m.host.Step(0.15); // 2 s after the first kill, 1 s after the second
        Assert.False(m.Shown("Death_icon"));
        // Now about 2.5 s after the second kill: that kill must not bring the icon back on a timer
        // of its own.
        m.host.Step(1.5);
        Assert.False(m.Shown("Death_icon"));
    }

    [Fact]
    public void Kills_in_one_frame_give_one_feedback()
    {
        using var m = new MissionScene { target = 5, enemiesPerLevel = 2 };
        m.Play(level: 1);
        foreach (var e in m.EnemiesOfLevel(1)) MissionScene.Kill(e);
        m.host.StepFrames(1);
        // Both kills count although they share one icon display.
        Assert.Equal(2, GameHandler.NOK);
        Assert.True(m.Shown("Death_icon"));
        m.host.Step(2.05);
        Assert.False(m.Shown("Death_icon"));
    }

    [Fact]
    public void Failure_shows_the_caption_then_the_panel_two_seconds_later_and_leaves_the_settings_alone()
    {
        using var m = new MissionScene();
        m.Play(level: 1);
        var camera = new SceneObject("Camera") { tag = FlowKeys.MainCameraTag }.AddComponent<OrbitCamera>();
        m.host.StepFrames(1);
        Assert.True(camera.findPlayerWhenLost);
        MissionScene.Kill(m.PlayerStatus);
        m.host.StepFrames(1);
        Assert.True(GameHandler.PlayerDead);
        Assert.False(camera.findPlayerWhenLost); // the camera stops looking for a player once it is dead
        Assert.True(m.Shown("MF_Text"));
        Assert.True(m.handler.M_f!.isPlaying);
        // With the frame above this is about 1.92 s after the death; the next 0.15 s crosses 2 s.
        m.host.Step(1.9);
        Assert.False(m.Shown("MF_Canvas"));
        m.host.Step(0.15);
        Assert.False(m.Shown("MF_Text"));
        Assert.True(m.Shown("MF_Canvas"));
        Assert.Equal(0, m.Settings.GetInt("Level1"));
        Assert.Equal(0, m.Settings.GetInt("Stars1"));
        Assert.Equal(0, m.Settings.GetInt("Score"));
    }
}
