namespace Quadform.Platform.Anim;

/// <summary>A value at a time of a clip; the ease shapes the way from this key to the next.</summary>
public readonly record struct AnimKey<T>(float time, T value, Ease ease = Ease.Linear) where T : struct;
