using Quadform.Platform.Core;
using Quadform.Platform.Input;
using GameInput = Quadform.Platform.Input.Input;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// Starts an event sequence when the player walks into this object's trigger volume, or (with
/// <see cref="needKey"/>) presses <see cref="key"/> while inside it or within
/// <see cref="nearDistance"/>, or when <see cref="ActivateEvent"/> is called (interaction rays,
/// buttons). Nothing starts while the player is frozen or the sequence already plays.
/// </summary>
public sealed class EventActivator : Component
{
    public const string TriggerTag = "TriggerEvent";

    /// <summary>The sequence to play; the one on this object when not set.</summary>
    public EventSequence? events;
    /// <summary>Activates only the first time; an object tagged "TriggerEvent" loses the tag after.</summary>
    public bool onceOnly;
    /// <summary>Entering is not enough: the player must press <see cref="key"/> near it.</summary>
    public bool needKey;
    public Key key = Key.E;
    /// <summary>Distance from the player that also counts as near (0: only inside the trigger).</summary>
    public float nearDistance;
    public string playerTag = "Player";

    public bool activated { get; private set; }
    public int activationCount { get; private set; }

    /// <summary>Whether the player is inside the trigger volume now.</summary>
    public bool playerInside => inside > 0;

    int inside;
    bool enteredWhileBusy;

    public EventSequence? Sequence => events != null && !events.IsDestroyed ? events : GetComponent<EventSequence>();

    /// <summary>Plays the event unless it was used up, is playing, or the player is frozen (or was freed this very frame).</summary>
    public void ActivateEvent() => TryActivate();

    bool TryActivate()
    {
        if (onceOnly && activated) return false;
        var seq = Sequence;
        if (seq == null)
        {
            Log.Warn($"event activator on '{sceneObject.name}' has no event sequence");
            return false;
        }
        if (seq.isPlaying || EventGlobals.freezeAll || EventGlobals.ReleasedThisFrame || !seq.TryPlay()) return false;
        activated = true;
        activationCount++;
        if (onceOnly && sceneObject.CompareTag(TriggerTag)) sceneObject.tag = "Untagged";
        return true;
    }

    protected internal override void OnFrame()
    {
        // An entry while something else held the player is honoured once it lets go.
        if (enteredWhileBusy)
        {
            if (inside == 0 || (onceOnly && activated)) enteredWhileBusy = false;
            else if (TryActivate()) enteredWhileBusy = false;
        }
        if (needKey && GameInput.GetKeyDown(key) && PlayerNear()) ActivateEvent();
    }

    bool PlayerNear()
    {
        if (inside > 0) return true;
        if (nearDistance <= 0) return false;
        var player = world.FindWithTag(playerTag);
        return player != null && (player.transform.Position - transform.Position).LengthSquared() <= nearDistance * nearDistance;
    }

    protected internal override void OnTriggerEnter(Component other)
    {
        if (!IsPlayer(other)) return;
        inside++;
        if (!needKey && !TryActivate()) enteredWhileBusy = !(onceOnly && activated);
    }

    protected internal override void OnTriggerLeave(Component other)
    {
        if (IsPlayer(other) && inside > 0) inside--;
    }

    protected internal override void OnDisabled()
    {
        inside = 0;
        enteredWhileBusy = false;
    }

    bool IsPlayer(Component other)
    {
        for (var t = other.transform; t != null; t = t.Parent)
            if (t.sceneObject.CompareTag(playerTag)) return true;
        return false;
    }
}
