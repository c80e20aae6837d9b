namespace Quadform.Platform.Anim;

/// <summary>
/// A value at a time of a clip; the ease shapes the way from this key to the next. Written in
/// builder calls as a tuple, <c>(0.5f, value)</c> or <c>(0.5f, value, Ease.Smooth)</c>, mixed freely.
/// </summary>
public readonly record struct AnimKey<T>(float time, T value, Ease ease = Ease.Linear) where T : struct
{
    public static implicit operator AnimKey<T>((float time, T value) k) => new(k.time, k.value);
    public static implicit operator AnimKey<T>((float time, T value, Ease ease) k) => new(k.time, k.value, k.ease);
}
