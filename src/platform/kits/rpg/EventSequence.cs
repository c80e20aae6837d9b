using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// An ordered list of event steps played one after another: dialogues, waits, moves, showing and
/// hiding objects, messages, event variables. While it plays the player's control is frozen
/// (<see cref="EventGlobals.freezeAll"/>) unless <see cref="freezeControls"/> is off.
/// </summary>
public sealed class EventSequence : Component
{
    public List<EventStep> steps = new();
    public bool freezeControls = true;

    /// <summary>Raised when the last step is done (not when the sequence is stopped).</summary>
    public event Action<EventSequence>? OnFinished;

    public bool isPlaying { get; private set; }

    /// <summary>Index of the step running now; -1 when not playing.</summary>
    public int currentStep { get; private set; } = -1;

    bool workDone, skipRequested, running, holdingFreeze;

    public EventSequence Add(EventStep step)
    {
        steps.Add(step);
        return this;
    }

    /// <summary>Plays from the first step; does nothing while it is already playing or its object is inactive.</summary>
    public void Play() => TryPlay();

    /// <summary><see cref="Play"/>, telling whether it started.</summary>
    public bool TryPlay()
    {
        if (isPlaying) return false;
        if (!isActiveAndEnabled)
        {
            Log.Warn($"event sequence on '{sceneObject.name}' is inactive and was not played");
            return false;
        }
        isPlaying = true;
        currentStep = -1;
        skipRequested = false;
        if (freezeControls && !holdingFreeze)
        {
            holdingFreeze = true;
            EventGlobals.HoldFreeze();
        }
        if (!running) Run();
        return true;
    }

    /// <summary>Goes on to the next step now, whatever the current one is doing (movers and dialogues call it when they are done).</summary>
    public void NextEvent()
    {
        if (!isPlaying) return;
        skipRequested = true;
        if (!running) Run();
    }

    /// <summary>Ends the sequence where it is, without <see cref="OnFinished"/>.</summary>
    public void Stop()
    {
        if (!isPlaying) return;
        var step = CurrentStepOrNull;
        isPlaying = false;
        currentStep = -1;
        if (step != null && !workDone) SafeCancel(step);
        ReleaseFreeze();
    }

    EventStep? CurrentStepOrNull => currentStep >= 0 && currentStep < steps.Count ? steps[currentStep] : null;

    protected internal override void OnFrame()
    {
        if (isPlaying && !running) Run();
    }

    protected internal override void OnDisabled() => Stop();

    void Run()
    {
        running = true;
        int guard = 0;
        try
        {
            while (isPlaying)
            {
                var step = CurrentStepOrNull;
                if (step != null && !skipRequested)
                {
                    if (!workDone) workDone = SafeTick(step);
                    if (!workDone || step.waitForNext) return;
                }
                if (step != null && !workDone) SafeCancel(step);
                skipRequested = false;
                if (++guard > 10000)
                {
                    // A finish handler that replays a sequence of instant steps would spin forever.
                    Log.Error($"event sequence on '{sceneObject.name}' keeps restarting within one frame; stopped");
                    Stop();
                    return;
                }
                StartStep(currentStep + 1);
            }
        }
        finally { running = false; }
    }

    /// <summary>Begins step i, or finishes after the last one.</summary>
    void StartStep(int i)
    {
        currentStep = i;
        workDone = false;
        if (i >= steps.Count) { Finish(); return; }
        var step = steps[i];
        if (step == null) { workDone = true; return; }
        try { workDone = step.Begin(this); }
        catch (Exception e)
        {
            Log.Error($"event step {i} on '{sceneObject.name}' failed: {e}");
            workDone = true;
        }
    }

    void Finish()
    {
        isPlaying = false;
        currentStep = -1;
        ReleaseFreeze();
        try { OnFinished?.Invoke(this); }
        catch (Exception e) { Log.Error($"finish handler of the event on '{sceneObject.name}' failed: {e}"); }
    }

    void ReleaseFreeze()
    {
        if (!holdingFreeze) return;
        holdingFreeze = false;
        EventGlobals.ReleaseFreeze();
    }

    bool SafeTick(EventStep step)
    {
        try { return step.Tick(this); }
        catch (Exception e)
        {
            Log.Error($"event step {currentStep} on '{sceneObject.name}' failed: {e}");
            return true;
        }
    }

    void SafeCancel(EventStep step)
    {
        try { step.Cancel(this); }
        catch (Exception e) { Log.Error($"stopping event step {currentStep} on '{sceneObject.name}' failed: {e}"); }
    }
}
