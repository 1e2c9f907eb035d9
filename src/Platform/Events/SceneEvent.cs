namespace SummitRun.Platform.Events;

/// <summary>
/// A list of handlers wired in the scene and raised by a component (no argument). Listeners added or removed while
/// it is raised take effect from the next raise.
/// </summary>
public sealed class SceneEvent
{
    Action[] handlers = [];

    public int Count => handlers.Length;

    public void AddListener(Action handler) => handlers = HandlerArray.With(handlers, handler);

    public void RemoveListener(Action handler) => handlers = HandlerArray.Without(handlers, handler);

    public void RemoveAllListeners() => handlers = [];

    /// <summary>Calls every handler in the order they were added.</summary>
    public void Invoke()
    {
        var current = handlers;
        for (int i = 0; i < current.Length; i++) current[i]();
    }
}

/// <summary>A list of handlers wired in the scene and raised by a component with one argument.</summary>
public sealed class SceneEvent<T>
{
    Action<T>[] handlers = [];

    public int Count => handlers.Length;

    public void AddListener(Action<T> handler) => handlers = HandlerArray.With(handlers, handler);

    public void RemoveListener(Action<T> handler) => handlers = HandlerArray.Without(handlers, handler);

    public void RemoveAllListeners() => handlers = [];

    /// <summary>Calls every handler with <paramref name="arg"/>, in the order they were added.</summary>
    public void Invoke(T arg)
    {
        var current = handlers;
        for (int i = 0; i < current.Length; i++) current[i](arg);
    }
}
