using Quadform.Game.Flow;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>The remote of the fourth mission: it counts towards the mission.</summary>
public sealed class level4rem : TouchItem
{
    protected override void Take(SceneObject player)
    {
        Destroy(sceneObject);
        GameHandler.NOK++;
    }
}
