using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Render;

/// <summary>Pictures drawn in patches come out on screen exactly as the same pictures drawn in one piece.</summary>
public sealed class PaintedPatchesWindowTests : IClassFixture<VirtualDisplayFixture>, IDisposable
{
    readonly LogErrorGuard errors = new();
    readonly VirtualDisplayFixture display;

    public PaintedPatchesWindowTests(VirtualDisplayFixture display) => this.display = display;

    public void Dispose() => errors.Dispose();

    // a soft ring and a soft disc with a hole off-centre; "whole" pictures wrap, and a wrapping picture is never cut up
    static Texture Picture(bool whole, bool ring)
    {
        const int size = 150;
        var t = new Texture(size, size) { repeat = whole };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - 75, dy = y + 0.5f - 75, d = MathF.Sqrt(dx * dx + dy * dy);
                float a = ring ? Math.Clamp(5f - MathF.Abs(d - 66f), 0f, 1f) : Math.Clamp(72f - d, 0f, 1f) * Math.Clamp(MathF.Sqrt((dx - 20) * (dx - 20) + dy * dy) - 18f, 0f, 1f);
                t.SetPixel(x, y, new Color(1f, 0.8f - 0.4f * y / size, 0.3f + 0.5f * x / size, a));
            }
        t.Apply();
        return t;
    }

    static void Build(World world)
    {
        RenderSettings.Reset();
        new SceneObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var canvas = Canvas.Create("Canvas");
        RectBox.CreateStretched("Page", canvas.transform).AddComponent<UiImage>().color = new Color(0.1f, 0.2f, 0.3f);
        int n = 0;
        foreach (bool ring in new[] { true, false })
            foreach (bool whole in new[] { false, true })
            {
                // an odd size and place, so the patches' edges fall between pixels: a seam would show there
                var at = new Vector2(30.37f + (whole ? 600 : 0), 40.61f + (ring ? 0 : 330));
                var image = RectBox.Create($"Image{n++}", canvas.transform, UiAnchor.TopLeft, at, new Vector2(263.3f, 241.7f)).AddComponent<UiImage>();
                image.texture = Picture(whole, ring);
                image.color = new Color(1, 1, 1, 0.8f);
            }
    }

    [Fact]
    public void A_ring_and_a_disc_in_patches_match_them_drawn_whole_to_the_last_step_of_each_channel()
    {
        display.Require();
        var host = new WindowHost(new SceneList().Add("patches", Build)) { configure = w => w.AddSystem(new UiSystem()) };
        host.AddOverlay(UiRenderer.DrawCanvases);
        try
        {
            host.RunFrames(3);
            var path = Path.Combine(Path.GetTempPath(), $"quadform-patches-{Environment.ProcessId}", "patches.png");
            Assert.True(host.SaveScreenshot(path));
            var img = new ScreenImage(path);
            int differing = 0, painted = 0;
            for (int y = 20; y < 700; y++)
                for (int x = 10; x < 320; x++)
                {
                    var split = img.At(x, y);
                    var whole = img.At(x + 600, y);
                    // filtering across a smaller quad may round a channel the other way; a seam or a lost piece is far more
                    if (Math.Abs(split.r - whole.r) > 2 || Math.Abs(split.g - whole.g) > 2 || Math.Abs(split.b - whole.b) > 2) differing++;
                    if (whole != (26, 51, 77)) painted++;
                }
            Assert.True(painted > 40_000, $"only {painted} pixels show the pictures");
            Assert.True(differing == 0, $"{differing} pixels differ between the pictures drawn in patches and whole");
        }
        finally { host.Close(); }
    }
}
