using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.World;

/// <summary>A health pack: the form that takes it is healed to the full pack, whatever its maximum.</summary>
public sealed class heathPlus : TouchItem
{
    public const int Health = 200;

    protected override void Take(SceneObject player)
    {
        var status = player.GetComponentInParent<CharacterStatus>();
        if (status != null) status.health = Health;
        Destroy(sceneObject);
    }
}
