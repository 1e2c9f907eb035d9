using System.Numerics;

namespace SummitRun.Platform.Core;

public sealed partial class Engine
{
    /// <summary>
    /// Counts changes to the shape of the scene: an object activated or deactivated, a component added, enabled,
    /// disabled or removed, a transform reparented or torn down. Systems that derive state from the hierarchy (the
    /// UI layout) compare it to know whether what they worked out still holds.
    /// </summary>
    internal int StructureVersion;

    /// <summary>
    /// Creates an active, empty object under <paramref name="parent"/> (or at the root), with local values at rest.
    /// </summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var o = new SceneObject(this, name) { InScene = true, RegistryIndex = objects.Count };
        objects.Add(o);
        if (parent != null) o.Transform.SetParent(parent, keepWorldPosition: false);
        if (!o.ActiveInHierarchy) o.RefreshActive();
        return o;
    }

    /// <summary>
    /// Groups object building: components added inside are created (and enabled) together when the outermost scope
    /// ends, in the order they were added, so that cross references set by the builder are all in place first.
    /// </summary>
    public BuildScope BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    internal void EndBuild()
    {
        if (--buildDepth > 0) return;
        for (int i = 0; i < pendingActivation.Count; i++)
        {
            var c = pendingActivation[i];
            if (!c.IsRemoved && c.Object.ActiveInHierarchy) Activate(c);
        }
        pendingActivation.Clear();
    }

    /// <summary>Builds a fresh copy of a template under <paramref name="parent"/> at a world pose.</summary>
    public SceneObject Instantiate(ObjectTemplate template, Transform? parent, Vector3 position, Quaternion rotation)
    {
        using (BeginBuild())
        {
            var o = template.Build(this, parent);
            o.Transform.SetPositionAndRotation(position, rotation);
            return o;
        }
    }

    /// <summary>Builds a fresh copy of a template under <paramref name="parent"/> keeping the template's local pose.</summary>
    public SceneObject Instantiate(ObjectTemplate template, Transform? parent = null)
    {
        using (BeginBuild()) return template.Build(this, parent);
    }

    /// <summary>First active object with the tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].ActiveInHierarchy && objects[i].Tag == tag) return objects[i];
        return null;
    }

    /// <summary>Adds every active object with the tag to <paramref name="results"/>.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].ActiveInHierarchy && objects[i].Tag == tag) results.Add(objects[i]);
    }

    /// <summary>First active object with the name, or null.</summary>
    public SceneObject? Find(string name)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].ActiveInHierarchy && objects[i].Name == name) return objects[i];
        return null;
    }

    /// <summary>First component of type <typeparamref name="T"/> on any active object, or null.</summary>
    public T? FindComponent<T>() where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            if (!objects[i].ActiveInHierarchy) continue;
            var c = objects[i].GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Marks a root object to survive scene loads.</summary>
    public void KeepOnLoad(SceneObject obj)
    {
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null, true);
        obj.KeepOnLoad = true;
    }

    /// <summary>Destroys an object and its children now: disable and destroy callbacks run, routines end.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        bool wasActive = obj.ActiveInHierarchy;
        // Deactivate first, so the whole subtree gets its disable callbacks while the tree is intact.
        obj.IsDestroyed = true;
        if (wasActive) obj.RefreshActive();
        DestroyTree(obj);
        obj.Transform.RemoveFromParentForDestroy();
    }

    /// <summary>Destroys an object after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(SceneObject obj, float delay)
    {
        if (delay <= 0f) { Destroy(obj); return; }
        delayedDestroys.Add((obj, Time.Elapsed + delay));
    }

    /// <summary>Removes one component from its object (disable and destroy callbacks run).</summary>
    public void Destroy(Component component)
    {
        if (component.IsRemoved || component.Object == null) return;
        Deactivate(component);
        component.IsRemoved = true;
        StructureVersion++;
        DestroyCallbacks(component);
        component.Object.RemoveComponentEntry(component);
    }

    void DestroyTree(SceneObject obj)
    {
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            var child = obj.Transform.GetChild(i).Object;
            child.IsDestroyed = true;
            DestroyTree(child);
        }
        var cs = obj.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.IsRemoved) continue;
            Deactivate(c);
            c.IsRemoved = true;
            StructureVersion++;
            DestroyCallbacks(c);
        }
        obj.Transform.DetachChildrenForDestroy();
        Unregister(obj);
    }

    void DestroyCallbacks(Component c)
    {
        Scheduler.ForgetOwner(c);
        if (c.IsCreated)
        {
            try { c.OnDestroyed(); }
            catch (Exception ex) { ReportError(ex, c, "OnDestroyed"); }
        }
    }

    void Unregister(SceneObject obj)
    {
        obj.InScene = false;
        int idx = obj.RegistryIndex;
        if (idx < 0 || idx >= objects.Count || objects[idx] != obj) return;
        int last = objects.Count - 1;
        // Keep creation order for look-ups: shift instead of swap (destruction is rare).
        objects.RemoveAt(idx);
        for (int i = idx; i < last; i++) objects[i].RegistryIndex = i;
        obj.RegistryIndex = -1;
    }

    internal void OnComponentAdded(Component c)
    {
        if (!c.Object.ActiveInHierarchy) return;
        if (buildDepth > 0) pendingActivation.Add(c);
        else Activate(c);
    }

    internal void OnComponentActivated(Component c)
    {
        if (buildDepth > 0 && !c.IsCreated) { pendingActivation.Add(c); return; }
        Activate(c);
    }

    internal void OnComponentDeactivated(Component c)
    {
        Deactivate(c);
        if (!c.IsRemoved) Scheduler.StopAll(c);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (c.IsRemoved || !c.Object.ActiveInHierarchy || !c.IsCreated) return;
        if (c.Enabled) Activate(c);
        else Deactivate(c);
    }

    void Activate(Component c)
    {
        if (c.IsRemoved) return;
        if (!c.IsCreated)
        {
            c.IsCreated = true;
            try { c.OnCreated(); }
            catch (Exception ex) { ReportError(ex, c, "OnCreated"); }
            if (c.IsRemoved || !c.Object.ActiveInHierarchy) return;
        }
        if (!c.Enabled || c.IsLive) return;
        c.IsLive = true;
        try { c.OnEnabled(); }
        catch (Exception ex) { ReportError(ex, c, "OnEnabled"); }
        if (!c.IsLive) return;
        if (c.IsStarted) Register(c);
        else if (!c.IsStartQueued) { c.IsStartQueued = true; startQueue.Add(c); }
    }

    void Deactivate(Component c)
    {
        if (!c.IsLive) return;
        c.IsLive = false;
        FrameList.Remove(c);
        PhysicsList.Remove(c);
        LateList.Remove(c);
        try { c.OnDisabled(); }
        catch (Exception ex) { ReportError(ex, c, "OnDisabled"); }
    }

    void Register(Component c)
    {
        var cb = c.Callbacks;
        if ((cb & ComponentCallbacks.Frame) != 0) FrameList.Add(c);
        if ((cb & ComponentCallbacks.PhysicsStep) != 0) PhysicsList.Add(c);
        if ((cb & ComponentCallbacks.LateFrame) != 0) LateList.Add(c);
    }
}

/// <summary>Ends a <see cref="Engine.BeginBuild"/> scope.</summary>
public readonly struct BuildScope(Engine engine) : IDisposable
{
    /// <summary>Ends the scope; when it was the outermost one, every component added inside is created and enabled now.</summary>
    public void Dispose() => engine.EndBuild();
}

/// <summary>A builder of object trees; every copy is a fresh tree.</summary>
public sealed class ObjectTemplate(string name, Func<Engine, Transform?, SceneObject> build)
{
    /// <summary>What the template makes, for reading and debugging; the objects it builds carry their own names.</summary>
    public string Name { get; } = name;

    /// <summary>Builds one copy under <paramref name="parent"/>.</summary>
    public SceneObject Build(Engine engine, Transform? parent) => build(engine, parent);
}
