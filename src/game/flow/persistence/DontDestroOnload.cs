using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>Only the twin check: destroys itself when another active object has its tag, but is not kept across loads.</summary>
public sealed class DontDestroOnload : Component
{
    protected override void OnCreate() => Persistence.DuplicateCheck(this);
}
