/*
 * Checks how the renderers of a scene are sorted into the lists a camera draws: instanced groups
 * of opaque meshes, see-through items ordered by distance, and merged meshes of static scenery.
 * Tests fill a RenderTestWorld, build the lists for a camera, then change a renderer or material
 * and build again to see that the change is picked up. Lists have to be rebuilt after a change
 * before they are read. Instances counts what the opaque groups draw, and LitChunk finds the
 * merged mesh of plain lit scenery.
 */
using System.Numerics;
using Quadform.Platform.Render;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Render;

public class FrameListsTests
{
    /// <summary>
    /// Sharing one mesh lets renderers with the same material fall into one group. It has 24
    /// vertices and reaches 0.5 from its centre, which the vertex counts and bounds below rely on.
    /// Tests must not edit it; clone it first.
    /// </summary>
    static readonly Mesh box = Mesh.Box(Vector3.One);

    [Fact]
    public void Only_active_enabled_renderers_on_the_cameras_layers_are_drawn()
    {
        var t = new RenderTestWorld();
        var cam = t.Camera("cam", new Vector3(0, 0, 10), Vector3.Zero);
        var mat = new Material(Color.red);
        var seen = t.Renderer("seen", Vector3.Zero, box, mat, layer: 0);
        var otherLayer = t.Renderer("layer 5", Vector3.Zero, box, mat, layer: 5);
        var inactive = t.Renderer("inactive", Vector3.Zero, box, mat);
        inactive.sceneObject.SetActive(false);
        var disabled = t.Renderer("disabled", Vector3.Zero, box, mat);
        disabled.enabled = false;

        // Clears only bit 5, so the layer 5 box drops out along with the inactive and the disabled
        // one, leaving one.
        cam.cullingMask = ~(1 << 5);
        var lists = t.Build(cam);
        Assert.Equal(1, Instances(lists));

        cam.cullingMask = -1;
        // -1 has all bits set, so layer 5 counts again; the inactive and disabled boxes still stay
        // out.
        Assert.Equal(2, Instances(t.Build(cam)));

        inactive.sceneObject.SetActive(true);
        disabled.enabled = true;
        Assert.Equal(4, Instances(t.Build(cam)));
        Assert.Single(t.Build(cam).opaque); // one mesh, one material: one group

        // With only bit 5 in the mask, the moved box is the one left: the other box on layer 5 is
        // now disabled, and the remaining two are on another layer.
        seen.sceneObject.layer = 5;
        otherLayer.enabled = false;
        cam.cullingMask = 1 << 5;
        Assert.Equal(1, Instances(t.Build(cam)));
    }

    [Fact]
    public void Renderers_out_of_view_are_skipped()
    {
        var t = new RenderTestWorld();
        var cam = t.Camera("cam", Vector3.Zero, -Vector3.UnitZ);
        cam.farClip = 50;
        var mat = new Material();
        t.Renderer("ahead", new Vector3(0, 0, -5), box, mat);
        t.Renderer("behind", new Vector3(0, 0, 5), box, mat);
        t.Renderer("far left", new Vector3(-100, 0, -5), box, mat);
        t.Renderer("beyond far", new Vector3(0, 0, -80), box, mat);
        var lists = t.Build(cam);
        Assert.Equal(1, Instances(lists));
        // One box fails on each count: behind the camera, outside its left side, and at 80 m with
        // the far clip at 50.
        Assert.Equal(3, lists.culled);
    }

    [Fact]
    public void See_through_renderers_are_drawn_after_opaque_ones_farthest_first()
    {
        var t = new RenderTestWorld();
        var cam = t.Camera("cam", new Vector3(0, 0, 10), Vector3.Zero);
        var glass = new Material(new Color(1, 1, 1, 0.4f));
        var smoke = new Material(new Color(0.2f, 0.2f, 0.2f, 0.5f));
        t.Renderer("near", new Vector3(0, 0, 5), box, glass);
        t.Renderer("far", new Vector3(0, 0, -20), box, smoke);
        t.Renderer("middle", new Vector3(1, 0, 0), box, glass);
        // Being static does not put glass into a merged mesh: it has to be sorted by distance with
        // the other see-through items, so it turns up second in the order below.
        var statue = t.Renderer("static glass", new Vector3(0, 0, -10), Mesh.Sphere(), glass, isStatic: true);
        t.Renderer("solid", Vector3.Zero, box, new Material(Color.red));

        var lists = t.Build(cam);
        Assert.Equal(1, Instances(lists));
        Assert.Equal(4, lists.transparentCount);
        var order = new List<float>();
        for (int i = 0; i < lists.transparentCount; i++) order.Add(lists.transparent[i].world.Translation.Z);
        // Seen from z = 10 these lie about 30, 20, 10 and 5 m away. Farthest first lets nearer
        // glass blend over what is behind it.
        Assert.Equal([-20f, -10f, 0f, 5f], order);
        Assert.Same(statue.mesh, lists.transparent[1].mesh);

        // fading a material to opaque moves its renderers back to the opaque pass
        smoke.color = smoke.color.WithAlpha(1f);
        lists = t.Build(cam);
        Assert.Equal(3, lists.transparentCount);
        // The smoke box and the red box have different materials, so they form two groups.
        Assert.Equal(2, lists.opaque.Count);
    }

