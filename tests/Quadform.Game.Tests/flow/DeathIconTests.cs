/*
 * Checks two components that react to a threshold: deathicon, which watches a character's health,
 * and IconDestroy, which watches the static kill count GameHandler.NOK. Both tests load the start
 * scene first, add their own objects to it and then change the watched value between frames. Each
 * reaction must happen once, even though the condition stays true in later frames.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Minimap;

namespace Quadform.Game.Tests.Flow;

public class DeathIconTests
{
    [Fact]
    public void A_nearly_dead_character_leaves_one_icon_that_goes_with_the_template_two_seconds_later()
    {
        using var m = new MissionScene();
        m.host.LoadScene(MissionScene.StartName);
        var character = new SceneObject("Brute");
        character.transform.Position = new Vector3(3, 0, 4);
        var status = character.AddComponent<CharacterStatusC>();
        var template = new SceneObject("Skull");
        var icon = character.AddComponent<deathicon>();
        icon.Death_icon = template;
        icon.deathvoice = character.AddComponent<AudioSource>();
        icon.deathvoice.clip = ClipSynth.Click(seconds: 0.5f);

        // A copy carries the same name as its template, so the template has to be left out by
        // reference.
        int Copies() => m.World.Objects.Count(o => o.name == "Skull" && o != template && !o.IsDestroyed);
        m.host.Step(0.5);
        Assert.Equal(0, Copies());

        status.health = 2; // lingering near death, frame after frame
        m.host.StepFrames(1);
        Assert.Equal(1, Copies());
        Assert.Equal(new Vector3(3, 0, 4), m.World.Objects.First(o => o.name == "Skull" && o != template).transform.Position);
        Assert.True(icon.deathvoice.isPlaying);
        // With the frame before it this makes 60 frames at low health, and there must still be
        // just one icon.
        m.host.StepFrames(59);
        Assert.Equal(1, Copies());
        m.host.Step(1.1);
        Assert.True(template.IsDestroyed);
        Assert.Equal(0, Copies());
        // The template is gone by now, so a further drop in health must neither fail nor leave
        // another icon.
        status.health = 0;
        m.host.Step(1);
        Assert.Equal(0, Copies());
    }

    [Fact]
    public void Icon_destroy_clears_both_markers_once_the_count_reaches_its_value()
    {
        using var m = new MissionScene();
        m.host.LoadScene(MissionScene.StartName);
        var tracked = new SceneObject("Bottle");
        MinimapMarker Marker(string name)
        {
            var mk = new SceneObject(name).AddComponent<MinimapMarker>();
            mk.SetTarget(tracked.transform);
            return mk;
        }
        var bottle = Marker("Bottle marker");
        var health = Marker("Health marker");
        var clear = new SceneObject("Clear").AddComponent<IconDestroy>();
        clear.Bottle1 = bottle.sceneObject;
        clear.Health = health.sceneObject;
        clear.IconOff = 2;

        // One below IconOff, run for two frames, shows that nothing is cleared early.
        GameHandler.NOK = 1;
        m.host.StepFrames(2);
        Assert.NotNull(bottle.target);
        Assert.False(clear.on_time);
        GameHandler.NOK = 2;
        m.host.StepFrames(1);
        Assert.Null(bottle.target);
        Assert.Null(health.target);
        Assert.True(clear.on_time);

        bottle.SetTarget(tracked.transform); // cleared once only
        m.host.StepFrames(1);
        Assert.NotNull(bottle.target);
    }
}
