using Quadform.Game.Combat;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Minimap;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.Avatar;

/// <summary>A level played as a dinosaur: the robot and the car stand aside and only the dinosaur's control shows.</summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class dinolevel : Component
#pragma warning restore CS8981
{
    /// <summary>The dinosaur of each character, by "CurrentItemInPlay".</summary>
    public SceneObject[] dino_player = [];
    /// <summary>The chosen character's dinosaur, set when the scene starts.</summary>
    public SceneObject? Dino;
    /// <summary>Hidden in this level.</summary>
    public SceneObject? robot, car;
    /// <summary>Five controls: only the fourth shows in this level.</summary>
    public SceneObject? btn1, btn2, btn3, btn4, btn5;
    /// <summary>Carries the minimap.</summary>
    public SceneObject? Map;

    protected override void OnStart()
    {
        Dino = Transformation.Pick(dino_player, CombatSlots.ChosenIndex(world));
        var orbit = world.FindWithTag(FlowKeys.MainCameraTag)?.GetComponent<OrbitCamera>();
        if (orbit != null)
        {
            // framed as the lion is: a long low body seen from a little higher and further back
            orbit.targetHeight = Transformation.LionTargetHeight;
            orbit.distance = Transformation.LionDistance;
        }
        CombatSlots.Show(btn1, false);
        CombatSlots.Show(btn2, false);
        CombatSlots.Show(btn3, false);
        CombatSlots.Show(btn4, true);
        CombatSlots.Show(btn5, false);
        CombatSlots.Show(Dino, true);
        CombatSlots.Show(robot, false);
        CombatSlots.Show(car, false);
        var map = CombatSlots.Live(Map) ? Map!.GetComponent<Minimap>() : null;
        if (map != null) map.target = CombatSlots.Live(Dino) ? Dino!.transform : null;
    }
}
