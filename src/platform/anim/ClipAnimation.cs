using Quadform.Platform.Core;

namespace Quadform.Platform.Anim;

/// <summary>
/// Plays clips by name on the model below its object. Several clips can play at once: each has a
/// layer, and clips on higher layers are laid over lower ones on the parts they move (limit a clip
/// to a part of the model with <see cref="AddMixingTransform"/>, e.g. an attack on the upper body
/// over a walk). Time runs with the game unless <see cref="useUnscaledTime"/> is set.
/// </summary>
public sealed class ClipAnimation : Component
{
    public List<AnimClip> clips = new();
    /// <summary>Played on start when <see cref="playAutomatically"/> is set; when null, the first clip.</summary>
    public AnimClip? defaultClip;
    public bool playAutomatically = true;
    public float speed = 1f;
    public bool useUnscaledTime;

    List<ClipState> states = new();
    Dictionary<string, ClipState> byName = new();
    ClipState[] order = [];
    int syncedCount = -1, stamp;
    bool dirty;
    WarnOnce warned = new();

    public void AddClip(AnimClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips.Add(clip);
    }

    /// <summary>The playback settings and state of a clip, or null when there is no such clip.</summary>
    public ClipState? this[string name]
    {
        get
        {
            Sync();
            return name != null && byName.TryGetValue(name, out var s) ? s : null;
        }
    }

    /// <summary>
    /// Plays the clip at full weight and stops the others on its layer. A clip that is already playing
    /// goes on from where it is unless <paramref name="restart"/> is set. Unknown names are logged once.
    /// </summary>
    public bool Play(string name, bool restart = false)
    {
        var s = Require(name);
        if (s == null) return false;
        if (!s.playing || restart) s.Start(Direction(s));
        s.fading = false;
        s.weight = 1f;
        s.stamp = ++stamp;
        StopOthersOnLayer(s);
        dirty = true;
        return true;
    }

    /// <summary>Fades the clip in over the seconds given; the others on its layer stop once it is fully in.</summary>
    public bool CrossFade(string name, float fade = 0.3f)
    {
        if (!(fade > 0) || !float.IsFinite(fade)) return Play(name);
        var s = Require(name);
        if (s == null) return false;
        if (!s.playing)
        {
            s.Start(Direction(s));
            s.weight = 0f;
        }
        BeginFade(s, 1f, fade);
        s.stamp = ++stamp;
        dirty = true;
        return true;
    }

    /// <summary>Fades a playing clip out over the seconds given, then stops it.</summary>
    public bool FadeOut(string name, float fade = 0.3f)
    {
        var s = Require(name);
        if (s == null || !s.playing) return false;
        if (!(fade > 0) || !float.IsFinite(fade)) { s.playing = false; return true; }
        BeginFade(s, 0f, fade);
        dirty = true;
        return true;
    }

    /// <summary>Stops every clip; the pose stays as it is.</summary>
    public void Stop()
    {
        Sync();
        for (int i = 0; i < states.Count; i++) states[i].playing = false;
    }

    public void Stop(string name)
    {
        var s = this[name];
        if (s != null) s.playing = false;
    }

    public bool IsPlaying(string name)
    {
        var s = this[name];
        return s != null && s.playing;
    }

    public bool AnyPlaying
    {
        get
        {
            Sync();
            for (int i = 0; i < states.Count; i++) if (states[i].playing) return true;
            return false;
        }
    }

    public void SetSpeed(string name, float clipSpeed)
    {
        var s = Require(name);
        if (s != null) s.speed = clipSpeed;
    }

    public void SetLayer(string name, int layer)
    {
        var s = Require(name);
        if (s != null) s.layer = layer;
    }

    /// <summary>Limits the clip to this part (and, when recursive, everything below it); call again for more parts.</summary>
    public void AddMixingTransform(string clipName, Transform part, bool recursive = true)
    {
        var s = Require(clipName);
        if (s == null) return;
        if (part == null)
        {
            Log.Warn($"clip animation on '{sceneObject.name}': no part given to limit \"{clipName}\" to; ignored");
            return;
        }
        int at = s.mixParts.IndexOf(part);
        if (at >= 0) s.mixRecursive[at] = recursive;
        else { s.mixParts.Add(part); s.mixRecursive.Add(recursive); }
        s.MixingChanged();
    }

    public void RemoveMixingTransform(string clipName, Transform part)
    {
        var s = this[clipName];
        if (s == null) return;
        int at = s.mixParts.IndexOf(part);
        if (at < 0) return;
        s.mixParts.RemoveAt(at);
        s.mixRecursive.RemoveAt(at);
        s.MixingChanged();
    }

