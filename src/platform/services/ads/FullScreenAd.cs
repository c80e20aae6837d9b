namespace Quadform.Platform.Services.Ads;

/// <summary>
/// A full-screen ad on (or waiting for) the screen. It runs in real time, so a paused game does not
/// hold it; each moment of its life calls back into the service that showed it, on the main loop.
/// </summary>
public sealed class FullScreenAd
{
    public readonly FullScreenKind kind;
    public readonly HouseCreative creative;
    public readonly string serviceName;
    /// <summary>The ad unit or placement it was loaded for.</summary>
    public readonly string unit;
    /// <summary>Video seconds; a still interstitial has none.</summary>
    public readonly float length;
    /// <summary>Seconds before the close button (still) or the skip button (video) shows; below 0 never.</summary>
    public readonly float buttonDelay;
    /// <summary>Whether watching it to the end earns a reward (the countdown says so).</summary>
    public readonly bool rewarded;
    internal readonly SimulatedViewer viewer;

    internal Action? opened, started, completed, clickedThrough;
    /// <summary>Called once when the ad leaves the screen, with whether it was watched to its end.</summary>
    internal Action<bool>? closed;

    public float Elapsed { get; private set; }
    public bool IsOpen { get; private set; }
    public bool IsFinished { get; private set; }
    public bool IsClosed { get; private set; }
    bool clickedOnce;

    internal FullScreenAd(FullScreenKind kind, string serviceName, string unit, AdServiceSettings settings, bool rewarded = false)
    {
        this.unit = unit;
        this.kind = kind;
        this.rewarded = rewarded;
        this.serviceName = serviceName;
        creative = HouseCreative.Next();
        viewer = settings.viewer;
        length = kind == FullScreenKind.Video ? Math.Max(0.5f, settings.videoSeconds) : 0;
        buttonDelay = kind == FullScreenKind.Video ? settings.skipAfter : Math.Max(0, settings.closeDelay);
    }

    /// <summary>Whether the close button shows: a still after its delay, a video once it has ended.</summary>
    public bool CanClose => kind == FullScreenKind.Interstitial ? Elapsed >= buttonDelay : IsFinished;

    /// <summary>Whether a running video offers its skip button.</summary>
    public bool CanSkip => kind == FullScreenKind.Video && !IsFinished && buttonDelay >= 0 && Elapsed >= buttonDelay;

    /// <summary>Whole seconds left of the video (rounded up), 0 once it has ended.</summary>
    public int SecondsLeft => IsFinished ? 0 : (int)MathF.Ceiling(length - Elapsed);

    /// <summary>0..1 of the video played.</summary>
    public float Progress => length <= 0 ? 1 : Math.Clamp(Elapsed / length, 0, 1);

    internal void Open()
    {
        IsOpen = true;
        opened?.Invoke();
        if (kind == FullScreenKind.Video) started?.Invoke();
    }

    internal void Tick(float dt)
    {
        if (!IsOpen || IsClosed) return;
        if (viewer == SimulatedViewer.ClicksThrough && !clickedOnce) ClickThrough();
        Elapsed += dt;
        if (kind == FullScreenKind.Video && !IsFinished && Elapsed >= length)
        {
            IsFinished = true;
            completed?.Invoke();
        }
        switch (viewer)
        {
            case SimulatedViewer.Skips when CanSkip: Skip(); break;
            case SimulatedViewer.Skips or SimulatedViewer.WatchesToEnd or SimulatedViewer.ClicksThrough when CanClose: Close(); break;
        }
    }

    /// <summary>The close button: only once it shows.</summary>
    public bool Close()
    {
        if (!IsOpen || IsClosed || !CanClose) return false;
        End(IsFinished || kind == FullScreenKind.Interstitial);
        return true;
    }

    /// <summary>The skip button: the video ends early and earns nothing.</summary>
    public bool Skip()
    {
        if (!IsOpen || IsClosed || !CanSkip) return false;
        End(false);
        return true;
    }

    /// <summary>The call to action: the viewer would leave the game for the advertised page (nothing opens here).</summary>
    public void ClickThrough()
    {
        if (!IsOpen || IsClosed) return;
        clickedOnce = true;
        clickedThrough?.Invoke();
    }

    /// <summary>Ends the ad without a reward, whatever its buttons show (a failed show).</summary>
    internal void Abort() => End(false);

    void End(bool watched)
    {
        if (IsClosed) return;
        IsClosed = true;
        closed?.Invoke(watched);
    }
}
