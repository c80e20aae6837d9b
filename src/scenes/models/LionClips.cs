using System.Numerics;
using Quadform.Platform.Anim;

namespace Quadform.Scenes.Models;

/// <summary>Animation clips for the box lion of <see cref="LionModel"/>.</summary>
public static class LionClips
{
    /// <summary>The leap the lion lands with after a transformation; its state name is the one the form switch plays.</summary>
    public const string LeapState = "Scale_Rotate_Translate|DogModel|Jump High|Base Layer";

    const float H = LionModel.HipHeight;

    /// <summary>Standing: breathing, the tail swishing, the head looking about.</summary>
    public static AnimClip Idle() => new AnimClip("LionIdle", 3f, WrapMode.Loop)
        .Move("Hips", (0f, new Vector3(0, H, 0), Ease.Smooth), (1.5f, new Vector3(0, H + 0.025f, 0), Ease.Smooth), (3f, new Vector3(0, H, 0)))
        .Rotate("Hips/Tail", (0f, new Vector3(-40, -20, 0), Ease.Smooth), (1.5f, new Vector3(-35, 20, 0), Ease.Smooth), (3f, new Vector3(-40, -20, 0)))
        .Rotate("Hips/Head", (0f, Vector3.Zero, Ease.Smooth), (1f, new Vector3(0, 12, 0), Ease.Smooth), (2f, new Vector3(4, -10, 0), Ease.Smooth), (3f, Vector3.Zero));

    /// <summary>Walking: diagonal legs swing together, the head nods.</summary>
    public static AnimClip Walk() => Gait("LionWalk", 0.9f, 26, 0.03f, 4);

    /// <summary>Running: a bounding stride, the body stretched low.</summary>
    public static AnimClip Run() => Gait("LionRun", 0.5f, 46, 0.08f, 8)
        .Rotate("Hips/Torso", (0f, new Vector3(-6, 0, 0), Ease.Smooth), (0.25f, new Vector3(6, 0, 0), Ease.Smooth), (0.5f, new Vector3(-6, 0, 0)));

    static AnimClip Gait(string name, float cycle, float swing, float bob, float nod)
    {
        float h = cycle / 2, q = cycle / 4;
        var fwd = new Vector3(swing, 0, 0);
        return new AnimClip(name, cycle, WrapMode.Loop)
            .Rotate("Hips/LegFL", (0f, fwd, Ease.Smooth), (h, -fwd, Ease.Smooth), (cycle, fwd))
            .Rotate("Hips/LegBR", (0f, fwd, Ease.Smooth), (h, -fwd, Ease.Smooth), (cycle, fwd))
            .Rotate("Hips/LegFR", (0f, -fwd, Ease.Smooth), (h, fwd, Ease.Smooth), (cycle, -fwd))
            .Rotate("Hips/LegBL", (0f, -fwd, Ease.Smooth), (h, fwd, Ease.Smooth), (cycle, -fwd))
            .Move("Hips", (0f, new Vector3(0, H, 0), Ease.Smooth), (q, new Vector3(0, H + bob, 0), Ease.Smooth), (h, new Vector3(0, H, 0), Ease.Smooth),
                (h + q, new Vector3(0, H + bob, 0), Ease.Smooth), (cycle, new Vector3(0, H, 0)))
            .Rotate("Hips/Head", (0f, new Vector3(nod, 0, 0), Ease.Smooth), (q, new Vector3(-nod, 0, 0), Ease.Smooth), (h, new Vector3(nod, 0, 0), Ease.Smooth),
                (h + q, new Vector3(-nod, 0, 0), Ease.Smooth), (cycle, new Vector3(nod, 0, 0)))
            .Rotate("Hips/Tail", (0f, new Vector3(-20, 0, 0)), (cycle, new Vector3(-20, 0, 0)));
    }

    /// <summary>
    /// The leap: a crouch, a spring up and forward with the forelegs reaching and the hind legs pushing
    /// off, a roar at the top, and a landing that settles back into the stance. It moves the whole
    /// "Rig" and bends the legs' "Reach" parts, which the movement clips leave alone, so it plays over
    /// whatever the lion's feet are doing.
    /// </summary>
    public static AnimClip Leap() => new AnimClip(LeapState, 1.3f, WrapMode.Once)
        .Move("Rig", (0f, Vector3.Zero, Ease.Out), (0.25f, new Vector3(0, -0.3f, 0.1f), Ease.Out), (0.6f, new Vector3(0, 1.4f, -0.6f), Ease.In),
            (0.95f, new Vector3(0, -0.15f, -1f), Ease.Out), (1.3f, Vector3.Zero))
        .Rotate("Rig", (0f, Vector3.Zero), (0.25f, new Vector3(-8, 0, 0), Ease.Out), (0.55f, new Vector3(28, 0, 0), Ease.Smooth),
            (0.9f, new Vector3(-12, 0, 0), Ease.Out), (1.3f, Vector3.Zero))
        .Rotate("Rig/Hips/LegFL/Reach", (0f, Vector3.Zero), (0.25f, new Vector3(-25, 0, 0)), (0.55f, new Vector3(70, 0, 0), Ease.Out), (0.9f, new Vector3(10, 0, 0)), (1.3f, Vector3.Zero))
        .Rotate("Rig/Hips/LegFR/Reach", (0f, Vector3.Zero), (0.25f, new Vector3(-25, 0, 0)), (0.55f, new Vector3(64, 0, 0), Ease.Out), (0.9f, new Vector3(10, 0, 0)), (1.3f, Vector3.Zero))
        .Rotate("Rig/Hips/LegBL/Reach", (0f, Vector3.Zero), (0.25f, new Vector3(30, 0, 0)), (0.55f, new Vector3(-60, 0, 0), Ease.Out), (0.9f, new Vector3(-10, 0, 0)), (1.3f, Vector3.Zero))
        .Rotate("Rig/Hips/LegBR/Reach", (0f, Vector3.Zero), (0.25f, new Vector3(30, 0, 0)), (0.55f, new Vector3(-55, 0, 0), Ease.Out), (0.9f, new Vector3(-10, 0, 0)), (1.3f, Vector3.Zero))
        .Rotate("Rig/Hips/Head/Jaw", (0f, Vector3.Zero), (0.45f, Vector3.Zero), (0.6f, new Vector3(35, 0, 0), Ease.Out), (0.85f, Vector3.Zero), (1.3f, Vector3.Zero))
        .Scale("Rig/Hips/Head/Mane", (0f, Vector3.One), (0.6f, new Vector3(1.2f, 1.2f, 1.2f), Ease.Out), (1f, Vector3.One), (1.3f, Vector3.One));

