namespace Quadform.Game.Combat;

/// <summary>A pickup that casts the player's skill in slot 7.</summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class crow : SkillPickup
{
    protected override int Slot => 7;
}
