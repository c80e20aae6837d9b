using Quadform.Game.Combat;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Minimap;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.Avatar;

/// <summary>
/// On a level played in another body: when the level starts it sends the character's usual forms
/// and the controls that would change them off, shows what goes with the other body, and stands the
/// chosen character's body (if the level has one to show at once) on the level's start. The
/// minimap follows whichever body is in play, as the form switch has it follow the robot's forms.
/// </summary>
public sealed class FormStandIn : Component
{
    public List<SceneObject> hide = new();
    public List<SceneObject> show = new();
    /// <summary>The body of each character shown at the start, by "CurrentItemInPlay"; empty when another component brings it out.</summary>
    public SceneObject[] bodies = [];
    public SceneObject? start;
    public Minimap? map;
    /// <summary>How far behind and how high above its body the follow camera looks, for a body broader than the robot; 0 keeps the robot's.</summary>
    public float cameraDistance, cameraHeight;

    protected override void OnStart()
    {
        foreach (var o in hide) CombatSlots.Show(o, false);
        foreach (var o in show) CombatSlots.Show(o, true);
        var orbit = world.FindWithTag(FlowKeys.MainCameraTag)?.GetComponent<OrbitCamera>();
        if (orbit != null && cameraDistance > 0) orbit.distance = cameraDistance;
        if (orbit != null && cameraHeight > 0) orbit.targetHeight = cameraHeight;
        var body = Transformation.Pick(bodies, CombatSlots.ChosenIndex(world));
        if (!CombatSlots.Live(body)) return;
        if (CombatSlots.Live(start))
        {
            body!.transform.Position = start!.transform.Position;
            body.transform.Rotation = start.transform.Rotation;
        }
        body!.SetActive(true);
    }

    protected override void OnLateFrame()
    {
        if (map == null || map.IsDestroyed) return;
        var t = map.target;
        if (t != null && !t.sceneObject.IsDestroyed && t.sceneObject.activeInHierarchy) return;
        // the body changed or came out: the map takes the one in play, and keeps its place while none is
        var player = world.FindWithTag(FlowKeys.PlayerTag);
        if (player != null) map.target = player.transform;
    }
}
