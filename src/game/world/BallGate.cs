using Quadform.Game.Combat;
using Quadform.Game.Flow;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>
/// A gate the ball is rolled through: the first time the ball (tagged "Ball") enters, the mission
/// counts one and the gate lights up. The player walking through it counts nothing.
/// </summary>
public sealed class BallGate : Component
{
    public const string BallTag = "Ball";

    /// <summary>Shown once the ball has passed.</summary>
    public SceneObject? lit;
    /// <summary>Hidden once the ball has passed.</summary>
    public SceneObject? unlit;

    bool passed;

    public bool Passed => passed;

    protected override void OnTriggerEnter(Component other)
    {
        if (passed || !other.sceneObject.CompareTag(BallTag)) return;
        passed = true;
        GameHandler.NOK++;
        CombatSlots.Show(lit, true);
        CombatSlots.Show(unlit, false);
    }
}
