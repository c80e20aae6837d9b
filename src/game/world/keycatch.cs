using Quadform.Game.Combat;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

#pragma warning disable CS8981 // the name scene data uses
/// <summary>A key that reveals the next thing to find.</summary>
public sealed class keycatch : TouchItem
{
    /// <summary>Shown when the key is taken.</summary>
    public SceneObject? remote;

    protected override void Take(SceneObject player)
    {
        Destroy(sceneObject);
        CombatSlots.Show(remote, true);
    }
}
#pragma warning restore CS8981
