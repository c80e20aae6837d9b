/*
 * Tests how an EnviromentLighting object writes its sky, ambient and fog into the static
 * RenderSettings when it is switched on, and how a LightingSwitch chooses such objects as the
 * player crosses its trigger volume. Preset builds every preset switched off, so nothing is
 * applied until a test or a switch activates it. The settings carry over from step to step, so
 * each assertion rests on the activations before it and the order of steps within a test matters.
 */
using Quadform.Game.Flow.Keys;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using System.Numerics;

namespace Quadform.Game.Tests.World;

public sealed class EnviromentLightingTests : IDisposable
{
    readonly GadgetScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// A null ambient leaves SkyAmbientProperty unset on the material, the case in which the
    /// current ambient colour must survive. The horizon colour also fills the ground, hence the
    /// repeated gray expected for the cave.
    /// </summary>
    static SceneObject Preset(string name, Color sky, Color horizon, Color? ambient, float brightness, Color fog)
    {
        var o = new SceneObject(name);
        // Switched off before the component is added, so the preset cannot act while its fields
        // are still unset.
        o.SetActive(false);
        var m = new Material(sky);
        m.SetColor(RenderSettings.SkyHorizonProperty, horizon);
        m.SetColor(RenderSettings.SkyGroundProperty, horizon);
        if (ambient is { } a) m.SetColor(RenderSettings.SkyAmbientProperty, a);
        var p = o.AddComponent<EnviromentLighting>();
        p.skybox = m;
        p.brightness = brightness;
        p.fogColor = fog;
        return o;
    }

    [Fact]
    public void A_preset_switched_on_sets_sky_ambient_and_fog_and_the_last_one_switched_on_holds()
    {
        SceneObject cave = null!, night = null!;
        scene.Load(_ =>
        {
            cave = Preset("Cave", Color.black, Color.gray, Color.blue, 0.3f, Color.red);
            night = Preset("Night", Color.blue, Color.white, null, 0.6f, Color.green);
        });
        var ambientBefore = RenderSettings.ambientColor;
        cave.SetActive(true);
        Assert.Equal((Color.black, Color.gray, Color.gray), (RenderSettings.skyColor, RenderSettings.skyHorizonColor, RenderSettings.skyGroundColor));
        Assert.Equal((Color.blue, 0.3f, Color.red), (RenderSettings.ambientColor, RenderSettings.ambientIntensity, RenderSettings.fogColor));
        Assert.Same(cave.GetComponent<EnviromentLighting>()!.skybox, RenderSettings.skybox);

        night.SetActive(true);
        Assert.Equal((Color.blue, 0.6f, Color.green), (RenderSettings.skyColor, RenderSettings.ambientIntensity, RenderSettings.fogColor));
        Assert.Equal(Color.blue, RenderSettings.ambientColor); // a sky with no ambient of its own leaves the ambient colour as it was
        _ = ambientBefore;

        // switched on again, the first acts again
        cave.SetActive(false);
        // Night stays on all along; the cave has to go off and on because it is the act of
        // switching on that applies a preset.
        cave.SetActive(true);
        Assert.Equal((Color.black, 0.3f, Color.red), (RenderSettings.skyColor, RenderSettings.ambientIntensity, RenderSettings.fogColor));

        // a preset with no sky material sets only the ambient and the fog
        var bare = new SceneObject("Bare").AddComponent<EnviromentLighting>();
        scene.Frames(1);
        Assert.Null(RenderSettings.skybox);
        // Black is still the cave's sky colour, left in place for want of a material, while 1 and
        // white are the component's values when no field is set.
        Assert.Equal((Color.black, 1f, Color.white), (RenderSettings.skyColor, RenderSettings.ambientIntensity, RenderSettings.fogColor));
        _ = bare;
    }

