namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// Which tags fight which: the player and its allies against the enemies. A shot or strike of one
/// side only harms characters of the other.
/// </summary>
public static class Sides
{
    public const string Player = "Player";
    public const string Ally = "Ally";
    public const string Enemy = "Enemy";

    public static bool IsOpponent(string attackerTag, string targetTag)
    {
        bool attackerHero = attackerTag == Player || attackerTag == Ally;
        bool targetHero = targetTag == Player || targetTag == Ally;
        if (attackerHero) return targetTag == Enemy;
        if (attackerTag == Enemy) return targetHero;
        return false;
    }
}
