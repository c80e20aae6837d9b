using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>Kept across scene loads; a second object with the same tag destroys itself when created, so the one kept from before wins.</summary>
public abstract class KeptWithTwinCheck : Component
{
    bool duplicate;

    protected override void OnCreate() => duplicate = Persistence.DuplicateCheck(this);

    protected override void OnStart()
    {
        if (!duplicate) Persistence.Keep(this);
    }
}
