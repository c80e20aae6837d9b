using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>Waits a number of seconds of game time (held while paused) or, if asked, of real time.</summary>
public sealed class EventWait : EventStep
{
    public float seconds = 1f;
    public bool unscaled;
    double endsAt;

    public EventWait() { }
    public EventWait(float seconds) => this.seconds = seconds;

    double Now => unscaled ? Time.unscaledTime : Time.time;

    protected internal override bool Begin(EventSequence sequence)
    {
        endsAt = Now + seconds;
        return seconds <= 0;
    }

    protected internal override bool Tick(EventSequence sequence) => Now >= endsAt;
}
