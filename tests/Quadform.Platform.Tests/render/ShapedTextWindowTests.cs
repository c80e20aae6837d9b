/*
 * Opens a real window and draws three lines in different scripts plus a fourth whose visible
 * length changes each frame. The test warms up, takes a screenshot and counts light pixels where
 * each line belongs, then runs more frames and expects no allocation and no new shaped layouts. It
 * needs a display from the fixture and the font files in an assets/fonts folder at or above the
 * test's base directory.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Render;

/// <summary>Shaped scripts drawn in the real window: glyphs on screen, and steady frames that shape and allocate nothing, typing included.</summary>
public sealed class ShapedTextWindowTests : IClassFixture<VirtualDisplayFixture>, IDisposable
{
    readonly LogErrorGuard errors = new();
    readonly VirtualDisplayFixture display;

    public ShapedTextWindowTests(VirtualDisplayFixture display) => this.display = display;

    public void Dispose() => errors.Dispose();

    static string Font(string file)
    {
        // Climbs from the output folder towards the root, so the depth of the build folder does
        // not matter. Parent is null at the root, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "assets", "fonts", file);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("no font " + file + " above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// The y value both places a line and tells the test where to count its pixels, which relies on
    /// one canvas unit being one screen pixel.
    /// </summary>
    static readonly (string font, string text, float y)[] Lines =
    [
        ("NotoSansCJKjp-Bold.otf", "ミッション完了 ▶", 80),
        ("NotoSansDevanagari-Regular.ttf", "प्रशिक्षण मैदान ▶", 220),
        ("NotoSansThai-Regular.ttf", "เหรียญที่ได้รับ ▶", 360),
    ];

    sealed class Typist : Component
    {
        public UiText? text;
        protected internal override void OnFrame()
        {
            // The extra 1 lets the count reach the full length, so a text of 3 runs 0, 1, 2, 3, 0,
            // and keeps an empty text from dividing by zero.
            if (text != null) text.maxVisibleCharacters = Time.frameCount % (text.text.Length + 1);
        }
    }

    static void Build(World world)
    {
        RenderSettings.Reset();
        var cam = new SceneObject("Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        var canvas = Canvas.Create("Canvas");
        // A dark page, so the light pixels are the text's.
        RectBox.CreateStretched("Page", canvas.transform).AddComponent<UiImage>().color = new Color(0.05f, 0.05f, 0.08f);
        var fallback = new UiFont(Font("DejaVuSans.ttf"));
        foreach (var (font, text, y) in Lines)
        {
            var t = RectBox.Create(font, canvas.transform, UiAnchor.TopLeft, new Vector2(40, y), new Vector2(900, 100)).AddComponent<UiText>();
            t.font = UiFont.Shaped(Font(font), fallback);
            t.fontSize = 64;
            t.text = text;
        }
        var typed = RectBox.Create("Typed", canvas.transform, UiAnchor.TopLeft, new Vector2(40, 500), new Vector2(1200, 100)).AddComponent<UiText>();
        typed.font = UiFont.Shaped(Font("NotoSansThai-Regular.ttf"), fallback);
        typed.fontSize = 48;
        typed.text = "หุ่นยนต์ของคุณถูกน็อก พักหายใจแล้วลองใหม่อีกครั้ง";
        typed.sceneObject.AddComponent<Typist>().text = typed;
    }

    [Fact]
    public void Shaped_lines_are_drawn_and_steady_frames_shape_and_allocate_nothing()
    {
        display.Require();
        var host = new WindowHost(new SceneList().Add("shaped", Build)) { configure = w => w.AddSystem(new UiSystem()) };
        host.AddOverlay(UiRenderer.DrawCanvases);
        host.targetFps = 0;
        try
        {
            // These frames get first-time work such as shaping and buffer growth out of the way
            // before anything is measured.
            host.RunFrames(30);
            var path = Path.Combine(Path.GetTempPath(), $"quadform-shaped-{Environment.ProcessId}", "shaped.png");
            Assert.True(host.SaveScreenshot(path));
            var img = new ScreenImage(path);
            foreach (var (font, _, y) in Lines)
            {
                int ink = 0;
                // Sampling every second pixel gives 45 rows of 330, or 14850 samples, so the 300
                // needed are about 2 percent.
                for (int py = (int)y; py < y + 90; py += 2)
                    for (int px = 40; px < 700; px += 2)
                    {
                        var (r, g, b) = img.At(px, py);
                        // The sum runs to 765; the page colour comes to about 46, far under this
                        // limit.
                        if (r + g + b > 500) ink++;
                    }
                Assert.True(ink > 300, $"{font}: only {ink} light pixels where its line should be");
            }
            // This point lies above the first line and right of the counted area. It proves the
            // page dark, so a bright background cannot pass for text.
            var (pr, pg, pb) = img.At(1000, 60);
            Assert.True(pr + pg + pb < 100, "the page behind the text is not dark");

            long shaped = UiFont.ShapedLayouts;
            // The typed line has fewer than 60 characters, so 60 frames take it through each
            // visible length at least once.
            long allocated = Allocations.LeastOfTwo(() => host.RunFrames(60));
            Assert.True(allocated == 0, $"{allocated} bytes allocated in 60 frames of shaped text");
            Assert.Equal(shaped, UiFont.ShapedLayouts);
        }
        finally
        {
            // GPU objects must be freed while the window's graphics context still exists, so this
            // comes before Close.
            UiRenderer.ReleaseGpu();
            host.Close();
        }
    }
}
