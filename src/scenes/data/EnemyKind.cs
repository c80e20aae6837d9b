namespace Quadform.Scenes.Data;

public enum EnemyKind
{
    /// <summary>Quick and weak.</summary>
    Raider,
    /// <summary>Big, slow and hard to knock down.</summary>
    Brute,
    /// <summary>Walks the level's patrol stops with its radar turning, and does not fight back.</summary>
    Sentry,
}
