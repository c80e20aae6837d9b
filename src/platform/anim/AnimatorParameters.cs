/*
 * Keeps one float per name, which Animator's setters write and its transitions read through Test;
 * Consume runs only after a transition's Play succeeds, so a raised trigger waits until a
 * transition takes it or it is set again.
 */
namespace Quadform.Platform.Anim;

/// <summary>Named values an animator's transitions test: bools, numbers and triggers, all kept as floats.</summary>
internal sealed class AnimatorParameters
{
    struct Entry
    {
        public float value;
        public bool trigger;
    }

    readonly Dictionary<string, Entry> entries = new();

    public void Set(string name, float value, bool trigger = false)
    {
        if (name == null) return;
        // Replaces the whole entry, so the latest call also decides whether the name counts as a
        // trigger.
        entries[name] = new Entry { value = float.IsFinite(value) ? value : 0f, trigger = trigger };
    }

    /// <summary>0 for a parameter never set.</summary>
    public float Get(string name) => name != null && entries.TryGetValue(name, out var e) ? e.value : 0f;

    public bool Test(string name, Condition when, float threshold)
    {
        if (string.IsNullOrEmpty(name)) return true;
        // An unset name reads as 0, so IfNot passes, as does Less with threshold 0.5.
        float v = Get(name);
        return when switch
        {
            Condition.If => v != 0,
            Condition.IfNot => v == 0,
            Condition.Greater => v > threshold,
            Condition.Less => v < threshold,
            Condition.Equal => v == threshold,
            Condition.NotEqual => v != threshold,
            _ => false,
        };
    }

    /// <summary>A trigger that started a transition is spent.</summary>
    public void Consume(string name)
    {
        // Bools and numbers keep their value, so their transitions can pass again on a later step.
        if (!string.IsNullOrEmpty(name) && entries.TryGetValue(name, out var e) && e.trigger)
            entries[name] = new Entry { value = 0f, trigger = true };
    }

    public AnimatorParameters Clone()
    {
        var c = new AnimatorParameters();
        // Entry is a struct, so later changes on either side stay separate; a raised trigger is
        // copied still raised.
        foreach (var kv in entries) c.entries[kv.Key] = kv.Value;
        return c;
    }
}
