using Quadform.Game.Combat;
using System.Globalization;
using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Game.Avatar;

/// <summary>
/// On the player's body: touching a weapon lying in the level offers the pick-up button; picking
/// it up shows that weapon on the player (hiding the others), hides the one lying there and puts
/// the level's replacement in its place. The number of the last weapon touched is logged each frame.
/// </summary>
public sealed class Weapon_handling : Component
{
    public SceneObject? Weapon1, Weapon2, Weapon3;
    public bool holdWeapon;
    public int WeaponNumber;
    public Vector3 WeaponPosition;
    /// <summary>The pick-up button.</summary>
    public SceneObject? Pick;
    public SceneObject? CurrentWeapon;
    public SceneObject? Instenatiate1, Instenatiate2, Instenatiate3;

    // the log line of each weapon number, so the frame's line costs nothing
    static readonly string[] numberLines = ["0", "1", "2", "3"];

    protected override void OnStart()
    {
        CombatSlots.Show(Weapon1, false);
        CombatSlots.Show(Weapon2, false);
        CombatSlots.Show(Weapon3, false);
    }

    protected override void OnFrame() =>
        Log.Info(WeaponNumber >= 0 && WeaponNumber < numberLines.Length ? numberLines[WeaponNumber] : WeaponNumber.ToString(CultureInfo.InvariantCulture));

    protected override void OnTriggerEnter(Component other)
    {
        var o = other.sceneObject;
        if (!o.CompareTag(Weapon_Number.WeaponTag)) return;
        CombatSlots.Show(Pick, true);
        WeaponPosition = o.transform.LocalPosition;
        WeaponNumber = o.GetComponent<Weapon_Number>()?.Number ?? 0;
        CurrentWeapon = o;
    }

    protected override void OnTriggerStay(Component other)
    {
        if (other.sceneObject.CompareTag(Weapon_Number.WeaponTag)) CombatSlots.Show(Pick, true);
    }

    protected override void OnTriggerLeave(Component other) => CombatSlots.Show(Pick, false);

    /// <summary>The pick-up button.</summary>
    public void pick()
    {
        if (WeaponNumber is < 1 or > 3) return;
        holdWeapon = true;
        CombatSlots.Show(Weapon1, WeaponNumber == 1);
        CombatSlots.Show(Weapon2, WeaponNumber == 2);
        CombatSlots.Show(Weapon3, WeaponNumber == 3);
        CombatSlots.Show(CurrentWeapon, false);
        var replacement = WeaponNumber switch { 1 => Instenatiate1, 2 => Instenatiate2, _ => Instenatiate3 };
        if (replacement != null && !replacement.IsDestroyed) Copy(replacement, WeaponPosition);
    }
}
