/*
 * Turns an already built brute into a boss by changing it in place. Warlord scales the root,
 * overwrites the numbers in its status and AI, restyles the hit feedback and minimap marker where
 * the robot has them, and ends by calling Dress. Dress looks up body parts by name and hangs
 * painted boxes on them, skipping any part it can't find. Nothing is remembered between calls, so
 * a second call on the same robot would hang a second set of armour on it.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Minimap;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Render;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Runs;

/// <summary>The enemies of the final levels (36–40): the warlord, a giant brute in gold armour with a crown and a cape.</summary>
public static class FinalEnemies
{
    public const int WarlordHealth = 750, WarlordAttack = 15, WarlordDefence = 6;
    public const float WarlordScale = 1.75f;

    /// <summary>Turns a freshly built brute into the warlord: bigger, tougher, slower to swing, dressed for the part.</summary>
    public static void Warlord(SceneObject m, CharacterStatusC status, MonsterAI ai, SceneObject wreck)
    {
        m.transform.LocalScale = new Vector3(WarlordScale);
        // Current and maximum health are set together, so he starts with a full 750 and not with
        // the brute's old amount.
        status.health = status.maxHealth = WarlordHealth;
        status.atk = WarlordAttack;
        status.def = WarlordDefence;
        status.deathBody = wreck;
        ai.chaseSpeed = 3.1f;
        ai.attackCooldown = 2.3f;
        // he sees the player coming from across the hall
        ai.detectRange = 16f;
        ai.loseRange = 30f;
        var feedback = m.GetComponent<HitFeedback>();
        if (feedback != null)
        {
            feedback.overHead = 4.2f;
            feedback.barSize = new Vector2(160, 14);
            feedback.barTime = 30f;
        }
        var mark = m.GetComponent<MinimapMarker>();
        if (mark != null)
        {
            mark.size = 18f;
            mark.color = Color.FromHex("#F2C94C");
        }
        Dress(m.transform);
    }

    static void Dress(Transform robot)
    {
        var gold = B.Paint("#F2C94C");
        var dark = B.Paint("#2C1A12");
        var glow = new Material(Color.FromHex("#FF3B30")) { unlit = true };
        var head = robot.FindDeep("Head");
        if (head != null)
        {
            B.Box("CrownBand", head, new Vector3(0, 0.32f, 0), new Vector3(0.38f, 0.08f, 0.38f), gold);
            for (int i = 0; i < 4; i++)
            {
                // The angle steps by a quarter turn in radians: i = 1 gives π/2, which puts the
                // tip at x 0.16, z 0. FromEuler below takes degrees, hence the conversion.
                float a = i * MathF.PI / 2;
                var tip = B.Box("CrownTip", head, new Vector3(MathF.Sin(a) * 0.16f, 0.42f, MathF.Cos(a) * 0.16f), new Vector3(0.07f, 0.14f, 0.07f), gold);
                tip.transform.LocalRotation = Angles.FromEuler(0, a * Angles.Rad2Deg, 0);
            }
            B.Box("Jewel", head, new Vector3(0, 0.33f, -0.2f), new Vector3(0.07f, 0.07f, 0.02f), glow);
        }
        var body = robot.FindDeep("Body");
        if (body != null)
        {
            // Negative Z is the robot's front. The plate's face lies at -0.28 and the heart's at
            // -0.305, so the heart stands proud of the gold; the cape hangs at positive Z, behind
            // him.
            B.Box("GoldPlate", body, new Vector3(0, 0.42f, -0.26f), new Vector3(0.62f, 0.4f, 0.04f), gold);
            B.Box("Heart", body, new Vector3(0, 0.44f, -0.29f), new Vector3(0.18f, 0.18f, 0.03f), glow);
            B.Box("Belt", body, new Vector3(0, 0.04f, -0.02f), new Vector3(0.56f, 0.1f, 0.38f), gold);
            var cape = B.Box("Cape", body, new Vector3(0, 0.05f, 0.27f), new Vector3(0.78f, 1.0f, 0.04f), B.Paint("#8C1C13"));
            cape.transform.LocalRotation = Angles.FromEuler(-8, 0, 0);
            B.Box("CapeClasp", body, new Vector3(0, 0.62f, 0.25f), new Vector3(0.7f, 0.08f, 0.06f), dark);
        }
        foreach (var arm in new[] { "ArmL", "ArmR" })
        {
            var a = robot.FindDeep(arm);
            if (a == null) continue;
            // Mirrors the offsets, so one set of numbers serves both arms: the pauldron sits at x
            // -0.06 on ArmL and 0.06 on ArmR.
            float side = arm == "ArmL" ? -1 : 1;
            B.Box("Pauldron", a, new Vector3(side * 0.06f, 0.12f, 0), new Vector3(0.34f, 0.1f, 0.36f), gold);
            B.Box("Gauntlet", a, new Vector3(side * 0.05f, -0.6f, -0.02f), new Vector3(0.24f, 0.12f, 0.26f), gold);
        }
    }
}
