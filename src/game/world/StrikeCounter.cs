using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>
/// A vehicle the player must wreck: every contact is counted, and a strike that comes after more
/// than three contacts counts towards the mission (on the levels that wreck it) and starts over.
/// </summary>
public abstract class StrikeCounter : Component
{
    public const int ContactsBeforeCount = 3;

    int firehitCount;

    public int HitCount => firehitCount;

    /// <summary>Whether level <paramref name="level"/> is one that counts this vehicle.</summary>
    public abstract bool CountsOn(int level);

    protected override void OnTriggerEnter(Component other)
    {
        firehitCount++;
        if (!other.sceneObject.CompareTag(FlowKeys.StrikeVolumeTag) || firehitCount <= ContactsBeforeCount) return;
        firehitCount = 0;
        if (CountsOn(world.Settings.GetInt(FlowKeys.CurrentLevel, 0))) GameHandler.NOK++;
    }
}
