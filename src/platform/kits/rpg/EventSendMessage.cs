using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// Sends a message by name to an object (the sequence's own when none is set); nobody answering is
/// fine. With <see cref="passSequence"/> the receiving method gets the sequence, so it can call
/// <see cref="EventSequence.NextEvent"/> when it is done.
/// </summary>
public sealed class EventSendMessage : EventStep
{
    public SceneObject? target;
    public string message = "";
    public bool passSequence;

    public EventSendMessage() { }
    public EventSendMessage(SceneObject? target, string message) { this.target = target; this.message = message; }

    protected internal override bool Begin(EventSequence sequence)
    {
        if (string.IsNullOrEmpty(message)) return true;
        var to = target ?? sequence.sceneObject;
        if (to.IsDestroyed) return true;
        if (passSequence) to.SendMessage(message, sequence);
        else to.SendMessage(message);
        return true;
    }
}
