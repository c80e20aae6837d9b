using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>Removes its object <see cref="duration"/> seconds after it starts.</summary>
public sealed class DestroyObjectC : Component
{
    public float duration = 1.5f;

    protected override void OnStart() => Destroy(sceneObject, duration);
}
