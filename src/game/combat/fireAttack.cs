using Quadform.Platform.Core;

namespace Quadform.Game.Combat;

/// <summary>A pickup that reveals the fire attack's button.</summary>
public sealed class fireAttack : ButtonPickup
{
    public SceneObject? FireAttack;
    protected override SceneObject? Revealed => FireAttack;
    public void Fire_ATk() => Used();
}
