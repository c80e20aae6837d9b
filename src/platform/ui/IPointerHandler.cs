using System.Numerics;

namespace Quadform.Platform.UI;

/// <summary>
/// A component that follows a whole press, not just clicks (on-screen sticks, pads, hold buttons).
/// It gets the press when the pointer goes down on a raycast target of its object or below it
/// (unless a button or slider nearer the target owns it), then a drag every frame the primary
/// button stays held, moved or not, and an up when the button is released anywhere or the pointer
/// gets locked. Points are in canvas units. A handler switched off mid-press is dropped without an
/// up, so it should let go of what it holds in its own disable callback.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(Vector2 canvasPoint);
    void OnPointerDrag(Vector2 canvasPoint);
    void OnPointerUp(Vector2 canvasPoint);
}
