using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// The scene's own rising hit texts: those of characters that went before their text had risen (a
/// killing blow removes the enemy in the same frame), drawn to the end of their time. While one of
/// <see cref="covers"/> is up (a panel over the fight) no hit text or bar over a head is drawn, neither
/// its own nor any character's: they would sit on top of the panel.
/// </summary>
public sealed class HitPopups : Component
{
    const int Slots = 16;

    sealed class Pop
    {
        public string? text;
        public double at;
        public Vector3 from;
        public float time, rise;
        public GuiStyle style = new();
    }

    readonly Pop[] pops = new Pop[Slots];
    int next;
    static HitPopups? current;

    /// <summary>Panels that hide the hit texts and bars while they show.</summary>
    public readonly List<SceneObject> covers = new();

    /// <summary>Whether a panel of the scene's pop-ups is up now.</summary>
    public static bool Covered
    {
        get
        {
            var c = current;
            if (c == null || c.IsDestroyed) return false;
            var list = c.covers;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is { IsDestroyed: false, activeInHierarchy: true }) return true;
            return false;
        }
    }

    /// <summary>The texts rising now (null where none), for a look from outside.</summary>
    public int Rising
    {
        get
        {
            int n = 0;
            for (int i = 0; i < Slots; i++) if (pops[i]?.text != null) n++;
            return n;
        }
    }

    public HitPopups()
    {
        for (int i = 0; i < Slots; i++) pops[i] = new Pop();
    }

    /// <summary>The active pop-ups of a world, or null when the scene has none.</summary>
    public static HitPopups? For(World world)
    {
        var all = world.Objects;
        for (int i = 0; i < all.Count; i++)
        {
            var p = all[i].GetComponent<HitPopups>();
            if (p != null && p.isActiveAndEnabled) return p;
        }
        return null;
    }

    /// <summary>Takes over a text that started rising at <paramref name="at"/> (game time) from <paramref name="from"/>.</summary>
    public void Add(string text, double at, Vector3 from, float time, float rise, GuiStyle style)
    {
        var p = pops[next];
        next = (next + 1) % Slots;
        p.text = text;
        p.at = at;
        p.from = from;
        p.time = MathF.Max(time, 1e-3f);
        p.rise = rise;
        p.style.font = style.font;
        p.style.color = style.color;
        p.style.alignment = style.alignment;
        p.style.fontSize = style.fontSize;
    }

    protected internal override void OnEnabled() => current = this;

    protected internal override void OnDisabled()
    {
        if (current == this) current = null;
    }

    protected internal override void OnFrame()
    {
        double now = Time.time;
        for (int i = 0; i < Slots; i++)
            if (pops[i].text != null && now - pops[i].at >= pops[i].time) pops[i].text = null;
    }

    protected internal override void OnGui()
    {
        var cam = Camera.OnScreen;
        if (cam == null || Covered) return;
        double now = Time.time;
        float k = Canvas.Scale;
        for (int i = 0; i < Slots; i++)
        {
            var p = pops[i];
            if (p.text == null) continue;
            float size = p.style.fontSize;
            p.style.fontSize = size * k;
            HitFeedback.DrawPop(cam, p.from, (float)((now - p.at) / p.time), p.rise, p.text, p.style, k);
            p.style.fontSize = size;
        }
    }
}
