namespace Quadform.Platform.Core;

/// <summary>
/// An engine service that takes part in the frame (UI pointer events, physics). Each method runs at
/// its fixed place in the frame order; the defaults do nothing.
/// </summary>
public interface IWorldSystem
{
    /// <summary>Right after input is polled, before fixed steps (UI pointer presses are delivered here).</summary>
    void AfterInput(World world) { }

    /// <summary>Once per fixed step, after the components' fixed-step callbacks: step the simulation and deliver contacts.</summary>
    void FixedStep(World world, float dt) { }

    /// <summary>After destruction and scene loading, before drawing.</summary>
    void EndOfFrame(World world) { }

    /// <summary>The world is being replaced or shut down.</summary>
    void Shutdown(World world) { }
}
