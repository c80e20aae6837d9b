using Quadform.Platform.Storage;

namespace Quadform.Platform.Core;

/// <summary>
/// The running game world: every scene object, the loaded scene, the frame loop and its fixed order.
/// One world runs at a time (<see cref="Current"/>); hosts create it and call <see cref="Frame"/>.
/// </summary>
public sealed class World
{
    public static World Current => Ambient.state.world!;

    public readonly SceneList Scenes;
    internal readonly ObjectIndex Index = new();
    internal readonly RoutineScheduler Routines = new();
    readonly List<SceneObject> objects = new();
    readonly List<Component> pendingActivation = new();
    readonly List<Component> startQueue = new();
    readonly List<Component?> frameList = new(), lateList = new(), fixedList = new(), guiList = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    readonly List<(SceneObject obj, double at)> delayedDestroys = new();
    readonly List<IWorldSystem> systems = new();
    readonly List<SceneObject> scratch = new();
    int deferDepth;
    int pendingSceneIndex = -1;
    bool listsNeedCompaction;
    double fixedAccumulator;

    /// <summary>At most this many fixed steps run in one frame, so a long stall cannot snowball.</summary>
    public int maxFixedStepsPerFrame = 8;

    /// <summary>Set by the window host; headless worlds have none and run only the GUI pass's logic.</summary>
    public IFrameDrawer? drawer;

    StoredSettings? settings;

    /// <summary>The player's saved progress; the host opens it before the first scene loads.</summary>
    public StoredSettings Settings
    {
        get => settings ?? throw new InvalidOperationException("this world was given no stored settings");
        set => settings = value;
    }

    public bool HasSettings => settings != null;

    public string ActiveSceneName { get; private set; } = "";
    public int ActiveSceneIndex { get; private set; } = -1;
    public bool QuitRequested { get; private set; }
    public int ObjectCount => objects.Count;

    /// <summary>Raised after a scene was built (hosts and tools listen).</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised when a load has destroyed the old scene's objects, before the new scene is built (caches of the old scene let go here).</summary>
    public event Action<string>? SceneUnloaded;

    public World(SceneList scenes)
    {
        Ambient.state.world?.Shutdown();
        Ambient.Reset();
        Scenes = scenes;
        Ambient.state.world = this;
    }

    public void AddSystem(IWorldSystem system) => systems.Add(system);

    public T? GetSystem<T>() where T : class
    {
        for (int i = 0; i < systems.Count; i++) if (systems[i] is T t) return t;
        return null;
    }

    public void Quit() => QuitRequested = true;

    public void Shutdown()
    {
        for (int i = 0; i < systems.Count; i++) systems[i].Shutdown(this);
        systems.Clear();
    }

    // ---- finding ----

    public SceneObject? Find(string name) => Index.FirstActiveNamed(name);
    public SceneObject? FindWithTag(string tag) => Index.FirstActiveTagged(tag);
    public void FindAllWithTag(string tag, List<SceneObject> results) => Index.AllActiveTagged(tag, results);

    public SceneObject[] FindAllWithTag(string tag)
    {
        scratch.Clear();
        Index.AllActiveTagged(tag, scratch);
        return scratch.ToArray();
    }

    /// <summary>Finds an object by name even while it is inactive (for tools and tests).</summary>
    public SceneObject? FindIncludingInactive(string name) => Index.FirstNamedIncludingInactive(name);

    /// <summary>Every live object, for tools and drawing.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    // ---- registration and lifecycle ----

    internal void Register(SceneObject o)
    {
        o.registered = true;
        o.registryIndex = objects.Count;
        objects.Add(o);
        Index.Add(o);
    }

    void Unregister(SceneObject o)
    {
        Index.Remove(o);
        int at = o.registryIndex;
        if (at < 0) return;
        var last = objects[^1];
        objects[at] = last;
        last.registryIndex = at;
        objects.RemoveAt(objects.Count - 1);
        o.registryIndex = -1;
    }

