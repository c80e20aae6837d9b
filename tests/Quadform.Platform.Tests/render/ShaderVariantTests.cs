/*
 * Checks which shader features LitShaders.Choose picks from a material, a surface's extent and the
 * frame's fog, and that cheaper choices look the same on screen. The tests of Choose call it
 * directly and need no display. The picture tests build a scene in a WindowHost, run three frames,
 * save a screenshot and project world points through the camera before closing the host. Each
 * scene is drawn twice with one thing changed, a flat or bent box or fog on or off, and pixels are
 * compared around the projected points.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Render;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Render;

/// <summary>Which variant of the surface shader draws what, and that every variant shows a surface as the full one would.</summary>
public sealed class ShaderVariantTests : IClassFixture<VirtualDisplayFixture>, IDisposable
{
    readonly LogErrorGuard errors = new();
    /// <summary>
    /// Shared by the tests of the class through IClassFixture. Tests that open a window call
    /// Require on it first.
    /// </summary>
    readonly VirtualDisplayFixture display;

    public ShaderVariantTests(VirtualDisplayFixture display) => this.display = display;

    public void Dispose() => errors.Dispose();

    /// <summary>
    /// Each row changes a few inputs of the choice. Fog comes in only when the farthest point
    /// passes the start at 10, and VertexFog only when the triangles are short as well: at 10.5 m a
    /// reach of 0.5 gets it and a reach of 2 does not. VertexLit needs a flat and lit surface, so
    /// the flat but unlit row goes without it.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, 5f, 0.5f, false, ShaderFeatures.Lit)]
    [InlineData(true, false, false, true, 5f, 0.5f, false, ShaderFeatures.Textured | ShaderFeatures.Lit)]
    [InlineData(true, false, true, true, 5f, 0.5f, true, ShaderFeatures.Instanced | ShaderFeatures.Textured | ShaderFeatures.Lit | ShaderFeatures.VertexLit)] // flat faces: lit at the corners
    [InlineData(false, true, true, true, 5f, 0.5f, true, ShaderFeatures.Instanced)]
    [InlineData(false, false, false, true, 10.5f, 0.5f, false, ShaderFeatures.Lit | ShaderFeatures.Fog | ShaderFeatures.VertexFog)] // reaches past the start
    [InlineData(false, false, false, true, 10.5f, 2f, false, ShaderFeatures.Lit | ShaderFeatures.Fog)] // triangles too long to blend the fog
    [InlineData(false, false, false, true, 60f, 5f, true, ShaderFeatures.Lit | ShaderFeatures.VertexLit | ShaderFeatures.Fog)] // a triangle as long as the start is near
    [InlineData(false, false, false, false, 500f, 0.5f, false, ShaderFeatures.Lit)] // a camera without fog
    [InlineData(true, true, true, true, 80f, 0.2f, false, ShaderFeatures.Instanced | ShaderFeatures.Textured | ShaderFeatures.Fog | ShaderFeatures.VertexFog)]
    internal void A_surface_pays_only_for_what_it_shows(bool textured, bool unlit, bool instanced, bool fog, float farthest, float reach, bool flat, ShaderFeatures expected)
    {
        // Having a texture is what counts for the Textured feature. Its pixels are left unset
        // here.
        var m = new Material(Color.white, textured ? new Texture(2, 2) : null) { unlit = unlit };
        // fog from 10 m to 40 m
        var frame = new FrameUniforms { fog = fog, fogStart = 10, fogParams = new Vector2(40, 1f / 30) };
        // The second fog parameter is one over the length of the fog, 40 - 10 = 30.
        Assert.Equal(expected, LitShaders.Choose(m, instanced, new SurfaceExtent { farthest = farthest, reach = reach, flat = flat }, frame));
    }

    // small and nearer than the fog's start
    static readonly SurfaceExtent Near = new() { farthest = 5, reach = 0.5f };

    [Fact]
    internal void Only_a_surface_with_a_glow_of_its_own_pays_for_the_glow()
    {
        var frame = new FrameUniforms { fog = false, fogStart = 10 };
        var lamp = new Material(Color.gray) { emission = new Color(0.5f, 0, 0) };
        Assert.Equal(ShaderFeatures.Lit | ShaderFeatures.Glow, LitShaders.Choose(lamp, false, Near, frame));
        // The same material is changed in place, so Choose must read its present colour and not
        // one remembered from the first call.
        lamp.SetColor(Material.EmissionProperty, Color.black); // switched off, as a lever turned red and dark
        Assert.Equal(ShaderFeatures.Lit, LitShaders.Choose(lamp, false, Near, frame));
    }

    [Fact]
    internal void With_no_light_per_pixel_lit_surfaces_are_lit_at_their_vertices_and_unlit_ones_stay_unlit()
    {
        var frame = new FrameUniforms { fogStart = 10 };
        // The light count is a static setting, so it is put back in the finally block. Otherwise a
        // failed assertion would leave later tests without light per pixel.
        int was = LightQuality.pixelLightCount;
        LightQuality.pixelLightCount = 0;
        try
        {
            // Near is not marked flat, so VertexLit can only come from the light count of zero.
            Assert.Equal(ShaderFeatures.Lit | ShaderFeatures.VertexLit, LitShaders.Choose(new Material(Color.white), false, Near, frame));
            Assert.Equal(ShaderFeatures.None, LitShaders.Choose(new Material(Color.white) { unlit = true }, false, Near, frame));
        }
        finally { LightQuality.pixelLightCount = was; }
    }

    [Fact]
    public void A_mesh_is_flat_shaded_only_when_each_triangle_has_one_normal()
    {
        Assert.True(Mesh.Box(Vector3.One).FlatShaded);
        Assert.False(Mesh.Sphere().FlatShaded);
        var box = Mesh.Box(Vector3.One).Clone();
        box.RecalculateNormals(); // corners shared by faces get averaged normals
        // The expected value is worked out from the first three normals, so this holds whether or
        // not the recalculation averages across faces. It only asks that FlatShaded agrees with
        // the normals.
        Assert.Equal(box.normals[0] == box.normals[1] && box.normals[0] == box.normals[2], box.FlatShaded);
        Assert.False(Bent(Mesh.Box(Vector3.One)).FlatShaded);
    }

    /// <summary>The same mesh with one more triangle, of no size and unequal normals, so it no longer counts as flat; it draws nothing.</summary>
    static Mesh Bent(Mesh flat)
    {
        // The new vertices follow the old ones, so a box with 24 vertices gets the triangle 24,
        // 25, 26. All three sit at the origin, inside the centred box, so its bounds stay as they
        // were.
        int n = flat.positions.Length;
        var positions = flat.positions.Append(Vector3.Zero).Append(Vector3.Zero).Append(Vector3.Zero).ToArray();
        var normals = flat.normals.Append(Vector3.UnitX).Append(Vector3.UnitY).Append(Vector3.UnitZ).ToArray();
        var uvs = flat.uvs.Append(Vector2.Zero).Append(Vector2.Zero).Append(Vector2.Zero).ToArray();
        return new Mesh(positions, flat.indices.Append(n).Append(n + 1).Append(n + 2).ToArray(), normals, uvs);
    }

    /// <summary>A lit box turned to show three faces, flat-shaded or bent; the picture and where the box's middle lands.</summary>
    static (ScreenImage image, Vector2 middle) LitBox(bool bent)
    {
        var at = new Vector3(0, 1, 0);
        var host = new WindowHost(new SceneList().Add("flat", _ =>
        {
            RenderSettings.Reset();
            SunlitView(new Vector3(0, 3, 6), at, Angles.FromEuler(40, 60, 0));
            var o = new SceneObject("Box");
            o.transform.Position = at;
            o.transform.Rotation = Angles.FromEuler(0, 35, 0);
            o.transform.LocalScale = new Vector3(1.6f);
            var r = o.AddComponent<MeshRenderer>();
            // The two meshes look alike, but the bent one does not count as flat, which keeps it
            // from being lit at its corners.
            r.mesh = bent ? Bent(Mesh.Box(Vector3.One)) : Mesh.Box(Vector3.One);
            r.material = new Material(paint);
        }));
        try
        {
            host.RunFrames(3);
            // The process id keeps runs side by side apart, and the flag keeps the second picture
            // from overwriting the first.
            var path = Path.Combine(Path.GetTempPath(), $"quadform-render-{Environment.ProcessId}", $"lit-box-{bent}.png");
            Assert.True(host.SaveScreenshot(path));
            // The camera belongs to the running scene, so the point is projected before the host
            // closes.
            var m = Camera.main!.WorldToScreenPoint(at);
            return (new ScreenImage(path), new Vector2(m.X, m.Y));
        }
        finally { host.Close(); }
    }

    [Fact]
    public void A_flat_box_lit_at_its_corners_looks_as_one_lit_per_pixel()
    {
        display.Require();
        var (flat, middle) = LitBox(bent: false);
        var (perPixel, _) = LitBox(bent: true);
        int lit = 0;
        // The grid has 41 × 41 = 1,681 points around the middle of the box. Those beyond its
        // outline compare black with black, which is why lit points are counted separately.
        for (int dy = -120; dy <= 120; dy += 6)
            for (int dx = -120; dx <= 120; dx += 6)
            {
                var p = flat.At((int)middle.X + dx, (int)middle.Y + dy);
                var q = perPixel.At((int)middle.X + dx, (int)middle.Y + dy);
                Assert.True(Close(p, q), $"at ({dx},{dy}) the box lit at its corners is {p}, lit per pixel {q}");
                // The background is black and the paint is mostly red, so a red value over 20
                // marks a point on the box.
                if (p.r > 20) lit++;
            }
        Assert.True(lit > 300, $"only {lit} points of the box were found");
    }

    static readonly Vector3 eye = new(0, 1.5f, 6);
    // the plain box runs from 5 m to 21 m away, past the fog's start, so it draws with fog; its front face is nearer than the start
    static readonly Vector3 plainAt = new(-1.2f, 1, -7), plainFront = new(-1.2f, 1, 1), texturedFront = new(1.2f, 1, 0.75f), farAt = new(16, 9, -60);
    /// <summary>
    /// Used for the boxes of both scenes. Red is its strongest channel, which the count of lit
    /// points relies on.
    /// </summary>
    static readonly Color paint = new(0.8f, 0.3f, 0.2f);

    /// <summary>A camera at the eye looking at the target over black, and a sun turned as given.</summary>
    static void SunlitView(Vector3 eye, Vector3 target, Quaternion sunTurn)
    {
        // The eye parameter hides the field of the same name, as LitBox looks from a place of its
        // own.
        TestCamera.Place(eye, target, Color.black);
        // Only the sun's rotation is set, and it decides how each face is lit.
        var sun = new SceneObject("Sun");
        sun.transform.Rotation = sunTurn;
        sun.AddComponent<Light>();
    }

    static SceneList Scene(bool fog) => new SceneList().Add("variants", _ =>
    {
        RenderSettings.Reset();
        RenderSettings.fog = fog;
        RenderSettings.fogColor = new Color(0.2f, 0.6f, 0.9f);
        // The fog runs from 15 m to 90 m. The plain box's front is 5 m from the eye and the far
        // box about 68 m, so one must stay clear and the other turn hazy.
        RenderSettings.fogStart = 15;
        RenderSettings.fogEnd = 90;
        SunlitView(eye, new Vector3(0, 1, 0), Angles.FromEuler(50, 30, 0));
        // White times the paint is the paint, so a textured box must come out in the same colour
        // as a plain one.
        var white = new Texture(4, 4);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++) white.SetPixel(x, y, Color.white);
        Box(plainAt, new Vector3(1.5f, 1.5f, 16), new Material(paint));
        // Moved back by half its depth, so that the front face, not the centre, lies at
        // texturedFront.
        Box(texturedFront - new Vector3(0, 0, 0.75f), new Vector3(1.5f), new Material(paint, white));
        Box(farAt, new Vector3(8f), new Material(paint));
    });

    /// <summary>
    /// The mesh is a unit box, so the local scale is the box's size in metres.
    /// </summary>
    static void Box(Vector3 at, Vector3 size, Material material)
    {
        var o = new SceneObject("Box");
        o.transform.Position = at;
        o.transform.LocalScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Box(Vector3.One);
        r.material = material;
    }

    (ScreenImage image, Vector2 plain, Vector2 textured, Vector2 far) Picture(bool fog)
    {
        var host = new WindowHost(Scene(fog));
        try
        {
            host.RunFrames(3);
            var path = Path.Combine(Path.GetTempPath(), $"quadform-render-{Environment.ProcessId}", $"variants-{fog}.png");
            Assert.True(host.SaveScreenshot(path));
            var cam = Camera.main!;
            static Vector2 Xy(Vector3 p) => new(p.X, p.Y);
            // The first two points lie on front faces. The last is the far box's centre, which
            // lands on the picture of that box because it is inside it.
            return (new ScreenImage(path), Xy(cam.WorldToScreenPoint(plainFront)), Xy(cam.WorldToScreenPoint(texturedFront)), Xy(cam.WorldToScreenPoint(farAt)));
        }
        finally { host.Close(); }
    }

    [Fact]
    public void A_white_texture_and_fog_short_of_its_start_change_no_pixel_and_far_fog_still_shows()
    {
        display.Require();
        var (fogged, plain, textured, far) = Picture(fog: true);
        // The camera is the same in both scenes, so the points from the first picture serve for
        // the second.
        var (clear, _, _, _) = Picture(fog: false);
        // the front faces of the plain and the white-textured box, lit alike; the plain one drawn with fog, which stops short of it
        for (int dy = -6; dy <= 6; dy += 3)
            for (int dx = -6; dx <= 6; dx += 3)
            {
                var a = fogged.At((int)plain.X + dx, (int)plain.Y + dy);
                // The two faces sit at different places on screen, so equal offsets are taken from
                // each face's own middle.
                var b = fogged.At((int)textured.X + dx, (int)textured.Y + dy);
                Assert.True(Close(a, b), $"plain {a} and white-textured {b} differ at ({dx},{dy})");
                var c = clear.At((int)plain.X + dx, (int)plain.Y + dy);
                Assert.True(Close(a, c), $"the plain box's front is {a} with fog and {c} without");
            }
        var hazy = fogged.At((int)far.X, (int)far.Y);
        var bare = clear.At((int)far.X, (int)far.Y);
        // The fog colour has a blue of 0.9 against the paint's 0.2, so haze shows as a clear rise
        // in blue.
        Assert.True(hazy.b > bare.b + 40, $"the far box is {hazy} with fog and {bare} without");
    }

    /// <summary>
    /// Allows one step in each channel for rounding: 200 and 201 are close, 200 and 202 are not.
    /// </summary>
    static bool Close((int r, int g, int b) a, (int r, int g, int b) b) =>
        Math.Abs(a.r - b.r) <= 1 && Math.Abs(a.g - b.g) <= 1 && Math.Abs(a.b - b.b) <= 1;
}
