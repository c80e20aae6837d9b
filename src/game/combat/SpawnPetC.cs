using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.Combat;

/// <summary>
/// Left by a summoning skill: replaces the shooter's pet with a fresh copy beside it (the old pet
/// dies), gives it the shooter as master and, when asked, stats that grow with the shooter's level.
/// </summary>
public sealed class SpawnPetC : Component
{
    public SceneObject? petPrefab;
    public float additionY = 0.3f;
    public bool autoSetLvStatus;
    int currentLv = 1;
    public int maxLevel = 100;
    public StatRecord minStatus = new(), maxStatus = new();
    int min, max;

    protected override void OnStart()
    {
        var shooter = GetComponent<ProjectileDamage>()?.shooter;
        if (shooter == null || shooter.IsDestroyed || petPrefab == null || petPrefab.IsDestroyed)
        {
            Destroy(sceneObject);
            return;
        }
        var trigger = shooter.GetComponent<AttackTrigger>();
        var old = trigger?.currentPet;
        // a pet already gone (killed in the fight) has no death left to run
        if (old != null && !old.IsDestroyed) old.GetComponent<CharacterStatus>()?.Death();

        var pet = Copy(petPrefab, transform.Position + new System.Numerics.Vector3(0, additionY, 0), shooter.transform.Rotation);
        if (!pet.ActiveSelf) pet.SetActive(true);
        var ally = pet.GetComponent<AllyAI>();
        if (ally != null) ally.master = shooter;
        if (trigger != null) trigger.currentPet = pet;
        if (autoSetLvStatus)
        {
            currentLv = shooter.GetComponent<CharacterStatus>()?.level ?? 1;
            var status = pet.GetComponent<CharacterStatus>();
            if (status != null) SetStats(status);
        }
        Destroy(sceneObject);
    }

    void SetStats(CharacterStatus s)
    {
        var lo = minStatus ?? new StatRecord();
        var hi = maxStatus ?? new StatRecord();
        s.atk = Stat(lo.atk, hi.atk);
        s.def = Stat(lo.def, hi.def);
        s.matk = Stat(lo.matk, hi.matk);
        s.mdef = Stat(lo.mdef, hi.mdef);
        s.maxHealth = Stat(lo.health, hi.health);
        s.maxMana = Stat(lo.mana, hi.mana);
        s.health = s.totalMaxHealth;
        s.mana = s.totalMaxMana;
    }

    /// <summary>The value at the current level between the level-1 and the top-level one.</summary>
    int Stat(int atLow, int atHigh)
    {
        int span = Math.Max(1, maxLevel - 1);
        min = (int)((long)(maxLevel - currentLv) * atLow / span);
        max = (int)((long)(currentLv - 1) * atHigh / span);
        return min + max;
    }
}
