using Quadform.Platform.Core;

namespace Quadform.Platform.Anim;

/// <summary>One playing state of an animator: its time and the clip's parts resolved for the model.</summary>
internal sealed class StatePlayback
{
    public AnimatorState? state;
    public float time;
    public bool playing;
    ClipBinding? binding;

    public void Start(AnimatorState s, float direction)
    {
        state = s;
        playing = true;
        var clip = s.clip;
        time = direction < 0 && clip != null ? clip.length : 0f;
    }

    public void Clear()
    {
        state = null;
        playing = false;
        time = 0;
    }

    public void Forget() => binding = null;

    public float Length => state?.clip?.length ?? 0f;
    public WrapMode Wrap => state?.clip?.wrapMode ?? WrapMode.Once;

    public void Advance(float dt)
    {
        if (!playing || state == null) return;
        time += dt * state.speed;
        float len = Length;
        // Repeating clips keep their time within a cycle so long sessions keep float precision.
        if (len > 0 && (time > 2f * len || time < -2f * len) && (Wrap == WrapMode.Loop || Wrap == WrapMode.PingPong))
            time %= 2f * len;
    }

    public float Normalized => ClipTime.Normalized(time, Length, Wrap);

    public void Apply(Transform root, float weight)
    {
        var clip = state?.clip;
        if (clip == null) return;
        if (binding == null || binding.clip != clip || binding.root != root) binding = clip.Bind(root);
        binding.Apply(ClipTime.Wrap(time, clip.length, clip.wrapMode), weight);
    }

    public void Rebind() => binding?.Resolve();
}
