/*
 * Holds routines in start order and advances the ready ones on each Tick. Stopping only clears
 * IsRunning and the owner's entry; the routine stays in the running list until Tick compacts it,
 * so stopping one mid-loop cannot shift the indexes.
 */
namespace Quadform.Platform.Core;

/// <summary>Keeps the running timed routines and resumes those whose wait has run out.</summary>
internal sealed class RoutineScheduler
{
    readonly List<Routine> running = new();

    internal int Count => running.Count;

    internal Routine? Start(Component owner, IEnumerator<Wait> steps)
    {
        if (owner.IsDestroyed || !owner.sceneObject.activeInHierarchy)
        {
            Log.Warn($"routine of {owner.GetType().Name} not started: '{owner.sceneObject.name}' is inactive");
            return null;
        }
        var r = new Routine(owner, steps);
        // A routine that ends in its first step is returned finished and never listed.
        if (!r.Advance()) return r;
        owner.routines.Add(r);
        running.Add(r);
        return r;
    }

    internal static void Stop(Routine r)
    {
        if (!r.IsRunning) return;
        r.IsRunning = false;
        r.owner.routines.Remove(r);
    }

    internal void StopAll(Component c)
    {
        var list = c.routines;
        for (int i = 0; i < list.Count; i++) list[i].IsRunning = false;
        list.Clear();
    }

    internal void Tick()
    {
        int n = running.Count; // routines started while resuming others wait for the next frame
        for (int i = 0; i < n; i++)
        {
            var r = running[i];
            if (!r.IsRunning) continue;
            var owner = r.owner;
            if (owner.IsDestroyed || !owner.sceneObject.activeInHierarchy) { Stop(r); continue; }
            if (!r.Ready()) continue;
            // Advance has already cleared IsRunning, so Stop would return early and leave the
            // owner's entry behind.
            if (!r.Advance()) owner.routines.Remove(r);
        }
        int w = 0;
        for (int i = 0; i < running.Count; i++)
            if (running[i].IsRunning) running[w++] = running[i];
        running.RemoveRange(w, running.Count - w);
    }
}
