using Quadform.Platform.Core;

namespace Quadform.Game.Combat;

/// <summary>Marks an object as a fire effect; it does nothing itself.</summary>
#pragma warning disable CS8981 // the name scene data uses
public sealed class firepartical : Component
{
}
