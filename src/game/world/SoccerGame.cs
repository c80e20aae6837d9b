using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Platform.Render.Particles;
using Quadform.Platform.UI;

namespace Quadform.Game.World;

/// <summary>
/// A goal on the pitch: its trigger volume is the mouth. A goal puts the score up on the board, makes
/// the goalkeeper quicker and brings the ball back; so does a ball kicked too far away. While the ball
/// is on its way back nothing scores.
/// </summary>
public sealed class SoccerGame : Component
{
    public const string BallName = "SoccerBall", GoalieName = "SoccerGoalie", ScoreTextName = "ScoreText";
    public const string GlossProperty = "_Glossiness";
    /// <summary>How high above its first place the ball is dropped in again.</summary>
    public const float DropHeight = 7f;
    public const double RollOnSeconds = 3, CheckEverySeconds = 1;
    public const float FadeRate = 2f, FadedAlpha = 0.01f, RestGloss = 0.6f;

    public int score;
    /// <summary>Scene data may fill the three slots (a pitch with two goals); empty ones are found by name.</summary>
    public SceneObject? goalie;
    public UiText? scoreboard;
    public SceneObject? ball;
    public float maxDistance = 100f;
    public Vector3 spawn;
    public bool resettingBall;

    // Goals on one pitch share the ball: while one brings it back, no goal counts it or sends it back again.
    static readonly List<SoccerGame> goals = new();

    Rigidbody? body;
    Material? look;
    ParticleEmitter? effect;
    bool ballKnown;

    protected override void OnCreate()
    {
        FindParts();
        StartRoutine(CheckDistance());
    }

    // A level switched on wakes its objects one after another: parts that were not awake yet at
    // creation (the keeper under the goal, a board built later) are found when the goal starts.
    protected override void OnStart() => FindParts();

    protected override void OnEnabled()
    {
        if (!goals.Contains(this)) goals.Add(this);
    }

    protected override void OnDisabled() => goals.Remove(this);

    /// <summary>Whether the ball is on its way back, by this goal or by another goal it belongs to.</summary>
    public bool BallReturning()
    {
        if (resettingBall) return true;
        for (int i = 0; i < goals.Count; i++)
        {
            var g = goals[i];
            if (g != this && g.resettingBall && g.ball == ball && !g.IsDestroyed) return true;
        }
        return false;
    }

    void FindParts()
    {
        ball ??= Find(BallName);
        goalie ??= Find(GoalieName);
        scoreboard ??= Find(ScoreTextName)?.GetComponent<UiText>();
        if (ball != null && !ballKnown)
        {
            ballKnown = true;
            spawn = ball.transform.Position;
            body = ball.GetComponent<Rigidbody>();
            look = ball.GetComponent<MeshRenderer>()?.material;
            effect = ball.GetComponentInChildren<ParticleEmitter>(true);
        }
    }

    IEnumerator<Wait> CheckDistance()
    {
        while (true)
        {
            if (Live(ball) && !BallReturning() && Vector3.Distance(transform.Position, ball!.transform.Position) > maxDistance)
                StartRoutine(ResetBall());
            yield return Wait.Seconds(CheckEverySeconds);
        }
    }

    protected override void OnTriggerEnter(Component other)
    {
        if (ball == null || other.sceneObject != ball || BallReturning()) return;
        score++;
        var clip = GoalieClip();
        if (clip != null) clip.speed += 1f;
        if (scoreboard != null) scoreboard.text = Digits(score);
        StartRoutine(ResetBall());
    }

    /// <summary>The goalkeeper's default clip, whose speed goes up a step with each goal.</summary>
    public ClipState? GoalieClip()
    {
        var anim = goalie?.GetComponent<ClipAnimation>();
        var clip = anim?.defaultClip;
        return anim != null && clip != null ? anim[clip.name] : null;
    }

    IEnumerator<Wait> ResetBall()
    {
        resettingBall = true;
        yield return Wait.Seconds(RollOnSeconds);
        effect?.Play();
        if (look != null)
        {
            var gone = new Color(1, 1, 1, 0);
            while (look.color.a > FadedAlpha)
            {
                look.color = Color.Lerp(look.color, gone, FadeRate * Time.deltaTime);
                look.SetFloat(GlossProperty, look.color.a);
                yield return Wait.NextFrame;
            }
            look.color = Color.white;
            look.SetFloat(GlossProperty, RestGloss);
        }
        effect?.Stop();
        if (Live(ball))
        {
            ball!.transform.Position = spawn + new Vector3(0, DropHeight, 0);
            if (body != null && !body.IsDestroyed)
            {
                body.position = ball.transform.Position;
                body.velocity = Vector3.Zero;
                body.angularVelocity = Vector3.Zero;
            }
        }
        resettingBall = false;
    }

    static bool Live(SceneObject? o) => o != null && !o.IsDestroyed;

    static string Digits(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
