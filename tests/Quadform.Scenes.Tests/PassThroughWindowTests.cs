/*
 * Draws one small scene straight and then with a FixSlowDistortionOnMobile on each of its three
 * cameras, and requires the two screenshots to agree. SceneRenderer.LastStats.copies tells which
 * route a frame took: 0 when drawn straight, one for each camera that copies. Build lays out the
 * scene, Shot turns the window's picture into RGB bytes, and the tests compare those bytes. A
 * second test measures the memory that steady copied frames allocate. Both tests call
 * display.Require before opening a WindowHost, and close the host in a finally block so that a
 * failed assertion does not leave it open.
 */
using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Render;
using Quadform.Testing;
using StbImageSharp;

namespace Quadform.Scenes.Tests;

/// <summary>Cameras that copy their picture through a spare one show exactly what they would without.</summary>
public sealed class PassThroughWindowTests : IClassFixture<MirrorDisplay>, IDisposable
{
    readonly LogErrorGuard errors = new();
    readonly MirrorDisplay display;

    public PassThroughWindowTests(MirrorDisplay display) => this.display = display;

    public void Dispose() => errors.Dispose();

    const int OverlayLayer = 3;

    /// <summary>
    /// A main camera over a red box on the left and a blue one on the right, an overlay camera that keeps
    /// the picture under it and adds a green box, and a camera drawing the boxes into a picture shown on a
    /// board at the top: the screen, a kept picture and a texture target, each the right way up.
    /// </summary>
    static void Build(World world)
    {
        // The settings are static and so outlive a world; resetting them here keeps values left by
        // an earlier scene out of this picture.
        RenderSettings.Reset();
        var main = Eye("Camera", new Vector3(0, 1, 7), new Vector3(0, 1, 0));
        main.tag = Camera.MainCameraTag;
        var c = main.AddComponent<Camera>();
        c.clearMode = CameraClearMode.SolidColor;
        c.backgroundColor = new Color(0.2f, 0.2f, 0.2f);
        // Clears bit 3 and leaves the other bits set, so this camera skips the green box. The
        // overlay's mask is the opposite, 1 << 3 = 8, and takes in that box alone.
        c.cullingMask = ~(1 << OverlayLayer);
        var over = Eye("Overlay", new Vector3(0, 1, 7), new Vector3(0, 1, 0)).AddComponent<Camera>();
        over.clearMode = CameraClearMode.DepthOnly;
        over.cullingMask = 1 << OverlayLayer;
        over.depth = 1;
        var picture = new RenderTexture(128, 64);
        var side = Eye("Picture", new Vector3(0, 1, 5), new Vector3(0, 1, 0)).AddComponent<Camera>();
        side.targetTexture = picture;
        side.clearMode = CameraClearMode.SolidColor;
        side.backgroundColor = Color.white;
        side.cullingMask = ~(1 << OverlayLayer);

        Box("Red", new Vector3(-1.5f, 1, 0), new Material(Color.red) { unlit = true }, 0);
        Box("Blue", new Vector3(1.5f, 1, 0), new Material(Color.blue) { unlit = true }, 0);
        Box("Green", new Vector3(0, 0.2f, 1), new Material(Color.green) { unlit = true }, OverlayLayer);
        var board = new SceneObject("Board");
        board.transform.Position = new Vector3(0, 3.2f, 0);
        // The quarter turn about X carries +Y round to +Z, which faces the board towards the
        // cameras, all of which stand on the +Z side.
        board.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var r = board.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Plane(4, 2);
        r.material = new Material(Color.white, picture) { unlit = true };
    }

    static SceneObject Eye(string name, Vector3 at, Vector3 look)
    {
        var o = new SceneObject(name);
        o.transform.Position = at;
        o.transform.LookAt(look);
        return o;
    }

    static void Box(string name, Vector3 at, Material material, int layer)
    {
        var o = new SceneObject(name) { layer = layer };
        o.transform.Position = at;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Box(new Vector3(1.2f));
        r.material = material;
    }

