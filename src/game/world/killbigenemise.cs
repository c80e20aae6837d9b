using Quadform.Game.Flow;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.World;

#pragma warning disable CS8981 // the name scene data uses
/// <summary>
/// Brings <see cref="E1"/> once the big enemy <see cref="Big"/> has fallen and the count is at
/// least two.
/// </summary>
public sealed class killbigenemise : Component
{
    /// <summary>Set when the big enemy dies; cleared when the group comes and when a mission starts.</summary>
    public static bool condition;

    public SceneObject? E1;
    /// <summary>The big enemy whose death raises the flag.</summary>
    public SceneObject? Big;

    bool bigSeenDead;

    public static void Reset() => condition = false;

    protected override void OnFrame()
    {
        if (!bigSeenDead && Big != null && (Big.IsDestroyed || Big.GetComponent<CharacterStatus>() is { dead: true }))
        {
            bigSeenDead = true;
            condition = true;
        }
        if (GameHandler.NOK < 2 || !condition) return;
        if (E1 != null && !E1.IsDestroyed) E1.SetActive(true);
        condition = false;
    }
}
#pragma warning restore CS8981
