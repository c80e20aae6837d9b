namespace Quadform.Platform.Kits.Rpg;

/// <summary>Which attack value feeds a hit and which defences take from it.</summary>
public enum DamageType
{
    /// <summary>Attack value <c>atk</c>; taken by <see cref="CharacterStatus.OnDamage"/>.</summary>
    Physical,

    /// <summary>Magic attack value <c>matk</c>; taken by <see cref="CharacterStatus.OnMagicDamage"/>.</summary>
    Magic,
}
