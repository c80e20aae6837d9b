using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>
/// Stages a fight: the next group <see cref="E1"/> comes in once the first enemy has fallen. The
/// count is read as "at least one", so a key taken first does not hold the group back for good.
/// </summary>
public sealed class OneByOne : Component
{
    /// <summary>Set by every enemy death; cleared when the group comes and when a mission starts.</summary>
    public static bool condition;

    static OneByOne() => CharacterStatusC.EnemyDied += () => condition = true;

    public SceneObject? E1;

    /// <summary>Clears the flag a mission played before left behind.</summary>
    public static void Reset() => condition = false;

    protected override void OnFrame()
    {
        if (GameHandler.NOK < 1 || !condition) return;
        if (E1 != null && !E1.IsDestroyed) E1.SetActive(true);
        condition = false;
    }
}
