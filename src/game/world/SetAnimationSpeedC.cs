using Quadform.Platform.Anim;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>When the scene starts, plays the listed clips of the model at one speed.</summary>
public sealed class SetAnimationSpeedC : Component
{
    public SceneObject? model;
    public List<AnimClip?> animations = [null];
    public float speed = 1.5f;

    protected override void OnStart()
    {
        var clips = model?.GetComponent<ClipAnimation>();
        if (clips == null) return;
        for (int i = 0; i < animations.Count; i++)
            if (animations[i] is { } clip) clips.SetSpeed(clip.name, speed);
    }
}
