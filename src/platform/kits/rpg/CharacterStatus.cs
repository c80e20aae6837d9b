using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// Health, mana, experience, level and combat values of a character, and the entry points by which
/// hits land on it. The character's tag decides its side ("Player", "Ally" or "Enemy"). Games
/// subclass it and override <see cref="Death"/> with their own rules.
/// </summary>
public class CharacterStatus : Component
{
    /// <summary>Draws of characters that were given no source of their own.</summary>
    public static readonly Random sharedRandom = new();

    public string characterName = "";
    public int level = 1;
    public int maxLevel = 99;
    public int exp;
    public int maxExp = 100;

    /// <summary>Percent of the old <see cref="maxExp"/> that the next level needs.</summary>
    public int expGrowth = 125;

    /// <summary>What each level adds to the base values (health and mana to the maxima).</summary>
    public StatRecord levelUpGain = new() { atk = 2, def = 1, matk = 2, mdef = 1, health = 10, mana = 5 };

    public int health = 100, maxHealth = 100, addMaxHealth;
    public int mana = 50, maxMana = 50, addMaxMana;

    /// <summary>Mana regained per second while alive.</summary>
    public float manaRegen = 1f;

    // Base, equipment bonus and temporary bonus of each value.
    public int atk = 10, addAtk, buffAtk;
    public int matk = 10, addMatk, buffMatk;
    public int def, addDef, buffDef;
    public int mdef, addMdef, buffMdef;

    /// <summary>Set once when health reaches 0; a dead character takes no further damage.</summary>
    public bool dead;
    public bool immortal, dodge, block;
    public HiddenStatus hiddenStatus = new();

    /// <summary>Percent applied to damage of each element number (100 = normal).</summary>
    public int[] elementEffective = Elements.NormalTable();

    /// <summary>Corpse or wreck left in the character's place (may be empty).</summary>
    public SceneObject? deathBody;

    /// <summary>Message sent to the character's own object on death when not empty.</summary>
    public string sendMsgWhenDead = "";

    /// <summary>Name of the object where the character appears after a map change.</summary>
    public string spawnPointName = "";

    /// <summary>The model that carries the character's animation.</summary>
    public SceneObject? mainModel;

    /// <summary>Source of the guard draws; tests give a seeded one.</summary>
    public Random random = sharedRandom;

    float manaCarry;
    bool elementWarned;

    public int totalMaxHealth => maxHealth + addMaxHealth;
    public int totalMaxMana => maxMana + addMaxMana;
    public int totalAtk => atk + addAtk + buffAtk;
    public int totalMatk => matk + addMatk + buffMatk;
    public int totalDef => def + addDef + buffDef;
    public int totalMdef => mdef + addMdef + buffMdef;

    /// <summary>Hits that removed health so far; AI compares it to notice being hurt.</summary>
    public int hitCount { get; private set; }

    /// <summary>Health removed by the latest hit.</summary>
    public int lastDamage { get; private set; }

    /// <summary>Hits taken so far, refused ones too, with the latest one's pop-up text and whether it removed health.</summary>
    public int popCount { get; private set; }
    public string lastPopText { get; private set; } = "";
    public bool lastHitLanded { get; private set; }

    /// <summary>
    /// A physical hit. Returns what a damage pop-up shows: the damage dealt, or "Evaded",
    /// "Invulnerable" or "Guard" when the hit is refused. Every hit that lands removes at least 1.
    /// </summary>
    public virtual string OnDamage(int amount, int element) => TakeHit(amount, element, totalDef);

    /// <summary>A magic hit: as <see cref="OnDamage"/> with the magic defences.</summary>
    public virtual string OnMagicDamage(int amount, int element) => TakeHit(amount, element, totalMdef);

    string TakeHit(int amount, int element, int defence)
    {
        if (dead) return DamageText.Of(amount);
        if (dodge) return Pop("Evaded", false);
        if (immortal) return Pop("Invulnerable", false);
        if (block) return Pop("Guard", false);
        int guard = hiddenStatus?.autoGuard ?? 0;
        if (guard > 0 && (random ?? sharedRandom).Next(100) <= guard) return Pop("Guard", false);

        long d = (long)amount - defence;
        long p = Effectiveness(element) * d;
        int damage = p < 100 ? 1 : (int)Math.Min(p / 100, int.MaxValue);
        long left = (long)health - damage;
        health = left <= 0 ? 0 : (int)left;
        lastDamage = damage;
        hitCount++;
        Pop(DamageText.Of(damage), true);
        if (left <= 0)
        {
            enabled = false;
            dead = true;
            Death();
        }
        return lastPopText;
    }

