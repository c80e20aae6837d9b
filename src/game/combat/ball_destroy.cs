using Quadform.Platform.Core;

namespace Quadform.Game.Combat;

/// <summary>An object worn away by fire: it goes on the 20th touch of something tagged "fire".</summary>
public sealed class ball_destroy : Component
{
    public const int Lasts = 20;
    int count;

    protected override void OnStart() => count = 0;

    protected override void OnTriggerEnter(Component other)
    {
        if (!other.sceneObject.CompareTag("fire")) return;
        count++;
        if (count == Lasts) Destroy(sceneObject);
    }
}
