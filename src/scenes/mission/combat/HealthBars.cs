using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Combat;

/// <summary>
/// The health, mana and experience bars at the bottom of the screen: a dark plate with the level in a
/// gold badge on the left and the three bars with their values to its right.
/// </summary>
internal static class HealthBars
{
    /// <summary>The bars of the player, shown while its portrait is (so not over the result screens).</summary>
    public const string CoverName = "HealthBarCover";

    public static HealthBarC Build(SceneObject player, SceneObject? portrait)
    {
        // the bars sit in a cover of their own that the panels switch, so the panels and whoever else
        // shows or hides the bars (a level played in another body) never undo each other
        var cover = B.Empty(CoverName, portrait?.transform);
        var o = B.Empty("HealthBarC", cover.transform);
        var bars = o.AddComponent<HealthBarC>();
        bars.player = player;
        bars.screenAnchor = new Vector2(0.5f, 1f);
        // bottom centre, between the stick and the action buttons
        const float x = 470, y = 616;
        bars.maxHpBarPosition = new Vector2(x, y);
        bars.maxHpBarWidth = 340;
        bars.maxHpBarHeigh = 86;
        bars.levelPosition = new Vector2(x + 10, y + 18);
        bars.hpBarPosition = new Vector2(x + 72, y + 12);
        bars.mpBarPosition = new Vector2(x + 72, y + 37);
        bars.expBarPosition = new Vector2(x + 72, y + 63);
        bars.barHeight = 20;
        bars.expBarHeight = 9;
        bars.barMultiply = 2.56f;
        bars.maxHpBar = Plate();
        bars.hpBar = Fx.Tinted(ShapeTextures.RoundedRect(256, 20, 8), Color.FromHex("#EB5757"));
        bars.mpBar = Fx.Tinted(ShapeTextures.RoundedRect(256, 20, 8), Color.FromHex("#2D9CDB"));
        bars.expBar = Fx.Tinted(ShapeTextures.RoundedRect(256, 9, 4), Color.FromHex("#F2C94C"));
        bars.textStyle = new GuiStyle { fontSize = 26, color = Color.FromHex("#2B2B2B"), alignment = TextAlign.MiddleCenter };
        bars.hpTextStyle = new GuiStyle { fontSize = 15, color = Color.white, alignment = TextAlign.MiddleCenter };
        return bars;
    }

    /// <summary>The plate: a dark rounded panel, empty bar troughs and the round level badge.</summary>
    static Texture Plate()
    {
        const int w = 340, h = 86;
        var t = new Texture(w, h) { repeat = false };
        var panel = ShapeTextures.RoundedRect(w, h, 18);
        var badge = ShapeTextures.Disc(64);
        var back = new Color(0.08f, 0.09f, 0.12f, 0.72f);
        var trough = new Color(0, 0, 0, 0.45f);
        var gold = Color.FromHex("#F2C94C");
        for (int py = 0; py < h; py++)
            for (int px = 0; px < w; px++)
            {
                var c = back.WithAlpha(back.a * panel.GetPixel(px, py).a);
                if (px >= 72 && px < 328 && (In(py, 12, 20) || In(py, 37, 20) || In(py, 63, 9))) c = Over(c, trough);
                int bx = px - 6, by = py - 11;
                if (bx >= 0 && bx < 64 && by >= 0 && by < 64)
                {
                    float a = badge.GetPixel(bx, by).a;
                    if (a > 0) c = Over(c, gold.WithAlpha(a));
                }
                t.SetPixel(px, py, c);
            }
        t.Apply();
        return t;
    }

    static bool In(int v, int from, int length) => v >= from && v < from + length;

    static Color Over(Color under, Color over)
    {
        float a = over.a + under.a * (1 - over.a);
        if (a <= 0) return Color.clear;
        return new Color((over.r * over.a + under.r * under.a * (1 - over.a)) / a, (over.g * over.a + under.g * under.a * (1 - over.a)) / a,
            (over.b * over.a + under.b * under.a * (1 - over.a)) / a, a);
    }
}
