/*
 * Builds the tiger as a tree of empty joints with painted boxes hung beneath them, and returns its
 * root. The joints (Hips, Head, Jaw, Tail, the legs and their Reach) are what clips rotate or move
 * by path, while the boxes merely follow their parent joint. VariantClips.AddTigerStates keys
 * these same paths and reads HipHeight, so renaming or reparenting a joint, or changing its rest
 * pose, means checking the clips too.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Models;

/// <summary>
/// A four-legged tiger of boxes, about 2.6 m long, facing -Z with its paws at the root: orange with
/// black stripes, a white muzzle and belly, a long striped tail, eyes in the character's visor colour.
/// Parts under "Rig" are named as the lion's (Hips, Hips/Torso, Hips/Head, Hips/Head/Jaw, Hips/Tail,
/// Hips/LegFL … LegBR with a "Reach" inside), so the lion's gaits play on it.
/// </summary>
public static class TigerModel
{
    /// <summary>
    /// The paw bottoms hang 0.1 + 0.8 + 0.05 = 0.95 below the hips, so this height decides whether
    /// they meet the root's level.
    /// </summary>
    public const float HipHeight = LionModel.HipHeight;

    public static SceneObject Build(string name, RobotColours c, Transform? parent = null)
    {
        var fur = B.Paint("#E8802A");
        var stripe = B.Paint("#1C1712");
        var white = B.Paint("#F4EEE2");
        // This material is shared with the other models of the same scheme, so changing it here
        // would repaint them as well.
        var collar = RobotPaints.Of(c).trim;
        // A separate material per tiger, because setting unlit on the shared visor paint would
        // make other models' visors unlit too.
        var eyes = new Material(c.visor) { unlit = true };

        var root = B.Empty(name, parent);
        var rig = B.Empty("Rig", root.transform);
        var hips = B.Empty("Hips", rig.transform, new Vector3(0, HipHeight, 0));
        var torso = B.Empty("Torso", hips.transform);
        B.Box("Barrel", torso.transform, new Vector3(0, 0.05f, 0), new Vector3(0.66f, 0.56f, 1.8f), fur);
        B.Box("Belly", torso.transform, new Vector3(0, -0.22f, 0.05f), new Vector3(0.52f, 0.14f, 1.5f), white);
        // stripes wrap over the back and down both flanks
        for (int k = 0; k < 6; k++)
        {
            // Runs from -0.7 to 0.7 in steps of 0.28, inside the barrel's ends at ±0.9.
            float z = -0.7f + k * 0.28f;
            B.Box("Stripe" + k, torso.transform, new Vector3(0, 0.33f, z), new Vector3(0.5f, 0.03f, 0.08f), stripe);
            // The barrel's sides lie at ±0.33, so a strip 0.02 thick centred at 0.335 stands 0.015
            // proud instead of sharing a face.
            foreach (var x in new[] { -0.335f, 0.335f })
                B.Box("Flank" + k, torso.transform, new Vector3(x, 0.15f, z + 0.04f), new Vector3(0.02f, 0.3f, 0.07f), stripe).transform.LocalRotation = Angles.FromEuler(20, 0, 0);
        }
        B.Box("Collar", torso.transform, new Vector3(0, 0.1f, -0.86f), new Vector3(0.7f, 0.2f, 0.1f), collar);

        // Hangs from Hips rather than Torso, since the clips look for "Hips/Head".
        var head = B.Empty("Head", hips.transform, new Vector3(0, 0.32f, -1f));
        B.Box("Skull", head.transform, new Vector3(0, 0.05f, -0.12f), new Vector3(0.52f, 0.44f, 0.44f), fur);
        B.Box("Cheeks", head.transform, new Vector3(0, -0.06f, -0.14f), new Vector3(0.62f, 0.2f, 0.3f), white);
        B.Box("Snout", head.transform, new Vector3(0, -0.06f, -0.4f), new Vector3(0.3f, 0.2f, 0.2f), white);
        B.Box("Nose", head.transform, new Vector3(0, 0.02f, -0.51f), new Vector3(0.12f, 0.07f, 0.04f), B.Paint("#C0605A"));
        B.Box("BrowStripe", head.transform, new Vector3(0, 0.25f, -0.3f), new Vector3(0.08f, 0.02f, 0.16f), stripe);
        foreach (var x in new[] { -0.13f, 0.13f })
        {
            B.Box("Eye", head.transform, new Vector3(x, 0.12f, -0.345f), new Vector3(0.09f, 0.05f, 0.02f), eyes);
            B.Box("Ear", head.transform, new Vector3(x * 1.6f, 0.32f, -0.04f), new Vector3(0.12f, 0.12f, 0.06f), fur);
            B.Box("EarTip", head.transform, new Vector3(x * 1.6f, 0.36f, -0.075f), new Vector3(0.07f, 0.06f, 0.02f), white);
            B.Box("Whisker", head.transform, new Vector3(x * 2.2f, -0.05f, -0.36f), new Vector3(0.2f, 0.015f, 0.015f), white);
            B.Box("CheekStripe", head.transform, new Vector3(x * 2.35f, 0.02f, -0.16f), new Vector3(0.02f, 0.14f, 0.05f), stripe);
        }
        // The joint sits at the chin's rear edge (the box spans z 0 to -0.2), so the jaw swings
        // like a hinge.
        var jaw = B.Empty("Jaw", head.transform, new Vector3(0, -0.16f, -0.28f));
        B.Box("Chin", jaw.transform, new Vector3(0, -0.03f, -0.1f), new Vector3(0.24f, 0.08f, 0.2f), white);
        B.Empty("Mouth", head.transform, new Vector3(0, -0.08f, -0.6f));

        var tail = B.Empty("Tail", hips.transform, new Vector3(0, 0.2f, 0.9f));
        // The tail's rest angle; the tiger's fall clip starts its tail track from the same -30.
        tail.transform.LocalRotation = Angles.FromEuler(-30, 0, 0);
        for (int k = 0; k < 4; k++)
            B.Box("TailPart" + k, tail.transform, new Vector3(0, 0, 0.14f + k * 0.24f), new Vector3(0.1f, 0.1f, 0.22f), k % 2 == 0 ? fur : stripe);

        foreach (var (leg, x, z) in new[] { ("LegFL", -0.22f, -0.62f), ("LegFR", 0.22f, -0.62f), ("LegBL", -0.22f, 0.62f), ("LegBR", 0.22f, 0.62f) })
        {
            // The joint is at the top of the leg and the boxes hang below it, so a rotation swings
            // the whole leg from the hip.
            var pivot = B.Empty(leg, hips.transform, new Vector3(x, -0.1f, z));
            var reach = B.Empty("Reach", pivot.transform);
            B.Box("Upper", reach.transform, new Vector3(0, -0.25f, 0), new Vector3(0.22f, 0.5f, 0.26f), fur);
            // Larger than the upper leg by 0.01 in width and depth, which keeps its faces clear of
            // the fur's.
            B.Box("Band", reach.transform, new Vector3(0, -0.36f, 0), new Vector3(0.23f, 0.05f, 0.27f), stripe);
            B.Box("Lower", reach.transform, new Vector3(0, -0.62f, 0), new Vector3(0.17f, 0.3f, 0.2f), fur);
            B.Box("Paw", reach.transform, new Vector3(0, -0.8f, -0.05f), new Vector3(0.24f, 0.1f, 0.3f), white);
        }
        return root;
    }
}
