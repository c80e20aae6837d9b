/*
 * Builds the objects that attacks are copied from, assembled in code instead of loaded. The
 * constructor makes the holder first and then the templates under it, in an order that matters,
 * because later ones keep references to earlier ones: the shots, the fireball and the pet take the
 * spark, and the bomb shot takes the explosion. Each attack combines particle effects with a
 * ProjectileDamage kit where it hurts, and with a sound or a mover where it needs one. Owners read
 * the public fields while wiring up the fighters and call Seal last, which switches the whole set
 * off through the holder.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Scenes.Data;
using Quadform.Scenes.Models;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Combat;

/// <summary>
/// What the attacks copy: shots with their trails and muzzle flashes, the power, special, lion and
/// fire effects (each carrying the damage it deals around it), sparks, explosions, the blast of a
/// wrecked car and the summoned pet. They live under one switched-off holder.
/// </summary>
internal sealed class CombatTemplates
{
    /// <summary>
    /// PowerDamage is shared by the characters' power bursts, the quake and, with 7 added, the
    /// bolt, so changing it moves all three. The crack's 20 is written where it is built.
    /// </summary>
    public const int ShotDamage = 22, DragonShotDamage = 30, PowerDamage = 38, SpecialDamage = 60, LionFireDamage = 34, FlameDamage = 45;

    /// <summary>
    /// Parent of all the templates, including the pet, which has no field of its own. Seal switches
    /// off this one object, so the templates' own active flags stay as they were.
    /// </summary>
    public readonly SceneObject holder;
    public readonly SceneObject spark, explosion, carBlast, robotShot, lionShot, dragonShot;
    public readonly SceneObject special, lionFire, flame, quake, bolt, crack, summon, nova;
    /// <summary>
    /// Runs parallel to Characters.All: the burst at index i belongs to the character at index i,
    /// so look it up with the same index.
    /// </summary>
    public readonly SceneObject[] powerBursts;

    /// <summary>
    /// Gone has alpha 0, so particles that end in it fade out instead of vanishing at full
    /// strength.
    /// </summary>
    static readonly Color Hot = Color.FromHex("#FFB347"), White = new(1, 1, 1, 1), Gone = new(1, 0.3f, 0.1f, 0);

    public CombatTemplates()
    {
        // Must come first: Root and Pet read holder.transform, which would fail on a null holder.
        holder = B.Empty("CombatTemplates");
        // Spark and explosion come before the shots, because Shot copies these fields into its kit
        // at build time. Built later, they would leave null effects behind without any error here.
        spark = Spark();
        explosion = Explosion("Explosion", 1f);
        carBlast = Explosion("CarBlast", 1.8f);
        robotShot = Shot("RobotShot", Color.FromHex("#6FE7FF"), ShotDamage, delayed: false, bomb: false);
        lionShot = Shot("LionShot", Color.FromHex("#FFD166"), ShotDamage, delayed: true, bomb: false);
        dragonShot = Shot("DragonShot", Color.FromHex("#9DFF6B"), DragonShotDamage, delayed: false, bomb: true);
        powerBursts = new SceneObject[Characters.All.Count];
        for (int i = 0; i < powerBursts.Length; i++) powerBursts[i] = PowerBurst(Characters.All[i]);
        special = Special();
        lionFire = LionFire();
        flame = Flame();
        quake = Quake();
        bolt = Bolt();
        crack = Crack();
        nova = Nova();
        // The pet is finished first and handed over as the thing to spawn; only the launcher is
        // kept in a field.
        summon = Summon(Pet());
    }

    /// <summary>Hides the templates once everything that points at them is built.</summary>
    public void Seal() => holder.SetActive(false);

    SceneObject Root(string name) => B.Empty(name, holder.transform);

    /// <summary>Damage the kit deals to every enemy within the radius of the copy, once each.</summary>
    static ProjectileDamage Area(SceneObject o, int damage, float radius)
    {
        // Adds no collider, body or mover, so the reach is hitRadius around the object the kit
        // sits on. To hurt somewhere else, put the kit on an offset child, as LionFire does.
        var d = o.AddComponent<ProjectileDamage>();
        // Both fields get the same number; the shots and the fireball set the pair the same way,
        // so keep them equal when changing one.
        d.damage = d.totalDamage = damage;
        d.shooterTag = FlowKeys.PlayerTag;
        // Lets the effect go on past its first victim; without it a blast among several enemies
        // would not reach them all.
        d.penetrate = true;
        d.hitRadius = radius;
        return d;
    }

    static void Sound(SceneObject o, AudioClip clip, float volume)
    {
        var s = o.AddComponent<AudioSource>();
        s.clip = clip;
        s.volume = volume;
        // The sound starts with the object, so whoever makes a copy has no separate call to play
        // it.
        s.playOnStart = true;
    }

    SceneObject Spark()
    {
        var root = Root("ShotSpark");
        Fx.Burst("Sparks", root.transform, Vector3.Zero, 18, new Color(1, 0.95f, 0.6f), Gone, 7, 0.35f, 0.22f, gravity: new Vector3(0, -9, 0));
        Fx.Burst("Flash", root.transform, Vector3.Zero, 3, White, new Color(1, 0.8f, 0.4f, 0), 0.2f, 0.12f, 0.9f, endSize: 1.4f);
        Sound(root, ClipSynth.Hit(), 0.5f);
        return root;
    }

    /// <summary>
    /// The scale enlarges counts, speeds, sizes and radii, while the Core count stays at 6 and the
    /// debris keeps its 0.16 size. Counts are cut to whole numbers: at 1.8 the smoke gets 22 * 1.8
    /// = 39.6, so 39 particles. Nothing here deals damage; a shot that explodes brings its own
    /// radius.
    /// </summary>
    SceneObject Explosion(string name, float scale)
    {
        var root = Root(name);
        Fx.Burst("Fire", root.transform, Vector3.Zero, (int)(40 * scale), new Color(1, 0.85f, 0.35f), new Color(0.9f, 0.2f, 0.05f, 0), 6 * scale, 0.7f, 1.1f * scale, endSize: 1.8f * scale, radius: 0.4f * scale);
        Fx.Burst("Core", root.transform, Vector3.Zero, 6, White, new Color(1, 0.7f, 0.3f, 0), 0.5f, 0.25f, 2.2f * scale, endSize: 3.2f * scale);
        Fx.Burst("Smoke", root.transform, new Vector3(0, 0.4f, 0), (int)(22 * scale), new Color(0.25f, 0.24f, 0.24f, 0.75f), new Color(0.4f, 0.4f, 0.42f, 0), 2.2f * scale, 1.8f, 1.2f * scale, spread: 60, gravity: new Vector3(0, 1.5f, 0), endSize: 3f * scale, radius: 0.6f * scale).Dull();
        Fx.Burst("Debris", root.transform, Vector3.Zero, (int)(16 * scale), new Color(1, 0.6f, 0.2f), new Color(0.3f, 0.1f, 0, 0), 9 * scale, 0.9f, 0.16f, spread: 70, gravity: new Vector3(0, -14, 0));
        Sound(root, ClipSynth.Explosion(), 0.7f);
        return root;
    }

    /// <summary>A glowing bolt with a trail, a flash at the muzzle and the kit's damage; it ends at walls.</summary>
    SceneObject Shot(string name, Color colour, int damage, bool delayed, bool bomb)
    {
        var root = Root(name);
        root.AddComponent<ShotAim>();
        ShotLook.Build(root.transform, colour, 0.13f);
        // Forward is negative z in these templates, so the flash sprays ahead of the shot.
        var flash = Fx.Burst("MuzzleFlash", root.transform, Vector3.Zero, 10, White, colour.WithAlpha(0), 3.5f, 0.14f, 0.45f, spread: 35, direction: -Vector3.UnitZ);
        flash.drag = 6;
        var kit = root.AddComponent<ProjectileDamage>();
        kit.damage = kit.totalDamage = damage;
        kit.shooterTag = FlowKeys.PlayerTag;
        // Slightly wider than the 0.3 trigger ball below. Penetrate is not set here, unlike on the
        // fireball and the area effects.
        kit.hitRadius = 0.35f;
        kit.hitEffect = spark;
        kit.effectLifetime = 1.2f;
        if (bomb)
        {
            // Only the dragon's shot passes bomb. The explosion template is just the look; the
            // radius of 4 set here belongs to the kit's own blast.
            kit.bombHitSet.enable = true;
            kit.bombHitSet.bombEffect = explosion;
            kit.bombHitSet.bombRadius = 4f;
        }
        // Kinematic, so the mover script drives the shot and not gravity or impacts; the trigger
        // ball notices overlaps without pushing what it meets.
        root.AddComponent<Rigidbody>().isKinematic = true;
        var ball = root.AddComponent<SphereCollider>();
        ball.radius = 0.3f;
        ball.isTrigger = true;
        // The two movers spell their speed field differently, speed and Speed. Speed times
        // duration gives the nominal reach: 30 * 1.6 = 48 for the delayed shot and 32 * 1.6 = 51.2
        // for the other.
        if (delayed)
        {
            var move = root.AddComponent<DelayBulletMove>();
            move.delay = 0.08f;
            move.speed = 30;
            move.duration = 1.6f;
        }
        else
        {
            var move = root.AddComponent<BulletShotC>();
            move.Speed = 32;
            move.duration = 1.6f;
        }
        return root;
    }

    /// <summary>A ring of light in the character's visor colour bursting out around it, hurting those near.</summary>
    SceneObject PowerBurst(CharacterEntry c)
    {
        var root = Root("PowerBurst_" + c.name);
        var colour = c.colours.visor;
        // a flat ring racing out over the ground, a fountain of light and a flash at its heart
        var ring = Fx.Burst("Ring", root.transform, new Vector3(0, 0.3f, 0), 90, colour, colour.WithAlpha(0), 12, 0.7f, 0.7f, spread: 6, direction: Vector3.UnitX, endSize: 0.3f, radius: 0.3f);
        // Replaces the spread of 6 passed to Burst above, so 180 is the value the ring keeps.
        ring.spread = 180;
        ring.gravity = new Vector3(0, 2, 0);
        Fx.Burst("Rise", root.transform, Vector3.Zero, 60, White, colour.WithAlpha(0), 7, 1.1f, 0.55f, spread: 20, gravity: new Vector3(0, 1, 0), radius: 1.4f, endSize: 0.15f);
        Fx.Burst("Glow", root.transform, new Vector3(0, 0.8f, 0), 4, colour.WithAlpha(0.9f), colour.WithAlpha(0), 0.1f, 0.45f, 3f, endSize: 6f);
        Area(root, PowerDamage, 3.2f);
        return root;
    }

    /// <summary>A pillar of white fire that rains sparks: the special attack.</summary>
    SceneObject Special()
    {
        var root = Root("SpecialBlast");
        Fx.Burst("Pillar", root.transform, Vector3.Zero, 60, White, new Color(0.5f, 0.7f, 1f, 0), 11, 0.9f, 0.6f, spread: 8, radius: 0.5f, endSize: 0.2f);
        Fx.Burst("Shock", root.transform, new Vector3(0, 0.2f, 0), 40, new Color(0.6f, 0.8f, 1f), new Color(0.3f, 0.4f, 1f, 0), 10, 0.5f, 0.45f, radius: 0.3f);
        Fx.Burst("Rain", root.transform, new Vector3(0, 5, 0), 40, new Color(1, 1, 0.8f), Gone, 4, 1.2f, 0.25f, gravity: new Vector3(0, -10, 0), radius: 1.5f);
        Area(root, SpecialDamage, 4.2f);
        Sound(root, ClipSynth.Explosion(3), 0.5f);
        return root;
    }

    /// <summary>The lion's breath of fire, turned the way the lion faces.</summary>
    SceneObject LionFire()
    {
        var root = Root("LionFire");
        root.AddComponent<ShotAim>();
        Fx.Burst("Breath", root.transform, Vector3.Zero, 70, new Color(1, 0.9f, 0.4f), new Color(0.9f, 0.15f, 0, 0), 10, 0.55f, 0.45f, spread: 14, direction: -Vector3.UnitZ, endSize: 1.4f);
        Fx.Burst("Smoke", root.transform, new Vector3(0, 0, -3), 14, new Color(0.2f, 0.2f, 0.2f, 0.6f), new Color(0.3f, 0.3f, 0.3f, 0), 2, 1.1f, 0.8f, spread: 40, direction: -Vector3.UnitZ, gravity: new Vector3(0, 1.2f, 0), endSize: 2f).Dull();
        // The kit sits on a child 3 ahead instead of on the root. With a radius of 2.4 it covers
        // from 0.6 to 5.4 in front of the lion, leaving the lion's own spot out.
        Area(B.Empty("Reach", root.transform, new Vector3(0, 0, -3f)), LionFireDamage, 2.4f);
        return root;
    }

    /// <summary>A rolling ball of fire thrown ahead (the fire attack).</summary>
    SceneObject Flame()
    {
        var root = Root("FireBall");
        root.AddComponent<ShotAim>();
        B.Shape("Core", root.transform, Vector3.Zero, Mesh.Sphere(0.35f, 12), new Material(new Color(1, 0.85f, 0.4f)) { unlit = true });
        Fx.Stream("Fire", root.transform, Vector3.Zero, 90, new Color(1, 0.7f, 0.2f), new Color(0.8f, 0.1f, 0, 0), 1.2f, 0.4f, 0.9f, spread: 180, gravity: new Vector3(0, 2, 0), endSize: 0.2f, radius: 0.25f);
        var kit = root.AddComponent<ProjectileDamage>();
        kit.damage = kit.totalDamage = FlameDamage;
        kit.shooterTag = FlowKeys.PlayerTag;
        // The ball rolls on through enemies it hits, with a hit radius of 1.1, about twice its 0.5
        // trigger. At speed 15 for 2.5 it nominally covers 37.5.
        kit.penetrate = true;
        kit.hitRadius = 1.1f;
        kit.hitEffect = spark;
        root.AddComponent<Rigidbody>().isKinematic = true;
        var ball = root.AddComponent<SphereCollider>();
        ball.radius = 0.5f;
        ball.isTrigger = true;
        var move = root.AddComponent<BulletShotC>();
        move.Speed = 15;
        move.duration = 2.5f;
        return root;
    }

    /// <summary>Power 1: rocks and dust thrown up from the ground (the copy is turned 90° about x, so its forward is up).</summary>
    SceneObject Quake()
    {
        var root = Root("Quake");
        // Thrown along negative z because of the copy's turn: 90° about x takes (0, 0, -1) to (0,
        // 1, 0). A copy placed without that turn would throw its rocks sideways.
        Fx.Burst("Rocks", root.transform, Vector3.Zero, 40, new Color(0.75f, 0.6f, 0.45f), new Color(0.5f, 0.4f, 0.3f, 0), 8, 1f, 0.3f, spread: 30, direction: -Vector3.UnitZ, gravity: new Vector3(0, -14, 0), radius: 1.5f).Dull();
        Fx.Burst("Dust", root.transform, Vector3.Zero, 30, new Color(0.85f, 0.75f, 0.6f, 0.7f), new Color(0.8f, 0.7f, 0.6f, 0), 3, 1.5f, 1f, spread: 80, direction: -Vector3.UnitZ, endSize: 2.6f, radius: 1.5f).Dull();
        Area(root, PowerDamage, 3.5f);
        return root;
    }

    /// <summary>Power 2: a bolt of violet light that lands where the power's point is placed.</summary>
    SceneObject Bolt()
    {
        var root = Root("Bolt");
        var violet = Color.FromHex("#C77DFF");
        Fx.Burst("Strike", root.transform, new Vector3(0, 6, 0), 50, White, violet.WithAlpha(0), 14, 0.45f, 0.4f, spread: 4, direction: -Vector3.UnitY, endSize: 0.15f);
        Fx.Burst("Splash", root.transform, Vector3.Zero, 40, violet, violet.WithAlpha(0), 7, 0.6f, 0.4f, spread: 80, radius: 0.4f);
        // Comes to 38 + 7 = 45, a little above the quake, with the same radius.
        Area(root, PowerDamage + 7, 3.5f);
        Sound(root, ClipSynth.Explosion(5), 0.45f);
        return root;
    }

    /// <summary>The crack power 1 leaves in the ground for a second.</summary>
    SceneObject Crack()
    {
        var root = Root("Cracks");
        var dark = new Material(new Color(0.12f, 0.1f, 0.1f)) { unlit = true };
        for (int i = 0; i < 5; i++)
        {
            // The lines are thin in z and lie in the local x-y plane, so they are flat on the
            // ground only when the copy is turned about x as the quake is.
            var line = B.Box("Crack" + i, root.transform, Vector3.Zero, new Vector3(0.12f, 2.6f, 0.02f), dark);
            // Gives 10, 46, 82, 118 and 154 degrees. Each line runs both ways from the centre, so
            // five steps of 36 fill the half turn and make ten even rays.
            line.transform.LocalRotation = Angles.FromEuler(0, 0, i * 36 + 10);
        }
        Area(root, 20, 2.2f);
        return root;
    }

    /// <summary>A nova around the caster (a skill released by a pickup).</summary>
    SceneObject Nova()
    {
        // Only light and sound: no damage kit is added here, unlike the power bursts.
        var root = Root("Nova");
        var gold = Color.FromHex("#FFD700");
        Fx.Burst("Ring", root.transform, new Vector3(0, 0.5f, 0), 60, gold, gold.WithAlpha(0), 12, 0.5f, 0.5f, spread: 100);
        Sound(root, ClipSynth.Whoosh(0.6f), 0.6f);
        return root;
    }

    /// <summary>A small helper robot that fights beside the player.</summary>
    SceneObject Pet()
    {
        var colours = new RobotColours(Color.FromHex("#F2F2F2"), Color.FromHex("#56CCF2"), Color.FromHex("#4F4F4F"), Color.FromHex("#56CCF2"));
        var (pet, animator, status) = WalkingRobot.Build<CharacterStatusC>("Buddy", colours, holder.transform, radius: 0.35f);
        pet.tag = "Ally";
        pet.layer = MissionLayers.Characters;
        pet.transform.LocalScale = new Vector3(0.6f);
        // Health and attack repeat the 80 and 12 of minStatus in Summon; change them together so
        // the pet's starting numbers agree.
        status.health = status.maxHealth = 80;
        status.atk = 12;
        var ai = pet.AddComponent<AllyAI>();
        ai.animator = animator;
        ai.hitEffect = spark;
        pet.AddComponent<IgnorePlayerCollisionC>();
        return pet;
    }

    /// <summary>What the summon skill launches: it replaces the caster's pet and goes.</summary>
    SceneObject Summon(SceneObject pet)
    {
        var root = Root("SummonPet");
        // Zero, because the launch is there to bring the pet and not to wound.
        root.AddComponent<ProjectileDamage>().damage = 0;
        Fx.Burst("Sparkle", root.transform, Vector3.Zero, 30, new Color(0.6f, 0.9f, 1f), new Color(0.3f, 0.6f, 1f, 0), 3, 0.7f, 0.3f, radius: 0.6f);
        var s = root.AddComponent<SpawnPetC>();
        s.petPrefab = pet;
        s.autoSetLvStatus = true;
        s.maxLevel = 100;
        s.minStatus = new StatRecord { atk = 12, def = 2, matk = 8, mdef = 2, health = 80, mana = 20 };
        s.maxStatus = new StatRecord { atk = 120, def = 40, matk = 90, mdef = 40, health = 900, mana = 200 };
        return root;
    }
}