    [Fact]
    public void A_cave_mouth_switches_to_the_gloom_inside_and_back_outside_and_nightfall_acts_once()
    {
        SceneObject gloom = null!, day = null!, night = null!, walker = null!;
        Light sun = null!;
        scene.Load(_ =>
        {
            // The three presets differ in brightness (0.2, 0.5 and 0.4), so the ambient intensity
            // alone tells which of them acted last.
            gloom = Preset("Gloom", Color.black, Color.black, Color.gray, 0.2f, Color.black);
            day = Preset("Day", Color.blue, Color.white, Color.white, 0.5f, Color.white);
            night = Preset("Night", Color.blue, Color.gray, null, 0.4f, Color.gray);
            sun = new SceneObject("Sun").AddComponent<Light>();
            sun.intensity = 1.1f;
            var cave = new SceneObject("Cave");
            // The volume is 4 wide around x = 0, so it covers x from -2 to 2; the one on the line
            // covers 18 to 22. A walker of radius 0.5 at x = 10 is clear of both.
            GadgetScene.Volume(cave, new Vector3(4, 4, 4), new Vector3(0, 2, 0));
            var s = cave.AddComponent<LightingSwitch>();
            (s.enterPreset, s.leavePreset, s.sun, s.enterSun, s.leaveSun) = (gloom, day, sun, 0.1f, 1.1f);
            var line = new SceneObject("Line");
            line.transform.Position = new Vector3(20, 0, 0);
            GadgetScene.Volume(line, new Vector3(4, 4, 4), new Vector3(0, 2, 0));
            // This switch has no leavePreset, so walking off the line keeps the night.
            var n = line.AddComponent<LightingSwitch>();
            (n.enterPreset, n.once, n.sun, n.enterSun) = (night, true, sun, 0.3f);
            walker = GadgetScene.Ball("Walker", new Vector3(10, 1, 0), floats: true).sceneObject;
            walker.tag = FlowKeys.PlayerTag;
        });
        // Jumps straight to x without crossing what lies between, then runs three frames so the
        // physics can report the volume entered or left.
        void WalkTo(float x)
        {
            walker.transform.Position = new Vector3(x, 1, 0);
            scene.Frames(3);
        }
        WalkTo(0);
        Assert.Equal((Color.black, 0.2f, 0.1f), (RenderSettings.skyColor, RenderSettings.ambientIntensity, sun.intensity));
        WalkTo(10);
        Assert.Equal((Color.blue, 0.5f, 1.1f), (RenderSettings.skyColor, RenderSettings.ambientIntensity, sun.intensity));
        WalkTo(0);
        Assert.Equal(0.2f, RenderSettings.ambientIntensity);
        WalkTo(10);
        WalkTo(20);
        Assert.Equal((Color.gray, 0.4f, 0.3f), (RenderSettings.skyHorizonColor, RenderSettings.ambientIntensity, sun.intensity));
        WalkTo(10);
        Assert.Equal(0.4f, RenderSettings.ambientIntensity); // the night stays
        WalkTo(0);
        WalkTo(10);
        WalkTo(20); // once only: crossing again does not bring the night back over the day
        Assert.Equal(0.5f, RenderSettings.ambientIntensity);

        // someone else walking in changes nothing
        var stranger = GadgetScene.Ball("Stranger", new Vector3(0, 1, 0), floats: true);
        scene.Frames(3);
        Assert.Equal(0.5f, RenderSettings.ambientIntensity);
        // Moved out of the cave so that only the player's own forms are inside it in the next
        // part.
        stranger.transform.Position = new Vector3(40, 1, 0);

        // the player changes form inside the cave: the hidden form sends no leave, yet the new one
        // driving out brings the daylight back
        WalkTo(0);
        Assert.Equal(0.2f, RenderSettings.ambientIntensity);
        walker.SetActive(false);
        // The new form appears already inside the volume, and the frames that follow let the
        // switch register it before it leaves.
        var car = GadgetScene.Ball("Car", new Vector3(0, 1, 0), floats: true).sceneObject;
        car.tag = FlowKeys.PlayerTag;
        scene.Frames(3);
        car.transform.Position = new Vector3(10, 1, 0);
        scene.Frames(3);
        Assert.Equal((0.5f, 1.1f), (RenderSettings.ambientIntensity, sun.intensity));
    }
}
