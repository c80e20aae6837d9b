/*
 * Fills the arena object it is given with the courtyard, from the ground and walls to the
 * fountain, crates, cover, lamps and trees. Everything is placed by fixed coordinates around the
 * centre of the arena, and paints are made once and shared by the pieces that use them. Nothing is
 * random, so each build gives the same yard.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Scenes.Common;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission;

/// <summary>Level 1: a stone yard on grass with a fountain, crates, low cover and trees beyond the wall.</summary>
internal static class CourtyardArena
{
    public static void Build(Transform arena)
    {
        ArenaParts.Ground(arena, Color.FromHex("#6AA84F"), Color.FromHex("#CDBF9F"), 4f, 2.5f, 0.82f);
        var stone = B.Paint("#B0A18F");
        var cap = B.Paint("#8E8170");
        ArenaParts.Walls(arena, 2.4f, stone, cap);

        // A fountain in the middle: a basin with water and a spout.
        B.Shape("Basin", arena, new Vector3(0, 0.35f, 0), Mesh.Cylinder(2.6f, 0.7f, 36), stone, isStatic: true)
            .AddComponent<Platform.Physics.BoxCollider>().size = new Vector3(4.4f, 0.7f, 4.4f);
        B.Shape("Water", arena, new Vector3(0, 0.66f, 0), Mesh.Cylinder(2.3f, 0.06f, 36), new Material(Color.FromHex("#4FA3D9")), isStatic: true);
        B.Shape("Spout", arena, new Vector3(0, 1.2f, 0), Mesh.Cylinder(0.3f, 1.4f, 16), cap, isStatic: true);
        B.Shape("SpoutTop", arena, new Vector3(0, 1.95f, 0), Mesh.Sphere(0.45f, 18), B.Paint("#8FD3F5"), isStatic: true);

        var wood = B.Paint("#B5733C");
        var band = B.Paint("#7A4A22");
        ArenaParts.Crate(arena, new Vector3(-15, 0, 10), 1.5f, wood, band, 10);
        ArenaParts.Crate(arena, new Vector3(-13.4f, 0, 10.6f), 1.5f, wood, band, -8);
        // The y given is the crate's underside, so 1.5 rests this one on the two crates before it,
        // which are 1.5 high. Change their size and this height together.
        ArenaParts.Crate(arena, new Vector3(-14.3f, 1.5f, 10.3f), 1.5f, wood, band, 20);
        ArenaParts.Crate(arena, new Vector3(15, 0, -14), 1.5f, wood, band, 30);
        ArenaParts.Crate(arena, new Vector3(16.4f, 0, -12.6f), 1.2f, wood, band, 5);
        ArenaParts.Crate(arena, new Vector3(-16, 0, -15), 1.5f, wood, band, -20);

        // Low cover walls to fight around.
        B.Solid("CoverA", arena, new Vector3(-9, 0.5f, 4), new Vector3(4, 1, 0.6f), stone);
        B.Solid("CoverB", arena, new Vector3(10, 0.5f, 2), new Vector3(0.6f, 1, 4), stone);
        B.Solid("CoverC", arena, new Vector3(4, 0.5f, -12), new Vector3(5, 1, 0.6f), stone);

        var post = B.Paint("#4A4F57");
        var glow = ArenaParts.Glow("#FFF1B5");
        foreach (var (x, z) in new[] { (-20f, -20f), (20f, -20f), (-20f, 20f), (20f, 20f) })
            ArenaParts.Lamp(arena, new Vector3(x, 0, z), 3.6f, post, glow);

        var bark = B.Paint("#6B4A2F");
        var leaves = B.Paint("#3E8E41");
        var leavesLight = B.Paint("#58A55C");
        int i = 0;
        // Trees stand in a ring about 26 degrees apart, with i varying them in a fixed pattern.
        // For i = 5 the radius is 30 + 2 * 4 = 38, the scale 1.1 + 0.15 = 1.25 and the leaves are
        // the light ones. The smallest radius, 30, is still outside the corner lamps, which are
        // about 28.3 from the centre.
        for (float a = 0; a < MathF.Tau; a += MathF.Tau / 14, i++)
        {
            float r = 30 + (i % 3) * 4;
            ArenaParts.Tree(arena, new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r), 1.1f + (i % 4) * 0.15f, bark, i % 2 == 0 ? leaves : leavesLight);
        }
    }
}
