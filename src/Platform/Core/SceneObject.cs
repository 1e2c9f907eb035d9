namespace SummitRun.Platform.Core;

/// <summary>
/// A named thing in the scene: a tag, a layer, an active flag, a <see cref="Transform"/> and a list of components.
/// Created through <see cref="Engine.CreateObject(string, Transform?)"/> (or <see cref="Engine.Instantiate(ObjectTemplate, Transform?)"/>).
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;
    bool activeInHierarchy;

    internal SceneObject(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The engine that owns this object.</summary>
    public Engine Engine { get; }

    /// <summary>Name for look-ups (<see cref="Engine.Find"/>) and logs; need not be unique.</summary>
    public string Name { get; set; }

    /// <summary>Tag for look-ups (<see cref="Engine.FindWithTag"/>); "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer number 0–31 used by physics masks.</summary>
    public int Layer { get; set; }

    /// <summary>Pose and place in the hierarchy; every object has exactly one.</summary>
    public Transform Transform { get; }

    /// <summary>True when the object has been destroyed; a destroyed object does nothing and is not found.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the object survives scene loads.</summary>
    public bool KeepOnLoad { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its ancestors are active (and it lives in the scene).</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>All components, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Sets the own active flag; activation and deactivation callbacks run at once down the tree.</summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Adds a component (its fields may already be set); it is created at once when the object is active.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed '{Name}'.");
        if (component.Object != null) throw new InvalidOperationException("A component belongs to one object.");
        component.Attach(this);
        components.Add(component);
        Engine.StructureVersion++;
        Engine.OnComponentAdded(component);
        return component;
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/> with its constructor defaults.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>First component of type <typeparamref name="T"/> (or derived), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsRemoved) return t;
        return null;
    }

    /// <summary>True and the component when this object has one of type <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>First component of type <typeparamref name="T"/> on this object or a descendant (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && Transform.Parent != null) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Object;
            if (!includeInactive && !child.activeSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its descendants.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsRemoved) results.Add(t);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Object.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>First component of type <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.Object.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>True when the object carries <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>The object's name.</summary>
    public override string ToString() => Name;

    internal bool InScene;
    internal int RegistryIndex = -1;

    internal void RemoveComponentEntry(Component c)
    {
        components.Remove(c);
        Engine.StructureVersion++;
    }

    internal void OnParentChanged(bool wasActive)
    {
        if (wasActive != ComputeActive()) RefreshActive();
    }

    internal bool ComputeActive()
    {
        if (IsDestroyed || !activeSelf || !InScene) return false;
        var p = Transform.Parent;
        return p == null || p.Object.activeInHierarchy;
    }

    /// <summary>Recomputes the hierarchy flag of this object and its subtree, raising enable / disable callbacks.</summary>
    internal void RefreshActive()
    {
        bool now = ComputeActive();
        if (now == activeInHierarchy)
        {
            // Children may still differ (e.g. after a reparent under an inactive object).
            for (int i = 0; i < Transform.ChildCount; i++)
            {
                var child = Transform.GetChild(i).Object;
                if (child.activeInHierarchy != child.ComputeActive()) child.RefreshActive();
            }
            return;
        }
        activeInHierarchy = now;
        Engine.StructureVersion++;
        if (now)
        {
            for (int i = 0; i < components.Count; i++) Engine.OnComponentActivated(components[i]);
        }
        else
        {
            for (int i = 0; i < components.Count; i++) Engine.OnComponentDeactivated(components[i]);
        }
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).Object.RefreshActive();
    }
}