    static ImageResult Shot(WindowHost host, string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "pass-through-shots", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // SaveScreenshot must report success before the file is read; otherwise a picture left by
        // an earlier run could be compared instead.
        Assert.True(host.SaveScreenshot(path));
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
    }

    [Fact]
    public void Cameras_copying_their_picture_through_a_spare_one_show_the_same_picture_on_the_screen_and_in_a_texture()
    {
        display.Require();
        var host = new WindowHost(new SceneList().Add("through", Build));
        try
        {
            host.RunFrames(4);
            var before = Shot(host, "straight.png");
            // Proves that the reference picture was drawn without a copy; without this check the
            // comparison could set two copied pictures side by side.
            Assert.Equal(0, SceneRenderer.LastStats.copies);

            var fixes = new List<FixSlowDistortionOnMobile>();
            // The components join the world that is already running, so the cameras and boxes are
            // the same objects in both pictures.
            foreach (var name in new[] { "Camera", "Overlay", "Picture" })
                fixes.Add(host.World.Find(name)!.AddComponent<FixSlowDistortionOnMobile>());
            host.RunFrames(4);
            Assert.Equal(3, SceneRenderer.LastStats.copies);
            var after = Shot(host, "through.png");

            // the boxes are where they were: red left, blue right, the green one kept over the picture
            var cam = Camera.main!;
            // Each point lies on a box's near face: the boxes are 1.2 wide, so the face is 0.6 in
            // front of the centre, giving z = 0 + 0.6 for red and blue and 1 + 0.6 for green.
            foreach (var (at, want) in new[] { (new Vector3(-1.5f, 1, 0.6f), (255, 0, 0)), (new Vector3(1.5f, 1, 0.6f), (0, 0, 255)), (new Vector3(0, 0.2f, 1.6f), (0, 255, 0)) })
            {
                var p = cam.WorldToScreenPoint(at);
                // Pixels are stored row by row with three bytes each. In a picture 100 wide, the
                // point (4, 2) starts at (2 * 100 + 4) * 3 = 612.
                int i = ((int)p.Y * after.Width + (int)p.X) * 3;
                var got = (after.Data[i], after.Data[i + 1], after.Data[i + 2]);
                Assert.True(Math.Abs(got.Item1 - want.Item1) < 30 && Math.Abs(got.Item2 - want.Item2) < 30 && Math.Abs(got.Item3 - want.Item3) < 30, $"at {at}: {got}");
            }
            int differ = 0;
            // Compares single colour channels, not whole pixels, and lets each be off by up to 2
            // to absorb rounding. One channel that is off by 3 fails the test.
            for (int i = 0; i < after.Data.Length; i++)
                if (Math.Abs(after.Data[i] - before.Data[i]) > 2) differ++;
            Assert.True(differ == 0, $"{differ} colour values differ from the picture drawn straight");

            // Switching the components off must bring the cameras back to drawing straight, shown
            // by both the copy count and the main camera's own flag.
            foreach (var f in fixes) f.enabled = false;
            host.RunFrames(2);
            Assert.Equal(0, SceneRenderer.LastStats.copies);
            Assert.False(cam.copyThrough);
        }
        finally { host.Close(); }
    }

    [Fact]
    public void Steady_frames_copied_through_allocate_nothing()
    {
        display.Require();
        var host = new WindowHost(new SceneList().Add("through", w =>
        {
            Build(w);
            w.Find("Camera")!.AddComponent<FixSlowDistortionOnMobile>();
        }));
        try
        {
            long bytes = Allocations.OfFrames(() => host.RunFrames(1), 20, 40);
            // Read after the measured frames, this shows that they did go through the one copying
            // camera, so the zero below is not the result of an idle path.
            Assert.Equal(1, SceneRenderer.LastStats.copies);
            Assert.Equal(0, bytes);
        }
        finally { host.Close(); }
    }
}
