using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>Kept across scene loads, with no check for a twin.</summary>
public sealed class DontDestroyonload : Component
{
    protected override void OnStart() => Persistence.Keep(this);
}
