using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>Calls a handler given by the scene's code; a failing handler is logged and the sequence goes on.</summary>
public sealed class EventInvoke : EventStep
{
    public Action<EventSequence>? action;

    public EventInvoke() { }
    public EventInvoke(Action<EventSequence> action) => this.action = action;

    protected internal override bool Begin(EventSequence sequence)
    {
        try { action?.Invoke(sequence); }
        catch (Exception e) { Log.Error($"event step on '{sequence.sceneObject.name}' failed: {e}"); }
        return true;
    }
}
