using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.Combat;

/// <summary>A part of a shot that deals its master's damage for its master's side.</summary>
public sealed class BulletChildGetDamageC : Component
{
    public SceneObject? master;

    protected override void OnStart()
    {
        var own = GetComponent<ProjectileDamage>();
        var from = master != null && !master.IsDestroyed ? master.GetComponent<ProjectileDamage>() : null;
        if (own == null || from == null) return;
        own.totalDamage = from.totalDamage;
        own.shooterTag = from.shooterTag;
    }
}
