namespace Quadform.Platform.Physics;

/// <summary>An unordered pair of collider ids; the key of trigger, contact and ignore sets.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public readonly int low, high;

    public ColliderPair(int a, int b)
    {
        if (a < b) { low = a; high = b; }
        else { low = b; high = a; }
    }

    public bool Involves(int id) => low == id || high == id;

    /// <summary>Orders pairs by id so callbacks run in the same order in every run.</summary>
    public int CompareTo(ColliderPair other) => low != other.low ? low.CompareTo(other.low) : high.CompareTo(other.high);

    public bool Equals(ColliderPair other) => low == other.low && high == other.high;
    public override bool Equals(object? obj) => obj is ColliderPair p && Equals(p);

    // A fixed hash (not HashCode.Combine, which is seeded per process) keeps set behaviour repeatable.
    public override int GetHashCode() => unchecked(low * -1640531535 ^ high * 668265263);
}
