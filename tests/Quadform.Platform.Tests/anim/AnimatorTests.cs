/*
 * Tests the Animator state machine by running frames of 1/60 s and reading part positions. The
 * clips mostly slide a part at constant speed, so a position tells how long a state has played: 15
 * frames of Idle give x = 0.25. Rig builds the usual three-state robot, and tests then call Play,
 * set parameters or change fields before running more frames. They cover starting, ending,
 * pausing, fading, transitions and copying. Frame counts are chosen to land on or just past a
 * clip's end, so changing a length or speed means working them out again.
 */
using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Tests.Core;
using static Quadform.Platform.Tests.Anim.Robot;

namespace Quadform.Platform.Tests.Anim;

public class AnimatorTests
{
    /// <summary>Idle slides the root 0..1 in 1 s (looping); Attack slides the right arm 0..10 in 0.5 s once, then goes to Idle.</summary>
    static (TestWorld t, SceneObject robot, Animator anim) Rig(string defaultState = "")
    {
        var t = new TestWorld();
        var robot = Build();
        var anim = robot.AddComponent<Animator>();
        // The order of these calls matters: Idle comes first and so starts when no default is
        // named, and tests reach Attack as states[2].
        anim.AddState("Idle", Slide("Idle", "", 1f, 1f, WrapMode.Loop));
        anim.AddState("1HandSmallWeaponVictory", Slide("Victory", "Body/Head", 4f, 2f, WrapMode.ClampForever));
        anim.AddState("Attack", Slide("Attack", "Body/ArmR", 10f, 0.5f), next: "Idle");
        anim.defaultState = defaultState;
        return (t, robot, anim);
    }

    [Fact]
    public void A_state_plays_its_clip_and_the_default_state_starts_by_itself()
    {
        var (t, robot, anim) = Rig();
        t.Frames(15); // first state when no default is named
        Assert.Equal("Idle", anim.CurrentState);
        Assert.True(anim.IsPlaying);
        Near(0.25f, robot.transform.LocalPosition.X);
        Near(0.25f, anim.normalizedTime);

        Assert.True(anim.Play("1HandSmallWeaponVictory"));
        t.Frames(60);
        Near(2f, X(robot, "Body/Head")); // 1 s into a 2 s clip
        // 3 s have now passed in a 2 s clip, so the head holds its last position of 4.
        t.Frames(120);
        Near(4f, X(robot, "Body/Head"));
        Assert.True(anim.IsPlaying); // clamped, still playing

        var (t2, robot2, anim2) = Rig("Attack");
        t2.Frames(6);
        Assert.Equal("Attack", anim2.CurrentState);
        // 6 frames are 0.1 s, and the arm moves 10 in 0.5 s, which gives 2.
        Near(2f, X(robot2, "Body/ArmR"));
    }

    [Fact]
    public void An_unknown_state_is_logged_once_and_the_current_state_goes_on()
    {
        var (t, robot, anim) = Rig();
        using var log = new LogCapture();
        t.Frames(30);
        Assert.False(anim.Play("Dance"));
        Assert.False(anim.Play("Dance"));
        // A null name is refused like an unknown one, without an exception.
        Assert.False(anim.Play(null!));
        t.Frames(15);
        Assert.Equal(1, log.Count("no state \"Dance\""));
        Assert.Equal("Idle", anim.CurrentState);
        // 45 frames of Idle without a break: the refused calls neither stopped nor restarted it.
        Near(0.75f, robot.transform.LocalPosition.X);

        anim.states[2].next = "Rest"; // a missing next state: the attack just ends
        anim.Play("Attack");
        // The attack lasts 30 frames, so 60 run well past its end and the missing next state is
        // looked for. The second round proves that it is logged only once.
        t.Frames(60);
        anim.Play("Attack");
        t.Frames(60);
        Assert.Equal("Attack", anim.CurrentState);
        Assert.False(anim.IsPlaying);
        Assert.Equal(1, log.Count("no state \"Rest\""));
    }

