using Quadform.Game.Combat;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>A box that hides another object when taken.</summary>
public sealed class cube_testing : TouchItem
{
    public SceneObject? Key;

    protected override void Take(SceneObject player)
    {
        Destroy(sceneObject);
        CombatSlots.Show(Key, false);
    }
}
