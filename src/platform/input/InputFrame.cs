namespace Quadform.Platform.Input;

/// <summary>What <see cref="Input"/> remembers between polls; one lives in the engine's ambient state.</summary>
internal sealed class InputFrame
{
    public InputState current = new(), previous = new();
    public readonly bool[] heldNow = new bool[InputState.KeyCount], heldBefore = new bool[InputState.KeyCount];
    public readonly bool[] mouseNow = new bool[InputState.MouseButtonCount], mouseBefore = new bool[InputState.MouseButtonCount];
    public readonly VirtualControls virtuals = new();
    public float smoothH, smoothV;
    public bool pointerLocked, pointerVisible = true;
    /// <summary>The pad was the last device the player used.</summary>
    public bool padInUse;
    public IInputSource? source;
}
