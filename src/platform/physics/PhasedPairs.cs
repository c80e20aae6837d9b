namespace Quadform.Platform.Physics;

/// <summary>Calls one side of a pair for one phase; kept in a static field so delivering allocates nothing.</summary>
internal delegate void PairSender<T>(in T entry, TriggerPhase phase) where T : struct, IPairEntry;

/// <summary>The pairs that entered, stayed and left in a step, delivered in a repeatable order.</summary>
internal sealed class PhasedPairs<T> where T : struct, IPairEntry
{
    public readonly List<T> entered, stayed, left;

    public PhasedPairs(int enterCapacity, int stayCapacity)
    {
        entered = new(enterCapacity); stayed = new(stayCapacity); left = new(enterCapacity);
    }

    public void Clear()
    {
        entered.Clear(); stayed.Clear(); left.Clear();
    }

    /// <summary>Calls the sender for every pair; runs after the bookkeeping so callbacks may change the scene freely.</summary>
    public void Deliver(PairSender<T> send)
    {
        // The library hands over pairs in hash order; sorted by collider ids the callbacks run in a repeatable order.
        PairSort.Sort(entered);
        PairSort.Sort(stayed);
        PairSort.Sort(left);
        for (int i = 0; i < entered.Count; i++) send(entered[i], TriggerPhase.Enter);
        for (int i = 0; i < stayed.Count; i++) send(stayed[i], TriggerPhase.Stay);
        for (int i = 0; i < left.Count; i++) send(left[i], TriggerPhase.Leave);
        Clear();
    }
}
