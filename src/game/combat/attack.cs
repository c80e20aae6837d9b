using Quadform.Platform.Core;

namespace Quadform.Game.Combat;

/// <summary>A pickup that reveals an attack button.</summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class attack : ButtonPickup
{
    public SceneObject? E_Attack;
    protected override SceneObject? Revealed => E_Attack;
    public void Attack() => Used();
}
