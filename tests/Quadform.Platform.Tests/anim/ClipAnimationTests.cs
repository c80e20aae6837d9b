/*
 * Tests ClipAnimation, which plays clips by name and can run several at once on layers. Frames
 * last 1/60 s and the clips move at constant rates, so an angle or position shows both how far a
 * clip has played and which clip won a part. Rig gives a robot Walk and Attack, which share the
 * right arm and left leg on purpose, and the tests then set layers, speeds and mixing parts before
 * running frames. Mixing transforms limit a clip to chosen parts, and most expected values depend
 * on which parts are left to Walk.
 */
using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Tests.Core;
using static Quadform.Platform.Tests.Anim.Robot;

namespace Quadform.Platform.Tests.Anim;

public class ClipAnimationTests
{
    /// <summary>Walk swings both arms and both legs (loop, 1 s); Attack swings the right arm, hand and head (once, 0.5 s).</summary>
    static AnimClip Walk() => new AnimClip("Walk", 1f, WrapMode.Loop)
        .Rotate("Body/ArmL", (0, Vector3.Zero), (1, new Vector3(60, 0, 0)))
        .Rotate("Body/ArmR", (0, Vector3.Zero), (1, new Vector3(60, 0, 0)))
        .Move("Legs/LegL", (0, Vector3.Zero), (1, new Vector3(1, 0, 0)))
        .Move("Legs/LegR", (0, Vector3.Zero), (1, new Vector3(1, 0, 0)));

    /// <summary>
    /// It also holds the left leg at y = 5, which Walk never does, so an attack that reaches parts
    /// outside its limit is easy to see.
    /// </summary>
    static AnimClip Attack() => new AnimClip("Attack", 0.5f)
        .Rotate("Body/ArmR", (0, Vector3.Zero), (0.5f, new Vector3(-90, 0, 0)))
        .Move("Body/ArmR/Hand", (0, Vector3.Zero), (0.5f, new Vector3(0, 0, -2)))
        .Move("Body/Head", (0, Vector3.Zero), (0.5f, new Vector3(0, 1, 0)))
        .Move("Legs/LegL", (0, new Vector3(0, 5, 0)));

    static (TestWorld t, SceneObject robot, ClipAnimation anim) Rig()
    {
        var t = new TestWorld();
        var robot = Build();
        var anim = robot.AddComponent<ClipAnimation>();
        // Walk is added first and starts by itself when no default clip is set; Attack can be
        // reached as clips[1].
        anim.AddClip(Walk());
        anim.AddClip(Attack());
        return (t, robot, anim);
    }

    [Fact]
    public void The_default_clip_plays_on_start_only_when_asked()
    {
        var (t, robot, anim) = Rig();
        anim.defaultClip = anim.clips[1];
        t.Frames(15);
        Assert.True(anim.IsPlaying("Attack"));
        Assert.False(anim.IsPlaying("Walk"));
        // Halfway through the 0.5 s clip, so half of -90 degrees.
        Near(-45f, Pitch(robot, "Body/ArmR"), 0.01f);

        var idle = Build("idle");
        var still = idle.AddComponent<ClipAnimation>();
        // Set before any frame runs, since the automatic start happens with the first frames.
        still.playAutomatically = false;
        still.AddClip(Walk());
        t.Frames(10);
        Assert.False(still.AnyPlaying);
        Assert.Equal(Quaternion.Identity, Part(idle, "Body/ArmL").LocalRotation);
    }

