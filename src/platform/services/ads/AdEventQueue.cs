using Quadform.Platform.Core;

namespace Quadform.Platform.Services.Ads;

/// <summary>
/// Where the ad services hand their events to the game: any thread may post, and the frame runs
/// what was posted at one fixed point (right after input), so no handler ever runs during another
/// component's step or beside the frame loop. Posts made while the queue runs wait for the next frame.
/// </summary>
public static class AdEventQueue
{
    static readonly object gate = new();
    static Queue<Action> incoming = new(), running = new();
    static int mainThread = -1;

    /// <summary>True while posted events run (always on the thread that runs the frames).</summary>
    public static bool IsDelivering { get; private set; }

    /// <summary>Events waiting for the next frame.</summary>
    public static int Pending { get { lock (gate) return incoming.Count; } }

    /// <summary>The thread that ran the last delivery, -1 before the first.</summary>
    public static int DeliveryThread => mainThread;

    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate) incoming.Enqueue(action);
    }

    /// <summary>Runs every event posted before this call; called by the frame.</summary>
    internal static void Deliver()
    {
        lock (gate)
        {
            if (incoming.Count == 0) return;
            (incoming, running) = (running, incoming);
        }
        mainThread = Environment.CurrentManagedThreadId;
        IsDelivering = true;
        try
        {
            while (running.TryDequeue(out var action))
            {
                try { action(); }
                catch (Exception e) { Log.Error($"an ad event handler failed: {e}"); }
            }
        }
        finally { IsDelivering = false; }
    }

    internal static void Clear()
    {
        lock (gate) incoming.Clear();
        running.Clear();
    }
}
