/*
 * Runs a real window over one small scene and checks its pictures, frame timing, allocations and
 * input. BuildScene runs as the scene of a host made by NewHost, and the tests then drive that
 * host with RunFrames and read pixels from a saved screenshot. Expected pixel positions come from
 * projecting the same static world points that BuildScene placed, so scene and checks must be
 * changed together. The display must be required before a host is made, and the host is closed in
 * a finally block so a failed assertion doesn't leave its window open for the next test.
 */
using System.Diagnostics;
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Render;
using Xunit.Abstractions;
using GameInput = Quadform.Platform.Input.Input;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Render;

public sealed class WindowHostTests : IClassFixture<VirtualDisplayFixture>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this guard covers a single test,
    /// while the display fixture is shared by the whole class.
    /// </summary>
    readonly LogErrorGuard errors = new();
    readonly VirtualDisplayFixture display;
    readonly ITestOutputHelper output;

    public WindowHostTests(VirtualDisplayFixture display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose() => errors.Dispose();

    /// <summary>
    /// Layer numbers are bit positions in a culling mask: 1 &lt;&lt; 3 is 8 and 1 &lt;&lt; 4 is 16.
    /// An object and the camera meant to see it must use the same number.
    /// </summary>
    const int MapLayer = 3, OverlayLayer = 4;
    /// <summary>
    /// Red and blue mirror each other about x = 0 at the same height and depth, so a picture
    /// flipped left to right would swap them.
    /// </summary>
    static readonly Vector3 eye = new(0, 3, 7), redAt = new(-2, 0.5f, 0), blueAt = new(2, 0.5f, 0), screenAt = new(3.5f, 2.5f, -1);
    // straight behind the red box as the camera sees it: only a camera that cleared depth can show it
    static readonly Vector3 greenAt = eye + (redAt - eye) * 1.4f;

    /// <summary>
    /// Lit ground, a red and a blue box, a picture-in-picture quad showing what a texture camera sees,
    /// and an overlay camera that clears depth only and draws a green box hidden behind the red one.
    /// </summary>
    static void BuildScene(World world)
    {
        // Render settings are static and outlive a scene, so they are reset before the scene adds
        // its own light and cameras.
        RenderSettings.Reset();
        var sun = new SceneObject("Sun");
        sun.transform.LocalEulerAngles = new Vector3(-50, 30, 0);
        sun.AddComponent<Light>();

        var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.transform.Position = eye;
        cam.transform.LookAt(new Vector3(0, 0.5f, 0));
        // The mask is everything except bits 8 and 16, so the main camera draws neither the map
        // block nor the green box. Without that, green could turn up without the overlay camera
        // doing its work.
        cam.AddComponent<Camera>().cullingMask = ~(1 << MapLayer | 1 << OverlayLayer);

        // Parented to the main camera and given no offset of its own, so both share one viewpoint.
        // The first test depends on this when it projects greenAt through the main camera.
        var overlay = new SceneObject("Overlay Camera", cam.transform);
        var oc = overlay.AddComponent<Camera>();
        oc.depth = 1;
        oc.clearMode = CameraClearMode.DepthOnly;
        oc.cullingMask = 1 << OverlayLayer;
        // The position works out at (-2.8, -0.5, -2.8), which is behind the red box and also below
        // the ground's top at y = 0. Either would hide it if the main camera's depth were still in
        // force.
        Box("Green", greenAt, new Vector3(0.4f, 0.4f, 0.4f), new Color(0.1f, 0.9f, 0.2f), isStatic: false).sceneObject.layer = OverlayLayer;

        Box("Ground", new Vector3(0, -0.05f, 0), new Vector3(20, 0.1f, 20), new Color(0.5f, 0.5f, 0.5f), isStatic: true);
        Box("Red", redAt, Vector3.One, new Color(0.9f, 0.15f, 0.1f), isStatic: true);
        Box("Blue", blueAt, Vector3.One, new Color(0.1f, 0.2f, 0.95f), isStatic: false);

        // the second camera looks at a white block above its centre against magenta
        var picture = new RenderTexture(128, 128);
        var mapCam = new SceneObject("Map Camera");
        mapCam.transform.Position = new Vector3(50, 1, 0);
        // The camera looks level at height 1 while the block spans 1.5 to 2.1, so the whole block
        // lies above the centre of the picture and an upside-down image can be told apart.
        mapCam.transform.LookAt(new Vector3(50, 1, -5));
        var mc = mapCam.AddComponent<Camera>();
        mc.targetTexture = picture;
        mc.clearMode = CameraClearMode.SolidColor;
        mc.backgroundColor = new Color(1, 0, 1);
        mc.cullingMask = 1 << MapLayer;
        var block = Box("Block", new Vector3(50, 1.8f, -5), new Vector3(0.6f, 0.6f, 0.6f), Color.white, isStatic: false);
        block.sceneObject.layer = MapLayer;
        // Unlit keeps the block near pure white whatever the sun does, which the test's threshold
        // of 200 on each channel needs.
        block.material!.unlit = true;

        var quad = new SceneObject("Screen");
        quad.transform.Position = screenAt;
        quad.transform.LocalEulerAngles = new Vector3(90, 0, 0); // the plane faces +Z, its texture's top upwards
        var qr = quad.AddComponent<MeshRenderer>();
        qr.mesh = Mesh.Plane(2, 2);
        qr.material = new Material(Color.white, picture) { unlit = true };
    }

    /// <summary>
    /// The mesh is a unit cube and the size goes into the transform's scale, so a box reaches half
    /// its size from its position on each axis.
    /// </summary>
    static MeshRenderer Box(string name, Vector3 at, Vector3 size, Color color, bool isStatic)
    {
        var o = new SceneObject(name);
        o.transform.Position = at;
        o.transform.LocalScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Box(Vector3.One);
        r.material = new Material(color);
        r.isStatic = isStatic;
        return r;
    }

    static WindowHost NewHost() => new(new SceneList().Add("test", BuildScene));


    [Fact]
    public void Window_draws_the_scene_where_the_camera_sees_it_and_texture_cameras_upright()
    {
        display.Require();
        var host = NewHost();
        try
        {
            // RunFrames returns how many frames it ran, so 4 shows that nothing ended the run
            // early.
            Assert.Equal(4, host.RunFrames(4));
            var path = Path.Combine(Path.GetTempPath(), $"quadform-render-{Environment.ProcessId}", "scene.png");
            Assert.True(host.SaveScreenshot(path));
            var img = new ScreenImage(path);
            Assert.Equal(Screen.width, img.Width);
            Assert.Equal(Screen.height, img.Height);
            Assert.True(img.DistinctColours() > 50, "the picture is almost one flat colour");

            var cam = Camera.main!;
            // The point is 0.35 right of and below the middle of the face at z = +0.5. Seen from
            // the eye, the green box of 0.4 at 1.4 times the distance looks about 0.29 wide, or
            // 0.14 to each side of the red centre, so it does not reach this point.
            var red = cam.WorldToScreenPoint(redAt + new Vector3(0.35f, -0.35f, 0.5f)); // front face, clear of the green box
            var blue = cam.WorldToScreenPoint(blueAt);
            var green = cam.WorldToScreenPoint(greenAt);
            // The boxes are lit, so their brightness depends on the sun's angle. The checks
            // therefore compare channels with each other and ask just for a floor of 60 instead of
            // an exact colour.
            Assert.True(img.AnyNear(red.X, red.Y, 4, p => p.r > 60 && p.r > 2 * p.g && p.r > 2 * p.b), "no red near the red box");
            Assert.True(img.AnyNear(blue.X, blue.Y, 4, p => p.b > 60 && p.b > 2 * p.r && p.b > p.g * 1.5), "no blue near the blue box");
            Assert.False(img.AnyNear(red.X, red.Y, 4, p => p.b > 2 * p.r), "blue where the red box is");
            Assert.True(img.AnyNear(green.X, green.Y, 2, p => p.g > 60 && p.g > 2 * p.r && p.g > 2 * p.b), "the overlay camera's box is hidden or missing");

            // the white block sits above the middle of the second camera's view, so on the quad it is above the middle too
            var upper = cam.WorldToScreenPoint(screenAt + new Vector3(0, 0.28f, 0));
            // The same offset below the middle must show the map camera's background. Testing for
            // white here as well catches a flipped picture, in which the block would land on this
            // point.
            var lower = cam.WorldToScreenPoint(screenAt - new Vector3(0, 0.28f, 0));
            static bool White((int r, int g, int b) p) => p.r > 200 && p.g > 200 && p.b > 200;
            static bool Magenta((int r, int g, int b) p) => p.r > 200 && p.g < 60 && p.b > 200;
            Assert.True(img.AnyNear(upper.X, upper.Y, 3, White), "the picture's white block is not above its middle");
            Assert.True(img.AnyNear(lower.X, lower.Y, 2, Magenta), "no background colour below the picture's middle");
            Assert.False(img.AnyNear(lower.X, lower.Y, 3, White), "the picture is drawn upside down");
        }
        finally { host.Close(); }
    }

    [Fact]
    public void A_camera_picture_is_shown_from_the_frame_after_it_was_drawn_never_while_being_drawn()
    {
        display.Require();
        var host = NewHost();
        try
        {
            // These frames let the magenta picture be drawn and reach the screen before the colour
            // changes, so the later checks start from a known old picture.
            host.RunFrames(4);
            var world = host.World;
            var mapCamera = world.Find("Map Camera")!.GetComponent<Camera>()!;
            var picture = mapCamera.targetTexture!;
            var cam = Camera.main!;
            var lower = cam.WorldToScreenPoint(screenAt - new Vector3(0, 0.28f, 0));
            static bool Magenta((int r, int g, int b) p) => p.r > 200 && p.g < 60 && p.b > 200;
            static bool Cyan((int r, int g, int b) p) => p.r < 60 && p.g > 200 && p.b > 200;
            uint shownWhileDrawn = 0, drawnInto = 0;
            // The overlay callback runs while a frame is being drawn and notes the texture offered
            // for showing and the one being drawn into. Both start at 0, so the NotEqual below
            // also fails if the callback did not run.
            host.AddOverlay(_ => { shownWhileDrawn = picture.GetGpu().Id; drawnInto = picture.DrawingId; });

            // The new colour marks which drawing of the picture is on screen: magenta is the old
            // one, cyan the one drawn from here on.
            mapCamera.backgroundColor = new Color(0, 1, 1);
            var dir = Path.Combine(Path.GetTempPath(), $"quadform-render-{Environment.ProcessId}");
            // Saving a screenshot draws a frame itself, so no RunFrames may come between the
            // colour change and this call, or the first cyan frame would be missed.
            Assert.True(host.SaveScreenshot(Path.Combine(dir, "drawn.png")));
            Assert.NotEqual(drawnInto, shownWhileDrawn);
            var drawnFrame = new ScreenImage(Path.Combine(dir, "drawn.png"));
            Assert.True(drawnFrame.AnyNear(lower.X, lower.Y, 2, Magenta), "the frame that drew the new picture already shows it");
            // The search for the unwanted colour reaches 3 out, wider than the 2 used for the
            // wanted one, so a stray cyan pixel close by fails too.
            Assert.False(drawnFrame.AnyNear(lower.X, lower.Y, 3, Cyan), "the picture being drawn shows through");

            Assert.True(host.SaveScreenshot(Path.Combine(dir, "next.png")));
            Assert.True(new ScreenImage(Path.Combine(dir, "next.png")).AnyNear(lower.X, lower.Y, 2, Cyan), "the next frame does not show the finished picture");
        }
        finally { host.Close(); }
    }

    [Fact]
    public void Frames_allocate_nothing_once_warm()
    {
        display.Require();
        var host = NewHost();
        host.targetFps = 0;
        try
        {
            // Buffers and caches filled during the first frames would count as allocations, so 20
            // frames run before the measuring starts.
            host.RunFrames(20);
            long allocated = Allocations.LeastOfTwo(() => host.RunFrames(60));
            Assert.True(allocated == 0, $"{allocated} bytes allocated in 60 frames");
            // Shows that the measured frames really drew the scene. A run that drew nothing would
            // allocate nothing and prove little.
            Assert.True(SceneRenderer.LastStats.drawCalls >= 4);
            // the screen's 3D goes to the rasteriser before the interface is sent
            Assert.True(SceneRenderer.LastStats.flushes > 0, "the drawing is not handed to the driver before the swap");
        }
        finally { host.Close(); }
    }

    [Fact]
    public void Escape_and_quick_clicks_reach_the_game_and_quitting_ends_the_run()
    {
        display.Require();
        var xdotool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);
        Assert.True(xdotool != null, "xdotool is not installed (./test.sh installs it)");
        var host = NewHost();
        var seen = new InputSeen();
        // The probe is added when the scene loads, and it writes to the object the test holds,
        // which is how results get out of the game loop.
        host.configure = w => w.SceneLoaded += _ => new SceneObject("probe").AddComponent<InputProbe>().seen = seen;
        try
        {
            // The scene must be loaded and its probe in place before input is sent, or nothing
            // would be there to record it.
            host.RunFrames(3);
            // a key pressed and released between two frames: only the drained key queue sees it
            Xdo(xdotool, "mousemove 200 200 key Escape", host, waitFirst: true);
            host.RunFrames(3);
            Assert.True(seen.back, "Escape did not arrive as the back key");
            // The button is held for 0.15 s while frames keep running, so press and release are
            // met in different frames.
            Xdo(xdotool, "mousedown 1 sleep 0.15 mouseup 1", host, waitFirst: false);
            host.RunFrames(3);
            Assert.True(seen.click, "the click did not arrive");
            Assert.True(host.IsOpen, "Escape closed the window");

            host.World.Quit();
            // Ten frames are asked for and none run, since the world has already been told to
            // quit.
            Assert.Equal(0, host.RunFrames(10));
        }
        finally { host.Close(); }
    }

    /// <summary>Runs xdotool; unless told to wait first, frames keep running meanwhile so its steps land in different frames.</summary>
    static void Xdo(string xdotool, string args, WindowHost host, bool waitFirst)
    {
        using var p = Process.Start(new ProcessStartInfo(xdotool, args) { UseShellExecute = false })!;
        var sw = Stopwatch.StartNew();
        // The wait ends after 10 seconds, so a hung xdotool fails the test instead of blocking it.
        while (!p.HasExited && sw.ElapsedMilliseconds < 10000)
        {
            // Sleeping draws no frame, so the whole key press and release is waiting when the next
            // frame runs.
            if (waitFirst) Thread.Sleep(5);
            else host.RunFrames(1);
        }
        // Checked before the exit code, because reading ExitCode of a process that is still
        // running throws.
        Assert.True(p.HasExited, "xdotool did not finish");
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>
    /// The flags are set and not cleared, so an input that shows for a single frame is still there
    /// when the test looks several frames later.
    /// </summary>
    sealed class InputSeen { public bool back, click; }

    sealed class InputProbe : Component
    {
        /// <summary>
        /// Starts with an object of its own so that OnFrame has something to write to until the
        /// test puts its shared one here.
        /// </summary>
        public InputSeen seen = new();

        protected internal override void OnFrame()
        {
            if (GameInput.BackPressed) seen.back = true;
            if (GameInput.GetMouseButtonDown(0)) seen.click = true;
        }
    }
}
