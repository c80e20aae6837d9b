using Quadform.Game.Flow;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>A remote to find: it counts towards the mission.</summary>
public sealed class REMOTE : TouchItem
{
    protected override void Take(SceneObject player)
    {
        GameHandler.NOK++;
        Destroy(sceneObject);
    }
}
