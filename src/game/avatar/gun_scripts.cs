using Quadform.Game.Combat;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.Avatar;

/// <summary>
/// A gun crate: the player who touches it gets the chosen character's two guns and the fire
/// button, and the level's enemies come out.
/// </summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class gun_scripts : Component
{
    /// <summary>The first and second gun of each character.</summary>
    public SceneObject[] guns1 = [], guns2 = [];
    public SceneObject? gun1, gun2;
    /// <summary>The fire button.</summary>
    public SceneObject? button_int;
    public SceneObject? Enemies;

    bool taken;

    protected override void OnStart()
    {
        int i = CombatSlots.ChosenIndex(world);
        // a character beyond the lists has no guns to show; the crate still opens the fight
        gun1 = CombatSlots.Pick(guns1, i);
        gun2 = CombatSlots.Pick(guns2, i);
        CombatSlots.Show(gun1, false);
        CombatSlots.Show(gun2, false);
        CombatSlots.Show(Enemies, false);
        SetFire(false);
    }

    protected override void OnTriggerEnter(Component other)
    {
        if (taken || !other.sceneObject.CompareTag(FlowKeys.PlayerTag)) return;
        taken = true;
        CombatSlots.Show(gun1, true);
        CombatSlots.Show(gun2, true);
        SetFire(true);
        CombatSlots.Show(Enemies, true);
        Destroy(sceneObject);
    }

    void SetFire(bool on) => CombatSlots.Interactable(button_int, on);
}
#pragma warning restore CS8981
