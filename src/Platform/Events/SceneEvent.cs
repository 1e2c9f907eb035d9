namespace SummitRun.Platform.Events;

/// <summary>A list of handlers wired in the scene and raised by a component (no argument).</summary>
public sealed class SceneEvent
{
    readonly List<Action> handlers = new();

    public int Count => handlers.Count;

    public void AddListener(Action handler) => handlers.Add(handler);

    public void RemoveListener(Action handler) => handlers.Remove(handler);

    public void RemoveAllListeners() => handlers.Clear();

    /// <summary>Calls every handler in the order they were added.</summary>
    public void Invoke()
    {
        for (int i = 0; i < handlers.Count; i++) handlers[i]();
    }
}

/// <summary>A list of handlers wired in the scene and raised by a component with one argument.</summary>
public sealed class SceneEvent<T>
{
    readonly List<Action<T>> handlers = new();

    public int Count => handlers.Count;

    public void AddListener(Action<T> handler) => handlers.Add(handler);

    public void RemoveListener(Action<T> handler) => handlers.Remove(handler);

    public void RemoveAllListeners() => handlers.Clear();

    /// <summary>Calls every handler with <paramref name="arg"/>.</summary>
    public void Invoke(T arg)
    {
        for (int i = 0; i < handlers.Count; i++) handlers[i](arg);
    }
}
