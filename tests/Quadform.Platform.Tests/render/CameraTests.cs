/*
 * Checks the camera code that needs no drawing: the order cameras are drawn in, the choice of the
 * main camera, layer masks, projection and rate limits. Cameras are made through a
 * RenderTestWorld, and CameraOrder.Select filters and sorts those in its registry into a list the
 * caller supplies.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;

namespace Quadform.Platform.Tests.Render;

public class CameraTests
{
    [Fact]
    public void Texture_cameras_draw_first_then_by_depth_and_ties_keep_enable_order()
    {
        var t = new RenderTestWorld();
        var screenHigh = t.Camera("screen high", Vector3.Zero, -Vector3.UnitZ, depth: 5);
        var screenLowA = t.Camera("screen low A", Vector3.Zero, -Vector3.UnitZ, depth: -1);
        var texture = t.Camera("map", Vector3.Zero, -Vector3.UnitZ, depth: 10, target: new RenderTexture(64, 64));
        var screenLowB = t.Camera("screen low B", Vector3.Zero, -Vector3.UnitZ, depth: -1);
        var off = t.Camera("disabled", Vector3.Zero, -Vector3.UnitZ, depth: -9);
        // At depth -9 both the disabled and the inactive camera would sort ahead of the other
        // screen cameras, so a failure to filter them shows in the list.
        off.enabled = false;
        var hidden = t.Camera("inactive", Vector3.Zero, -Vector3.UnitZ, depth: -9);
        hidden.sceneObject.SetActive(false);

        var order = new List<Camera>();
        CameraOrder.Select(t.Registry.cameras, order);
        Assert.Equal([texture, screenLowA, screenLowB, screenHigh], order);

        off.enabled = true;
        CameraOrder.Select(t.Registry.cameras, order);
        // The same list is passed again and must be refilled, not added to. The texture camera
        // keeps place 0 despite its depth of 10, and the newly enabled one follows as the lowest
        // on screen.
        Assert.Same(off, order[1]);
    }

    [Fact]
    public void Main_camera_is_the_first_enabled_one_tagged_for_it()
    {
        var t = new RenderTestWorld();
        t.Camera("untagged", Vector3.Zero, -Vector3.UnitZ);
        Assert.Null(Camera.main);
        var a = t.Camera("a", Vector3.Zero, -Vector3.UnitZ);
        a.sceneObject.tag = Camera.MainCameraTag;
        var b = t.Camera("b", Vector3.Zero, -Vector3.UnitZ);
        b.sceneObject.tag = Camera.MainCameraTag;
        Assert.Same(a, Camera.main);
        a.enabled = false;
        Assert.Same(b, Camera.main);
    }

    /// <summary>
    /// A mask of -1 has all 32 bits set, so it includes layer 31, the sign bit. Clearing only the
    /// layer's own bit must hide it.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    [InlineData(31, -1)]
    [InlineData(3, 1 << 3)]
    public void Culling_mask_bits_pick_the_layers_seen(int layer, int mask)
    {
        var t = new RenderTestWorld();
        var c = t.Camera("c", Vector3.Zero, -Vector3.UnitZ);
        c.cullingMask = mask;
        Assert.True(c.Sees(layer));
        c.cullingMask = ~(1 << layer);
        Assert.False(c.Sees(layer));
    }

    [Fact]
    public void World_to_screen_and_screen_to_ray_agree()
    {
        var t = new RenderTestWorld();
        Screen.SetSize(1280, 720);
        var c = t.Camera("c", new Vector3(2, 3, 10), new Vector3(0, 1, 0));
        var target = new Vector3(0, 1, 0);
        var s = c.WorldToScreenPoint(target);
        Assert.Equal(640, s.X, 0.5f);
        Assert.Equal(360, s.Y, 0.5f);
        // The target is on the view axis, so its depth equals its distance, here the root of 4 + 4
        // + 100, about 10.39.
        Assert.Equal(Vector3.Distance(c.transform.Position, target), s.Z, 0.01f);

        var point = new Vector3(-3, 0.5f, -2);
        var p = c.WorldToScreenPoint(point);
        var (origin, dir) = c.ScreenToRay(new Vector2(p.X, p.Y));
        var toPoint = Vector3.Normalize(point - origin);
        // A dot product above 0.99999 of two unit vectors allows an error of about a quarter of a
        // degree on the way to the screen and back.
        Assert.True(Vector3.Dot(dir, toPoint) > 0.99999f);
        Assert.True(c.WorldToScreenPoint(new Vector3(2, 3, 20)).Z < 0, "a point behind the camera has negative depth");

        // up on screen is +Y in the world, right is the camera's right
        var above = c.WorldToScreenPoint(target + Vector3.UnitY);
        // Screen Y grows downwards, so a higher point in the world has the smaller Y.
        Assert.True(above.Y < s.Y);
        var right = c.WorldToScreenPoint(target + c.transform.Right);
        Assert.True(right.X > s.X);
    }

    [Fact]
    public void Projection_maps_near_and_far_planes_to_the_depth_range()
    {
        var proj = Camera.Perspective(60, 2f, 0.5f, 100f);
        // The camera looks along -Z, so a point at distance z is placed at -z. Dividing by W gives
        // the depth, which runs from -1 at the near plane to 1 at the far plane.
        static float Depth(Matrix4x4 m, float z) { var c = Vector4.Transform(new Vector4(0, 0, -z, 1), m); return c.Z / c.W; }
        Assert.Equal(-1f, Depth(proj, 0.5f), 1e-4f);
        Assert.Equal(1f, Depth(proj, 100f), 1e-3f);
        // The 60 degree angle is vertical. At distance 1 its upper edge is at height tan 30, which
        // must land on 1 whatever the aspect.
        var edge = Vector4.Transform(new Vector4(0, MathF.Tan(30 * MathF.PI / 180), -1, 1), proj);
        Assert.Equal(1f, edge.Y / edge.W, 1e-4f);
    }

    [Fact]
    public void A_rate_limited_texture_camera_draws_at_its_own_rate()
    {
        var c = new RenderTestWorld().Camera("map", Vector3.Zero, -Vector3.UnitY);
        c.maxDrawRate = 30;
        int drawn = 0;
        // A limit of 30 on frames 1/120 apart makes about every fourth frame due, so about 30 of
        // 120. The range allows for one rounding slip either way.
        for (int frame = 0; frame < 120; frame++) if (c.DueToDraw(frame / 120.0)) drawn++; // one second at 120 frames a second
        Assert.InRange(drawn, 29, 31);
        c.maxDrawRate = 0;
        // A rate of 0 means no limit, so the camera is due twice even at the same moment.
        Assert.True(c.DueToDraw(2.0) && c.DueToDraw(2.0));
    }
}
