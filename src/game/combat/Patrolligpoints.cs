/*
 * Steers a NavAgent by giving it one waypoint at a time. OnStart picks the first index and OnFrame
 * watches the distance, choosing the next index on arrival; both hand over to GoTo, which passes
 * the position to the agent. While Stop is set, the agent is halted each frame and no arrival is
 * checked.
 */
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Nav;

namespace Quadform.Game.Combat;

/// <summary>
/// Walks its navigation agent from waypoint to waypoint: in order, ending at the last one (where
/// its turning parts stop), or at random.
/// </summary>
public sealed class Patrolligpoints : Component
{
    public SceneObject[] waypoints = [];
    public int number;
    public float speed = 1f;
    public bool Stop;
    public bool sequenced;
    public int StoppingDistance;

    /// <summary>Source of the random choices; tests give a seeded one.</summary>
    public Random random = Random.Shared;

    NavAgent? agent;
    readonly List<RotatingPart> parts = new(2);

    protected override void OnStart()
    {
        agent = GetComponent<NavAgent>();
        if (!sequenced)
        {
            if (waypoints.Length == 0) return;
            number = random.Next(waypoints.Length);
        }
        else if (waypoints.Length == 0) return;
        GoTo();
    }

    protected override void OnFrame()
    {
        if (Stop)
        {
            agent?.Stop();
            return;
        }
        // The unsigned compare also rejects a negative number, since -1 becomes a huge value.
        if ((uint)number >= (uint)waypoints.Length || waypoints[number] == null || waypoints[number].IsDestroyed) return;
        // Arrival needs a distance strictly below StoppingDistance, so at 0 the walker never moves
        // on to another waypoint.
        if (System.Numerics.Vector3.Distance(transform.Position, waypoints[number].transform.Position) >= StoppingDistance) return;
        if (sequenced)
        {
            if (number + 1 == waypoints.Length)
            {
                agent?.Stop();
                parts.Clear();
                // Hidden parts are included. The list is reused, and emptied afterwards so it
                // holds no references.
                sceneObject.GetComponentsInChildren(parts, true);
                for (int i = 0; i < parts.Count; i++) parts[i].enabled = false;
                parts.Clear();
                number = 0;
            }
            else number++;
        }
        else number = random.Next(waypoints.Length);
        GoTo();
    }

    void GoTo()
    {
        if (agent == null || (uint)number >= (uint)waypoints.Length || waypoints[number] == null) return;
        agent.SetDestination(waypoints[number].transform.Position);
        // Set with each destination, so a changed speed takes effect at the next waypoint.
        agent.speed = speed;
    }
}
