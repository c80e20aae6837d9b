namespace Quadform.Platform.Anim;

/// <summary>Turns a playing time into a time inside the clip by its wrap mode.</summary>
public static class ClipTime
{
    public static float Wrap(float time, float length, WrapMode mode)
    {
        if (!(length > 0) || !float.IsFinite(time)) return 0;
        switch (mode)
        {
            case WrapMode.Loop:
            {
                float t = time % length;
                return t < 0 ? t + length : t;
            }
            case WrapMode.PingPong:
            {
                float t = time % (2f * length);
                if (t < 0) t += 2f * length;
                return t <= length ? t : 2f * length - t;
            }
            default:
                return time < 0 ? 0 : time > length ? length : time;
        }
    }

    /// <summary>Whether a once-clip played in the given direction has run out.</summary>
    public static bool Ended(float time, float length, float direction) =>
        direction >= 0 ? time >= length : time <= 0;

    /// <summary>Position in the clip as 0..1 (for repeating clips, within the current cycle).</summary>
    public static float Normalized(float time, float length, WrapMode mode) =>
        length > 0 ? Wrap(time, length, mode) / length : 1f;
}
