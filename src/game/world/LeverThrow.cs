using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>
/// Throws a lever when the player's form walks up to it (into this trigger volume): it swings about
/// its upright axis from one end to the other, a little each frame. Each new approach throws it back.
/// </summary>
public sealed class LeverThrow : Component
{
    public Transform? lever;
    /// <summary>The lever's two ends, degrees about its own upright axis; it starts at <see cref="fromAngle"/>.</summary>
    public float fromAngle = 80f, toAngle = 0f;
    public float degreesPerSecond = 160f;

    float goal = float.NaN;
    readonly PlayerPresence player = new();

    /// <summary>Where the lever is swinging to.</summary>
    public float Goal => float.IsNaN(goal) ? fromAngle : goal;

    protected override void OnStart()
    {
        if (float.IsNaN(goal)) goal = fromAngle;
    }

    protected override void OnTriggerEnter(Component other)
    {
        if (player.Enter(other)) Throw();
    }

    protected override void OnTriggerLeave(Component other) => player.Leave(other);

    public void Throw() => goal = Goal == toAngle ? fromAngle : toAngle;

    protected override void OnFrame()
    {
        if (lever == null || float.IsNaN(goal)) return;
        var e = lever.LocalEulerAngles;
        float now = e.Y > 180f ? e.Y - 360f : e.Y;
        if (MathF.Abs(now - goal) < 0.01f) return;
        float step = degreesPerSecond * Time.deltaTime;
        now = MathF.Abs(goal - now) <= step ? goal : now + MathF.CopySign(step, goal - now);
        lever.LocalEulerAngles = new System.Numerics.Vector3(e.X, now, e.Z);
    }
}
