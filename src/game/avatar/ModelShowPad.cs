using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;

namespace Quadform.Game.Avatar;

/// <summary>
/// A pad before a model swap display: each time the player comes onto it the display plays its next
/// swap, figure to car the first time, car to figure the next. A swap under way plays out first.
/// </summary>
public sealed class ModelShowPad : Component
{
    public transformationmodels? models;

    bool toCar = true;
    double busyUntil = double.NegativeInfinity;

    protected override void OnTriggerEnter(Component other)
    {
        if (models == null || models.IsDestroyed || !other.sceneObject.CompareTag(FlowKeys.PlayerTag)) return;
        if (Time.time < busyUntil) return;
        if (toCar)
        {
            models.Robottransformation();
            busyUntil = Time.time + models.i + models.j;
        }
        else
        {
            models.Robottransformationrevers();
            busyUntil = Time.time + models.x + models.y;
        }
        toCar = !toCar;
    }
}
