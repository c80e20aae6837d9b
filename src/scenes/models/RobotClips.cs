using System.Numerics;
using Quadform.Platform.Anim;

namespace Quadform.Scenes.Models;

/// <summary>Animation clips for the box robot of <see cref="RobotModel"/>.</summary>
public static class RobotClips
{
    /// <summary>Standing: a slow breath in the chest and a slight sway of the arms.</summary>
    public static AnimClip Idle() => new AnimClip("Idle", 2.4f, WrapMode.Loop)
        .Move("Hips/Body", (0f, new Vector3(0, 0.12f, 0), Ease.Smooth), (1.2f, new Vector3(0, 0.145f, 0), Ease.Smooth), (2.4f, new Vector3(0, 0.12f, 0)))
        .Rotate("Hips/Body/ArmL", (0f, new Vector3(0, 0, -4), Ease.Smooth), (1.2f, new Vector3(0, 0, -8), Ease.Smooth), (2.4f, new Vector3(0, 0, -4)))
        .Rotate("Hips/Body/ArmR", (0f, new Vector3(0, 0, 4), Ease.Smooth), (1.2f, new Vector3(0, 0, 8), Ease.Smooth), (2.4f, new Vector3(0, 0, 4)));

    /// <summary>On show: turns once around in eight seconds while greeting with the right arm.</summary>
    public static AnimClip Showcase() => new AnimClip("Showcase", 8f, WrapMode.Loop)
        .Spin("", (0f, Vector3.Zero), (8f, new Vector3(0, 360, 0)))
        .Rotate("Hips/Body/ArmR", (0f, new Vector3(0, 0, 4)), (1f, new Vector3(0, 0, 150), Ease.Smooth),
            (1.5f, new Vector3(0, 0, 120), Ease.Smooth), (2f, new Vector3(0, 0, 150), Ease.Smooth), (3f, new Vector3(0, 0, 4)), (8f, new Vector3(0, 0, 4)))
        .Rotate("Hips/Body/Head", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 8), Ease.Smooth), (3f, Vector3.Zero), (8f, Vector3.Zero));

    /// <summary>Walking: legs and arms swing in opposition, the body bobs twice per cycle.</summary>
    public static AnimClip Walk() => Gait("Walk", 0.9f, 28, 22, 0.035f);

    /// <summary>Running: longer strides, arms pumping, body leaning into the run.</summary>
    public static AnimClip Run() => Gait("Run", 0.6f, 48, 45, 0.07f)
        .Rotate("Hips/Body", (0f, new Vector3(-10, 0, 0)), (0.6f, new Vector3(-10, 0, 0)));

    static AnimClip Gait(string name, float cycle, float leg, float arm, float bob)
    {
        float h = cycle / 2, q = cycle / 4;
        return new AnimClip(name, cycle, WrapMode.Loop)
            .Rotate("Hips/LegL", (0f, new Vector3(leg, 0, 0), Ease.Smooth), (h, new Vector3(-leg, 0, 0), Ease.Smooth), (cycle, new Vector3(leg, 0, 0)))
            .Rotate("Hips/LegR", (0f, new Vector3(-leg, 0, 0), Ease.Smooth), (h, new Vector3(leg, 0, 0), Ease.Smooth), (cycle, new Vector3(-leg, 0, 0)))
            .Rotate("Hips/Body/ArmL", (0f, new Vector3(-arm, 0, -4), Ease.Smooth), (h, new Vector3(arm, 0, -4), Ease.Smooth), (cycle, new Vector3(-arm, 0, -4)))
            .Rotate("Hips/Body/ArmR", (0f, new Vector3(arm, 0, 4), Ease.Smooth), (h, new Vector3(-arm, 0, 4), Ease.Smooth), (cycle, new Vector3(arm, 0, 4)))
            .Move("Hips", (0f, new Vector3(0, 1f, 0), Ease.Smooth), (q, new Vector3(0, 1f + bob, 0), Ease.Smooth), (h, new Vector3(0, 1f, 0), Ease.Smooth),
                (h + q, new Vector3(0, 1f + bob, 0), Ease.Smooth), (cycle, new Vector3(0, 1f, 0)));
    }

    /// <summary>In the air: knees drawn up, arms out for balance.</summary>
    public static AnimClip Jump() => new AnimClip("Jump", 0.3f, WrapMode.ClampForever)
        .Rotate("Hips/LegL", (0f, Vector3.Zero), (0.3f, new Vector3(-35, 0, 0)))
        .Rotate("Hips/LegR", (0f, Vector3.Zero), (0.3f, new Vector3(-15, 0, 0)))
        .Rotate("Hips/Body/ArmL", (0f, new Vector3(0, 0, -4)), (0.3f, new Vector3(0, 0, -60)))
        .Rotate("Hips/Body/ArmR", (0f, new Vector3(0, 0, 4)), (0.3f, new Vector3(0, 0, 60)));

    /// <summary>A straight punch with the right fist and back to guard.</summary>
    public static AnimClip Attack() => new AnimClip("Attack", 0.45f, WrapMode.Once)
        .Rotate("Hips/Body", (0f, Vector3.Zero), (0.12f, new Vector3(0, 25, 0), Ease.Out), (0.25f, new Vector3(0, -20, 0), Ease.Out), (0.45f, Vector3.Zero))
        .Rotate("Hips/Body/ArmR", (0f, new Vector3(0, 0, 4)), (0.12f, new Vector3(40, 0, 10), Ease.Out), (0.25f, new Vector3(95, 0, 0), Ease.Out), (0.45f, new Vector3(0, 0, 4)))
        .Rotate("Hips/Body/ArmL", (0f, new Vector3(0, 0, -4)), (0.25f, new Vector3(-30, 0, -10)), (0.45f, new Vector3(0, 0, -4)));

    /// <summary>A crouch and a spring up with the arms thrown forward, as the robot leaps into a portal.</summary>
    public static AnimClip PortalLeap(string name) => new AnimClip(name, 0.5f, WrapMode.Once)
        .Move("Hips", (0f, new Vector3(0, 1f, 0)), (0.18f, new Vector3(0, 0.8f, 0), Ease.Out), (0.32f, new Vector3(0, 1.25f, 0), Ease.Out), (0.5f, new Vector3(0, 1f, 0)))
        .Rotate("Hips/Body", (0f, Vector3.Zero), (0.18f, new Vector3(-20, 0, 0)), (0.32f, new Vector3(10, 0, 0)), (0.5f, Vector3.Zero))
        .Rotate("Hips/Body/ArmL", (0f, new Vector3(0, 0, -4)), (0.18f, new Vector3(-40, 0, -10)), (0.32f, new Vector3(150, 0, -10), Ease.Out), (0.5f, new Vector3(0, 0, -4)))
        .Rotate("Hips/Body/ArmR", (0f, new Vector3(0, 0, 4)), (0.18f, new Vector3(-40, 0, 10)), (0.32f, new Vector3(150, 0, 10), Ease.Out), (0.5f, new Vector3(0, 0, 4)))
        .Rotate("Hips/LegL", (0f, Vector3.Zero), (0.18f, new Vector3(-40, 0, 0)), (0.32f, new Vector3(10, 0, 0)), (0.5f, Vector3.Zero))
        .Rotate("Hips/LegR", (0f, Vector3.Zero), (0.18f, new Vector3(-40, 0, 0)), (0.32f, new Vector3(10, 0, 0)), (0.5f, Vector3.Zero));

    /// <summary>Knocked back by a hit.</summary>
    public static AnimClip Hurt() => new AnimClip("Hurt", 0.35f, WrapMode.Once)
        .Rotate("Hips/Body", (0f, Vector3.Zero), (0.1f, new Vector3(18, 0, 0), Ease.Out), (0.35f, Vector3.Zero));

    /// <summary>Cheering: both fists thrown up, a crouch and a little jump, over and over.</summary>
    public static AnimClip Victory() => new AnimClip("Victory", 1.3f, WrapMode.Loop)
        .Move("Hips", (0f, new Vector3(0, 1f, 0)), (0.25f, new Vector3(0, 0.9f, 0), Ease.Out), (0.45f, new Vector3(0, 1.32f, 0), Ease.Out),
            (0.7f, new Vector3(0, 1f, 0), Ease.In), (0.8f, new Vector3(0, 0.96f, 0), Ease.Smooth), (1.3f, new Vector3(0, 1f, 0)))
        .Rotate("Hips/Body/ArmR", (0f, new Vector3(0, 0, 145), Ease.Smooth), (0.45f, new Vector3(0, 0, 172), Ease.Smooth), (0.9f, new Vector3(0, 0, 145), Ease.Smooth), (1.3f, new Vector3(0, 0, 145)))
        .Rotate("Hips/Body/ArmL", (0f, new Vector3(0, 0, -145), Ease.Smooth), (0.45f, new Vector3(0, 0, -172), Ease.Smooth), (0.9f, new Vector3(0, 0, -145), Ease.Smooth), (1.3f, new Vector3(0, 0, -145)))
        .Rotate("Hips/LegL", (0f, Vector3.Zero), (0.3f, new Vector3(-25, 0, 0), Ease.Out), (0.7f, Vector3.Zero), (1.3f, Vector3.Zero))
        .Rotate("Hips/LegR", (0f, Vector3.Zero), (0.3f, new Vector3(-10, 0, 0), Ease.Out), (0.7f, Vector3.Zero), (1.3f, Vector3.Zero))
        .Rotate("Hips/Body/Head", (0f, Vector3.Zero), (0.45f, new Vector3(12, 0, 0), Ease.Smooth), (0.9f, Vector3.Zero), (1.3f, Vector3.Zero));

    /// <summary>The state that folds the robot down into its car or its lion.</summary>
    public const string FoldState = "Corvel_RPG_Mage_Skill04_Demo";
    /// <summary>The state that unfolds the robot back up out of another form.</summary>
    public const string RiseState = "MoveAttack2";

    /// <summary>
    /// Folding down: the arms tuck in, the head sinks into the shoulders, the body bends forward over
    /// drawn-up legs and the whole robot shrinks into a low block on the ground, where it stays.
    /// </summary>
    public static AnimClip Fold() => new AnimClip(FoldState, 1.4f, WrapMode.ClampForever)
        .Move("Hips", (0f, new Vector3(0, 1f, 0)), (0.3f, new Vector3(0, 1.08f, 0), Ease.Out), (1.1f, new Vector3(0, 0.35f, 0), Ease.In), (1.4f, new Vector3(0, 0.3f, 0)))
        .Rotate("Hips", (0f, Vector3.Zero), (0.3f, Vector3.Zero), (1.1f, new Vector3(-70, 0, 0), Ease.Smooth), (1.4f, new Vector3(-90, 0, 0)))
        .Scale("Hips", (0f, 1f), (0.5f, 1f), (1.4f, 0.55f, Ease.In))
        .Rotate("Hips/Body", (0f, Vector3.Zero), (0.6f, new Vector3(-30, 0, 0), Ease.Smooth), (1.4f, new Vector3(-20, 0, 0)))
        .Move("Hips/Body/Head", (0f, new Vector3(0, 0.76f, 0)), (0.5f, new Vector3(0, 0.76f, 0)), (1f, new Vector3(0, 0.45f, 0), Ease.Smooth), (1.4f, new Vector3(0, 0.45f, 0)))
        .Rotate("Hips/Body/ArmL", (0f, new Vector3(0, 0, -4)), (0.3f, new Vector3(0, 0, -70), Ease.Out), (0.9f, new Vector3(-80, 0, 10), Ease.Smooth), (1.4f, new Vector3(-90, 0, 10)))
        .Rotate("Hips/Body/ArmR", (0f, new Vector3(0, 0, 4)), (0.3f, new Vector3(0, 0, 70), Ease.Out), (0.9f, new Vector3(-80, 0, -10), Ease.Smooth), (1.4f, new Vector3(-90, 0, -10)))
        .Rotate("Hips/LegL", (0f, Vector3.Zero), (0.5f, Vector3.Zero), (1.2f, new Vector3(90, 0, 0), Ease.Smooth), (1.4f, new Vector3(90, 0, 0)))
        .Rotate("Hips/LegR", (0f, Vector3.Zero), (0.5f, Vector3.Zero), (1.2f, new Vector3(90, 0, 0), Ease.Smooth), (1.4f, new Vector3(90, 0, 0)));

    /// <summary>
    /// Rising up: from the folded block the legs swing down, the body straightens and grows to full
    /// size, the head pops up and the arms snap out to the sides before settling into the stance.
    /// </summary>
    public static AnimClip Rise() => new AnimClip(RiseState, 1.2f, WrapMode.Once)
        .Move("Hips", (0f, new Vector3(0, 0.3f, 0)), (0.5f, new Vector3(0, 0.9f, 0), Ease.Out), (0.75f, new Vector3(0, 1.1f, 0), Ease.Out), (1.2f, new Vector3(0, 1f, 0)))
        .Rotate("Hips", (0f, new Vector3(-90, 0, 0)), (0.55f, Vector3.Zero, Ease.Out), (1.2f, Vector3.Zero))
        .Scale("Hips", (0f, 0.55f), (0.6f, 1.06f, Ease.Out), (0.9f, 1f, Ease.Smooth), (1.2f, 1f))
        .Rotate("Hips/Body", (0f, new Vector3(-20, 0, 0)), (0.6f, new Vector3(8, 0, 0), Ease.Out), (1.2f, Vector3.Zero))
        .Move("Hips/Body/Head", (0f, new Vector3(0, 0.45f, 0)), (0.55f, new Vector3(0, 0.45f, 0)), (0.8f, new Vector3(0, 0.8f, 0), Ease.Out), (1.2f, new Vector3(0, 0.76f, 0)))
        .Rotate("Hips/Body/ArmL", (0f, new Vector3(-90, 0, 10)), (0.6f, new Vector3(0, 0, -85), Ease.Out), (1.2f, new Vector3(0, 0, -4), Ease.Smooth))
        .Rotate("Hips/Body/ArmR", (0f, new Vector3(-90, 0, -10)), (0.6f, new Vector3(0, 0, 85), Ease.Out), (1.2f, new Vector3(0, 0, 4), Ease.Smooth))
        .Rotate("Hips/LegL", (0f, new Vector3(90, 0, 0)), (0.45f, Vector3.Zero, Ease.Out), (1.2f, Vector3.Zero))
        .Rotate("Hips/LegR", (0f, new Vector3(90, 0, 0)), (0.45f, Vector3.Zero, Ease.Out), (1.2f, Vector3.Zero));

    /// <summary>Adds the fold and rise states of the form switch; the rise ends in "Idle".</summary>
    public static void AddFormStates(Animator animator)
    {
        animator.AddState(FoldState, Fold());
        animator.AddState(RiseState, Rise(), next: "Idle", nextFade: 0.1f);
    }

    /// <summary>Adds the states every walking robot uses to an animator, starting in "Idle".</summary>
    public static void AddMovementStates(Animator animator)
    {
        animator.AddState("Idle", Idle());
        animator.AddState("Walk", Walk());
        animator.AddState("Run", Run());
        animator.AddState("Jump", Jump());
        animator.AddState("Attack", Attack(), next: "Idle", nextFade: 0.1f);
        animator.AddState("Hurt", Hurt(), next: "Idle", nextFade: 0.1f);
        animator.defaultState = "Idle";
    }
}
