namespace Quadform.Platform.Core;

public enum WaitKind : byte { NextFrame, Seconds, UnscaledSeconds, Until }

/// <summary>What a timed routine waits for before its next step. <c>yield return default</c> waits one frame.</summary>
public readonly struct Wait
{
    public readonly WaitKind kind;
    public readonly double seconds;
    public readonly Func<bool>? condition;

    Wait(WaitKind kind, double seconds, Func<bool>? condition)
    {
        this.kind = kind; this.seconds = seconds; this.condition = condition;
    }

    public static Wait NextFrame => default;

    /// <summary>Seconds of scaled game time (held while the game is paused).</summary>
    public static Wait Seconds(double s) => new(WaitKind.Seconds, s, null);

    /// <summary>Seconds of real time, for screens that keep moving while the game is paused.</summary>
    public static Wait UnscaledSeconds(double s) => new(WaitKind.UnscaledSeconds, s, null);

    /// <summary>Checked once a frame until it returns true.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);
}
