using Quadform.Game.Flow;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

#pragma warning disable CS8981 // the name scene data uses
/// <summary>A key to find: it counts towards the mission.</summary>
public sealed class keyy : TouchItem
{
    protected override void Take(SceneObject player)
    {
        GameHandler.NOK++;
        Destroy(sceneObject);
    }
}
#pragma warning restore CS8981
