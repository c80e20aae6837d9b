/*
 * Runs the small scripted-event components in an EventScene and checks what they move, send, spawn
 * or destroy. Each test fills the yard in the builder it gives to Load, keeps references to the
 * components, then steps the host and looks at the outcome. Load has already run one frame when it
 * returns, so whatever a component does at its start has happened by then. Flags and freezes are
 * static state shared by GlobalConditionC and EventGlobals; they last across a second Load within
 * a test and are reset when the EventScene is made and disposed.
 */
using System.Numerics;
using Quadform.Game.Combat;
using Quadform.Game.Flow.Keys;
using Quadform.Game.World;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;

namespace Quadform.Game.Tests.World;

/// <summary>The small scripted components: movers, global conditions, the activation prompt and the timed ones.</summary>
public sealed class ScriptedEventTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each one gets its own scene
    /// and freshly reset flags.
    /// </summary>
    readonly EventScene scene = new();

    public void Dispose() => scene.Dispose();

    // ---- MovingLookingEvent ----

    [Fact]
    public void A_mover_exactly_at_its_reach_moves_and_arrives_in_the_same_step_and_advances_its_sequence_once()
    {
        MovingLookingEvent mover = null!;
        EventSequence seq = null!;
        MessageLog log = null!;
        int afterWait = 0;
        scene.Load(_ =>
        {
            seq = EventScene.At("Events", Vector3.Zero).AddComponent<EventSequence>();
            seq.freezeControls = false;
            // Neither 100 second wait can run out during the test. The count can therefore rise
            // only if the mover tells the sequence to go on from the first wait, and the second
            // wait then holds the sequence so that a repeated call would have something to act on.
            seq.Add(new EventWait(100) { waitForNext = true }).Add(new EventInvoke(_ => afterWait++)).Add(new EventWait(100));
            var o = EventScene.At("Mover", new Vector3(0, 0, 0));
            log = o.AddComponent<MessageLog>();
            mover = o.AddComponent<MovingLookingEvent>();
            // Puts the destination exactly one reach away, the boundary between still walking and
            // having arrived.
            mover.destinationPosition = new Vector3(0, 0, -mover.reachDistance);
            mover.sendMsgWhenReact = "Arrived";
            mover.source = seq;
        });
        // The sequence must already stand at its first wait when the mover arrives, so it is
        // played before the mover is set going.
        seq.Play();
        mover.onMoving = true;
        // A single frame as long as one fixed step gives the mover one step, which is why exactly
        // one message is expected below.
        scene.host.StepFrame(Time.fixedDeltaTime);
        // moved (all the way: the step is longer than the gap) and arrived
        Assert.True(Vector3.Distance(new Vector3(0, 0, -0.1f), mover.transform.Position) < 1e-5f, $"at {mover.transform.Position}");
        Assert.Equal(["Arrived"], log.got);
        // This flag marks that the sequence has been told. It does not hold back the message,
        // which keeps being sent while the mover stays within reach.
        Assert.True(mover.stopSending);
        Assert.Equal(1, afterWait);
        Assert.True(mover.onMoving); // it does not stop unless asked
        scene.Step(0.2);
        Assert.Equal(1, afterWait); // the sequence was told once only, though arrival goes on
        Assert.True(log.got.Count > 5);
    }

    [Fact]
    public void A_mover_walks_at_its_speed_follows_its_destination_object_stops_on_arrival_and_looks_flat()
    {
        MovingLookingEvent mover = null!;
        SceneObject goal = null!, watched = null!;
        scene.Load(_ =>
        {
            // Ten units is too far to cover in the first second, so the mover is caught halfway
            // and its speed can be read from its position.
            goal = EventScene.At("Goal", new Vector3(10, 0, 0));
            // Five units up, so that only a look flattened by lockYAngle gives a forward direction
            // with no height.
            watched = EventScene.At("Watched", new Vector3(0, 5, -10));
            mover = EventScene.At("Mover", Vector3.Zero).AddComponent<MovingLookingEvent>();
            mover.destinationObject = goal.transform;
            mover.lookAtObject = watched.transform;
            mover.onMoving = mover.onLooking = mover.lockYAngle = mover.stopWhenReach = true;
            mover.lookSpeed = 50; // turns fully within a step
        });
        scene.Step(1);
        // About 5 units after one second pins the default speed at about 5 units a second.
        Assert.InRange(mover.transform.Position.X, 4.5f, 5.5f);
        // The mover copies the position of its destination object into destinationPosition, which
        // was not set here.
        Assert.Equal(new Vector3(10, 0, 0), mover.destinationPosition);
        // looking along the ground at the watched object, not up at it
        var forward = mover.transform.Forward;
        var flat = watched.transform.Position - mover.transform.Position;
        flat.Y = 0;
        Assert.Equal(0, forward.Y, 3);
        Assert.True(Vector3.Dot(forward, Vector3.Normalize(flat)) > 0.99f, $"looking along {forward}");
        // The goal jumps to x = 6 while the mover is near 5, so the gap of about 1 is closed well
        // within the next second, but only if the mover reads the goal's position anew.
        goal.transform.Position = new Vector3(6, 0, 0);
        scene.Step(1);
        Assert.False(mover.onMoving);
        Assert.False(mover.onLooking);
        Assert.True(Vector3.Distance(mover.transform.Position, goal.transform.Position) <= mover.reachDistance + 1e-4f);
    }

    [Fact]
    public void A_mover_with_a_character_controller_walks_it_and_arrives_within_reach()
    {
        MovingLookingEvent mover = null!;
        scene.Load(_ =>
        {
            // The box is 1 high and centred at y = -0.5, so its top is at y = 0, just under the
            // walker's start at 0.05.
            EventScene.At("Ground", new Vector3(0, -0.5f, 0)).AddComponent<BoxCollider>().size = new Vector3(100, 1, 100);
            var o = EventScene.At("Walker", new Vector3(0, 0.05f, 0));
            var cc = o.AddComponent<CharacterController>();
            cc.center = new Vector3(0, 1, 0);
            mover = o.AddComponent<MovingLookingEvent>();
            mover.useCharacterController = mover.onMoving = mover.stopWhenReach = true;
            mover.reachDistance = 0.5f;
            mover.destinationPosition = new Vector3(0, 0.05f, -4);
        });
        scene.Step(0.4);
        // At about 5 units a second, 0.4 s brings the walker to about z = -2; the wide range
        // allows for the controller's own handling of the move.
        Assert.InRange(mover.transform.Position.Z, -2.4f, -1.2f);
        scene.Step(1.5);
        Assert.False(mover.onMoving);
        // With a reach of 0.5 the walker may stop anywhere from z = -3.5 on; the bound of -3.45
        // adds a little slack, and -4 shows it did not overshoot.
        Assert.InRange(mover.transform.Position.Z, -4f, -3.45f);
    }

    // ---- GlobalConditionC ----

    [Fact]
    public void A_condition_with_the_defaults_waits_for_flag_1_and_then_acts_once_and_is_gone()
    {
        GlobalConditionC failing = null!;
        scene.Load(_ => failing = EventScene.At("Waits", Vector3.Zero).AddComponent<GlobalConditionC>());
        scene.Step(0.1);
        Assert.False(failing.IsDestroyed); // failed at start and, not updating, checks nothing more
        // Raising the flag is not enough by itself: without keepUpdate the condition looks again
        // only when CheckCondition is called.
        GlobalConditionC.eventVar[1] = 1;
        scene.Step(0.1);
        Assert.False(failing.IsDestroyed);
        failing.CheckCondition();
        scene.Step(0.05);
        Assert.True(failing.IsDestroyed);

        GlobalConditionC passing = null!;
        // Flag 1 is still raised from the first half, since loading the yard again does not reset
        // the flags, so this condition passes at its very first check.
        scene.Load(_ => passing = EventScene.At("Passes", Vector3.Zero).AddComponent<GlobalConditionC>());
        Assert.True(passing.IsDestroyed); // passed at scene start: acted (nothing to spawn) and removed itself
    }

    [Theory]
    [InlineData(ConditionAction.Spawn)]
    [InlineData(ConditionAction.Enable)]
    [InlineData(ConditionAction.Delete)]
    [InlineData(ConditionAction.None)]
    public void A_passed_condition_acts_on_its_target_by_its_action(ConditionAction action)
    {
        GlobalConditionC condition = null!;
        SceneObject target = null!, holder = null!;
        scene.Load(_ =>
        {
            holder = EventScene.At("Templates", Vector3.Zero);
            target = EventScene.At("Target", new Vector3(1, 0, 0));
            target.AddComponent<MessageLog>();
            // For Spawn the target serves as a template under a holder that is switched off: it is
            // inactive in the scene, while its own active flag stays on, so a copy made outside
            // the holder can be live.
            if (action == ConditionAction.Spawn) target.transform.SetParent(holder.transform);
            if (action == ConditionAction.Enable) target.SetActive(false);
            holder.SetActive(action != ConditionAction.Spawn);
            // Place and rotation differ from the target's, so a copy found at (5, 0, 5) and turned
            // by 90 degrees must have taken them from the condition's object.
            var o = EventScene.At("Condition", new Vector3(5, 0, 5));
            o.transform.Rotation = Angles.FromEuler(0, 90, 0);
            condition = o.AddComponent<GlobalConditionC>();
            condition.eventId = 7;
            condition.conditionValue = 3;
            condition.eventAction = action;
            condition.targetObject = target;
            condition.sendMsgTo = "Wake";
            // Keeps the condition checking by itself, so the test only has to change the flag and
            // step.
            condition.keepUpdate = true;
        });
        // One short of the wanted 3, so a flag that is merely not zero must not pass.
        GlobalConditionC.eventVar[7] = 2;
        scene.Step(0.1);
        Assert.False(condition.IsDestroyed);
        Assert.Empty(target.GetComponent<MessageLog>()!.got);

        GlobalConditionC.eventVar[7] = 3;
        scene.Step(0.1);
        Assert.True(condition.IsDestroyed);
        // Leaves out the target itself and anything destroyed, so only live copies remain. A copy
        // keeps the name of its template.
        var copies = scene.World.Objects.Where(o => o.name == "Target" && o != target && !o.IsDestroyed).ToList();
        switch (action)
        {
            case ConditionAction.Spawn:
                var copy = Assert.Single(copies); // one copy, though the condition was checked in the start and the frame
                Assert.Equal(new Vector3(5, 0, 5), copy.transform.Position);
                Assert.True(Quaternion.Dot(copy.transform.Rotation, Angles.FromEuler(0, 90, 0)) > 0.999f);
                // The message goes to the new copy, not to the template it was made from.
                Assert.Equal(["Wake"], copy.GetComponent<MessageLog>()!.got);
                break;
            case ConditionAction.Enable:
                Assert.True(target.ActiveSelf);
                Assert.Equal(["Wake"], target.GetComponent<MessageLog>()!.got);
                break;
            case ConditionAction.Delete:
                Assert.True(target.IsDestroyed);
                // The message log goes with the target, so only the removal is checked here.
                break;
            case ConditionAction.None:
                Assert.Equal(["Wake"], target.GetComponent<MessageLog>()!.got);
                break;
        }
        if (action != ConditionAction.Spawn) Assert.Empty(copies);
    }

    [Fact]
    public void A_condition_kept_after_passing_acts_each_check_and_an_unknown_flag_never_passes()
    {
        GlobalConditionC repeating = null!, unknown = null!;
        SceneObject target = null!;
        scene.Load(_ =>
        {
            target = EventScene.At("Target", Vector3.Zero);
            var log = target.AddComponent<MessageLog>();
            repeating = EventScene.At("Repeats", Vector3.Zero).AddComponent<GlobalConditionC>();
            repeating.eventAction = ConditionAction.None;
            repeating.targetObject = target;
            repeating.sendMsgTo = "Wake";
            repeating.destroyWhenPass = false;
            // Without the check at the start, and with keepUpdate left unset, the only checks are
            // the two calls below, which makes the expected count exactly 2.
            repeating.checkFromStart = false;
            unknown = EventScene.At("Unknown", Vector3.Zero).AddComponent<GlobalConditionC>();
            unknown.eventId = 20;
            // Zero is what an unset flag holds, so a condition that took the unknown flag 20 for
            // an unset one would pass and remove itself.
            unknown.conditionValue = 0;
            unknown.keepUpdate = true;
        });
        GlobalConditionC.eventVar[1] = 1;
        repeating.CheckCondition();
        repeating.CheckCondition();
        Assert.Equal(2, target.GetComponent<MessageLog>()!.got.Count);
        scene.Step(0.1);
        Assert.False(unknown.IsDestroyed);
        // The condition is checked again on each frame, yet the complaint about the unknown flag
        // is logged a single time.
        Assert.Single(scene.host.LogLines, l => l.Contains("event variable 20", StringComparison.Ordinal)); // said once
    }

    [Fact]
    public void The_condition_flags_are_the_event_system_s_own()
    {
        // Values are written through one class and read through the other, in both directions, to
        // show that there is one store and not two kept in step.
        GlobalConditionC.freezeAll = true;
        Assert.True(EventGlobals.freezeAll);
        EventGlobals.freezePlayer = true;
        Assert.True(GlobalConditionC.freezePlayer);
        EventGlobals.SetVar(4, 9);
        Assert.Equal(9, GlobalConditionC.eventVar[4]);
        Assert.Equal(EventGlobals.EventVarCount, GlobalConditionC.eventVar.Length);

        CharacterStatusC hero = null!;
        scene.Load(_ => hero = EventScene.Player(Vector3.Zero));
        Assert.Same(hero.sceneObject, GlobalConditionC.mainPlayer); // the player switched on is the main player
        hero.sceneObject.SetActive(false);
        Assert.Null(GlobalConditionC.mainPlayer);
        // Switched on again first, so that the destruction is tried on an active player and not on
        // one already cleared by being hidden.
        hero.sceneObject.SetActive(true);
        Component.Destroy(hero.sceneObject);
        scene.Step(0.05);
        Assert.Null(GlobalConditionC.mainPlayer);
    }

    [Fact]
    public void The_collision_grace_is_with_the_main_player_not_any_object_tagged_player()
    {
        CharacterStatusC hero = null!;
        Collider decoy = null!, ally = null!;
        scene.Load(_ =>
        {
            // an earlier-found object tagged "Player" that is not the main player
            decoy = EventScene.At("Decoy", new Vector3(5, 0, 0), FlowKeys.PlayerTag).AddComponent<SphereCollider>();
            hero = EventScene.Player(Vector3.Zero);
            var o = EventScene.At("Ally", new Vector3(2, 0, 0));
            ally = o.AddComponent<SphereCollider>();
            o.AddComponent<IgnorePlayerCollisionC>();
        });
        // Gives the ally's component time to find the main player and set up the ignored pair; the
        // grace must still be running at this moment.
        scene.Step(0.25);
        Assert.True(Physics.Active!.IsIgnoringCollision(hero.GetComponent<Collider>()!, ally));
        Assert.False(Physics.Active!.IsIgnoringCollision(decoy, ally));
    }

    // ---- PlayerActivateEvent ----

    [Fact]
    public void The_prompt_shows_facing_something_to_use_and_its_key_uses_it_unless_the_player_is_frozen()
    {
        PlayerActivateEvent eyes = null!;
        EventActivator console = null!;
        scene.Load(_ =>
        {
            var hero = EventScene.Player(Vector3.Zero);
            // The eyes sit half a unit ahead of the hero, who looks along -Z, and are parented
            // with their world position kept, so they move and turn with the hero.
            var o = EventScene.At("Eyes", new Vector3(0, 1, -0.5f));
            o.transform.SetParent(hero.transform, true);
            eyes = o.AddComponent<PlayerActivateEvent>();
            // The box is 1 deep, so its near face is at z = -2.5, which is 2 from the eyes at z =
            // -0.5.
            console = EventScene.Console(new Vector3(0, 1, -3f));
        });
        scene.Step(0.05);
        Assert.False(eyes.showUi); // 2 m away, beyond its 1.5 m look
        // The eyes go along to z = -1.7, leaving 0.8 to the face of the console, within the 1.5
        // look.
        eyes.transform.Parent!.Position = new Vector3(0, 0, -1.2f);
        scene.Step(0.05);
        Assert.True(eyes.showUi);

        GlobalConditionC.freezeAll = true;
        scene.host.TapKey(Key.E);
        scene.Step(0.05);
        Assert.Equal(0, console.activationCount);
        // The press made while frozen is lost, not kept for later: the count is still 0 after the
        // next step.
        GlobalConditionC.freezeAll = false;

        scene.host.TapKey(Key.Q); // another key does nothing
        scene.Step(0.05);
        Assert.Equal(0, console.activationCount);
        scene.host.TapKey(Key.E);
        scene.Step(0.05);
        Assert.Equal(1, console.activationCount);
        // The console's sequence raises flag 1, so this shows that the sequence really played and
        // not just that the activation was counted.
        Assert.Equal(1, GlobalConditionC.eventVar[1]);

        eyes.triggerKey = "f"; // the key is the one named, whenever it changes
        scene.host.TapKey(Key.F);
        scene.Step(0.05);
        Assert.Equal(2, console.activationCount);

        // The hero turns on the spot, which swings the eyes round to z = -0.7 looking along +Z,
        // with the console behind them.
        eyes.transform.Parent!.Rotation = Angles.FromEuler(0, 180, 0); // turned away
        scene.Step(0.05);
        Assert.False(eyes.showUi);
        // Called directly, without the key, to show that activation also needs something in view.
        eyes.ActivateEvent();
        Assert.Equal(2, console.activationCount);
    }

    // ---- the small timed and steady ones ----

    [Fact]
    public void An_up_down_object_turns_back_on_the_first_frame_a_whole_duration_has_added_up()
    {
        UpDownObjectC bob = null!;
        scene.Load(_ => bob = EventScene.At("Bob", Vector3.Zero).AddComponent<UpDownObjectC>());
        var o = bob.transform;
        // Loading has already run a frame, so both the height and the time added up so far are put
        // back to zero before counting frames.
        o.Position = Vector3.Zero;
        bob.wait = 0;
        float y = 0;
        int frames = 0;
        // The sign of moveY is the direction, so the loop ends on the frame that turns it; 200
        // frames is only a guard against an object that never turns.
        while (bob.moveY > 0 && frames < 200)
        {
            scene.host.StepFrame(0.1f);
            frames++;
            y = o.Position.Y;
        }
        // 0.1 s frames: wait reaches 1 after ten frames, and the eleventh moves and turns
        Assert.Equal(11, frames);
        // Eleven frames of 0.1 s at 5 units a second make 5.5, so the frame that turns still moves
        // upwards first.
        Assert.Equal(5.5f, y, 3);
        Assert.Equal(0, bob.wait);
        scene.host.StepFrame(0.1f);
        // One frame downwards takes off 0.5, giving 5.5 - 0.5 = 5.
        Assert.Equal(5f, o.Position.Y, 3);
    }

    [Fact]
    public void Steady_turns_shakes_timed_removal_and_the_map_switch()
    {
        RotateObjectC spin = null!;
        ShakeCameraC shake = null!;
        DestroyObjectC timed = null!;
        MinimapOnOffC toggle = null!;
        SceneObject map = null!;
        OrbitCamera orbit = null!;
        scene.Load(_ =>
        {
            var cam = EventScene.At("Main Camera", new Vector3(0, 2, 6), FlowKeys.MainCameraTag);
            cam.AddComponent<Platform.Render.Camera>();
            orbit = cam.AddComponent<OrbitCamera>();
            orbit.target = EventScene.At("Target", Vector3.Zero).transform;
            spin = EventScene.At("Fan", Vector3.Zero).AddComponent<RotateObjectC>();
            spin.rotateY = 90;
            shake = EventScene.At("Quake", Vector3.Zero).AddComponent<ShakeCameraC>();
            timed = EventScene.At("Smoke", Vector3.Zero).AddComponent<DestroyObjectC>();
            map = EventScene.At("MiniMap", Vector3.Zero);
            toggle = EventScene.At("MapKey", Vector3.Zero).AddComponent<MinimapOnOffC>();
            toggle.minimapCam = map;
        });
        // The shake starts by itself in the frame that Load runs, and shows as an offset on the
        // orbit camera of the object tagged as main camera.
        Assert.NotEqual(Vector3.Zero, orbit.ShakeOffset);
        scene.Step(0.4);
        Assert.Equal(Vector3.Zero, orbit.ShakeOffset); // 0.3 s by default
        // The fan has been turning since the frame run by Load, so that frame is added to the 0.4
        // s: 36 degrees plus one frame's worth, compared to the nearest whole degree.
        Assert.Equal(90 * (0.4 + scene.host.FrameSeconds), Angles.ToEuler(spin.transform.LocalRotation).Y, 0);
        Assert.False(timed.IsDestroyed);
        // Brings the total to a little over 1.6 s, past the 1.5 s life, whereas the check before
        // it came at about 0.4 s.
        scene.Step(1.2);
        Assert.True(timed.IsDestroyed); // 1.5 s after it started

        scene.host.TapKey(Key.M);
        scene.Step(0.05);
        Assert.False(map.ActiveSelf);
        scene.host.TapKey(Key.M);
        scene.Step(0.05);
        Assert.True(map.ActiveSelf);
        // With no map assigned the key must do nothing: no exception, and the map keeps its last
        // state.
        toggle.minimapCam = null;
        scene.host.TapKey(Key.M);
        scene.Step(0.05);
        Assert.True(map.ActiveSelf);
    }

    [Fact]
    public void Animation_tweaks_limit_clips_to_the_upper_body_and_set_their_speed_and_the_default_lists_change_nothing()
    {
        ClipAnimation clips = null!;
        Transform chest = null!, leg = null!;
        var up = new Vector3(0, 1, 0);
        // Both clips lift the chest and the leg alike by 1 over one second, so a leg that stays
        // down can only come from limiting the clip to the upper body.
        var wave = new AnimClip("Wave", 1f).Move("Chest", (0, Vector3.Zero), (1, up)).Move("Leg", (0, Vector3.Zero), (1, up));
        var walk = new AnimClip("Walk", 1f).Move("Chest", (0, Vector3.Zero), (1, up)).Move("Leg", (0, Vector3.Zero), (1, up));
        scene.Load(_ =>
        {
            var body = EventScene.At("Body", Vector3.Zero);
            chest = EventScene.At("Chest", Vector3.Zero).transform;
            chest.SetParent(body.transform, false);
            leg = EventScene.At("Leg", Vector3.Zero).transform;
            leg.SetParent(body.transform, false);
            clips = body.AddComponent<ClipAnimation>();
            clips.playAutomatically = false;
            clips.AddClip(wave);
            clips.AddClip(walk);
            body.AddComponent<CharacterStatusC>().mainModel = body;
            var mix = body.AddComponent<UpperBodyAnimationMixC>(); // the model comes from the status
            mix.upperBody = chest;
            // The empty entry ends the list, so the walk behind it is never limited. That
            // difference is what the last two checks of the leg rely on.
            mix.animationFile = [wave, null, walk]; // stops at the empty entry
            body.AddComponent<UpperBodyAnimationMixC>().upperBody = chest; // the default list: nothing
            var speed = body.AddComponent<SetAnimationSpeedC>();
            speed.model = body;
            speed.animations = [walk];
            body.AddComponent<SetAnimationSpeedC>().model = body; // the default list: nothing
        });
        // The listed clip gets the component's default speed of 1.5, while the wave, which is in
        // no speed list, keeps 1.
        Assert.Equal(1.5f, clips["Walk"]!.speed);
        Assert.Equal(1f, clips["Wave"]!.speed);

        clips.Play("Wave");
        scene.Step(0.5);
        Assert.True(chest.LocalPosition.Y > 0.3f);
        Assert.Equal(0, leg.LocalPosition.Y, 3); // the wave moves only the upper body
        // Ends the wave before the walk starts, so the leg's movement below comes from the walk
        // alone.
        clips.Stop();
        clips.Play("Walk", restart: true);
        // At speed 1.5 the walk is about 0.45 s into its clip after 0.3 s, lifting the leg to
        // about 0.45, clearly over the 0.3 asked for.
        scene.Step(0.3);
        Assert.True(leg.LocalPosition.Y > 0.3f); // the walk was after the empty entry: it moves everything
    }
}
