using Quadform.Platform.Core;

namespace Quadform.Game.Combat;

/// <summary>Takes in objects tagged "Turret" and offers the turret button for each.</summary>
public sealed class Turret : Component
{
    public SceneObject? turret_btn;

    protected override void OnStart() => CombatSlots.Show(turret_btn, false);

    protected override void OnTriggerEnter(Component other)
    {
        var o = other.sceneObject;
        if (!o.CompareTag("Turret")) return;
        CombatSlots.Show(turret_btn, true);
        Destroy(o);
    }

    public void turret() => CombatSlots.Show(turret_btn, false);
}
