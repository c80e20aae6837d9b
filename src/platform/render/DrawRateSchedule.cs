namespace Quadform.Platform.Render;

/// <summary>When a picture drawn at most so many times a second is due; keeps the average rate without bursts.</summary>
internal struct DrawRateSchedule
{
    double nextDrawAt;
    bool started;

    /// <summary>Whether to draw at <paramref name="now"/> (seconds) for at most <paramref name="rate"/> pictures a second (0: always).</summary>
    internal bool Due(double now, float rate)
    {
        if (!(rate > 0)) return true;
        if (started && now < nextDrawAt) return false;
        double interval = 1.0 / rate;
        nextDrawAt = started ? Math.Max(nextDrawAt + interval, now) : now + interval;
        started = true;
        return true;
    }
}
