using System.Numerics;

namespace Quadform.Platform.Core;

/// <summary>
/// Copies of templates that play makes again and again (hit sparks, bursts): when a copy's time is up
/// it is switched off and handed out again instead of being destroyed and copied anew, so once each
/// template has copies enough, making one allocates nothing. A copy handed out again starts as a
/// fresh one would: the template's local placement of every part, and its components told through
/// <see cref="Component.OnReused"/>. Loading a scene forgets the copies and templates it destroyed.
/// </summary>
public sealed class CopyPool : IWorldSystem
{
    // first in, first out: every copy gets handed out in turn, so all have run once early on
    readonly Dictionary<SceneObject, Queue<SceneObject>> idle = new();
    readonly List<(SceneObject copy, SceneObject template, double until)> live = new();

    public static CopyPool Of(World world)
    {
        var pool = world.GetSystem<CopyPool>();
        if (pool != null) return pool;
        pool = new CopyPool();
        world.AddSystem(pool);
        world.SceneUnloaded += pool.Forget;
        return pool;
    }

    /// <summary>Copies waiting to be handed out again, for every template.</summary>
    public int IdleCount
    {
        get
        {
            int n = 0;
            foreach (var queue in idle.Values) n += queue.Count;
            return n;
        }
    }

    /// <summary>
    /// Makes copies of the template ahead, while a scene is built, so play does not have to: enough for
    /// as many as are out at once. Each is switched on once and off again, so the lists that hold the
    /// parts of switched-on objects have grown to take them all.
    /// </summary>
    public void Prepare(SceneObject template, int count)
    {
        if (template.IsDestroyed || count <= 0) return;
        if (!idle.TryGetValue(template, out var queue)) idle[template] = queue = new Queue<SceneObject>(count);
        var made = new List<SceneObject>(count);
        for (int i = 0; i < count; i++) made.Add(Templates.Copy(template));
        foreach (var copy in made)
        {
            Reused(copy); // whatever a copy sets up on its first run is set up now
            copy.SetActive(false);
            queue.Enqueue(copy);
        }
        if (live.Capacity < live.Count + count) live.Capacity = live.Count + count;
    }

    /// <summary>A copy of the template at a world position and rotation that is switched off again after <paramref name="lifetime"/> seconds of game time.</summary>
    public SceneObject Take(SceneObject template, Vector3 position, Quaternion rotation, double lifetime)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"template '{template.name}' is destroyed");
        var copy = Reuse(template);
        if (copy == null) copy = Templates.Copy(template, position, rotation);
        else
        {
            copy.transform.Position = position;
            copy.transform.Rotation = rotation;
            copy.SetActive(template.ActiveSelf);
            Reused(copy);
        }
        live.Add((copy, template, Time.time + Math.Max(lifetime, 0)));
        return copy;
    }

    SceneObject? Reuse(SceneObject template)
    {
        if (!idle.TryGetValue(template, out var queue)) return null;
        while (queue.TryDequeue(out var c))
        {
            if (c.IsDestroyed) continue;
            ResetParts(c.transform, template.transform);
            return c;
        }
        return null;
    }

    // Every part goes back to the template's local placement and active state (an animation may have moved it).
    static void ResetParts(Transform copy, Transform template)
    {
        int n = Math.Min(copy.ChildCount, template.ChildCount);
        for (int i = 0; i < n; i++)
        {
            var c = copy.GetChild(i);
            var t = template.GetChild(i);
            c.CopyLocalFrom(t);
            c.sceneObject.SetActive(t.sceneObject.ActiveSelf);
            ResetParts(c, t);
        }
    }

    static void Reused(SceneObject o)
    {
        for (int i = 0; i < o.ComponentCount; i++)
        {
            var c = o.GetComponentAt(i);
            if (!c.IsDestroyed) c.OnReused();
        }
        var t = o.transform;
        for (int i = 0; i < t.ChildCount; i++) Reused(t.GetChild(i).sceneObject);
    }

    public void EndOfFrame(World world)
    {
        double now = Time.time;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var (copy, template, until) = live[i];
            if (!copy.IsDestroyed && now < until) continue;
            live[i] = live[^1];
            live.RemoveAt(live.Count - 1);
            if (copy.IsDestroyed || template.IsDestroyed) continue;
            copy.SetActive(false);
            if (!idle.TryGetValue(template, out var queue)) idle[template] = queue = new Queue<SceneObject>();
            queue.Enqueue(copy);
        }
    }

    // The load destroyed the old scene's copies and templates.
    void Forget(string scene)
    {
        live.RemoveAll(l => l.copy.IsDestroyed);
        List<SceneObject>? gone = null;
        foreach (var (template, queue) in idle)
        {
            for (int i = queue.Count; i > 0; i--)
            {
                var c = queue.Dequeue();
                if (!c.IsDestroyed) queue.Enqueue(c);
            }
            if (template.IsDestroyed) (gone ??= new()).Add(template);
        }
        if (gone != null) foreach (var t in gone) idle.Remove(t);
    }

    public void Shutdown(World world)
    {
        idle.Clear();
        live.Clear();
    }
}
