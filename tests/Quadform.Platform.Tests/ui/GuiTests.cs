/*
 * Checks that immediate-mode GUI calls are harmless when there is nothing to draw on. A small
 * component issues a box, a texture and a label from its OnGui, while the test runs frames and
 * collects the log.
 */
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Platform.Tests.UI;

public class GuiTests
{
    sealed class Hud : Component
    {
        /// <summary>
        /// The path leads nowhere on purpose: without drawing, the font must not be loaded, so no
        /// error about it may be logged.
        /// </summary>
        public readonly UiFont font = new("/nowhere/hud.ttf");
        public int calls;

        protected internal override void OnGui()
        {
            calls++;
            Gui.Box(new Rect(0, 0, 100, 20), Color.black);
            Gui.DrawTexture(new Rect(0, 0, 16, 16), Texture.Solid(Color.red));
            Gui.Label(new Rect(0, 0, 100, 20), "Score 10", new GuiStyle { font = font });
        }
    }

    [Fact]
    public void Headless_gui_calls_run_and_draw_nothing()
    {
        using var ui = new UiWorld();
        var lines = new List<string>();
        Action<string> listen = lines.Add;
        // The event is static, so a handler left attached would go on collecting lines from later
        // tests. The finally block removes it.
        Log.LineWritten += listen;
        try
        {
            var hud = new SceneObject("hud").AddComponent<Hud>();
            ui.Frame(3);
            // Shows that OnGui really ran; otherwise the checks below would pass without testing
            // anything.
            Assert.True(hud.calls >= 2);
            Assert.False(Gui.IsDrawing);
            Assert.False(hud.font.IsLoaded);
            Assert.DoesNotContain(lines, l => l.StartsWith("ERROR: "));
        }
        finally { Log.LineWritten -= listen; }
    }
}