    [Theory]
    [InlineData(false, 0.75f)] // playing the current state again goes on
    [InlineData(true, 0.25f)]  // unless asked to restart
    public void Playing_the_current_state_again_restarts_it_only_when_asked(bool restart, float x)
    {
        var (t, robot, anim) = Rig();
        // Idle stands at 0.5 here. Another 15 frames add 0.25, which gives 0.75 when it goes on
        // and 0.25 when it starts over.
        t.Frames(30);
        anim.Play("Idle", restart);
        t.Frames(15);
        Near(x, robot.transform.LocalPosition.X);
    }

    [Fact]
    public void A_once_clip_goes_to_its_next_state_and_a_finished_once_state_plays_again()
    {
        var (t, robot, anim) = Rig();
        t.Frames(12); // Idle at 0.2
        anim.Play("Attack");
        t.Frames(15);
        Assert.Equal("Attack", anim.CurrentState);
        Near(5f, X(robot, "Body/ArmR"));
        // 15 and 15 frames make exactly 0.5 s, and the change to Idle happens in that same last
        // frame.
        t.Frames(15);
        Assert.Equal("Idle", anim.CurrentState); // ended exactly at 0.5 s
        Near(10f, X(robot, "Body/ArmR"));        // last attack pose kept: Idle does not move the arm
        t.Frames(6);
        Near(0.1f, robot.transform.LocalPosition.X); // Idle from its start, not from 0.2

        // Without a next state the animator stays in Attack, stopped at normalized time 1, instead
        // of falling back to Idle.
        anim.states[2].next = null;
        anim.Play("Attack");
        t.Frames(40);
        Assert.Equal("Attack", anim.CurrentState);
        Assert.False(anim.IsPlaying);
        Near(1f, anim.normalizedTime);
        anim.Play("Attack"); // ended, so it starts again without asking
        t.Frames(6);
        Assert.True(anim.IsPlaying);
        Near(2f, X(robot, "Body/ArmR"));
    }

    [Fact]
    public void A_paused_game_holds_the_animation_unless_it_runs_on_real_time()
    {
        var (t, robot, anim) = Rig();
        var ui = Build("menu");
        var uiAnim = ui.AddComponent<Animator>();
        uiAnim.useUnscaledTime = true;
        uiAnim.AddState("Pulse", Slide("Pulse", "", 1f, 10f, WrapMode.Loop));
        t.Frames(30);
        Time.timeScale = 0;
        t.Frames(60);
        // 30 frames ran before the pause, and the 60 frames at time scale 0 add nothing.
        Near(0.5f, robot.transform.LocalPosition.X);
        Near(0.15f, ui.transform.LocalPosition.X); // 1.5 s of real time into a 10 s clip
        Time.timeScale = 0.5f;
        t.Frames(30);
        // 30 frames at half scale count as 0.25 s, on top of the 0.5 from before the pause.
        Near(0.75f, robot.transform.LocalPosition.X);
    }

    [Fact]
    public void A_disabled_animator_leaves_the_pose_and_goes_on_from_there_when_enabled()
    {
        var (t, robot, anim) = Rig();
        t.Frames(30);
        anim.enabled = false;
        robot.transform.LocalPosition = new Vector3(-3, 0, 0); // someone else poses the model meanwhile
        t.Frames(30);
        Assert.Equal(-3f, robot.transform.LocalPosition.X);
        anim.enabled = true;
        t.Frames(6);
        // 30 and 6 enabled frames make 0.6 s; the disabled ones do not count. The clip writes an
        // absolute position, so the -3 set from outside is overwritten.
        Near(0.6f, robot.transform.LocalPosition.X);
    }

    [Fact]
    public void Speeds_scale_the_animator_and_each_state()
    {
        var (t, robot, anim) = Rig();
        anim.speed = 2f;
        anim.states[0].speed = 0.25f;
        t.Frames(60);
        // The two speeds multiply: 2 times 0.25 plays 1 s of game time as 0.5 s of clip.
        Near(0.5f, robot.transform.LocalPosition.X);
    }

