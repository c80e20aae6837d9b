/*
 * Equips the characters for a level that has loose weapons, gun crates or both, and does nothing
 * on other levels. Build first makes the shared pieces, the PICK button and the pick-up sparkles,
 * then attaches weapons to each character's fists, and finally hands the finished gun arrays to
 * the crates. It finds the crates by searching the level, so the level's props must be built
 * before it runs.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission.Combat;
using Quadform.Scenes.Models;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Objectives;

/// <summary>
/// On a level with weapons: each character carries the three hand weapons and two blasters, hidden
/// until taken, its body feels the weapons lying about, and a PICK button takes the one touched.
/// </summary>
internal static class WeaponRig
{
    public static void Build(LevelEntry entry, SceneObject level, SceneObject[] players, SceneObject? shotButton)
    {
        bool hands = entry.Props.Any(p => p.kind is PropKind.Weapon1 or PropKind.Weapon2 or PropKind.Weapon3);
        var crates = new List<gun_scripts>();
        level.GetComponentsInChildren(crates, true);
        if (!hands && crates.Count == 0) return;

        // Indexed like players, so slot i holds the gun of character i. The slots stay null when
        // there are no crates.
        var guns1 = new SceneObject[players.Length];
        var guns2 = new SceneObject[players.Length];
        SceneObject? pick = null;
        if (hands)
        {
            var canvas = Canvas.Create("WeaponCanvas", 6).transform;
            pick = Ui.Button("PickButton", canvas, "PICK", UiAnchor.Bottom, new Vector2(0, -112), new Vector2(200, 64), Palette.Calm, PickWithActive, 28, 32).sceneObject;
            pick.SetActive(false);
        }
        // Four slots let the weapon number be the index, with slot 0 left null.
        var fresh = new SceneObject?[4];
        // what a taken weapon leaves where it lay: a sparkle, copied from switched-off templates
        var holder = B.Empty("WeaponTemplates");
        // Switched off before the bursts are made beneath it, so the templates themselves stay
        // inactive.
        holder.SetActive(false);
        for (int n = 1; n <= 3 && hands; n++)
        {
            var t = holder.transform;
            var burst = B.Empty("FreshWeapon" + n, t);
            var glow = Fx.Burst("Sparkle", burst.transform, new Vector3(0, 1f, 0), 30, new Color(0.6f, 0.8f, 1f), new Color(0.6f, 0.8f, 1f, 0), 3, 0.7f, 0.2f, radius: 0.4f);
            _ = glow;
            fresh[n] = burst;
        }

        for (int i = 0; i < players.Length; i++)
        {
            var right = players[i].transform.FindDeep("FistR");
            var left = players[i].transform.FindDeep("FistL");
            // A character without a right fist gets no Weapon_handling, which is why
            // PickWithActive allows for a missing component.
            if (hands && right != null)
            {
                var h = players[i].AddComponent<Weapon_handling>();
                h.Weapon1 = Held(WeaponModels.Sword("HeldSword", right));
                h.Weapon2 = Held(WeaponModels.Hammer("HeldHammer", right));
                h.Weapon3 = Held(WeaponModels.Axe("HeldAxe", right));
                h.Pick = pick;
                (h.Instenatiate1, h.Instenatiate2, h.Instenatiate3) = (fresh[1], fresh[2], fresh[3]);
            }
            if (crates.Count > 0)
            {
                // With no fist found the gun hangs on the character's root, so each slot is filled
                // either way.
                guns1[i] = Gun(left ?? players[i].transform, "GunL");
                guns2[i] = Gun(right ?? players[i].transform, "GunR");
            }
        }
        // Runs after the character loop so the arrays are complete. The crates share the same two
        // arrays.
        foreach (var c in crates)
        {
            c.guns1 = guns1;
            c.guns2 = guns2;
            c.button_int = shotButton;
        }

        void PickWithActive()
        {
            // Characters that are switched off are skipped, so a press reaches only those active
            // in the scene.
            foreach (var p in players)
                if (p.activeInHierarchy) p.GetComponent<Weapon_handling>()?.pick();
        }
    }

    static SceneObject Held(SceneObject weapon)
    {
        // gripped in the fist, pointing forward and up
        weapon.transform.LocalPosition = new Vector3(0, -0.05f, -0.05f);
        weapon.transform.LocalRotation = Angles.FromEuler(-70, 0, 0);
        return weapon;
    }

    /// <summary>
    /// The offset and scale are relative to whatever parent was chosen, fist or root.
    /// </summary>
    static SceneObject Gun(Transform fist, string name)
    {
        var gun = WeaponModels.Blaster(name, fist);
        gun.transform.LocalPosition = new Vector3(0, -0.08f, -0.12f);
        gun.transform.LocalScale = new Vector3(1.4f);
        return gun;
    }
}
