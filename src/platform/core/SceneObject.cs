using System.Numerics;

namespace Quadform.Platform.Core;

/// <summary>
/// An object of the loaded scene: name, tag, layer, active flag, a transform in a parent/child tree,
/// and components. Objects are created in the current world and can be found by name or tag.
/// </summary>
public sealed class SceneObject
{
    public readonly World world;
    public readonly Transform transform;
    internal readonly List<Component> components = new(2);
    string objName;
    string objTag = "Untagged";
    bool activeSelf = true;
    internal bool activeInTree;
    internal bool destroyed;
    internal bool persistentRoot;
    internal bool registered;
    internal int registryIndex = -1;

    // A copy handed out by a pool: destroying it gives it back. The turn tells a late return from an
    // earlier hand-out apart from the current one.
    internal CopyPool? pool;
    internal SceneObject? poolTemplate;
    internal int poolTurn;
    internal bool poolIdle;

    /// <summary>Whether destroying this object gives it back to the pool it came from.</summary>
    public bool IsPooled => pool != null;

    /// <summary>A pooled copy that was given back and waits, switched off, to be handed out again.</summary>
    public bool IsWaitingInPool => pool != null && poolIdle;

    /// <summary>Render and physics layer, 0..31.</summary>
    public int layer;

    public SceneObject(string name, Transform? parent = null) : this(World.Current, name, parent) { }

    public SceneObject(World world, string name, Transform? parent = null)
    {
        this.world = world ?? throw new InvalidOperationException("no world is running");
        objName = name ?? "";
        transform = new Transform(this);
        if (parent != null) transform.SetParent(parent, false);
        activeInTree = activeSelf && (parent == null || parent.sceneObject.activeInTree);
        world.Register(this);
    }

    public string name
    {
        get => objName;
        set { if (objName == value) return; world.Index.Rename(this, objName, value ?? ""); objName = value ?? ""; }
    }

    /// <summary>Case-sensitive label such as "Player"; "Untagged" when none is set.</summary>
    public string tag
    {
        get => objTag;
        set { value ??= "Untagged"; if (objTag == value) return; world.Index.Retag(this, objTag, value); objTag = value; }
    }

    public bool CompareTag(string t) => objTag == t;

    public bool ActiveSelf => activeSelf;
    public bool activeInHierarchy => activeInTree && !destroyed;
    public bool IsDestroyed => destroyed;
    public SceneObject? parent => transform.Parent?.sceneObject;

    /// <summary>Whether this object (through its root) survives scene loads.</summary>
    public bool IsPersistent => transform.Root.sceneObject.persistentRoot;

    /// <summary>Keeps this object's whole root tree across scene loads.</summary>
    public void KeepAcrossLoads() => transform.Root.sceneObject.persistentRoot = true;

    public void SetActive(bool value)
    {
        if (destroyed || activeSelf == value) return;
        activeSelf = value;
        world.RefreshActive(this);
    }

    internal void OnParentChanged()
    {
        if (!registered || destroyed) return;
        world.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        if (destroyed) throw new InvalidOperationException($"'{objName}' is destroyed");
        c.Attach(this);
        components.Add(c);
        if (activeInHierarchy) world.Activate(c);
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) results.Add(t);
    }

    public int ComponentCount => components.Count;
    public Component GetComponentAt(int index) => components[index];

    /// <summary>First component of the type on this object or below it (inactive ones too when asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var found = transform.GetChild(i).sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        for (int i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).sceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            var c = t.sceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls the method of that name on every component of this object; no receiver is fine.</summary>
    public void SendMessage(string method) => Messages.Send(this, method, null, false);

    public void SendMessage(string method, object? argument) => Messages.Send(this, method, argument, true);

    public Vector3 position { get => transform.Position; set => transform.Position = value; }

    public override string ToString() => objName;
}
