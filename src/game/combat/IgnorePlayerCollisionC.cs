using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Game.Combat;

/// <summary>Shortly after it appears, the object stops colliding with the player (a summoned ally does not shove its master).</summary>
public sealed class IgnorePlayerCollisionC : Component
{
    public const double Grace = 0.2;

    protected override void OnStart() => StartRoutine(Ignore());

    IEnumerator<Wait> Ignore()
    {
        yield return Wait.Seconds(Grace);
        var player = FindWithTag(FlowKeys.PlayerTag);
        var theirs = player?.GetComponent<Collider>();
        var mine = GetComponent<Collider>();
        if (theirs != null && mine != null) Physics.IgnoreCollision(theirs, mine);
    }
}
