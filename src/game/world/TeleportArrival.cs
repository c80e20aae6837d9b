using Quadform.Platform.Core;
using CoreWorld = Quadform.Platform.Core.World;

namespace Quadform.Game.World;

/// <summary>
/// The spawn point a teleporter named, kept for the scene it loads. The player of this game is built
/// anew with each scene, so the name written on the old player's status would be lost with it; the
/// arrival holds for the next load of the teleporter's scene only, so a later restart or another
/// mission starts where it always does.
/// </summary>
public static class TeleportArrival
{
    static string? point, scene;
    static int loadsSince;
    static CoreWorld? watched;

    /// <summary>The spawn point the player should arrive at after the teleporter's load, if it is that load now.</summary>
    public static string? Pending(CoreWorld world) =>
        point != null && loadsSince == 1 && world == watched && world.ActiveSceneName == scene ? point : null;

    public static void Set(CoreWorld world, string spawnPointName, string sceneName)
    {
        Clear();
        point = spawnPointName;
        scene = sceneName;
        watched = world;
        world.SceneLoaded += Loaded;
    }

    /// <summary>The arrival was used (or is void).</summary>
    public static void Clear()
    {
        if (watched != null) watched.SceneLoaded -= Loaded;
        watched = null;
        point = scene = null;
        loadsSince = 0;
    }

    static void Loaded(string name)
    {
        // Good for the very next load, and only when that is the teleporter's scene.
        if (++loadsSince > 1 || name != scene) Clear();
    }
}
