using Quadform.Platform.Core;

namespace Quadform.Platform.Anim;

/// <summary>
/// Goes from one state (or from any state when <see cref="from"/> is "" or "*") to another when a
/// parameter passes its test, optionally only once the state has played to a point of its clip.
/// </summary>
[CopiedPerInstance]
public sealed class AnimatorTransition
{
    public string from;
    public string to;
    /// <summary>Parameter tested; empty means no test (use with <see cref="exitTime"/>).</summary>
    public string parameter;
    public Condition when;
    public float threshold;
    public float fade;
    /// <summary>Normalized time the state must have reached first; below 0 means at any time.</summary>
    public float exitTime = -1f;

    public AnimatorTransition(string from, string to, string parameter, Condition when, float threshold = 0f, float fade = 0f)
    {
        this.from = from ?? "";
        this.to = to ?? "";
        this.parameter = parameter ?? "";
        this.when = when;
        this.threshold = threshold;
        this.fade = fade;
    }

    public bool FromAnyState => from.Length == 0 || from == "*";
}