    [Fact]
    public void Static_renderers_merge_per_look_in_world_space_and_remerge_when_the_set_changes()
    {
        var t = new RenderTestWorld();
        var cam = t.Camera("cam", new Vector3(0, 5, 20), Vector3.Zero);
        var stone = new Material(Color.gray);
        var glow = new Material(Color.yellow) { unlit = true };
        var a = t.Renderer("a", new Vector3(-2, 0, 0), box, stone, isStatic: true);
        var b = t.Renderer("b", new Vector3(2, 0, 0), box, stone, isStatic: true);
        t.Renderer("c", new Vector3(0, 0, -2), box, glow, isStatic: true);
        // Scaling b makes the merge prove that it applies each member's transform: b now spans x
        // from 1 to 3 and y and z from -1 to 1.
        b.transform.LocalScale = new Vector3(2, 2, 2);

        var lists = t.Build(cam);
        Assert.Empty(lists.opaque);
        // The two stone boxes make one mesh and the unlit one another, as lighting cannot differ
        // within a merged mesh.
        Assert.Equal(2, lists.staticMeshes.Count);
        var merged = LitChunk(lists);
        Assert.Equal(48, merged.VertexCount);
        // The low x comes from a (-2 - 0.5), the rest from the doubled b.
        Assert.Equal(new Vector3(-2.5f, -1f, -1f), merged.BoundsMin);
        Assert.Equal(new Vector3(3f, 1f, 1f), merged.BoundsMax);
        Assert.Null(merged.Validate());
        // Normals must be brought back to unit length, or b's scale of 2 would stretch them.
        foreach (var n in merged.normals) Assert.InRange(n.Length(), 0.999f, 1.001f);

        // unchanged set: the same merged mesh is reused
        Assert.Same(merged, LitChunk(t.Build(cam)));

        a.sceneObject.SetActive(false);
        var after = LitChunk(t.Build(cam));
        Assert.NotSame(merged, after);
        // Only b's 24 vertices are left.
        Assert.Equal(24, after.VertexCount);

        // editing a member's mesh is picked up too
        var own = box.Clone();
        // A clone keeps the edit below away from the box the other tests share.
        b.mesh = own;
        var withOwn = LitChunk(t.Build(cam));
        for (int i = 0; i < own.positions.Length; i++) own.positions[i] *= 2;
        // Apply comes after the edit to the positions and before the next build, which must then
        // notice the change though the mesh object is the same.
        own.Apply();
        var edited = LitChunk(t.Build(cam));
        Assert.NotSame(withOwn, edited);
        // The doubled mesh reaches 1 from its centre, and b's scale of 2 makes that 2.
        Assert.Equal(2f, edited.BoundsMax.Y, 1e-4f);

        // switching to moving takes it out of the merge
        b.isStatic = false;
        lists = t.Build(cam);
        // With a inactive and b moving, no stone is left to merge; the unlit mesh remains, and b
        // is drawn as an ordinary instance.
        Assert.Single(lists.staticMeshes);
        Assert.Equal(1, Instances(lists));
    }