    [Fact]
    public void A_mixing_transform_limits_a_higher_layer_clip_to_its_subtree()
    {
        var (t, robot, anim) = Rig();
        // Without a higher layer, Play would stop Walk instead of playing over it.
        anim.SetLayer("Attack", 1);
        anim.AddMixingTransform("Attack", Part(robot, "Body/ArmR"));
        t.Frames(15); // Walk at 0.25
        anim.Play("Attack");
        t.Frames(15); // Walk at 0.5, Attack at 0.25
        Assert.True(anim.IsPlaying("Walk")); // another layer, so both play
        Near(-45f, Pitch(robot, "Body/ArmR"), 0.01f);      // attack wins on its part
        Near(new Vector3(0, 0, -1), Part(robot, "Body/ArmR/Hand").LocalPosition); // and below it
        Near(Vector3.Zero, Part(robot, "Body/Head").LocalPosition); // outside the mixing part: untouched
        Near(new Vector3(0.5f, 0, 0), Part(robot, "Legs/LegL").LocalPosition); // the walk keeps the legs
        Near(30f, Pitch(robot, "Body/ArmL"), 0.01f);

        // 16 more frames bring the attack to about 0.52 s, just past its end. Walk kept its own
        // time underneath, so the arm returns to where the walk is by now, not to where it was
        // covered.
        t.Frames(16); // the attack ends; the walk has the arm back
        Assert.False(anim.IsPlaying("Attack"));
        Near(46f, Pitch(robot, "Body/ArmR"), 0.01f); // 46 frames of walk at 60 degrees a second
    }

    [Fact]
    public void A_mixing_transform_that_is_not_recursive_takes_only_that_part()
    {
        var (t, robot, anim) = Rig();
        anim.AddMixingTransform("Attack", Part(robot, "Body/ArmR"), recursive: false);
        // Limits add up: the attack now moves the arm itself and the head, but not the hand below
        // the arm.
        anim.AddMixingTransform("Attack", Part(robot, "Body/Head"));
        anim.Play("Attack");
        t.Frames(15);
        Near(-45f, Pitch(robot, "Body/ArmR"), 0.01f);
        Near(Vector3.Zero, Part(robot, "Body/ArmR/Hand").LocalPosition);
        Near(new Vector3(0, 0.5f, 0), Part(robot, "Body/Head").LocalPosition);

        anim.RemoveMixingTransform("Attack", Part(robot, "Body/ArmR"));
        anim.RemoveMixingTransform("Attack", Part(robot, "Body/Head"));
        // The attack is still playing at 0.25 s, so only a restart makes the next 15 frames end at
        // 0.25 s again, where the hand is at -1. Removing the last mixing part lifts the limit
        // altogether.
        anim.Play("Attack", restart: true);
        t.Frames(15);
        Near(new Vector3(0, 0, -1), Part(robot, "Body/ArmR/Hand").LocalPosition); // unlimited again
    }

    [Fact]
    public void Per_clip_speed_and_the_component_speed_multiply()
    {
        var (t, robot, anim) = Rig();
        anim.SetSpeed("Walk", 2f);
        t.Frames(15);
        Near(0.5f, X(robot, "Legs/LegL"));
        anim["Walk"]!.speed = 0.5f;
        anim.speed = 2f;
        // 0.5 times 2 is normal speed, so 15 frames add 0.25 to the 0.5 reached before. Changing a
        // speed does not move the time already played.
        t.Frames(15);
        Near(0.75f, X(robot, "Legs/LegL"));
        anim["Walk"]!.normalizedTime = 0.1f;
        anim.speed = 0;
        t.Frames(1);
        Near(0.1f, X(robot, "Legs/LegL")); // setting the time shows at once, even at speed 0
    }

    [Theory]
    [InlineData(WrapMode.Once, false)]
    [InlineData(WrapMode.ClampForever, true)]
    [InlineData(WrapMode.Loop, true)]
    public void Only_a_once_clip_stops_at_its_end(WrapMode mode, bool stillPlaying)
    {
        var t = new TestWorld();
        var robot = Build();
        var anim = robot.AddComponent<ClipAnimation>();
        anim.AddClip(Slide("Slide", "", 10f, 0.5f, mode));
        t.Frames(45);
        Assert.Equal(stillPlaying, anim.IsPlaying("Slide"));
        // 45 frames are 0.75 s of a 0.5 s clip. Loop is 0.25 s into its second round, at 5; the
        // other modes leave the part at 10, even Once, which has stopped.
        Near(mode == WrapMode.Loop ? 5f : 10f, robot.transform.LocalPosition.X);
    }

