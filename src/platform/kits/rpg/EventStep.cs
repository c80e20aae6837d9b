using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// One step of an <see cref="EventSequence"/>: begins when the previous one is done, then is ticked
/// each frame until its own work is done. With <see cref="waitForNext"/> the sequence also waits
/// for someone (a mover, a game component) to call <see cref="EventSequence.NextEvent"/>.
/// </summary>
[CopiedPerInstance]
public abstract class EventStep
{
    /// <summary>Hold the sequence after this step's work until <see cref="EventSequence.NextEvent"/> is called.</summary>
    public bool waitForNext;

    /// <summary>Starts the step; returns true when its work is already done.</summary>
    protected internal abstract bool Begin(EventSequence sequence);

    /// <summary>Called each frame while the step's work goes on; returns true when it is done.</summary>
    protected internal virtual bool Tick(EventSequence sequence) => true;

    /// <summary>The sequence stopped (or skipped past) the step before it was done.</summary>
    protected internal virtual void Cancel(EventSequence sequence) { }
}
