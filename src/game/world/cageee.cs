using Quadform.Game.Flow;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

#pragma warning disable CS8981 // the name scene data uses
/// <summary>A cage around a captive: it opens when the mission's count is reached, and the captive cheers.</summary>
public sealed class cageee : Component
{
    public const string CheerState = "Victory2";

    public SceneObject? cage;
    public Animator? Animation;

    protected override void OnFrame()
    {
        if (GameHandler.NOK < level_setting.enemies_count) return;
        if (cage != null && !cage.IsDestroyed && cage.ActiveSelf) cage.SetActive(false);
        if (Animation != null && !Animation.sceneObject.IsDestroyed && Animation.CurrentState != CheerState)
            Animation.Play(CheerState);
    }
}
#pragma warning restore CS8981
