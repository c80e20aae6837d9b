namespace Quadform.Scenes.Data;

public enum EnemyKind
{
    /// <summary>Quick and weak.</summary>
    Raider,
    /// <summary>Big, slow and hard to knock down.</summary>
    Brute,
    /// <summary>Walks the level's patrol stops with its radar turning, and does not fight back.</summary>
    Sentry,

    // --- final levels (36–40)
    /// <summary>The gang's warlord: a giant brute in gold armour, the last fight of the story.</summary>
    Warlord,
}
