using Quadform.Game.Combat;
using Quadform.Game.Avatar;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>
/// A portal that takes the robot to the marker tagged "new_position3" and lets the enemies in.
/// Only the robot goes through; any other form only sets the portal's animation off.
/// </summary>
public sealed class mission_portal : Component
{
    public const string ArrivalTag = "new_position3";
    public const string PortalState = "JumpForAttack";
    public const double EnterSeconds = 0.5, CrossSeconds = 1, ArriveSeconds = 2.5;

    public SceneObject? portal_position;
    public SceneObject? Robot;
    /// <summary>The robot form of each character.</summary>
    public SceneObject[] Robots = [];
    public Animator? portal_anim;
    /// <summary>Per character, the object whose animation plays the portal's move.</summary>
    public SceneObject[] Animators = [];
    public SceneObject? Enemies;
    public SceneObject? portal;

    bool resolved;

    protected override void OnStart() => Resolve();

    // A portal switched on around the player is entered before its first frame.
    void Resolve()
    {
        if (resolved) return;
        resolved = true;
        int i = world.Settings.GetInt(FlowKeys.CurrentItemInPlay, 0);
        portal_position = FindWithTag(ArrivalTag);
        Robot = i >= 0 && i < Robots.Length ? Robots[i] : null;
        var a = i >= 0 && i < Animators.Length ? Animators[i] : null;
        portal_anim = a?.GetComponentInChildren<Animator>();
    }

    protected override void OnTriggerEnter(Component other)
    {
        if (!enabled || !other.sceneObject.CompareTag(FlowKeys.PlayerTag)) return;
        Resolve();
        if (portal_anim != null && portal_anim.HasState(PortalState)) portal_anim.Play(PortalState, restart: true);
        StartRoutine(Yes());
    }

    IEnumerator<Wait> Yes()
    {
        if (Transformation.player_number != 0) yield break;
        yield return Wait.Seconds(EnterSeconds);
        CombatSlots.Show(Robot, false);
        CombatSlots.Show(Enemies, true);
        yield return Wait.Seconds(CrossSeconds);
        if (Robot != null && !Robot.IsDestroyed && portal_position != null && !portal_position.IsDestroyed)
        {
            Robot.transform.Position = portal_position.transform.Position;
            Robot.transform.Rotation = portal_position.transform.Rotation;
        }
        CombatSlots.Show(Robot, true);
        yield return Wait.Seconds(ArriveSeconds);
        enabled = false;
        if (portal != null) Destroy(portal);
    }
}
