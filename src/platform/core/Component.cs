using System.Numerics;

namespace Quadform.Platform.Core;

/// <summary>
/// Behaviour attached to a scene object. Public fields are filled by scene builders before the
/// creation callback runs. The engine calls only the callbacks a component overrides.
/// Order for a new component: creation, enabled, then start just before its first per-frame call.
/// </summary>
public abstract class Component
{
    SceneObject? owner;
    bool enabledFlag = true;
    internal bool created, started, destroyed, startQueued, inFrameLists;
    internal List<Routine> routines = new(0);

    public SceneObject sceneObject => owner ?? throw new InvalidOperationException("component is not attached");
    public Transform transform => sceneObject.transform;
    public World world => sceneObject.world;
    public bool IsDestroyed => destroyed;

    /// <summary>A disabled component gets no per-frame, late, fixed or GUI callbacks; its routines go on.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (owner == null || destroyed || !created || !owner.activeInHierarchy) return;
            if (value) owner.world.EnableComponent(this);
            else owner.world.Call(this, Hook.Disabled);
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy, and not destroyed.</summary>
    public bool isActiveAndEnabled => enabledFlag && !destroyed && owner != null && owner.activeInHierarchy;

    internal void Attach(SceneObject o) => owner = o;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnFixedStep() { }
    protected internal virtual void OnTriggerEnter(Component other) { }
    protected internal virtual void OnTriggerStay(Component other) { }
    protected internal virtual void OnTriggerLeave(Component other) { }
    protected internal virtual void OnGui() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    /// <summary>
    /// A copy from a <see cref="CopyPool"/> is handed out again: forget the last run, as a fresh copy
    /// knows nothing of it. Its start callback runs again afterwards, before its next frame.
    /// </summary>
    protected internal virtual void OnReused() { }

    /// <summary>Starts a timed routine; its first step runs now. Returns null when the object is inactive.</summary>
    public Routine? StartRoutine(IEnumerator<Wait> steps) => world.Routines.Start(this, steps);

    /// <summary>Ends a routine early (the engine itself never does; kits may).</summary>
    public static void StopRoutine(Routine? r)
    {
        if (r != null) RoutineScheduler.Stop(r);
    }

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => sceneObject.AddComponent<T>();

    public SceneObject? Find(string name) => world.Find(name);
    public SceneObject? FindWithTag(string tag) => world.FindWithTag(tag);

    public static void Destroy(SceneObject? obj, double delay = 0) => obj?.world.Destroy(obj, delay);
    public static void Destroy(Component? c) => c?.world.Destroy(c);

    public static SceneObject Copy(SceneObject template) => Templates.Copy(template);
    public static SceneObject Copy(SceneObject template, Vector3 position) => Templates.Copy(template, position, Quaternion.Identity);
    public static SceneObject Copy(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Templates.Copy(template, position, rotation, parent);

    /// <summary>A copy from the world's pool of the template's copies: destroying it gives it back for the next one.</summary>
    public static SceneObject PooledCopy(SceneObject template, Vector3 position, Quaternion rotation) =>
        CopyPool.Of(template.world).Take(template, position, rotation);

    /// <summary>Called on the copy after its fields were copied and its references remapped.</summary>
    protected internal virtual void AfterCopy(CopyMap map) { }

    internal Component CloneShallow()
    {
        var c = (Component)MemberwiseClone();
        c.owner = null;
        c.created = c.started = c.destroyed = c.startQueued = c.inFrameLists = false;
        c.routines = new List<Routine>(0);
        return c;
    }
}
