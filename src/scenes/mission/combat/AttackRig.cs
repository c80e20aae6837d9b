/*
 * Wires up the fighting side of the gameplay scene from robots, lions and effect templates that
 * already exist. Build first gives every robot and lion its child points, then puts the
 * controllers and their sounds on one "Combat" object, and last makes the buttons, which call into
 * those controllers. Arrays that belong together are matched by index: robots with strike volumes
 * and auras, and keys with buttons and pads. Only the chosen character's loadout gets buttons, so
 * the choice must be settled before Build runs.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Combat;
using Quadform.Game.World;
using Quadform.Platform.Anim;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission.Forms;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Combat;

/// <summary>
/// The fight of the gameplay scene: the three attack controllers and the level's special power,
/// the strike volumes, auras, muzzle and spawn points on every robot and lion, the attack buttons
/// of the chosen character with their keys, the robots' skills and the health bars.
/// </summary>
internal static class AttackRig
{
    /// <summary>
    /// Set on every robot's strike volume in Points, so all of them answer to this one tag.
    /// </summary>
    public const string StrikeTag = "E_Plane";
    /// <summary>Keys of the attack buttons, first to last; the level's power is on the last.</summary>
    public static readonly Key[] RobotKeys = AttackPads.RobotKeys;
    public static readonly Key[] LionKeys = AttackPads.LionKeyCodes;

    /// <summary>
    /// The robots must be in the order of Characters.All, whose colours are read by the same index.
    /// The transformation must already hold Power_btns and RPG_Canvas, since the button rows are
    /// built under them; a null Lions array counts as no lions.
    /// </summary>
    public static void Build(World world, Transformation t, SceneObject[] robots, CombatTemplates fx)
    {
        int chosen = FormRig.Chosen(world, robots.Length);
        var lions = t.Lions ?? [];
        var planes = new SceneObject[robots.Length];
        var auras = new SceneObject[robots.Length];
        for (int i = 0; i < robots.Length; i++)
        {
            var colour = Characters.All[i].colours.visor;
            planes[i] = Points(robots[i], colour, out auras[i]);
            Skills(robots[i], fx);
        }
        // Must come before the chosen lion's "bshoot1" and "bshoot2" are looked up further down,
        // because this call creates them.
        foreach (var lion in lions) LionPoints(lion);

        var root = B.Empty("Combat");
        var sounds = new Sounds(root);
        var attacks = root.AddComponent<Attacks>();
        attacks.Players = robots;
        attacks.Particles = fx.powerBursts;
        attacks.E_planes = planes;
        attacks.balls = lions;
        attacks.Shakti = fx.special;
        attacks.firepartical = fx.lionFire;
        attacks.robot_atk = fx.robotShot;
        attacks.Ball_atk = fx.lionShot;
        attacks.Dino_atk = fx.dragonShot;
        attacks.Robot_fir = sounds.shot;
        attacks.special_attack_robot = sounds.special;
        attacks.special_attack_robot2 = sounds.power;
        attacks.Dino_Power_Sound = sounds.roar;
        // The unsigned cast checks both ends at once: -1 becomes 4294967295 and fails, and so does
        // 3 when there are three lions. In that case both muzzle fields stay unset.
        if ((uint)chosen < (uint)lions.Length)
        {
            attacks.bshoot1 = lions[chosen].transform.Find("bshoot1")?.sceneObject;
            attacks.bshoot2 = lions[chosen].transform.Find("bshoot2")?.sceneObject;
        }

        var robo = root.AddComponent<robo_attack>();
        // The same array instances that Attacks holds, not copies, so a change to an element is
        // seen by both controllers.
        robo.plane = planes;
        robo.Robots = robots;
        robo.Robot_particles = auras;
        // Attacks has a field of the same name that gets fx.special; here it is the flame, so the
        // two are not interchangeable.
        robo.Shakti = fx.flame;
        robo.robot_atk = fx.robotShot;
        robo.Robot_fir = sounds.fire;
        robo.second_power = sounds.aura;

        var dragon = root.AddComponent<dragon_attack>();
        dragon.Robots = robots;
        // This template also serves Attacks.Dino_atk and the Bomb skill, so a change to it shows
        // in all three.
        dragon.robot_atk = fx.dragonShot;
        dragon.Robot_fir = sounds.shot;

        var powers = root.AddComponent<Power_Handler>();
        powers.Transformers = robots;
        powers.particle_Prefab_1 = fx.quake;
        powers.particle_Prefab_2 = fx.bolt;
        powers.cracks_collider = fx.crack;
        powers.Projectile_position = new Vector3(0, 0.2f, -4.5f);
        powers.sound_power_1 = sounds.quake;
        powers.sound_power_2 = sounds.bolt;

        var keys = root.AddComponent<AttackKeys>();
        var robotButtons = RobotButtons(t.Power_btns!.transform, chosen, attacks, robo, dragon, powers);
        var lionButtons = LionButtons(world, t, attacks);
        // the level's two powers share the last key: only one of them is ever shown
        keys.keys = [.. RobotKeys, RobotKeys[^1], .. LionKeys];
        // Index n must mean the same button in keys, buttons and pads. The robot side gives five
        // buttons (three attacks, then the two level powers) and the lion side two, seven in all,
        // which fits four robot keys with the last one repeated and two lion keys. Adding a button
        // means extending all three lists at the same place.
        keys.buttons = [.. robotButtons, .. lionButtons];
        keys.pads = [.. AttackPads.RobotPads, AttackPads.RobotPads[^1], .. AttackPads.LionPads];
    }

    /// <summary>The robot's spawn and muzzle points, its strike volume (returned) and its aura.</summary>
    static SceneObject Points(SceneObject robot, Color colour, out SceneObject aura)
    {
        var tr = robot.transform;
        // Positions are local to the robot, with negative Z in front of it, so this point lies 2.4
        // ahead and just above the ground.
        Point("Power1", tr, new Vector3(0, 0.3f, -2.4f));
        Point("Power2", tr, new Vector3(0, 0.1f, -4.2f));
        Point("Shoot", tr, new Vector3(-0.5f, 1.25f, -0.7f));
        Point("Shoot5", tr, new Vector3(0.5f, 1.25f, -0.7f));
        Point("Shoot0", tr, new Vector3(0, 1.3f, -1f));
        Point("D_Shoot1", tr, new Vector3(-0.6f, 1.5f, -0.6f));
        Point("D_Shoot2", tr, new Vector3(0.6f, 1.5f, -0.6f));
        Point("particle_Obj_1", tr, new Vector3(0, 0.1f, -2.6f));
        Point("particle_Obj_2", tr, Vector3.Zero);

        var plane = B.Empty("Strike_" + robot.name, tr, new Vector3(0, 1f, -1.4f));
        plane.tag = StrikeTag;
        var box = plane.AddComponent<BoxCollider>();
        // Centred 1 up and 1.4 ahead, the box spans 1.6 to each side, from 0.1 below the robot's
        // origin to 2.1 above it, and from 0.2 behind to 3 in front.
        box.size = new Vector3(3.2f, 2.2f, 3.2f);
        box.isTrigger = true;
        // Kinematic, so forces do not move the volume and it stays where its parent carries it.
        plane.AddComponent<Rigidbody>().isKinematic = true;
        // Starts switched off; Build hands it to Attacks and robo_attack through the shared array.
        plane.SetActive(false);

        aura = B.Empty("Aura_" + robot.name, tr);
        Fx.Stream("Swirl", aura.transform, new Vector3(0, 0.2f, 0), 90, colour.WithAlpha(0.95f), colour.WithAlpha(0), 2.2f, 0.8f, 0.35f, spread: 15, radius: 0.9f, endSize: 0.1f);
        Fx.Stream("Sparks", aura.transform, new Vector3(0, 1f, 0), 30, new Color(1, 1, 1, 1), colour.WithAlpha(0), 3.5f, 0.4f, 0.18f, spread: 180);
        var ring = B.Shape("Ring", aura.transform, new Vector3(0, 0.05f, 0), Mesh.Cylinder(1.6f, 0.03f, 32), new Material(colour.WithAlpha(0.35f)) { unlit = true });
        // Takes the robot's layer so that whatever goes by layer, such as the cameras that look
        // past characters, treats the ring as part of the robot.
        ring.sceneObject.layer = robot.layer;
        return plane;
    }

    static void LionPoints(SceneObject lion)
    {
        var tr = lion.transform;
        Point("ball_Power", tr, new Vector3(0, 1f, -1.4f));
        // Unlike ball_Power these two carry no tag; Build finds them by name under the chosen
        // lion, so the names must match there.
        B.Empty("bshoot1", tr, new Vector3(-0.35f, 1f, -1.2f));
        B.Empty("bshoot2", tr, new Vector3(0.35f, 1f, -1.2f));
    }

    /// <summary>
    /// One string is both name and tag, so renaming a point changes its tag as well.
    /// </summary>
    static void Point(string tag, Transform parent, Vector3 at) => B.Empty(tag, parent, at).tag = tag;

    /// <summary>Skills the pickups cast: 4 summons a helper, 6 a nova around the robot, 7 a bomb shot.</summary>
    static void Skills(SceneObject robot, CombatTemplates fx)
    {
        var trigger = robot.GetComponent<AttackTrigger>();
        // Without an AttackTrigger there is nothing to cast with, so the robot gets neither the
        // skills nor the powersss component.
        if (trigger == null) return;
        while (trigger.skills.Count < 8) trigger.skills.Add(null);
        // The list has been padded to at least eight entries, so these indexes exist. Starting
        // from an empty list, slots 0 to 3 and 5 stay null, and readers have to expect that.
        trigger.skills[4] = new Skill { name = "Helper", manaCost = 20, cooldown = 6, castDelay = 0.2f, projectile = fx.summon };
        trigger.skills[6] = new Skill { name = "Nova", manaCost = 15, cooldown = 2, castDelay = 0.25f, strikeRange = 5.5f, power = 180, castEffect = fx.nova, hitEffect = fx.spark };
        trigger.skills[7] = new Skill { name = "Bomb", manaCost = 10, cooldown = 1, castDelay = 0.15f, power = 160, projectile = fx.dragonShot };
        trigger.spawnOffset = new Vector3(0, 1.2f, -1f);
        robot.AddComponent<powersss>();
    }

    static readonly Color Power = Color.FromHex("#9B51E0"), Special = Color.FromHex("#2D9CDB"), Shot = Color.FromHex("#EB5757"), Level = Color.FromHex("#F2C94C");
    /// <summary>
    /// Offsets from the bottom right corner, going left in steps of 94: the button size of 84 plus
    /// a gap of 10.
    /// </summary>
    static readonly Vector2[] Row = [new(0, 0), new(-94, 0), new(-188, 0), new(-282, 0)];

    /// <summary>The chosen character's three attack buttons and the level's power on the robot's row.</summary>
    static SceneObject[] RobotButtons(Transform row, int chosen, Attacks a, robo_attack robo, dragon_attack dragon, Power_Handler powers)
    {
        // Slots 0 to 2 hold the loadout's attacks and slot 3 the first level power; the second is
        // appended on return.
        var list = new SceneObject[4];
        // The slot number picks key, position and pad label together, so a button cannot end up
        // with another slot's key. A lockSeconds of 0 builds it without the draining shade.
        UiButton Btn(int slot, string name, string label, Color c, Action click, float lockSeconds) =>
            AttackButton.Build(name, row, label, RobotKeys[slot].ToString(), Row[slot], c, click, lockSeconds, AttackPads.RobotLabels[slot]);
        // Each case names its buttons, gives them to the controller that handles their clicks and
        // fills the first three slots. Any loadout not listed falls to the default case.
        switch (Loadouts.Of(chosen))
        {
            case Loadout.PowerAndSpecial:
                // This one button goes into both btn_power1 and Button of Attacks, and the special
                // likewise fills btn_power2 and Button2.
                var p1 = Btn(0, "btn_power1", "POWER", Power, a.Power1, 6.5f);
                var sp = Btn(1, "btn_power2", "SPECIAL", Special, a.specialattack, 5.6f);
                var rs = Btn(2, "RobotShotButton", "SHOT", Shot, a.Robot_shoot, 0);
                (a.btn_power1, a.Button, a.btn_power2, a.Button2) = (p1.sceneObject, p1.sceneObject, sp.sceneObject, sp.sceneObject);
                (list[0], list[1], list[2]) = (p1.sceneObject, sp.sceneObject, rs.sceneObject);
                break;
            case Loadout.FireAndAura:
                // All three clicks of this loadout go to robo_attack, so the button objects are
                // stored there and not on Attacks.
                var fire = Btn(0, "FireButton", "FIRE", Shot, robo.Robot_fire, 10.5f);
                var aura = Btn(1, "AuraButton", "AURA", Power, robo.Second_Power, 12f);
                var shot = Btn(2, "RobotShotButton", "SHOT", Special, robo.Robot_shoot, 0);
                (robo.buttonAnim, robo.buttonINt2, robo.power2button, robo.buttonINt) = (fire.sceneObject, fire.sceneObject, aura.sceneObject, aura.sceneObject);
                (list[0], list[1], list[2]) = (fire.sceneObject, aura.sceneObject, shot.sceneObject);
                break;
            case Loadout.SlamAndBlast:
                var slam = Btn(0, "SlamButton", "SLAM", Power, a.power2, 0);
                var quake = Btn(1, "StompButton", "STOMP", Special, a.power3, 0);
                // The only button driven by dragon_attack; the other two of this loadout call
                // Attacks.
                var blast = Btn(2, "BlastButton", "BLAST", Shot, dragon.Robot_fire, 0);
                a.Button = slam.sceneObject;
                dragon.Atk_btn = blast.sceneObject;
                (list[0], list[1], list[2]) = (slam.sceneObject, quake.sceneObject, blast.sceneObject);
                break;
            default:
                var nova = Btn(0, "NovaButton", "NOVA", Power, a.power4, 0);
                // Same name, action and 5.6 second lock as the special of PowerAndSpecial, so keep
                // the two in step.
                var sp2 = Btn(1, "btn_power2", "SPECIAL", Special, a.specialattack, 5.6f);
                var dino = Btn(2, "DinoShotButton", "SHOT", Shot, a.Dino_shoot, 0);
                (a.Button, a.btn_power2, a.Button2) = (nova.sceneObject, sp2.sceneObject, sp2.sceneObject);
                (list[0], list[1], list[2]) = (nova.sceneObject, sp2.sceneObject, dino.sceneObject);
                break;
        }
        // the level's special power: one of the two is shown by the level's parity, each goes once used
        var b1 = Btn(3, "Power_btn_1", "QUAKE", Level, powers.Power1, 0);
        // Sits on the same spot and key as Power_btn_1, which works only while at most one of them
        // is shown; both therefore start hidden.
        var b2 = Btn(3, "Power_btn_2", "BOLT", Level, powers.Power2, 0);
        b1.sceneObject.SetActive(false);
        b2.sceneObject.SetActive(false);
        powers.Power_btn_1 = b1.sceneObject;
        powers.Power_btn_2 = b2.sceneObject;
        // The order matters: this power and then the appended one line up with the last robot key
        // and its repeat in Build.
        list[3] = b1.sceneObject;
        return [.. list, b2.sceneObject];
    }

    /// <summary>
    /// The lion's fire attack beside its roar; the roar (now spitting shots) sits in the box the fire
    /// attack hides while it runs.
    /// </summary>
    static SceneObject[] LionButtons(World world, Transformation t, Attacks a)
    {
        // the lion's own box shows whenever its pounce button does
        var lionRow = RectBox.CreateStretched("LionAttacks", t.RPG_Canvas!.transform).sceneObject;
        lionRow.SetActive(false);
        // ShowWith sits on the combat root and not on the row it switches, because components on a
        // switched-off object do not run and the row could not show itself again.
        var follow = a.AddComponent<ShowWith>();
        follow.leader = t.ball_attack_1;
        follow.follower = lionRow;
        // A box inside the row, so hiding it takes away the roar while the blaze button beside it
        // stays visible.
        var hidden = RectBox.CreateStretched("ballcanves", lionRow.transform).sceneObject;
        var roar = world.FindIncludingInactive("ball_attack_2");
        if (roar != null)
        {
            // Passing false keeps the local placement, so the roar takes the same place within its
            // new parent. It is then switched on itself, leaving its visibility to the boxes
            // around it.
            roar.transform.SetParent(hidden.transform, false);
            roar.SetActive(true);
            var spit = roar.AddComponent<UiButton>();
            spit.onClick.AddListener(a.Ball_shoot);
        }
        var blaze = AttackButton.Build("ball_power1", lionRow.transform, "BLAZE", LionKeys[0].ToString(), new Vector2(-176, -230), Color.FromHex("#F2994A"), a.ball_attack, 2.8f, AttackPads.LionLabels[0]);
        a.ball_power1 = blaze.sceneObject;
        a.Button3 = blaze.sceneObject;
        a.ballcanves = hidden;
        a.ballshootbtn = t.ShootButton;
        // If no roar was found, the box takes its place, so the array keeps two entries and the
        // lion keys stay lined up.
        return [blaze.sceneObject, roar ?? hidden];
    }

    /// <summary>
    /// Creates one source per sound, each on its own child object, so volume and looping are set
    /// separately. The controllers receive the sources themselves, and shot is shared by Attacks
    /// and dragon_attack.
    /// </summary>
    sealed class Sounds
    {
        public readonly AudioSource shot, fire, special, power, roar, aura, quake, bolt;

        public Sounds(SceneObject root)
        {
            shot = Source(root, "Robot_fir", ClipSynth.Shot(), 0.55f);
            fire = Source(root, "FireSound", ClipSynth.Mix("fire roar", ClipSynth.Noise(NoiseColor.Pink, 1f, 0.02f, 0.6f, 0.5f, 900f, 250f, seed: 9), ClipSynth.Whoosh(0.6f)), 0.7f);
            special = Source(root, "special_attack_robot", ClipSynth.Explosion(7), 0.7f);
            power = Source(root, "special_attack_robot2", ClipSynth.Mix("power", ClipSynth.Whoosh(0.5f), ClipSynth.Sweep(Waveform.Saw, 220f, 70f, 0.5f, 0.005f, 0.35f, 0.3f)), 0.7f);
            roar = Source(root, "Dino_Power_Sound", ClipSynth.Sweep(Waveform.Saw, 140f, 60f, 0.9f, 0.05f, 0.5f, 0.45f), 0.7f);
            aura = Source(root, "second_power", ClipSynth.HumLoop(110f, 2f, 0.5f), 0.55f);
            // The only source set to loop: once started it hums on past its clip's length until it
            // is stopped.
            aura.loop = true;
            quake = Source(root, "sound_power_1", ClipSynth.Explosion(11), 0.7f);
            bolt = Source(root, "sound_power_2", ClipSynth.Mix("bolt", ClipSynth.Noise(NoiseColor.White, 0.4f, 0.001f, 0.3f, 0.6f, 5000f, 800f, seed: 4), ClipSynth.Explosion(13)), 0.7f);
        }

        static AudioSource Source(SceneObject root, string name, AudioClip clip, float volume)
        {
            var s = B.Empty(name, root.transform).AddComponent<AudioSource>();
            s.clip = clip;
            s.volume = volume;
            return s;
        }
    }
}
