using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Pointer = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Kits.Touch;

/// <summary>
/// Shows or hides the touch controls listed in <see cref="controls"/> (sticks, pads, pedals) as
/// <see cref="mode"/> says. Hidden, they are only see-through: a click or touch on one still works it,
/// and in the auto mode shows them all again. Whether each control is active stays with the game.
/// </summary>
public sealed class TouchControlsVisibility : Component
{
    /// <summary>The player's choice; the game fills it from its settings.</summary>
    public static OnScreenControlsMode mode = OnScreenControlsMode.Auto;

    public List<SceneObject> controls = new();

    readonly List<UiGraphic> graphics = new();
    readonly List<Color> colours = new();
    readonly List<bool> hits = new();
    bool collected, hidden, unclickable, autoHidden;

    /// <summary>Whether the controls are see-through now.</summary>
    public bool Hidden => hidden;

    protected internal override void OnFrame()
    {
        if (!collected) Collect();
        if (mode == OnScreenControlsMode.Auto) Watch();
        bool hide = mode switch
        {
            OnScreenControlsMode.Never => true,
            OnScreenControlsMode.Always => false,
            _ => autoHidden,
        };
        Apply(hide, mode == OnScreenControlsMode.Never);
    }

    void Watch()
    {
        if (Pointer.GetMouseButtonDown(0) && !Pointer.PointerLocked && Over(Canvas.ScreenToCanvas(Pointer.mousePosition)))
            autoHidden = false;
        else if (KeyOrPad() || (Pointer.PointerLocked && Pointer.mouseDelta != Vector2.Zero))
            autoHidden = true;
    }

    static bool KeyOrPad()
    {
        bool clicked = Pointer.GetMouseButtonDown(0) || Pointer.GetMouseButtonDown(1) || Pointer.GetMouseButtonDown(2);
        if ((Pointer.AnyKeyDown && !clicked) || Pointer.AnyPadButtonDown) return true;
        return Pointer.LeftStick.LengthSquared() > 0.09f || Pointer.RightStick.LengthSquared() > 0.09f;
    }

    bool Over(Vector2 point)
    {
        for (int i = 0; i < controls.Count; i++)
        {
            var c = controls[i];
            if (c == null || c.IsDestroyed || !c.activeInHierarchy) continue;
            var box = c.GetComponent<RectBox>();
            if (box != null && box.Rect.Contains(point)) return true;
        }
        return false;
    }

    void Collect()
    {
        collected = true;
        var found = new List<UiGraphic>();
        foreach (var c in controls)
        {
            if (c == null || c.IsDestroyed) continue;
            found.Clear();
            c.GetComponentsInChildren(found, true);
            foreach (var g in found)
            {
                graphics.Add(g);
                colours.Add(g.color);
                hits.Add(g.raycastTarget);
            }
        }
    }

    void Apply(bool hide, bool dead)
    {
        if (hide == hidden && dead == unclickable) return;
        hidden = hide;
        unclickable = dead;
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (g == null || g.IsDestroyed) continue;
            var c = colours[i];
            g.color = hide ? new Color(c.r, c.g, c.b, 0f) : c;
            g.raycastTarget = hits[i] && !dead;
        }
    }
}