    [Fact]
    public void A_static_batch_merges_chunks_of_one_look_whatever_their_material_and_keeps_other_textures_and_lighting_apart()
    {
        var t = new RenderTestWorld();
        var cam = t.Camera("cam", new Vector3(0, 5, 20), Vector3.Zero);
        var bricks = new Texture(4, 4) { name = "bricks" };
        var red = new Material(Color.red);
        var alsoRed = new Material(Color.red);
        var blue = new Material(Color.blue) { textureOffset = new Vector2(0.5f, 0) };
        var lamp = new Material(Color.red) { unlit = true };
        var wall = new Material(Color.white, bricks);
        t.Renderer("red", new Vector3(-4, 0, 0), box, red, isStatic: true);
        t.Renderer("also red", new Vector3(-2, 0, 0), box, alsoRed, isStatic: true);
        t.Renderer("blue", new Vector3(0, 0, 0), box, blue, isStatic: true);
        t.Renderer("lamp", new Vector3(2, 0, 0), box, lamp, isStatic: true);
        t.Renderer("wall", new Vector3(4, 0, 0), box, wall, isStatic: true);
        t.Renderer("lamp on layer 2", new Vector3(6, 0, 0), box, lamp, layer: 2, isStatic: true);

        var lists = t.Build(cam);
        // Colour and texture offset do not split a batch, but lighting, texture and layer do. Red,
        // also red and blue therefore share the first mesh.
        Assert.Equal(4, lists.staticMeshes.Count); // lit plain, unlit, bricks, unlit on layer 2
        var plain = LitChunk(lists);
        Assert.Equal(3 * 24, plain.VertexCount);
        // each member keeps its colour and texture placement, now in the vertices
        Assert.Contains(plain.colors!, c => c == Color.red);
        Assert.Contains(plain.colors!, c => c == Color.blue);
        // The box's own coordinates end at 1, and blue's offset of 0.5 moves that to 1.5.
        Assert.Contains(plain.uvs, uv => uv.X == 1.5f);
        // The members' colours are in the vertices, so the merged material itself stays white.
        Assert.All(lists.staticMeshes, s => Assert.Equal(Color.white, s.material.color));
        Assert.Single(lists.staticMeshes, s => s.material.texture == bricks);
        Assert.Equal(2, lists.staticMeshes.Count(s => s.material.unlit));

        // a colour change is merged again; a texture change moves the member to the other batch
        blue.color = Color.green;
        var recoloured = LitChunk(t.Build(cam));
        Assert.NotSame(plain, recoloured);
        Assert.Contains(recoloured.colors!, c => c == Color.green);
        blue.texture = bricks;
        lists = t.Build(cam);
        // Blue leaves the two red boxes behind and joins the wall, so both meshes hold two boxes.
        Assert.Equal(2 * 24, LitChunk(lists).VertexCount);
        Assert.Equal(2 * 24, lists.staticMeshes.Single(s => s.material.texture == bricks).mesh.VertexCount);
    }

    [Fact]
    public void Static_merges_split_before_the_16_bit_index_limit()
    {
        var t = new RenderTestWorld();
        var cam = t.Camera("cam", new Vector3(0, 50, 200), Vector3.Zero);
        var mat = new Material();
        // That is 2145 vertices a ball and 85,800 for 40, more than the 65,536 a 16-bit index can
        // reach, so one mesh cannot hold them.
        var ball = Mesh.Sphere(0.5f, 64); // 33 × 65 vertices
        for (int i = 0; i < 40; i++) t.Renderer($"ball {i}", new Vector3(i % 8, 0, i / 8), ball, mat, isStatic: true);
        var lists = t.Build(cam);
        Assert.True(lists.staticMeshes.Count > 1);
        int total = 0;
        foreach (var (mesh, _, _) in lists.staticMeshes)
        {
            Assert.True(mesh.VertexCount <= StaticBatch.MaxChunkVertices);
            total += mesh.VertexCount;
        }
        // The sum shows that splitting neither loses nor repeats a ball.
        Assert.Equal(40 * ball.VertexCount, total);
    }

    [Fact]
    public void Changing_a_renderers_mesh_or_material_refiles_it()
    {
        var t = new RenderTestWorld();
        var cam = t.Camera("cam", new Vector3(0, 0, 10), Vector3.Zero);
        var red = new Material(Color.red);
        var r1 = t.Renderer("1", Vector3.Zero, box, red);
        t.Renderer("2", Vector3.UnitX, box, red);
        Assert.Single(t.Build(cam).opaque);
        r1.material = new Material(Color.blue);
        // The new material takes the first box out of the shared group and into its own.
        Assert.Equal(2, t.Build(cam).opaque.Count);
        // A renderer without a mesh is left out, so just the second box is drawn.
        r1.mesh = null;
        Assert.Single(t.Build(cam).opaque);
        r1.mesh = Mesh.Sphere();
        r1.material = null; // drawn with the default material
        var lists = t.Build(cam);
        Assert.Equal(2, lists.opaque.Count);
        Assert.Contains(lists.opaque, d => d.group.material == Material.Default);
    }

