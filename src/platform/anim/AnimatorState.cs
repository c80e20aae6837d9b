using Quadform.Platform.Core;

namespace Quadform.Platform.Anim;

/// <summary>A named state of an animator: the clip it plays, how fast, and where a once-clip goes when it ends.</summary>
[CopiedPerInstance]
public sealed class AnimatorState
{
    public string name;
    public AnimClip? clip;
    public float speed = 1f;
    /// <summary>State to go to when a clip that plays once has ended (e.g. an attack back to "Idle"); null stays.</summary>
    public string? next;
    /// <summary>Cross-fade seconds into <see cref="next"/>.</summary>
    public float nextFade;

    public AnimatorState(string name, AnimClip? clip)
    {
        this.name = name ?? "";
        this.clip = clip;
    }

    public override string ToString() => name;
}
