namespace Quadform.Scenes.Data;

/// <summary>Which attacks a character fights with on foot, beyond its punch.</summary>
public enum Loadout
{
    /// <summary>A power strike with a cool-down, the special attack and the paired shot.</summary>
    PowerAndSpecial,
    /// <summary>A thrown fireball, a burning aura and the paired shot.</summary>
    FireAndAura,
    /// <summary>Two quick strikes without cool-down and a single heavy blast.</summary>
    SlamAndBlast,
    /// <summary>A nova strike, the special attack and the exploding shot.</summary>
    NovaAndBombs,
}

/// <summary>The loadout of each character of the table, by its index.</summary>
public static class Loadouts
{
    public static Loadout Of(int character) => (Loadout)(((character % 4) + 4) % 4);
}