    /// <summary>Looks the clips' parts up again after the model below was rebuilt.</summary>
    public void Rebind()
    {
        Sync();
        for (int i = 0; i < states.Count; i++) states[i].Rebind();
    }

    /// <summary>Writes the pose of the playing clips now without moving time on.</summary>
    public void Sample()
    {
        dirty = true;
        Step(0);
    }

    /// <summary>Moves the playing clips on by the seconds given (the component does this every frame).</summary>
    public void Step(float delta)
    {
        Sync();
        float dt = float.IsFinite(delta) ? delta * speed : 0f;
        if (dt == 0 && !dirty) return;
        dirty = false;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (s.playing) Advance(s, dt);
        }
        SortOrder();
        for (int i = 0; i < order.Length; i++)
        {
            var s = order[i];
            if (!s.playing) continue;
            s.Apply(transform);
            if (s.endPending) { s.playing = false; s.endPending = false; }
        }
    }

    protected internal override void OnStart()
    {
        Sync();
        if (!playAutomatically || AnyPlaying) return;
        var clip = defaultClip ?? (clips.Count > 0 ? clips[0] : null);
        if (clip != null) Play(clip.name);
    }

    protected internal override void OnFrame() =>
        Step(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>A copy handed out again plays its default clip from the start.</summary>
    protected internal override void OnReused()
    {
        Stop();
        if (!playAutomatically) return;
        var clip = defaultClip ?? (clips.Count > 0 ? clips[0] : null);
        if (clip != null) Play(clip.name, restart: true);
    }

    /// <summary>A copy keeps the clip settings (speed, layer, mixing parts, remapped) and starts afresh.</summary>
    protected internal override void AfterCopy(CopyMap map)
    {
        byName = new();
        warned = new();
        for (int i = 0; i < states.Count; i++) states[i].ResetRuntime();
        order = states.ToArray();
        foreach (var s in states) byName.TryAdd(s.name, s);
        dirty = false;
    }

    internal void MarkDirty() => dirty = true;

    void Advance(ClipState s, float dt)
    {
        s.Advance(dt);
        if (s.fading)
        {
            s.fadeElapsed += MathF.Abs(dt);
            float k = s.fadeElapsed >= s.fadeLength ? 1f : s.fadeElapsed / s.fadeLength;
            s.weight = s.fadeFrom + (s.fadeTo - s.fadeFrom) * k;
            if (k >= 1f)
            {
                s.fading = false;
                if (s.fadeTo <= 0f) { s.playing = false; return; }
                StopOthersOnLayer(s);
            }
        }
        if (s.clip.wrapMode == WrapMode.Once && ClipTime.Ended(s.playTime, s.clip.length, dt * s.speed))
        {
            // The last pose is still written this step, then the clip stops.
            s.playTime = dt * s.speed >= 0 ? s.clip.length : 0f;
            s.endPending = true;
        }
    }

    void BeginFade(ClipState s, float to, float fade)
    {
        s.fading = true;
        s.fadeFrom = s.weight;
        s.fadeTo = to;
        s.fadeElapsed = 0f;
        s.fadeLength = fade;
    }

    void StopOthersOnLayer(ClipState keep)
    {
        for (int i = 0; i < states.Count; i++)
        {
            var o = states[i];
            if (o != keep && o.layer == keep.layer && o.stamp < keep.stamp) o.playing = false;
        }
    }

    float Direction(ClipState s) => speed * s.speed;

    ClipState? Require(string name)
    {
        var s = this[name];
        if (s == null && warned.First(name))
            Log.Warn($"clip animation on '{sceneObject.name}' has no clip \"{name}\"; ignored");
        return s;
    }

    // Lower layers first; within a layer, the clip played last goes on top.
    void SortOrder()
    {
        for (int i = 1; i < order.Length; i++)
        {
            var s = order[i];
            int j = i - 1;
            while (j >= 0 && Above(order[j], s)) { order[j + 1] = order[j]; j--; }
            order[j + 1] = s;
        }
    }

    static bool Above(ClipState a, ClipState b) => a.layer > b.layer || (a.layer == b.layer && a.stamp > b.stamp);

    void Sync()
    {
        if (syncedCount == clips.Count) return;
        var next = new List<ClipState>(clips.Count);
        byName.Clear();
        for (int i = 0; i < clips.Count; i++)
        {
            var clip = clips[i];
            if (clip == null) continue;
            var s = states.Find(x => x.clip == clip) ?? new ClipState(this, clip);
            if (!byName.TryAdd(clip.name, s))
            {
                Log.Warn($"clip animation on '{sceneObject.name}' has two clips named \"{clip.name}\"; the first is used");
                continue;
            }
            next.Add(s);
        }
        states = next;
        order = next.ToArray();
        syncedCount = clips.Count;
    }
}
