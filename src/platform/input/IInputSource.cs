namespace Quadform.Platform.Input;

/// <summary>Where input comes from: the window's devices, or a script in headless runs.</summary>
public interface IInputSource
{
    /// <summary>Fills the state of this frame (tap flags are cleared by the caller first).</summary>
    void Poll(InputState into);

    /// <summary>Applies the game's wish to lock and hide the pointer.</summary>
    void SetPointer(bool locked, bool visible) { }
}
