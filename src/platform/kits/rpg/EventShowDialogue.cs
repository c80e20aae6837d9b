/*
 * Starts a dialogue in Begin, polls it in Tick, and stops it in Cancel if the sequence ends or
 * skips ahead first.
 */
using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>Shows a dialogue and goes on when it has finished.</summary>
public sealed class EventShowDialogue : EventStep
{
    public DialogueEvent? dialogue;

    public EventShowDialogue() { }
    public EventShowDialogue(DialogueEvent? dialogue) => this.dialogue = dialogue;

    protected internal override bool Begin(EventSequence sequence)
    {
        if (dialogue == null || dialogue.IsDestroyed)
        {
            Log.Warn($"event on '{sequence.sceneObject.name}': no dialogue to show");
            return true;
        }
        // True from Play keeps the step open for Tick; false ends it at once.
        return !dialogue.Play(sequence);
    }

    /// <summary>
    /// A dialogue now tied to another sequence also counts as done, so this one stops waiting.
    /// </summary>
    protected internal override bool Tick(EventSequence sequence) =>
        dialogue == null || dialogue.IsDestroyed || !dialogue.isShowing || dialogue.sequence != sequence;

    protected internal override void Cancel(EventSequence sequence)
    {
        if (dialogue == null || dialogue.sequence != sequence) return;
        dialogue.Detach(sequence);
        dialogue.Stop();
    }
}
