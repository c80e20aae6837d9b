using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Kits.Touch;

namespace Quadform.Game.World;

/// <summary>
/// When the scene starts, makes sure there is a player: copies one in when there is none, or moves
/// the one there to the spawn point it was sent to (by a teleporter); then stores where the player
/// stands ("PlayerX/Y/Z") and leaves only the kept main camera.
/// </summary>
public sealed class SpawnPlayerC : Component
{
    /// <summary>The player to copy when the scene has none.</summary>
    public SceneObject? player;
    public Transform? mainCam;

    /// <summary>A saved game is being loaded: its stored position wins over the spawn point (cleared by every spawn of an existing player).</summary>
    public static bool onLoadGame;

    readonly List<SceneObject> cameras = new();

    protected override void OnStart()
    {
        var existing = world.FindWithTag(FlowKeys.PlayerTag);
        if (existing == null)
        {
            SpawnCopy();
            return;
        }
        Place(existing);
        // only with a player already there: a copy just handed to this scene's camera keeps that camera
        KeepRecordedCamera();
    }

    void SpawnCopy()
    {
        if (player == null || player.IsDestroyed) return;
        var copy = Copy(player, transform.Position, transform.Rotation);
        mainCam = world.FindWithTag(FlowKeys.MainCameraTag)?.transform;
        var orbit = mainCam?.sceneObject.GetComponent<OrbitCamera>();
        if (orbit != null) orbit.target = copy.transform;
        Store(copy);
        TouchInput.LockPointer(true);
    }

    void Place(SceneObject existing)
    {
        var status = existing.GetComponent<CharacterStatus>();
        string? name = status?.spawnPointName;
        // This game's player is built anew by each scene: a teleporter's arrival is kept aside for it.
        if (string.IsNullOrEmpty(name)) name = TeleportArrival.Pending(world);
        TeleportArrival.Clear();
        var point = string.IsNullOrEmpty(name) ? null : world.Find(name);
        if (point != null && !onLoadGame)
        {
            var root = existing.transform.Root;
            root.Position = point.transform.Position;
            root.Rotation = point.transform.Rotation;
        }
        Store(existing);
        onLoadGame = false;
    }

    void Store(SceneObject o)
    {
        if (!world.HasSettings) return;
        var at = o.transform.Position;
        world.Settings.SetFloat(FlowKeys.PlayerX, at.X);
        world.Settings.SetFloat(FlowKeys.PlayerY, at.Y);
        world.Settings.SetFloat(FlowKeys.PlayerZ, at.Z);
    }

    void KeepRecordedCamera()
    {
        var kept = OrbitCamera.Recorded;
        if (kept == null) return;
        cameras.Clear();
        world.FindAllWithTag(FlowKeys.MainCameraTag, cameras);
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i] != kept.sceneObject) Destroy(cameras[i]);
        cameras.Clear();
    }
}