    [Fact]
    public void A_cross_fade_blends_from_the_old_state_to_the_new_one()
    {
        var t = new TestWorld();
        var robot = Build();
        var anim = robot.AddComponent<Animator>();
        // Both clips hold one constant pose, so the height shows the blend directly: y is ten
        // times the weight of High.
        anim.AddState("Low", new AnimClip("Low", 1f, WrapMode.Loop).Move("", (0, Vector3.Zero)));
        anim.AddState("High", new AnimClip("High", 1f, WrapMode.Loop).Move("", (0, new Vector3(0, 10, 0))));
        t.Frames(2);
        anim.Play("High", fade: 0.2f);
        Assert.Equal("High", anim.CurrentState);
        // Half of the 12 frames that a 0.2 s fade takes. CurrentState already names the new state,
        // while the pose is still half of each.
        t.Frames(6);
        Assert.True(anim.IsInTransition);
        Near(5f, robot.transform.LocalPosition.Y, 1e-2f);
        t.Frames(6);
        Assert.False(anim.IsInTransition);
        Near(10f, robot.transform.LocalPosition.Y);
    }

    [Fact]
    public void Parameters_drive_transitions_and_a_trigger_is_used_up()
    {
        var (t, robot, anim) = Rig();
        anim.AddState("Run", Slide("Run", "Legs", 1f, 1f, WrapMode.Loop));
        anim.AddTransition("Idle", "Run", "Speed", Condition.Greater, 0.5f);
        anim.AddTransition("Run", "Idle", "Speed", Condition.Less, 0.5f);
        // The star matches whatever state is current, so the trigger works from Run although no
        // transition from Run to Attack is named.
        anim.AddTransition("*", "Attack", "Hit", Condition.If);
        t.Frames(3);
        anim.SetFloat("Speed", 2f);
        t.Frames(1);
        Assert.Equal("Run", anim.CurrentState);
        Assert.Equal(2f, anim.GetFloat("Speed"));

        anim.SetTrigger("Hit");
        t.Frames(1);
        Assert.Equal("Attack", anim.CurrentState);
        // Taking the transition clears the trigger; otherwise it would start the attack again
        // later.
        Assert.False(anim.GetBool("Hit"));
        // Attack needs 30 frames of its own. Had it already moved on in the frame that took the
        // trigger, it would end one frame sooner and Run would be current here.
        t.Frames(30);
        Assert.Equal("Idle", anim.CurrentState); // the attack ended and went to Idle...
        t.Frames(1);
        Assert.Equal("Run", anim.CurrentState); // ...which goes on to Run while Speed stays high

        anim.SetFloat("Speed", 0);
        // No transition reads Crouch or Combo, so they only check that values are stored and read
        // back.
        anim.SetBool("Crouch", true);
        anim.SetInteger("Combo", 3);
        t.Frames(1);
        Assert.Equal("Idle", anim.CurrentState);
        Assert.True(anim.GetBool("Crouch"));
        Assert.Equal(3, anim.GetInteger("Combo"));
    }

    [Fact]
    public void Exit_time_transitions_wait_for_the_clip()
    {
        var (t, _, anim) = Rig();
        // No parameter is named, so the exit time alone decides. Half of the 1 s clip falls at
        // frame 30: after 29 frames Idle still plays, and after 31 the change has been made.
        anim.AddTransition("Idle", "1HandSmallWeaponVictory", "", Condition.If).exitTime = 0.5f;
        t.Frames(29);
        Assert.Equal("Idle", anim.CurrentState);
        t.Frames(2);
        Assert.Equal("1HandSmallWeaponVictory", anim.CurrentState);
    }

    [Fact]
    public void A_copied_model_animates_its_own_parts()
    {
        var (t, robot, anim) = Rig("Attack");
        t.Frames(6);
        var copy = Component.Copy(robot);
        var copyAnim = copy.GetComponent<Animator>()!;
        // States are copied, not shared, so changing a state of one model leaves the other alone.
        Assert.NotSame(anim.states[0], copyAnim.states[0]);
        t.Frames(6);
        // The original has run 12 frames, 0.2 s, and the copy only the 6 since it was made.
        Near(4f, X(robot, "Body/ArmR"));
        Near(2f, X(copy, "Body/ArmR")); // starts afresh on its own arm
        copyAnim.Play("Idle");
        t.Frames(3);
        // 15 frames of attack in all: changing the copy to Idle did not disturb the original.
        Near(5f, X(robot, "Body/ArmR"));
        Assert.Equal("Attack", anim.CurrentState);
    }
}
