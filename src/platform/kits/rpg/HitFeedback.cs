using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// What a hit on this character looks like: its meshes flash for a moment, the text of the hit (the
/// damage, or "Guard", "Evaded") rises over it, a health bar hangs over its head for a while after each
/// hit, and the follow camera gives a short shake. Put it next to the character's status. When the
/// character goes (a killing blow removes it that frame) its rising texts move on to the scene's
/// <see cref="HitPopups"/>, so the last hit's number still shows.
/// </summary>
public sealed class HitFeedback : Component
{
    const int Pops = 4;
    static Material? white;

    /// <summary>Seconds the meshes show <see cref="flashMaterial"/> (a plain white when none).</summary>
    public float flashTime = 0.1f;
    public Material? flashMaterial;
    /// <summary>Seconds a pop-up rises and fades, and how high it rises (metres).</summary>
    public float popTime = 0.8f, popRise = 1.2f;
    public GuiStyle? popStyle;
    /// <summary>Whether a health bar shows over the head after a hit, for how long, and its size at 1280×720.</summary>
    public bool showBar = true;
    public float barTime = 5f;
    public Vector2 barSize = new(70, 9);
    /// <summary>Metres above the character's origin the bar and the pop-ups start at.</summary>
    public float overHead = 2.4f;
    public Color barColor = new(0.9f, 0.2f, 0.15f, 1f);
    /// <summary>How hard and how long the follow camera shakes at each hit (0: not at all).</summary>
    public float shake = 0.08f, shakeTime = 0.15f;

    CharacterStatus? status;
    MeshRenderer[] meshes = [];
    Material?[] own = [];
    int seenPops;
    double flashUntil = -1, barUntil = -1;
    bool flashing;
    readonly string?[] popText = new string?[Pops];
    readonly double[] popAt = new double[Pops];
    readonly Vector3[] popFrom = new Vector3[Pops];
    int nextPop;
    GuiStyle? drawStyle;

    /// <summary>Whether the meshes show the flash now, and whether the bar over the head shows.</summary>
    public bool Flashing => flashing;
    public bool BarShown => showBar && Time.time < barUntil && status is { dead: false };

    /// <summary>The pop-up texts rising now (null where none), for a look from outside.</summary>
    public IReadOnlyList<string?> PopTexts => popText;

    protected internal override void OnStart()
    {
        status = GetComponent<CharacterStatus>();
        seenPops = status?.popCount ?? 0;
        var found = new List<MeshRenderer>();
        sceneObject.GetComponentsInChildren(found, true);
        meshes = found.ToArray();
        own = new Material?[meshes.Length];
    }

    protected internal override void OnFrame()
    {
        if (status == null || status.IsDestroyed) return;
        double now = Time.time;
        if (status.popCount != seenPops)
        {
            seenPops = status.popCount;
            Hit(now);
        }
        if (flashing && now >= flashUntil) Flash(false);
        for (int i = 0; i < Pops; i++)
            if (popText[i] != null && now - popAt[i] >= popTime) popText[i] = null;
    }

    void Hit(double now)
    {
        var s = status!;
        popText[nextPop] = s.lastPopText;
        popAt[nextPop] = now;
        popFrom[nextPop] = transform.Position + Vector3.UnitY * overHead;
        nextPop = (nextPop + 1) % Pops;
        if (!s.lastHitLanded) return;
        barUntil = now + barTime;
        flashUntil = now + flashTime;
        if (!flashing) Flash(true);
        if (shake > 0) Camera.main?.GetComponent<OrbitCamera>()?.Shake(shake, shakeTime);
    }

    void Flash(bool on)
    {
        flashing = on;
        var glow = flashMaterial ?? (white ??= new Material(Color.white) { name = "HitFlash", unlit = true });
        for (int i = 0; i < meshes.Length; i++)
        {
            var m = meshes[i];
            if (m == null || m.IsDestroyed) continue;
            if (on) { own[i] = m.material; m.material = glow; }
            else m.material = own[i];
        }
    }

