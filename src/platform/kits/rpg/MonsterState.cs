namespace Quadform.Platform.Kits.Rpg;

/// <summary>What a monster is doing.</summary>
public enum MonsterState
{
    Idle,
    Chase,
    Attack,
    Return,
    Hurt,
}
