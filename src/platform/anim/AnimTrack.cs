using Quadform.Platform.Core;

namespace Quadform.Platform.Anim;

/// <summary>
/// Keys of one pose value of one part. The part is named by a path relative to the animated root
/// ("Body/ArmL"; "" is the root itself). Keys are kept sorted by time; before the first key and
/// after the last one the value holds.
/// </summary>
public abstract class AnimTrack
{
    public readonly string path;
    public readonly TrackProperty property;
    private protected readonly float[] times;
    private protected readonly Ease[] eases;

    private protected AnimTrack(string path, TrackProperty property, float[] times, Ease[] eases)
    {
        this.path = path ?? "";
        this.property = property;
        this.times = times;
        this.eases = eases;
    }

    public int KeyCount => times.Length;
    public float KeyTime(int index) => times[index];
    public float EndTime => times.Length > 0 ? times[^1] : 0;

    /// <summary>Writes the value at the clip time; a weight below 1 blends from the part's present pose.</summary>
    public abstract void Apply(Transform target, float time, float weight);

    /// <summary>The keys around the time: from key <paramref name="a"/> toward key <paramref name="b"/> by the eased fraction <paramref name="u"/>.</summary>
    private protected void Locate(float time, out int a, out int b, out float u)
    {
        int n = times.Length;
        u = 0;
        if (n <= 1 || time <= times[0]) { a = b = 0; return; }
        if (time >= times[n - 1]) { a = b = n - 1; return; }
        int lo = 0, hi = n - 1; // times[lo] <= time < times[hi]
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid; else hi = mid;
        }
        a = lo; b = hi;
        float span = times[b] - times[a];
        u = span > 0 ? Easing.Apply(eases[a], (time - times[a]) / span) : 1f;
    }

    /// <summary>
    /// Sorts the keys by time (keeping the given order of keys at the same time) and drops keys
    /// with a time or value that is not a finite number, saying so in the log.
    /// </summary>
    private protected static void PrepareKeys<T>(string path, ReadOnlySpan<AnimKey<T>> keys, Func<T, bool> valid,
        out float[] times, out Ease[] eases, out T[] values) where T : struct
    {
        var kept = new List<AnimKey<T>>(keys.Length);
        for (int i = 0; i < keys.Length; i++)
        {
            var k = keys[i];
            if (float.IsFinite(k.time) && valid(k.value)) kept.Add(k);
            else Log.Warn($"animation track \"{path}\": key {i} at time {k.time} is not a finite number; dropped");
        }
        for (int i = 1; i < kept.Count; i++)
        {
            var k = kept[i];
            int j = i - 1;
            while (j >= 0 && kept[j].time > k.time) { kept[j + 1] = kept[j]; j--; }
            kept[j + 1] = k;
        }
        times = new float[kept.Count];
        eases = new Ease[kept.Count];
        values = new T[kept.Count];
        for (int i = 0; i < kept.Count; i++)
        {
            times[i] = kept[i].time;
            eases[i] = kept[i].ease;
            values[i] = kept[i].value;
        }
    }
}
