using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.World;

/// <summary>
/// A trigger volume that carries the player to another scene: the player's status remembers where
/// it arrives (<see cref="spawnPointName"/>), every mount is told to go and the scene is loaded.
/// </summary>
public sealed class TeleporterC : Component
{
    public const string MountTag = "Mount";
    public const string DestroyMessage = "DestroySelf";

    public string teleportToMap = "Level1";
    public string spawnPointName = "PlayerSpawn1";
    /// <summary>When false, a player held by a mount or a cut-in (the freeze) is not taken.</summary>
    public bool allowMountEnter = true;

    readonly List<SceneObject> mounts = new();

    protected override void OnTriggerEnter(Component other)
    {
        var o = other.sceneObject;
        if (!o.CompareTag(FlowKeys.PlayerTag)) return;
        if (!allowMountEnter && GlobalConditionC.freezePlayer) return;
        var status = o.GetComponent<CharacterStatus>();
        if (status != null) status.spawnPointName = spawnPointName;
        ChangeMap();
    }

    public void ChangeMap()
    {
        mounts.Clear();
        world.FindAllWithTag(MountTag, mounts);
        for (int i = 0; i < mounts.Count; i++) mounts[i].SendMessage(DestroyMessage);
        mounts.Clear();
        if (world.LoadScene(teleportToMap)) TeleportArrival.Set(world, spawnPointName, teleportToMap);
    }
}
