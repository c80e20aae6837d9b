/*
 * Fills an animator with named states for three forms, each method serving one form. The giant
 * borrows the robot's movement clips and the tiger the lion's, while the dinosaur gets its own
 * from Stomp and Bite; the moves for changing form and winning are added on top. State names come
 * from playerset and GameHandler or are plain words such as "Idle", so differently built forms
 * answer to the same names. Keys hold absolute local poses, not offsets, so they must agree with
 * the rest poses of the models.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Game.Flow;
using Quadform.Platform.Anim;

namespace Quadform.Scenes.Models;

/// <summary>The moves of the giant, the tiger and the dinosaur (each animator sits on its model's "Rig").</summary>
public static class VariantClips
{
    /// <summary>
    /// The giant walks as the robot does, grabs with both hands when it stands up and slams before it
    /// drops into the tiger. A change's moves start from where the one before left each part and end at
    /// rest, since the movement clips leave some of those parts alone.
    /// </summary>
    public static void AddGiantStates(Animator a)
    {
        // Supplies "Idle", which the grab below hands over to, and makes it the default state.
        // These clips key Hips at a height of 1, so the giant's rig has to rest there.
        RobotClips.AddMovementStates(a);
        // Starts with the arms out at 60 degrees and the body tilted by 10, not from the stance.
        // The arms swing up by 0.35 s, close inward by 0.6 s, and end at -4 and 4, the first arm
        // keys of Idle, so the 0.1 s fade has nothing to correct. The body must return to zero
        // here because Idle moves it but does not rotate it.
        a.AddState(playerset.GrabState, new AnimClip(playerset.GrabState, 1f, WrapMode.Once)
            .Rotate("Hips/Body/ArmL", (0f, new Vector3(0, 0, -60)), (0.35f, new Vector3(-95, 0, -35), Ease.Out), (0.6f, new Vector3(-85, 0, 10), Ease.In), (1f, new Vector3(0, 0, -4)))
            .Rotate("Hips/Body/ArmR", (0f, new Vector3(0, 0, 60)), (0.35f, new Vector3(-95, 0, 35), Ease.Out), (0.6f, new Vector3(-85, 0, -10), Ease.In), (1f, new Vector3(0, 0, 4)))
            .Rotate("Hips/Body", (0f, new Vector3(10, 0, 0)), (0.35f, new Vector3(-12, 0, 0), Ease.Out), (0.6f, new Vector3(8, 0, 0)), (1f, Vector3.Zero))
            // full height again after the slam that shrank it into the tiger
            .Scale("Hips", (0f, 1f), (1f, 1f)),
            next: "Idle", nextFade: 0.1f);
        // The arms rise until 0.3 s and strike by 0.5 s; the hips keep full scale until 0.55 s, so
        // the shrinking to 0.6 follows the blow. With ClampForever and no next state the bent,
        // shrunken pose holds until another state is played. None of the movement clips keys the
        // scale of Hips, which is why the grab does.
        a.AddState(playerset.SlamState, new AnimClip(playerset.SlamState, 0.75f, WrapMode.ClampForever)
            .Rotate("Hips/Body/ArmL", (0f, new Vector3(0, 0, -4)), (0.3f, new Vector3(-170, 0, -10), Ease.Out), (0.5f, new Vector3(-60, 0, 0), Ease.In), (0.75f, new Vector3(-50, 0, 0)))
            .Rotate("Hips/Body/ArmR", (0f, new Vector3(0, 0, 4)), (0.3f, new Vector3(-170, 0, 10), Ease.Out), (0.5f, new Vector3(-60, 0, 0), Ease.In), (0.75f, new Vector3(-50, 0, 0)))
            .Rotate("Hips/Body", (0f, Vector3.Zero), (0.3f, new Vector3(-15, 0, 0), Ease.Out), (0.5f, new Vector3(35, 0, 0), Ease.In), (0.75f, new Vector3(40, 0, 0)))
            .Scale("Hips", (0f, 1f), (0.55f, 1f), (0.75f, 0.6f, Ease.In)));
        // Registered under the name shared by the three forms, whatever the clip itself is called.
        a.AddState(GameHandler.VictoryState, RobotClips.Victory());
    }

    /// <summary>The tiger moves as the lion does, drops from its hind legs onto all fours when it arrives and rolls over when it leaves.</summary>
    public static void AddTigerStates(Animator a)
    {
        // The drop below ends in "Idle", which this method does not add itself, so it depends on
        // the lion's set for it.
        LionClips.AddMovementStates(a);
        // Move tracks set the position of Hips outright, so heights are written around the value
        // TigerModel.Build uses; ending a track at H puts the hips back where they were built.
        const float H = TigerModel.HipHeight;
        // The hips hang 0.5 to 0.6 above rest until 0.45 s, dip 0.1 below it at 0.7 s as the
        // landing gives, and settle at 0.9 s. The forelegs stay folded until 0.6 s and straighten
        // during the landing.
        a.AddState(playerset.DropState, new AnimClip(playerset.DropState, 0.9f, WrapMode.Once)
            .Rotate("Hips", (0f, new Vector3(45, 0, 0)), (0.45f, new Vector3(50, 0, 0), Ease.In), (0.7f, new Vector3(-5, 0, 0), Ease.Out), (0.9f, Vector3.Zero))
            .Move("Hips", (0f, new Vector3(0, H + 0.5f, 0.3f)), (0.45f, new Vector3(0, H + 0.6f, 0.3f), Ease.In), (0.7f, new Vector3(0, H - 0.1f, 0), Ease.Out), (0.9f, new Vector3(0, H, 0)))
            .Rotate("Hips/LegFL", (0f, new Vector3(70, 0, 0)), (0.6f, new Vector3(60, 0, 0)), (0.9f, Vector3.Zero))
            .Rotate("Hips/LegFR", (0f, new Vector3(70, 0, 0)), (0.6f, new Vector3(60, 0, 0)), (0.9f, Vector3.Zero))
            .Rotate("Hips/Head/Jaw", (0f, Vector3.Zero), (0.3f, new Vector3(35, 0, 0), Ease.Out), (0.6f, Vector3.Zero)),
            next: "Idle", nextFade: 0.1f);
        // Rolls onto the side and stays there, as the clip clamps. The final height is 0.35 rather
        // than a share of H because, at 90 degrees, half the torso's width faces the ground: the
        // collar is 0.7 wide, so its side just touches.
        a.AddState(playerset.FallState, new AnimClip(playerset.FallState, 1.2f, WrapMode.ClampForever)
            .Rotate("Hips", (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, 10), Ease.Smooth), (1f, new Vector3(0, 0, 88), Ease.In), (1.2f, new Vector3(0, 0, 90)))
            .Move("Hips", (0f, new Vector3(0, H, 0)), (0.5f, new Vector3(0, H - 0.2f, 0), Ease.Smooth), (1f, new Vector3(0, 0.35f, 0), Ease.In), (1.2f, new Vector3(0, 0.35f, 0)))
            .Rotate("Hips/Head", (0f, Vector3.Zero), (1f, new Vector3(20, 0, 0)), (1.2f, new Vector3(20, 0, 0)))
            .Rotate("Hips/Tail", (0f, new Vector3(-30, 0, 0)), (1.2f, new Vector3(10, 0, 0))));
        a.AddState(GameHandler.VictoryState, LionClips.Victory(GameHandler.VictoryState));
    }

    /// <summary>The dinosaur stomps, runs leaning forward, bites and roars when it wins.</summary>
    public static void AddDinoStates(Animator a)
    {
        a.AddState("Idle", new AnimClip("DinoIdle", 3f, WrapMode.Loop)
            .Rotate("Hips/Tail", (0f, new Vector3(0, -8, 0), Ease.Smooth), (1.5f, new Vector3(0, 8, 0), Ease.Smooth), (3f, new Vector3(0, -8, 0)))
            .Rotate("Hips/Body/Head", (0f, Vector3.Zero, Ease.Smooth), (1.5f, new Vector3(-6, 10, 0), Ease.Smooth), (3f, Vector3.Zero)));
        a.AddState("Walk", Stomp("DinoWalk", 1.1f, 24, 0.05f));
        // Two equal keys hold a constant lean; the second must sit at the cycle length given to
        // Stomp.
        a.AddState("Run", Stomp("DinoRun", 0.7f, 40, 0.1f).Rotate("Hips/Body", (0f, new Vector3(-10, 0, 0)), (0.7f, new Vector3(-10, 0, 0))));
        // Reaches its pose in 0.3 s and holds it for however long the jump lasts; there is no next
        // state, so the caller has to play one on landing.
        a.AddState("Jump", new AnimClip("DinoJump", 0.3f, WrapMode.ClampForever)
            .Rotate("Hips/LegL", (0f, Vector3.Zero), (0.3f, new Vector3(-30, 0, 0)))
            .Rotate("Hips/LegR", (0f, Vector3.Zero), (0.3f, new Vector3(-20, 0, 0))));
        a.AddState("Attack", Bite("DinoBite", 0.5f), next: "Idle", nextFade: 0.1f);
        // The rotations add up along the chain: at 0.5 s the body's 25 and the head's 30 tilt the
        // head by 55 degrees. Starting and ending at zero lets the roar loop without a jump.
        a.AddState(GameHandler.VictoryState, new AnimClip(GameHandler.VictoryState, 1.6f, WrapMode.Loop)
            .Rotate("Hips/Body", (0f, Vector3.Zero), (0.5f, new Vector3(25, 0, 0), Ease.Out), (1.2f, new Vector3(20, 0, 0)), (1.6f, Vector3.Zero))
            .Rotate("Hips/Body/Head", (0f, Vector3.Zero), (0.5f, new Vector3(30, 0, 0), Ease.Out), (1.2f, new Vector3(25, 0, 0)), (1.6f, Vector3.Zero))
            .Rotate("Hips/Body/Head/Jaw", (0f, Vector3.Zero), (0.5f, new Vector3(40, 0, 0), Ease.Out), (1.2f, new Vector3(35, 0, 0)), (1.6f, Vector3.Zero)));
        a.defaultState = "Idle";
    }

    /// <summary>
    /// One cycle is two steps: the legs swing in opposition, and the hips rise twice, as the legs
    /// pass each other. Matching first and last keys close the loop.
    /// </summary>
    static AnimClip Stomp(string name, float cycle, float leg, float bob)
    {
        // For the walk's cycle of 1.1 s, h is 0.55 and q is 0.275, so the hips peak at 0.275 and
        // 0.825 s and are back at H at 0, 0.55 and 1.1 s.
        float h = cycle / 2, q = cycle / 4;
        const float H = DinoModel.HipHeight;
        return new AnimClip(name, cycle, WrapMode.Loop)
            .Rotate("Hips/LegL", (0f, new Vector3(leg, 0, 0), Ease.Smooth), (h, new Vector3(-leg, 0, 0), Ease.Smooth), (cycle, new Vector3(leg, 0, 0)))
            .Rotate("Hips/LegR", (0f, new Vector3(-leg, 0, 0), Ease.Smooth), (h, new Vector3(leg, 0, 0), Ease.Smooth), (cycle, new Vector3(-leg, 0, 0)))
            .Move("Hips", (0f, new Vector3(0, H, 0), Ease.Smooth), (q, new Vector3(0, H + bob, 0), Ease.Smooth), (h, new Vector3(0, H, 0), Ease.Smooth),
                (h + q, new Vector3(0, H + bob, 0), Ease.Smooth), (cycle, new Vector3(0, H, 0)))
            .Rotate("Hips/Tail", (0f, new Vector3(0, 10, 0), Ease.Smooth), (h, new Vector3(0, -10, 0), Ease.Smooth), (cycle, new Vector3(0, 10, 0)))
            .Rotate("Hips/Body/Head", (0f, new Vector3(4, 0, 0), Ease.Smooth), (q, new Vector3(-4, 0, 0), Ease.Smooth), (h, new Vector3(4, 0, 0), Ease.Smooth),
                (h + q, new Vector3(-4, 0, 0), Ease.Smooth), (cycle, new Vector3(4, 0, 0)));
    }

    /// <summary>
    /// The length must exceed 0.3, since the inner keys are fixed at 0.15 s (drawn back, jaw open)
    /// and 0.3 s (lunged, jaw shut). Anything beyond that is recovery: 0.2 s for a bite of 0.5 s.
    /// </summary>
    static AnimClip Bite(string name, float length) => new AnimClip(name, length, WrapMode.Once)
        .Rotate("Hips/Body", (0f, Vector3.Zero), (0.15f, new Vector3(8, 0, 0), Ease.Out), (0.3f, new Vector3(-22, 0, 0), Ease.Out), (length, Vector3.Zero))
        .Rotate("Hips/Body/Head", (0f, Vector3.Zero), (0.15f, new Vector3(15, 0, 0), Ease.Out), (0.3f, new Vector3(-15, 0, 0), Ease.Out), (length, Vector3.Zero))
        .Rotate("Hips/Body/Head/Jaw", (0f, Vector3.Zero), (0.15f, new Vector3(45, 0, 0), Ease.Out), (0.3f, Vector3.Zero, Ease.In), (length, Vector3.Zero));
}
