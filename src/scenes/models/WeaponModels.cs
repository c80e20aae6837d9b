/*
 * Assembles each prop from a few primitives under an empty root, so a caller places the whole prop
 * by moving the object it gets back. Hand picks one of the three melee weapons by number, and
 * GunCrate reuses Blaster for the guns on its lid. Plain parts take their material from the shared
 * Build helper, while glowing accents go through Lit. Accent boxes are slightly larger than, or
 * offset from, the part they decorate, because faces lying in the same plane would flicker.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Models;

/// <summary>Hand weapons, a blaster and the gun crate, built of boxes with the grip at the root, pointing up (+Y).</summary>
public static class WeaponModels
{
    /// <summary>
    /// Unlit keeps the colour at full strength whatever the scene's lighting. Each call makes a new
    /// material, so two swords do not share their edge material.
    /// </summary>
    static Material Lit(string hex) => new(Color.FromHex(hex)) { unlit = true };

    /// <summary>Weapon 1, 2 or 3: a sword, a hammer or an axe.</summary>
    public static SceneObject Hand(int number, string name, Transform? parent) => number switch
    {
        1 => Sword(name, parent),
        2 => Hammer(name, parent),
        _ => Axe(name, parent),
    };

    /// <summary>
    /// The guard spans y 0.21 to 0.27 and the blade 0.27 to 1.17, so they meet exactly; move one
    /// and the other must follow. The bright edge stands out on the -Z face only.
    /// </summary>
    public static SceneObject Sword(string name, Transform? parent)
    {
        var root = B.Empty(name, parent);
        B.Box("Grip", root.transform, new Vector3(0, 0.1f, 0), new Vector3(0.07f, 0.24f, 0.07f), B.Paint("#5D4037"));
        B.Box("Guard", root.transform, new Vector3(0, 0.24f, 0), new Vector3(0.34f, 0.06f, 0.08f), B.Paint("#F2C94C"));
        B.Box("Blade", root.transform, new Vector3(0, 0.72f, 0), new Vector3(0.11f, 0.9f, 0.03f), B.Paint("#DFE6E9"));
        B.Box("Edge", root.transform, new Vector3(0, 0.72f, -0.018f), new Vector3(0.03f, 0.9f, 0.01f), Lit("#81ECEC"));
        return root;
    }

    /// <summary>
    /// The head starts at y 0.75, below the handle's top at 0.8, so the two overlap without a gap.
    /// The band is 0.02 taller and deeper than the head, which leaves it 0.01 proud on each side.
    /// </summary>
    public static SceneObject Hammer(string name, Transform? parent)
    {
        var root = B.Empty(name, parent);
        B.Box("Handle", root.transform, new Vector3(0, 0.4f, 0), new Vector3(0.07f, 0.8f, 0.07f), B.Paint("#8D6E63"));
        B.Box("Head", root.transform, new Vector3(0, 0.86f, 0), new Vector3(0.42f, 0.22f, 0.22f), B.Paint("#636E72"));
        B.Box("Band", root.transform, new Vector3(0, 0.86f, 0), new Vector3(0.1f, 0.24f, 0.24f), Lit("#FDCB6E"));
        return root;
    }

    /// <summary>
    /// The blade lies on the +X side only, from x 0.03 to 0.29, and its inner end is sunk into the
    /// handle, whose side is at 0.035.
    /// </summary>
    public static SceneObject Axe(string name, Transform? parent)
    {
        var root = B.Empty(name, parent);
        B.Box("Handle", root.transform, new Vector3(0, 0.4f, 0), new Vector3(0.07f, 0.8f, 0.07f), B.Paint("#6D4C41"));
        B.Box("Blade", root.transform, new Vector3(0.16f, 0.78f, 0), new Vector3(0.26f, 0.3f, 0.03f), B.Paint("#B2BEC3"));
        B.Box("Edge", root.transform, new Vector3(0.29f, 0.78f, 0), new Vector3(0.03f, 0.32f, 0.035f), Lit("#FF7675"));
        return root;
    }

    /// <summary>A blaster, barrel along -Z.</summary>
    public static SceneObject Blaster(string name, Transform? parent)
    {
        var root = B.Empty(name, parent);
        B.Box("Grip", root.transform, new Vector3(0, -0.08f, 0.06f), new Vector3(0.08f, 0.18f, 0.1f), B.Paint("#2D3436"));
        B.Box("Body", root.transform, new Vector3(0, 0.04f, -0.08f), new Vector3(0.12f, 0.14f, 0.4f), B.Paint("#0984E3"));
        // The quarter turn about X lays the cylinder's Y axis along Z, in line with the body.
        B.Shape("Barrel", root.transform, new Vector3(0, 0.05f, -0.34f), Mesh.Cylinder(0.035f, 0.2f, 10), B.Paint("#636E72"))
            .transform.LocalRotation = Angles.FromEuler(90, 0, 0);
        B.Box("Glow", root.transform, new Vector3(0, 0.12f, -0.1f), new Vector3(0.05f, 0.03f, 0.2f), Lit("#00CEC9"));
        return root;
    }

    /// <summary>A green army crate with two blasters strapped on its lid.</summary>
    public static SceneObject GunCrate(string name, Transform? parent)
    {
        var root = B.Empty(name, parent);
        B.Box("Crate", root.transform, new Vector3(0, 0.4f, 0), new Vector3(1.4f, 0.8f, 0.9f), B.Paint("#4B6B3A"));
        B.Box("Lid", root.transform, new Vector3(0, 0.83f, 0), new Vector3(1.45f, 0.06f, 0.95f), B.Paint("#3A5530"));
        B.Box("Stencil", root.transform, new Vector3(0, 0.45f, -0.46f), new Vector3(0.7f, 0.2f, 0.01f), Lit("#F5F6FA"));
        for (int i = 0; i < 2; i++)
        {
            var gun = Blaster("LidGun" + i, root.transform);
            // Blaster leaves the gun at the crate's origin, so it is placed here: the first at x
            // -0.3, the second at 0.3, both just above the lid's top at y 0.86.
            gun.transform.LocalPosition = new Vector3(i == 0 ? -0.3f : 0.3f, 0.9f, 0);
            gun.transform.LocalRotation = Angles.FromEuler(-90, 0, 0);
            gun.transform.LocalScale = new Vector3(1.6f);
        }
        return root;
    }
}
