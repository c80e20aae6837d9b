using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.Combat;

/// <summary>A pickup that hides its button at the start, shows it when the player takes it, and goes.</summary>
public abstract class ButtonPickup : Component
{
    protected abstract SceneObject? Revealed { get; }

    protected override void OnStart() => CombatSlots.Show(Revealed, false);

    protected override void OnTriggerEnter(Component other)
    {
        if (!other.sceneObject.CompareTag(FlowKeys.PlayerTag)) return;
        CombatSlots.Show(Revealed, true);
        Destroy(sceneObject);
    }

    /// <summary>The revealed button was used: it hides again.</summary>
    protected void Used() => CombatSlots.Show(Revealed, false);
}
