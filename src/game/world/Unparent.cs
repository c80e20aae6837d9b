using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>Keeps an object in the world on its own, for as long as the player it belongs to exists.</summary>
public sealed class Unparent : Component
{
    /// <summary>The player; the active "Player" when left empty.</summary>
    public SceneObject? player;

    protected override void OnStart()
    {
        transform.SetParent(null, true);
        player ??= FindWithTag(FlowKeys.PlayerTag);
        sceneObject.KeepAcrossLoads();
    }

    protected override void OnFrame()
    {
        if (player == null || player.IsDestroyed) Destroy(sceneObject);
    }
}
