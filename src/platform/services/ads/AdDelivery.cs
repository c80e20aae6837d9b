using System.Diagnostics;

namespace Quadform.Platform.Services.Ads;

/// <summary>
/// The services' own schedule: a background thread that holds each answer for its latency and then
/// posts it to <see cref="AdEventQueue"/>, as a real service answers from its own threads.
/// </summary>
internal static class AdDelivery
{
    readonly record struct Item(long due, int generation, Action action);

    static readonly object gate = new();
    static readonly List<Item> pending = new();
    static Thread? worker;
    static int generation;

    static long Now => Stopwatch.GetTimestamp();

    /// <summary>Posts the action to the main loop after the given real seconds (0: as soon as the worker gets to it).</summary>
    internal static void Schedule(double seconds, Action action)
    {
        long due = Now + (long)(Math.Max(0, seconds) * Stopwatch.Frequency);
        lock (gate)
        {
            pending.Add(new Item(due, generation, action));
            EnsureWorker();
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// Waits until everything that is due has been posted; with <paramref name="fastForward"/> every
    /// scheduled answer counts as due. Tests call it before a frame so that frame sees every answer.
    /// </summary>
    internal static void Settle(bool fastForward)
    {
        lock (gate)
        {
            if (pending.Count == 0) return;
            if (fastForward)
                for (int i = 0; i < pending.Count; i++) pending[i] = pending[i] with { due = 0 };
            Monitor.PulseAll(gate);
            while (AnyDue(Now)) Monitor.Wait(gate, 50);
        }
    }

    /// <summary>Forgets every answer not yet posted (the services were reset).</summary>
    internal static void Clear()
    {
        lock (gate)
        {
            pending.Clear();
            generation++;
        }
    }

    internal static int Scheduled { get { lock (gate) return pending.Count; } }

    static bool AnyDue(long now)
    {
        for (int i = 0; i < pending.Count; i++) if (pending[i].due <= now) return true;
        return false;
    }

    static void EnsureWorker()
    {
        if (worker != null) return;
        worker = new Thread(Run) { IsBackground = true, Name = "ad services" };
        worker.Start();
    }

    static void Run()
    {
        lock (gate)
        {
            while (true)
            {
                long now = Now, next = long.MaxValue;
                for (int i = 0; i < pending.Count; i++)
                {
                    var item = pending[i];
                    if (item.due > now) { next = Math.Min(next, item.due); continue; }
                    if (item.generation == generation) AdEventQueue.Post(item.action);
                    pending.RemoveAt(i--);
                }
                Monitor.PulseAll(gate); // a settling test may go on
                if (next == long.MaxValue) Monitor.Wait(gate);
                else
                {
                    long ms = Math.Max(1, (next - now) * 1000 / Stopwatch.Frequency);
                    Monitor.Wait(gate, (int)Math.Min(ms, int.MaxValue));
                }
            }
        }
    }
}
