namespace Quadform.Game.Combat;

/// <summary>A pickup that casts the player's skill in slot 6.</summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class power : SkillPickup
{
    protected override int Slot => 6;
}
