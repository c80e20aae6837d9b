using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Bench;

/// <summary>
/// Keeps a level in a fight for as long as it is called: the player stands by an enemy and punches,
/// the enemies strike back, and everyone's health is topped up so nobody falls and the mission goes on.
/// </summary>
internal sealed class FightHold
{
    readonly World world;
    readonly List<SceneObject> found = new(32);
    double nextMove, nextPunch;
    int targetIndex;

    internal FightHold(World world) => this.world = world;

    /// <summary>Called between frames.</summary>
    internal void Tick()
    {
        var player = world.FindWithTag("Player");
        if (player == null) return;
        found.Clear();
        world.FindAllWithTag("Enemy", found);
        for (int i = 0; i < found.Count; i++) TopUp(found[i]);
        TopUp(player);
        if (found.Count == 0) return;
        double now = Time.time;
        if (now >= nextMove)
        {
            nextMove = now + 2.5;
            var enemy = found[targetIndex++ % found.Count].transform.Position;
            player.transform.Position = enemy + new Vector3(0, 0, 1.3f);
            player.transform.LookAt(new Vector3(enemy.X, player.transform.Position.Y, enemy.Z));
        }
        if (now >= nextPunch)
        {
            nextPunch = now + 0.6;
            player.GetComponent<AttackTrigger>()?.NormalAttack();
        }
    }

    static void TopUp(SceneObject o)
    {
        var s = o.GetComponent<CharacterStatus>();
        if (s != null && !s.dead) s.health = s.totalMaxHealth;
    }
}
