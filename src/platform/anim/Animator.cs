using Quadform.Platform.Core;

namespace Quadform.Platform.Anim;

/// <summary>
/// Plays one named state at a time on the model below its object, with short cross-fades between
/// states, once-clips that go on to a next state, and transitions driven by named parameters.
/// Time runs with the game (held while it is paused) unless <see cref="useUnscaledTime"/> is set.
/// A disabled animator leaves the pose as it is.
/// </summary>
public sealed class Animator : Component
{
    public List<AnimatorState> states = new();
    public List<AnimatorTransition> transitions = new();
    /// <summary>State played on start; when empty, the first state.</summary>
    public string defaultState = "";
    public float speed = 1f;
    /// <summary>Runs on real time, for interface animations that play while the game is paused.</summary>
    public bool useUnscaledTime;

    Dictionary<string, int> stateIndex = new();
    int indexedCount = -1;
    WarnOnce warned = new(), duplicates = new();
    AnimatorParameters parameters = new();
    StatePlayback current = new(), previous = new();
    bool fading, dirty; // dirty: pose or parameters changed, so the next step runs even with no time passing
    float fadeLength, fadeElapsed;

    public AnimatorState AddState(string name, AnimClip? clip, string? next = null, float nextFade = 0f)
    {
        var s = new AnimatorState(name, clip) { next = next, nextFade = nextFade };
        states.Add(s);
        indexedCount = -1;
        return s;
    }

    public AnimatorTransition AddTransition(string from, string to, string parameter, Condition when,
        float threshold = 0f, float fade = 0f)
    {
        var t = new AnimatorTransition(from, to, parameter, when, threshold, fade);
        transitions.Add(t);
        return t;
    }

    public bool HasState(string name) => IndexOf(name) >= 0;

    /// <summary>Length in seconds of the state's clip; 0 for an unknown state or one without a clip.</summary>
    public float ClipLength(string state)
    {
        int i = IndexOf(state);
        return i >= 0 ? states[i]?.clip?.length ?? 0f : 0f;
    }

    /// <summary>Name of the state playing (or last played); "" before any.</summary>
    public string CurrentState => current.state?.name ?? "";

    /// <summary>False before any state, and after a once-clip ended with no next state.</summary>
    public bool IsPlaying => current.state != null && current.playing;

    public bool IsInTransition => fading;

    /// <summary>Position in the current state's clip, 0..1 (within the current cycle for repeating clips).</summary>
    public float normalizedTime
    {
        get => current.state == null ? 0f : current.Normalized;
        set
        {
            if (current.state == null || !float.IsFinite(value)) return;
            current.time = value * current.Length;
            dirty = true;
        }
    }

    /// <summary>
    /// Switches to the state from its start. Playing the state that is already playing does nothing
    /// unless <paramref name="restart"/> is set. With a fade, the old state blends out over that many
    /// seconds. An unknown name is logged (once per name) and the current state keeps playing.
    /// </summary>
    public bool Play(string state, bool restart = false, float fade = 0f)
    {
        int i = IndexOf(state);
        if (i < 0)
        {
            if (warned.First(state))
                Log.Warn($"animator on '{sceneObject.name}' has no state \"{state}\"; \"{CurrentState}\" goes on");
            return false;
        }
        var s = states[i];
        if (!restart && current.state == s && current.playing) return true;
        if (fade > 0 && float.IsFinite(fade) && current.state != null)
        {
            (previous, current) = (current, previous);
            fading = true;
            fadeElapsed = 0;
            fadeLength = fade;
        }
        else
        {
            fading = false;
            previous.Clear();
        }
        current.Start(s, speed * s.speed);
        dirty = true;
        return true;
    }

    public void SetBool(string name, bool value) { parameters.Set(name, value ? 1f : 0f); dirty = true; }
    public void SetFloat(string name, float value) { parameters.Set(name, value); dirty = true; }
    public void SetInteger(string name, int value) { parameters.Set(name, value); dirty = true; }
    public void SetTrigger(string name) { parameters.Set(name, 1f, trigger: true); dirty = true; }
    public void ResetTrigger(string name) => parameters.Set(name, 0f, trigger: true);
    public bool GetBool(string name) => parameters.Get(name) != 0;
    public float GetFloat(string name) => parameters.Get(name);
    public int GetInteger(string name) => (int)parameters.Get(name);

