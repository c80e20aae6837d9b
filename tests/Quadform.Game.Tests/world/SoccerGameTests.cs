/*
 * Checks how a SoccerGame goal scores and how it brings the ball back. Load builds the scene and
 * fills the fields, so a test calls it before it touches them. Kick then places the ball and runs
 * a few frames so that the goal can react. From there the tests follow goal.resettingBall, which
 * is true from a goal, or from the ball straying too far, until the ball has dropped in again.
 * Score, board text, keeper speed, ball colour and sparkle are compared along that path.
 */
using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Platform.Render.Particles;
using Quadform.Platform.UI;

namespace Quadform.Game.Tests.World;

/// <summary>A goal at the origin whose mouth is a box above it, the ball floating 10 units away, a keeper and a board.</summary>
public sealed class SoccerGameTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has its own scene,
    /// which Dispose ends.
    /// </summary>
    readonly GadgetScene scene = new();
    SoccerGame goal = null!;
    Rigidbody ball = null!;
    Material look = null!;
    ParticleEmitter sparkle = null!;
    UiText board = null!;
    ClipAnimation keeper = null!;
    /// <summary>
    /// Ten units along Z is well outside the mouth, which reaches only from -1 to 1 there, so the
    /// ball does not score by merely being loaded.
    /// </summary>
    static readonly Vector3 Start = new(0, 0.5f, 10);

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Objects made by more are built in the same load as the goal and after it, so they can refer
    /// to the fields set above.
    /// </summary>
    void Load(Action? more = null)
    {
        scene.Load(_ =>
        {
            // The ball floats, so it stays where it is put; the 100 unit case relies on this when
            // it compares the distance exactly after 2.5 seconds.
            ball = GadgetScene.Ball(SoccerGame.BallName, Start, floats: true);
            look = new Material(Color.white);
            look.SetFloat(SoccerGame.GlossProperty, SoccerGame.RestGloss);
            var r = ball.AddComponent<MeshRenderer>();
            r.mesh = Mesh.Sphere();
            r.material = look;
            sparkle = new SceneObject("Sparkle", ball.transform).AddComponent<ParticleEmitter>();
            // Silent until the goal starts it, so isEmitting can serve as the sign that the fade
            // has begun.
            sparkle.playOnEnable = false;
            sparkle.loop = true;
            board = new SceneObject(SoccerGame.ScoreTextName).AddComponent<UiText>();
            board.text = "0";
            keeper = new SceneObject(SoccerGame.GoalieName).AddComponent<ClipAnimation>();
            // The clip holds the keeper still; the tests read only its speed, through GoalieClip.
            var clip = new AnimClip("Guard", 2f, WrapMode.Loop).Move("", (0f, Vector3.Zero), (2f, Vector3.Zero));
            keeper.AddClip(clip);
            keeper.defaultClip = clip;
            var g = new SceneObject("Goal");
            GadgetScene.Volume(g, new Vector3(4, 2, 2), new Vector3(0, 1, 0));
            goal = g.AddComponent<SoccerGame>();
            more?.Invoke();
        });
    }

    void Kick(Vector3 to)
    {
        // Body and transform are both set so that physics and scene agree at once, and the
        // velocity is cleared so that nothing carries the ball on. The three frames let the goal
        // notice the new place.
        ball.position = to;
        ball.transform.Position = to;
        ball.velocity = Vector3.Zero;
        scene.Frames(3);
    }

    void IntoGoal() => Kick(new Vector3(0, 1, 0));

    /// <summary>
    /// The limit itself is still in play: at exactly 100 the ball is left alone, at 100.5 it is
    /// fetched.
    /// </summary>
    [Theory]
    [InlineData(100.5f, true)]
    [InlineData(100f, false)]
    public void A_ball_kicked_beyond_a_hundred_units_is_brought_back_at_the_next_check(float distance, bool returned)
    {
        Load();
        Assert.Equal(Start, goal.spawn);
        Kick(new Vector3(distance, 0, 0));
        if (returned)
        {
            // The distance is looked at from time to time, not each frame, so the return may start
            // up to a second after the kick.
            Assert.True(scene.Until(() => goal.resettingBall, 1.0) <= 1.0);
            // three seconds' roll, the fade, then it drops in again above where it began
            scene.Until(() => !goal.resettingBall, 8);
            Assert.Equal(Start + new Vector3(0, SoccerGame.DropHeight, 0), ball.transform.Position);
            Assert.Equal(Vector3.Zero, ball.velocity);
            Assert.Equal(Color.white, look.color);
            Assert.Equal(SoccerGame.RestGloss, look.GetFloat(SoccerGame.GlossProperty));
            Assert.False(sparkle.isEmitting);
            // A ball fetched from afar goes through the same return as after a goal, but adds no
            // score.
            Assert.Equal(0, goal.score);
        }
        else
        {
            // This is longer than two of the one-second waits allowed above, so a check has surely
            // passed without starting a return.
            scene.Step(2.5);
            Assert.False(goal.resettingBall);
            Assert.Equal(distance, Vector3.Distance(Vector3.Zero, ball.transform.Position));
        }
    }

    [Fact]
    public void Each_goal_counts_once_speeds_the_keeper_up_and_the_ball_fades_and_comes_back()
    {
        Load();
        IntoGoal();
        // The clip's speed is the score plus one: 1 goal gives 2, and 3 goals give 4.
        Assert.Equal((1, "1", 2f), (goal.score, board.text, goal.GoalieClip()!.speed));
        Assert.True(goal.resettingBall);

        // still rolling about for three seconds, and a goal scored then does not count
        scene.Step(1);
        // The ball has to leave the mouth first, or the later IntoGoal would be no new entry and
        // would prove nothing.
        Kick(new Vector3(0, 1, 5));
        scene.Step(1);
        IntoGoal();
        Assert.Equal(1, goal.score);
        // Only a little over two of the three seconds have passed, so the fade has not touched the
        // colour yet.
        Assert.Equal(Color.white, look.color);

        scene.Until(() => sparkle.isEmitting, 2);
        scene.Frames(10);
        Assert.True(look.color.a < 1f, "the ball fades");
        // Gloss follows the same value as the alpha during the fade, and goes back to RestGloss
        // only when the ball returns.
        Assert.Equal(look.color.a, look.GetFloat(SoccerGame.GlossProperty));
        scene.Until(() => !goal.resettingBall, 4);
        Assert.Equal(Start + new Vector3(0, SoccerGame.DropHeight, 0), ball.transform.Position);
        Assert.Equal(Color.white, look.color);

        for (int n = 2; n <= 3; n++)
        {
            scene.Frames(3); // dropped in high above the pitch, out of the goal
            IntoGoal();
            Assert.Equal((n, n.ToString(), n + 1f), (goal.score, board.text, goal.GoalieClip()!.speed));
            scene.Until(() => !goal.resettingBall, 8);
        }
        Assert.Equal(4f, goal.GoalieClip()!.speed);
    }

    [Fact]
    public void Another_body_in_the_goal_changes_nothing_and_a_goal_without_its_parts_does_no_harm()
    {
        Load();
        // The stone sits in the middle of the mouth, where the ball would score; only its being
        // another body keeps the score at 0.
        GadgetScene.Ball("Stone", new Vector3(0, 1, 0), floats: true);
        scene.Frames(5);
        Assert.Equal((0, "0", false), (goal.score, board.text, goal.resettingBall));

        // a goal in a scene without ball, keeper or board: nothing to count, nothing to fail
        scene.Load(_ =>
        {
            var g = new SceneObject("Goal");
            GadgetScene.Volume(g, new Vector3(4, 2, 2), new Vector3(0, 1, 0));
            goal = g.AddComponent<SoccerGame>();
            GadgetScene.Ball("Stone", new Vector3(0, 1, 0), floats: true);
        });
        // Two seconds leave time for the distance check to come round with no ball to measure.
        scene.Step(2);
        Assert.Equal(0, goal.score);
        Assert.Null(goal.GoalieClip());
    }

    [Fact]
    public void Two_goals_on_one_ball_bring_it_back_once_and_the_other_goal_does_not_count_it_meanwhile()
    {
        SoccerGame far = null!;
        var farMouth = new Vector3(0, 1, 40);
        Load(() =>
        {
            var g = new SceneObject("FarGoal");
            // The far mouth reaches from z 39 to 41, clear of the near one and of the ball's start
            // at z 10.
            g.transform.Position = new Vector3(0, 0, 40);
            GadgetScene.Volume(g, new Vector3(4, 2, 2), new Vector3(0, 1, 0));
            far = g.AddComponent<SoccerGame>();
        });
        Assert.Same(goal.ball, far.ball);

        // beyond a hundred units from both: one of them brings it back, the other leaves it to that one
        Kick(new Vector3(110, 0, 0));
        // The ball is 110 units from the near goal and about 117 from the far one, so either may
        // be first to start the return.
        scene.Until(() => goal.resettingBall || far.resettingBall, 1.1);
        // Long enough for the second goal's own check to run while the return, which takes over
        // three seconds, is still going on.
        scene.Step(1.2);
        Assert.True(goal.resettingBall != far.resettingBall, "both goals bring the ball back");
        scene.Until(() => !goal.resettingBall && !far.resettingBall, 8);
        Assert.Equal(Start + new Vector3(0, SoccerGame.DropHeight, 0), ball.transform.Position);

        // a goal at one end; rolled into the other while it comes back, it counts for neither
        IntoGoal();
        Assert.Equal(1, goal.score);
        scene.Step(1);
        Kick(farMouth);
        Assert.Equal((0, false), (far.score, far.resettingBall));
        scene.Until(() => !goal.resettingBall, 8);
        scene.Frames(3);
        // At z 30 the ball is outside both mouths, so the next kick is a fresh entry into the far
        // one.
        Kick(new Vector3(0, 1, 30));
        Kick(farMouth);
        Assert.Equal((1, true), (far.score, far.resettingBall)); // once back in play, it scores there
        Assert.Equal(1, goal.score);
    }
}