    /// <summary>Creation callbacks wait until the outermost deferral ends, so builders can fill fields first.</summary>
    public void BeginDefer() => deferDepth++;

    public void EndDefer()
    {
        if (--deferDepth > 0) return;
        deferDepth = 0;
        for (int i = 0; i < pendingActivation.Count; i++)
        {
            var c = pendingActivation[i];
            if (!c.destroyed && !c.created && c.sceneObject.activeInHierarchy) DoActivate(c);
        }
        pendingActivation.Clear();
    }

    internal void Activate(Component c)
    {
        if (deferDepth > 0) { pendingActivation.Add(c); return; }
        DoActivate(c);
    }

    void DoActivate(Component c)
    {
        if (!c.created)
        {
            c.created = true;
            Call(c, Hook.Create);
            if (c.destroyed || !c.sceneObject.activeInHierarchy) return;
        }
        if (c.enabled) EnableComponent(c);
    }

    internal void EnableComponent(Component c)
    {
        Call(c, Hook.Enabled);
        if (!c.started && !c.startQueued) { c.startQueued = true; startQueue.Add(c); }
    }

    /// <summary>Every component of the tree gets its start callback again before its next frame, as a new copy does.</summary>
    internal void Restart(SceneObject o)
    {
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            c.started = false;
            if (!c.startQueued && c.created && c.isActiveAndEnabled) { c.startQueued = true; startQueue.Add(c); }
        }
        var t = o.transform;
        for (int i = 0; i < t.ChildCount; i++) Restart(t.GetChild(i).sceneObject);
    }

    internal void RefreshActive(SceneObject o)
    {
        bool parentActive = o.parent == null || o.parent.activeInTree;
        Propagate(o, parentActive);
    }

    void Propagate(SceneObject o, bool parentActive)
    {
        bool now = o.ActiveSelf && parentActive && !o.destroyed;
        if (now != o.activeInTree)
        {
            o.activeInTree = now;
            var comps = o.components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c.destroyed) continue;
                if (now) { if (o.activeInTree) Activate(c); }
                else
                {
                    Routines.StopAll(c);
                    if (c.created && c.enabled) Call(c, Hook.Disabled);
                }
            }
        }
        var t = o.transform;
        for (int i = 0; i < t.ChildCount; i++) Propagate(t.GetChild(i).sceneObject, o.activeInTree);
    }

    // ---- destruction ----

    /// <summary>
    /// Destroys the object at the end of this frame, or after a delay in scaled seconds. A pooled copy
    /// goes back to its pool instead, switched off then.
    /// </summary>
    public void Destroy(SceneObject obj, double delay = 0)
    {
        if (obj.destroyed) return;
        if (obj.pool != null) { obj.pool.Return(obj, delay); return; }
        if (obj.parent != null) LeavePool(obj.parent);
        if (delay > 0) delayedDestroys.Add((obj, Time.time + delay));
        else destroyQueue.Add(obj);
    }

    public void Destroy(Component c)
    {
        if (c.destroyed) return;
        LeavePool(c.sceneObject);
        componentDestroyQueue.Add(c);
    }

    // A pooled copy that loses a part is no longer like its template: it is destroyed for real when it goes.
    static void LeavePool(SceneObject? o)
    {
        for (; o != null; o = o.parent) o.pool = null;
    }

    /// <summary>Destroys the object and everything below it at once.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.destroyed) return;
        bool wasActive = obj.activeInHierarchy;
        var t = obj.transform;
        while (t.ChildCount > 0) DestroyNow(t.GetChild(t.ChildCount - 1).sceneObject);
        var comps = obj.components;
        for (int i = 0; i < comps.Count; i++) Teardown(comps[i], wasActive);
        obj.destroyed = true;
        obj.activeInTree = false;
        Unregister(obj);
        t.SetParent(null, false);
    }

    public void DestroyNow(Component c)
    {
        if (c.destroyed) return;
        Teardown(c, c.sceneObject.activeInHierarchy);
        c.sceneObject.components.Remove(c);
    }

    void Teardown(Component c, bool objectWasActive)
    {
        if (c.destroyed) return;
        Routines.StopAll(c);
        if (objectWasActive && c.created && c.enabled) Call(c, Hook.Disabled);
        if (c.created) Call(c, Hook.Destroyed);
        c.destroyed = true;
        if (c.inFrameLists) listsNeedCompaction = true;
    }

    // ---- scenes ----

    /// <summary>Asks for a scene by name; it is loaded at the end of the frame. Unknown names are logged and ignored.</summary>
    public bool LoadScene(string name)
    {
        int index = Scenes.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"scene \"{name}\" is not in the scene list; staying in \"{ActiveSceneName}\"");
            return false;
        }
        pendingSceneIndex = index;
        return true;
    }

    public bool LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Scenes.Count)
        {
            Log.Error($"scene index {buildIndex} is not in the scene list (0..{Scenes.Count - 1}); staying in \"{ActiveSceneName}\"");
            return false;
        }
        pendingSceneIndex = buildIndex;
        return true;
    }

    /// <summary>Loads a requested scene now instead of waiting for the end of the frame.</summary>
    public void ApplyPendingLoad()
    {
        if (pendingSceneIndex < 0) return;
        int index = pendingSceneIndex;
        pendingSceneIndex = -1;
        var def = Scenes[index];
        UnloadSceneObjects();
        SceneUnloaded?.Invoke(ActiveSceneName);
        ActiveSceneName = def.name;
        ActiveSceneIndex = index;
        LastLoadFailed = false;
        BeginDefer();
        try { def.build(this); }
        catch (Exception e)
        {
            // Half a scene plays worse than none: whatever the builder made is taken down again.
            Log.Error($"building scene \"{def.name}\" failed: {e}");
            LastLoadFailed = true;
            UnloadSceneObjects();
        }
        finally { EndDefer(); }
        SceneLoaded?.Invoke(def.name);
    }

    /// <summary>Whether the builder of the scene loaded last threw (its scene was left empty).</summary>
    public bool LastLoadFailed { get; private set; }

    void UnloadSceneObjects()
    {
        scratch.Clear();
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].parent == null && !objects[i].persistentRoot) scratch.Add(objects[i]);
        for (int i = 0; i < scratch.Count; i++) DestroyNow(scratch[i]);
        scratch.Clear();
        destroyQueue.Clear();
        delayedDestroys.RemoveAll(d => d.obj.destroyed);
    }

    // ---- the frame ----

    /// <summary>Runs one frame of the fixed order with the given real seconds since the last frame.</summary>
    public void Frame(float unscaledDelta, Action? pollInput = null)
    {
        if (!(unscaledDelta >= 0) || !float.IsFinite(unscaledDelta)) unscaledDelta = 0;
        Time.frameCount++;
        Time.unscaledDeltaTime = unscaledDelta;
        Time.unscaledTime += unscaledDelta;
        float scaled = unscaledDelta * Time.timeScale;
        Time.frameDelta = scaled;
        Time.time += scaled;

        // 1. input
        pollInput?.Invoke();
        MainLoop.RunPosted();
        for (int i = 0; i < systems.Count; i++) systems[i].AfterInput(this);

        // 2. fixed steps
        fixedAccumulator += scaled;
        int steps = 0;
        while (fixedAccumulator >= Time.fixedDeltaTime - 1e-7 && steps < maxFixedStepsPerFrame)
        {
            fixedAccumulator -= Time.fixedDeltaTime;
            steps++;
            Time.inFixedStep = true;
            try
            {
                RunList(fixedList, Hook.FixedStep);
                for (int i = 0; i < systems.Count; i++) systems[i].FixedStep(this, Time.fixedDeltaTime);
            }
            finally { Time.inFixedStep = false; }
        }
        if (steps == maxFixedStepsPerFrame && fixedAccumulator > Time.fixedDeltaTime) fixedAccumulator = 0;
        Time.fixedStepFraction = (float)Math.Clamp(fixedAccumulator / Time.fixedDeltaTime, 0, 1);

        // 3. start callbacks
        RunStarts();

        // 4. per frame
        RunList(frameList, Hook.Frame);

        // 5. routines
        Routines.Tick();

        // 6. late frame
        RunList(lateList, Hook.LateFrame);

        // 7. destruction and scene loading
        EndOfFrame();
        for (int i = 0; i < systems.Count; i++) systems[i].EndOfFrame(this);

        // 8. drawing
        if (drawer != null) drawer.Draw(this);
        else RunGuiPass();

        Ambient.state.frameEnded?.Invoke();
    }

    /// <summary>Calls every GUI callback; the drawer runs it between the canvas and the toasts.</summary>
    public void RunGuiPass() => RunList(guiList, Hook.Gui);

    void RunStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            c.startQueued = false;
            if (c.started || !c.isActiveAndEnabled) continue;
            c.started = true;
            Call(c, Hook.Start);
            if (c.destroyed || c.inFrameLists) continue; // a reused copy's parts are in the lists already
            var uses = ComponentHooks.Of(c.GetType());
            if (uses == ComponentHooks.Uses.None) continue;
            c.inFrameLists = true;
            if ((uses & ComponentHooks.Uses.Frame) != 0) frameList.Add(c);
            if ((uses & ComponentHooks.Uses.Late) != 0) lateList.Add(c);
            if ((uses & ComponentHooks.Uses.Fixed) != 0) fixedList.Add(c);
            if ((uses & ComponentHooks.Uses.Gui) != 0) guiList.Add(c);
        }
        startQueue.Clear();
    }

    void RunList(List<Component?> list, Hook hook)
    {
        int n = list.Count; // components started during this pass wait for the next frame
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c != null && c.started && c.isActiveAndEnabled) Call(c, hook);
        }
    }

    void EndOfFrame()
    {
        for (int i = 0; i < delayedDestroys.Count; i++)
        {
            if (Time.time < delayedDestroys[i].at) continue;
            destroyQueue.Add(delayedDestroys[i].obj);
            delayedDestroys[i] = delayedDestroys[^1];
            delayedDestroys.RemoveAt(delayedDestroys.Count - 1);
            i--;
        }
        for (int i = 0; i < componentDestroyQueue.Count; i++) DestroyNow(componentDestroyQueue[i]);
        componentDestroyQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        if (pendingSceneIndex >= 0) ApplyPendingLoad();
        if (listsNeedCompaction)
        {
            listsNeedCompaction = false;
            Compact(frameList); Compact(lateList); Compact(fixedList); Compact(guiList);
        }
    }

    static void Compact(List<Component?> list)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c != null && !c.destroyed) list[w++] = c;
        }
        list.RemoveRange(w, list.Count - w);
    }

    internal void Call(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: c.OnCreate(); break;
                case Hook.Enabled: c.OnEnabled(); break;
                case Hook.Start: c.OnStart(); break;
                case Hook.Frame: c.OnFrame(); break;
                case Hook.LateFrame: c.OnLateFrame(); break;
                case Hook.FixedStep: c.OnFixedStep(); break;
                case Hook.Gui: c.OnGui(); break;
                case Hook.Disabled: c.OnDisabled(); break;
                case Hook.Destroyed: c.OnDestroyed(); break;
            }
        }
        catch (Exception e)
        {
            // One faulty component must not stop the game; the log has the whole story.
            Log.Error($"{hook} of {c.GetType().Name} on '{c.sceneObject.name}' failed: {e}");
        }
    }
}
