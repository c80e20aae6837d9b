using System.Numerics;

namespace Quadform.Platform.Core;

/// <summary>
/// Copies of templates that play makes again and again (shots, hit sparks, bursts). A copy taken from
/// the pool remembers it: destroying it (at once or after a delay) switches it off and gives it back
/// instead, and the next copy of that template is that object again, so once each template has
/// copies enough, making one allocates nothing. A copy handed out again starts as a fresh one would:
/// the template's local placement of every part, its components told through
/// <see cref="Component.OnReused"/> and started again before their next frame. Loading a scene
/// destroys pooled copies for real, like everything else of the scene.
/// </summary>
public sealed class CopyPool : IWorldSystem
{
    // first in, first out: every copy gets handed out in turn, so all have run once early on
    readonly Dictionary<SceneObject, Queue<SceneObject>> idle = new();
    readonly List<(SceneObject copy, int turn, double at)> returns = new();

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
    /// as many as are out at once.
    /// </summary>
    public void Prepare(SceneObject template, int count)
    {
        if (template.IsDestroyed || count <= 0) return;
        var queue = QueueOf(template);
        var made = new List<SceneObject>(count);
        for (int i = 0; i < count; i++) made.Add(Link(Templates.Copy(template), template));
        foreach (var copy in made)
        {
            Reused(copy); // whatever a copy sets up on its first run is set up now
            copy.SetActive(false);
            copy.poolIdle = true;
            queue.Enqueue(copy);
        }
        if (returns.Capacity < returns.Count + 2 * count) returns.Capacity = returns.Count + 2 * count;
    }

    /// <summary>A copy of the template at a world position and rotation, at the top of the scene; destroying it gives it back.</summary>
    public SceneObject Take(SceneObject template, Vector3 position, Quaternion rotation)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"template '{template.name}' is destroyed");
        var copy = Reuse(template);
        if (copy == null) return Link(Templates.Copy(template, position, rotation), template);
        copy.transform.CopyLocalFrom(template.transform);
        copy.transform.Position = position;
        copy.transform.Rotation = rotation;
        copy.poolTurn++;
        copy.poolIdle = false;
        Reused(copy);
        copy.SetActive(template.ActiveSelf);
        copy.world.Restart(copy);
        return copy;
    }

    /// <summary>A copy that is given back after <paramref name="lifetime"/> seconds of game time.</summary>
    public SceneObject Take(SceneObject template, Vector3 position, Quaternion rotation, double lifetime)
    {
        var copy = Take(template, position, rotation);
        Return(copy, Math.Max(lifetime, 0));
        return copy;
    }

    SceneObject Link(SceneObject copy, SceneObject template)
    {
        copy.pool = this;
        copy.poolTemplate = template;
        return copy;
    }

    Queue<SceneObject> QueueOf(SceneObject template)
    {
        if (!idle.TryGetValue(template, out var queue)) idle[template] = queue = new Queue<SceneObject>();
        return queue;
    }

    /// <summary>Gives the copy back at the end of the frame in which <paramref name="delay"/> seconds of game time have passed; the earliest return wins.</summary>
    internal void Return(SceneObject copy, double delay)
    {
        if (copy.poolIdle || copy.destroyed) return;
        returns.Add((copy, copy.poolTurn, Time.time + Math.Max(delay, 0)));
    }

    SceneObject? Reuse(SceneObject template)
    {
        if (!idle.TryGetValue(template, out var queue)) return null;
        while (queue.TryDequeue(out var c))
        {
            if (c.IsDestroyed || c.pool != this) continue;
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
        for (int i = returns.Count - 1; i >= 0; i--)
        {
            var (copy, turn, at) = returns[i];
            bool stale = copy.destroyed || copy.poolIdle || copy.poolTurn != turn;
            if (!stale && now < at) continue;
            returns[i] = returns[^1];
            returns.RemoveAt(returns.Count - 1);
            if (stale) continue;
            var template = copy.poolTemplate;
            if (copy.pool != this || template == null || template.destroyed) { world.DestroyNow(copy); continue; }
            copy.SetActive(false);
            copy.transform.SetParent(null, false); // not taken down with whatever it stuck to
            copy.poolIdle = true;
            QueueOf(template).Enqueue(copy);
        }
    }

    // The load destroyed the old scene's copies and templates.
    void Forget(string scene)
    {
        returns.RemoveAll(r => r.copy.destroyed);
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
        returns.Clear();
    }
}
