using Quadform.Platform.Core;

namespace Quadform.Game.World;

#pragma warning disable CS8981 // the name scene data uses
/// <summary>Names a level's key object for scene data; it has no behaviour of its own.</summary>
public sealed class key : Component
{
    public SceneObject? Key;
}
#pragma warning restore CS8981
