namespace Quadform.Platform.Core;

/// <summary>
/// Frame time of the running world. The time scale multiplies game time and the accrual of fixed
/// steps; unscaled values keep running while the game is paused.
/// </summary>
public static class Time
{
    public const float fixedDeltaTime = 0.02f;
    static float scale = 1f;
    internal static float frameDelta;
    internal static bool inFixedStep;

    /// <summary>Scaled seconds of the current frame (the fixed step inside fixed-step callbacks).</summary>
    public static float deltaTime => inFixedStep ? fixedDeltaTime * (scale > 0 ? 1f : 0f) : frameDelta;
    public static float unscaledDeltaTime { get; internal set; }
    /// <summary>Scaled seconds since the world started.</summary>
    public static double time { get; internal set; }
    public static double unscaledTime { get; internal set; }
    public static int frameCount { get; internal set; }

    /// <summary>How far scaled time has run into the next fixed step, 0..1 (for drawing bodies between steps).</summary>
    public static float fixedStepFraction { get; internal set; }

    /// <summary>Multiplier of game time; negative values are taken as 0 (stopped).</summary>
    public static float timeScale
    {
        get => scale;
        set => scale = value > 0 && float.IsFinite(value) ? value : 0f;
    }

    internal static void Reset()
    {
        scale = 1f; frameDelta = 0; unscaledDeltaTime = 0; time = 0; unscaledTime = 0; frameCount = 0; inFixedStep = false; fixedStepFraction = 0;
    }
}
