using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Game.Combat;

/// <summary>Shortly after it appears, the object stops colliding with the main player (a summoned ally does not shove its master).</summary>
public sealed class IgnorePlayerCollisionC : Component
{
    public const double Grace = 0.2;

    protected override void OnStart() => StartRoutine(Ignore());

    IEnumerator<Wait> Ignore()
    {
        yield return Wait.Seconds(Grace);
        var theirs = GlobalConditionC.mainPlayer?.GetComponent<Collider>();
        var mine = GetComponent<Collider>();
        if (theirs != null && mine != null) Physics.IgnoreCollision(theirs, mine);
    }
}
