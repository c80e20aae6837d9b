using Quadform.Game.Combat;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>
/// An item the player takes by walking into it. Only the player's form counts, and an item is
/// taken once: a form with two colliders entering in one frame must not take it twice.
/// </summary>
public abstract class TouchItem : Component
{
    bool taken;

    /// <summary>Whether the item has been taken (it goes at the end of that frame).</summary>
    public bool Taken => taken;

    protected override void OnTriggerEnter(Component other)
    {
        var o = other.sceneObject;
        if (taken || !o.CompareTag(FlowKeys.PlayerTag) || !Accepts(o)) return;
        taken = true;
        Take(o);
    }

    /// <summary>Whether this form of the player may take the item; any form may, unless the item says otherwise.</summary>
    protected virtual bool Accepts(SceneObject player) => true;

    /// <summary>What taking the item does; <paramref name="player"/> is the entering form's object.</summary>
    protected abstract void Take(SceneObject player);
}