    [Fact]
    public void Play_stops_the_others_on_its_layer_and_cross_fade_stops_them_once_it_is_in()
    {
        var (t, robot, anim) = Rig();
        t.Frames(6);
        // Both clips are on the same layer, so Play ends Walk at once, without waiting for a
        // frame.
        anim.Play("Attack");
        Assert.False(anim.IsPlaying("Walk"));
        anim.Stop();
        Assert.False(anim.AnyPlaying);

        var t2 = new TestWorld();
        var box = Build("box");
        var fade = box.AddComponent<ClipAnimation>();
        fade.AddClip(new AnimClip("Low", 1f, WrapMode.Loop).Move("", (0, Vector3.Zero)));
        fade.AddClip(new AnimClip("High", 1f, WrapMode.Loop).Move("", (0, new Vector3(0, 10, 0))));
        t2.Frames(2);
        fade.CrossFade("High", 0.2f);
        // Halfway through the 12 frame fade, so High weighs 0.5 and the height is 5. Low has to
        // play on until the fade is complete, or there would be nothing to blend from.
        t2.Frames(6);
        Assert.True(fade.IsPlaying("Low"));
        Near(0.5f, fade["High"]!.Weight, 1e-3f);
        Near(5f, box.transform.LocalPosition.Y, 1e-2f);
        t2.Frames(6);
        Assert.False(fade.IsPlaying("Low"));
        Near(10f, box.transform.LocalPosition.Y);

        fade.FadeOut("High", 0.1f); // nothing below: fades toward the pose the parts hold
        // The fade takes 6 frames; the seventh leaves room for rounding.
        t2.Frames(7);
        Assert.False(fade.AnyPlaying);
    }

    [Fact]
    public void Unknown_clip_names_are_logged_once_and_ignored()
    {
        var (t, robot, anim) = Rig();
        using var log = new LogCapture();
        t.Frames(6);
        Assert.False(anim.Play("Fly"));
        Assert.False(anim.CrossFade("Fly", 0.2f));
        anim.SetSpeed("Fly", 3);
        Assert.False(anim.IsPlaying("Fly"));
        Assert.Null(anim["Fly"]);
        t.Frames(6);
        // Several calls used the unknown name, yet it is logged once; this keeps a call repeated
        // every frame from flooding the log.
        Assert.Equal(1, log.Count("no clip \"Fly\""));
        Assert.True(anim.IsPlaying("Walk"));
    }

    [Fact]
    public void A_copy_keeps_clip_settings_with_mixing_parts_of_its_own_model()
    {
        var (t, robot, anim) = Rig();
        anim.SetLayer("Attack", 1);
        anim.SetSpeed("Attack", 0.5f);
        anim.AddMixingTransform("Attack", Part(robot, "Body/ArmR"));
        // The mixing part is a reference into the original model, so copying has to point it at
        // the same part of the copy. Otherwise the copy's limit would name an arm outside its own
        // model.
        var copy = Component.Copy(robot);
        var copyAnim = copy.GetComponent<ClipAnimation>()!;
        Assert.NotSame(anim["Attack"], copyAnim["Attack"]);
        Assert.Equal(1, copyAnim["Attack"]!.layer);
        t.Frames(1);
        copyAnim.Play("Attack");
        t.Frames(30); // half speed: 0.25 s into the attack
        Near(-45f, Pitch(copy, "Body/ArmR"), 0.01f);
        Near(Vector3.Zero, Part(copy, "Body/Head").LocalPosition); // the limit moved to the copy's arm
        Assert.False(anim.IsPlaying("Attack"));
        // The copy's attack has moved its own hand only; the original's is still at rest.
        Assert.Equal(Vector3.Zero, Part(robot, "Body/ArmR/Hand").LocalPosition);
    }
}