    protected internal override void OnDisabled()
    {
        if (flashing) Flash(false);
        HandOver();
    }

    protected internal override void OnDestroyed() => HandOver();

    /// <summary>Gives the texts still rising, with the hit of this very frame, to the scene's own pop-ups.</summary>
    void HandOver()
    {
        var s = status;
        if (s == null) return;
        double now = Time.time;
        if (s.popCount != seenPops)
        {
            seenPops = s.popCount;
            popText[nextPop] = s.lastPopText;
            popAt[nextPop] = now;
            popFrom[nextPop] = transform.Position + Vector3.UnitY * overHead;
            nextPop = (nextPop + 1) % Pops;
        }
        HitPopups? to = null;
        bool looked = false;
        for (int i = 0; i < Pops; i++)
        {
            if (popText[i] == null) continue;
            if (now - popAt[i] < popTime)
            {
                // looked up only when there is a text to hand over (a level's start switches many characters off)
                if (!looked) { to = HitPopups.For(world); looked = true; }
                to?.Add(popText[i]!, popAt[i], popFrom[i], popTime, popRise, Style(1f));
            }
            popText[i] = null;
        }
    }

    protected internal override void OnGui()
    {
        var cam = Camera.OnScreen;
        if (cam == null || status == null || HitPopups.Covered) return;
        double now = Time.time;
        float k = Canvas.Scale;
        if (showBar && now < barUntil && !status.dead && status.totalMaxHealth > 0)
        {
            var p = cam.WorldToScreenPoint(transform.Position + Vector3.UnitY * overHead);
            if (p.Z > 0.1f)
            {
                var size = barSize * k;
                var r = new Rect(p.X - size.X * 0.5f, p.Y - size.Y, size.X, size.Y);
                Gui.Box(r, new Color(0, 0, 0, 0.6f));
                float fill = Math.Clamp(status.health / (float)status.totalMaxHealth, 0f, 1f);
                float inset = MathF.Max(1f, k * 1.5f);
                Gui.Box(new Rect(r.x + inset, r.y + inset, (r.width - 2 * inset) * fill, r.height - 2 * inset), barColor);
            }
        }
        for (int i = 0; i < Pops; i++)
        {
            if (popText[i] == null) continue;
            float age = (float)((now - popAt[i]) / MathF.Max(popTime, 1e-3f));
            DrawPop(cam, popFrom[i], age, popRise, popText[i]!, Style(k), k);
        }
    }

    /// <summary>One rising text, <paramref name="age"/> 0..1 of its way, with a shadow.</summary>
    internal static void DrawPop(Camera cam, Vector3 from, float age, float rise, string text, GuiStyle style, float k)
    {
        if (age >= 1f) return;
        var p = cam.WorldToScreenPoint(from + Vector3.UnitY * (0.3f + rise * age));
        if (p.Z <= 0.1f) return;
        var c = style.color;
        float alpha = 1f - age * age;
        // a dark shadow keeps the number readable against a light sky or sand
        style.color = new Color(0f, 0f, 0f, 0.7f * alpha);
        float d = MathF.Max(1f, 2f * k);
        Gui.Label(new Rect(p.X - 80 * k + d, p.Y - 20 * k + d, 160 * k, 40 * k), text, style);
        style.color = new Color(c.r, c.g, c.b, alpha);
        Gui.Label(new Rect(p.X - 80 * k, p.Y - 20 * k, 160 * k, 40 * k), text, style);
        style.color = c;
    }

    GuiStyle Style(float k)
    {
        var from = popStyle;
        drawStyle ??= new GuiStyle { alignment = TextAlign.MiddleCenter, color = new Color(1f, 0.92f, 0.3f, 1f) };
        if (from != null)
        {
            drawStyle.font = from.font;
            drawStyle.color = from.color;
            drawStyle.fontSize = from.fontSize * k;
        }
        else drawStyle.fontSize = 28f * k;
        drawStyle.font ??= UiFont.Bold;
        return drawStyle;
    }
}
