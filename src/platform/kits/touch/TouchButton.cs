using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Pointer = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Kits.Touch;

/// <summary>
/// An on-screen button that holds the named input button while the pointer presses it (until the
/// press ends, even if the pointer slides off), while <see cref="key"/> is held, or while
/// <see cref="padButton"/> is held. It shows a pressed look meanwhile and fires <see cref="onDown"/>
/// on the frame a press starts. Put it on a UI object with a <see cref="UiImage"/> (it tints that,
/// or <see cref="targetImage"/>) or with a <see cref="UiButton"/> (whose pressed state it shows).
/// </summary>
public sealed class TouchButton : Component, IPointerHandler, ITouchControl
{
    /// <summary>The named button it holds ("Fire1", "Jump" or any name the game reads).</summary>
    public string buttonName = "Fire1";
    public Key key = Key.None;
    public GamepadButton padButton = GamepadButton.Unknown;

    /// <summary>Fired once when a press starts, by the pointer, the key or the pad.</summary>
    public UiEvent onDown = new();

    /// <summary>The image showing the pressed look; null uses the image on this object.</summary>
    public UiImage? targetImage;
    public Color pressedColor = new(0.7f, 0.7f, 0.7f);
    /// <summary>Shown instead of the image's texture while held, when set.</summary>
    public Texture? pressedSprite;

    bool pointerHeld;
    int frame = -1;
    bool fresh, held, heldBefore, firedThisFrame;
    // The press already reaches the name through the input's own mapping (Space for "Jump", the
    // left mouse button for "Fire1"); holding the virtual button too would report a second press.
    bool carried;
    string? fedName;
    bool drivingButton, lookShown;
    UiButton? uiButton;
    bool uiButtonLooked;

    /// <summary>Held this frame by the pointer, the key or the pad.</summary>
    public bool IsHeld { get { Refresh(); return held; } }

    /// <summary>A press started this frame.</summary>
    public bool WentDown { get { Refresh(); return held && !heldBefore; } }

    public bool HeldByPointer => pointerHeld;

    void ITouchControl.Refresh() => Refresh();

    void Refresh()
    {
        int f = Time.frameCount;
        if (f != frame) { frame = f; heldBefore = held; fresh = false; firedThisFrame = false; }
        if (fresh) return;
        fresh = true;
        held = isActiveAndEnabled && (pointerHeld || KeyHeld() || PadHeld());
        bool named = !string.IsNullOrEmpty(buttonName);
        if (!held) carried = false;
        // Our virtual button is still off when a press starts, so the input shows only its own mapping.
        else if (!heldBefore) carried = named && Pointer.GetButton(buttonName);
        else if (carried && !Pointer.GetButton(buttonName)) carried = false;
        Feed(held && !carried && named);
        if (held && !heldBefore && !firedThisFrame)
        {
            firedThisFrame = true;
            onDown.Invoke();
        }
    }

    bool KeyHeld() => key != Key.None && (uint)key < InputState.KeyCount && Pointer.GetKey(key);

    bool PadHeld() => padButton != GamepadButton.Unknown && (uint)padButton < InputState.GamepadButtonCount
        && Pointer.GetGamepadButton(padButton);

    void Feed(bool on)
    {
        if (fedName != null && (!on || fedName != buttonName))
        {
            Pointer.SetVirtualButton(fedName, false);
            fedName = null;
        }
        if (on && fedName == null)
        {
            Pointer.SetVirtualButton(buttonName, true);
            fedName = buttonName;
        }
    }

    public void OnPointerDown(Vector2 canvasPoint) => SetPointer(true);
    public void OnPointerDrag(Vector2 canvasPoint) { }
    public void OnPointerUp(Vector2 canvasPoint) => SetPointer(false);

    void SetPointer(bool down)
    {
        pointerHeld = down;
        fresh = false;
        Refresh();
    }

    protected internal override void OnEnabled() => TouchControls.Add(this);

    protected internal override void OnFrame() => Refresh();

    // After the game's per-frame code, so the look matches what it read.
    protected internal override void OnLateFrame()
    {
        Refresh();
        ApplyLook();
    }

    void ApplyLook()
    {
        var b = ButtonHere();
        if (b != null)
        {
            // The button tints itself when drawn; keep it pressed while the key or pad holds it too.
            if (held) { b.held = true; b.hovered = true; drivingButton = true; }
            else if (drivingButton) LetGoOfButton(b);
            return;
        }
        if (!held && !lookShown) return;
        var img = targetImage ?? sceneObject.GetComponent<UiImage>();
        if (img == null) return;
        img.stateTint = held ? pressedColor : Color.white;
        img.swapTexture = held ? pressedSprite : null;
        lookShown = held;
    }

    void LetGoOfButton(UiButton b)
    {
        drivingButton = false;
        b.held = false;
        var ui = world.GetSystem<UiSystem>();
        UiHitTest.ControlOf(ui?.Hovered, out var hoveredButton, out _);
        b.hovered = hoveredButton == b;
    }

    UiButton? ButtonHere()
    {
        if (!uiButtonLooked || (uiButton != null && uiButton.IsDestroyed))
        {
            uiButton = sceneObject.GetComponent<UiButton>();
            uiButtonLooked = true;
        }
        return uiButton;
    }

    void LetGo()
    {
        pointerHeld = false;
        held = heldBefore = carried = false;
        fresh = false;
        Feed(false);
        var b = ButtonHere();
        if (b != null && drivingButton) LetGoOfButton(b);
        else if (lookShown) ApplyLook();
        TouchControls.Remove(this);
    }

    protected internal override void OnDisabled() => LetGo();
    protected internal override void OnDestroyed() => LetGo();

    protected internal override void AfterCopy(CopyMap map)
    {
        pointerHeld = held = heldBefore = carried = fresh = drivingButton = lookShown = uiButtonLooked = false;
        fedName = null;
        uiButton = null;
        frame = -1;
    }
}
