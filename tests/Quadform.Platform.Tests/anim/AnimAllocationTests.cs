/*
 * Checks that a running mix of animators and clip players allocates no managed memory per frame.
 * Four robots run a state machine, four walkers run layered clips and a menu pulses on unscaled
 * time, while a Driver on each robot and walker sets parameters or starts clips on a frame
 * timetable. A warm-up runs first, so that one-time work stays out of the count. Then 300 frames
 * are measured, and two further checks prove that the models moved and changed state meanwhile.
 */
using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Tests.Core;
using static Quadform.Platform.Tests.Anim.Robot;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Anim;

public class AnimAllocationTests
{
    /// <summary>Plays, fades and triggers on a timetable, as game code would.</summary>
    sealed class Driver : Component
    {
        public Animator? animator;
        public ClipAnimation? clips;
        public int offset, switches;
        int frame;
        string last = "";

        protected internal override void OnFrame()
        {
            frame++;
            // The offset shifts a model's timetable so that the models do not act in step: robot 0
            // fires its first trigger in frame 40, robot 1 with offset 7 in frame 33.
            int f = frame + offset;
            if (animator != null)
            {
                if (f % 40 == 0) animator.SetTrigger("Hit");
                // Integer division makes a square wave: f from 25 to 49 gives 1, from 50 to 74
                // gives 0. The two values lie on either side of the 0.5 threshold in the
                // transitions, so Idle and Run alternate.
                animator.SetFloat("Speed", (f / 25) % 2);
                if (animator.CurrentState != last) { last = animator.CurrentState; switches++; }
            }
            if (clips != null)
            {
                if (f % 45 == 0) clips.Play("Attack", restart: true);
                // At f 60 this fades to Run, at 120 to Walk, at 180 to Run again.
                if (f % 60 == 0) clips.CrossFade(f % 120 == 0 ? "Walk" : "Run", 0.2f);
            }
        }
    }

    static AnimClip Idle() => new AnimClip("Idle", 1.2f, WrapMode.PingPong)
        .Move("Body", (0, Vector3.Zero), (1.2f, new Vector3(0, 0.1f, 0), Ease.Smooth))
        .Scale("Body/Head", (0, 1f), (0.6f, 1.1f), (1.2f, 1f));

    static AnimClip Run() => new AnimClip("Run", 0.6f, WrapMode.Loop)
        .Rotate("Body/ArmL", (0, new Vector3(-40, 0, 0)), (0.3f, new Vector3(40, 0, 0)), (0.6f, new Vector3(-40, 0, 0)))
        .Rotate("Body/ArmR", (0, new Vector3(40, 0, 0)), (0.3f, new Vector3(-40, 0, 0)), (0.6f, new Vector3(40, 0, 0)))
        .Move("Legs/LegL", (0, Vector3.Zero), (0.3f, new Vector3(0, 0, 0.3f)), (0.6f, Vector3.Zero))
        .Spin("", (0, Vector3.Zero), (0.6f, new Vector3(0, 360, 0)));

    static AnimClip Attack() => new AnimClip("Attack", 0.4f)
        .Rotate("Body/ArmR", (0, Vector3.Zero), (0.2f, new Vector3(-120, 0, 0), Ease.Out), (0.4f, Vector3.Zero))
        .Move("Body/ArmR/Hand", (0, Vector3.Zero), (0.2f, new Vector3(0, 0, -1)), (0.4f, Vector3.Zero));

    [Fact]
    public void Several_animators_playing_fading_and_switching_allocate_nothing_per_frame()
    {
        var t = new TestWorld();
        // These clip objects are shared between models, so one clip has to serve several roots at
        // once, each with its own binding.
        var idle = Idle(); var run = Run(); var attack = Attack();
        var watched = new List<Transform>();
        var drivers = new List<Driver>();
        for (int i = 0; i < 4; i++)
        {
            var robot = Build("robot" + i);
            var anim = robot.AddComponent<Animator>();
            anim.AddState("Idle", idle);
            anim.AddState("Run", run);
            anim.AddState("Attack", attack, next: "Idle", nextFade: 0.1f);
            anim.AddTransition("Idle", "Run", "Speed", Condition.Greater, 0.5f, fade: 0.15f);
            anim.AddTransition("Run", "Idle", "Speed", Condition.Less, 0.5f, fade: 0.15f);
            anim.AddTransition("*", "Attack", "Hit", Condition.If);
            var d = robot.AddComponent<Driver>();
            d.animator = anim;
            d.offset = i * 7;
            drivers.Add(d);
            watched.Add(Part(robot, "Body/ArmR"));

            var walker = Build("walker" + i);
            var clips = walker.AddComponent<ClipAnimation>();
            clips.AddClip(new AnimClip("Walk", 1f, WrapMode.Loop).Rotate("Body/ArmR", (0, Vector3.Zero), (0.5f, new Vector3(30, 0, 0)), (1f, Vector3.Zero)));
            clips.AddClip(run);
            clips.AddClip(attack);
            // On a layer of its own and limited to the right arm, Attack plays over Walk or Run
            // instead of stopping them.
            clips.SetLayer("Attack", 1);
            clips.SetSpeed("Attack", 1.5f);
            clips.AddMixingTransform("Attack", Part(walker, "Body/ArmR"));
            walker.AddComponent<Driver>().clips = clips;
            walker.GetComponent<Driver>()!.offset = i * 11;
            watched.Add(Part(walker, "Body/ArmR"));
        }
        var menu = Build("menu");
        var ui = menu.AddComponent<Animator>();
        ui.useUnscaledTime = true;
        ui.AddState("Pulse", idle);

        t.Frames(240); // warm up: every state and clip has been bound and played once
        var before = new Quaternion[watched.Count];
        for (int i = 0; i < watched.Count; i++) before[i] = watched[i].LocalRotation;
        foreach (var d in drivers) d.switches = 0;
        long allocated = Allocations.During(() => t.Frames(300));
        Assert.Equal(0, allocated);
        // A frozen model would allocate nothing either, so the watched arms must have turned.
        for (int i = 0; i < watched.Count; i++) Assert.NotEqual(before[i], watched[i].LocalRotation);
        // Hit falls due at least 7 times in 300 frames, and each time leads into Attack and out
        // again, so 10 changes leaves some slack.
        foreach (var d in drivers) Assert.True(d.switches >= 10, $"only {d.switches} state changes");
    }
}
