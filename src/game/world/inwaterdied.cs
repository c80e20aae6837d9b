using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.World;

#pragma warning disable CS8981 // the name scene data uses
/// <summary>Deep water: the player's form that falls in dies, and the mission is failed.</summary>
public sealed class inwaterdied : Component
{
    protected override void OnTriggerEnter(Component other)
    {
        var o = other.sceneObject;
        if (!o.CompareTag(FlowKeys.PlayerTag)) return;
        var status = o.GetComponentInParent<CharacterStatus>();
        if (status != null && !status.dead) status.Death();
    }
}
#pragma warning restore CS8981
