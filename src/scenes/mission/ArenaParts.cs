/*
 * Supplies the building blocks for arenas: each method creates one kind of piece under a given
 * parent from sizes and materials that the caller picks. Positions are mostly points on the
 * ground, and the methods lift each shape by half its height so that it stands on y = 0. Half
 * fixes the size of the square, and Ground and Walls both derive their measures from it, so floor
 * and walls stay matched. The methods keep no state and can be called in any order.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Scenes.Common;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission;

/// <summary>The pieces every arena is made of: ground, a walled floor, ramps, platforms and props.</summary>
internal static class ArenaParts
{
    /// <summary>Half the side of the walled square the fights happen in.</summary>
    public const float Half = 22f;

    /// <summary>Land to the horizon, and the arena's own tiled floor inside the walls.</summary>
    public static void Ground(Transform parent, Color land, Color floor, float tileSize, float seam, float seamShade)
    {
        // Lies 0.02 below the floor, because two planes at the same height would flicker where
        // they overlap.
        B.Shape("Land", parent, new Vector3(0, -0.02f, 0), Mesh.Plane(320, 320), new Material(land, ShapeTextures.Tile(64, 1.5f, 0.94f)) { textureScale = new Vector2(40, 40) }, isStatic: true);
        // Repeats the tile texture so that one tile covers tileSize units: a 44-wide floor with
        // tileSize 2 gives 22 repeats. tileSize must not be zero.
        var tiled = new Material(floor, ShapeTextures.Tile(128, seam, seamShade)) { textureScale = new Vector2(Half * 2 / tileSize, Half * 2 / tileSize) };
        B.Shape("Floor", parent, Vector3.Zero, Mesh.Plane(Half * 2, Half * 2), tiled, isStatic: true);
        // One box serves as ground for both land and floor. It is 1 thick and centred at -0.5, so
        // its top face lies at y = 0, level with the visible floor.
        var body = B.Empty("GroundCollider", parent, new Vector3(0, -0.5f, 0));
        body.AddComponent<BoxCollider>().size = new Vector3(400, 1, 400);
    }

    /// <summary>Four walls round the floor, each with a cap along its top.</summary>
    public static void Walls(Transform parent, float height, Material wall, Material cap, float thickness = 1f)
    {
        // The extra thickness closes the corners: with thickness 1 a wall is 45 long and ends at
        // 22.5, flush with the outer face of its neighbour. The walls are centred on the edge of
        // the floor, so the inner faces stand at 21.5.
        float l = Half * 2 + thickness;
        foreach (var (n, pos, size) in new[]
        {
            ("WallN", new Vector3(0, height / 2, -Half), new Vector3(l, height, thickness)),
            ("WallS", new Vector3(0, height / 2, Half), new Vector3(l, height, thickness)),
            ("WallW", new Vector3(-Half, height / 2, 0), new Vector3(thickness, height, l)),
            ("WallE", new Vector3(Half, height / 2, 0), new Vector3(thickness, height, l)),
        })
        {
            B.Solid(n, parent, pos, size, wall).sceneObject.tag = "Wall"; // shots end here
            // The cap rests on top of the wall: for height 4 the wall's centre is 2 and the cap's
            // 4.1, so it spans 4.0 to 4.2. It sticks out 0.1 on each side.
            B.Box(n + "Cap", parent, pos + new Vector3(0, height / 2 + 0.1f, 0), new Vector3(size.X + 0.2f, 0.2f, size.Z + 0.2f), cap, isStatic: true);
        }
    }

    /// <summary>A slab from the ground at <paramref name="lowZ"/> up to <paramref name="height"/> at <paramref name="highZ"/> (rising towards -Z).</summary>
    public static void Ramp(string name, Transform parent, float x, float lowZ, float highZ, float height, float width, Material m)
    {
        // The slab is as long as the slope, not as its footprint: a run of 4 and a height of 3
        // give length 5 and an angle of about 37 degrees. lowZ must be greater than highZ; a
        // negative run would tip the slab past vertical.
        float run = lowZ - highZ, length = MathF.Sqrt(run * run + height * height), thick = 0.4f;
        float angle = MathF.Atan2(height, run) * Angles.Rad2Deg;
        // The centre is lowered by half the thickness, so that the walking surface, rather than
        // the middle of the slab, follows the line between the two ends approximately.
        var slab = B.Solid(name, parent, new Vector3(x, height / 2 - thick / 2, (lowZ + highZ) / 2), new Vector3(width, thick, length), m);
        slab.transform.LocalRotation = Angles.FromEuler(angle, 0, 0);
    }

    /// <summary>A raised deck with a rail along its open edges.</summary>
    public static void Platform(string name, Transform parent, Vector3 centre, Vector2 size, float height, Material deck, Material rail)
    {
        // The deck is a solid block from the ground up to height. The Y of centre is ignored, and
        // size.Y is the depth along Z.
        B.Solid(name, parent, new Vector3(centre.X, height / 2, centre.Z), new Vector3(size.X, height, size.Y), deck);
        // A single thin plate over the whole deck, reaching 0.05 past each side, so its colour
        // covers the top as well as the edges.
        B.Box(name + "Edge", parent, new Vector3(centre.X, height + 0.03f, centre.Z), new Vector3(size.X + 0.1f, 0.06f, size.Y + 0.1f), rail, isStatic: true);
    }

    /// <summary>
    /// The point given is where the crate stands. The yaw turns it about its own centre, and the
    /// band turns along as its child.
    /// </summary>
    public static void Crate(Transform parent, Vector3 at, float size, Material wood, Material band, float yaw = 0)
    {
        var c = B.Solid("Crate", parent, at + new Vector3(0, size / 2, 0), new Vector3(size, size, size), wood);
        c.transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        // Two percent wider than the crate, so that the band stands out from the sides instead of
        // sharing their surface.
        B.Box("Band", c.transform, Vector3.Zero, new Vector3(size * 1.02f, size * 0.14f, size * 1.02f), band);
    }

    public static void Barrel(Transform parent, Vector3 at, Material paint, Material ring)
    {
        var b = B.Shape("Barrel", parent, at + new Vector3(0, 0.6f, 0), Mesh.Cylinder(0.42f, 1.2f, 18), paint, isStatic: true);
        // A box stands in for the round shape: at 0.8 wide it is slightly narrower than the
        // barrel's diameter of 0.84.
        b.AddComponent<BoxCollider>().size = new Vector3(0.8f, 1.2f, 0.8f);
        // Ring positions are relative to the barrel's centre at 0.6, so the rings sit 0.9 and 0.3
        // above the ground.
        B.Shape("Ring", b.transform, new Vector3(0, 0.3f, 0), Mesh.Cylinder(0.44f, 0.08f, 18), ring);
        B.Shape("Ring", b.transform, new Vector3(0, -0.3f, 0), Mesh.Cylinder(0.44f, 0.08f, 18), ring);
    }

    public static void Pillar(Transform parent, Vector3 at, float height, float width, Material m, Material cap)
    {
        B.Solid("Pillar", parent, at + new Vector3(0, height / 2, 0), new Vector3(width, height, width), m);
        B.Box("PillarCap", parent, at + new Vector3(0, height + 0.1f, 0), new Vector3(width + 0.25f, 0.2f, width + 0.25f), cap, isStatic: true);
    }

    public static void Tree(Transform parent, Vector3 at, float scale, Material bark, Material leaves)
    {
        var trunk = B.Shape("Trunk", parent, at + new Vector3(0, 1.2f * scale, 0), Mesh.Cylinder(0.22f * scale, 2.4f * scale, 10), bark, isStatic: true);
        // The scale is built into the mesh sizes, not the transform, so the collider has to be
        // multiplied by it too. Its width of 0.44 is the trunk's diameter.
        trunk.AddComponent<BoxCollider>().size = new Vector3(0.44f, 2.4f, 0.44f) * scale;
        // The lower crown spans 1.7 to 4.3 at scale 1 and so swallows the top of the trunk, which
        // ends at 2.4.
        B.Shape("Crown", parent, at + new Vector3(0, 3f * scale, 0), Mesh.Sphere(1.3f * scale, 16), leaves, isStatic: true);
        B.Shape("Crown", parent, at + new Vector3(0.6f * scale, 3.7f * scale, 0.2f * scale), Mesh.Sphere(0.9f * scale, 14), leaves, isStatic: true);
    }

    /// <summary>A post with a glowing head.</summary>
    public static void Lamp(Transform parent, Vector3 at, float height, Material post, Material glow)
    {
        B.Solid("LampPost", parent, at + new Vector3(0, height / 2, 0), new Vector3(0.18f, height, 0.18f), post);
        // The arm points along +X with no option to turn it, running from just behind the post to
        // 0.75, and the head hangs under its far end.
        B.Box("LampArm", parent, at + new Vector3(0.35f, height - 0.05f, 0), new Vector3(0.8f, 0.1f, 0.14f), post, isStatic: true);
        B.Box("LampHead", parent, at + new Vector3(0.7f, height - 0.16f, 0), new Vector3(0.36f, 0.14f, 0.3f), glow, isStatic: true);
    }

    /// <summary>The glowing pad the player starts on.</summary>
    public static void StartPad(Transform parent, Vector3 at, Color glow)
    {
        // Three stacked discs make the ring: their tops lie at 0.04, 0.05 and 0.06 while the
        // radius shrinks from 1.3 to 1.1 to 0.95. The dark core covers the middle of the glowing
        // disc and leaves a band 0.15 wide. The Y of the given point is ignored.
        B.Shape("StartPad", parent, new Vector3(at.X, 0.02f, at.Z), Mesh.Cylinder(1.3f, 0.04f, 32), new Material(Color.FromHex("#2B2F36")), isStatic: true);
        B.Shape("StartRing", parent, new Vector3(at.X, 0.03f, at.Z), Mesh.Cylinder(1.1f, 0.04f, 32), new Material(glow) { unlit = true }, isStatic: true);
        B.Shape("StartCore", parent, new Vector3(at.X, 0.04f, at.Z), Mesh.Cylinder(0.95f, 0.04f, 32), new Material(Color.FromHex("#2B2F36")), isStatic: true);
    }

    /// <summary>
    /// Returns a new material on each call, so keep the result if several pieces should share it.
    /// </summary>
    public static Material Glow(string hex) => new(Color.FromHex(hex)) { unlit = true };
}
