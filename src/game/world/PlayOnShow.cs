using Quadform.Platform.Anim;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>Plays a piece from its start each time its object is shown, so a scene shown twice plays twice.</summary>
public sealed class PlayOnShow : Component
{
    public ClipAnimation? animation;
    public string clip = "";

    protected override void OnEnabled()
    {
        if (animation != null && !animation.IsDestroyed && clip.Length > 0) animation.Play(clip, restart: true);
    }
}
