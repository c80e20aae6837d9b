namespace Quadform.Scenes.Data;

public enum EnemyKind
{
    /// <summary>Quick and weak.</summary>
    Raider,
    /// <summary>Big, slow and hard to knock down.</summary>
    Brute,
}