    /// <summary>A swipe of the right forepaw with a snap of the jaw.</summary>
    public static AnimClip Swipe() => new AnimClip("LionSwipe", 0.45f, WrapMode.Once)
        .Rotate("Hips/LegFR", (0f, Vector3.Zero), (0.15f, new Vector3(80, 0, -20), Ease.Out), (0.3f, new Vector3(20, 0, 10), Ease.Out), (0.45f, Vector3.Zero))
        .Rotate("Hips", (0f, Vector3.Zero), (0.15f, new Vector3(8, 10, 0), Ease.Out), (0.45f, Vector3.Zero))
        .Rotate("Hips/Head/Jaw", (0f, Vector3.Zero), (0.12f, new Vector3(30, 0, 0), Ease.Out), (0.3f, Vector3.Zero), (0.45f, Vector3.Zero));

    /// <summary>
    /// The movement states for an animator on the lion's "Rig" (the on-foot controller plays them),
    /// starting in idle. The jump is a short crouch-and-reach so walking hops do not read as the leap.
    /// </summary>
    public static void AddMovementStates(Animator animator)
    {
        animator.AddState("Idle", Idle());
        animator.AddState("Walk", Walk());
        animator.AddState("Run", Run());
        animator.AddState("Jump", Hop());
        animator.AddState("Attack", Swipe(), next: "Idle", nextFade: 0.1f);
        animator.defaultState = "Idle";
    }

    /// <summary>
    /// The states for an animator on the lion's root: resting (it writes nothing, so the movement
    /// animator shows through) and the leap, drawn over the movement while it plays.
    /// </summary>
    public static void AddLeapStates(Animator animator)
    {
        animator.AddState(Rest, new AnimClip(Rest, 1f, WrapMode.Loop));
        animator.AddState(LeapState, Leap(), next: Rest);
        animator.defaultState = Rest;
    }

    public const string Rest = "Rest";

    /// <summary>The win: the lion rears up on its hind legs, forepaws high, roars, and holds the pose.</summary>
    public static AnimClip Victory(string name) => new AnimClip(name, 1.6f, WrapMode.ClampForever)
        .Move("Rig", (0f, Vector3.Zero, Ease.Out), (0.2f, new Vector3(0, -0.2f, 0), Ease.Smooth), (0.55f, new Vector3(0, 0.35f, 0.35f), Ease.Out), (1.6f, new Vector3(0, 0.35f, 0.35f)))
        .Rotate("Rig", (0f, Vector3.Zero), (0.2f, new Vector3(-6, 0, 0), Ease.Smooth), (0.55f, new Vector3(34, 0, 0), Ease.Out), (1.6f, new Vector3(30, 0, 0)))
        .Rotate("Rig/Hips/LegFL/Reach", (0f, Vector3.Zero), (0.55f, new Vector3(80, 0, 0), Ease.Out), (1.6f, new Vector3(72, 0, 0)))
        .Rotate("Rig/Hips/LegFR/Reach", (0f, Vector3.Zero), (0.65f, new Vector3(60, 0, 0), Ease.Out), (1.6f, new Vector3(66, 0, 0)))
        .Rotate("Rig/Hips/Head/Jaw", (0f, Vector3.Zero), (0.55f, Vector3.Zero), (0.7f, new Vector3(38, 0, 0), Ease.Out), (1.3f, new Vector3(30, 0, 0), Ease.Smooth), (1.6f, Vector3.Zero))
        .Scale("Rig/Hips/Head/Mane", (0f, Vector3.One), (0.7f, new Vector3(1.25f, 1.25f, 1.25f), Ease.Out), (1.6f, new Vector3(1.1f, 1.1f, 1.1f)));

    /// <summary>In the air: forelegs reaching, hind legs trailing.</summary>
    public static AnimClip Hop() => new AnimClip("LionHop", 0.3f, WrapMode.ClampForever)
        .Rotate("Hips/LegFL", (0f, Vector3.Zero), (0.3f, new Vector3(50, 0, 0)))
        .Rotate("Hips/LegFR", (0f, Vector3.Zero), (0.3f, new Vector3(45, 0, 0)))
        .Rotate("Hips/LegBL", (0f, Vector3.Zero), (0.3f, new Vector3(-40, 0, 0)))
        .Rotate("Hips/LegBR", (0f, Vector3.Zero), (0.3f, new Vector3(-35, 0, 0)));
}
