using Quadform.Platform.Core;

namespace Quadform.Game.Avatar;

/// <summary>Plays a model swap display over and over: figure to car, a pause, car to figure, a pause.</summary>
public sealed class ModelShowLoop : Component
{
    public transformationmodels? models;
    /// <summary>Seconds between the end of one swap and the start of the next.</summary>
    public float pause = 0.4f;

    protected override void OnStart() => StartRoutine(Loop());

    IEnumerator<Wait> Loop()
    {
        while (models != null && !models.IsDestroyed)
        {
            models.Robottransformation();
            yield return Wait.Seconds(models.i + models.j + pause);
            models.Robottransformationrevers();
            yield return Wait.Seconds(models.x + models.y + pause);
        }
    }
}
