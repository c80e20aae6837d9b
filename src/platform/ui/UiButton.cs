using Quadform.Platform.Core;
using Quadform.Platform.Render;

namespace Quadform.Platform.UI;

/// <summary>
/// A clickable control: the pointer pressed and released over it (or a quick tap) calls
/// <see cref="onClick"/>. Its target image is tinted (and optionally swaps its sprite) for the
/// normal, highlighted, pressed and disabled states.
/// </summary>
public sealed class UiButton : Component, IPressable
{
    public bool interactable = true;
    public UiEvent onClick = new();

    /// <summary>The image that shows the state; null uses the image on the button's own object.</summary>
    public UiImage? targetImage;
    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.92f, 0.92f, 0.92f);
    public Color pressedColor = new(0.75f, 0.75f, 0.75f);
    public Color disabledColor = new(0.75f, 0.75f, 0.75f, 0.5f);

    /// <summary>Sprite swap: shown instead of the image's own texture in that state when set.</summary>
    public Texture? highlightedSprite, pressedSprite, disabledSprite;

    // Set by the UI system as the pointer moves.
    internal bool hovered, held;

    public UiButtonState State =>
        !interactable || !isActiveAndEnabled ? UiButtonState.Disabled
        : held && hovered ? UiButtonState.Pressed
        : hovered ? UiButtonState.Highlighted
        : UiButtonState.Normal;

    /// <summary>Whether the pointer can use it now.</summary>
    public bool IsUsable => interactable && isActiveAndEnabled;

    public UiImage? Target => targetImage ?? sceneObject.GetComponent<UiImage>();

    /// <summary>
    /// Whether a click on its middle would press it now: usable, and not covered there by
    /// anything drawn over it (a panel opened on top). Keys that stand for a button ask this.
    /// </summary>
    public bool IsReachable => !IsDestroyed && IsUsable && UiHitTest.ReachableAtMiddle(this);

    /// <summary>Clicks the button from code: the handlers run only if it is active, enabled and interactable. Returns whether they ran.</summary>
    public bool Press()
    {
        if (IsDestroyed || !IsUsable) return false;
        UiSystem.selectedObject = sceneObject; // handlers ask which control they serve
        onClick.Invoke();
        return true;
    }

    /// <summary>Brings the target image's tint and sprite in line with the state.</summary>
    public void ApplyState()
    {
        var img = Target;
        if (img == null) return;
        var state = State;
        img.stateTint = state switch
        {
            UiButtonState.Highlighted => highlightedColor,
            UiButtonState.Pressed => pressedColor,
            UiButtonState.Disabled => disabledColor,
            _ => normalColor,
        };
        img.swapTexture = state switch
        {
            UiButtonState.Highlighted => highlightedSprite,
            UiButtonState.Pressed => pressedSprite,
            UiButtonState.Disabled => disabledSprite,
            _ => null,
        };
    }

    protected internal override void OnDisabled()
    {
        hovered = held = false;
    }
}
