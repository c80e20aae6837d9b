using Quadform.Game.Combat;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

#pragma warning disable CS8981 // the name scene data uses
/// <summary>A map box: taking it reveals where the enemies are (shows them).</summary>
public sealed class mapbox : TouchItem
{
    public SceneObject? Enemies;

    protected override void Take(SceneObject player)
    {
        Destroy(sceneObject);
        CombatSlots.Show(Enemies, true);
    }
}
#pragma warning restore CS8981
