/*
 * Renders mirrors in a real window and checks the pixels, the number of render passes and the
 * objects a mirror keeps for its reflections. Open builds the same small scene for a test, lets
 * the test change it, runs three frames and hands back a host that the test closes in a finally
 * block. Pixel checks save a screenshot, project a world point with the main camera and read the
 * colour there. The display is shared through the xUnit fixture, while s_InsideRendering,
 * LightQuality and Winding are static state that outlives a single test.
 */
using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Render;
using Quadform.Testing;
using StbImageSharp;

namespace Quadform.Scenes.Tests;

/// <summary>One display for the mirror's window tests.</summary>
public sealed class MirrorDisplay : IDisposable
{
    internal readonly WindowVirtualDisplay display = WindowVirtualDisplay.Ensure();

    /// <summary>
    /// Open calls this first, so a machine without a display fails with the reason in the message
    /// instead of failing later inside the window code.
    /// </summary>
    public void Require() =>
        Assert.True(display.Display != null, $"no display for the window tests: {display.Problem} (./test.sh installs Xvfb)");

    public void Dispose() => display.Dispose();
}

/// <summary>Mirrors drawn for real: what shows in the glass and what each frame draws for it.</summary>
public sealed class MagicMirrorWindowTests : IClassFixture<MirrorDisplay>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this guard covers one case,
    /// while the display below is the one shared by them.
    /// </summary>
    readonly LogErrorGuard errors = new();
    readonly MirrorDisplay display;

    public MagicMirrorWindowTests(MirrorDisplay display) => this.display = display;

    public void Dispose()
    {
        // The facing-mirrors test raises this static flag by hand. Left up, it would keep mirrors
        // in later tests from drawing a reflection.
        MagicMirror.s_InsideRendering = false;
        errors.Dispose();
    }

    static readonly Vector3 eye = new(0, 1.5f, 6), glass = new(0, 1.5f, 0);
    /// <summary>
    /// The boxes stand between glass and eye, one unit off the axis, so neither hides its own
    /// image. The red image lies at z = 0.14 - 2.5 = -2.36, and the line from the eye to it passes
    /// z = 2.5 at x = 0.42, clear of the box, which begins at x = 0.7.
    /// </summary>
    static readonly Vector3 redAt = new(1f, 1.5f, 2.5f), blueAt = new(-1f, 1.5f, 2.5f);
    static readonly Color background = new(0.2f, 0.2f, 0.2f);

    /// <summary>A camera facing a standing mirror with a red box before it, and a blue one on the layer mirrors leave out.</summary>
    static void Build(World world)
    {
        // Render settings are cleared first because they are shared, and what another scene left
        // in them would alter the colours measured here.
        RenderSettings.Reset();
        TestCamera.Place(eye, glass, background);
        Mirror("Mirror", glass, 0);
        Box("Red", redAt, Color.red, 0);
        Box("Blue", blueAt, Color.blue, MagicMirror.UnreflectedLayer);
    }

    /// <summary>
    /// Makes an upright mirror. The right-hand quaternion acts first, so the plane is tilted
    /// upright and then turned about Y: yaw 0 faces +Z, yaw 180 faces -Z. It sits on the layer that
    /// reflections leave out unless the caller changes that.
    /// </summary>
    static MagicMirror Mirror(string name, Vector3 at, float yaw, bool reflectionProperty = true)
    {
        // the plane faces up; turned a quarter about X it stands upright, facing +Z
        var o = new SceneObject(name) { layer = MagicMirror.UnreflectedLayer };
        o.transform.Position = at;
        o.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Plane(4, 3);
        r.material = new Material(Color.white) { shader = SurfaceShader.Mirror, name = name };
        // Setting even a null texture gives the material the property. Without this call
        // HasProperty stays false, which is the case the last test needs.
        if (reflectionProperty) r.material.SetTexture(MagicMirror.ReflectionProperty, null);
        return o.AddComponent<MagicMirror>();
    }

    static void Box(string name, Vector3 at, Color colour, int layer)
    {
        var o = new SceneObject(name) { layer = layer };
        o.transform.Position = at;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Box(new Vector3(0.6f));
        // Unlit, so the box's plain colour reaches the screen and can be compared with fixed
        // limits whatever the lights do.
        r.material = new Material(colour) { unlit = true };
    }

    /// <summary>
    /// The extra step runs after Build inside the scene's own builder, so its changes are in place
    /// before the first frame. Three frames are then drawn, which means the pass count and the
    /// mirror's cameras and picture can be examined as soon as this returns. The caller owns the
    /// host and must close it.
    /// </summary>
    WindowHost Open(Action<World>? more = null)
    {
        display.Require();
        var host = new WindowHost(new SceneList().Add("mirror", w => { Build(w); more?.Invoke(w); }));
        host.RunFrames(3);
        return host;
    }

    /// <summary>A second camera, drawing into a picture, that sees the mirror from the side.</summary>
    static void SideCamera(World world)
    {
        var o = new SceneObject("SideCamera");
        o.transform.Position = new Vector3(-3, 2, 5);
        o.transform.LookAt(glass);
        // Drawing into a texture keeps this camera off the window while it still adds its own
        // passes to the frame's count.
        o.AddComponent<Camera>().targetTexture = new RenderTexture(128, 128);
    }

    static MagicMirror MirrorOf(WindowHost host, string name = "Mirror") => host.World.Find(name)!.GetComponent<MagicMirror>()!;

    /// <summary>
    /// Reads one pixel from tightly packed rows of three bytes, so in an image 100 wide the pixel
    /// (5, 2) starts at (2 * 100 + 5) * 3 = 615. A point outside the picture is clamped to the
    /// nearest edge pixel rather than throwing, so a wrong projection shows up as a wrong colour.
    /// </summary>
    static (int r, int g, int b) Pixel(ImageResult img, Vector3 screen)
    {
        int x = Math.Clamp((int)screen.X, 0, img.Width - 1), y = Math.Clamp((int)screen.Y, 0, img.Height - 1);
        int i = (y * img.Width + x) * 3;
        return (img.Data[i], img.Data[i + 1], img.Data[i + 2]);
    }

    static ImageResult Shot(WindowHost host, string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "mirror-shots", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Assert.True(host.SaveScreenshot(path));
        // Three components are forced here whatever the file holds, because Pixel steps through
        // the data three bytes at a time.
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
    }

    /// <summary>Where the camera sees the image of a point in the (offset) glass facing +Z at the origin's depth.</summary>
    static Vector3 ImageOf(Vector3 p) => new(p.X, p.Y, 2 * 0.07f - p.Z);

    [Fact]
    public void A_red_box_before_the_mirror_shows_in_the_glass_and_a_box_on_the_left_out_layer_does_not()
    {
        var host = Open();
        try
        {
            var img = Shot(host, "mirror.png");
            var cam = Camera.main!;
            var (r, g, b) = Pixel(img, cam.WorldToScreenPoint(redAt));
            // The box itself is checked before its image: if this fails, the projection or the
            // drawing is wrong and the mirror is not to blame.
            Assert.True(r > 200 && g < 40 && b < 40, $"the red box itself is ({r},{g},{b})");
            (r, g, b) = Pixel(img, cam.WorldToScreenPoint(ImageOf(redAt)));
            Assert.True(r > 170 && g < 60 && b < 60, $"the red box's image in the mirror is ({r},{g},{b}), not red");
            (r, g, b) = Pixel(img, cam.WorldToScreenPoint(blueAt));
            Assert.True(b > 200 && r < 40, $"the blue box itself is ({r},{g},{b})");
            (r, g, b) = Pixel(img, cam.WorldToScreenPoint(ImageOf(blueAt)));
            // The background's blue is about 51 of 255 and a reflected blue box would come close
            // to 255, so the limit of 120 separates the two clearly.
            Assert.True(b < 120, $"the box on layer {MagicMirror.UnreflectedLayer} shows in the mirror: ({r},{g},{b})");
            // the rest of the glass shows the background behind the camera
            (r, g, b) = Pixel(img, cam.WorldToScreenPoint(glass + new Vector3(0, 1.2f, 0)));
            Assert.True(Math.Abs(r - background.R8) < 20 && Math.Abs(b - background.B8) < 20, $"the empty glass is ({r},{g},{b})");

            var mirror = MirrorOf(host);
            // One pass for the screen and one for the reflection.
            Assert.Equal(2, SceneRenderer.LastStats.passes);
            var (drawn, reflection) = mirror.m_ReflectionCameras.Single();
            Assert.Same(cam, drawn);
            // The camera is disabled, yet its pass was counted: the mirror has it drawn on demand,
            // and enabling it would put it among the scene's ordinary cameras.
            Assert.False(reflection.enabled);
            Assert.StartsWith("Mirror Refl Camera id", reflection.sceneObject.name);
            // All layer bits are set except the left-out one, which is why neither the blue box
            // nor the mirror itself appears in the picture.
            Assert.Equal(~(1 << MagicMirror.UnreflectedLayer), reflection.cullingMask);
            Assert.Equal(cam.transform.Position, reflection.transform.Position); // put back after drawing
            Assert.Equal(256, mirror.m_ReflectionTexture!.width);
            Assert.StartsWith("__MirrorReflection", mirror.m_ReflectionTexture.name);
            Assert.Same(mirror.m_ReflectionTexture, mirror.GetComponent<MeshRenderer>()!.material!.GetTexture(MagicMirror.ReflectionProperty));
        }
        finally { host.Close(); }
    }

    [Fact]
    public void Turned_away_from_the_mirror_the_camera_draws_no_reflection_and_makes_nothing_for_it()
    {
        // The extra step runs after Build, so the camera already looks along +Z, with the glass
        // behind it, in the very first frame.
        var host = Open(w => w.Find("Camera")!.transform.LookAt(eye + Vector3.UnitZ));
        try
        {
            host.RunFrames(2);
            var mirror = MirrorOf(host);
            Assert.Equal(1, SceneRenderer.LastStats.passes);
            // Camera and picture are made on first need, so a mirror that has not been seen costs
            // neither.
            Assert.Empty(mirror.m_ReflectionCameras);
            Assert.Null(mirror.m_ReflectionTexture);

            // turned back, the next frame pays one pass for it
            host.World.Find("Camera")!.transform.LookAt(glass);
            host.RunFrames(1);
            Assert.Equal(2, SceneRenderer.LastStats.passes);
        }
        finally { host.Close(); }
    }

    [Fact]
    public void A_new_texture_size_replaces_the_picture_at_the_next_render_and_frees_the_old_one()
    {
        var host = Open();
        try
        {
            var mirror = MirrorOf(host);
            // The old picture is held here because the mirror drops its own reference when it
            // makes the new one, and its release is checked below.
            var old = mirror.m_ReflectionTexture!;
            Assert.Equal(256, old.width);
            mirror.m_TextureSize = 512;
            Assert.Same(old, mirror.m_ReflectionTexture); // nothing happens until the mirror is drawn again
            host.RunFrames(1);
            var fresh = mirror.m_ReflectionTexture!;
            Assert.NotSame(old, fresh);
            Assert.Equal((512, 512), (fresh.width, fresh.height));
            Assert.Equal(512, mirror.m_OldReflectionTextureSize);
            Assert.Equal(old.name, fresh.name);
            // An id of 0 shows that the old picture's drawing resource was released, not merely
            // forgotten by the mirror.
            Assert.Equal(0u, old.DrawingId);
            // The material must follow to the new picture, or the glass would go on sampling the
            // one just freed.
            Assert.Same(fresh, mirror.GetComponent<MeshRenderer>()!.material!.GetTexture(MagicMirror.ReflectionProperty));
            host.RunFrames(2);
            Assert.Same(fresh, mirror.m_ReflectionTexture); // made once, not every frame
            var img = Shot(host, "mirror-512.png");
            var (r, g, b) = Pixel(img, Camera.main!.WorldToScreenPoint(ImageOf(redAt)));
            Assert.True(r > 170 && g < 60 && b < 60, $"the image in the bigger picture is ({r},{g},{b})");
        }
        finally { host.Close(); }
    }

    [Fact]
    public void A_second_camera_gets_a_reflection_camera_of_its_own_and_switching_the_mirror_off_destroys_them_and_the_picture()
    {
        var host = Open(SideCamera);
        try
        {
            var mirror = MirrorOf(host);
            // Two cameras see the mirror and each needs a reflection from its own viewpoint: 2
            // direct passes + 2 reflections = 4.
            Assert.Equal(4, SceneRenderer.LastStats.passes);
            Assert.Equal(2, mirror.m_ReflectionCameras.Count);
            // Copied into a list before the mirror is switched off, since that empties the
            // dictionary and would leave nothing to check.
            var hidden = mirror.m_ReflectionCameras.Values.Select(c => c.sceneObject).ToList();
            Assert.Equal(2, hidden.Select(o => o.name).Distinct().Count());
            var texture = mirror.m_ReflectionTexture!;

            mirror.enabled = false;
            Assert.All(hidden, o => Assert.True(o.IsDestroyed));
            Assert.Empty(mirror.m_ReflectionCameras);
            Assert.Null(mirror.m_ReflectionTexture);
            Assert.Equal(0u, texture.DrawingId);
            host.RunFrames(1);
            // Only the two direct passes are left, and drawing a frame with the mirror off brings
            // no reflection back.
            Assert.Equal(2, SceneRenderer.LastStats.passes);

            mirror.enabled = true;
            host.RunFrames(1);
            // Switching on again has to rebuild both cameras and the picture from nothing, which
            // takes a single frame.
            Assert.Equal(4, SceneRenderer.LastStats.passes);
        }
        finally { host.Close(); }
    }

    /// <summary>Notes what drawing looks like each time a camera is about to draw its renderer.</summary>
    sealed class Probe : IBeforeDrawn
    {
        public readonly List<(Camera camera, bool inside, int pixelLights, bool inverted)> seen = new();

        /// <summary>
        /// The static values are copied at the moment of the call. They change for the length of a
        /// reflection and are put back afterwards, so reading them once the frame is over would
        /// show only the restored state.
        /// </summary>
        public void BeforeDrawn(Camera camera, MeshRenderer renderer) =>
            seen.Add((camera, MagicMirror.s_InsideRendering, LightQuality.pixelLightCount, Winding.inverted));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Facing_mirrors_draw_once_each_and_no_reflection_starts_inside_another(bool disablePixelLights)
    {
        var probe = new Probe();
        var host = Open(w =>
        {
            // a second mirror behind the camera faces the first, on a layer the first reflects: each sees the other
            var back = Mirror("BackMirror", new Vector3(0, 1.5f, 9), 180);
            // Mirror puts its object on the left-out layer. On layer 0 this one is drawn inside
            // the front mirror's reflection, which is what would start a nested reflection if the
            // guard did not hold.
            back.sceneObject.layer = 0;
            back.m_DisablePixelLights = disablePixelLights;
            w.Find("Mirror")!.GetComponent<MagicMirror>()!.m_DisablePixelLights = disablePixelLights;
            w.Find("Red")!.GetComponent<MeshRenderer>()!.AddBeforeDrawn(probe);
        });
        try
        {
            var front = MirrorOf(host);
            var back = MirrorOf(host, "BackMirror");
            Assert.Equal(2, SceneRenderer.LastStats.passes); // the camera sees only the front mirror
            // a camera to the side, looking between them, sees both: one pass each, none nested
            var side = host.World.Find("Camera")!.transform;
            side.Position = new Vector3(-8, 1.5f, 4.5f);
            side.LookAt(new Vector3(0, 1.5f, 4.5f));
            // Drops what was noted while the scene opened, so the checks below judge the one frame
            // from the side.
            probe.seen.Clear();
            host.RunFrames(1);
            // One direct pass and one for each mirror make 3; a nested reflection would raise the
            // count.
            Assert.Equal(3, SceneRenderer.LastStats.passes);
            Assert.Single(front.m_ReflectionCameras);
            Assert.Single(back.m_ReflectionCameras);

            // inside a reflection the probe sees the guard up, the winding turned and the lights as asked
            var reflected = probe.seen.Where(s => s.camera != Camera.main).ToList();
            // Assert.All passes on an empty list, so this makes sure a reflection really drew the
            // red box.
            Assert.NotEmpty(reflected);
            Assert.All(reflected, s => Assert.True(s.inside && s.inverted && s.pixelLights == (disablePixelLights ? 0 : 1), s.ToString()));
            var direct = probe.seen.Single(s => s.camera == Camera.main);
            Assert.False(direct.inside || direct.inverted);
            Assert.Equal(1, direct.pixelLights);
            // The light count is shared by all drawing, so a mirror that sets it to 0 for its
            // reflection must restore it, or the rest of the scene would lose its pixel lights.
            Assert.Equal(1, LightQuality.pixelLightCount);

            // while a reflection draws, no mirror starts one
            MagicMirror.s_InsideRendering = true;
            // The flag was raised by hand to pose as a reflection in progress. Both mirrors are in
            // view, yet the count shows the direct pass alone. Dispose lowers the flag again.
            host.RunFrames(1);
            Assert.Equal(1, SceneRenderer.LastStats.passes);
        }
        finally { host.Close(); }
    }

    [Fact]
    public void Steady_frames_with_two_cameras_seeing_the_mirror_allocate_nothing()
    {
        var host = Open(SideCamera);
        try
        {
            long bytes = Allocations.OfFrames(() => host.RunFrames(1), 30, 60);
            // Confirms that both cameras and both reflections were still drawn, so the zero below
            // does not come from frames that did no work.
            Assert.Equal(4, SceneRenderer.LastStats.passes);
            Assert.Equal(0, bytes);
        }
        finally { host.Close(); }
    }

    [Fact]
    public void A_mirror_whose_material_lacks_the_reflection_property_still_draws_its_pass_but_leaves_the_material_alone()
    {
        var host = Open(w =>
        {
            // The standard mirror is switched off so that the reflection pass counted below can
            // belong only to the plain one put in its place.
            w.Find("Mirror")!.SetActive(false);
            Mirror("Plain", glass, 0, reflectionProperty: false);
        });
        try
        {
            var material = host.World.Find("Plain")!.GetComponent<MeshRenderer>()!.material!;
            Assert.Equal(2, SceneRenderer.LastStats.passes);
            // Drawing must not add the property to a material that came without it; the picture is
            // made all the same.
            Assert.False(material.HasProperty(MagicMirror.ReflectionProperty));
            Assert.NotNull(MirrorOf(host, "Plain").m_ReflectionTexture);
        }
        finally { host.Close(); }
    }
}
