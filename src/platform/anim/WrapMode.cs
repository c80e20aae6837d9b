namespace Quadform.Platform.Anim;

/// <summary>What a clip does once its time passes its length.</summary>
public enum WrapMode
{
    /// <summary>Plays to the end, holds the last pose and stops.</summary>
    Once,
    /// <summary>Starts again from the beginning.</summary>
    Loop,
    /// <summary>Plays back and forth.</summary>
    PingPong,
    /// <summary>Holds the last pose and keeps playing (it goes on overriding lower layers).</summary>
    ClampForever,
}