    /// <summary>Looks the clips' parts up again after the model below was rebuilt.</summary>
    public void Rebind()
    {
        current.Rebind();
        previous.Rebind();
    }

    /// <summary>Writes the current pose now without moving time on.</summary>
    public void Sample()
    {
        dirty = true;
        Step(0);
    }

    /// <summary>Moves the animation on by the seconds given (the component does this every frame).</summary>
    public void Step(float delta)
    {
        if (current.state == null) return;
        float dt = float.IsFinite(delta) ? delta * speed : 0f;
        bool moving = dt != 0 && (current.playing || fading);
        if (!moving && !dirty) return;
        dirty = false;
        current.Advance(dt);
        if (fading)
        {
            previous.Advance(dt);
            fadeElapsed += MathF.Abs(dt);
        }
        if (!FollowTransitions()) FinishOnceClip();
        if (fading && fadeElapsed >= fadeLength)
        {
            fading = false;
            previous.Clear();
        }
        if (fading) previous.Apply(transform, 1f);
        current.Apply(transform, fading ? fadeElapsed / fadeLength : 1f);
    }

    protected internal override void OnStart()
    {
        // every state's parts are looked up now, so a state first played mid-fight finds them ready
        for (int i = 0; i < states.Count; i++) states[i]?.clip?.Bind(transform);
        if (current.state != null || states.Count == 0) return;
        Play(defaultState.Length > 0 ? defaultState : states[0].name);
    }

    protected internal override void OnFrame() =>
        Step(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>A copy handed out again plays its default state from the start, posed at once.</summary>
    protected internal override void OnReused()
    {
        if (states.Count == 0) return;
        fading = false;
        previous.Clear();
        Play(defaultState.Length > 0 ? defaultState : states[0].name, restart: true);
        Sample();
    }

    /// <summary>A copy starts afresh from its default state, with the template's parameter values.</summary>
    protected internal override void AfterCopy(CopyMap map)
    {
        stateIndex = new();
        indexedCount = -1;
        warned = new();
        duplicates = new();
        parameters = parameters.Clone();
        current = new();
        previous = new();
        fading = dirty = false;
        Reindex(); // now, while the copy is made, rather than at its first state change in play
    }

    bool FollowTransitions()
    {
        var s = current.state!;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t == null || (!t.FromAnyState && t.from != s.name) || t.to == s.name) continue;
            if (t.exitTime >= 0 && (current.playing ? current.Normalized : 1f) < t.exitTime) continue;
            if (!parameters.Test(t.parameter, t.when, t.threshold)) continue;
            if (!Play(t.to, restart: true, fade: t.fade)) continue;
            parameters.Consume(t.parameter);
            return true;
        }
        return false;
    }

    void FinishOnceClip()
    {
        var s = current.state!;
        if (!current.playing || current.Wrap != WrapMode.Once) return;
        float direction = speed * s.speed, length = current.Length;
        if (!ClipTime.Ended(current.time, length, direction)) return;
        // Time past the end carries into the next state, so chains stay in step with the clock.
        float over = direction >= 0 ? current.time - length : 0f;
        current.time = direction >= 0 ? length : 0f;
        if (string.IsNullOrEmpty(s.next) || !HasState(s.next))
        {
            if (!string.IsNullOrEmpty(s.next)) Play(s.next); // logs the missing state once
            current.playing = false;
            return;
        }
        current.Apply(transform, 1f); // the last pose shows even when the next state does not move those parts
        if (Play(s.next, restart: true, fade: s.nextFade) && over > 0)
            current.time += over * MathF.Sign(speed * current.state!.speed);
    }

    int IndexOf(string? name)
    {
        if (name == null) return -1;
        if (indexedCount != states.Count) Reindex();
        if (stateIndex.TryGetValue(name, out int i) && i < states.Count && states[i]?.name == name) return i;
        Reindex(); // the list may have been edited in place
        return stateIndex.TryGetValue(name, out i) ? i : -1;
    }

    void Reindex()
    {
        stateIndex.Clear();
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (s == null) continue;
            if (!stateIndex.TryAdd(s.name, i) && duplicates.First(s.name))
                Log.Warn($"animator on '{sceneObject.name}' has two states named \"{s.name}\"; the first is used");
        }
        indexedCount = states.Count;
    }
}
