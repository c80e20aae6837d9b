using Quadform.Platform.Core;

namespace Quadform.Game.Avatar;

/// <summary>On a weapon lying in a level (tagged "Weapon"): which of the player's three weapons it gives.</summary>
public sealed class Weapon_Number : Component
{
    public const string WeaponTag = "Weapon";

    /// <summary>1, 2 or 3.</summary>
    public int Number;
}
