using Quadform.Platform.Core;
using Quadform.Platform.Kits.Touch;

namespace Quadform.Game.Story;

/// <summary>Locks and hides the pointer when its scene starts.</summary>
public sealed class LockMouseC : Component
{
    protected override void OnStart() => TouchInput.LockPointer(true);
}
