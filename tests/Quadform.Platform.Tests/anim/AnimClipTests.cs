/*
 * Pins down how clips and tracks turn a time into a pose. Most tests call Evaluate on a fresh
 * robot with a chosen time and compare the parts' local transforms, so no frames have to run;
 * VectorTrack is sampled directly where only the keys matter. The last test covers the binding a
 * clip keeps per root, which links its tracks to the parts. Build takes no world, so the tests
 * that use a robot make a TestWorld first.
 */
using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Tests.Core;
using static Quadform.Platform.Tests.Anim.Robot;

namespace Quadform.Platform.Tests.Anim;

public class AnimClipTests
{
    [Theory]
    [InlineData(-1f, 0f)]   // before the first key holds it
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.75f, 6f)]  // second segment 2 -> 10
    [InlineData(1f, 10f)]
    [InlineData(3f, 10f)]    // after the last key holds it
    public void Position_keys_interpolate_linearly_between_their_neighbours(float time, float x)
    {
        new TestWorld();
        var robot = Build();
        // The two segments have different slopes, so picking the wrong pair of keys shows: 0.25 is
        // halfway from 0 to 2 and gives 1, while a straight line from 0 to 10 would give 2.5.
        var clip = new AnimClip("Reach", 1f).Move("Body/ArmL", (0, Vector3.Zero), (0.5f, new Vector3(2, 0, 0)), (1f, new Vector3(10, 0, 0)));
        clip.Evaluate(robot.transform, time);
        Near(new Vector3(x, 0, 0), Part(robot, "Body/ArmL").LocalPosition);
    }

    /// <summary>
    /// Expected values are the curves at t = 0.25: Smooth is 3t² - 2t³ = 0.1875 - 0.03125, In is
    /// t², Out is 1 - 0.75², and Step holds the first key until the next one is reached.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f)]
    [InlineData(Ease.Smooth, 0.15625f)]
    [InlineData(Ease.In, 0.0625f)]
    [InlineData(Ease.Out, 0.4375f)]
    [InlineData(Ease.Step, 0f)]
    public void A_key_ease_shapes_the_way_to_the_next_key(Ease ease, float expected)
    {
        // The ease sits on the first key, because a key's ease governs the segment that starts
        // there. At time 1 the second key's value counts, whatever the ease.
        var track = new VectorTrack("", TrackProperty.Position, [new(0, Vector3.Zero, ease), new(1, Vector3.One)]);
        Near(expected, track.Sample(0.25f).X);
        Near(1f, track.Sample(1f).X);
    }

    [Fact]
    public void Rotation_keys_slerp_the_short_way_and_spin_keys_turn_the_long_way()
    {
        new TestWorld();
        var robot = Build();
        var clip = new AnimClip("Turn", 1f)
            .Rotate("Head", (0, new Vector3(0, 0, 0)), (1, new Vector3(0, 90, 0)))
            .Rotate("ArmL", (0, new Vector3(-170, 0, 0)), (1, new Vector3(170, 0, 0)))
            .Spin("ArmR", (0, new Vector3(-170, 0, 0)), (1, new Vector3(170, 0, 0)));
        clip.Evaluate(robot.transform, 0.5f);
        Near(Angles.FromEuler(0, 45, 0), Part(robot, "Head").LocalRotation);
        // Abs is needed because a pitch of 180 and one of -180 are the same rotation.
        Near(180f, MathF.Abs(Pitch(robot, "ArmL")), 0.01f); // through 180, 20 degrees of travel
        Near(0f, Pitch(robot, "ArmR"), 0.01f);               // through 0, 340 degrees of travel

        clip.Evaluate(robot.transform, 0.25f);
        Near(Angles.FromEuler(0, 22.5f, 0), Part(robot, "Head").LocalRotation);
        // A quarter of the 20 degree short way is 5 degrees, from -170 to -175.
        Near(-175f, Pitch(robot, "ArmL"), 0.01f);
    }

    [Fact]
    public void Scale_keys_uniform_and_per_axis()
    {
        new TestWorld();
        var robot = Build();
        // A plain number scales the three axes alike: halfway from 1 to 3 gives 2. The head's keys
        // end at 1 s, before the 2 s clip does, so time 1 lands on its last key.
        var clip = new AnimClip("Pulse", 2f)
            .Scale("", (0, 1f), (2, 3f))
            .Scale("Head", (0, new Vector3(1, 1, 1)), (1, new Vector3(1, 2, 4)));
        clip.Evaluate(robot.transform, 1f);
        Near(new Vector3(2, 2, 2), robot.transform.LocalScale);
        Near(new Vector3(1, 2, 4), Part(robot, "Body/Head").LocalScale);
    }

    /// <summary>
    /// The clip slides 0 to 10 in 1 s, so x is ten times the wrapped time. Loop takes -0.25 to
    /// 0.75, counting back from the end. PingPong repeats every 2 s: 1.25 is on the way back at
    /// 0.75, and 2.25 is on the way out again at 0.25.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1.25f, 10f)]
    [InlineData(WrapMode.ClampForever, 1.25f, 10f)]
    [InlineData(WrapMode.Loop, 1.25f, 2.5f)]
    [InlineData(WrapMode.Loop, 2.5f, 5f)]
    [InlineData(WrapMode.Loop, -0.25f, 7.5f)]
    [InlineData(WrapMode.PingPong, 1.25f, 7.5f)]
    [InlineData(WrapMode.PingPong, 2.25f, 2.5f)]
    [InlineData(WrapMode.Once, -1f, 0f)]
    public void Wrap_modes_map_playing_time_into_the_clip(WrapMode mode, float time, float x)
    {
        new TestWorld();
        var robot = Build();
        Slide("Slide", "", 10f, 1f, mode).Evaluate(robot.transform, time);
        Near(x, robot.transform.LocalPosition.X);
    }

    [Fact]
    public void Bad_keys_are_dropped_and_unsorted_keys_sorted()
    {
        using var log = new LogCapture();
        var track = new VectorTrack("ArmL", TrackProperty.Position,
        [
            new(1f, new Vector3(10, 0, 0)), new(float.NaN, Vector3.One), new(0f, Vector3.Zero),
            new(0.5f, new Vector3(float.PositiveInfinity, 0, 0)),
        ]);
        // The key with a NaN time and the one with an infinite value are dropped with a log line
        // each. The two left over are sorted to 0 and 1 s, so 0.5 s gives 5.
        Assert.Equal(2, track.KeyCount);
        Near(5f, track.Sample(0.5f).X);
        Assert.Equal(2, log.Count("not a finite number"));
        // A track without keys has nothing to sample, so it is refused outright rather than
        // logged.
        Assert.Throws<ArgumentException>(() => new VectorTrack("", TrackProperty.Rotation, []));
        new AnimClip("Broken", float.NaN); // length taken as 0, no crash
    }

    [Fact]
    public void Parts_are_found_by_path_once_per_root_and_missing_parts_skip_only_their_track()
    {
        new TestWorld();
        using var log = new LogCapture();
        var robot = Build();
        var clip = new AnimClip("Mixed", 1f)
            .Move("", (0, new Vector3(0, 1, 0)))
            .Move("Body/ArmR/Hand", (0, new Vector3(0, 2, 0)))
            .Move("LegL", (0, new Vector3(0, 3, 0)))   // a single name is also found deeper down
            .Move("Body/Tail", (0, new Vector3(0, 4, 0)));

        // Target takes the index of the track in the order of the Move calls: 0 is the root, 1 the
        // hand, 2 the left leg and 3 the missing tail, which stays null while the others work.
        var binding = clip.Bind(robot.transform);
        Assert.Same(binding, clip.Bind(robot.transform));
        Assert.Same(robot.transform, binding.Target(0));
        Assert.Same(Part(robot, "Legs/LegL"), binding.Target(2));
        Assert.Null(binding.Target(3));
        Assert.Equal(1, log.Count("no part \"Body/Tail\""));

        // Renaming a part after binding does not matter: the part is already resolved.
        Part(robot, "Body/ArmR/Hand").sceneObject.name = "Claw";
        clip.Evaluate(robot.transform, 0);
        Assert.Equal(1f, robot.transform.LocalPosition.Y);
        Assert.Equal(2f, Part(robot, "Body/ArmR/Claw").LocalPosition.Y);
        Assert.Equal(3f, Part(robot, "Legs/LegL").LocalPosition.Y);
        Assert.Equal(1, log.Count("no part")); // evaluated again without looking up or logging again

        // A second model gets its own binding; adding a track resolves again.
        var other = Build("other");
        Assert.NotSame(binding, clip.Bind(other.transform));
        // Adding a track makes the earlier lookup stale, so the next Evaluate resolves the paths
        // again, including those of the old tracks.
        clip.Move("Body/Head", (0, new Vector3(0, 5, 0)));
        clip.Evaluate(robot.transform, 0);
        Assert.Equal(5f, Part(robot, "Body/Head").LocalPosition.Y);
        // The binding object fetched at the start reports the new lookup, so a held binding can
        // change its targets after a track is added.
        Assert.Null(binding.Target(1)); // resolved again: "Hand" was renamed
    }
}
