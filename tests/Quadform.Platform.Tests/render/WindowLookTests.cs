/*
 * Checks the colours of chosen pixels for textures, blending, fog and emission against values
 * worked out from the scene's own numbers. Each test gives a WindowHost a scene, lets Picture run
 * a few frames and read back a screenshot, and projects known world points through the main camera
 * to find the pixels to test. The fog tests share FoggedView, whose range of 10 m to 40 m is
 * repeated in their formulas, so the two must change together. Camera.main belongs to the open
 * host's scene, so points are projected before the host is closed.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Render;
using Xunit.Abstractions;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Render;

/// <summary>Textures, fog and unlit surfaces as they come out on the screen.</summary>
public sealed class WindowLookTests : IClassFixture<VirtualDisplayFixture>, IDisposable
{
    readonly LogErrorGuard errors = new();
    readonly VirtualDisplayFixture display;
    readonly ITestOutputHelper output;

    public WindowLookTests(VirtualDisplayFixture display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose() => errors.Dispose();

    /// <summary>
    /// The near box's front face is 5 m from the eye, short of the fog start at 10. The far box is
    /// about 79 m away, well past the end at 40, and far enough to the right to be seen beside the
    /// near one.
    /// </summary>
    static readonly Vector3 eye = new(0, 1, 6), near = new(0, 1, 0), far = new(22, 1, -70);
    /// <summary>
    /// Works out at (-0.5, 0.5, 1.5). With a size of 0.5 the pane spans z 1.25 to 1.75, just in
    /// front of the near box's face at z = 1 and over its red half.
    /// </summary>
    static readonly Vector3 glassAt = near + new Vector3(-0.5f, -0.5f, 1.5f);
    static readonly Color fogColor = new(0.9f, 0.6f, 0.1f);

    static void BuildScene(World world)
    {
        RenderSettings.Reset();
        RenderSettings.fog = true;
        RenderSettings.fogColor = fogColor;
        RenderSettings.fogStart = 10;
        RenderSettings.fogEnd = 40;
        Eye();

        // left half red, right half blue: the picture must land the right way round
        var tex = new Texture(8, 8);
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++) tex.SetPixel(x, y, x < 4 ? Color.red : Color.blue);
        // With smoothing off, the red and blue texels do not mix where the halves meet, so each
        // half keeps its pure colour when enlarged.
        tex.smooth = false;
        Box("Near", near, 2f, new Material(Color.white, tex) { unlit = true });
        Box("Far", far, 6f, new Material(Color.white) { unlit = true });
        // Half-clear white over red should give 0.5 * 255 + 0.5 * (255, 0, 0), about (255, 128,
        // 128), which is what the test's limits surround.
        Box("Glass", glassAt, 0.5f, new Material(new Color(1, 1, 1, 0.5f)) { unlit = true });
    }

    /// <summary>The main camera at the eye looking at the near box, over a black background.</summary>
    static void Eye() => TestCamera.Place(eye, near, Color.black);

    /// <summary>
    /// A cube is the usual case; the single size is spread over the three axes.
    /// </summary>
    static void Box(string name, Vector3 at, float size, Material material) => Box(name, at, new Vector3(size), material);

    static void Box(string name, Vector3 at, Vector3 size, Material material)
    {
        var o = new SceneObject(name);
        o.transform.Position = at;
        o.transform.LocalScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Box(Vector3.One);
        r.material = material;
    }

    /// <summary>A few frames drawn, then the window's picture read back.</summary>
    static ScreenImage Picture(WindowHost host, string name)
    {
        // The frames come first so that the scene is loaded and drawn before the screenshot.
        host.RunFrames(3);
        // The process id keeps parallel test runs apart, and the name must differ between pictures
        // of one run or the later would overwrite the earlier.
        var path = Path.Combine(Path.GetTempPath(), $"quadform-render-{Environment.ProcessId}", name + ".png");
        Assert.True(host.SaveScreenshot(path));
        return new ScreenImage(path);
    }

    [Fact]
    public void Textures_show_the_right_way_round_glass_blends_and_fog_covers_far_objects()
    {
        display.Require();
        var host = new WindowHost(new SceneList().Add("look", BuildScene));
        try
        {
            var img = Picture(host, "look");
            var cam = Camera.main!;
            // The points lie halfway out on each half of the front face at z = near + 1, clear of
            // the seam in the middle and of the face's edges.
            var left = cam.WorldToScreenPoint(near + new Vector3(-0.5f, 0, 1));
            var right = cam.WorldToScreenPoint(near + new Vector3(0.5f, 0, 1));
            var fogged = cam.WorldToScreenPoint(far);
            var (r, g, b) = img.At((int)left.X, (int)left.Y);
            Assert.True(r > 200 && g < 40 && b < 40, $"left of the front face is ({r},{g},{b}), not red");
            (r, g, b) = img.At((int)right.X, (int)right.Y);
            Assert.True(b > 200 && r < 40 && g < 40, $"right of the front face is ({r},{g},{b}), not blue");
            var glass = cam.WorldToScreenPoint(glassAt);
            (r, g, b) = img.At((int)glass.X, (int)glass.Y);
            Assert.True(r > 230 && g is > 100 and < 160 && b is > 100 and < 160, $"half-clear white over red is ({r},{g},{b})");
            (r, g, b) = img.At((int)fogged.X, (int)fogged.Y);
            // The box is white and the background black, so matching the fog colour within 8
            // levels shows both that the box was drawn and that fog covers it fully.
            Assert.True(Math.Abs(r - fogColor.R8) < 8 && Math.Abs(g - fogColor.G8) < 8 && Math.Abs(b - fogColor.B8) < 8, $"the far box is ({r},{g},{b}), not fog");
        }
        finally { host.Close(); }
    }

    // points on the face of a wall square to the view 20 m ahead: the middle, near a side, near corners
    static readonly Vector3[] wallPoints = [new(0, 0, -20), new(-18, 0, -20), new(17, -9, -20), new(-12, 10, -20), new(6, 4, -20)];

    // off the origin, so fog measured from the wrong place shows
    static readonly Vector3 fogEye = new(3, 2, 5);

    /// <summary>Black fog from 10 m to 40 m, seen by a camera at the eye looking at the target over a blue background.</summary>
    static void FoggedView(Vector3 eye, Vector3 target)
    {
        RenderSettings.Reset();
        RenderSettings.fog = true;
        RenderSettings.fogColor = Color.black;
        RenderSettings.fogStart = 10;
        RenderSettings.fogEnd = 40;
        // Blue is neither the white of the surfaces nor the black of the fog, so a gap in a
        // surface shows up as blue.
        TestCamera.Place(eye, target, new Color(0, 0, 1));
    }

    /// <summary>Fog from 10 m to 40 m over an unlit white wall: one long box, or a sheet of 1 m squares.</summary>
    static (ScreenImage image, Vector3[] points) FogWall(bool smallTriangles)
    {
        var host = new WindowHost(new SceneList().Add("fog", _ =>
        {
            FoggedView(fogEye, fogEye - Vector3.UnitZ);
            var white = new Material(Color.white) { unlit = true };
            // The box is 2 m deep and centred 21 m ahead, so its front face lies 20 m from the
            // eye, in the same plane as the sheet. That lets the two pictures be compared pixel by
            // pixel.
            if (!smallTriangles) { Box("Wall", fogEye + new Vector3(0, 0, -21), new Vector3(200, 200, 2), white); return; }
            var sheet = new SceneObject("Sheet");
            var r = sheet.AddComponent<MeshRenderer>();
            sheet.transform.Position = fogEye;
            // The sheet spans 40 m to each side and 25 m up and down at 20 m ahead, which must
            // fill the view for the comparison across the picture to hold.
            r.mesh = Sheet(80, 50, -20);
            r.material = white;
        }));
        try
        {
            var image = Picture(host, smallTriangles ? "fog-sheet" : "fog");
            // The wall points are relative to the eye, so fogEye is added before projecting. The
            // result is worked out before the finally block closes the host.
            return (image, Array.ConvertAll(wallPoints, p => Camera.main!.WorldToScreenPoint(fogEye + p)));
        }
        finally { host.Close(); }
    }

    /// <summary>A flat sheet facing the eye at depth z, of 1 m squares.</summary>
    static Mesh Sheet(int width, int height, float z)
    {
        // Neighbouring squares share corners, so a row has one more point than squares: 80 by 50
        // squares need 81 * 51 = 4131 points.
        var positions = new Vector3[(width + 1) * (height + 1)];
        var normals = new Vector3[positions.Length];
        for (int y = 0; y <= height; y++)
            for (int x = 0; x <= width; x++)
            {
                positions[y * (width + 1) + x] = new Vector3(x - width / 2f, y - height / 2f, z);
                normals[y * (width + 1) + x] = Vector3.UnitZ;
            }
        var indices = new List<int>();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // The corners are a, b to its right, c above a and d above b; with a width of 80
                // the first square has 0, 1, 81 and 82. Both triangles run anticlockwise seen from
                // +Z, the side the normals point to, and swapping two corners would turn a
                // triangle's face away.
                int a = y * (width + 1) + x, b = a + 1, c = a + width + 1, d = c + 1;
                indices.AddRange([a, b, d, a, d, c]);
            }
        return new Mesh(positions, indices.ToArray(), normals);
    }

    [Fact]
    public void Fog_thickens_with_the_distance_from_the_eye_across_the_whole_picture()
    {
        display.Require();
        var (img, points) = FogWall(smallTriangles: false);
        for (int i = 0; i < wallPoints.Length; i++)
        {
            var at = wallPoints[i];
            var p = points[i];
            // The share of white left falls from 1 at 10 m to 0 at 40 m. The middle point is 20 m
            // away and keeps 2/3, about 170; the one 18 m to the side is 26.9 m away and keeps
            // about 111. Fog measured by depth alone would give 170 at both, as the wall is 20 m
            // deep everywhere.
            float visible = Math.Clamp((40f - at.Length()) / 30f, 0f, 1f);
            var (r, g, b) = img.At((int)p.X, (int)p.Y);
            Assert.True(Math.Abs(r - visible * 255) < 6 && Math.Abs(g - visible * 255) < 6 && b < Math.Max(6, visible * 255 + 6),
                $"the wall {at.Length():F1} m away at ({p.X:F0}, {p.Y:F0}) is ({r},{g},{b}), fog leaves {visible * 255:F0}");
        }
    }

    [Fact]
    public void Fog_blended_across_small_triangles_matches_fog_worked_out_per_pixel()
    {
        display.Require();
        // the sheet's squares are small enough to have their fog worked out at the corners, the long box's faces are not
        var frame = new FrameUniforms { fog = true, fogStart = 10, fogParams = new Vector2(40, 1f / 30) };
        Assert.True(LitShaders.FogBlendsExactly(Sheet(2, 2, 0).TriangleReach, frame));
        // The unit box's reach is multiplied by 200 because the wall is that mesh scaled up 200
        // times. These two checks make sure the pictures below really take the two different fog
        // paths.
        Assert.False(LitShaders.FogBlendsExactly(Mesh.Box(Vector3.One).TriangleReach * 200, frame));
        // FogWall closes its host before returning, so the two windows are open one after the
        // other.
        var perPixel = FogWall(smallTriangles: false).image;
        var blended = FogWall(smallTriangles: true).image;
        // The steps give 18 rows of 23 points, 414 in all, spread over the picture with a margin
        // at its edges.
        for (int y = 40; y < 680; y += 37)
            for (int x = 40; x < 1240; x += 53)
            {
                var a = perPixel.At(x, y);
                var b = blended.At(x, y);
                // One level of difference per channel is allowed, enough for rounding and too
                // little for a visible change.
                Assert.True(Math.Abs(a.r - b.r) <= 1 && Math.Abs(a.g - b.g) <= 1 && Math.Abs(a.b - b.b) <= 1,
                    $"at ({x}, {y}) the fog worked out per pixel gives {a}, blended across the sheet's squares {b}");
            }
    }

    [Fact]
    public void A_floor_drawn_in_two_parts_at_the_fog_start_shows_the_fog_of_its_distance_with_no_seam()
    {
        display.Require();
        var host = new WindowHost(new SceneList().Add("floor", _ =>
        {
            FoggedView(new Vector3(3, 2, 5), new Vector3(3, 0, -15));
            // one long box: its faces are far too big to blend fog across, and its near part is well inside the start
            Box("Floor", new Vector3(0, -0.1f, 0), new Vector3(400, 0.2f, 400), new Material(Color.white) { unlit = true });
        }));
        try
        {
            var img = Picture(host, "fog-floor");
            // Without this the test could pass on a floor drawn in one piece, where no seam can
            // arise.
            Assert.True(SceneRenderer.LastStats.splits >= 1, "the floor was not drawn in two parts");
            var cam = Camera.main!;
            int checkedRows = 0;
            // Goes up from the bottom row, where the floor is nearest, so the samples pass through
            // the fog start and on into full fog.
            for (int y = 719; y > 0; y -= 3)
                foreach (int x in new[] { 2, 300, 640, 1000, 1277 })
                {
                    // Half a pixel is added so that the ray goes through the pixel's centre, where
                    // its colour is taken.
                    var (origin, dir) = cam.ScreenToRay(new Vector2(x + 0.5f, y + 0.5f));
                    if (dir.Y > -0.02f) continue; // at the horizon or above
                    // The floor's top is at y = 0, so the ray is followed until its height runs
                    // out: from height 2, falling 0.1 per unit, that is 20 units. The skip above
                    // keeps the divisor clear of zero.
                    var floor = origin + dir * (-origin.Y / dir.Y);
                    float visible = Math.Clamp((40f - Vector3.Distance(floor, cam.transform.Position)) / 30f, 0f, 1f);
                    var (r, g, b) = img.At(x, y);
                    // a seam would show the blue behind the floor
                    Assert.True(Math.Abs(r - visible * 255) < 8 && Math.Abs(g - visible * 255) < 8 && Math.Abs(b - r) < 8,
                        $"the floor {Vector3.Distance(floor, cam.transform.Position):F1} m away at ({x}, {y}) is ({r},{g},{b}), fog leaves {visible * 255:F0}");
                    checkedRows++;
                }
            // Rays above the horizon are skipped, so a camera turned the wrong way could leave
            // nothing to check. The count makes that a failure.
            Assert.True(checkedRows > 300, $"only {checkedRows} points of the floor were in view");
        }
        finally { host.Close(); }
    }

    [Fact]
    public void A_glowing_surface_shows_its_own_light_where_a_plain_one_beside_it_stays_dark()
    {
        display.Require();
        var lampAt = new Vector3(-1.2f, 1, 0);
        var dullAt = new Vector3(1.2f, 1, 0);
        var host = new WindowHost(new SceneList().Add("glow", _ =>
        {
            // no light at all: whatever shows is the surface's own glow
            RenderSettings.Reset();
            // The scene adds no light, and with the ambient term at zero too, the plain box has
            // nothing to reflect.
            RenderSettings.ambientIntensity = 0;
            Eye();
            Box("Lamp", lampAt, 1.5f, new Material(Color.gray) { emission = new Color(0.1f, 0.8f, 0.2f) });
            Box("Dull", dullAt, 1.5f, new Material(Color.gray));
        }));
        try
        {
            var img = Picture(host, "glow");
            var cam = Camera.main!;
            // The boxes are 1.5 in size, so 0.75 towards the eye is the middle of the front face.
            var lamp = cam.WorldToScreenPoint(lampAt + new Vector3(0, 0, 0.75f));
            var dull = cam.WorldToScreenPoint(dullAt + new Vector3(0, 0, 0.75f));
            var (r, g, b) = img.At((int)lamp.X, (int)lamp.Y);
            // The emission (0.1, 0.8, 0.2) times 255 is about (26, 204, 51). The gray base colour
            // must add nothing to it.
            Assert.True(Math.Abs(g - 204) < 12 && Math.Abs(r - 26) < 12 && Math.Abs(b - 51) < 12, $"the glowing box is ({r},{g},{b}), not its glow");
            (r, g, b) = img.At((int)dull.X, (int)dull.Y);
            Assert.True(r < 12 && g < 12 && b < 12, $"the plain box in the dark is ({r},{g},{b})");
        }
        finally { host.Close(); }
    }
}
