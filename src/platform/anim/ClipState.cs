using Quadform.Platform.Core;

namespace Quadform.Platform.Anim;

/// <summary>
/// One clip of a <see cref="ClipAnimation"/>: its playback speed, layer, weight and time, and the
/// parts it is limited to (mixing transforms).
/// </summary>
[CopiedPerInstance]
public sealed class ClipState
{
    public readonly AnimClip clip;
    internal ClipAnimation owner;
    float stateSpeed = 1f;
    int stateLayer;
    internal bool playing, fading, endPending;
    internal float playTime, weight = 1f, fadeFrom, fadeTo, fadeElapsed, fadeLength;
    internal int stamp;
    internal readonly List<Transform> mixParts = new();
    internal readonly List<bool> mixRecursive = new();
    ClipBinding? binding;
    bool[]? mask;
    int maskStamp = -1;
    bool maskStale = true;

    internal ClipState(ClipAnimation owner, AnimClip clip)
    {
        this.owner = owner;
        this.clip = clip;
    }

    public string name => clip.name;
    public float length => clip.length;
    public bool IsPlaying => playing;
    /// <summary>How strongly the clip shows over the layers below, 0..1 (it moves during fades).</summary>
    public float Weight => weight;

    /// <summary>Playback rate of this clip; negative plays it backwards.</summary>
    public float speed
    {
        get => stateSpeed;
        set => stateSpeed = float.IsFinite(value) ? value : 1f;
    }

    /// <summary>Clips on higher layers are laid over lower ones on the parts they move.</summary>
    public int layer
    {
        get => stateLayer;
        set => stateLayer = value;
    }

    /// <summary>Playing time in seconds.</summary>
    public float time
    {
        get => playTime;
        set { if (float.IsFinite(value)) { playTime = value; owner.MarkDirty(); } }
    }

    public float normalizedTime
    {
        get => ClipTime.Normalized(playTime, clip.length, clip.wrapMode);
        set => time = value * clip.length;
    }

    internal void Start(float direction)
    {
        playTime = direction < 0 ? clip.length : 0f;
        playing = true;
        fading = endPending = false;
        weight = 1f;
    }

    internal void Advance(float dt)
    {
        playTime += dt * stateSpeed;
        float len = clip.length;
        var wrap = clip.wrapMode;
        // Repeating clips keep their time within a cycle so long sessions keep float precision.
        if (len > 0 && (playTime > 2f * len || playTime < -2f * len) && (wrap == WrapMode.Loop || wrap == WrapMode.PingPong))
            playTime %= 2f * len;
    }

    internal void MixingChanged() => maskStale = true;

    internal void Apply(Transform root)
    {
        if (!(weight > 0)) return;
        if (binding == null || binding.root != root) binding = clip.Bind(root);
        int tracks = binding.TrackCount;
        if (maskStale || maskStamp != binding.Stamp) BuildMask(tracks);
        binding.Apply(ClipTime.Wrap(playTime, clip.length, clip.wrapMode), weight, mask);
    }

    internal void Rebind()
    {
        binding?.Resolve();
        maskStale = true;
    }

    /// <summary>Drops what was bound to the template's parts; settings stay.</summary>
    internal void ResetRuntime()
    {
        binding = null;
        mask = null;
        maskStale = true;
        playing = fading = endPending = false;
        playTime = 0;
        weight = 1f;
    }

    void BuildMask(int tracks)
    {
        maskStale = false;
        maskStamp = binding!.Stamp;
        if (mixParts.Count == 0) { mask = null; return; }
        if (mask == null || mask.Length != tracks) mask = new bool[tracks];
        for (int i = 0; i < tracks; i++)
        {
            var target = binding.Target(i);
            bool allowed = false;
            for (int m = 0; m < mixParts.Count && !allowed && target != null; m++)
            {
                var part = mixParts[m];
                if (part == null) continue;
                allowed = target == part || (mixRecursive[m] && target.IsChildOf(part));
            }
            mask[i] = allowed;
        }
    }

    public override string ToString() => clip.name;
}