    [Fact]
    public void Building_the_lists_allocates_nothing_once_warm()
    {
        var t = new RenderTestWorld();
        var cam = t.Camera("cam", new Vector3(0, 10, 30), Vector3.Zero);
        var mats = new[] { new Material(Color.red), new Material(Color.blue), new Material(new Color(1, 1, 1, 0.5f)) };
        // Mixing i % 3 and i % 2 fills all three lists: 0 is static red and gets merged, 1 is a
        // moving blue instance, 2 is see-through.
        for (int i = 0; i < 300; i++) t.Renderer($"r{i}", new Vector3(i % 20 - 10, 0, -(i / 20)), box, mats[i % 3], isStatic: i % 2 == 0);
        var lists = new FrameLists();
        var order = new List<Camera>();
        // Warm-up runs the same calls on the same lists as the measured part, so the lists have
        // already grown to the size they need.
        for (int i = 0; i < 3; i++) { t.Registry.Refresh(); CameraOrder.Select(t.Registry.cameras, order); lists.Build(t.Registry, cam, 1.7f); }
        Assert.Equal(0, Allocations.During(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                t.Registry.Refresh();
                CameraOrder.Select(t.Registry.cameras, order);
                lists.Build(t.Registry, cam, 1.7f);
            }
        }));
        // Empty lists would pass the allocation check without testing it.
        Assert.True(lists.transparentCount > 0 && lists.opaque.Count > 0 && lists.staticMeshes.Count > 0);
    }

    static int Instances(FrameLists lists)
    {
        // A group is one mesh and material drawn count times, so adding the counts gives
        // renderers, not groups. See-through and merged static ones are not included.
        int n = 0;
        foreach (var d in lists.opaque) n += d.count;
        return n;
    }

    /// <summary>The merged mesh of lit, untextured scenery.</summary>
    static Mesh LitChunk(FrameLists lists)
    {
        // Returns the first match, so use it only where one such mesh is expected. Throwing makes
        // a missing merge fail here with a clear message.
        foreach (var (mesh, material, _) in lists.staticMeshes) if (!material.unlit && material.texture == null) return mesh;
        throw new InvalidOperationException("no merged mesh of lit untextured scenery");
    }

    [Fact]
    public void Renderers_of_different_sizes_of_one_shape_share_one_instanced_group()
    {
        var t = new RenderTestWorld();
        var cam = t.Camera("cam", new Vector3(0, 5, 20), Vector3.Zero);
        var paint = new Material(Color.red);
        var sizes = new[] { new Vector3(1, 2, 3), new Vector3(0.2f, 0.5f, 0.7f), new Vector3(4, 0.1f, 1) };
        for (int i = 0; i < sizes.Length; i++) t.Renderer("box " + i, new Vector3(i * 3, 0, 0), Mesh.Box(sizes[i]), paint);
        t.Renderer("ball", new Vector3(0, 3, 0), Mesh.Sphere(0.3f), paint);
        t.Renderer("big ball", new Vector3(3, 3, 0), Mesh.Sphere(1.7f), paint);
        t.Renderer("post", new Vector3(-3, 0, 0), Mesh.Cylinder(0.2f, 3f, 12), paint);
        t.Renderer("pipe", new Vector3(-6, 0, 0), Mesh.Cylinder(0.6f, 1f, 12), paint);
        t.Renderer("capsule", new Vector3(-9, 0, 0), Mesh.Capsule(0.3f, 2f), paint);

        var lists = t.Build(cam);
        // Seven of the eight renderers fall into three shared shapes; sizes differ only in each
        // instance's matrix.
        Assert.Equal(4, lists.opaque.Count); // boxes, balls, cylinders; the capsule on its own
        var boxes = lists.opaque.Single(d => d.group.mesh.name == "Box");
        Assert.Equal(3, boxes.count);
        Assert.Equal(2, lists.opaque.Single(d => d.group.mesh.name == "Sphere").count);
        Assert.Equal(2, lists.opaque.Single(d => d.group.mesh.name == "Cylinder").count);

        // the stretched unit box covers exactly the sized box
        for (int i = 0; i < sizes.Length; i++)
        {
            // A group's matrices lie one after another in the shared array, beginning at its
            // start.
            var m = lists.matrices[boxes.start + i];
            // The unit box's corner (0.5, 0.5, 0.5), less the translation, gives half the drawn
            // size: (0.5, 1, 1.5) for the 1 × 2 × 3 box. Looking among all sizes avoids relying on
            // the order within the group.
            var corner = Vector3.Transform(new Vector3(0.5f), m);
            Assert.Contains(sizes, s => Vector3.Distance(corner - m.Translation, s * 0.5f) < 1e-5f);
        }
        var sized = Mesh.Cylinder(0.2f, 3f, 12);
        var unit = Mesh.Cylinder(0.5f, 1f, 12);
        // Radius 0.2 / 0.5 = 0.4 across and height 3 / 1 = 3 along the axis.
        var stretch = Matrix4x4.CreateScale(0.4f, 3f, 0.4f);
        for (int i = 0; i < sized.VertexCount; i++)
        {
            // Comparing by index needs both cylinders built with the same 12 segments, so that
            // their vertices come in the same order.
            Assert.True(Vector3.Distance(sized.positions[i], Vector3.Transform(unit.positions[i], stretch)) < 1e-5f);
            Assert.Equal(sized.uvs[i], unit.uvs[i]);
        }
    }
}
