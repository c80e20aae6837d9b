using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>
/// Which of the player's colliders are inside a trigger volume. A form hidden while inside (the robot
/// folding into the car) sends no leave, so colliders no longer shown count as gone.
/// </summary>
[CopiedPerInstance]
internal sealed class PlayerPresence
{
    readonly List<Component> inside = new(4);

    /// <summary>True when this is the player arriving: no other collider of theirs was inside.</summary>
    public bool Enter(Component other)
    {
        if (!other.sceneObject.CompareTag(FlowKeys.PlayerTag)) return false;
        Forget();
        bool first = inside.Count == 0;
        if (!inside.Contains(other)) inside.Add(other);
        return first;
    }

    /// <summary>True when the player has gone: this was the last collider of theirs inside.</summary>
    public bool Leave(Component other)
    {
        if (!other.sceneObject.CompareTag(FlowKeys.PlayerTag) || !inside.Remove(other)) return false;
        Forget();
        return inside.Count == 0;
    }

    void Forget()
    {
        for (int i = inside.Count - 1; i >= 0; i--)
            if (!inside[i].isActiveAndEnabled) inside.RemoveAt(i);
    }
}
