using System.Numerics;
using Quadform.Platform.Render;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Render;

public class FrameListsTests
{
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

        cam.cullingMask = ~(1 << 5);
        var lists = t.Build(cam);
        Assert.Equal(1, Instances(lists));

        cam.cullingMask = -1;
        Assert.Equal(2, Instances(t.Build(cam)));

        inactive.sceneObject.SetActive(true);
        disabled.enabled = true;
        Assert.Equal(4, Instances(t.Build(cam)));
        Assert.Single(t.Build(cam).opaque); // one mesh, one material: one group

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
        var statue = t.Renderer("static glass", new Vector3(0, 0, -10), Mesh.Sphere(), glass, isStatic: true);
        t.Renderer("solid", Vector3.Zero, box, new Material(Color.red));

        var lists = t.Build(cam);
        Assert.Equal(1, Instances(lists));
        Assert.Equal(4, lists.transparentCount);
        var order = new List<float>();
        for (int i = 0; i < lists.transparentCount; i++) order.Add(lists.transparent[i].world.Translation.Z);
        Assert.Equal([-20f, -10f, 0f, 5f], order);
        Assert.Same(statue.mesh, lists.transparent[1].mesh);

        // fading a material to opaque moves its renderers back to the opaque pass
        smoke.color = smoke.color.WithAlpha(1f);
        lists = t.Build(cam);
        Assert.Equal(3, lists.transparentCount);
        Assert.Equal(2, lists.opaque.Count);
    }

    [Fact]
    public void Static_renderers_merge_per_material_in_world_space_and_remerge_when_the_set_changes()
    {
        var t = new RenderTestWorld();
        var cam = t.Camera("cam", new Vector3(0, 5, 20), Vector3.Zero);
        var stone = new Material(Color.gray);
        var wood = new Material(Color.yellow);
        var a = t.Renderer("a", new Vector3(-2, 0, 0), box, stone, isStatic: true);
        var b = t.Renderer("b", new Vector3(2, 0, 0), box, stone, isStatic: true);
        t.Renderer("c", new Vector3(0, 0, -2), box, wood, isStatic: true);
        b.transform.LocalScale = new Vector3(2, 2, 2);

        var lists = t.Build(cam);
        Assert.Empty(lists.opaque);
        Assert.Equal(2, lists.staticMeshes.Count);
        var merged = StoneChunk(lists, stone);
        Assert.Equal(48, merged.VertexCount);
        Assert.Equal(new Vector3(-2.5f, -1f, -1f), merged.BoundsMin);
        Assert.Equal(new Vector3(3f, 1f, 1f), merged.BoundsMax);
        Assert.Null(merged.Validate());
        foreach (var n in merged.normals) Assert.InRange(n.Length(), 0.999f, 1.001f);

        // unchanged set: the same merged mesh is reused
        Assert.Same(merged, StoneChunk(t.Build(cam), stone));

        a.sceneObject.SetActive(false);
        var after = StoneChunk(t.Build(cam), stone);
        Assert.NotSame(merged, after);
        Assert.Equal(24, after.VertexCount);

        // editing a member's mesh is picked up too
        var own = box.Clone();
        b.mesh = own;
        var withOwn = StoneChunk(t.Build(cam), stone);
        for (int i = 0; i < own.positions.Length; i++) own.positions[i] *= 2;
        own.Apply();
        var edited = StoneChunk(t.Build(cam), stone);
        Assert.NotSame(withOwn, edited);
        Assert.Equal(2f, edited.BoundsMax.Y, 1e-4f);

        // switching to moving takes it out of the merge
        b.isStatic = false;
        lists = t.Build(cam);
        Assert.Single(lists.staticMeshes);
        Assert.Equal(1, Instances(lists));
    }

    [Fact]
    public void Static_merges_split_before_the_16_bit_index_limit()
    {
        var t = new RenderTestWorld();
        var cam = t.Camera("cam", new Vector3(0, 50, 200), Vector3.Zero);
        var mat = new Material();
        var ball = Mesh.Sphere(0.5f, 64); // 33 × 65 vertices
        for (int i = 0; i < 40; i++) t.Renderer($"ball {i}", new Vector3(i % 8, 0, i / 8), ball, mat, isStatic: true);
        var lists = t.Build(cam);
        Assert.True(lists.staticMeshes.Count > 1);
        int total = 0;
        foreach (var (mesh, _) in lists.staticMeshes)
        {
            Assert.True(mesh.VertexCount <= StaticBatch.MaxChunkVertices);
            total += mesh.VertexCount;
        }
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
        Assert.Equal(2, t.Build(cam).opaque.Count);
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
        for (int i = 0; i < 300; i++) t.Renderer($"r{i}", new Vector3(i % 20 - 10, 0, -(i / 20)), box, mats[i % 3], isStatic: i % 2 == 0);
        var lists = new FrameLists();
        var order = new List<Camera>();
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
        Assert.True(lists.transparentCount > 0 && lists.opaque.Count > 0 && lists.staticMeshes.Count > 0);
    }

    static int Instances(FrameLists lists)
    {
        int n = 0;
        foreach (var d in lists.opaque) n += d.count;
        return n;
    }

    static Mesh StoneChunk(FrameLists lists, Material stone)
    {
        foreach (var (mesh, material) in lists.staticMeshes) if (material == stone) return mesh;
        throw new InvalidOperationException("no merged mesh for the material");
    }
}
