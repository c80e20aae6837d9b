namespace Quadform.Platform.Core;

/// <summary>
/// Frame time of the running world. The time scale multiplies game time and the accrual of fixed
/// steps; unscaled values keep running while the game is paused.
/// </summary>
public static class Time
{
    public const float fixedDeltaTime = 0.02f;

    static AmbientState S => Ambient.state;

    internal static float frameDelta { get => S.frameDelta; set => S.frameDelta = value; }
    internal static bool inFixedStep { get => S.inFixedStep; set => S.inFixedStep = value; }

    /// <summary>Scaled seconds of the current frame (the fixed step inside fixed-step callbacks).</summary>
    public static float deltaTime
    {
        get
        {
            var s = S;
            return s.inFixedStep ? fixedDeltaTime * (s.timeScale > 0 ? 1f : 0f) : s.frameDelta;
        }
    }

    public static float unscaledDeltaTime { get => S.unscaledDeltaTime; internal set => S.unscaledDeltaTime = value; }
    /// <summary>Scaled seconds since the world started.</summary>
    public static double time { get => S.time; internal set => S.time = value; }
    public static double unscaledTime { get => S.unscaledTime; internal set => S.unscaledTime = value; }
    public static int frameCount { get => S.frameCount; internal set => S.frameCount = value; }

    /// <summary>How far scaled time has run into the next fixed step, 0..1 (for drawing bodies between steps).</summary>
    public static float fixedStepFraction { get => S.fixedStepFraction; internal set => S.fixedStepFraction = value; }

    /// <summary>Multiplier of game time; negative values are taken as 0 (stopped).</summary>
    public static float timeScale
    {
        get => S.timeScale;
        set => S.timeScale = value > 0 && float.IsFinite(value) ? value : 0f;
    }
}
