using Quadform.Platform.Core;

namespace Quadform.Game.Flow;

/// <summary>Does nothing: marks objects that live and die with their scene.</summary>
public sealed class DontDestroyOnloadC : Component
{
}
