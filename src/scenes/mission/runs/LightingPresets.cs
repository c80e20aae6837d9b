using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Scenes.Common;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission.Objectives;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>Lighting presets and the places that switch them: a cave's gloom, the night falling over the yard, and the crystals found in the dark.</summary>
public static class LightingPresets
{
    /// <summary>The cave's light: a black sky through the mouth, dim blue-grey ambient, black haze.</summary>
    public static readonly Sky CaveGloom = new(Color.FromHex("#101216"), Color.FromHex("#1C1F26"), Color.FromHex("#56627A"), 0.6f, 10, 40);
    public const float CaveSun = 0.2f, NightSun = 0.3f;
    /// <summary>The cave's inside: width (X), depth (Z) and height; its mouth, in the south wall, is this wide.</summary>
    public static readonly Vector3 CaveSize = new(14, 5f, 10);
    public const float MouthWidth = 5f, Wall = 0.8f;

    /// <summary>A preset that waits switched off until a switch turns it on.</summary>
    static SceneObject Preset(string name, Transform parent, Sky sky, Color fog)
    {
        var o = B.Empty(name, parent);
        o.SetActive(false);
        var p = o.AddComponent<EnviromentLighting>();
        p.skybox = Lighting.SkyMaterial(sky);
        p.brightness = sky.ambientIntensity;
        p.fogColor = fog;
        return o;
    }

    static Light? Sun(Transform level) => level.sceneObject.world.FindIncludingInactive("Sun")?.GetComponent<Light>();

    static Sky SkyOf(LevelStage stage) => Levels.All[stage.number - 1].sky;

    /// <summary>A rock hall standing on <paramref name="at"/> with its mouth to the south (+Z).</summary>
    internal static void Cave(string name, LevelStage stage, Vector3 at)
    {
        var cave = B.Empty(name, stage.level, at);
        var t = cave.transform;
        var rock = B.Paint("#5B5550");
        var dark = B.Paint("#3E3A36");
        float hx = CaveSize.X / 2, hz = CaveSize.Z / 2, h = CaveSize.Y;
        B.Solid("RockN", t, new Vector3(0, h / 2, -hz - Wall / 2), new Vector3(CaveSize.X + Wall * 2, h, Wall), rock);
        B.Solid("RockW", t, new Vector3(-hx - Wall / 2, h / 2, 0), new Vector3(Wall, h, CaveSize.Z), rock);
        B.Solid("RockE", t, new Vector3(hx + Wall / 2, h / 2, 0), new Vector3(Wall, h, CaveSize.Z), rock);
        float side = (CaveSize.X - MouthWidth) / 2;
        B.Solid("RockSW", t, new Vector3(-hx - Wall + (side + Wall) / 2, h / 2, hz + Wall / 2), new Vector3(side + Wall, h, Wall), rock);
        B.Solid("RockSE", t, new Vector3(hx + Wall - (side + Wall) / 2, h / 2, hz + Wall / 2), new Vector3(side + Wall, h, Wall), rock);
        B.Solid("Roof", t, new Vector3(0, h + 0.4f, 0), new Vector3(CaveSize.X + Wall * 2, 0.8f, CaveSize.Z + Wall * 2), dark);
        // rough lumps on the outside and the roof, so it reads as a hill and not a box
        foreach (var (x, y, z, r) in new[] { (-4f, 5.4f, -2f, 2.6f), (2.5f, 5.6f, 1f, 3f), (5.5f, 5f, -3.5f, 2f), (-8f, 2.2f, 3f, 1.6f), (8f, 2f, 3.5f, 1.5f) })
            B.Shape("Lump", t, new Vector3(x, y, z), Mesh.Sphere(r, 12), rock, isStatic: true);
        foreach (var (x, z) in new[] { (-4f, -3f), (3.5f, -3.4f), (-4.4f, 2f), (4.5f, 1.5f) })
            B.Shape("Stalagmite", t, new Vector3(x, 0.45f, z), Mesh.Cylinder(0.25f, 0.9f, 8), dark, isStatic: true);
        // glowing moss along the walls
        var moss = new Material(Color.FromHex("#1E8449")) { emission = new Color(0.1f, 0.45f, 0.25f) };
        float mx = hx - 0.05f, mz = hz - 0.05f;
        foreach (var (x, z, across) in new[] { (-mx, -1f, false), (mx, -2f, false), (-2f, -mz, true), (2.5f, -mz, true) })
            B.Box("Moss", t, new Vector3(x, 0.9f, z), across ? new Vector3(1.2f, 0.5f, 0.06f) : new Vector3(0.06f, 0.5f, 1.2f), moss, isStatic: true);

        var sun = Sun(stage.level);
        var sky = SkyOf(stage);
        var inside = B.Empty(name + "Inside", t, Vector3.Zero);
        var zone = inside.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = new Vector3(CaveSize.X - 0.4f, h - 0.2f, CaveSize.Z - 0.4f);
        zone.center = new Vector3(0, h / 2, 0);
        var s = inside.AddComponent<LightingSwitch>();
        s.enterPreset = Preset(name + "Gloom", t, CaveGloom, CaveGloom.horizon);
        s.leavePreset = Preset(name + "Daylight", t, sky, sky.horizon);
        s.sun = sun;
        s.enterSun = CaveSun;
        s.leaveSun = sky.sunIntensity;
    }

    /// <summary>A crystal glowing on its own light, found by walking into it (counts).</summary>
    internal static void Crystal(string name, Transform level, Vector3 at)
    {
        var o = B.Empty(name, level, at);
        var box = o.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(1.4f, 2f, 1.4f);
        box.center = new Vector3(0, 1, 0);
        o.AddComponent<keyy>();
        var gem = new Material(Color.FromHex("#8E44AD")) { emission = new Color(0.45f, 0.2f, 0.7f) };
        var spin = B.Empty("Spin", o.transform, new Vector3(0, 0.9f, 0));
        spin.AddComponent<RotatingPart>().degreesPerSecond = new Vector3(0, 60, 0);
        var a = B.Box("Shard", spin.transform, Vector3.Zero, new Vector3(0.35f, 1.1f, 0.35f), gem);
        a.transform.LocalRotation = Angles.FromEuler(0, 45, 8);
        var b = B.Box("Shard", spin.transform, new Vector3(0.25f, -0.2f, 0.1f), new Vector3(0.22f, 0.6f, 0.22f), gem);
        b.transform.LocalRotation = Angles.FromEuler(0, 20, -25);
        Combat.Fx.Stream("Glow", o.transform, new Vector3(0, 0.4f, 0), 8, new Color(0.75f, 0.5f, 1f, 0.7f), new Color(0.6f, 0.3f, 1f, 0), 0.4f, 1.2f, 0.18f, spread: 60, radius: 0.4f);
    }

    /// <summary>A line across the whole yard at <paramref name="at"/>: the first time the player crosses it, night falls.</summary>
    internal static void Nightfall(string name, LevelStage stage, Vector3 at)
    {
        var o = B.Empty(name, stage.level, at);
        var zone = o.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = new Vector3(ArenaParts.Half * 2, 4, 3);
        zone.center = new Vector3(0, 2, 0);
        var s = o.AddComponent<LightingSwitch>();
        s.enterPreset = Preset(name + "Night", o.transform, Skies.Night, Skies.Night.horizon);
        s.once = true;
        s.sun = Sun(stage.level);
        s.enterSun = NightSun;
    }
}
