using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission.Objectives;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>The extras of the mirror levels (29–30): standing mirrors, a frozen mirror lake and a statue to see twice.</summary>
internal static class MirrorProps
{
    /// <summary>The standing mirror's glass: width and height, and the height of its middle.</summary>
    public const float PanelWidth = 3.6f, PanelHeight = 3f, PanelMiddle = 1.9f;
    public const float LakeWidth = 16f, LakeDepth = 9f, LakeHeight = 0.03f;

    /// <summary>Builds the extra when it is one of this run's kinds; false for any other kind.</summary>
    public static bool Build(string name, PropSpawn p, LevelStage stage)
    {
        switch (p.kind)
        {
            case PropKind.MirrorPanel: Panel(name, stage.level, p.position, p.yaw); break;
            case PropKind.MirrorLake: Lake(name, stage.level, p.position, p.yaw); break;
            case PropKind.MirrorStatue: Statue(name, stage.level, p.position, p.yaw); break;
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// A flat glass (a plane turned so its up is <paramref name="facing"/>) that reflects the scene. The glass
    /// sits on the layer mirrors leave out, so no mirror shows another's glass as a blank sheet.
    /// </summary>
    static MagicMirror Glass(string name, Transform parent, Vector3 at, Vector2 size, Quaternion facing, Color tint, int textureSize)
    {
        var r = B.Shape(name, parent, at, Mesh.Plane(size.X, size.Y), new Material(tint) { shader = SurfaceShader.Mirror, name = "MirrorGlass" });
        r.transform.LocalRotation = facing;
        r.sceneObject.layer = MagicMirror.UnreflectedLayer;
        r.material!.SetTexture(MagicMirror.ReflectionProperty, null);
        var mirror = r.AddComponent<MagicMirror>();
        mirror.m_TextureSize = textureSize;
        return mirror;
    }

    /// <summary>A tall mirror in a dark wooden frame with feet, facing along its yaw; solid, with a plain back.</summary>
    static void Panel(string name, Transform level, Vector3 at, float yaw)
    {
        var panel = B.Empty(name, level, at);
        panel.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        var t = panel.transform;
        var wood = B.Paint("#4E342E");
        var brass = B.Paint("#C9A227");
        float halfW = PanelWidth / 2, top = PanelMiddle + PanelHeight / 2, bottom = PanelMiddle - PanelHeight / 2;
        // standing upright, facing the panel's forward side (+Z of the panel)
        Glass(name + "_Glass", t, new Vector3(0, PanelMiddle, 0.02f), new Vector2(PanelWidth, PanelHeight),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2), new Color(0.9f, 0.95f, 1f), 256);
        B.Box(name + "_Back", t, new Vector3(0, PanelMiddle, -0.06f), new Vector3(PanelWidth + 0.1f, PanelHeight + 0.1f, 0.1f), wood, isStatic: true);
        B.Box(name + "_PostL", t, new Vector3(-halfW - 0.12f, (top + 0.2f) / 2, 0), new Vector3(0.24f, top + 0.2f, 0.24f), wood, isStatic: true);
        B.Box(name + "_PostR", t, new Vector3(halfW + 0.12f, (top + 0.2f) / 2, 0), new Vector3(0.24f, top + 0.2f, 0.24f), wood, isStatic: true);
        B.Box(name + "_Top", t, new Vector3(0, top + 0.1f, 0), new Vector3(PanelWidth + 0.5f, 0.2f, 0.26f), wood, isStatic: true);
        B.Box(name + "_Crest", t, new Vector3(0, top + 0.32f, 0), new Vector3(0.9f, 0.26f, 0.14f), brass, isStatic: true);
        B.Box(name + "_Sill", t, new Vector3(0, bottom - 0.08f, 0), new Vector3(PanelWidth, 0.16f, 0.2f), wood, isStatic: true);
        B.Box(name + "_FootL", t, new Vector3(-halfW - 0.12f, 0.06f, 0), new Vector3(0.3f, 0.12f, 1.1f), wood, isStatic: true);
        B.Box(name + "_FootR", t, new Vector3(halfW + 0.12f, 0.06f, 0), new Vector3(0.3f, 0.12f, 1.1f), wood, isStatic: true);
        var body = panel.AddComponent<BoxCollider>();
        body.size = new Vector3(PanelWidth + 0.5f, top + 0.2f, 0.4f);
        body.center = new Vector3(0, (top + 0.2f) / 2, 0);
    }

    /// <summary>A pond frozen to a mirror finish, in a low stone rim; it is walked on like the ground around it.</summary>
    static void Lake(string name, Transform level, Vector3 at, float yaw)
    {
        var lake = B.Empty(name, level, at);
        lake.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        var t = lake.transform;
        // the ice faces up: a plane already does; the bigger picture keeps the wide surface sharp
        Glass(name + "_Ice", t, new Vector3(0, LakeHeight, 0), new Vector2(LakeWidth, LakeDepth), Quaternion.Identity, new Color(0.78f, 0.88f, 0.98f), 512);
        var stone = B.Paint("#9E9A92");
        float hw = LakeWidth / 2 + 0.3f, hd = LakeDepth / 2 + 0.3f;
        B.Box(name + "_RimN", t, new Vector3(0, 0.03f, -hd), new Vector3(LakeWidth + 1.2f, 0.06f, 0.6f), stone, isStatic: true);
        B.Box(name + "_RimS", t, new Vector3(0, 0.03f, hd), new Vector3(LakeWidth + 1.2f, 0.06f, 0.6f), stone, isStatic: true);
        B.Box(name + "_RimW", t, new Vector3(-hw, 0.03f, 0), new Vector3(0.6f, 0.06f, LakeDepth), stone, isStatic: true);
        B.Box(name + "_RimE", t, new Vector3(hw, 0.03f, 0), new Vector3(0.6f, 0.06f, LakeDepth), stone, isStatic: true);
        var reed = B.Paint("#6B8E23");
        foreach (var (x, z, h) in new[] { (-hw - 0.2f, -hd + 0.8f, 1.3f), (-hw - 0.5f, -hd + 1.4f, 0.9f), (hw + 0.3f, hd - 0.9f, 1.1f), (hw + 0.1f, hd - 1.6f, 1.5f) })
            B.Box(name + "_Reed", t, new Vector3(x, h / 2, z), new Vector3(0.12f, h, 0.12f), reed, isStatic: true);
    }

    /// <summary>A red figure on a plinth holding up a yellow lamp: bright enough to pick out in any mirror.</summary>
    static void Statue(string name, Transform level, Vector3 at, float yaw)
    {
        var statue = B.Empty(name, level, at);
        statue.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        var t = statue.transform;
        B.Box(name + "_Plinth", t, new Vector3(0, 0.3f, 0), new Vector3(1.2f, 0.6f, 1.2f), B.Paint("#E8E4DA"), isStatic: true);
        var red = B.Paint("#E53935");
        B.Box(name + "_Body", t, new Vector3(0, 1.35f, 0), new Vector3(0.8f, 1.5f, 0.6f), red, isStatic: true);
        B.Shape(name + "_Head", t, new Vector3(0, 2.4f, 0), Mesh.Sphere(0.36f, 16), red, isStatic: true);
        B.Shape(name + "_Lamp", t, new Vector3(0.55f, 2.9f, 0), Mesh.Sphere(0.26f, 12), ArenaParts.Glow("#FFD54F"), isStatic: true);
        B.Box(name + "_Arm", t, new Vector3(0.5f, 2.3f, 0), new Vector3(0.18f, 0.9f, 0.18f), red, isStatic: true);
        var body = statue.AddComponent<BoxCollider>();
        body.size = new Vector3(1.2f, 2.8f, 1.2f);
        body.center = new Vector3(0, 1.4f, 0);
    }
}
