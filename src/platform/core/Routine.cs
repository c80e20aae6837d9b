namespace Quadform.Platform.Core;

/// <summary>
/// A timed routine: an iterator owned by a component that runs across frames. Its first step runs
/// inside the call that starts it; it ends when the iterator ends, or when its owner's object is
/// destroyed or deactivated, or its scene is unloaded.
/// </summary>
public sealed class Routine
{
    internal readonly Component owner;
    internal readonly IEnumerator<Wait> steps;
    internal Wait wait;
    internal double resumeAt;
    internal int yieldFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
    }

    public bool IsRunning { get; internal set; } = true;
    public Component Owner => owner;

    /// <summary>Runs one step; returns false when the routine is over.</summary>
    internal bool Advance()
    {
        bool more;
        try { more = steps.MoveNext(); }
        catch (Exception e)
        {
            Log.Error($"routine of {owner.GetType().Name} on '{owner.sceneObject.name}' failed: {e}");
            more = false;
        }
        if (!more) { IsRunning = false; return false; }
        wait = steps.Current;
        yieldFrame = Time.frameCount;
        resumeAt = wait.kind switch
        {
            WaitKind.Seconds => Time.time + wait.seconds,
            WaitKind.UnscaledSeconds => Time.unscaledTime + wait.seconds,
            _ => 0,
        };
        return true;
    }

    internal bool Ready()
    {
        if (Time.frameCount <= yieldFrame) return false; // never twice in the frame it yielded
        return wait.kind switch
        {
            WaitKind.Seconds => Time.time >= resumeAt,
            WaitKind.UnscaledSeconds => Time.unscaledTime >= resumeAt,
            WaitKind.Until => SafeCondition(),
            _ => true,
        };
    }

    bool SafeCondition()
    {
        try { return wait.condition == null || wait.condition(); }
        catch (Exception e)
        {
            Log.Error($"routine condition of {owner.GetType().Name} on '{owner.sceneObject.name}' failed: {e}");
            return true;
        }
    }
}