    string Pop(string text, bool landed)
    {
        popCount++;
        lastPopText = text;
        lastHitLanded = landed;
        return text;
    }

    long Effectiveness(int element)
    {
        var table = elementEffective;
        if (table != null && element >= 0 && element < table.Length) return table[element];
        // Unknown elements hit normally; say so once so scene data can be fixed.
        if (!elementWarned)
        {
            elementWarned = true;
            Log.Warn($"'{sceneObject.name}' has no effectiveness for element {element}; it hits at 100%");
        }
        return 100;
    }

    /// <summary>
    /// The character dies: the death message is sent, the object is destroyed at the end of the frame
    /// and the death body, if any, takes its place. Games override this with their own rules.
    /// </summary>
    public virtual void Death()
    {
        SendDeathMessage();
        RemoveCharacter();
        SpawnDeathBody();
    }

    /// <summary>Sends <see cref="sendMsgWhenDead"/> to the own object when it is set.</summary>
    protected void SendDeathMessage()
    {
        if (!string.IsNullOrEmpty(sendMsgWhenDead)) sceneObject.SendMessage(sendMsgWhenDead);
    }

    /// <summary>Destroys the character's object at the end of the frame.</summary>
    protected void RemoveCharacter() => Destroy(sceneObject);

    /// <summary>A copy of <see cref="deathBody"/> at the character's position and rotation, or null.</summary>
    protected SceneObject? SpawnDeathBody()
    {
        if (deathBody == null || deathBody.IsDestroyed) return null;
        return Copy(deathBody, transform.Position, transform.Rotation);
    }

    /// <summary>Adds experience; each full <see cref="maxExp"/> raises the level.</summary>
    public void GainEXP(int amount)
    {
        if (amount <= 0 || dead) return;
        if (maxExp < 1) maxExp = 1;
        exp = (int)Math.Min((long)exp + amount, int.MaxValue);
        while (exp >= maxExp && level < maxLevel)
        {
            exp -= maxExp;
            LevelUp();
        }
        if (level >= maxLevel && exp > maxExp) exp = maxExp;
    }

    /// <summary>One level up: values grow by <see cref="levelUpGain"/>, health and mana refill.</summary>
    protected virtual void LevelUp()
    {
        level++;
        maxExp = (int)Math.Clamp((long)maxExp * expGrowth / 100, 1, int.MaxValue);
        var g = levelUpGain;
        if (g != null)
        {
            atk += g.atk; def += g.def; matk += g.matk; mdef += g.mdef;
            maxHealth += g.health; maxMana += g.mana;
        }
        health = totalMaxHealth;
        mana = totalMaxMana;
    }

    /// <summary>Restores health up to the maximum; the dead stay dead.</summary>
    public void Heal(int amount)
    {
        if (dead || amount <= 0) return;
        health = (int)Math.Min((long)health + amount, Math.Max(totalMaxHealth, health));
    }

    public void RestoreMana(int amount)
    {
        if (dead || amount <= 0) return;
        mana = (int)Math.Min((long)mana + amount, Math.Max(totalMaxMana, mana));
    }

    /// <summary>Takes the mana when there is enough; false (and nothing taken) otherwise.</summary>
    public bool SpendMana(int cost)
    {
        if (cost <= 0) return true;
        if (mana < cost) return false;
        mana -= cost;
        return true;
    }

    protected internal override void OnFrame()
    {
        if (dead || manaRegen <= 0 || mana >= totalMaxMana) { manaCarry = 0; return; }
        manaCarry += manaRegen * Time.deltaTime;
        if (manaCarry < 1f) return;
        int whole = (int)manaCarry;
        manaCarry -= whole;
        mana = Math.Min(mana + whole, totalMaxMana);
    }

    /// <summary>The player's character that is switched on becomes the event system's main player.</summary>
    protected internal override void OnEnabled()
    {
        if (sceneObject.CompareTag(PlayerTag)) EventGlobals.mainPlayer = sceneObject;
    }

    protected internal override void OnDisabled()
    {
        if (EventGlobals.mainPlayer == sceneObject) EventGlobals.mainPlayer = null;
    }

    public const string PlayerTag = "Player";
}
