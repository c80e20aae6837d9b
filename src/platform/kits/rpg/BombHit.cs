using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>Bomb-hit settings of a projectile: whether it explodes, its effect, and the radius of its explosion damage.</summary>
[CopiedPerInstance]
public sealed class BombHit
{
    public bool enable;
    public SceneObject? bombEffect;
    public float bombRadius = 20f;
}
