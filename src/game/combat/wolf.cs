using Quadform.Platform.Core;

namespace Quadform.Game.Combat;

/// <summary>A pickup that reveals the wolf button; the button hides itself when used.</summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class wolf : Component
{
    public SceneObject? Wolf_btn;

    protected override void OnTriggerEnter(Component other)
    {
        if (!other.sceneObject.CompareTag(Flow.Keys.FlowKeys.PlayerTag)) return;
        CombatSlots.Show(Wolf_btn, true);
        Destroy(sceneObject);
    }

    public void Wolf() => CombatSlots.Show(Wolf_btn, false);
}
